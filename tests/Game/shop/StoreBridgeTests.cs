/*
 * Feeds JSON as the store might deliver it to the readers of purchases, product details and
 * offers. None of them may throw: a bad member falls back to a default, and text that does not
 * parse gives an empty result.
 */
namespace CoinShover.Tests;

public sealed class StoreBridgeTests
{
    [Fact]
    public void purchases_read_their_members_whatever_form_the_store_gives()
    {
        // A time may come as a number or as text; one that is missing or unreadable is 0. A
        // missing order id stays null, but the product ids are an empty list even for text that is
        // not JSON.
        GooglePurchaseDetails read(string json) => BMIAPAndroid.unpack_single_purchase(json);

        Assert.Equal(0, read("""{"product_id":["a"]}""").PurchaseTime);
        Assert.Equal(1234, read("""{"purchase_time":1234}""").PurchaseTime);
        Assert.Equal(1234, read("""{"purchase_time":"1234"}""").PurchaseTime);
        Assert.Equal(0, read("""{"purchase_time":"soon"}""").PurchaseTime);
        Assert.Equal(["a", "b"], read("""{"product_id":["a","b"],"order_id":"GPA.1"}""").ProductIds);
        Assert.Equal("GPA.1", read("""{"order_id":"GPA.1"}""").OrderId);
        Assert.Null(read("{}").OrderId);
        Assert.Empty(read("not json").ProductIds);
    }

    [Fact]
    public void product_details_keep_their_price_in_micros_and_their_currency()
    {
        // Micros are millionths, so 4990000 is 4.99, and they too may come as text. The 7 is
        // skipped, and an object in place of the array gives no products.
        List<GoogleSkuData> skus = BMIAPAndroid.products_from_json("""
            [{"product_id":"a","price":"$4.99","price_amount_micros":4990000,"currency_code":"USD"},
             {"product_id":"b","price_amount_micros":"990000","currency_code":"EUR"}, 7]
            """);
        Assert.Equal([("a", 4990000L, "USD"), ("b", 990000L, "EUR")],
            skus.Select(sku => (sku.ProductId!, sku.PriceAmountMicros, sku.PriceCurrencyCode!)));
        Assert.Null(skus[1].Price);
        Assert.Empty(BMIAPAndroid.products_from_json("{}"));
    }

    [Fact]
    public void offers_read_their_price_as_text_and_stop_at_a_bad_file()
    {
        // Only a text counts as a price, so the number in Two leaves it null and 0 as a float.
        // Parentheses read as a minus sign, hence -4.99. The last two elements are kept as blank
        // offers and not skipped.
        List<IAPOffer> offers = IAPManager.read_offers("""
            [{"Name":"One","OfferID":"p1","USDPrice":"4.99"}, {"Name":"Two","USDPrice":4.99},
             {"Name":"Three","USDPrice":"(4.99)"}, "odd", {}]
            """);
        Assert.Equal([("One", "p1", 4.99f), ("Two", "", 0f), ("Three", "", -4.99f), ("", "", 0f), ("", "", 0f)],
            offers.Select(offer => (offer.Name ?? "", offer.OfferID ?? "", offer.USDPriceAsFloat)));
        Assert.Null(offers[1].USDPrice);
        Assert.Empty(IAPManager.read_offers("{"));
    }
}
