/*
 * Builds the dialogs and widgets that present a sweepstakes drawing and hands their builders to
 * the catalog under fixed paths. The builders only lay out nodes and wire references; the
 * components they attach run the screens. Nodes follow named values such as the current tier, and
 * the when conditions decide from these what is visible. Larger screens reach the tier cards and
 * winner rows by catalog id, so each path used by a builder must also be registered.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// A drawing's show on the lit reward machine, the end cap that follows it, and the list of every tier's winners. The
/// show moves on the clip events of the machine (the count-up frame) and of the winning ticket (the end of each clip).
/// </summary>
static class SweepstakesResultsScreens
{
    public const string MACHINE_PATH = "Dialogs/SweepstakesResultsMachine", END_CAP_PATH = "Dialogs/SweepstakesRewardEndCap",
        RESULTS_PATH = "Dialogs/SweepstakesResults", WINNER_ROW_PATH = "Widgets/SweepstakesWinnerRow";

    /// <summary>
    /// The prefixes differ by one letter: RESULTS leads to the state of the show, such as
    /// CurrentTier, and RESULT to data of the drawing, such as PrizeAmount. With the wrong one, a
    /// condition names a value that does not exist and its object stays away.
    /// </summary>
    const string RESULTS = "SweepstakesResults.", RESULT = "SweepstakesResult.";
    /// <summary>
    /// Each ticket time is both the length of its clip and the moment of its event, so the two must
    /// change together. COUNT_UP lies halfway through a clip of 1.2, where the drum is at its
    /// largest.
    /// </summary>
    const float TICKET_INTRO = 0.7f, TICKET_IDLE = 2.2f, TICKET_EXIT = 0.5f, COUNT_UP = 0.6f;

    public static string tier_path(int tier) => $"Widgets/SweepstakesTier{tier}";

    public static void register(Catalog catalog)
    {
        catalog.add(MACHINE_PATH, machine);
        catalog.add(END_CAP_PATH, end_cap);
        catalog.add(RESULTS_PATH, results);
        catalog.add(WINNER_ROW_PATH, winner_row);
        for (int tier = 1; tier <= 5; tier++)
        {
            // A for loop has one variable for all its rounds, and the lambda reads it only when it
            // runs. Without this copy, a builder run after the loop would get 6, and TIERS[6 - 1]
            // lies beyond the five entries.
            int number = tier;
            catalog.add(tier_path(number), () => tier_widget(number));
        }
    }

    /// <summary>
    /// Indexed by tier - 1, so the order is the ranking. The count of five is repeated in register
    /// and results, which must change along with it.
    /// </summary>
    static readonly (string Name, Tone Tone)[] TIERS =
        [("Grand Prize", Palette.Gold), ("Second Prize", Palette.Orange), ("Third Prize", Palette.Pink), ("Honorable Mentions", Palette.Blue), ("Consolation Prizes", Palette.Teal)];

    static SceneObject machine()
    {
        // Empty nodes that only mark where flying entries start and end. They join the layer at
        // the end, so their transforms share its space with the drum.
        SceneObject daily_start = node("DailyEntriesStart").at(-300, -700), weekly_start = node("WeeklyEntriesStart").at(300, -700),
            drum_mouth = node("DrumMouth").at(0, 260);

        // The drum counts up as the tickets arrive, and slams as each tier's winner is drawn.
        AnimationClip count = new AnimationClip("CountUp", 1.2f)
            .scale("Drum", (0, 1f), (COUNT_UP, 1.08f, Easing.Out), (1.2f, 1f)).send(COUNT_UP, nameof(SweepstakesResultsMachineAnimation.on_count_up_tickets_animation_frame));
        AnimationClip slam = new AnimationClip(DialogScreenRewardMachine.MACHINE_SLAM, 0.4f)
            .scale("Drum", (0, 1f), (0.12f, 0.9f, Easing.In), (0.4f, 1f, Easing.Overshoot));
        Animation machine_animation = new() { Clip = count, Clips = [count, slam] };

        SceneObject ticket = ticket_node();
        Animation ticket_animation = ticket.the<Animation>();
        SceneObject shade = sprite(Art.Solid, CANVAS_WIDTH, CANVAS_HEIGHT).tinted(Palette.Night.Edge).named("Darken").with(new TweenAlpha { From = 0, To = 0.55f, Duration = 0.4f, Enabled = false });
        // The tween starts disabled and so does not apply its From of 0; without this line the
        // machine could open already darkened.
        shade.the<UIWidget>().Alpha = 0;

        // Despite their names, the two entry_count fields hold ids of the tickets' catalog paths,
        // not numbers. The component must exist before the machine node, whose animation component
        // refers to it.
        DialogScreenRewardMachine show = new()
        {
            m_machine = machine_animation,
            m_ticket = ticket_animation,
            m_fly_off_daily_entry_count = Ids.of(SweepstakesContent.DAILY_TICKET_PATH),
            m_fly_off_weekly_entry_count = Ids.of(SweepstakesContent.WEEKLY_TICKET_PATH),
            m_fly_off_daily_start_position = daily_start.Transform,
            m_fly_off_weekly_start_position = weekly_start.Transform,
            m_fly_off_end_position = drum_mouth.Transform,
            m_darken_machine_tween = shade.the<TweenAlpha>(),
            m_winner_affidavit_dialog = Ids.of(SweepstakesClaimDialogs.CLAIM_PATH),
        };
        // The clips find the drum by the name Drum, so this child must keep it. Its two icons
        // share one place: below 0 the spinning one shows, from 0 up the still one, so a
        // whole-numbered tier shows just one of them.
        SceneObject machine_node = node("Machine", machine_animation, new SweepstakesResultsMachineAnimation { m_dialog_machine_reward = show },
            node("Drum", glow(760, Palette.Gold.Light).pulsing(0.08f, 0.9f),
                icon(SweepstakesArt.Drum, 620).spinning(0.9f).when_below(RESULTS + "CurrentTier", 0),
                icon(SweepstakesArt.Drum, 620).when_above(RESULTS + "CurrentTier", -1)).at(0, 200));
        SceneObject lights(float x) => sprite(SweepstakesArt.LightsOff, 90, 720).showing_sprite(RESULTS + "LightsSpriteName").at(x, 180);

        // While CurrentTier is below 0, AddEntries chooses between the entries caption and
        // "Drawing the winner..."; above 0 the tier's name and prize show, and at 0 neither tier
        // condition holds. Conditions in a row nest their holders, so both must be met.
        return layer("SweepstakesResultsMachine",
                sprite(Art.Backdrop, CANVAS_WIDTH, CANVAS_HEIGHT).blocking(),
                shade.at(0, 0, 5),
                ribbon("Drawing Results", Palette.Gold, 860).at(0, 800),
                label("", Lettering.Caption.sized(40).colored(Palette.Cream), 800).showing(RESULT + "DrawingDate", "Drawn {0}").at(0, 700),
                label("Daily Drawing", Lettering.Heading.sized(52).colored(Palette.Gold.Light), 700).at(0, 640).when_equal(RESULTS + "Type", 0),
                label("Weekly Drawing", Lettering.Heading.sized(52).colored(Palette.Purple.Light), 700).at(0, 640).when_equal(RESULTS + "Type", 1),
                lights(-460), lights(460),
                machine_node,
                ParticlePresets.burst(Palette.Gold.Light).scaled(700).at(0, 260, -10).when(RESULTS + "ShowImpactFX"),
                column(8,
                    label("Your entries are going in!", Lettering.Title.sized(60).golden(), 860),
                    // The count empties as the tickets fly in, and then says no more.
                    label("", Lettering.Number.sized(64), 600).showing(RESULT + "UserEntryCount", "{0} entries").when(RESULT + "UserEntryCount"))
                    .at(0, -360).when(RESULTS + "AddEntries"),
                column(10,
                    label("", Lettering.Title.sized(64).golden(), 860).showing(RESULTS + "RewardTierName"),
                    row(16, [sprite(SweepstakesArt.DailyDollarCard, 200, 125).showing_sprite(RESULTS + "CurrentTierSprite"),
                        .. PrizeWords.either(
                            label("", Lettering.Number.sized(60), 420).showing(RESULT + "PrizeAmount", "{0} " + Premium.Plural),
                            label("", Lettering.Number.sized(60), 420).showing(RESULT + "PrizeAmount", "${0} gift card"))]))
                    .at(0, -300).when_above(RESULTS + "CurrentTier", 0),
                label("Drawing the winner...", Lettering.Title.sized(60), 860).at(0, -300).when_below(RESULTS + "CurrentTier", 0).unless(RESULTS + "AddEntries"),
                ParticlePresets.burst(Palette.Gold.Light).scaled(900).at(0, -40, -12).when(RESULTS + "ShowRewardExplosionFX"),
                ticket.at(0, -40, -14),
                ParticlePresets.confetti().scaled(1100).at(0, 400, -20).when(RESULTS + "ShowFireworksFX"),
                column(12,
                    label("You won!", Lettering.Hero.sized(110), 860),
                    button("Claim Prize", "SweepstakesResults.OnClaimPrizeClick", Palette.Green, Icons.Gift, 560).pulsing())
                    .at(0, -640, -16).when(RESULTS + "ShowYouWonUI"),
                close_button().pinned(Pivot.TopRight, -75, -80),
                daily_start, weekly_start, drum_mouth)
            .with(show)
            .as_dialog("SweepstakesResultsMachine");
    }

    /// <summary>The winning ticket: it rises out of the drum, floats while it is read, and slides away.</summary>
    static SceneObject ticket_node()
    {
        // The receiver's method that each clip's event calls; the text sent along names the
        // callback to run.
        const string CALL = nameof(CallbackRegistryAnimationEventReceiver.on_animation_event_receiver);
        // Starts 300 above its rest at a fifth of its size. The machine places the ticket at y
        // -40, so it begins at y 260, the height of DrumMouth; moving either one calls for a new
        // offset here.
        AnimationClip intro = new AnimationClip(DialogScreenRewardMachine.TICKET_INTRO, TICKET_INTRO)
            .position("Body", (0, new Vector3(0, 300, 0)), (TICKET_INTRO, Vector3.Zero, Easing.Overshoot))
            .scale("Body", (0, 0.2f), (TICKET_INTRO, 1f, Easing.Overshoot))
            .send(TICKET_INTRO, CALL, "SweepstakesResults.OnWinnerTicketReveal_Intro.Finished");
        // Rises 14 by the middle and returns to zero, where the exit clip begins, so the change of
        // clip makes no jump.
        AnimationClip idle = new AnimationClip(DialogScreenRewardMachine.TICKET_IDLE, TICKET_IDLE)
            .position("Body", (0, Vector3.Zero), (TICKET_IDLE / 2, new Vector3(0, 14, 0)), (TICKET_IDLE, Vector3.Zero))
            .send(TICKET_IDLE, CALL, "SweepstakesResults.OnWinnerTicketReveal_Idle.Finished");
        // Leaves Body 1300 to the right; the first keys of the intro bring it back for the next
        // ticket.
        AnimationClip exit = new AnimationClip(DialogScreenRewardMachine.TICKET_EXIT, TICKET_EXIT)
            .position("Body", (0, Vector3.Zero), (TICKET_EXIT, new Vector3(1300, 0, 0), Easing.In))
            .send(TICKET_EXIT, CALL, "SweepstakesResults.OnWinnerTicketReveal_Exit.Finished");
        // The clips move Body and not this root, so the place that the machine gives the ticket is
        // kept.
        return node("WinningTicket",
                new Animation { Clip = intro, Clips = [intro, idle, exit] },
                new CallbackRegistryAnimationEventReceiver { m_use_default_registry = true },
                node("Body",
                    glow(900, Palette.Gold.Light).pulsing(0.1f, 0.5f).when("SweepstakesResults.ShowTicketShine"),
                    rays(1000, Palette.Gold.Light).spinning(12).when("SweepstakesResults.ShowTicketShine"),
                    sprite(Art.Plaque, 760, 260).with(
                        icon(SweepstakesArt.DailyTicket, 150).at(-280, 0),
                        label("", Lettering.Title.sized(70).golden(), 440).showing("SweepstakesResults.WinnerName").at(60, 30),
                        label("", Lettering.LightBody.sized(40), 440).showing("SweepstakesResults.WinnerID").at(60, -50))))
            .when("SweepstakesResults.TicketVisibility");
    }

    /// <summary>
    /// The last button carries two callbacks: its own ReturnToGame, which the dialog is given as
    /// well, and CloseDialog from the added component.
    /// </summary>
    static SceneObject end_cap() =>
        dialog("Drawing Complete", Palette.Gold, "Sweepstakes.RewardEndCap.ReturnToGame", new DialogSweepstakesRewardEndCap(),
                showcase(SweepstakesArt.Drum, 260),
                label("That's the drawing! Every day brings a new one, and every week a bigger one.", Lettering.Body, CONTENT_WIDTH, 130),
                button("See All Winners", "Sweepstakes.RewardEndCap.OnSeeAllWinnersClick", Palette.Blue, width: 520),
                button("Back to the Game", "Sweepstakes.RewardEndCap.ReturnToGame", Palette.Green, width: 520)
                    .with(new OnClickUseCallbackRegistry { m_callback_name = "CloseDialog" }))
            .as_dialog("SweepstakesRewardEndCap");

    /// <summary>
    /// The table is built empty. The dialog component gets its transform and the ids of the tier
    /// cards, in order from tier 1 to 5.
    /// </summary>
    static SceneObject results()
    {
        SceneObject table = column(12).named("Tiers");
        UITable layout = new() { Columns = 1, Padding = new Vector2(0, 6) };
        table.attach(layout);
        return dialog("All Winners", Palette.Gold, "CloseDialog",
                new DialogSweepstakesResults
                {
                    m_ui_table = table.Transform,
                    m_widget_reward_resources = [.. Enumerable.Range(1, 5).Select(tier => Ids.of(tier_path(tier)))],
                },
                label("", Lettering.Caption, CONTENT_WIDTH).showing("SweepstakesResult.DrawingDate", "Drawn {0}"),
                scroll_view(CONTENT_WIDTH, 1100, table))
            .as_dialog("SweepstakesResults");
    }

    /// <summary>One tier's card: its prize, and the first winner or a row for each of several.</summary>
    static SceneObject tier_widget(int tier)
    {
        (string name, Tone tone) = TIERS[tier - 1];
        // Tiers 4 and 5 have several winners: the widget gets the id of the winner row and null
        // for both labels. Tiers 1 to 3 have one: the labels go on the card and the row id is
        // null.
        bool several = tier > 3;
        SceneObject amount = label("", Lettering.Number.sized(52), 260, align: Pivot.Right);
        SceneObject winner = label("", Lettering.Body, 420, align: Pivot.Left), id = label("", Lettering.Caption, 200, align: Pivot.Left);
        SceneObject card_sprite = sprite(SweepstakesArt.DailyDollarCard, 120, 75);
        return card(
                row(14, card_sprite, label(name, Lettering.Heading.sized(46).colored(tone.Dark), 340, align: Pivot.Left), amount),
                several ? null : row(10, icon(Icons.Crown, 60), winner, id))
            .with(new SweepstakesRewardTierWidget
            {
                m_reward_tier = tier,
                m_reward_amount_label = amount.the<UILabel>(),
                m_winner_name_label = several ? null : winner.the<UILabel>(),
                m_winner_id_label = several ? null : id.the<UILabel>(),
                m_reward_gift_card = card_sprite.the<UISprite>(),
                m_grid_child_resource_id = several ? Ids.of(WINNER_ROW_PATH) : null,
            })
            .named($"Tier{tier}");
    }

    /// <summary>
    /// Reuses the tier widget with only the two winner labels set; its other fields keep their
    /// defaults.
    /// </summary>
    static SceneObject winner_row()
    {
        SceneObject winner = label("", Lettering.Body, 440, align: Pivot.Left), id = label("", Lettering.Caption, 220, align: Pivot.Left);
        return row(10, icon(Icons.Star, 52), winner, id)
            .with(new SweepstakesRewardTierWidget { m_winner_name_label = winner.the<UILabel>(), m_winner_id_label = id.the<UILabel>() })
            .named("WinnerRow");
    }
}
