using System.Globalization;
using CoinShover.Phone;

namespace CoinShover.Tests;

/// <summary>The offers file against the store's own product list: an offer the store lacks can never be bought.</summary>
public sealed class OfferFileTests : EngineTest
{
    [Fact]
    public void every_offer_is_a_product_of_the_store_at_its_own_price_and_no_two_offers_share_a_product()
    {
        string text = Resources.load<TextAsset>($"{IAPManager.OFFERS_RESOURCE_FOLDER}/{AppInfo.Instance.DataSyncSKU}")!.Text;
        var offers = (Json.decode_list(text) ?? []).Cast<Dictionary<string, object?>>()
            .Select(offer => (Name: (string)offer["Name"]!, Product: (string)offer["OfferID"]!, Price: (string)offer["USDPrice"]!)).ToList();
        Dictionary<string, decimal> store = StorePlugin.Products.ToDictionary(product => product.Id, product => product.Price);

        Assert.All(offers, offer =>
        {
            Assert.True(store.TryGetValue(offer.Product, out decimal price), $"the store has no product for {offer.Name}");
            Assert.Equal(decimal.Parse(offer.Price, CultureInfo.InvariantCulture), price);
        });
        Assert.Equal(offers.Count, offers.Select(offer => offer.Product).Distinct().Count());
        Assert.Equal(offers.Count, offers.Select(offer => offer.Name.ToLowerInvariant()).Distinct().Count());
        // The packs of the live events and the features' own offers are among them.
        Assert.Subset(offers.Select(offer => offer.Name).ToHashSet(),
            new HashSet<string> { "offer.sale.pack.p20", "offer.wheeltokens.all.p15", "currency.wheeltokens.daily.p5", "offer.rarekey.pack.10" });
    }

    /// <summary>The features grant by the name that they find the offer by, so a case that differs still pays out.</summary>
    [Theory]
    [InlineData("offer.rarekey.pack.10", true)]
    [InlineData("Offer.RareKey.Pack.10", true)]
    [InlineData("offer.rarekey.pack.1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void an_offer_answers_to_its_name_as_the_lookup_finds_it(string? name, bool expected)
    {
        var offer = new IAPOffer(new Dictionary<string, object?> { ["Name"] = "offer.rarekey.pack.10", ["OfferID"] = "keys" });
        Assert.Equal(expected, offer.is_named(name));
    }
}
