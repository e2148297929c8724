/*
 * Caches the headers of the player's saves by label and downloads single save texts on demand. A
 * caller runs load_header first, which refills the shared table through read_header, and then a
 * load method, which takes its default save id and the header it reports from that table. Results
 * come through static events, at once when nobody is logged in. Header loads go through
 * send_with_retries; a download has its own listener, which offers a failed call to token recovery
 * but adds no delayed retry.
 */
using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Keeps save texts on the backend, several under each label, and fetches their headers and the texts back.</summary>
public static partial class BMCloudSaveManager
{
    public const string SYSTEM_IDENTIFIER = "Plinth.CloudSave";
    public const string URL_ID = SYSTEM_IDENTIFIER;
    public const string EMS_IDENTIFIER = "CloudSave";

    const int MAX_HEADER_GET_RETRY_ATTEMPTS = 1;

    /// <summary>Seconds before a header load or a post is tried again.</summary>
    const float RETRY_POST_DELAY = 5;

    /// <summary>By label, newest first; no list is empty.</summary>
    static readonly Dictionary<string, List<CloudSaveInfo>> s_save_state_header_info = [];

    public static event Action? OnHeaderInfoLoadSuccessEvent;
    public static event Action<ErrorCode>? OnHeaderInfoLoadFailedEvent;

    /// <summary>Carries the label's newest header, whichever save was asked for, and the save's text.</summary>
    public static event Action<CloudSaveInfo, string>? OnSaveStateLoadSuccessEvent;

    public static event Action<ErrorCode>? OnSaveStateLoadFailedEvent;

    public static bool IsInitialized { get; private set; }

    static BMAccount Account => AccountsManager.Instance.Account;

    /// <summary>Joins the status report; the calls work without it.</summary>
    public static void initialize()
    {
        StatusReport.subscribe(on_request_status_listener);
        IsInitialized = true;
    }

    /// <summary>
    /// Hands out the live table, which the next successful header load clears and refills, so a
    /// caller must not alter it or keep it as a snapshot.
    /// </summary>
    public static Dictionary<string, List<CloudSaveInfo>> get_header() => s_save_state_header_info;

    /// <summary>A copy of the label's headers, newest first.</summary>
    public static List<CloudSaveInfo> get_available_save_states(string save_type) =>
        [.. s_save_state_header_info.GetValueOrDefault(save_type, [])];

    /// <summary>
    /// A failed load leaves the previous headers in place, because the table is cleared only after
    /// a reply without an error.
    /// </summary>
    public static void load_header()
    {
        if (!Account.IsLoggedIn)
        {
            OnHeaderInfoLoadFailedEvent?.Invoke(ErrorCode.ClientNotAllowed);
            return;
        }
        send_with_retries(base_request(ACTION_GET_HEADER), MAX_HEADER_GET_RETRY_ATTEMPTS, relay =>
        {
            if (relay.ResponseErrorCode != ErrorCode.None)
            {
                OnHeaderInfoLoadFailedEvent?.Invoke(relay.ResponseErrorCode);
                return;
            }
            read_header(relay.ResponseData.map_at(KEY_RETURN_DATA).map_at(KEY_HEADER));
            OnHeaderInfoLoadSuccessEvent?.Invoke();
        });
    }

    public static void load_latest_save_state(string? save_type) => load_save_state(save_type, null);

    /// <summary>Downloads the given save, or the newest. The headers must have been loaded.</summary>
    public static void load_save_state(string? save_type, CloudSaveInfo? save_info)
    {
        if (!Account.IsLoggedIn)
        {
            OnSaveStateLoadFailedEvent?.Invoke(ErrorCode.ClientNotAllowed);
            return;
        }
        // An unknown label fails even when a save is given, since the newest header is looked up
        // first. The pattern [_, ..] refuses an empty save id.
        if (newest_of(save_type) is not { } newest || (save_info ?? newest).SaveId is not [_, ..] save_id)
        {
            OnSaveStateLoadFailedEvent?.Invoke(ErrorCode.ClientInvalidData);
            return;
        }
        Dictionary<string, object?> request =
            new(base_request(ACTION_GET_SAVE_DATA)) { [KEY_SAVE_TYPE] = save_type, [KEY_SAVE_ID] = save_id };
        EndpointsRelay.call(URL_ID, request, encrypted: true, load_state_listener);
    }

    /// <summary>
    /// Index 0 exists because read_header stores no empty list. A dictionary refuses a null key, so
    /// a null label is looked up as empty text; an unknown label gives null.
    /// </summary>
    static CloudSaveInfo? newest_of(string? save_type) => s_save_state_header_info.GetValueOrDefault(save_type ?? "")?[0];

    static Dictionary<string, object?> base_request(string action) => new()
    {
        [KEY_APP_VERSION] = AppInfo.Instance.VersionString,
        [KEY_SESSION_TOKEN] = Account.SessionToken,
        [KEY_INSTALL_ID] = UserIDs.InstallID,
        [KEY_ACTION] = action,
    };

