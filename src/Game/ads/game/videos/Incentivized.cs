/*
 * Decides whether one video placement may be offered now, and records its views. IncentivizedInfo
 * runs init on the placements below it, which fixes the rules and loads the saved count and dates.
 * can_show_incentivized then weighs those rules against the clock, together with the global
 * counters held by IncentivizedInfo.Instance. After a granted reward IncentivizedInfo calls shown,
 * which moves the count, the window and the last view on and saves them. Until init has run the
 * properties hold only their type's defaults, so the other calls mean nothing before it.
 */
namespace CoinShover;

/// <summary>
/// The pacing of one rewarded-video placement: switched off remotely, its own cooldown after a view, its own cap of
/// views per window, and whether it obeys the global cooldown and cap that <see cref="IncentivizedInfo"/> keeps. Times
/// are the device's local clock.
/// </summary>
public class Incentivized : Component, IComposedKeys
{
    /// <summary>
    /// The placement type fills the gap, so a renamed or re-typed placement starts with empty
    /// history, and two components of one type would share theirs.
    /// </summary>
    public const string FREQUENCY_CAP_TIMES_SHOWN_SAVE_KEY_FORMAT = "Incentivized::{0}::FrequencyCapTimesShown";
    public const string FREQUENCY_CAP_RESET_DATE_SAVE_KEY_FORMAT = "Incentivized::{0}::FrequencyCapResetDate";
    public const string FREQUENCY_CAP_LAST_SHOWN_SAVE_KEY_FORMAT = "Incentivized::{0}::LastShownDate";

    [EditorField] internal IncentVideoPlacement m_placement_type = IncentVideoPlacement.Invalid;
    [EditorField] internal string m_placement_alias = "";

    /// <summary>The group of remote values "IncentivizedValues.{group}.{value}"; empty: the fields as they are.</summary>
    [EditorField] internal string m_ab_variable_name = "";

    [EditorField] internal int m_cooldown;
    /// <summary>
    /// Any negative number means no cap, which is what FrequencyCapEnabled tests.
    /// </summary>
    [EditorField] internal int m_frequency_cap = -1;
    /// <summary>
    /// Seconds, so 86400 is 24 hours. They run from the view that opens the window, not from
    /// midnight.
    /// </summary>
    [EditorField] internal int m_frequency_cap_reset_time = 86400;
    [EditorField] internal bool m_global_cap_increment_enabled = true;
    [EditorField] internal bool m_global_frequency_cap_enabled = true;
    [EditorField] internal bool m_global_cooldown_enabled;
    [EditorField] internal bool m_enabled = true;

    /// <summary>Also offered while the non-purchase grace period runs.</summary>
    [EditorField] internal bool m_ignore_noniap_revenue_disabled;

    /// <summary>Whether the placement may offer videos at all; apart from the component's own switch.</summary>
    public bool IsPlacementEnabled { get; private set; }
    public bool GlobalCapIncrementEnabled { get; private set; }
    public bool GlobalFrequencyCapEnabled { get; private set; }
    public bool GlobalCooldownEnabled { get; private set; }
    public int FrequencyCap { get; private set; }
    public bool FrequencyCapEnabled => FrequencyCap >= 0;
    public TimeSpan FrequencyCapTimeBlock { get; private set; }
    public TimeSpan Cooldown { get; private set; }
    public int FrequencyCapTimesShown { get; private set; }
    public DateTime FrequencyCapResetDate { get; private set; }
    public DateTime LastShownDate { get; private set; }

    public IncentVideoPlacement PlacementType => m_placement_type;
    public string PlacementAlias => m_placement_alias;
    public string VariableID => m_ab_variable_name;

    string TimesShownKey => string.Format(null, FREQUENCY_CAP_TIMES_SHOWN_SAVE_KEY_FORMAT, m_placement_type);
    string ResetDateKey => string.Format(null, FREQUENCY_CAP_RESET_DATE_SAVE_KEY_FORMAT, m_placement_type);
    string LastShownKey => string.Format(null, FREQUENCY_CAP_LAST_SHOWN_SAVE_KEY_FORMAT, m_placement_type);

    static DateTime Now => Clock.Now;

    const string GLOBAL_CAP_INCREMENT = "GlobalCapIncrementEnabled", GLOBAL_FREQUENCY_CAP = "GlobalFrequencyCapEnabled",
        GLOBAL_COOLDOWN = "GlobalCoolDownEnabled", FREQUENCY_CAP = "FrequencyCap", FREQUENCY_CAP_RESET = "FrequencyCapResetTime",
        COOLDOWN = "Cooldown", ENABLED = "Enabled";

    /// <summary>The group's remote values, when the placement has a group.</summary>
    public IEnumerable<string> ComposedKeys => m_ab_variable_name == "" ? [] :
        new[] { GLOBAL_CAP_INCREMENT, GLOBAL_FREQUENCY_CAP, GLOBAL_COOLDOWN, FREQUENCY_CAP, FREQUENCY_CAP_RESET, COOLDOWN, ENABLED }
            .Select(key_of);

    string key_of(string value) => $"IncentivizedValues.{m_ab_variable_name}.{value}";

    /// <summary>
    /// Seconds left, never below zero: with a cooldown of 300, a view 120 seconds ago gives 180 and
    /// one 400 seconds ago gives 0.
    /// </summary>
    public float CooldownTimeRemaining =>
        Cooldown <= TimeSpan.Zero ? 0 : (float)Math.Max(0, (Cooldown - (Now - LastShownDate)).TotalSeconds);

