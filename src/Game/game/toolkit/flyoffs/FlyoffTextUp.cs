namespace CoinShover;

/// <summary>A rising text. When its end is not above its origin, it flies its path shifted to finish at the origin.</summary>
public class FlyoffTextUp : FlyoffBase
{
    Vector3[]? m_path_default;

    /// <summary>The path of each flight, which the flight's jitter moves: written afresh from the default at each play.</summary>
    Vector3[]? m_path_flown;

    public override void play(Options options)
    {
        var path = m_path_default ??= [.. BezierPath.Points];
        bool is_shifted = options is { BezierOptions.End: Transform end, ChoreographyOrigin: { } origin }
            && end.is_live() && origin.is_live()
            && needs_shift(end.Position.Y, origin.Position.Y + options.ChoreographyOriginOffset.Y);
        var shift = is_shifted ? path[0] - path[^1] : Vector3.Zero;
        var flown = m_path_flown ??= new Vector3[path.Length];
        for (int i = 0; i < path.Length; i++)
            flown[i] = path[i] + shift;
        BezierPath.Points = flown;
        base.play(options);
    }

    protected virtual bool needs_shift(float end_y, float origin_y) => end_y <= origin_y;
}
