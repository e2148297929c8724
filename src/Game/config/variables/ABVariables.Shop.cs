/*
 * Declares the products and amounts of the shop's two currencies, the texts and switches of its
 * sales, and the unlock level of a membership. Each currency has three tiers, and each tier has a
 * plain, a sale and two discount product ids, but amounts only for the plain and the sale product.
 * The ids and the premium amounts start as constants, which the variables further down take as
 * their defaults; the primary amounts are written straight into their variables. A configuration
 * can replace a variable's Value, while the constant and the variable's Default stay as written
 * here.
 */
namespace CoinShover;

// What the shop sells, and its sales.
public static partial class ABVariables
{
    /// <summary>
    /// Being constants, these are fixed at compile time, so the variables below can use them
    /// whatever the order of the fields, and reading one does not set off the building of the
    /// table. An assembly that uses one carries its own copy and must be rebuilt after a change.
    /// The last word of an id is not its tier: primary tier 2 ends in five and the premium tier 1
    /// sale in nineteen, so an id can't be worked out from a tier number.
    /// </summary>
    public const string
        PRIMARY_CURRENCY_TIER_1_PRODUCT_ID_DEFAULT = "currency.primary.variant.one",
        PRIMARY_CURRENCY_TIER_1_SALE_PRODUCT_ID_DEFAULT = "currency.primary.sale.one",
        PRIMARY_CURRENCY_TIER_1_DISCOUNT_1_PRODUCT_ID_DEFAULT = "currency.primary.d20.p0.8",
        PRIMARY_CURRENCY_TIER_1_DISCOUNT_2_PRODUCT_ID_DEFAULT = "currency.primary.d40.p0.6",
        PRIMARY_CURRENCY_TIER_2_PRODUCT_ID_DEFAULT = "currency.primary.variant.five",
        PRIMARY_CURRENCY_TIER_2_SALE_PRODUCT_ID_DEFAULT = "currency.primary.sale.five",
        PRIMARY_CURRENCY_TIER_2_DISCOUNT_1_PRODUCT_ID_DEFAULT = "currency.primary.d20.p4",
        PRIMARY_CURRENCY_TIER_2_DISCOUNT_2_PRODUCT_ID_DEFAULT = "currency.primary.d40.p3",
        PRIMARY_CURRENCY_TIER_3_PRODUCT_ID_DEFAULT = "currency.primary.variant.ten",
        PRIMARY_CURRENCY_TIER_3_SALE_PRODUCT_ID_DEFAULT = "currency.primary.sale.ten",
        PRIMARY_CURRENCY_TIER_3_DISCOUNT_1_PRODUCT_ID_DEFAULT = "currency.primary.d20.p8",
        PRIMARY_CURRENCY_TIER_3_DISCOUNT_2_PRODUCT_ID_DEFAULT = "currency.primary.d40.p6",
        PREMIUM_CURRENCY_TIER_1_PRODUCT_ID_DEFAULT = "currency.premium.variant.one",
        PREMIUM_CURRENCY_TIER_1_SALE_PRODUCT_ID_DEFAULT = "currency.premium.sale.nineteen",
        PREMIUM_CURRENCY_TIER_1_DISCOUNT_1_PRODUCT_ID_DEFAULT = "currency.premium.d20.p1.6",
        PREMIUM_CURRENCY_TIER_1_DISCOUNT_2_PRODUCT_ID_DEFAULT = "currency.premium.d40.p1.2",
        PREMIUM_CURRENCY_TIER_2_PRODUCT_ID_DEFAULT = "currency.premium.variant.ten",
        PREMIUM_CURRENCY_TIER_2_SALE_PRODUCT_ID_DEFAULT = "currency.premium.sale.twentytwo",
        PREMIUM_CURRENCY_TIER_2_DISCOUNT_1_PRODUCT_ID_DEFAULT = "currency.premium.d20.p8",
        PREMIUM_CURRENCY_TIER_2_DISCOUNT_2_PRODUCT_ID_DEFAULT = "currency.premium.d40.p6",
        PREMIUM_CURRENCY_TIER_3_PRODUCT_ID_DEFAULT = "currency.premium.variant.twelve",
        PREMIUM_CURRENCY_TIER_3_SALE_PRODUCT_ID_DEFAULT = "currency.premium.sale.twelve",
        PREMIUM_CURRENCY_TIER_3_DISCOUNT_1_PRODUCT_ID_DEFAULT = "currency.premium.d20.p16",
        PREMIUM_CURRENCY_TIER_3_DISCOUNT_2_PRODUCT_ID_DEFAULT = "currency.premium.d40.p12";

