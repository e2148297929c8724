namespace CoinShover;

/// <summary>
/// The slot machine's cabinet in motion: its three reels and the double-or-nothing reel, its bulbs' programmes,
/// fireworks and sparks, the free-spins meter, the bonus-letters display and the slot machine rising and sinking.
/// </summary>
public sealed class JackpotMachineAnimation : ComponentSingleton<JackpotMachineAnimation>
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

    /// <summary>The cabinet's own moves: "SlotMachineUp", "SlotMachineDown", "DisplayBonusLetters", "DiceLaunch".</summary>
    [EditorField] internal Animation m_cabinet_animation = null!;
    [EditorField] internal ParticleSystem[] m_fireworks_particle_systems = [];
    [EditorField] internal ParticleSystem[] m_reel_particle_system = [];
    [EditorField] internal ParticleSystem? m_reel_win_effect;
    [EditorField] internal ParticleSystem? m_free_spins_particle_system;

    /// <summary>Stretched across, as the free-spins meter fills.</summary>
    [EditorField] internal Transform m_free_spins_meter_fill = null!;

    public const string SLOT_MACHINE_UP = "SlotMachineUp";
    public const string SLOT_MACHINE_DOWN = "SlotMachineDown";
    public const string DISPLAY_BONUS_LETTERS = "DisplayBonusLetters";
    public const string DICE_LAUNCH = "DiceLaunch";

    int m_reels_turning;
    Routine? m_queued_lights, m_fireworks_stop, m_free_spins_effect_stop;
    bool m_won_last_double_or_nothing = true;

    public static event Action? on_spin_started;

    public static event Action? on_spin_finished_event;

    public static event Action<bool>? on_spin_double_or_nothing_finished_event;

    public float SlotSpinSpeed => m_slot_spin_speed;

    public bool IsSpinning => m_reels_turning > 0;

    public float MachineUpAnimationLength => m_cabinet_animation.live()?[SLOT_MACHINE_UP]?.Length ?? 0;

    /// <summary>What the reels show before the first spin.</summary>
    public void set_default_icons(Texture?[] primary, Texture?[] secondary)
    {
        for (int i = 0; i < m_reels.Length; i++)
            m_reels[i].set_resting(i < primary.Length ? primary[i] : null, i < secondary.Length ? secondary[i] : null);
    }

    /// <summary>Turns the reels through the grid, one after another coming to rest on the final rows.</summary>
    /// <param name="final_rows">For each reel, the row of the grid on which it comes to rest.</param>
    public void spin(JackpotSlotMachineIcon?[,] grid, SlotMachineAnimationEndType end_type, int[] final_rows)
    {
        show(spin: true);
        m_reels_turning = m_reels.Length;
        // The later a reel's row, the longer it turns: an anticipation keeps the last reel going.
        for (int column = 0; column < m_reels.Length && column < grid.GetLength(0); column++)
        {
            Texture?[] pictures = [.. Enumerable.Range(0, grid.GetLength(1)).Select(row => grid[column, row]?.Sprite)];
            int final_row = column < final_rows.Length ? final_rows[column] : SLOT_MACHINE_ICONS_ROWS - 1;
            int reel = column;
            m_reels[column].spin(pictures, final_row, m_slot_spin_speed, () => reel_stopped(reel));
        }
        Sound.Instance.play_sfx(Sound.SoundFX.JackpotSlotStartSFX);
        Sound.Instance.play_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
        on_spin_started?.Invoke();
        play_lights(SlotMachineLightsType.Spinning);
    }

    public void spin_double_or_nothing(bool will_win)
    {
        m_won_last_double_or_nothing = will_win;
        show(spin: false);
        Texture?[] pictures = [.. Enumerable.Range(0, 16).Select(row => row % 2 == 0 ? m_double_icon : m_nothing_icon)];
        // Row 13 is a double, 14 a nothing.
        m_double_or_nothing_reel.spin(pictures, will_win ? 12 : 13, m_slot_spin_speed, () =>
        {
            Sound.Instance.stop_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
            Sound.Instance.play_sfx(will_win ? Sound.SoundFX.JackpotDoubleOrNothingWin : Sound.SoundFX.JackpotDoubleOrNothingLoss);
            on_spin_double_or_nothing_finished_event?.Invoke(will_win);
        });
        Sound.Instance.play_sfx(Sound.SoundFX.JackpotSlotStartSFX);
        Sound.Instance.play_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
    }

    public void transition_in_double_or_nothing()
    {
        show(spin: false);
        m_double_or_nothing_reel.set_resting(m_won_last_double_or_nothing ? m_double_icon : m_nothing_icon,
            m_won_last_double_or_nothing ? m_nothing_icon : m_double_icon);
    }

    public void transition_out_double_or_nothing() => show(spin: true);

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
        show(spin: true);
        set_free_spins_value(0);
    }

    protected override void on_start() => play_lights(SlotMachineLightsType.Idle);

    void reel_stopped(int reel)
    {
        Sound.Instance.play_sfx(s_reel_stops[reel % s_reel_stops.Length]);
        if (--m_reels_turning > 0)
            return;
        Sound.Instance.stop_sfx_looping(Sound.SoundFX.SlotSpinningLoop);
        play_lights(SlotMachineLightsType.Idle);
        on_spin_finished_event?.Invoke();
    }

    void show(bool spin)
    {
        Array.ForEach(m_spin_game_objects, part => part.live()?.set_active(spin));
        Array.ForEach(m_double_or_nothing_spin_game_objects, part => part.live()?.set_active(!spin));
    }

    void play_cabinet(string clip, float speed)
    {
        if (m_cabinet_animation.live()?[clip] is not { } state)
            return;
        (state.Time, state.Speed) = (speed < 0 ? state.Length : 0, speed);
        m_cabinet_animation.play(clip);
    }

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
