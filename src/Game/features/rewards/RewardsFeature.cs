[assembly: CoinShover.Feature(typeof(CoinShover.RewardsFeature))]

namespace CoinShover;

/// <summary>Where the rewards that features hand out meet the game: the mystery box, the rewarded chests and the wheel.</summary>
public sealed class RewardsFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("ItemInterface.MysteryBox", () =>
        {
            MysteryBoxManager boxes = MysteryBoxManager.Instance;
            Main.add_item_interface(ItemInterface.SystemType.MysteryBox, boxes.collect_item, boxes.gutter_item,
                boxes.discard_item, boxes.create_item, ItemStorage.Instance.remove_item_collectable);
        }),
        new("MysteryBoxManager", () => MysteryBoxManager.Instance.init()),

        // A machine's chests are taken before it starts, and what they hold once its board is back.
        new("RewardedChestManager.Chests",
            () => RewardedChestManager.Instance.load_rewarded_chests(MachineProxy.CurrentMachine!)),
        new("RewardedChestManager.Data", () => RewardedChestManager.Instance.load_data()),
        new("RewardedChestManager.Dialog", () => RewardedChestManager.Instance.keep_dialog(), After: "KeptScreens"),
        new("RewardedChestManager", () => RewardedChestManager.Instance.init()),
        new("SpinWheelManager", () => SpinWheelManager.Instance.init()),
    ];

    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
        [(BackKeyOrder.REWARDED_CHESTS, () => RewardedChestManager.Instance.on_hardware_back_pressed())];

    /// <summary>A chest's dialog holds the screen until it is claimed or left: the menu does not open over it.</summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() =>
        [(BackKeyOrder.REWARDED_CHESTS, () => RewardedChestManager.Instance.IsRewardDialogOpen)];

    public override void count_statistics()
    {
        SpinWheel.on_spin_finished_event += mode =>
        {
            if (mode == SpinWheelMode.Standard)
                RewardsCounters.SpinWheelDailySpinsLifetime++;
            else if (mode == SpinWheelMode.Premium)
                RewardsCounters.SpinWheelPremiumSpinsLifetime++;
        };
        PlayerResource.on_player_resource_changed_event += RewardsCounters.on_player_resource_changed_listener;
        RewardedChestManager.on_open_chest_clicked_event += (source, chest_type, _) =>
        {
            var key = $"{source}_{chest_type}";
            foreach (var record in (OrderedDictionary<string, int>[])
                [Statistics.RewardedChestsLifetimeData, Statistics.RewardedChestsLevelData])
            {
                record[key] = record.GetValueOrDefault(key) + 1;
            }
        };
    }

    /// <summary>A player out of coins who has just reached the wheel's level is offered it before anything else.</summary>
    public override bool answers_out_of_coins(bool offers_cooling_down) =>
        !SpinWheelManager.Instance.IsUnlocked && SpinWheelManager.Instance.try_unlock_spin_wheel_feature();

    public override bool holds_back(Hold moment) => moment switch
    {
        // A machine that changes while a chest drops would take half of it along.
        Hold.MachineChange => RewardedChestManager.Instance.RewardsAreSpawning,
        Hold.PrizeRedirect => RewardedChestManager.Instance.IsRewardDialogOpen,
        _ => false,
    };

    /// <summary>The wheel's badge: while it can be spun, held off for a while after each visit.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        const MenuNotifications.Badge WHEEL = MenuNotifications.Badge.SpinWheel;
        Action visited = () => badges.visited(WHEEL), changed = () => badges.refresh(WHEEL);
        PlayerResourceChangedHandler spins = (type, _, _, _, _, _) =>
        {
            if (type == PlayerResourceType.SpinWheelSpins)
                badges.refresh(WHEEL);
        };
        badges.listen_for(() => SpinWheelManager.on_spin_wheel_screen_dismiss_event += visited,
            () => SpinWheelManager.on_spin_wheel_screen_dismiss_event -= visited);
        badges.listen_for(() => SpinWheelManager.on_spin_wheel_video_status_changed_event += changed,
            () => SpinWheelManager.on_spin_wheel_video_status_changed_event -= changed);
        badges.listen_for(() => SpinWheelManager.on_spin_wheel_unlocked_event += changed,
            () => SpinWheelManager.on_spin_wheel_unlocked_event -= changed);
        badges.listen_for(() => PlayerResource.on_player_resource_changed_event += spins,
            () => PlayerResource.on_player_resource_changed_event -= spins);
        badges.watch(WHEEL, () => SpinWheelManager.Instance.live() is { IsUnlocked: true } wheel
                && (PlayerResourceManager.Instance.get_amount(PlayerResourceType.SpinWheelSpins) >= 1 || wheel.CanWatchVideoForSpins),
            ABVariables.TOAST_NOTIFICATION_BADGE_SPIN_WHEEL_COOLDOWN.Value);
    }

    public override IEnumerable<(string Parameter, Action Open)> notification_dialogs() =>
    [
        ("SpinWheel", () => SpinWheelManager.Instance.show_spin_wheel_screen(SpinWheelMode.Standard, true)),
        ("EventWheel", () => SpinWheelManager.Instance.show_spin_wheel_screen(SpinWheelMode.Festival, true)),
    ];

    /// <summary>A daily or premium spin that lands on one of its face's best wedges may ask for a rating.</summary>
    public override IEnumerable<Subscription> rating_triggers(RateUsSystem rating)
    {
        Action<SpinWheelReward> paid = wedge =>
        {
            var wheel = SpinWheelManager.Instance;
            if (wheel.Mode is not (SpinWheelMode.Standard or SpinWheelMode.Premium))
                return;

            var wedges = wheel.SpinRewards.Select(each => (each.WheelIndex, each.PaidResource, each.Reward?.get_reward_amount(0) ?? 0));
            if (rating.get_spin_wheel_top_wedges([.. wedges], wheel.Mode == SpinWheelMode.Premium).Contains(wedge.WheelIndex))
                rating.on_rate_us_trigger();
        };
        yield return new(() => SpinWheelReward.on_give_reward_event += paid, () => SpinWheelReward.on_give_reward_event -= paid);
    }

    /// <summary>A player holding a gold spin, when no video spin can be offered, is welcomed back to the gold wheel.</summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("PremiumFortuneWheelVideo", After: "SweepstakesOffer"), DialogWelcomeBack.ActiveItem.FortuneWheelVideo, ABVariables.WELCOME_BACK_PRIORITY_PREMIUM_FORTUNE_WHEEL,
            ("Fortune Wheel Unlocked", () => SpinWheelManager.Instance.live() is { IsUnlocked: true }),
            ("IsNonIAPGracePeriodActive == false", () => !OfferPackManager.IsNonIAPGracePeriodActive),
            ("Incent Placement Not Available", () => !IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel)),
            ("Has Premium Fortune Wheel Token",
                () => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumSpinWheelSpins) >= 1)) with
        {
            Template = () => SpinWheelManager.Instance.live()?.WelcomeBackPremiumWheel,
        },
    ];

    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) => kind switch
    {
        ProgressionUnlockType.MysteryBox => level == ABVariables.MYSTERY_BOX_UNLOCK_LEVEL.Value,
        ProgressionUnlockType.SpinWheel => level == ABVariables.SPIN_WHEEL_UNLOCK_LEVEL.Value,
        _ => false,
    };
}
