using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace CoinShover;

/// <summary>
/// The whole game state as one flat, typed key/value store, which loads its save file when it is first used.
/// Bad keys and values are logged and refused; nothing here throws. Most of the game goes through <see cref="SaveSystemHelper"/>.
/// </summary>
public static partial class SaveSystem
{
    public const string SAVE_FILE_NAME_DEFAULT = "CoinShoverSave";
    public const string SAVE_FILE_NAME_SEED = "CoinShoverSeed";
    public const string LOGGING_ENABLED_KEY = "SaveSystemLogging";

    /// <summary>
    /// The start-up setting for the cipher key. Files and cloud copies are readable only with the key they were written
    /// with.
    /// </summary>
    public const string ENCRYPTION_KEY_SETTING = "save_key";

    const string ENCRYPTION_KEY = "P8x6z4dn7b";
    const string LOG_TAG = "Brightmoor.SaveSystem";

    static SaveState s_state = new();

    /// <summary>The data folder that the store was loaded from; null before its first use.</summary>
    static string? s_loaded_folder;

    public static event Action? on_load_game_state_started_event;

    /// <summary>Tells whether the load succeeded.</summary>
    public static event Action<bool>? on_load_game_state_finished_event;

    /// <summary>Whether the store holds a change that is not on disk.</summary>
    public static bool IsDataModified { get; private set; }

    public static bool IsLoggingEnabled { get; internal set; }

    internal static SaveState State
    {
        get
        {
            start_up_if_needed();
            return s_state;
        }
    }

    /// <summary>
    /// Writes the file if anything changed or the save is forced, and returns the enciphered body; else null. The file is
    /// on disk when this returns, also one that an earlier save was still writing.
    /// </summary>
    public static byte[]? save_game_state(string? file_name = SAVE_FILE_NAME_DEFAULT, bool force_save = false)
    {
        start_up_if_needed();
        SaveStateExporter.finish_writing();
        if (!is_save_due(file_name, force_save))
            return null;

        var body = SaveStateExporter.save_game_state_to_file(file_name, s_state, out var is_written);
        IsDataModified = !is_written;
        note_write(is_written);
        return body;
    }

    /// <summary>
    /// As <see cref="save_game_state"/>, for the saves during play: the file is written on a worker thread, and the body lies
    /// in a buffer that the next such save writes over, so that what keeps it takes a copy.
    /// </summary>
    public static ReadOnlyMemory<byte>? save_game_state_in_background(string? file_name = SAVE_FILE_NAME_DEFAULT, bool force_save = false)
    {
        start_up_if_needed();
        if (!is_save_due(file_name, force_save))
            return null;

        // A write that fails leaves the change to be saved the next time.
        IsDataModified = false;
        return SaveStateExporter.save_game_state_in_background(file_name, s_state, is_written =>
        {
            IsDataModified |= !is_written;
            note_write(is_written);
        });
    }

    static bool is_save_due([NotNullWhen(true)] string? file_name, bool force_save)
    {
        if (string.IsNullOrEmpty(file_name))
        {
            report("Could not save data, file_name is null or empty!");
            return false;
        }
        if (!IsDataModified && !force_save)
        {
            report("Returning early, IsDataModified is false", LogLevel.LogVerbose);
            return false;
        }
        return true;
    }

    /// <summary>Replaces the store by a body that a save returned. The array is deciphered in place.</summary>
    public static void load_game_state(byte[] body) => load(() => SaveStateExporter.load_game_state_from_data(body));

    /// <summary>Makes a copy of the state the saved game. False, with nothing changed, when it cannot be written.</summary>
    public static bool replace_game_state(SaveState state)
    {
        start_up_if_needed();
        SaveStateExporter.save_game_state_to_file(SAVE_FILE_NAME_DEFAULT, state, out var is_written);
        note_write(is_written);
        if (is_written)
            (s_state, IsDataModified) = (state.copy(), false);
        return is_written;
    }

