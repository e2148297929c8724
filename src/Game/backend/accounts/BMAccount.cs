using System.Buffers.Text;
using CoinShover.Protocol;

namespace CoinShover;

/// <summary>A social sign-in that is tied to an account.</summary>
/// <param name="ServerKey">The service's prefix in requests, such as "gpgs".</param>
public sealed record BMAccountSocialLinkData(string ServerKey, string UserID, string SessionToken)
{
    /// <summary>The two fields in which the link travels.</summary>
    internal Dictionary<string, object?> to_fields() =>
        new() { [ServerKey + Wire.SOCIAL_ID_SUFFIX] = UserID, [ServerKey + Wire.SOCIAL_TOKEN_SUFFIX] = SessionToken };
}

/// <summary>
/// The device's account on the backend. It is stored, with the session's keys, in the owner-only preference file.
/// </summary>
public sealed class BMAccount
{
    public const string SAVE_KEY_PREFIX = "AccountsManager::";
    public const string SAVE_KEY_BM_ID = SAVE_KEY_PREFIX + "bm_id";
    public const string SAVE_KEY_SESSION_TOKEN = SAVE_KEY_PREFIX + "session_token";
    public const string SAVE_KEY_DISPLAY_NAME = SAVE_KEY_PREFIX + "display_name";
    public const string SAVE_KEY_USERNAME = SAVE_KEY_PREFIX + "username";
    public const string SAVE_KEY_PASSWORD = SAVE_KEY_PREFIX + "password_hash";
    public const string SAVE_KEY_SOCIAL_LIST = SAVE_KEY_PREFIX + "social_list";
    public const string SAVE_KEY_SERVER_RSA = SAVE_KEY_PREFIX + "de_s";
    public const string SAVE_KEY_CLIENT_RSA = SAVE_KEY_PREFIX + "de_c";
    public const string SAVE_KEY_AES = SAVE_KEY_PREFIX + "de_a";
    public const string SAVE_KEY_HMAC = SAVE_KEY_PREFIX + "de_h";

    const string LINK_SERVER_KEY = "server_id", LINK_USER_ID = "user_id", LINK_SESSION_TOKEN = "session_token";

    public static BMAccount Instance { get; } = new();

    /// <summary>The backend's id for the account; empty until a create or login has succeeded.</summary>
    public string BMID { get; set; } = "";

    public string BMDisplayName { get; set; } = "";
    public string BMUsername { get; set; } = "";
    public string BMPasswordHash { get; set; } = "";

    /// <summary>Set on the main account only.</summary>
    public bool SaveToPrefs { get; set; }

    /// <summary>By adapter id.</summary>
    public Dictionary<string, BMAccountSocialLinkData> LinkedSocialAccounts { get; private set; } = [];

    /// <summary>Setting it also sets the token of every encrypted call.</summary>
    public string SessionToken { get; set => BMServerCall.SessionToken = field = value; } = "";

    /// <summary>While set, encrypted calls wait for the new token.</summary>
    public bool RenewTokenPending { get; set => BMServerCall.SessionTokenRenewPending = field = value; }

    /// <summary>A change of the display name, or a debug detach, is in flight.</summary>
    public bool ChangeInProgress { get; set; }

    public bool IsLoggedIn => !string.IsNullOrEmpty(SessionToken) || RenewTokenPending;

    /// <summary>Always the same for one name, which is how a reinstalled game gets back into its account.</summary>
    public static string generate_password_hash(string user_name) =>
        CryptoUtilities.hash_sha256(CryptoUtilities.bm_rc4_encrypt(Deployment.AccountObfuscationKey, user_name));

    /// <summary>Does nothing for an adapter that is not signed in. Does not save.</summary>
    public void link_social_account(string? adapter_id, string? server_key, string? social_user_id, string? social_session_token)
    {
        if (!string.IsNullOrEmpty(adapter_id) && !string.IsNullOrEmpty(social_user_id))
            LinkedSocialAccounts[adapter_id] =
                new BMAccountSocialLinkData(server_key ?? "", social_user_id, social_session_token ?? "");
    }

    /// <summary>Replaces the links by those of the adapters that are signed in now. Does not save.</summary>
    public void link_logged_in_social_accounts()
    {
        LinkedSocialAccounts.Clear();
        link_adapters(SocialAdapterConfig.Instance.Adapters.Where(adapter => adapter.IsLoggedIn));
    }

    public void unlink_social_account(string adapter_id)
    {
        LinkedSocialAccounts.Remove(adapter_id);
        save_if_kept();
    }

    public bool is_social_account_linked(string adapter_id) => LinkedSocialAccounts.ContainsKey(adapter_id);

    public void update_social_token(string adapter_id, string social_session_token)
    {
        if (!LinkedSocialAccounts.TryGetValue(adapter_id, out BMAccountSocialLinkData? link))
            return;
        LinkedSocialAccounts[adapter_id] = link with { SessionToken = social_session_token };
        save_if_kept();
    }

