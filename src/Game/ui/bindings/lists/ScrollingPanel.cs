/*
 * Keeps one panel position and passes each change of it through move_to, which also places the
 * scrolled object. The first frame works out the view size and the stops, and restores the
 * remembered position. After that a drag pushes the panel from the touch listener, and on_frame
 * stands back until it ends. Without a drag, on_frame lets the momentum run out, then travels to
 * the target of a seek or springs back inside the stops. Stops and named places are in content
 * space, so their signs are turned when they become panel positions.
 */
using static CoinShover.ScrollingPanelMarker;

namespace CoinShover;

/// <summary>
/// Moves a large object under the finger, with momentum and a spring at the stops that its markers set, and travels to
/// named markers. The panel's position is the negative of the point of the content that is in view.
/// </summary>
public sealed partial class ScrollingPanel : DialogComponent
{
    public enum SeekMode { center, top, bottom }

    const float MOMENTUM_BLEED_STRENGTH = 50, SEEK_SPEED_MIN = 15;

    /// <summary>Canvas units a second, at the start of a seek.</summary>
    [EditorField] internal float m_seek_speed = 200;

    [EditorField] internal bool m_x_scrolling_enabled, m_y_scrolling_enabled = true;
    [EditorField] internal SceneObject m_object_to_scroll = null!;

    /// <summary>The view's height in canvas units, on a screen whose height over width is the base ratio.</summary>
    [EditorField] internal int m_base_height = 1024;

    [EditorField] internal float m_base_aspect_ratio = 1.65f;

    /// <summary>Markers below the panel add themselves.</summary>
    [EditorField] internal List<ScrollingPanelMarker> m_markers = [];

    [EditorField] internal bool m_start_at_max = true;

    /// <summary>How far it can be pulled beyond the stops.</summary>
    [EditorField] internal float m_overscroll_limit_x, m_overscroll_limit_y = 50;

    /// <summary>Room that is kept free at the bottom and at the top.</summary>
    [EditorField] internal float m_banner_height = 99, m_menu_height = 59;

    /// <summary>With "_x" and "_y", the named values that remember the position.</summary>
    [EditorField] internal string m_cached_position_registry_name = "";

    /// <summary>
    /// The position and the target are panel positions; m_min_pos and m_max_pos are view centres in
    /// content space, with the opposite sign.
    /// </summary>
    Vector2 m_panel_position, m_momentum, m_target, m_min_pos, m_max_pos = Vector2.One, m_view_size;
    float m_original_distance_to_target = 1;
    bool m_is_seeking_target, m_scrolling_ranges_initialized;
    NamedValueFloat? m_cached_position_value_x, m_cached_position_value_y;

    /// <summary>1 for each axis that scrolls.</summary>
    Vector2 Axes => new(m_x_scrolling_enabled ? 1 : 0, m_y_scrolling_enabled ? 1 : 0);

    /// <summary>
    /// A disabled marker does not count, but a stop that is switched on or off takes effect only
    /// when update_boundaries next runs, as at the start of a touch.
    /// </summary>
    IEnumerable<ScrollingPanelMarker> Markers => m_markers.Where(marker => marker.is_live() && marker.Enabled);

    public void add_marker(ScrollingPanelMarker? marker)
    {
        // A marker that is already in the list from the editor also adds itself, and must not be
        // there twice.
        if (marker != null && !m_markers.Contains(marker))
            m_markers.Add(marker);
    }

    /// <summary>Starts to travel to a point of the content.</summary>
    public void set_target(float x, float y)
    {
        m_target = clamped(-new Vector2(x, y), slack: Vector2.Zero);
        m_original_distance_to_target = Vector2.Distance(m_panel_position, m_target);
        m_is_seeking_target = true;
    }

    public void seek_to_target(string target_name, SeekMode mode)
    {
        // If several markers share the name, the last one wins here, while jump_to_target takes
        // the first.
        foreach (var point in points_named(target_name, mode))
            set_target(point.X, point.Y);
    }

    /// <summary>Ignored during a drag.</summary>
    public void jump_to_target(string target_name, SeekMode mode)
    {
        if (m_is_dragging || points_named(target_name, mode) is not [var point, ..])
            return;
        // Used for its clamping to the stops; the seek that it starts is called off at once.
        set_target(point.X, point.Y);
        m_is_seeking_target = false;
        move_to(m_target);
    }

    public void move_to_target(string target_name)
    {
        seek_to_target(target_name, SeekMode.center);
        move_to(m_target);
    }

    public void validity_checks()
    {
        if (!m_object_to_scroll.is_live())
            Log.error("m_object_to_scroll is null.");
        if (Maths.approximately(m_base_aspect_ratio, 0))
            Log.error("m_base_aspect_ratio cannot be 0.");
        if (m_button_click_max_distance < 0)
            Log.error("m_button_click_max_distance cannot be below 0.");
        if (m_base_height <= 1)
            Log.error("m_base_height is invalid.");
    }

    protected override void on_frame()
    {
        // The stops come from markers that add themselves in their own on_create, so they are read
        // at the first frame and not at creation.
        if (!m_scrolling_ranges_initialized)
            initialize_scrolling_ranges();
        if (m_is_dragging)
            return;
        if (m_momentum != Vector2.Zero && !m_is_seeking_target)
            coast();

        // Without a seek the goal is the nearest position inside the stops, so a panel that is
        // already inside them stays put.
        var goal = m_is_seeking_target ? m_target : clamped(m_panel_position, slack: Vector2.Zero);
        if (m_is_seeking_target || goal != m_panel_position)
            approach(goal);
    }

