namespace CoinShover;

/// <summary>Met once the player's level has unlocked scratch-off, unless testers have switched it off.</summary>
public sealed class FeaturePrerequisiteScratchOffUnlocked : FeaturePrerequisite
{
    public override bool IsMet => ScratchOffManager.SystemEnabled && !ScratchOffManager.SystemForceDisabled;
}
