namespace CoinShover;

public sealed partial class BezierPath
{
    /// <summary>How one flight differs from the authored path.</summary>
    public struct Options
    {
        public Action? OnPlayEvent, OnFinishedEvent;

        /// <summary>A transform or a boxed world position, in place of the first or the last point.</summary>
        public object? Start, End;

        /// <summary>
        /// Places beside the end that the flight comes up to, in order, before it turns in: they take the places of the path's
        /// last waypoints, unjittered, so that a counter can bring its icons in by a way clear of the words around it.
        /// </summary>
        public Transform[]? Approach;

        /// <summary>Ranges per axis; one that is not zero replaces the path's own.</summary>
        public Vector3 JitterStart, JitterWaypoints, JitterEnd;

        /// <summary>The first and last value of the path parameter, which is 1 at the last point; 0 and the path's own end if unset.</summary>
        public float? T_Start, T_End;

        /// <summary>Seconds; when above 0 it replaces the path's own.</summary>
        public float Duration;

        /// <summary>Follow the end during the last curve.</summary>
        public bool IsEndMoving;

        /// <summary>Mirror the target while it travels to the left.</summary>
        public bool FaceNextPoint;

        /// <summary>Turn the target along the path.</summary>
        public bool LookAtPath;

        public readonly void execute_on_play_event() => OnPlayEvent?.Invoke();

        public readonly void execute_on_finished_event() => OnFinishedEvent?.Invoke();
    }
}
