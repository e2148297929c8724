using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The screen that lists the prize lines, with its info box and its tutorial.</summary>
static class PrizesScreen
{
    public const string PATH = "Screens/Prizes";

    const string SALE_FLYOFF = "Flyoffs/PrizeSale", FIRST_PROMPT = "Prompts/PrizeUpgrade1",
    SECOND_PROMPT = "Prompts/PrizeUpgrade2";
    const string INFO = "CollectionInfoWidgetUI.";

    /// <summary>Enough to fill the window while one is being moved from end to end.</summary>
    const int ROWS = 7;
    const float LIST_TOP = 600, LIST_HEIGHT = LIST_TOP + CANVAS_HEIGHT / 2f, INFO_HEIGHT = 470, LIST_END_MARGIN = 40;

    /// <summary>The info box sits on the screen's lower edge; the sell button is in its lower right.</summary>
    const float INFO_Y = (INFO_HEIGHT - CANVAS_HEIGHT) / 2f + 6, SELL_X = 300, SELL_Y = -132;

    /// <summary>A sale's sum, as tall as its coin, rises from the sell button until it is clear of the box, over the list.</summary>
    const float SALE_RISE = INFO_HEIGHT / 2 - SELL_Y + 110;

    /// <summary>Where the first line rests, in the second cell, under the header.</summary>
    const float FIRST_LINE_Y = LIST_TOP - 1.5f * PrizeRow.PITCH;

    /// <summary>
    /// How much lower than the first line the list brings any other line that it seeks; the first line stays where it is,
    /// since the header cannot come down. The game moves the upgrade tutorial's first callout down by as much for those
    /// other lines, so the callout sits under the line it speaks of either way.
    /// </summary>
    const float SEEK_DROP = 100;

    /// <summary>The plaque's painted rim lies this far inside its rectangle.</summary>
    const float TOAST_HEIGHT = 180, TOAST_INSET = 10;

    public static void register(Catalog catalog)
    {
        // Just under the line's card, as wide: it hides the name of the line below, and no prize of the line it praises.
        const float UNDER_LINE = FIRST_LINE_Y - PrizeRow.HEIGHT / 2 - 6 - (TOAST_HEIGHT / 2 - TOAST_INSET);

        // Under the upgrade dialog and the hand that points at its price, clear of the screen's title and back button.
        const float UNDER_DIALOG = -730;
        catalog.add(PATH, build);
        catalog.add(SALE_FLYOFF, sale_flyoff);
        catalog.add(FIRST_PROMPT, () => prompt_display(
            shade_around(FIRST_LINE_Y, PrizeRow.PITCH + 24),
            toast(Icons.Trophy, "You have all four! Tap to upgrade the line and earn its bonus.", PrizeRow.WIDTH)
                .at(0, UNDER_LINE)));
        catalog.add(SECOND_PROMPT, () => prompt_display(
            toast(Icons.Gift, $"Upgrades cost {Premium.Plural}, but your first one is on the house!", 900).at(0, UNDER_DIALOG),
            pointing_hand().at(90, -420)));
    }

