using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>One pack that the shop sells, and the remote variables that say what it is.</summary>
/// <param name="Tier">The remote variables' prefix, such as "Shop.PrimaryCurrency.Tier1".</param>
/// <param name="Height">How high its pile stands, from 1 to 3.</param>
sealed record ShopPack(ShopProductType Type, string Tier, int Height)
{
    public bool IsCoins => Type is >= ShopProductType.PrimaryCurrencyOne and <= ShopProductType.PrimaryCurrencyFour;

    /// <summary>The callback of its button, and the prefix of its named values.</summary>
    public string Name => $"Shop.{Type}";
}

/// <summary>The shop, what it sells and at what price.</summary>
static class ShopContent
{
    public static readonly ShopPack[] PACKS =
    [
        new(ShopProductType.PrimaryCurrencyOne, "Shop.PrimaryCurrency.Tier1", 1),
        new(ShopProductType.PrimaryCurrencyTwo, "Shop.PrimaryCurrency.Tier2", 2),
        new(ShopProductType.PrimaryCurrencyThree, "Shop.PrimaryCurrency.Tier3", 3),
        new(ShopProductType.PremiumCurrencyOne, "Shop.PremiumCurrency.Tier1", 1),
        new(ShopProductType.PremiumCurrencyTwo, "Shop.PremiumCurrency.Tier2", 2),
        new(ShopProductType.PremiumCurrencyThree, "Shop.PremiumCurrency.Tier3", 3),
    ];

    /// <summary>
    /// The themes that a themed sale may wear, by the remote theme's number. October has none, so that the remote default
    /// runs no themed sale.
    /// </summary>
    static readonly (ShopSaleManager.ShopThemeType Type, string Name)[] THEMES =
    [
        (ShopSaleManager.ShopThemeType.Normal, "Big"), (ShopSaleManager.ShopThemeType.January, "New Year"),
        (ShopSaleManager.ShopThemeType.February, "Valentine's"), (ShopSaleManager.ShopThemeType.March, "Lucky"),
        (ShopSaleManager.ShopThemeType.April, "Spring"), (ShopSaleManager.ShopThemeType.May, "Mother's Day"),
        (ShopSaleManager.ShopThemeType.June, "Summer"), (ShopSaleManager.ShopThemeType.July, "Fourth of July"),
        (ShopSaleManager.ShopThemeType.August, "Summer"), (ShopSaleManager.ShopThemeType.September, "Labor Day"),
        (ShopSaleManager.ShopThemeType.November, "Thanksgiving"), (ShopSaleManager.ShopThemeType.December, "Holiday"),
        (ShopSaleManager.ShopThemeType.Jamboree, "Jamboree"),
    ];

    /// <summary>The coin bank's lesson for a player out of coins, and the free pack that it opens the shop on.</summary>
    public static readonly Hint FREE_PACK_HINT = new("CoinBank", "NewUserShopFreeOffer", "Out of Coins?", Icons.Gift,
        "Your bank refills by itself, and there is a free pack of coins waiting for you in the shop!");

    public const string FREE_PACK_PATH = "Dialogs/Shop/FreeCoins";

    /// <summary>The currencies' pictures, which the shop's sections wear beside their titles.</summary>
    public const string PRIMARY_CURRENCY_PATH = "Dialogs/Shop/PrimaryCurrency", PREMIUM_CURRENCY_PATH = "Dialogs/Shop/PremiumCurrency";

    /// <summary>The popups that greet Shover Dollars as they arrive, and a single one.</summary>
    public const string DOLLARS_POPUP = "ShoverDollarsAdded", DOLLAR_POPUP = "ShoverDollarAdded";

    /// <summary>The same for dollars won from a coin, whose own bill rises in its rays under the words and flies on.</summary>
    public const string WON_DOLLARS_POPUP = "ShoverDollarsWon", WON_DOLLAR_POPUP = "ShoverDollarWon";

    static readonly (string Id, string Words, bool Pictured)[] DOLLAR_BANNERS =
    [
        (DOLLARS_POPUP, $"{Premium.Plural}!", true), (DOLLAR_POPUP, $"{Premium.Singular}!", true),
        (WON_DOLLARS_POPUP, $"{Premium.Plural}!", false), (WON_DOLLAR_POPUP, $"{Premium.Singular}!", false),
    ];

