/*
 * Assembles the jackpot machine's content from the cabinet's pieces, the symbol pictures and the
 * payout tables. The central path is furnish: it draws one texture per symbol, hands them to
 * slot_machine, and adds the camera rig, the screens and the win effect. Within slot_machine,
 * s_ends feeds both the reel clips and the model's end types, so what is shown and what is decided
 * agree on where a reel stops. Clips are joined to their objects and players by name, and payouts
 * to their weights in ABVariables likewise. The other entry points give the scene its catalog
 * entries, managers, hints and coins.
 */
using static CoinShover.JackpotSlotMachineIconType;

namespace CoinShover.Content;

/// <summary>
/// The jackpot machine's own parts: its coins, the slot machine behind its backboard with the symbols and lines of its
/// reels, the camera that goes there, and the screens over it.
/// </summary>
static class JackpotContent
{
    /// <summary>Where the slot machine stands, in the machine's space, and where the camera looks at it from.</summary>
    static readonly Vector3 s_slot_machine_at = new(0, 1.25f, 3.5f), s_camera_at = new(0, 3.05f, -3.35f),
        s_zoomed_at = new(0, 3f, -2.95f);
    /// <summary>
    /// In degrees. The camera keeps this pitch both at its standing place and zoomed in, so a zoom
    /// is a plain move without a turn.
    /// </summary>
    const float SLOT_PITCH = -2;

    /// <summary>A line of the payout table; a remote name from <see cref="ABVariables.JACKPOT_PAYOUTS"/> gives its amounts.</summary>
    internal sealed record Line(string Name, JackpotSlotMachineIconType[] Icons, int WinValue, bool ExcludedFromFreeSpins = false);

    /// <summary>
    /// These fill the reels that a shorter line leaves open. Each of them pays only as a triple in
    /// LINES, whereas Seven, Cherry, Wild and Brightmoor also pay in ones or twos and could turn a
    /// filler into another win.
    /// </summary>
    static readonly JackpotSlotMachineIconType[] s_plain_fillers = [Plum, Clover, Horseshoe, GoldBar, Bell, Diamond];

    /// <summary>Triples before pairs: the first line that the symbols make is the one that pays.</summary>
    internal static readonly Line[] LINES =
    [
        new("Sevens", [Seven, Seven, Seven], 40, ExcludedFromFreeSpins: true),
        new("Diamonds", [Diamond, Diamond, Diamond], 30),
        new("Crests", [Brightmoor, Brightmoor, Brightmoor], 25),
        new("GoldBars", [GoldBar, GoldBar, GoldBar], 20),
        new("Bells", [Bell, Bell, Bell], 15),
        new("Horseshoes", [Horseshoe, Horseshoe, Horseshoe], 12),
        new("Clovers", [Clover, Clover, Clover], 10),
        new("Plums", [Plum, Plum, Plum], 8),
        new("Cherries", [Cherry, Cherry, Cherry], 6),
        new("Wilds", [Wild, Wild], 9),
        new("SevenPair", [Seven, Seven], 7),
        new("CherryPair", [Cherry, Cherry], 3),
        new("Crest", [Brightmoor], 2),
    ];

    /// <summary>The symbols on the reels, and how often each comes up.</summary>
    static readonly (JackpotSlotMachineIconType Icon, float Weight, bool ExcludedFromFreeSpins)[] s_symbols =
    [
        (GoldBar, 8, false), (Clover, 10, false), (Plum, 11, false), (Horseshoe, 9, false), (Cherry, 12, false), (Bell, 9, false),
        (Seven, 5, true), (Diamond, 6, false), (Brightmoor, 4, false), (Wild, 3, false), (FreeSpins, 2, true),
        (LetterJ, 0, true), (LetterA, 0, true), (LetterC, 0, true), (LetterK, 0, true), (LetterP, 0, true), (LetterO, 0, true),
        (LetterT, 0, true), (JackpotSlotMachineIconType.Double, 0, true), (Nothing, 0, true),
    ];

