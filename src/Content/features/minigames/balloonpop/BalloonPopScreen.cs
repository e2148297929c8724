/*
 * Registers builders for the booth, its balloon templates and its flyoffs with the catalogue, and
 * assembles the booth's node tree when the catalogue runs the builder. The build first makes the
 * parts that the manager must hold, sets them in the tree, then hands the same objects to a
 * BalloonPopManager with its players, music and resource ids. The nodes carry no game logic:
 * labels, the bar and much of the visibility follow values named "BalloonPop.", while buttons and
 * touch areas send callbacks. Positions count from the screen's middle, and a lower z stands
 * nearer the viewer.
 */
using static CoinShover.BalloonPopManager;
using static CoinShover.Content.Kit;
using Fx = CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>
/// Balloon pop's booth: nine balloons on a painted board under the round's meter and the grand prize, a quiver of darts
/// at its foot, and the panels that the game opens over it (round won, out of darts, leaving), with the grand prize's
/// screen and the curtain that sweeps between rounds.
/// </summary>
static class BalloonPopScreen
{
    public const string PATH = "MiniGames/BalloonPop";
    /// <summary>
    /// A prefix, not a whole path: a name from BALLOONS completes it, so "Red" gives
    /// "MiniGames/BalloonPop/BalloonRed". The registration and the manager's id list both build the
    /// path this way and have to agree.
    /// </summary>
    const string BALLOON_PATH = "MiniGames/BalloonPop/Balloon";
    /// <summary>
    /// The same strings register the flyoffs and yield the ids given to the manager, so a change
    /// here reaches both sides.
    /// </summary>
    const string TICKET_FLYOFF = "Flyoffs/BalloonTicket", DART_FLYOFF = "Flyoffs/BalloonDart", PRESENT_FLYOFF = "Flyoffs/BalloonPresent";

    /// <summary>Where the board, the meter and the quiver stand, and the balloons' spacing.</summary>
    public const float BOARD_Y = -160, STEP_X = 300, STEP_Y = 290, HEADER_Y = 610, METER_Y = 420, QUIVER_Y = -800, PRIZE_X = 390;

    /// <summary>Where the dart ready to throw waits, over the quiver.</summary>
    public const float READY_Y = QUIVER_Y + 150;

    /// <summary>The booth stands in front of the machine and behind the dialogs that it opens.</summary>
    const float BEHIND_DIALOGS = 300;

    /// <summary>
    /// Name becomes part of the catalogue path, Art is the balloon's picture, and Tone colours the
    /// confetti of its burst. A new row is registered and listed for the manager without further
    /// edits, as both loop over this table.
    /// </summary>
    static readonly (string Name, string Art, Tone Tone)[] BALLOONS =
    [
        ("Red", Icons.BalloonRed, Palette.Red), ("Blue", Icons.BalloonBlue, Palette.Blue), ("Gold", Icons.BalloonGold, Palette.Gold),
    ];

    /// <summary>
    /// Turns an index from 0 to 8 into a spot on a three by three grid, row by row from the top
    /// left. The remainder picks the column and the whole quotient the row: 0 lands at (-300, 130),
    /// 4 at the board's middle (0, -160), and 8 at (300, -450).
    /// </summary>
    public static Vector3 anchor(int index) => new((index % 3 - 1) * STEP_X, BOARD_Y + (1 - index / 3) * STEP_Y, 0);

    /// <summary>
    /// Has to run before the booth's flyoffs and balloons can be found by path, since the manager
    /// holds them as ids made from these same paths.
    /// </summary>
    public static void register(Catalog catalog)
    {
        // The method itself is handed over, not its result, so no node is made at registration.
        catalog.add(PATH, build);
        foreach (var balloon in BALLOONS)
            catalog.add($"{BALLOON_PATH}{balloon.Name}", () => balloon_template(balloon.Art, balloon.Tone));
        // One template serves all nine entries of the manager's ticket list, which repeat this
        // path's id.
        catalog.add(TICKET_FLYOFF, () => FlyoffContent.icon(Icons.Ticket, 130, landing: Fx.TicketCollection, loudness: 0.4f));
        // Shared by two uses: the three darts of a won round and the two ids for darts bought when
        // they run out. A change of size or sound shows in both.
        catalog.add(DART_FLYOFF, () => FlyoffContent.icon(Icons.Dart, 130, landing: Fx.DartFlying, loudness: 0.3f));
        // Larger than the ticket and the dart, and with a flight time of its own; its starting
        // points are the targets that gift_points lays along the round markers.
        catalog.add(PRESENT_FLYOFF, () => FlyoffContent.icon(Icons.Gift, 170, seconds: 0.9f, landing: Fx.RoundRewardPresentAppears));
    }

