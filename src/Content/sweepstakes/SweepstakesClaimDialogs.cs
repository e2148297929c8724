/*
 * Builds the dialogs of a sweepstakes win: a form for the winner's details, three follow-up steps,
 * a view of a prize already claimed, and its receipt. `register` gives the catalog a builder for
 * each path, and the form and the prize view hold ids of the dialogs that they lead to, made from
 * those same paths. The layouts keep no state of their own: they bind to named values and
 * callbacks by string, and these decide which parts show. The form and its steps share one prefix,
 * so they read the same waiting flag, while the prize view and receipt have prefixes of their own.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The winner's claim: the form of details with its agreement, and the three steps that it leads to.</summary>
static class SweepstakesClaimDialogs
{
    /// <summary>
    /// Each path serves twice: as the catalog's key in `register`, and, for dialogs opened from
    /// another, as the source of the id given to the opener. Using the constant in both places
    /// keeps the two matched.
    /// </summary>
    public const string CLAIM_PATH = "Dialogs/SweepstakesWinnerAffidavit", CONFIRM_ADDRESS_PATH = "Dialogs/SweepstakesSendVerification",
        CLAIM_PRIZE_PATH = "Dialogs/SweepstakesSendPrize", TAX_FORM_PATH = "Dialogs/SweepstakesSendTaxForm",
        CLAIMED_PRIZE_PATH = "Dialogs/SweepstakesClaimedPrize", CLAIMED_PRIZE_CONFIRMATION_PATH = "Dialogs/SweepstakesClaimedPrizeConfirmation";

    /// <summary>
    /// Both prefixes end in a dot, so a value's name is appended as it is: `CLAIMED + "RewardName"`
    /// gives "SweepstakesClaimedPrize.RewardName".
    /// </summary>
    const string CLAIMED = "SweepstakesClaimedPrize.", CONFIRMATION = "SweepstakesClaimedPrizeConfirmation.";

    /// <summary>
    /// Prefixes both the named values and the callbacks of the form and its three steps. Renaming
    /// it breaks these bindings unless the code that publishes them changes too.
    /// </summary>
    const string AFFIDAVIT = "Sweepstakes.WinnerAffidavit.";
    /// <summary>
    /// Ends the texts of two steps, opens the note in `kept_here` and closes the receipt, so its
    /// wording must read well in each of those places.
    /// </summary>
    const string NOTHING_SENT = "No mail is sent: your claim moves on by itself.";

    /// <summary>
    /// The catalog receives functions, not finished dialogs, so a builder's inputs and dialog
    /// component are created when the catalog calls it.
    /// </summary>
    public static void register(Catalog catalog)
    {
        catalog.add(CLAIM_PATH, claim);
        // The callback is given without its prefix, which `step` adds: this button calls
        // "Sweepstakes.WinnerAffidavit.OnSendVerificationEmailClick".
        catalog.add(CONFIRM_ADDRESS_PATH, () => step("Confirm Your Details", Icons.Mail,
            "We'll confirm this address for your prize. " + NOTHING_SENT, "Confirm", "OnSendVerificationEmailClick", "SweepstakesSendVerification"));
        catalog.add(CLAIM_PRIZE_PATH, () => step("Claim Your Prize", Icons.Gift,
            "Your details are confirmed. Claim your prize now!", "Claim", "OnSendPromoCodeEmailClick", "SweepstakesSendPrize"));
        catalog.add(CLAIMED_PRIZE_PATH, claimed_prize);
        catalog.add(CLAIMED_PRIZE_CONFIRMATION_PATH, claimed_prize_confirmation);
        catalog.add(TAX_FORM_PATH, () => step("Tax Form", Icons.Tasks,
            "Prizes above this year's limit need a tax form first. " + NOTHING_SENT, "Request Form", "OnSendW9EmailClick", "SweepstakesSendTaxForm"));
    }

    static SceneObject claim()
    {
        // The inputs come first because they are used twice: the form component needs their
        // `UIInput` parts, and the layout below needs the objects that carry them. A second call
        // to `details` for the layout would show fields that the form does not read.
        var (full_name, email) = details();
        // The three ids let the form open whichever step the claim needs next.
        DialogSweepstakesWinnerAffidavit form = new()
        {
            m_full_name_input_field = full_name.the<UIInput>(),
            m_email_input_field = email.the<UIInput>(),
            m_send_verify_email_confirmation_dialog = Ids.of(CONFIRM_ADDRESS_PATH),
            m_send_claim_prize_email_dialog = Ids.of(CLAIM_PRIZE_PATH),
            m_send_w9_email_dialog = Ids.of(TAX_FORM_PATH),
        };
        // The whole row is the button, so a tap on the sentence counts as well as one on the box.
        // The tick follows a named value and is not set here, so it appears only once the
        // callback's side has changed that value.
        SceneObject agreement = pressable("Agreement", row(14,
                    sprite(Art.Field, 64, 64).with(icon(Icons.Check, 56).when(AFFIDAVIT + "Agreementchecked")),
                    label("I confirm that these details are mine and accept the official rules.", Lettering.Caption, 560, 90, Pivot.Left)))
            .calls(AFFIDAVIT + "OnCheckmarkClicked");
        // `AwardType` picks one of two sets of pieces: 0 shows the premium currency's icon and
        // amount, 1 the card's picture, its value and the note that it is simulated. An amount of
        // 25 thus reads as 25 of the currency or as "$25 Gift Card". Another number would show
        // neither set, so a new kind of award needs pieces of its own.
        return dialog("You Won!", Palette.Green, "CloseDialog", form,
                row(20,
                    icon(Premium.Icon, 120).when_equal(AFFIDAVIT + "AwardType", 0),
                    sprite(SweepstakesArt.DailyDollarCard, 170, 106).showing_sprite(AFFIDAVIT + "SpriteName").when_equal(AFFIDAVIT + "AwardType", 1),
                    column(0,
                        label("", Lettering.Title.sized(62).golden(), 480, align: Pivot.Left).showing(AFFIDAVIT + "AwardAmount", "{0} " + Premium.Plural)
                            .when_equal(AFFIDAVIT + "AwardType", 0),
                        label("", Lettering.Title.sized(62).golden(), 480, align: Pivot.Left).showing(AFFIDAVIT + "AwardAmount", "${0} Gift Card")
                            .when_equal(AFFIDAVIT + "AwardType", 1),
                        label("Simulated gift card: nothing is sent", Lettering.Caption, 480, align: Pivot.Left).when_equal(AFFIDAVIT + "AwardType", 1),
                        label("", Lettering.Caption, 480, align: Pivot.Left).showing(AFFIDAVIT + "DrawingDate", "Drawn {0}"),
                        label("", Lettering.Caption, 480, align: Pivot.Left).showing(AFFIDAVIT + "ClaimTimer", "Claim within {0}"))),
                field("Full name", full_name, "OnInvalidFullNameClick", "FullNameInvalid", "Please enter your first and last name"),
                field("E-mail address", email, "OnInvalidEmailClick", "EmailInvalid", "Please enter a valid e-mail address"),
                agreement,
                label("Please tick the box and check your details.", Lettering.Caption.colored(Palette.Red.Main), 700)
                    .when(AFFIDAVIT + "IsDataInvalid"),
                or_spinner(button("Submit", AFFIDAVIT + "OnSubmitPersonalInfoClick", Palette.Green, width: 420), AFFIDAVIT + "WaitingOnServer"),
                kept_here())
            .as_dialog("SweepstakesWinnerAffidavit");
    }

    /// <summary>A prize whose claim is under way or done, with the details on record and the two resends.</summary>
    static SceneObject claimed_prize()
    {
        // A new pair of inputs, separate from the form's. As in `claim`, the same two objects go
        // to the dialog component and into the layout.
        var (full_name, email) = details();
        DialogSweepstakesClaimedPrize prize = new()
        {
            m_input_email = email.the<UIInput>(),
            m_input_name = full_name.the<UIInput>(),
            m_claimed_prize_confirmation_dialog = Ids.of(CLAIMED_PRIZE_CONFIRMATION_PATH),
        };
        // Both resends watch this one waiting value, so whichever is on show gives way to its
        // spinner while an answer is due.
        const string STATE = CLAIMED + "CurrentState", WAITING = DialogSweepstakesClaimedPrize.WAITING_FOR_SERVER;
        SceneObject resend(string text, string callback, string name) =>
            or_spinner(button(text, callback, Palette.Green, width: 520).named(name), WAITING);
        // The claim's state is compared as a number. Below `Claimed`, the player sees that details
        // are being confirmed and may submit them again; at exactly `Claimed`, the credited line
        // and the receipt check replace these. A state numbered above `Claimed` would show neither
        // pair, so the order of `ClaimState` matters here.
        return dialog("Your Prize", Palette.Orange, "CloseDialog", prize,
                row(20,
                    icon(Icons.ShoverDollar, 120).when_equal(CLAIMED + "RewardType", SweepstakesClientManager.AWARD_TYPE_PREMIUM_CURRENCY),
                    sprite(SweepstakesArt.DailyDollarCard, 170, 106).showing_sprite(CLAIMED + "GiftCardSpriteName")
                        .when_equal(CLAIMED + "RewardType", SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD),
                    column(0,
                        label("", Lettering.Title.sized(58).golden(), 480, align: Pivot.Left).showing(CLAIMED + "RewardName"),
                        label("", Lettering.Caption, 480, align: Pivot.Left).showing(CLAIMED + "DrawingDate", "Drawn {0}"),
                        label("Claimed: credited in the game", Lettering.Caption.colored(Palette.Green.Dark), 480, align: Pivot.Left)
                            .when_equal(STATE, (int)ClaimState.Claimed),
                        label("Your details are being confirmed", Lettering.Caption.colored(Palette.Blue.Dark), 480, align: Pivot.Left)
                            .when_below(STATE, (int)ClaimState.Claimed))),
                column(4, label("Full name", Lettering.Caption, 700, align: Pivot.Left), full_name),
                column(4, label("E-mail address", Lettering.Caption, 700, align: Pivot.Left), email),
                resend("Submit Details Again", "Sweepstakes.OnResendValidationEmailClick", "ResendDetails")
                    .when_below(STATE, (int)ClaimState.Claimed),
                resend("Check Prize Receipt", "Sweepstakes.OnResendClaimedPrizeEmailClick", "ResendPrize")
                    .when_equal(STATE, (int)ClaimState.Claimed),
                kept_here())
            .as_dialog("SweepstakesClaimedPrize");
    }

    /// <summary>
    /// The names after the text fill its places in order: `ResentText` goes to {0} and
    /// `StoredEmail` to {1}. Swapping them would swap the words in the sentence.
    /// </summary>
    static SceneObject claimed_prize_confirmation() =>
        dialog("Receipt on Record", Palette.Blue, "CloseDialog",
                new DialogSweepstakesClaimedPrizeConfirmation(),
                showcase(Icons.Check, 200),
                label("", Lettering.Body, CONTENT_WIDTH, 200).showing_all("Your {0} for {1} is on record. " + NOTHING_SENT,
                    CONFIRMATION + "ResentText", CONFIRMATION + "StoredEmail"),
                button("OK", "CloseDialog", Palette.Green, width: 280))
            .as_dialog("SweepstakesClaimedPrizeConfirmation");

    /// <summary>The winner's name and address, as long as the form takes them.</summary>
    static (SceneObject FullName, SceneObject Email) details()
    {
        // Both dialogs take the form's own placeholder constants, so an empty field looks the same
        // in each.
        SceneObject full_name = input("FullName", DialogSweepstakesWinnerAffidavit.FULL_NAME_PLACEHOLDER, 700),
            email = input("Email", DialogSweepstakesWinnerAffidavit.EMAIL_PLACEHOLDER, 700);
        // The limit belongs to the `UIInput` component, so it is set after `input` has built the
        // object. It holds in both dialogs, as both get their fields here.
        full_name.the<UIInput>().CharacterLimit = 128;
        email.the<UIInput>().CharacterLimit = 128;
        return (full_name, email);
    }

    /// <summary>A button that gives way to a spinner while the backend's answer is awaited.</summary>
    static SceneObject or_spinner(SceneObject button, string waiting) =>
        area(CONTENT_WIDTH, 130, button.unless(waiting), spinner(110).when(waiting));

    /// <summary>
    /// Closes both the form and the prize view. Its words describe how the details are kept, so a
    /// change to that storage calls for a change to this text.
    /// </summary>
    static SceneObject kept_here() =>
        label(NOTHING_SENT + " Your details stay on this device, enciphered.", Lettering.Caption.sized(30), CONTENT_WIDTH, 90);

    /// <summary>A field under its caption. What is wrong with it takes the caption's place, so that both stay in sight.</summary>
    static SceneObject field(string caption, SceneObject input, string dismiss, string invalid, string problem) =>
        column(4,
            area(700, 52,
                label(caption, Lettering.Caption, 700, align: Pivot.Left).unless(AFFIDAVIT + invalid),
                pressable(invalid, row(10, icon(Icons.Warning, 48),
                        label(problem, Lettering.Caption.colored(Palette.Red.Main), 642, 52, Pivot.Left)), AFFIDAVIT + dismiss)
                    .when(AFFIDAVIT + invalid)),
            input);

    /// <summary>
    /// One area of fixed height holds the button, the spinner and the closing message, so the
    /// dialog keeps its size as they change places. The button needs both flags off: it goes while
    /// an answer is awaited and stays away once the request has been sent, which prevents a second
    /// press. The dialog's own close and the OK button share one callback, so both ways out end the
    /// step alike.
    /// </summary>
    static SceneObject step(string title, string icon_name, string text, string action, string callback, string name) =>
        dialog(title, Palette.Blue, AFFIDAVIT + "OnCloseSendEmailDialog",
                showcase(icon_name, 200),
                label(text, Lettering.Body, CONTENT_WIDTH, 160),
                area(CONTENT_WIDTH, 130,
                    button(action, AFFIDAVIT + callback, Palette.Green, width: 440).unless(AFFIDAVIT + "HasEmailRequestBeenSent")
                        .unless(AFFIDAVIT + "WaitingOnServer"),
                    spinner(110).when(AFFIDAVIT + "WaitingOnServer"),
                    column(8,
                        label("Done! Check your winnings for the claim's progress.", Lettering.Body.colored(Palette.Green.Dark), CONTENT_WIDTH, 110),
                        button("OK", AFFIDAVIT + "OnCloseSendEmailDialog", width: 280, height: 100)).when(AFFIDAVIT + "HasEmailRequestBeenSent")))
            .as_dialog(name);
}
