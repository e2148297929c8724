/*
 * Runs the sweepstakes requests in two halves: one method subscribes to the finished event of a
 * call singleton and sends the call, and the matching answer method unsubscribes, updates the held
 * lists and raises the public event. get_active_sweepstakes starts a chain of four requests, for
 * sweepstakes, promotion, user info and entries, whose later steps wait in cached handler slots. A
 * filled slot takes the answer in place of the public event of that step. The entry map and its
 * earliest end date change together in store_entries. A request made while the same call is active
 * returns without any event.
 */
using System.Globalization;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// The client of the sweepstakes: it keeps the picture that the backend gives of the promotion, the active sweepstakes
/// with their claimable entries, the results waiting to be shown and the player's history, merges each answer into it
/// and reports every finished request through its event. Nothing expires before the network date is known.
/// </summary>
public sealed partial class SweepstakesManager : Singleton<SweepstakesManager>
{
    /// <summary>
    /// LIVE_FILTER_TAG_FORMAT serves as a plain prefix in IsLiveFilterTag; it has no placeholder to
    /// fill in. The comparison there is ordinal, so "Live_A" matches and "live_A" does not.
    /// </summary>
    public const string EMS_IDENTIFIER = "Sweep", METRICS_FILTER_TAG = "Sweepstakes", LIVE_FILTER_TAG_FORMAT = "Live_";

    /// <summary>
    /// Maps a value type to its field name in request bodies. A type missing here is ignored by
    /// set_player_value and read back as null, so a new type needs an entry here before it can be
    /// sent.
    /// </summary>
    static readonly Dictionary<PlayerValueType, string> KEYS_PLAYER_VALUE_TYPES = new() { [PlayerValueType.PlayerLevel] = "level" };
    static readonly Dictionary<string, object?> s_game_specific_player_values = [];
    /// <summary>
    /// Keyed by type and not by field name, so it can hold requirements for types that
    /// KEYS_PLAYER_VALUE_TYPES does not list.
    /// </summary>
    static readonly Dictionary<PlayerValueType, object?> s_game_specific_player_value_requirements = [];

    PromotionInfo? m_current_promotion;
    /// <summary>
    /// on_active_answer sorts this by end date; on_user_info_answer may append further items at the
    /// end. The property hands out this same list, so a holder sees later changes until
    /// apply_promotion puts a new list in its place.
    /// </summary>
    List<Sweepstake> m_current_active_sweepstakes = [];
    List<SweepstakesResultInfo> m_pending_sweepstakes_results = [];
    List<SweepstakesResultInfo> m_uncalculated_sweepstakes = [];
    Dictionary<string, List<EntryInfo>> m_current_available_entries = [];
    /// <summary>
    /// The earliest end date among the stored entries. DateTime.MaxValue means that nothing can
    /// expire, so reading CurrentAvailableEntries then skips the clean-up.
    /// </summary>
    DateTime m_first_expiring_entry_date = DateTime.MaxValue;
    /// <summary>
    /// Kept between claim_entry and its answer, so that the claim history can name the entry even
    /// when the answer is only an error code.
    /// </summary>
    string m_pending_expected_claim_target_sweepstake = "", m_pending_expected_claim_target_entry = "";
    int m_pending_expected_claim_entries_awarded;
    /// <summary>
    /// These three slots hold the next steps of the active-sweepstakes chain. Each is emptied by
    /// take when its answer arrives.
    /// </summary>
    Action<PromotionInfo?, ErrorCode>? m_cached_promotion_info_handler;
    Action<List<Sweepstake>?, ErrorCode>? m_cached_user_info_handler;
    Action<Dictionary<string, List<EntryInfo>>?, ErrorCode>? m_cached_available_entries_handler;

