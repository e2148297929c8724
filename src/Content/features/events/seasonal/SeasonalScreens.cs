/*
 * Builds the seasonal event's dialogs, tutorial displays and welcome-back panel as trees of scene
 * nodes, and registers each builder under a path. Most changing text, icons and visibility are
 * bound to named values by string, and buttons name their callbacks the same way, so the
 * components behind those names drive what is seen. The ladder screen joins a header, tier rows
 * and a footer, and loads its guide through a ResourceLoader; the reward hunt is made of five
 * covered gifts. Identifiers given to the components must match those inside the strings, or the
 * bindings no longer meet them.
 */
using static CoinShover.Content.Kit;
using static CoinShover.SeasonalContentManager;

namespace CoinShover.Content;

/// <summary>The seasonal event's screens: the ladder of objectives, its guide, and the reward hunt.</summary>
static class SeasonalScreens
{
    /// <summary>
    /// Each path is used twice: register files a builder under it, and Ids.of turns it into the id
    /// that a manager, prompt or loader holds. Use the constant on both sides, so that a renamed
    /// path cannot part them.
    /// </summary>
    public const string OBJECTIVES_PATH = "Dialogs/SeasonalObjectives", HUNT_PATH = "Dialogs/SeasonalRewardHunt",
        GUIDE_PATH = "Dialogs/SeasonalHowToEarn", PASS_PATH = "Dialogs/SeasonalPass",
        WELCOME_BACK_PATH = "Dialogs/WelcomeBack/SeasonalPrize", VIDEO_FAILED_PATH = "Dialogs/SeasonalVideoFailed",
        PREVIEW_PATH = "Dialogs/SeasonalPreview", STARTED_PROMPT = "Tutorials/SeasonalEventStarted", OVER_PROMPT = "Tutorials/SeasonalEventOver", SHOVER_FULL_PATH = "Dialogs/SeasonalShoverFull";

    /// <summary>
    /// ID starts the value and callback names of a tier's row, and SCREEN those of the objectives
    /// screen. Both are also set as m_identifier on the components, which is what joins the strings
    /// to them.
    /// </summary>
    const string ID = WidgetObjectiveTierIds.ROW_IDENTIFIER, SCREEN = SeasonalContentObjectivesUI.SCREEN_IDENTIFIER;
    const int VISIBLE_ROWS = 3;
    /// <summary>
    /// ROW_HEIGHT is the grid's step, not the card's height: the card is 14 less, which leaves the
    /// gap between tiers. CELL is the width of one objective's column, and WRAPPED the side of a
    /// hidden reward's socket.
    /// </summary>
    const float ROW_HEIGHT = 380, CELL = 142, WRAPPED = 124;

    /// <summary>
    /// Builders are handed over as functions, so nothing is built here; each tree is made when the
    /// catalog calls its function.
    /// </summary>
    public static void register(Catalog catalog)
    {
        catalog.add(OBJECTIVES_PATH, objectives);
        catalog.add(HUNT_PATH, hunt);
        // The guide is a layer, not a dialog: the objectives screen brings it in through its own
        // ResourceLoader and closes it through a receiver on that screen.
        catalog.add(GUIDE_PATH, guide);
        catalog.add(SHOVER_FULL_PATH, shover_full);
        catalog.add(PREVIEW_PATH, preview);
        catalog.add(PASS_PATH, pass);
        // This one is a bare panel without as_dialog, made to stand as an item inside the welcome
        // back rather than to open by itself.
        catalog.add(WELCOME_BACK_PATH, welcome_back);
        // The hunt names this dialog in m_video_failed_dialog. Its title button and its OK button
        // share the CloseDialog callback, so both ways out do the same.
        catalog.add(VIDEO_FAILED_PATH, () => dialog("No Video", Palette.Blue, "CloseDialog",
                showcase(Icons.Video, 220),
                text("No video could be shown right now. Your gifts are waiting: claim them, or try again later."),
                button("OK", "CloseDialog", width: 300))
            .as_dialog("SeasonalVideoFailed"));
        // The two tutorial displays are shown through prompt, which the seasonal manager's setup
        // calls with these same paths.
        catalog.add(STARTED_PROMPT, () => Tutorials.display("A Holiday Event!", showcase(Icons.Star, 260),
            text("Seasonal coins are falling! Push them off for points, and win the holiday prize for a reward hunt.")));
        catalog.add(OVER_PROMPT, () => Tutorials.display("The Event Is Over", showcase(Icons.Trophy, 260),
            text("Your seasonal rewards are still waiting. Claim them before they are gone!")));
    }

