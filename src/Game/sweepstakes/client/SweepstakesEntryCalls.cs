/*
 * Asks the backend about sweepstakes through five calls: the active ones, their promotion, the
 * player's tickets, the claimable entries and the claim of one entry. A public method returns
 * quietly while its call is active; otherwise it reports a refusal through its private end or
 * sends a body. The reply reaches on_call_finished, where outcome splits it into code, message and
 * data, elements without the needed fields are dropped, and end raises the static event and then
 * calls finish. The promotion call looks up the manager's active sweepstakes, so those must be
 * loaded first, and ClaimEntry reads its remaining entries with the parser of GetAvailableEntries.
 */
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Which sweepstakes run now.</summary>
public sealed class GetActiveSweepstakes : BaseSweepstakesCall<GetActiveSweepstakes>
{
    /// <summary>
    /// The list is null when the code reports an error, and present, though perhaps empty, when the
    /// code is None.
    /// </summary>
    public static event Action<List<SweepstakeDetailInfo>?, ErrorCode>? on_get_active_sweepstakes_finished;

    protected override string EventName => nameof(GetActiveSweepstakes);

    public void get_active_sweepstakes()
    {
        // A request made while one is running is dropped without an event, so the caller hears
        // only the answer to the first.
        if (IsCallActive)
            return;
        // A refusal comes through the same event as a reply, and before this method returns, so a
        // caller has to subscribe before it calls.
        if (common_refusal() is { } refused)
        {
            end(null, refused.Code, refused.Message);
            return;
        }
        send_message(body(ACTION_GET_ACTIVE, (KEY_USER_LOCATION, new Dictionary<string, object?> { [KEY_LATITUDE] = "", [KEY_LONGITUDE] = "" })), false);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
        {
            end(null, code, message);
            return;
        }
        List<SweepstakeDetailInfo> found = [];
        foreach (var item in data.list(KEY_ACTIVE).objects())
        {
            // Guid, type and both dates are required. An element that lacks one is skipped, and
            // the rest of the reply is still used.
            if (!item.has_text(KEY_SWEEPSTAKE_GUID, out string guid) || !item.has_text(KEY_TYPE, out string type)
                || !item.date_at(KEY_STARTS, out DateTime starts) || !item.date_at(KEY_ENDS, out DateTime ends))
            {
                continue;
            }
            List<AutoEntryInfo> rules = [];
            foreach (var rule in item.list(KEY_AUTO_ENTER).objects())
            {
                // A rule needs a target guid and two counts other than zero. Required 5 and
                // awarded 1 gives a rule with progress 0, because no earned count is read here;
                // required 0 drops the rule but keeps its sweepstake.
                if (rule.has_text(KEY_SWEEPSTAKE_GUID, out string target)
                    && rule.ContainsKey(KEY_AUTO_ENTER_TICKETS_REQUIRED) && rule.int_at(KEY_AUTO_ENTER_TICKETS_REQUIRED, out int required) && required != 0
                    && rule.ContainsKey(KEY_AUTO_ENTER_TICKETS_AWARDED) && rule.int_at(KEY_AUTO_ENTER_TICKETS_AWARDED, out int award) && award != 0)
                {
                    rules.Add(new AutoEntryInfo(target, required, award, 0));
                }
            }
            found.Add(new SweepstakeDetailInfo(guid, type, starts, ends, rules));
        }
        end(found, ErrorCode.None, "");
    }

    /// <summary>
    /// A cancelled call raises the event directly instead of through end, so listeners still get
    /// exactly one kind of signal, with a null list and the time-out code.
    /// </summary>
    protected override void on_cancelled() => on_get_active_sweepstakes_finished?.Invoke(null, ErrorCode.ClientTimedOut);

    void end(List<SweepstakeDetailInfo>? found, ErrorCode code, string message)
    {
        // Listeners run before finish, so the event has been delivered by the time the call is
        // closed.
        on_get_active_sweepstakes_finished?.Invoke(found, code);
        finish(code, message);
    }
}

/// <summary>The promotion of the active sweepstakes: its rules, its prizes, and the level that unlocks it.</summary>
public sealed class GetPromotionInfo : BaseSweepstakesCall<GetPromotionInfo>
{
    /// <summary>Every game value that a promotion may require, with the reply key that carries it.</summary>
    public static readonly Dictionary<PlayerValueType, string> KEYS_PLAYER_VALUE_REQUIREMENT_TYPES = new()
    {
        [PlayerValueType.PlayerLevel] = KEY_PROMOTION_UNLOCK_LEVEL,
    };

