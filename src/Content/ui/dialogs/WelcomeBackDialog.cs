/*
 * Builds the welcome-back dialog and, as separate catalog entries, the items that it can show.
 * register adds both, and build hands DialogWelcomeBack the ids of the item entries, placed by
 * enum value, along with the tweens and transforms it works on. Which report, balance and item
 * appear is decided by named values through when and unless, not by branches in build. Items is
 * put together once, on first use, and then kept, so the features must be in place before register
 * runs.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>What a returning player sees first: the coins gained meanwhile, and one offer or piece of news.</summary>
static class WelcomeBackDialog
{
    public const string PATH = "Dialogs/WelcomeBack";

    /// <summary>
    /// Shared by the help icon and the panel's "Got it" button, so the one callback serves both.
    /// </summary>
    const string HELP = "WelcomeBack.on_help_button_click";
    /// <summary>
    /// AT_LIMIT chooses between the bank's two reports, and BANK_WORDING between the two sentences
    /// of the full one.
    /// </summary>
    const string BANK_WORDING = "WelcomeBack.CoinBankBalanceRegenMessagesEnabled", AT_LIMIT = "WelcomeBack.IsAtMaxRegen";
    const string BANK = CoinManagerUI.BANK_ENABLED;
    public const float ITEM_WIDTH = CONTENT_WIDTH - 52, ITEM_HEIGHT = 230;

    /// <summary>Closes the dialog: an item that leads elsewhere calls it after its own.</summary>
    public const string CLOSE = "WelcomeBack.on_close_click";

    /// <summary>What is shown for each item, the dialog's own and the features': one that is not listed looks like the first.</summary>
    static Dictionary<DialogWelcomeBack.ActiveItem, Func<SceneObject>> Items => field ??= new(
        ContentFeature.All.SelectMany(feature => feature.welcome_back_items()).Select(item => KeyValuePair.Create(item.Kind, item.Looks))
            .Prepend(KeyValuePair.Create<DialogWelcomeBack.ActiveItem, Func<SceneObject>>(DialogWelcomeBack.ActiveItem.Invalid, () =>
                item(icon(Icons.Teddy, 180), heading("Ready to shove?"),
                    text("Push all four prizes of a set over the edge to earn a bonus."))))
            .Append(KeyValuePair.Create<DialogWelcomeBack.ActiveItem, Func<SceneObject>>(DialogWelcomeBack.ActiveItem.NewFeaturesUpdate, () =>
                item(icon(Icons.Chest, 180), heading("New: the coin bank"),
                    text("Free coins now refill however many coins you have won.")))));

    /// <summary>
    /// Reads Items at once, while the looks themselves are built only when an entry is asked for.
    /// Two items of the same kind, from features or from the dialog's own pair, make the
    /// dictionary's constructor throw here.
    /// </summary>
    public static void register(Catalog catalog)
    {
        catalog.add(PATH, build);
        foreach ((DialogWelcomeBack.ActiveItem kind, Func<SceneObject> looks) in Items)
            catalog.add(item_path(kind), () => looks().named(kind.ToString()));
    }

    /// <summary>
    /// A kind without looks gets the path of the enum's zero value, so each id asked for has a
    /// catalog entry. That holds only while Items has an entry for zero, which build also looks up
    /// directly.
    /// </summary>
    static string item_path(DialogWelcomeBack.ActiveItem kind) => $"{PATH}/{(Items.ContainsKey(kind) ? kind : default)}";

    static SceneObject build()
    {
        // Two separate tweens, since each scales its own node: reveal the Play button's, unfold
        // the help panel's. Both nodes start at scale 0 to match the tweens' From.
        TweenScale reveal = springing(), unfold = springing();
        SceneObject wait = row(spinner(96), words("Warming up the machine", Lettering.Caption));
        // The rules take transforms from coins, balance and gain, so these same objects, not fresh
        // copies, must go into the tree below.
        SceneObject coins = showcase(Icons.Coins, 240);
        SceneObject balance = coin_counter();
        SceneObject gain = node("Gain").at(-60, -96);
        // The position in m_button_resources is the enum's value, so the range runs from 0 to the
        // highest one without a hole: with a highest value of 5 it makes 6 ids, and a number that
        // the enum skips gets the fallback's.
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
        SceneObject play = button("Play", CLOSE, icon: Icons.Play, width: 440);

        // At most one report shows: the regenerated text comes first, and without it the bank's
        // two divide on AT_LIMIT. In the well, active item 0 shows the default looks directly, and
        // other values show the object bound to the "Item" node.
        return dialog("Welcome Back!", Palette.Red, null,
                rules,
                area(CONTENT_WIDTH, 250, coins.at(-190, 0), balance.at(170, 0).with(gain)),
                // Each report takes its room only while it has something to say, so that an absence too short for a
                // coin leaves no gap.
                area(CONTENT_WIDTH, 170, report("").showing("RegenManagerUI.CoinsRegeneratedText"))
                    .when("RegenManagerUI.CoinsRegeneratedText"),
                coin_bank_gain().unless("RegenManagerUI.CoinsRegeneratedText").when(BANK),
                coin_bank_full().unless("RegenManagerUI.CoinsRegeneratedText").when(BANK),
                well(area(ITEM_WIDTH, ITEM_HEIGHT,
                    Items[default]().when_equal("WelcomeBack.ActiveItem", 0),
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
        // Copied before number gets its own binding and condition, so the copy carries neither.
        // The two share a place, and their opposite conditions on BANK leave one visible.
        SceneObject total = number.copy_inert().showing(DisplayValueManager.TOTAL_COINS, AMOUNT);
        return looks.with(number.showing(DisplayValueManager.COINS, AMOUNT).unless(BANK), total.when(BANK));
    }

    static SceneObject report(string words) => label(words, Lettering.Body.sized(54), CONTENT_WIDTH, 170);

    /// <summary>With the coin bank on, regeneration has no sentence of its own: the free coins gained...</summary>
    static SceneObject coin_bank_gain() =>
        area(CONTENT_WIDTH, 170, report("").showing("RegenManagerUI.CoinRegenAmount", "Free coins gained\nwhile you were offline: {0:n0}"))
            .named("CoinBank").when("RegenManagerUI.CoinRegenAmount").unless(AT_LIMIT);

    /// <summary>...or that they are full.</summary>
    static SceneObject coin_bank_full() =>
        area(CONTENT_WIDTH, 170,
                report("Your free coins are full.\nDrop some to earn more!").when(BANK_WORDING),
                report("Free coins stop refilling\nwhile you hold this many.").unless(BANK_WORDING))
            .named("Full").when(AT_LIMIT);

    /// <summary>An item's picture, at its left, beside its title and words.</summary>
    public static SceneObject item(SceneObject picture, SceneObject title, SceneObject description)
    {
        // TEXT_X puts the text's right edge on the item's. The picture's centre is 105 from the
        // left edge, so one 180 wide ends at 195, and the text clears it while ITEM_WIDTH is at
        // least 695.
        const float TEXT_WIDTH = 500, TEXT_X = (ITEM_WIDTH - TEXT_WIDTH) / 2;
        SceneObject fitted(SceneObject words, float size, float height, float y) => words.at(TEXT_X, y).change<UILabel>(label =>
        {
            (label.Overflow, label.Alignment, label.Style) = (default, Pivot.Left, label.Style with { Size = size });
            label.Size = new Vector2(TEXT_WIDTH, height);
        });
        // Title and description meet without overlapping: 70 high at 72 spans 37 to 107, and 146
        // high at -36 spans -109 to 37, both within the 115 on either side of the middle.
        return area(ITEM_WIDTH, ITEM_HEIGHT, picture.at(105 - ITEM_WIDTH / 2, 0), fitted(title, 50, 70, 72),
            fitted(description, 38, 146, -36));
    }

    static SceneObject help_panel()
    {
        const float WIDTH = 740;
        // The value is only the last part of the name: "RegenLimitText" binds to
        // "RegenManagerUI.RegenLimitText".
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