    /// <summary>The points on the field where the chute's winnings come down, behind the pusher's reach.</summary>
    static readonly (string Name, Vector3 At)[] s_drop_points =
    [
        ("SlotMachineItemSpawnTransformCenter", new(0, 0.9f, 1.1f)),
        ("SlotMachineItemSpawnTransformLeft", new(-0.55f, 0.9f, 1.1f)),
        ("SlotMachineItemSpawnTransformRight", new(0.55f, 0.9f, 1.1f)),
        ("MachineJackpotDice01", new(-1.1f, 0.9f, 0.6f)),
        ("MachineJackpotDice02", new(1.1f, 0.9f, 0.6f)),
    ];

    /// <summary>
    /// The table of asset ids is made from the catalog's paths, so the screens that views and
    /// screen name by path have to be registered by one of these calls.
    /// </summary>
    public static void register(Catalog catalog)
    {
        JackpotScreens.register(catalog);
        JackpotLetters.register(catalog);
        JackpotDice.register(catalog);
    }

    /// <summary>What lives with the scene, so that the letters' and the dice's items come back on any load of the machine.</summary>
    public static SceneObject managers() => node("Jackpot", JackpotLetters.manager(), JackpotDice.manager());

    /// <summary>Among the widgets, in front of the games' views whose buttons they point at: the jackpot machine's hints and what
    /// loads them.</summary>
    public static SceneObject views()
    {
        // One loader per hint, numbered by its place: the first is SpinButtonHint0Loader, with 0
        // put into the path. The list keeps the hints' order, which matters because the selector
        // below is given an index variable.
        SceneObject[] loaders = [.. JackpotScreens.SPIN_BUTTON_HINTS.Select((_, i) =>
            Ids.loader($"SpinButtonHint{i}Loader", string.Format(JackpotScreens.SPIN_BUTTON_HINT_PATH, i)))];
        // Refers to the loaders' components, while the loader objects themselves join the scene as
        // children of the node below.
        LeanplumResourceSelector selector = new()
        {
            m_resource_loader_list = [.. loaders.Select(loader => loader.the<ResourceLoader>())],
            m_leanplum_index_var_id = ABVariables.JACKPOT_SPIN_BUTTON_HINT_INDEX.Name,
        };
        // The selector is given twice: in the manager's field, so that the manager can reach it,
        // and as a component, so that it belongs to an object in the scene.
        return node("JackpotTutorial", new JackpotTutorialManager
        {
            m_slot_machine_spin_button_tutorial = selector,
            m_jackpot_letter_tutorial_resource_id = Ids.of(JackpotScreens.LETTER_HINT_PATH),
        }, selector).with(loaders).at(0, 0, MiniGamesContent.VIEWS_Z - 10);
    }

    /// <summary>Coins and stacks of chips in place of silver, the slot coin and the large coins of the big payouts.</summary>
    public static IEnumerable<CoinKind> coins() =>
    [
        .. Enumerable.Range(2, 3).Select(size => new CoinKind($"ChipStack{size}", ItemMetaDataTypeID.ChipStack2 + size - 2)
        {
            Build = (1, 1 + size / 4f, size),
        }),
        new("Slots", ItemMetaDataTypeID.SlotCoin)
        {
            CollectedSound = Sound.SoundFX.RareCollect,
            Extras = () => [new RewardJackpotSpin { m_amount_per_level = [1] }, lights(SlotMachineLightsType.CelebrationSmall)],
        },
        new("Gem10k", ItemMetaDataTypeID.Gem10k)
        {
            Coins = 0, CollectedSound = Sound.SoundFX.RareCollect,
            Extras = () => [new RewardShoverDollar
            {
                // The dollars come from this reward, which is why the coin's own Coins is 0. The
                // Flight below names the same reward type, so the two must change together.
                m_amount_per_level = [10000], m_player_resource_change_type = PlayerResourceChangeType.SpecialCoin,
            }],
            Flight = (FlyoffContent.WON_DOLLAR, HUDCounters.DOLLARS_TARGET, typeof(RewardShoverDollar)),
        },
        new("10k", ItemMetaDataTypeID.Coin10k)
        {
            Look = "Coin10k", CollectedSound = Sound.SoundFX.RareCollect, Build = (1.4f, 2, 1),
            Extras = () => [lights(SlotMachineLightsType.CelebrationLarge)],
        },
    ];

