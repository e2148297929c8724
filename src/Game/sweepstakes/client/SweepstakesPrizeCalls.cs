/*
 * Sends three requests about finished drawings, for the results, their acknowledgement and the
 * player's history, and turns the answers into typed records. Each class returns silently while
 * its call is active, reports a common refusal at once, and otherwise sends a body whose answer
 * on_call_finished reads through outcome. The private end methods raise the static finished event
 * first and call finish after it. SweepstakesManager listens to these events and also supplies the
 * pending results and the hashes that go into requests. Rows of results or history without a
 * required field are skipped, so one bad row does not fail the answer.
 */
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>The results of drawings: those drawn, and those that ended and wait to be drawn.</summary>
public sealed class GetSweepstakesResults : BaseSweepstakesCall<GetSweepstakesResults>
{
    public static event Action<List<SweepstakesResultInfo>?, List<SweepstakesResultInfo>?, ErrorCode>? on_get_sweepstakes_results_finished;

    protected override string EventName => nameof(GetSweepstakesResults);

    public void get_sweepstakes_results()
    {
        if (IsCallActive)
            return;
        // A refusal reaches listeners through the same event as an answer, before this method
        // returns.
        if (common_refusal() is { } refused)
        {
            end(null, null, refused.Code, refused.Message);
            return;
        }
        send_message(body(ACTION_GET_RESULTS), false);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
            end(null, null, code, message);
        else if (!data.ContainsKey(KEY_RESULTS))
            end(null, null, ErrorCode.ClientMissingData, "No results key returned");
        else
            end(read(data.list(KEY_RESULTS), processed: true),
                data.ContainsKey(KEY_UNPROCESSED) ? read(data.list(KEY_UNPROCESSED), processed: false) : null, ErrorCode.None, "");
    }

    /// <summary>
    /// Both kinds of row need a guid, a type and two dates. A drawn row also needs at least one
    /// valid tier; an undrawn one keeps an empty tier list and default reward and claim date.
    /// </summary>
    static List<SweepstakesResultInfo> read(List<object?>? list, bool processed)
    {
        List<SweepstakesResultInfo> results = [];
        foreach (var item in list.objects())
        {
            if (!item.has_text(KEY_SWEEPSTAKE_GUID, out string guid) || !item.has_text(KEY_TYPE, out string type)
                || !item.date_at(KEY_ENDS, out DateTime ends) || !item.date_at(KEY_EXPIRES, out DateTime expires))
            {
                continue;
            }
            int entries = item.int_at(KEY_USER_ENTRIES, out int count) ? count : 0;
            List<RewardTierInfo> tiers = [];
            RewardTierInfo reward = default;
            DateTime claim_expires = default;
            if (processed)
            {
                tiers = [.. item.list(KEY_LIST_OF_WINNERS).objects().Select(tier).Where(each => each.IsValidObject)];
                if (tiers.Count == 0)
                    continue;
                // Without winner details the row is kept with a default reward. With them, a
                // readable claim expiry is required, or the whole row is skipped.
                if (item.map(KEY_WINNER_DETAILS) is { Count: > 0 } details)
                {
                    reward = user_reward(details);
                    if (!details.date_at(KEY_CLAIM_EXPIRES, out claim_expires))
                        continue;
                }
            }
            results.Add(new SweepstakesResultInfo(guid, type, item.text(KEY_NAME) ?? "", item.text(KEY_DESCRIPTION) ?? "", entries,
                ends, expires, claim_expires, tiers, reward));
        }
        return results;
    }

    static RewardTierInfo tier(Dictionary<string, object?> item)
    {
        // A default value marks an unusable tier, and read filters it out through IsValidObject.
        // The tier needs a readable number other than -1, at least one winner and at least one
        // prize.
        if (!item.ContainsKey(KEY_TIER) || !item.int_at(KEY_TIER, out int number) || number == -1
            || item.list(KEY_WINNERS) is not [_, ..] winners)
        {
            return default;
        }
        List<SweepstakesRewardInfo> prizes = SweepstakesReading.rewards(item.list(KEY_REWARDS));
        return prizes.Count == 0 ? default : new RewardTierInfo(number, item.text(KEY_IDENTIFIER) ?? "", prizes, winners.texts());
    }