    /// <summary>The social links and the device's own keys stay.</summary>
    public void clear_login_credentials()
    {
        BMID = BMDisplayName = BMUsername = BMPasswordHash = SessionToken = "";
        DataEncryptor.clear_server_keys();
        RenewTokenPending = false;
        save_if_kept();
        UserIDs.set_user_id(UserIDType.BMID, "");
    }

    /// <summary>Takes over the other's identity, token and links.</summary>
    public void set(BMAccount other)
    {
        (BMID, BMDisplayName, BMUsername, BMPasswordHash) =
            (other.BMID, other.BMDisplayName, other.BMUsername, other.BMPasswordHash);
        (SessionToken, LinkedSocialAccounts, RenewTokenPending) = (other.SessionToken, new(other.LinkedSocialAccounts), false);
    }

    public void save()
    {
        foreach ((string adapter_id, BMAccountSocialLinkData link) in LinkedSocialAccounts)
        {
            Preferences.set_string(SAVE_KEY_PREFIX + adapter_id + LINK_SERVER_KEY, link.ServerKey);
            Preferences.set_string(SAVE_KEY_PREFIX + adapter_id + LINK_USER_ID, link.UserID);
            Preferences.set_string(SAVE_KEY_PREFIX + adapter_id + LINK_SESSION_TOKEN, link.SessionToken);
        }
        Preferences.set_string(SAVE_KEY_SOCIAL_LIST, string.Join(',', LinkedSocialAccounts.Keys));
        Preferences.set_string(SAVE_KEY_BM_ID, BMID);
        Preferences.set_string(SAVE_KEY_SESSION_TOKEN, SessionToken);
        Preferences.set_string(SAVE_KEY_DISPLAY_NAME, BMDisplayName);
        Preferences.set_string(SAVE_KEY_USERNAME, BMUsername);
        Preferences.set_string(SAVE_KEY_PASSWORD, BMPasswordHash);
        Preferences.set_string(SAVE_KEY_CLIENT_RSA, DataEncryptor.get_client_key_as_xml());
        Preferences.set_string(SAVE_KEY_SERVER_RSA, DataEncryptor.get_server_key_as_xml());
        Preferences.set_string(SAVE_KEY_AES, DataEncryptor.get_aes_key_as_string());
        Preferences.set_string(SAVE_KEY_HMAC, Convert.ToBase64String(MessageAuth.SigningKey));
        Preferences.flush();
    }

    /// <summary>A stored key that is damaged is replaced; the backend then refuses the next call, which signs in again.</summary>
    public void load()
    {
        BMID = Preferences.get_string(SAVE_KEY_BM_ID);
        BMDisplayName = Preferences.get_string(SAVE_KEY_DISPLAY_NAME);
        BMUsername = Preferences.get_string(SAVE_KEY_USERNAME);
        BMPasswordHash = Preferences.get_string(SAVE_KEY_PASSWORD);
        SessionToken = BMPasswordHash == "" ? "" : Preferences.get_string(SAVE_KEY_SESSION_TOKEN);

        DataEncryptor.set_client_key_from_xml(Preferences.get_string(SAVE_KEY_CLIENT_RSA));
        DataEncryptor.set_server_key_from_xml(Preferences.get_string(SAVE_KEY_SERVER_RSA));
        // The backend holds the cipher key and the signing key as one pair. Were only the damaged one replaced, a call
        // signed with the good one would be opened with the backend's cipher key, and one time in some hundreds unpadded
        // to garbage that the backend refuses as a malformed body, which no new sign-in follows; a new pair makes the
        // signature fail, every time.
        string signing_key = Preferences.get_string(SAVE_KEY_HMAC);
        if (DataEncryptor.set_aes_key_from_string(Preferences.get_string(SAVE_KEY_AES))
            && Base64.IsValid(signing_key, out int size) && size == SessionKeys.SIGNING_KEY_SIZE)
        {
            MessageAuth.SigningKey = Convert.FromBase64String(signing_key);
        }
        else
        {
            DataEncryptor.init_crypto_keys(force_new_key: true);
            MessageAuth.SigningKey = CryptoUtilities.get_random_bytes(SessionKeys.SIGNING_KEY_SIZE);
        }

        if (BMID != "")
            UserIDs.set_user_id(UserIDType.BMID, BMID);
        LinkedSocialAccounts.Clear();
        foreach (string adapter_id in Preferences.get_string(SAVE_KEY_SOCIAL_LIST).Split(','))
        {
            string stored(string part) => Preferences.get_string(SAVE_KEY_PREFIX + adapter_id + part);
            link_social_account(adapter_id, stored(LINK_SERVER_KEY), stored(LINK_USER_ID), stored(LINK_SESSION_TOKEN));
        }
    }

    internal void link_adapters(IEnumerable<SocialAdapterBase> adapters)
    {
        foreach (SocialAdapterBase adapter in adapters)
            link_social_account(adapter.AdapterID, adapter.BMServerKey, adapter.UserID, adapter.SessionToken);
    }

    internal void save_if_kept()
    {
        if (SaveToPrefs)
            save();
    }
}
