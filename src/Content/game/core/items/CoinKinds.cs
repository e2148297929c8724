using static CoinShover.ItemMetaDataTypeID;
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The coins of each machine, and what collecting each of them does.</summary>
static class CoinKinds
{
    const float SUPER_GIANT_SCALE = 2.6f;

    // A collected coin is switched off at once, and its routines with it: nothing that it carries may have a delay.
    public static IEnumerable<CoinKind> of(MachineNames machine) => machine switch
    {
        MachineNames.ChipShover => [.. shared(ChipShoverGiantChipLanded, ChipShoverGiftChipLanded), .. boosts(machine), .. casino()],
        MachineNames.Jackpot => [.. shared(GiantCoinLanding, GiftCoinLanding), .. boosts(machine), .. JackpotContent.coins()],
        _ => [.. shared(GiantCoinLanding, GiftCoinLanding), .. boosts(machine), .. fairground()],
    };

    static IEnumerable<CoinKind> shared(Sound.SoundFX giant_landing, Sound.SoundFX gift_landing) =>
    [
        new("Gold", BasicCoin1) { Look = "Basic" },
        new("Blue", CoinShower) { Extras = () => [new RewardCoinShower(), popup("CoinShower")] },
        new("Wall", ItemMetaDataTypeID.CoinWall) { Extras = () => [new RewardRaiseWalls(), popup("CoinWalls")] },
        // A red coin on the bed says nothing of what it does, so the first that falls in says it, if nothing else is showing.
        new("Red", GiantCoinRewarder) { Extras = () => [new RewardDropGiant(), popup("GiantCoin"), lesson(Popups.GIANT_RIZI_LESSON)] },
        new("Gift", GiftCoin) { LandingSound = gift_landing, Extras = () => [new RewardEffectGift(), popup("CoinGift")] },
        giant("Giant", GiantCoin, scale: 2, giant_landing),
        new("Seasonal", SeasonalCoin)
        {
            CollectedSound = RareCollect, Extras = () => [new RewardSeasonalPoints { m_amount_per_level = [1] }],
            Flight = (FlyoffContent.SEASONAL_POINT, SeasonalHud.POINTS_TARGET, typeof(RewardSeasonalPoints)),
        },
        new("ShoverDollar", ShoverDollarCoin)
        {
            Look = "Dollar", Coins = 0, CollectedSound = RareCollect,
            // The banner that greets every dollar as it arrives is its moment, under which it flies: no cheer of its own.
            Extras = () => [premium_currency(1)],
            Flight = (FlyoffContent.WON_DOLLAR, HUDCounters.DOLLARS_TARGET, typeof(RewardShoverDollar)),
        },
        xp_coin(XP15Coin, 15, from_level: 1),
        xp_coin(XP30Coin, 30, from_level: 5),
        xp_coin(XP50Coin, 50, from_level: 10),
        xp_coin(XP75Coin, 75, from_level: 15),
        xp_coin(XP100Coin, 100, from_level: 25),
        xp_coin(XP125Coin, 125, from_level: 35),
        xp_coin(XP150Coin, 150, from_level: 50),
        xp_coin(XP200Coin, 200, from_level: 70),
    ];

