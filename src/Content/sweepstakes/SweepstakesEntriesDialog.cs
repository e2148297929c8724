/*
 * Builds the entries dialog around one component, DialogClaimEntries, which needs the transforms
 * of objects in both panels. For that reason build() makes the counters, claim button, bar and
 * start markers first, hands their transforms to the component, and only then places the same
 * objects in the panels. The helpers panel() and entry_counter() serve both drawings, told apart
 * by a prefix for the named values that they show. Which line the player sees under the daily
 * counter follows from those values and the sweepstakes state.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The entries dialog: the daily drawing's panel with its claim button and countdowns, the weekly's with its bar of
/// automatic entries, and a plain word on what the drawings are. Claimed tickets fly from the button to both counters.
/// </summary>
static class SweepstakesEntriesDialog
{
    /// <summary>
    /// DAILY and WEEKLY are prefixes and need their closing dot: DAILY + "MaxEntries" gives
    /// "SweepstakesUI.daily.MaxEntries". STATE is a complete name, and its value is compared with
    /// members of SweepstakesState cast to int.
    /// </summary>
    const string DAILY = "SweepstakesUI.daily.", WEEKLY = "SweepstakesUI.weekly.", STATE = "Sweepstakes.State";
    /// <summary>
    /// The areas inside a panel are 60 narrower than this, 720, so a change here carries through to
    /// them, but the labels' own widths are fixed numbers and would need checking.
    /// </summary>
    const float PANEL_WIDTH = 780;

    public static SceneObject build()
    {
        // Each counter is both shown in its panel and used as the place where tickets land, so the
        // object created here has to be the one placed below.
        SceneObject daily_counter = entry_counter(DAILY, SweepstakesArt.DailyTicket), weekly_counter = entry_counter(WEEKLY, SweepstakesArt.WeeklyTicket);
        // Present only while there are unclaimed entries; at other times the texts that share its
        // area take its place.
        SceneObject claim = button("Claim Entries", "Sweepstakes.OnReceiveEntriesClick", Palette.Green, SweepstakesArt.DailyTicket, 560, 130)
            .pulsing().when(DAILY + "UnclaimedEntries");
        // Replaces the fixed words with the amount on offer, so a base of 10 reads "Claim 10
        // Entries".
        claim.part("Label").showing(DAILY + "BaseEntryAmount", "Claim {0} Entries");
        SceneObject auto_bar = bar(0, Palette.Purple, 560, 56).filling_smoothly("Sweepstakes.WeeklyAutoEntryFillProgress");
        // Empty nodes that only mark where tickets set off. They are placed later, the daily one
        // with the claim button and the weekly one with the bar; until then their positions have
        // no meaning on screen.
        SceneObject daily_start = node("DailyTicketsStart").at(0, 0), weekly_start = node("WeeklyTicketsStart");
        // Daily tickets have two destinations, the daily counter and the weekly bar, since daily
        // entries also count towards the automatic weekly ones. Weekly tickets start at the bar
        // and end at the weekly counter.
        DialogClaimEntries flights = new()
        {
            m_fly_off_daily_ticket = Ids.of(SweepstakesContent.DAILY_TICKET_PATH),
            m_fly_off_weekly_ticket = Ids.of(SweepstakesContent.WEEKLY_TICKET_PATH),
            m_fly_off_daily_start_position = daily_start.Transform,
            m_fly_off_daily_end_position1 = daily_counter.Transform,
            m_fly_off_daily_end_position2 = auto_bar.Transform,
            m_fly_off_weekly_start_position = weekly_start.Transform,
            m_fly_off_weekly_end_position = weekly_counter.Transform,
        };

        // The claim button and the texts lie in one area, and their conditions choose between
        // them: a countdown while waiting, "Claiming..." while a claim is pending, and the limit
        // notice only once no unclaimed entries remain, so that it doesn't cover the button. The
        // title given to panel() also becomes the node's name without its spaces, here
        // "DailyDrawing", so rewording it renames the node.
        SceneObject daily = panel("Daily Drawing", DAILY, Palette.Gold, SweepstakesArt.DailyTicket, daily_counter, "Sweepstakes.DailyGlowFXIsVisible",
            area(PANEL_WIDTH - 60, 140,
                claim, daily_start.at(0, 0, -4),
                label("", Lettering.Body, 620).showing(DAILY + "NextEntryTimer", "Next entries in {0}").when_equal(STATE, (int)SweepstakesState.WaitingForEntries),
                label("Claiming...", Lettering.Body, 620).when_equal(STATE, (int)SweepstakesState.EntriesPending),
                label("You have reached today's limit of entries!", Lettering.Caption, 680).when(DAILY + "IsAtMaxEntries")
                    .unless(DAILY + "UnclaimedEntries")));
        // The rule and the progress text share one requirement value, so they can't disagree: with
        // a requirement of 40, an award of 10 and a progress of 12, they read "Every 40 daily
        // entries add 10 weekly entries" and "12 / 40". The bar's fill comes from a separate
        // progress value.
        SceneObject weekly = panel("Weekly Drawing", WEEKLY, Palette.Purple, SweepstakesArt.WeeklyTicket, weekly_counter, "Sweepstakes.WeeklyGlowFXIsVisible",
            column(6,
                label("", Lettering.Caption, 680).showing_all("Every {0} daily entries add {1} weekly entries",
                    "Sweepstakes.WeeklyAutoEntryRequirement", "Sweepstakes.WeeklyAutoEntryAwarded"),
                area(600, 64, auto_bar, weekly_start.at(0, 0, -4),
                    label("", Lettering.Small.sized(32), 520).showing_all("{0} / {1}", "Sweepstakes.WeeklyAutoEntryProgress",
                        "Sweepstakes.WeeklyAutoEntryRequirement").at(0, 3))));

        // The component goes in with the contents, so it lives in the same dialog as the
        // transforms it refers to. The winnings button has its own condition and can be absent
        // while the help button stays. The closing line is written twice because PrizeWords.either
        // takes one wording for each kind of prize.
        return dialog("Sweepstakes", Palette.Gold, "CloseDialog", [flights,
                label("Free drawings every day and every week", Lettering.Heading.sized(44), PANEL_WIDTH),
                daily, weekly,
                row(24,
                    button("How It Works", "Sweepstakes.OnOpenHelpDialog", Palette.Blue, width: 380, height: 110),
                    // Its lamp is lit while a prize waits to be claimed.
                    button("Winnings", "Sweepstakes.OnOpenLifetimeWinningsDialog", Palette.Orange, width: 340, height: 110)
                        .with(sprite(SweepstakesArt.WinningsPlain, 40, 40).showing_sprite("Sweepstakes.YourWinningsSprite").at(-144, 2, -1))
                        .when("Sweepstakes.EnabledOrHasHistory")),
                .. PrizeWords.either(
                    label($"Free to enter. Nothing real is paid or sent: prizes are {Premium.Plural} credited in the game.",
                        Lettering.Caption.sized(30), PANEL_WIDTH, 84),
                    label("Free to enter. Nothing real is paid or sent: prizes are simulated gift cards, and none is sent.",
                        Lettering.Caption.sized(30), PANEL_WIDTH, 84))])
            .as_dialog("SweepstakesEntries");
    }

    /// <summary>A lit card for one drawing: its title, grand prize, entries and countdown, and then what it takes.</summary>
    static SceneObject panel(string title, string values, Tone tone, string ticket, SceneObject counter, string glow_value, SceneObject foot) =>
        card(
            row(18,
                icon(ticket, 110).bobbing(6, 1.6f),
                column(2, [
                    label(title, Lettering.Heading.sized(50).colored(tone.Dark), 520, align: Pivot.Left).showing(values + "Title"),
                    .. PrizeWords.either(
                        label("", Lettering.Body.sized(40), 520, align: Pivot.Left).showing_all("Grand prize: {0} " + Premium.Plural, values + "GrandPrizeAmount"),
                        label("", Lettering.Body.sized(40), 520, align: Pivot.Left).showing_all("Grand prize: ${0} gift card", values + "GrandPrizeAmount")),
                    label("", Lettering.Caption, 520, align: Pivot.Left).showing(values + "NextDrawingTimer", "Drawing in {0}")])),
            area(PANEL_WIDTH - 60, 110,
                glow(420, tone.Light).pulsing(0.12f, 0.4f).when(glow_value),
                counter),
            foot).named(title.Replace(" ", ""));

    /// <summary>
    /// Shows current entries against the maximum, such as "30 / 200". The prefix picks the drawing,
    /// and both counters are named "Entries", so a search by name has to start from the right
    /// panel.
    /// </summary>
    static SceneObject entry_counter(string values, string ticket) =>
        row(12, icon(ticket, 86),
            label("", Lettering.Number.sized(56), 360).showing_all("{0} / {1}", values + "CurrentEntries", values + "MaxEntries"),
            label("entries", Lettering.Caption, 140, align: Pivot.Left)).named("Entries");
}
