/*
 * Takes a drawing's winner through checking the stored details, submitting them, asking for the
 * tax form and claiming the prize. Each call returns at once while one of its kind is active,
 * reports a refusal without sending, and otherwise remembers the request in pending fields and
 * sends it. The answer is checked in on_call_finished, written to the drawn sweepstake through
 * SweepstakesManager, then reported by a static event and finish. The stored hashes link the
 * calls: a successful submission hands them to the manager, and the other calls look them up
 * there.
 */
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Whether the backend holds the winner's details, by the hashes that the device stored for them.</summary>
public sealed class VerifyPersonalInfo : BaseSweepstakesCall<VerifyPersonalInfo>
{
    /// <summary>
    /// The answer is matched to its sweepstake by this field alone, as the handler reads no GUID
    /// from the reply.
    /// </summary>
    string m_pending_sweepstake_guid = "";

    public static event Action<VerifyResults, ErrorCode>? on_verify_personal_info_finished_event;

    protected override string EventName => nameof(VerifyPersonalInfo);

    protected override void clear_data() => m_pending_sweepstake_guid = "";

    public void verify_personal_info(string? sweepstake_guid, string? email, string? full_name)
    {
        // A call made meanwhile is dropped without an event, which keeps the pending GUID that the
        // running request still needs.
        if (IsCallActive)
            return;
        SweepstakesManager manager = SweepstakesManager.Instance;
        // The common refusal wins over missing details, which are looked at only when it gives
        // null. Past this point the GUID, e-mail and name are known not to be empty, which the
        // null-forgiving assignment below relies on.
        if ((common_refusal() ?? details_refusal(sweepstake_guid, email, full_name)) is { } refused)
        {
            end(default, refused.Code, refused.Message);
            return;
        }
        string email_hash = manager.get_stored_hash_for_email(email), name_hash = manager.get_stored_hash_for_name(full_name);
        // Without both hashes there is nothing to ask the backend. This counts as an answer and
        // not as an error: listeners get ErrorCode.None with all four flags false.
        if (email_hash == "" || name_hash == "")
        {
            end(default, ErrorCode.None, "");
            return;
        }
        // Set before sending, so that it is in place whenever the answer is handled.
        m_pending_sweepstake_guid = sweepstake_guid!;
        send_message(body(ACTION_VERIFY_PERSONAL_INFO, (KEY_SWEEPSTAKE_GUID, sweepstake_guid), (KEY_HASHED_EMAIL, email_hash),
            (KEY_HASHED_FULL_NAME, name_hash)), false);
    }

    /// <summary>The refusals of the calls that take a winner's details, in their order.</summary>
    internal static (ErrorCode Code, string Message)? details_refusal(string? guid, string? email, string? full_name) =>
        string.IsNullOrEmpty(guid) ? (ErrorCode.ClientMissingData, "No sweepstake GUID provided")
        : string.IsNullOrEmpty(email) ? (ErrorCode.ClientMissingData, "No email provided")
        : string.IsNullOrEmpty(full_name) ? (ErrorCode.ClientMissingData, "No full name provided")
        : null;

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        if (code != ErrorCode.None)
            end(default, code, message);
        else if (data.Count == 0)
            end(default, ErrorCode.ClientMissingData, "No response data");
        else
        {
            // Only a real boolean true counts. A missing key, the number 1 or the text "true"
            // gives false, stricter than the number readers, which take a flag as 1 or 0.
            VerifyResults results = new(data.GetValueOrDefault(KEY_VERIFIED_EMAIL) is true, data.GetValueOrDefault(KEY_VERIFIED_FULL_NAME) is true,
                data.GetValueOrDefault(KEY_OVER_TAX_LIMIT) is true, data.GetValueOrDefault(KEY_NEED_TAX_INFO) is true);
            // A missing, unreadable or undefined state becomes Invalid, so 42 is passed on as
            // Invalid while the verdict still goes out without an error. This has to precede end,
            // which empties the pending GUID.
            SweepstakesManager.Instance.update_drawn_sweepstakes_claim_state(m_pending_sweepstake_guid,
                SweepstakesReading.claim_state(data.int_at(KEY_CLAIM_STATE, out int state) ? state : 0));
            end(results, ErrorCode.None, "");
        }
    }

    /// <summary>
    /// A cancelled call is reported as timed out, with every flag false.
    /// </summary>
    protected override void on_cancelled() => on_verify_personal_info_finished_event?.Invoke(default, ErrorCode.ClientTimedOut);

    /// <summary>
    /// Shared by refusals, failures and success. The pending GUID is emptied before the event, so a
    /// listener runs with no request data left over; the message goes only to finish.
    /// </summary>
    void end(VerifyResults results, ErrorCode code, string message)
    {
        clear_data();
        on_verify_personal_info_finished_event?.Invoke(results, code);
        finish(code, message);
    }
}

