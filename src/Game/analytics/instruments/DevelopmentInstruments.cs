/*
 * Connects the measuring classes to the running game. On creation it registers the text value,
 * then a routine waits for the game before it starts the samplers, and each frame refreshes the
 * text from BMProfilerScript.
 */
namespace CoinShover;

/// <summary>
/// Starts the samplers of a development build, and publishes the profiler's text. The setting "fps=on" shows the frame
/// counter from the start, and "profiler=on" the text.
/// </summary>
public sealed class DevelopmentInstruments : ComponentSingleton<DevelopmentInstruments>, INamedValueProvider
{
    public const string PROFILER_TEXT_VALUE = "ProfilerText";

    NamedValueString? m_profiler_text;

    public bool IsProfilerVisible { get; set; }

    /// <summary>
    /// Visibility and tracking are switched together. FpsTracker raises samples only while
    /// tracking, so the frame-rate file gains sample rows only while the counter is on.
    /// </summary>
    public static void toggle_fps_counter()
    {
        var counter = FpsTrackerUI.Instance;
        counter.IsFPSCounterVisible = !counter.IsFPSCounterVisible;
        FpsTracker.Instance.IsTrackingFPS = counter.IsFPSCounterVisible;
    }

    public void register_named_values() => m_profiler_text = NamedValueRegistry.Root.set_string(PROFILER_TEXT_VALUE, "");

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
        IsProfilerVisible = Application.setting("profiler") == "on";
    }

    protected override void on_start() => start_routine(start_with_the_game());

    protected override void on_frame() => m_profiler_text.set_value(IsProfilerVisible ? BMProfilerScript.get_metrics_data() : "");

    IEnumerator start_with_the_game()
    {
        // The level sampler reads the player's XP as soon as it is initialized, so the game's
        // systems have to be ready first.
        yield return new WaitUntil(() => Main.Instance.IsDoneInitializing);

        new AnalyticsSamplerCoinShover().initialize();
        new AnalyticsSamplerFps().initialize("FrameRate.csv", timestamp_delegate: null);
        if (Application.setting("fps") == "on")
            toggle_fps_counter();
    }
}
