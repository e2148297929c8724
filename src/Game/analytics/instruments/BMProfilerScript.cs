/*
 * Samples the managed heap and the frame rate from on_frame, and keeps the results in static
 * fields that get_metrics_data formats as text. Because those fields are static, the text can be
 * fetched without a reference to the component. The stopwatches are separate: they share only the
 * static dictionary of start times and do not depend on frames.
 */
namespace CoinShover;

/// <summary>Keeps memory and frame-rate figures for a text overlay, and named stopwatches. Development builds only.</summary>
public sealed class BMProfilerScript : Component
{
    /// <summary>
    /// Decimal megabytes: 5,500,000 bytes read as 5.5.
    /// </summary>
    const double BYTES_PER_MEGABYTE = 1_000_000;

    /// <summary>Game seconds between two readings of the heap's size.</summary>
    [EditorField] internal float m_memory_query_time = 10;

    [EditorField] internal bool m_memory_profiling_enabled;

    static readonly Dictionary<string, float> s_timer_starts = [];
    static double s_memory, s_memory_change, s_highest_memory;
    /// <summary>
    /// The lowest rate starts high so that the first reading replaces it; until then the text shows
    /// 10000.
    /// </summary>
    static int s_fps, s_fps_change, s_highest_fps, s_lowest_fps = 10000;

    float m_memory_seconds;
    float m_fps_seconds;
    int m_frames;

    /// <summary>A stopwatch that is already running keeps its start.</summary>
    public static void start_timer(string timer_name, bool log = false) =>
        s_timer_starts.TryAdd(timer_name, Time.RealtimeSinceStartup);

    /// <summary>The real seconds that the stopwatch has run; 0 if it is not running.</summary>
    public static float check_timer_current_time(string timer_name, bool log = false) =>
        s_timer_starts.TryGetValue(timer_name, out var start) ? Time.RealtimeSinceStartup - start : 0;

    public static void end_timer(string timer_name, bool log = false) => s_timer_starts.Remove(timer_name);

    /// <summary>Without a name, removes every stopwatch.</summary>
    public static void clear_timers(string? timer_name = null, bool log = false)
    {
        if (string.IsNullOrEmpty(timer_name))
            s_timer_starts.Clear();
        else
            end_timer(timer_name);
    }

    /// <summary>
    /// Only formats the last readings and measures nothing, apart from asking for the connection
    /// state.
    /// </summary>
    public static string get_metrics_data() =>
        $"Current Memory Usage: {s_memory} MB.\n"
        + $"Change in Memory:     {s_memory_change} MB.\n"
        + $"Highest Memory Usage: {s_highest_memory}MB.\n"
        + $"Current FPS:          {s_fps}.\n"
        + $"Change in FPS:        {s_fps_change}.\n"
        + $"Highest FPS:          {s_highest_fps}.\n"
        + $"Lowest FPS:           {s_lowest_fps} .\n"
        + $"Network Connectivity: {NetworkStateManager.IsConnected}.\n";

    protected override void on_start()
    {
        if (Application.IsDevelopmentBuild)
            SceneObject.keep_across_scenes();
        else
            SceneObject.destroy();
    }

    protected override void on_frame()
    {
        if (m_memory_profiling_enabled)
            measure_memory();
        measure_frame_rate();
    }

    void measure_memory()
    {
        // Time gathers only while memory profiling is enabled, so the first reading comes a full
        // interval after that.
        m_memory_seconds += Time.Delta;
        if (m_memory_seconds < m_memory_query_time)
            return;

        // No collection is forced, so the figure includes garbage that has not been reclaimed yet.
        var memory = GC.GetTotalMemory(forceFullCollection: false) / BYTES_PER_MEGABYTE;
        // Must run before s_memory is overwritten. The sign is kept: going from 12.5 to 11.25
        // gives -1.25. The first change equals the whole heap, since the previous value is 0.
        s_memory_change = Math.Round(memory - s_memory, 6);
        s_memory = memory;
        s_highest_memory = Math.Max(s_highest_memory, memory);
        m_memory_seconds = 0;
    }

    void measure_frame_rate()
    {
        m_frames++;
        m_fps_seconds += Time.Delta;
        if (m_fps_seconds < 1)
            return;

        // Unlike the change in memory, this has no sign: 60 to 45 and 45 to 60 both give 15. The
        // frame count itself serves as the rate, as a window closes with the frame that brings it
        // to one second.
        s_fps_change = Math.Abs(s_fps - m_frames);
        s_fps = m_frames;
        s_highest_fps = Math.Max(s_highest_fps, s_fps);
        s_lowest_fps = Math.Min(s_lowest_fps, s_fps);
        (m_frames, m_fps_seconds) = (0, 0);
    }
}