/// <summary>Sends the winner's details: as the hashes that the device stored, or plain where it has none.</summary>
public sealed class SubmitPersonalInfo : BaseSweepstakesCall<SubmitPersonalInfo>
{
    /// <summary>
    /// The plain e-mail and name are kept for two uses: sending them again when the backend refuses
    /// a hash, and storing them beside the hashes that a successful answer returns.
    /// </summary>
    string m_pending_request_guid = "", m_pending_email = "", m_pending_full_name = "";
    /// <summary>
    /// The second flag repeats force_send_actual_data and stops a resend from causing another.
    /// clear_data leaves both alone, since each submission sets them before it sends.
    /// </summary>
    bool m_pending_is_resubmit, m_pending_sent_plain;

    /// <summary>
    /// The arguments are e-mail, its hash, full name, its hash, the new state and the error code. A
    /// failure gives four nulls and ClaimState.Invalid.
    /// </summary>
    public static event Action<string?, string?, string?, string?, ClaimState, ErrorCode>? on_submit_personal_info_finished_event;

    protected override string EventName => nameof(SubmitPersonalInfo);

    protected override void clear_data() => (m_pending_request_guid, m_pending_email, m_pending_full_name) = ("", "", "");

    public void submit_personal_info(string? sweepstake_guid, string? email, string? full_name, bool is_resubmit, bool force_send_actual_data)
    {
        if (IsCallActive)
            return;
        if ((common_refusal() ?? VerifyPersonalInfo.details_refusal(sweepstake_guid, email, full_name)) is { } refused)
        {
            fail(refused.Code, refused.Message);
            return;
        }
        (m_pending_request_guid, m_pending_email, m_pending_full_name, m_pending_is_resubmit) = (sweepstake_guid!, email!, full_name!, is_resubmit);
        m_pending_sent_plain = force_send_actual_data;
        SweepstakesManager manager = SweepstakesManager.Instance;
        // An empty hash selects the plain field in the body below, and forcing makes both empty.
        // Each detail is chosen separately: with a stored hash for the e-mail but none for the
        // name, the hashed e-mail goes out with the plain name.
        string email_hash = force_send_actual_data ? "" : manager.get_stored_hash_for_email(email);
        string name_hash = force_send_actual_data ? "" : manager.get_stored_hash_for_name(full_name);
        send_message(body(ACTION_SUBMIT_PERSONAL_INFO, (KEY_SWEEPSTAKE_GUID, sweepstake_guid),
            email_hash != "" ? (KEY_HASHED_EMAIL, email_hash) : (KEY_EMAIL, email),
            name_hash != "" ? (KEY_HASHED_FULL_NAME, name_hash) : (KEY_FULL_NAME, full_name),
            (KEY_RESUBMIT, is_resubmit)), true);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);

