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
            [nameof(AdMediation.ServiceType.Offerwall)] = offerwalls(),
        };
        if (ads)
            root[nameof(AdMediation.ServiceType.Banner)] = new Dictionary<string, object?> { [AdSystemCoinShover.DEFAULT_BANNER] = new List<object?> { NETWORK } };
        return Json.encode(root, compact: true);
    }

    /// <summary>
    /// By the names of the places that ask: the coin wall bare, or on another network when its name follows; the premium
    /// wall's first hundred on the mediation network, its second on the premium network.
    /// </summary>
    static Dictionary<string, object?> offerwalls()
    {
        var walls = new Dictionary<string, object?>();
        foreach (OfferWallPlacement placement in Enum.GetValues<OfferWallPlacement>())
        {
            string name = placement.ToString();
            switch ((int)placement)
            {
                case > 0 and < 100:
                    walls[name] = new List<object?> { provider(TapjoyAdapter.ADAPTER_IDENTIFIER, name) };
                    walls[name + NETWORK] = new List<object?> { provider(NETWORK, name) };
                    walls[name + FyberOfferwallAdapter.ADAPTER_IDENTIFIER] =
                        new List<object?> { provider(FyberOfferwallAdapter.ADAPTER_IDENTIFIER, name) };
                    break;
                case > 100 and < 200:
                    walls[name] = new List<object?> { provider(NETWORK, name) };
                    break;
                case > 200:
                    walls[name] = new List<object?> { provider(FyberOfferwallAdapter.ADAPTER_IDENTIFIER, name) };
                    break;
            }
        }
        return walls;
    }

    static Dictionary<string, object?> provider(string name, string placement_id) =>
        new() { ["Provider"] = name, ["ProviderPlacementID"] = placement_id };
}
