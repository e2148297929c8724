namespace CoinShover.Content;

/// <summary>The readouts that feed the HUD, and the tables behind texts and restyling.</summary>
static class BindingsContent
{
    /// <summary>Each language's name in itself, in the order of <see cref="LocalizationManager.Languages"/>.</summary>
    static readonly string[] s_language_names =
    [
        "Deutsch", "English", "Español", "Français", "Italiano", "Nederlands", "Norsk", "Português", "Русский", "Svenska",
        "简体中文", "繁體中文", "日本語", "한국어",
    ];

    public static void register(Catalog catalog)
    {
        catalog.add(UIOverrideManager.ASSET_FILE_NAME, overrides);
        catalog.add_text(LocalizationManager.TABLE_PATH, localization_table());
        catalog.add(LevelUpPrompt.PATH, LevelUpPrompt.build);
        catalog.add(ActiveBoostsDialog.PATH, ActiveBoostsDialog.build);
        Hud.register(catalog);
        CommonAtlases.register(catalog);
    }

    public static SceneObject managers() => node("Readouts",
        new CoinManagerUI(), new DisplayValueManager(), new RegenManagerUI(), new LevelBonusManagerUI(), LevelUpPrompt.manager());

    /// <summary>The slots that an event or a sale can restyle.</summary>
    static UIOverrideManager overrides() => new()
    {
        m_screens_info = [new("HUD") { Overrides = [new("Trim")], Anchors = [new("Decoration")] }],
    };

    /// <summary>Only the English column is filled; the others fall back on it.</summary>
    static string localization_table() => string.Join('\n', LocalizationManager.Languages
        .Zip(s_language_names, (language, name) => $"{LocalizationManager.display_name_key(language)},,{name}")
        .Prepend($"KEY,{string.Join(',', LocalizationManager.Languages)}"));
}
