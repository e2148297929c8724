namespace CoinShover.Engine;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth function through keyframes; before the first and after the last it holds their values.</summary>
[Shared]
public sealed class AnimationCurve(params Keyframe[] keys)
{
    readonly Keyframe[] m_keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The number of keys.</summary>
    public int Length => m_keys.Length;

    public static AnimationCurve linear(float start_time = 0, float start_value = 0, float end_time = 1, float end_value = 1) =>
        through((start_time, start_value), (end_time, end_value));

    public static AnimationCurve ease_in_out(
        float start_time = 0, float start_value = 0, float end_time = 1, float end_value = 1) =>
        new(new Keyframe(start_time, start_value), new Keyframe(end_time, end_value));

    /// <summary>Straight lines through points given in order of time.</summary>
    public static AnimationCurve through(params (float Time, float Value)[] points)
    {
        return new([.. points.Select((point, i) => new Keyframe(point.Time, point.Value, slope(i - 1), slope(i)))]);

        float slope(int i) => i >= 0 && i + 1 < points.Length && points[i + 1].Time > points[i].Time
            ? (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time)
            : 0;
    }

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float evaluate(float time)
    {
        if (m_keys.Length == 0)
            return 0;
        if (time <= m_keys[0].Time)
            return m_keys[0].Value;
        for (int i = 1; i < m_keys.Length; i++)
        {
            if (time < m_keys[i].Time)
                return hermite(m_keys[i - 1], m_keys[i], time);
        }
        return m_keys[^1].Value;
    }

    static float hermite(in Keyframe from, in Keyframe to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
