namespace CoinShover;

// Drawing a set, the history of the last sets, and the save.
public sealed partial class DailyQuestManager
{
    public const string START_DATE_SAVE_KEY = "DailyQuests.StartDate", ACTIVE_TIER_SAVE_KEY = "DailyQuests.ActiveTier",
        ARE_REWARDS_CLAIMED_SAVE_KEY = "DailyQuests.AreRewardsClaimed",
        GENERATED_FTUE_QUESTS_SAVE_KEY = "Dailyquest::GeneratedFTUEQuests",
        HISTORY_SAVE_KEY = "Dailyquest::DailyQuestHistory";

    public const string HISTORY_TEMPLATE = "{0}-{1} [{2}],  ", QUEST_COMPLETE = "Complete";

    /// <summary>The first set of all, in slot order, led by the edition's quest of mega shakes.</summary>
    static QuestType[] FirstSet => [Edition.Current.ShakeQuest, QuestType.CoinCollect,
        QuestType.MysteryBoxCollect];

    private string[] m_daily_quest_history = new string[MAX_NUM_HISTORY];
    private int m_current_quest_history_index, m_daily_quest_history_index;

    /// <summary>The entries of the last sets, oldest first; an entry lists each quest's type, difficulty and progress.</summary>
    public IReadOnlyList<string> DailyQuestHistory => m_daily_quest_history;

    static string save_key(int slot, string name) => $"DailyQuests.Quest{slot}.{name}";

    /// <summary>
    /// Replaces the set with a new one, starting now. A set left unfinished loses the streak, as does a claimed one left
    /// for more than two days after it ran out.
    /// </summary>
    public void generate_random_quests()
    {
        var had_set = HasQuestSet;
        var unfinished = had_set && IsQuestExpired && NumQuestsCompleted < QUEST_COUNT;
        var away_too_long = AreRewardsClaimed && BMDateTime.Now > ExpiryDate.AddHours(QUEST_MAX_TIME_TO_RESET_HOURS);
        if (unfinished || away_too_long)
            ActiveTier = 0;
        if (unfinished)
        {
            foreach (var quest in CurrentQuests.Where(quest => quest is { IsComplete: false }))
            {
                MetricsManagerBase.track_mission_abandoned(quest!.Description, mission_id(quest.Difficulty), quest.QuestType,
                    null);
            }
        }

        foreach (var quest in CurrentQuests)
            quest?.disconnect();
        m_start_date = BMDateTime.Now;
        m_is_waiting.set_value(false);
        m_num_quests_complete.set_value(0);
        AreRewardsClaimed = false;
        for (var slot = 0; slot < QUEST_COUNT; slot++)
            m_complete[slot].set_value(false);

        m_current_quests = SaveSystemHelper.load_bool(GENERATED_FTUE_QUESTS_SAVE_KEY) ? draw_set() : first_set();
        SaveSystemHelper.save_bool(GENERATED_FTUE_QUESTS_SAVE_KEY, true);
        foreach (var quest in CurrentQuests.OfType<QuestBase>())
            MetricsManagerBase.track_mission_started(quest.Description, mission_id(quest.Difficulty), quest.QuestType);
        record_quest_history_data(true);
        save();
    }

    private QuestBase?[] first_set() =>
        [.. FirstSet.Select((type, slot) => first_row_of(type) is { } row ? QuestBase.create(row, QuestDifficulty.Easy, slot, 0) : null)];

    /// <summary>
    /// Walks the shuffled definitions, taking each row that may be drawn for the next slot. Should too few be eligible,
    /// the first set's rows fill the rest, so that a set always has three quests.
    /// </summary>
    private QuestBase?[] draw_set()
    {
        m_quest_data.shuffle();
        if (debug_set() is { } chosen)
            return chosen;

        var quests = new QuestBase?[QUEST_COUNT];
        var slot = 0;
        List<QuestData> used = [];
        foreach (var row in m_quest_data)
        {
            if (slot == QUEST_COUNT)
                break;
            if (!can_draw(row, slot) || QuestBase.create(row, difficulty_of(slot), slot, 0) is not { } quest)
                continue;

            quests[slot++] = quest;
            used.Add(row);
        }

        foreach (var type in FirstSet)
        {
            if (slot < QUEST_COUNT && first_row_of(type) is { } row && !used.Contains(row))
            {
                quests[slot] = QuestBase.create(row, difficulty_of(slot), slot, 0);
                slot++;
                used.Add(row);
            }
        }
        return quests;
    }

    /// <summary>Easy, easy, medium on the first day of a streak; easy, medium, hard after.</summary>
    private QuestDifficulty difficulty_of(int slot) => ActiveTier >= 1 ? (QuestDifficulty)slot
        : slot == QUEST_COUNT - 1 ? QuestDifficulty.Medium : QuestDifficulty.Easy;

    private bool can_draw(QuestData row, int slot)
    {
        if (!row.IsForThisBuild)
            return false;

        return row.QuestType switch
        {
            QuestType.PuzzleCollect => slot != 0 && !(slot == 1 && ActiveTier == 0) && can_draw_puzzle(slot),
            QuestType.PrizeCollectNoGutters => false,
            QuestType.CollectCraftingKeys => CraftingManager.Instance.live() is { IsUnlocked: true },
            QuestType.FortuneWheel => SpinWheelManager.Instance.live()?.IsUnlocked ?? false,
            _ => true,
        };
    }

