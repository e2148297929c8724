namespace CoinShover;

/// <summary>A reward that only names something: giving it does nothing.</summary>
public abstract class RewardMarker : RewardBase
{
    protected override void give_reward_internal(int level) { }
}

public sealed class RewardEarthquake : RewardMarker;

public sealed class RewardFullMoonEffect : RewardMarker
{
    public override string NameSingular => "Full Moon";
    public override string NamePlural => "Full Moon";
}

public sealed class RewardPlowSpeed : RewardMarker
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Speed Up Plow", "Speed Up Plow");
}

/// <summary>Regeneration reads its amount from the membership that carries it.</summary>
public sealed class RewardOfflineRegenMultiplier : RewardMarker;
