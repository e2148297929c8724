[assembly: CoinShover.Feature(typeof(CoinShover.DebugFeature))]

namespace CoinShover;

/// <summary>Where the testers' tools meet the game.</summary>
public sealed class DebugFeature : GameFeature
{
    /// <summary>In the editor the keys are bound once the boosts that they start exist.</summary>
    public override IEnumerable<StartUpStep> start_up_steps() =>
        [new("DebugKeyBindings", () =>
        {
            if (Application.IsEditor)
                DebugKeyBindingsCoinShover.initialize();
        }, After: "BoostManager")];
}
