namespace CoinShover;

/// <summary>One touch of a frame, and what lies under it.</summary>
public sealed class TouchResult
{
    /// <summary>Null over empty space.</summary>
    public SceneObject? TouchedObject { get; set; }

    public Vector3 RaycastIntersectionPosition { get; set; }

    public Camera? RaycastCamera { get; set; }

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 ScreenTouchPosition { get; set; }

    public TouchPhase Phase { get; set; } = TouchPhase.Stationary;

    public int TouchIndex { get; set; } = -1;
}
