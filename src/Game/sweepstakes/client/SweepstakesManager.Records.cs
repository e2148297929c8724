/*
 * Starts the sweepstakes manager once, keeps its claim histories and its list of results already
 * tracked, and writes its part of the status report. The histories and the tracked list are read
 * on first use and held in nullable fields, where null means not yet loaded. initialize loads the
 * stored contact details before it subscribes to the filter tag, the testers' calls and the status
 * report. The self-test methods swap the contact lists and later put the real ones back, which
 * must happen while Testing is still true.
 */
using System.Text;

namespace CoinShover;

/// <summary>What the manager keeps besides the winners' details: two short histories, the results already written to one,
/// its start-up, its part of the status report, its switches and the self-tests' hooks.</summary>
public sealed partial class SweepstakesManager
{
    /// <summary>
    /// Each of the two histories gets this limit for itself; they do not share it.
    /// </summary>
    public const int MAX_NUM_HISTORY = 100;

    const string ENTRY_HISTORY_KEY = "SweepstakesManager::EntryHistory", SWEEPSTAKE_HISTORY_KEY = "SweepstakesManager::SweepstakeHistory",
        TRACKED_RESULTS_KEY = "SweepstakesManager::SweepstakeResultTracked";

    HistoryBuffer? m_entry_claim_history, m_sweepstake_history;
    /// <summary>
    /// Null means not yet read from the preferences, while an empty list means read, or
    /// deliberately cleared.
    /// </summary>
    List<string>? m_tracked_result_status_sweepstakes;
    /// <summary>
    /// The real lists, put aside while a self-test runs; null means that nothing is put aside.
    /// </summary>
    List<KeyValuePair<string, string>>? m_unit_test_stored_emails, m_unit_test_stored_names;
    bool m_is_initialized;

    /// <summary>One line per entry claim, succeeded or failed.</summary>
    public HistoryBuffer EntryClaimHistory => m_entry_claim_history ??= new HistoryBuffer(MAX_NUM_HISTORY, ENTRY_HISTORY_KEY);

    /// <summary>One line per first entry, result, acknowledgement and prize claim.</summary>
    public HistoryBuffer SweepstakeHistory => m_sweepstake_history ??= new HistoryBuffer(MAX_NUM_HISTORY, SWEEPSTAKE_HISTORY_KEY);

    /// <summary>
    /// The stored form is guids joined by a bar. The filter drops empty pieces, so "a||b" gives a
    /// and b, and an absent or empty text gives an empty list instead of one blank guid.
    /// </summary>
    List<string> TrackedResultStatuses =>
        m_tracked_result_status_sweepstakes ??= [.. Preferences.get_string(TRACKED_RESULTS_KEY).Split('|').Where(guid => guid != "")];

    /// <summary>
    /// Goes through the property and not the field, so a list not yet read is loaded first and is
    /// not overwritten with nothing.
    /// </summary>
    void save_tracked_results() => Preferences.set_string(TRACKED_RESULTS_KEY, string.Join('|', TrackedResultStatuses));

    public void initialize()
    {
        // A second call must not get past this point, or the filter tag handler below would be
        // added twice and show its alert twice.
        if (m_is_initialized)
            return;
        m_is_initialized = true;
        load_stored_contact_data();
        ABVariables.SWEEPSTAKES_FILTER_TAG.OnValueChanged += show_live_filter_tag_alert;
        // The event reports only later changes, so the value in force at start-up is checked by
        // hand.
        show_live_filter_tag_alert();
        if (Application.IsDevelopmentBuild)
        {
            // Removing a handler that is not there does nothing, so each pair of lines ends with
            // exactly one subscription, whatever the state before.
            DebugCalculateResults.on_end_sweepstakes_finished_event -= on_debug_sweepstake_ended;
            DebugCalculateResults.on_end_sweepstakes_finished_event += on_debug_sweepstake_ended;
            DebugDisableSweepstake.on_disable_sweepstake_finished_event -= on_debug_sweepstakes_disabled;
            DebugDisableSweepstake.on_disable_sweepstake_finished_event += on_debug_sweepstakes_disabled;
            DebugClearUserHistory.on_clear_user_history_finished_event -= on_debug_user_history_cleared;
            DebugClearUserHistory.on_clear_user_history_finished_event += on_debug_user_history_cleared;
        }
        StatusReport.unsubscribe(on_request_status);
        StatusReport.subscribe(on_request_status);
    }