    static SceneObject build()
    {
        var focus = node("Focus").at(0, FIRST_LINE_Y - SEEK_DROP);
        var flyoffs = node("Flyoffs").at(SELL_X, INFO_Y + SELL_Y, -20);
        var rows = node("Rows", new UIGrid { Vertical = true, CellWidth = CANVAS_WIDTH, CellHeight = PrizeRow.PITCH })
            .with(Enumerable.Range(0, ROWS).Select(PrizeRow.build));
        var content = node("Content", header(), rows).at(0, (LIST_HEIGHT - PrizeRow.PITCH) / 2);
        var list = scroll_view(CANVAS_WIDTH, LIST_HEIGHT, content).at(0, LIST_TOP - LIST_HEIGHT / 2);
        return screen("Prizes", "Menus.puzzle_and_prizes_back_button",
            new UIScrollableBase
            {
                m_scroll_view = list.the<UIScrollView>(),
                m_center = focus.Transform,
                m_scroll_speed = 12,
                m_scroll_min_dy = 4,

                // The last line comes to rest a little above the screen's lower edge.
                m_y_max_offset = (ROWS - 2) * PrizeRow.PITCH - LIST_HEIGHT + LIST_END_MARGIN,
            },
            new CollectionsManagerDialog
            {
                m_sell_text_flyoff_resource_id = Ids.of(SALE_FLYOFF),
                m_sell_text_flyoff_parent = flyoffs.Transform,

                // While the info box or the offer at the foot is open, the list ends at its top, and its last line can be
                // raised clear of it.
                m_info_box_height = INFO_Y + (INFO_HEIGHT + CANVAS_HEIGHT) / 2,
                m_footer_height = PrizesFooterContent.TOP,
                m_upgrade_tutorial_prompt1 = prompt(FIRST_PROMPT, "OpenUpgrade"),
                m_upgrade_tutorial_prompt2 = prompt(SECOND_PROMPT, "FreeUpgrade"),
            },
            list, focus,
            counter(Icons.Coins).showing("PlayerResource.PrimaryCurrency.Amount", "{0:n0}").at(-190, 664),
            counter(Premium.Icon).showing("PlayerResource.PremiumCurrency.Amount", "{0:n0}").at(190, 664),
            node("CollectionInfoWidget", new CollectionInfoWidget(), info_box().when("CollectionsManagerUI.ShowInfoBox"))
                .at(0, INFO_Y, -10),
            flyoffs)
            .with(ContentFeature.All.SelectMany(feature => feature.screen_parts(ScreenType.NewPrizeScreen))).on_layer(UI_LAYER);
    }

    static SceneObject header() => sprite(Art.Plaque, PrizeRow.WIDTH, PrizeRow.PITCH - 36).named("Header").with(
        showcase(Icons.Trophy, 170).at(-370, 4),
        label("Collect them all!", Lettering.Title.sized(62).golden(), 700, align: Pivot.Left).at(110, 66),
        label("Win all four prizes of a line, then upgrade it for a lasting bonus. Spares sell for coins.",
            Lettering.LightBody.sized(38), 700, 130, Pivot.Left).at(110, -36));

    static SceneObject info_box() => sprite(Art.Plaque, 1060, INFO_HEIGHT).named("InfoBox").blocking().with(
        glow(400).at(-355, 60),
        Bind.display($"{INFO}PrizeTrinket", 1.25f, DisplayTransformType.CollectionInfoWidget).at(-355, 64).bobbing(6),
        label("", Lettering.Title.sized(64).golden(), 560, align: Pivot.Left).showing("CollectionManagerUI.PrizeName")
            .at(80, 150),
        sale().when("CollectionsManagerUI.IsPrizeSelected"),
        bonus().when("CollectionsManagerUI.IsTierSelected"),
        close_button("on_info_back_button_clicked").named("CloseInfo").at(460, 186));

    static SceneObject sale() => node("Sale",
        description($"{INFO}SellText"),
        row(14, icon(Icons.Warning, 76), label("Selling it may cost this line a tier.", note(), 400, 100, Pivot.Left))
            .at(-210, -132).when($"{INFO}SellingWillLock"),
        label("Push one off the ledge first!", note(), 520, align: Pivot.Left).at(-190, -132).unless($"{INFO}CanSell"),
        sell_button(Palette.Orange).when($"{INFO}CanSell"),
        sell_button(Palette.Gray).unless($"{INFO}CanSell"));

    static SceneObject sell_button(Tone tone) =>
        button("Sell", "on_sell_button_clicked", tone, Icons.Coin, 340, 124).ignoring_double_clicks().at(SELL_X, SELL_Y);

    static SceneObject bonus() => node("Bonus",
        description($"{INFO}TierRewardText"),
        button("Upgrade", "on_upgrade_button_clicked", Palette.Blue, width: 280, height: 116).named("UpgradeSelected")
            .at(-345, -134)
            .when($"{INFO}HasNextTier"),
        offer().when("CollectionManagerUI.PrizeBoxOfferActive"),
        label("They will drop when you return to the machine!", note(), 640, 100).at(150, -132)
            .when("CollectionManagerUI.PrizeBoxOfferPurchased"));

