namespace CoinShover;

/// <summary>
/// One quest of the current set: it counts one kind of moment in the game from its creation until its target, reports
/// every step to the daily quests, and stops listening once complete.
/// </summary>
public abstract class QuestBase
{
    private readonly QuestData m_quest_data;
    private readonly int m_index;
    private readonly int[] m_difficulty_count_values;
    private readonly Subscriptions m_subscriptions = new();
    private int m_current_value;

    protected QuestBase(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    {
        m_quest_data = data;
        Difficulty = difficulty;
        m_index = slot;

        // A target below 1 would make the quest complete before it began and its price a division by nothing.
        m_difficulty_count_values = [.. data.Counts.Select(count => Math.Max(1, count))];
        m_current_value = Math.Clamp(progress, 0, CompleteValue);
        connect();
    }

    /// <summary>
    /// The quest of the definition's kind, or null for a kind that has no quest. Progress outside 0 to the target is
    /// brought within it.
    /// </summary>
    public static QuestBase? create(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    {
        if (!Enum.IsDefined(difficulty))
            difficulty = QuestDifficulty.Easy;
        return data.QuestType switch
        {
            QuestType.Shake or QuestType.Roll => new QuestShake(data, difficulty, slot, progress),
            QuestType.MysteryBoxCollect => new QuestMysteryBox(data, difficulty, slot, progress),
            QuestType.PrizeCollect => new QuestPrizeCollect(data, difficulty, slot, progress),
            QuestType.Boost => new QuestBoost(data, difficulty, slot, progress),
            QuestType.FortuneWheel => new QuestFortuneWheel(data, difficulty, slot, progress),
            QuestType.CoinDrop => new QuestCoinDrop(data, difficulty, slot, progress),
            QuestType.CoinCollect => new QuestCoinCollect(data, difficulty, slot, progress),
            QuestType.PrizeCollectNoGutters => new QuestPrizeCollectNoGutters(data, difficulty, slot, progress),
            QuestType.PuzzleCollect => new QuestPuzzleCollect(data, difficulty, slot, progress),
            QuestType.CollectChipStacks => new QuestCollectCoinGroup(data, difficulty, slot, progress, "ChipStack"),
            QuestType.CollectScratchOffCoins =>
                new QuestCollectCoinGroup(data, difficulty, slot, progress, ScratchOffManager.ITEM_GROUP_IDENTIFIER),
            QuestType.OpenRewardedChests => new QuestOpenRewardedChests(data, difficulty, slot, progress),
            QuestType.SpinSlotMachine => new QuestSlotMachine(data, difficulty, slot, progress),
            QuestType.CollectCraftingKeys => new QuestCollectCraftingKeys(data, difficulty, slot, progress),
            _ => null,
        };
    }

    public int Index => m_index;

    public QuestDifficulty Difficulty { get; }

    public QuestData Data => m_quest_data;

    /// <summary>Progress; a value beyond the target is ignored, and reaching the target stops the counting.</summary>
    public int CurrentValue
    {
        get => m_current_value;
        set
        {
            if (value > CompleteValue)
                return;

            m_current_value = Math.Max(0, value);
            DailyQuestManager.Instance.live()?.update_quest_values(m_index);
            if (IsComplete)
                disconnect();
        }
    }

    public int CompleteValue => m_difficulty_count_values[(int)Difficulty];

    public bool IsComplete => m_current_value >= CompleteValue;

    public float FillValue => m_current_value / (float)CompleteValue;

    public string FillString => $"{m_current_value}/{CompleteValue}";

    /// <summary>Premium currency to finish now, for what is left of the way, rounded up.</summary>
    public int FinishCost =>
        (int)MathF.Ceiling((1f - m_current_value / (float)CompleteValue) * ABVariables.DAILY_QUEST_FINISH_COST.Value);

    public string Description => m_quest_data.Description;

    public string SpriteName => m_quest_data.SpriteName;

    public QuestType QuestType => m_quest_data.QuestType;

    /// <summary>Whether the quest still listens to its moments.</summary>
    public bool IsConnected => m_subscriptions.Count > 0;

    public void force_completion() => CurrentValue = CompleteValue;

    /// <summary>Stops counting: a quest of a set that has been replaced.</summary>
    public void disconnect() => m_subscriptions.undo_all();

    /// <summary>The moments that the kind counts, each turned on as the quest is made.</summary>
    protected abstract IEnumerable<Subscription> moments();

    protected void count() => CurrentValue = m_current_value + 1;

    private void connect()
    {
        foreach (var moment in moments())
            m_subscriptions.add(moment);
    }
}