    void initialize_scrolling_ranges()
    {
        m_scrolling_ranges_initialized = true;
        // With the default fields, a screen twice as high as wide gives 1024 * 2 / 1.65, a height
        // of 1241 units, and a width of 621.
        m_view_size = Vector2.Round(new Vector2(1, (float)Screen.Height / Screen.Width) * m_base_height / m_base_aspect_ratio);
        update_boundaries();
        var start = clamped(m_start_at_max ? -m_max_pos : -m_min_pos, slack: Vector2.Zero);
        m_cached_position_value_x ??= remembered("_x", start.X);
        m_cached_position_value_y ??= remembered("_y", start.Y);
        move_to(new Vector2(m_cached_position_value_x.Value, m_cached_position_value_y.Value));
        // Brings a remembered position that lies beyond the present stops back to the nearest one;
        // a position inside them counts as arrived in the same frame.
        set_target(-m_panel_position.X, -m_panel_position.Y);
    }

    NamedValueFloat remembered(string axis, float otherwise) =>
        NamedValueRegistry.Root.get_named_value(m_cached_position_registry_name + axis) as NamedValueFloat
        ?? NamedValueRegistry.Root.set_float(m_cached_position_registry_name + axis, otherwise);

    void update_boundaries()
    {
        // An axis that does not scroll starts with both bounds at 0, a scrolling one practically
        // without bounds. Of several stops on one side the tightest holds: tops at 900 and 700
        // give 700.
        Vector2 low = Axes * float.MinValue, high = Axes * float.MaxValue;
        foreach (var marker in Markers)
        {
            switch (marker.Type)
            {
                case MarkerType.FullStopLeft: low.X = Math.Max(low.X, marker.Position.X); break;
                case MarkerType.FullStopRight: high.X = Math.Min(high.X, marker.Position.X); break;
                case MarkerType.FullStopBottom: low.Y = Math.Max(low.Y, marker.Position.Y); break;
                case MarkerType.FullStopTop: high.Y = Math.Min(high.Y, marker.Position.Y); break;
            }
        }
        // The view's centre stays half a view inside the stops, apart from the room for menu and
        // banner. With a height of 1024, stops at 1000 and -1000 and the default margins, the
        // centre goes from -587 to 547, so the panel's Y goes from -547 to 587.
        m_max_pos = high - Axes * m_view_size / 2 + Vector2.UnitY * m_menu_height;
        m_min_pos = low + Axes * m_view_size / 2 - Vector2.UnitY * m_banner_height;
    }

    Vector2[] points_named(string name, SeekMode mode)
    {
        // Moves the point from the marker to where the view's centre must be: for top, half a view
        // below it, so that the marker meets the upper edge; for bottom, above it, leaving the
        // banner free.
        float lift = mode switch
        {
            SeekMode.top => -m_view_size.Y / 2,
            SeekMode.bottom => m_view_size.Y / 2 - m_banner_height,
            _ => 0,
        };
        return [.. Markers.Where(marker => marker.Type == MarkerType.NamedPosition && name != "" && marker.TargetName == name)
            .Select(marker => marker.Position + Vector2.UnitY * lift)];
    }

    /// <summary>
    /// Negating swaps the ends: the greatest view centre gives the lowest panel position. Slack
    /// widens both ends.
    /// </summary>
    Vector2 clamped(Vector2 position, Vector2 slack) => new(
        Maths.clamp(position.X, -m_max_pos.X - slack.X, slack.X - m_min_pos.X),
        Maths.clamp(position.Y, -m_max_pos.Y - slack.Y, slack.Y - m_min_pos.Y));

    void push(Vector2 offset) => move_to(clamped(m_panel_position + offset, new(m_overscroll_limit_x, m_overscroll_limit_y)));

    void coast()
    {
        static float settled(float speed) => speed is >= -0.001f and < 0.001f ? 0 : speed;
        // Loses up to a fifth of the momentum: in a frame of 0.01 seconds the blend is 0.5, so 10
        // becomes 9. The result is added as an offset for this frame, not multiplied by the time
        // again.
        var slowed = Maths.lerp(m_momentum, 0.8f * m_momentum, Time.Delta * MOMENTUM_BLEED_STRENGTH);
        // Tiny speeds become exactly 0, since on_frame coasts for as long as the momentum is not
        // zero.
        m_momentum = new Vector2(settled(slowed.X), settled(slowed.Y));
        push(m_momentum);
    }

    /// <summary>A seek slows down as it arrives; a spring back does not.</summary>
    void approach(Vector2 goal)
    {
        float distance = Vector2.Distance(m_panel_position, goal);
        // Also catches a distance of 0, which the division in the last line could not take.
        bool has_arrived = distance <= Time.Delta * SEEK_SPEED_MIN;
        // Of a seek over 300 units, 150 left means half of m_seek_speed; the minimum keeps the
        // last stretch from taking forever.
        float speed =
            Math.Max(m_seek_speed * (m_is_seeking_target ? distance / m_original_distance_to_target : 1), SEEK_SPEED_MIN);
        // A spring back drops the momentum in its first frame, or the next coast would push
        // against it.
        if (has_arrived || !m_is_seeking_target)
            (m_momentum, m_is_seeking_target) = (Vector2.Zero, false);
        move_to(has_arrived ? goal : Maths.lerp(m_panel_position, goal, speed * Time.Delta / distance));
    }

    void move_to(Vector2 position)
    {
        m_panel_position = position;
        if (!float.IsNaN(position.X) && !float.IsNaN(position.Y))
            m_object_to_scroll.Transform.LocalPosition = new Vector3(position, m_object_to_scroll.Transform.LocalPosition.Z);
    }
}
