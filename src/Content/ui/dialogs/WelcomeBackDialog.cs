using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>What a returning player sees first: the coins gained meanwhile, and one offer or piece of news.</summary>
static class WelcomeBackDialog
{
    public const string PATH = "Dialogs/WelcomeBack";

    const string HELP = "WelcomeBack.on_help_button_click";
    const string BANK_WORDING = "WelcomeBack.CoinBankBalanceRegenMessagesEnabled", AT_LIMIT = "WelcomeBack.IsAtMaxRegen";
    const string BANK = CoinManagerUI.BANK_ENABLED;
    const float ITEM_WIDTH = CONTENT_WIDTH - 52, ITEM_HEIGHT = 230;

    /// <summary>What is shown for each item. One that is not listed looks like the first.</summary>
    static readonly Dictionary<DialogWelcomeBack.ActiveItem, Func<SceneObject>> ITEMS = new()
    {
        [DialogWelcomeBack.ActiveItem.Invalid] = () =>
            item(icon(Icons.Teddy, 180), heading("Ready to shove?"),
                text("Push all four prizes of a set over the edge to earn a bonus.")),
        [DialogWelcomeBack.ActiveItem.NewPrizelineContent] = () =>
            item(node("Prize", Bind.display("WelcomeBack.PrizeLineObject", 1, DisplayTransformType.PrizelineScreen),
                    sticker("NEW", 112).at(40, 88)),
                heading("").showing("WelcomeBack.PrizeLineName"), text("").showing("WelcomeBack.PrizeLineDescription")),
        [DialogWelcomeBack.ActiveItem.PrimaryCurrencyVideo] = () =>
            item(icon(Icons.Coins, 180), heading("Free coins!"), text("Watch a short video for 20 coins."))
                .with(button("Watch", null, Palette.Blue, Icons.Video, 300, 100).named("WatchVideo")
                    .calls(AdsFeature.WELCOME_BACK_ADD_COINS_CALLBACK).at(ITEM_WIDTH / 2 - 170, -ITEM_HEIGHT / 2 + 40)),
        [DialogWelcomeBack.ActiveItem.CraftingEvent] = () =>
            pressable("CraftingEventVideo", item(icon("", 180).showing_sprite("CraftingEvent.ChestSprite"),
                    heading("").showing("CraftingEvent.Name"), text("Event keys are falling! Watch a video for keys. Tap here!")))
                .calls(AdsFeature.WELCOME_BACK_CRAFTING_EVENT_KEYS_CALLBACK),
        [DialogWelcomeBack.ActiveItem.FortuneWheelVideo] = () =>
            pressable("SpinWheelVideo", item(icon(Icons.Wheel, 180), heading("Fortune Wheel"),
                    text("Spin the wheel for a prize. Tap here!")))
                .calls(AdsFeature.WELCOME_BACK_SPIN_WHEEL_CALLBACK),
        [DialogWelcomeBack.ActiveItem.PrimaryCurrencyOfferwall] = () =>
            offer_wall(OfferWallPlacement.WelcomeBackFreeCoins, Icons.Coins, "Free coins!", "Complete an offer and earn coins. Tap here!"),
        [DialogWelcomeBack.ActiveItem.PremiumCurrencyOfferwall] = () =>
            offer_wall(OfferWallPlacement.WelcomeBackFreePremiumCurrency, Icons.ShoverDollar, "Free Shover Dollars!",
                "Complete an offer and earn Shover Dollars. Tap here!"),
        [DialogWelcomeBack.ActiveItem.NewFeaturesUpdate] = () =>
            item(icon(Icons.Chest, 180), heading("New: the coin bank"),
                text("Free coins now refill however many coins you have won.")),
    };

    public static void register(Catalog catalog)
    {
        catalog.add(PATH, build);
        foreach ((DialogWelcomeBack.ActiveItem kind, Func<SceneObject> looks) in ITEMS)
            catalog.add(item_path(kind), () => looks().named(kind.ToString()));
    }

    static string item_path(DialogWelcomeBack.ActiveItem kind) => $"{PATH}/{(ITEMS.ContainsKey(kind) ? kind : default)}";