    /// <summary>
    /// These fields gather one promotion from the several elements of a reply. They start empty for
    /// each request and are filled by accepts, element by element, until on_call_finished builds
    /// the PromotionInfo from them.
    /// </summary>
    Dictionary<PlayerValueType, object?> m_required_game_values = [];
    string? m_promotional_id, m_promotional_rules_url, m_disclosure_text;
    /// <summary>
    /// Null means that no element with readable dates has been seen yet; after that they hold the
    /// earliest start and the latest end.
    /// </summary>
    DateTime? m_promotional_start_date, m_promotional_end_date;

    public static event Action<PromotionInfo?, ErrorCode>? on_get_promotion_info_finished;

    protected override string EventName => nameof(GetPromotionInfo);

    protected override void clear_data()
    {
        m_required_game_values = [];
        (m_promotional_id, m_promotional_rules_url, m_disclosure_text) = (null, null, null);
        (m_promotional_start_date, m_promotional_end_date) = (null, null);
    }

    public void get_promotion_info(string[]? guids)
    {
        if (IsCallActive)
            return;
        if (common_refusal() is { } refused)
        {
            end(null, refused.Code, refused.Message);
            return;
        }
        // The pattern asks for at least one element, so a null array and an empty one are both
        // refused without a message to the backend.
        if (guids is not [_, ..])
        {
            end(null, ErrorCode.ClientMissingData, "No sweepstake GUIDs provided");
            return;
        }
        // The merge in accepts keeps the first value it meets, so a value left from an earlier
        // request would win over the new reply if it were not cleared here.
        clear_data();
        send_message(body(ACTION_GET_PROMOTION_INFO, (KEY_SWEEPSTAKE_GUIDS, guids.Cast<object?>().ToList())), false);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
        {
            end(null, code, message);
            return;
        }
        List<SweepstakePromotionInfo> types = [];
        // The order of the two tests matters: accepts also merges the element's fields, so an
        // element that agrees but gives no valid record has still contributed its dates and texts
        // to the promotion.
        foreach (var item in data.list(KEY_PROMOTIONAL_INFO).objects())
        {
            if (accepts(item) && per_type(item) is { IsValidObject: true } record)
                types.Add(record);
        }
        // When no record survives, the promotion is null although the code is None, so listeners
        // must test the object and not the code alone. The default dates do not come into play
        // otherwise, since accepts sets both dates before it can return true.
        end(types.Count == 0 ? null : new PromotionInfo(m_promotional_id, m_promotional_start_date ?? default,
            m_promotional_end_date ?? default, m_promotional_rules_url, m_disclosure_text, new(m_required_game_values), types),
            ErrorCode.None, "");
    }

    /// <summary>Accumulates the element's promotion fields, and whether it agrees with the elements before it.</summary>
    bool accepts(Dictionary<string, object?> item)
    {
        if (item.Count == 0)
            return false;
        Dictionary<PlayerValueType, object?> required = [];
        // The table drives the reading, so a requirement added to it is picked up, compared and
        // merged here with no further change.
        foreach ((PlayerValueType type, string key) in KEYS_PLAYER_VALUE_REQUIREMENT_TYPES)
        {
            if (item.TryGetValue(key, out object? value))
                required[type] = value;
        }
        string? id = item.text(KEY_PROMOTION_ID), rules = item.text(KEY_PROMOTION_RULES), disclosure = item.text(KEY_PROMOTION_DISCLOSURE);
        // Without two readable dates the element is turned away before it has touched any of the
        // gathered fields.
        if (!item.date_at(KEY_PROMOTION_START_DATE, out DateTime start) || !item.date_at(KEY_PROMOTION_END_DATE, out DateTime end))
            return false;
        // Agreement is checked in one direction: what is already held must be matched, while new
        // requirements may be added. With level 10 held, an element that says 12 or omits the
        // level disagrees. Equals compares boxed values, so the two must also have the same
        // runtime type.
        bool agrees = m_required_game_values.All(pair => required.TryGetValue(pair.Key, out object? value) && Equals(value, pair.Value))
            && same(m_promotional_id, id) && same(m_promotional_rules_url, rules) && same(m_disclosure_text, disclosure);
        // The first non-null text stays. The merge runs for disagreeing elements too, and only the
        // returned flag keeps their record out of the list.
        m_promotional_id ??= id;
        m_promotional_rules_url ??= rules;
        m_disclosure_text ??= disclosure;
        // The period grows to cover the elements: one from day 1 to day 10 and another from day 5
        // to day 20 give day 1 to day 20.
        if (m_promotional_start_date is not { } earliest || start <= earliest)
            m_promotional_start_date = start;
        if (m_promotional_end_date is not { } latest || end >= latest)
            m_promotional_end_date = end;
        foreach ((PlayerValueType type, object? value) in required)
            m_required_game_values.TryAdd(type, value);
        return agrees;

        // Nothing held yet agrees with whatever comes; once a text is held, a missing one counts
        // as a difference.
        static bool same(string? held, string? given) => string.IsNullOrEmpty(held) || held == given;
    }

