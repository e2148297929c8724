namespace CoinShover.Content;

/// <summary>
/// The ad profiles: which networks serve each placement, first to last. A player who has bought anything gets the
/// ".NoAds" profile, which keeps the game's own interstitials, the videos and the offer walls, and drops the banner and
/// the networks' interstitials.
/// </summary>
static class AdProfiles
{
    const string NETWORK = "IronSource", INTERNAL = "InternalInterstitial";

    /// <summary>The game's interstitial placements; "_internal" and "_external" may follow each.</summary>
    static readonly string[] INTERSTITIALS =
    [
        AdSystemCoinShover.PLACEMENT_GAME_LAUNCH, AdSystemCoinShover.PLACEMENT_IDLE, AdSystemCoinShover.PLACEMENT_OUT_OF_COINS,
        AdSystemCoinShover.PLACEMENT_PRIZE_TIER, AdSystemCoinShover.PLACEMENT_SHOP_EXIT, AdSystemCoinShover.PLACEMENT_PUZZLE_PIECE,
        AdSystemCoinShover.PLACEMENT_MORE_GAMES,
    ];

    public static readonly string[] NAMES = ["CoinShover.GooglePlay", "CoinShover.iOS"];

    public static void register(Catalog catalog)
    {
        foreach (string name in NAMES)
        {
            catalog.add_text($"{AdSystemCore.PROFILES_FOLDER}/{name}", profile(ads: true));
            catalog.add_text($"{AdSystemCore.PROFILES_FOLDER}/{name}.NoAds", profile(ads: false));
        }
    }

    static string profile(bool ads)
    {
        var interstitials = new Dictionary<string, object?>();
        foreach (string placement in INTERSTITIALS)
        {
            // The game's own offers first, the network's after: an in-house entry names its placement without postfix.
            var own = provider(INTERNAL, placement);
            interstitials[placement + AdSystemCoinShover.INTERNAL_PLACEMENT_POSTFIX] = new List<object?> { own };
            if (!ads)
                continue;
            interstitials[placement] = new List<object?> { provider(NETWORK, placement) };
            interstitials[placement + AdSystemCoinShover.EXTERNAL_PLACEMENT_POSTFIX] = new List<object?> { provider(NETWORK, placement) };
            interstitials[placement + AdSystemCoinShover.INTERNAL_PLACEMENT_POSTFIX + AdSystemCoinShover.EXTERNAL_PLACEMENT_POSTFIX] =
                new List<object?> { own, provider(NETWORK, placement) };
        }
        if (ads)
            interstitials[AdSystemCore.DEFAULT_QUIT_GAME_INTERSTITIAL_PLACEMENT] = new List<object?> { provider(NETWORK, "game_quit") };

        var videos = Enum.GetValues<IncentVideoPlacement>().Where(placement => placement != IncentVideoPlacement.Invalid)
            .ToDictionary(placement => placement.ToString(), placement => (object?)new List<object?> { provider(NETWORK, placement.ToString()) });

        var root = new Dictionary<string, object?>
        {
            [nameof(AdMediation.ServiceType.Interstitial)] = interstitials,
            [nameof(AdMediation.ServiceType.IncentVideo)] = videos,
            // TODO(ads): "Offerwall": by OfferWallPlacement's names, coins 1 to 99 on Tapjoy and again with "IronSource" and "FyberOfferwall" after them, premium 101 on IronSource, 201 on FyberOfferwall
        };
        if (ads)
            root[nameof(AdMediation.ServiceType.Banner)] = new Dictionary<string, object?> { [AdSystemCoinShover.DEFAULT_BANNER] = new List<object?> { NETWORK } };
        return Json.encode(root, compact: true);
    }

    static Dictionary<string, object?> provider(string name, string placement_id) =>
        new() { ["Provider"] = name, ["ProviderPlacementID"] = placement_id };
}