    /// <summary>
    /// The list is null when the sweepstakes or the user info request failed, but a promotion or
    /// entries failure passes a list together with its error code. Listeners must therefore look at
    /// the code and not only at the list.
    /// </summary>
    public static event Action<List<Sweepstake>?, ErrorCode>? on_get_active_sweepstakes_complete;
    public static event Action<PromotionInfo?, ErrorCode>? on_get_promotion_info_complete;
    public static event Action<List<Sweepstake>, ErrorCode>? on_get_user_info_complete;
    public static event Action<Dictionary<string, List<EntryInfo>>, ErrorCode>? on_get_available_entries_complete;
    /// <summary>
    /// Carries the claim results, the entries still available and the code. After a failure both
    /// collections are empty, not null.
    /// </summary>
    public static event Action<List<ClaimResult>, Dictionary<string, List<EntryInfo>>, ErrorCode>? on_claim_entry_complete;
    public static event Action<List<SweepstakesResultInfo>, List<SweepstakesResultInfo>, ErrorCode>? on_get_sweepstakes_results_complete;
    public static event Action<List<SweepstakesResultInfo>, ErrorCode>? on_acknowledge_results_complete;
    public static event Action<UserHistoryInfo, ErrorCode>? on_get_user_history_complete;

    /// <summary>Both remote switches are on; every call refuses while they are not.</summary>
    public bool SystemEnabled => ABVariables.SWEEPSTAKES_ENABLED.Value && ABVariables.SWEEPSTAKES_ENABLED_GLOBAL.Value;

    public static string FilterTag => ABVariables.SWEEPSTAKES_FILTER_TAG.Value;

    public static bool IsLiveFilterTag => FilterTag == "" || FilterTag.StartsWith(LIVE_FILTER_TAG_FORMAT, StringComparison.Ordinal);

    public PromotionInfo? Promotion => m_current_promotion;
    public List<Sweepstake> CurrentActiveSweepstakes => m_current_active_sweepstakes;
    public List<SweepstakesResultInfo> PendingSweepstakesResults => m_pending_sweepstakes_results;
    public List<SweepstakesResultInfo> UncalculatedSweepstakes => m_uncalculated_sweepstakes;

    /// <summary>The claimable entries by sweepstake guid; reading drops those that have expired.</summary>
    public Dictionary<string, List<EntryInfo>> CurrentAvailableEntries
    {
        get
        {
            // One comparison with the earliest end date spares a scan of the lists on reads made
            // before anything can have expired.
            if (NetworkTime.ProjectedDate > m_first_expiring_entry_date)
                delete_expired_entries();
            return m_current_available_entries;
        }
    }

    /// <summary>
    /// Holds the default value until the first answer. Each answer replaces it, a failed one
    /// included, which brings the default value again.
    /// </summary>
    public UserHistoryInfo UserHistory { get; private set; }

    /// <summary>Canned answers for the self-tests: each send takes the oldest in place of the network's.</summary>
    public Queue<Dictionary<string, object?>> UnitTestResponseData { get; } = new();

    /// <summary>
    /// Keeps test runs out of the written claim and result histories and out of the tracked
    /// results.
    /// </summary>
    static bool Testing => UnitTestManager.IsUnitTestingActive;
    static string NowStamp => SweepstakesReading.stamp(NetworkTime.ProjectedDate);

    public static void set_player_value(PlayerValueType type, object? value)
    {
        // A null value is stored under its key and still goes into request bodies, unlike in
        // set_player_required_value, where null removes the entry.
        if (KEYS_PLAYER_VALUE_TYPES.TryGetValue(type, out string? key))
            s_game_specific_player_values[key] = value;
    }

    public static object? get_player_value(PlayerValueType type) =>
        KEYS_PLAYER_VALUE_TYPES.TryGetValue(type, out string? key) ? s_game_specific_player_values.GetValueOrDefault(key) : null;

    public static void set_player_required_value(PlayerValueType type, object? value)
    {
        if (value is null)
            s_game_specific_player_value_requirements.Remove(type);
        else
            s_game_specific_player_value_requirements[type] = value;
    }

    public static object? get_player_required_value(PlayerValueType type) => s_game_specific_player_value_requirements.GetValueOrDefault(type);

    /// <summary>Adds the game's values about the player; a key that the body holds keeps its value.</summary>
    public static void add_game_data_fields(Dictionary<string, object?> body)
    {
        foreach ((string key, object? value) in s_game_specific_player_values)
            body.TryAdd(key, value);
    }

