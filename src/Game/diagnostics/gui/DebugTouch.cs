namespace CoinShover;

/// <summary>A touch whose every value can be set, for tools that make up their own.</summary>
public sealed record DebugTouch
{
    public enum TouchType { Direct, Indirect, Stylus }

    public float AltitudeAngle { get; set; }
    public float AzimuthAngle { get; set; }
    public Vector2 DeltaPosition { get; set; }
    public float DeltaTime { get; set; }
    public int FingerId { get; set; }
    public float MaximumPossiblePressure { get; set; }
    public TouchPhase Phase { get; set; }
    public Vector2 Position { get; set; }
    public float Pressure { get; set; }
    public float Radius { get; set; }
    public float RadiusVariance { get; set; }
    public Vector2 RawPosition { get; set; }
    public int TapCount { get; set; }
    public TouchType Type { get; set; }
}
