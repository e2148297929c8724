/*
 * Builds three linked debug pages over the live offer packs: the root page lists the manager's
 * packs, each entry opens that pack's page, and from there a further page shows what the pack
 * sells. The pages keep no state of their own; the builders read the manager, the pack and its
 * purchase element, and the actions change those same live objects. Building a pack's page is not
 * purely a read, because it updates the pack's status first.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>The testers' pages of the offer packs: the grace period and the current pack, each pack, and what each sells.</summary>
public static class OfferPackDebugPages
{
    const float REFRESH_SECONDS = 0.5f;

    static string flag(bool value) => value ? "T" : "F";

    public static void offer_packs_menu() => DebugPage.open(offer_packs_menu, page =>
    {
        // Without a live manager the page is left empty, since all that follows reads from it.
        if (OfferPackManager.Instance.live() is not { } packs)
            return;
        page.insert_action("NonIAPGracePeriodEnabled: " + PlinthPage.flag(OfferPackManager.NonIAPGracePeriodEnabled),
            OfferPackManager.debug_toggle_grace_period);
        page.insert_info("NonIAPGracePeriodTimeRemaining: " + OfferPackManager.NonIAPGracePeriodTimeRemaining);
        page.insert_info("IsNonIAPGracePeriodActive: " + PlinthPage.flag(OfferPackManager.IsNonIAPGracePeriodActive));
        page.insert_info("ConvertedDuringNonIAPGracePeriod: " + PlinthPage.flag(OfferPackManager.ConvertedDuringNonIAPGracePeriod));
        page.insert_info("Current: " + (packs.CurrentPack?.Name ?? "None"));
        if (ShopManager.Instance.live() is { } shop)
            page.insert_info("ShopData: " + Json.encode(shop.get_shop_data()));
        // The actions hold the pack that was current when the page was built, even if another
        // becomes current before the tap.
        if (packs.CurrentPack is { } current)
        {
            page.insert_info(" Title: " + current.Title);
            page.insert_action($"Increment Visual Index: {current.VisualIndex}", () =>
            {
                // The index wraps at the number of dialog templates: with three, it goes 0, 1, 2,
                // 0.
                current.debug_increment_visual_index();
                packs.update_offer_bundle();
            });
        }
        foreach (OfferPackBase pack in packs.Packs)
        {
            // The default shop pack gets no entry.
            if (pack != packs.DefaultShopPack)
                page.insert_menu(pack.Name, () => pack_menu(pack));
        }
        page.insert_action("Deactivate Current Pack", packs.deactivate_current_pack);
    }, REFRESH_SECONDS);

    public static void pack_menu(OfferPackBase pack) => DebugPage.open(() => pack_menu(pack), page =>
    {
        // Must come before the status is read. It also stamps the expiry date of an enabled pack
        // whose time ran out without one.
        pack.update_status();
        page.insert_info("Title: " + pack.Title);
        page.insert_info("Status: " + pack.Status);
        page.insert_action("Show Now", () =>
        {
            // Activation here does not first ask whether the pack's requirements are met.
            pack.stop_all_routines();
            OfferPackManager.Instance.activate_pack(pack);
        });
        page.insert_menu(pack.OfferPackIAPElement.OfferName is { Length: > 0 } offer ? offer : "No Offer", () => purchase_menu(pack));
        page.insert_info($"IsPackDependancyMet: {flag(pack.IsPackDependancyMet)}");
        page.insert_info($"IsOnBoardingReqsMet: {flag(pack.IsOnBoardingRequirementMet)}");
        page.insert_info($"IsWaitingForActivation: {flag(pack.IsWaitingForActivation)}");
        page.insert_info($"IsEnabled: {flag(pack.IsEnabled)}");
        // Shows F for a pack that has already started, because the requirement includes waiting
        // for activation. It also needs the store to be ready and no other pack activated this
        // session.
        page.insert_info($"IsActivationReqsMet: {flag(pack.IsActivationRequirementMet)}");
        foreach (string line in pack.RequirementsDebugInfo)
            page.insert_info(line);
        // An unset date prints as 01/01/0001 00:00:00.
        page.insert_info(string.Format(CultureInfo.InvariantCulture, "StartDate: {0}", pack.StartDate));
        page.insert_info(string.Format(CultureInfo.InvariantCulture, "ExpireDate: {0}", pack.ExpireDate));
        page.insert_info(string.Format(CultureInfo.InvariantCulture, "DefaultDuration: {0}", pack.DefaultDuration));
        page.insert_info(string.Format(CultureInfo.InvariantCulture, "NextActivation: {0}", pack.NextActivationDate));
        // Sets only the debug date, which takes the place of the cooldown where a pack reckons its
        // next activation through after_prerequisite; activating the pack clears it.
        page.insert_action("ForceActivate in 1 minute", () => pack.force_activate(1));
        page.insert_action("ForceActivate in 6 seconds", () => pack.force_activate(0.1f));
        // Moves the start back so that one minute remains: a 24-hour pack then started 23 hours 59
        // minutes ago. The shop's discount sale end moves to the same moment.
        page.insert_action("ForceExpire in 1 minute", () => pack.force_expiry(1));
        page.insert_action("ForceExpire in 6 seconds", () => pack.force_expiry(0.1f));
        // Zero minutes also deactivates the pack at once; an InventoryPack then resets and shows
        // as waiting, not expired.
        page.insert_action("Set as Expired", () => pack.force_expiry(0));
        page.insert_info($"Times Purchased: {pack.TimesPurchased}");
        page.insert_action($"Times Activated: {pack.TimesActivated}", pack.increment_times_activated);
        page.insert_action($"Visual Index: {pack.VisualIndex}", pack.debug_increment_visual_index);
    }, REFRESH_SECONDS, pack.Identifier);

    public static void purchase_menu(OfferPackBase pack) => DebugPage.open(() => purchase_menu(pack), page =>
    {
        OfferPackIAPElement element = pack.OfferPackIAPElement;
        page.insert_info("Pack Title: " + pack.Title);
        page.insert_info("Offer Name: " + element.OfferName);
        page.insert_action("PriceSystem: " + element.PriceSystem, () =>
        {
            // The order matters: the offer is looked up after the price system has changed. The
            // call goes straight to the element, so the pack's edition flags do not stop it.
            element.go_to_next_price_system();
            element.update_iap_offer(pack.TimesActivated);
        });
        page.insert_info("USDPrice: " + element.USDPrice);
        page.insert_info("PriceText: " + element.PriceText);
        page.insert_info("Value Factor: " + element.ValueFactor.ToString(CultureInfo.InvariantCulture));
        // Taken from the pack, not the element: a value factor of 2.5 gives (2.5 - 1) * 100, so
        // "150%", while a pack with custom rewards shows the element's own text.
        page.insert_info("Offer Value: " + pack.OfferValueText);
        page.insert_info("Free Value: " + element.FreeValue);
        page.insert_info("Paid Value: " + element.PaidValue);
        page.insert_action("Quick Purchase", () => DebugPage.step_aside_for(() => element.purchase(IAPPurchaseSource.ShopScreen, "DebugMenu")));
        page.insert_info("CanRepeatPurchase: " + PlinthPage.flag(element.CanRepeatPurchase));
        page.insert_info("CanUseDecoyOffer: " + PlinthPage.flag(element.CanUseDecoyOffer));
        page.insert_info("DecoyOfferName: " + element.DecoyOfferName);
        page.insert_info("Decoy Ceiling Price: " + element.DecoyCeilingPrice);
        page.insert_info("Strike Through Text: " + element.StrikeThroughPriceText);
        page.insert_info("TimesPurchased: " + pack.TimesPurchased);
        page.insert_info("IsEnabled: " + PlinthPage.flag(element.IsEnabled));
        page.insert_info("PrimaryCurrency: " + element.PrimaryCurrency);
        page.insert_info("PremiumCurrency: " + element.PremiumCurrency);
        page.insert_info("SecondaryCurrency: " + element.SecondaryCurrency);
    }, REFRESH_SECONDS, pack.Identifier + ".Purchase");
}
