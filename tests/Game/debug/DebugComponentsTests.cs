/*
 * Checks small debugging components and the debug message channel, and below them the quick button
 * that skips an interstitial. Component tests build scene objects, place them or run frames, and
 * then look at what is left in the world. The platform, the message event and the button instance
 * are static, so what a test sets there can reach the next one.
 */
namespace CoinShover.Tests;

public sealed class DebugComponentsTests : ComponentTest
{
    public override void Dispose()
    {
        // The mesh swap test changes this static value, and later tests would otherwise run as if
        // on an iPhone.
        Application.Platform = RuntimePlatform.Android;
        base.Dispose();
    }

    [Fact]
    public void the_hardware_buttons_take_their_own_object_away_as_the_scene_makes_them_and_answer_their_callbacks()
    {
        SceneObject holder = placed(new DebugHardwareButtons());
        frames();
        Assert.False(holder.is_live());

        // No frame runs after this one is made, so it is still there to be asked, unlike the
        // holder above.
        var buttons = new SceneObject().add_component<DebugHardwareButtons>();
        buttons.register_callbacks(false);
        Assert.Equal([DebugHardwareButtons.HARDWARE_MENU, DebugHardwareButtons.HARDWARE_BACK], buttons.get_callbacks());
        Assert.True(buttons.call(DebugHardwareButtons.HARDWARE_BACK, 0, null));
        Assert.False(buttons.call("Other", 0, null));
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhone, "Low")]
    [InlineData(RuntimePlatform.Android, "High")]
    public void the_mesh_swap_puts_the_low_detail_model_where_it_stands_on_an_iphone_only(RuntimePlatform platform, string model)
    {
        Application.Platform = platform;
        SceneObject high = SceneObject.inert("High"), low = SceneObject.inert("Low");
        SceneObject swap = SceneObject.inert("Swap");
        swap.Transform.LocalPosition = new Vector3(1, 2, 3);
        var component = swap.add_component<MeshSwapExample>();
        (component.m_high_poly_object, component.m_low_poly_object) = (high, low);
        // Platform, models and position are all set before placing, because the component makes
        // its choice as it enters the scene.
        swap.place(null);

        // Single also fails when both models were made. The copy must be a root of its own at the
        // position of the swap object.
        SceneObject made = Assert.Single(World.Roots, root => root.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        Assert.Equal(($"{model}(Clone)", new Vector3(1, 2, 3), null), (made.Name, made.Transform.Position, made.Transform.Parent));
    }

    [Fact]
    public void messages_reach_a_listener_marked_by_their_weight_and_with_none_go_nowhere()
    {
        // Nobody listens yet: the call must not throw, and the message must not be kept for the
        // listener added later, as the list compared at the end shows.
        DebugDispatch.log_error("lost");
        List<string> heard = [];
        Action<string> listener = heard.Add;
        DebugDispatch.OnRegisterMessage += listener;
        try
        {
            DebugDispatch.log("plain");
            DebugDispatch.log_warning("low");
            DebugDispatch.log_error("broken");
        }
        finally
        {
            // The event is static, so without the finally a failed test would leave its listener
            // attached for the tests that follow.
            DebugDispatch.OnRegisterMessage -= listener;
        }
        Assert.Equal(["plain", "(!)Warning: low", "(!)Error: broken"], heard);
    }
}

public sealed class QuickSkipButtonTests : ComponentTest
{
    sealed class TestInterstitial : InternalInterstitial
    {
        public int Dismissals;

        public override string Identifier => "Test";

        public override bool can_show() => true;

        public override void debug_force_dismiss()
        {
            // Counting here proves that the button's action reached this method, while dismiss is
            // what takes the interstitial away and clears the button.
            Dismissals++;
            dismiss();
        }
    }

    public QuickSkipButtonTests() => Application.IsDevelopmentBuild = true;

    static DebugMenuQuickContextButton Button => DebugMenuQuickContextButton.Instance;

    [Fact]
    public void an_interstitial_on_screen_takes_the_button_which_puts_it_away_and_goes_with_it()
    {
        placed(new WidgetDebugContextButton());
        // An earlier action occupies the button, so the test shows that the interstitial replaces
        // it. Once dismissed, the text is empty; the earlier action is not brought back.
        Button.set_quick_button_action("Skip Tutorials", () => { });
        var interstitial = new TestInterstitial();

        interstitial.show("alias", "id");
        Assert.Equal("Skip Interstitial", Button.CurrentButtonText);
        Button.CurrentButtonAction!();
        Assert.Equal((1, ""), (interstitial.Dismissals, Button.CurrentButtonText));
    }
}
