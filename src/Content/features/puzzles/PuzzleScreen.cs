using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The puzzle screen's map of boards, the dialog of each board, and the dialogs of its pieces.</summary>
static class PuzzleScreen
{
    public const string PATH = "Screens/Puzzles";
    public const string PIECE_COLLECTED = "Dialogs/Puzzles/PieceCollected", PIECE_UNCOLLECTED = "Dialogs/Puzzles/PieceUncollected";
    public const string LOCKED_DIALOG = "Dialogs/Puzzles/Locked", MASTERY_DIALOG = "Dialogs/Puzzles/Mastery";
    public const string UNLOCK_DIALOG = "Dialogs/Puzzles/Unlock", UNLOCK_NO_REWARD_DIALOG = "Dialogs/Puzzles/UnlockNoReward";
    public const string LOCKED_UNTIL_DIALOG = "Dialogs/Puzzles/LockedUntil", TIMER_DIALOG = "Dialogs/Puzzles/NextPiece";

    const float CARD_WIDTH = 480, CARD_HEIGHT = 250, CARD_GAP = 24, LIST_TOP = 570;

    /// <summary>The list stops above the footer's place, so that no card's words pass under the footer when it comes up.</summary>
    const float LIST_BOTTOM = -680, LIST_HEIGHT = LIST_TOP - LIST_BOTTOM;
    const float TILE = 136;

    public static string board_path(MachineNames machine, PuzzleBoardInfo board) => $"Dialogs/Puzzles/{machine}/{board.Id}";

    /// <summary>The screen of one machine, which holds only that machine's map.</summary>
    public static string path_of(MachineNames machine) => $"{PATH}/{machine}";

    public static void register(Catalog catalog)
    {
        catalog.add(PATH, () => build(PuzzleBoards.MACHINES));
        foreach (var entry in PuzzleBoards.MACHINES)
            catalog.add(path_of(entry.Machine), () => build([entry]));
        foreach (var (machine, board) in PuzzleBoards.All)
            catalog.add(board_path(machine, board), () => board_dialog(board));
        catalog.add(PIECE_COLLECTED, () => piece_dialog("Collected!", Palette.Green, "PuzzlePieceCollected"));
        catalog.add(PIECE_UNCOLLECTED, () => piece_dialog("Still to Find", Palette.Blue, "PuzzlePieceUncollected"));
        catalog.add(LOCKED_DIALOG, locked_dialog);
        catalog.add(MASTERY_DIALOG, mastery_dialog);
        catalog.add(UNLOCK_DIALOG, () => unlock_dialog(with_rewards: true));
        catalog.add(UNLOCK_NO_REWARD_DIALOG, () => unlock_dialog(with_rewards: false));
        catalog.add(LOCKED_UNTIL_DIALOG, locked_until_dialog);
        catalog.add(TIMER_DIALOG, timer_dialog);
    }

    /// <summary>The screen with a map for each of these machines, which shows the map of the board set in play.</summary>
    static SceneObject build((MachineNames Machine, PuzzleBoardInfo[] Boards)[] machines)
    {
        var coins = counter(Icons.Coins).showing("PlayerResource.PrimaryCurrency.Amount", "{0:n0}").at(-190, 664);
        var dollars = counter(Premium.Icon).showing("PlayerResource.PremiumCurrency.Amount", "{0:n0}").at(190, 664);
        SceneObject foot = footer();
        return screen("Puzzles", "Menus.puzzle_and_prizes_back_button",
                new PuzzleScrollPanelUI(),
                node("NavigationBar", new NavigationBar { m_coin_counter = coins.Transform, m_premium_counter = dollars.Transform },
                    coins, dollars))
            .with(machines.Select(entry => map(entry.Machine, entry.Boards, foot)
                .when_equal(PuzzleManager.BOARD_SET_IDENTIFIER, entry.Machine.ToString())))
            .with(foot)
            .named(OnClickPayToSpawnPuzzlePiece.TOP_LEVEL_PUZZLE_BOARD_DIALOG_NAME).on_layer(UI_LAYER);
    }

    /// <summary>How far above the screen's foot the footer stands, and its height.</summary>
    const float FOOTER_Y = 150, FOOTER_HEIGHT = 250;

