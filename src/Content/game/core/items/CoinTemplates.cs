using static CoinShover.Activator.TriggerType;
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>Builds the template of each of the <see cref="CoinKinds"/>, for each machine.</summary>
static class CoinTemplates
{
    /// <summary>Light, because the shake's kicks last a single step.</summary>
    const float MASS = 0.1f;

    const int SHAKE_POINTS_FOR_GUTTER = 10;

    /// <summary>
    /// A giant coin is thrown in with a hard spin and loses most of it in its fall, so that it lands flat or nearly and lies
    /// down on the coins under it. With a coin's little drag it landed still turning fast, tumbled onto its rim and stood
    /// leaning on the coins or a prize beside it.
    /// </summary>
    const float GIANT_ANGULAR_DRAG = 3;

    /// <summary>
    /// Degrees per second at which a giant coin or a stack of chips propped up on the pile, a prize, the pusher's edge or a
    /// wall turns flat. Left to itself a giant rested there at 30 to 85 degrees for many seconds, as a heavy disc never does,
    /// and a stack of four stood on its rim like a wheel.
    /// </summary>
    const float GIANT_RIGHTING = 60;

    /// <summary>
    /// A square between the one inside the disc and the one around it, so that it shows neither gaps nor overlaps.
    /// </summary>
    const float BOX_SIDE = 1.72f * CoinModels.RADIUS;

    public static readonly MachineNames[] MACHINES = [MachineNames.RovIdide, MachineNames.ChipShover, MachineNames.Jackpot];

    static readonly Voice s_fairground = new([CoinLandingA, CoinLandingB, CoinLandingC], [CoinFlyoff], CoinSideDrop, CoinClink);

    static readonly Voice s_clay_chip = new(
        [ChipShoverChipLanded1, ChipShoverChipLanded2, ChipShoverChipLanded3],
        [ChipShoverChipReceived1, ChipShoverChipReceived2, ChipShoverChipReceived3],
        ChipShoverChipGuttered, ChipClack);

    static readonly Voice s_metal_chip = new(
        [ChipShoverCoinLanded1, ChipShoverCoinLanded2, ChipShoverCoinLanded3],
        [ChipShoverCoinReceived1, ChipShoverCoinReceived2, ChipShoverCoinReceived3],
        ChipShoverCoinGuttered, CoinClink);

    /// <summary>The surface of a coin, until the friction of a fuller board replaces it.</summary>
    static PhysicsMaterial Surface => Frictions.COINS[0];

    public static void register(Catalog catalog)
    {
        foreach (var machine in MACHINES)
        {
            foreach (var kind in CoinKinds.of(machine))
                catalog.add(path(machine, kind.Type), () => build(kind, machine));
        }
    }

    public static string path(MachineNames machine, string type) => $"Coins/{machine}/{type}";

    public static List<ResourceID> resource_ids(MachineNames machine) =>
        [.. CoinKinds.of(machine).Select(kind => Ids.of(path(machine, kind.Type)))];

    internal static SceneObject build(CoinKind kind, MachineNames machine)
    {
        // The jackpot machine plays coins, and chips only in its stacks.
        var is_chip = machine == MachineNames.ChipShover || (machine == MachineNames.Jackpot && kind.Look.StartsWith("ChipStack"));
        var voice = !is_chip ? s_fairground : CoinLooks.Clay.ContainsKey(kind.Look) ? s_clay_chip : s_metal_chip;
        var sparkle = ParticlePresets.sparkle().the<ParticleSystem>();
        sparkle.PlayAutomatically = false;

        Rizi coin = new()
        {
            m_type = kind.Type,
            m_item_meta_data_type_id = kind.Id,
            m_display_name = ItemMetaData.get_item_meta_data(kind.Id).NameSingular,
            m_particle_fx = sparkle,

            // No spawned coin takes the box: a square stands on its edge, and a third of a full board ended up doing so.
            m_box_collider_override_enabled = true,
        };
        return node(kind.Type,
                [coin, .. body(kind, is_chip), .. payout(kind), .. sounds(kind, voice), shown_in_a_row(), sparkle.SceneObject])
            .with(kind.IsPlain ? super_shower_flash() : [ParticlePresets.glint()])
            .on_layer(Layers.IGNORE_RAYCAST)
            .scaled(kind.Build.Scale);
    }

    /// <summary>
    /// A coin shown in a reward's row (a chest's, the daily quests' box) stands facing the player, tipped back a little
    /// under the row's tilt so that its rim shows, and as tall as its row: lying flat as on the bed, it read as a sliver
    /// under its name.
    /// </summary>
    static DisplayTransformModifiers shown_in_a_row() => new()
    {
        m_transform_modifiers =
        [
            new()
            {
                m_transform_type = DisplayTransformType.PrizelineScreen, m_rotation_override = new(-60, 0, 0),
                m_scale_override = new(1.3f),
            },
        ],
    };

    /// <summary>Waits, switched off, until a super shower asks for it; and is switched off again with the coin.</summary>
    static EngineObject[] super_shower_flash()
    {
        var flash = ParticlePresets.sparkle(Palette.Blue.Light).scaled(1.5f).the<ParticleSystem>();
        (flash.Loop, flash.Burst) = (false, 10);
        flash.SceneObject.set_active(false);
        ActivatorVisualEffect activator = new()
        {
            m_visual_effect = flash,
            m_event_identifier = Activator.EventIdentifier.SuperCoinShowerEffect,
            m_untrigger_type = OnDisable,
        };
        return [activator, flash.SceneObject];
    }

