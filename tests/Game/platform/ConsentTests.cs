/*
 * Follows the consent dialog through several starts of the game and checks when it is shown, what
 * it says and which answers are reported. The helper start sets the message version and
 * advertising id and initialises the manager; ask_and_press answers the dialog on top of the
 * phone's display. Answers gather in m_answers.
 */
using CoinShover.Phone;

namespace CoinShover.Tests;

/// <summary>Consent, asked through the phone's dialog.</summary>
public sealed class ConsentTests : ConfigTest
{
    readonly List<bool> m_answers = [];

    [Fact]
    public void consent_is_asked_until_given_and_again_for_a_new_version_or_advertising_id()
    {
        Handset.install(online: true);
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        (ABVariables.GDPR_PROMPT_ENABLED.Value, ABVariables.GDPR_DECLINE_BUTTON_ENABLED.Value) = (true, true);
        start(version: 3, advertising_id: "first");

        Assert.StartsWith("Coin Shover is a free game", ask_and_press("Decline"));
        Assert.StartsWith("Coin Shover is a free game", ask_and_press("Accept"));
        start(version: 3, advertising_id: "first");
        TermsOfServiceManager.OnGDPRPermissionObtained += m_answers.Add;
        Assert.Null(Handset.Display.Top);
        // False comes from Decline, after which the dialog returned without a new start. The
        // restart with the same version and id showed none.
        Assert.Equal([false, true, true], m_answers);

        start(version: 4, advertising_id: "first");
        Assert.StartsWith("We have updated", ask_and_press("Accept"));
        start(version: 4, advertising_id: "second");
        Assert.StartsWith("Coin Shover is a free game", ask_and_press("Accept"));
        // Four dialogs were answered; the start with nothing changed added no request.
        Assert.Equal(4, TermsOfServiceManager.TotalGDPRRequests);
    }

    /// <summary>
    /// Gold gets a blank before it, 7 Seas does not because it begins with a digit, and an empty
    /// flavour adds nothing.
    /// </summary>
    [Theory]
    [InlineData("", "Coin Shover is a free game")]
    [InlineData("Gold", "Coin Shover Gold is a free game")]
    [InlineData("7 Seas", "Coin Shover7 Seas is a free game")]
    public void a_flavour_named_with_a_letter_is_set_apart_by_a_blank(string flavor, string expected) =>
        Assert.Equal(expected, TermsOfServiceManager.consent_text("Coin Shover", flavor, " is a free game"));

    static void start(int version, string advertising_id)
    {
        // The version and id must be in place, and the stack resolved, before initialize decides
        // whether to ask.
        ABVariables.GDPR_MESSAGE_VERSION.Value = version;
        RemoteConfig.Instance.resolve_stack();
        UserIDs.AdvertiserID = advertising_id;
        TermsOfServiceManager.initialize(local_control_enabled: false);
    }

    /// <summary>Returns what the dialog said.</summary>
    string ask_and_press(string button)
    {
        TermsOfServiceManager.OnGDPRPermissionObtained += m_answers.Add;
        Sheet dialog = Handset.Display.Top!;
        // Closed before its handler runs, so that a dialog opened by the handler is on top for the
        // next call.
        Handset.Display.close(dialog);
        dialog.Buttons.Single(candidate => candidate.Text == button).OnPress!();
        frames();
        return dialog.Message;
    }
}
