/*
 * Declares settings that each pair a string key with the default passed at construction. Each
 * field is one typed object, built once when the class's static fields initialise. The key, not
 * the field name, identifies the setting, so a field can be renamed freely while an edited key
 * loses any value held under the old one. No initialiser reads another variable, so declaration
 * order does not matter.
 */
namespace CoinShover;

// Consent, notifications, feedback mail, rating and updates.
public static partial class ABVariables
{
    public static readonly ABVariableBool
        LOCAL_NOTIFICATIONS_ENABLED = new("Plinth.LocalNotifications.Enabled", true);

    public static readonly ABVariableBool
        SWEEPSTAKES_ENABLED = new("Plinth.Sweepstakes.Enabled", false),
        SWEEPSTAKES_ENABLED_GLOBAL = new("Plinth.Sweepstakes.EnabledGlobal", false);
    public static readonly ABVariableString
        SWEEPSTAKES_FILTER_TAG = new("Plinth.Sweepstakes.FilterTag", "disabled");

    /// <summary>
    /// The two switches are separate: turning on the prompt alone still leaves the decline button
    /// off.
    /// </summary>
    public static readonly ABVariableBool
        GDPR_PROMPT_ENABLED = new("Plinth.GDPR.PermissionDialogEnabled", false),
        GDPR_DECLINE_BUTTON_ENABLED = new("Plinth.GDPR.ButtonDeclineEnabled", false);
    public static readonly ABVariableInt
        GDPR_MESSAGE_VERSION = new("Plinth.GDPR.MessageVersion", 0);
    /// <summary>
    /// The message opens with a space and a verb, so the game's name must go directly before it.
    /// The update text is complete as it stands.
    /// </summary>
    public static readonly ABVariableString
        GDPR_MESSAGE_TEXT = new(
            "Plinth.GDPR.MessageText",
            " is a free game that is supported by the ads we and others display. To do this, we work with a variety of "
            + "online advertising partners who collect data from users of our games and other games to show you ads that "
            + "are relevant to your interests. Do not install or launch our games unless you consent to this use and "
            + "sharing of data, as further explained in our Privacy Policy. "
            + Deployment.PRIVACY_POLICY_URL),
        GDPR_UPDATE_TEXT = new(
            "Plinth.GDPR.UpdateText",
            "We have updated our Privacy Policy.  Please take a few minutes to review these updates before "
            + "continuing.  By Accepting, you acknowledge and consent to our updated Privacy Policy.  "
            + Deployment.PRIVACY_POLICY_URL);

    public static readonly ABVariableInt
        FEEDBACK_FAIL_LIMIT = new("Feedback.FailLimit", 3),
        FEEDBACK_SENDER_PORT = new("Feedback.SenderPort", 587);
    public static readonly ABVariableString
        FEEDBACK_RECIPIENT_EMAIL = new("Feedback.RecipientEmail", Deployment.SUPPORT_ADDRESS),
        FEEDBACK_SENDER_EMAIL = new("Feedback.SenderEmail", Deployment.FEEDBACK_SENDER_ADDRESS),
        FEEDBACK_SENDER_HOST = new("Feedback.SenderHost", Deployment.MAIL_HOST),
        FEEDBACK_SENDER_PASSWORD = new("Feedback.SenderPassword", ""),
        FEEDBACK_SENDER_USER_NAME = new("Feedback.SenderUserName", "");

    public static readonly ABVariableBool
        RATE_US_ENABLED = new("RateUs.RatesUs2", false);
    public static readonly ABVariableInt
        RATE_US_LEVEL_UNLOCK = new("RateUs.LevelUnlock", 10),
        RATE_US_PRIZE_LARGE = new("RateUs.Prize", 15),
        RATE_US_PRIZE_SMALL = new("RateUs.SmallPrize", 10);

    public static readonly ABVariableString
        LOCALIZATION_OVERRIDE_VARIANT = new("Localization.OverrideVariant", "");

    /// <summary>
    /// Compare this as a float or with a tolerance, since 24.3f does not equal the double 24.3. A
    /// version 24.10 would become 24.1 and sort below 24.3.
    /// </summary>
    public static readonly ABVariableFloat
        PXV_GP_DATA_GAME_UPDATE_VERSION = new("Data.GameUpdateVersion", 24.3f);
}
