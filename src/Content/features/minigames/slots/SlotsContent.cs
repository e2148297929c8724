using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The chip machine's slot cabinet: its prizes beneath the game; the cabinet itself, of chrome and bulbs with three reels,
/// high above the machine where only its own camera sees it; and its view over the machine: the lever, the back button and
/// the announcement of a prize.
/// </summary>
static class SlotsContent
{
    public const string VIEW_PATH = "MiniGames/SlotCabinet";
    public const string PURCHASE_PATH = "Dialogs/SlotSpins";
    public const string LOADER_NAME = "SlotMachineHUD";

    /// <summary>Only the cabinet's camera sees this layer.</summary>
    public const int CABINET_LAYER = 12;

    /// <summary>Where the cabinet stands in the machine's space, and where its camera looks at it from.</summary>
    static readonly Vector3 s_cabinet_at = new(0, 16, 14), s_camera_at = new(0, 16.25f, 0.6f);

    const float FLIGHT_SECONDS = 1.4f;

    /// <summary>
    /// How far the camera has turned from the main camera's tilt toward looking straight ahead, over the flight: it lifts
    /// its eyes from the board to the cabinet first, and then keeps them on it as it rises, coming level as it arrives. The
    /// way back plays it backward, so the cabinet is watched going away and the board comes back at the end. Past 1, the
    /// camera looks up.
    /// </summary>
    static AnimationCurve flight_gaze()
    {
        const int STEPS = 10, LIFT_STEPS = 3;
        const float LIFT = LIFT_STEPS / (float)STEPS;
        Vector3 from = MachineGeometry.CAMERA_POSITION, gaze_at = s_cabinet_at + new Vector3(0, 0.2f, 0);
        float share_turned(float t)
        {
            // The position's own easing, so that the gaze follows the camera along its path.
            Vector3 at = Vector3.Lerp(from, s_camera_at, t * t * (3 - 2 * t));
            float up = MathF.Atan2(gaze_at.Y - at.Y, gaze_at.Z - at.Z) * 180 / MathF.PI;
            return 1 + up / MachineGeometry.CAMERA_PITCH;
        }
        float lifted = share_turned(LIFT);
        return AnimationCurve.through([.. Enumerable.Range(0, STEPS + 1).Select(step =>
        {
            float t = step / (float)STEPS;
            return (t, step == STEPS ? 1 : step < LIFT_STEPS ? lifted * Easing.Out.at(t / LIFT) : share_turned(t));
        })]);
    }

    /// <summary>The bonus whose level unlocks the later prizes.</summary>
    const string SLOT_PRIZE_BONUS = "SlotsRewards";

    /// <summary>The slot coin, as the dialog that sells spins shows it.</summary>
    public const string SPIN_ICON = "IconSlotSpin";

    const int REEL_PLACES = 16;
    const float REEL_RADIUS = 1.45f, REEL_WIDTH = 0.92f, REEL_GAP = 1.08f, WINDOW_WIDTH = 3.4f, WINDOW_HEIGHT = 2.1f;
    const float ICON_SCALE = 1.5f;

    /// <summary>A prize of the cabinet: the coin that shows it on the reels and its picture in the announcement.</summary>
    sealed record Prize(
        string Identifier, string Name, string Look, bool Chip, string Icon, float Weight, int BonusLevel,
        Func<RewardBase> Reward);

    static RewardBase shower(int amount) => new RewardChanceChipCoinShower { m_amount_per_level = [amount] };

