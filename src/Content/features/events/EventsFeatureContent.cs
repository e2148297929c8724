[assembly: CoinShover.Feature(typeof(CoinShover.Content.EventsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The daily quests' and live events' points in the game's shared screens.</summary>
sealed class EventsFeatureContent : ContentFeature
{
    public override Dictionary<Sound.SoundFX, Recipe> sounds() => EventSounds.recipes();

    /// <summary>
    /// The quests' round button floats above the boosts' tile, as the wheel's does above the shop's; golden rays turn
    /// behind it while a finished set waits for its chest to be opened.
    /// </summary>
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("Quests", After: "Boosts"), Kit.area(0, Hud.TILE,
            node("QuestsButton",
                Kit.rays(260, Palette.Gold.Light).when_equal(DailyQuestManager.TOAST_STRING, DailyQuestManager.REWARDS_UNLOCKED_TEXT),
                Kit.icon_button(Icons.Tasks, null, Palette.Teal, 150).named("Quests")
                    .calls(DailyQuestManager.SHOW_SCREEN_CALLBACK, (int)DailyQuestDisplaySource.Menu)
                    .with(Kit.label("Quests", Lettering.Small.sized(38), 150).at(0, -64))
                    .with(Kit.badge().at(54, 54).when(MenuNotifications.name_of(MenuNotifications.Badge.DailyQuests))))
                .at(-(Hud.TILE / 2 + 6), 190))),
        SeasonalHud.tile(),
        SpinWheelEventScreens.tile(),
    ];

    /// <summary>A new set when the claimed one's day is over, and a reminder of a chest left unopened.</summary>
    public override IEnumerable<string> notification_rows() =>
    [
        NotificationTable.row("DailyQuestAvailable", 0, "New daily quests!", "Three new quests are here. Keep your streak going!",
            opens: "DailyQuest"),
        NotificationTable.row("DailyQuestForgotReward", 3600, "Your chest is waiting!",
            "Your daily quests are done. Come open your chest!", opens: "DailyQuest"),
        .. FESTIVAL_NOTIFICATIONS.Select(row =>
            NotificationTable.row(row.Id, row.Offset, row.Title, row.Text, opens: "FestivalObjective")),
        .. SEASONAL_NOTIFICATIONS.Select(row =>
            NotificationTable.row(row.Id, row.Offset, row.Title, row.Text, opens: "SeasonalObjective")),
    ];

    /// <summary>The seasonal pass, at the two prices that the configuration chooses between.</summary>
    public override IEnumerable<(string Name, string Product, string UsdPrice)> store_offers() =>
        [("offer.seasonpass.p5", "seasonpass.5", "4.99"), ("offer.seasonpass.p10", "seasonpass.10", "9.99")];

    /// <summary>A burst of the holiday's coins, which a toast offers for a video.</summary>
    public override IEnumerable<SceneObject> premium_items()
    {
        RewardSeasonalBurst burst = new() { m_item_meta_data_type_id = ItemMetaDataTypeID.SeasonalCurrency };
        return
        [
            node(SeasonalBurstPremiumItem.IDENTIFIER, new SeasonalBurstPremiumItem
            {
                m_identifier = SeasonalBurstPremiumItem.IDENTIFIER, m_reward = burst,
                m_incentive_reward_type = IncentiveRewardType.SeasonalBurst, m_valid_machines = [MachineNames.RovIdide, MachineNames.Jackpot],
                m_can_be_on_sale = false, m_video_failed_dialog = Ids.of(SeasonalScreens.VIDEO_FAILED_PATH),
            }, burst),
        ];
    }

    /// <summary>
    /// The holiday's prize, sold on the seasonal objectives screen and, while the event lets it, in the boosts dialog.
    /// </summary>
    public override IEnumerable<BoostOffer> boost_offers() =>
    [
        new(SeasonalPrizePremiumItem.IDENTIFIER, "Holiday Prize", Icons.Trophy, "Today's holiday prize.",
            "The holiday's own prize drops onto the field at once.", IncentiveRewardType.SeasonalPrize,
            () => new SeasonalPrizePremiumItem
            {
                m_valid_machines = [MachineNames.RovIdide, MachineNames.Jackpot], m_can_be_on_sale = false,
                m_video_failed_dialog = Ids.of(SeasonalScreens.VIDEO_FAILED_PATH),
            },
            () => new RewardSeasonalPrize { m_item_meta_data_type_id = ItemMetaDataTypeID.RarePrize },
            ShownWhen: "SeasonalContent.CanAcquireViaBoosts"),
    ];

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
        [new() { m_unlock_type = ProgressionUnlockType.LifecycleEvent, m_sprite_name = Icons.Star, m_text = "Seasonal Events" }];

    public override IEnumerable<BundleContent.Bundle> bundles() => SeasonalContentAssets.bundles();

    /// <summary>The festival wheel's: a new festival, one running, its last hours, and prizes left to claim.</summary>
    static readonly (string Id, int Offset, string Title, string Text)[] FESTIVAL_NOTIFICATIONS =
    [
        ("FestivalSpinWheelStarted", 0, "The Festival Wheel is back!", "Spin the festival face for points and prizes."),
        ("FestivalSpinWheelActive", 86400, "Festival spins are waiting!", "Your festival points are climbing. Keep spinning!"),
        ("FestivalSpinWheelEnding", 0, "The festival ends now!", "Claim the festival prizes you have won."),
        ("FestivalSpinWheelClaimsPending", 3600, "Festival prizes to claim!", "Your festival prizes wait for you."),
    ];

    /// <summary>The seasonal event's: a new event, one running, its last hours, its daily prize, and rewards left to claim.</summary>
    static readonly (string Id, int Offset, string Title, string Text)[] SEASONAL_NOTIFICATIONS =
    [
        ("SeasonalContentStarted", 0, "A holiday event has begun!", "Collect seasonal coins and win festive prizes!"),
        ("SeasonalContentActive", 86400, "Your event is on!", "Seasonal coins are waiting on the machine."),
        ("SeasonalContentEnding", 0, "The event ends now!", "Come and claim your seasonal rewards."),
        ("SeasonalContentPrizeReady", 0, "A holiday prize is ready!", "Come back to drop today's seasonal prize."),
        ("SeasonalContentClaimsPending", 3600, "Rewards left to claim!", "Your seasonal rewards wait for you."),
    ];
}
