namespace CoinShover.Content;

/// <summary>The look of the debug menu, and the error banner's options.</summary>
public static class DiagnosticsContent
{
    public static void register(Catalog catalog)
    {
        catalog.add(DebugMenuOptions.ASSET_FILE_NAME, menu_options);

        // Without a delay errors could never be dismissed; shown each time, one that recurs every frame would bury the rest.
        catalog.add_text(ErrorDisplayOptions.RESOURCE_NAME, """{ "ErrorDismissibleDelay": 1, "ShowDuplicateMessages": false }""");
    }

    /// <summary>Both buttons sit at the screen's sides, clear of the HUD and of the drop zone.</summary>
    static DebugMenuOptions menu_options() => new()
    {
        m_main_button_font_size_percentage = 0.018f,
        m_base_font_size_percentage = 0.028f,
        m_display_location_percentage = new Vector2(0, 0.23f),
        m_background_color = new Color(0, 0, 0, 0.88f),
        m_highlight_color = Color.hex(0x3d5fa8, 0.92f),
        m_debug_quick_display_percentage_position = new Vector2(1, 0.15f),
        m_debug_quick_display_percentage_size = new Vector2(0.2f, 0.05f),
        m_debug_quick_text_color = Color.hex(0xffd75e),
        m_game_menu_text_colors = table(menu: 0x6fd3ff, action: 0xffd75e, info: 0xf2f2f2),
        m_game_menu_text_colors_inactive = table(menu: 0x4d8fab, action: 0xb09544, info: 0xb0b0b0),
        m_game_menu_text_colors_disabled = table(menu: 0x66727a, action: 0x7a7566, info: 0x737373),
        m_editor_menu_text_colors = table(menu: 0x0b5c8a, action: 0x7a5200, info: 0x1a1a1a),
        m_editor_menu_text_colors_inactive = table(menu: 0x4f86a6, action: 0x9c8043, info: 0x595959),
        m_editor_menu_text_colors_disabled = table(menu: 0x8d989e, action: 0x9e998d, info: 0x969696),
    };

    static DebugMenuLineTypeColor table(uint menu, uint action, uint info) => new()
    {
        [DebugMenuLineType.Menu] = Color.hex(menu),
        [DebugMenuLineType.Action] = Color.hex(action),
        [DebugMenuLineType.Info] = Color.hex(info),
    };
}
