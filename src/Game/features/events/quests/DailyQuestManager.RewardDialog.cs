namespace CoinShover;

// The quests' own reward dialog. Earlier versions drew a set's coins and rewards themselves and saved them; such a set
// is still claimed in that dialog, and pays what it saved. Testers open it on a draw of the tier's chest.
public sealed partial class DailyQuestManager
{
    public const string GENERATED_COIN_REWARD_SAVE_KEY = "DailyQuest::GeneratedCoinReward",
        GENERATED_REWARDS_AMOUNT_SAVE_KEY = "DailyQuest::GeneratedRewardsAmount";

    [EditorField] internal ResourceID m_reward_dialog_id = null!;

    private readonly List<SaveableRewardInfo> m_current_random_rewards = [];
    private int m_current_coin_reward;
    private DailyQuestRewardDialogUI? m_reward_dialog;
    private bool m_reward_dialog_pays;

    /// <summary>The dialog that covered the machine for itself, and gives it back once it has hidden.</summary>
    private DialogBase? m_covering_reward_dialog;

    /// <summary>The set's coins and rewards came from an earlier version's save, and wait for their claim.</summary>
    public bool HasSavedRewards => m_current_random_rewards.Count > 0 || m_current_coin_reward > 0;

    public IReadOnlyList<SaveableRewardInfo> SavedRewards => m_current_random_rewards;

    public int SavedCoinReward => m_current_coin_reward;

    public bool IsRewardDialogOpen => m_reward_dialog.is_live();

    /// <summary>What an earlier version saved for the set; a record whose item can no longer be made is left out.</summary>
    private void load_saved_rewards()
    {
        m_current_random_rewards.Clear();
        m_current_coin_reward = Math.Max(0, SaveSystemHelper.get_int(GENERATED_COIN_REWARD_SAVE_KEY, 0));
        var count = Math.Clamp(SaveSystemHelper.get_int(GENERATED_REWARDS_AMOUNT_SAVE_KEY, 0), 0, 64);
        for (var i = 0; i < count; i++)
        {
            if (SaveableRewardInfo.load_from_save_data(i, REWARD_SAVE_KEY_PREFIX) is { } record)
                m_current_random_rewards.Add(record);
        }
    }

    /// <summary>
    /// The saved set is paid: the keys go, or every later set would be claimed in this dialog and pay the same again.
    /// </summary>
    private void forget_saved_rewards()
    {
        var count = Math.Clamp(SaveSystemHelper.get_int(GENERATED_REWARDS_AMOUNT_SAVE_KEY, 0), 0, 64);
        for (var i = 0; i < count; i++)
        {
            foreach (var key in (string[])[SaveableRewardInfo.REWARD_AMOUNT_SAVE_KEY, SaveableRewardInfo.DISPLAY_PRIORITY_SAVE_KEY,
                         SaveableRewardInfo.IS_HIDDEN_SAVE_KEY])
            {
                SaveSystemHelper.delete_key($"{REWARD_SAVE_KEY_PREFIX}{key}{i}");
            }
            ItemCollectable.delete_from_index(REWARD_SAVE_KEY_PREFIX + SaveableRewardInfo.REWARD_SAVE_KEY, i);
        }

        SaveSystemHelper.delete_key(GENERATED_COIN_REWARD_SAVE_KEY);
        SaveSystemHelper.delete_key(GENERATED_REWARDS_AMOUNT_SAVE_KEY);
        m_current_random_rewards.Clear();
        m_current_coin_reward = 0;
    }

    /// <summary>
    /// Opens the dialog on these coins and rewards. When it pays, its claim drops them and claims the set; otherwise it
    /// only shows them. It does not open while another screen holds the lock; one that fails to open gives back at once
    /// what was switched off for it.
    /// </summary>
    public bool show_reward_dialog(int coins, IReadOnlyList<SaveableRewardInfo> rewards, bool pays)
    {
        // As the quests' screen, it waits while another screen holds the lock; over that screen it is the screen's own.
        if (IsRewardDialogOpen || Menus.IsScreenLocked && !IsScreenOpen)
            return false;

        // Over the quests' screen the machine is already covered; one that is still closing hands its cover on.
        var covers = !IsScreenOpen;
        var covering = covers && m_covering_reward_dialog is null;
        if (covering)
            cover_the_machine(true);
        if (DialogManager.Instance.open_from_id(m_reward_dialog_id) is not { } opened
            || opened.get_component<DailyQuestRewardDialogUI>() is not { } dialog
            || opened.get_component<DialogBase>() is not { } frame)
        {
            if (covering)
                cover_the_machine(false);
            Log.error("DailyQuestManager: the daily quests' reward dialog did not open");
            return false;
        }

        m_reward_dialog = dialog;
        m_reward_dialog_pays = pays;
        if (covers)
            m_covering_reward_dialog = frame;
        dialog.set_values(coins, rewards);
        frame.on_hidden_event += on_reward_dialog_hidden_listener;
        return true;
    }

    /// <summary>Testers see a draw of the tier's chest in the dialog; it pays nothing.</summary>
    public bool debug_show_reward_dialog()
    {
        if (RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.DailyQuest, TierChest) is not { } chest)
            return false;

        var draw = RewardedChestManager.draw_rewards(chest);
        return show_reward_dialog(draw.NumCoins, draw.Rewards ?? [], pays: false);
    }

    /// <summary>Closes the dialog without its claim: a set it would pay stays to be claimed. False when none is open.</summary>
    public bool close_reward_dialog()
    {
        if (m_reward_dialog.live() is not { } dialog)
            return false;

        m_reward_dialog = null;
        DialogManager.Instance.close(dialog.SceneObject);
        return true;
    }

    private void on_reward_dialog_claim_listener()
    {
        if (m_reward_dialog.live() is not { } dialog)
            return;

        m_reward_dialog = null;
        var pays = m_reward_dialog_pays && HasSavedRewards && AreQuestsCompleted && !AreRewardsClaimed;
        DialogManager.Instance.close(dialog.SceneObject);
        if (!pays)
            return;

        RewardedChestManager.Instance.award_rewards(RewardedChestSource.DailyQuest,
            new RewardedChestManager.RewardInfo(m_current_coin_reward, 0, [.. m_current_random_rewards]));
        forget_saved_rewards();
        on_rewards_claimed();
        on_hide_screen_receiver(0, null);
    }

    private void on_reward_dialog_hidden_listener(DialogBase frame)
    {
        frame.on_hidden_event -= on_reward_dialog_hidden_listener;
        if (frame.SceneObject == m_reward_dialog.live()?.SceneObject)
            m_reward_dialog = null;
        if (m_covering_reward_dialog == frame)
        {
            m_covering_reward_dialog = null;
            cover_the_machine(false);
        }
    }
}
