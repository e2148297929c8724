namespace CoinShover;

// The screen, and what its buttons buy: a quest finished now, the next set now, and the chest.
public sealed partial class DailyQuestManager
{
    private const string BANNER_REASON = "ShowDailyQuestScreen";

    private SceneObject? m_daily_quest_screen;
    private Timer? m_expiration_timer;
    private int m_milliseconds_remaining;

    /// <summary>Whole milliseconds from the expiry to the last tick of the screen's countdown; negative while the set runs.</summary>
    public int MillisecondsRemaining => m_milliseconds_remaining;

    public string TimeRemaining => m_time_remaining.get_value() ?? "";

    /// <summary>
    /// Opens the screen, unless the screens are locked; a set that has run out is replaced before it shows. A screen that
    /// does not open gives back at once all that was switched off for it.
    /// </summary>
    public void on_show_daily_quest_screen_receiver(int index, SceneObject? button)
    {
        if (Menus.IsScreenLocked || IsScreenOpen)
            return;

        cover_the_machine(true);
        Source = Enum.IsDefined((DailyQuestDisplaySource)index) ? (DailyQuestDisplaySource)index : DailyQuestDisplaySource.Invalid;
        if (DialogManager.Instance.open_from_id(m_daily_quest_screen_id) is not { } screen
            || screen.get_component<DialogBase>() is not { } dialog)
        {
            cover_the_machine(false);
            Log.error("DailyQuestManager: the daily quests' screen did not open");
            return;
        }

        m_daily_quest_screen = screen;
        dialog.on_hidden_event += on_screen_hidden_listener;
        m_expiration_timer = new();
        m_expiration_timer.init_repeating_timer(1f, on_expiration_timer_tick);
        MetricsManagerBase.track_ui_interaction("DailyQuest", "Displayed", "Screen", "QuestBtn", $"{Source}");
        if (IsNewQuestAvailable)
            generate_random_quests();
        refresh_loot_table();
        update_quest_values();
        on_expiration_timer_tick();
    }

    public void on_hide_screen_receiver(int index, SceneObject? button)
    {
        if (IsScreenOpen)
            DialogManager.Instance.close(m_daily_quest_screen);
    }

