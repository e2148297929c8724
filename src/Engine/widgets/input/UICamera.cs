namespace CoinShover.Engine;

/// <summary>
/// Turns the pointer into messages for the frontmost widget that takes input. Every component of that widget's object gets
/// "on_hover" (bool), "on_press" (bool), "on_select" (bool), "on_drag" (Vector2 pixels), "on_drag_out", "on_click" and
/// "on_double_click". All of it runs on real time.
/// </summary>
public sealed class UICamera : Component
{
    /// <summary>The messages of the pointer, and the type of what each carries.</summary>
    public static IReadOnlyDictionary<string, Type?> Messages { get; } = new Dictionary<string, Type?>
    {
        ["on_hover"] = typeof(bool), ["on_press"] = typeof(bool), ["on_select"] = typeof(bool), ["on_drag"] = typeof(Vector2),
        ["on_drag_out"] = null, ["on_click"] = null, ["on_double_click"] = null,
    };

    /// <summary>Canvas units that a press travels before a scroll view takes it over.</summary>
    const float DRAG_THRESHOLD = 24;

    const float DOUBLE_CLICK_SECONDS = 0.35f;

    /// <summary>The arguments of the press and hover messages, boxed once rather than at every touch.</summary>
    static readonly object s_true = true, s_false = false;

    SceneObject? m_hovered, m_pressed, m_selected, m_last_clicked;
    UIScrollView? m_scroll_view;
    Vector2 m_press_position, m_last_position, m_last_click_position;
    double m_last_click_time;
    bool m_owns_pointer, m_is_scrolling, m_is_outside;

    /// <summary>The one that is enabled.</summary>
    public static UICamera? Main { get; private set; }

    public static Camera? MainCamera => Main?.Root.Camera;

    /// <summary>Lets the game keep the pointer from the widgets at some screen points, such as those under an overlay.</summary>
    public static Func<Vector2, bool>? IsPointAllowed { get; set; }

    /// <summary>True from the press to the release, both frames included, of a touch that began on a widget.</summary>
    public static bool OwnsPointer => Main?.m_owns_pointer ?? false;

    /// <summary>The object under the pointer. Once cleared, it is found again when the pointer next moves or presses.</summary>
    public static SceneObject? HoveredObject
    {
        get => Main?.m_hovered.live() is { ActiveInHierarchy: true } hovered ? hovered : null;
        set => Main?.hand_over(ref Main.m_hovered, value, "on_hover");
    }

    /// <summary>The object that was pressed last; a text input takes the keyboard while it is this.</summary>
    public static SceneObject? SelectedObject
    {
        get => Main?.m_selected.live();
        set => Main?.hand_over(ref Main.m_selected, value, "on_select");
    }

    [field: EditorField]
    public UIRoot Root { get; set; } = null!;

    public static bool is_highlighted(SceneObject target) => HoveredObject == target;

    /// <summary>The object that a touch at a screen point would reach.</summary>
    public static SceneObject? object_at(Vector2 point) => Main is null ? null : hit(Main.Root.survey(), point);