    /// <summary>
    /// Builds the record of one sweepstake in two stages: first with its type alone, then complete.
    /// The early returns hand back a default or partial record, and the caller's IsValidObject test
    /// decides whether it is used.
    /// </summary>
    static SweepstakePromotionInfo per_type(Dictionary<string, object?> item)
    {
        // The type is taken from the manager's held sweepstakes and not from this reply, so the
        // active list has to be loaded before the promotion is asked for.
        if (item.text(KEY_SWEEPSTAKE_GUID) is not { } guid
            || SweepstakesManager.Instance.CurrentActiveSweepstakes.FirstOrDefault(each => each.SweepstakeGUID == guid) is not { } sweepstake)
        {
            return default;
        }
        SweepstakePromotionInfo record = new() { Type = sweepstake.Type };
        if (!item.has_text(KEY_REWARD_SET_TYPE, out string set_type) || !item.has_text(KEY_PROMOTION_DISPLAY_NAME, out string name))
            return record;
        List<RewardTierInfo> tiers = [];
        foreach (var tier in item.list(KEY_REWARDS).objects())
        {
            // A tier counts only with an identifier, a number other than -1, at least one readable
            // prize and a number of winners other than 0. Tier number 0 is accepted. One bad tier
            // is left out without spoiling the others.
            if (tier.has_text(KEY_IDENTIFIER, out string identifier) && tier.ContainsKey(KEY_TIER) && tier.int_at(KEY_TIER, out int number)
                && number != -1 && tier.ContainsKey(KEY_NUMBER_OF_WINNERS) && tier.int_at(KEY_NUMBER_OF_WINNERS, out int winners)
                && winners != 0 && SweepstakesReading.rewards(tier.list(KEY_REWARDS)) is [_, ..] prizes)
            {
                tiers.Add(new RewardTierInfo(number, identifier, prizes, winners));
            }
        }
        // A sweepstake without a usable tier or without its entry limit stays a partial record.
        if (tiers.Count == 0 || !item.ContainsKey(KEY_MAX_ENTRIES_PER_DRAWING) || !item.int_at(KEY_MAX_ENTRIES_PER_DRAWING, out int max))
            return record;
        // The totals come from the tiers that were kept: tiers with 1, 3 and 10 winners give
        // TotalWinners 14 and NumRewardTiers 3.
        return record with
        {
            RewardSetType = set_type, Name = name, MaxEntries = max, TotalWinners = tiers.Sum(each => each.NumWinners),
            RewardTierInfo = tiers, NumRewardTiers = tiers.Count,
        };
    }

    protected override void on_cancelled() => on_get_promotion_info_finished?.Invoke(null, ErrorCode.ClientTimedOut);

    void end(PromotionInfo? promotion, ErrorCode code, string message)
    {
        on_get_promotion_info_finished?.Invoke(promotion, code);
        finish(code, message);
    }
}

/// <summary>What the player holds in each sweepstake, and the progress of its automatic entries.</summary>
public sealed class GetUserInfo : BaseSweepstakesCall<GetUserInfo>
{
    public static event Action<List<SweepstakeUserInfo>?, ErrorCode>? on_get_user_info_finished;

    protected override string EventName => nameof(GetUserInfo);