    static IEnumerable<Component> body(CoinKind kind, bool is_chip)
    {
        // A stack's origin is the middle of its lowest disc, so that it can take the place of a coin on the floor.
        var height = kind.Build.Discs * CoinModels.THICKNESS;
        var center = Vector3.UnitY * (height - CoinModels.THICKNESS) / 2;
        var model = CoinModels.renderer(kind.Look, is_chip);
        // A special coin's emblem or number reads at a glance only the right way up: a cloud on its side passed for a paw
        // print, a "2" for an "N". The plain coin's star and a giant coin's crown turn with them, which shows their spin.
        model.Upright = !kind.IsPlain && kind.Build.Scale == 1;
        if (kind.Build.Discs > 1)
            model.Mesh = model.Mesh!.moved(0, center.Y, 0);

        // A giant coin brings its own tip, wider than a coin's; a stack, whose origin is its lowest disc, tumbles.
        // Only a single coin is dropped by the player, and seen to hop where it lands on the steel.
        Component[] tip = kind.Build is { Scale: 1, Discs: 1 } ? [into_the_slot(), new LandingHop { Enabled = false }] : [];
        return
        [
            model,
            new RigidBody
            {
                Mass = MASS * kind.Build.Mass,
                Drag = 0.1f,
                AngularDrag = kind.Build.Scale > 1 ? GIANT_ANGULAR_DRAG : 0.8f,
                Righting = kind.Build.Scale > 1 || kind.Build.Discs > 1 ? GIANT_RIGHTING : 0,

                // Stops the rocking of a coin that lands on the pile, which otherwise lasts a second or more.
                LevelDrag = 20,
                Interpolation = RigidBodyInterpolation.Interpolate,

                // A giant coin is spun hard as it is dropped, and turns in a single step onto its rim as it goes over the
                // ledge or into a gutter: held to half that, it took two, and a frame drawn between them showed its face
                // standing up to the camera over the controls below the ledge.
                MaxAngularVelocity = kind.Build.Scale > 1 ? 60 : 10,
            },
            new MeshCollider { Hull = Hull.cylinder(CoinModels.RADIUS, height), Center = center, SharedMaterial = Surface },
            new BoxCollider
            {
                Size = new(BOX_SIDE, height, BOX_SIDE), Center = center, SharedMaterial = Surface, Enabled = false,
            },
            .. tip,
        ];
    }

    /// <summary>
    /// Standing on its rim in the slot, a coin reaches back half its thickness. Slid off the ledge by an avalanche, or thrown
    /// off by a giant coin's landing, it turned its face to the player as it went over and sailed on toward the glass, as
    /// large as a button over the controls below the ledge. One at rest over the ledge is left to the coins on its back.
    /// </summary>
    static LedgeTip into_the_slot() => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_reach = CoinModels.THICKNESS / 2, m_left_slower_than = 0.3f, m_unhurried = true,
    };

    static IEnumerable<Component> payout(CoinKind kind)
    {
        RewardShakePoints consolation = new()
        {
            m_amount_per_level = [SHAKE_POINTS_FOR_GUTTER], m_shake_points_type = ShakePointsTransactionType.GutterCoin,
        };
        Component[] parts =
        [
            new RewardCoin { m_amount_per_level = [kind.Coins], m_use_basic_coin_value = kind.IsPlain },
            new RewardXP
            {
                m_amount_per_level = [kind.Xp ?? (kind.IsPlain ? 1 : 3)],
                m_apply_xp_cap = kind.Xp is null,
                m_apply_xp_bonus = !kind.IsPlain,
            },
            .. kind.Extras(),
        ];
        return
        [
            .. parts, new ActivatorReward { m_trigger_type = OnCollection, m_rewards = [.. parts.OfType<RewardBase>()] },
            consolation, new ActivatorReward { m_trigger_type = OnGutter, m_rewards = [consolation] },
            .. flight(kind, parts),
        ];
    }

    static IEnumerable<Component> flight(CoinKind kind, Component[] parts)
    {
        if (kind.Flight is not var (flyoff, target, paid))
            yield break;
        yield return new ActivatorFlyoff
        {
            m_trigger_type = OnCollection,
            m_flyoff = Ids.of(flyoff),
            m_flyoff_behind_dialog = FlyoffContent.behind_dialog(flyoff) is { } quiet ? Ids.of(quiet) : null,
            m_target = target,
            m_amount_of = parts.OfType<RewardBase>().First(paid.IsInstanceOfType),
        };
    }

    static IEnumerable<Component> sounds(CoinKind kind, Voice voice)
    {
        if (kind.IsPlain)
            yield return sound(OnSpawn, CoinDrop1, CoinDrop2, CoinDrop3);
        yield return sound(OnLanding, kind.LandingSound is { } landing ? [landing] : voice.Landing);
        yield return sound(OnCollection, kind.CollectedSound is { } collected ? [collected] : voice.Collected);
        yield return sound(OnGutter, voice.Guttered);
        yield return new ImpactClink { m_sound = voice.Clink };
    }

    static ActivatorRandomSound sound(Activator.TriggerType trigger, params Sound.SoundFX[] choices) =>
        new() { m_trigger_type = trigger, m_sounds_to_play = [.. choices] };

    /// <summary>The sounds of one material.</summary>
    sealed record Voice(Sound.SoundFX[] Landing, Sound.SoundFX[] Collected, Sound.SoundFX Guttered, Sound.SoundFX Clink);
}
