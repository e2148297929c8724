using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>How large the letters of each text on the screen are drawn, which the check of small text reads.</summary>
public sealed class TextSizeTests : WidgetTest
{
    const float SIZE = 40;

    [Fact]
    public void a_label_counts_at_its_size_after_shrinking_and_its_parents_scaling()
    {
        SceneObject halved = Kit.label("Halved", Lettering.Small.sized(SIZE), 600);
        halved.Transform.LocalScale = new(0.5f);
        show(node("Texts", Kit.label("A text too long for its narrow room", Lettering.Small.sized(SIZE), 200).at(0, 300),
            node("Half", halved)));

        var sizes = ScreenReader.text_sizes().ToDictionary(found => found.Text, found => found.Size);
        UILabel shrunk = Root.get_components_in_children<UILabel>().Single(label => label.Text.StartsWith('A'));
        Assert.InRange(shrunk.Layout.FontSize, 1, SIZE * 0.8f);
        Assert.Equal(shrunk.Layout.FontSize, sizes["A text too long for its narrow room"], 0.01f);
        Assert.Equal(SIZE / 2, sizes["Halved"], 0.01f);
    }

    [Fact]
    public void the_words_that_a_picture_writes_count_at_the_size_the_picture_is_drawn()
    {
        // A ticket of 128 by 64 units: a letter in a group that halves what it holds and names the size for it, and a word
        // that names its size in its style.
        Sprite ticket = new("Ticket", 128, 64, () =>
            "<g font-size='40' transform='rotate(-10 64 32) scale(0.5)'><text x='64' y='60'>D</text></g>"
            + "<text x='8' y='20' style='font-weight:bold;font-size:24px'>Daily</text><rect width='10' height='10'/>");
        Assert.Equal([("D", 20f), ("Daily", 24f)], ticket.Lettering);

        // Drawn twice its height, in a box wider than its shape, which it keeps.
        SceneObject shown =
            show(node("Ticket", new UISprite { SpriteName = "Ticket", Width = 600, Height = 128, KeepAspect = true }));
        shown.the<UISprite>().Atlas = node("Atlas", new UIAtlas().add(ticket)).the<UIAtlas>();

        var sizes = ScreenReader.text_sizes().ToDictionary(found => found.Text, found => found.Size);
        Assert.Equal(40, sizes["D"], 0.01f);
        Assert.Equal(48, sizes["Daily"], 0.01f);
    }
}