    /// <summary>Deletes the save file and empties the store.</summary>
    public static void delete_all(string? file_name = SAVE_FILE_NAME_DEFAULT)
    {
        start_up_if_needed();
        if (string.IsNullOrEmpty(file_name))
        {
            report("Could not delete save files, file_name is null or empty!");
            return;
        }

        SaveStateExporter.delete_save_files(file_name);
        s_state = new SaveState();
    }

    /// <summary>Silent unless the QA option "SaveSystemLogging" is on.</summary>
    public static void save_system_log(string text, LogLevel level)
    {
        if (IsLoggingEnabled)
            LoggerUtilities.log_raw(text, LOG_TAG, level);
    }

    internal static void warn(string text) => save_system_log(text, LogLevel.LogWarning);

    /// <summary>Forgets everything, as the end of the process does: the next use starts up again.</summary>
    internal static void reset() => s_loaded_folder = null;

    internal static void start_up_if_needed()
    {
        if (s_loaded_folder == Application.PersistentDataPath)
            return;

        (s_loaded_folder, s_state, IsDataModified) = (Application.PersistentDataPath, new SaveState(), false);
        (Recovery, s_write_failure, s_last_write_error, PlayerWords) = (null, null, "", "");
        SaveStateExporter.forget_sound_saves();
        SaveStateExporter.on_save_file_output_failed_event -= on_write_failed;
        SaveStateExporter.on_save_file_output_failed_event += on_write_failed;

        IsLoggingEnabled = QAToolkitGameOptions.Instance.try_get_bool(LOGGING_ENABLED_KEY, out bool is_on) && is_on;
        SaveStateExporter.EncryptionKey = Application.setting(ENCRYPTION_KEY_SETTING) ?? ENCRYPTION_KEY;
        SaveStateExporter.EncryptionEnabled = true;

        StatusReport.unsubscribe(on_request_status_listener);
        StatusReport.subscribe(on_request_status_listener);

        string seed_path = Path.Combine(QAToolkit.Instance.GameIdentifier, SAVE_FILE_NAME_SEED + SaveStateExporter.SAVE_FILE_EXTENSION);
        if (Application.IsDevelopmentBuild && QAToolkit.FileHandler.read_file_as_bytes(seed_path) is [_, ..] seed_data)
            load_seed(seed_data);
        else
            load_game_state();
    }

    /// <summary>Starts from a tester's whole save file instead of the device's own.</summary>
    internal static void load_seed(byte[] seed_data)
    {
        TextAlertDisplay.Instance.display_debug_alert("Save Seed File in Use!");
        load(() => SaveStateExporter.load_game_state_from_file_data(seed_data));
    }

    static void on_request_status_listener(out string system, out string subsystem, out string text, out List<FileInfo>? files)
    {
        save_game_state();
        (system, subsystem, text) = ("GameData", "Save System", "");
        files =
        [
            new FileInfo(SaveStateExporter.get_save_file_path(SAVE_FILE_NAME_DEFAULT)),
            new FileInfo(SaveStateExporter.get_previous_save_file_path(SAVE_FILE_NAME_DEFAULT)),
        ];
    }

    static bool load(Func<SaveState?> read, [CallerMemberName] string operation = "")
    {
        start_up_if_needed();
        on_load_game_state_started_event?.Invoke();
        var loaded = read();
        if (loaded is null)
            report("Save system failed to load file!", operation: operation);
        s_state = loaded ?? s_state;
        on_load_game_state_finished_event?.Invoke(loaded is not null);
        return loaded is not null;
    }

    static bool is_valid([NotNullWhen(true)] string? key, string what = "save_key", [CallerMemberName] string operation = "")
    {
        if (string.IsNullOrEmpty(key))
            report($"{what} is invalid!", operation: operation);
        return !string.IsNullOrEmpty(key);
    }

    static void report(string text, LogLevel level = LogLevel.LogError, [CallerMemberName] string operation = "") =>
        save_system_log($"SaveSystem: {operation}: {text}", level);
}
