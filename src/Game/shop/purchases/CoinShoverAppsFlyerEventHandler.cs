using System.Globalization;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace CoinShover;

/// <summary>A US-dollar range of purchases, the spender tier that the attribution service is told of.</summary>
public sealed record IAPMetricsRange(string RangeTitle, float MinIAPValue, float MaxIAPValue);

/// <summary>Tells the attribution service of the levels reached and of every purchase, by the range its price falls in.</summary>
public sealed class CoinShoverAppsFlyerEventHandler : ComponentSingleton<CoinShoverAppsFlyerEventHandler>
{
    static readonly int[] LEVEL_MILESTONES = [2, 4, 5, 6, 8, 10, 15, 20, 25, 26, 50, 75, 100];
    static readonly string[] SPENDER_TIERS = ["Minnow", "Small Fish", "Big Fish", "Whale"];

    /// <summary>The minimum is in the range, the maximum is not.</summary>
    [EditorField] internal IAPMetricsRange[] m_iap_range = [];

    /// <summary>What has been sent this run, for the testers' pages.</summary>
    public HashSet<string> SentThisRun { get; } = [];

    protected override void on_create() => Instance = this;

    public void init()
    {
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        listen(() => Statistics.on_level_changed_event += on_level_changed_listener,
            () => Statistics.on_level_changed_event -= on_level_changed_listener);
    }

    void on_level_changed_listener()
    {
        int level = Progression.Instance.CurrentLevel;
        if (Array.IndexOf(LEVEL_MILESTONES, level) >= 0)
        {
            string milestone = string.Create(CultureInfo.InvariantCulture, $"LevelReached{level}");
            AppsFlyer.track_event(milestone);
            SentThisRun.Add(milestone);
        }
        SentThisRun.Add("af_level_achieved");
        AppsFlyer.track_player_level(level);
    }

    /// <summary>The title of the last range that holds the price, or "Default".</summary>
    public string range_of(float usd_price) =>
        m_iap_range.LastOrDefault(range => range.MinIAPValue <= usd_price && usd_price < range.MaxIAPValue)?.RangeTitle ?? "Default";

    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        if (offer is null || m_iap_range.Length == 0)
            return;
        string name = range_of(offer.USDPriceAsFloat);
        if (Array.IndexOf(SPENDER_TIERS, name) >= 0)
            SentThisRun.Add(name);
        AppsFlyer.track_event(name, new Parameters { ["OfferID"] = offer.OfferID, ["USDPrice"] = offer.USDPrice });
    }
}