    public void get_user_info()
    {
        if (IsCallActive)
            return;
        if (common_refusal() is { } refused)
        {
            end(null, refused.Code, refused.Message);
            return;
        }
        send_message(body(ACTION_GET_USER_INFO), false);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
        {
            end(null, code, message);
            return;
        }
        List<SweepstakeUserInfo> found = [];
        foreach (var item in data.list(KEY_USER_INFO).objects())
        {
            // An element whose counts do not convert is skipped, as the other replies skip theirs.
            if (!item.has_text(KEY_SWEEPSTAKE_GUID, out string guid) || !item.int_at(KEY_TOTAL_TICKETS, out int count))
                continue;
            List<AutoEntryInfo> rules = [];
            foreach (var rule in item.list(KEY_AUTO_ENTER_PROGRESS).objects())
            {
                // Needed 0 drops the rule, but earned 0 is a valid start and only -1 is refused.
                // Needed 5 and earned 0 is therefore kept. The award is marked unknown because
                // this reply is not read for one; GetActiveSweepstakes reads it.
                if (rule.has_text(KEY_SWEEPSTAKE_GUID, out string target)
                    && rule.ContainsKey(KEY_TICKETS_NEEDED) && rule.int_at(KEY_TICKETS_NEEDED, out int needed) && needed != 0
                    && rule.ContainsKey(KEY_EARNED_TICKETS) && rule.int_at(KEY_EARNED_TICKETS, out int earned) && earned != -1)
                {
                    rules.Add(new AutoEntryInfo(target, needed, AutoEntryInfo.UNKNOWN_AWARD, earned));
                }
            }
            found.Add(new SweepstakeUserInfo(guid, count, rules));
        }
        end(found, ErrorCode.None, "");
    }

    protected override void on_cancelled() => on_get_user_info_finished?.Invoke(null, ErrorCode.ClientTimedOut);

    void end(List<SweepstakeUserInfo>? found, ErrorCode code, string message)
    {
        on_get_user_info_finished?.Invoke(found, code);
        finish(code, message);
    }
}

/// <summary>The entries that the player may claim, by sweepstake.</summary>
public sealed class GetAvailableEntries : BaseSweepstakesCall<GetAvailableEntries>
{
    public static event Action<Dictionary<string, List<EntryInfo>>?, ErrorCode>? on_get_available_entries_finished;

    protected override string EventName => nameof(GetAvailableEntries);

    public void get_available_entries()
    {
        if (IsCallActive)
            return;
        if (common_refusal() is { } refused)
        {
            end(null, refused.Code, refused.Message);
            return;
        }
        send_message(body(ACTION_GET_AVAILABLE_ENTRIES), false);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        // A missing entries key is an error, while a key whose list yields nothing is a success
        // with an empty dictionary. Listeners can thus tell a malformed reply from a player with
        // nothing to claim.
        if (code != ErrorCode.None)
            end(null, code, message);
        else if (!data.ContainsKey(KEY_ENTRIES))
            end(null, ErrorCode.ClientMissingData, "No entries key returned");
        else
            end(parse_entry_info(data.list(KEY_ENTRIES)), ErrorCode.None, "");
    }

    /// <summary>The entries of a list, by sweepstake guid, each list sorted by end date.</summary>
    public static Dictionary<string, List<EntryInfo>> parse_entry_info(List<object?>? entries)
    {
        Dictionary<string, List<EntryInfo>> found = [];
        foreach (var item in entries.objects())
        {
            // An entry needs its sweepstake, its own guid, its type and a ticket count other than
            // 0, or it is not offered.
            if (!item.has_text(KEY_SWEEPSTAKE_GUID, out string guid) || !item.has_text(KEY_ENTRY_GUID, out string entry)
                || !item.has_text(KEY_ENTRY_TYPE, out string type)
                || !item.ContainsKey(KEY_ENTRY_TICKETS) || !item.int_at(KEY_ENTRY_TICKETS, out int tickets) || tickets == 0)
            {
                continue;
            }
            // Three cases: no key gives 0, a readable number such as 2.5 gives 2.5, and a key
            // whose value does not convert gives 1.
            float multiplier = !item.ContainsKey(KEY_VIDEO_MULTIPLY) ? 0 : item.float_at(KEY_VIDEO_MULTIPLY, out float given) ? given : 1;
            if (!item.date_at(KEY_START_DATE, out DateTime start) || !item.date_at(KEY_END_DATE, out DateTime end))
                continue;
            // The list is created only once an entry has passed each test, so a guid in the result
            // has at least one entry.
            if (!found.TryGetValue(guid, out List<EntryInfo>? list))
                found[guid] = list = [];
            list.Add(new EntryInfo(guid, entry, type, multiplier, start, end, tickets));
        }
        // The entry that expires first comes first. List.Sort is not stable, so entries with equal
        // end dates may come out in either order.
        foreach (List<EntryInfo> list in found.Values)
            list.Sort((a, b) => a.EndDate.CompareTo(b.EndDate));
        return new(found);
    }