    /// <summary>The slot machine's bulbs celebrate the coin's collection.</summary>
    static ActivatorJackpotLights lights(SlotMachineLightsType type) =>
        new() { m_trigger_type = Activator.TriggerType.OnCollection, m_light_type = type };

    /// <summary>Adds the slot machine, its camera and the jackpot's managers to the machine.</summary>
    public static SceneObject furnish(SceneObject machine_object)
    {
        // Every picture used later is looked up here, so an icon must be in s_symbols even when
        // its weight is 0, as the letters, Double and Nothing are; a missing one throws. An icon
        // listed twice throws as well, since it is the key.
        Dictionary<JackpotSlotMachineIconType, Texture> pictures = s_symbols.ToDictionary(symbol => symbol.Icon,
            symbol => Texture.from_svg($"Jackpot{symbol.Icon}", JackpotSymbols.document(symbol.Icon), 256, 256));
        // The pictures are made once and shared by the reels, the marquee and the model. The drop
        // points are plain named nodes, placed in the machine's space and not in the cabinet's.
        return machine_object.with(
            node("Jackpot Points", s_drop_points.Select(point => node(point.Name, new NamedTransform { m_name = point.Name }).at(point.At))),
            slot_machine(pictures),
            camera_rig(),
            node("Jackpot Screens", screen(), effect()));
    }

    /// <summary>The slot machine's cabinet alone, where it stands: for its machine's photograph.</summary>
    public static SceneObject slot_machine_body() => JackpotCabinet.body().at(s_slot_machine_at);

