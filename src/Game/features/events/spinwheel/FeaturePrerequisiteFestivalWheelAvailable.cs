namespace CoinShover;

/// <summary>Met while the festival wheel is open to the player and within its running days.</summary>
public sealed class FeaturePrerequisiteFestivalWheelAvailable : FeaturePrerequisite
{
    public override bool IsMet => SpinWheelEventManager.Instance.live() is { IsUnlocked: true, IsWithinActiveDateRange: true };
}