    /// <summary>
    /// Each sale amount is twice the plain one (20 and 40, 135 and 270, 300 and 600), which is what
    /// the "100% EXTRA" of SHOP_SALE_TEXT promises. They are separate numbers, so change them in
    /// pairs.
    /// </summary>
    public const int
        PREMIUM_CURRENCY_TIER_1_VALUE_DEFAULT = 20,
        PREMIUM_CURRENCY_TIER_1_SALE_VALUE_DEFAULT = 40,
        PREMIUM_CURRENCY_TIER_2_VALUE_DEFAULT = 135,
        PREMIUM_CURRENCY_TIER_2_SALE_VALUE_DEFAULT = 270,
        PREMIUM_CURRENCY_TIER_3_VALUE_DEFAULT = 300,
        PREMIUM_CURRENCY_TIER_3_SALE_VALUE_DEFAULT = 600;

    /// <summary>
    /// Off by default, so the sale needs a configuration that turns it on.
    /// </summary>
    public static readonly ABVariableBool
        SHOP_1ST_PURCHASE_SALE_ENABLED = new("Shop.ShopLayout.1stPurchaseSale.Enabled", false);
    /// <summary>
    /// These texts are not worked out from the amounts or the products. A sale amount that is no
    /// longer double needs a new sale text, and the discount texts must go on matching the products
    /// behind the discount ids, whose defaults carry d20 and d40.
    /// </summary>
    public static readonly ABVariableString
        SHOP_SALE_TEXT = new("Shop.ShopLayout.SaleText", "100% EXTRA"),
        SHOP_DISCOUNT_1_OFFER_TEXT = new("Shop.ShopLayout.Discount1OfferText", "20% OFF"),
        SHOP_DISCOUNT_2_OFFER_TEXT = new("Shop.ShopLayout.Discount2OfferText", "40% OFF");

