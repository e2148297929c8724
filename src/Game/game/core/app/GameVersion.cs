/*
 * Works out once per process how the running version relates to the one stored in the save, and
 * keeps the answer in s_history for the version properties. The first use of History, or
 * load_version_data, makes the calculation, which also overwrites the stored number. When a new
 * session cleans up, the two "first session" flags are dropped while the version numbers stay. The
 * version text and the player's name are published as named values, which on_create makes before
 * init fills them.
 */
namespace CoinShover;

/// <summary>Which version of the app is running, and which one last ran on this save.</summary>
public sealed class GameVersion : ComponentSingleton<GameVersion>
{
    public const string VERSION_NUMBER_SAVE_KEY = "Version";

    private static VersionHistory? s_history;
    private static NamedValueString? s_version_string;
    private static NamedValueString? s_user_id_string;

    public static string? VersionString
    {
        get => s_version_string.get_value();
        set => s_version_string.set_value(value);
    }

    /// <summary>The display name of the player's account.</summary>
    public static string? UserID
    {
        get => s_user_id_string.get_value();
        set => s_user_id_string.set_value(value);
    }

    public static float CurrentVersion => History.Current;

    public static float PreviousVersion => History.Previous;

    /// <summary>This is a returning player's first session since versions began to be saved.</summary>
    public static bool IsVersioningSystemNew => History.IsVersioningNew;

    /// <summary>This is the first session after an update.</summary>
    public static bool IsNewVersion => History.IsUpdate;

    /// <summary>
    /// The cached result must be kept: the calculation stores the current version, so repeating it
    /// would find no update.
    /// </summary>
    private static VersionHistory History => s_history ??= calculate_version_update_data();

    public static AppInfo get_app_info() => AppInfo.Instance;

    public static void load_version_data()
    {
        var app = get_app_info();
        VersionString = $"Version {app.VersionString}.{app.RevisionString}";
        s_history ??= calculate_version_update_data();
    }

    public static void save_version()
    {
        // Until the history has been calculated there is nothing to write, and the stored number
        // is left alone.
        if (s_history is not null)
            SaveSystemHelper.set_float(VERSION_NUMBER_SAVE_KEY, s_history.Current);
    }

    public void init()
    {
        listen(() => SessionManager.OnNewSessionCleanUpEvent += on_new_session_clean_up_listener,
            () => SessionManager.OnNewSessionCleanUpEvent -= on_new_session_clean_up_listener);
        // Takes the name known now; the two listeners below replace it after a login or a change
        // of name.
        UserID = AccountsManager.Instance.BMDisplayName;
        listen(() => AccountsManager.on_login_complete_event += on_login_complete_listener,
            () => AccountsManager.on_login_complete_event -= on_login_complete_listener);
        listen(() => AccountsManager.on_display_name_changed_event += on_display_name_changed_listener,
            () => AccountsManager.on_display_name_changed_event -= on_display_name_changed_listener);
        load_version_data();

        var platform = Platforms.Platform == Platform.Android ? "Google Play" : Platforms.Platform.ToString();
        Log.info($"Coin Shover Free {platform}, {VersionString}");
        Log.info($"Device: {Device.Model}");
        Log.info($"Resolution: {Screen.Width}x{Screen.Height}");
        Log.info($"Aspect Ratio: {AspectRatios.get_aspect_ratio().ToString().Replace("a", "").Replace("_", "")}");
        // The time is read when the callback runs, not when it is queued here.
        this.wait_to_call(() => Log.info($"Load Time: Game Load Complete: {Time.RealtimeSinceStartup}"), 0f);
    }

    void on_login_complete_listener(BMAccount account) => UserID = account.BMDisplayName;

    void on_display_name_changed_listener(BMServerCall.ErrorCode code, string name) => UserID = name;

    /// <summary>
    /// Goes through History, so the calculation is made first if nothing has asked for it yet.
    /// PreviousVersion keeps its value after the flags are cleared.
    /// </summary>
    internal static void on_new_session_clean_up_listener() =>
        s_history = History with { IsUpdate = false, IsVersioningNew = false };

    protected override void on_create()
    {
        Instance = this;
        s_version_string = NamedValueRegistry.Root.set_string("GameVersion.VersionString", "");
        s_user_id_string = NamedValueRegistry.Root.set_string("GameVersion.UserID", "");
    }

    private static VersionHistory calculate_version_update_data()
    {
        var current = get_app_info().Version;
        // Must be asked before the key is written below, after which has_key would no longer tell
        // a save without a version from one that has it.
        var is_versioning_new = !SaveSystemHelper.has_key(VERSION_NUMBER_SAVE_KEY) && !StateScript.IsNewPlayer;
        // A save with no version falls back to the current one, so it never counts as an update.
        // With 4.0 stored and 4.1 running, previous is 4.0 and IsUpdate is true; with 4.1 stored,
        // or a higher number, IsUpdate is false.
        var previous = SaveSystemHelper.get_float(VERSION_NUMBER_SAVE_KEY, current);
        if (previous < current)
            TimeUtility.save_date_with_key(TimeUtility.UPDATE_TIME_KEY, BMDateTime.Now);

        SaveSystemHelper.set_float(VERSION_NUMBER_SAVE_KEY, current);
        return new(current, previous, IsUpdate: previous < current, is_versioning_new);
    }

    private sealed record VersionHistory(float Current, float Previous, bool IsUpdate, bool IsVersioningNew);
}