    /// <summary>
    /// Works from the inside out: parts, then the screen around them, then the players, the manager
    /// and the layer. Parts that the manager refers to are kept in locals, because it must hold the
    /// very nodes that stand in the tree; calling a part's method a second time would give it a
    /// detached copy.
    /// </summary>
    static SceneObject build()
    {
        // This panel and the next have no visibility value of their own, unlike the round reward.
        // They start inactive and are handed to the manager as objects to switch.
        var out_of_darts = out_of_darts_panel().inactive();
        var leaving = exit_panel().inactive();
        // A bare widget without a picture, stretched over the whole screen to take input. It is
        // made active here and switched off where the layer is put together.
        var blocker = node("InputBlocker", new UIWidget { TakesInput = true, Anchor = Anchor.fill(to_screen: true) });
        // The array matters: the sequence is read twice, for the places in the tree and for the
        // mounts given to the manager. Left lazy, the second reading would build nine more places,
        // and the manager would get mounts that are not on the screen.
        var anchors = Enumerable.Range(0, 9).Select(balloon_place).ToArray();
        // One ready-made track for each round, with entry 0 for round 1. The manager gets the
        // whole array as its progress states, so the order has to follow the rounds. It is an
        // array for the same reason as the places.
        var five = Enumerable.Range(1, 5).Select(round => round_track(round, 5)).ToArray();
        // The same for a game of three rounds; both sets hang under one node at the same spot, and
        // every track starts inactive.
        var three = Enumerable.Range(1, 3).Select(round => round_track(round, 3)).ToArray();
        // Depth decides what covers what: the shuffle stands at -20, the flying dart at -30, the
        // promise and the prize's flight at -40, the call to action at -50, then the panels at
        // -120, -140 and -160. A new part needs a z that fits this order.
        var screen = node("Screen",
            booth(),
            node("Rounds").with(five).with(three).with(gift_points()).at(-80, METER_Y + 108),
            header(), meter(), prize(),
            node("Board", sprite(Art.Frame, 990, 940), sprite(Art.Well, 900, 850)).at(0, BOARD_Y),
            node("Places").with(anchors.Select(part => part.Place)),
            shuffle(),
            promo(),
            quiver(),
            node("FlyingDart", icon(Icons.Dart, 150).rotated(0, 0, -45)).at(0, READY_Y, -30).inactive(),
            node("PrizeFlight", glow(420, Palette.Gold.Light), icon(Icons.Coins, 300)).at(0, BOARD_Y, -40).inactive(),
            call_to_action(),
            node("PresentEnd", new FlyoffTarget { m_identifier = "RoundReward_Present_End" }).at(0, BOARD_Y + 80),
            round_reward(),
            out_of_darts, leaving);

        // The eight players are each used twice below, in a field of the manager and as a
        // component of the layer. A new one has to be added in both places, or the manager would
        // drive a player that is not in the tree.
        Animation transition = new() { Clips = BalloonPopClips.transitions() },
            phase = new() { Clips = BalloonPopClips.phases() },
            header_player = new() { Clips = BalloonPopClips.header() },
            gold_pile = new() { Clips = BalloonPopClips.gold_pile() },
            reward = new() { Clips = BalloonPopClips.round_reward() },
            grand_prize = new() { Clips = BalloonPopClips.grand_prize() },
            throws = new() { Clips = BalloonPopClips.throws() },
            loads = new() { Clips = BalloonPopClips.loads() };
        // Comes after the screen because the ticket targets look up "MeterStar" inside it; every
        // round's target is that one star. The attachment points keep the order of the places, so
        // entry 4 is the mount of the place whose touch area sends index 4.
        BalloonPopManager manager = new()
        {
            m_balloon_pop_token_resource_id = Ids.of(CoinTemplates.path(MachineNames.RovIdide, ScratchOffManager.ITEM_GROUP_IDENTIFIER)),
            m_input_blocker = blocker,
            m_exit_confirmation_object = leaving,
            m_out_of_darts_dialog_object = out_of_darts,
            m_attachment_points = [.. anchors.Select(part => part.Mount.Transform)],
            m_balloon_resource_ids = [.. BALLOONS.Select(balloon => Ids.of($"{BALLOON_PATH}{balloon.Name}"))],
            m_ticket_flyoff_resource_ids = [.. Enumerable.Range(0, 9).Select(_ => Ids.of(TICKET_FLYOFF))],
            m_ticket_flyoff_targets = [.. Enumerable.Range(0, MAX_ROUNDS).Select(_ => screen.part("MeterStar"))],
            m_round_complete_flyoff_resource_id = Ids.of(FlyoffContent.COIN),
            m_round_complete_darts_flyoff_resource_ids = [Ids.of(DART_FLYOFF), Ids.of(DART_FLYOFF), Ids.of(DART_FLYOFF)],
            m_round_complete_present_flyoff_resource_id = Ids.of(PRESENT_FLYOFF),
            m_grand_prize_flyoff_resource_ids = [new() { m_flyoff_resource_id = Ids.of(FlyoffContent.COIN), m_flyoff_amount = 500 }],
            m_balloon_pop_out_of_darts00_resource_id = Ids.of(DART_FLYOFF),
            m_balloon_pop_out_of_darts01_resource_id = Ids.of(DART_FLYOFF),
            m_progress_bar_states = five,
            m_progress_bar_states_3_round = three,
            m_dart_load_animation = loads,
            m_dart_throw_animation = throws,
            m_transition_animation = transition,
            m_phase_animation = phase,
            m_header_animation = header_player,
            m_grand_prize_gold_pile_animation = gold_pile,
            m_round_reward_animation = reward,
            m_grand_prize_screen_animation = grand_prize,
            m_music = Fx.BalloonPopMusic,
            m_final_round_music = Fx.BalloonPopFinalRound,
        };
        // The grand prize, the curtain, the purses and the exit swipe are siblings of the screen,
        // so their visibility does not hang on the screen's own. Within the layer the grand prize
        // stands at -200, the purses at -260 and both swipes at -300, so coins are seen arriving
        // over the grand prize while a swipe covers everything. The layer's 300 is added to each,
        // which leaves the swipes at 0.
        return layer("BalloonPop", manager, transition, phase, header_player, gold_pile, reward, grand_prize, throws, loads,
                blocker.inactive(),
                screen.when("BalloonPop.GameScreenDisplayed"),
                grand_prize_screen().inactive(),
                swipe().inactive(),
                purses().when("BalloonPop.GameScreenDisplayed"),
                exit_swipe().when("BalloonPop.ExitCoinSwipeVisible"))
            .at(0, 0, BEHIND_DIALOGS).on_layer(UI_LAYER);
    }