    /// <summary>The lessons as an event starts and ends; each event's own keys say whether it was shown.</summary>
    public static TutorialPrompt prompt(string path, string step) => new()
    {
        ResourceId = Ids.of(path), MetricsFTUESystem = "SeasonalContent", MetricsFTUEStep = step, MainScreenNoDialogsOnly = true,
        DelayInSecondsBeforeAllowingDismiss = 0.6f,
    };

    /// <summary>The holiday and its points over the ladder; a tier's objectives in a row, its own reward at the left.</summary>
    static SceneObject objectives()
    {
        // Three rows of 380 make a view 1140 high.
        const float HEIGHT = VISIBLE_ROWS * ROW_HEIGHT;
        // Two more rows are built than fit the view, Row0 to Row4. The grid's origin is its first
        // row's centre, so it is raised by (1140 - 380) / 2 = 380: that row then reaches from 190
        // to 570, and its top meets the view's top edge at 1140 / 2 = 570.
        var rows = node("Rows", new UIGrid { Vertical = true, CellHeight = ROW_HEIGHT })
            .with(Enumerable.Range(0, VISIBLE_ROWS + 2).Select(tier_row)).at(0, (HEIGHT - ROW_HEIGHT) / 2);
        var list = scroll_view(CONTENT_WIDTH, HEIGHT, rows);
        // The loader field starts as null and is filled below, once the guide's node exists. The
        // identifier must be SCREEN, as the back, guide, video and purchase buttons address their
        // receivers by it.
        var screen = new SeasonalContentObjectivesUI
        {
            m_identifier = SCREEN,
            m_how_to_earn_resource_loader = null,
            m_purchase_seasonal_pass_text_flyoff_resource_id = Ids.of(FlyoffContent.TEXT),
        };
        var guide = node("GuideLoader", new ResourceLoader { m_resource_id_new = Ids.of(GUIDE_PATH), m_unload_on_machine_switch = false });
        // The screen must hold the very loader that is placed in the dialog below; a second one
        // would leave the screen working a loader that is not in the tree.
        screen.m_how_to_earn_resource_loader = guide.the<ResourceLoader>();
        // The receiver's name is plain text, so the compiler does not notice when the method on
        // the screen is renamed. The same holds for the other receiver strings here.
        var leave = $"{SCREEN}.on_seasonal_objectives_back_pressed_receiver";
        // Leaving goes through the screen's own receiver instead of the CloseDialog callback used
        // by the plain dialogs, so the screen handles the back press itself. The scroll component
        // and the screen component both sit on the list's node, and the guide's node comes last,
        // after the ladder it covers.
        return dialog("Seasonal Prizes", Palette.Purple, leave,
                header(),
                list.with(new UIScrollableBase { m_scroll_view = list.the<UIScrollView>(), m_center = list.Transform, m_scroll_speed = 12, m_scroll_min_dy = 4 }, screen),
                footer(),
                guide)
            .as_dialog("SeasonalObjectives");
    }

    static SceneObject header() => row(24,
        area(150, 150, glow(200, Palette.Gold.Light.with_alpha(0.6f)), icon(Icons.Star, 130).showing_sprite(PRIZE_SPRITE).pulsing(0.05f, 1.2f)),
        column(4,
            label("", Lettering.Title.sized(58).golden(), 420).showing(HOLIDAY_NAME),
            row(10, icon(Icons.Clock, 44), label("", Lettering.Small.sized(34), 330, align: Pivot.Left).showing("SeasonalContent.TimeRemaining", "Ends in {0}"))),
        column(4,
            sprite(Art.Card, 170, 96).with(row(6, icon(Icons.Star, 56), label("", Lettering.Number.sized(46), 100).counting(POINTS))),
            button("?", $"{SCREEN}.on_how_to_earn_pressed_receiver", Palette.Teal, width: 96, height: 84).named("HowToEarn")
                .with(badge().pinned(Pivot.TopRight, 14, 10).when($"{SCREEN}.HowToEarnFTUEVisible"))));

