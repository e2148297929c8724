/*
 * Feeds the daily face's membership strip through named values. update_footer gets the reward from
 * membership_footer_reward and passes it to show_membership_reward, which keeps it and listens for
 * its resets. From then on the reset event renews the count, and a timer driven by on_frame renews
 * the time left, until on_destroy lets the reward go.
 */
namespace CoinShover;

// The daily face's strip for VIP Gold: the free spins a member has waiting, the time to the next, and the way to join.
public sealed partial class SpinWheel
{
    public const string MEMBERSHIP_SPINS_CALLBACK = "SpinWheel.on_membership_spins_receiver";

    /// <summary>The daily face's strip while VIP Gold, which gives spins, is unlocked.</summary>
    [EditorField] internal ResourceID? m_membership_daily_footer_widget_resrouce_id;

    private MembershipReward? m_membership_spin_token_balance_reward;
    private readonly Timer m_membership_spin_reward_timer = new();
    private NamedValueInt? m_membership_spin_reward_amount, m_membership_spin_reward_accumulation_count;
    private NamedValueString? m_membership_spin_reward_time_remaining;

    private void register_membership_named_values(NamedValueRegistry values)
    {
        m_membership_spin_reward_amount = values.set_int("SpinWheel.Membership.SpinRewardAmount", 0);
        m_membership_spin_reward_accumulation_count = values.set_int("SpinWheel.Membership.SpinRewardAccumulationCount", 0);
        m_membership_spin_reward_time_remaining = values.set_string("SpinWheel.Membership.SpinRewardTimeRemaining", "");
        m_membership_spin_reward_timer.init_repeating_timer(1, on_membership_spin_reward_timer_listener);
    }

    /// <summary>
    /// Null while VIP Gold is missing or locked, and update_footer then keeps the ordinary daily
    /// strip. Unlocked is enough: a player who has not joined gets this strip too, and can join
    /// from it.
    /// </summary>
    private static MembershipReward? membership_footer_reward() =>
        TimeBasedMembershipManager.VIPGold is { IsUnlocked: true } vip
            ? vip.get_membership_reward(ItemMetaDataTypeID.SpinWheelTokenBalance) : null;

    private void show_membership_reward(MembershipReward reward)
    {
        // update_footer comes here again on each return to the daily face, so the null test keeps
        // the handler from being added twice.
        if (m_membership_spin_token_balance_reward is null)
        {
            m_membership_spin_token_balance_reward = reward;
            reward.on_reset_triggered += refresh_membership_spin_count;
        }
        m_membership_spin_reward_amount.set_value(reward.Reward?.get_reward_amount(0) ?? 0);
        refresh_membership_spin_count();
        // Fills in the time now rather than at the timer's next tick.
        on_membership_spin_reward_timer_listener();
    }

    private void forget_membership_reward()
    {
        // The handler comes off before the field is cleared, while the reward can still be
        // reached; left on, it would be called for a destroyed wheel.
        if (m_membership_spin_token_balance_reward is { } reward)
            reward.on_reset_triggered -= refresh_membership_spin_count;
        m_membership_spin_token_balance_reward = null;
    }

    private void refresh_membership_spin_count() =>
        m_membership_spin_reward_accumulation_count.set_value(m_membership_spin_token_balance_reward?.AccumulationCount ?? 0);

    private void on_membership_spin_reward_timer_listener()
    {
        if (m_membership_spin_token_balance_reward is { } reward)
            m_membership_spin_reward_time_remaining.set_value(reward.TimeRemainingToReset);
    }

    /// <summary>A member claims the spins waiting; anyone else is offered the membership.</summary>
    private void on_membership_spins_receiver(int index, SceneObject? button)
    {
        if (!NetworkStateManager.IsConnected || TimeBasedMembershipManager.VIPGold is not { } vip)
            return;
        if (!vip.IsActive)
        {
            vip.show_membership_purchase_dialog(index, button);
            return;
        }
        if (m_membership_spin_token_balance_reward is { AccumulationCount: > 0 } reward)
        {
            reward.claim_reward();
            // Shows what the claim left without waiting for a reset.
            refresh_membership_spin_count();
        }
    }

    protected override void on_frame() => m_membership_spin_reward_timer.update();
}
