/*
 * Holds the tester's options as a dictionary, loaded from the game's JSON file and written back
 * whole after each set or clear. QAToolkit must have its identifier and settings before initialize
 * runs, since the path and the switch come from them. The typed getters go through try_convert or
 * try_cast, and both of these rely on try_get_option_value for the enabled check and the lookup.
 */
using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>
/// The options that a tester sets for this game in the QA app. While they are off, every option is absent and every change
/// is ignored.
/// </summary>
public sealed class QAToolkitGameOptions : Singleton<QAToolkitGameOptions>
{
    public const string QA_TOOLKIT_OPTIONS_ENABLED_KEY = "GameOptionsEnabled";
    public const string GAME_OPTIONS_FILE_NAME = "GameOptions.txt";

    public bool IsEnabled { get; private set; }

    /// <summary>Relative to the QA storage.</summary>
    public string OptionsFilePath { get; private set; } = "";

    public Dictionary<string, object?> Options { get; private set; } = [];

    public void initialize()
    {
        // In the editor the options are on whatever the settings say.
        IsEnabled = Application.IsEditor || QAToolkit.Instance.is_qatoolkit_system_enabled(QA_TOOLKIT_OPTIONS_ENABLED_KEY);
        if (!IsEnabled)
        {
            QAToolkit.log("QAToolkitGameOptions is disabled.");
            return;
        }
        OptionsFilePath = Path.Combine(QAToolkit.Instance.GameIdentifier, GAME_OPTIONS_FILE_NAME);
        // A file that is missing or holds no JSON object gives an empty dictionary, so Options is
        // not null afterwards.
        Options = QAToolkit.FileHandler.read_file_as_json_dict(OptionsFilePath);
        QAToolkit.log("QAToolkitGameOptions enabled and initialized");
    }

    /// <summary>
    /// A key stored with a null value counts as found, so true does not promise a value. The log
    /// reports a missing key, but nothing is logged while the options are off.
    /// </summary>
    public bool try_get_option_value(string key, out object? value)
    {
        value = null;
        if (!IsEnabled)
            return false;
        if (Options.TryGetValue(key, out value))
            return true;
        QAToolkit.log($"No value found for key '{key}'");
        return false;
    }

    /// <summary>
    /// Text must spell true or false: "1" as text fails, while the number 1 gives true. A stored
    /// null converts to false and counts as success.
    /// </summary>
    public bool try_get_bool(string key, out bool value) => try_convert(key, "bool", Convert.ToBoolean, out value);

    /// <summary>
    /// A stored fraction is rounded, with halves going to the even number: 2.5 gives 2 and 3.5
    /// gives 4. A number beyond the int range is logged and gives false.
    /// </summary>
    public bool try_get_int(string key, out int value) => try_convert(key, "int", Convert.ToInt32, out value);

    public bool game_specific_double(string key, out double value) => try_convert(key, "double", Convert.ToDouble, out value);

    /// <summary>
    /// Any stored value has a text form, so this fails only when the lookup does; a stored null
    /// gives empty text.
    /// </summary>
    public bool try_get_string(string key, [NotNullWhen(true)] out string? value) =>
        try_convert(key, "string", raw => $"{raw}", out value);

    /// <summary>
    /// Gives out the stored list itself, so a change to it also changes Options but reaches the
    /// file only with the next save.
    /// </summary>
    public bool try_get_list(string key, [NotNullWhen(true)] out List<object?>? value) =>
        try_cast(key, "List<object>", out value);

    public bool try_get_dictionary(string key, [NotNullWhen(true)] out Dictionary<string, object?>? value) =>
        try_cast(key, "Dictionary<string, object>", out value);

    public void set_option(string key, object? value)
    {
        if (!IsEnabled)
            return;
        Options[key] = value;
        save_game_options_file();
    }

    public void clear_option(string key)
    {
        if (!IsEnabled)
            return;
        Options.Remove(key);
        save_game_options_file();
    }

    /// <summary>
    /// Replaces the file with all the options, including those that were loaded and never touched.
    /// </summary>
    public void save_game_options_file() =>
        QAToolkit.FileHandler.write_to_file(OptionsFilePath, JSONFormatter.format(Json.encode(Options)));

    bool try_convert<T>(string key, string kind, Func<object?, T> convert, out T? value)
    {
        value = default;
        if (!try_get_option_value(key, out object? raw))
            return false;
        try
        {
            // If the conversion throws, value keeps the default set above.
            value = convert(raw);
            return true;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            QAToolkit.log($"Error converting {kind} for key '{key}': {error.Message}");
            return false;
        }
    }

    bool try_cast<T>(string key, string kind, [NotNullWhen(true)] out T? value) where T : class
    {
        // Tells a wrong type from a failed lookup, so that a missing key, already logged by then,
        // is not reported twice.
        bool is_found = try_get_option_value(key, out object? raw);
        value = raw as T;
        if (is_found && value == null)
            QAToolkit.log($"Error converting {kind} for key '{key}'; was actually {raw?.GetType().Name ?? "null"}");
        // A stored null counts as a failure here, unlike in try_get_option_value.
        return value != null;
    }
}
