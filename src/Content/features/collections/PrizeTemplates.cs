using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>Builds the prize lines, and the prizes as they lie on the playfield.</summary>
static class PrizeTemplates
{
    /// <summary>A little more than a coin: the pile carries it, and it does not plough through the pile.</summary>
    const float MASS = 0.13f;

    /// <summary>
    /// Its weight is in its base, as a weighted toy's is, so that it lands on its feet, stands on the slope of the bed, and
    /// rocks back onto its base when it is knocked over. Any higher, and the slope under its waist, which is wider than its
    /// base, held a toy as long as a dinosaur on its side.
    /// </summary>
    const float BASE_WEIGHT = 1;

    /// <summary>Little enough that a knocked toy swings back up before it comes to rest.</summary>
    const float ANGULAR_DRAG = 2;

    /// <summary>
    /// Degrees per second at which a toy that lies still on its side or its back, propped by the coins around it, turns back
    /// onto its base. Its weight alone rocked it back on a flat floor, but on the pile the coins beside it held a dinosaur on
    /// its side and a bear on its back, legs up, for as long as they stayed.
    /// </summary>
    const float RIGHTING = 60;

    /// <summary>Where a new prize appears. Its height is left to the machine's spawn point.</summary>
    static readonly Vector3 s_spawn_position = new(0, 0, 0.1f);

    /// <summary>
    /// A won prize leaps out of the chute and into the HUD's prizes button, coming down onto it from above so that it
    /// never crosses the banner under the dock.
    /// </summary>
    static readonly Vector3[] s_flight = [new(0, -620, 0), new(-120, 0, 0), new(-280, -680, 0)];

    /// <summary>
    /// Its way when a dollar's banner or bill already stands in the middle: a low hop from the chute into the same button,
    /// over the front of the machine and under the banner.
    /// </summary>
    static readonly Vector3[] s_flight_round = [new(0, -620, 0), new(-250, -520, 0), new(-280, -680, 0)];

    public static void register_flyoffs(Catalog catalog)
    {
        foreach (var (line, colour) in PrizeLines.ALL.SelectMany(_ => PrizeLines.COLOURS, (line, colour) => (line, colour)))
            catalog.add(flyoff_path(line, colour), () => flyoff(line, colour));
    }

    public static SceneObject lines_of(MachineNames machine) =>
        node($"{machine} Prize Lines", PrizeLines.ALL.Where(line => line.Machine == machine).Select(collection));

    static SceneObject collection(PrizeLine line)
    {
        // The colours of a line differ in paint alone: their outline is built once, on another thread.
        var hull = Hull.around(line.Toy(Palette.Blue).at_rest().collision_points()).built_ahead();
        var prizes = Array.ConvertAll(PrizeLines.COLOURS, colour => prize(line, colour, hull));
        return node(line.Id,
            new Collection
            {
                m_item_templates = prizes,
                m_machine_name = line.Machine.ToString(),
                m_prize_line_identifier = line.Id,
                m_bonus_identifier = line.Bonus,
                m_is_featured_new_prize_line = line.Id == PrizeLines.FEATURED,
                m_featured_prize = line.Id == PrizeLines.FEATURED ? prizes[0] : null,
                m_new_sort_priority = PrizeLines.ALL.Length - Array.IndexOf(PrizeLines.ALL, line),
                m_default_unlock_level = line.Level,
            },
            new CollectionDisplayInfo
            {
                collection_name = line.Name,
                base_bonus_text = line.Effect,
                higher_tier_bonus_text = line.Growth,
                display_templates = Array.ConvertAll(PrizeLines.COLOURS, colour => PrizeIcons.picture(line.Id, colour.Id)),
            });
    }