    /// <summary>A big top at night, with the game's name on its awning, a way out, and the player's purse.</summary>
    static SceneObject booth() => node("Booth",
        sprite(Art.Backdrop, CANVAS_WIDTH, CANVAS_HEIGHT).anchored(Anchor.fill(to_screen: true)).blocking(),
        sprite(Art.Solid, CANVAS_WIDTH, CANVAS_HEIGHT).tinted(Palette.Night.Dark.with_alpha(0.3f)).anchored(Anchor.fill(to_screen: true)),
        rays(1500, Palette.Pink.Light.with_alpha(0.25f)).at(0, BOARD_Y),
        glow(1100, Palette.Orange.Light.with_alpha(0.35f)).at(0, BOARD_Y),
        sprite(Art.Awning, CANVAS_WIDTH, 220).pinned(Pivot.Top, 0, -110),
        ribbon("Balloon Pop!", Palette.Pink, 700).pinned(Pivot.Top, 0, -150),
        close_button(CLOSE_DIALOG_CALLBACK).named("BalloonPopClose").pinned(Pivot.TopLeft, 84, -300));

    /// <summary>The player's purse, in front of every panel, so that what is won or spent is seen to arrive or leave.</summary>
    static SceneObject purses() => node("Purses",
        purse(Icons.Coin, PlayerResourceType.PrimaryCurrency, "RoundRewardPrimaryCurrency_End").pinned(Pivot.TopRight, -170, -270),
        purse(Premium.Icon, PlayerResourceType.PremiumCurrency, null).pinned(Pivot.TopRight, -170, -370)).at(0, 0, -260);

