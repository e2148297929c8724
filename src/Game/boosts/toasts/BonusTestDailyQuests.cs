namespace CoinShover;

/// <summary>
/// The daily quests: a reward to claim or new quests ("DailyQuestsRewardUnlockedNewQuest"), or a quest just completed
/// ("ADailyQuestCompleted"), which shows once for each but the day's last.
/// </summary>
public sealed class BonusTestDailyQuests : BonusTest
{
    public const string REWARD_OR_NEW_QUEST_ID = "DailyQuestsRewardUnlockedNewQuest", QUEST_COMPLETED_ID = "ADailyQuestCompleted";

    /// <summary>Whether the reward toast heeds its cooldown; a completed quest turns that off until the reward toast next passes.</summary>
    static bool s_check_cooldown = true;

    /// <summary>The completed quests that a toast has already been shown for, or that need none.</summary>
    public static int PriorQuestsCompleted { get; set; }

    public override List<ShowConditionalInfo> generate_show_conditionals()
    {
        List<ShowConditionalInfo> conditions = [base.generate_show_conditionals()[0]];
        if (Identifier == REWARD_OR_NEW_QUEST_ID)
        {
            conditions.Add(new("Cooldown Enabled and Expired", "s_check_cooldown && IsCooldownExpired",
                () => s_check_cooldown && !IsCooldownExpired ? false : null));
            conditions.Add(new("Reward Pending or New Quests Available", "DailyQuestManager", () =>
            {
                DailyQuestManager quests = DailyQuestManager.Instance;
                if (!(quests.AreQuestsCompleted && !quests.AreRewardsClaimed) && !quests.IsNewQuestAvailable)
                    return false;
                PriorQuestsCompleted = 0;
                s_check_cooldown = true;
                return null;
            }));
        }
        else if (Identifier == QUEST_COMPLETED_ID)
        {
            conditions.Add(new("Quest Completed", "DailyQuestManager.NumQuestsCompleted", () =>
            {
                DailyQuestManager quests = DailyQuestManager.Instance;
                bool newly = PriorQuestsCompleted < quests.NumQuestsCompleted;
                PriorQuestsCompleted = quests.NumQuestsCompleted;
                if (!newly)
                    return false;
                s_check_cooldown = false;
                return quests.AreQuestsCompleted ? false : null;
            }));
        }
        return conditions;
    }

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_DAILY_QUESTS_DURATION,
        ABVariables.TOAST_DAILY_QUESTS_PRIORITY, ABVariables.TOAST_DAILY_QUESTS_DISPLAY_COOLDOWN);
}