    static SceneObject footer() => area(CONTENT_WIDTH, 90,
        row(12, icon(Icons.Star, 60).showing_sprite(PRIZE_SPRITE), label("Another holiday prize?", Lettering.Small.sized(36), 300, 80, Pivot.Left),
                button("", $"{SCREEN}.on_spawn_seasonal_prize_pressed_receiver", Palette.Gold, Premium.Icon, 200, 84)
                    .showing($"Boost.{SeasonalPrizePremiumItem.IDENTIFIER}.Cost").named("BuyPrize").ignoring_double_clicks(),
                button("", null, Palette.Blue, Icons.Video, 130, 84).named("PrizeVideo")
                    .calls($"{SCREEN}.on_watch_video_pressed_receiver", (int)IncentVideoPlacement.SeasonalPrize).ignoring_double_clicks()
                    .when($"Boost.{SeasonalPrizePremiumItem.IDENTIFIER}.VideoAvailable"))
            .when(PASS_PURCHASED),
        row(12, icon(Icons.Lock, 60), label("Gold rewards come with the Seasonal Pass.", Lettering.Small.sized(36), 420, 80, Pivot.Left),
                button("Get It", RESTRICTED_PRIZE_CALLBACK, Palette.Gold, Icons.Calendar, 230, 84).named("GetPass").pulsing(0.04f, 0.9f))
            .unless(PASS_PURCHASED));

    /// <summary>The welcome back's news of the day's holiday prize, which has just dropped onto the machine.</summary>
    static SceneObject welcome_back() => area(CONTENT_WIDTH - 52, 230,
            area(200, 200, rays(240, Palette.Purple.Light), icon(Icons.Star, 170).showing_sprite(PRIZE_SPRITE).bobbing(6, 1.6f))
                .at(-(CONTENT_WIDTH - 52) / 2 + 110, 0),
            column(6,
                label("", Lettering.Heading.sized(48), 480, align: Pivot.Left).showing(HOLIDAY_NAME, "{0} Prize!"),
                label("Today's holiday prize drops onto the machine. Push it off for a reward hunt!", Lettering.Caption.sized(34), 480, 130,
                    Pivot.Left)).at(112, 0))
        .named("SeasonalPrize");

    /// <summary>The pass for sale: what it opens, its points, and its price from the store.</summary>
    static SceneObject pass() => dialog("Seasonal Pass", Palette.Gold, "CloseDialog",
            area(CONTENT_WIDTH, 280, rays(400, Palette.Gold.Light), icon(Icons.Calendar, 200).pulsing(0.05f, 1.2f)),
            label("", Lettering.Title.sized(56).golden(), CONTENT_WIDTH).showing(HOLIDAY_NAME, "{0} Pass"),
            text("Unlock the gold reward of every objective, for the rest of this event."),
            row(12, icon(Icons.Star, 64), label("", Lettering.Number.sized(50), 420, align: Pivot.Left).showing(PASS_CURRENCY_AMOUNT, "+{0} points at once"))
                .when(PASS_CURRENCY_AMOUNT),
            row(10, icon(Icons.Clock, 48), label("", Lettering.Small.sized(36), 520, align: Pivot.Left).showing("SeasonalContent.TimeRemaining", "Ends in {0}")),
            button("", PASS_PURCHASE_CALLBACK, Palette.Green, width: 420).showing(PASS_PRICE).named("BuyPass").ignoring_double_clicks())
        .as_dialog("SeasonalPass");