    protected override void on_cancelled() => on_get_available_entries_finished?.Invoke(null, ErrorCode.ClientTimedOut);

    void end(Dictionary<string, List<EntryInfo>>? found, ErrorCode code, string message)
    {
        on_get_available_entries_finished?.Invoke(found, code);
        finish(code, message);
    }
}

/// <summary>Claims one entry, with the video's multiplier when the player watched one.</summary>
public sealed class ClaimEntry : BaseSweepstakesCall<ClaimEntry>
{
    string m_pending_claim_guid = "";

    public static event Action<List<ClaimResult>?, Dictionary<string, List<EntryInfo>>?, ErrorCode>? on_claim_entry_finished;

    protected override string EventName => nameof(ClaimEntry);

    protected override void clear_data() => m_pending_claim_guid = "";

    /// <summary>
    /// The checks run in a fixed order and the first failure is reported: the common refusal, the
    /// entry's own sweepstake guid, the guid argument, then the entry's guid. A default EntryInfo
    /// therefore gives ClientInvalidData, whatever the other arguments are.
    /// </summary>
    public void claim_entry(string? sweepstakes_guid, EntryInfo entry_info, bool multiply)
    {
        if (IsCallActive)
            return;
        (ErrorCode Code, string Message)? refused = common_refusal()
            ?? (string.IsNullOrEmpty(entry_info.SweepstakeGUID) ? (ErrorCode.ClientInvalidData, "No entry info provided")
                : string.IsNullOrEmpty(sweepstakes_guid) ? (ErrorCode.ClientMissingData, "No sweepstake GUID provided")
                : string.IsNullOrEmpty(entry_info.EntryGUID) ? (ErrorCode.ClientMissingData, "No entry GUID provided")
                : null);
        if (refused is { } refusal)
        {
            end(null, null, refusal.Code, refusal.Message);
            return;
        }
        m_pending_claim_guid = entry_info.EntryGUID!;
        send_message(body(ACTION_CLAIM_ENTRY, (KEY_SWEEPSTAKE_GUID, sweepstakes_guid), (KEY_ENTRY_GUID, entry_info.EntryGUID),
            (KEY_VIDEO_MULTIPLY, multiply)), false);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
        {
            end(null, null, code, message);
            return;
        }
        // A missing list and an empty one are both reported as an error, since a claim without any
        // claimed element confirms nothing.
        if (data.list(KEY_CLAIMED) is not [_, ..] claimed)
        {
            end(null, null, ErrorCode.ClientMissingData, "No claim info returned");
            return;
        }
        List<ClaimResult> results = [];
        foreach (var item in claimed.objects())
        {
            // An award of 0 is kept, unlike the zero counts elsewhere; only a missing or
            // unreadable count drops the element, so the results may be empty even on success.
            if (item.has_text(KEY_SWEEPSTAKE_GUID, out string guid) && item.ContainsKey(KEY_ENTRIES_AWARDED)
                && item.int_at(KEY_ENTRIES_AWARDED, out int awarded))
            {
                results.Add(new ClaimResult(guid, awarded));
            }
        }
        // The same reply carries the entries that remain, so listeners can refresh their list
        // without asking GetAvailableEntries again.
        end(results, GetAvailableEntries.parse_entry_info(data.list(KEY_AVAILABLE_ENTRIES)), ErrorCode.None, "");
    }

    protected override void on_cancelled() => on_claim_entry_finished?.Invoke(null, null, ErrorCode.ClientTimedOut);

    void end(List<ClaimResult>? results, Dictionary<string, List<EntryInfo>>? remaining, ErrorCode code, string message)
    {
        // The pending claim is cleared before the listeners run, so it is already gone if one of
        // them starts the next claim.
        clear_data();
        on_claim_entry_finished?.Invoke(results, remaining, code);
        finish(code, message);
    }
}
