/*
 * After each screen change, enables the panels, renderers and colliders on and below its object if
 * the new screen is m_screen_mode, and disables them otherwise.
 */
namespace CoinShover;

/// <summary>Lets everything below it be seen and touched only while one screen is current.</summary>
public sealed class ScreenModeVisibilityBinding : Component
{
    readonly Subscriptions m_subscriptions = new();

    [EditorField] internal ScreenType m_screen_mode;

    public void set_visible(bool visible)
    {
        // Inactive children are included, so that one activated later already has the right state.
        foreach (Component part in get_components_in_children<Component>(include_inactive: true))
        {
            if (part is UIPanel or Renderer or Collider)
                part.Enabled = visible;
        }
    }

    protected override void on_create() =>

        m_subscriptions.add(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,

            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);

    /// <summary>
    /// The event is static, and would go on calling a destroyed component.
    /// </summary>
    protected override void on_destroy() => m_subscriptions.undo_all();

    void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced) =>
        set_visible(new_screen == m_screen_mode);
}
