/*
 * Checks the dictionaries that AdSystemMetrics builds for ad and reward events. The metrics state
 * is static, so the constructor calls initialize before each test. A test first stores a request's
 * parameters with store_additional_metric_data, which also gives the request its number, and then
 * asks for a dictionary for the same service type. The stored parameters are kept per type and
 * replaced by the next request of that type.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover.Tests;

/// <summary>What the ad events carry: request numbers across restarts, a request's extra parameters, and error texts.</summary>
public sealed class AdMetricsTests : EngineTest
{
    /// <summary>
    /// Shared by the tests, so a test that needs more keys copies it first. The provider name comes
    /// out as adProvider and the placement alias as uiLocation.
    /// </summary>
    static readonly Dictionary<string, object?> DETAILS = new()
    {
        [AdSystemCore.JSON_KEY_PROVIDER_NAME] = "IronSource",
        [AdSystemCore.JSON_KEY_PLACEMENT_ALIAS] = "Toast",
    };

    public AdMetricsTests() => AdSystemMetrics.initialize();

    [Fact]
    public void requests_are_numbered_per_type_and_the_numbers_survive_a_restart()
    {
        AdSystemMetrics.store_additional_metric_data(ServiceType.Interstitial, null);
        Assert.Equal(1, AdSystemMetrics.get_sequence_number(ServiceType.Interstitial));
        var early = new Dictionary<string, object?>();
        // A failure before any provider is reached takes a number of its own: the stored request
        // had 1, so this one writes 2 into the dictionary passed in. The count for IncentVideo
        // stays at 0.
        AdSystemMetrics.track_early_failure(ServiceType.Interstitial, AdSystem.PROVIDER_NO_AD_WRAPPER, "default",
            AdSystemCore.ERROR_BM_COULD_NOT_FIND_AD_WRAPPER, early);
        Assert.Equal(2, early["adSequence"]);
        Assert.Equal(0, AdSystemMetrics.get_sequence_number(ServiceType.IncentVideo));

        // Initializing again stands for a restart. The next request gets 3, so the count was read
        // back and not begun again at 1.
        AdSystemMetrics.initialize();
        AdSystemMetrics.store_additional_metric_data(ServiceType.Interstitial, null);
        Assert.Equal(3, AdSystemMetrics.get_sequence_number(ServiceType.Interstitial));
    }

    [Fact]
    public void a_requests_generic_parameters_travel_apart_and_the_rest_goes_into_additional_data()
    {
        // adType is refused as a generic key because the event sets that field itself, and the
        // repeated screenName is kept once.
        AdSystemMetrics.add_generic_metric_parameter_keys(["adType", "uiLocation", "screenName", "screenName"]);
        Assert.DoesNotContain("adType", AdSystemMetrics.GenericMetricParameters);
        Assert.Single(AdSystemMetrics.GenericMetricParameters, key => key == "screenName");

        AdSystemMetrics.store_additional_metric_data(ServiceType.IncentVideo, new Dictionary<string, object?>
        {
            ["uiSource"] = "Shop", ["productsReceived"] = "chips", ["screenName"] = "Main", ["extra"] = 7,
        });
        // Read back instead of written as a fixed number, so the expected JSON holds whatever the
        // count was before.
        int sequence = AdSystemMetrics.get_sequence_number(ServiceType.IncentVideo);

        var closed = AdSystemMetrics.get_base_metrics_dictionary(ServiceType.IncentVideo, "Dismissed", DETAILS);
        Assert.Equal(("IncentVideo", "Dismissed", "IronSource", "Toast"),
            (closed["adType"], closed["adStatus"], closed["adProvider"], closed["uiLocation"]));
        Assert.Equal(("Shop", "Main"), (closed["uiSource"], closed["screenName"]));
        // productsReceived is held back from the ad event and appears in the reward event built
        // below from the same stored request.
        Assert.False(closed.ContainsKey("productsReceived"));
        // Keys that are not generic are gathered into one JSON string, with the request's number
        // added last. Here that is extra alone.
        Assert.Equal($$"""{"extra":7,"adSequence":{{sequence}}}""", closed["additionalData"]);

        var reward = new RewardInfo("IronSource", "Toast", "t", 10, "");
        var paid = AdSystemMetrics.get_base_reward_metrics_dictionary(ServiceType.IncentVideo, "Succeeded", reward, "IncentVideo");
        Assert.Equal("chips", paid["productsReceived"]);
        Assert.False(paid.ContainsKey("transactionError"));

        // A later request of the type without parameters leaves none behind.
        AdSystemMetrics.store_additional_metric_data(ServiceType.IncentVideo, null);
        var next = AdSystemMetrics.get_base_metrics_dictionary(ServiceType.IncentVideo, "Dismissed", DETAILS);
        // Without parameters there is no additionalData at all, so the request's number is not
        // sent by itself either.
        Assert.False(next.ContainsKey("uiSource") || next.ContainsKey("additionalData"));
    }

    [Fact]
    public void an_offer_wall_credit_names_its_currency_in_place_of_any_generic_products()
    {
        // The stored chips must lose to the credited currency, which is written as a nested list
        // and not as plain text.
        AdSystemMetrics.store_additional_metric_data(ServiceType.Offerwall,
            new Dictionary<string, object?> { ["productsReceived"] = "chips" });
        var credit = new OfferwallRewardInfo("Tapjoy", "p1", "Coins", 25);
        var data = AdSystemMetrics.get_base_reward_metrics_dictionary(ServiceType.Offerwall, "Succeeded", credit, "OWPrimary");
        Assert.False(data.ContainsKey("uiLocation"));
        Assert.Equal("""{"virtualCurrencies":[{"virtualCurrency":{"virtualCurrencyName":"Coins","virtualCurrencyAmount":25,"virtualCurrencyType":"PREMIUM_GRIND"}}]}""",
            Json.encode(data["productsReceived"], compact: true));
    }

    /// <summary>
    /// The first code opens the text, and an SDK code or message adds " | " and its value when its
    /// key is present. A lone message therefore starts with the separator. The SDK code 509 given
    /// as a number, not as text, leaves the separator with nothing after it. With none of the keys
    /// there is no error text.
    /// </summary>
    [Theory]
    [InlineData("""{"ERROR_CODE_BM":"ERROR_BM_SDK_REPORTED_ERROR","ERROR_CODE_SDK":"509","SDK_ERROR_MESSAGE":"No fill"}""", "ERROR_BM_SDK_REPORTED_ERROR | 509 | No fill")]
    [InlineData("""{"SDK_ERROR_MESSAGE":"No fill"}""", " | No fill")]
    [InlineData("""{"ERROR_CODE_BM":"ERROR_BM_TIMEOUT","ERROR_CODE_SDK":509}""", "ERROR_BM_TIMEOUT | ")]
    [InlineData("""{}""", null)]
    public void the_error_text_joins_the_codes_that_the_details_hold(string codes, string? error)
    {
        var details = new Dictionary<string, object?>(DETAILS);
        foreach (var (key, value) in Json.decode_dictionary(codes)!)
            details[key] = value;
        var data = AdSystemMetrics.get_base_metrics_dictionary(ServiceType.Banner, "Failed", details);
        Assert.Equal(error, data.GetValueOrDefault("adError"));
    }
}
