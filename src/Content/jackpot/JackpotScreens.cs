using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>What the slot machine shows over its cabinet, and its dialogs.</summary>
static class JackpotScreens
{
    public const string HUD_PATH = "Jackpot/SlotMachineHUD";
    public const string BUY_SPINS_PATH = "Dialogs/JackpotBuySpins";
    public const string KEEP_SPINNING_PATH = "Dialogs/JackpotKeepSpinning";

    /// <summary>What the coin walls cost before any sale, which is what the crowded field's dialog charges.</summary>
    const string COIN_WALL_PRICE = "Boost.CoinWalls.BaseCost";
    public const string DOUBLE_OR_NOTHING_PATH = "Dialogs/JackpotDoubleOrNothing";
    public const string PAYOUTS_PATH = "Dialogs/JackpotPayouts";
    public const string FIELD_FULL_PATH = "Dialogs/JackpotFieldFull";
    public const string WIN_POPUP_PATH = "Jackpot/WinPopup";
    public const string MACHINE_CHOICE_PATH = "Dialogs/MachineChoice";
    public const string LETTER_HINT_PATH = "Jackpot/LetterHint";
    public const string SPIN_BUTTON_HINT_PATH = "Jackpot/SpinButtonHint{0}";

    /// <summary>The spin button's hints, of which a remote index picks one.</summary>
    public static readonly string[] SPIN_BUTTON_HINTS = ["Your spins wait here!", "Tap to spin again!"];

    /// <summary>The symbol that stands for a spin, in the dialogs and on the HUD's button.</summary>
    public static readonly string SPIN_ICON = JackpotSymbols.sprite_name(JackpotSlotMachineIconType.Seven);

    const string WINNINGS = "{0:n0}";

    public static void register(Catalog catalog)
    {
        UIAtlas.Common.add(Enum.GetValues<JackpotSlotMachineIconType>().Where(icon => icon != JackpotSlotMachineIconType.Invalid)
            .Select(JackpotSymbols.sprite));
        catalog.add(HUD_PATH, hud);
        catalog.add(BUY_SPINS_PATH, buy_spins);
        catalog.add(KEEP_SPINNING_PATH, keep_spinning);
        catalog.add(DOUBLE_OR_NOTHING_PATH, double_or_nothing);
        catalog.add(PAYOUTS_PATH, payouts);
        catalog.add(FIELD_FULL_PATH, field_full);
        catalog.add(WIN_POPUP_PATH, win_popup);
        catalog.add(MACHINE_CHOICE_PATH, MachineChoice.build);
        catalog.add(LETTER_HINT_PATH, () => hint("J-A-C-K-P-O-T", JackpotSymbols.sprite_name(JackpotSlotMachineIconType.LetterJ),
            "The slot machine pays out letters. Push all seven off the ledge to win the JACKPOT!", JackpotTutorialManager.LETTER_HINT_CLICKED,
            Pivot.Center, 0, 120));
        for (int i = 0; i < SPIN_BUTTON_HINTS.Length; i++)
        {
            string title = SPIN_BUTTON_HINTS[i];
            catalog.add(string.Format(SPIN_BUTTON_HINT_PATH, i), () => hint(title, SPIN_ICON,
                "The slot machine's button over the dock takes you back to the reels whenever you hold a spin.",
                JackpotTutorialManager.SPIN_BUTTON_HINT_CLICKED, Pivot.Bottom, 0, 760));
        }
    }

