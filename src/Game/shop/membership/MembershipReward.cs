/*
 * Keeps the saved state of one membership perk: a count of claims waiting and the date of its last
 * reset, both stored under keys made from the membership's identifier and the reward id.
 * TimeBasedMembership calls init on each perk before it resumes, so the perk hears the static
 * events for activation and resumption. Those start a one-shot timer that on_frame drives; each
 * expiry adds a claim and starts the next period. claim_reward then pays out what the count holds.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// One perk of a membership. A plain perk is only looked up while the membership runs; a periodic one makes one more claim
/// pending every period (or keeps one pending, unless it accumulates), which the feature that owns it lets the player claim.
/// </summary>
public sealed class MembershipReward : Component
{
    /// <summary>
    /// The spelling is part of the saved key, so changing it would leave counts already stored
    /// unread.
    /// </summary>
    public const string ACCUMULATION_FORMAT_KEY = "{0}.MembershipReward.{1}.AccululationCount";
    public const string LAST_RESET_DATE_FORMAT_KEY = "{0}.MembershipReward.{1}.LastResetDate";

    [EditorField] internal ItemMetaDataTypeID m_reward_id;
    [EditorField] internal RewardBase? m_reward;

    /// <summary>-1 for a perk without periods.</summary>
    [EditorField] internal int m_reset_time_in_seconds = -1;

    [EditorField] internal bool m_accumulate_over_resets;

    readonly Subscriptions m_subscriptions = new();
    TimeBasedMembership? m_membership;
    Timer? m_reset_timer;

    /// <summary>Raised each time the period's timer starts or starts again.</summary>
    public event Action? on_reset_triggered;

    public TimeBasedMembership? Membership => m_membership;
    public ItemMetaDataTypeID RewardId => m_reward_id;
    public RewardBase? Reward => m_reward;
    public int ResetTimeInSeconds => m_reset_time_in_seconds;
    public bool AccumulatesOverResets => m_accumulate_over_resets;
    /// <summary>
    /// Zero is neither periodic nor plain: no timer runs for it, yet claim_reward still pays from
    /// the saved count instead of giving directly.
    /// </summary>
    bool IsPeriodic => m_reset_time_in_seconds >= 1;

    public string RewardSaveKey => string.Format(CultureInfo.InvariantCulture, ACCUMULATION_FORMAT_KEY, m_membership?.Identifier, m_reward_id);

    public string LastResetDateKey =>
        string.Format(CultureInfo.InvariantCulture, LAST_RESET_DATE_FORMAT_KEY, m_membership?.Identifier, m_reward_id);

    public int AccumulationCount
    {
        get => SaveSystemHelper.get_int(RewardSaveKey);
        set => SaveSystemHelper.set_int(RewardSaveKey, value);
    }

    public DateTime LastResetDate
    {
        // DateTime.MinValue stands for a reset that was never stored, which the resume listener
        // tests for.
        get => SaveSystemHelper.get_date(LastResetDateKey, DateTime.MinValue);
        private set => SaveSystemHelper.set_date(LastResetDateKey, value);
    }

    public float RemainingTimeInSeconds => m_reset_timer is null ? 0 : Math.Max(0, m_reset_timer.get_remaining_time());

    public DateTime NextResetDate => BMDateTime.Now.AddSeconds(RemainingTimeInSeconds);

    /// <summary>
    /// Counts units of the reward, not claims: 3 pending claims of 50 each give 150.
    /// </summary>
    public int PendingRewardCount => m_reward is null ? 0 : AccumulationCount * m_reward.get_reward_amount(0);

    public string TimeRemainingToReset =>
        m_reset_timer is null ? "" : DateTimeUtilities.get_formatted_time_span(m_reset_timer.get_remaining_time());

    /// <summary>
    /// Must run before the count or date is used, since both keys contain the membership's
    /// identifier.
    /// </summary>
    public void init(TimeBasedMembership membership)
    {
        m_membership = membership;
        m_subscriptions.add(() => TimeBasedMembership.on_new_membership_activated += on_new_membership_activated_listener,
            () => TimeBasedMembership.on_new_membership_activated -= on_new_membership_activated_listener);
        m_subscriptions.add(() => TimeBasedMembership.on_active_membership_resumed += on_active_membership_resumed_listener,
            () => TimeBasedMembership.on_active_membership_resumed -= on_active_membership_resumed_listener);
    }

    public void claim_reward()
    {
        if (!IsPeriodic && m_reset_time_in_seconds < 0)
        {
            m_reward?.give_reward(0);
            return;
        }
        int claimed = AccumulationCount;
        if (m_reward is null)
        {
            AccumulationCount = 0;
        }
        else
        {
            // The saved count drops after each reward is given, so if giving one throws, those not
            // yet given stay pending.
            for (int i = 0; i < claimed; i++)
            {
                m_reward.give_reward(0);
                AccumulationCount--;
            }
        }
        if (!IsPeriodic)
            return;
        DateTime moved = LastResetDate.AddSeconds((double)claimed * m_reset_time_in_seconds);
        if (moved < NetworkTime.ProjectedDate)
            LastResetDate = moved;
    }

    public void add_pending_reward() => AccumulationCount = m_accumulate_over_resets ? AccumulationCount + 1 : 1;

    /// <summary>
    /// Handlers of on_reset_triggered run before the date and timer change, so they still read the
    /// previous period's values. Resuming passes false for set_reset_date, because the saved date
    /// must stay on a period boundary while the timer runs only for the rest.
    /// </summary>
    public void start_reset_timer(int seconds, bool set_reset_date)
    {
        m_reset_timer ??= new Timer();
        on_reset_triggered?.Invoke();
        if (set_reset_date)
            LastResetDate = NetworkTime.ProjectedDate;
        m_reset_timer.init_one_shot_timer(seconds, on_reset_timer_listener);
    }

    public int get_number_of_elapsed_resets(int seconds) => m_reset_time_in_seconds == 0 ? 0 : seconds / m_reset_time_in_seconds;

    public void debug_reset_timer() => m_reset_timer?.force_expiration_of_one_shot_timer();

    protected override void on_frame() => m_reset_timer?.update();

    void on_new_membership_activated_listener(string identifier)
    {
        // The event is static and reaches the perks of every membership, so the identifier picks
        // out this one's.
        if (identifier != m_membership?.Identifier || !IsPeriodic)
            return;
        // The first claim is ready at once, and any count left from an earlier membership is
        // replaced.
        AccumulationCount = 1;
        (m_reward as RewardGoldenOfferEffect)?.randomize_rewards();
        start_reset_timer(m_reset_time_in_seconds, true);
    }

    void on_reset_timer_listener()
    {
        // Returning here ends the chain of periods, as nothing restarts the timer until the
        // membership is activated or resumed again.
        if (m_membership?.IsActive != true)
            return;
        add_pending_reward();
        (m_reward as RewardGoldenOfferEffect)?.randomize_rewards();
        start_reset_timer(m_reset_time_in_seconds, true);
    }

    // The periods counted here move the last reset on with them, so that the next start does not count them again; a
    // perk that never stored a reset starts its periods now.
    void on_active_membership_resumed_listener(string identifier)
    {
        if (identifier != m_membership?.Identifier || !IsPeriodic)
            return;
        DateTime now = NetworkTime.ProjectedDate;
        if (LastResetDate == DateTime.MinValue)
            LastResetDate = now;
        // A saved date later than now counts as no time elapsed, which gives a full period below.
        long elapsed = Math.Max(0, (long)(now - LastResetDate).TotalSeconds);
        long periods = elapsed / m_reset_time_in_seconds;
        // The addition is capped at the room left below int.MaxValue, so the count cannot wrap to
        // a negative number.
        if (m_accumulate_over_resets && periods > 0)
            AccumulationCount += (int)Math.Min(periods, int.MaxValue - (long)AccumulationCount);
        if (periods > 0)
            LastResetDate = LastResetDate.AddSeconds((double)periods * m_reset_time_in_seconds);
        // With a period of 86400 and 200000 seconds elapsed, 2 periods have passed, the date moves
        // on by 172800, and the timer gets 86400 - 27200 = 59200 seconds.
        start_reset_timer(m_reset_time_in_seconds - (int)(elapsed % m_reset_time_in_seconds), false);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();
}