    /// <summary>
    /// Extends a plain counter into a live purse: a widget tied to one currency writes its label,
    /// and flyoffs land on its icon. The point names an extra flyoff target, or is null for none.
    /// </summary>
    static SceneObject purse(string icon_name, PlayerResourceType type, string? point)
    {
        // The class name is needed here: the local variable has the same name as the method and
        // would hide it.
        var counter = Kit.counter(icon_name, width: 290);
        var face = counter.part("Icon");
        // The icon serves as both the landing place and the origin of the flyoff's text, so the
        // two stay together if the counter is laid out anew. The parts are found by the names
        // "Icon" and "Value", which the counter has to keep.
        counter.with(new WidgetPlayerResource
        {
            m_resource_type = type,
            m_flyoff_destination = face.Transform,
            m_flyoff_text_origin = face.Transform,
            m_label = counter.part("Value").the<UILabel>(),
        });
        // The coin purse passes the identifier at which the round reward's coins end; the premium
        // purse passes null and gets no target.
        if (point != null)
            face.with(new FlyoffTarget { m_identifier = point });
        return counter;
    }

    /// <summary>
    /// The text starts empty and is filled from the current round, so round 3 reads "Round 3". It
    /// stands at 610, above the round markers at 528 and the meter at 420.
    /// </summary>
    static SceneObject header() => node("Header",
        label("", Lettering.Title.sized(72).golden(), 600).showing("BalloonPop.CurrentRound", "Round {0}")).at(0, HEADER_Y);

    /// <summary>The round's points against its goal; tickets fly to its star.</summary>
    static SceneObject meter() => node("Meter",
        bar(0, Palette.Pink, 600, 80).filling_smoothly("BalloonPop.ProgressFillBarValue"),
        label("", Lettering.Small.sized(40), 560)
            .showing_all("{0} / {1}", "BalloonPop.CurrentPoints", "BalloonPop.CurrentRoundScoreRequirement").at(0, 3),
        node("MeterStar", icon(Icons.Ticket, 120).rotated(0, 0, 10)).at(-340, 4),
        label("+", Lettering.Number.sized(60).golden(), 80).at(-340, 70).when("BalloonPop.PointsGained")).at(-80, METER_Y);

    /// <summary>The grand prize, in the corner once it has been promised.</summary>
    static SceneObject prize() => node("Prize",
            glow(260, Palette.Gold.Light.with_alpha(0.8f)).pulsing(0.1f, 0.9f),
            icon(Icons.Coins, 170),
            label("", Lettering.Number.sized(44).golden(), 220).showing("BalloonPop.GrandPrizeAmount").at(0, -82),
            label("Grand Prize", Lettering.Small.sized(28), 220).at(0, 84))
        .at(PRIZE_X, METER_Y + 20).when("BalloonPop.GrandPrizePromoIconEnabled");

    /// <summary>Round markers along the meter's top: those won and the present one lit.</summary>
    static SceneObject round_track(int round, int rounds)
    {
        // gift_points repeats this spacing as its own 120, so that presents start from the
        // five-round markers. Change both together.
        const float GAP = 120;
        // Builds the finished look for one round instead of a track that updates itself; moving to
        // the next round means showing another track. Names run like "Track5_2" for round 2 of
        // five.
        return node($"Track{rounds}_{round}", Enumerable.Range(1, rounds).Select(marker =>
        {
            // In round 3 of five, markers 1 to 3 are lit and 4 and 5 stay grey; the present round
            // glows at 0.9 and the won ones at 0.4.
            bool lit = marker <= round;
            // Centres the row on its parent: five markers fall at -240, -120, 0, 120 and 240,
            // three at -120, 0 and 120. The division is by a float so that an even count would
            // centre too: four have their middle at 2.5, not 2.
            float x = (marker - (rounds + 1) / 2f) * GAP;
            // An unlit marker passes null in place of its glow. The last marker is a crown, for
            // the round that wins the game, and the others are gifts.
            return node($"Marker{marker}",
                lit ? glow(110, Palette.Gold.Light.with_alpha(marker == round ? 0.9f : 0.4f)) : null,
                icon(marker == rounds ? Icons.Crown : Icons.Gift, 78).tinted(lit ? Color.White : Palette.Gray.Main.with_alpha(0.7f)),
                label($"{marker}", Lettering.Small.sized(30), 60).at(0, -40)).at(x, 0);
        })).inactive();
    }

