using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>One bonus toast: the rule that shows it, and the button that slides in at its corner of the HUD.</summary>
/// <param name="Title">A fixed line; <paramref name="TitleValue"/> shows a named value there instead.</param>
/// <param name="Promotes">It shows the current cross-promotion campaign's picture over its icon, and leads to its store page.</param>
/// <param name="CaptionCases">A line for each text that a named value may hold.</param>
/// <param name="Video">The premium item whose effect a rewarded video grants: a press asks for that video.</param>
/// <param name="Premium">The premium item that a press buys, shown with its price; null for a toast whose press calls <paramref name="Callback"/>.</param>
sealed record ToastOffer(
    string Identifier, BonusToastPlacement Placement, Func<BonusTest> Kind, string Icon, Tone Tone, string Title,
    string Caption = "", string? Premium = null, string? Callback = null, int Parameter = 0, string? TitleValue = null,
    string? CaptionValue = null, (string Value, (string When, string Caption)[] Cases)? CaptionCases = null,
    bool Promotes = false, string? Video = null);

/// <summary>The bonus toasts: their timers beneath the premium items, and their slide-in buttons below the marquee.</summary>
static class ToastsContent
{
    /// <summary>
    /// A toast is a tab that comes out of its side of the screen: its outer end lies beyond the edge, so it takes little room
    /// and reads as part of the frame.
    /// </summary>
    public const float WIDTH = 456, HEIGHT = 112, BEYOND_EDGE = 28;

    /// <summary>This app's own package: a campaign for it is not promoted on its own machine.</summary>
    const string REGULAR_APP_PACKAGE_ID = "com.example.coinshover";

    /// <summary>
    /// How far below the HUD's top edge the toasts rest: under the marquee, over the cabinet's top corners and side posts,
    /// so that the field and the prizes on it stay in sight, and above where the player taps to drop coins.
    /// </summary>
    const float REST_BELOW_TOP = 476;

    static readonly BonusToastPlacement[] s_placements = [BonusToastPlacement.UpperRight, BonusToastPlacement.UpperLeft];