    // The active-sweepstakes chain: the sweepstakes, then their promotion, what the player holds, and the entries.

    public void get_active_sweepstakes()
    {
        // Sending again while a call is out would subscribe on_active_answer twice, and one answer
        // would then be handled two times.
        if (GetActiveSweepstakes.Instance.IsCallActive)
            return;
        delete_expired_sweepstakes();
        GetActiveSweepstakes.on_get_active_sweepstakes_finished += on_active_answer;
        GetActiveSweepstakes.Instance.get_active_sweepstakes();
    }

    void on_active_answer(List<SweepstakeDetailInfo>? found, ErrorCode code)
    {
        GetActiveSweepstakes.on_get_active_sweepstakes_finished -= on_active_answer;
        // Success without a list is turned into ClientMissingData, so listeners do not get a null
        // list with ErrorCode.None from this step.
        if (code != ErrorCode.None || found is null)
        {
            on_get_active_sweepstakes_complete?.Invoke(null, code == ErrorCode.None ? ErrorCode.ClientMissingData : code);
            return;
        }
        HashSet<string?> guids = [.. found.Select(item => item.SweepstakeGUID)];
        // Drops what the backend no longer lists, then merges the rest into the existing objects,
        // so that a Sweepstake keeps what earlier answers added to it. With A and B held and B and
        // C found, A goes, B is updated and C is added.
        m_current_active_sweepstakes.RemoveAll(held => !guids.Contains(held.SweepstakeGUID));
        foreach (SweepstakeDetailInfo item in found)
        {
            if (m_current_active_sweepstakes.FirstOrDefault(held => held.SweepstakeGUID == item.SweepstakeGUID) is { } held)
                held.add_sweepstake_info(item);
            else
                m_current_active_sweepstakes.Add(new Sweepstake(item));
        }
        // Without sweepstakes there is nothing to ask a promotion for, so the chain ends here as a
        // success. The entries and their date are reset by hand because store_entries will not
        // run.
        if (m_current_active_sweepstakes.Count == 0)
        {
            m_current_available_entries = [];
            m_first_expiring_entry_date = DateTime.MaxValue;
            on_get_active_sweepstakes_complete?.Invoke(m_current_active_sweepstakes, ErrorCode.None);
            return;
        }
        m_current_active_sweepstakes.Sort((a, b) => a.EndDate.CompareTo(b.EndDate));
        // Each handler goes into its slot before the request it waits for, because the answer
        // method picks it up there. A failed promotion or user info step ends the chain: the first
        // reports the list, which apply_promotion has emptied by then, and the second reports
        // null. The last step reports the list with whatever code the entries request gave.
        m_cached_promotion_info_handler = (_, promotion_code) =>
        {
            if (promotion_code != ErrorCode.None)
            {
                on_get_active_sweepstakes_complete?.Invoke(m_current_active_sweepstakes, promotion_code);
                return;
            }
            m_cached_user_info_handler = (_, user_code) =>
            {
                if (user_code != ErrorCode.None)
                {
                    on_get_active_sweepstakes_complete?.Invoke(null, user_code);
                    return;
                }
                m_cached_available_entries_handler =
                    (_, entries_code) => on_get_active_sweepstakes_complete?.Invoke(m_current_active_sweepstakes, entries_code);
                request_available_entries();
            };
            request_user_info();
        };
        request_promotion();
    }

    void request_promotion()
    {
        if (GetPromotionInfo.Instance.IsCallActive)
            return;
        // Ended sweepstakes go first, so that their guids are not sent. The old promotion is
        // cleared before sending, so Promotion reads null while the request runs.
        delete_expired_sweepstakes();
        m_current_promotion = null;
        GetPromotionInfo.on_get_promotion_info_finished += on_promotion_answer;
        GetPromotionInfo.Instance.get_promotion_info([.. m_current_active_sweepstakes.Select(each => each.SweepstakeGUID)]);
    }