    /// <summary>The listener runs once, when the call has succeeded or has no recovery or retry left.</summary>
    static void send_with_retries(Dictionary<string, object?> request, int retries, Action<EndpointsRelay> on_finished) =>
        EndpointsRelay.call(URL_ID, request, encrypted: true, relay =>
        {
            BackendMetrics.track_cloud_call(request.text_at(KEY_ACTION), relay.ResponseErrorCode, relay.ResponseErrorMessage);
            if (BMFixTokenThenResend.try_recover(Account, relay))
                return;
            // The lambda captures the retries parameter, so the count lasts across resends. With
            // 1, the first failure makes it 0 and waits 5 seconds, and the second goes to
            // on_finished. A recovered token returns above and uses up no retry.
            if (relay.ResponseErrorCode != ErrorCode.None && retries-- > 0)
                RoutineManager.Instance.wait_to_call(relay.send, RETRY_POST_DELAY);
            else
                on_finished(relay);
        });

    static void read_header(Dictionary<string, object?> header)
    {
        s_save_state_header_info.Clear();
        foreach (string label in header.Keys)
        {
            if (header.list_at(label) is [])
                DebugManager.log_warning($"Cloud save data did not have data for key \"{label}\"");
            // Entries without a usable timestamp, id or version fall out. Of the timestamps 100,
            // 300 and 0, the list keeps 300 and then 100; equal ones stay in the backend's order
            // because the sort is stable.
            List<CloudSaveInfo> saves =
            [
                .. header.list_at(label).OfType<Dictionary<string, object?>>()
                    .Select(fields => read_info(label, fields))
                    .Where(info => info is { Timestamp: > 0, SaveId: not "", AppVersion: not "" })
                    .OrderByDescending(info => info.Timestamp),
            ];
            // A label left without a usable save gets no entry, which lets other methods read
            // index 0 without a check.
            if (saves.Count > 0)
                s_save_state_header_info[label] = saves;
        }
    }

    static CloudSaveInfo read_info(string label, Dictionary<string, object?> fields)
    {
        // The upper bound, 253402300799 seconds or the end of the year 9999, keeps the status
        // report's AddSeconds within what DateTime can hold. Missing, unreadable or larger values
        // become 0, which read_header filters out.
        bool is_date = long.TryParse(fields.text_form_at(KEY_TIMESTAMP), out long seconds)
            && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
        return new CloudSaveInfo(
            label, is_date ? seconds : 0, fields.text_form_at(KEY_SAVE_ID) ?? "", fields.text_form_at(KEY_APP_VERSION) ?? "");
    }

    static void load_state_listener(EndpointsRelay relay)
    {
        if (relay.ResponseErrorCode != ErrorCode.None)
        {
            BackendMetrics.track_cloud_download(relay.ResponseErrorCode, relay.ResponseErrorMessage);
            // True means that recovery has taken over the call, so this attempt raises no failure.
            if (!BMFixTokenThenResend.try_recover(Account, relay))
                OnSaveStateLoadFailedEvent?.Invoke(relay.ResponseErrorCode);
            return;
        }

        Dictionary<string, object?> save = relay.ResponseData.map_at(KEY_RETURN_DATA);
        string enciphered = save.text_at(KEY_SAVE_DATA);
        // The checksum covers the text as received, still enciphered, so it is compared before
        // decryption and a text that does not match is not handed to subscribers.
        if (save.text_at(KEY_SAVE_DATA_CHECKSUM) != CryptoUtilities.bm_md5(enciphered))
        {
            OnSaveStateLoadFailedEvent?.Invoke(ErrorCode.ClientInvalidData);
        }
        else if (newest_of(relay.ResponseData.map_at(KEY_SEND_DATA).text_at(KEY_SAVE_TYPE)) is { } newest)
        {
            OnSaveStateLoadSuccessEvent?.Invoke(
                newest, CryptoUtilities.bm_rc4_decrypt(Deployment.CloudSaveObfuscationKey, enciphered));
            BackendMetrics.track_cloud_download(ErrorCode.None, "");
        }
        else
        {
            // Reached when the text is intact but its label has no header now, for example because
            // a header load dropped the label during the download.
            OnSaveStateLoadFailedEvent?.Invoke(ErrorCode.ClientMissingData);
        }
    }

    static void on_request_status_listener(out string system, out string subsystem, out string status, out List<FileInfo>? files)
    {
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, SYSTEM_IDENTIFIER, null);
        status = !Account.IsLoggedIn ? "\tNot Logged In\n"
            : s_save_state_header_info.Count == 0 ? "\tNo Header Info\n"
            : string.Concat(s_save_state_header_info.Values.Select(saves =>
                $"\tCloud Save Type: {saves[0].SaveType}\n"
                + $"\t\tSave Timestamp (Last Posted): {DateTime.UnixEpoch.AddSeconds(saves[0].Timestamp)}\n"
                + $"\t\tSave ID (Last Posted): {saves[0].SaveId}\n"
                + $"\t\tSave AppVersion (Last Posted): {saves[0].AppVersion}\n"));
    }
}