    public static readonly ToastOffer[] OFFERS =
    [
        boost("GiantCoin", () => new BonusTestGiantCoin { m_bonus_duration = 10, m_can_be_repeated = false }),
        boost("CoinShower", () => new BonusTestCoinShower { m_bonus_duration = 10, m_can_be_repeated = false }),
        boost("CoinWalls", () => new BonusTestCoinWall { m_bonus_duration = 10, m_can_be_repeated = false }),
        // A speed item just collected: the walls would hold what it pushes forward. It buys at once.
        new(BonusTestCoinWall.EXTENSION_TOAST_ID, BonusToastPlacement.UpperRight,
            () => new BonusTestCoinWall { m_bonus_duration = 10, m_can_be_repeated = false, m_default_weight = 10 },
            Icons.Walls, Palette.Blue, "Rizi Walls", Premium: "CoinWalls"),
        boost(PrizeBoxPremiumItem.IDENTIFIER, () => new BonusTestPrizeBox { m_bonus_duration = 10, m_can_be_repeated = false }),

        new(GoldenBoostPremiumItem.IDENTIFIER, BonusToastPlacement.UpperLeft, () => new BonusTestGoldenBoostOffer(), Icons.Crown,
            Palette.Gold, "Golden Offer", "Three boosts in one!", Callback: GoldenBoostPremiumItem.OPEN_DIALOG_CALLBACK),
        new("FortuneWheel", BonusToastPlacement.UpperLeft, () => new BonusTestSpinWheel(), Icons.Wheel, Palette.Pink,
            "Fortune Wheel", "Tap to spin!", Callback: "SpinWheel.on_show_spin_wheel_screen_receiver",
            Parameter: (int)SpinWheelMode.Standard),
        new("PremiumFortuneWheel", BonusToastPlacement.UpperLeft, () => new BonusTestPremiumSpinWheel(), Icons.Wheel, Palette.Purple,
            "Premium spins!", "Tap to spin", Callback: "SpinWheel.on_show_spin_wheel_screen_receiver",
            Parameter: (int)SpinWheelMode.Premium),
        new("CraftingBoostReady", BonusToastPlacement.UpperLeft, () => new BonusTestCraftingBoostReady(), Icons.Key, Palette.Blue,
            "Boost of the day", "Your keys pay for it!", Callback: "Menus.crafting_button_pressed"),
        new("CraftingTreasureReady", BonusToastPlacement.UpperLeft, () => new BonusTestCraftingTreasureReady(), Icons.Chest,
            Palette.Blue, "Workshop", "A chest is ready!", Callback: "Menus.crafting_button_pressed"),
        new(BonusTestChipShoverUnlock.TOAST_ID, BonusToastPlacement.UpperLeft, () => new BonusTestChipShoverUnlock(),
            Icons.GiantChip, Palette.Teal, "New machine!", "Tap to play", Callback: "Menus.chip_shover_toast_pressed_receiver"),
        new("PrizelineUnlocked", BonusToastPlacement.UpperLeft,
            () => new BonusTestPrizelineUnlocked { m_bonus_duration = 10, m_can_be_repeated = false },
            Icons.Teddy, Palette.Pink, "New prizes!", "Tap to see them", Callback: "Menus.prizes_button_pressed",
            Parameter: (int)ClickCallbackSource.Toast),
        new(CoinShoverDLCManager.GENERIC_TOAST_ID, BonusToastPlacement.UpperLeft, () => new BonusTestGenericDLCToast(), Icons.Gift,
            Palette.Blue, "", "Tap to download", Callback: "ManualDownload.on_click_show_manual_download_diualog",
            TitleValue: "ManualDownload.GenericDownloadDisplayName"),
        new("SpecialOffer", BonusToastPlacement.UpperLeft, () => new BonusTestSpecialOffer(), Icons.Shop, Palette.Green, "",
            "In the shop now", Callback: "Menus.coin_shop_button_pressed_receiver", TitleValue: BonusTestSpecialOffer.NAME),
        new(CrossPromoManager.TOASTER_BUTTON_IDENTIFIER, BonusToastPlacement.UpperLeft,
            () => new BonusTestCrossPromo { m_regular_app_package_id = REGULAR_APP_PACKAGE_ID }, Icons.Play, Palette.Orange,
            "Try our new game!", "Tap to see it", Promotes: true),
        new(BonusTestDailyQuests.REWARD_OR_NEW_QUEST_ID, BonusToastPlacement.UpperLeft, () => new BonusTestDailyQuests(),
            Icons.Tasks, Palette.Teal, "Daily Quests", Callback: DailyQuestManager.SHOW_SCREEN_CALLBACK,
            CaptionCases: (DailyQuestManager.TOAST_STRING,
                [(DailyQuestManager.NEW_QUEST_TEXT, "New quests are here!"), (DailyQuestManager.REWARDS_UNLOCKED_TEXT, "Claim your reward!")])),
        new(BonusTestDailyQuests.QUEST_COMPLETED_ID, BonusToastPlacement.UpperLeft, () => new BonusTestDailyQuests(),
            Icons.Check, Palette.Teal, "Quest complete!", "See your quests", Callback: DailyQuestManager.SHOW_SCREEN_CALLBACK),
        .. SweepstakesToasts.OFFERS,
        video(IncentiveManager.GIANT_COIN_VIDEO_TOAST_ID, "GiantCoin", () => new BonusTestGiantCoinVideo()),
        video("PrizeBoxVideo", PrizeBoxPremiumItem.IDENTIFIER, () => new BonusTestPrizeBoxVideo()),
        video("CoinShowerVideo", "CoinShower", () => new BonusTestCoinShowerVideo()),
        video("CoinWallsVideo", "CoinWalls", () => new BonusTestCoinWallVideo()),
        new("FreeCoinsVideo", BonusToastPlacement.UpperLeft, () => new BonusTestFreeCoinsVideo(), Icons.Video, Palette.Gold,
            "Free Coins!", "Watch a video", Callback: "PlayerResourceManager.free_coins_toast_clicked"),
        new(OfferWallManagerCoinShover.PRIMARY_OFFERWALL, BonusToastPlacement.UpperLeft, () => new BonusTestFreeCoins(), Icons.Coins,
            Palette.Gold, "Free Coins", "Complete an offer", Callback: OfferWallsFeatureContent.BUTTON,
            Parameter: (int)OfferWallPlacement.ToastFreeCoins),
        new(OfferWallManagerCoinShover.PREMIUM_OFFERWALL, BonusToastPlacement.UpperLeft, () => new BonusTestFreePremiumCurrency(),
            Premium.Icon, Palette.Green, Premium.Short == "Dollars" ? "Free Shover $" : $"Free {Premium.Short}", "Complete an offer", Callback: OfferWallsFeatureContent.BUTTON,
            Parameter: (int)OfferWallPlacement.ToastFreePremiumCurrency),
        new("CraftingEventKeySpawnDoubler", BonusToastPlacement.UpperRight, () => new BonusTestCraftingEventKeySpawnDoubler
            {
                m_bonus_duration = 10, m_can_be_repeated = false,
            },
            Icons.Key, Palette.Purple, "Double Keys", Premium: CraftingEventContent.KEY_DOUBLER_ITEM),
        new("CraftingEventKeySpawnDoublerVideo", BonusToastPlacement.UpperRight, () => new BonusTestCraftingEventKeySpawnDoublerVideo(),
            Icons.Key, Palette.Teal, "Double Keys", "Free for a video", Video: CraftingEventContent.KEY_DOUBLER_ITEM),
        new("CraftingEventPreview", BonusToastPlacement.UpperLeft, () => new BonusTestCraftingEventPreview(), Icons.Calendar,
            Palette.Blue, "Coming soon!", "A crafting event", Callback: CraftingEventManager.SHOW_PREVIEW_CALLBACK),
        new("SeasonalBurstVideo", BonusToastPlacement.UpperRight, () => new BonusTestSeasonalBurstVideo(), Icons.Shower,
            Palette.Teal, "Holiday Burst", "Free for a video", Video: SeasonalBurstPremiumItem.IDENTIFIER),
        new("SeasonalPrizeVideo", BonusToastPlacement.UpperRight, () => new BonusTestSeasonalPrizeVideo(), Icons.Gift,
            Palette.Teal, "Holiday Prize", "Free for a video", Video: SeasonalPrizePremiumItem.IDENTIFIER),
        new("SeasonalRewardAvailable", BonusToastPlacement.UpperLeft, () => new BonusTestSeasonalRewardAvailable(), Icons.Star,
            Palette.Red, "Holiday Rewards", "Claim them now!", Callback: SeasonalContentManager.OPEN_OBJECTIVES_SCREEN_CALLBACK),
        new("SpinWheelEventClaimPrize", BonusToastPlacement.UpperLeft, () => new BonusTestSpinWheelEventClaimPrize(), Icons.Wheel,
            Palette.Pink, "Festival Wheel", "Prizes are waiting!", Callback: SpinWheelEventManager.OPEN_OBJECTIVES_CALLBACK),
        new("SpinWheelEventVideoOffer", BonusToastPlacement.UpperLeft, () => new BonusTestSpinWheelEventVideoOffer(), Icons.Video,
            Palette.Pink, "Festival Spins", "Free for a video", Callback: "SpinWheel.on_watch_festival_video_receiver",
            Parameter: (int)IncentVideoPlacement.Toast),
    ];

