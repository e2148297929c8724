/*
 * Carries a winner's personal details through checking, submission, tax request and prize claim,
 * and remembers them on the device. Each public request subscribes a private handler to the static
 * event of its call and then starts it; the handler unsubscribes, updates the state and raises the
 * manager's own event. A successful submission fills two lists of hash and plain value, which are
 * looked up in either direction. Reads and writes of the preferences go through load and store,
 * with one key, and writing is skipped while Testing is true.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// A winner's details and the claims of prizes. The device keeps the addresses and names that a winner entered, each with
/// the hash that the backend gave for it, enciphered in the preference store only: never in the save, a log or an event.
/// </summary>
public sealed partial class SweepstakesManager
{
    /// <summary>
    /// The stored form is hash::::value,,,,hash::::value. load_list cuts at these marks, so neither
    /// may occur inside a hash, an address or a name, and changing them makes lists already stored
    /// unreadable.
    /// </summary>
    public const string SPLITTER_ONE = ",,,,", SPLITTER_TWO = "::::";

    const string CONTACT_INFO_KEY = "SweepstakesManager::ContactInfo", NAME_INFO_KEY = "SweepstakesManager::NameInfo",
        LAST_CONTACT_KEY = "SweepstakesManager::LastContactInfo", LAST_NAME_KEY = "SweepstakesManager::LastNameInfo",
        LAST_CONNECTED_CONTACT_KEY = "SweepstakesManager::LastConnectedContactInfo",
        LAST_CONNECTED_NAME_KEY = "SweepstakesManager::LastConnectedNameInfo",
        LAST_CONNECTED_CONTACT_HASH_KEY = "SweepstakesManager::LastConnectedContactInfoHash",
        LAST_CONNECTED_NAME_HASH_KEY = "SweepstakesManager::LastConnectedNameInfoHash";

    /// <summary>
    /// In each pair the Key is the hash from the backend and the Value is the plain text, not the
    /// other way round.
    /// </summary>
    List<KeyValuePair<string, string>> m_stored_emails = [], m_stored_names = [];

    public static event Action<VerifyResults, ErrorCode>? on_verify_personal_info_results_complete;
    public static event Action<ErrorCode>? on_submit_personal_info_results_complete;
    public static event Action<ErrorCode>? on_request_tax_info_complete;
    public static event Action<ErrorCode>? on_claim_reward_complete;

    /// <summary>
    /// This is the live list and not a copy: later additions and removals show through it until the
    /// field gets a new list.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, string>> StoredEmails => m_stored_emails;
    public IReadOnlyList<KeyValuePair<string, string>> StoredNames => m_stored_names;

    public string LastInputEmail { get; private set; } = "";
    public string LastInputFullName { get; private set; } = "";
    public string LastConnectedEmail { get; private set; } = "";
    public string LastConnectedFullName { get; private set; } = "";
    public string LastConnectedEmailHash { get; private set; } = "";
    public string LastConnectedFullNameHash { get; private set; } = "";

    /// <summary>The key of the stored details' cipher: a setting of the build, the same for every read and write.</summary>
    static string StoredInfoKey => Deployment.SweepstakesStoredInfoKey;

    public void verify_stored_personal_info(string? sweepstake_guid, string? email, string? full_name)
    {
        // The test comes before the subscription, as a handler added during a running call would
        // be attached twice and pass its one answer on twice.
        if (VerifyPersonalInfo.Instance.IsCallActive)
            return;
        // Subscribes before the call starts, so an answer that comes at once is not missed.
        VerifyPersonalInfo.on_verify_personal_info_finished_event += on_verify_answer;
        VerifyPersonalInfo.Instance.verify_personal_info(sweepstake_guid, email, full_name);
    }

    void on_verify_answer(VerifyResults results, ErrorCode code)
    {
        // Removed before the answer is passed on, so a listener that starts another check from the
        // event ends with one handler attached and not two.
        VerifyPersonalInfo.on_verify_personal_info_finished_event -= on_verify_answer;
        on_verify_personal_info_results_complete?.Invoke(results, code);
    }

    public void request_tax_info(string? sweepstake_guid, string? email, string? full_name, bool is_resubmit)
    {
        // The same pattern as the check above: test, subscribe, start, and let the handler
        // unsubscribe before it forwards the code.
        if (RequestTaxInfo.Instance.IsCallActive)
            return;
        RequestTaxInfo.on_request_tax_info_finished += on_tax_answer;
        RequestTaxInfo.Instance.request_tax_info(sweepstake_guid, email, full_name, is_resubmit);
    }

    void on_tax_answer(ErrorCode code)
    {
        RequestTaxInfo.on_request_tax_info_finished -= on_tax_answer;
        on_request_tax_info_complete?.Invoke(code);
    }

    /// <summary>The entered details are stored before they leave, whatever the outcome.</summary>
    public void submit_personal_info(string? sweepstake_guid, string? email, string? full_name, bool is_resubmit)
    {
        if (SubmitPersonalInfo.Instance.IsCallActive)
            return;
        (LastInputEmail, LastInputFullName) = (email ?? "", full_name ?? "");
        // Null has become empty text by now, while the call below still gets the arguments as they
        // came.
        store(LAST_CONTACT_KEY, LastInputEmail);
        store(LAST_NAME_KEY, LastInputFullName);
        SubmitPersonalInfo.on_submit_personal_info_finished_event += on_submit_answer;
        SubmitPersonalInfo.Instance.submit_personal_info(sweepstake_guid, email, full_name, is_resubmit, force_send_actual_data: false);
    }

    void on_submit_answer(string? email, string? email_hash, string? full_name, string? name_hash, ClaimState state, ErrorCode code)
    {
        SubmitPersonalInfo.on_submit_personal_info_finished_event -= on_submit_answer;
        // Only a success changes the lists and the last connected details; after a failure the
        // last input is the only thing that has moved on.
        if (code == ErrorCode.None)
        {
            // The pair is added with the hash from this answer, which replaces an older hash held
            // for the same address.
            add_stored_email(email ?? "", email_hash ?? "");
            add_stored_full_name(full_name ?? "", name_hash ?? "");
            (LastConnectedEmail, LastConnectedFullName) = (email ?? "", full_name ?? "");
            (LastConnectedEmailHash, LastConnectedFullNameHash) = (email_hash ?? "", name_hash ?? "");
            store(LAST_CONNECTED_CONTACT_KEY, LastConnectedEmail);
            store(LAST_CONNECTED_NAME_KEY, LastConnectedFullName);
            store(LAST_CONNECTED_CONTACT_HASH_KEY, LastConnectedEmailHash);
            store(LAST_CONNECTED_NAME_HASH_KEY, LastConnectedFullNameHash);
        }
        // The event carries only the code. Listeners find the details in the LastConnected
        // properties, which are set by then.
        on_submit_personal_info_results_complete?.Invoke(code);
    }

    public void claim_reward(string? sweepstake_guid, string? email, string? full_name, bool is_resubmit)
    {
        if (ClaimReward.Instance.IsCallActive)
            return;
        ClaimReward.on_claim_reward_finished += on_claim_reward_answer;
        ClaimReward.Instance.claim_reward(sweepstake_guid, email, full_name, is_resubmit);
    }

    /// <summary>
    /// Claims again from the hashes alone, without the plain address or name, and with the resubmit
    /// flag set. It shares its handler with claim_reward, so the result arrives through the same
    /// event.
    /// </summary>
    public void reclaim_reward(string? sweepstake_guid, string? email_hash, string? full_name_hash)
    {
        if (ClaimReward.Instance.IsCallActive)
            return;
        ClaimReward.on_claim_reward_finished += on_claim_reward_answer;
        ClaimReward.Instance.claim_reward_with_hashes(sweepstake_guid, email_hash, full_name_hash, true);
    }

    void on_claim_reward_answer(string? guid, int? yearly_total, ErrorCode code)
    {
        ClaimReward.on_claim_reward_finished -= on_claim_reward_answer;
        // No total in the answer leaves the known winnings as they are. Otherwise only
        // CurrentWinnings changes, and the rest of the history is carried over by the with
        // expressions.
        if (yearly_total is { } total)
            UserHistory = UserHistory with { CurrentYearWinnings = UserHistory.CurrentYearWinnings with { CurrentWinnings = total } };
        // Self-tests leave no line in the player's history.
        if (!Testing)
        {
            // An unknown guid gives a default value, which leads to the line saying that no info
            // was found.
            DrawnSweepstakeInfo drawn = UserHistory.Sweepstakes?.FirstOrDefault(each => each.SweepstakeGUID == guid) ?? default;
            // Awards are joined with commas, as in "A, B"; a missing or empty list reads Unknown.
            string awards = drawn.Awards is [_, ..] list ? string.Join(", ", list.Select(each => each.Line)) : "Unknown";
            SweepstakeHistory.Add(!drawn.IsValidObject ? $"Claim Attempt - Could not find info on {guid}"
                : code == ErrorCode.None ? $"{guid} Ends: {SweepstakesReading.stamp(drawn.DrawingDate)} - Claimed at {NowStamp} For {awards}"
                : $"{guid} Ends: {SweepstakesReading.stamp(drawn.DrawingDate)} - Claim Failed at {NowStamp} with {code} For {awards}");
        }
        // Raised last, so listeners already see the new yearly total and the new history line.
        on_claim_reward_complete?.Invoke(code);
    }

    public string get_stored_hash_for_email(string? email) => key_of(m_stored_emails, email);
    public string get_stored_email_from_hash(string? email_hash) => value_of(m_stored_emails, email_hash);
    public string get_stored_hash_for_name(string? full_name) => key_of(m_stored_names, full_name);
    public string get_stored_name_from_hash(string? full_name_hash) => value_of(m_stored_names, full_name_hash);

    public void add_stored_email(string email, string hashed_email) => add(m_stored_emails, email, hashed_email);
    public void remove_stored_email(string email) => remove(m_stored_emails, email);
    public void add_stored_full_name(string full_name, string hashed_full_name) => add(m_stored_names, full_name, hashed_full_name);
    public void remove_stored_full_name(string full_name) => remove(m_stored_names, full_name);

    /// <summary>
    /// The default pair has a null Key, so no match gives empty text, which callers must read as
    /// not found. The comparison is exact, so a different letter case finds nothing.
    /// </summary>
    static string key_of(List<KeyValuePair<string, string>> pairs, string? value) =>
        pairs.FirstOrDefault(pair => pair.Value == value).Key ?? "";

    /// <summary>
    /// Values are unique in a list but hashes need not be; if two pairs share a hash, the one added
    /// earlier is returned.
    /// </summary>
    static string value_of(List<KeyValuePair<string, string>> pairs, string? key) =>
        pairs.FirstOrDefault(pair => pair.Key == key).Value ?? "";

    void add(List<KeyValuePair<string, string>> pairs, string value, string key)
    {
        // Drops the old pair of the same value first, which keeps values unique and moves the
        // value to the end. With h1:a and h2:b held, adding a with h3 gives h2:b and h3:a.
        pairs.RemoveAll(pair => pair.Value == value);
        pairs.Add(new(key, value));
        save_stored_lists();
    }

    void remove(List<KeyValuePair<string, string>> pairs, string value)
    {
        // A value that is not held removes nothing, though the lists are written again all the
        // same.
        pairs.RemoveAll(pair => pair.Value == value);
        save_stored_lists();
    }

    /// <summary>
    /// Changes the history held in memory only; nothing is sent or stored here.
    /// </summary>
    public void update_drawn_sweepstakes_claim_state(string? sweepstake_guid, ClaimState new_state) =>
        update_drawn(sweepstake_guid, drawn => drawn with { CurrentState = new_state });

    public void update_drawn_sweepstakes_email_and_name(string? sweepstake_guid, string? email, string? email_hash, string? full_name, string? full_name_hash) =>
        update_drawn(sweepstake_guid, drawn => drawn with
        {
            CurrentEmail = email, CurrentEmailHash = email_hash, CurrentFullName = full_name, CurrentFullNameHash = full_name_hash,
        });

    /// <summary>
    /// Finds the drawing by guid and replaces it with what the given function makes of it, so the
    /// two callers above share the search and its checks.
    /// </summary>
    void update_drawn(string? guid, Func<DrawnSweepstakeInfo, DrawnSweepstakeInfo> change)
    {
        // The list below is read without a null check, so an invalid history must stop here.
        if (!UserHistory.IsValidObject)
            return;
        List<DrawnSweepstakeInfo> drawn = UserHistory.Sweepstakes!;
        // An index is needed because the function returns a new value that must be written back
        // into its place; FindIndex gives -1 when the guid is unknown, and then nothing changes.
        int index = drawn.FindIndex(each => each.SweepstakeGUID == guid);
        if (index >= 0 && drawn[index].IsValidObject)
            drawn[index] = change(drawn[index]);
    }

    /// <summary>
    /// Overwrites the lists and the last details in memory with what is stored, so it belongs at
    /// start-up, where initialize calls it before anything has been entered.
    /// </summary>
    void load_stored_contact_data()
    {
        m_stored_emails = load_list(CONTACT_INFO_KEY);
        m_stored_names = load_list(NAME_INFO_KEY);
        LastInputEmail = load(LAST_CONTACT_KEY);
        LastInputFullName = load(LAST_NAME_KEY);
        LastConnectedEmail = load(LAST_CONNECTED_CONTACT_KEY);
        LastConnectedFullName = load(LAST_CONNECTED_NAME_KEY);
        LastConnectedEmailHash = load(LAST_CONNECTED_CONTACT_HASH_KEY);
        LastConnectedFullNameHash = load(LAST_CONNECTED_NAME_HASH_KEY);
    }

    /// <summary>
    /// An absent or empty text gives empty text without a try at deciphering it.
    /// </summary>
    static string load(string key) => Preferences.get_string(key) is { Length: > 0 } text ? CryptoUtilities.bm_rc4_decrypt(StoredInfoKey, text) : "";

    /// <summary>Text that does not decipher into the list form gives fewer pairs, or none.</summary>
    static List<KeyValuePair<string, string>> load_list(string key) =>
    [
        .. load(key).Split(SPLITTER_ONE).Select(piece => piece.Split(SPLITTER_TWO))
            .Where(parts => parts.Length >= 2).Select(parts => new KeyValuePair<string, string>(parts[0], parts[1])),
    ];

    void store(string key, string value)
    {
        // Self-tests work with fake details, which must not replace the player's stored ones.
        if (!Testing)
            Preferences.set_string(key, CryptoUtilities.bm_rc4_encrypt(StoredInfoKey, value));
    }

    void save_stored_lists()
    {
        // The test in store is not enough here, since an empty list deletes its key without
        // passing through store.
        if (Testing)
            return;
        // Both lists are written whichever one changed. The pairs h1 with a and h2 with b become
        // h1::::a,,,,h2::::b, which store then enciphers as one text.
        foreach ((string key, List<KeyValuePair<string, string>> pairs) in (ValueTuple<string, List<KeyValuePair<string, string>>>[])[
                     (CONTACT_INFO_KEY, m_stored_emails), (NAME_INFO_KEY, m_stored_names)])
        {
            // An empty list removes its key; load then gives empty text, in which load_list finds
            // no pair, so the list comes back empty.
            if (pairs.Count == 0)
                Preferences.delete_key(key);
            else
                store(key, string.Join(SPLITTER_ONE, pairs.Select(pair => pair.Key + SPLITTER_TWO + pair.Value)));
        }
    }
}