    /// <summary>Reads its rules, once a run.</summary>
    public virtual void init()
    {
        bool grouped = m_ab_variable_name != "";
        // Without a group the remote values are not asked at all; with one, the component's own
        // field goes along as the default.
        bool flag(string value, bool own) => grouped ? ABVariables.get_bool(key_of(value), own) : own;
        int number(string value, int own) => grouped ? ABVariables.get_int(key_of(value), own) : own;
        GlobalCapIncrementEnabled = flag(GLOBAL_CAP_INCREMENT, m_global_cap_increment_enabled);
        GlobalFrequencyCapEnabled = flag(GLOBAL_FREQUENCY_CAP, m_global_frequency_cap_enabled);
        GlobalCooldownEnabled = flag(GLOBAL_COOLDOWN, m_global_cooldown_enabled);
        FrequencyCap = number(FREQUENCY_CAP, m_frequency_cap);
        FrequencyCapTimeBlock = TimeSpan.FromSeconds(number(FREQUENCY_CAP_RESET, m_frequency_cap_reset_time));
        Cooldown = TimeSpan.FromSeconds(number(COOLDOWN, m_cooldown));
        // With nothing saved the count is 0 and both dates are DateTime.MinValue, so no window is
        // open and any ordinary cooldown is long over.
        FrequencyCapTimesShown = SaveSystemHelper.get_int(TimesShownKey, 0);
        FrequencyCapResetDate = SaveSystemHelper.get_date(ResetDateKey, DateTime.MinValue);
        LastShownDate = SaveSystemHelper.get_date(LastShownKey, DateTime.MinValue);
        // Overwrites whatever enable or disable set earlier, so those calls only last when made
        // after init.
        IsPlacementEnabled = flag(ENABLED, m_enabled);
    }

    public virtual bool validity_checks()
    {
        if (m_placement_alias != "")
            return true;
        Log.error($"Incentivized: {Name} has no placement alias");
        return false;
    }

    /// <summary>
    /// Each check can only refuse, and the last one gives the answer when none has. It changes
    /// nothing, so it may be asked as often as needed.
    /// </summary>
    public virtual bool can_show_incentivized()
    {
        DateTime now = Now;
        IncentivizedInfo info = IncentivizedInfo.Instance;
        if (!IsPlacementEnabled)
            return false;
        if (!m_ignore_noniap_revenue_disabled && OfferPackManager.IsNonIAPGracePeriodActive)
            return false;
        // The count matters only while the window is open. With a cap of 3 and 3 views it refuses
        // until the reset date; after that the same stale 3 no longer blocks, and the next counted
        // view replaces it.
        if (GlobalFrequencyCapEnabled && now < info.GlobalFrequencyCapResetDate && info.GlobalFrequencyCap >= 0
            && info.GlobalFrequencyCapTimesShown >= info.GlobalFrequencyCap)
            return false;
        if (FrequencyCapEnabled && now < FrequencyCapResetDate && FrequencyCapTimesShown >= FrequencyCap)
            return false;
        // The end is inclusive: exactly 300 seconds after a view a cooldown of 300 still refuses,
        // and any moment later it passes.
        if (now - LastShownDate <= Cooldown)
            return false;
        return !(GlobalCooldownEnabled && info.GlobalCooldownTimeRemaining > 0);
    }

    /// <summary>
    /// Neither switch is saved, so the next init brings back the configured value.
    /// </summary>
    public virtual void enable() => IsPlacementEnabled = true;
    public virtual void disable() => IsPlacementEnabled = false;

    /// <summary>Counts a view against the cap's window, which a view after its end opens anew.</summary>
    public void shown()
    {
        // One reading of the clock serves the comparison and both saved dates, so they cannot
        // disagree.
        DateTime now = Now;
        if (FrequencyCapEnabled)
        {
            // With a block of 86400, a view at 10:00 opens a window to 10:00 the next day, and
            // views until then add one each. A view at 10:05 that next day starts a new window
            // with a count of 1.
            if (now <= FrequencyCapResetDate)
                FrequencyCapTimesShown++;
            else
            {
                FrequencyCapResetDate = now + FrequencyCapTimeBlock;
                SaveSystemHelper.set_date(ResetDateKey, FrequencyCapResetDate);
                FrequencyCapTimesShown = 1;
            }
            SaveSystemHelper.set_int(TimesShownKey, FrequencyCapTimesShown);
        }
        // Kept even without a cap, because the cooldown depends on it.
        LastShownDate = now;
        SaveSystemHelper.set_date(LastShownKey, now);
    }

    public void debug_reset_frequency_cap()
    {
        // The zero is not saved and need not be: with the window's end at DateTime.MinValue the
        // stored count is ignored, and the next counted view sets it to 1.
        FrequencyCapTimesShown = 0;
        FrequencyCapResetDate = DateTime.MinValue;
        SaveSystemHelper.set_date(ResetDateKey, FrequencyCapResetDate);
    }

    public void debug_reset_cooldown()
    {
        LastShownDate = DateTime.MinValue;
        SaveSystemHelper.set_date(LastShownKey, LastShownDate);
    }

    /// <summary>
    /// Stops at the cap: with a cap of 5 and 3 views, adding 4 gives 5. The result stays in memory
    /// until shown next saves the count.
    /// </summary>
    public void debug_increment_views(int num_views) => FrequencyCapTimesShown = Math.Min(FrequencyCap, FrequencyCapTimesShown + num_views);
}
