namespace CoinShover;

/// <summary>
/// The slot machine's cabinet in motion: its three reels and the double-or-nothing reel, its bulbs' programmes,
/// fireworks and sparks, the free-spins meter, the bonus-letters display and the slot machine rising and sinking.
/// </summary>
public sealed class JackpotMachineAnimation : ComponentSingleton<JackpotMachineAnimation>, ICallbackProvider
{
    public const int SLOT_MACHINE_ICONS_ROWS = 30;
    public const int SLOT_MACHINE_ICONS_COLUMNS = 3;

    /// <summary>A light programme: the clip of the bulbs' animation that plays it, and its sound.</summary>
    public sealed class MachineLightsAnimationData
    {
        public SlotMachineLightsType LightsType;
        public string Clip = "";
        public float Speed = 1;
        public Sound.SoundFX? SoundFX;
    }

    /// <summary>The clip that stops the reels for an end of a spin.</summary>
    public sealed class SlotEndAnimationData
    {
        public SlotMachineAnimationEndType EndType = SlotMachineAnimationEndType.Default;
        public string Clip = "";
    }

    /// <summary>The names that the reels' clips call, each turn of a face and each stop an event of its own.</summary>
    public const string SPIN_START_FINISHED = "on_spin_start_finished_receiver", SPIN_FINISHED = "on_spin_finished_receiver",
        DOUBLE_OR_NOTHING_WIN_FINISHED = "on_spin_double_or_nothing_win_finished_receiver",
        DOUBLE_OR_NOTHING_LOSS_FINISHED = "on_spin_double_or_nothing_loss_finished_receiver";

    /// <summary>"on_primary_icon_0_reset_receiver": reel 0 turned one face on, and the same for each reel and picture.</summary>
    public static string icon_reset(bool primary, int reel) => $"on_{(primary ? "primary" : "secondary")}_icon_{reel}_reset_receiver";

    /// <summary>"on_reel_1_stopped_receiver" for the first reel.</summary>
    public static string reel_stopped(int reel) => $"on_reel_{reel + 1}_stopped_receiver";

    static readonly Sound.SoundFX[] s_reel_stops = [Sound.SoundFX.SlotReelStop1, Sound.SoundFX.SlotReelStop2, Sound.SoundFX.SlotReelStop3];

    [EditorField] internal float m_slot_spin_speed = 1;
    [EditorField] internal JackpotReel[] m_reels = [];
    [EditorField] internal JackpotReel m_double_or_nothing_reel = null!;
    [EditorField] internal Texture m_double_icon = null!;
    [EditorField] internal Texture m_nothing_icon = null!;
    [EditorField] internal SceneObject[] m_spin_game_objects = [];
    [EditorField] internal SceneObject[] m_double_or_nothing_spin_game_objects = [];
    [EditorField] internal Animation m_lights_animation = null!;
    [EditorField] internal MachineLightsAnimationData[] m_machine_lights_data = [];

    /// <summary>Turns the reels: the start of a spin, the stops of each end, and the double-or-nothing reel's two outcomes.</summary>
    [EditorField] internal Animation m_reel_animation = null!;
    [EditorField] internal string m_slot_spin = "SlotSpin";
    [EditorField] internal SlotEndAnimationData[] m_slot_end_data = [];
    [EditorField] internal string m_slot_spin_double_or_nothing_win = "DoubleOrNothingWin";
    [EditorField] internal string m_slot_spin_double_or_nothing_loss = "DoubleOrNothingLoss";

    /// <summary>Faces that the double-or-nothing reel turns in either of its clips.</summary>
    [EditorField] internal int m_double_or_nothing_turns = 21;

    /// <summary>
    /// The cabinet's own moves: "SlotMachineUp", "SlotMachineDown", "DisplayBonusLetters", "DiceLaunch", and the swaps of the
    /// reels and the double-or-nothing reel.
    /// </summary>
    [EditorField] internal Animation m_cabinet_animation = null!;
    [EditorField] internal ParticleSystem[] m_fireworks_particle_systems = [];
    [EditorField] internal ParticleSystem[] m_reel_particle_system = [];
    [EditorField] internal ParticleSystem? m_reel_win_effect;
    [EditorField] internal ParticleSystem? m_free_spins_particle_system;

    /// <summary>Stretched across, as the free-spins meter fills.</summary>
    [EditorField] internal Transform m_free_spins_meter_fill = null!;

    /// <summary>Swells the free-spins symbol to and fro while it plays.</summary>
    [EditorField] internal UITweener? m_free_spins_icon_tween;

