namespace CoinShover;

// The objectives screen as the manager opens and closes it, and what it switches off over the machine meanwhile.
public sealed partial class SeasonalContentManager
{
    /// <summary>Where a request to open the screen came from: the index of the callback.</summary>
    public enum ClickCallbackSource
    {
        Toast = 1, HUD, MenuScreen, WheelScreen, Auto, Debug, Promo, Transition, WelcomeBack, NotEnoughCurrency, BoostMenu, Notification,
    }

    const string OBJECTIVES_PAUSE_CALLER = "SeasonalContentShowObjectiveScreen";

    private SceneObject? m_objectives_screen;

    public bool IsObjectivesScreenOpen => m_objectives_screen.is_live();

    /// <summary>The callback: its index names the source, and an index that names none is "Unknown".</summary>
    public void show_objective_screen(int index, SceneObject? sender)
    {
        var source = Enum.IsDefined((ClickCallbackSource)index) ? ((ClickCallbackSource)index).ToString() : "Unknown";
        MetricsManagerBase.track_ui_interaction("FestivalReward", "Displayed", "Screen", null, source);
        show_objective_screen(source);
    }

    /// <summary>
    /// The objectives, or in the preview the event's preview; nothing while the rewards still drop. A screen that does not
    /// open gives back at once what was switched off for it.
    /// </summary>
    public void show_objective_screen(string source)
    {
        if (CurrentSeasonalContent is not { } content || m_objectives_screen.is_live())
            return;

        if (CurrentPhase == EventContentPhase.Preview)
        {
            if (content.ThemeType != AssetBundleType.LifeCycleEvent && m_seasonal_content_preview_dialog is { IsValid: true } preview)
                m_preview_dialog = DialogManager.Instance.open_from_id(preview);
            return;
        }

        if (content.RewardsAreSpawning)
            return;

        cover_the_machine(true, OBJECTIVES_PAUSE_CALLER);
        m_objectives_screen = content.open_objectives_screen(source);
        if (m_objectives_screen?.get_component<DialogBase>() is not { } dialog)
        {
            m_objectives_screen = null;
            cover_the_machine(false, OBJECTIVES_PAUSE_CALLER);
            Log.error("SeasonalContentManager: the objectives screen did not open");
            return;
        }

        dialog.on_destroy_event += on_objectives_screen_destroyed;
    }

    public void close_objectives_screen()
    {
        if (m_objectives_screen.is_live())
            DialogManager.Instance.close(m_objectives_screen);
    }

    /// <summary>The screen is gone: the machine comes back, and what was claimed drops onto it.</summary>
    private void on_objectives_screen_destroyed(DialogBase dialog)
    {
        dialog.on_destroy_event -= on_objectives_screen_destroyed;
        m_objectives_screen = null;
        cover_the_machine(false, OBJECTIVES_PAUSE_CALLER);
        if (MachineProxy.HasCurrentMachine && CurrentSeasonalContent is { } content)
            content.drop_objective_rewards();
    }

    /// <summary>What a full view switches off over the machine, and back on when it goes.</summary>
    private static void cover_the_machine(bool covered, string caller)
    {
        Menus.IsScreenLocked = covered;
        if (RateUsSystem.Instance.live() is { } rating)
            rating.IsEnabled = !covered;
        if (covered)
            HUDManager.Instance?.hide_hud();
        else
            HUDManager.Instance?.show_hud();
        ShakeSystem.Instance.ShakeEnabled = !covered;
        foreach (var feature in GameFeature.Each)
            feature.screen_covered(caller, covered, forced: !covered);
        if (MachineProxy.CurrentMachine is { } machine)
        {
            machine.activate_flush_surface(covered);
            machine.pause(covered, false, caller);
        }
        if (covered)
            PopupManager.Instance.disable_popups();
    }
}
