/*
 * Tests the components that dialogs and panels are put together from: parameter bindings, a timer
 * label, a count-down button, transitions and parts that show or hide things. Those that need a
 * dialog's life cycle are opened through a DialogManager, which passes the parameters on to them;
 * the rest are simply placed in the scene. Time moves by frames and play, so what is asserted
 * before such a call must have happened inside the call under test.
 */
using CoinShover.Content;
using static CoinShover.DialogParamType;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class DialogPartTests : ComponentTest
{
    readonly DialogManager m_stack;

    /// <summary>
    /// The test framework constructs the class anew for each test, so a test begins with an empty
    /// stack.
    /// </summary>
    public DialogPartTests() => m_stack = new SceneObject().add_component<DialogManager>();

    [Fact]
    public void parameters_reach_added_content_and_pass_on_to_the_next_dialog()
    {
        // A new node comes from each call, because the label is needed twice: as content added to
        // the first dialog and as the template of the next.
        SceneObject price() => Kit.label("none").with(new DialogParamTextBinding { m_parameter = XpReward, m_prefix = "x" });
        Texture picture = new("Picture", 1, 1, () => new byte[4]);
        // The template of the second dialog travels as a parameter of the first. The click opens
        // it, and its label can read "x250" only if the first dialog's parameters are handed on
        // with it.
        var first = open(
            new() { [XpReward] = 250, [DisplayTexture] = picture, [DisplayObjectTemplate] = price().as_dialog("Next") },
            new DialogInstantiateTemplates { m_additional_templates = [price()] },
            new OnClickOpenDialog { m_parameter = DisplayObjectTemplate },
            node("Picture", new UITexture(), new DialogParamTextureBinding { m_parameter = DisplayTexture }));
        Assert.Equal(("x250", picture), (first.the<UILabel>().Text, first.the<UITexture>().MainTexture));

        first.send_message("on_click");

        Assert.Equal("x250", m_stack.get_dialog("Next")!.SceneObject.the<UILabel>().Text);
    }

    /// <summary>
    /// The fraction is cut off: 75.5 s reads 01:15. Hours are not shown, so 3700.5 s, which is 1 h
    /// 1 min 40 s, reads 01:40. A timer with 0.5 s left reads 00:00 and stays there once it has run
    /// out.
    /// </summary>
    [Theory, InlineData(75.5f, "01:15", "01:14"), InlineData(3700.5f, "01:40", "01:39"), InlineData(0.5f, "00:00", "00:00")]
    public void a_timer_is_shown_in_minutes_and_seconds(float seconds, string first, string a_second_later)
    {
        frames();
        Timer timer = new();
        timer.init_one_shot_timer(seconds, null);
        var label = open(new() { [DialogParamType.PuzzleBoardSpawnTimer] = timer }, Kit.label("").with(new TimerWidget())).the<UILabel>();
        Assert.Equal(first, label.Text);

        // The timer moves by these updates and not by play: sixty of them take a second off, from
        // 75.5 to 74.5, shown as 01:14. The play that follows gives the widget time to refresh; if
        // it moved the timer too, the label would read 01:13.
        for (int frame = 0; frame < 60; frame++)
            timer.update();
        play(1.1f);

        Assert.Equal(a_second_later, label.Text);
    }

    [Fact]
    public void the_continue_button_waits_for_its_count_down_only_once_in_a_run()
    {
        // Each call builds new nodes with the button inactive, so the second dialog can know of
        // the first count-down only through something kept outside the dialog.
        SceneObject welcome()
        {
            SceneObject button = node("Continue").inactive(), label = Kit.label("");
            return open([], button, label,
                new WelcomeScreenContinueButton { m_continue_button = button, m_loading_text_label = label.the<UILabel>() });
        }

        var first = welcome();
        play(0.6f);
        Assert.Equal(("Loading\n5", false), (first.the<UILabel>().Text, first.part("Continue").ActiveSelf));
        play(1.3f);
        Assert.Equal(("", true), (first.the<UILabel>().Text, first.part("Continue").ActiveSelf));
        m_stack.close(first);
        // No time is played after opening, so the button has to be active at once.
        Assert.True(welcome().part("Continue").ActiveSelf);
    }

    [Fact]
    public void a_panel_grows_out_of_a_point_and_is_destroyed_after_shrinking_back()
    {
        TransitionAnimation transition = new() { m_start_position = new(300, 0, 0) };
        var panel = placed(transition);

        // Four frames in, the panel must be on its way from x = 300 to 0, neither at the start nor
        // at the end. It comes to rest at full scale in the 0.2 s that follow.
        transition.animate_in();
        frames(4);
        Assert.InRange(panel.Transform.LocalPosition.X, 100, 200);
        play(0.2f);
        Assert.Equal((Vector3.One, Vector3.Zero), (panel.Transform.LocalScale, panel.Transform.LocalPosition));
        transition.animate_out();
        play(0.3f);
        Assert.False(panel.is_live());
    }

    [Fact]
    public void the_paused_prompt_ignores_the_tap_that_raised_it()
    {
        GamePausedPromptBinding prompt = new();
        var subject = placed(prompt);
        // The taps come 0.2 s apart and the prompt ignores them for 0.25 s after it is raised: the
        // first finds it still on, the second switches it off.
        prompt.activate((float)Time.RealtimeSinceStartup, 0.25f);

        Assert.Equal("on off", sampled(2, 0.2f, () =>
        {
            prompt.on_click();
            return subject.ActiveSelf;
        }));
    }

    [Fact]
    public void a_subtree_shows_only_on_its_own_screen()
    {
        UIPanel panel = new();
        placed(new Menus(), node("Prizes", new ScreenModeVisibilityBinding { m_screen_mode = ScreenType.Prize }, panel));

        // Going back to the first screen proves that the panel is hidden again, not just shown
        // when its screen comes.
        foreach (var screen in (ScreenType[])[ScreenType.Main, ScreenType.Prize, ScreenType.Main])
        {
            Menus.set_screen(screen);
            frames();
            Assert.Equal(screen == ScreenType.Prize, panel.Enabled);
        }
    }

    [Fact]
    public void a_dialog_may_stay_in_view_under_another_and_show_its_model_only_while_it_is_up()
    {
        SceneObject open_named(string name, params EngineObject[] parts) =>
            m_stack.open_from_template(node(name, new DialogBase { m_name = name }).with(parts))!;
        var plain = open_named("Plain");
        // DialogDisableCovering keeps this dialog active once "Over" lies on top, whereas "Plain"
        // has no such part and is deactivated. The model's two components start disabled, so
        // finding them enabled is the doing of DialogDisplayOnShown.
        var kept = open_named("Kept", new DialogDisableCovering(),
            node("Model", new UITexture { Enabled = false }, new UISprite { Enabled = false }, new DialogDisplayOnShown()));
        bool shown() => kept.the<UITexture>().Enabled && kept.the<UISprite>().Enabled;
        Assert.True(shown());

        open_named("Over");
        Assert.Equal((false, true), (plain.ActiveSelf, kept.ActiveSelf));

        // Fetched before the close, so that the check below does not have to search a dialog that
        // has been closed.
        UITexture model = kept.the<UITexture>();
        m_stack.close(kept);
        Assert.False(model.Enabled);
    }

    [Fact]
    public void a_dialog_hides_the_hud_while_it_is_up()
    {
        UIPlayTweenBM whole = new(), part = new();
        node("HUD", new HUDManager { m_hud_visibility_controller = whole, m_hud_partial_visibility_controller = part },
            whole, part).place();
        var dialog = m_stack.open_from_template(node("Prizes", new DialogBase { m_name = "Prizes" }, new DialogHideHudOnShown()))!;
        Assert.True(HUDManager.Instance.IsHUDHidden);

        m_stack.close(dialog);
        Assert.False(HUDManager.Instance.IsHUDHidden);
    }

    [Fact]
    public void a_popup_s_parameter_keeps_its_key_and_value()
    {
        PopupWindowParam reward = new();
        // The number is boxed on its way in. The cast to object in the assertion gives both tuples
        // the same type, and boxed integers compare by value.
        reward.init(DialogParamType.XpReward, 250);
        Assert.Equal((DialogParamType.XpReward, (object)250), (reward.get_type(), reward.get_object()));
    }

    /// <summary>
    /// Opens a dialog made of a DialogBase and the given parts. The result is taken as non-null, so
    /// a refused opening would fail at the test's first use of it.
    /// </summary>
    SceneObject open(Dictionary<DialogParamType, object?> parameters, params EngineObject[] parts) =>
        m_stack.open_from_template(node("Dialog", new DialogBase()).with(parts), parameters)!;
}