    /// <summary>
    /// The next piece, on sale at the foot of the screen while the footer is up: for Shover Dollars, or, in the store's
    /// look after a piece has been found, from the store with a round of coin walls.
    /// </summary>
    static SceneObject footer() => node("Footer",
            sprite(Art.Plaque, CANVAS_WIDTH - 40, FOOTER_HEIGHT),
            glow(240, Palette.Gold.Light).at(-380, 0),
            Bind.display(PuzzleManagerUI.PUZZLE_PIECE, 300, DisplayTransformType.PrizelineScreen).at(-380, 0, -60).rotated(-20, 25, 0),
            node("Premium",
                label("Get the next piece now!", FooterNote, 440).at(-50, 72),
                piece_name(),
                button("000", PuzzleManagerUI.ON_PUZZLE_SPAWN_PREMIUM_PURCHASED, Palette.Gold, Premium.Icon, 280, 124)
                    .named("BuyPiece").showing($"Boost.{PuzzlePiecePremiumItem.IDENTIFIER}.Cost").at(360, 0))
                .unless(PuzzleManagerUI.SHOW_IAP_PROMO_VISUAL),
            node("Store",
                label("The next piece and Rizi Walls!", FooterNote, 440).at(-50, 72),
                piece_name(),
                icon(Icons.Walls, 80).at(170, 0),
                button("", PuzzleManagerUI.ON_PUZZLE_SPAWN_IAP_PURCHASED, Palette.Green, width: 280, height: 124)
                    .named("BuyPieceAndWalls").showing(PuzzleManagerUI.SPAWN_IAP_PRICE).at(360, 0))
                .when(PuzzleManagerUI.SHOW_IAP_PROMO_VISUAL))
        .pinned(Pivot.Bottom, 0, FOOTER_Y).when(PuzzleManagerUI.SHOW_PUZZLE_FOOTER);

    /// <summary>The offered piece's name, and under it the puzzle that it fills: a piece's name alone reads as a prize's.</summary>
    static SceneObject piece_name() => node("Piece",
        label("", Lettering.Title.sized(52).golden(), 440).showing(PuzzleManagerUI.PUZZLE_PIECE_NAME).at(-50, 10),
        label("", FooterNote, 440).showing(PuzzleManagerUI.PUZZLE_PIECE_BOARD_NAME, "A piece of the {0} puzzle").at(-50, -56));

    /// <summary>The footer's plaque is dark: its small words are light.</summary>
    static Lettering FooterNote => Lettering.LightBody.sized(34);

    /// <summary>Every board of a machine as a card in two columns: its token, its name and how full it is.</summary>
    /// <param name="foot">The footer, which the map's list ends above while it shows.</param>
    static SceneObject map(MachineNames machine, PuzzleBoardInfo[] boards, SceneObject foot)
    {
        var rows = (boards.Length + 1) / 2;
        var content = grid(2, CARD_GAP, boards.Select((board, index) => card(board, index)));
        var height = rows * (CARD_HEIGHT + CARD_GAP);
        var list = scroll_view(CANVAS_WIDTH, LIST_HEIGHT, content.at(0, (LIST_HEIGHT - height) / 2 - CARD_GAP));
        return node($"{machine}Map",
            new PuzzleBoardUI
            {
                m_board_name = machine.ToString(),
                m_contains_puzzle_boards = true,
                m_dialog_locked_puzzle_unlocked_by_shover_dollars = Ids.of(UNLOCK_DIALOG),
                m_dialog_locked_puzzle_unlocked_by_shover_dollars_no_reward = Ids.of(UNLOCK_NO_REWARD_DIALOG),
                m_dialog_locked_puzzle_unlocked_by_completion = Ids.of(LOCKED_UNTIL_DIALOG),
                m_dialog_unlocked_puzzle_spawn_with_shover_dollars = Ids.of(TIMER_DIALOG),
                m_sub_board_identifiers = [.. boards.Select(board => board.Id)],
            },
            list.at(0, LIST_TOP - LIST_HEIGHT / 2),
            new PanelEndsAbove { m_panel = list.part("View").the<UIPanel>(), m_cover = foot, m_cover_height = FOOTER_Y + FOOTER_HEIGHT / 2 + 6 });
    }

