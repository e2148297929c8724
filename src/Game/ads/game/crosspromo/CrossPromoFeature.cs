[assembly: CoinShover.Feature(typeof(CoinShover.CrossPromoFeature))]

namespace CoinShover;

/// <summary>Where the promotion of the maker's other apps meets the game.</summary>
public sealed class CrossPromoFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() => [new("CrossPromoManager", () => CrossPromoManager.Instance.init())];
}
