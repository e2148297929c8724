[assembly: CoinShover.Feature(typeof(CoinShover.MachinesFeature))]

namespace CoinShover;

/// <summary>What the machines themselves open as the player rises: the casino machine, and the pusher's speed tiers.</summary>
public sealed class MachinesFeature : GameFeature
{
    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) => kind switch
    {
        ProgressionUnlockType.ChipShover => level == ChipShoverMachine.UnlockLevel,
        ProgressionUnlockType.ShoverSpeed => PlowSpeedManager.Instance.SpeedMultiplier.tier_unlocks_at_level(level),
        _ => false,
    };
}
