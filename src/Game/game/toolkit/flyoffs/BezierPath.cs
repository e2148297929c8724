namespace CoinShover;

/// <summary>
/// Flies a target along a smooth path that touches its first and last point and passes near the others. The path's own
/// object is deactivated when a flight ends.
/// </summary>
public sealed partial class BezierPath : Component
{
    /// <summary>Where the path parameter ends by default: the target rests on the last point from 1 until then.</summary>
    public const float DEFAULT_T_END = 1.75f;

    /// <summary>Two or more, in the path's local space.</summary>
    [EditorField] internal Vector3[] m_points = [];

    /// <summary>
    /// The points as they were set, which each flight's jitter starts from: <see cref="m_points"/> holds the flight's own.
    /// A plain copy, where an object for each point below the path took some 440 bytes apiece in every flyoff made.
    /// </summary>
    [EditorField] internal Vector3[] m_authored_points = [];

    /// <summary>Placed by its local position, so its parent's space should be the path's.</summary>
    [EditorField] internal Transform? m_target;
    [EditorField] internal bool m_look_at_path;

    /// <summary>Ignore the z of a flight's start and end. Among widgets, z is the drawing order.</summary>
    [EditorField] internal bool m_is_flat;

    /// <summary>Seconds of game time from the first point to the last.</summary>
    [EditorField] internal float m_duration;

    /// <summary>
    /// Where the path parameter ends when a flight does not say: the target rests on the last point from 1 until then, and
    /// the flight's end is heard and counted only then.
    /// </summary>
    [EditorField] internal float m_end = DEFAULT_T_END;

    /// <summary>
    /// How many of the last waypoints a flight's approach (<see cref="Options.Approach"/>) may take; the rest keep their
    /// jitter, so that the icons still swing wide before they come in.
    /// </summary>
    [EditorField] internal int m_approach_points;

    /// <summary>How far a point may be moved at random, either way along each axis.</summary>
    [EditorField] internal Vector3 m_jitter_start, m_jitter_waypoints, m_jitter_end;

    Options m_options;

    public bool Playing { get; private set; }

    public float Duration => m_options.Duration > 0f ? m_options.Duration : m_duration;

    public Transform? Target { get => m_target; set => m_target = value; }

    public Vector3[] Points
    {
        get => m_points;
        set
        {
            m_points = value;
            // Kept in its room: a rising text sets its points afresh at each play.
            if (m_authored_points.Length != value.Length)
                m_authored_points = new Vector3[value.Length];
            value.CopyTo(m_authored_points, 0);
        }
    }

    /// <summary>The points as they were set, without what a flight's jitter moved.</summary>
    public Vector3[] AuthoredPoints => [.. m_authored_points];

    public void validate_jitter() =>
        (m_jitter_start, m_jitter_waypoints) = (Vector3.Abs(m_jitter_start), Vector3.Abs(m_jitter_waypoints));

    /// <summary>Starts a flight. One that is under way ends without its finished event.</summary>
    public void play(Options bezier_params = default)
    {
        SceneObject.set_active(true);
        stop_all_routines();
        reset_to_beginning(bezier_params);
        start_routine(play_routine());
    }

    public void reset_to_beginning(Options bezier_params = default)
    {
        m_options = bezier_params;
        refresh_start();
        refresh_end();
        evaluate(0f);
    }

    public Vector3 get_position(float t)
    {
        evaluate(t, out var position, out _);
        return position;
    }

    /// <summary>Places the target.</summary>
    public void evaluate(float t)
    {
        if (!m_target.is_live())
            return;
        evaluate(t, out var position, out var direction);
        m_target.LocalPosition = position;
        if (m_look_at_path || m_options.LookAtPath)
            m_target.Rotation = Rotations.look(direction, Vector3.UnitY);
        else if (m_options.FaceNextPoint)
            TransformUtil.set_x_scale(m_target, direction.X < 0f ? -1f : 1f);
    }

