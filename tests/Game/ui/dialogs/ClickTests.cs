/*
 * Covers components that react to the "on_click" and "on_press" messages of a button. A test
 * builds a small node tree, sends the message to its scene object much as input would, lets time
 * run with play, and reads the state the components have left. Copies of one template stand for
 * buttons made anew. Some state lies outside the scene, in the callback registry, the named values
 * and the static metrics event, so the handler put on that event is taken off again.
 */
namespace CoinShover.Tests;

public sealed class ClickTests : EngineTest
{
    [Fact]
    public void what_a_click_has_switched_off_stays_off_in_a_new_button()
    {
        UISprite sprite = new();
        // The same sprite is a component of the node and an entry of m_sprites_to_disable. A copy
        // has to point its list at its own sprite, or the click would switch off the template's
        // sprite and leave the copy's on.
        SceneObject template =
            Nodes.node("Button", sprite, new OnClickDisableRenderer { m_sprites_to_disable = [sprite], m_save_key = "Seen" });
        SceneObject first = template.copy();
        Assert.True(first.the<UISprite>().Enabled);

        first.send_message("on_click");

        Assert.False(first.the<UISprite>().Enabled);
        // The template itself was not clicked, so this new copy can learn of the click only
        // through what was stored under "Seen".
        Assert.False(template.copy().the<UISprite>().Enabled);
    }

    [Fact]
    public void one_of_a_group_of_tween_buttons_is_open_at_a_time_and_closes_by_itself()
    {
        TweenScale tween = new() { Enabled = false, Duration = 0.1f };
        SceneObject template = Nodes.node("Button", tween, new OnClickPlayTweens { m_tweens = [tween], m_play_reverse_time = 5 });
        SceneObject[] buttons = [template.copy(), template.copy()];
        // The query is lazy: both assertions below read the factors afresh, at their own moment.
        IEnumerable<float> openness = buttons.Select(button => button.the<TweenScale>().Factor);

        foreach (SceneObject button in buttons)
        {
            button.send_message("on_click");
            play(1);
        }
        Assert.Equal([0, 1], openness);
        // The second button was clicked 1 s ago, so this brings it to 5.5 s, past the 5 s of
        // m_play_reverse_time and the 0.1 s its tween needs to run back.
        play(4.5f);
        Assert.Equal([0, 0], openness);
    }

    [Fact]
    public void a_held_button_repeats_until_it_is_released()
    {
        int clicks = 0;
        DefaultCallbackRegistry.Instance.register_callback("Test.count", (_, _) => clicks++);
        SceneObject button = Nodes.node("Button",
            new OnClickRepeater { Delay = 1, ClickRate = 0.5f },
            new OnClickUseCallbackRegistry { m_callback_name = "Test.count", m_use_default_registry = true }).place();

        // With a delay of 1 s and a rate of 0.5 s, clicks fall at 1, 1.5 and 2 s. Releasing at
        // 2.25 s stays clear of the next one at 2.5 s, and the 2 s played afterwards would show
        // any click that came after the release.
        button.send_message("on_press", true);
        play(2.25f);
        button.send_message("on_press", false);
        play(2);

        Assert.Equal(3, clicks);
    }

    [Fact]
    public void clicks_switch_off_play_report_and_tell_code_of_themselves()
    {
        Spinner spinner = new();
        Animation animation = new() { Clip = new AnimationClip("Bounce", 1) };
        OnClickRegisterMetrics metrics = new() { m_button_id = "Collect", m_named_value_param = "Test.Coins" };
        NamedValueRegistry.Root.set_int("Test.Coins", 12);
        int actions = 0;
        UIButtonAction action = new();
        action.m_button_action += () => actions++;
        var dialog = Nodes.node("Shop", new DialogBase { m_name = "DialogShop" }, Nodes.node("Button", spinner, animation, metrics, action,
            new OnClickDisableComponent { m_components_to_disable = [spinner] },
            new OnClickPlayAnimation { m_animation_to_play = animation })).place();
        List<string> reported = [];
        void report(string name, string subtype_2, string subtype_3, string type, string button, string value) =>
            reported.Add($"{name} {subtype_2} {type} {button} {value}");

        OnClickRegisterMetrics.on_click_event += report;
        try
        {
            dialog.get_component_in_children<UIButtonAction>()!.SceneObject.send_message("on_click");
        }
        finally
        {
            OnClickRegisterMetrics.on_click_event -= report;
        }
        // The message is bypassed here and the method called directly, so the count stays at 1
        // only if on_click itself heeds Enabled.
        action.Enabled = false;
        action.on_click();

        Assert.Equal((false, true, 1), (spinner.Enabled, animation.is_playing("Bounce"), actions));
        Assert.Equal(["Pressed Dialogs DialogShop Collect Test.Coins:12"], reported);
    }

    sealed class Spinner : Component;
}
