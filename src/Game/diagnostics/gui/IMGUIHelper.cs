namespace CoinShover;

/// <summary>Backgrounds for the immediate-mode GUI, and the way between its origin and that of touches.</summary>
public static class IMGUIHelper
{
    /// <summary>The largest difference in a channel that still counts as the same colour.</summary>
    public const float COLOR_DIFFERENCE_EPSILON = 0.01f;

    public static List<Texture> CreatedTextures { get; set; } = [];

    /// <summary>A texture of one colour. Each is made once and kept, whatever <paramref name="store"/> says.</summary>
    public static Texture make_gui_texture(Color color, bool store = true)
    {
        if (CreatedTextures.Find(texture => is_texture_equivalent(color, texture)) is { } known)
            return known;
        CreatedTextures.Add(Texture.shaded($"Gui{color.to_hex()}", 2, 2, _ => color));
        return CreatedTextures[^1];
    }

    public static bool is_texture_equivalent(Color color, Texture texture) =>
        Vector4.LessThanOrEqualAll(
            Vector4.Abs((texture.get_pixel(0, 0) - color).to_vector()), new Vector4(COLOR_DIFFERENCE_EPSILON));

    /// <summary>From the top-left origin to the bottom-left one, or back.</summary>
    public static Vector2 convert_screen_coordinates_ul_to_ll(Vector2 original_coordinates) =>
        original_coordinates with { Y = Screen.Height - original_coordinates.Y };

    /// <inheritdoc cref="convert_screen_coordinates_ul_to_ll(Vector2)"/>
    public static Rect convert_screen_coordinates_ul_to_ll(Rect original_coordinates) =>
        original_coordinates with { Y = Screen.Height - original_coordinates.YMax };

    public static void draw_separator(bool horizontal = true) =>
        GuiLayout.label("", horizontal ? Gui.Skin.HorizontalSlider : Gui.Skin.VerticalSlider);
}