    /// <summary>
    /// Builds the pieces, then the clips that move them, then the JackpotMachineAnimation that
    /// refers to both. Three Animations share the work so that they can run at once: the lights on
    /// Bulbs, the reels' turning on Cabinet, and the cabinet's own moves on the outer node.
    /// </summary>
    static SceneObject slot_machine(Dictionary<JackpotSlotMachineIconType, Texture> pictures)
    {
        // Each face of the three reels shows a cherry until other pictures are put on it.
        SceneObject[] reels = [.. JackpotCabinet.reels(pictures[Cherry])];
        // Stands in the middle of the window, and at 1.9 wide it takes nearly the whole span of
        // the three reels it replaces.
        SceneObject double_reel = JackpotCabinet.reel("Double Reel", 0, pictures[JackpotSlotMachineIconType.Double], face_width: 1.9f);
        SceneObject meter = JackpotCabinet.meter(out Transform fill, out TweenScale pulse);
        SceneObject bulbs = JackpotCabinet.bulbs(out Animation lights);
        SceneObject[] fireworks = JackpotCabinet.fireworks();
        // In reel order, so that spark i sits over reel i; the animation below receives both lists
        // in that order.
        SceneObject[] sparks = [.. Enumerable.Range(0, 3).Select(JackpotCabinet.reel_sparks)];
        SceneObject win = JackpotCabinet.win_burst(), meter_sparks = JackpotCabinet.meter_sparks();
        // Adds the letter's place in the word to LetterJ, so the enum must hold the seven letters
        // one after another in the order of J-A-C-K-P-O-T.
        SceneObject marquee = JackpotCabinet.marquee(JackpotLetters.plaques([.. JackpotSymbols.WORD.Select((_, i) => pictures[LetterJ + i])]));

        // The top of the upward move and the start of the downward one. They share this value so
        // that the cabinet doesn't jump when one clip follows the other.
        const float RISE = 0.35f;
        // Paths start at the Slot Machine node, which holds this Animation, so renaming or moving
        // a node below it breaks a clip. For the bonus sign the word shrinks during the first
        // quarter second and the sign grows in the second. In the change to double or nothing, the
        // incoming reel is held flat until 0.2 seconds, when the outgoing one is almost gone. The
        // dice callback goes out at 0.15 seconds, just after the squash is deepest at 0.1.
        Animation moves = new()
        {
            Clips =
            [
                new AnimationClip(JackpotMachineAnimation.SLOT_MACHINE_UP, 0.6f)
                    .position("Cabinet", (0, Vector3.Zero), (0.6f, new Vector3(0, RISE, 0), Easing.Overshoot)),
                new AnimationClip(JackpotMachineAnimation.SLOT_MACHINE_DOWN, 0.6f)
                    .position("Cabinet", (0, new Vector3(0, RISE, 0)), (0.6f, Vector3.Zero, Easing.InOut)),
                new AnimationClip(JackpotMachineAnimation.DISPLAY_BONUS_LETTERS, 0.5f)
                    .scale("Cabinet/Marquee/Face/Word", (0, 1), (0.25f, 0, Easing.In))
                    .scale("Cabinet/Marquee/Face/Bonus", (0.25f, 0), (0.5f, 1, Easing.Overshoot)),
                // The dice leave the launchers as the cabinet recoils.
                // The three reels sink into the window as the double-or-nothing reel springs up in their place, and back.
                new AnimationClip(JackpotMachineAnimation.TRANSITION_IN_DOUBLE_OR_NOTHING, 0.5f)
                    .scale("Cabinet/Reels", (0, Vector3.One), (0.25f, new Vector3(1, 0.01f, 1), Easing.In))
                    .scale("Cabinet/Double Reel", (0, new Vector3(1, 0.01f, 1)), (0.2f, new Vector3(1, 0.01f, 1)), (0.5f, Vector3.One, Easing.Overshoot)),
                new AnimationClip(JackpotMachineAnimation.TRANSITION_OUT_DOUBLE_OR_NOTHING, 0.5f)
                    .scale("Cabinet/Double Reel", (0, Vector3.One), (0.25f, new Vector3(1, 0.01f, 1), Easing.In))
                    .scale("Cabinet/Reels", (0, new Vector3(1, 0.01f, 1)), (0.2f, new Vector3(1, 0.01f, 1)), (0.5f, Vector3.One, Easing.Overshoot)),
                new AnimationClip(JackpotMachineAnimation.DICE_LAUNCH, 0.4f)
                    .scale("Cabinet", (0, Vector3.One), (0.1f, new Vector3(1.03f, 0.97f, 1)), (0.4f, Vector3.One, Easing.Overshoot))
                    .send(0.15f, nameof(CallbackRegistryAnimationEventReceiver.on_animation_event_receiver),
                        ShakeSystemDice.LAUNCH_DICE_CALLBACK),
            ],
        };

        // Groups the three reels so that one scale track flattens them together and one object
        // stands for them in m_spin_game_objects.
        SceneObject reel_set = node("Reels", reels);
        // Makes its clips from the same rows that the model gets as m_final_icon_rows. Were the
        // two to differ, a reel would stop on another symbol than the one the model chose.
        Animation turning = JackpotReelClips.animation(s_ends.Select(end => (end.End, end.Rows)));
        // Whatever must rise and recoil with the cabinet is a child here, sparks, fireworks and
        // light included. The node has its own callback receiver because the reels' Animation sits
        // on it, apart from the one on the outer node.
        SceneObject cabinet = node("Cabinet", turning, new CallbackRegistryAnimationEventReceiver { m_use_default_registry = true },
            JackpotCabinet.body(), marquee, reel_set, double_reel, meter, bulbs,
            node("Fireworks", fireworks), node("Sparks", sparks), win, meter_sparks,
            node("Light", new Light { ShadowStrength = 0 }).rotated(25, -20, 0));

        // Ties the pieces to the code that plays them. The reels and their particle systems are
        // parallel lists, both left to right. The lights data covers each light type but Invalid
        // and uses the type's name as its clip, which must exist among the cabinet's light clips.
        // Two celebrations, Medium and Large, bring a sound; the other types get null. The reel
        // objects are listed apart from the double-or-nothing one, so that the two sets can be
        // shown separately.
        JackpotMachineAnimation animation = new()
        {
            m_reels = [.. reels.Select(reel => reel.the<JackpotReel>())],
            m_double_or_nothing_reel = double_reel.the<JackpotReel>(),
            m_double_icon = pictures[JackpotSlotMachineIconType.Double],
            m_nothing_icon = pictures[Nothing],
            m_spin_game_objects = [reel_set],
            m_double_or_nothing_spin_game_objects = [double_reel],
            m_lights_animation = lights,
            m_reel_animation = turning,
            m_slot_spin = JackpotReelClips.SPIN,
            m_slot_end_data = [.. s_ends.Select(end => new JackpotMachineAnimation.SlotEndAnimationData
            {
                EndType = end.End, Clip = JackpotReelClips.end_clip(end.End),
            })],
            m_slot_spin_double_or_nothing_win = JackpotReelClips.DOUBLE_OR_NOTHING_WIN,
            m_slot_spin_double_or_nothing_loss = JackpotReelClips.DOUBLE_OR_NOTHING_LOSS,
            m_double_or_nothing_turns = JackpotReelClips.DOUBLE_OR_NOTHING_TURNS,
            m_machine_lights_data = [.. Enum.GetValues<SlotMachineLightsType>().Where(type => type != SlotMachineLightsType.Invalid)
                .Select(type => new JackpotMachineAnimation.MachineLightsAnimationData
                {
                    LightsType = type,
                    Clip = type.ToString(),
                    SoundFX = type switch
                    {
                        SlotMachineLightsType.CelebrationLarge => Sound.SoundFX.JackpotNeonLightsLarge,
                        SlotMachineLightsType.CelebrationMedium => Sound.SoundFX.JackpotNeonLightsMedium,
                        _ => null,
                    },
                })],
            m_cabinet_animation = moves,
            m_fireworks_particle_systems = [.. fireworks.Select(firework => firework.the<ParticleSystem>())],
            m_reel_particle_system = [.. sparks.Select(spark => spark.the<ParticleSystem>())],
            m_reel_win_effect = win.the<ParticleSystem>(),
            m_free_spins_particle_system = meter_sparks.the<ParticleSystem>(),
            m_free_spins_meter_fill = fill,
            m_free_spins_icon_tween = pulse,
        };
        // The moves and their receiver go on the outer node because their clips address Cabinet
        // from above. The model is beside the cabinet and not in it, so the cabinet's moves don't
        // touch it.
        return node("Slot Machine", animation, moves, new CallbackRegistryAnimationEventReceiver { m_use_default_registry = true },
                cabinet, model(pictures))
            .at(s_slot_machine_at);
    }

