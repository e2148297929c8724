namespace CoinShover;

// What testers change from the debug pages.
public sealed partial class DailyQuestManager
{
    /// <summary>In a development build, the next set takes the quest types chosen below, slot by slot.</summary>
    public bool UseDebugQuests { get; set; }

    /// <summary>The types of the next set's slots; <see cref="QuestType.Invalid"/> draws that slot as usual.</summary>
    public QuestType DebugQuestEasy { get; set; } = QuestType.Invalid;

    public QuestType DebugQuestMed { get; set; } = QuestType.Invalid;

    public QuestType DebugQuestHard { get; set; } = QuestType.Invalid;

    /// <summary>Moves the set's start so that it runs out in that many minutes.</summary>
    public void debug_set_expire_timer_to_remaining_minutes(int minutes)
    {
        if (!HasQuestSet)
            return;

        m_start_date = BMDateTime.Now.AddMinutes(minutes - QUEST_TIME_LIMIT_HOURS * 60);
        update_quest_values();
        save();
    }

    /// <summary>The streak back to its first day.</summary>
    public void debug_set_active_day_to_one()
    {
        ActiveTier = 0;
        save();
    }

    /// <summary>
    /// The chosen types, each with the first row of its type, in the difficulties of the slots; null unless testers
    /// chose at least one in a development build. A slot left unchosen, or whose type gives no quest, is drawn as usual.
    /// </summary>
    private QuestBase?[]? debug_set()
    {
        QuestType[] chosen = [DebugQuestEasy, DebugQuestMed, DebugQuestHard];
        if (!UseDebugQuests || !Application.IsDevelopmentBuild || chosen.All(type => type == QuestType.Invalid))
            return null;

        var quests = new QuestBase?[QUEST_COUNT];
        for (var slot = 0; slot < QUEST_COUNT; slot++)
        {
            if (first_row_of(chosen[slot]) is { } row)
                quests[slot] = QuestBase.create(row, difficulty_of(slot), slot, 0);
        }

        for (var slot = 0; slot < QUEST_COUNT; slot++)
            quests[slot] ??= replacement(quests, slot);
        return quests;
    }
}
