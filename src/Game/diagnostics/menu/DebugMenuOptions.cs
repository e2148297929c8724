/*
 * Holds the editable look of the debug menu and the quick button, and hands it out through
 * read-only properties. Reading Instance loads the asset and, until its flag is set, runs
 * initialize, which lays a tester's saved place and scale over the values here. The fractions stay
 * raw in these properties; MainButtonFontSize, DisplayLocation and their like multiply them by the
 * screen size, and the menu's sizes also by the forced scale. Text colours go through
 * get_text_color, which picks a table by line state and display, then a colour by line type.
 */
namespace CoinShover;

/// <summary>How the debug menu and the quick button look. Fractions are of the screen, from its top left.</summary>
public sealed partial class DebugMenuOptions : Asset
{
    public const string ASSET_FILE_NAME = "DebugMenuOptions";

    /// <summary>For a line whose kind is missing from its table.</summary>
    public static readonly Color DEFAULT_GAME_TEXT_COLOR = Color.Red;

    public static readonly Color DEFAULT_EDITOR_TEXT_COLOR = Color.White;
    /// <summary>
    /// Shares its index with GO_BACK_FORMATS, so an entry added to one needs its partner at the
    /// same place in the other.
    /// </summary>
    public static readonly string[] MENU_ITEM_FORMATS = ["[{0}]", "{0}...", "{0} →"];
    public static readonly string[] GO_BACK_FORMATS = ["[{0}]", "...{0}", "← {0}"];

    [EditorField] internal string m_main_button_text = "[Debug]";
    /// <summary>
    /// A fraction of the screen's height: 0.04 on a screen 1080 pixels high gives 43.2, cut to 43,
    /// at scale 1.
    /// </summary>
    [EditorField] internal float m_main_button_font_size_percentage = 0.04f;
    [EditorField] internal float m_base_font_size_percentage = 0.04f;

    /// <summary>The menu's anchor. It grows from there towards the middle of the screen.</summary>
    [EditorField] internal Vector2 m_display_location_percentage;

    /// <summary>The widest line while the menu is not expanded.</summary>
    [EditorField] internal float m_max_screen_width_percentage = 0.5f;

    /// <summary>Lines shown at once.</summary>
    [EditorField] internal int m_max_line_items = 15;

    [EditorField] internal DebugMenuLineTypeColor m_game_menu_text_colors = [];
    [EditorField] internal DebugMenuLineTypeColor m_game_menu_text_colors_inactive = [];
    [EditorField] internal DebugMenuLineTypeColor m_game_menu_text_colors_disabled = [];
    [EditorField] internal DebugMenuLineTypeColor m_editor_menu_text_colors = [];
    [EditorField] internal DebugMenuLineTypeColor m_editor_menu_text_colors_inactive = [];
    [EditorField] internal DebugMenuLineTypeColor m_editor_menu_text_colors_disabled = [];
    [EditorField] internal Color m_background_color = new(0, 0, 0, 0.8f);

    /// <summary>Behind a line just clicked.</summary>
    [EditorField] internal Color m_highlight_color = new(1, 1, 1, 0.8f);

    /// <summary>Behind a disabled line just clicked.</summary>
    [EditorField] internal Color m_highlight_color_inactive = new(0.5f, 0.5f, 0.5f, 0.8f);

    /// <summary>
    /// The button grows from this anchor towards the middle of the screen. Left at zero, it fills a
    /// fifth of the width and a tenth of the height in the top left corner.
    /// </summary>
    [EditorField] internal Vector2 m_debug_quick_display_percentage_position;
    [EditorField] internal Vector2 m_debug_quick_display_percentage_size = new(0.2f, 0.1f);
    [EditorField] internal Color m_debug_quick_text_color = Color.Red;
    [EditorField] internal Color m_debug_quick_background_color = new(0, 0, 0, 0.8f);

    /// <summary>Which of the formats; one that does not exist means the first.</summary>
    [EditorField] internal int m_menu_item_format_index;

    /// <summary>
    /// Set by initialize, so that later reads of Instance skip the lookup of saved preferences.
    /// </summary>
    bool m_is_initialized;

    /// <summary>Null only in a build without the resource.</summary>
    public static DebugMenuOptions Instance
    {
        get
        {
            var options = Resources.load<DebugMenuOptions>(ASSET_FILE_NAME);
            // A null asset does not match this pattern, so it is returned without a call on it.
            if (options is { m_is_initialized: false })
                options.initialize();
            return options!;
        }
    }

    public string MainButtonText => m_main_button_text;
    public float MainButtonFontSizePercentage => m_main_button_font_size_percentage;
    public float BaseFontSizePercentage => m_base_font_size_percentage;
    /// <summary>
    /// Gives way to a forced place in DisplayLocation, and its Y stands in when only the X was
    /// saved.
    /// </summary>
    public Vector2 DisplayLocationPercentage => m_display_location_percentage;
    public float MaxScreenWidthPercentage => m_max_screen_width_percentage;
    /// <summary>
    /// Also the scroll step and the limit on scrolling: with 40 lines and 15 in view, the first
    /// line in view goes no further than index 25.
    /// </summary>
    public int MaxLines => m_max_line_items;
    public Color BackgroundColor => m_background_color;
    public Color HighlightColor => m_highlight_color;
    public Color HighlightColorInactive => m_highlight_color_inactive;
    public Vector2 DebugQuickDisplayPercentagePosition => m_debug_quick_display_percentage_position;
    public Vector2 DebugQuickDisplayPercentageSize => m_debug_quick_display_percentage_size;
    public Color DebugQuickTextColor => m_debug_quick_text_color;
    public Color DebugQuickBackgroundColor => m_debug_quick_background_color;
    public int MenuItemFormatIndex => m_menu_item_format_index;
    /// <summary>
    /// An index below zero or past the end yields null here rather than throwing: 1 turns "Audio"
    /// into "Audio...", while 3 falls back to "[Audio]".
    /// </summary>
    public string MenuItemFormat => MENU_ITEM_FORMATS.ElementAtOrDefault(MenuItemFormatIndex) ?? MENU_ITEM_FORMATS[0];
    public string GoBackFormat => GO_BACK_FORMATS.ElementAtOrDefault(MenuItemFormatIndex) ?? GO_BACK_FORMATS[0];

    public Color get_text_color(DebugMenuLineType type, DebugMenuLineState state, bool is_editor_display = false)
    {
        DebugMenuLineTypeColor? table = state switch
        {
            DebugMenuLineState.Active => is_editor_display ? m_editor_menu_text_colors : m_game_menu_text_colors,
            DebugMenuLineState.Inactive => is_editor_display ? m_editor_menu_text_colors_inactive : m_game_menu_text_colors_inactive,
            DebugMenuLineState.Disabled => is_editor_display ? m_editor_menu_text_colors_disabled : m_game_menu_text_colors_disabled,
            _ => null,
        };
        // A state outside the three cases leaves no table, and the null that follows becomes the
        // default colour.
        return table?[type, DEFAULT_GAME_TEXT_COLOR] ?? DEFAULT_GAME_TEXT_COLOR;
    }
}
