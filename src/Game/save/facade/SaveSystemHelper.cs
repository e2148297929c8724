using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>
/// The game's way into <see cref="SaveSystem"/>. Older versions kept their values in the device's preferences: these are
/// copied over in bulk at the first start, and every read or write of a key retires the old copy.
/// </summary>
public static partial class SaveSystemHelper
{
    public const string PREFS_CONVERTED_SAVE_KEY = "PlayerPrefsConverted";

    const string LOG_PREFIX = "SaveSystemHelper: Constructor: ";

    /// <summary>
    /// Keys that contain any of these are not the game's to save: they belong to the platform, the engine and vendors,
    /// or, in the case of the account, are secrets, and the save is posted and mailed.
    /// </summary>
    static readonly string[] PREF_IGNORE_KEYS =
    [
        "WebKit", "/google/ads/", "com.apple", "com.supersonic", "com.applovin", "METAL_", "TJC_", "Fiverocks", "FiveRocks",
        "RV_CappingManager", "CoinShover.Engine", "__leanplum", "AccountsManager::",
    ];

    /// <summary>The data folder that the facade has started up in; null before its first use.</summary>
    static string? s_started_folder;

    public static int get_int(string? key_name, int default_value = 0)
    {
        if (must_move(key_name))
            set_int(key_name, Preferences.get_int(key_name, default_value));
        return SaveSystem.get_int(key_name, default_value);
    }

    public static float get_float(string? key_name, float default_value = 0)
    {
        if (must_move(key_name))
            set_float(key_name, Preferences.get_float(key_name, default_value));
        return SaveSystem.get_float(key_name, default_value);
    }

    public static double get_double(string? key_name, double default_value = 0)
    {
        if (must_move(key_name))
            set_double(key_name, Preferences.get_float(key_name, (float)default_value));
        return SaveSystem.get_double(key_name, default_value);
    }

    [return: NotNullIfNotNull(nameof(default_value))]
    public static string? get_string(string? key_name, string? default_value = "")
    {
        if (must_move(key_name))
            set_string(key_name, Preferences.get_string(key_name, default_value ?? ""));
        return SaveSystem.get_string(key_name, default_value);
    }

    /// <summary>Only a stored 1 is true.</summary>
    public static bool load_bool(string? key_name, bool default_value = false) => get_int(key_name, default_value ? 1 : 0) == 1;

    public static DateTime get_date(string? save_key, DateTime default_date = default) =>
        get_string(save_key) == "" ? default_date : SaveSystem.get_date(save_key, default_date);

    public static TimeSpan get_time_span(string? save_key, TimeSpan default_time_span = default) =>
        get_string(save_key) == "" ? default_time_span : SaveSystem.get_time_span(save_key, default_time_span);

    public static void set_int(string? key_name, int save_value) => SaveSystem.set_int(retire(key_name), save_value);
    public static void set_float(string? key_name, float save_value) => SaveSystem.set_float(retire(key_name), save_value);
    public static void set_double(string? key_name, double save_value) => SaveSystem.set_double(retire(key_name), save_value);
    public static void set_string(string? key_name, string? save_value) => SaveSystem.set_string(retire(key_name), save_value);
    public static void save_bool(string? key_name, bool save_value) => SaveSystem.set_bool(retire(key_name), save_value);
    public static void set_date(string? key, DateTime date) => SaveSystem.set_date(retire(key), date);
    public static void set_time_span(string? key, TimeSpan time_span) => SaveSystem.set_time_span(retire(key), time_span);

    public static bool has_key(string? key_name)
    {
        start_up_if_needed();
        return SaveSystem.has_key(key_name) || Preferences.has_key(key_name ?? "");
    }

    public static void delete_key(string? key_name) => SaveSystem.delete_key(retire(key_name));

    /// <summary>Moves an int, float, bool, text or date to a new key.</summary>
    public static void patch_key<T>(string? old_save_key, string? new_save_key)
    {
        if (old_save_key == new_save_key || !has_key(old_save_key))
            return;

        Action? copy = default(T) switch
        {
            int => () => set_int(new_save_key, get_int(old_save_key)),
            float => () => set_float(new_save_key, get_float(old_save_key)),
            bool => () => save_bool(new_save_key, load_bool(old_save_key)),
            DateTime => () => set_date(new_save_key, get_date(old_save_key)),
            _ when typeof(T) == typeof(string) => () => set_string(new_save_key, get_string(old_save_key)),
            _ => null,
        };
        if (copy is null)
        {
            SaveSystem.save_system_log(
                $"SaveSystemHelper: patch_key: key type not supported: {typeof(T).Name}", LogLevel.LogError);
            return;
        }

        copy();
        delete_key(old_save_key);
    }

    /// <summary>Reads a double that older versions kept as an int under another key.</summary>
    public static double get_xp_related_values(string? new_save_key, string? old_save_key)
    {
        if (!has_key(new_save_key))
            set_double(new_save_key, get_int(old_save_key));
        return get_double(new_save_key);
    }

    /// <summary>Copies the preferences that the store lacks. It runs at each start until its result is on disk.</summary>
    public static void convert_player_prefs_to_save_system()
    {
        foreach (var (key, type) in Preferences.KeyTypes)
        {
            if (PREF_IGNORE_KEYS.Any(key.Contains) || SaveSystem.has_key(key))
                continue;

            if (type == "int")
                SaveSystem.set_int(key, Preferences.get_int(key));
            else if (type == "float")
                SaveSystem.set_float(key, Preferences.get_float(key));
            else
                SaveSystem.set_string(key, Preferences.get_string(key));
        }

        SaveSystem.save_game_state(force_save: true);
        if (!SaveSystem.IsDataModified)
            Preferences.set_int(PREFS_CONVERTED_SAVE_KEY, 1);
    }

    /// <summary>Forgets everything, the store included, as the end of the process does.</summary>
    internal static void reset()
    {
        s_started_folder = null;
        SaveSystem.reset();
    }

    static void start_up_if_needed()
    {
        if (s_started_folder == Application.PersistentDataPath)
            return;

        s_started_folder = Application.PersistentDataPath;
        SaveSystem.save_system_log($"{LOG_PREFIX}SaveSystemHelper starting up.", LogLevel.LogVerbose);
        if (!Preferences.has_key(PREFS_CONVERTED_SAVE_KEY))
            convert_player_prefs_to_save_system();
    }

    /// <summary>Whether only the preferences hold the key. When the store holds it too, the store wins.</summary>
    static bool must_move([NotNullWhen(true)] string? key)
    {
        start_up_if_needed();
        if (key is null || !Preferences.has_key(key))
            return false;
        if (!SaveSystem.has_key(key))
            return true;

        Preferences.delete_key(key);
        return false;
    }

    /// <summary>Deletes the key's copy in the preferences, and passes the key on.</summary>
    static string? retire(string? key)
    {
        start_up_if_needed();
        Preferences.delete_key(key ?? "");
        return key;
    }
}
