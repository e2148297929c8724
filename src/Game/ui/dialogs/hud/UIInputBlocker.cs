/*
 * Keeps one working blocker in s_instance and sets its collider by two routes. on_frame follows
 * what the pointer is over, while set_ui_blocker_status and a coming screen change force a state
 * through set_blocking. A forced state lasts only until on_frame finds that the pointer disagrees
 * with it.
 */
namespace CoinShover;

/// <summary>While the pointer is on a widget, switches its collider on and shaking by the device off.</summary>
public sealed class UIInputBlocker : Component
{
    readonly Subscriptions m_subscriptions = new();

    public const int UI_LAYER = 9;

    static UIInputBlocker? s_instance;

    /// <summary>Null in every blocker but the first.</summary>
    Collider? m_collider;

    public static void set_ui_blocker_status(bool enabled)
    {
        if (s_instance.live() is { m_collider: { } collider } blocker && collider.Enabled != enabled)
            blocker.set_blocking(enabled);
    }

    protected override void on_create()
    {
        // A later blocker gets neither collider nor subscription, so its on_frame does nothing.
        if (s_instance.is_live())
            return;
        s_instance = this;
        m_collider = get_component<Collider>();
        m_subscriptions.add(() => Menus.on_before_screen_change_event += on_before_screen_change_listener,
            () => Menus.on_before_screen_change_event -= on_before_screen_change_listener);
    }

    protected override void on_frame()
    {
        bool is_over_widget = UICamera.HoveredObject.live()?.Layer == UI_LAYER;
        // No hovered object counts as off a widget. Collider and shaking are written only when the
        // state changes.
        if (m_collider == null || m_collider.Enabled == is_over_widget)
            return;
        m_collider.Enabled = is_over_widget;
        ShakeSystem.Instance.ShakeViaAccelerometerEnabled = !is_over_widget;
    }

    protected override void on_destroy() => Menus.on_before_screen_change_event -= on_before_screen_change_listener;

    /// <summary>
    /// Relies on the order of ScreenType: Main to NewPrizeScreen, both included, unblock, and
    /// values outside that range block.
    /// </summary>
    void on_before_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced) =>
        set_blocking(new_screen is < ScreenType.Main or > ScreenType.NewPrizeScreen);

    void set_blocking(bool blocking)
    {
        m_collider?.Enabled = blocking;
        if (blocking)
            return;
        // Without this, the next on_frame could still see the old widget and switch the collider
        // on again.
        UICamera.HoveredObject = null;
        ShakeSystem.Instance.ShakeViaAccelerometerEnabled = true;
    }
}
