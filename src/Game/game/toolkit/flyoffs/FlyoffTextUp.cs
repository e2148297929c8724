namespace CoinShover;

/// <summary>A rising text. When its end is not above its origin, it flies its path shifted to finish at the origin.</summary>
public class FlyoffTextUp : FlyoffBase
{
    Vector3[]? m_path_default;

    public override void play(Options options)
    {
        var path = m_path_default ??= [.. BezierPath.Points];
        bool is_shifted = options is { BezierOptions.End: Transform end, ChoreographyOrigin: { } origin }
            && end.is_live() && origin.is_live()
            && needs_shift(end.Position.Y, origin.Position.Y + options.ChoreographyOriginOffset.Y);
        var shift = is_shifted ? path[0] - path[^1] : Vector3.Zero;
        BezierPath.Points = [.. path.Select(point => point + shift)];
        base.play(options);
    }

    protected virtual bool needs_shift(float end_y, float origin_y) => end_y <= origin_y;
}
