/*
 * Keeps a set of named values, one set for each kind of drawing, in step with one Sweepstake.
 * update_values copies the drawing's fields, then update_entry_info picks the entry that is
 * running or due next, and update_timers writes the countdowns. The last two share m_next_entry,
 * so they run in that order, also after each successful date query. When the awaited entry's start
 * has passed, update_timers calls update_entry_info again, so the entry becomes claimable without
 * new data.
 */
using static CoinShover.SweepstakesClientManager;

namespace CoinShover;

/// <summary>
/// The values that the screens show for one kind of drawing: its title, entry counts, grand prize, and the countdowns to
/// the drawing and to the next free entry.
/// </summary>
public sealed class SweepstakeUIData : INamedValueProvider
{
    NamedValueInt? m_prize_count, m_base_entry_amount, m_current_entries, m_max_entries;
    NamedValueString? m_grand_prize_amount, m_grand_prize_type, m_next_entry_timer, m_next_drawing_timer, m_title, m_gift_card_sprite_name;
    NamedValueBool? m_unclaimed_entries, m_is_at_max_entries;
    /// <summary>
    /// The running general entry, or else the earliest one still to come; the default value means
    /// neither, and update_timers then leaves the entry countdown alone.
    /// </summary>
    EntryInfo m_next_entry;

    public SweepstakeUIData(SweepstakesUIType ui_type)
    {
        UIType = ui_type;
        register_named_values();
        NetworkTime.on_date_query_success_event += on_date_query_success_listener;
    }

    public SweepstakesUIType UIType { get; }
    public Sweepstake? Sweepstake { get; set; }
    public bool HasGrandPrize { get; set; }
    public bool IsDrawingToday { get; set; }

    public bool HasUnclaimedEntries => Values.m_unclaimed_entries.get_value();
    public bool HasEntries => Values.m_current_entries.get_value() > 0;
    public string GrandPrizeAmountDisplayString => Values.m_grand_prize_amount.get_value() ?? "";
    public string? GrandPrizeType => Values.m_grand_prize_type.get_value();
    public int CurrentEntries => Values.m_current_entries.get_value();

    SweepstakeUIData Values
    {
        // m_prize_count stands for all the value fields, since register_named_values assigns them
        // together; a field registered elsewhere would not be covered by this test.
        get
        {
            if (m_prize_count is null)
                register_named_values();
            return this;
        }
    }

