using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Ties an account's social sign-ins to it on the backend, and unties them for developers.</summary>
public sealed class BMAccountSocialLink : AccountService<BMAccountSocialLink>
{
    readonly Queue<(BMAccount Account, string AdapterID)> m_account_ids_to_validate = [];

    public static event Action<ErrorCode, string>? on_account_link_event;

    /// <summary>Attaches every link of the account, each when the one before has been answered.</summary>
    public void validate_all_social_accounts(BMAccount account)
    {
        foreach (string adapter_id in account.LinkedSocialAccounts.Keys)
            m_account_ids_to_validate.Enqueue((account, adapter_id));
        validate_all_social_accounts_listener(ErrorCode.None, "");
    }

    /// <summary>For the link event: attaches the next link, whatever became of the last.</summary>
    public void validate_all_social_accounts_listener(ErrorCode code, string message)
    {
        while (m_account_ids_to_validate.TryDequeue(out var next))
        {
            // A link may have been dropped while it waited its turn.
            if (!next.Account.LinkedSocialAccounts.TryGetValue(next.AdapterID, out BMAccountSocialLinkData? link))
                continue;
            link_social_account(next.Account, next.AdapterID, link.ServerKey, link.UserID, link.SessionToken);
            return;
        }
    }

    /// <summary>A sign-in that belongs to another account is dropped from this one, and signed out.</summary>
    public void link_social_account(
        BMAccount account, string adapter_id, string server_key, string social_user_id, string social_session_token)
    {
        Dictionary<string, object?> request = new()
        {
            [KEY_ACTION] = ACTION_ATTACH_ACCOUNT,
            [KEY_SESSION_TOKEN] = account.SessionToken,
            [KEY_TARGET_ACCOUNTS] = new BMAccountSocialLinkData(server_key, social_user_id, social_session_token).to_fields(),
        };
        send_with_recovery(account, request, encrypted: true, relay =>
        {
            if (relay.ResponseErrorCode == ErrorCode.ServerUserExists)
            {
                account.unlink_social_account(adapter_id);
                SocialManager.Instance.logout(adapter_id);
            }
            on_account_link_event?.Invoke(relay.ResponseErrorCode, relay.ResponseErrorMessage);
        });
    }

    public void debug_detach_adapter_from_current_account(BMAccount account, string adapter_id, bool force_detach)
    {
        if (account is not { ChangeInProgress: false, IsLoggedIn: true, RenewTokenPending: false }
            || SocialAdapterConfig.Instance.get_social_adapter(adapter_id) is not { } adapter)
        {
            account.ChangeInProgress = false;
            return;
        }

        account.ChangeInProgress = true;
        Dictionary<string, object?> request = new()
        {
            [KEY_ACTION] = ACTION_REMOVE_SOCIAL_LINK,
            [KEY_SESSION_TOKEN] = account.SessionToken,
            [KEY_TARGET_ACCOUNTS] = new[] { adapter_id },
            [KEY_FORCE_DETACH] = force_detach,
        };
        send_with_recovery(account, request, encrypted: true, relay =>
        {
            if (relay.ResponseErrorCode == ErrorCode.None)
                adapter.logout();
            account.ChangeInProgress = false;
        });
    }

    public void debug_erase_social_id_from_all_accounts(BMAccount account, string? adapter_id, string social_account_id)
    {
        if (string.IsNullOrEmpty(adapter_id))
            return;
        Dictionary<string, object?> request = new()
        {
            [KEY_ACTION] = ACTION_DETACH_SOCIAL_ACCOUNT,
            [KEY_ERASE_ACCOUNT_ID] = social_account_id,
            [KEY_INSTALL_ID] = UserIDs.InstallID,
            [KEY_SESSION_TOKEN] = account.SessionToken,
        };
        send_with_recovery(account, request, encrypted: false, on_finished: _ => { });
    }
}
