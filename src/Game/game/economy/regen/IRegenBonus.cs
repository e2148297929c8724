namespace CoinShover;

/// <summary>A feature that changes how the coins regenerate; each member left alone changes nothing.</summary>
public interface IRegenBonus
{
    /// <summary>What the feature takes off the seconds that each regenerated coin waits, in play and away, and adds to the limit.</summary>
    (int OnlineSeconds, int OfflineSeconds, int Limit) regen_bonus() => default;

    /// <summary>
    /// What the coins regenerated in the player's absence are multiplied by, or null for nothing. A player whose coins are
    /// multiplied is told of a full balance by the members' notification, "MaxRegenMember".
    /// </summary>
    int? offline_regen_multiplier() => null;
}