    /// <summary>One tier: its reward and progress at the left, its four objectives beside, each with its pass reward under it.</summary>
    static SceneObject tier_row(int index)
    {
        // The name serves as the node's name, the widget's identifier and the middle part of the
        // value names, so Row2's values are found only while the three agree.
        var name = $"Row{index}";
        // Entry 0 is the tier's own reward and entries 1 to 4 are its objectives; the suffix picks
        // the field. The row's identifiers are fixed here, so the helpers below need only an entry
        // and a suffix.
        string value(int entry, string suffix) => WidgetObjectiveTier.entry_value(ID, name, entry, suffix);
        // One callback serves the whole row: the button passes its entry as the argument, 0 for
        // the tier's reward and 1 to 4 for the objectives. The pass rewards have a callback of
        // their own, with the same numbering.
        var claim = WidgetObjectiveTier.claim_callback(ID, name);
        var pass_claim = WidgetObjectiveTier.restricted_claim_callback(ID, name);
        // Shown and Hidden test this one value in opposite ways, so a row shows one of them and
        // not both.
        var revealed = $"{ID}.{name}.IsRevealed";

        // The tier's own column, read from entry 0: progress, reward, amount, and then the claim
        // button or the check mark. Its labels are 150 wide, so at -290 it covers -365 to -215,
        // just left of the objectives.
        var own = column(8,
            label("", Lettering.Small.sized(38), 150).showing(value(0, "CurrentProgress")),
            reward_icon(value(0, "RewardAtlasName"), value(0, "RewardSpriteName"), 100),
            label("", Lettering.Number.sized(40), 150).showing(value(0, "StandardRewardAmount"), "x{0}"),
            claim_or_done(value(0, "IsClaimable"), value(0, "HasClaimed"), claim, 0, 140));
        // Range(1, 4) starts at 1 because entry 0 is the tier itself, and its second number is a
        // count, giving 1, 2, 3 and 4. Four cells of 142 with three gaps of 6 take 586, so a wider
        // CELL must be checked against the card and the column at the left. Within a cell the
        // progress bar gives way to the claim button while the entry is claimable, as both use the
        // same 70 high area.
        var cells = row(6, Enumerable.Range(1, 4).Select(entry => column(6,
            row(4, icon(Icons.Star, 34), label("", Lettering.Small.sized(34), 96).showing(value(entry, "RequiredPoints"))),
            reward_icon(value(entry, "RewardAtlasName"), value(entry, "RewardSpriteName"), 84),
            label("", Lettering.Number.sized(38), CELL).showing(value(entry, "StandardRewardAmount"), "x{0}"),
            area(CELL, 70,
                bar(0, Palette.Green, CELL - 10, 36).filling(value(entry, "CurrentProgressPercent")).unless(value(entry, "IsClaimable")),
                claim_or_done(value(entry, "IsClaimable"), value(entry, "HasClaimed"), claim, entry, CELL - 8)),
            pass_cell(value, entry, pass_claim))));
        // The card is 380 - 14 = 366 high. The hidden state's plaque is 368 high and blocking, so
        // it covers the card's full height and keeps taps from what lies beneath. Its five wrapped
        // rewards stand for the tier's own and its four objectives', and take 5 * 124 + 4 * 14 =
        // 676 across.
        return sprite(Art.Card, CONTENT_WIDTH, ROW_HEIGHT - 14).named(name).with(
            new WidgetObjectiveTier { m_identifier = ID, m_widget_identifier = name },
            // A tier still hidden shows its lock and the points that open it, over its five rewards still wrapped: nothing of
            // its own shows through.
            node("Shown", label("Tier Prize", Lettering.Heading.sized(36), 200).at(-290, 150), own.at(-290, -18), cells.at(88, -6))
                .when(revealed),
            node("Hidden", sprite(Art.Plaque, CONTENT_WIDTH - 4, ROW_HEIGHT - 12).blocking(),
                    row(14, icon(Icons.Lock, 80), label("", Lettering.Title.sized(48), 520).showing(value(0, "RequiredPoints"), "Reach {0} points!"))
                        .at(0, 108),
                    row(14, Enumerable.Range(0, 5).Select(_ => wrapped_reward())).at(0, -44))
                .unless(revealed));
    }

    /// <summary>A reward of a hidden tier: a gift in its socket, with a question mark over it.</summary>
    static SceneObject wrapped_reward() => area(WRAPPED, WRAPPED,
        sprite(Art.DarkWell, WRAPPED, WRAPPED),
        icon(Icons.Gift, 84).tinted(Color.White.with_alpha(0.6f)),
        label("?", Lettering.Title.sized(64).golden(), 70).at(0, -4));

    /// <summary>
    /// The pass's reward of an objective: claimable with the pass, else locked; a tap on the lock says how to get it. The
    /// amount keeps clear of the lock at the cell's end.
    /// </summary>
    static SceneObject pass_cell(Func<int, string, string> value, int entry, string pass_claim) => sprite(Art.Plaque, CELL - 6, 64).with(
        row(2, reward_icon(value(entry, "RestrictedRewardAtlasName"), value(entry, "RestrictedRewardSpriteName"), 40),
            label("", Lettering.Small.sized(34), 52).showing(value(entry, "RestrictedRewardAmount"), "x{0}")).at(-14, 0),
        button("", null, Palette.Gold, width: CELL - 6, height: 64).calls(pass_claim, entry).named($"Pass{entry}")
            .with(row(2, reward_icon(value(entry, "RestrictedRewardAtlasName"), value(entry, "RestrictedRewardSpriteName"), 40),
                label("", Lettering.Small.sized(34), 64).showing(value(entry, "RestrictedRewardAmount"), "x{0}")).at(-4, 4))
            .pulsing(0.04f, 0.6f)
            .unless(value(entry, "HasRestrictedRewardBeenClaimed")).when(value(entry, "IsRestrictedRewardClaimable")),
        icon(Icons.Check, 44).at(44, 0).when(value(entry, "HasRestrictedRewardBeenClaimed")),
        pressable($"PassLocked{entry}", icon(Icons.Lock, 34), $"{SCREEN}.on_show_restricted_reward_text_flyoff").at(50, 0)
            .unless(PASS_PURCHASED));

