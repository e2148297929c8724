/*
 * Builds the debug pages that show and change purchase state: readiness, the first purchase sale,
 * themed and boost sales, and the expected next purchase. iap_menu is the root, reached from two
 * menus, and links to the pages below and to pages of other classes. No state is held here: labels
 * are read from the singletons when a page is built, and actions write back to them. The sale
 * pages set a switch, type or date first and only then ask the sale to activate, so that it acts
 * on the new values.
 */
using ShopThemeType = CoinShover.ShopSaleManager.ShopThemeType;

namespace CoinShover;

/// <summary>
/// The "IAP" page: purchases, the expected next purchase, and the shop's sales switched and dated; also the "PX IAP" line of
/// the framework's page of the same name.
/// </summary>
[DebugMenuMainFunctionClass]
[DebugPlinthSecondaryFunctionClass]
public static class DebugMenuOptionsIAP
{
    /// <summary>
    /// Used by the ENP page alone.
    /// </summary>
    const float REFRESH_SECONDS = 0.5f;

    /// <summary>
    /// No live() check is made on either sale singleton, so these pages count on both existing
    /// before they are opened.
    /// </summary>
    static ShopSaleManager Sales => ShopSaleManager.Instance;
    static BonusItemsSale BoostSale => BonusItemsSale.Instance;

    /// <summary>
    /// A thin second entry, so that the main menu and the framework's menu open one and the same
    /// page.
    /// </summary>
    [DebugMenuMainFunction("IAP", 7)]
    public static void debug_menu_items() => iap_menu();

    [DebugPlinthSecondaryFunction("IAP", "PX IAP")]
    public static void iap_menu() => DebugPage.open(iap_menu, page =>
    {
        page.insert_menu("Offer Packs", OfferPackDebugPages.offer_packs_menu);
        page.insert_info($"IAPIsReadyForPurchase: {PlinthPage.flag(IAPManager.Instance.IsReadyForPurchases)}");
        page.insert_info("HasMadePurchaseEver: " + PlinthPage.flag(IAPManager.Instance.HasMadePurchaseEver));
        page.insert_action("1st Purchase Sale Enabled: " + PlinthPage.flag(Sales.IsFirstPurchaseSaleEnabled),
            () => Sales.IsFirstPurchaseSaleEnabled = !Sales.IsFirstPurchaseSaleEnabled);
        page.insert_menu("ENP", enp_menu);
        page.insert_action("OnBoard State: " + Sales.CurrentOnBoardState, Sales.debug_cycle_to_next_onboaring_state);
        page.insert_action("Restore Ads", AdSystemCoinShover.debug_restore_ads);
        // The label reflects the state at build time, but toggle_shop_sale decides by the state at
        // the press.
        page.insert_action("Shop Sale: " + (Sales.IsAnySaleActive ? "Active" : "Inactive"), toggle_shop_sale);
        page.insert_info("IsThemeSaleActive: " + PlinthPage.flag(Sales.IsThemedSaleActive));
        page.insert_info("IsDiscountSaleActive: " + PlinthPage.flag(Sales.IsDiscountSaleActive));
        page.insert_menu("Themed Sales", themed_sale_menu);
        page.insert_menu("Boost Sales", boosts_sale_menu);
        page.insert_menu("Plinth", DebugMenuIAP.menu_iap_main);
    });

    /// <summary>A sale shown is forced off, and with none the shop is forced into one.</summary>
    static void toggle_shop_sale()
    {
        if (Sales.IsAnySaleActive)
            Sales.debug_force_deactivate_sale();
        else
            Sales.debug_force_activate_sale();
    }

    public static void enp_menu() => DebugPage.open(enp_menu, page =>
    {
        // Fetched once for each build, so that the length and the elements come from the same
        // array. An empty history simply gives no lines.
        float[] history = ENPManager.Instance.PurchasePriceHistory;
        for (int index = 0; index < history.Length; index++)
            page.insert_info($"History {index}: {history[index]}");
        page.insert_info($"ENP: {ENPManager.Instance.ExpectedNextPurchase}");
        // Captured at build time, so a press sets the opposite of what the label says, even if the
        // setting has changed in between. The other switches here read their state again when
        // pressed.
        bool enabled = ENPManager.Instance.EnabledForInternalInterstitials;
        page.insert_action("Interstitials ENP Enabled: " + PlinthPage.flag(enabled),
            () => ENPManager.Instance.debug_enable_enp_for_intersitials(!enabled));
    }, REFRESH_SECONDS);

    public static void themed_sale_menu() => DebugPage.open(themed_sale_menu, page =>
    {
        page.insert_action("Theme Sales: " + (Sales.IsThemedSaleEnabled ? "Enabled" : "Disabled"), () =>
        {
            Sales.debug_set_themed_sale_enabled(!Sales.IsThemedSaleEnabled);
            // Called after switching either way, on or off; the sale itself decides whether it may
            // start.
            Sales.try_to_activate_theme_sale();
        });
        page.insert_action("Theme Type: " + Sales.ThemedSaleShopType, () =>
        {
            // The new type must be stored before the activation attempt below, which would
            // otherwise see the old one.
            Sales.debug_set_themed_sale_type(next_theme(Sales.ThemedSaleShopType));
            Sales.try_to_activate_theme_sale();
        });
        page.insert_info("Start Date: " + Sales.ThemedSaleStartDate);
        page.insert_info("End Date:   " + Sales.ThemedSaleEndDate);
        page.insert_action("Set Date Range to Today", () =>
        {
            // The end lies one minute after the press, not at the end of the day: pressed at 14:00
            // the sale ends at 14:01, which lets a tester watch it run out.
            Sales.debug_set_themed_sale_dates(BMDateTime.Today, BMDateTime.Now.AddMinutes(1));
            Sales.try_to_activate_theme_sale();
        });
    });

    /// <summary>In declared order, from the last back to <see cref="ShopThemeType.Normal"/>.</summary>
    public static ShopThemeType next_theme(ShopThemeType type) => type.get_next();

    public static void boosts_sale_menu() => DebugPage.open(boosts_sale_menu, page =>
    {
        page.insert_action("Boost Sale Enabled: " + PlinthPage.flag(BoostSale.IsEnabled), () => BoostSale.IsEnabled = !BoostSale.IsEnabled);
        page.insert_info($"Sale Percentage: {BoostSale.BoostSalePercentage}");
        page.insert_info("Start Date: " + BoostSale.StartDate);
        page.insert_info("End Date:   " + BoostSale.EndDate);
        page.insert_action("Set Date Range to Today", () =>
        {
            BoostSale.StartDate = BMDateTime.Today;
            // Unlike the themed sale's range, this one covers the day: 23 hours, 59 minutes and 59
            // seconds after Today.
            BoostSale.EndDate = BMDateTime.Today.Add(new TimeSpan(23, 59, 59));
            // Comes after both dates are set, so that the sale is not judged on a half-changed
            // range.
            BoostSale.try_to_activate();
        });
    });
}
