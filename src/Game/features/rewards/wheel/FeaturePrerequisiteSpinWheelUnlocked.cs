namespace CoinShover;

/// <summary>Met once the fortune wheel is unlocked.</summary>
public sealed class FeaturePrerequisiteSpinWheelUnlocked : FeaturePrerequisite
{
    public override bool IsMet => SpinWheelManager.Instance.live()?.IsUnlocked ?? false;
}
