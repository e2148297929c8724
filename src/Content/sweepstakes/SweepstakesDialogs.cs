/*
 * Builds the dialogs from Kit pieces and leaves their behaviour to callbacks and values addressed
 * by name. Buttons carry the name of a callback, labels show a named value, and conditions on such
 * values decide which parts are visible, so one built dialog can pass through several states
 * without being rebuilt. Two dialogs also carry a component of their own, for the name and for the
 * rules. The plain messages share one helper, and the welcome-back offer is a bare area, not a
 * dialog of its own.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The sweepstakes' smaller dialogs: the display name, how it works, the doubling offer and the notices.</summary>
static class SweepstakesDialogs
{
    /// <summary>
    /// The number of the rules page on show. It is compared with each page's position in the array,
    /// so the first page is 0.
    /// </summary>
    const string RULES_MODE = "Sweepstakes.HowItWorks.RulesMode";

    /// <summary>
    /// Passed to the dialog component as its generated names. The longest, GoldenPusher, has 12
    /// characters and so fits the input's limit of 20; a new name should fit it too.
    /// </summary>
    static readonly string[] s_offered_names =
    [
        "LuckyShover", "CoinCaptain", "RiziRunner", "PrizeHunter", "TicketTamer", "GoldenPusher", "DrumRoller", "JackpotJay",
    ];

    /// <summary>
    /// Holds two views in one area, the name form and the warning that a name is required, and
    /// NameRequiredEnabled shows exactly one of them. Closing goes through OnCloseClick and not
    /// plain CloseDialog, which leaves the handler to decide between the warning and leaving.
    /// </summary>
    public static SceneObject submit_name()
    {
        // Kept in a variable because the same object is needed twice: its UIInput goes to the
        // component, and the object itself goes into the form. A second input built for the layout
        // would leave the component reading a field that the player can't see.
        SceneObject name = input("Name", "Your name", 640);
        name.the<UIInput>().CharacterLimit = 20;
        DialogSubmitName dialog = new() { m_input_name = name.the<UIInput>(), m_auto_generated_names = s_offered_names };
        // The error lines are nested: InvalidName shows the pair, and the smaller line also needs
        // a reason to be present, so a failure without one shows only the main message. Both
        // views' buttons call OnSubmitClick, so its handler has to cope with being called from the
        // warning as well as from the form. The transition ignores the time scale so that it still
        // plays while game time is stopped.
        return Kit.dialog("Your Name", Palette.Blue, "Sweepstakes.SubmitName.OnCloseClick", dialog,
                showcase(Icons.Crown, 200),
                area(CONTENT_WIDTH, 400,
                    column(18,
                        label("Winners are shown by name. Choose the one that other players will see.", Lettering.Body, CONTENT_WIDTH - 40, 130),
                        name,
                        column(4,
                                label("", Lettering.Body.colored(Palette.Red.Main), CONTENT_WIDTH).showing("Sweepstakes.SubmitName.ErrorMessage"),
                                label("", Lettering.Caption.colored(Palette.Red.Main), CONTENT_WIDTH).showing(DialogSubmitName.ERROR_REASON)
                                    .when(DialogSubmitName.ERROR_REASON))
                            .when("Sweepstakes.SubmitName.InvalidName"),
                        button("Submit", "Sweepstakes.SubmitName.OnSubmitClick", width: 420))
                        .unless("Sweepstakes.SubmitName.NameRequiredEnabled"),
                    column(24,
                        label("A name is required to enter the sweepstakes.", Lettering.Heading.sized(48), CONTENT_WIDTH - 40, 130),
                        label("Without one, no entry can be claimed. Close again to leave.", Lettering.Body, CONTENT_WIDTH - 40, 130),
                        button("Choose a Name", "Sweepstakes.SubmitName.OnSubmitClick", Palette.Green, width: 480))
                        .when("Sweepstakes.SubmitName.NameRequiredEnabled")))
            .as_dialog("SweepstakesSubmitName").change<DialogTransition>(transition => transition.m_ignores_time_scale = true);
    }

    /// <summary>Three pages of rules, one at a time, picked by the tabs along the top.</summary>
    public static SceneObject how_it_works()
    {
        // A page's second text, when it has one, is what it says while the promotion gives gift cards.
        (string Tab, string Title, string Text, string? GiftCardText)[] pages =
        [
            ("Entering", "Free Entries", "From level 4, claim 10 free entries into the daily drawing, and 10 more every two hours. "
                + "Watching a video can double a claim. Every 40 daily entries add 10 entries to the weekly drawing.", null),
            ("Drawings", "The Drawings", "A drawing takes place a few minutes after its sweepstake ends. Each one has a grand prize, "
                + "a second and a third prize, three honorable mentions and four consolation prizes, shown by winners' names.", null),
            ("Prizes", "Prizes", $"Prizes are {Premium.Plural}, credited in the game once claimed. Nothing real is paid or sent: "
                + "no money, no card and no mail. A prize must be claimed within seven days of its drawing.",
                "Prizes are simulated gift cards: nothing is sent, and no card, money or mail exists. A prize must be claimed "
                + "within seven days of its drawing."),
        ];
        // No fields are set here, unlike in the name dialog: the pages below are chosen through
        // RULES_MODE alone.
        DialogSweepstakesHowitWorks dialog = new();
        // Tabs and cards come from the same array, so a tab passes the index that its card waits
        // for: Prizes is third, its tab sends 2, and its card shows when RULES_MODE equals 2.
        // Reordering the pages moves both together. The cards share one area because only one
        // matches at a time. A page with a null GiftCardText gets a single label; the Prizes page
        // gets the pair from PrizeWords.either. The rules button has no callback, as its URL
        // binding component supplies the address from a named value.
        return Kit.dialog("How It Works", Palette.Blue, "CloseDialog", dialog,
                row(14, [.. pages.Select((page, index) => button(page.Tab, null, Palette.Purple, width: 240, height: 96)
                    .calls("Sweepstakes.HowItWorks.OnShowRulesClick", index))]),
                area(CONTENT_WIDTH, 520, [.. pages.Select((page, index) => card([
                        label(page.Title, Lettering.Heading, CONTENT_WIDTH - 80),
                        .. page.GiftCardText is { } gift_cards
                            ? PrizeWords.either(label(page.Text, Lettering.Body, CONTENT_WIDTH - 80, 380),
                                label(gift_cards, Lettering.Body, CONTENT_WIDTH - 80, 380))
                            : [label(page.Text, Lettering.Body, CONTENT_WIDTH - 80, 380)]])
                    .when_equal(RULES_MODE, index))]),
                label("", Lettering.Caption.sized(28), CONTENT_WIDTH, 100).showing("Sweepstakes.Disclosure"),
                button("Official Rules", null, Palette.Orange, width: 420, height: 110)
                    .with(new ValueOnClickURLBinding { m_named_value = "Sweepstakes.PromotionalRulesURL" }))
            .as_dialog("SweepstakesHowItWorks");
    }

    /// <summary>
    /// Closing the dialog and pressing No Thanks call the same callback, so leaving either way is
    /// handled as turning the video down. The amount is put into the sentence as it is before
    /// doubling: a base of 10 reads "double your 10 entries".
    /// </summary>
    public static SceneObject double_entry() =>
        Kit.dialog("Double Entries", Palette.Purple, "Sweepstakes.OnMissOutDoubleEntryVideo",
                showcase(SweepstakesArt.DailyTicket, 240),
                label("", Lettering.Body, CONTENT_WIDTH, 130).showing("SweepstakesUI.daily.BaseEntryAmount",
                    "Watch a short video to double your {0} entries!"),
                button("Watch", "Sweepstakes.OnWatchDoubleEntryVideo", Palette.Green, Icons.Video, 460),
                button("No Thanks", "Sweepstakes.OnMissOutDoubleEntryVideo", Palette.Decline, width: 360, height: 110))
            .as_dialog("SweepstakesDoubleEntry");

    /// <summary>
    /// Only informs and closes. It neither retries the video nor claims the entries, so the player
    /// does that from the entries dialog.
    /// </summary>
    public static SceneObject video_not_ready() => notice("Video Not Ready", Icons.Play,
        "No video can be shown right now. Your entries are waiting: claim them without one, or try again later.", "SweepstakesVideoNotReady");

    /// <summary>
    /// Like the video notice, it makes no new attempt by itself; the claim has to be pressed again.
    /// </summary>
    public static SceneObject not_ready() => notice("Not Ready", SweepstakesArt.Drum,
        "Your entries could not be claimed just now. Please try again in a moment.", "SweepstakesNotReady");

    /// <summary>The welcome-back dialog's offer: free entries or fresh results wait, a tap away.</summary>
    public static SceneObject welcome_back_offer() =>
        area(CONTENT_WIDTH - 52, 230,
                glow(200).with(icon(SweepstakesArt.Drum, 170)).at(-(CONTENT_WIDTH - 52) / 2 + 110, 0),
                column(6,
                    label("Free Sweepstakes!", Lettering.Heading.sized(48), 420, align: Pivot.Left),
                    label("Entries and results are waiting for you.", Lettering.Caption.sized(34), 420, 90, Pivot.Left),
                    button("Enter", SweepstakesFeature.WELCOME_BACK_OFFER_CALLBACK, Palette.Green, width: 260, height: 90)
                        .named("SweepstakesOffer")).at(90, 0))
            .named("SweepstakesOffer");

    /// <summary>
    /// The full-screen promotion: the drum with the drawing that it advertises, a button to the entries, and a way out
    /// after a moment.
    /// </summary>
    public static SceneObject promo()
    {
        // The promotion's callbacks and values are addressed under its identifier, so this prefix
        // has to be built from the same constant that names the promotion's node in
        // SweepstakesContent.managers().
        const string PREFIX = "InternalInterstitial." + InternalInterstitialPromoSweepstakes.SWEEPSTAKES_INTERSTITIAL_IDENTIFIER + ".";
        // The condition keeps the button away until DismissButtonActive holds, and the tween then
        // brings it in from transparent over half a second.
        SceneObject back = node("Back", new TweenAlpha { From = 0, Duration = 0.5f },
            button("No thanks", PREFIX + "Dismiss", Palette.Decline, width: 330, height: 110)).when(PREFIX + "DismissButtonActive");
        // The close callback is null, unlike in the other dialogs, so the ways out offered here
        // are Enter Now and the delayed button. That button sits in an area of fixed height, 110,
        // which holds its place from the start, so the rest doesn't jump when it appears. The
        // heading puts the advertised drawing's type into its sentence: a value of "daily" would
        // read "Your daily entries are waiting!".
        return Kit.dialog("Free Sweepstakes!", Palette.Gold, null, [
                area(CONTENT_WIDTH, 320,
                    rays(620, Palette.Gold.Light.with_alpha(0.45f)),
                    showcase(SweepstakesArt.Drum, 300).bobbing(8, 1.8f),
                    icon(SweepstakesArt.DailyTicket, 130).rotated(0, 0, 18).at(-230, -90),
                    icon(SweepstakesArt.WeeklyTicket, 130).rotated(0, 0, -14).at(230, -80),
                    sticker("FREE", 150).at(190, 110)),
                label("", Lettering.Heading.sized(50), CONTENT_WIDTH, 80)
                    .showing(InternalInterstitialPromoSweepstakes.SWEEPSTAKES_TYPE_VALUE, "Your {0} entries are waiting!"),
                .. PrizeWords.either(
                    text($"Claim 10 free entries into the drawing and win {Premium.Plural}. No purchase, money or mail is involved.",
                        Lettering.Body, CONTENT_WIDTH - 40),
                    text("Claim 10 free entries into the drawing and win a simulated gift card. No purchase, money or mail is involved.",
                        Lettering.Body, CONTENT_WIDTH - 40)),
                button("Enter Now", PREFIX + "Activate", Palette.Green, width: 460).named("SweepstakesPromoEnter"),
                area(CONTENT_WIDTH, 110, back)])
            .as_dialog(InternalInterstitialPromoSweepstakes.SWEEPSTAKES_INTERSTITIAL_IDENTIFIER, back_stop: true);
    }

    /// <summary>
    /// Laid out like a notice, but its text is bound to ErrorMessage and so follows the latest
    /// failure, where notice() takes words fixed when the dialog is built.
    /// </summary>
    public static SceneObject error() =>
        Kit.dialog("Sweepstakes", Palette.Red, "CloseDialog",
                showcase(Icons.Warning, 200),
                label("", Lettering.Body, CONTENT_WIDTH, 200).showing("Sweepstakes.ErrorMessage"),
                button("OK", "CloseDialog", width: 300))
            .as_dialog("SweepstakesError");

    /// <summary>
    /// The shared form of the fixed messages: a picture, a text and an OK button that does the same
    /// as closing. The name becomes the dialog's own name, so each caller needs a different one.
    /// </summary>
    static SceneObject notice(string title, string icon_name, string text, string name) =>
        Kit.dialog(title, Palette.Blue, "CloseDialog",
                showcase(icon_name, 200),
                label(text, Lettering.Body, CONTENT_WIDTH, 200),
                button("OK", "CloseDialog", width: 300))
            .as_dialog(name);
}
