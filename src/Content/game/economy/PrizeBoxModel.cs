/*
 * Builds the prize box from meshes, with the clips that open and close it and the effect that
 * throws its prizes. The clips find their targets by path, such as "Box/Hinge", so the node names
 * in box() must match them. The box starts inactive: the intro clip switches it on and the exit
 * clip switches it off. The icon's closed box reuses the same body and lid, merged into one mesh.
 */
namespace CoinShover.Content;

/// <summary>The gift box that pops up over the field, throws off its lid and tosses out prizes.</summary>
static class PrizeBoxModel
{
    public const string ICON = "IconClosedPrizeBox";

    const float SIDE = 0.66f, HEIGHT = 0.48f, RIBBON = 0.14f;

    /// <summary>Where a prize is thrown, in units per second: to the right, to the left, down the middle.</summary>
    static readonly Vector3[] THROWS = [new(0f, 2.6f, -1.3f), new(-0.75f, 2.4f, -0.9f), new(0.75f, 2.4f, -0.9f)];

    /// <summary>The closed box, as it stands in its icon.</summary>
    public static SceneObject closed() => Models.part("PrizeBox",
        Meshes.merge(body(), lid().moved(0, HEIGHT + 0.04f, 0)), Materials.Plastic);

    public static SceneObject build()
    {
        // One instance serves both as the effect's m_box_animation and as a component of the node,
        // so the effect drives the clips on this very box.
        Animation animation = new() { Clips = [intro(), exit()] };
        CoinEffectPrizeBox effect = new()
        {
            m_box_animation = animation,
            m_item_count_spawn_force = [.. THROWS.Select(force_for)],
            m_spawn_interval = 0.4f,
            m_initial_scale_factor = 0.4f,
            m_scale_duration = 0.3f,
            m_particle_system_template = BoardEffects.prize_flash(),
        };

        // Its mouth is at the machines' "BoxSpawnTransform".
        return node("PrizeBox", effect, animation, box()).at(0f, 1.1f - HEIGHT, -0.1f);
    }

    /// <summary>A force lasts for one physics step, and a new prize has the mass that its spawner gives it.</summary>
    static Vector3 force_for(Vector3 velocity) => velocity * CollectionsManager.PRIZE_RIGIDBODY_MASS / GameSpeed.FIXED_DELTA_TIME;

    /// <summary>
    /// The hinge stands on the body's top edge at z = 0.33 and the lid is shifted back by the same
    /// 0.33, so the lid sits centred when shut yet swings about that edge.
    /// </summary>
    static SceneObject box()
    {
        var confetti = ParticlePresets.confetti().at(0, HEIGHT, 0);
        // Kept off until the intro switches it on at 0.85 s, just after the lid starts to move at
        // 0.8 s.
        confetti.set_active(false);
        var box = node("Box",
            Models.part("Body", body(), Materials.Plastic),
            Models.part("Inside", Meshes.box(SIDE - 0.08f, 0.03f, SIDE - 0.08f).moved(0, HEIGHT, 0),
                Materials.bulb(Palette.Gold)),
            node("Hinge", Models.part("Lid", lid().moved(0, 0.04f, -SIDE / 2), Materials.Plastic)).at(0, HEIGHT, SIDE / 2),
            ParticlePresets.sparkle().at(0, HEIGHT, 0).scaled(2),
            confetti);
        box.set_active(false);
        return box;
    }

    static Mesh body() => wrapped(SIDE, HEIGHT, Palette.Purple.Main).moved(0, HEIGHT / 2, 0);

    static Mesh lid()
    {
        var loop =
            Meshes.torus(0.1f, 0.07f).stretched(1.25f, 1.5f, 0.85f).turned(90, 0, 0).turned(0, 0, 24).moved(0.14f, 0.17f, 0);
        var bow = Meshes.merge(loop.mirrored(), Meshes.sphere(0.07f).moved(0, 0.11f, 0)).painted(Palette.Gold.Main);
        return Meshes.merge(wrapped(SIDE + 0.08f, 0.14f, Palette.Pink.Main), bow);
    }

    /// <summary>
    /// The ribbon is 0.016 larger than the box, so it stands 0.008 proud of the paper on each side.
    /// The second band is the first turned a quarter, which fits only because the footprint is
    /// square.
    /// </summary>
    static Mesh wrapped(float side, float height, Color paper)
    {
        var ribbon = Meshes.rounded_box(RIBBON, height + 0.016f, side + 0.016f, 0.03f).painted(Palette.Gold.Main);
        return Meshes.merge(Meshes.rounded_box(side, height, side, 0.035f).painted(paper), ribbon, ribbon.turned(0, 90, 0));
    }

    /// <summary>
    /// The squash to 0.88 ends at 0.8 s, as the lid starts to open. Confetti is set off at time 0
    /// so that a replay can start it afresh.
    /// </summary>
    static AnimationClip intro() => new AnimationClip(CoinEffectBox.OPEN_ANIMATION_NAME)
        .active("Box", (0, true))
        .scale("Box", (0, 0.01f), (0.35f, 1, Easing.Overshoot), (0.7f, 1), (0.8f, 0.88f), (1f, 1, Easing.Overshoot))
        .rotation("Box",
            (0, new Vector3(0, -200, 0)), (0.35f, new Vector3(0, 14, 0)), (0.47f, new Vector3(0, 14, 9)),
            (0.59f, new Vector3(0, 14, -9)), (0.7f, new Vector3(0, 14, 0)))
        .rotation("Box/Hinge", (0, Vector3.Zero), (0.8f, Vector3.Zero), (1f, new Vector3(105, 0, 0), Easing.Overshoot))
        .active("Box/Confetti", (0, false), (0.85f, true));

    /// <summary>
    /// The lid starts from 105 degrees, where the intro leaves it, so it doesn't jump; the box is
    /// switched off only once it has shrunk to 0.01.
    /// </summary>
    static AnimationClip exit() => new AnimationClip(CoinEffectBox.CLOSE_ANIMATION_NAME)
        .rotation("Box/Hinge", (0, new Vector3(105, 0, 0)), (0.2f, Vector3.Zero))
        .scale("Box", (0, 1), (0.3f, 1), (0.4f, 1.12f), (0.6f, 0.01f, Easing.InOut))
        .active("Box", (0, true), (0.6f, false));
}
