/*
 * Keeps the player's and the device's ids in one table in memory, from which lookups, lists and
 * the status report are answered. initialize fills it: install id, player id and user name come
 * from Preferences or are newly made, vendor and device id come from the phone, and a routine
 * polls for the advertising id. A new player id or user name goes through change, which saves it
 * and raises on_user_id_changed_event. Social ids set from outside stay in memory only.
 */
namespace CoinShover;

/// <summary>
/// The ids of the player and the device. The game makes and stores three of them: install id, player id and user name.
/// </summary>
public static partial class UserIDs
{
    const string INSTALL_ID_KEY = "UserIDs::install_id";
    const string PLAYER_ID_KEY = "UserIDs::player_id";
    const string USERNAME_KEY = "UserIDs::username";
    const string OLD_PLAYER_ID_KEY = BMAccount.SAVE_KEY_BM_ID;
    const string OLD_USERNAME_KEY = "UserIDs::user_guid";

    public static readonly IReadOnlyList<UserIDType> SOCIAL_IDS =
        [UserIDType.Facebook, UserIDType.GooglePlayGames, UserIDType.BMID, UserIDType.GameCenter, UserIDType.Username,
            UserIDType.PlayerID];

    public static readonly IReadOnlyList<UserIDType> DEVICE_IDS =
        [UserIDType.AdvertiserID, UserIDType.VendorID, UserIDType.DeviceID, UserIDType.InstallID];

    /// <summary>What each id is called in reports and lists.</summary>
    public static readonly IReadOnlyDictionary<UserIDType, string> ID_KEYS = new Dictionary<UserIDType, string>
    {
        [UserIDType.Facebook] = "facebook_id",
        [UserIDType.GooglePlayGames] = "gpgs_id",
        [UserIDType.BMID] = "bm_id",
        [UserIDType.GameCenter] = "gamecenter_id",
        [UserIDType.AdvertiserID] = "advertiser_id",
        [UserIDType.VendorID] = "vendor_id",
        [UserIDType.DeviceID] = "device_id",
        [UserIDType.Username] = "username",
        [UserIDType.PlayerID] = "player_id",
        [UserIDType.InstallID] = "install_id",
    };

    /// <summary>
    /// A null value is not the same as a missing key: get_available_ids lists the first with an
    /// empty string and leaves the second out.
    /// </summary>
    static readonly Dictionary<UserIDType, string?> s_user_id_repository = [];

    public static event Action<UserIDType>? on_user_id_changed_event;

    public static bool IsInitialized { get; private set; }
    public static string DeviceID => get_user_id(UserIDType.DeviceID);
    public static string VendorID => get_user_id(UserIDType.VendorID);

    /// <summary>The one id that can be read before <see cref="initialize"/>.</summary>
    public static string InstallID => stored(UserIDType.InstallID) ?? load_install_id();

    /// <summary>The engine keeps no analytics id of its own, so the install id serves.</summary>
    public static string EngineUserID => InstallID;

    public static void initialize()
    {
        if (IsInitialized)
            return;
        // Set before the loads, because making a player id or user name raises
        // on_user_id_changed_event, and a listener that calls get_user_id would get an empty
        // string while this is still false.
        IsInitialized = true;
        load_install_id();
        load_player_id();
        load_username();
        s_user_id_repository[UserIDType.VendorID] = UserIDsNative.get_vendor_id();
        s_user_id_repository[UserIDType.DeviceID] = UserIDsNative.get_system_info_device_unique_identifier();
        start_advertiser_id_routine();
        StatusReport.subscribe(on_request_status_listener);
    }

    /// <summary>Empty before <see cref="initialize"/>, and for an id that is not known.</summary>
    public static string get_user_id(UserIDType type) => IsInitialized ? stored(type) ?? "" : "";

    /// <summary>The device's ids cannot be set.</summary>
    public static void set_user_id(UserIDType type, string? new_id)
    {
        switch (type)
        {
            case UserIDType.Facebook or UserIDType.GooglePlayGames or UserIDType.BMID or UserIDType.GameCenter:
                // Stored and announced even when the id is null or unchanged, and not written to
                // Preferences.
                s_user_id_repository[type] = new_id;
                on_user_id_changed_event?.Invoke(type);
                break;
            case UserIDType.Username:
                set_username(new_id);
                break;
            case UserIDType.PlayerID:
                set_player_id(new_id);
                break;
        }
    }