    /// <summary>
    /// Shows one of three states from two values: the button while claimable and not claimed, the
    /// check once claimed, and nothing while neither holds. The claimed test on the button matters
    /// if both values are true at once, since the button and the check would otherwise overlap. The
    /// entry travels as the callback's argument, so one callback can serve many buttons.
    /// </summary>
    internal static SceneObject claim_or_done(string claimable, string claimed, string callback, int entry, float width) => node("Claim",
        button("Claim", null, Palette.Green, width: width, height: 70).calls(callback, entry).named("Claim").pulsing(0.05f, 0.5f)
            .ignoring_double_clicks().unless(claimed).when(claimable),
        node("Done", glow(90, Palette.Green.Light.with_alpha(0.7f)), icon(Icons.Check, 64)).popping_in().when(claimed));

    /// <summary>
    /// A reward's picture needs two named values, since the sprite's name alone does not say which
    /// atlas holds it.
    /// </summary>
    internal static SceneObject reward_icon(string atlas, string sprite, float size)
    {
        // The gift is only what the icon is built with; the bound value supplies the sprite's
        // name.
        var made = icon(Icons.Gift, size).showing_sprite(sprite);
        // The atlas binding targets the same UISprite that shows the bound name. Aimed at another
        // sprite, the name would be looked up in whichever atlas the icon began with.
        return made.with(new ValueAtlasBinding { m_named_value = atlas, m_target_sprites = [made.the<UISprite>()] });
    }

    /// <summary>How points are earned, over the ladder.</summary>
    static SceneObject guide() => layer("HowToEarn",
        sprite(Art.Plaque, 860, 760).blocking().with(
            label("Earn Seasonal Points", Lettering.Title.sized(62).golden(), 760).at(0, 300),
            column(26,
                row(16, icon(Icons.Coin, 96), label("Gold coins turn seasonal as they land. Push them off for a point each!", Lettering.LightBody.sized(38), 600, 120, Pivot.Left)),
                row(16, icon(Icons.Gift, 96), label("Win the holiday prize to open a reward hunt full of points.", Lettering.LightBody.sized(38), 600, 120, Pivot.Left)),
                row(16, icon(Icons.Trophy, 96), label("Points unlock rewards. Claim them, and they drop onto the machine!", Lettering.LightBody.sized(38), 600, 120, Pivot.Left)))
                .at(0, -20),
            button("Got it!", $"{SCREEN}.on_how_to_earn_back_pressed_receiver", Palette.Green, width: 340).at(0, -300)))
        .at(0, 0, -40);

    /// <summary>The day before a holiday event: what it is called and when it starts.</summary>
    static SceneObject preview() => dialog("Coming Soon!", Palette.Purple, "CloseDialog",
            area(CONTENT_WIDTH, 300, rays(420, Palette.Purple.Light), icon(Icons.Star, 220).showing_sprite(PRIZE_SPRITE).pulsing(0.05f, 1.2f)),
            label("", Lettering.Title.sized(64).golden(), CONTENT_WIDTH).showing(HOLIDAY_NAME),
            row(12, icon(Icons.Clock, 60), label("", Lettering.Body.sized(46), 560, align: Pivot.Left).showing("SeasonalContent.TimeRemaining", "Starts in {0}")),
            text("Seasonal coins, a holiday prize and a ladder of rewards are on their way!"),
            button("Can't Wait!", "CloseDialog", Palette.Green, width: 420))
        .as_dialog("SeasonalPreview");

