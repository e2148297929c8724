namespace CoinShover;

/// <summary>
/// The prize drum of the chip machine. Each chance chip buys one roll, and every roll wins. The prize is drawn and saved
/// before the drum moves, so that a roll cut short by a quit is rolled again, to the same prize, after the next start.
/// </summary>
public sealed class MiniGameGamblers : MiniGame
{
    const GameSaveKeys.Ids PENDING_KEY = GameSaveKeys.Ids.MiniGameChanceChipPendingReward,
        COUNT_KEY = GameSaveKeys.Ids.MiniGameChanceChipConsumable,
        FORCED_COUNT_KEY = GameSaveKeys.Ids.MiniGameChanceChipForcedRewardQueueCount,
        FORCED_ITEM_KEY = GameSaveKeys.Ids.MiniGameChanceChipForcedRewardQueueItem;

    string m_winning_reward = "";
    GamblersBox? m_reward_box;

    public override bool HasPendingReward => m_winning_reward != "";

    public string PendingReward => m_winning_reward;

    public GamblersBox? Box => m_reward_box.live();

    public override void init()
    {
        update_available_rewards();
        load_data();
    }

    public override void load_data()
    {
        m_winning_reward = SaveSystemHelper.get_string(GameSaveKeys.get_save_key(PENDING_KEY), "") ?? "";
        ConsumableCount = Math.Max(0, SaveSystemHelper.get_int(GameSaveKeys.get_save_key(COUNT_KEY), 0));
        load_queue(m_forced_reward_result_queue, FORCED_COUNT_KEY, FORCED_ITEM_KEY);
    }

    /// <summary>The chips are saved with the rest, so that a chip bought or collected survives a quit.</summary>
    public override void save_data()
    {
        save_queue(m_forced_reward_result_queue, FORCED_COUNT_KEY, FORCED_ITEM_KEY);
        SaveSystemHelper.set_string(GameSaveKeys.get_save_key(PENDING_KEY), m_winning_reward);
        SaveSystemHelper.set_int(GameSaveKeys.get_save_key(COUNT_KEY), ConsumableCount);
    }

    public override void enable_game()
    {
        if (ConsumableCount > 0 && !IsGameShowing && ReadyForPlay)
            display_game();
    }

    public override void resume_game()
    {
        if (HasPendingReward && !IsGameShowing)
            display_game();
    }

    public override void display_game()
    {
        // With nothing to win the drum stays shut, rather than open and close every frame.
        update_available_rewards();
        if (AvailableRewards.Count == 0 || (!has_payable_pending_reward() && m_forced_reward_result_queue.Count == 0 && !can_draw()))
            return;
        if (load_view()?.get_component_in_children<GamblersBox>(true) is not { } box)
            return;

        IsGameShowing = true;
        m_reward_box = box;
        box.on_box_visible_event += initiate_game;
        box.on_coin_flyoff_complete_event += end_game;
        box.show_box();
    }

    public override void initiate_game()
    {
        if (!HasPendingReward)
        {
            if (ConsumableCount <= 0)
                return;
            string prize = next_prize();
            if (prize == "")
            {
                // Nothing could be drawn: the drum shuts and the chip stays for a later roll.
                Log.error("MiniGameGamblers: no prize could be drawn; the chip is kept");
                close_view();
                IsGameShowing = false;
                return;
            }

            // The prize and the spent chip are saved together, so a kill can neither pay twice nor lose the chip.
            m_winning_reward = prize;
            ConsumableCount--;
            save_data();
        }
        else if (get_reward_by_name(m_winning_reward) is null)
        {
            Log.error($"MiniGameGamblers: the pending prize {m_winning_reward} is not available; drawn afresh");
            string prize = determine_reward();
            if (prize == "")
            {
                // The spent chip's prize stays pending until one can be paid.
                close_view();
                IsGameShowing = false;
                return;
            }
            m_winning_reward = prize;
            save_data();
        }
        m_reward_box.live()?.start_cycling_reel(AvailableRewards, m_winning_reward);
    }

    public override void end_game() => hide_game();

    public override void hide_game()
    {
        if (HasPendingReward)
        {
            activate_reward(m_winning_reward);
            m_winning_reward = "";
        }
        save_data();
        close_view();
        IsGameShowing = false;
    }

    public override void shutdown() => close_view();

    /// <summary>Of several prizes of one identifier that wait for a player level, only the highest reached stays.</summary>
    public override void update_available_rewards()
    {
        base.update_available_rewards();
        Dictionary<string, (MiniGameReward Prize, int Level)> chosen = [];
        foreach (MiniGameReward prize in AvailableRewards)
        {
            if (prize.get_component<FeaturePrerequisiteXpLevel>() is not { } tier)
                continue;
            if (!chosen.TryGetValue(prize.Identifier, out var best) || tier.XpMinLevel >= best.Level)
                chosen[prize.Identifier] = (prize, tier.XpMinLevel);
        }
        for (int i = AvailableRewards.Count - 1; i >= 0; i--)
        {
            MiniGameReward prize = AvailableRewards[i];
            if (chosen.TryGetValue(prize.Identifier, out var best) && best.Prize != prize)
                AvailableRewards.RemoveAt(i);
        }
    }

    bool has_payable_pending_reward() => HasPendingReward && get_reward_by_name(m_winning_reward) is not null;

    bool can_draw()
    {
        foreach (MiniGameReward prize in AvailableRewards)
            if (prize.WeightedChance > 0)
                return true;
        return false;
    }

    /// <summary>The oldest forced result that can be paid, else a draw.</summary>
    string next_prize()
    {
        while (m_forced_reward_result_queue.TryDequeue(out string? forced))
        {
            if (get_reward_by_name(forced) is not null)
                return forced;
            Log.error($"MiniGameGamblers: the forced result {forced} is not available; dropped");
        }
        return determine_reward();
    }

    void close_view()
    {
        if (m_reward_box.live() is { } box)
        {
            box.hide_box();
            box.on_box_visible_event -= initiate_game;
            box.on_coin_flyoff_complete_event -= end_game;
        }
        m_reward_box = null;
        unload_view();
    }
}