    /// <summary>An empty id is ignored.</summary>
    public static void set_player_id(string? new_player_id)
    {
        if (!string.IsNullOrEmpty(new_player_id))
            change(UserIDType.PlayerID, PLAYER_ID_KEY, new_player_id);
    }

    /// <summary>Returns the name as it is kept: in lower case, and made up when none is given.</summary>
    public static string set_username(string? new_username)
    {
        // "Bob" is kept as "bob", so a later "BOB" counts as no change. An empty name replaces
        // even an existing one with a new guid.
        string name = string.IsNullOrEmpty(new_username) ? new_guid() : new_username.ToLowerInvariant();
        change(UserIDType.Username, USERNAME_KEY, name);
        return name;
    }

    public static Dictionary<string, string> get_all_available_ids() => get_available_ids(SOCIAL_IDS.Concat(DEVICE_IDS));
    public static Dictionary<string, string> get_all_device_ids() => get_available_ids(DEVICE_IDS);
    public static Dictionary<string, string> get_all_available_social_ids() => get_available_ids(SOCIAL_IDS);

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated key. Null types give an empty
    /// dictionary.
    /// </summary>
    public static Dictionary<string, string> get_available_ids(IEnumerable<UserIDType>? types) =>
        (types ?? []).Distinct().Where(s_user_id_repository.ContainsKey)
            .ToDictionary(type => ID_KEYS[type], type => stored(type) ?? "");

    /// <summary>Forgets what is in memory, as a restart would.</summary>
    internal static void reset()
    {
        // Preferences are left alone, so the next initialize finds the saved install id, player id
        // and user name again.
        s_user_id_repository.Clear();
        (IsInitialized, AdvertiserID, s_on_advertiser_id_obtained) = (false, null, null);
    }

    static string? stored(UserIDType type) => s_user_id_repository.GetValueOrDefault(type);
    static string new_guid() => Rng.new_guid().ToString("D");

    static void change(UserIDType type, string preference_key, string id)
    {
        // An unchanged id causes no write, no flush and no event.
        if (id == stored(type))
            return;
        // The id is in Preferences and in the table before the event, so a listener already reads
        // the new value.
        keep(type, preference_key, id);
        Preferences.flush();
        on_user_id_changed_event?.Invoke(type);
    }

    static string keep(UserIDType type, string preference_key, string id)
    {
        Preferences.set_string(preference_key, id);
        return s_user_id_repository[type] = id;
    }

    /// <summary>
    /// An empty string counts as missing, so that the ?? chains of the loaders go on to their next
    /// source.
    /// </summary>
    static string? preference(string key) => Preferences.get_string(key) is [_, ..] value ? value : null;

    /// <summary>
    /// The saved id wins, then the one in memory, then a new guid. The result is written to both
    /// places, so a read of InstallID before initialize and the load inside it agree.
    /// </summary>
    static string load_install_id() =>
        keep(UserIDType.InstallID, INSTALL_ID_KEY, preference(INSTALL_ID_KEY) ?? stored(UserIDType.InstallID) ?? new_guid());

    static void load_player_id()
    {
        // The current key wins. A value found only under the old key is copied to the current one,
        // without an event; only a newly made id goes through change.
        if ((preference(PLAYER_ID_KEY) ?? preference(OLD_PLAYER_ID_KEY)) is { } player_id)
            keep(UserIDType.PlayerID, PLAYER_ID_KEY, player_id);
        else
            set_player_id($"playerid.{new_guid()}");
    }

    static void load_username()
    {
        // Here the old key wins, the reverse of the player id, and its value moves to the current
        // key.
        if ((preference(OLD_USERNAME_KEY) ?? preference(USERNAME_KEY)) is { } username)
            keep(UserIDType.Username, USERNAME_KEY, username);
        else
            set_username("");
        // If the old key stayed, its name would replace any name set since at the next start.
        Preferences.delete_key(OLD_USERNAME_KEY);
    }

    static void on_request_status_listener(out string system, out string subsystem, out string status, out List<FileInfo>? files)
    {
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, nameof(UserIDs), null);
        status = "\tAvailable IDs:\n" + string.Concat(get_all_available_ids().Select(id => $"\t\t{id.Key}: {id.Value}\n"));
    }
}