    /// <summary>Forgets the held sweepstakes and the stored contact lists; the histories stay in the store.</summary>
    public void clear_local_data()
    {
        m_current_promotion = null;
        m_current_active_sweepstakes = [];
        m_pending_sweepstakes_results = [];
        m_uncalculated_sweepstakes = [];
        m_current_available_entries = [];
        // The largest date stands for no expiring entry, so any real end date compares as earlier.
        m_first_expiring_entry_date = DateTime.MaxValue;
        clear_pending_claim();
        (m_entry_claim_history, m_sweepstake_history) = (null, null);
        // An empty list and not null: null would make the next read bring the stored guids back.
        m_tracked_result_status_sweepstakes = [];
        // New lists are assigned instead of emptying the old ones, so whoever took StoredEmails or
        // StoredNames earlier keeps the old contents.
        m_stored_emails = [];
        m_stored_names = [];
        // Has to follow the two assignments, because it writes what the fields hold now; with both
        // lists empty it deletes their keys.
        save_stored_lists();
    }

    void on_request_status(out string system, out string subsystem, out string text, out List<FileInfo>? files)
    {
        (system, subsystem, text, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, "Sweepstakes", get_sweepstakes_info(), null);
    }

    /// <summary>The manager's part of the status report. It names no e-mail address or full name.</summary>
    public string get_sweepstakes_info()
    {
        StringBuilder text = new();
        // A plain line feed is appended, so the report has the same line ends on each platform,
        // which AppendLine would not give.
        void line(string value = "") => text.Append(value).Append('\n');

        line($"\tSystemEnabled: {ABVariables.SWEEPSTAKES_ENABLED.Value}");
        line($"\tGlobalSystemEnabled: {ABVariables.SWEEPSTAKES_ENABLED_GLOBAL.Value}");
        line("\tSweepstakes Info:");
        line($"\t\tBMDisplayName: {AccountsManager.Instance.BMDisplayName}");
        line("\tCurrent Promotion:");
        if (m_current_promotion is { } promotion)
        {
            line($"\t\tPromotionID: {promotion.PromotionID}");
            line($"\t\tStartDate: {SweepstakesReading.stamp(promotion.StartDate)}");
            line($"\t\tEndDate: {SweepstakesReading.stamp(promotion.EndDate)}");
            foreach (SweepstakePromotionInfo type in promotion.SweepstakesTypes)
            {
                line($"\t\t\tSweepstake: {type.Name}");
                line($"\t\t\tRewardSetType : {type.RewardSetType}");
                line();
            }
        }
        else
        {
            line("\t\tNo Promotion Info");
        }
        line("\tCurrent Sweepstakes:");
        foreach (Sweepstake held in m_current_active_sweepstakes)
        {
            line($"\t\tType: {held.Type}");
            line($"\t\tGUID: {held.SweepstakeGUID}");
            line($"\t\tStartDate: {SweepstakesReading.stamp(held.StartDate)}");
            line($"\t\tEndDate: {SweepstakesReading.stamp(held.EndDate)}");
            line();
        }
        if (m_current_active_sweepstakes.Count == 0)
            line("\t\tNo Current Sweepstakes");
        // Both histories print alike, so one loop serves them; going through the properties
        // creates a buffer that has not been used yet.
        foreach ((string heading, HistoryBuffer history) in (ValueTuple<string, HistoryBuffer>[])[
                     ("\tEntry Claim History:", EntryClaimHistory), ("\tSweepstake History:", SweepstakeHistory)])
        {
            line(heading);
            if (history.Count == 0)
                line("\t\tNo History");
            foreach (string entry in history.Where(entry => entry != ""))
                line($"\t\t{entry}");
            line();
        }
        line("\tUser History:");
        // The validity test guards the list below, which is read there without a null check of its
        // own.
        if (UserHistory.IsValidObject)
        {
            line($"\t\tCurrent Winnings: {UserHistory.CurrentYearWinnings}");
            foreach (DrawnSweepstakeInfo drawn in UserHistory.Sweepstakes!)
            {
                line($"\t\t\tSweepstake: {drawn.SweepstakeGUID}");
                line($"\t\t\tClaimState: {drawn.CurrentState}");
                line($"\t\t\tDrawingDate: {SweepstakesReading.stamp(drawn.DrawingDate)}");
                line($"\t\t\tExpireDate: {SweepstakesReading.stamp(drawn.ExpireDate)}");
                line("\t\t\tRewards:");
                foreach (SweepstakesRewardInfo award in drawn.Awards ?? [])
                    line($"\t\t\t\t{award.RewardType}: {award.RewardAmount}");
                line();
            }
        }
        else
        {
            line("\t\tNo User History:");
        }
        return text.ToString();
    }