    /// <summary>Puzzles that can still be played, and not a set one piece from done for the last slot.</summary>
    private static bool can_draw_puzzle(int slot)
    {
        if (PuzzleManager.Instance.live() is not { IsPuzzleSystemLocked: false, CurrentPuzzleBoardSet: { } set } puzzles
            || puzzles.AreAllPuzzlesCompleted)
        {
            return false;
        }

        return slot != 2 || set.MaxNumPieces - set.NumPiecesCollected != 1;
    }

    private QuestData? first_row_of(QuestType type) => Array.Find(m_quest_data, row => row.QuestType == type);

    /// <summary>
    /// Reads the set back. A saved type that no row has, or that gives no quest, is drawn anew in its slot, so the set
    /// keeps three quests.
    /// </summary>
    public void load()
    {
        m_daily_quest_history = new string[MAX_NUM_HISTORY];
        Array.Fill(m_daily_quest_history, "");
        if (!SaveSystemHelper.has_key(START_DATE_SAVE_KEY))
            return;

        // The start stays as it was dealt whatever the clock says now: moved back to it, a clock set back would end the
        // set a day early once it came right, and deal a second set for the same day.
        m_start_date = SaveSystemHelper.get_date(START_DATE_SAVE_KEY);
        ActiveTier = SaveSystemHelper.get_int(ACTIVE_TIER_SAVE_KEY, 0);
        AreRewardsClaimed = SaveSystemHelper.load_bool(ARE_REWARDS_CLAIMED_SAVE_KEY);
        var quests = new QuestBase?[QUEST_COUNT];
        for (var slot = 0; slot < QUEST_COUNT; slot++)
        {
            var type = (QuestType)SaveSystemHelper.get_int(save_key(slot, "Type"), 0);
            var progress = SaveSystemHelper.get_int(save_key(slot, "CurrentValue"), 0);
            var difficulty = (QuestDifficulty)SaveSystemHelper.get_int(save_key(slot, "Difficulty"), 0);
            quests[slot] = first_row_of(type) is { } row ? QuestBase.create(row, difficulty, slot, progress) : null;
        }

        for (var slot = 0; slot < QUEST_COUNT; slot++)
        {
            if (quests[slot] is null)
                quests[slot] = replacement(quests, slot);
        }

        m_current_quests = quests;
        m_num_quests_complete.set_value(quests.Count(quest => quest?.IsComplete ?? false));
        load_history();
        load_saved_rewards();
    }

    /// <summary>A row that the set does not hold yet, for a slot whose saved quest cannot come back.</summary>
    private QuestBase? replacement(QuestBase?[] quests, int slot)
    {
        foreach (var row in m_quest_data.Where(row => can_draw(row, slot)))
        {
            if (!quests.Any(quest => quest?.Data == row) && QuestBase.create(row, difficulty_of(slot), slot, 0) is { } quest)
                return quest;
        }
        return null;
    }

    private void load_history()
    {
        var pieces = (SaveSystemHelper.get_string(HISTORY_SAVE_KEY, "") ?? "").Split('|');
        var next = 0;
        foreach (var piece in pieces.Where(piece => piece.Length > 0))
        {
            if (next == MAX_NUM_HISTORY)
                break;
            m_daily_quest_history[next++] = piece;
        }

        m_current_quest_history_index = Math.Max(0, next - 1);
        m_daily_quest_history_index = Math.Min(next, MAX_NUM_HISTORY - 1);
    }

    /// <summary>Writes the set's entry: into a new slot for a new set, over the current one otherwise.</summary>
    public void record_quest_history_data(bool new_set)
    {
        if (!HasQuestSet)
            return;

        var entry = string.Concat(CurrentQuests.Select(quest => quest is null ? "" : string.Format(HISTORY_TEMPLATE,
            quest.QuestType, quest.Difficulty, quest.IsComplete ? QUEST_COMPLETE : $"{quest.CurrentValue}/{quest.CompleteValue}")));
        if (!new_set)
        {
            m_daily_quest_history[m_current_quest_history_index] = entry;
            return;
        }

        var k = Math.Clamp(m_daily_quest_history_index, 0, MAX_NUM_HISTORY - 1);
        m_current_quest_history_index = m_daily_quest_history_index = k;
        if (k == MAX_NUM_HISTORY - 1)
        {
            // The oldest entry goes, and the one before the last is left empty until the next set.
            var shifted = new string[MAX_NUM_HISTORY];
            Array.Fill(shifted, "");
            Array.Copy(m_daily_quest_history, 1, shifted, 0, MAX_NUM_HISTORY - 1);
            m_daily_quest_history = shifted;
            m_daily_quest_history[k] = entry;
        }
        else
        {
            m_daily_quest_history[k] = entry;
            m_daily_quest_history_index = k + 1;
        }
    }

    public void save()
    {
        if (HasQuestSet)
        {
            record_quest_history_data(false);
            SaveSystemHelper.set_date(START_DATE_SAVE_KEY, m_start_date);
            SaveSystemHelper.set_int(ACTIVE_TIER_SAVE_KEY, ActiveTier);
            SaveSystemHelper.save_bool(ARE_REWARDS_CLAIMED_SAVE_KEY, AreRewardsClaimed);
            for (var slot = 0; slot < QUEST_COUNT; slot++)
            {
                var quest = quest_at(slot);
                SaveSystemHelper.set_int(save_key(slot, "Type"), (int)(quest?.QuestType ?? QuestType.Invalid));
                SaveSystemHelper.set_int(save_key(slot, "CurrentValue"), quest?.CurrentValue ?? 0);
                SaveSystemHelper.set_int(save_key(slot, "Difficulty"), (int)(quest?.Difficulty ?? QuestDifficulty.Easy));
            }
        }

        SaveSystemHelper.set_string(HISTORY_SAVE_KEY, string.Join('|', m_daily_quest_history));
    }
}