    /// <summary>The first four are there from the start; the slot-prize bonus unlocks the others, one a level.</summary>
    static readonly Prize[] PRIZES =
    [
        new("SlotChips", "Chip Stacks", "ChipStack3", true, Icons.ChipShower, 30, 0, () => new RewardSlotsItems
        {
            m_amount_per_level = [8],
            m_coin_pool = [ItemMetaDataTypeID.ChipStack2, ItemMetaDataTypeID.ChipStack3, ItemMetaDataTypeID.ChipStack4],
        }),
        new("CoinSlot", "Coin Drop", "Basic", true, Icons.Coins, 30, 0, () => new RewardSlotsItems
        {
            m_amount_per_level = [12], m_coin_pool = [ItemMetaDataTypeID.BasicCoin1],
        }),
        new("SlotDollars", Premium.Plural, "Dollar", false, Premium.Icon, 10, 0,
            () => new RewardShoverDollar { m_amount_per_level = [5], m_player_resource_change_type = PlayerResourceChangeType.Reward }),
        new("SlotGiant", "Giant Chip", "Giant", true, Icons.GiantChip, 12, 0, () => new RewardDropGiant()),
        new("SlotWalls", "Chip Walls", "Wall", false, Icons.ChipWalls, 10, 1, () => new RewardRaiseWalls()),
        new("SlotChanceChip", "Chance Chip", "Gambler", false, Icons.Crown, 8, 2,
            () => new RewardMiniGameConsumable { m_target_mini_game = ChipShoverMachine.CHANCE_CHIP_GAME_NAME, m_amount_per_level = [1] }),
        new("SlotXP", "Experience", "XP15", false, Icons.Star, 10, 3, () => new RewardSlotsXpItems
        {
            m_amount_per_level = [4],
            m_xp_coin_pool =
            [
                ItemMetaDataTypeID.XP15Coin, ItemMetaDataTypeID.XP30Coin, ItemMetaDataTypeID.XP50Coin, ItemMetaDataTypeID.XP75Coin,
                ItemMetaDataTypeID.XP100Coin, ItemMetaDataTypeID.XP125Coin, ItemMetaDataTypeID.XP150Coin,
                ItemMetaDataTypeID.XP200Coin,
            ],
        }),
        new("SlotShower", "Chip Shower", "Blue", false, Icons.Coins, 8, 4, () => shower(40)),
    ];

    /// <summary>
    /// The spins for sale when they run out, by price tier (12, 24 and 40 Shover Dollars by default): a bigger bundle
    /// gives more spins for each dollar.
    /// </summary>
    static readonly (string Tier, int Spins, string Blurb)[] SPIN_TIERS =
    [
        (ABVariables.SLOT_SPINS_TIER_1_KEY, 12, "A dozen pulls."),
        (ABVariables.SLOT_SPINS_TIER_2_KEY, 28, "4 pulls free!"),
        (ABVariables.SLOT_SPINS_TIER_3_KEY, 50, "10 pulls free!"),
    ];

    public static void register(Catalog catalog)
    {
        UIAtlas.Common.add(ModelIcons.coin(SPIN_ICON, "Slots"));
        catalog.add(VIEW_PATH, SlotsView.build);
        catalog.add(PURCHASE_PATH, purchase_dialog);
    }

    public static SceneObject loader() => Ids.loader(LOADER_NAME + "Loader", VIEW_PATH);

    /// <summary>The items that sell spins, for the premium items' manager.</summary>
    public static IEnumerable<SceneObject> spin_items() => SPIN_TIERS.Select(tier => node(tier.Tier, new SlotSpinPremiumItem
    {
        m_identifier = tier.Tier,
        m_reward_amount = tier.Spins,
        m_valid_machines = [MachineNames.ChipShover],
        m_player_resource_change_type = PlayerResourceChangeType.MiniGameConsumable,
        m_can_be_on_sale = false,
    }));

    /// <summary>The icons of the announcement, one a prize.</summary>
    internal static IEnumerable<(string Identifier, string Name, string Icon)> Announcements =>
        PRIZES.Select(prize => (prize.Identifier, prize.Name, prize.Icon));