    void on_promotion_answer(PromotionInfo? promotion, ErrorCode code)
    {
        GetPromotionInfo.on_get_promotion_info_finished -= on_promotion_answer;
        m_current_promotion = code == ErrorCode.None ? promotion : null;
        // Must come before the handler or event, since both pass on or go on to use the active
        // list that this call filters.
        apply_promotion(m_current_promotion);
        if (take(ref m_cached_promotion_info_handler) is { } handler)
            handler(m_current_promotion, code);
        else
            on_get_promotion_info_complete?.Invoke(m_current_promotion, code);
    }

    void apply_promotion(PromotionInfo? promotion)
    {
        // Requirements are taken over even when no sweepstakes are held, hence before the return
        // below. A null value removes the requirement of its type, and a type that the promotion
        // does not mention keeps its earlier one.
        foreach ((PlayerValueType type, object? value) in promotion?.RequiredGameValues ?? [])
            set_player_required_value(type, value);
        if (m_current_active_sweepstakes.Count == 0)
            return;
        // The pattern fails for a null promotion as well as for one without types, and both leave
        // nothing to show. Assigning a new list leaves the items in a list that was handed out
        // earlier.
        if (promotion is not { SweepstakesTypes.Count: > 0 })
        {
            m_current_active_sweepstakes = [];
            return;
        }
        // Invalid ones are collected first, since removing from a list inside its own foreach
        // throws. The record is attached to each sweepstake before its validity decides whether
        // the sweepstake stays.
        List<Sweepstake> dropped = [];
        foreach (Sweepstake held in m_current_active_sweepstakes)
        {
            SweepstakePromotionInfo record = promotion.get_sweepstakes_info(held.Type);
            held.add_promotion_info(record);
            if (!record.IsValidObject)
                dropped.Add(held);
        }
        m_current_active_sweepstakes.RemoveAll(dropped.Contains);
    }

    public void get_user_info() => request_user_info();

    void request_user_info()
    {
        // If a request sent from here is still out, returning leaves the chain's handler in its
        // slot, and the answer of the running call serves it.
        if (GetUserInfo.Instance.IsCallActive)
            return;
        delete_expired_sweepstakes();
        GetUserInfo.on_get_user_info_finished += on_user_info_answer;
        GetUserInfo.Instance.get_user_info();
    }

    void on_user_info_answer(List<SweepstakeUserInfo>? found, ErrorCode code)
    {
        GetUserInfo.on_get_user_info_finished -= on_user_info_answer;
        Action<List<Sweepstake>?, ErrorCode>? handler = take(ref m_cached_user_info_handler);
        if (code != ErrorCode.None || found is null)
        {
            // The chain's handler gets null on failure, while the public event gets an empty list,
            // because its signature allows no null there.
            if (handler is not null)
                handler(null, code);
            else
                on_get_user_info_complete?.Invoke([], code);
            return;
        }
        foreach (SweepstakeUserInfo item in found)
        {
            if (m_current_active_sweepstakes.FirstOrDefault(held => held.SweepstakeGUID == item.SweepstakeGUID) is { } held)
                held.add_user_info(item);
            else
                m_current_active_sweepstakes.Add(new Sweepstake(item));
        }
        if (handler is not null)
            handler(m_current_active_sweepstakes, ErrorCode.None);
        else
            on_get_user_info_complete?.Invoke(m_current_active_sweepstakes, ErrorCode.None);
    }

    public void get_available_entries() => request_available_entries();

    void request_available_entries()
    {
        if (GetAvailableEntries.Instance.IsCallActive)
            return;
        GetAvailableEntries.on_get_available_entries_finished += on_entries_answer;
        GetAvailableEntries.Instance.get_available_entries();
    }

