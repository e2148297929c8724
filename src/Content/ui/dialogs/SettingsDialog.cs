/*
 * Builds the settings dialog from the shared kit: a column of setting rows, a column of buttons,
 * partly supplied by other classes, and a row of page links. The behaviour sits in the components
 * hung on the controls, so a new option needs a component of its own and a row in build.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The player's options, and the ways to reach the studio.</summary>
static class SettingsDialog
{
    public const string PATH = "Dialogs/Settings";

    public static SceneObject build() =>
        dialog("Settings",
            column(14,
                switch_row("Sound", Icons.Music, new VolumeCheckbox()),
                slider_row("Volume", new VolumeSlider()),
                switch_row("Vibration", Icons.Vibration, new VibrationCheckbox()),
                switch_row("Notifications", Icons.Bell, new NotificationsCheckbox())),
            column(14,
                PlayGamesDialogs.settings_button(),
                CloudSaveContent.settings_buttons(),
                button("Send Feedback", tone: Palette.Orange, icon: Icons.Mail, width: CONTENT_WIDTH, height: 112)
                    .calls("Menus.send_feedback_button_pressed_receiver",
                        (int)ScreenFeedback.ScreenFeedbackSource.SettingsScreen)),
            row(
                link("Privacy Policy", OnClickOpenURL.URLType.PrivacyPolicy),
                link("Terms of Service", OnClickOpenURL.URLType.TermsOfService)))
        .as_dialog("Settings", back_stop: true);

    /// <summary>
    /// The component goes on the toggle and not on the row around it, and build makes a new one for
    /// each row.
    /// </summary>
    static SceneObject switch_row(string title, string icon_name, SettingCheckbox setting) =>
        list_row(icon_name, title, toggle(title, inverted: true).with(setting));

    /// <summary>
    /// Only m_url_type tells one link from the other; the title is just what is shown.
    /// </summary>
    static SceneObject link(string title, OnClickOpenURL.URLType page) =>
        button(title, tone: Palette.Purple, width: 376, height: 100).with(new OnClickOpenURL { m_url_type = page });
}