    public const string SLOT_MACHINE_UP = "SlotMachineUp";
    public const string SLOT_MACHINE_DOWN = "SlotMachineDown";
    public const string DISPLAY_BONUS_LETTERS = "DisplayBonusLetters";
    public const string DICE_LAUNCH = "DiceLaunch";
    public const string TRANSITION_IN_DOUBLE_OR_NOTHING = "TransitionInDoubleOrNothing";
    public const string TRANSITION_OUT_DOUBLE_OR_NOTHING = "TransitionOutDoubleOrNothing";

    Routine? m_queued_lights, m_fireworks_stop, m_free_spins_effect_stop, m_free_spins_pulse_stop;
    bool m_won_last_double_or_nothing = true, m_reset_icons_on_spin, m_is_spinning;
    SlotMachineAnimationEndType m_slot_machine_end_type = SlotMachineAnimationEndType.Default;
    JackpotSlotMachineIcon?[,]? m_slot_machine_icons;
    readonly int[] m_current_rows = new int[SLOT_MACHINE_ICONS_COLUMNS];

    public static event Action? on_spin_started;

    public static event Action? on_spin_finished_event;

    public static event Action<bool>? on_spin_double_or_nothing_finished_event;

    public float SlotSpinSpeed => m_slot_spin_speed;

    /// <summary>From the start of a spin until its clips' last event.</summary>
    public bool IsSpinning => m_is_spinning;

    public float MachineUpAnimationLength => m_cabinet_animation.live()?[SLOT_MACHINE_UP]?.Length ?? 0;

    /// <summary>The row of the grid that each reel last turned to.</summary>
    public IReadOnlyList<int> CurrentRows => m_current_rows;

    /// <summary>What the reels show before the first spin.</summary>
    public void set_default_icons(Texture?[] primary, Texture?[] secondary)
    {
        for (int i = 0; i < m_reels.Length; i++)
            m_reels[i].set_resting(i < primary.Length ? primary[i] : null, i < secondary.Length ? secondary[i] : null);
    }

    /// <summary>
    /// Starts the reels through the grid. The spin's clip turns them, each face an event that takes the reel a row on; at its
    /// end the end type's clip stops them one by one, on the rows that its events reach.
    /// </summary>
    public void spin(JackpotSlotMachineIcon?[,] grid, SlotMachineAnimationEndType end_type)
    {
        // A spin cut short (its clip stopped before its last event) leaves the drums turned too; they go back all the same.
        if (m_reset_icons_on_spin || m_is_spinning)
        {
            Array.ForEach(m_reels, reel => reel.live()?.rewind());
            m_reset_icons_on_spin = false;
        }

        (m_slot_machine_icons, m_slot_machine_end_type, m_is_spinning) = (grid, end_type, true);
        Array.Fill(m_current_rows, 1);
        show(spin: true);
        play_clip(m_reel_animation, m_slot_spin, m_slot_spin_speed);
        Sound.Instance.play_sfx(Sound.SoundFX.JackpotSlotStartSFX);
        Sound.Instance.play_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
        on_spin_started?.Invoke();
        stop_lights();
        play_lights(SlotMachineLightsType.Spinning);
    }

    public void spin_double_or_nothing(bool will_win)
    {
        m_won_last_double_or_nothing = will_win;
        show(spin: false);
        m_double_or_nothing_reel.live()?.prepare_turn(m_double_or_nothing_turns,
            will_win ? m_double_icon : m_nothing_icon, will_win ? m_nothing_icon : m_double_icon);
        play_clip(m_reel_animation, will_win ? m_slot_spin_double_or_nothing_win : m_slot_spin_double_or_nothing_loss, m_slot_spin_speed);
        Sound.Instance.play_sfx(Sound.SoundFX.JackpotSlotStartSFX);
        Sound.Instance.play_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
    }

    /// <summary>The names that the reels' clips call.</summary>
    public void register_callbacks(bool for_validation)
    {
        var registry = DefaultCallbackRegistry.Instance;
        for (int reel = 0; reel < SLOT_MACHINE_ICONS_COLUMNS; reel++)
        {
            int column = reel;
            registry.register_callback(icon_reset(primary: true, reel), (_, _) => on_icon_reset_receiver(column));
            registry.register_callback(icon_reset(primary: false, reel), (_, _) => on_icon_reset_receiver(column));
            registry.register_callback(reel_stopped(reel), (_, _) => on_reel_stopped_receiver(column));
        }
        registry.register_callback(SPIN_START_FINISHED, (_, _) => on_spin_start_finished_receiver());
        registry.register_callback(SPIN_FINISHED, (_, _) => on_spin_finished_receiver());
        registry.register_callback(DOUBLE_OR_NOTHING_WIN_FINISHED, (_, _) => on_spin_double_or_nothing_finished_receiver(true));
        registry.register_callback(DOUBLE_OR_NOTHING_LOSS_FINISHED, (_, _) => on_spin_double_or_nothing_finished_receiver(false));
    }

