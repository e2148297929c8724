namespace CoinShover.Engine;

/// <summary>Game time, in seconds. It moves only from frame to frame; the date is <see cref="Clock"/>'s business.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long, so that a stall is not followed by a burst of catching up.</summary>
    public const float MAX_DELTA = 0.1f;

    static long s_startup = Clock.Provider.GetTimestamp();
    /// <summary>Game time since the last physics step ended.</summary>
    static double s_unstepped;

    /// <summary>Solver steps taken of the physics step under way.</summary>
    static int s_solver_steps;

    static float s_frame_delta;

    /// <summary>Game seconds per real second.</summary>
    public static float Scale { get; set => field = Math.Max(value, 0); } = 1;

    /// <summary>The length of a physics step in game seconds.</summary>
    public static float FixedStep { get; set => field = Math.Max(value, 0.001f); } = 0.02f;

    /// <summary>Scaled length of this frame, or of the physics step while one runs.</summary>
    public static float Delta => InPhysicsStep ? FixedStep : s_frame_delta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)Elapsed;

    public static float UnscaledNow => (float)UnscaledElapsed;
    public static double Elapsed { get; private set; }
    public static double UnscaledElapsed { get; private set; }

    /// <summary>Real time since the start; it also runs within a frame and while the game is paused.</summary>
    public static float RealtimeSinceStartup => (float)Clock.Provider.GetElapsedTime(s_startup).TotalSeconds;

    public static int FrameCount { get; private set; }
    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public static float StepFraction => Maths.clamp01((float)(s_unstepped / FixedStep));

    /// <summary>
    /// Forgets the game time that has gathered towards the next physics step, so that the steps missed while physics stood
    /// still are not all taken at once when it runs again.
    /// </summary>
    public static void drop_unstepped_time() => (s_unstepped, s_solver_steps) = (0, 0);

    internal static void begin_frame(float real_seconds)
    {
        FrameCount++;
        UnscaledDelta = real_seconds;
        s_frame_delta = Math.Min(real_seconds, MAX_DELTA) * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += s_frame_delta;
        s_unstepped += s_frame_delta;
    }

    /// <summary>
    /// Whether the clock has reached the point of the next solver step, and which of its physics step's it is. Each is due
    /// at its own share of the step, so that a frame shorter than a physics step carries some of its solver steps, not all;
    /// the last is due when the whole step is, and ends it.
    /// </summary>
    internal static bool take_solver_step(out int index)
    {
        index = s_solver_steps;
        int last = Simulation.SOLVER_STEPS - 1;
        double due = index == last ? FixedStep : (double)FixedStep * (index + 1) / Simulation.SOLVER_STEPS;
        if (s_unstepped < due)
            return false;
        if (index == last)
            s_unstepped -= FixedStep;
        s_solver_steps = index == last ? 0 : index + 1;
        return true;
    }

    internal static void reset()
    {
        s_startup = Clock.Provider.GetTimestamp();
        Elapsed = UnscaledElapsed = s_unstepped = UnscaledDelta = s_frame_delta = FrameCount = s_solver_steps = 0;
        (Scale, FixedStep, InPhysicsStep) = (1, 0.02f, false);
    }
}