    void on_entries_answer(Dictionary<string, List<EntryInfo>>? found, ErrorCode code)
    {
        GetAvailableEntries.on_get_available_entries_finished -= on_entries_answer;
        Action<Dictionary<string, List<EntryInfo>>?, ErrorCode>? handler = take(ref m_cached_available_entries_handler);
        if (code != ErrorCode.None || found is null)
        {
            if (handler is not null)
                handler(null, code);
            else
                on_get_available_entries_complete?.Invoke([], code);
            return;
        }
        store_entries(found);
        // Passes the property and not the raw answer, so that the expiry check runs before anyone
        // sees the entries.
        if (handler is not null)
            handler(CurrentAvailableEntries, ErrorCode.None);
        else
            on_get_available_entries_complete?.Invoke(CurrentAvailableEntries, ErrorCode.None);
    }

    void store_entries(Dictionary<string, List<EntryInfo>> entries)
    {
        m_current_available_entries = entries;
        // Min throws on an empty sequence of dates, so DefaultIfEmpty supplies DateTime.MaxValue
        // when the answer holds no entries. Sweepstakes missing from the answer are handed an
        // empty list below.
        m_first_expiring_entry_date = entries.Values.SelectMany(list => list).Select(entry => entry.EndDate).DefaultIfEmpty(DateTime.MaxValue).Min();
        foreach (Sweepstake held in m_current_active_sweepstakes)
            held.set_available_entries(entries.TryGetValue(held.SweepstakeGUID, out List<EntryInfo>? list) ? list : []);
    }

    /// <summary>
    /// Empties the slot before its handler runs, so the handler is called once and may start a
    /// request that fills the same slot again.
    /// </summary>
    static T? take<T>(ref T? slot) where T : class
    {
        T? value = slot;
        slot = null;
        return value;
    }

    public List<Sweepstake> delete_expired_sweepstakes()
    {
        if (m_current_active_sweepstakes.Count == 0 || !NetworkTime.IsLoginDateSet)
            return [];
        DateTime now = NetworkTime.ProjectedDate;
        // A sweepstake that ends exactly now is kept, while delete_expired_entries treats an entry
        // ending exactly now as over. The ended ones go back to the caller, and no event reports
        // them.
        List<Sweepstake> ended = [.. m_current_active_sweepstakes.Where(held => held.EndDate < now)];
        m_current_active_sweepstakes.RemoveAll(ended.Contains);
        return ended;
    }

    public List<EntryInfo> delete_expired_entries()
    {
        if (!NetworkTime.IsLoginDateSet)
            return [];
        DateTime now = NetworkTime.ProjectedDate;
        // Entries are held both by the sweepstakes and by the map, so both are cleaned, and the
        // set folds equal entries into one. A guid whose list becomes empty stays in the map.
        HashSet<EntryInfo> removed = [];
        foreach (Sweepstake held in m_current_active_sweepstakes)
            removed.UnionWith(held.delete_expired_entries());
        foreach (List<EntryInfo> list in m_current_available_entries.Values)
        {
            removed.UnionWith(list.Where(entry => entry.EndDate <= now));
            list.RemoveAll(entry => entry.EndDate <= now);
        }
        return [.. removed];
    }

    // Entries.

    public void claim_entry(string entry_guid, bool multiply)
    {
        if (ClaimEntry.Instance.IsCallActive)
            return;
        EntryInfo entry = default;
        foreach (Sweepstake held in m_current_active_sweepstakes)
        {
            // FirstOrDefault gives a default entry when this sweepstake does not offer the guid,
            // and IsValidObject tells that apart from a real match. The first match ends the
            // search.
            entry = held.AvailableEntries.FirstOrDefault(each => each.EntryGUID == entry_guid);
            if (!entry.IsValidObject)
                continue;
            (m_pending_expected_claim_target_entry, m_pending_expected_claim_target_sweepstake) = (entry_guid, held.SweepstakeGUID);
            m_pending_expected_claim_entries_awarded = entry.NumEntriesAwarded;
            // The cast cuts the multiplied award towards zero: 5 entries at 2.5 make 12. A
            // multiplier of 1 or less turns the request into a plain claim, because multiply is
            // also sent on to ClaimEntry.
            if (multiply && entry.VideoMultiplyAmount > 1.0f)
                m_pending_expected_claim_entries_awarded = (int)(entry.VideoMultiplyAmount * entry.NumEntriesAwarded);
            else if (multiply)
                multiply = false;
            break;
        }
        ClaimEntry.on_claim_entry_finished += on_claim_answer;
        ClaimEntry.Instance.claim_entry(entry.SweepstakeGUID, entry, multiply);
    }