    /// <summary>The game, its prizes and its cabinet, under the chip machine.</summary>
    public static SceneObject game()
    {
        SceneObject[] blurs = [.. Enumerable.Range(0, 3).Select(i => SlotsCabinet.motion_blur(REEL_WIDTH, WINDOW_HEIGHT)
            .at((i - 1) * REEL_GAP, 0.35f, -0.05f).inactive())];
        Reel[] reels = [.. blurs.Select(blur => new Reel { m_spin_speed_degrees = 960, m_motion_blur = blur.the<MeshRenderer>() })];
        SceneObject[] reel_objects = [.. reels.Select((reel, i) => SlotsCabinet.reel(reel, REEL_PLACES, REEL_RADIUS, REEL_WIDTH)
            .at((i - 1) * REEL_GAP, 0.35f, REEL_RADIUS + 0.04f))];
        SceneObject[] spin_effects = [.. reel_objects.Select((_, i) => SlotsCabinet.spin_glow().at((i - 1) * REEL_GAP, 0.35f, -0.2f))];
        SceneObject[] stop_effects = [.. reel_objects.Select((_, i) => SlotsCabinet.stop_burst().at((i - 1) * REEL_GAP, 0.35f, -0.3f))];

        SceneObject dark = Models.part("DarkPlane", Meshes.panel(40, 30),
            Materials.halo(Color.Black.with_alpha(0.85f)), casts_shadows: false).at(0, 0, 3.6f);
        SceneObject ramp = Models.part("GradientRamp", Meshes.panel(36, 36),
            Materials.halo(Palette.Purple.Main.with_alpha(0.9f)), casts_shadows: false).at(0, 1, 5);
        SceneObject blocker = SlotsCabinet.shutter(WINDOW_WIDTH, WINDOW_HEIGHT).at(0, 0.35f, -0.25f);
        Animation lights = SlotsCabinet.light_clips(WINDOW_WIDTH, WINDOW_HEIGHT);
        AnimationClip opening = new AnimationClip(MiniGameSlots.DISPLAY_GAME_ANIMATION_CLIP_NAME)
            .scale("Marquee", (0, 0.74f), (0.5f, 0.93f, Easing.Out), (0.8f, 0.86f, Easing.Overshoot));
        AnimationClip spin = new AnimationClip(MiniGameSlots.INITIATE_GAME_ANIMATION_CLIP_NAME)
            .position("Body", (0, Vector3.Zero), (0.08f, new Vector3(0, -0.04f, 0)), (0.3f, Vector3.Zero, Easing.Overshoot));
        Animation transitions = new() { Clips = [opening, spin] };

        SceneObject camera = node("Slots Camera",
            new Camera
            {
                FieldOfView = 42, NearClip = 0.5f, FarClip = 60, Depth = 5,
                ClearFlags = ClearFlags.SolidColor, BackgroundColor = Palette.Night.Edge,
                CullingMask = 1 | (1 << Layers.IGNORE_RAYCAST) | (1 << CABINET_LAYER),
            },
            new TweenPosition { To = s_camera_at, Duration = FLIGHT_SECONDS, Easing = Easing.InOut, Enabled = false },
            new TweenRotation { To = Vector3.Zero, Duration = FLIGHT_SECONDS, Curve = flight_gaze(), Enabled = false })
            .at(s_camera_at).inactive();

        SceneObject cabinet = node("Cabinet", transitions, lights,
                SlotsCabinet.body(WINDOW_WIDTH, WINDOW_HEIGHT),
                SlotsCabinet.marquee(),
                node("Reels", reel_objects),
                node("Reel Blurs", blurs),
                node("Spin Glows", spin_effects.Select(effect => effect.inactive())),
                node("Stop Bursts", stop_effects.Select(effect => effect.inactive())),
                SlotsCabinet.window_lights(WINDOW_WIDTH, WINDOW_HEIGHT),
                SlotsCabinet.sweeps(WINDOW_WIDTH, WINDOW_HEIGHT),
                blocker, dark, ramp,
                node("Light", new Light { CullingMask = 1 << CABINET_LAYER, ShadowStrength = 0 }).rotated(30, -25, 0))
            .at(s_cabinet_at).on_layer(CABINET_LAYER);

        MiniGameSlots game = new()
        {
            m_game_name = ChipShoverMachine.SLOT_GAME_NAME,
            m_hud_loader_name = LOADER_NAME,
            m_metrics_identifier = MiniGameSlots.METRICS_IDENTIFIER,
            m_slots_camera = camera,
            m_camera_tweens = [camera.the<TweenPosition>(), camera.the<TweenRotation>()],
            m_resting_culling_mask = 1 << CABINET_LAYER,
            m_reels = reels,
            m_reel_spin_effect = spin_effects,
            m_reel_stop_effect = stop_effects,
            m_dark_plane = dark.the<MeshRenderer>(),
            m_gradient_ramp = ramp.the<MeshRenderer>(),
            m_visual_blocker = blocker,
            m_light_animation = lights,
            m_initiate_game_animation = transitions,
            m_initiate_game_particles = stop_effects[1].the<ParticleSystem>(),
            m_purchase_spins_dialog_resource_id = Ids.of(PURCHASE_PATH),
        };
        return node(ChipShoverMachine.SLOT_GAME_NAME, game)
            .with(PRIZES.Select(prize_node))
            .with(cabinet, camera);
    }