    /// <summary>Where each round's present starts its flight: the markers of the five-round track.</summary>
    static IEnumerable<SceneObject> gift_points() => Enumerable.Range(0, MAX_ROUNDS - 1).Select(present =>
        node($"Gift{present}", new FlyoffTarget { m_identifier = $"Gift0{present}_Start" }).at((present - 2) * 120f, 0));

    /// <summary>A place on the board: its balloon, the value painted on it, the ticket it hid, and the touch that throws.</summary>
    static (SceneObject Place, SceneObject Mount) balloon_place(int index)
    {
        // Empty here: its transform is the attachment point that the manager receives for this
        // index. It lies outside "Shown", so it does not wait for the shuffle to end as the labels
        // do.
        var mount = node("Mount");
        // The balloon's class supplies both value names for an index, so that this place and the
        // code that sets the values use the same spelling.
        string value = BalloonPop_Balloon.ticket_value_name(index), popped = BalloonPop_Balloon.popped_name(index);
        // The painted number and the ticket read the same value but opposite sides of the popped
        // flag, so one gives way to the other at the pop. The z of -4 brings the number forward
        // from the place's own depth.
        var painted = label("", Lettering.Number.sized(58), 150).showing(value).at(0, 40, -4).unless(popped);
        var ticket = node("Ticket",
                glow(240, Palette.Gold.Light.with_alpha(0.7f)),
                icon(Icons.Ticket, 190),
                label("", Lettering.Number.sized(62).golden(), 160).showing(value).at(0, 2, -2))
            .popping_in().when(popped);
        // "Shown" holds back both number and ticket until the shuffle is complete. The touch area
        // sits outside it and passes its index with the callback, which is how the manager learns
        // which balloon was tapped.
        var place = node($"Place{index}",
            mount,
            node("Shown", painted, ticket).when("BalloonPop.ShuffleComplete"),
            touch_area($"Balloon{index}", 250, 280).calls(BALLOON_TAPPED_CALLBACK, index).at(0, 20, -8));
        // The mount is a child of the place, so setting the place on the grid moves the attachment
        // point with it.
        return (place.at(anchor(index)), mount);
    }

    /// <summary>The round's nine tickets, whirling before the balloons come.</summary>
    static SceneObject shuffle() => node("Shuffle", Enumerable.Range(0, 9).Select(slot => node($"Ticket{slot}",
            icon(Icons.Ticket, 170),
            label("", Lettering.Number.sized(52).golden(), 140).showing($"BalloonPop.ShuffleTicketValue{slot + 1}").at(0, 2, -2))))
        .at(0, BOARD_Y, -20).inactive();

    /// <summary>
    /// Fills the screen from a panel placed that far above the screen's middle, under a parent at the middle: the screen's
    /// rectangle that an anchor fills is centred on the panel itself.
    /// </summary>
    static Anchor whole_screen_from(float y) => new() { Bottom = -y, Top = -y, ToScreen = true };

    /// <summary>A shade over the whole screen, from a panel placed that far above its middle.</summary>
    static SceneObject shade_from(float y, Color tint) => sprite(Art.Solid, CANVAS_WIDTH, CANVAS_HEIGHT).tinted(tint).anchored(whole_screen_from(y));

    /// <summary>The grand prize's promise, over the shaded board, whose balloons it would hide.</summary>
    static SceneObject promo() => node("Promo",
            shade_from(BOARD_Y, Palette.Shade),
            sprite(Art.Plaque, 860, 420).blocking(),
            rays(520, Palette.Gold.Light.with_alpha(0.8f)).at(0, 60),
            icon(Icons.Coins, 220).at(0, 70),
            label("", Lettering.Hero.sized(90), 500).showing("BalloonPop.GrandPrizeAmount").at(0, -60),
            text("Win every round for the Grand Prize!", Lettering.LightBody.sized(40), 760).at(0, -140))
        .at(0, BOARD_Y, -40).inactive();

    /// <summary>The darts in hand: one picture for each, up to five, and how many.</summary>
    static SceneObject quiver() => node("Quiver",
        // Tall enough that the count sits inside the rim, under the darts.
        sprite(Art.Plaque, 640, 220),
        node("Darts", Enumerable.Range(0, 5).Select(dart =>
            icon(Icons.Dart, 96).rotated(0, 0, -45).at((dart - 2) * 86f, 26).when_above("BalloonPop.CurrentTotalDarts", dart))),
        label("", Lettering.Small.sized(34), 300).showing("BalloonPop.CurrentTotalDarts", "Darts: {0}").at(0, -62),
        node("Dart0", new FlyoffTarget { m_identifier = "DartLoaded00" }).at(-172, 0),
        node("Dart1", new FlyoffTarget { m_identifier = "DartLoaded01" }).at(-86, 0),
        node("Dart2", new FlyoffTarget { m_identifier = "DartLoaded02" }).at(0, 0),
        node("DartsEnd", new FlyoffTarget { m_identifier = "OutOfDarts_End" }).at(0, 0)).at(0, QUIVER_Y);

