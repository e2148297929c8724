using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The loading scene's dialog that asks an iPhone's owner for leave to track for advertising, with its four faces:
/// the question before the system's own, two that send one who declined to the settings, and how to get there.
/// </summary>
static class AdTrackingPrompt
{
    const string FACE = "IOSAdTracking.VisualState", MAIN_TEXT = "IOSAdTracking.MainText";

    /// <summary>Only an iPhone asks, so only its loading scene holds the dialog.</summary>
    public static SceneObject? dialog_if_asked() => Platforms.IsiOS ? dialog_layer() : null;

    static SceneObject dialog_layer() => layer("AdTracking", dimmer(),
        face(IOSAdTrackingManager.VisualState.Display, dialog("Keep It Free", Palette.Purple, close: null,
            showcase(Icons.Heart, 240),
            text("").showing(MAIN_TEXT),
            row(button("No Thanks", IOSAdTrackingManager.ON_DISPLAY_RESULT, Palette.Decline, width: 376)
                    .showing("IOSAdTracking.DenyButtonText"),
                button("Continue", width: 376).calls(IOSAdTrackingManager.ON_DISPLAY_RESULT, 1)
                    .showing("IOSAdTracking.AcceptButtonText")))),
        face(IOSAdTrackingManager.VisualState.DirectResurface,
            to_settings(IOSAdTrackingManager.ON_DIRECT_RESURFACE_RESULT, "Settings")),
        face(IOSAdTrackingManager.VisualState.Resurface, to_settings(IOSAdTrackingManager.ON_RESURFACE_RESULT, "Teach me how!")),
        face(IOSAdTrackingManager.VisualState.ResurfaceInstructions,
            dialog("How To", Palette.Purple, IOSAdTrackingManager.ON_RESURFACE_INSTRUCTIONS_RESULT,
                showcase(Icons.Gear, 200),
                text("1.  Open your phone's [E88A0C]Settings[-].\n2.  Tap [E88A0C]Privacy[-], then [E88A0C]Tracking[-].\n"
                    + "3.  Turn on [E88A0C]Coin Shover[-].", Lettering.Body, align: Pivot.Left),
                button("Got It", IOSAdTrackingManager.ON_RESURFACE_INSTRUCTIONS_RESULT, width: 440))))
        .at(0, 0, -900).inactive();

    /// <summary>
    /// One button, whose words the configuration gives; closing the dialog is the other answer. A line of its own first
    /// says why it asks, so that the configured instruction under it reads as the way to change that.
    /// </summary>
    static SceneObject to_settings(string answer, string button_text) =>
        dialog("App Tracking", Palette.Purple, answer,
            showcase(Icons.Gear, 220),
            text("App tracking is off, so the ads you see can't suit you.", Lettering.Heading.sized(44)).named("Why"),
            text("").showing(MAIN_TEXT),
            button(button_text, icon: Icons.Gear, width: 520).calls(answer, 1).showing("IOSAdTracking.SingleButtonText"));

    static SceneObject face(IOSAdTrackingManager.VisualState state, SceneObject dialog) => dialog.when_equal(FACE, (int)state);
}
