namespace CoinShover;

/// <summary>Marks its object as new, and removes itself after a while.</summary>
public sealed class IsNew : Component
{
    /// <summary>Seconds of game time.</summary>
    public const float NEW_ATTRIBUTE_DURATION = 5f;

    float m_end_time;

    protected override void on_create() => m_end_time = Time.Now + NEW_ATTRIBUTE_DURATION;

    protected override void on_frame()
    {
        if (Time.Now >= m_end_time)
            destroy();
    }
}