    /// <summary>
    /// Over the cabinet: the lever, the way back, the spins held, the winnings and the free spins left. The spins stand
    /// clear below the balances, which come down over the cabinet's top for a win.
    /// </summary>
    static SceneObject hud()
    {
        SceneObject back = icon_button(Icons.Back, "JackpotSlotMachine.OnBackButtonClicked", Palette.Red, 130).named("Back")
            .pinned(Pivot.TopLeft, 95, -170);
        SceneObject table = icon_button(Icons.Star, "JackpotSlotMachine.OnPayoutButtonClicked", Palette.Purple, 130).named("Payouts")
            .pinned(Pivot.TopRight, -95, -170);
        SceneObject spins = sprite(Art.Pill, 380, 110).named("Spins").with(
                icon(SPIN_ICON, 90).at(-130, 2),
                label("", Lettering.Title.sized(50), 250).showing(JackpotSlotMachine.SPINS_NAMED_VALUE, "Spins: {0:n0}").at(40, 4))
            .pinned(Pivot.Top, 0, -210);
        SceneObject free = sprite(Art.Pill, 460, 110).named("FreeSpins").with(
                label("", Lettering.Title.sized(50).golden(), 420).showing(JackpotSlotMachineUI.FREE_SPINS, "Free spins: {0}"))
            .when(JackpotSlotMachineUI.IS_FREE_SPINS_SEQUENCE_ACTIVE).pinned(Pivot.Top, 0, -340);
        // The winnings stand on the floor below the cabinet, where the lever's hint is, and a big win's ribbon above them
        // on the cabinet's foot, clear of its sign. A free spin's big win has its own popup, and both give way to it.
        // Each amount says what it is, and what the chute has no room for flies from here up to the balances.
        SceneObject won = column(0,
                label("YOU WIN", Lettering.Title.sized(50).golden(), 500),
                row(12, icon(Icons.Coins, 80).with(new FlyoffTarget { m_identifier = JackpotSlotMachineUI.WINNINGS_FLYOFF_ORIGIN }),
                    label("", Lettering.Number.sized(90).golden(), 360, align: Pivot.Right).showing(JackpotSlotMachineUI.WINNINGS_PRIMARY, WINNINGS),
                    named_amount(JackpotSlotMachineUI.WINNINGS_PRIMARY, "Coin", "Coins", 60, 200)),
                row(12, icon(Icons.ShoverDollar, 70),
                    label("", Lettering.Number.sized(70).golden(), 120, align: Pivot.Right).showing(JackpotSlotMachineUI.WINNINGS_PREMIUM, WINNINGS),
                    named_amount(JackpotSlotMachineUI.WINNINGS_PREMIUM, "Shover Dollar", "Shover Dollars", 50, 420))
                    .when(JackpotSlotMachineUI.WINNINGS_PREMIUM))
            .when(JackpotSlotMachineUI.WINNINGS_PRIMARY).unless(JackpotSlotMachineUI.IS_WIN_POPUP_SHOWN).pinned(Pivot.Bottom, 0, 150);
        SceneObject big = node("BigWins", ABVariables.JACKPOT_BIG_WINS.Select((level, i) =>
                ribbon(i switch { 0 => "BIG WIN!", 1 => "HUGE WIN!", _ => "MEGA WIN!" }, i switch { 0 => Palette.Orange, 1 => Palette.Pink, _ => Palette.Purple }, 700)
                    .pulsing(0.06f, 0.5f).when(level.Flag)))
            .unless(JackpotSlotMachineUI.IS_WIN_POPUP_SHOWN).pinned(Pivot.Bottom, 0, 350);
        SceneObject hint = label("Pull the lever!", Lettering.Title.sized(56).golden(), 700).pulsing(0.04f, 0.6f)
            .unless(JackpotSlotMachineUI.WINNINGS_PRIMARY).pinned(Pivot.Bottom, 0, 190);

        // The cover takes every touch that misses the lever, so that none drops a coin on the field behind.
        return layer("JackpotSlotMachineHUD",
                touch_area("Cover", 2 * CANVAS_WIDTH, 2 * CANVAS_HEIGHT).at(0, 0, 5),
                node("HUD", back, table, spins, free, won, big, hint).anchored(Anchor.fill(to_screen: true)),
                SlotsView.lever_parts())
            .on_layer(UI_LAYER);
    }

    /// <summary>The name after an amount, in the singular for one.</summary>
    static SceneObject named_amount(string value, string singular, string plural, float size, float width) =>
        node($"{plural}Words",
            label(singular, Lettering.Title.sized(size).golden(), width, align: Pivot.Left).when_equal(value, 1),
            label(plural, Lettering.Title.sized(size).golden(), width, align: Pivot.Left).when_above(value, 1));