        // A hash that the backend does not know is sent again once as the plain detail; a second refusal ends the request.
        if (code == ErrorCode.ServerInvalidHash && !m_pending_sent_plain)
        {
            (string guid, string email, string name, bool resubmit) = (m_pending_request_guid, m_pending_email, m_pending_full_name, m_pending_is_resubmit);
            m_pending_request_guid = "";
            // Without this the resend would return at its own IsCallActive test and be lost. No
            // event or finish is called on this path, so listeners hear only how the resend ends.
            IsCallActive = false;
            submit_personal_info(guid, email, name, resubmit, force_send_actual_data: true);
            return;
        }
        // Both hashes must come back as texts that are not empty, because they are stored for
        // later calls. Nothing is written to the manager until the whole chain has passed; a state
        // such as 42 parses but is refused as undefined.
        if (code != ErrorCode.None)
            fail(code, message);
        else if (data.Count == 0)
            fail(ErrorCode.ClientMissingData, "No response data");
        else if (!data.has_text(KEY_HASHED_EMAIL, out string email_hash))
            fail(ErrorCode.ClientInvalidData, "No returned email hash");
        else if (!data.has_text(KEY_HASHED_FULL_NAME, out string name_hash))
            fail(ErrorCode.ClientMissingData, "No returned full name hash");
        else if (!data.int_at(KEY_CLAIM_STATE, out int number))
            fail(ErrorCode.ClientInvalidData, "Failed to parse new claim state int");
        else if (!Enum.IsDefined((ClaimState)number))
            fail(ErrorCode.ClientInvalidData, $"Failed to parse new claim state: {number}");
        else
        {
            SweepstakesManager manager = SweepstakesManager.Instance;
            // Both updates find the sweepstake by the pending GUID, and the event hands out the
            // pending details, so clear_data has to wait until after them.
            manager.update_drawn_sweepstakes_claim_state(m_pending_request_guid, (ClaimState)number);
            manager.update_drawn_sweepstakes_email_and_name(m_pending_request_guid, m_pending_email, email_hash, m_pending_full_name, name_hash);
            on_submit_personal_info_finished_event?.Invoke(m_pending_email, email_hash, m_pending_full_name, name_hash, (ClaimState)number, ErrorCode.None);
            clear_data();
            finish(ErrorCode.None, "");
        }
    }

    protected override void on_cancelled() =>
        on_submit_personal_info_finished_event?.Invoke(null, null, null, null, ClaimState.Invalid, ErrorCode.ClientTimedOut);

    /// <summary>
    /// Clearing first is harmless here, unlike on success, because listeners get nulls in place of
    /// the details.
    /// </summary>
    void fail(ErrorCode code, string message)
    {
        clear_data();
        on_submit_personal_info_finished_event?.Invoke(null, null, null, null, ClaimState.Invalid, code);
        finish(code, message);
    }
}

/// <summary>Claims a prize whose claim is pending, or has a claimed one sent again to the same address.</summary>
public sealed class ClaimReward : BaseSweepstakesCall<ClaimReward>
{
    string m_pending_claim_guid = "";

    /// <summary>
    /// The number is the yearly total: null on failure, and also on success when the reply has no
    /// such key.
    /// </summary>
    public static event Action<string?, int?, ErrorCode>? on_claim_reward_finished;

    protected override string EventName => nameof(ClaimReward);

    protected override void clear_data() => m_pending_claim_guid = "";

    /// <summary>
    /// Takes the plain details and claims by their stored hashes. Unlike a submission, it never
    /// falls back to sending the details themselves.
    /// </summary>
    public void claim_reward(string? sweepstake_guid, string? email, string? full_name, bool is_resubmit)
    {
        if (IsCallActive)
            return;
        // The refusals below are tried in order and the first one counts, so a disabled system is
        // reported even when the e-mail is missing too. A queued unit-test reply stands in for a
        // connection, which lets the self-tests run offline.
        SweepstakesManager manager = SweepstakesManager.Instance;
        (ErrorCode Code, string Message)? refused = !manager.SystemEnabled ? (ErrorCode.ClientSystemDisabled, "System Disabled")
            : !NetworkStateManager.IsConnected && manager.UnitTestResponseData.Count == 0 ? (ErrorCode.ClientNotConnected, "No Internet")
            : VerifyPersonalInfo.details_refusal(sweepstake_guid, email, full_name)
            ?? (manager.get_stored_hash_for_email(email) == "" ? (ErrorCode.ClientInvalidData, "No matching email hash")
                : manager.get_stored_hash_for_name(full_name) == "" ? (ErrorCode.ClientInvalidData, "No matching full name hash")
                : null);
        if (refused is { } refusal)
        {
            // Reports the caller's GUID, since the pending one is not set until the request is
            // sent.
            end(sweepstake_guid, null, refusal.Code, refusal.Message);
            return;
        }
        claim_reward_with_hashes(sweepstake_guid, manager.get_stored_hash_for_email(email), manager.get_stored_hash_for_name(full_name), is_resubmit);
    }

