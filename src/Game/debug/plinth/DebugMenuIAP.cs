/*
 * Lets a tester inspect and drive in-app purchases through two managers: IAPManager for the store,
 * offers and pending records, and IAPPricePointManager for the price ladders. From the main page,
 * control goes to the offers, the last query's result or the ladders, and from a list to a page
 * for one item. Pages for an offer or a ladder capture that object and read its values again at
 * each refresh. The code keeps no purchase state itself, so each action changes the managers
 * directly.
 */
namespace CoinShover;

/// <summary>
/// The "IAP" page: whether the store is ready, the currency code the purchase flow reports, every offer with its prices and
/// pending record, a direct purchase, the store's last query, and the price ladders, stepped.
/// </summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuIAP
{
    /// <summary>
    /// The order is the order of stepping in cycle_currency_code_override, and the first entry is
    /// where stepping starts, so the list must not be empty.
    /// </summary>
    public static readonly string[] COMMON_CURRENCY_CODES = ["USD", "EUR", "GBP", "INR", "PHP", "RUB"];

    const float REFRESH_SECONDS = 1f;

    static readonly SecondaryLines s_secondary_menu_functions = new();

    static IAPManager Purchases => IAPManager.Instance;
    static IAPPricePointManager Ladders => IAPPricePointManager.Instance;

    [DebugMenuMainFunction("IAP", PlinthPage.BY_NAME)]
    public static void menu_iap_main() => DebugPage.open(menu_iap_main, page =>
    {
        page.insert_info("IsInitialized: " + PlinthPage.flag(Purchases.IsInitialized));
        page.insert_info("IsReadyForPurchases: " + PlinthPage.flag(Purchases.IsReadyForPurchases));
        page.insert_info("HasMadePurchaseEver: " + PlinthPage.flag(Purchases.HasMadePurchaseEver));
        // The label shows the override as it was at the build; with none set, nothing follows the
        // colon.
        page.insert_action("Currency Code Override: " + Purchases.DebugCurrencyCodeOverride, cycle_currency_code_override);
        page.insert_separator();
        page.insert_action("Reset HasMadePurchaseEver", Purchases.debug_reset_has_made_purchase_ever);
        // Offered on Android only; on other platforms the page goes straight on to the separator.
        if (Platforms.Platform == Platform.Android)
            page.insert_action("Consume All Unconsumed Purchases", Purchases.debug_consume_all_purchases);
        page.insert_separator();
        page.insert_menu("Offers", offers_menu);
        // With no ladders there is nothing to list, so the entry is left out; the refresh adds it
        // once the count rises above 0.
        if (Ladders.PricePoints.Count > 0)
            page.insert_menu("PricePoints", price_points_menu);
        page.insert_menu("QueryPurchaseInfo", query_purchase_info_menu);
        s_secondary_menu_functions.insert_into(page);
    }, REFRESH_SECONDS);

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);

    /// <summary>None, then each common code in turn, then none again; a code not in the list goes on to the first.</summary>
    public static void cycle_currency_code_override()
    {
        string current = Purchases.DebugCurrencyCodeOverride;
        if (string.IsNullOrEmpty(current))
        {
            Purchases.DebugCurrencyCodeOverride = COMMON_CURRENCY_CODES[0];
            return;
        }
        // IndexOf gives -1 for an unknown code, and adding one makes that 0, the first entry.
        // "GBP" is at 2, so 3 gives "INR"; "RUB" is at 5, so 6 equals the length and the override
        // becomes empty again.
        int next = Array.IndexOf(COMMON_CURRENCY_CODES, current) + 1;
        Purchases.DebugCurrencyCodeOverride = next < COMMON_CURRENCY_CODES.Length ? COMMON_CURRENCY_CODES[next] : "";
    }

    public static void offers_menu() => DebugPage.open(offers_menu, page =>
    {
        // The list is built without a refresh interval, unlike each offer's own page, and an offer
        // with no name gets an empty label.
        foreach (IAPOffer offer in Purchases.IAPOffers)
            page.insert_menu(offer.Name ?? "", () => offer_sub_menu(offer));
    });

    public static void offer_sub_menu(IAPOffer offer) => DebugPage.open(() => offer_sub_menu(offer), page =>
    {
        page.insert_info("Name: " + offer.Name);
        page.insert_info("OfferID: " + offer.OfferID);
        page.insert_info("Price: " + offer.Price);
        page.insert_info("USDPrice: " + offer.USDPrice);
        page.insert_info("USDPriceAsFloat: " + offer.USDPriceAsFloat);
        page.insert_info("PriceInLocalCurrency: " + offer.PriceInLocalCurrency);
        page.insert_info("CurrencyCode: " + offer.CurrencyCode);
        page.insert_info("DecoyData: " + offer.DecoyData);
        page.insert_separator();
        // Looked up by OfferID at each build; null means there is no record, and then only the
        // flag is shown. The lines below therefore vanish at a refresh once the record is gone.
        PendingPurchaseInfo? pending = Purchases.get_pending_purchase_info(offer.OfferID);
        page.insert_info("Pending: " + PlinthPage.flag(pending != null));
        if (pending != null)
        {
            page.insert_info("GameInfo: " + pending.GameInfo);
            page.insert_info("ExpireTime: " + pending.ExpireTime);
            page.insert_info("IsExpired: " + PlinthPage.flag(pending.IsExpired));
            page.insert_action("Remove Pending Info", () => Purchases.debug_remove_pending_purchase_info(offer.OfferID));
        }
        page.insert_separator();
        // The purchase is started from within step_aside_for, and the refresh that would follow
        // the action is turned off, so that choosing it does not rebuild this page.
        page.insert_action("Purchase", () => DebugPage.step_aside_for(() => Purchases.purchase(offer, null, "")), refresh_on_action: false);
    }, REFRESH_SECONDS, nameof(offer_sub_menu));

    public static void query_purchase_info_menu() => DebugPage.open(query_purchase_info_menu, page =>
    {
        page.insert_info("Time Until Query: " + IAPPlatformImpl.DebugTimeUntilQuery);
        page.insert_separator(postfix: "Pending Purchases");
        // Lists the ids held from the store's last query; if there are none, the heading stands
        // alone.
        foreach (string id in Purchases.DebugQueryPurchasesResult)
            page.insert_info(id, indent_level: 2);
    }, REFRESH_SECONDS);

    public static void price_points_menu() => DebugPage.open(price_points_menu, page =>
    {
        // The action flips the value in force when it runs, while the label shows the one read at
        // the build.
        page.insert_action("Enabled: " + PlinthPage.flag(Ladders.Enabled), () => Ladders.Enabled = !Ladders.Enabled);
        page.insert_menu("Individual", price_points_sub_menu);
        if (Ladders.PricePointGroups.Count > 0)
            page.insert_menu("Groups", price_point_groups_sub_menu);
    });

    public static void price_points_sub_menu() => DebugPage.open(price_points_sub_menu, page =>
    {
        foreach (IAPPricePoint ladder in Ladders.PricePoints)
            page.insert_menu(ladder.Identifier ?? "", () => price_point_sub_menu(ladder));
    });

    public static void price_point_groups_sub_menu() => DebugPage.open(price_point_groups_sub_menu, page =>
    {
        foreach (var (group, ladders) in Ladders.PricePointGroups)
            page.insert_menu(group, () => price_point_group_sub_menu(group, ladders));
    });

    /// <summary>
    /// Reached both from the list of groups and from a ladder's page, which this page can open in
    /// turn, so the two lead to each other. The identifier is passed by name because no refresh
    /// interval comes before it.
    /// </summary>
    public static void price_point_group_sub_menu(string group_id, List<IAPPricePoint> price_points) =>
        DebugPage.open(() => price_point_group_sub_menu(group_id, price_points), page =>
        {
            page.insert_info("Group: " + group_id);
            foreach (IAPPricePoint ladder in price_points)
                page.insert_menu(ladder.Identifier ?? "", () => price_point_sub_menu(ladder));
        }, identifier: nameof(price_point_group_sub_menu));

    public static void price_point_sub_menu(IAPPricePoint price_point) => DebugPage.open(() => price_point_sub_menu(price_point), page =>
    {
        // Used as the key for each ladder call below; the ladder object itself only supplies the
        // values shown.
        string? identifier = price_point.Identifier;
        page.insert_info("Identifier: " + identifier);
        page.insert_info("DefaultOffer: " + price_point.DefaultOffer);
        page.insert_info("DefaultIndex: " + price_point.DefaultIndex);
        page.insert_info("Offers: ");
        // A ladder without a list of offers is treated as having an empty one, so the heading
        // stays with no names below it.
        foreach (string? name in price_point.OfferNames ?? [])
            page.insert_info("  " + name);
        foreach (string? group in price_point.GroupNames ?? [])
        {
            // A group name that is null or has no entry in PricePointGroups is passed over, since
            // there would be no member list to open. The lookup that tests for the group also
            // supplies its list.
            if (group != null && Ladders.PricePointGroups.TryGetValue(group, out var members))
                page.insert_menu(group, () => price_point_group_sub_menu(group, members));
        }
        page.insert_separator();
        page.insert_info("CurrentIndex: " + price_point.CurrentIndex);
        // "None" stands both for no current offer and for an offer without a name.
        page.insert_info("CurrentOffer: " + (Ladders.get_current_price_point_offer(identifier)?.Name ?? "None"));
        page.insert_separator();
        page.insert_action("Reset", () => Ladders.reset_price_point_to_default(identifier));
        // The step is relative and no range is checked here; what happens at either end of the
        // ladder is left to move_price_point. The next build shows the index that results.
        page.insert_action("+1", () => Ladders.move_price_point(identifier, 1));
        page.insert_action("-1", () => Ladders.move_price_point(identifier, -1));
    }, REFRESH_SECONDS, nameof(price_point_sub_menu));
}
