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

    /// <summary>Starts it over for a finger's place in a new frame, with nothing found under it yet.</summary>
    internal TouchResult renew(Vector2 position, TouchPhase phase)
    {
        (TouchedObject, RaycastIntersectionPosition, RaycastCamera) = (null, default, null);
        (ScreenTouchPosition, Phase, TouchIndex) = (position, phase, -1);
        return this;
    }
}