    /// <summary>
    /// Fills its two slots from separate values, the dart count and a text for the balloons. It
    /// lies at -610, 40 above the waiting dart, and its z of -50 puts it in front of the dart's
    /// -30.
    /// </summary>
    static SceneObject call_to_action() => node("CallToAction",
            sprite(Art.Pill, 620, 110).tinted(Palette.Night.Dark.with_alpha(0.85f)),
            label("", Lettering.Title.sized(52), 560)
                .showing_all("Pop {0} {1}!", "BalloonPop.CurrentTotalDarts", "BalloonPop.CTABalloonsText").at(0, 3),
            pointing_hand(150).at(230, -80))
        .at(0, READY_Y + 40, -50).when("BalloonPop.CallToActionVisible");

    /// <summary>A won round: its present, its coins and the button that takes them.</summary>
    static SceneObject round_reward() => node("RoundReward",
            shade_from(BOARD_Y, Palette.Shade).blocking(),
            sprite(Art.Plaque, 860, 760),
            ribbon("Round Won!", Palette.Green, 720).at(0, 360),
            node("Present", rays(520, Palette.Gold.Light), icon(Icons.Gift, 260)).at(0, 110),
            row(12, icon(Icons.Coin, 90), words("", Lettering.Hero.sized(96)).showing("BalloonPop.RoundWinAmount", "+{0:n0}"))
                .at(0, -110),
            node("CoinStart", new FlyoffTarget { m_identifier = "BP_RoundReward_Coin_Start" }).at(0, -110),
            node("DartStart", new FlyoffTarget { m_identifier = "BP_RoundReward_Dart_Start" }).at(0, 110),
            button("Collect", ROUND_REWARD_CALLBACK, Palette.Green, width: 420).named("BalloonPopCollectRound").at(0, -270))
        .at(0, BOARD_Y, -120).when("BalloonPop.RoundRewardDialogVisible");

    /// <summary>
    /// The buy button is also the flyoff's start, "OutOfDarts_Start", and the quiver holds the
    /// matching "OutOfDarts_End", so bought darts can fly from button to quiver. The shade takes
    /// the panel's own height, BOARD_Y: at -160 its anchor is shifted up by 160 to centre on the
    /// screen, so a panel that moves must pass its new height.
    /// </summary>
    static SceneObject out_of_darts_panel() => node("OutOfDarts",
            shade_from(BOARD_Y, Palette.Shade).blocking(),
            sprite(Art.Plaque, 860, 780),
            ribbon("Out of Darts!", Palette.Orange, 720).at(0, 370),
            showcase(Icons.Dart, 220).at(0, 190),
            text("", Lettering.LightBody.sized(40), 760).showing("BalloonPop.OODPackAmount", "{0} more darts can win the round!")
                .at(0, 40),
            column(10,
                    button("Buy Darts", BUY_DARTS_CALLBACK, Palette.Gold, width: 460).named("BalloonPopBuy")
                        .with(new FlyoffTarget { m_identifier = "OutOfDarts_Start" }),
                    amount(Premium.Icon, "5").showing("BalloonPop.PremiumCost"))
                .at(0, -130),
            button("Give Up", GIVE_UP_CALLBACK, Palette.Destructive, width: 340, height: 110).named("BalloonPopGiveUp").at(0, -310))
        .at(0, BOARD_Y, -140);

    /// <summary>
    /// The frontmost of the screen's panels at -160, so it can open over the round reward or the
    /// out-of-darts panel. Its "Give Up" sends the same callback as that panel's, and different
    /// node names keep the two buttons apart.
    /// </summary>
    static SceneObject exit_panel() => node("ExitConfirmation",
            shade_from(BOARD_Y, Palette.Shade).blocking(),
            sprite(Art.Plaque, 860, 620),
            ribbon("Leave?", Palette.Red, 620).at(0, 290),
            text("Your token is spent, and this game's rounds are lost if you leave now.", Lettering.LightBody.sized(42), 720)
                .at(0, 90),
            button("Keep Playing", CONTINUE_CALLBACK, Palette.Green, width: 460).named("BalloonPopKeepPlaying").at(0, -80),
            button("Give Up", GIVE_UP_CALLBACK, Palette.Destructive, width: 340, height: 110).named("BalloonPopLeave").at(0, -230))
        .at(0, BOARD_Y, -160);

