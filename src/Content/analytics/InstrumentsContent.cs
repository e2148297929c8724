/*
 * Supplies the development instruments in two halves: managers makes the components that measure,
 * and overlay makes the labels that show their values. They meet only through named values, so the
 * labels need the managers in the scene. Both halves test the same build flag.
 */
namespace CoinShover.Content;

/// <summary>The development build's frame counter, profiler text and samplers. A player's build has none of them.</summary>
static class InstrumentsContent
{
    /// <summary>In front of every dialog and pop-up.</summary>
    const float DEPTH = -1900;

    public static SceneObject[] managers() => Application.IsDevelopmentBuild
        ?
        [
            node("Instruments", new FpsTracker(), new FpsTrackerUI(), new DevelopmentInstruments()),
            node("Profiler", new BMProfilerScript { m_memory_profiling_enabled = true }),
        ]
        : [];

    /// <summary>
    /// Outside a development build this gives null, where managers gives an empty array, so a
    /// caller must allow for both.
    /// </summary>
    public static SceneObject? overlay() => Application.IsDevelopmentBuild
        ? Kit.layer("Instruments", fps_counter(), profiler_text()).at(0, 0, DEPTH)
        : null;

    /// <summary>
    /// Text, colour and visibility each follow a different FpsTrackerUI value; "0 FPS" is just the
    /// starting text.
    /// </summary>
    static SceneObject fps_counter() =>
        Kit.label("0 FPS", Lettering.Number, width: 260, align: Pivot.Left)
            .showing(FpsTrackerUI.COUNT_VALUE, "{0} FPS")
            .with(new ValueColorUIBinding { m_named_value = FpsTrackerUI.COLOR_VALUE })
            .pinned(Pivot.TopLeft, 154, -548)
            .when(FpsTrackerUI.VISIBLE_VALUE);

    static SceneObject profiler_text() =>
        Kit.label("", Lettering.Small, width: 900, height: 440, align: Pivot.TopLeft)
            .showing(DevelopmentInstruments.PROFILER_TEXT_VALUE)
            .pinned(Pivot.TopLeft, 474, -720);
}