    public static void register(Catalog catalog) => GoldenOfferContent.register(catalog);

    public static SceneObject managers() =>
        node("BonusItemSlideInButtonsManager", new BonusItemSlideInButtonsManager());

    /// <summary>One timer per corner, holding that corner's toasts.</summary>
    public static IEnumerable<SceneObject> timers() =>
        s_placements.Select(placement => node($"BonusTestTimer{placement}", new BonusTestTimer { m_toast_placement = placement })
            .with(OFFERS.Where(offer => offer.Placement == placement).Select(rule)));

    public static IEnumerable<SceneObject> buttons() => OFFERS.Select(slide_in);

    static ToastOffer boost(string identifier, Func<BonusTest> kind)
    {
        BoostOffer offer = BoostsContent.OFFERS.First(item => item.Identifier == identifier);
        return new(identifier, BonusToastPlacement.UpperRight, kind, offer.Icon, Palette.Purple, offer.Name, Premium: identifier);
    }

    /// <summary>A boost for a video: the item's picture, and a press that plays the video which grants it.</summary>
    static ToastOffer video(string identifier, string item, Func<BonusTest> kind)
    {
        BoostOffer offer = BoostsContent.OFFERS.First(boost => boost.Identifier == item);
        return new(identifier, BonusToastPlacement.UpperRight, kind, offer.Icon, Palette.Teal, offer.Name, "Free for a video",
            Video: item);
    }

    static SceneObject rule(ToastOffer offer)
    {
        BonusTest test = offer.Kind();
        test.m_identifier = offer.Identifier;
        // A press that opens something else ends in no purchase, so nothing would free the corner.
        test.m_wait_for_purchased = offer.Premium is not null;
        return node(offer.Identifier, test);
    }