    /// <summary>Every round won: a mountain of coins in the spotlight.</summary>
    static SceneObject grand_prize_screen() => node("GrandPrize",
        shade_from(GRAND_PRIZE_Y, Palette.Night.Dark.with_alpha(0.85f)).blocking(),
        rays(1600, Palette.Gold.Light.with_alpha(0.7f)).at(0, 120),
        glow(1000, Palette.Gold.Light.with_alpha(0.6f)).at(0, 120),
        ribbon("Balloon Master!", Palette.Purple, 820).at(0, 420),
        node("Pile", icon(Icons.Coins, 480)).at(0, 60).bobbing(12, 1.6f),
        row(14, icon(Icons.Coin, 110), words("", Lettering.Hero.sized(130)).showing("BalloonPop.GrandPrizeAmount"))
            .at(0, -270),
        text("You popped your way through every round!", Lettering.LightBody.sized(44), 860).at(0, -390),
        button("Collect", GRAND_PRIZE_CALLBACK, Palette.Green, width: 460).named("BalloonPopCollectGrand").at(0, -560),
        ParticlePresets.confetti().scaled(900).at(0, 500, -30)
            .change<ParticleSystem>(fx => (fx.PlayAutomatically, fx.Loop) = (true, true)))
        .at(0, GRAND_PRIZE_Y, -200);

    /// <summary>
    /// Used for both the screen's position and its shade's correction; with one constant the shade
    /// stays centred when the height changes.
    /// </summary>
    const float GRAND_PRIZE_Y = -40;

    /// <summary>The curtain between rounds: a stripe of balloons, wider than the screen.</summary>
    static SceneObject swipe() => node("Swipe",
        sprite(Art.Solid, 1500, 2400).tinted(Palette.Pink.Dark),
        sprite(Art.Backdrop, 1500, 2400).tinted(Palette.Pink.Light.with_alpha(0.5f)),
        icon(Icons.BalloonRed, 360).at(-330, 260), icon(Icons.BalloonBlue, 420).at(0, 330), icon(Icons.BalloonGold, 360).at(330, 260),
        label("Balloon Pop!", Lettering.Hero.sized(130), 1000).at(0, -80)).at(0, 0, -300);

    /// <summary>
    /// Follows a value of its own, where the curtain between rounds starts inactive and waits to be
    /// switched on. It stands at height 0, so its shade can fill the screen without the correction
    /// that the lower panels need.
    /// </summary>
    static SceneObject exit_swipe() => node("ExitSwipe",
        sprite(Art.Solid, CANVAS_WIDTH, CANVAS_HEIGHT).tinted(Palette.Night.Dark.with_alpha(0.7f)).anchored(Anchor.fill(to_screen: true)),
        rays(1400, Palette.Gold.Light.with_alpha(0.5f)), icon(Icons.Coins, 360).popping_in()).at(0, 0, -300);

    /// <summary>A balloon that floats gently, and bursts into shreds and confetti.</summary>
    static SceneObject balloon_template(string art, Tone tone)
    {
        // One player is both a component of the node and the balloon's field, so the balloon's
        // script plays the clip on its own parts.
        Animation player = new() { Clips = [BalloonPopClips.pop()] };
        // Clips address parts by name, so check the pop clip before renaming "Body", "Burst" or
        // "Confetti". The last two start inactive, and the confetti plays by itself once switched
        // on. The template is made apart from the booth, so it sets the UI layer for itself.
        return node("Balloon", new BalloonPop_Balloon { m_pop_animation = player }, player,
                node("Body", sprite(art, 210, 290).at(0, 30)).bobbing(7, 1.3f + 0.2f * tone.Name.Length % 3),
                icon(Icons.BalloonBurst, 260).named("Burst").at(0, 40, -6).inactive(),
                ParticlePresets.confetti(tone.Light).scaled(320).named("Confetti").at(0, 40, -8).inactive()
                    .change<ParticleSystem>(fx => fx.PlayAutomatically = true))
            .on_layer(UI_LAYER);
    }
}
