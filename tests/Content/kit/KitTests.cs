using CoinShover.Content;
using CoinShover.Driver;

namespace CoinShover.Tests;

public sealed class KitTests : WidgetTest
{
    sealed class Registry : Component, ICallbackRegistry
    {
        readonly CallbackRegistry m_callbacks = new();

        public void register_callback(string name, CallbackRegistryDelegate? callback) =>
            m_callbacks.register_callback(name, callback);

        public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

        public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();
    }

    [Fact]
    public void a_dialog_s_buttons_call_their_callbacks_and_it_covers_what_is_behind_it()
    {
        List<string> called = [];
        SceneObject shown = show(Kit.layer("Screen", new Registry(), Kit.button("Behind"), Kit.dialog("Quit",
            Kit.text("Leave the [FF0000]fair[-]?"),
            Kit.row(Kit.button("Stay", "CloseDialog"), Kit.button("Leave", "Menus.quit")))));
        shown.the<Registry>().register_callback("CloseDialog", (_, sender) => called.Add($"close by {sender!.Name}"));
        DefaultCallbackRegistry.Instance.register_callback("Menus.quit", (_, _) => called.Add("quit"));

        Assert.Contains("Leave the fair?", ScreenReader.texts());
        foreach (Pressable button in ScreenReader.buttons())
        {
            Vector2 point = (button.Point - Screen.Size / 2) / Root.PixelsPerUnit;
            tap(point.X, point.Y);
        }
        Assert.Equal(["close by Close", "quit", "close by Stay"], called);
        DefaultCallbackRegistry.Instance.unregister_callback("Menus.quit");
    }

    [Fact]
    public void every_drawing_shows_something_and_every_gallery_page_finds_its_sprites()
    {
        // Pictures of models need a window.
        foreach (Sprite sprite in UIAtlas.Common.Sprites.Where(sprite => !sprite.Svg.Contains("<image")))
        {
            using var bitmap = sprite.rasterize(24, 24);
            Assert.True(bitmap.Pixels.Any(pixel => pixel.Alpha > 50), $"{sprite.Name} is blank.");
        }
        var sprites = Enum.GetValues<Gallery.Page>()
            .SelectMany(page => Gallery.build(page).get_components_in_children<UISprite>(true));
        Assert.All(sprites, sprite => Assert.NotNull(sprite.Sprite));
    }

    [Fact]
    public void the_content_check_names_a_missing_sprite_font_and_sound()
    {
        SceneObject faulty = node("Faulty", Kit.sprite("NoSuchSprite", 10, 10),
            node("Text", new UILabel { Text = "Hi", Style = new TextStyle(new Font(400, "No Such Face"), 20) }));
        IReadOnlyCollection<string> faults = ContentCheck.faults_of(faulty, new Catalog());
        Assert.Contains(faults, fault => fault.EndsWith("there is no sprite \"NoSuchSprite\""));
        Assert.Contains(faults, fault => fault.EndsWith("the font \"No Such Face\" is not installed"));
        Assert.Contains($"Sounds: there is no clip for {Enum.GetValues<Sound.SoundFX>()[1]}", faults);
        Assert.Empty(ContentCheck.faults_of(Kit.sprite(Art.Card, 10, 10), GameContent.catalog()));
    }

    /// <summary>
    /// A button that turns an offer down or puts it off wears one colour in every dialog and screen, however its words are
    /// cased, so that it never reads as the offer, nor as an action that leaves.
    /// </summary>
    [Fact]
    public void every_decline_in_the_content_wears_the_one_colour_of_declining()
    {
        string[] declines = ["no thanks", "later", "not now", "maybe later", "not yet"];
        List<(string Where, string Words, string Face)> found =
        [
            .. from root in every_root()
               from button in root.Root.get_components_in_children<UIButton>(include_inactive: true)
               let words = button.Target?.get_components_in_children<UILabel>(include_inactive: true).FirstOrDefault()?.Text ?? ""
               where declines.Contains(words.Trim().ToLowerInvariant())
               select (root.Where, words, button.NormalSprite),
        ];

        Assert.All(found, decline => Assert.Equal((decline.Where, decline.Words, Art.button(Palette.Decline)), decline));
        // The walk reaches declines in each of their wordings, so that one that found none would not pass.
        Assert.Superset(
            new HashSet<string> { "Later", "No Thanks", "No thanks" }, found.Select(decline => decline.Words).ToHashSet());
        Assert.InRange(found.Count, 8, int.MaxValue);
    }

    /// <summary>
    /// A button that overwrites a game, signs out or leaves wears one colour in every dialog and screen, so that it warns
    /// alike wherever it stands: the cloud's "Save", which replaces the cloud's game, once wore the green of going on beside
    /// the red "Load" that replaces this device's. Where the cloud holds no game, its "Save" replaces nothing, and wears
    /// that green again rather than warning of nothing.
    /// </summary>
    [Fact]
    public void every_action_that_overwrites_signs_out_or_leaves_wears_the_one_colour_of_them()
    {
        string[] drastic =
        [
            "SocialGamesManager.save_to_cloud_pressed_receiver", "SocialGamesManager.load_from_cloud_pressed_receiver",
            "GooglePlayGamesManager.sign_out_button_pressed_receiver",
            "GooglePlayGamesManager.sign_out_confirmation_button_pressed_receiver",
            "Menus.user_is_quitting", "BalloonPop.CloseBalloonPop",
        ];
        List<(string Where, string Callback, bool IntoEmptyCloud, string Face)> found =
        [
            .. from root in every_root()
               from button in root.Root.get_components_in_children<UIButton>(include_inactive: true)
               from click in button.get_components<OnClickUseCallbackRegistry>()
               where drastic.Contains(click.m_callback_name)
               let into_empty_cloud = button.SceneObject.get_components_in_parent<ValueEnableBinding>(include_inactive: true)
                   .Any(shown => shown.m_invert && shown.m_named_value == SocialGamesManager.CLOUD_DATA_AVAILABLE)
               select (root.Where, click.m_callback_name, into_empty_cloud, button.NormalSprite),
        ];

        Assert.All(found, action => Assert.Equal(
            (action.Where, action.Callback, action.IntoEmptyCloud,
                Art.button(action.IntoEmptyCloud ? Palette.Green : Palette.Destructive)),
            action));
        // Each of them is found, so that one renamed would not pass unseen, and the cloud's "Save" in both colours.
        Assert.Equal(drastic.Order(), found.Select(action => action.Callback).Distinct().Order());
        Assert.Equal(["SocialGamesManager.save_to_cloud_pressed_receiver"],
            found.Where(action => action.IntoEmptyCloud).Select(action => action.Callback).Distinct());
    }

    /// <summary>Every template of the catalog that is an object, and every root of its scenes, each with where it comes from.</summary>
    static IEnumerable<(string Where, SceneObject Root)> every_root()
    {
        Catalog catalog = GameContent.catalog();
        return
        [
            .. from path in catalog.Paths
               let made = catalog.load<object>(path)
               where made is SceneObject
               select (path, (SceneObject)made),
            .. catalog.SceneNames.SelectMany(scene => catalog.build_scene(scene).Select(root => (scene, root))),
        ];
    }
}
