[assembly: CoinShover.Feature(typeof(CoinShover.InHouseFeature))]

namespace CoinShover;

/// <summary>Where the game's own full-screen offers meet the game.</summary>
public sealed class InHouseFeature : GameFeature
{
    /// <summary>
    /// Every kind is made at start-up, so that its buttons and values are there and a purchase that the store hands back
    /// after a restart finds the kind that grants it.
    /// </summary>
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("InHouseInterstitials", () =>
        {
            if (InternalInterstitialAdapter.get_all_interstitials() is null)
                InternalInterstitialAdapter.setup_internal_interstitials();
        }),
    ];
}
