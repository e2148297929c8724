namespace CoinShover;

/// <summary>
/// Takes the player's view from the coin field to the slot machine and back, and closer to the reels around a spin.
/// While it shows the slot machine the HUD, popups, shaking and rating prompts are held back. A camera-only move, which
/// the jackpot's celebration makes, changes only the view, the screen lock and the rating prompts.
/// </summary>
public sealed class JackpotCameraAnimation : ComponentSingleton<JackpotCameraAnimation>
{
    public const string METRICS_IDENTIFIER = "Slots";

    /// <summary>The camera that the clips move; on only while it is away from the field.</summary>
    [EditorField] internal SceneObject m_camera = null!;
    [EditorField] internal Animation m_animation = null!;
    [EditorField] internal string m_main_screen_to_slot_machine = "MainToSlotMachine";
    [EditorField] internal string m_slot_machine_to_main_screen = "SlotMachineToMain";
    [EditorField] internal ZoomData<SlotMachineZoomInType>[] m_slot_machine_zoom_in_data = [];
    [EditorField] internal ZoomData<SlotMachineZoomOutType>[] m_slot_machine_zoom_out_data = [];

    /// <summary>
    /// From the reels, zoomed in as a spin leaves them, back to where the chute's items land on the field under them, and
    /// in again; the zoom out that ends the spin then plays as it would have.
    /// </summary>
    [EditorField] internal string m_zoomed_to_payout = "ZoomedToPayout";
    [EditorField] internal string m_payout_to_zoomed = "PayoutToZoomed";

    /// <summary>A zoom of that kind, as the clip that plays it.</summary>
    public sealed class ZoomData<T> where T : struct, Enum
    {
        public T ZoomType;
        public string Clip = "";
    }

    bool m_locked;
    Routine? m_move;

    public static event Action? on_main_screen_to_slot_machine_event;

    /// <summary>The camera has come to rest at the slot machine.</summary>
    public static event Action? on_main_screen_to_slot_machine_finished_event;

    public static event Action? on_slot_machine_to_main_screen_event;

    public static event Action? on_slot_machine_to_main_screen_finished_event;

    public bool IsViewingSlotMachine { get; private set; }

    public bool IsAnimating { get; private set; }

    /// <summary>Whether the view is at the slot machine or on its way there or back.</summary>
    public static bool IsAway => Instance.live() is { } camera && (camera.IsViewingSlotMachine || camera.IsAnimating);

    public void play_main_screen_to_slot_machine(bool camera_movement_only)
    {
        if (JackpotEffect.IsJackpotEffectActive && !camera_movement_only)
            return;
        MetricsManagerBase.track_ui_interaction(METRICS_IDENTIFIER, "Displayed", "Screen");
        this.start_routine(move_in(camera_movement_only), ref m_move);
    }

    public void play_slot_machine_to_main_screen(bool camera_movement_only)
    {
        if (!IsViewingSlotMachine || IsAnimating)
            return;
        play(m_slot_machine_to_main_screen, 1);
        IsAnimating = true;
        RateUsSystem.Instance.live()?.IsEnabled = true;
        if (camera_movement_only)
            return;

        HUDManager.Instance.live()?.show_hud();
        PopupManager.Instance.live()?.enable_popups(false);
        MachineProxy.CurrentMachine?.activate_flush_surface(false);
        JackpotMachineAnimation.Instance.live()?.stop_fireworks();
        JackpotMachineAnimation.Instance.live()?.stop_reel_effects();
        JackpotMachineAnimation.Instance.live()?.play_lights(SlotMachineLightsType.SlotMachineToMain, SlotMachineLightsType.Idle);
        on_slot_machine_to_main_screen_event?.Invoke();
    }

    public void play_slot_machine_zoom_in(SlotMachineZoomInType zoom_in_type)
    {
        if (!IsAnimating && Array.Find(m_slot_machine_zoom_in_data, zoom => zoom.ZoomType.Equals(zoom_in_type)) is { } zoom)
            zoom_with(zoom.Clip, SpinSpeed);
    }

