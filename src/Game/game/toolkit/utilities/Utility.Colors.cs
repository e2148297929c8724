/*
 * Holds the game's shared colours and their hex text for rich text markup. The hex strings are
 * built once, when the class is initialised, by passing the colours through color_to_hex_string.
 */
namespace CoinShover;

public static partial class Utility
{
    public static readonly Color
        COLOR_CLEAR_BLACK = new(0f, 0f, 0f, 0f),
        COLOR_CLEAR_WHITE = new(1f, 1f, 1f, 0f),
        COLOR_WHITE = new(1f, 1f, 1f, 1f),
        COLOR_BLACK = new(0f, 0f, 0f, 1f),
        COLOR_GRAY = new(0.5f, 0.5f, 0.5f, 1f),
        COLOR_RED = new(1f, 0f, 0f, 1f),
        COLOR_GREEN = new(0f, 1f, 0f, 1f),
        COLOR_BLUE = new(0f, 0f, 1f, 1f),
        COLOR_CYAN = new(0f, 1f, 1f, 1f),
        COLOR_MAGENTA = new(1f, 0f, 1f, 1f),
        COLOR_YELLOW = new(1f, 0.9215686f, 0.01568628f, 1f);

    /// <summary>
    /// Static fields initialise in textual order within a file, so these must stay below the
    /// colours; above them, each would be built from a default Color.
    /// </summary>
    public static readonly string
        COLOR_WHITE_HEX = color_to_hex_string(COLOR_WHITE),
        COLOR_BLACK_HEX = color_to_hex_string(COLOR_BLACK),
        COLOR_GRAY_HEX = color_to_hex_string(COLOR_GRAY),
        COLOR_RED_HEX = color_to_hex_string(COLOR_RED),
        COLOR_GREEN_HEX = color_to_hex_string(COLOR_GREEN),
        COLOR_BLUE_HEX = color_to_hex_string(COLOR_BLUE),
        COLOR_CYAN_HEX = color_to_hex_string(COLOR_CYAN),
        COLOR_MAGENTA_HEX = color_to_hex_string(COLOR_MAGENTA),
        COLOR_YELLOW_HEX = color_to_hex_string(COLOR_YELLOW);

    public static readonly RichTextFormat RICH_TEXT_FORMAT = new();

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public static string color_to_hex_string(Color color)
    {
        return $"#{to_byte(color.R):X2}{to_byte(color.G):X2}{to_byte(color.B):X2}{to_byte(color.A):X2}";

        // Clamps first, so a channel outside 0 to 1 can't spill past two hex digits. 0.5 gives
        // 127.5, which rounds to 128, or "80".
        static int to_byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
    }
}
