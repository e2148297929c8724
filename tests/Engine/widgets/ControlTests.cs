/*
 * Drives buttons, toggles, sliders, text inputs, callback lists and position tweens with simulated
 * touches, keys and frames, and checks what their callbacks report. Most callbacks append to
 * m_heard, so one comparison at the end of a test checks both which of them ran and in what order.
 * The inherited show and touch run frames after they act, so the widgets have been updated before
 * the next assertion.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class ControlTests : WidgetTest
{
    readonly List<string> m_heard = [];

    [Fact]
    public void an_unavailable_button_answers_in_its_own_way_but_not_in_the_frame_of_the_change()
    {
        UIButton button = show(Kit.button("Buy")).the<UIButton>();
        button.UnavailablePressedSprite = Art.button(Palette.Red);
        button.OnClick.add(() => m_heard.Add("click"));
        button.OnUnavailableClick.add(() => m_heard.Add("refused"));
        string sprite() => ((UISprite)button.Target!).SpriteName;

        button.IsAvailable = false;
        // Called before a frame has run since the change, this click adds nothing; the only
        // "refused" comes from the touch after it.
        button.on_click();
        touch(0, 0, down: true);
        Assert.Equal("ButtonRed", sprite());
        touch(0, 0, down: false);
        Assert.Equal("ButtonGray", sprite());
        button.IsAvailable = true;
        tap();
        Assert.Equal("ButtonGreen", sprite());
        button.IsEnabled = false;
        tap();
        Assert.Equal(["refused", "click"], m_heard);
    }

    [Fact]
    public void toggles_and_sliders_report_changes_but_not_their_first_value()
    {
        UIToggle toggle = Kit.toggle("Sound").at(0, 300).copy(Root.Transform).the<UIToggle>();
        UISlider slider = Kit.slider("Volume").copy(Root.Transform).the<UISlider>();
        toggle.OnChange.add(() => m_heard.Add($"{UIToggle.Current!.Value}"));
        slider.OnChange.add(() => m_heard.Add($"{UISlider.Current!.Value}"));
        (toggle.Value, slider.NumberOfSteps, slider.Value) = (true, 11, 0.2f);
        frames(2);
        tap(0, 300);
        // Eleven steps lie 0.1 apart, so a press just right of the middle snaps to 0.5. The finger
        // then leaves the slider while still down, and the value stops at 1.
        touch(10, 0, down: true);
        touch(900, 400, down: true);
        Assert.Equal(["False", "0.5", "1"], m_heard);
    }

    [Fact]
    public void an_input_takes_validated_text_only_while_it_is_selected()
    {
        SceneObject field = show(Kit.input("Address", "you@example.com"));
        UIInput input = field.the<UIInput>();
        input.OnValidate = (_, _, added) => added == ' ' ? '\0' : added;
        Input.feed_text("unheard");
        frames();
        Assert.Equal(["you@example.com"], ScreenReader.texts());

        tap();
        // The validator drops the space, "[-]" shows as typed instead of acting as markup, and one
        // Backspace removes both halves of the emoji.
        Input.feed_text("a b[-]😀");
        frames();
        Input.feed_key(Key.Backspace, down: true);
        frames();
        Assert.Equal(["ab[-]"], ScreenReader.texts());
        Assert.True(UIInput.IsInputActive);
        field.destroy_now();
        Assert.False(UIInput.IsInputActive);
    }

    [Fact]
    public void a_callback_that_throws_stops_no_other_and_a_one_shot_runs_once()
    {
        // The one-shot leaves the list although it throws, so the second run logs no further
        // error.
        List<EventDelegate> list = [new(() => throw new IOException("outer", new IOException("inner")), one_shot: true)];
        list.add(() => m_heard.Add("ran"));
        EventDelegate.execute(list);
        EventDelegate.execute(list);
        Assert.Equal(["ran", "ran"], m_heard);
        Assert.Equal(["outer\n\ninner"], take_logged(LogType.Error));
    }

    [Fact]
    public void a_tween_waits_plays_reports_and_comes_back_on_real_time()
    {
        Time.Scale = 0;
        TweenPosition tween = show(node("Toast", new TweenPosition { To = new(100, 0, 0), Delay = 0.5f })).the<TweenPosition>();
        tween.OnFinished.add(() => m_heard.Add($"{tween.Value.X}"));
        // Half of this second is spent on the delay, which leaves the tween halfway to 100.
        play(1);
        Assert.Equal(50, tween.Value.X, tolerance: 2f);
        play(1);
        Assert.False(tween.Enabled);
        tween.play_reverse();
        play(2);
        Assert.Equal(["100", "0"], m_heard);
    }
}
