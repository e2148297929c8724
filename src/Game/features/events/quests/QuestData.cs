namespace CoinShover;

public enum QuestDifficulty
{
    Easy, Medium, Hard,
}

/// <summary>The editions of the game in which a quest may be drawn; two flags stand for editions that this one is not.</summary>
[Flags]
public enum QuestPlatform
{
    Vanilla = 1, Jackpot = 2, Classic = 4, Arcade = 8,
}

/// <summary>One goal that a daily quest can be: what it counts, how far at each difficulty, and how it is shown.</summary>
public sealed class QuestData
{
    [EditorField] internal string m_description = "";
    [EditorField] internal int m_easy_count, m_medium_count, m_hard_count;
    [EditorField] internal QuestType m_quest_type = QuestType.Invalid;
    [EditorField, SpriteName] internal string m_sprite_name = "";
    [EditorField] internal QuestPlatform m_quest_platform =
        QuestPlatform.Vanilla | QuestPlatform.Jackpot | QuestPlatform.Classic | QuestPlatform.Arcade;

    public string Description => m_description;
    public QuestType QuestType => m_quest_type;
    public string SpriteName => m_sprite_name;
    public QuestPlatform QuestPlatform => m_quest_platform;

    /// <summary>The targets by difficulty.</summary>
    public int[] Counts => [m_easy_count, m_medium_count, m_hard_count];

    /// <summary>Whether the row may be drawn in this edition of the game.</summary>
    public bool IsForThisBuild =>
        Enum.TryParse(Edition.Current.Name, ignoreCase: true, out QuestPlatform edition) && m_quest_platform.HasFlag(edition);
}