    void show_live_filter_tag_alert()
    {
        // Shown only where the testers' toolkit is available and the tag is a live one. A blank
        // tag prints as {blank}, since it would otherwise leave an empty line.
        if (QAToolkit.Instance.IsAvailable && IsLiveFilterTag)
            TextAlertDisplay.Instance.display_debug_alert("Live Sweepstakes Filter Tag In Use! \n" + (FilterTag == "" ? "{blank}" : FilterTag), true);
    }

    /// <summary>
    /// Writes both switches before the stack is resolved, so that one resolve takes in the two
    /// changes together.
    /// </summary>
    void set_sweepstakes_enable(bool value)
    {
        ABVariables.SWEEPSTAKES_ENABLED.Value = value;
        ABVariables.SWEEPSTAKES_ENABLED_GLOBAL.Value = value;
        RemoteConfig.Instance.resolve_stack();
    }

    public void disable_sweepstakes_menu()
    {
        // Returns only when both switches are off; if a single one is still on, both are written
        // again.
        if (!ABVariables.SWEEPSTAKES_ENABLED.Value && !ABVariables.SWEEPSTAKES_ENABLED_GLOBAL.Value)
        {
            Log.info("SweepstakesManager: disable_sweepstakes_menu: ABVariables, Sweepstakes Enable and Enable Global are already set to false");
            return;
        }
        Log.info("SweepstakesManager: disable_sweepstakes_menu: Setting ABVariables, Sweepstakes Enable and Enable Global to false.");
        set_sweepstakes_enable(false);
    }

    public void debug_force_enable_sweepstakes()
    {
        if (!SystemEnabled)
            set_sweepstakes_enable(true);
    }

    /// <summary>Puts fake stored lists in place for a self-test; the real ones are put aside the first time.</summary>
    public void set_unit_test_data(List<KeyValuePair<string, string>> fake_email_data, List<KeyValuePair<string, string>> fake_name_data)
    {
        // Only the first call puts the real lists aside. On a second call the fields already hold
        // the first fakes, and a plain assignment would save those over the real lists.
        m_unit_test_stored_emails ??= m_stored_emails;
        m_unit_test_stored_names ??= m_stored_names;
        (m_stored_emails, m_stored_names) = (fake_email_data, fake_name_data);
    }

    public void clear_unit_test_data()
    {
        if (!Testing)
            return;
        // Each list is restored only if it was put aside, so a call without earlier fake data
        // leaves the contact lists alone.
        if (m_unit_test_stored_emails is { } emails)
            m_stored_emails = emails;
        if (m_unit_test_stored_names is { } names)
            m_stored_names = names;
        (m_unit_test_stored_emails, m_unit_test_stored_names) = (null, null);
        m_current_promotion = null;
    }
}