    /// <summary>A hint that covers the screen and waits, the game stopped, for its button.</summary>
    static SceneObject hint(string title, string icon_name, string text, string callback, Pivot pin, float x, float y) =>
        layer($"Hint {title}",
                touch_area("Cover", 2 * CANVAS_WIDTH, 2 * CANVAS_HEIGHT).at(0, 0, 5),
                sprite(Art.Plaque, CONTENT_WIDTH, 440).with(
                        glow(160).at(-320, 125), icon(icon_name, 110).at(-320, 125),
                        label(title, Lettering.Number.sized(52).golden(), 560, align: Pivot.Left).at(60, 120),
                        label(text, Lettering.LightBody.sized(34), CONTENT_WIDTH - 100, 140).at(0, -5),
                        button("Got it!", callback, Palette.Green, width: 320).at(0, -150))
                    .pinned(pin, x, y))
            .on_layer(UI_LAYER);

    /// <summary>The spin for sale: what it is at the left of its button, and its price in Shover Dollars at the right.</summary>
    static SceneObject spin_offer(string blurb)
    {
        SceneObject buy = button("1 Spin", JackpotSlotMachineUI.BUY_SPIN_CALLBACK, Palette.Gold, width: 420, height: 130).named("BuySpin")
            .with(icon(Icons.ShoverDollar, 64).at(96, 6),
                label("1", Lettering.Number.sized(44), 60).at(150, 6).when(PremiumCurrencyUI.SPIN_PURCHASE_IS_AFFORDABLE),
                // Short of the price, it shows in red.
                label("1", Lettering.Number.sized(44).colored(Palette.Red.Main), 60).at(150, 6).unless(PremiumCurrencyUI.SPIN_PURCHASE_IS_AFFORDABLE));
        buy.part("Label").at(-64, 9);
        return column(24,
            row(20, glow(200).with(icon(SPIN_ICON, 170)),
                label(blurb, Lettering.Caption.sized(40), 520, 200, align: Pivot.Left)),
            buy);
    }

    static SceneObject buy_spins() =>
        dialog("Slot Spins", Palette.Purple, "CloseDialog",
                counter(Icons.ShoverDollar).showing("PlayerResource.PremiumCurrency.Amount", "{0:n0}"),
                spin_offer("Pull the slot machine's lever for coins, Shover Dollars and free spins!"))
            .as_dialog("JackpotBuySpins");

    static SceneObject keep_spinning() =>
        dialog("Keep Spinning?", Palette.Purple, null,
                counter(Icons.ShoverDollar).showing("PlayerResource.PremiumCurrency.Amount", "{0:n0}"),
                spin_offer("Out of spins! One more pull could be the big one."),
                button("Back to the Coins", "JackpotSlotMachine.OnBackButtonClicked", Palette.Blue, width: 520).calls("CloseDialog"))
            .as_dialog("JackpotKeepSpinning");

    /// <summary>Low on the screen, so that the reel of double or nothing shows above it.</summary>
    static SceneObject double_or_nothing() =>
        lowered(dialog("Double or Nothing?", Palette.Green, null,
                row(16, icon(Icons.Coins, 110),
                    label("", Lettering.Number.sized(96).golden(), 420).showing(JackpotSlotMachineUI.WINNINGS_PRIMARY, WINNINGS))
                    .when(JackpotSlotMachineUI.WINNINGS_PRIMARY),
                row(16, icon(Icons.ShoverDollar, 100),
                    label("", Lettering.Number.sized(80).golden(), 420).showing(JackpotSlotMachineUI.WINNINGS_PREMIUM, WINNINGS))
                    .when(JackpotSlotMachineUI.WINNINGS_PREMIUM),
                label("Take your winnings, or risk them on one more reel for twice as much!", Lettering.Caption.sized(38), CONTENT_WIDTH, 110),
                row(24,
                    button("Collect", "JackpotSlotMachine.OnSinglePayoutClicked", Palette.Blue, width: 330).named("Collect"),
                    button("Double!", "JackpotSlotMachine.OnDoubleOrNothingClicked", Palette.Gold, width: 330).named("Double"))
                    .unless(JackpotSlotMachineUI.IS_DOUBLE_OR_NOTHING_ACTIVE),
                label("Spinning...", Lettering.Title.sized(56).golden(), CONTENT_WIDTH).pulsing(0.05f, 0.5f)
                    .when(JackpotSlotMachineUI.IS_DOUBLE_OR_NOTHING_ACTIVE)))
            .as_dialog("JackpotDoubleOrNothing");

