namespace CoinShover;

/// <summary>Owns the frame around the machine: its top part, a feature's bottom panel, and the tap-here indicator.</summary>
public sealed class HUDManager : ComponentSingleton<HUDManager>
{
    /// <summary>The HUD's layer while a screen covers the machine.</summary>
    const int COVERED_LAYER = 14;

    [EditorField] internal ResourceID m_hud_resource_id = new();

    /// <summary>The scene must hold a loader with this id.</summary>
    [EditorField] internal ResourceID m_tap_here_indicator_simple_resource_id = new();

    /// <summary>Played forward, these hide the whole HUD and a part of it.</summary>
    [EditorField] internal UIPlayTweenBM m_hud_visibility_controller = null!, m_hud_partial_visibility_controller = null!;

    int m_hide_hud_requests;
    TapHereIndicator? m_tap_here_indicator_simple;

    public SceneObject? CurrentHUDTop { get => field.live(); set; }

    public SceneObject? CurrentHUDBottom { get => field.live(); set; }

    /// <summary>Whether the last request was to hide; an earlier one may still keep the HUD away when this is false.</summary>
    public bool IsHUDHidden { get; set; }

    public bool TapHereHidden
    {
        get => m_tap_here_indicator_simple.live()?.TapHereHidden ?? false;
        set => m_tap_here_indicator_simple.live()?.TapHereHidden = value;
    }

    public bool TapHereActive => m_tap_here_indicator_simple.live()?.TapHereActive ?? false;

    ResourceLoader? TapHereLoader => ResourceLoader.get_loader_from_id(m_tap_here_indicator_simple_resource_id);

    public void init()
    {
        listen(() => Machine.on_machine_startup_event += on_machine_startup_listener,
            () => Machine.on_machine_startup_event -= on_machine_startup_listener);
        listen(() => Machine.on_machine_shutdown_event += on_machine_shutdown_listener,
            () => Machine.on_machine_shutdown_event -= on_machine_shutdown_listener);
        listen(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        on_machine_startup_listener(MachineProxy.CurrentMachine);
        on_post_machine_set_listener(MachineProxy.CurrentMachine, "Load");
    }

    /// <summary>Requests are counted: the HUD comes back when each has been matched by <see cref="show_hud"/>.</summary>
    public void hide_hud()
    {
        m_hide_hud_requests++;
        IsHUDHidden = TapHereHidden = true;
        slide(m_hud_visibility_controller, away: true);
    }

    public void show_hud()
    {
        m_hide_hud_requests = Math.Max(0, m_hide_hud_requests - 1);
        IsHUDHidden = m_hide_hud_requests > 0;
        // The invitation to drop a coin waits, as the HUD does, for the last request to hide them.
        TapHereHidden = m_hide_hud_requests > 0;
        if (m_hide_hud_requests == 0)
            slide(m_hud_visibility_controller, away: false);
    }

    public void hide_partial_hud()
    {
        TapHereHidden = true;
        slide(m_hud_partial_visibility_controller, away: true);
    }

    public void show_partial_hud() => slide(m_hud_partial_visibility_controller, away: false);

    /// <summary>Replaces the bottom panel.</summary>
    public SceneObject? open_bottom_hud(ResourceID? resource_id)
    {
        close_bottom_hud();
        CurrentHUDBottom = ResourceManager.Instance.create(resource_id, Transform);
        CurrentHUDBottom?.set_layer_recursively(SceneObject.Layer);
        if (m_hide_hud_requests > 0)
            CurrentHUDBottom?.set_active(false);
        return CurrentHUDBottom;
    }

    public void close_bottom_hud()
    {
        CurrentHUDBottom?.destroy();
        CurrentHUDBottom = null;
    }

    public void show_tap_here_as_tutorial()
    {
        if (!m_tap_here_indicator_simple.is_live())
            load_tap_here_indicator();
        m_tap_here_indicator_simple?.ShowTapHereAsTutorial = true;
    }

    protected override void on_create() => Instance = this;

    void slide(UIPlayTweenBM controller, bool away)
    {
        controller.play(away);
        CurrentHUDBottom?.set_active(!away);
    }

    void load_tap_here_indicator() => m_tap_here_indicator_simple = TapHereLoader?.load()?.get_component<TapHereIndicator>();

    void on_machine_startup_listener(Machine? machine)
    {
        CurrentHUDTop?.destroy();
        CurrentHUDTop = ResourceManager.Instance.create(m_hud_resource_id, Transform);
        m_hud_visibility_controller.tweenTarget = CurrentHUDTop;
    }

    void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        load_tap_here_indicator();
        TapHereHidden = false;
    }

    void on_machine_shutdown_listener(Machine machine)
    {
        TapHereLoader?.unload();
        CurrentHUDTop?.destroy();
    }

    void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced) =>
        SceneObject.set_layer_recursively(
            new_screen is ScreenType.Main or ScreenType.Welcome ? UIInputBlocker.UI_LAYER : COVERED_LAYER);
}