    /// <summary>A face of the reel has turned out of sight: the reel is a row on, and that face takes what it will show.</summary>
    void on_icon_reset_receiver(int reel)
    {
        if (m_slot_machine_icons is not { } grid || reel >= m_reels.Length || m_reels[reel].live() is not { } drum)
            return;
        int row = ++m_current_rows[reel];
        int coming = row + drum.LookAhead;
        drum.advance(reel < grid.GetLength(0) && coming < grid.GetLength(1) ? grid[reel, coming]?.Sprite : null);
    }

    void on_spin_start_finished_receiver()
    {
        if (Array.Find(m_slot_end_data, entry => entry.EndType == m_slot_machine_end_type) is { } end)
            play_clip(m_reel_animation, end.Clip, m_slot_spin_speed);
    }

    void on_reel_stopped_receiver(int reel) => Sound.Instance.play_sfx(s_reel_stops[reel % s_reel_stops.Length]);

    void on_spin_finished_receiver()
    {
        if (!m_is_spinning)
            return;
        (m_reset_icons_on_spin, m_is_spinning) = (true, false);
        Sound.Instance.stop_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
        stop_lights();
        play_lights(SlotMachineLightsType.Idle);
        on_spin_finished_event?.Invoke();
    }

    void on_spin_double_or_nothing_finished_receiver(bool won)
    {
        Sound.Instance.stop_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
        Sound.Instance.play_sfx(won ? Sound.SoundFX.JackpotDoubleOrNothingWin : Sound.SoundFX.JackpotDoubleOrNothingLoss);
        on_spin_double_or_nothing_finished_event?.Invoke(won);
    }

    /// <summary>Plays a clip from its start, or backwards from its end at a negative speed; nothing for a clip it lacks.</summary>
    static void play_clip(Animation? animation, string clip, float speed)
    {
        if (animation.live()?[clip] is not { } state)
            return;
        (state.Time, state.Speed) = (speed < 0 ? state.Length : 0, speed);
        animation!.play(clip);
    }

    /// <summary>
    /// The three reels give way to the double-or-nothing reel, which shows what it last came to rest on: after a loss the
    /// nothing stands where the double stood.
    /// </summary>
    public void transition_in_double_or_nothing()
    {
        m_double_or_nothing_reel.set_resting(m_won_last_double_or_nothing ? m_double_icon : m_nothing_icon,
            m_won_last_double_or_nothing ? m_nothing_icon : m_double_icon);
        transition(TRANSITION_IN_DOUBLE_OR_NOTHING, spin: false);
    }

    /// <summary>The double-or-nothing reel gives way to the three reels.</summary>
    public void transition_out_double_or_nothing() => transition(TRANSITION_OUT_DOUBLE_OR_NOTHING, spin: true);

    /// <summary>
    /// Both sets show while the cabinet's clip swaps them; without the clip, the other set goes at once. A clip that was cut
    /// short never leaves the set that a spin needs shrunk away: each spin shows its set whole.
    /// </summary>
    void transition(string clip, bool spin)
    {
        if (m_cabinet_animation.live()?[clip] is null)
        {
            show(spin);
            return;
        }
        Array.ForEach(m_spin_game_objects, part => part.live()?.set_active(true));
        Array.ForEach(m_double_or_nothing_spin_game_objects, part => part.live()?.set_active(true));
        play_cabinet(clip, 1);
    }

    public void play_lights(SlotMachineLightsType lights_type, SlotMachineLightsType queued_lights_type = SlotMachineLightsType.Invalid)
    {
        if (Array.Find(m_machine_lights_data, entry => entry.LightsType == lights_type) is not { } entry
            || m_lights_animation.live()?[entry.Clip] is not { } state)
            return;
        (state.Time, state.Speed) = (entry.Speed < 0 ? state.Length : 0, entry.Speed);
        m_lights_animation.cross_fade(entry.Clip, 0.1f);
        if (entry.SoundFX is { } sound)
            Sound.Instance.play_sfx(sound);
        if (queued_lights_type != SlotMachineLightsType.Invalid)
            this.wait_to_call(() => play_lights(queued_lights_type), ref m_queued_lights, state.Length / Math.Max(0.01f, Math.Abs(entry.Speed)));
        else
            this.stop_routine(m_queued_lights);
    }