    static SceneObject prize_node(Prize prize)
    {
        RewardBase reward = prize.Reward();
        reward.m_identifier = prize.Identifier;
        reward.m_allowed_machines = [MachineNames.ChipShover];
        SceneObject icon = SlotsCabinet.reel_icon(prize.Identifier + "Icon", prize.Look, prize.Chip, ICON_SCALE);
        return node(prize.Identifier, reward,
            new MiniGameReward
            {
                m_reward = reward,
                m_reward_weight = prize.Weight,
                m_sprite = prize.Icon,
                m_reward_description = prize.Name,
                m_reward_icon_template = icon,
                m_metrics_identifier = prize.Identifier,
            },
            prize.BonusLevel == 0 ? null : new FeaturePrerequisiteBonusLevel
            {
                m_bonus_type = SLOT_PRIZE_BONUS, m_min_bonus_level = prize.BonusLevel,
            });
    }

    /// <summary>Offered when the spins run out: three bundles of them for Shover Dollars.</summary>
    static SceneObject purchase_dialog()
    {
        SceneObject row((string Tier, int Spins, string Blurb) tier)
        {
            const float HEIGHT = 176, PRICE = 230;
            string values = $"Toast.{tier.Tier}";
            SceneObject price = button("", null, Palette.Gold, Premium.Icon, PRICE, 116).named(tier.Tier)
                .calls("ButtonClicked").showing($"{values}.Cost");
            return sprite(Art.Card, CONTENT_WIDTH, HEIGHT).named($"{tier.Tier}Row").with(
                new BonusItemButton
                {
                    m_identifier = tier.Tier, m_premium_item_identifier = tier.Tier, m_purchase_source = "SlotSpins",
                },
                new CloseDialogOnPurchase(),
                glow(180).at(-290, 4),
                icon(SPIN_ICON, 130).at(-290, 4),
                label($"{tier.Spins} Spins", Lettering.Heading.sized(54), 360, align: Pivot.Left).at(-30, 30),
                label(tier.Blurb, Lettering.Caption.sized(38), 360, align: Pivot.Left).at(-30, -28),
                price.at(CONTENT_WIDTH / 2 - PRICE / 2 - 22, 2));
        }

        return dialog("More Spins!", Palette.Red, "CloseDialog",
                counter(Premium.Icon).showing("PlayerResource.PremiumCurrency.Amount", "{0:n0}"),
                label($"Out of spins! Pull again and win chips, {Premium.Short.ToLowerInvariant()} and more.", Lettering.Caption.sized(38), CONTENT_WIDTH, 100),
                column(14, SPIN_TIERS.Select(row)))
            .as_dialog("SlotSpins");
    }
}
