namespace CoinShover;

/// <summary>Marks its object as new, and removes itself after a while.</summary>
public sealed class IsNew : Component
{
    /// <summary>Seconds of game time.</summary>
    public const float NEW_ATTRIBUTE_DURATION = 5f;

    protected override void on_create() => destroy(NEW_ATTRIBUTE_DURATION);
}