    void on_claim_answer(List<ClaimResult>? results, Dictionary<string, List<EntryInfo>>? remaining, ErrorCode code)
    {
        ClaimEntry.on_claim_entry_finished -= on_claim_answer;
        if (code != ErrorCode.None || results is null)
        {
            // Written before clear_pending_claim, which blanks the entry guid that the line names.
            if (!Testing)
                EntryClaimHistory.Add($"Entry Claim Failed for Entry: {m_pending_expected_claim_target_entry} Error: {code} Time: {NowStamp}");
            clear_pending_claim();
            on_claim_entry_complete?.Invoke([], [], code);
            return;
        }
        // A missing map counts as no entries left, so the stored entries are replaced by an empty
        // map.
        store_entries(remaining ?? []);
        foreach (ClaimResult result in results)
        {
            if (m_current_active_sweepstakes.FirstOrDefault(held => held.SweepstakeGUID == result.SweepstakeGUID) is not { } held)
                continue;
            // Tested before the count is raised below, as zero is what marks the player's first
            // entry into this sweepstake. A later test would miss it.
            if (!Testing && held.CurrentEntryCount == 0)
                SweepstakeHistory.Add($"{held.Type}: {held.SweepstakeGUID} Ends: {SweepstakesReading.stamp(held.EndDate)} - Entered at {NowStamp}");
            held.CurrentEntryCount += result.EntriesAwarded;
            if (!Testing)
            {
                EntryClaimHistory.Add(string.Format(CultureInfo.InvariantCulture, "+{0}[{1}] from Entry: {2} in {3}: {4} Time: {5}",
                    result.EntriesAwarded, held.CurrentEntryCount, m_pending_expected_claim_target_entry, held.Type, held.SweepstakeGUID, NowStamp));
            }
            for (int i = 0; i < held.AutoEntries.Count; i++)
            {
                AutoEntryInfo rule = held.AutoEntries[i];
                int sum = rule.CurrentEntryProgress + result.EntriesAwarded;
                // Progress starts again after each full set: 8 held plus 5 awarded, with 10
                // required, leaves 3. A requirement of 0 keeps the plain sum, since a remainder by
                // 0 would throw. The changed copy made by "with" has to be written back by index.
                held.AutoEntries[i] = rule with { CurrentEntryProgress = rule.RequiredEntryCount == 0 ? sum : sum % rule.RequiredEntryCount };
            }
        }
        clear_pending_claim();
        // Listeners get a new dictionary but the stored lists inside it, so a change to one of
        // those lists is shared.
        on_claim_entry_complete?.Invoke(results, new(m_current_available_entries), ErrorCode.None);
    }

    void clear_pending_claim() =>
        (m_pending_expected_claim_target_sweepstake, m_pending_expected_claim_target_entry, m_pending_expected_claim_entries_awarded) = ("", "", 0);

    // Results and history.

    public void get_results()
    {
        if (GetSweepstakesResults.Instance.IsCallActive)
            return;
        // Subscribing comes before sending, because a refused call raises its event inside
        // get_sweepstakes_results and a later subscription would miss it. The acknowledge and
        // history requests need the same order.
        GetSweepstakesResults.on_get_sweepstakes_results_finished += on_results_answer;
        GetSweepstakesResults.Instance.get_sweepstakes_results();
    }

