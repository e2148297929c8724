namespace CoinShover;

/// <summary>Invites a player whose coins are at the regeneration limit to drop one.</summary>
public sealed class TapHereIndicator : Component, INamedValueProvider
{
    readonly Subscriptions m_subscriptions = new();

    public const string ACTIVE = "TapHereIndicator.Active";

    /// <summary>The prompt itself.</summary>
    [EditorField] internal SceneObject m_cached_renderer = null!;

    NamedValueBool? m_active;
    Routine? m_idle_routine;
    int m_idle_seconds;
    bool m_is_tutorial, m_is_main_screen;

    public bool TapHereHidden
    {
        get;
        set
        {
            field = value;
            ask_to_show(!value);
        }
    }

    /// <summary>Shows it whatever the balance, until a coin is dropped.</summary>
    public bool ShowTapHereAsTutorial
    {
        get => m_is_tutorial;
        set
        {
            m_is_tutorial = value;
            if (value)
                ask_to_show(true);
        }
    }

    /// <summary>Writing it changes the named value only.</summary>
    public bool TapHereActive { get => m_active.get_value(); set => m_active.set_value(value); }

    bool MayShow => m_is_tutorial || (!TapHereHidden && is_at_limit(PlayerResourceType.PrimaryCurrency)
        && (!CoinManagerUI.CoinBankBalanceEnabled || is_at_limit(PlayerResourceType.FreePrimaryCurrency))
        && !TutorialManager.Instance.IsTutorialShowing);

    public void register_named_values() => m_active = NamedValueRegistry.Root.set_bool(ACTIVE, false);

    protected override void on_create()
    {
        register_named_values();
        m_subscriptions.add(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        m_subscriptions.add(() => CoinDropSystem.coin_drop_event += on_coin_drop_listener,
            () => CoinDropSystem.coin_drop_event -= on_coin_drop_listener);
        m_is_main_screen = Menus.CurrentScreen == ScreenType.Main;
        ask_to_show(true);
    }

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
    }

    /// <summary>
    /// While an announcement holds the middle of the screen (a level reached, a dollar won), whose art reaches up to the
    /// drop zone, the prompt stands aside, and comes back with it gone if it still invites a drop.
    /// </summary>
    protected override void on_frame()
    {
        bool shown = TapHereActive && PopupManager.Instance.live() is not { IsShowingInTheMiddle: true };
        if (m_cached_renderer.ActiveSelf != shown)
            m_cached_renderer.set_active(shown);
    }

    static bool is_at_limit(PlayerResourceType coins) =>
        PlayerResourceManager.Instance.get_amount(coins) >= RegenManager.Instance.RegenLimit;

    void ask_to_show(bool show)
    {
        if (TapHereActive == show)
            return;
        TapHereActive = show && MayShow;
        m_cached_renderer.set_active(TapHereActive);
        if (TapHereActive)
            return;
        get_component<ActivatorMetrics>()?.request();
        if (!CoinManagerUI.CoinBankBalanceEnabled)
            return;
        stop_routine(m_idle_routine);
        m_idle_routine = start_routine(idle_routine());
    }

    IEnumerator idle_routine()
    {
        while (!TapHereActive)
        {
            yield return new WaitForSeconds(1);
            if (!m_is_main_screen || !MayShow || ++m_idle_seconds < ABVariables.TAP_HERE_INDICATOR_IDLE_TIME.Value)
                continue;
            m_idle_seconds = 0;
            ask_to_show(true);
        }
    }

    void on_coin_drop_listener(Rizi coin)
    {
        (m_idle_seconds, m_is_tutorial) = (0, false);
        ask_to_show(false);
    }

    void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        m_is_main_screen = new_screen == ScreenType.Main;
        if (m_is_main_screen)
            return;
        m_is_tutorial = false;
        ask_to_show(false);
    }
}
