/*
 * Turns queued offer wall credits into currency, and reports level milestones. The routine hands
 * one pending credit at a time to the ad system; the answer comes back to
 * rewards_granted_listener, which pays, celebrates and saves. The milestone listener is
 * independent of that path and only reacts to level changes.
 */
namespace CoinShover;

// The credits that the backend has queued, and the milestones that the coin wall's network hears of.
public sealed partial class OfferWallManagerCoinShover
{
    /// <summary>Consumes the first pending credit, at once and then every 15 seconds, when the main screen is quiet.</summary>
    IEnumerator check_pending_rewards_routine()
    {
        while (true)
        {
            // The credit goes out in a list of its own, so the pending queue itself is not handed
            // over. Three credits need at least three turns, and one still at the head on the next
            // turn is sent again.
            if (AdSystem.PendingOfferwallRewards is { Count: > 0 } pending && IsQuiet)
                AdSystem.consume_offerwall_rewards(new List<OfferwallRewardInfo> { pending[0] });
            yield return PENDING_REWARDS_WAIT;
        }
    }

    /// <summary>
    /// A missing dialog manager or chest manager counts as quiet, because null is accepted in both
    /// tests. The time scale is compared with a small margin, so a game paused at 0 is not quiet.
    /// </summary>
    static bool IsQuiet =>
        Menus.CurrentScreen == ScreenType.Main
        && !Progression.Instance.IsPendingLevelUp
        && DialogManager.Instance?.NumDialogs is null or 0
        && !Menus.IsScreenLocked
        && Time.Scale > 0.0001f
        && RewardedChestManager.Instance.live()?.RewardsAreSpawning != true
        && !IncentiveManager.IsLoadingScreenShown
        && !TutorialManager.IsAnyTutorialShowing;

    /// <summary>The server has consumed them: each is paid now, and saved at once, so that a kill cannot lose it.</summary>
    internal void rewards_granted_listener(List<OfferwallRewardInfo>? consumed, List<OfferwallRewardInfo>? rejected)
    {
        // Only consumed credits are paid; the rejected ones are left alone.
        if (consumed is not { Count: > 0 })
            return;
        bool paid = false;
        foreach (OfferwallRewardInfo reward in consumed)
        {
            // Amounts of zero or less are passed over, so they cause no payment, no message and no
            // save.
            if (reward.m_reward_amount < 1)
                continue;
            int amount = reward.m_reward_amount;
            // The type names are matched exactly, case included. A type outside these lists pays
            // nothing and does not set paid.
            switch (reward.m_reward_type)
            {
                case "Primary" or "Coins":
                    FlyoffManager.Instance.live()?.show_main_screen_primary_flyoff(amount, TutorialManager.Instance.live()?.Transform.Position ?? default);
                    // The OfferWall reason is what makes OfferWallCounters count the payment.
                    PlayerResourceManager.Instance.add_collected_coin_to_proper_balance(amount, PlayerResourceChangeType.OfferWall,
                        reward.m_provider_name);
                    celebrate($"+{amount} Coins!");
                    paid = true;
                    break;
                case "Premium" or "Shover Dollars" or "Gems":
                    FlyoffManager.Instance.live()?.show_main_screen_premium_flyoff(amount, TutorialManager.Instance.live()?.Transform.Position ?? default);
                    PlayerResourceManager.Instance.add_amount(PlayerResourceType.PremiumCurrency, amount,
                        PlayerResourceChangeType.OfferWall, reward.m_provider_name);
                    string name = amount < 2 ? PremiumCurrencyUI.PremiumCurrencyNameSingular : PremiumCurrencyUI.PremiumCurrencyNamePlural;
                    celebrate($"+{amount} {name}!");
                    paid = true;
                    break;
            }
        }
        // One write after the loop covers the whole batch, and a batch that paid nothing writes
        // nothing.
        if (paid)
        {
            Main.Instance.live()?.save_game(force_write: true);
            Preferences.flush();
        }
    }

    static void celebrate(string message)
    {
        StatusMessage.show_message(message, STATUS_MESSAGE_DURATION, activate_reward_glow: true);
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.Sell);
    }

    /// <summary>One report per change, for the highest configured level that it reached.</summary>
    internal void on_level_change_listener(int current_level, int previous_level)
    {
        // The levels must be in ascending order: the first and last are taken as lowest and
        // highest, and the loop stops at the first one above the current level.
        int[] levels = PPE_EVENT_PROGRESSION_LEVELS;
        if (levels.Length == 0 || levels[^1] < previous_level || levels[0] > current_level)
            return;
        int reached = 0;
        foreach (int level in levels)
        {
            if (level > current_level)
                break;
            reached = level;
        }
        // The level must have been crossed by this change. With levels 5, 10 and 20, going from 4
        // to 12 reports only 10, and going from 10 to 11 reports nothing, since 11 is more than
        // 10. A reached of 0 means that no level was found.
        if (reached != 0 && previous_level + 1 <= reached && reached <= current_level)
            TapjoyAdapter.action_complete(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                PPE_EVENT_PROGRESSION_LEVEL_ID_FORMAT, reached));
    }
}
