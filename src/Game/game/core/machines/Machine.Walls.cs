namespace CoinShover;

public abstract partial class Machine
{
    readonly Subscriptions m_subscriptions = new();

    private CoinWall[] m_walls = [];
    private int m_pause_counter;

    /// <summary>Whether the pusher and the walls' timers stand still.</summary>
    public bool IsPaused { get; private set; }

    internal CoinWall? FirstWall => m_walls.FirstOrDefault().live();

    /// <summary>Requests or releases a pause. Requests are counted: the machine runs again when the last is released.</summary>
    /// <param name="clear_prior_pauses">Forgets every open request; this never starts a pause.</param>
    /// <param name="caller">Names the requester.</param>
    public virtual void pause(bool pause, bool clear_prior_pauses, string caller)
    {
        m_pause_counter = clear_prior_pauses ? 0 : Math.Max(0, m_pause_counter + (pause ? 1 : -1));
        if (!(clear_prior_pauses && pause))
        {
            refresh_pause();
        }
    }

    public void raise_walls() => for_each_wall(wall => wall.raise());

    public void activate_flush_surface(bool on) => for_each_wall(wall => wall.activate_flush_surface(on));

    public CoinWall.WallState get_coin_wall_status() => FirstWall?.CoinWallState ?? CoinWall.WallState.Lowering;

    public float get_coin_wall_remaining_time() => FirstWall?.RemainingTime ?? 0f;

    public bool get_coin_wall_paused_timer() => FirstWall?.PausedTimer ?? false;

    private static string get_wall_prefix(string machine_identifier, int index) =>
        $"{machine_identifier}.{GameSaveKeys.get_save_key(GameSaveKeys.Ids.CoinWallPrefix)!}{index}";

    private void init_walls(TypedNamedValue<float> barrier_duration)
    {
        // A lowered wall is inactive, and must be found again when the same machine is started a second time.
        m_walls = [.. SceneObject.get_components_in_children<CoinWall>(true)];
        foreach ((int index, CoinWall wall) in m_walls.Index())
        {
            string prefix = get_wall_prefix(m_identifier, index);
            wall.init(barrier_duration);
            if (MachineNameEnum == MachineNames.ChipShover)
            {
                wall.patch_save_keys(get_wall_prefix(ChipShoverMachine.LEGACY_IDENTIFIER, index), prefix);
            }

            wall.load_state(prefix);
        }
    }

    private void on_dialog_opened_listener(string dialog_name) => refresh_pause();

    /// <summary>Open dialogs hold a pause outside the count, because their events do not come in pairs.</summary>
    private void refresh_pause()
    {
        bool paused = m_pause_counter > 0 || DialogManager.IsAnyDialogOpen;
        if (paused != IsPaused)
        {
            pause_plow_and_walls(paused);
        }
    }

    private void pause_plow_and_walls(bool paused)
    {
        Plow.live()?.Paused = paused;
        for_each_wall(wall => wall.pause_timer(paused));
        IsPaused = paused;
    }

    private void for_each_wall(Action<CoinWall> action)
    {
        foreach (CoinWall wall in m_walls.Where(wall => wall.is_live()))
        {
            action(wall);
        }
    }
}
