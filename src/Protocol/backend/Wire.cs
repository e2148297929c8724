/*
 * Fixes the spelling of the words that accounts, sessions, cloud saves and user packets share with
 * the backend, along with the content types and the date format. Like SweepstakesWire, it is
 * constants alone. Backend gathers its actions into one dictionary keyed by name, and building
 * that fails on a duplicate, so an action's word must differ from those of the other actions
 * served with it. Field words may repeat between calls, since a call's action decides how its
 * fields are read.
 */
namespace CoinShover.Protocol;

/// <summary>The words of the backend's protocol: its actions, and the fields of requests and replies.</summary>
public static class Wire
{
    // Accounts and sessions.
    public const string ACTION_ACCOUNT_CREATE = "account/create";
    public const string ACTION_ACCOUNT_LOGIN = "account/login";
    public const string ACTION_ACCOUNT_LOGOUT = "account/logout";
    public const string ACTION_ACCOUNT_RENEW_TOKEN = "account/token_renew";
    public const string ACTION_CHANGE_DISPLAY_NAME = "account/change_display_name";
    public const string ACTION_ACCOUNT_USERNAME_CHECK = "account/username_check";
    public const string ACTION_ACCOUNT_CHECK = "account/account_discrepancy";
    public const string ACTION_ATTACH_ACCOUNT = "account/add_social_link";
    /// <summary>
    /// The "debug/" prefix is only part of the name. What keeps an action from a backend that is
    /// not for development is its IsForDevelopers flag, by which Backend filters the table.
    /// </summary>
    public const string ACTION_REMOVE_SOCIAL_LINK = "debug/account/remove_social_link";
    public const string ACTION_DETACH_SOCIAL_ACCOUNT = "debug/account/detach_social_account";
    public const string ACTION_SESSION_KEYS = "session/keys";
    public const string ACTION_SESSION_START = "session/start";
    public const string ACTION_GEO_LOCATION = "session/geo_location";
    public const string ACTION_AD_ATTRIBUTION = "session/ad_attribution";
    public const string ACTION_GET_NONCE = "secure_system/get_nonce";

    // Cloud saves.
    public const string ACTION_POST_SAVE_DATA = "post_data";
    public const string ACTION_GET_SAVE_DATA = "get_data";
    public const string ACTION_GET_HEADER = "get_header";

    // User packets.
    public const string ACTION_GET_PENDING_PACKETS = "get_packets";
    public const string ACTION_CONSUME_PACKETS = "consume_packets";
    public const string ACTION_MARK_PACKETS_INVALID = "mark_broken_packets";
    /// <summary>
    /// Ends in the same words as SweepstakesWire.ACTION_GET_USER_HISTORY; the prefix alone keeps
    /// the two names apart.
    /// </summary>
    public const string ACTION_INTERNAL_GET_USER_HISTORY = "internal/get_user_history";
    public const string ACTION_INTERNAL_ADD_PACKET = "internal/add_packet";
    public const string ACTION_INTERNAL_CANCEL_PACKET = "internal/cancel_packet";

    // Fields of any call.
    public const string KEY_ACTION = "action";
    public const string KEY_INSTALL_ID = "install_id";
    public const string KEY_SESSION_TOKEN = "session_token";
    public const string KEY_DEVICE_TIME = "device_time";
    public const string KEY_APP_ID = "app_id";
    public const string KEY_APP_GROUP_ID = "app_group_id";
    public const string KEY_REVISION = "revision";
    /// <summary>
    /// Backend spends a nonce along with the call's action name, in a transaction that ends before
    /// the action runs. If the action then refuses, the nonce stays spent and a repeat needs a new
    /// one. A session that has run out is refused earlier, so there the nonce is kept.
    /// </summary>
    public const string KEY_NONCE = "nonce";
    /// <summary>
    /// The wire's word is "key", although the C# name says hash. The manifest action also reads a
    /// field called "key", where it means which manifest is wanted.
    /// </summary>
    public const string KEY_HASH = "key";
    public const string KEY_DATA = "data";
    public const string KEY_SERVER_TIME = "server_time";
    public const string KEY_ERROR = "err";
    public const string KEY_CODE = "code";
    public const string KEY_MESSAGE = "msg";