    static SceneObject lowered(SceneObject dialog)
    {
        Transform frame = dialog.Transform.get_child(0);
        frame.LocalPosition += new Vector3(0, -330, 0);
        return dialog;
    }

    static SceneObject payouts() =>
        dialog("Payouts", Palette.Purple, "CloseDialog",
            grid(2, 14, JackpotContent.LINES.Where(line => line.Icons.Length > 0).Select(line =>
                // The symbols and the amount keep inside their card, clear of the card beside it.
                sprite(Art.Card, CONTENT_WIDTH / 2 - 8, 112).with(
                    row(2, line.Icons.Select(icon_type => icon(JackpotSymbols.sprite_name(icon_type), 56))).at(-95, 0),
                    label(amount(line.Name), Lettering.Number.sized(40).golden(), 170, 104, align: Pivot.Right).at(95, 0)))))
            .as_dialog("JackpotPayouts");

    static string amount(string name) => ABVariables.JACKPOT_PAYOUTS.FirstOrDefault(line => line.Name == name) is var (_, _, primary, premium)
        ? premium > 0 ? $"{primary:n0}\n+{premium} Dollars" : $"{primary:n0}"
        : "";

    /// <summary>
    /// A free spin's big win: a plaque that slides down from the top with the level reached and the winnings so far. It comes
    /// to rest over the reels, below the spins held and the free spins left.
    /// </summary>
    static SceneObject win_popup()
    {
        Vector3 away = new(0, 700, 0), shown = new(0, -620, 0);
        SceneObject levels = node("Levels", ABVariables.JACKPOT_BIG_WINS.Select((level, i) =>
            ribbon(i switch { 0 => "BIG WIN!", 1 => "HUGE WIN!", _ => "MEGA WIN!" },
                    i switch { 0 => Palette.Orange, 1 => Palette.Pink, _ => Palette.Purple }, 640)
                .pulsing(0.06f, 0.5f).when(level.Flag)));
        SceneObject plaque = sprite(Art.Plaque, CONTENT_WIDTH, 420).with(
            glow(520, Palette.Gold.Light).pulsing(0.08f, 0.7f).at(0, 20),
            levels.at(0, 120),
            label("FREE SPIN WIN", Lettering.Title.sized(44), 600).at(0, 30),
            row(12, icon(Icons.Coins, 90),
                    label("", Lettering.Number.sized(96).golden(), 420).showing(JackpotSlotMachineUI.WINNINGS_PRIMARY, WINNINGS))
                .at(0, -90));
        SceneObject slide = node("Slide",
            new TweenPosition { From = away, To = shown, Duration = 0.45f, Easing = Easing.Overshoot, Enabled = false }, plaque);
        return node("JackpotWinPopup", slide.at(away)).pinned(Pivot.Top).on_layer(UI_LAYER);
    }

    static SceneObject field_full() =>
        dialog("Field Full!", Palette.Orange, "CloseDialog",
                label("The field is crowded! Raise the walls for a while, so that nothing falls off the sides.",
                    Lettering.Caption.sized(40), CONTENT_WIDTH, 160),
                row(12, icon(Icons.ShoverDollar, 80), label("", Lettering.Number.sized(60).golden(), 140).showing(COIN_WALL_PRICE)),
                button("Raise Walls", JackpotSlotMachineUI.PURCHASE_COIN_WALL_CALLBACK, Palette.Gold, width: 460).calls("CloseDialog"))
            .as_dialog("JackpotFieldFull");
}
