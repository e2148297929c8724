namespace CoinShover;

/// <summary>Fills its sprite by where a number lies in a range. Set the range: in the default one, all is half full.</summary>
public sealed class ValueSpriteFillBinding : ValueFloatBinding
{
    [EditorField] internal float m_min_value = int.MinValue, m_max_value = int.MaxValue;
    [EditorField] internal bool m_invert;

    public float get_percentage_conversion(float number)
    {
        if (m_max_value == m_min_value)
            return 0;
        float fraction = (number - m_min_value) / (m_max_value - m_min_value);
        return m_invert ? 1 - fraction : fraction;
    }

    protected override void trigger_binding(SceneObject target, float number) =>
        get_component<UISprite>()?.FillAmount = get_percentage_conversion(Maths.clamp(number, m_min_value, m_max_value));
}