    /// <summary>
    /// The second half of claim_reward, and also an entry for a caller that already has the hashes.
    /// It makes its own checks, so it does not depend on those of claim_reward.
    /// </summary>
    public void claim_reward_with_hashes(string? sweepstake_guid, string? hashed_email, string? hashed_name, bool is_resubmit)
    {
        if (IsCallActive)
            return;
        (ErrorCode Code, string Message)? refused = common_refusal("Not Logged In")
            ?? (string.IsNullOrEmpty(sweepstake_guid) ? (ErrorCode.ClientMissingData, "Missing sweepstake GUID")
                : string.IsNullOrEmpty(hashed_email) ? (ErrorCode.ClientMissingData, "Missing email hash")
                : string.IsNullOrEmpty(hashed_name) ? (ErrorCode.ClientMissingData, "Missing name hash")
                : null);
        if (refused is null)
        {
            // With no history or no match this is the default record, whose state is Invalid, so
            // an unknown sweepstake is refused by the state test below and needs no test of its
            // own.
            DrawnSweepstakeInfo drawn = SweepstakesManager.Instance.UserHistory.Sweepstakes?.FirstOrDefault(each => each.SweepstakeGUID == sweepstake_guid) ?? default;
            // A pending claim goes through with either hash unchecked against the record; a
            // claimed one only with the e-mail hash that the record holds, so a prize cannot be
            // sent again to another address. The resubmit flag plays no part in this choice.
            refused = drawn.CurrentState is not (ClaimState.ClaimPending or ClaimState.Claimed)
                ? (ErrorCode.ClientInvalidOperation, $"Invalid sweepstake state for claim: {drawn.CurrentState}")
                : drawn.CurrentState == ClaimState.Claimed && hashed_email != drawn.CurrentEmailHash
                ? (ErrorCode.ClientInvalidData, "Reclaim Email Hash Mismatch") : null;
        }
        if (refused is { } refusal)
        {
            end(sweepstake_guid, null, refusal.Code, refusal.Message);
            return;
        }
        m_pending_claim_guid = sweepstake_guid!;
        send_message(body(ACTION_CLAIM_REWARD, (KEY_SWEEPSTAKE_GUID, sweepstake_guid), (KEY_HASHED_EMAIL, hashed_email),
            (KEY_HASHED_FULL_NAME, hashed_name), (KEY_RESUBMIT, is_resubmit)), true);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        string guid = m_pending_claim_guid;
        // A missing state reads as 0 and so fails the later test, as "Unexpected state: 0". The
        // parse message is for a value that does not convert, such as the text "abc".
        if (code != ErrorCode.None)
            end(guid, null, code, message);
        else if (!data.int_at(KEY_CLAIM_STATE, out int state))
            end(guid, null, ErrorCode.ClientMissingData, "Could not parse claim state");
        else if (state != (int)ClaimState.Claimed)
            end(guid, null, ErrorCode.ClientInvalidData, $"Unexpected state: {state}");
        else
        {
            // The key is tested first because int_at gives 0 for a missing one. Listeners can thus
            // tell a total of 0 from a total that was not sent.
            int? total = data.ContainsKey(KEY_YEARLY_TOTAL) && data.int_at(KEY_YEARLY_TOTAL, out int yearly) ? yearly : null;
            SweepstakesManager.Instance.update_drawn_sweepstakes_claim_state(guid, ClaimState.Claimed);
            end(guid, total, ErrorCode.None, "");
        }
    }