    /// <summary>
    /// A board's card: its name, its picture as far as it is built, and how full it is. A closed board's card is dimmed
    /// and padlocked, its picture darkened.
    /// </summary>
    static SceneObject card(PuzzleBoardInfo board, int index)
    {
        SceneObject name() => label(board.Name, Lettering.Title.sized(44).golden(), 440).at(0, 84);
        var picture = progress(board, 290, 124);
        var looks = sprite(Art.Plaque, CARD_WIDTH, CARD_HEIGHT).named(board.Id).with(
            name(),
            picture.at(-68, -22),
            node("Open",
                    row(2, Enumerable.Range(0, PuzzleBoardSet.MAXIMUM_PUZZLE_MASTERY).Select(level => node("Star",
                            icon(Icons.Star, 40).tinted(Color.Black.with_alpha(0.3f)),
                            icon(Icons.Star, 42).when_above($"{board.Id}.MasteryCount", level))))
                        .at(160, 22),
                    label("", Lettering.Number.sized(46), 130).showing($"{board.Id}.PercentComplete", "{0}%").at(160, -34),
                    label("complete", Lettering.Small.sized(28), 130).at(160, -78))
                .unless($"{board.Id}.Locked"),
            // A closed board keeps its name in sight; the padlock sits on its picture, which its lock darkens, and a plate
            // takes the place of its progress, which would only say 0 %.
            node("Locked",
                sprite(Art.Plaque, CARD_WIDTH, CARD_HEIGHT).tinted(Palette.Shade.with_alpha(0.55f)),
                name(),
                icon(Icons.Lock, 110).at(-68, -22),
                sprite(Art.Pill, 150, 80).at(160, -34).with(label("Locked", Lettering.Small.sized(30), 120).at(0, 2)),
                new PuzzleUnlockCallbackDisableObject(),
                new PuzzleLockStateChange
                {
                    m_widgets = [.. picture.descendants(include_inactive: true).Select(part => part.get_component<UISprite>())
                        .Where(sprite => sprite is not null)],
                    m_unlock_shader_color = Color.White,
                    m_lock_shader_color = Color.hex(0x5A5266),
                }));
        return pressable(board.Id, looks).calls("OnPuzzleClicked", index);
    }

    /// <summary>The board's picture as far as it is built, within this room: the places faint, the pieces found in them.</summary>
    static SceneObject progress(PuzzleBoardInfo board, float room_width, float room_height)
    {
        var size = PuzzlePictures.size(board);
        float scale = Math.Min(room_width / size.X, room_height / size.Y), width = size.X * scale, height = size.Y * scale;
        return area(width, height,
                sprite(Art.DarkWell, width + 16, height + 16),
                sprite(PuzzlePictures.ghost_name(board), width, height))
            .with(board.Pieces.Select((_, index) =>
            {
                var at = PuzzlePictures.place(board, index) * scale;
                return sprite(PuzzlePictures.piece_name(board, index), PuzzlePictures.PIECE * scale, PuzzlePictures.PIECE * scale)
                    .at(at.X, at.Y).when($"{board.Id}.PieceIsCollected{index}");
            }))
            .with(sprite(PuzzlePictures.picture_name(board), width, height).when_above($"{board.Id}.PercentComplete", 99))
            .named("Progress");
    }