    /// <summary>
    /// Each point owns an equal share of the parameter, and the piece between the midpoints on either side of it: a straight
    /// line for the first and the last point, and a quadratic curve for the others.
    /// </summary>
    public void evaluate(float raw_t, out Vector3 position, out Vector3 direction)
    {
        int last = m_points.Length - 1;
        int piece = Math.Clamp((int)MathF.Floor(m_points.Length * raw_t), 0, last);
        float u = Math.Clamp(m_points.Length * raw_t - piece, 0f, 1f);
        bool is_straight = piece == 0 || piece == last;
        if (m_options.IsEndMoving && !is_straight && piece == last - 1)
            refresh_end();

        var control = m_points[piece];
        var start = (m_points[Math.Max(piece - 1, 0)] + control) / 2f;
        var end = (control + m_points[Math.Min(piece + 1, last)]) / 2f;
        if (!is_straight)
            (start, end) = (Vector3.Lerp(start, control, u), Vector3.Lerp(control, end, u));
        position = Vector3.Lerp(start, end, u);
        direction = (end - start) * (is_straight ? 1f : 2f);
    }

    IEnumerator play_routine()
    {
        Playing = true;
        m_options.execute_on_play_event();
        refresh_start();
        apply_waypoint_jitter();

        float speed = Duration > 0f ? 1f / Duration : 1f;
        float t = m_options.T_Start ?? 0f, end_t = m_options.T_End ?? m_end;
        do
        {
            evaluate(t);
            t += Time.Delta * speed;
            yield return null;
        }
        while (t < end_t);

        // The options are cleared first, because the listener may start the next flight.
        evaluate(end_t);
        var finished = m_options;
        m_options = default;
        Playing = false;
        SceneObject.set_active(false);
        finished.execute_on_finished_event();
    }

    /// <summary>A flight that names no start begins where the path's own first point is, each time jittered afresh.</summary>
    void refresh_start()
    {
        if (m_options.Start == null && m_authored_points.Length > 0)
            m_points[0] = m_authored_points[0];
        refresh_point(ref m_points[0], m_options.Start, jitter_range(m_options.JitterStart, m_jitter_start));
    }

    void refresh_end()
    {
        if (m_options.End != null)
            refresh_point(ref m_points[^1], m_options.End, jitter_range(m_options.JitterEnd, m_jitter_end));
        // The waypoints that an approach may take are counted back from the end; a flight without one has them as authored.
        var approach = m_options.Approach ?? [];
        for (int back = 1; back <= m_approach_points && m_points.Length - 1 - back >= 1; back++)
        {
            int index = m_points.Length - 1 - back;
            if (back <= approach.Length)
                refresh_point(ref m_points[index], approach[^back], Vector3.Zero);
            else if (index < m_authored_points.Length)
                m_points[index] = m_authored_points[index];
        }
    }

    /// <summary>How many waypoints, counted back from the end, the flight's approach has taken.</summary>
    int ApproachCount => Math.Min(Math.Min(m_options.Approach?.Length ?? 0, m_approach_points), Math.Max(0, m_points.Length - 2));

    void refresh_point(ref Vector3 point, object? place, Vector3 range)
    {
        if (place is Transform transform && transform.is_live())
            point = Transform.inverse_transform_point(transform.Position);
        else if (place is Vector3 position)
            point = Transform.inverse_transform_point(position);
        if (m_is_flat)
            point.Z = 0f;
        if (Playing && range != Vector3.Zero)
            point += jitter(range);
    }

    void apply_waypoint_jitter()
    {
        var range = jitter_range(m_options.JitterWaypoints, m_jitter_waypoints);
        for (int i = 1; i < m_points.Length - 1 - ApproachCount && range != Vector3.Zero; i++)
            m_points[i] = m_authored_points[i] + jitter(range);
    }

    static Vector3 jitter_range(Vector3 of_flight, Vector3 of_path) => of_flight != Vector3.Zero ? of_flight : of_path;

    static Vector3 jitter(Vector3 range) => range * new Vector3(Rng.range(-1f, 1f), Rng.range(-1f, 1f), Rng.range(-1f, 1f));
}