    /// <summary>
    /// How the reels stop, how often, and the row of the grid on which each reel comes to rest: the model puts the final
    /// symbols there, and the end's clip turns each reel that far.
    /// </summary>
    static readonly (SlotMachineAnimationEndType End, float Weight, int[] Rows)[] s_ends =
    [
        (SlotMachineAnimationEndType.Default, 8, [12, 17, 22]),
        (SlotMachineAnimationEndType.Anticipation01, 1, [12, 17, 29]),
        (SlotMachineAnimationEndType.Anticipation02, 1, [12, 26, 29]),
    ];

    /// <summary>The symbols, the lines, and the rules of a spin.</summary>
    static SceneObject model(Dictionary<JackpotSlotMachineIconType, Texture> pictures)
    {
        // The payout nodes follow the order of LINES, with the letters' lines after them. As the
        // first match pays, a new line's place in the table is part of its meaning.
        SceneObject payouts = node("Payouts", LINES.Select(line => node(line.Name, payout(line))))
            .with(JackpotLetters.payout_lines());
        (string Name, float Weight)[] free = ABVariables.JACKPOT_FREE_SPINS_WEIGHTS;
        // The entry at index 0 asks for one free-spins icon and the one at index 2 for three. With
        // one or two icons the plain fillers take the open reels.
        JackpotSlotMachinePayout[] free_lines = [.. Enumerable.Range(1, 3).Select(count => new JackpotSlotMachinePayout
        {
            m_winning_icons = [.. Enumerable.Repeat(FreeSpins, count)],
            m_filler_icons = s_plain_fillers,
        })];
        // In the free-spins weights an entry's index is its number of icons: entry 0 means none
        // and has no payout, entry 1 uses free_lines[0]. There are three lines, so the variable
        // may hold four entries at most; a fifth would run past the end. A queued payout begins
        // with a result type cast to an icon, followed by the three symbols, here the bells that
        // make the line worth 15.
        JackpotSlotMachine machine = new()
        {
            m_payout_parent = payouts,
            m_spin_end_type_weights = [.. s_ends.Select(end => new JackpotSlotMachine.EndTypeData
            {
                m_end_type = end.End, m_weight = end.Weight, m_final_icon_rows = end.Rows,
            })],
            m_free_spins_weights = [.. free.Select((entry, count) => new JackpotSlotMachine.FreeSpinsWeight
            {
                NumIcons = count, LeanplumID = entry.Name, m_weight = entry.Weight, Payout = count == 0 ? null : free_lines[count - 1],
            })],
            m_slot_default_primary = [Seven, Seven, Seven],
            m_slot_default_secondary = [Cherry, Bell, Clover],
            // A new player's first pull wins.
            m_default_queued_payouts = [[(JackpotSlotMachineIconType)JackpotSlotMachineResultType.Spin, Bell, Bell, Bell]],
        };
        // The payouts are both a field of the machine and a child of this node. The symbols'
        // weights go in here, and those with 0 add nothing to a weighted draw; they are listed for
        // their pictures.
        return node("Slots Model", machine, payouts,
            node("Free Spins Lines", free_lines.Select((line, i) => node($"{i + 1} Free Spins", line))),
            node("Symbols", s_symbols.Select(symbol => node(symbol.Icon.ToString(), new JackpotSlotMachineIcon
            {
                m_icon_type = symbol.Icon, m_sprite = pictures[symbol.Icon], m_weight = symbol.Weight,
                m_excluded_from_free_spins_sequence = symbol.ExcludedFromFreeSpins,
            }))));
    }

