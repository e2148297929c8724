namespace CoinShover.Engine;

/// <summary>The styles of the controls that are given none.</summary>
public sealed record GuiSkin
{
    static readonly Texture s_gray = Texture.shaded("GuiGray", 2, 2, _ => new Color(0.27f, 0.28f, 0.32f));

    public static GuiSkin Default { get; } = new();

    public GuiStyle Label { get; init; } = new();
    public GuiStyle Button { get; init; } = new() { Alignment = new(0.5f), Padding = new(4, 2), Background = s_gray };

    /// <summary>With no text, a thin line across.</summary>
    public GuiStyle HorizontalSlider { get; init; } = new() { FontSize = 1, Padding = new(100, 0), Background = s_gray };

    /// <summary>With no text, a thin line down.</summary>
    public GuiStyle VerticalSlider { get; init; } = new() { FontSize = 1, Padding = new(1, 10), Background = s_gray };

    /// <summary>Pixels.</summary>
    public float ScrollbarThickness { get; init; } = 14;

    public Color ScrollbarColor { get; init; } = new(0, 0, 0, 0.5f);
    public Color ScrollbarThumbColor { get; init; } = Color.Gray;
}