    /// <summary>Too many rewards for the field: coin walls first, or let them drop anyway.</summary>
    static SceneObject shover_full() => dialog("Machine Full!", Palette.Orange, "CloseDialog",
            showcase(Icons.Walls, 260),
            label("That's a lot of rewards! Raise the walls so none fall off the sides?", Lettering.Body.sized(44), CONTENT_WIDTH, 150),
            row(24,
                button("Drop", "CloseDialog", Palette.Blue, width: 280),
                button("Walls", TieredObjectiveRewardsContent.PURCHASE_COIN_WALL_CALLBACK, Palette.Gold, Icons.Walls, 320).named("RaiseWalls")),
            label("", Lettering.Caption, 700).showing($"Boost.{PuzzleManagerUI.COIN_WALL_PREMIUM_ITEM_IDENTIFIER}.BaseCost",
                "The walls cost {0} " + Premium.Plural + "."))
        .as_dialog("SeasonalShoverFull");

    /// <summary>Gifts in two rows, three over two: lift one, then claim what is uncovered or pay to lift another.</summary>
    static SceneObject hunt()
    {
        // FIRST_ROW splits the gifts for the layout: items 0 to 2 go in the upper row, and 3 and 4
        // in the lower.
        const int ITEMS = 5, FIRST_ROW = 3;
        const float WIDTH = 220;
        // ToArray is needed because the covers are used twice, for the start positions and for the
        // rows. A lazy query would build a second set of gifts, and the screen would hold
        // transforms of nodes that are not in the dialog.
        var covers = Enumerable.Range(0, ITEMS).Select(item => hunt_item(item, WIDTH)).ToArray();
        // The start positions keep the order of the item numbers, so entry 3 is the transform of
        // Item3. They are taken from the whole item, which stays in place when its cover is
        // hidden.
        var screen = new DialogSeasonalContentRewardHunt
        {
            m_reward_start_positions = [.. covers.Select(cover => cover.Transform)], m_video_failed_dialog = Ids.of(VIDEO_FAILED_PATH),
        };
        // No callback is given for leaving, unlike in the other dialogs; the way on is the Claim
        // button, shown with SHOW_CLAIM_PLAY_ON. The picking texts and the claiming ones share
        // areas of fixed size, so the gifts do not shift as the hunt changes between the two
        // states. The free pick needs three things together: a video at hand, prizes remaining,
        // and the claim state.
        return dialog("Reward Hunt", Palette.Pink, null,
                screen,
                label("", Lettering.Title.sized(60).golden(), CONTENT_WIDTH).showing(HOLIDAY_NAME, "{0} Hunt"),
                area(CONTENT_WIDTH, 90,
                    label("Pick a gift!", Lettering.Body.sized(46), CONTENT_WIDTH).pulsing(0.04f, 0.8f).when(DialogSeasonalContentRewardHunt.REVEALERS_UNLOCKED),
                    label("Claim your rewards, or pick one more!", Lettering.Body.sized(42), CONTENT_WIDTH).when(DialogSeasonalContentRewardHunt.SHOW_CLAIM_PLAY_ON)),
                column(8, row(20, covers[..FIRST_ROW]), row(20, covers[FIRST_ROW..])),
                area(CONTENT_WIDTH, 150,
                    label("Each gift hides a holiday reward!", Lettering.Caption.sized(38), CONTENT_WIDTH)
                        .when(DialogSeasonalContentRewardHunt.REVEALERS_UNLOCKED),
                    row(24,
                        button("Claim", DialogSeasonalContentRewardHunt.CLAIM_CALLBACK, Palette.Green, width: 320).named("ClaimHunt").ignoring_double_clicks(),
                        pick_another().ignoring_double_clicks().when(DialogSeasonalContentRewardHunt.PRIZES_REMAINING))
                        .when(DialogSeasonalContentRewardHunt.SHOW_CLAIM_PLAY_ON)),
                area(CONTENT_WIDTH, 120,
                    button("Free Pick", DialogSeasonalContentRewardHunt.VIDEO_CALLBACK, Palette.Blue, Icons.Video, 380, 110).named("PickWithVideo")
                        .ignoring_double_clicks().when(DialogSeasonalContentRewardHunt.IS_VIDEO_AVAILABLE)
                        .when(DialogSeasonalContentRewardHunt.PRIZES_REMAINING).when(DialogSeasonalContentRewardHunt.SHOW_CLAIM_PLAY_ON)))
            .as_dialog("SeasonalRewardHunt");
    }

