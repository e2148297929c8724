using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The bonus toasts' tabs at the sides of the screen, under the marquee.</summary>
public sealed class ToastLooksTests : WidgetTest
{
    /// <summary>Canvas units for a letter 13 pixels high in a 540x960 window.</summary>
    const float SMALLEST_READABLE = 26;

    /// <summary>
    /// Every toast's own words fit its tab at a size that can be read, and none is cut short: a long title or caption
    /// would otherwise shrink out of reading in the narrow tab.
    /// </summary>
    [Fact]
    public void every_toast_s_words_fit_its_tab_at_a_readable_size()
    {
        string[] small =
        [
            .. from button in ToastsContent.buttons()
            from text in button.get_components_in_children<UILabel>(true)
            where text.PlainText.Length > 0 && text.Layout.FontSize < SMALLEST_READABLE - 0.01f
            select $"{button.Name}: \"{text.PlainText}\" {text.Layout.FontSize / 2:F1} px",
        ];
        Assert.True(small.Length == 0, string.Join("; ", small));
    }

    /// <summary>
    /// Each side's tab comes from its own edge and rests against it, with its outer end beyond the edge, above the field
    /// and clear of the other side's tab.
    /// </summary>
    [Theory]
    [InlineData(BonusToastPlacement.UpperLeft, -1)]
    [InlineData(BonusToastPlacement.UpperRight, 1)]
    public void a_tab_rests_against_its_own_edge_under_the_marquee(BonusToastPlacement placement, int side)
    {
        Vector3 rest = ToastsContent.rest(placement);
        float outer = rest.X + side * ToastsContent.WIDTH / 2, inner = rest.X - side * ToastsContent.WIDTH / 2;
        Assert.InRange(side * outer - Kit.CANVAS_WIDTH / 2f, 1, ToastsContent.WIDTH / 8);
        Assert.True(side * inner > 60, "the two tabs would meet in the middle");
        // Between the marquee's foot and where the player taps to drop coins, from the top edge.
        Assert.InRange(-rest.Y - ToastsContent.HEIGHT / 2, 410, 440);
        Assert.InRange(-rest.Y + ToastsContent.HEIGHT / 2, 0, 540);
    }
}
