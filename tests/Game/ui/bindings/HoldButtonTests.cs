/*
 * Sends a hold button the raw press, drag and click messages and records which of its events fire,
 * in order. One second is the hold threshold, so 0.5 and 1.5 seconds fall on either side of it.
 */
namespace CoinShover.Tests;

public sealed class HoldButtonTests : ComponentTest
{
    [Theory]
    [InlineData(0.5f, false, true, "press release"), InlineData(1.5f, false, true, "press hold release")]
    [InlineData(0.5f, true, true, "press out"), InlineData(1.5f, false, false, "refusal")]
    public void a_hold_button_tells_presses_apart_and_never_clicks(float seconds, bool drags_out, bool available, string expected)
    {
        List<string> heard = [];
        UIButtonHold button = new() { m_duration_hold = 1, IsAvailable = available };
        (List<EventDelegate> List, string Word)[] reports =
        [
            (button.OnPressEvents, "press"), (button.OnHoldEvents, "hold"), (button.OnReleaseEvents, "release"),
            (button.OnDragOutEvents, "out"), (button.OnUnavailableClick, "refusal"), (button.OnClick, "click"),
        ];
        foreach (var (list, word) in reports)
            list.add(() => heard.Add(word));
        var subject = placed(new UISprite(), button);

        subject.send_message("on_press", true);
        play(seconds);
        if (drags_out)
            subject.send_message("on_drag_out");
        // Release and click are sent in every case. After a drag out the release goes unreported,
        // and an unavailable button answers the whole sequence with a single refusal.
        subject.send_message("on_press", false);
        subject.send_message("on_click");
        play(1);

        Assert.Equal(expected, string.Join(' ', heard));
    }
}
