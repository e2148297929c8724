/*
 * Passes FpsTracker's events on to named values that a display can read. on_create registers the
 * values and then subscribes; from there each finished window updates the count and the colour.
 * Visibility is set from outside, through IsFPSCounterVisible.
 */
namespace CoinShover;

/// <summary>Publishes the frame rate and its traffic-light colour for the on-screen counter.</summary>
public sealed class FpsTrackerUI : ComponentSingleton<FpsTrackerUI>, INamedValueProvider
{
    public const string COLOR_VALUE = "FPSCounterColor", VISIBLE_VALUE = "FPSCounterVisible", COUNT_VALUE = "FPSCount";

    NamedValue<ComparableColor>? m_color;
    NamedValueBool? m_visible;
    NamedValueInt? m_count;

    /// <summary>
    /// The named value is the only store of this flag, so the property can be used only after
    /// register_named_values has run.
    /// </summary>
    public bool IsFPSCounterVisible { get => m_visible.get_value(); set => m_visible.set_value(value); }

    public void register_named_values()
    {
        m_color = NamedValueRegistry.Root.set_named_value<ComparableColor>(COLOR_VALUE);
        m_visible = NamedValueRegistry.Root.set_bool(VISIBLE_VALUE, false);
        m_count = NamedValueRegistry.Root.set_int(COUNT_VALUE, 0);
    }

    protected override void on_create()
    {
        Instance = this;
        // Registration precedes the subscriptions because the listeners write to these values.
        register_named_values();
        // The events are static and can outlive this component, so each subscription is given
        // together with its removal.
        listen(() => FpsTracker.on_fps_update_event += on_fps_update_listener,
            () => FpsTracker.on_fps_update_event -= on_fps_update_listener);
        listen(() => FpsTracker.on_fps_level_update_event += on_fps_level_update_listener,
            () => FpsTracker.on_fps_level_update_event -= on_fps_level_update_listener);
    }

    protected override void on_start() => SceneObject.set_active(Application.IsDevelopmentBuild);

    void on_fps_update_listener(int fps) => m_count.set_value(fps);

    void on_fps_level_update_listener(FpsTracker.FpsLevel level) => m_color.set_value(new ComparableColor(level switch
    {
        FpsTracker.FpsLevel.Low => Color.Red,
        FpsTracker.FpsLevel.Medium => Color.Yellow,
        _ => Color.Green,
    }));
}