    /// <summary>Of these only frost is in the default spawn tables; a remote table may name any of them.</summary>
    static IEnumerable<CoinKind> boosts(MachineNames machine) =>
    [
        boost_coin<RewardInstantBoostFrostEffect>(InstantBoostFrostCoin),
        adding(boost_coin<RewardInstantBoostSpeedShover>(InstantBoostSpeedShoverCoin), () => popup("SpeedShover")),
        boost_coin<RewardInstantBoostGiantCoinShower>(InstantBoostGiantCoinShowerCoin),
        boost_coin<RewardInstantBoostMegaPushWithCoinWave>(InstantBoostMegaPushWithCoinWaveCoin),
        boost_coin<RewardInstantBoostJackpotSequence>(InstantBoostJackpotSequenceCoin),
        boost_coin<RewardTimedBoostBonusMode>(TimedBoostBonusModeCoin),
        boost_coin<RewardTimedBoostMultiplierShakePoints>(TimedBoostMultiplierShakePointsCoin),
        boost_coin<RewardSuperSilverBurst>(InstantBoostSuperSilverBurst),
        adding(boost_coin<RewardSuperCoinShower>(InstantBoostSuperCoinShower,
                shower => (shower.m_coin_positions, shower.m_delay_between_rewards) = (BoardEffects.SuperShower, 0.08f)),
            () => new ActivatorCraftingEventSuperCoinCollectFX { m_trigger_type = Activator.TriggerType.OnCollection }),
        boost_coin<RewardSuperGiantCoin>(InstantBoostSuperGiantCoinRewarder,
            drop => drop.m_super_giant_coin_resource_id = Ids.of(CoinTemplates.path(machine, nameof(SuperGiantCoin)))),
        giant(nameof(SuperGiantCoin), SuperGiantCoin, scale: SUPER_GIANT_SCALE, CraftingEventSuperGiantCoinFallingImpactSound) with
        {
            Extras = () => [earthquake(), new RewardEffectGiant(), blast(), lighter_toward_the_ledge(), into_the_slot(SUPER_GIANT_SCALE),
                new ActivatorCraftingEventGiantCoinCracksFX { m_trigger_type = Activator.TriggerType.OnLanding }],
        },
    ];

    static IEnumerable<CoinKind> fairground() =>
    [
        new("Silver", SilverCoin),
        new("SilverBurst", SilverBurst) { Extras = () => [new RewardSilverBurst()] },
        MiniGamesContent.token_coin(),
    ];

    static IEnumerable<CoinKind> casino() =>
    [
        .. Enumerable.Range(2, CoinLooks.LARGEST_STACK - 1).Select(chip_stack),
        new("Slots", SlotCoin) { CollectedSound = RareCollect, Extras = () => [mini_game_play(ChipShoverMachine.SLOT_GAME_NAME)] },
        new("Gambler", ChanceChip)
        {
            CollectedSound = RareCollect, Extras = () => [mini_game_play(ChipShoverMachine.CHANCE_CHIP_GAME_NAME)],
        },
    ];

    static CoinKind adding(CoinKind kind, params Func<Component>[] more) =>
        kind with { Extras = () => [.. kind.Extras(), .. more.Select(make => make())] };

    static CoinKind xp_coin(ItemMetaDataTypeID id, int xp, int from_level) => new($"XP{xp}", id)
    {
        Xp = xp, CollectedSound = RareCollect, Extras = () => [new FeaturePrerequisiteXpLevel { m_xp_min_level = from_level }],
        Flight = (FlyoffContent.WON_XP, HUDCounters.LEVEL_TARGET, typeof(RewardXP)),
    };

    /// <summary>The stack-size bonus starts at four chips, has six at its first level, and one more at each after.</summary>
    static CoinKind chip_stack(int size)
    {
        var discs = Math.Min(size, CoinModels.TALLEST_STACK);
        var level = size <= 4 ? 0 : Math.Max(1, size - 5);
        return new($"ChipStack{size}", ChipStack2 + size - 2)
        {
            Build = (1, 1 + discs / 4f, discs),
            Extras = () =>
            [
                new FeaturePrerequisiteBonusLevel { m_bonus_type = nameof(BonusSystem.ChipStackSize), m_min_bonus_level = level },
            ],
        };
    }

    /// <summary>
    /// A giant coin weighs 2.4 plain coins for each time a plain coin's width it is: at three, lying flat as it now lands, it
    /// shoved so much of the pile over the ledge at a time that the board held too few coins.
    /// </summary>
    static CoinKind giant(string type, ItemMetaDataTypeID id, float scale, Sound.SoundFX landing) => new(type, id)
    {
        Build = (scale, 2.4f * scale, 1), LandingSound = landing,
        Extras = () => [earthquake(), new RewardEffectGiant(), into_the_slot(scale)],
    };

