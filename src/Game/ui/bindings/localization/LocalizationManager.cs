namespace CoinShover;

/// <summary>Chooses and remembers the language, and gives the widgets their table of texts.</summary>
public static class LocalizationManager
{
    public const string TABLE_PATH = "Localization";

    const string LANGUAGE_SAVE_KEY = "UIManager::Language", ENGLISH = "English";

    /// <summary>These names are also the table's columns.</summary>
    public static IReadOnlyList<string> Languages { get; } =
    [
        "German", ENGLISH, "Spanish", "French", "Italian", "Dutch", "Norwegian", "Portuguese", "Russian", "Swedish",
        "Chinese (Simplified)", "Chinese (Traditional)", "Japanese", "Korean",
    ];

    public static bool IsInitialized { get; private set; }

    /// <summary>The saved choice; empty when there is none. A language that the table lacks is refused.</summary>
    public static string Language
    {
        get => SaveSystemHelper.get_string(LANGUAGE_SAVE_KEY) ?? "";
        set
        {
            if (Localization.KnownLanguages.Contains(value))
                SaveSystem.set_string(LANGUAGE_SAVE_KEY, Localization.Language = value);
        }
    }

    public static void init()
    {
        if (IsInitialized)
            return;
        Localization.LoadFunction = load_primary_asset;
        load_language();
        Localization.reload();
        IsInitialized = true;
    }

    /// <summary>Takes the saved language, or else the device's, or else English.</summary>
    public static void load_language()
    {
        if (Language != "")
            Localization.Language = Language;
        else
            Language = Languages.Contains(Application.SystemLanguage) ? Application.SystemLanguage : ENGLISH;
    }

    /// <summary>"Chinese (Simplified)" is listed under "LANGUAGE_CHINESE_SIMPLIFIED".</summary>
    public static string display_name_key(string language) =>
        $"LANGUAGE_{language.Replace(" (", "_").TrimEnd(')').ToUpperInvariant()}";

    /// <summary>Null for a language that is not offered.</summary>
    public static string? get_display_name(string language) =>
        Languages.Contains(language) ? Localization.get(display_name_key(language)) : null;

    public static byte[]? load_primary_asset(string path) => Resources.load<TextAsset>(TABLE_PATH)?.Bytes;

    /// <summary>Lays the table of the configured variant over the loaded one, if there is such a table.</summary>
    public static bool load_override_asset() =>
        ABVariables.LOCALIZATION_OVERRIDE_VARIANT.Value is { Length: > 0 } variant
        && Localization.merge(Resources.load<TextAsset>($"LocalizationOverride{variant}")?.Bytes);

    public static void cache_localization() => UILocalize.invoke_localization_cache_changed_event();
}
