/*
 * Exercises the components that bring objects and scenes in on demand, and the bindings that
 * switch on remote variables. Each test builds a small node tree, calls place to bring it to life
 * and then steps time with frames or play. Loaders create their instance from a template given
 * directly or registered under a resource id. The binding tests compare a variable, looked up by
 * its name, with what the binding makes of it.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ResourceLoaderTests : ToolkitTest
{
    [Fact]
    public void a_caching_loader_shows_the_same_instance_again()
    {
        ResourceLoader loader = new() { m_is_caching = true, m_or_template = node("Panel").at(1, 2) };
        node("PanelLoader", loader).place();
        var panel = loader.load()!;

        // With caching on, unload only puts the instance to sleep. The frame that follows would
        // carry out a delayed destruction, so the same object coming back from load proves that it
        // was kept.
        loader.unload();
        frames();
        Assert.False(panel.ActiveSelf);
        Assert.Same(panel, loader.load());
        Assert.Equal((true, new Vector3(1, 2, 0)), (panel.ActiveSelf, panel.Transform.LocalPosition));
    }

    /// <summary>A kept screen is built while the player waits, yet nothing of it runs before it is first shown.</summary>
    [Fact]
    public void a_caching_loader_builds_its_instance_ahead_asleep_and_its_first_load_wakes_it()
    {
        var id = template("Test/Screen", () => node("Screen", new Waking()));
        ResourceLoader loader = new() { m_is_caching = true, m_resource_id_new = id };
        // Does not cache, so prepare has nowhere to keep an instance and leaves its CachedResource
        // null.
        ResourceLoader passing = new() { m_resource_id_new = id };
        node("Screens", node("ScreenLoader", loader), node("PassingLoader", passing)).place();

        loader.prepare();
        passing.prepare();
        frames();
        var screen = loader.CachedResource!;
        // The instance exists but is inactive, and its on_create has not run; the load below does
        // both in one step.
        Assert.Equal((false, false, null), (screen.ActiveSelf, screen.the<Waking>().IsCreated, passing.CachedResource));

        Assert.Same(screen, loader.load());
        Assert.Equal((true, true, "Screen"), (screen.ActiveInHierarchy, screen.the<Waking>().IsCreated, screen.Name));
    }

    /// <summary>
    /// Records whether on_create has run, which tells a built instance from a woken one.
    /// </summary>
    sealed class Waking : Component
    {
        public bool IsCreated { get; private set; }

        protected override void on_create() => IsCreated = true;
    }

    [Fact]
    public void a_created_loader_goes_with_its_instance_and_leaves_its_successor_registered()
    {
        var id = template("Test/Dialog", () => node("Dialog"));
        SceneObject parent = new("Parent");
        var first = ResourceLoader.create_new_loader("Dialog", parent, id);
        var dialog = first.load();
        // The order is the point: the second loader takes the same name and id before a frame has
        // passed. If the end of the first one cleared those entries late, both lookups below would
        // miss the second.
        first.unload();
        var second = ResourceLoader.create_new_loader("Dialog", parent, id);
        frames();

        Assert.False(first.is_live() || dialog.is_live());
        Assert.Same(second, ResourceLoader.get_loader_from_name("Dialog"));
        Assert.Same(second, ResourceLoader.get_loader_from_id(id));
    }

    [Fact]
    public void the_hud_s_bonus_buttons_load_one_a_frame()
    {
        ResourceLoader[] loaders = [new() { m_or_template = node("Gift") }, new() { m_or_template = node("Walls") }];
        node("Hud", [new HUDBonusButtonsLoader { m_hud_layout_bonus_button_loaders = loaders },
            node("GiftLoader", loaders[0]), node("WallsLoader", loaders[1])]).place();

        // Placing the tree already loads the first button; the second has to wait for the next
        // frame.
        Assert.Equal((true, false), (loaders[0].CachedResource.is_live(), loaders[1].CachedResource.is_live()));
        frames();
        Assert.True(loaders[1].CachedResource.is_live());
    }

    [Fact]
    public void a_loading_screen_fills_its_bar_then_waits_for_its_button_to_let_the_scene_in()
    {
        Resources.Catalog.add_scene("Test.Next", () => [node("Arrived")]);
        UISprite fill = new();
        UISlider bar = new() { Foreground = fill };
        UIButtonAction button = new();
        SceneObject progress = node("Progress", bar, fill);
        // The bar creeps towards 0.5 at speed 1, so after a quarter of a second it stands strictly
        // between empty and that target. Three more seconds cover the rest of the loading and the
        // one-second delay of the button.
        node("Loading", new SceneLoader
        {
            m_scene_name = "Test.Next", m_loading_progress_bar = bar, m_loading_progress_object = progress,
            m_progress_button = button, m_fake_target = 0.5f, m_fake_speed = 1, m_continue_button_delay = 1,
        }, progress, node("Continue", button)).place();
        frames();
        Assert.False(button.SceneObject.ActiveSelf);

        play(0.25f);
        Assert.InRange(bar.Value, 0.01f, 0.49f);
        play(3);
        Assert.Equal((SceneLoad.READY, false, true), (bar.Value, progress.ActiveSelf, button.SceneObject.ActiveSelf));
        // The next scene is loaded by now but held back; only the click lets it become the active
        // one.
        Assert.NotEqual("Test.Next", Scenes.ActiveName);

        button.SceneObject.send_message("on_click");
        frames(2);
        Assert.Equal("Test.Next", Scenes.ActiveName);
        Assert.NotNull(SceneObject.find("Arrived"));
    }

    /// <summary>A number is compared with the reference as the binding says; a name of no bool or number never holds.</summary>
    [Theory]
    [InlineData("WelcomeBack.Priority.SpecialPacks", NumberReferenceCheckType.EqualToReference, 4, false, true)]
    [InlineData("WelcomeBack.Priority.SpecialPacks", NumberReferenceCheckType.LessThanReference, 4, false, false)]
    [InlineData("WelcomeBack.Priority.SpecialPacks", NumberReferenceCheckType.GreaterThanReference, 3, false, true)]
    [InlineData("WelcomeBack.Priority.SpecialPacks", NumberReferenceCheckType.GreaterThanReference, 3, true, false)]
    [InlineData("InterstitialValues.Internal.GlobalCooldownSec", NumberReferenceCheckType.LessThanReference, 300.5f, false, true)]
    [InlineData("InterstitialValues.Internal.BonusModeCooldown", NumberReferenceCheckType.EqualToReference, 0, false, false)]
    [InlineData("No.Such.Variable", NumberReferenceCheckType.EqualToReference, 0, true, true)]
    public void a_remote_number_holds_as_it_compares_with_the_reference(
        string name, NumberReferenceCheckType check, float reference, bool invert, bool holds)
    {
        // Reading a static member makes sure that ABVariables is initialised, so that its
        // variables can be found by name.
        _ = ABVariables.WELCOME_BACK_PRIORITY_SPECIAL_PACKS;
        LeanplumBoolBinding binding = new()
        {
            m_leanplum_value = name, m_reference_check_type = check, m_reference_value = reference, m_invert = invert,
        };
        node("Binding", binding).place();
        // Inversion comes last. SpecialPacks is 4, so "greater than 3" holds and turns false when
        // inverted, while the unknown name counts as false and therefore holds when inverted.
        Assert.Equal(holds, binding.calc_parameter_state());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_remote_bool_switches_objects(bool invert)
    {
        var variable = ABVariables.SEASONAL_CONTENT_ENABLED;
        SceneObject on = node("On"), off = node("Off");
        LeanplumEnableBinding binding = new()
        {
            m_leanplum_value = variable.Name,
            m_invert = invert,
            m_scene_objects_to_activate = [on],
            m_scene_objects_to_deactivate = [off],
        };
        node("Binding", binding, on, off).place();

        // Holds for either value of the variable: the binding is on when value and invert differ.
        // A true value with invert set activates the off object and hides the other.
        Assert.Equal((variable.Value != invert, variable.Value == invert), (on.ActiveSelf, off.ActiveSelf));
    }
}