    public void play_slot_machine_zoom_out(SlotMachineZoomOutType zoom_out_type)
    {
        if (!IsAnimating && Array.Find(m_slot_machine_zoom_out_data, zoom => zoom.ZoomType.Equals(zoom_out_type)) is { } zoom)
            zoom_with(zoom.Clip, SpinSpeed);
    }

    /// <summary>While the chute pays a win, the view takes in the field where its items land; then it goes back to the reels.</summary>
    public void play_payout_view(bool shown)
    {
        if (IsViewingSlotMachine)
            zoom_with(shown ? m_zoomed_to_payout : m_payout_to_zoomed, 1);
    }

    // The clips' end events.
    public void on_moved_to_slot_machine_finished_receiver()
    {
        (IsViewingSlotMachine, IsAnimating) = (true, false);
        on_main_screen_to_slot_machine_finished_event?.Invoke();
    }

    public void on_moved_to_main_screen_finished_receiver()
    {
        (IsViewingSlotMachine, IsAnimating) = (false, false);
        m_camera.set_active(false);
        HUDManager.Instance.live()?.TapHereHidden = false;
        ShakeSystem.Instance.live()?.ShakeEnabled = true;
        AdSystemCoinShover.enable_banner(true);
        on_slot_machine_to_main_screen_finished_event?.Invoke();
        unlock();
    }

    public void on_slot_machine_zoom_in_receiver() => IsAnimating = false;

    public void on_slot_machine_zoom_out_receiver() => IsAnimating = false;

    protected override void on_create()
    {
        Instance = this;
        m_camera.set_active(false);
    }

    /// <summary>A machine left mid-move or at the slot machine gives back what the move took.</summary>
    protected override void on_destroyed()
    {
        if (!IsViewingSlotMachine && !IsAnimating)
            return;
        HUDManager.Instance.live()?.show_hud();
        HUDManager.Instance.live()?.TapHereHidden = false;
        ShakeSystem.Instance.live()?.ShakeEnabled = true;
        RateUsSystem.Instance.live()?.IsEnabled = true;
        unlock();
    }

    IEnumerator move_in(bool camera_movement_only)
    {
        yield return new WaitWhile(() => ShakeSystem.Instance.live() is { IsShaking: true });
        if (IsViewingSlotMachine || MachineProxy.CurrentMachine is not { } machine || machine.IsPaused || IsAnimating)
            yield break;

        if (!m_locked)
        {
            m_locked = true;
            Menus.IsScreenLocked = true;
        }
        m_camera.set_active(true);
        play(m_main_screen_to_slot_machine, 1);
        IsAnimating = true;
        RateUsSystem.Instance.live()?.IsEnabled = false;
        if (camera_movement_only)
            yield break;

        HUDManager.Instance.live()?.hide_hud();
        HUDManager.Instance.live()?.TapHereHidden = true;
        machine.activate_flush_surface(true);
        JackpotMachineAnimation.Instance.live()?.play_lights(SlotMachineLightsType.MainToSlotMachine, SlotMachineLightsType.Idle);
        ShakeSystem.Instance.live()?.ShakeEnabled = false;
        AdSystemCoinShover.disable_banner("JackpotPlaySlotMachine");
        PopupManager.Instance.live()?.disable_popups();
        on_main_screen_to_slot_machine_event?.Invoke();
    }

    static float SpinSpeed => JackpotMachineAnimation.Instance.live()?.SlotSpinSpeed ?? 1;

    void zoom_with(string clip, float speed)
    {
        if (m_animation[clip] is null)
            return;
        IsAnimating = true;
        play(clip, speed);
    }

    void play(string clip, float speed)
    {
        if (m_animation[clip] is { } state)
            (state.Time, state.Speed) = (0, speed);
        m_animation.play(clip);
    }

    void unlock()
    {
        if (!m_locked)
            return;
        m_locked = false;
        Menus.IsScreenLocked = false;
    }
}
