namespace CoinShover;

/// <summary>
/// A side barrier that slides up for a while to keep coins out of the gutter. In flush-surface mode, which features use while
/// they take over the board, it rises only to the level of the floor and its time stands still.
/// </summary>
public sealed class CoinWall : Component
{
    public enum WallState
    {
        Rising,
        Lowering,
        FullyRisen,
        FullyLowered,
    }

    /// <summary>Units per second of game time.</summary>
    public const float WALL_MOVE_SPEED = 1f;
    public const float ACTIVATION_SOUND_DELAY = 0.5f;

    /// <summary>
    /// The heights of the raised and the lowered wall. It starts lowered, and travels the distance between them.
    /// </summary>
    [EditorField] internal float m_active_position_y;
    [EditorField] internal float m_inactive_position_y;
    [EditorField] internal float m_flush_surface_active_position_y = -0.035f;

    /// <summary>The direction in which the wall rises.</summary>
    [EditorField] internal Vector3 m_direction = Vector3.UnitY;

    /// <summary>A collider that is switched on in flush-surface mode.</summary>
    [EditorField] internal SceneObject? m_flush_surface_collection_collider;

    private Vector3 m_starting_position;

    /// <summary>How far along its travel the wall is, from 0 to 1.</summary>
    private float m_normalized_time;
    private TypedNamedValue<float>? m_barrier_duration;
    private bool m_is_flush_surface_active;
    private bool m_is_flush_surface_lowering;

    /// <summary>Raised, like its sibling, by each wall of the machine.</summary>
    public static event Action? coin_wall_activated_event;

    public static event Action? coin_wall_lowering_event;

    public event Action? coin_walls_time_boosted_event;

    /// <summary>Seconds of game time until the wall starts down.</summary>
    public float RemainingTime { get; set; }

    public bool PausedTimer { get; set; }

    public WallState CoinWallState { get; set; } = WallState.FullyLowered;

    private float FullTravel => MathF.Abs(m_active_position_y - m_inactive_position_y);

    private float Travel => RemainingTime <= 0 && (m_is_flush_surface_active || m_is_flush_surface_lowering)
        ? MathF.Abs(m_flush_surface_active_position_y - m_inactive_position_y)
        : FullTravel;

    /// <param name="barrier_duration">The seconds that each raise adds.</param>
    public void init(TypedNamedValue<float> barrier_duration)
    {
        m_barrier_duration = barrier_duration;
        m_normalized_time = 0;
        SceneObject.set_active(false);
    }

    public void shutdown() => m_barrier_duration = null;

    public void save_state(string prefix)
    {
        var keys = new SaveKeys(prefix);
        SaveSystemHelper.set_int(keys.State, (int)CoinWallState);
        SaveSystemHelper.set_float(keys.RemainingTime, RemainingTime);
        SaveSystemHelper.set_float(keys.NormalizedTime, m_normalized_time);
    }

    public void load_state(string prefix)
    {
        var keys = new SaveKeys(prefix);
        CoinWallState = (WallState)SaveSystemHelper.get_int(keys.State, (int)CoinWallState);
        RemainingTime = SaveSystemHelper.get_float(keys.RemainingTime, RemainingTime);
        move_to(SaveSystemHelper.get_float(keys.NormalizedTime, m_normalized_time));
        if (CoinWallState != WallState.FullyLowered)
            SceneObject.set_active(true);
    }

    public void patch_save_keys(string old_prefix, string new_prefix)
    {
        var (from, to) = (new SaveKeys(old_prefix), new SaveKeys(new_prefix));
        SaveSystemHelper.patch_key<int>(from.State, to.State);
        SaveSystemHelper.patch_key<float>(from.RemainingTime, to.RemainingTime);
        SaveSystemHelper.patch_key<float>(from.NormalizedTime, to.NormalizedTime);
    }

    /// <summary>Raises the wall to its full height and adds the barrier duration, whatever it was doing.</summary>
    public void raise()
    {
        var height = m_normalized_time * Travel;
        RemainingTime = MathF.Max(0, RemainingTime) + (m_barrier_duration?.Value ?? 0);

        // A wall that was up only for the flush surface has further to go now, from where it stands.
        m_normalized_time = height / Travel;
        if (CoinWallState == WallState.FullyRisen && m_normalized_time < 1)
            CoinWallState = WallState.Lowering;

        start_raise(silent: false);
        coin_wall_activated_event?.Invoke();
        coin_walls_time_boosted_event?.Invoke();
    }

    public void lower(bool silent)
    {
        if (CoinWallState != WallState.FullyLowered)
        {
            CoinWallState = WallState.Lowering;
            if (!silent)
                Sound.Instance.play_sfx(Sound.SoundFX.BarriersDown);
        }

        RemainingTime = 0;
        coin_wall_lowering_event?.Invoke();
    }

    public void activate_flush_surface(bool is_active)
    {
        m_is_flush_surface_active = is_active;
        m_is_flush_surface_lowering = !is_active && RemainingTime <= 0;
        if (is_active)
            start_raise(silent: true);
        set_flush_collider_active(is_active);
    }

    public void pause_timer(bool on) => PausedTimer = on;

    protected override void on_create() => m_starting_position = Transform.LocalPosition;

    protected override void on_frame()
    {
        if (PausedTimer && !m_is_flush_surface_active)
            return;

        var step = Time.Delta * WALL_MOVE_SPEED / Travel;
        switch (CoinWallState)
        {
            case WallState.Rising:
                move_to(m_normalized_time + step);
                if (m_normalized_time >= 1)
                    CoinWallState = WallState.FullyRisen;
                if (!m_is_flush_surface_active)
                    RemainingTime -= Time.Delta;
                break;

            case WallState.FullyRisen when !m_is_flush_surface_active:
                RemainingTime -= Time.Delta;
                if (m_barrier_duration is null || RemainingTime <= 0)
                    lower(silent: m_is_flush_surface_lowering);
                break;

            case WallState.Lowering:
                move_to(m_normalized_time - step);
                if (m_normalized_time <= 0)
                    finish_lowering();
                break;
        }
    }

    private void start_raise(bool silent)
    {
        if (CoinWallState is WallState.Lowering or WallState.FullyLowered)
        {
            CoinWallState = WallState.Rising;
            if (!silent)
                Sound.Instance.play_sfx(Sound.SoundFX.Barriers, ACTIVATION_SOUND_DELAY);
        }

        m_is_flush_surface_lowering = false;
        SceneObject.set_active(true);
    }

    private void finish_lowering()
    {
        CoinWallState = WallState.FullyLowered;
        set_flush_collider_active(false);
        SceneObject.set_active(false);
    }

    private void move_to(float normalized_time)
    {
        m_normalized_time = Math.Clamp(normalized_time, 0f, 1f);
        Transform.LocalPosition = m_starting_position + m_direction * Travel * m_normalized_time;
    }

    private void set_flush_collider_active(bool is_active)
    {
        if (!m_flush_surface_collection_collider.is_live())
            return;

        m_flush_surface_collection_collider.set_active(is_active);
        if (!is_active)
            ItemStorage.Instance.wake_all_items();
    }

    private readonly struct SaveKeys(string prefix)
    {
        public string State => key(GameSaveKeys.Ids.CoinWallState);

        public string RemainingTime => key(GameSaveKeys.Ids.CoinWallRemainingTime);

        public string NormalizedTime => key(GameSaveKeys.Ids.CoinWallNormalizedTime);

        private string key(GameSaveKeys.Ids id) => $"{prefix}.{GameSaveKeys.get_save_key(id)}";
    }
}
