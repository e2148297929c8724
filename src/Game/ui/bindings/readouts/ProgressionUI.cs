namespace CoinShover;

/// <summary>Lists what the next level unlocks, and shows the level-up prompt at a quiet moment. The level waits for it.</summary>
public sealed class ProgressionUI : ComponentSingleton<ProgressionUI>
{
    public const string LEVEL_UP_POPUP = "LevelUp", UNLOCK_COUNT = "ProgressionUI.UnlockCount";
    public const int MAX_UNLOCKS = 4;

    /// <summary>It must be one that is shown many times.</summary>
    [EditorField] internal TutorialPrompt m_level_up_dialog = null!;

    /// <summary>In the order in which they are listed. Without any there is no prompt, and no level is ever gained.</summary>
    [EditorField] internal ProgressionUnlockUIData[] m_unlock_data = [];

    ProgressionUnlockUI[] m_unlock_ui = [];
    NamedValueInt? m_unlock_count_named_value;
    bool m_is_level_up_dialog_pending;

    static bool IsQuiet => DialogManager.Instance.NumDialogs < 1 && !TutorialManager.Instance.IsTutorialShowing
        && Menus.CurrentScreen == ScreenType.Main && !Menus.IsScreenLocked;

    public static string unlock_prefix(int index) => $"ProgressionUI.Unlock{index}";

    public void init()
    {
        m_unlock_count_named_value = NamedValueRegistry.Root.set_int(UNLOCK_COUNT, 0);
        m_unlock_ui = [.. Enumerable.Range(0, MAX_UNLOCKS).Select(index => new ProgressionUnlockUI(unlock_prefix(index)))];
        listen(() => Progression.on_pending_level_change_event += on_pending_level_change_listener,
            () => Progression.on_pending_level_change_event -= on_pending_level_change_listener);
        listen(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
    }

    public void on_level_up_dialog_dismissed() => Progression.Instance.unblock_level_up();

    protected override void on_create() => Instance = this;

    internal static void on_level_change_listener(int current_level, int previous_level)
    {
        if (!Progression.Instance.LevelUpDialogEnabled)
            PopupManager.Instance.request_popup(
                false, PopupManager.PopupLocations.Center, LEVEL_UP_POPUP, PopupManager.GENERIC_STYLE);
    }

    void on_pending_level_change_listener(int current_level, int next_level)
    {
        if (m_unlock_data is [])
            return;
        var unlocks = unlocks_at(next_level).Take(MAX_UNLOCKS).ToList();
        foreach (var (index, entry) in m_unlock_ui.Index())
        {
            var (record, collection) = unlocks.ElementAtOrDefault(index);
            if (collection != null)
                entry.update_values(record, collection);
            else
                entry.update_values(record);
        }
        m_unlock_count_named_value.set_value(unlocks.Count);
        if (Progression.Instance.LevelUpDialogEnabled && !m_is_level_up_dialog_pending)
            start_routine(show_level_up_dialog_routine());
    }

    internal IEnumerable<(ProgressionUnlockUIData Record, Collection? Collection)> unlocks_at(int level) =>
        from record in m_unlock_data
        where record.is_unlocked_at_level(level)
        from collection in record.UnlockType == ProgressionUnlockType.PrizeLine
            ? CollectionsManager.Instance.get_collections_unlocked_at_level(level).Cast<Collection?>()
            : new Collection?[1]
        select (record, collection);

    IEnumerator show_level_up_dialog_routine()
    {
        m_is_level_up_dialog_pending = true;
        do
            yield return null;
        while (!IsQuiet);
        TutorialManager.Instance.add_and_show_tutorial(m_level_up_dialog, on_level_up_dialog_dismissed);
        m_is_level_up_dialog_pending = false;
    }
}