    /// <summary>
    /// The board's picture with a place for each piece, the pieces found in theirs, over what it pays when full. A full
    /// board shows its whole picture in rays, and says what it paid.
    /// </summary>
    static SceneObject board_dialog(PuzzleBoardInfo board)
    {
        var id = board.Id;
        var pieces = board.Pieces;
        var size = PuzzlePictures.size(board);
        float scale = Math.Min(720 / size.X, 300 / size.Y), width = size.X * scale, height = size.Y * scale;
        var places = pieces.Select((piece, index) =>
        {
            var at = PuzzlePictures.place(board, index) * scale;
            return pressable(piece.ItemCollectableID!.ItemID, area(PuzzlePictures.CELL * scale, PuzzlePictures.CELL * scale,
                    sprite(PuzzlePictures.piece_name(board, index), PuzzlePictures.PIECE * scale, PuzzlePictures.PIECE * scale)
                        .popping_in().when($"{id}.PieceIsCollected{index}")))
                .calls("OnPieceClicked", index).at(at.X, at.Y);
        });
        const string PERCENT = ".PercentComplete";
        SceneObject sparkle(float x, float y, float seconds) =>
            sprite(Art.Sparkle, 90, 90).at(x * width / 2, y * height / 2).pulsing(-0.8f, seconds);
        var picture = area(width + 40, height + 40,
                node("Shine", rays(width * 1.5f, board.Tone.Light)).when_above(id + PERCENT, 99),
                sprite(Art.Plaque, width + 40, height + 40),
                sprite(PuzzlePictures.ghost_name(board), width, height))
            .with(places)
            .with(node("Whole",
                    sprite(PuzzlePictures.picture_name(board), width, height).popping_in(),
                    sparkle(-0.9f, 0.8f, 0.7f), sparkle(0.95f, 0.6f, 0.9f), sparkle(-0.5f, -0.9f, 1.1f), sparkle(0.6f, -0.8f, 0.8f),
                    sticker("Done!", 150).at(width / 2 - 10, height / 2 - 10).popping_in(0.3f))
                .when_above(id + PERCENT, 99))
            .named("Picture");
        return dialog(board.Name, board.Tone, "OnClosedClicked",
                new PuzzleBoardUI
                {
                    m_board_name = id,
                    m_dialog_piece_collected = Ids.of(PIECE_COLLECTED),
                    m_dialog_piece_uncollected = Ids.of(PIECE_UNCOLLECTED),
                    m_dialog_multi_piece_collected = Ids.of(PIECE_COLLECTED),
                    m_dialog_multi_piece_uncollected = Ids.of(PIECE_UNCOLLECTED),
                    m_dialog_locked_puzzle_unlocked_by_shover_dollars = Ids.of(UNLOCK_DIALOG),
                    m_dialog_locked_puzzle_unlocked_by_shover_dollars_no_reward = Ids.of(UNLOCK_NO_REWARD_DIALOG),
                    m_dialog_locked_puzzle_unlocked_by_completion = Ids.of(LOCKED_UNTIL_DIALOG),
                    m_dialog_unlocked_puzzle_spawn_with_shover_dollars = Ids.of(TIMER_DIALOG),
                },
                // The full picture's rays reach up behind the bar, which is drawn over them so that its words read.
                area(CONTENT_WIDTH, 90,
                        bar(0, board.Tone, 560, 56).filling(id + PERCENT, 100),
                        label("", Lettering.Small.sized(34), 540).showing(id + PERCENT, "{0}% Complete"))
                    .change<UIWidget>(progress => progress.Depth = 1),
                picture,
                label("Find every piece to finish the picture!", Lettering.Caption, height: 60).when_below(id + PERCENT, 100),
                label("Picture complete! You won", Lettering.Heading, height: 70).when_above(id + PERCENT, 99),
                row(40,
                    amount(Icons.Coin, "").named("Coins").showing($"{id}.RewardCoins").when($"{id}.RewardCoins"),
                    amount(Icons.Xp, "").named("Xp").showing($"{id}.RewardXp", "{0} XP").when($"{id}.RewardXp"),
                    amount(Premium.Icon, "").named("Dollars").showing($"{id}.RewardShoverDollars")
                        .when($"{id}.RewardShoverDollars")))
            .as_dialog($"Puzzle.{id}");
    }

    /// <summary>A piece turning on its stand, with what it tells of its board.</summary>
    static SceneObject piece_dialog(string title, Tone tone, string name) => dialog(title, tone, "CloseDialog",
            new DialogParamDisplayObjectBinding(),
            area(CONTENT_WIDTH, 380, glow(520, tone.Light), PrizeIcons.turntable(300)),
            label("", Lettering.Heading, height: 200).with(new DialogParamTextBinding { m_parameter = DialogParamType.TextMain }),
            button("OK", "CloseDialog"))
        .as_dialog(name);