    // Fields of accounts and sessions.
    public const string KEY_BM_ID = "bm_id";
    public const string KEY_PLAYER_ID = "player_id";
    public const string KEY_USERNAME = "username";
    public const string KEY_PASSWORD_HASH = "password_hash";
    /// <summary>
    /// Travels as "player_name"; "display_name" on the wire is a promotion's field.
    /// </summary>
    public const string KEY_DISPLAY_NAME = "player_name";
    public const string KEY_PUBLIC_KEY = "public_key";
    public const string KEY_ENCRYPTION_KEYS = "keys";
    public const string KEY_SUGGESTED_USERNAME = "suggested";
    public const string KEY_VALID_USERNAME = "valid_user";
    public const string KEY_ACCOUNTS = "accounts";
    public const string KEY_LINKED_ACCOUNTS = "linked_accounts";
    public const string KEY_THIRD_PARTY_ACCOUNTS = "third_party_accounts";
    public const string KEY_TARGET_ACCOUNTS = "target_accounts";
    public const string KEY_FORCE_DETACH = "force_detach";
    public const string KEY_ERASE_ACCOUNT_ID = "social_account_id";
    public const string KEY_SECURE_ACTION = "secure_server_action";
    public const string KEY_COUNTRY_CODE = "country_code";
    public const string KEY_REGION = "region";
    public const string KEY_CITY = "city";

    // A social sign-in travels as two fields: its service's key followed by each of these.
    public const string SOCIAL_ID_SUFFIX = "_id";
    /// <summary>
    /// For a service whose key is "abc" the two fields are "abc_id" and "abc_session_token". The
    /// leading underscore belongs to the suffix, so the service's key must not end in one. The
    /// second is a different field from the call's own "session_token".
    /// </summary>
    public const string SOCIAL_TOKEN_SUFFIX = "_session_token";

    // Fields of cloud saves.
    public const string KEY_APP_VERSION = "app_version";
    /// <summary>
    /// The C# name says type and the wire says label.
    /// </summary>
    public const string KEY_SAVE_TYPE = "save_label";
    public const string KEY_SAVE_ID = "save_id";
    public const string KEY_SAVE_DATA = "save_data";
    public const string KEY_SAVE_DATA_CHECKSUM = "checksum";
    public const string KEY_SEND_DATA = "send_data";
    public const string KEY_RETURN_DATA = "return_data";
    public const string KEY_HEADER = "header";
    public const string KEY_TIMESTAMP = "timestamp";

    // Fields of user packets.
    public const string KEY_PACKETS = "packets";
    public const string KEY_PACKET_ID = "hash_id";
    /// <summary>
    /// Packet ids are called hash ids on the wire, and this plural is a field of its own beside
    /// "hash_id".
    /// </summary>
    public const string KEY_PACKET_IDS = "hash_ids";
    public const string KEY_PACKET_TYPE = "packet_type";
    /// <summary>
    /// Backend.queue_packet takes 0 as the source for the game's own staff and another number for
    /// an ad network's server.
    /// </summary>
    public const string KEY_PACKET_SOURCE = "packet_source";
    public const string KEY_PACKET_DATA = "packet";
    public const string KEY_IS_CANCELLED = "cancelled";
    public const string KEY_IS_CONSUMED = "consumed";
    public const string KEY_QUEUED_DATE = "queued_ts";
    public const string KEY_CONSUMED_DATE = "consumed_ts";
    /// <summary>
    /// The wire's words for these three results differ from the C# names: handled is "completed",
    /// bad is "invalid_id" and failed is "retry".
    /// </summary>
    public const string KEY_HANDLED_RESULTS = "completed";
    public const string KEY_BAD_RESULTS = "invalid_id";
    public const string KEY_FAILED_RESULTS = "retry";

    public const string JSON_CONTENT_TYPE = "application/json";
    public const string ENVELOPE_CONTENT_TYPE = "application/x-binary";
    /// <summary>
    /// Uses a 24-hour clock with leading zeros, so five past two in the afternoon ends in
    /// "14:05:00" and texts sort in order of time. Fractions of a second are dropped and no offset
    /// is written, so both ends must agree on the zone. In .NET the colon stands for the culture's
    /// time separator, so format and parse with the invariant culture. The testers' sweepstakes
    /// times use this format too.
    /// </summary>
    public const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";
}
