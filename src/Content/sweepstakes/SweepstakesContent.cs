/*
 * Ties each sweepstakes resource to a builder function and gives the manager object the ids by
 * which it asks for them. The path constants join the two halves: register() files a builder under
 * a path, and managers() turns the same path into an id. The prompts run through both halves too,
 * as register() walks their array while managers() picks from it by position. Most builders live
 * in sibling classes, so this class itself composes only the prompts and the ticket flyoffs.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The sweepstakes: the client under its manager object, its dialogs, its banner, its tickets and its prompts.</summary>
static class SweepstakesContent
{
    /// <summary>
    /// Each path serves twice: as the key in register() and, through Ids.of, as the source of the
    /// id that a component holds. Use the constant in both places, since a path retyped on one side
    /// would no longer match the other.
    /// </summary>
    public const string ENTRIES_PATH = "Dialogs/SweepstakesEntries", NAME_PATH = "Dialogs/SweepstakesSubmitName",
        HELP_PATH = "Dialogs/SweepstakesHowItWorks", VIDEO_OFFER_PATH = "Dialogs/SweepstakesDoubleEntry",
        VIDEO_NOT_READY_PATH = "Dialogs/SweepstakesVideoNotReady", NOT_READY_PATH = "Dialogs/SweepstakesNotReady",
        ERROR_PATH = "Dialogs/SweepstakesError", BANNER_PATH = "HUD/SweepstakesBanner",
        DAILY_TICKET_PATH = "Flyoffs/SweepstakesDailyTicket", WEEKLY_TICKET_PATH = "Flyoffs/SweepstakesWeeklyTicket",
        WELCOME_BACK_OFFER_PATH = "Dialogs/WelcomeBack/SweepstakesOffer", PROMO_PATH = "Dialogs/InHouse/SweepstakesPromo";

    /// <summary>The name under which the promotion's cooldown range is configured.</summary>
    const string PROMO_VARIABLE_NAME = "DailySweepstakesPromo";

    /// <summary>
    /// The order matters: managers() assigns elements 0 to 3 to four separate fields, and
    /// register() gives element 0 alone a gift card wording. A fifth prompt would be registered but
    /// reach no field until one is assigned. The figures in these texts are fixed words, while the
    /// entries dialog reads its figures from named values, so the two have to be kept in step by
    /// hand.
    /// </summary>
    static readonly Hint[] s_prompts =
    [
        new("Sweepstakes", "Intro", "Free Sweepstakes!", SweepstakesArt.Drum,
            $"Sweepstakes are open! Enter the daily and weekly drawings for free and win {Premium.Plural}."),
        new("Sweepstakes", "Entries", "Claim Your Entries", SweepstakesArt.DailyTicket,
            "Tap the drum to claim 10 free entries. More open every two hours, and a video can double them."),
        new("Sweepstakes", "Weekly", "The Weekly Drawing", SweepstakesArt.WeeklyTicket,
            "Every 40 daily entries add 10 entries to the weekly drawing, where the prizes are bigger."),
        new("Sweepstakes", "Name", "Choose Your Name", Icons.Crown,
            "Winners are shown by name. Pick the one that other players will see when you win."),
    ];

    /// <summary>The first prompt's words while the promotion gives gift cards.</summary>
    const string GIFT_CARD_INTRO = "Sweepstakes are open! Enter the daily and weekly drawings for free and win simulated gift cards.";

    /// <summary>
    /// Hands over functions and not finished objects, so registering builds none of the dialogs
    /// here. The last three calls let the results, claim and winnings classes register their own
    /// paths.
    /// </summary>
    public static void register(Catalog catalog)
    {
        foreach (Hint hint in s_prompts)
        {
            // The lambda captures its own hint on each turn of the loop, so it can run later and
            // still show the right prompt. The intro spreads the texts from PrizeWords.either into
            // its list; the other prompts add their one text after the picture.
            catalog.add(hint.Path, () => Tutorials.display(hint.Title, [showcase(hint.Icon, 260),
                .. hint == s_prompts[0] ? PrizeWords.either(text(hint.Text), text(GIFT_CARD_INTRO)) : [text(hint.Text)]]));
        }
        catalog.add(DAILY_TICKET_PATH, () => FlyoffContent.icon(SweepstakesArt.DailyTicket, 120, landing: Sound.SoundFX.SweepstakesTicketFlyoff));
        catalog.add(WEEKLY_TICKET_PATH, () => FlyoffContent.icon(SweepstakesArt.WeeklyTicket, 120, landing: Sound.SoundFX.SweepstakesTicketFlyoff));
        catalog.add(ENTRIES_PATH, SweepstakesEntriesDialog.build);
        catalog.add(NAME_PATH, SweepstakesDialogs.submit_name);
        catalog.add(HELP_PATH, SweepstakesDialogs.how_it_works);
        catalog.add(VIDEO_OFFER_PATH, SweepstakesDialogs.double_entry);
        catalog.add(VIDEO_NOT_READY_PATH, SweepstakesDialogs.video_not_ready);
        catalog.add(NOT_READY_PATH, SweepstakesDialogs.not_ready);
        catalog.add(ERROR_PATH, SweepstakesDialogs.error);
        catalog.add(BANNER_PATH, SweepstakesBanner.build);
        catalog.add(WELCOME_BACK_OFFER_PATH, SweepstakesDialogs.welcome_back_offer);
        catalog.add(PROMO_PATH, SweepstakesDialogs.promo);
        SweepstakesResultsScreens.register(catalog);
        SweepstakesClaimDialogs.register(catalog);
        SweepstakesWinningsDialog.register(catalog);
    }

    /// <summary>
    /// The client holds ids for its dialogs, not the built dialogs. The promotion is a child node
    /// whose name and m_identifier are the same constant, which the promotion dialog also uses to
    /// form its callback names; all of them have to stay equal.
    /// </summary>
    public static SceneObject managers() => node("SweepstakesClientManager", new SweepstakesClientManager
    {
        m_ftue_prompt00 = s_prompts[0].prompt(),
        m_ftue_prompt01 = s_prompts[1].prompt(),
        m_ftue_prompt02 = s_prompts[2].prompt(),
        m_ftue_prompt03 = s_prompts[3].prompt(),
        m_sweepstakes_dialog = Ids.of(ENTRIES_PATH),
        m_submit_name_dialog = Ids.of(NAME_PATH),
        m_multiply_entries_video_dialog = Ids.of(VIDEO_OFFER_PATH),
        m_sweepstakes_help_dialog = Ids.of(HELP_PATH),
        m_video_not_ready_dialog = Ids.of(VIDEO_NOT_READY_PATH),
        m_not_ready_dialog = Ids.of(NOT_READY_PATH),
        m_sweepstakes_hud = Ids.of(BANNER_PATH),
        m_error_dialog = Ids.of(ERROR_PATH),
        m_welcome_back_offer = Ids.of(WELCOME_BACK_OFFER_PATH),
        m_reward_machine = Ids.of(SweepstakesResultsScreens.MACHINE_PATH),
        m_results_dialog = Ids.of(SweepstakesResultsScreens.RESULTS_PATH),
        m_results_end_cap_dialog = Ids.of(SweepstakesResultsScreens.END_CAP_PATH),
        m_lifetime_winnings_dialog = Ids.of(SweepstakesWinningsDialog.PATH),
    }).with(node(InternalInterstitialPromoSweepstakes.SWEEPSTAKES_INTERSTITIAL_IDENTIFIER, new InternalInterstitialPromoSerialData
    {
        m_identifier = InternalInterstitialPromoSweepstakes.SWEEPSTAKES_INTERSTITIAL_IDENTIFIER,
        m_ab_variable_name = PROMO_VARIABLE_NAME,
        m_interstitial_resource_id = Ids.of(PROMO_PATH),
    }));
}
