namespace CoinShover;

/// <summary>A touch whose every value can be set, for tools that make up their own.</summary>
public sealed record DebugTouch
{
    public enum TouchType { Direct, Indirect, Stylus }

    public float altitudeAngle { get; set; }
    public float azimuthAngle { get; set; }
    public Vector2 deltaPosition { get; set; }
    public float deltaTime { get; set; }
    public int fingerId { get; set; }
    public float maximumPossiblePressure { get; set; }
    public TouchPhase phase { get; set; }
    public Vector2 position { get; set; }
    public float pressure { get; set; }
    public float radius { get; set; }
    public float radiusVariance { get; set; }
    public Vector2 rawPosition { get; set; }
    public int tapCount { get; set; }
    public TouchType type { get; set; }
}
