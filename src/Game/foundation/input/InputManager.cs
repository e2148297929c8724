namespace CoinShover;

/// <summary>
/// Hands each frame's touches, with the objects under them, to the game. Input layers and the screen rectangles that overlays
/// have blocked come first. Positions are pixels from the bottom left.
/// </summary>
public sealed class InputManager : Component
{
    public const string INPUT_MANAGER_NAME = "InputManager";
    public const float RAY_CAST_DISTANCE = 100f;
    public const int IGNORE_RAYCAST_LAYER = 2;

    /// <summary>Logs the object under the first touch.</summary>
    [EditorField] internal bool m_output_debug_info;

    /// <summary>Further layers that touches never hit.</summary>
    [EditorField] internal int[] m_layers_to_ignore = [];

    static InputManager? s_instance;
    static float s_time_of_last_touch;

    readonly List<IInputLayer> m_input_layers = [];

    /// <summary>
    /// The touches handed out, and the layers asked about them, filled anew for each touch: a player taps the machine a few
    /// times a second, and each tap would have made both lists again. A layer may take itself out while it is asked.
    /// </summary>
    readonly List<TouchResult> m_touches = [];

    /// <summary>One result for each finger, renewed in every frame that it is down rather than made again.</summary>
    readonly List<TouchResult> m_fingers = [];
    readonly List<IInputLayer> m_layers_asked = [];
    readonly Dictionary<string, BoundingBox> m_invalid_ui_rects = [];

    /// <summary>
    /// The list and a finger's result are filled anew for each touch: a listener reads them as it is raised, and copies
    /// what it keeps.
    /// </summary>
    public event Action<List<TouchResult>>? on_touch_result_event;

    /// <inheritdoc cref="on_touch_result_event"/>
    public static event Action<List<TouchResult>>? OnTouchResultEvent
    {
        add => Instance.on_touch_result_event += value;
        remove => s_instance.live()?.on_touch_result_event -= value;
    }

    public static InputManager Instance => PersistentHub.get(ref s_instance, INPUT_MANAGER_NAME);

    /// <summary>Seconds of game time.</summary>
    public static float TimeSinceLastTouch => Time.Now - s_time_of_last_touch;

    public int IgnoredLayerMask { get; private set; }

    public static void add_input_layer(IInputLayer layer) => Instance.m_input_layers.add_unique(layer);

    public static void remove_input_layer(IInputLayer layer) => s_instance.live()?.m_input_layers.Remove(layer);

    public static bool contains_input_layer(IInputLayer layer) => Instance.m_input_layers.Contains(layer);

    /// <summary>Delivers a synthetic touch at once, after any real touches of this moment.</summary>
    public static void simulate_touch(Vector2 position, TouchPhase phase) =>
        Instance.process_input(new TouchResult { ScreenTouchPosition = position, Phase = phase });

    /// <summary>Blocks the rectangle, edges included, in place of any earlier one of that name.</summary>
    public void set_invalid_bounds(string key, Rect rect) =>
        set_invalid_bounds(key, new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y));

    /// <inheritdoc cref="set_invalid_bounds(string, Rect)"/>
    public void set_invalid_bounds(string key, Vector2 top_left, Vector2 bottom_right) =>
        m_invalid_ui_rects[key] = new BoundingBox(top_left, bottom_right);

    public void remove_invalid_rect(string key) => m_invalid_ui_rects.Remove(key);

    public bool is_input_valid(Vector2 touch_position)
    {
        foreach (var box in m_invalid_ui_rects.Values)
        {
            if (box.contains(touch_position))
                return false;
        }
        return true;
    }

    protected override void on_create()
    {
        IgnoredLayerMask = m_layers_to_ignore.Aggregate(1 << IGNORE_RAYCAST_LAYER, (mask, layer) => mask | 1 << layer);
        UICamera.IsPointAllowed = is_input_valid;
    }

    protected override void on_late_frame()
    {
        if (Input.Touches.Count > 0)
            process_input(null);
    }

    void process_input(TouchResult? simulated)
    {
        s_time_of_last_touch = Time.Now;
        if (on_touch_result_event == null)
            return;

        // Loops rather than queries: this runs in every frame that a finger is down.
        var touches = m_touches;
        touches.Clear();
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            if (m_fingers.Count == i)
                m_fingers.Add(new TouchResult());
            touches.Add(m_fingers[i].renew(Input.Touches[i].Position, Input.Touches[i].Phase));
        }
        touches.add_unique(simulated);
        for (int i = 0; i < touches.Count; i++)
            touches[i].TouchIndex = i;

        m_layers_asked.Clear();
        m_layers_asked.AddRange(m_input_layers);
        foreach (var layer in m_layers_asked)
        {
            if (!layer.should_continue_processing(touches))
                return;
        }
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            if (!is_input_valid(touches[i].ScreenTouchPosition))
                touches.RemoveAt(i);
        }
        if (touches.Count == 0)
            return;

        foreach (var touch in touches)
            find_touched_object(touch);
        if (m_output_debug_info && touches[0].TouchedObject is { } touched)
            Log.warning($"InputManager: process_input: touch event for {touched.Name}");
        on_touch_result_event?.Invoke(touches);
    }

    /// <summary>Of the cameras whose ray hits something, the one drawn last wins. A widget hides the world behind it.</summary>
    void find_touched_object(TouchResult touch)
    {
        float best_depth = float.MinValue;
        bool on_widget = UICamera.OwnsPointer && touch.TouchIndex < Input.TouchCount;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if ((on_widget && camera != UICamera.MainCamera) || camera.Depth < best_depth)
                continue;
            var ray = camera.screen_point_to_ray(touch.ScreenTouchPosition);
            if (camera.Depth == best_depth)
            {
                Log.error($"InputManager: process_input: \"{camera.Name}\" has the same depth as another camera in the scene.");
            }
            else if (Physics.raycast(ray, out var hit, RAY_CAST_DISTANCE, camera.CullingMask & ~IgnoredLayerMask))
            {
                best_depth = camera.Depth;
                touch.RaycastCamera = camera;
                touch.RaycastIntersectionPosition = hit.Point;
                touch.TouchedObject = hit.Collider.SceneObject;
            }
        }
    }

    /// <summary>A screen rectangle that includes its edges.</summary>
    public readonly record struct BoundingBox(Vector2 TopLeft, Vector2 BottomRight)
    {
        public bool contains(Vector2 point) =>
            MathHelper.within_inclusive(point.X, TopLeft.X, BottomRight.X)
            && MathHelper.within_inclusive(point.Y, BottomRight.Y, TopLeft.Y);

        public override string ToString() => $"X ({TopLeft.X} - {BottomRight.X}), Y ({TopLeft.Y} - {BottomRight.Y})";
    }
}