    /// <summary>
    /// The button stays where it is and holds the toast, which slides in from the screen's edge: a glossy pill with its
    /// picture, what it offers, its price or a line more, and a bar that drains as its time runs out.
    /// </summary>
    static SceneObject slide_in(ToastOffer offer)
    {
        SceneObject looked = looks(offer);
        BonusItemSlideInButton button = offer.Promotes
            ? new BonusItemSlideInButtonCrossPromo { m_toast_image = looked.part("Promotion").the<UITexture>(), m_words = looked.part("Words") }
            : new BonusItemSlideInButton();
        button.m_identifier = offer.Identifier;
        button.m_premium_item_identifier = offer.Premium ?? offer.Video ?? "";
        button.m_purchase_source = "Toast";
        button.m_toast_placement = offer.Placement;
        button.m_press_callback = offer.Callback ?? (offer.Video is { } video ? $"Toast.{video}.WatchAdButtonClicked" : "");
        button.m_press_parameter = offer.Video is null ? offer.Parameter : (int)IncentVideoPlacement.Toast;
        BoostOffer? boost = BoostsContent.OFFERS.FirstOrDefault(item => item.Identifier == offer.Premium);
        // The walls' extension buys at once: there is no time to ask while the speed item pushes.
        if (boost is not null && offer.Identifier == offer.Premium)
            button.m_confirmation_dialog_info = new()
            {
                button_resource_id = Ids.of(boost.ButtonPath), header_text = boost.Name, secondary_header_text = boost.Details,
            };
        ToastBase toast = new()
        {
            m_identifier = offer.Identifier,
            m_side = offer.Placement == BonusToastPlacement.UpperLeft ? ToastBase.Side.Left : ToastBase.Side.Right,
            m_dismiss_on_click = false,
        };
        button.m_button = toast;
        SceneObject pressed = pressable($"{offer.Identifier}Toast", looked, "ButtonClicked")
            .change<OnClickUseCallbackRegistry>(call => call.m_callback_parameter = (int)ClickCallbackSource.Toast)
            .at(rest(offer.Placement))
            .with(new ActivatorSound { m_trigger_type = Activator.TriggerType.OnEnable, m_sound_to_play = Sound.SoundFX.NewPrizeAppears })
            .as_toast(toast);
        return node($"{offer.Identifier}SlideIn", button, pressed);
    }

    /// <summary>Where its toast rests: at its side of the screen, its outer end beyond the edge.</summary>
    public static Vector3 rest(BonusToastPlacement placement) =>
        new(outward(placement) * (CANVAS_WIDTH / 2f - WIDTH / 2 + BEYOND_EDGE), -REST_BELOW_TOP, 0);

    /// <summary>1 for the right side, -1 for the left.</summary>
    static float outward(BonusToastPlacement placement) => placement == BonusToastPlacement.UpperLeft ? -1 : 1;

    /// <summary>
    /// The icon stands at the screen's edge and the words beside it, toward the middle: a title, then the price or a line
    /// more, over a bar that drains as its time runs out.
    /// </summary>
    static SceneObject looks(ToastOffer offer)
    {
        const float ICON = 100, ICON_FROM_EDGE = 54, TEXT_WIDTH = 304, INNER_MARGIN = 12;
        float side = outward(offer.Placement);
        float edge = side * (WIDTH / 2 - BEYOND_EDGE);
        float icon_x = edge - side * ICON_FROM_EDGE;
        float text_x = -side * (WIDTH / 2 - INNER_MARGIN - TEXT_WIDTH / 2);
        // The key's face stands a little above the middle of its sprite, over its darker side.
        const float TITLE_Y = 26, SECOND_Y = -8, BAR_Y = -36, UNDER_CAMPAIGN_BUTTON_Y = -47;

        SceneObject title = label(offer.Title, Lettering.Button.sized(30).on(offer.Tone), TEXT_WIDTH).at(text_x, TITLE_Y);
        if (offer.TitleValue is not null)
            title.showing(offer.TitleValue);
        SceneObject second = offer.Premium is { } premium
            ? amount(Premium.Icon, "", Lettering.Number.sized(30)).at(text_x, SECOND_Y)
                .with_on("Value", new ValueColorBinding { m_named_value = $"Toast.{premium}.TextColor" })
            : label(offer.Caption, Lettering.Small.sized(29).on(offer.Tone), TEXT_WIDTH).at(text_x, SECOND_Y);
        if (offer.Premium is { } item)
            second.part("Value").showing($"Toast.{item}.Cost");
        if (offer.CaptionValue is not null)
            second.showing(offer.CaptionValue);
        if (offer.CaptionCases is var (value, cases))
            second = node("Captions", cases.Select(@case =>
                label(@case.Caption, Lettering.Small.sized(29).on(offer.Tone), TEXT_WIDTH).when_equal(value, @case.When)))
                .at(text_x, SECOND_Y);
        SceneObject timer(float height) =>
            bar(1, Palette.Gold, TEXT_WIDTH - 30, height).filling(BonusTestTimer.TOAST_TIMER_FILL);

        // A campaign's picture is a whole toast of its own, with the app's icon, name and button: it takes the place of the
        // tab's words, which show only until it has come, and the time left runs out under its button.
        if (offer.Promotes)
            return sprite(Art.button(offer.Tone), WIDTH, HEIGHT).named("Pill").with(
                node("Words", title, second), picture(null, WIDTH - BEYOND_EDGE, HEIGHT).named("Promotion").at(-side * BEYOND_EDGE / 2, 0),
                timer(12).at(text_x, UNDER_CAMPAIGN_BUTTON_Y));
        return sprite(Art.button(offer.Tone), WIDTH, HEIGHT).named("Pill").with(
            glow(160, Palette.Gold.Light).at(icon_x, 4).pulsing(0.08f, 0.9f),
            icon(offer.Icon, ICON).at(icon_x, 4),
            title,
            second,
            timer(16).at(text_x, BAR_Y));
    }
}