    static ItemTypePrize prize(PrizeLine line, PrizeColour colour, Hull hull)
    {
        var record = ItemMetaData.get_item_meta_data(
            Enum.Parse<ItemMetaDataTypeID>($"{(line.Id == "Heart" ? "RingHeart" : line.Id)}{colour.Id}Prize"));
        var toy = line.Toy(colour.Coat);
        DisplayTransformModifiers.TransformData upright = new()
        {
            m_transform_type = DisplayTransformType.PrizelineScreen, m_rotation_override = new(-toy.Recline, 0, 0),
        };
        ItemTypePrize prize = new()
        {
            m_item_meta_data_type_id = record.Identifier,
            m_display_name = record.NameSingular,
            m_item_rarity = colour.Rarity,
            m_base_weight = colour.Weight,
            m_sell_value = colour.SellValue,
        };
        return node($"{line.Id}.{colour.Id}", [prize, .. body(hull, toy),
            sound(OnSpawn, Sound.SoundFX.NewPrizeAppears),
            sound(OnCollection, Sound.SoundFX.PrizeReceived),
            new ActivatorFlyoff { m_trigger_type = OnCollection, m_flyoff = Ids.of(flyoff_path(line, colour)) },
            sound(OnGutter, Sound.SoundFX.GutterPrize),
            new DisplayTransformModifiers { m_transform_modifiers = [upright] },

            // A shake leaves a prize alone while it is new, so that one that has just dropped in is not thrown off at once.
            new IsNew(),
            toy.at_rest().shown_when_built().model(),
            colour.Rarity >= Rarity.Rare ? ParticlePresets.glint().at(0, 0.22f) : null])
                .tagged(CollectionsManager.PRIZE_SCENEOBJECT_TAG).on_layer(Layers.IGNORE_RAYCAST).at(s_spawn_position)
                .the<ItemTypePrize>();
    }

    /// <summary>
    /// How a prize of that outline lies and moves on the playfield. One that the pile holds across a lane rail, where it
    /// lies on its side with nothing to rock back onto its base, is shaken off the rail as a coin is. One knocked about
    /// turns back to show the player its best side, as it was made to stand: turned aside, a reclined toy leans over
    /// sideways on the screen, as if fallen against whatever lies beside it.
    /// </summary>
    internal static Component[] body(Hull hull, Toy toy)
    {
        RigidBody body = new()
        {
            Mass = MASS, Drag = 0.1f, AngularDrag = ANGULAR_DRAG, Interpolation = RigidBodyInterpolation.Interpolate,
            BaseWeight = BASE_WEIGHT, Righting = RIGHTING, RightsOntoBase = true, Facing = -Vector3.UnitZ,
        };
        if (toy.FacingWithin is { } within)
            body.FacingWithin = within;
        return [body, new MeshCollider { Hull = hull, SharedMaterial = Frictions.PRIZE }, new RailNudged(), into_the_slot()];
    }

    /// <summary>
    /// A toy stands no taller than its size and, outlined slimmer than it is, reaches back from its middle about half its
    /// width. It is slimmer than a gutter, which takes one pushed off a side.
    /// </summary>
    static LedgeTip into_the_slot() => new()
    {
        m_ledge_z = MachineGeometry.LEDGE_Z, m_pose = LedgeTip.Pose.OnItsBase, m_held_within = Toy.USUAL_SIZE / 2 + 0.1f,
        m_reach = Toy.USUAL_SIZE * 0.85f / 2, m_gutter_edge_x = MachineGeometry.FLOOR_HALF_WIDTH,
    };

    static string flyoff_path(PrizeLine line, PrizeColour colour) => $"Flyoffs/Prizes/{line.Id}{colour.Id}";

    static SceneObject flyoff(PrizeLine line, PrizeColour colour) => FlyoffContent.icon(Icons.Star, 300, FlyoffDepth.Screens)
        .change<FlyoffBase>(flight =>
        {
            flight.m_icon!.Enabled = false;
            flight.m_pooled = false;
            flight.m_holds_the_middle = true;
            flight.m_way_round = s_flight_round;
            flight.m_random_rotation = 30;
            (flight.m_bezier.Points, flight.m_bezier.m_jitter_waypoints) = ([.. s_flight], Vector3.Zero);
        })
        .with_on("Body", PrizeIcons.picture(line.Id, colour.Id, 300)).on_layer(Kit.UI_LAYER);

    static ActivatorRandomSound sound(Activator.TriggerType trigger, Sound.SoundFX sound) =>
        new() { m_trigger_type = trigger, m_sounds_to_play = [sound] };
}