    public static void register(Catalog catalog)
    {
        catalog.add_text($"{IAPManager.OFFERS_RESOURCE_FOLDER}/{AppIdentity.SKU}", ShopOffers.file());
        catalog.add_text($"{IAPManager.PRICE_POINTS_RESOURCE_FOLDER}/{AppIdentity.SKU}", ShopOffers.ladders());
        catalog.add(IAPSettings.RESOURCE_PATH, () => new IAPSettings
        {
            m_offer_spreadsheet_identifier = "CoinShoverOffers", m_price_point_spreadsheet_identifier = "CoinShoverPricePoints",
            m_current_platform_data_sku = AppIdentity.SKU,
        });
        catalog.add(ShopDialog.PATH, ShopDialog.build);
        catalog.add(FREE_PACK_HINT.Path, () => Tutorials.display(FREE_PACK_HINT.Title, showcase(FREE_PACK_HINT.Icon, 260),
            text(FREE_PACK_HINT.Text)));
        catalog.add(FREE_PACK_PATH, free_pack);
        catalog.add(PRIMARY_CURRENCY_PATH, () => icon(Icons.Coin, 64).bobbing(3, 2.6f));
        catalog.add(PREMIUM_CURRENCY_PATH, () => icon(Premium.Icon, 64).bobbing(3, 2.6f));
        catalog.add(MembershipContent.DIALOG_PATH, MembershipContent.dialog);
        NotEnoughCurrencyContent.register(catalog);
        OfferPackContent.register(catalog);
        foreach ((string id, string words, bool pictured) in DOLLAR_BANNERS)
        {
            catalog.add(Popups.path(PopupManager.GENERIC_STYLE, id),
                () => Popups.banner(id, words, pictured ? Premium.Icon : null, Palette.Green, priority: PopupManager.BIG_MOMENT_PRIORITY));
        }
    }

    public static IEnumerable<SceneObject> managers() =>
    [
        node("ShopManager", new ShopManager
        {
            m_shop_dialog_resource_id = Ids.of(ShopDialog.PATH), m_free_currency_tutorial_offer_resource_id = Ids.of(FREE_PACK_PATH),
            m_primary_currency_resource_id = Ids.of(PRIMARY_CURRENCY_PATH), m_premium_currency_resource_id = Ids.of(PREMIUM_CURRENCY_PATH),
        }).with(PACKS.Select(product)),
        node("ShopSaleManager", new ShopSaleManager { m_shop_theme_data = [.. THEMES.Select(theme => new ShopSaleManager.ShopThemeData
        {
            ShopThemeType = theme.Type, DisplayName = theme.Name,
        })] }),
        OfferPackContent.manager(),
        PrizesFooterContent.manager(),
        MembershipContent.manager(),
        NotEnoughCurrencyContent.manager(),
        node("CoinShoverAppsFlyerEventHandler", new CoinShoverAppsFlyerEventHandler
        {
            m_iap_range =
            [
                new("Minnow", 0, 2), new("Small Fish", 2, 5), new("Big Fish", 5, 15), new("Whale", 15, float.MaxValue),
            ],
        }),
        node("PremiumCurrencyUI", new PremiumCurrencyUI
        {
            m_premium_currency_sprite_name = Premium.Icon,
            m_popup_name = DOLLARS_POPUP,
            m_popup_name_for_one = DOLLAR_POPUP,
            m_won_popup_name = WON_DOLLARS_POPUP,
            m_won_popup_name_for_one = WON_DOLLAR_POPUP,
            m_popup_style = PopupManager.GENERIC_STYLE,
        }),
    ];

    /// <summary>The coin bank's free coins, in the offer pack's place.</summary>
    static SceneObject free_pack() =>
        sprite(Art.Card, CONTENT_WIDTH, 250).named("FreeCoinsPack").with(
            glow(230).at(-290, 0),
            icon(Icons.Coins, 170).at(-290, 6).bobbing(5, 2.4f),
            label("Free Coins!", Lettering.Heading.sized(48), 330).at(-40, 70),
            amount(Icons.Coin, "", Lettering.Number.sized(48)).showing("Shop.FreeCurrencyTutorialAmount", "{0:n0}").at(-40, 0),
            button("FREE", "DialogShop.OnFreeCurrencyOfferClick", Palette.Green, width: 220, height: 96).named("FreeCoins")
                .at(262, -56).pulsing(0.05f, 0.8f));

    static SceneObject product(ShopPack pack)
    {
        ShopProductCurrencyBase product = pack.IsCoins ? new ShopProductPrimaryCurrency() : new ShopProductPremiumCurrency();
        product.m_shop_product_type = pack.Type;
        product.m_on_purchase_callback_name = pack.Name;
        product.m_offer_name_leanplum_id = $"{pack.Tier}.ProductID";
        product.m_value_leanplum_id = $"{pack.Tier}.Value";
        product.m_sale_offer_name_leanplum_id = $"{pack.Tier}.SaleProductID";
        product.m_discount_1_offer_name_leanplum_id = $"{pack.Tier}.Discount1ProductID";
        product.m_discount_2_offer_name_leanplum_id = $"{pack.Tier}.Discount2ProductID";
        product.m_sale_value_leanplum_id = $"{pack.Tier}.SaleValue";
        product.m_price_named_value_key = $"{pack.Name}.Price";
        product.m_discount_price_named_value_key = $"{pack.Name}.DiscountPrice";
        product.m_value_named_value_key = $"{pack.Name}.Value";
        product.m_sale_value_named_value_key = $"{pack.Name}.SaleValue";
        return node(pack.Type.ToString(), product);
    }
}