    /// <summary>
    /// Standing on its rim in the slot, a giant coin reaches back half its thickness; lying flat, it reaches out its radius.
    /// It is wider than a gutter, so one pushed off a side at the front corner bridges the gutter, on the floor's corner and
    /// leaning on the gutter's outer wall, its front over the slot, until it goes on over the ledge; one shoved off further
    /// back, as the pile's avalanches do, drops into the gutter on its rim and is lost, as any coin shoved off a side is.
    /// Slid along the gutter to the corner instead, it rode there half beyond the window's side for half a second, where the
    /// screen shows little more than the floor's width. Its middle past the ledge, it is tipped in on whatever lies under it
    /// there. It turns onto its rim at once, in a single step: tipped in on those coins at a plain coin's pace, it stood
    /// tipped toward the player, its face turned up to the camera, a disc as large as a hand over the controls below the
    /// ledge, for a tenth of a second before it went; and dropping into a gutter, it still lay half turned, partly beyond
    /// the window's side, a twentieth of a second after it went.
    /// </summary>
    static LedgeTip into_the_slot(float scale) => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_reach = scale * CoinModels.THICKNESS / 2, m_turn_time = 0.02f,
        m_heavy = true, m_turned_at_once = true,
        m_gutters_beyond_x = MachineGeometry.FLOOR_HALF_WIDTH, m_lying_reach = scale * CoinModels.RADIUS,
        m_gutter_edge_x = MachineGeometry.FLOOR_HALF_WIDTH, m_gutter_drop_speed = 10, m_either_face_up = true,
    };

    /// <summary>A coin whose type and look are its group's name.</summary>
    static CoinKind boost_coin<T>(ItemMetaDataTypeID id, Action<T>? set_up = null) where T : RewardBase, new() =>
        new(ItemMetaData.get_item_meta_data(id).ItemCollectableID!.GroupID, id)
        {
            CollectedSound = RareCollect,
            Extras = () =>
            {
                T reward = new();
                set_up?.Invoke(reward);
                return [reward];
            },
        };

    static RewardMiniGameConsumable mini_game_play(string game) =>
        new() { m_target_mini_game = game, m_amount_per_level = [1] };

    static ActivatorPopup popup(string name)
    {
        ActivatorPopup popup = new()
        {
            m_trigger_type = Activator.TriggerType.OnCollection,
            m_popup_name = name,
            m_popup_style = nameof(MachineNames.RovIdide),
            m_spawn_location = PopupManager.PopupLocations.BottomLeft,
        };
        popup.m_machine_popup_style_overrides[MachineNames.ChipShover] = nameof(MachineNames.ChipShover);
        return popup;
    }

    static ActivatorPopup lesson(string name)
    {
        ActivatorPopup lesson = popup(name);
        (lesson.m_trigger_type, lesson.m_spawn_location) = (Activator.TriggerType.OnLanding, PopupManager.PopupLocations.Center);
        lesson.m_once_key = Popups.GIANT_RIZI_LESSON_SEEN;
        return lesson;
    }

    static RewardShoverDollar premium_currency(int amount) =>
        new() { m_amount_per_level = [amount], m_player_resource_change_type = PlayerResourceChangeType.SpecialCoin };

    static ActivatorEarthquake earthquake() =>
        new() { m_trigger_type = Activator.TriggerType.OnLanding, m_number_of_earthquake_effects = 1 };

    /// <summary>Clears the landing place. The impulses suit coins of mass 0.1; the earthquake does the shaking.</summary>
    static ItemBomb blast() => new()
    {
        m_explosion_radius = 0.7f,
        m_explosion_force = 0.12f,
        m_maximum_lateral_impulse = 0.04f,
        m_random_torque_magnitude = 0.2f,
        m_explosion_force_on_prizes_or_puzzles = 3f,
        m_shake_level = ShakeSystem.ShakeLevel.None,
    };

    static ItemVariablePhysics lighter_toward_the_ledge() =>
        new() { m_starting_mass = 0.8f, m_ending_mass = 0.4f, m_angular_drag_start = 1.5f, m_angular_drag_end = 0.5f };
}
