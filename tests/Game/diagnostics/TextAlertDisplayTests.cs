/*
 * Checks how alerts queue, flash and share taps with another overlay, by running frames and
 * reading the screen after each. The alert display is a shared instance that shows nothing until
 * it is initialized, so each test initializes it first.
 */
namespace CoinShover.Tests;

public sealed class TextAlertDisplayTests : OverlayTest
{
    [Fact]
    public void alerts_show_in_turn_for_51_waits_and_flash_on_every_sixth()
    {
        TextAlertDisplay alerts = TextAlertDisplay.Instance;
        alerts.display_debug_alert("Too early");
        alerts.initialize();
        alerts.display_debug_alert("One");
        alerts.display_debug_alert("Two", flashing_enabled: true);

        // Each of these frames outlasts one wait.
        List<(string Text, Color Color)> seen = [];
        // Two alerts of 51 frames fill 102 of the 120, so the rest prove that nothing is shown
        // afterwards.
        for (int i = 0; i < 120; i++)
        {
            FrameLoop.run_frame(0.11f);
            seen.AddRange(ScreenReader.texts().Select(text => (text, alerts.CurrentColor)));
        }
        // For "Two", i from 0 to 5 gives red, 6 to 11 cyan, 12 to 17 red again.
        Assert.Equal(
            [.. Enumerable.Repeat(("One", Color.Red), 51), .. Enumerable.Range(0, 51).Select(i => ("Two", i / 6 % 2 == 0 ? Color.Red : Color.Cyan))],
            seen);
    }

    [Fact]
    public void the_top_overlay_alone_takes_a_tap()
    {
        TextAlertDisplay.Instance.initialize();
        TextAlertDisplay.Instance.display_debug_alert("Under");
        play(0.2f);
        int taps = 0;
        // Puts the quick button over the alert, so that one tap could reach both.
        DebugMenuOptions.Instance.m_debug_quick_display_percentage_position = new Vector2(0.4f, 0.5f);
        DebugMenuQuickContextButton.Instance.set_quick_button_action("Skip this dialog", () => taps++);

        press("DebugMenuQuickContext.Button");
        Assert.Equal((1, "Under"), (taps, TextAlertDisplay.Instance.CurrentText));
        DebugMenuQuickContextButton.Instance.clear_quick_button();
        press("TextAlertDisplay");
        Assert.Empty(ScreenReader.texts());
        Assert.True(InputManager.Instance.is_input_valid(Screen.Size * new Vector2(0.5f, 0.48f)));
    }
}
