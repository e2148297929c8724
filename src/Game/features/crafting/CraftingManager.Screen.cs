namespace CoinShover;

/// <summary>The crafting screen: opened over the machine with the HUD, banner, pop-ups, shake and rating prompt off.</summary>
public sealed partial class CraftingManager
{
    /// <summary>Each chest's odds, shown on the screen under the chest's prefix.</summary>
    static readonly (CraftingChestManager.CraftingChestType Chest, string Prefix)[] LOOT_TABLES =
    [
        (CraftingChestManager.CraftingChestType.NormalKeyChest, "Crafting.KeyChest"),
        (CraftingChestManager.CraftingChestType.NormalPrizeChest, "Crafting.PrizeChest"),
        (CraftingChestManager.CraftingChestType.RarePrizeChest, "Crafting.RarePrizeChest"),
        (CraftingChestManager.CraftingChestType.NormalBoostChest, "Crafting.BoostChest"),
        (CraftingChestManager.CraftingChestType.RareBoostChest, "Crafting.RareBoostChest"),
    ];

    const string BANNER_REASON = "ShowCraftingScreen";

    (CraftingChestManager.CraftingChestType Chest, RewardedChestLootTableUI View)[] m_loot_tables = [];
    SceneObject? m_crafting_screen;

    /// <summary>True from the screen's opening to its closing, also while a chest has it hidden.</summary>
    public bool CraftingScreenShowing => m_crafting_screen.is_live();

    /// <summary>The screen's scene object while it is open, hidden or not.</summary>
    public SceneObject? CraftingScreen => m_crafting_screen.live();

    /// <summary>Shows the screen again when a chest has hidden it, or else opens it.</summary>
    public void show_crafting_screen(CraftingDisplaySource source)
    {
        if (m_crafting_screen.live() is { } screen)
            screen.set_active(true);
        else
            on_show_crafting_screen_receiver((int)source, null);
    }

    /// <summary>Hides the screen without closing it, while a chest bought on it plays.</summary>
    public void hide_crafting_screen() => m_crafting_screen.live()?.set_active(false);

    public void close_crafting_screen()
    {
        if (CraftingEventManager.Instance.live() is { ChestPurchaseBusy: true })
            return;

        if (m_crafting_screen.live() is not { } screen)
            return;

        // A screen hidden for a chest is shown again to be closed, so that its own closing runs as it always does.
        screen.set_active(true);
        DialogManager.Instance.close(screen);
    }

    /// <summary>Opens the screen a moment later; a source that is no source leaves the last one standing.</summary>
    public void on_show_crafting_screen_receiver(int index, SceneObject? sender)
    {
        GameSpeed.resume_default_game_speed();
        this.wait_to_call(show_crafting_screen_internal, 0.05f);
        if (!Enum.IsDefined((CraftingDisplaySource)index) || index == (int)CraftingDisplaySource.Invalid)
            return;

        Source = (CraftingDisplaySource)index;
        var festival = CraftingEventManager.Instance.live() is { IsPhaseActive: true } events ? events.ActiveAssetBundle.ToString() : null;
        MetricsManagerBase.track_ui_interaction(festival ?? "Crafting", "Displayed", festival is null ? "Screen" : "FestivalScreen",
            "MenuCraftingBtn", Source.ToString());
    }

    void show_crafting_screen_internal()
    {
        if (!IsUnlocked || Menus.IsScreenLocked || m_crafting_screen.is_live())
            return;

        RateUsSystem.Instance.live()?.IsEnabled = false;
        HUDManager.Instance.live()?.hide_hud();
        ShakeSystem.Instance.live()?.ShakeEnabled = false;
        AdSystemCoinShover.disable_banner(BANNER_REASON);
        PopupManager.Instance.live()?.disable_popups();
        if (DialogManager.Instance.open_from_id(m_crafting_screen_id) is not { } screen)
        {
            Log.error("CraftingManager: the crafting screen did not open");
            restore_around_screen();
            return;
        }

        m_crafting_screen = screen;
        if (BoostOfTheDay is { CurrentBoostData: null } boosts)
            boosts.load();
        screen.get_component<DialogBase>()?.on_hidden_event += on_closed_reciever;
        update_loot_tables();
        if (IsNewBadgeActive)
            save_new_badge(false);
        else if (m_turn_on_new_badge)
        {
            save_new_badge(true);
            m_turn_on_new_badge = false;
        }

        MenuNotifications.Instance.live()?.update_menu_new_badge();
        SaveSystemHelper.save_bool(DialogWelcomeBack.WELCOME_BACK_HAS_SHOWN_CRAFTING_INFO_SAVE_KEY, true);
        var tutorials = TutorialManager.Instance;
        tutorials.set_has_been_shown(m_crafting_tutorial_prompt, true);
        FirstKeySpawned.off();
        if (!tutorials.get_has_been_shown(m_crafting_screen_start_tutorial_prompt))
            tutorials.show_tutorial(m_crafting_screen_start_tutorial_prompt);
        else if (!tutorials.get_has_been_shown(m_crafting_screen_boost_tutorial_prompt))
            tutorials.show_tutorial(m_crafting_screen_boost_tutorial_prompt);
    }

    void save_new_badge(bool active)
    {
        IsNewBadgeActive = active;
        SaveSystemHelper.save_bool(CRAFTING_NEW_BADGE_ACTIVE_SAVE_KEY, active);
    }

    void on_closed_reciever(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_closed_reciever;
        restore_around_screen();
        m_crafting_screen = null;
        CraftingEventManager.Instance.live()?.update_key_requirements_visuals(reset_chests: false);
    }

    /// <summary>Gives back, a step each, what the opening took; the banner comes back whatever else holds it.</summary>
    static void restore_around_screen()
    {
        RateUsSystem.Instance.live()?.IsEnabled = true;
        HUDManager.Instance.live()?.show_hud();
        ShakeSystem.Instance.live()?.ShakeEnabled = true;
        AdSystemCoinShover.enable_banner(true);
        PopupManager.Instance.live()?.enable_popups(false);
    }

    /// <summary>The odds of each chest on the machine being played.</summary>
    public void update_loot_tables()
    {
        foreach (var (chest_type, view) in m_loot_tables)
        {
            if (RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.Crafting, chest_type.ToString()) is { } chest)
                view.update_loot_table_values(chest);
        }
    }
}
