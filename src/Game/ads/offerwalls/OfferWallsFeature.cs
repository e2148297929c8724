[assembly: CoinShover.Feature(typeof(CoinShover.OfferWallsFeature))]

namespace CoinShover;

/// <summary>Where the offer walls meet the game.</summary>
public sealed class OfferWallsFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
        [new("OfferWallManagerCoinShover", () => OfferWallManagerCoinShover.Instance.init())];
}