    /// <summary>The point of an object's own plane that lies under the pointer.</summary>
    public static Vector2 pointer_in(Transform space)
    {
        var local = space.inverse_transform_point(MainCamera!.screen_to_world_point(new Vector3(Input.MousePosition, 0)));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The last widget drawn that the point hits; asked in every frame that the pointer moves.</summary>
    internal static SceneObject? hit(IReadOnlyList<PlacedWidget> widgets, Vector2 point)
    {
        if (IsPointAllowed?.Invoke(point) == false)
            return null;
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].is_hit(point))
                return widgets[i].Part?.SceneObject;
        }
        return null;
    }

    protected override void on_enable() => Main = this;

    protected override void on_disable()
    {
        if (Main == this)
            Main = null;
    }

    protected override void on_frame()
    {
        var position = Input.MousePosition;
        var delta = position - m_last_position;
        m_last_position = position;
        m_owns_pointer &= Input.TouchCount > 0;
        if (delta == Vector2.Zero && Input.TouchCount == 0 && Input.Wheel == 0 && m_hovered is null)
            return;

        var target = object_at(position);
        HoveredObject = target;
        if (Input.MousePressed)
            press(target, position);
        else if (Input.TouchCount > 0 && delta != Vector2.Zero)
            drag(target, position, delta);
        if (Input.MouseReleased)
            release(target, position);
        if (Input.Wheel != 0)
            scroll_view_of(target)?.scroll(Input.Wheel);
    }

    /// <summary>None of the components of a switched-off button hears of presses and clicks.</summary>
    internal static bool is_switched_off(SceneObject target) =>
        target.get_component<UIButtonColor>() is { Enabled: true, IsEnabled: false };

    static UIScrollView? scroll_view_of(SceneObject? target) =>
        target.live()?.get_component_in_parent<UIScrollView>() is { Enabled: true, ScrollEnabled: true } view ? view : null;

    void hand_over(ref SceneObject? holder, SceneObject? next, string message)
    {
        var previous = holder;
        if (previous == next)
            return;
        holder = next;
        previous.live()?.send_message(message, s_false);
        next.live()?.send_message(message, s_true);
    }

    void press(SceneObject? target, Vector2 position)
    {
        (m_pressed, m_press_position, m_owns_pointer) = (target, position, target is not null);
        (m_is_scrolling, m_is_outside) = (false, false);

        // A widget that follows drags itself, as a slider does, keeps them from the list that it sits in.
        m_scroll_view = target.live()?.understands("on_drag") == true ? null : scroll_view_of(target);
        m_scroll_view?.press(true);
        SelectedObject = target;
        if (target.is_live() && !is_switched_off(target))
            target.send_message("on_press", s_true);
    }

    void drag(SceneObject? target, Vector2 position, Vector2 delta)
    {
        if (m_scroll_view.is_live() && !m_is_scrolling)
            m_is_scrolling = Vector2.Distance(position, m_press_position) > DRAG_THRESHOLD * Root.PixelsPerUnit;
        if (m_is_scrolling)
            m_scroll_view.live()?.drag(delta / Root.PixelsPerUnit);
        m_pressed.live()?.send_message("on_drag", delta);

        var was_outside = m_is_outside;
        m_is_outside = m_is_scrolling || target != m_pressed;
        if (m_is_outside && !was_outside)
            m_pressed.live()?.send_message("on_drag_out");
    }

    void release(SceneObject? target, Vector2 position)
    {
        var pressed = m_pressed;
        m_scroll_view.live()?.press(false);
        (m_pressed, m_scroll_view) = (null, null);
        pressed.live()?.send_message("on_press", s_false);

        // A finger that stays put clicks what it pressed even when that has moved from under it, as in a dialog that
        // is still growing in.
        var stayed = !m_is_outside && Vector2.Distance(position, m_press_position) <= DRAG_THRESHOLD * Root.PixelsPerUnit;
        if (!pressed.is_live() || pressed != target && !stayed || m_is_scrolling || is_switched_off(pressed))
            return;

        bool is_quick = Time.RealtimeSinceStartup - m_last_click_time < DOUBLE_CLICK_SECONDS;
        var is_double = pressed == m_last_clicked && is_quick;
        // The second click of a double click whose first brought something else under the pointer, as a dialog that grows
        // in with a button where the first one was, presses nothing: the player meant the first button twice. A tap that
        // is no such echo reaches a dialog still growing in.
        bool is_echo = m_last_clicked is not null && pressed != m_last_clicked && is_quick
            && Vector2.Distance(position, m_last_click_position) <= DRAG_THRESHOLD * Root.PixelsPerUnit;
        (m_last_clicked, m_last_click_time, m_last_click_position) =
            (is_double || is_echo ? null : pressed, Time.RealtimeSinceStartup, position);
        if (is_echo || is_double && pressed.get_component<UIButton>() is { IgnoresDoubleClicks: true })
            return;
        pressed.send_message("on_click");
        if (is_double)
            pressed.live()?.send_message("on_double_click");
    }
}