    /// <summary>
    /// The GUID is null here, so a listener cannot tell from the event which claim was cancelled.
    /// </summary>
    protected override void on_cancelled() => on_claim_reward_finished?.Invoke(null, null, ErrorCode.ClientTimedOut);

    void end(string? guid, int? yearly_total, ErrorCode code, string message)
    {
        clear_data();
        on_claim_reward_finished?.Invoke(guid, yearly_total, code);
        finish(code, message);
    }
}

/// <summary>Asks for the tax form, which the backend would send to the winner's address.</summary>
public sealed class RequestTaxInfo : BaseSweepstakesCall<RequestTaxInfo>
{
    string m_pending_request_guid = "";

    public static event Action<ErrorCode>? on_request_tax_info_finished;

    protected override string EventName => nameof(RequestTaxInfo);

    protected override void clear_data() => m_pending_request_guid = "";

    public void request_tax_info(string? sweepstake_guid, string? email, string? full_name, bool is_resubmit)
    {
        if (IsCallActive)
            return;
        SweepstakesManager manager = SweepstakesManager.Instance;
        // Looked up before the details are checked, so both lookups must accept a null or empty
        // detail. The refusals then name a missing e-mail first, then the name, and the GUID only
        // after them, unlike details_refusal.
        string email_hash = manager.get_stored_hash_for_email(email), name_hash = manager.get_stored_hash_for_name(full_name);
        (ErrorCode Code, string Message)? refused = common_refusal()
            ?? (string.IsNullOrEmpty(email) ? (ErrorCode.ClientMissingData, "No email provided")
                : string.IsNullOrEmpty(full_name) ? (ErrorCode.ClientMissingData, "No full name provided")
                : string.IsNullOrEmpty(sweepstake_guid) ? (ErrorCode.ClientMissingData, "No sweepstake GUID provided")
                : email_hash == "" ? (ErrorCode.ClientInvalidData, "No matching email hash")
                : name_hash == "" ? (ErrorCode.ClientInvalidData, "No matching full name hash")
                : null);
        if (refused is { } refusal)
        {
            end(refusal.Code, refusal.Message);
            return;
        }
        m_pending_request_guid = sweepstake_guid!;
        send_message(body(ACTION_REQUEST_TAX_INFO, (KEY_SWEEPSTAKE_GUID, sweepstake_guid), (KEY_RESUBMIT, is_resubmit),
            (KEY_HASHED_EMAIL, email_hash), (KEY_HASHED_FULL_NAME, name_hash)), true);
    }

    protected override void on_call_finished(object relay)
    {
        var (code, message, data) = outcome(relay);
        // Only TaxInfoPending, 5, is a success. For example, 42 fails as undefined, while 10 is
        // defined but refused as "Unexpected claim state result: TaxInfoRequired".
        if (code != ErrorCode.None)
            end(code, message);
        else if (!data.int_at(KEY_CLAIM_STATE, out int number))
            end(ErrorCode.ClientInvalidData, "Failed to parse claim state to int");
        else if (!Enum.IsDefined((ClaimState)number))
            end(ErrorCode.ClientInvalidData, $"Failed to parse claim state to enum: {number}");
        else if ((ClaimState)number != ClaimState.TaxInfoPending)
            end(ErrorCode.ClientInvalidData, $"Unexpected claim state result: {(ClaimState)number}");
        else
        {
            // Runs before end, which would empty the pending GUID that names the sweepstake to
            // update.
            SweepstakesManager.Instance.update_drawn_sweepstakes_claim_state(m_pending_request_guid, ClaimState.TaxInfoPending);
            end(ErrorCode.None, "");
        }
    }

    protected override void on_cancelled() => on_request_tax_info_finished?.Invoke(ErrorCode.ClientTimedOut);

    /// <summary>
    /// Listeners learn only the code; the message, which tells apart failures that share a code,
    /// goes to finish.
    /// </summary>
    void end(ErrorCode code, string message)
    {
        clear_data();
        on_request_tax_info_finished?.Invoke(code);
        finish(code, message);
    }
}
