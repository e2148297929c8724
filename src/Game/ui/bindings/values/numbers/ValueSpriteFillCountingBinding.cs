namespace CoinShover;

/// <summary>A fill that counts through whole numbers, so it needs a wider range than 0 to 1.</summary>
public sealed class ValueSpriteFillCountingBinding : CountingFillBinding
{
    [EditorField] internal float m_min_value = int.MinValue, m_max_value = int.MaxValue;

    bool m_awake_complete;

    protected override (float Min, float Max) Range => (m_min_value, m_max_value);

    protected override bool IsReady => m_awake_complete;

    protected override float step_at(float number) => MathF.Round(number);

    protected override void on_create()
    {
        base.on_create();
        m_awake_complete = true;
    }
}