    /// <summary>
    /// The four prizes for less than they cost: the old price stands struck out on its own between the words and the new
    /// one, with a thin stroke that leaves its figures legible.
    /// </summary>
    static SceneObject offer() => sprite(Art.DarkWell, 680, 140).named("Offer").at(150, -130).with(
        Bind.display($"{INFO}PrizeSpawnOffer2", 0.42f).at(-232, 8), Bind.display($"{INFO}PrizeSpawnOffer1", 0.46f).at(-284, -4),
        label("Drop all four!", note(), 170, 104).at(-100, 2),
        struck_through(label("", Lettering.Number.sized(44).colored(Palette.Cream), 90).showing($"{INFO}PrizelineSpawnDecoyCost"), 72, 0, 14)
            .at(46, 2),
        PrizeDialogs.price_button("BuyOffer", $"{INFO}PrizelineSpawnPremiumCost", $"{INFO}CanAffordPrizelineSpawn", 210, 112)
            .calls($"{INFO}PrizelineSpawnPurchase").at(228, -2).unless("CollectionManagerUI.ShowPrizeBoxVideoOffer"),
        button("Free", null, Palette.Blue, Icons.Video, 210, 112).named("WatchVideo")
            .calls($"{INFO}PrizelineSpawnWatchVideo").at(228, -2).when("CollectionManagerUI.ShowPrizeBoxVideoOffer"));

    static SceneObject description(string value) =>
        label("", Lettering.LightBody.sized(42), 690, 140, Pivot.Left).showing(value).at(145, 34);

    static Lettering note() => Lettering.LightBody.sized(36).colored(Palette.Gold.Light);

    /// <summary>The coins that a sale paid, as the machine shows the coins that it pays.</summary>
    static SceneObject sale_flyoff()
    {
        var sum = amount(Icons.Coin, "", Lettering.Hero.sized(96));
        TweenPosition rise = new() { To = new(0, SALE_RISE, 0), Duration = 0.8f, Easing = Easing.Out, Enabled = false };
        SimpleTextFlyoff flyoff = new() { m_label = sum.the<UILabel>(), m_tween = rise };
        rise.OnFinished.add(flyoff.on_tweens_finished);
        return sum.named("SaleFlyoff").with(flyoff, rise).on_layer(UI_LAYER);
    }

    static TutorialPrompt prompt(string path, string step) => new()
    {
        ResourceId = Ids.of(path),
        SaveKey = $"Tutorial.Prizes.{step}.Shown",
        MetricsFTUESystem = "Prizes",
        MetricsFTUEStep = step,
        DelayInSecondsBeforeAllowingDismiss = 0.6f,

        // The upgrade dialog opens under the second prompt, and grows in game time.
        Pause = false,
    };

    /// <summary>
    /// Dims all but a band across the screen, so that the line a callout praises stands out and the line it lies on is
    /// plainly in the background.
    /// </summary>
    static SceneObject shade_around(float y, float band)
    {
        const float TALL = 2 * CANVAS_HEIGHT, WIDE = 2 * CANVAS_WIDTH;
        return layer("Shade", new TweenAlpha { From = 0, Duration = 0.2f },
            sprite(Art.Solid, WIDE, TALL).tinted(Palette.Shade).at(0, y + (band + TALL) / 2),
            sprite(Art.Solid, WIDE, TALL).tinted(Palette.Shade).at(0, y - (band + TALL) / 2));
    }

    /// <summary>Leaves the screen in view; a tap anywhere moves on.</summary>
    static SceneObject prompt_display(params SceneObject[] parts) =>
        layer("Prompt", touch_area("Anywhere", CANVAS_WIDTH, 2 * CANVAS_HEIGHT).calls("ButtonClicked")).with(parts)
            .on_layer(UI_LAYER);
}