    void on_results_answer(List<SweepstakesResultInfo>? processed, List<SweepstakesResultInfo>? unprocessed, ErrorCode code)
    {
        GetSweepstakesResults.on_get_sweepstakes_results_finished -= on_results_answer;
        if (code != ErrorCode.None)
        {
            on_get_sweepstakes_results_complete?.Invoke([], [], code);
            return;
        }
        m_pending_sweepstakes_results = processed ?? [];
        m_uncalculated_sweepstakes = unprocessed ?? [];
        if (!Testing)
        {
            // A tracked guid already has its history line, so a result that the backend sends
            // again is not logged twice. Where tests each result only as the loop reaches it, so a
            // guid repeated within one answer is logged once too.
            foreach (SweepstakesResultInfo result in m_pending_sweepstakes_results.Where(result => !TrackedResultStatuses.Contains(result.SweepstakeGUID ?? "")))
            {
                TrackedResultStatuses.Add(result.SweepstakeGUID ?? "");
                string outcome = result.IsWinner ? $"Won Tier {result.UserReward.Tier}" : "Lost";
                string prizes = result.IsWinner ? " For " + string.Join(", ", (result.UserReward.Rewards ?? []).Select(each => each.Line)) : "";
                SweepstakeHistory.Add($"{result.Type}: {result.SweepstakeGUID} Ends: {SweepstakesReading.stamp(result.SweepstakeEndDate)} - {outcome} at {NowStamp}{prizes}");
            }
            // Guids that are no longer pending are forgotten before saving, which keeps the
            // tracked list from growing with old results.
            TrackedResultStatuses.RemoveAll(guid => m_pending_sweepstakes_results.All(result => result.SweepstakeGUID != guid));
            save_tracked_results();
        }
        on_get_sweepstakes_results_complete?.Invoke(m_pending_sweepstakes_results, m_uncalculated_sweepstakes, ErrorCode.None);
    }

    /// <summary>
    /// True while on_acknowledge_answer is subscribed. A declined request leaves it set, and the
    /// next request then reuses that subscription.
    /// </summary>
    bool m_acknowledging;

    public void acknowledge_result(List<string> sweepstakes_guids)
    {
        if (AcknowledgeSweepstakeResult.Instance.IsCallActive)
            return;

        // A declined acknowledgement sends nothing and answers nothing: one listener at a time handles each answer once.
        if (!m_acknowledging)
            AcknowledgeSweepstakeResult.on_acknowledge_results_finished += on_acknowledge_answer;
        // Set before the call, because a refusal answers inside acknowledge_results and the
        // handler sets the flag back to false. Set afterwards, it would stay true with no listener
        // attached, and later answers would be missed.
        m_acknowledging = true;
        AcknowledgeSweepstakeResult.Instance.acknowledge_results([.. sweepstakes_guids]);
    }

    void on_acknowledge_answer(List<string> acknowledged, List<string> left, ErrorCode code)
    {
        AcknowledgeSweepstakeResult.on_acknowledge_results_finished -= on_acknowledge_answer;
        m_acknowledging = false;
        if (!Testing)
        {
            // The lines take their type and end date from the pending results, so they are written
            // before the acknowledged ones are removed below.
            foreach ((List<string> guids, string outcome) in (ValueTuple<List<string>, string>[])[(acknowledged, "Acknowledged"), (left, "Acknowledge Failed")])
            {
                foreach (SweepstakesResultInfo result in guids.SelectMany(guid => m_pending_sweepstakes_results.Where(result => result.SweepstakeGUID == guid)))
                    SweepstakeHistory.Add($"{result.Type}: {result.SweepstakeGUID} Ends: {SweepstakesReading.stamp(result.SweepstakeEndDate)} - {outcome} at {NowStamp}");
            }
        }
        // Only confirmed guids leave the list. After a partly failed acknowledgement the others
        // stay pending and can be sent again.
        m_pending_sweepstakes_results.RemoveAll(result => acknowledged.Contains(result.SweepstakeGUID ?? ""));
        on_acknowledge_results_complete?.Invoke(m_pending_sweepstakes_results, code);
    }

    public void get_user_history()
    {
        if (GetUserHistory.Instance.IsCallActive)
            return;
        GetUserHistory.on_get_user_history_finished += on_history_answer;
        GetUserHistory.Instance.get_user_history();
    }

    void on_history_answer(UserHistoryInfo history, ErrorCode code)
    {
        GetUserHistory.on_get_user_history_finished -= on_history_answer;
        UserHistory = history;
        on_get_user_history_complete?.Invoke(UserHistory, code);
    }
}