    /// <summary>One more pick, its price in Shover Dollars after the word, so that it does not read as a number of picks.</summary>
    static SceneObject pick_another()
    {
        // The icon and price are added to the button as children, so they move with it when it is
        // pressed or laid out. The price is bound to the hunt's replay cost and is not fixed here.
        SceneObject pick = button("Pick", DialogSeasonalContentRewardHunt.REPLAY_BUY_CALLBACK, Palette.Gold, width: 340).named("PickAnother")
            .with(icon(Premium.Icon, 64).at(46, 6),
                label("", Lettering.Number.sized(46), 90, align: Pivot.Left)
                    .showing($"{SeasonalContentRewardHunt.PREFIX}.ReplayPremiumCurrencyCost").at(130, 6));
        // The button's own label is found by its part name and moved left of centre, which makes
        // room for the icon at 46 and the price at 130. Left in the middle, the word would run
        // into the icon.
        pick.part("Label").at(-66, 9);
        // The caller adds the guard against double clicks and hides the button when no prizes
        // remain.
        return pick;
    }

    /// <summary>A gift that flips away to show what it hid: points while the event runs, coins for a prize found after.</summary>
    static SceneObject hunt_item(int item, float width)
    {
        // Amounts are numbered by reward, not by gift: j is a reward index, and which gift holds
        // it comes from the RewardIndex value below.
        string reward(int j) => $"{SeasonalContentRewardHunt.PREFIX}.Reward{j}.Amount";
        // Each gift is built with every possible reward, and this value picks the one to show. If
        // Item2 has RewardIndex 3, the premium icon appears with the amount of Reward3. Both
        // tables below are read by that index, so their order carries meaning, and each needs five
        // entries for the Range(0, 5) loops.
        var index = SeasonalContentRewardHunt.item_value(item, "RewardIndex");
        (string Icon, string Format)[] active = [(Icons.Star, "+{0}"), (Icons.Coins, "{0}"), (Icons.Star, "+{0}"), (Premium.Icon, "{0}"), (Icons.GiantCoin, "x{0}")];
        (string Icon, string Format)[] finished = [(Icons.Coins, "{0}"), (Icons.Coins, "{0}"), (Icons.Coins, "{0}"), (Premium.Icon, "{0}"), (Icons.GiantCoin, "x{0}")];
        // The amount's name is the same for both tables; only the icon and format differ. Index 0
        // reads as a star with "+{0}" while the theme is active and as coins with "{0}"
        // afterwards.
        SceneObject shown((string Icon, string Format)[] set, int j) => column(4,
            icon(set[j].Icon, 130), label("", Lettering.Number.sized(50), width).showing(reward(j), set[j].Format)).when_equal(index, j);
        // Two choices are nested here: the theme's state picks the Active or Finished set, and the
        // reward index picks one column within it. The whole prize stays hidden until
        // RewardDisplayed is set for this item.
        var prize = node("Prize",
            glow(230, Palette.Gold.Light.with_alpha(0.7f)),
            node("Active", Enumerable.Range(0, 5).Select(j => shown(active, j))).when($"{DialogSeasonalContentRewardHunt.PREFIX}.IsMyThemeActive"),
            node("Finished", Enumerable.Range(0, 5).Select(j => shown(finished, j))).unless($"{DialogSeasonalContentRewardHunt.PREFIX}.IsMyThemeActive"))
            .popping_in().when(SeasonalContentRewardHunt.item_value(item, "RewardDisplayed"));
        // The press callback is null at first because calls supplies it together with the item
        // number, which tells the shared reveal callback which gift was tapped. The bobbing value
        // grows by 0.1 an item, from 1.4 to 1.8, so the gifts do not all move in step.
        var cover = pressable($"Gift{item}", node("Gift", glow(220, Palette.Pink.Light.with_alpha(0.5f)), icon(Icons.Gift, 180).bobbing(8, 1.4f + item * 0.1f)),
                null).calls(DialogSeasonalContentRewardHunt.REVEAL_CALLBACK, item)
            .when(DialogSeasonalContentRewardHunt.revealer_value(item));
        // The cover is placed after the prize in the same area, and each has its own condition, so
        // the gift can leave while the prize appears in its place.
        return area(width, 250, prize, cover).named($"Item{item}");
    }
}

/// <summary>The names of the objectives screen's rows.</summary>
static class WidgetObjectiveTierIds
{
    /// <summary>
    /// The ladder's rows carry this in m_identifier, and it also begins their value names, so both
    /// change together when it does.
    /// </summary>
    public const string ROW_IDENTIFIER = "SeasonalContentObjective";
}
