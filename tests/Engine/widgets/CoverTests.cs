using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>Which texts on the screen something drawn after them hides, which the check of covered text reads.</summary>
public sealed class CoverTests : WidgetTest
{
    /// <summary>A square, and a disc in a square of the same size whose corners are clear.</summary>
    static readonly Sprite s_square = new("Square", 64, 64, () => "<rect width='64' height='64' fill='#fff'/>"),
        s_disc = new("Disc", 64, 64, () => "<circle cx='32' cy='32' r='32' fill='#fff'/>");

    SceneObject square(float width, float height, float alpha = 1) =>
        node("Square", new UISprite { SpriteName = "Square", Width = width, Height = height, Color = Color.White.with_alpha(alpha) });

    [Fact]
    public void a_text_is_covered_by_what_hides_its_letters_and_not_by_what_lies_behind_a_shade_clear_of_them_or_its_own()
    {
        SceneObject disc = node("Disc", new UISprite { SpriteName = "Disc", Width = 400, Height = 400 });
        SceneObject shown = show(node("Screen",
            Kit.label("Half hidden", Lettering.Body.sized(40), 600).at(0, 700),
            square(200, 200).at(150, 700),
            // The disc's box reaches over the text's middle, its round shape does not.
            Kit.label("Beside a disc", Lettering.Body.sized(40), 400).at(0, 300),
            disc.at(250, 100),
            Kit.label("Behind a shade", Lettering.Body.sized(40), 600).at(0, -300),
            square(1080, 300, alpha: 0.6f).at(0, -300),
            square(200, 200).at(0, -300),
            Kit.label("On top", Lettering.Body.sized(40), 600).at(0, -300),
            Kit.label("Struck through", Lettering.Body.sized(40), 600).with(square(600, 6)).at(0, -550),
            Kit.label("Off the edge", Lettering.Body.sized(40), 600).at(-540, -750)));
        UIAtlas atlas = node("Atlas", new UIAtlas().add(s_square, s_disc)).the<UIAtlas>();
        foreach (var sprite in shown.get_components_in_children<UISprite>())
            sprite.Atlas = atlas;

        var covered = ScreenReader.coverings().Select(cover => (cover.Text, cover.What)).ToList();
        Assert.Equal([("Half hidden", "UI/Screen/Square"), ("Off the edge", "the window's edge")], covered);
    }
}
