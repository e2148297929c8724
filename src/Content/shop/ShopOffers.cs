/*
 * Builds the two JSON texts that `ShopContent.register` puts in the catalog under the in-app
 * purchase folders. `file` gives each offer its full product id and price; `ladders` groups offers
 * by name into price ladders. The two meet only through offer names, so a rung's name in a ladder
 * must match the one in the offers file. Both take the prize box from the same array, which keeps
 * its names in step.
 */
namespace CoinShover.Content;

/// <summary>The offers file: every offer's name, the store's product id for it, and its price in US dollars.</summary>
static class ShopOffers
{
    /// <summary>
    /// Joined to each product with a dot, so "coins.50" becomes "com.example.coinshover.coins.50".
    /// A change here alters the product id of every offer in the file.
    /// </summary>
    const string PREFIX = "com.example.coinshover";

    /// <summary>
    /// Each pack has a plain offer, a sale offer and two discounts. A sale keeps the price and
    /// doubles the number in the product id: "coins.330" and "coins.660" both cost 4.99. A discount
    /// keeps that number and lowers the price: 4.99 less 20% is 3.99, less 40% is 2.99. Prices are
    /// strings, so they reach the file exactly as typed.
    /// </summary>
    static readonly (string Name, string Product, string UsdPrice)[] OFFERS =
    [
        ("currency.primary.variant.one", "coins.50", "0.99"),
        ("currency.primary.variant.five", "coins.330", "4.99"),
        ("currency.primary.variant.ten", "coins.750", "9.99"),
        ("currency.primary.sale.one", "coins.100", "0.99"),
        ("currency.primary.sale.five", "coins.660", "4.99"),
        ("currency.primary.sale.ten", "coins.1500", "9.99"),
        ("currency.primary.d20.p0.8", "coins.50.d20", "0.79"),
        ("currency.primary.d20.p4", "coins.330.d20", "3.99"),
        ("currency.primary.d20.p8", "coins.750.d20", "7.99"),
        ("currency.primary.d40.p0.6", "coins.50.d40", "0.59"),
        ("currency.primary.d40.p3", "coins.330.d40", "2.99"),
        ("currency.primary.d40.p6", "coins.750.d40", "5.99"),
        ("currency.premium.variant.one", "dollars.20", "1.99"),
        ("currency.premium.variant.ten", "dollars.135", "9.99"),
        ("currency.premium.variant.twelve", "dollars.300", "19.99"),
        ("currency.premium.sale.nineteen", "dollars.40", "1.99"),
        ("currency.premium.sale.twentytwo", "dollars.270", "9.99"),
        ("currency.premium.sale.twelve", "dollars.600", "19.99"),
        ("currency.premium.d20.p1.6", "dollars.20.d20", "1.59"),
        ("currency.premium.d20.p8", "dollars.135.d20", "7.99"),
        ("currency.premium.d20.p16", "dollars.300.d20", "15.99"),
        ("currency.premium.d40.p1.2", "dollars.20.d40", "1.19"),
        ("currency.premium.d40.p6", "dollars.135.d40", "5.99"),
        ("currency.premium.d40.p12", "dollars.300.d40", "11.99"),
    ];

    /// <summary>The prizes screen's promotion: a prize box at six prices, the ladder that its offer climbs.</summary>
    public static readonly (string Name, string Product, string UsdPrice)[] PRIZE_BOX_RUNGS =
    [
        ("offer.prizebox.tier0", "prizebox.0", "0.99"),
        ("offer.prizebox.tier1", "prizebox.1", "1.99"),
        ("offer.prizebox.tier2", "prizebox.2", "2.99"),
        ("offer.prizebox.tier3", "prizebox.3", "3.99"),
        ("offer.prizebox.tier4", "prizebox.4", "4.99"),
        ("offer.prizebox.tier5", "prizebox.5", "9.99"),
    ];

    public const string PRIZE_BOX_LADDER = "PrizeBoxPromotion";

    /// <summary>
    /// The list constructor copies the in-house ladders before the prize box is added, so the
    /// shared source stays as it was.
    /// </summary>
    public static string ladders() => Json.encode(new List<object?>(InHouseContent.Ladders)
    {
        new Dictionary<string, object?>
        {
            // `DefaultOffer` and `DefaultIndex` both name the first rung, "offer.prizebox.tier0"
            // at 0.99, and must change together. The names keep the array's order, so index 5 is
            // the 9.99 rung.
            ["Identifier"] = PRIZE_BOX_LADDER,
            ["DefaultOffer"] = PRIZE_BOX_RUNGS[0].Name,
            ["OfferNames"] = PRIZE_BOX_RUNGS.Select(rung => (object?)rung.Name).ToList(),
            ["DefaultIndex"] = 0,
            ["GroupNames"] = new List<object?>(),
        },
    });

    /// <summary>
    /// Membership packages are reshaped into the same name, product and price tuple so that they
    /// can join the other offers. Nothing removes duplicates: a name used by two sources is written
    /// twice.
    /// </summary>
    public static string file() => Json.encode(OFFERS.Concat(PRIZE_BOX_RUNGS).Concat(OfferPackContent.Offers).Concat(InHouseContent.Offers).Concat(MembershipContent.PACKAGES.Select(
        package => (Name: package.Offer, package.Product, package.UsdPrice))).Concat(ContentFeature.All.SelectMany(feature => feature.store_offers())).Select(offer => (object?)new Dictionary<string, object?>
    {
        ["Name"] = offer.Name, ["OfferID"] = $"{PREFIX}.{offer.Product}", ["USDPrice"] = offer.UsdPrice, ["DecoyData"] = "",
    }).ToList());
}