    /// <summary>
    /// A full line of three needs no fillers. A shorter one takes the plain fillers less its own
    /// icons: a pair of bells would drop Bell, so that the third reel couldn't make it a triple.
    /// The line's name serves as remote id, save key and key to its weight, so renaming a line also
    /// cuts it off from what was saved under the old name.
    /// </summary>
    static JackpotSlotMachinePayout payout(Line line) => new()
    {
        m_winning_icons = line.Icons,
        m_filler_icons = line.Icons.Length < 3 ? [.. s_plain_fillers.Except(line.Icons)] : [],
        m_leanplum_id = line.Name,
        m_save_key = line.Name,
        m_win_value = line.WinValue,
        m_excluded_from_free_spins_sequence = line.ExcludedFromFreeSpins,
        m_weight = weight_of(line.Name),
        m_default_weight = weight_of(line.Name),
    };

    /// <summary>
    /// The match is exact and minds case. Array.Find gives just a default value when no entry fits,
    /// so each name in LINES needs its entry in JACKPOT_PAYOUTS.
    /// </summary>
    static float weight_of(string name) => Array.Find(ABVariables.JACKPOT_PAYOUTS, line => line.Name == name).Weight;

    /// <summary>The camera that flies from the main camera's place to the slot machine, and its moves.</summary>
    static SceneObject camera_rig()
    {
        // The flight starts from the main camera's own position and pitch, and returns there, so
        // the view doesn't jump when one camera takes over from the other.
        Vector3 main = MachineGeometry.CAMERA_POSITION, slot = s_camera_at;
        Vector3 main_turn = new(MachineGeometry.CAMERA_PITCH, 0, 0), slot_turn = new(SLOT_PITCH, 0, 0);
        // Both the node's name and the path in the clips, kept in one constant so that they can't
        // drift apart.
        const string CAMERA = "Jackpot Camera";
        // Seconds. Two clips scale them: the anticipation zoom takes 0.6 * 1.6 = 0.96, and the
        // trips to and from the payout 1.4 * 0.6 = 0.84.
        const float MOVE = 1.4f, ZOOM = 0.6f, SNAP = 0.25f;
        // Moves and turns the camera over the same time with the same easing, so both arrive
        // together, and calls the named receiver at the clip's last moment. A clip without the
        // right callback would leave its end unreported.
        AnimationClip move(string name, Vector3 from, Vector3 to, Vector3 from_turn, Vector3 to_turn, float seconds, string done) =>
            new AnimationClip(name, seconds)
                .position(CAMERA, (0, from), (seconds, to, Easing.InOut))
                .rotation(CAMERA, (0, from_turn), (seconds, to_turn, Easing.InOut))
                .send(seconds, done);
        // The anticipation zoom is slower and ends closer, at (0, 2.9, -2.65). The two payout
        // trips report through the same receivers as the ordinary zooms: leaving for the field
        // counts as a zoom out, and coming back as a zoom in.
        Animation moves = new()
        {
            Clips =
            [
                move("MainToSlotMachine", main, slot, main_turn, slot_turn, MOVE, nameof(JackpotCameraAnimation.on_moved_to_slot_machine_finished_receiver)),
                move("SlotMachineToMain", slot, main, slot_turn, main_turn, MOVE, nameof(JackpotCameraAnimation.on_moved_to_main_screen_finished_receiver)),
                move("ZoomInDefault", slot, s_zoomed_at, slot_turn, slot_turn, ZOOM, nameof(JackpotCameraAnimation.on_slot_machine_zoom_in_receiver)),
                move("ZoomInAnticipation", slot, s_zoomed_at + new Vector3(0, -0.1f, 0.3f), slot_turn, slot_turn, ZOOM * 1.6f,
                    nameof(JackpotCameraAnimation.on_slot_machine_zoom_in_receiver)),
                move("ZoomOutDefault", s_zoomed_at, slot, slot_turn, slot_turn, ZOOM, nameof(JackpotCameraAnimation.on_slot_machine_zoom_out_receiver)),
                move("ZoomOutSnap", s_zoomed_at, slot, slot_turn, slot_turn, SNAP, nameof(JackpotCameraAnimation.on_slot_machine_zoom_out_receiver)),
                // A win's items are seen landing from where the player watches the field, under the win's words.
                move("ZoomedToPayout", s_zoomed_at, main, slot_turn, main_turn, MOVE * 0.6f,
                    nameof(JackpotCameraAnimation.on_slot_machine_zoom_out_receiver)),
                move("PayoutToZoomed", main, s_zoomed_at, main_turn, slot_turn, MOVE * 0.6f,
                    nameof(JackpotCameraAnimation.on_slot_machine_zoom_in_receiver)),
            ],
        };
        // Begins at the main camera's place with the same field of view, which is where the first
        // clip picks it up. The mask's plain 1 is layer 0; something on a layer that isn't listed
        // here is invisible to this camera, so a new layer around the slot machine must be added.
        SceneObject camera = node(CAMERA, new BannerFraming(), new Camera
        {
            FieldOfView = MachineGeometry.CAMERA_FIELD_OF_VIEW, NearClip = 0.5f, FarClip = 30, Depth = 5,
            ClearFlags = ClearFlags.SolidColor, BackgroundColor = Color.hex(0x0B0A24),
            CullingMask = 1 | (1 << Layers.IGNORE_RAYCAST) | (1 << Layers.ITEM_BOMB_EXPLOSION) | (1 << Cabinet.MARQUEE_LAYER),
        }).at(main).rotated(MachineGeometry.CAMERA_PITCH, 0, 0);
        // The clip names are repeated here as text and must match those given to move above. The
        // receivers that the clips call are methods of this component, so it shares the node with
        // the Animation.
        return node("Camera Rig", moves, new JackpotCameraAnimation
        {
            m_camera = camera,
            m_animation = moves,
            m_slot_machine_zoom_in_data =
            [
                new() { ZoomType = SlotMachineZoomInType.Default, Clip = "ZoomInDefault" },
                new() { ZoomType = SlotMachineZoomInType.Anticipation, Clip = "ZoomInAnticipation" },
            ],
            m_slot_machine_zoom_out_data =
            [
                new() { ZoomType = SlotMachineZoomOutType.Default, Clip = "ZoomOutDefault" },
                new() { ZoomType = SlotMachineZoomOutType.Snap, Clip = "ZoomOutSnap" },
            ],
        }, camera);
    }