    /// <summary>A whole number is taken as it is, a fraction cut towards zero, a text parsed (0 when it does not).</summary>
    static RewardTierInfo user_reward(Dictionary<string, object?> details)
    {
        // For example, 2.9 becomes 2 and "x" becomes 0, which still passes the check below. A
        // missing tier or a value of another kind gives null, and the reward is then default, as
        // it is for -1 or for a list without prizes.
        int? number = details.GetValueOrDefault(KEY_TIER) switch
        {
            int whole => whole,
            long whole => (int)whole,
            double fraction => (int)Math.Truncate(fraction),
            string text => int.TryParse(text, out int parsed) ? parsed : 0,
            _ => null,
        };
        if (number is not { } tier || tier == -1 || SweepstakesReading.rewards(details.list(KEY_REWARDS)) is not [_, ..] prizes)
            return default;
        return new RewardTierInfo(tier, "", prizes, 1);
    }

    protected override void on_cancelled() => on_get_sweepstakes_results_finished?.Invoke(null, null, ErrorCode.ClientTimedOut);

    void end(List<SweepstakesResultInfo>? processed, List<SweepstakesResultInfo>? unprocessed, ErrorCode code, string message)
    {
        on_get_sweepstakes_results_finished?.Invoke(processed, unprocessed, code);
        finish(code, message);
    }
}

/// <summary>Tells the backend that the player has seen these results.</summary>
public sealed class AcknowledgeSweepstakeResult : BaseSweepstakesCall<AcknowledgeSweepstakeResult>
{
    /// <summary>
    /// The guids sent and not yet confirmed. Answers shorten this list, and what remains is
    /// reported as left.
    /// </summary>
    List<string>? m_pending_sweepstakes_guids;

    public static event Action<List<string>, List<string>, ErrorCode>? on_acknowledge_results_finished;

    protected override string EventName => nameof(AcknowledgeSweepstakeResult);

    protected override void clear_data() => m_pending_sweepstakes_guids = null;

    public void acknowledge_results(List<string>? sweepstakes)
    {
        if (IsCallActive)
            return;
        if (common_refusal() is { } refused)
        {
            end(null, refused.Code, refused.Message, sweepstakes);
            return;
        }
        List<SweepstakesResultInfo> pending = SweepstakesManager.Instance.PendingSweepstakesResults;
        // With nothing pending the method returns without raising the event, so a caller cannot
        // count on an answer.
        if (pending.Count == 0)
            return;
        if (sweepstakes is not [_, ..])
            end(null, ErrorCode.ClientMissingData, "No sweepstake GUIDs provided", sweepstakes);
        else if (sweepstakes.Any(guid => pending.All(result => result.SweepstakeGUID != guid)))
            end(null, ErrorCode.ClientInvalidData, "Sweepstake GUIDs do not match pending results", sweepstakes);
        else
        {
            // Copied because on_call_finished removes the confirmed guids from it, which would
            // otherwise change the caller's list.
            m_pending_sweepstakes_guids = [.. sweepstakes];
            send_message(body(ACTION_ACKNOWLEDGE_RESULTS, (KEY_SWEEPSTAKE_GUIDS, sweepstakes.Cast<object?>().ToList())), false);
        }
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
        {
            end(null, code, message, m_pending_sweepstakes_guids);
            return;
        }
        List<string> acknowledged = data.list(KEY_ACKNOWLEDGED).texts();
        m_pending_sweepstakes_guids?.RemoveAll(acknowledged.Contains);
        end(acknowledged, ErrorCode.None, "", m_pending_sweepstakes_guids);
    }

    /// <summary>
    /// Reports what was sent as still left, in a copy, so that clear_data or later changes do not
    /// reach the listener's list.
    /// </summary>
    protected override void on_cancelled() => on_acknowledge_results_finished?.Invoke([], [.. m_pending_sweepstakes_guids ?? []], ErrorCode.ClientTimedOut);

