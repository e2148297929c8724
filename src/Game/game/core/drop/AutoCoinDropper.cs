namespace CoinShover;

/// <summary>Plays the machine by simulated touches, in development builds.</summary>
public sealed class AutoCoinDropper : Component
{
    readonly Subscriptions m_subscriptions = new();

    public enum DropMode
    {
        Off,

        /// <summary>Anywhere in the drop zone, at random intervals.</summary>
        Random,

        /// <summary>One volley behind the coins after each stroke of the pusher.</summary>
        Intelligent,
    }

    private const float WAIT_FOR_PLOW = float.MaxValue;

    // Where random touches fall, in fractions of the screen from its bottom left.
    [EditorField] internal float m_x_min = 0.232f;
    [EditorField] internal float m_x_max = 0.765f;
    [EditorField] internal float m_y_min = 0.662f;
    [EditorField] internal float m_y_max = 0.83f;

    // Seconds between two random touches.
    [EditorField] internal float m_min_delay = 0.1f;
    [EditorField] internal float m_max_delay = 0.5f;

    /// <summary>Seconds from the pusher's full extension to the volley.</summary>
    [EditorField] internal float m_intellegent_drop_plow_delay = 0.8f;

    /// <summary>The volley, one touch a frame, in fractions of the screen.</summary>
    [EditorField]
    internal Vector2[] m_intellegent_drop_touch_positions =
        [new(0.375f, 0.71f), new(0.5f, 0.71f), new(0.625f, 0.71f), new(0.375f, 0.65f), new(0.5f, 0.65f), new(0.625f, 0.65f)];

    private float m_next_drop_time;
    private int m_touch_index;

    /// <summary>Raised when the mode changes, with the new one.</summary>
    public static event Action<DropMode>? on_mode_changed_event;

    public DropMode Mode
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            TutorialManager.IgnorePlayerRedirects = value != DropMode.Off;
            m_next_drop_time = value == DropMode.Intelligent ? WAIT_FOR_PLOW : 0f;
            on_mode_changed_event?.Invoke(value);
        }
    }

    protected override void on_enable() =>

        m_subscriptions.add(() => Plow.on_plow_fully_extended_event += on_plow_fully_extended_listener,

            () => Plow.on_plow_fully_extended_event -= on_plow_fully_extended_listener);

    protected override void on_disable() => m_subscriptions.undo_all();

    protected override void on_frame()
    {
        if (!Application.IsDevelopmentBuild || Mode == DropMode.Off || Time.Now < m_next_drop_time
            || Menus.CurrentScreen != ScreenType.Main)
        {
            return;
        }

        Vector2 fraction = Mode == DropMode.Random ? next_random_touch() : next_volley_touch();
        Vector2 position = fraction * new Vector2(Screen.Width, Screen.Height);
        InputManager.simulate_touch(position, TouchPhase.Began);
        InputManager.simulate_touch(position, TouchPhase.Ended);
    }

    private Vector2 next_random_touch()
    {
        m_next_drop_time = Time.Now + Rng.range(m_min_delay, m_max_delay);
        return new Vector2(Rng.range(m_x_min, m_x_max), Rng.range(m_y_min, m_y_max));
    }

    private Vector2 next_volley_touch()
    {
        Vector2 touch = m_intellegent_drop_touch_positions[m_touch_index];
        m_touch_index = (m_touch_index + 1) % m_intellegent_drop_touch_positions.Length;
        m_next_drop_time = m_touch_index == 0 ? WAIT_FOR_PLOW : 0f;
        return touch;
    }

    private void on_plow_fully_extended_listener(Plow plow)
    {
        if (m_next_drop_time == WAIT_FOR_PLOW)
        {
            m_next_drop_time = Time.Now + m_intellegent_drop_plow_delay;
        }
    }
}
