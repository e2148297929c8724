using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Changes the display name, checks user names, and compares the device's social sign-ins with the backend's.</summary>
public sealed class BMAccountSettings : AccountService<BMAccountSettings>
{
    /// <summary>Carries the account's display name as it is afterwards.</summary>
    public static event Action<ErrorCode, string>? on_display_name_change_event;

    public static event Action<ErrorCode, string, List<BMAccount>>? on_accounts_check_event;

    /// <summary>Carries code, message and suggestion. No error means that the name is free.</summary>
    public static event Action<ErrorCode, string, string>? on_account_exists_event;

    public void set_display_name(BMAccount account, string? display_name)
    {
        ErrorCode refusal = account.ChangeInProgress || account.RenewTokenPending ? ErrorCode.ClientSystemBusy
            : !account.IsLoggedIn ? ErrorCode.ClientNotAllowed
            : string.IsNullOrEmpty(display_name) ? ErrorCode.ClientMissingData
            : ErrorCode.None;
        if (refusal != ErrorCode.None)
        {
            finish_display_name(account, refusal, "");
            return;
        }

        account.ChangeInProgress = true;
        Dictionary<string, object?> request = new()
        {
            [KEY_ACTION] = ACTION_CHANGE_DISPLAY_NAME,
            [KEY_SESSION_TOKEN] = account.SessionToken,
            [KEY_DISPLAY_NAME] = display_name,
        };
        send_with_recovery(account, request, encrypted: true,
            relay => finish_display_name(account, relay.ResponseErrorCode, relay.ResponseData.text_at(KEY_DISPLAY_NAME)));
    }

    public void check_username(BMAccount account, string? username)
    {
        if (string.IsNullOrEmpty(username))
        {
            on_account_exists_event?.Invoke(ErrorCode.ClientMissingData, "Username missing", "");
            return;
        }
        Dictionary<string, object?> request = new() { [KEY_ACTION] = ACTION_ACCOUNT_USERNAME_CHECK, [KEY_USERNAME] = username };
        send_with_recovery(account, request, encrypted: false, relay =>
        {
            if (relay.ResponseErrorCode is not (ErrorCode.None or ErrorCode.ServerUserExists))
                on_account_exists_event?.Invoke(relay.ResponseErrorCode, relay.ResponseErrorMessage, "");
            else if (relay.ResponseData.GetValueOrDefault(KEY_VALID_USERNAME) is true)
                on_account_exists_event?.Invoke(ErrorCode.None, "", "");
            else if (relay.ResponseData.text_at(KEY_SUGGESTED_USERNAME) is [_, ..] suggested)
                on_account_exists_event?.Invoke(ErrorCode.ClientUserExists, "", suggested);
            else
                on_account_exists_event?.Invoke(ErrorCode.ClientMissingData, "No valid data found in response", "");
        });
    }

    public void perform_accounts_check(BMAccount account, bool social_required)
    {
        if (social_required && account.LinkedSocialAccounts.Count == 0)
        {
            on_accounts_check_event?.Invoke(ErrorCode.None, "", []);
            return;
        }
        Dictionary<string, object?> request = new() { [KEY_ACTION] = ACTION_ACCOUNT_CHECK, [KEY_INSTALL_ID] = UserIDs.InstallID };
        if (account.BMUsername != "")
            request[KEY_USERNAME] = account.BMUsername;
        if (account.BMUsername != "" && account.BMPasswordHash != "")
            request[KEY_PASSWORD_HASH] = account.BMPasswordHash;
        request[KEY_THIRD_PARTY_ACCOUNTS] = account.LinkedSocialAccounts.Values.Select(link => link.to_fields()).ToList();
        send_with_recovery(account, request, encrypted: false, relay => finish_accounts_check(relay.ResponseData));
    }

    static void finish_display_name(BMAccount account, ErrorCode code, string name)
    {
        if (code == ErrorCode.None && name != "")
        {
            account.BMDisplayName = name;
            account.save();
        }
        account.ChangeInProgress = false;
        on_display_name_change_event?.Invoke(code, account.BMDisplayName);
    }

    static void finish_accounts_check(Dictionary<string, object?> data)
    {
        if (data.list_at(KEY_LINKED_ACCOUNTS) is not [_, ..] entries)
        {
            string missing = data.Count == 0 ? "ResponseData missing"
                : data.ContainsKey(KEY_LINKED_ACCOUNTS) ? "ResponseData missing linked accounts data."
                : "ResponseData missing linked accounts field.";
            on_accounts_check_event?.Invoke(ErrorCode.ClientMissingData, missing, []);
            return;
        }
        foreach (Dictionary<string, object?> entry in entries.OfType<Dictionary<string, object?>>())
            if (entry.list_at(KEY_ACCOUNTS).Count > 0)
                DebugManager.log_debug($"BMAccountSettings: Linked accounts: {NetworkMessage.masked_json(entry)}");
        on_accounts_check_event?.Invoke(ErrorCode.None, "", []);
    }
}