    static SceneObject locked_dialog() => dialog("Puzzles", Palette.Purple, "CloseDialog",
            showcase(Icons.Puzzle, 300),
            label("", Lettering.Heading, height: 160)
                .showing("PuzzleSystemUnlockLevel", "Puzzles open at\nlevel {0}!"),
            button("OK", "CloseDialog"))
        .as_dialog("PuzzleScreenLocked");

    static SceneObject mastery_dialog() => dialog("Board Level Up!", Palette.Gold, "CloseDialog",
            area(CONTENT_WIDTH, 320, rays(600, Palette.Gold.Light), showcase(Icons.Trophy, 300)),
            label("Every board is full! They start again, with bigger stars to earn.", Lettering.Caption, height: 160),
            button("Great!", "CloseDialog"))
        .as_dialog("PuzzleMastery");

    static DialogParamTextBinding shows(DialogParamType parameter, string prefix = "", string postfix = "") =>
        new() { m_parameter = parameter, m_prefix = prefix, m_postfix = postfix };

    /// <summary>A padlocked board that premium currency opens now, with what it pays once full.</summary>
    static SceneObject unlock_dialog(bool with_rewards) => dialog("Unlock Puzzle", Palette.Purple, "CloseDialog",
            heading("").with(shows(DialogParamType.PuzzleBoardPayToUnlockHeaderText)),
            area(CONTENT_WIDTH, 300, rays(560, Palette.Purple.Light), showcase(Icons.Lock, 260)),
            label("", Lettering.Caption, height: 120).with(shows(DialogParamType.PuzzleBoardPayToUnlockMainText)),
            with_rewards
                ? row(40,
                    amount(Icons.Xp, "").named("Xp").with_on("Value", shows(DialogParamType.XpReward, postfix: " XP")),
                    amount(Premium.Icon, "").named("Dollars").with_on("Value", shows(DialogParamType.ShoverDollarReward)))
                : null,
            label("", Lettering.Caption, height: 90).with(shows(DialogParamType.PuzzleBoardUnlockMessage)),
            button("000", tone: Palette.Gold, icon: Premium.Icon, width: 400).named("Unlock")
                .with_on("Label", shows(DialogParamType.ShoverDollarCost))
                .with(new OnClickPayToUnlockPuzzle()))
        .as_dialog(with_rewards ? "PuzzleUnlock" : "PuzzleUnlockNoReward");

    /// <summary>A board that waits for another to be full, and says which.</summary>
    static SceneObject locked_until_dialog() => dialog("Locked", Palette.Purple, "CloseDialog",
            area(CONTENT_WIDTH, 300, glow(480, Palette.Purple.Light), showcase(Icons.Lock, 260)),
            label("", Lettering.Heading, height: 280).with(shows(DialogParamType.TextMain)),
            button("OK", "CloseDialog"))
        .as_dialog("PuzzleLockedUntil");

    /// <summary>An open board's clock to its next piece, the price of that piece now, and the way to the board.</summary>
    static SceneObject timer_dialog() => dialog("Next Piece", Palette.Teal, "CloseDialog",
            label("", Lettering.Heading).with(shows(DialogParamType.PuzzleBoardPercentComplete, postfix: "% Complete")),
            area(CONTENT_WIDTH, 280, rays(520, Palette.Teal.Light), showcase(Icons.Puzzle, 240)),
            area(CONTENT_WIDTH, 330,
                label("Next piece drops in", Lettering.Caption).at(0, 60),
                label("30:00", Lettering.Title.sized(72).golden()).named("Countdown").with(new TimerWidget()).at(0, -10),
                button("000", tone: Palette.Gold, icon: Premium.Icon, width: 400).named("DropNow")
                    .with_on("Label", shows(DialogParamType.ShoverDollarCost))
                    .with(new OnClickPayToSpawnPuzzlePiece()).at(0, -130))
                .named("Waiting").when(PuzzleBoardUI.HAS_PIECES_TO_SPAWN),
            label("Every piece of this board is out!", Lettering.Caption, height: 120).unless(PuzzleBoardUI.HAS_PIECES_TO_SPAWN),
            button("See Board", tone: Palette.Blue).named("SeeBoard")
                .with(new OnClickOpenDialog { m_parameter = DialogParamType.PuzzleBoardUI }))
        .as_dialog("PuzzleNextPiece");
}