    static SceneObject build()
    {
        TweenScale reveal = springing(), unfold = springing();
        SceneObject wait = row(spinner(96), words("Warming up the machine", Lettering.Caption));
        SceneObject coins = showcase(Icons.Coins, 240);
        SceneObject balance = coin_counter();
        SceneObject gain = node("Gain").at(-60, -96);
        DialogWelcomeBack rules = new()
        {
            m_enable_close_tween = reveal,
            m_show_help_tweens = [unfold],
            m_loading_spin = wait,
            m_flyoff_primary_currency_reward = Ids.of(FlyoffContent.COIN),
            m_fly_off_start_position = coins.Transform,
            m_widget_primary_currency_new_hud = balance.part("Icon").Transform,
            m_fly_off_text_position = gain.Transform,
            m_button_resources =
            [
                .. Enumerable.Range(0, (int)Enum.GetValues<DialogWelcomeBack.ActiveItem>().Max() + 1)
                    .Select(value => Ids.of(item_path((DialogWelcomeBack.ActiveItem)value))),
            ],
        };
        SceneObject play = button("Play", "WelcomeBack.on_close_click", icon: Icons.Play, width: 440);

        return dialog("Welcome Back!", Palette.Red, null,
                rules,
                area(CONTENT_WIDTH, 250, coins.at(-190, 0), balance.at(170, 0).with(gain)),
                area(CONTENT_WIDTH, 170,
                    report("").showing("RegenManagerUI.CoinsRegeneratedText").when("RegenManagerUI.CoinsRegeneratedText"),
                    coin_bank_report().unless("RegenManagerUI.CoinsRegeneratedText").when(BANK)),
                well(area(ITEM_WIDTH, ITEM_HEIGHT,
                    ITEMS[default]().when_equal("WelcomeBack.ActiveItem", 0),
                    node("Item", new ValueObjectBinding { m_named_value = "WelcomeBack.ActiveItemObject" })
                        .when("WelcomeBack.ActiveItem"))),
                area(CONTENT_WIDTH, 140, wait, node("Reveal", reveal, play).scaled(0)),
                icon_button(Icons.Help, HELP, size: 120).pinned(Pivot.TopRight, -50, -46))
            .with(help_panel().with(unfold).scaled(0).at(0, -44))
            .as_dialog("WelcomeBack");
    }

    static TweenScale springing() => new() { From = Vector3.Zero, Duration = 0.3f, Easing = Easing.Overshoot, Enabled = false };

    /// <summary>The coins as the HUD counts them: with the coin bank on, the bank's coins and the bought ones together.</summary>
    static SceneObject coin_counter()
    {
        const string AMOUNT = "{0:n0}";
        SceneObject looks = counter(Icons.Coin, width: 340), number = looks.part("Value");
        SceneObject total = number.copy_inert().showing(DisplayValueManager.TOTAL_COINS, AMOUNT);
        return looks.with(number.showing(DisplayValueManager.COINS, AMOUNT).unless(BANK), total.when(BANK));
    }

    static SceneObject report(string words) => label(words, Lettering.Body.sized(54), CONTENT_WIDTH, 170);

    /// <summary>With the coin bank on, regeneration has no sentence of its own.</summary>
    static SceneObject coin_bank_report() =>
        node("CoinBank",
            report("").showing("RegenManagerUI.CoinRegenAmount", "Free coins gained\nwhile you were offline: {0}")
                .when("RegenManagerUI.CoinRegenAmount").unless(AT_LIMIT),
            node("Full",
                report("Your free coins are full.\nDrop some to earn more!").when(BANK_WORDING),
                report("You have reached the\nCoin Regeneration Limit.").unless(BANK_WORDING)).when(AT_LIMIT));

    /// <summary>An item that opens an offer wall when tapped, leaving the dialog.</summary>
    static SceneObject offer_wall(OfferWallPlacement placement, string icon_name, string title, string description) =>
        pressable(placement.ToString(), item(icon(icon_name, 180), heading(title), text(description)))
            .with(new OnClickOpenOfferwall { m_placement = placement }).calls("WelcomeBack.on_close_click");

    static SceneObject item(SceneObject picture, SceneObject title, SceneObject description)
    {
        const float TEXT_WIDTH = 500, TEXT_X = (ITEM_WIDTH - TEXT_WIDTH) / 2;
        SceneObject fitted(SceneObject words, float size, float height, float y) => words.at(TEXT_X, y).change<UILabel>(label =>
        {
            (label.Overflow, label.Alignment, label.Style) = (default, Pivot.Left, label.Style with { Size = size });
            label.Size = new Vector2(TEXT_WIDTH, height);
        });
        return area(ITEM_WIDTH, ITEM_HEIGHT, picture.at(105 - ITEM_WIDTH / 2, 0), fitted(title, 50, 70, 72),
            fitted(description, 38, 146, -36));
    }

    static SceneObject help_panel()
    {
        const float WIDTH = 740;
        SceneObject fact(string icon_name, string title, string value) =>
            list_row(icon_name, title,
                label("", Lettering.Heading.sized(44), 250, align: Pivot.Right).showing($"RegenManagerUI.{value}"), WIDTH);
        return surface(Art.Plaque, 52,
                label("Free Coins", Lettering.Title.golden(), WIDTH),
                text("While you have fewer coins than the limit, you get a free one every:", Lettering.LightBody.sized(40),
                    WIDTH),
                space(12),
                fact(Icons.Play, "Playing", "OnlineRegenRateText"),
                fact(Icons.Clock, "Offline", "OfflineRegenRateText"),
                fact(Icons.Coins, "Limit", "RegenLimitText"),
                space(12),
                button("Got it", HELP, Palette.Blue, height: 116))
            .blocking().named("HelpPanel");
    }
}