    /// <summary>
    /// For the daily drawing, "PrizeCount" becomes "SweepstakesUI.daily.PrizeCount", so the kinds
    /// do not overwrite one another in the shared root.
    /// </summary>
    string name_of(string part) => $"SweepstakesUI.{UIType}.{part}";

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_prize_count = values.set_int(name_of("PrizeCount"), 0);
        m_grand_prize_amount = values.set_string(name_of("GrandPrizeAmount"), "0");
        m_grand_prize_type = values.set_string(name_of("GrandPrizeType"), "");
        m_unclaimed_entries = values.set_bool(name_of("UnclaimedEntries"), false);
        m_is_at_max_entries = values.set_bool(name_of("IsAtMaxEntries"), false);
        m_next_entry_timer = values.set_string(name_of("NextEntryTimer"), "");
        m_next_drawing_timer = values.set_string(name_of("NextDrawingTimer"), "");
        m_base_entry_amount = values.set_int(name_of("BaseEntryAmount"), 0);
        m_current_entries = values.set_int(name_of("CurrentEntries"), 0);
        m_max_entries = values.set_int(name_of("MaxEntries"), 0);
        m_title = values.set_string(name_of("Title"), "");
        m_gift_card_sprite_name = values.set_string(name_of("GiftCardSpriteName"), "");
    }

    void on_date_query_success_listener(DateTime date)
    {
        update_entry_info();
        update_timers();
    }

    public void update_values(Sweepstake? sweepstake)
    {
        Sweepstake = sweepstake;
        // Read only for its side effect: it registers the values if need be, before the fields are
        // used directly below.
        _ = Values;
        if (sweepstake is null)
        {
            m_title.set_value("");
            m_max_entries.set_value(0);
            m_current_entries.set_value(0);
            m_prize_count.set_value(0);
            m_grand_prize_amount.set_value(SweepstakesClientManager.Instance.get_default_grand_prize(UIType));
        }
        else
        {
            m_title.set_value(sweepstake.Name);
            m_max_entries.set_value(sweepstake.MaxEntries);
            m_current_entries.set_value(sweepstake.CurrentEntryCount);
            // Must be set before update_entry_info runs, which reads it to decide whether the
            // entry may be claimed. With 10 entries of 10 it is true, and nothing is left to
            // claim.
            m_is_at_max_entries.set_value(sweepstake.CurrentEntryCount >= sweepstake.MaxEntries);
            m_prize_count.set_value(sweepstake.TotalWinners);
            if (sweepstake.RewardTiers.FirstOrDefault(tier => tier.Tier == SWEEPSTAKES_TIER_GRAND_PRIZE) is { Rewards: [_, ..] rewards })
            {
                if (reward_type_of(SweepstakesClientManager.Instance.PromotionType) is not { } type)
                    return;
                // Without a reward of this type the result is a default value, so its missing type
                // is written as empty text.
                SweepstakesRewardInfo reward = rewards.FirstOrDefault(each => each.RewardType == type);
                m_grand_prize_type.set_value(reward.RewardType ?? "");
                HasGrandPrize = reward.RewardAmount > 0;
                // Only a gift card prize sets the sprite and a money text; any other type is
                // written as shover dollars and leaves the sprite name as it was.
                if (type == AWARD_TYPE_AMAZON_GIFT_CARD)
                {
                    m_gift_card_sprite_name.set_value(get_gift_card_sprite_name(reward.RewardAmount));
                    m_grand_prize_amount.set_value(get_money_str(reward.RewardAmount));
                }
                else
                {
                    m_grand_prize_amount.set_value(get_shover_dollar_str(reward.RewardAmount));
                }
            }
        }
        update_entry_info();
        update_timers();
    }

    /// <summary>The last running general entry wins; a future one counts only while none runs.</summary>
    public void update_entry_info()
    {
        _ = Values;
        m_next_entry = default;
        if (Sweepstake?.AvailableEntries is not [_, ..] entries)
        {
            m_base_entry_amount.set_value(0);
            m_unclaimed_entries.set_value(false);
            return;
        }
        (int current, int upcoming) = (-1, -1);
        DateTime now = NetworkTime.ProjectedDate;
        // An entry runs from its start up to, but not including, its end; one that has ended is
        // passed over.
        foreach (EntryInfo entry in entries.Where(entry => entry.EntryType == SWEEPSTAKES_ENTRY_TYPE_GENERAL))
        {
            if (now < entry.StartDate)
            {
                // A running entry already chosen is not displaced here, because its start lies
                // before that of any future entry. So the order of the list does not matter
                // between running and future ones.
                if (!m_next_entry.IsValidObject || entry.StartDate < m_next_entry.StartDate)
                    (m_next_entry, upcoming) = (entry, entry.NumEntriesAwarded);
            }
            else if (now < entry.EndDate)
            {
                (m_next_entry, current) = (entry, entry.NumEntriesAwarded);
            }
        }
        // -1 marks that no running entry was found, so a running entry that awards 0 still counts
        // as running.
        if (current >= 0)
        {
            m_base_entry_amount.set_value(current);
            // A running entry is not claimable once the player holds the maximum for the drawing.
            m_unclaimed_entries.set_value(!m_is_at_max_entries.get_value());
        }
        else
        {
            m_base_entry_amount.set_value(upcoming);
            m_unclaimed_entries.set_value(false);
        }
    }

    public void update_timers()
    {
        // Without a login date the projected time is not used, and the timers keep their last
        // text.
        if (Sweepstake is null || !NetworkTime.IsLoginDateSet)
            return;
        _ = Values;
        DateTime now = NetworkTime.ProjectedDate;
        long seconds = Math.Max(0, (long)(Sweepstake.EndDate - now).TotalSeconds);
        // Seconds are whole, so a drawing exactly 24 hours away (86400) still counts as today and
        // one second more does not. A drawing already past is clamped to 0 and counts too.
        IsDrawingToday = seconds < 86401;
        show_seconds(m_next_drawing_timer, ref m_drawing_shown, seconds);
        if (m_next_entry.IsValidObject)
        {
            TimeSpan wait = m_next_entry.StartDate - now;
            // A future entry is counted down. Once its start has passed, the entries are read
            // again at each update, which turns it claimable and later notices its end.
            if (wait > TimeSpan.Zero)
                show_seconds(m_next_entry_timer, ref m_entry_shown, (long)Math.Floor(wait.TotalSeconds));
            else
                update_entry_info();
        }
    }

    /// <summary>The whole seconds that each timer was last given and its text, made anew only when either changed.</summary>
    (long Seconds, string? Text) m_drawing_shown = (-1, null), m_entry_shown = (-1, null);

    /// <remarks>The timers are brought up to date ten times a second, and show whole seconds.</remarks>
    static void show_seconds(NamedValueString? timer, ref (long Seconds, string? Text) shown, long seconds)
    {
        // The text is compared by reference, so a timer that something else has written, as
        // set_uncalculated_results does, is rewritten even when the second is the same. The
        // starting -1 matches no real count, so the first call gets through.
        if (timer is null || (seconds == shown.Seconds && ReferenceEquals(timer.Value, shown.Text)))
            return;
        shown = (seconds, DateTimeUtilities.get_formatted_time_span(TimeSpan.FromSeconds(seconds)));
        timer.set_value(shown.Text);
    }

    /// <summary>While a drawing's results are being worked out, it shows what the player put in.</summary>
    public void set_uncalculated_results(SweepstakesResultInfo result)
    {
        _ = Values;
        m_current_entries.set_value(result.UserEntryCount);
        // Set whatever the count is, so that a later update_entry_info offers no entry to claim.
        m_is_at_max_entries.set_value(true);
        m_next_drawing_timer.set_value("00:00:00");
    }
}