    /// <summary>
    /// Dialogs and flyoffs are given as resource ids and not as objects, so this node doesn't
    /// contain them. The win levels are copied in the order of JACKPOT_BIG_WINS, each with its flag
    /// and its threshold of items.
    /// </summary>
    static SceneObject screen() => node("Screen", new JackpotSlotMachineUI
    {
        m_slot_machine_hud_resource_id = Ids.of(JackpotScreens.HUD_PATH),
        m_buy_spins_dialog_resource_id = Ids.of(JackpotScreens.BUY_SPINS_PATH),
        m_resource_bar_resource_id = Ids.of(Hud.RESOURCE_BAR_PATH),
        m_flyoff_primary_currency = Ids.of(FlyoffContent.COIN),
        m_flyoff_premium_currency = Ids.of(FlyoffContent.DOLLAR),
        m_win_popup_resource_id = Ids.of(JackpotScreens.WIN_POPUP_PATH),
        m_payout_table_dialog_resource_id = Ids.of(JackpotScreens.PAYOUTS_PATH),
        m_keep_spinning_dialog_resource_id = Ids.of(JackpotScreens.KEEP_SPINNING_PATH),
        m_double_or_nothing_resource_id = Ids.of(JackpotScreens.DOUBLE_OR_NOTHING_PATH),
        m_too_many_items_dialog_resource_id = Ids.of(JackpotScreens.FIELD_FULL_PATH),
        m_slot_win_ux = [.. ABVariables.JACKPOT_BIG_WINS.Select(level => new JackpotSlotMachineUI.JackpotSlotWinUX
        {
            m_leanplum_id = level.Name, m_is_active_named_value = level.Flag, m_item_threshold = level.Threshold,
        })],
    });

