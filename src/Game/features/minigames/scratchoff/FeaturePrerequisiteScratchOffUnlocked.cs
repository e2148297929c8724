namespace CoinShover;

/// <summary>Met once the player's level has unlocked the token games, unless testers have switched them off.</summary>
public sealed class FeaturePrerequisiteScratchOffUnlocked : FeaturePrerequisite
{
    public override bool IsMet => ScratchOffManager.SystemEnabled && !ScratchOffManager.SystemForceDisabled;
}
