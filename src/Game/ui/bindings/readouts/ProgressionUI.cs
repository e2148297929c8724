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

    /// <summary>What the next level unlocks, as the prompt lists it; kept for the next level-up.</summary>
    readonly List<(ProgressionUnlockUIData Record, Collection? Collection)> m_unlocks = new(MAX_UNLOCKS);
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
        find_unlocks(next_level, m_unlocks);
        for (int index = 0; index < m_unlock_ui.Length; index++)
        {
            var (record, collection) = index < m_unlocks.Count ? m_unlocks[index] : default;
            if (collection != null)
                m_unlock_ui[index].update_values(record, collection);
            else
                m_unlock_ui[index].update_values(record);
        }
        m_unlock_count_named_value.set_value(m_unlocks.Count);
        if (Progression.Instance.LevelUpDialogEnabled && !m_is_level_up_dialog_pending)
            start_routine(show_level_up_dialog_routine());
    }

    /// <summary>
    /// The first <see cref="MAX_UNLOCKS"/> unlocks of the level, in the order of the records: each prize line that it
    /// unlocks for that kind, and the record alone for another kind.
    /// </summary>
    internal void find_unlocks(int level, List<(ProgressionUnlockUIData Record, Collection? Collection)> unlocks)
    {
        unlocks.Clear();
        foreach (var record in m_unlock_data)
        {
            if (!record.is_unlocked_at_level(level))
                continue;
            if (record.UnlockType != ProgressionUnlockType.PrizeLine)
                unlocks.Add((record, null));
            else
            {
                foreach (var collection in CollectionsManager.Instance.Collections)
                {
                    if (collection.UnlockLevel == level && unlocks.Count < MAX_UNLOCKS)
                        unlocks.Add((record, collection));
                }
            }
            if (unlocks.Count == MAX_UNLOCKS)
                return;
        }
    }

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
