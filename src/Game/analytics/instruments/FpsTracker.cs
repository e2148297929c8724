/*
 * Counts frames in on_frame over two nested spans of real time: a short window and a longer sample
 * made of windows. finish_window sets FPS and FPSLevel, whose setters raise the events that
 * FpsTrackerUI shows. finish_sample condenses the window rates into minimum, average and maximum
 * for AnalyticsSamplerFps.
 */
namespace CoinShover;

/// <summary>Measures the frame rate over half-second windows, and grades it. Development builds only.</summary>
public sealed class FpsTracker : ComponentSingleton<FpsTracker>
{
    public const float FPS_UPDATE_INTERVAL = 0.5f;

    /// <summary>Real seconds that one sample covers.</summary>
    [EditorField] internal float m_sample_rate_sec = 15;

    readonly List<int> m_sample_rates = [];
    float m_sample_seconds;
    float m_window_seconds;
    int m_window_frames;

    public enum FpsLevel { High, Medium, Low }

    public delegate void OnFpsSampleDelegate(int current_fps, int min_fps, int avg_fps, int max_fps);

    /// <summary>Raised after every window, changed or not; so is <see cref="on_fps_level_update_event"/>.</summary>
    public static event Action<int>? on_fps_update_event;

    public static event Action<FpsLevel>? on_fps_level_update_event;

    public static event OnFpsSampleDelegate? on_fps_sample_event;

    public bool IsTrackingFPS { get; set; }

    public int LowFPSAlertThreshold { get; set; } = 10;

    public int LowFPSWarningThreshold { get; set; } = 30;

    public int FPS
    {
        get;
        set
        {
            // Stored before the event, so a listener that reads the property sees the new value.
            // FPSLevel still holds the previous window's grade at that point.
            field = value;
            on_fps_update_event?.Invoke(value);
        }
    }

    public FpsLevel FPSLevel
    {
        get;
        set
        {
            field = value;
            on_fps_level_update_event?.Invoke(value);
        }
    }

    protected override void on_create() => Instance = this;

    protected override void on_start() => SceneObject.set_active(Application.IsDevelopmentBuild);

    protected override void on_frame()
    {
        // While the game is paused neither time nor frames are counted, so a pause does not
        // distort the rate.
        if (!IsTrackingFPS || Time.Scale <= float.Epsilon)
            return;

        m_window_seconds += Time.UnscaledDelta;
        m_sample_seconds += Time.UnscaledDelta;
        m_window_frames++;
        if (m_window_seconds < FPS_UPDATE_INTERVAL)
            return;

        // Has to come before finish_sample, whose Min, Max and Average throw on an empty list.
        finish_window();
        if (m_sample_seconds >= m_sample_rate_sec)
            finish_sample();
    }

    void finish_window()
    {
        // Divides by the time that really passed: 31 frames in 0.52 s give 59.6, stored as 60.
        FPS = (int)MathF.Round(m_window_frames / m_window_seconds);
        // The thresholds are exclusive. With 10 and 30, a rate of 9 is Low, 10 to 29 Medium, and
        // 30 High.
        FPSLevel = FPS < LowFPSAlertThreshold ? FpsLevel.Low : FPS < LowFPSWarningThreshold ? FpsLevel.Medium : FpsLevel.High;
        m_sample_rates.Add(FPS);
        (m_window_seconds, m_window_frames) = (0, 0);
    }

    void finish_sample()
    {
        m_sample_seconds = 0;
        on_fps_sample_event?.Invoke(FPS, m_sample_rates.Min(), (int)Math.Round(m_sample_rates.Average()), m_sample_rates.Max());
        m_sample_rates.Clear();
    }
}