    public void stop_lights() => m_lights_animation.live()?.stop();

    public void display_bonus_letters() => play_cabinet(DISPLAY_BONUS_LETTERS, 1);

    public void display_jackpot_letters() => play_cabinet(DISPLAY_BONUS_LETTERS, -1);

    public void set_free_spins_value(float fill_percent)
    {
        float fill = Math.Clamp(fill_percent, 0, 1);
        m_free_spins_meter_fill.LocalScale = new Vector3(Math.Max(0.001f, fill), 1, 1);
    }

    public void play_free_spin_icon_effect(float duration)
    {
        m_free_spins_particle_system.live()?.play();
        this.wait_to_call(() => m_free_spins_particle_system.live()?.stop(), ref m_free_spins_effect_stop, duration);
    }

    /// <summary>The free-spins symbol swells to and fro, and comes back to its size after that many seconds.</summary>
    public void pulse_free_spin_icon(float duration)
    {
        if (m_free_spins_icon_tween.live() is not { } tween)
            return;
        tween.play_forward();
        this.wait_to_call(() =>
        {
            tween.Enabled = false;
            tween.reset_to_beginning();
        }, ref m_free_spins_pulse_stop, duration);
    }

    public void play_reel_effect(int index)
    {
        if (index >= 0 && index < m_reel_particle_system.Length)
            m_reel_particle_system[index].live()?.play();
    }

    public void stop_reel_effects() => Array.ForEach(m_reel_particle_system, system => system.live()?.stop());

    public void play_reel_win_effect() => m_reel_win_effect.live()?.play();

    public void play_fireworks(float? duration = null)
    {
        Sound.Instance.play_sfx(Sound.SoundFX.JackpotFireworks);
        Array.ForEach(m_fireworks_particle_systems, system => system.live()?.play());
        if (duration is { } seconds)
            this.wait_to_call(stop_fireworks, ref m_fireworks_stop, seconds);
    }

    public void stop_fireworks() => Array.ForEach(m_fireworks_particle_systems, system => system.live()?.stop());

    public void move_slot_machine_up() => play_cabinet(SLOT_MACHINE_UP, 1);

    public void move_slot_machine_down() => play_cabinet(SLOT_MACHINE_DOWN, 1);

    public void play_dice_launch_animation() => play_cabinet(DICE_LAUNCH, 1);

    protected override void on_create()
    {
        Instance = this;
        listen(() => CoinBonusSystem.on_multicoin_bonus_event += on_multicoin_listener,
            () => CoinBonusSystem.on_multicoin_bonus_event -= on_multicoin_listener);
        listen(() => Progression.on_level_change_event += on_level_listener, () => Progression.on_level_change_event -= on_level_listener);
        listen(() => Menus.on_after_screen_change_event += on_screen_listener, () => Menus.on_after_screen_change_event -= on_screen_listener);
        register_callbacks(false);
        show(spin: true);
        set_free_spins_value(0);
    }

    protected override void on_start() => play_lights(SlotMachineLightsType.Idle);

    void show(bool spin)
    {
        foreach (SceneObject part in spin ? m_spin_game_objects : m_double_or_nothing_spin_game_objects)
        {
            if (part.live() is { } shown)
            {
                shown.set_active(true);
                shown.Transform.LocalScale = Vector3.One;
            }
        }
        Array.ForEach(spin ? m_double_or_nothing_spin_game_objects : m_spin_game_objects, part => part.live()?.set_active(false));
    }

    void play_cabinet(string clip, float speed) => play_clip(m_cabinet_animation, clip, speed);

    void on_multicoin_listener(int coins)
    {
        if (coins > 3)
            play_lights(SlotMachineLightsType.CelebrationSmall, SlotMachineLightsType.Idle);
    }

    void on_level_listener(int level, int previous) => play_lights(SlotMachineLightsType.CelebrationLarge, SlotMachineLightsType.Idle);

    void on_screen_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (old_screen == ScreenType.Welcome && new_screen == ScreenType.Main)
            play_lights(SlotMachineLightsType.CelebrationLarge, SlotMachineLightsType.Idle);
    }
}