    /// <summary>
    /// The sale amounts double the plain ones here as well: 50 and 100, 330 and 660, 750 and 1500.
    /// These defaults have no constants, so code that wants one whatever the configuration says
    /// must use Default or default_of.
    /// </summary>
    public static readonly ABVariableInt
        SHOP_PRIMARY_CURRENCY_TIER_1_VALUE = new("Shop.PrimaryCurrency.Tier1.Value", 50, min: 1),
        SHOP_PRIMARY_CURRENCY_TIER_1_SALE_VALUE = new("Shop.PrimaryCurrency.Tier1.SaleValue", 100, min: 1),
        SHOP_PRIMARY_CURRENCY_TIER_2_VALUE = new("Shop.PrimaryCurrency.Tier2.Value", 330, min: 1),
        SHOP_PRIMARY_CURRENCY_TIER_2_SALE_VALUE = new("Shop.PrimaryCurrency.Tier2.SaleValue", 660, min: 1),
        SHOP_PRIMARY_CURRENCY_TIER_3_VALUE = new("Shop.PrimaryCurrency.Tier3.Value", 750, min: 1),
        SHOP_PRIMARY_CURRENCY_TIER_3_SALE_VALUE = new("Shop.PrimaryCurrency.Tier3.SaleValue", 1500, min: 1);
    /// <summary>
    /// A product id and its amount are separate variables, joined only by the currency and tier in
    /// their keys. A configuration that moves Tier2.ProductID to another product should therefore
    /// look at Tier2.Value too. The discount fields end in _ID, but their keys end in ProductID
    /// like the rest.
    /// </summary>
    public static readonly ABVariableString
        SHOP_PRIMARY_CURRENCY_TIER_1_PRODUCT_ID =
            new("Shop.PrimaryCurrency.Tier1.ProductID", PRIMARY_CURRENCY_TIER_1_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_1_SALE_PRODUCT_ID =
            new("Shop.PrimaryCurrency.Tier1.SaleProductID", PRIMARY_CURRENCY_TIER_1_SALE_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_1_DISCOUNT_1_ID =
            new("Shop.PrimaryCurrency.Tier1.Discount1ProductID", PRIMARY_CURRENCY_TIER_1_DISCOUNT_1_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_1_DISCOUNT_2_ID =
            new("Shop.PrimaryCurrency.Tier1.Discount2ProductID", PRIMARY_CURRENCY_TIER_1_DISCOUNT_2_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_2_PRODUCT_ID =
            new("Shop.PrimaryCurrency.Tier2.ProductID", PRIMARY_CURRENCY_TIER_2_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_2_SALE_PRODUCT_ID =
            new("Shop.PrimaryCurrency.Tier2.SaleProductID", PRIMARY_CURRENCY_TIER_2_SALE_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_2_DISCOUNT_1_ID =
            new("Shop.PrimaryCurrency.Tier2.Discount1ProductID", PRIMARY_CURRENCY_TIER_2_DISCOUNT_1_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_2_DISCOUNT_2_ID =
            new("Shop.PrimaryCurrency.Tier2.Discount2ProductID", PRIMARY_CURRENCY_TIER_2_DISCOUNT_2_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_3_PRODUCT_ID =
            new("Shop.PrimaryCurrency.Tier3.ProductID", PRIMARY_CURRENCY_TIER_3_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_3_SALE_PRODUCT_ID =
            new("Shop.PrimaryCurrency.Tier3.SaleProductID", PRIMARY_CURRENCY_TIER_3_SALE_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_3_DISCOUNT_1_ID =
            new("Shop.PrimaryCurrency.Tier3.Discount1ProductID", PRIMARY_CURRENCY_TIER_3_DISCOUNT_1_PRODUCT_ID_DEFAULT),
        SHOP_PRIMARY_CURRENCY_TIER_3_DISCOUNT_2_ID =
            new("Shop.PrimaryCurrency.Tier3.Discount2ProductID", PRIMARY_CURRENCY_TIER_3_DISCOUNT_2_PRODUCT_ID_DEFAULT);

    /// <summary>
    /// To change a default here, edit its constant, so that the variable and other users of the
    /// constant stay in step. The min of 1 rules out a pack of nothing.
    /// </summary>
    public static readonly ABVariableInt
        SHOP_PREMIUM_CURRENCY_TIER_1_VALUE =
            new("Shop.PremiumCurrency.Tier1.Value", PREMIUM_CURRENCY_TIER_1_VALUE_DEFAULT, min: 1),
        SHOP_PREMIUM_CURRENCY_TIER_1_SALE_VALUE =
            new("Shop.PremiumCurrency.Tier1.SaleValue", PREMIUM_CURRENCY_TIER_1_SALE_VALUE_DEFAULT, min: 1),
        SHOP_PREMIUM_CURRENCY_TIER_2_VALUE =
            new("Shop.PremiumCurrency.Tier2.Value", PREMIUM_CURRENCY_TIER_2_VALUE_DEFAULT, min: 1),
        SHOP_PREMIUM_CURRENCY_TIER_2_SALE_VALUE =
            new("Shop.PremiumCurrency.Tier2.SaleValue", PREMIUM_CURRENCY_TIER_2_SALE_VALUE_DEFAULT, min: 1),
        SHOP_PREMIUM_CURRENCY_TIER_3_VALUE =
            new("Shop.PremiumCurrency.Tier3.Value", PREMIUM_CURRENCY_TIER_3_VALUE_DEFAULT, min: 1),
        SHOP_PREMIUM_CURRENCY_TIER_3_SALE_VALUE =
            new("Shop.PremiumCurrency.Tier3.SaleValue", PREMIUM_CURRENCY_TIER_3_SALE_VALUE_DEFAULT, min: 1);
    /// <summary>
    /// Same pattern as the primary ids: the constant gives the default, Value gives what is in
    /// force. Code that must follow a configuration has to read the variable, since the constant
    /// keeps the default id even after Value has changed.
    /// </summary>
    public static readonly ABVariableString
        SHOP_PREMIUM_CURRENCY_TIER_1_PRODUCT_ID =
            new("Shop.PremiumCurrency.Tier1.ProductID", PREMIUM_CURRENCY_TIER_1_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_1_SALE_PRODUCT_ID =
            new("Shop.PremiumCurrency.Tier1.SaleProductID", PREMIUM_CURRENCY_TIER_1_SALE_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_1_DISCOUNT_1_ID =
            new("Shop.PremiumCurrency.Tier1.Discount1ProductID", PREMIUM_CURRENCY_TIER_1_DISCOUNT_1_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_1_DISCOUNT_2_ID =
            new("Shop.PremiumCurrency.Tier1.Discount2ProductID", PREMIUM_CURRENCY_TIER_1_DISCOUNT_2_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_2_PRODUCT_ID =
            new("Shop.PremiumCurrency.Tier2.ProductID", PREMIUM_CURRENCY_TIER_2_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_2_SALE_PRODUCT_ID =
            new("Shop.PremiumCurrency.Tier2.SaleProductID", PREMIUM_CURRENCY_TIER_2_SALE_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_2_DISCOUNT_1_ID =
            new("Shop.PremiumCurrency.Tier2.Discount1ProductID", PREMIUM_CURRENCY_TIER_2_DISCOUNT_1_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_2_DISCOUNT_2_ID =
            new("Shop.PremiumCurrency.Tier2.Discount2ProductID", PREMIUM_CURRENCY_TIER_2_DISCOUNT_2_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_3_PRODUCT_ID =
            new("Shop.PremiumCurrency.Tier3.ProductID", PREMIUM_CURRENCY_TIER_3_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_3_SALE_PRODUCT_ID =
            new("Shop.PremiumCurrency.Tier3.SaleProductID", PREMIUM_CURRENCY_TIER_3_SALE_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_3_DISCOUNT_1_ID =
            new("Shop.PremiumCurrency.Tier3.Discount1ProductID", PREMIUM_CURRENCY_TIER_3_DISCOUNT_1_PRODUCT_ID_DEFAULT),
        SHOP_PREMIUM_CURRENCY_TIER_3_DISCOUNT_2_ID =
            new("Shop.PremiumCurrency.Tier3.Discount2ProductID", PREMIUM_CURRENCY_TIER_3_DISCOUNT_2_PRODUCT_ID_DEFAULT);

    /// <summary>
    /// Declared with neither min nor max, unlike the shop's amounts, so the declaration sets no
    /// range for the theme numbers that a configuration may give.
    /// </summary>
    public static readonly ABVariableInt
        THEMED_SALES_THEME = new("Shop.ThemedSales.Details.Theme", 10);

    /// <summary>
    /// The key starts with Membership, not Shop, so a search by the shop's prefix passes it by. Its
    /// default equals the fortune wheel's unlock level, 6, but the two are separate variables and
    /// moving one leaves the other.
    /// </summary>
    public static readonly ABVariableInt
        MEMBERSHIP_VIPGOLD_UNLOCK_LEVEL = new("Membership.VIPGold.UnlockLevel", 6);
}
