namespace CoinShover;

/// <summary>A timed boost of a single factor; its type says what the factor scales.</summary>
public class TimedBoostMultiplier : TimedBoostBase
{
    [EditorField] internal float m_factor = 2f;

    public float Factor => m_factor;

    /// <summary>1 while the boost is off.</summary>
    public float ActiveFactor { get; private set; } = 1f;

    public override void on_activate()
    {
        ActiveFactor = m_factor * FactorMultiplier;
        base.on_activate();
    }

    public override void on_deactivate()
    {
        ActiveFactor = 1f;
        base.on_deactivate();
    }
}