    /// <summary>A refusal or error reports every requested guid as still pending.</summary>
    void end(List<string>? acknowledged, ErrorCode code, string message, List<string>? still_pending)
    {
        List<string> left = [.. still_pending ?? []];
        // Success with leftovers becomes a failure, yet the confirmed guids are still passed on.
        // If 3 were sent and 2 confirmed, listeners get those 2, the 1 left and
        // ClientAcknowledgeFailed.
        if (code == ErrorCode.None && left.Count > 0)
            (code, message) = (ErrorCode.ClientAcknowledgeFailed, "Not all pending results cleared");
        on_acknowledge_results_finished?.Invoke(acknowledged ?? [], left, code);
        clear_data();
        finish(code, message);
    }
}

/// <summary>The player's drawn sweepstakes with the states of their claims, and the year's winnings.</summary>
public sealed class GetUserHistory : BaseSweepstakesCall<GetUserHistory>
{
    public static event Action<UserHistoryInfo, ErrorCode>? on_get_user_history_finished;

    protected override string EventName => nameof(GetUserHistory);

    public void get_user_history()
    {
        if (IsCallActive)
            return;
        if (common_refusal() is { } refused)
        {
            end(default, refused.Code, refused.Message);
            return;
        }
        SweepstakesManager manager = SweepstakesManager.Instance;
        send_message(body(ACTION_GET_USER_HISTORY, (KEY_HASHED_EMAIL, manager.LastConnectedEmailHash),
            (KEY_HASHED_FULL_NAME, manager.LastConnectedFullNameHash)), false);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
        {
            end(default, code, message);
            return;
        }
        // Only a key whose value is not a list is an error; a missing key passes this check.
        if (data.ContainsKey(KEY_SWEEPSTAKES) && data.list(KEY_SWEEPSTAKES) is null)
        {
            end(default, ErrorCode.ClientInvalidData, "No sweepstakes list returned");
            return;
        }
        SweepstakesManager manager = SweepstakesManager.Instance;
        List<DrawnSweepstakeInfo> drawn = [];
        foreach (var item in data.list(KEY_SWEEPSTAKES).objects())
        {
            // The guid, claim state and both dates are required. The award is not: an unreadable
            // amount becomes 0 and the row stays.
            if (!item.has_text(KEY_SWEEPSTAKE_GUID, out string guid) || !item.int_at(KEY_CLAIM_STATE, out int state)
                || !item.date_at(KEY_DRAWING_DATE, out DateTime drawing) || !item.date_at(KEY_EXPIRE_DATE, out DateTime expires))
            {
                continue;
            }
            string? email_hash = item.text(KEY_HASHED_EMAIL), name_hash = item.text(KEY_HASHED_FULL_NAME);
            // The answer identifies the claimant by hashes, so the manager is asked for the stored
            // email and name that belong to them. Each hash is kept beside its text.
            drawn.Add(new DrawnSweepstakeInfo(guid, SweepstakesReading.claim_state(state), drawing, expires,
                [new SweepstakesRewardInfo(item.text(KEY_AWARD_TYPE), item.int_at(KEY_AWARD_AMOUNT, out int amount) ? amount : 0)],
                manager.get_stored_email_from_hash(email_hash), email_hash, manager.get_stored_name_from_hash(name_hash), name_hash));
        }
        // Year and amount must both be readable, or the winnings stay default without failing the
        // history. The amount type may be missing.
        WinningsInfo winnings = data.map(KEY_YEARLY_WINNINGS) is { } year && year.int_at(KEY_YEAR, out int number)
            && year.int_at(KEY_AMOUNT, out int won)
            ? new WinningsInfo(number, won, year.text(KEY_AMOUNT_TYPE)) : default;
        end(new UserHistoryInfo(drawn, winnings), ErrorCode.None, "");
    }

    protected override void on_cancelled() => on_get_user_history_finished?.Invoke(default, ErrorCode.ClientTimedOut);

    void end(UserHistoryInfo history, ErrorCode code, string message)
    {
        // Listeners run before finish, so the manager has stored the history by the time the call
        // is closed.
        on_get_user_history_finished?.Invoke(history, code);
        finish(code, message);
    }
}