    /// <summary>Finishes an unfinished quest now, for a quest token or, without one, for premium currency.</summary>
    public void on_force_quest_completion_receiver(int index, SceneObject? button)
    {
        if (quest_at(index) is not { IsComplete: false } quest)
            return;

        List<Dictionary<string, object?>> spent_items = [];
        List<Dictionary<string, object?>> spent_currencies = [];
        var wallet = PlayerResourceManager.Instance;
        if (m_quest_tokens.get_value() >= 1
            && wallet.remove_amount(PlayerResourceType.QuestTokens, 1, PlayerResourceChangeType.DailyQuest))
        {
            quest.force_completion();
            spent_items.Add(DeltaDNAMetricsUtilities.construct_item("QuestTokens", "SpecialToken", 1));
        }
        else
        {
            var cost = quest.FinishCost;
            if (!wallet.remove_amount(PlayerResourceType.PremiumCurrency, cost, PlayerResourceChangeType.DailyQuestFinishNow,
                    $"{quest.Difficulty}", $"{quest.QuestType}"))
            {
                PremiumPurchase.refuse(cost, "DailyQuestFinishNow");
                return;
            }

            quest.force_completion();
            spent_currencies.Add(DeltaDNAMetricsUtilities.construct_virtual_currency("PremiumCurrency", "PREMIUM_GRIND", cost));
        }

        // A quest finished at once needs no toast to tell of it.
        BonusTestDailyQuests.PriorQuestsCompleted = NumQuestsCompleted;
        Sound.Instance.play_sfx(Sound.SoundFX.TierUpgrade);
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.Trade, "QuestSkipped",
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: spent_items, virtual_currencies: spent_currencies),
            null, quest.Description, "DailyQuest");
        save();
    }

    /// <summary>The next set at once, for premium currency, while the claimed set's day runs; the tier stays.</summary>
    public void on_unlock_next_receiver(int index, SceneObject? button)
    {
        if (!IsWaiting)
            return;

        var cost = ABVariables.DAILY_QUEST_UNLOCK_COST.Value;
        if (!PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, cost,
                PlayerResourceChangeType.DailyQuestUnlock, null, "DailyQuestUnlock"))
        {
            PremiumPurchase.refuse(cost, "DailyQuestUnlock");
            return;
        }

        // The claimed set is not left unfinished, so the streak goes on.
        m_start_date = BMDateTime.Now;
        generate_random_quests();
        update_quest_values();
        PremiumPurchase.track("QuestUnlocked", cost, ("NewQuestSet", "Reward", 1), button?.Name ?? "", "DailyQuest");
    }

    /// <summary>Opens the tier's chest, once a set, when all three quests are done.</summary>
    public void on_claim_reward_receiver(int index, SceneObject? button)
    {
        if (!AreQuestsCompleted || AreRewardsClaimed)
            return;

        // A set whose rewards an earlier version saved is claimed in the quests' own dialog, which pays those.
        if (HasSavedRewards)
        {
            show_reward_dialog(m_current_coin_reward, m_current_random_rewards, pays: true);
            return;
        }

        RewardedChestManager.Instance.show_rewarded_chest(RewardedChestSource.DailyQuest, TierChest);
        on_rewards_claimed();
    }

    /// <summary>The set's chest is claimed: once a set, the streak rises to the last tier at most.</summary>
    private void on_rewards_claimed()
    {
        if (AreRewardsClaimed || !AreQuestsCompleted)
            return;

        AreRewardsClaimed = true;
        on_quest_rewards_granted_event?.Invoke(ActiveTier);
        if (ActiveTier < MAX_TIER)
            ActiveTier += 1;
        update_quest_values();
        save();
    }

    private void on_open_chest_clicked_listener(RewardedChestSource source, string chest_type, bool golden)
    {
        if (source == RewardedChestSource.DailyQuest)
            on_rewards_claimed();
    }

    private void on_spawn_rewards_finished_listener(RewardedChestSource source, string chest_type, string spawn_type)
    {
        if (source == RewardedChestSource.DailyQuest)
            on_rewards_claimed();
    }

    /// <summary>The chest's rewards are on their way to the machine, which the player now sees again.</summary>
    private void on_claim_rewards_clicked_listener(RewardedChestSource source, string chest_type)
    {
        if (source == RewardedChestSource.DailyQuest)
            on_hide_screen_receiver(0, null);
    }

    protected override void on_frame() => m_expiration_timer?.update();

    /// <summary>The countdown to the set's end; a set that has run out and may be replaced is replaced here.</summary>
    private void on_expiration_timer_tick()
    {
        var now = BMDateTime.Now;
        var left = ExpiryDate - now;
        m_milliseconds_remaining = (int)Math.Clamp(-left.TotalMilliseconds, int.MinValue, int.MaxValue);
        m_time_remaining.set_value(left <= TimeSpan.Zero ? "00:00:00"
            : $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}");
        if (HasQuestSet && IsQuestExpired && (AreRewardsClaimed || NumQuestsCompleted < QUEST_COUNT))
        {
            generate_random_quests();
            update_quest_values();
            on_new_quests_available_event?.Invoke();
        }
    }

    private void on_screen_hidden_listener(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_screen_hidden_listener;
        m_daily_quest_screen = null;
        m_expiration_timer = null;
        cover_the_machine(false);
        on_daily_quest_screen_dismissed_event?.Invoke();
    }

    /// <summary>What the screen switches off while it covers the machine, and on again after.</summary>
    private static void cover_the_machine(bool covered)
    {
        Menus.IsScreenLocked = covered;
        if (RateUsSystem.Instance.live() is { } rating)
            rating.IsEnabled = !covered;
        if (covered)
        {
            HUDManager.Instance?.hide_hud();
            PopupManager.Instance.disable_popups();
        }
        else
        {
            HUDManager.Instance?.show_hud();
            PopupManager.Instance.enable_popups(false);
        }

        ShakeSystem.Instance.ShakeEnabled = !covered;
        if (covered)
            AdSystemCoinShover.disable_banner("ShowDailyQuestScreen");
        else
            AdSystemCoinShover.enable_banner(true);
    }

    private void forget_screen()
    {
        m_daily_quest_screen.live()?.get_component<DialogBase>()?.on_hidden_event -= on_screen_hidden_listener;
        m_daily_quest_screen = null;
        m_expiration_timer = null;
    }
}