    /// <summary>What a win drops: the coins and stacks that make up its amounts, and the jackpot's own shower.</summary>
    internal static SceneObject effect()
    {
        // An item without a collectable id would put null into the effect, since the mark after
        // the call silences the compiler and checks nothing at run time. Any item named below
        // therefore needs one.
        static ItemCollectableID id(ItemMetaDataTypeID item) => ItemMetaData.get_item_meta_data(item).ItemCollectableID!;
        // Coins and stacks of several sizes are given so that an amount can be made up from large
        // pieces and small. In the shower's list, repeating an id is how a quantity is written:
        // one 10k coin, twelve stacks of four and five dollar coins make 18 items.
        return node("Effect", new JackpotEffect
        {
            m_premium_currency_coin_id = id(ItemMetaDataTypeID.ShoverDollarCoin),
            m_primary_currency_stack_4_id = id(ItemMetaDataTypeID.ChipStack4),
            m_primary_currency_stack_3_id = id(ItemMetaDataTypeID.ChipStack3),
            m_primary_currency_stack_2_id = id(ItemMetaDataTypeID.ChipStack2),
            m_primary_currency_coin_id = id(ItemMetaDataTypeID.BasicCoin1),
            m_premium_currency_10k_coin_id = id(ItemMetaDataTypeID.Gem10k),
            m_primary_currency_10k_coin_id = id(ItemMetaDataTypeID.Coin10k),
            m_jackpot_reward_object_data =
            [
                id(ItemMetaDataTypeID.Coin10k), .. Enumerable.Repeat(id(ItemMetaDataTypeID.ChipStack4), 12),
                .. Enumerable.Repeat(id(ItemMetaDataTypeID.ShoverDollarCoin), 5),
            ],
        });
    }
}
