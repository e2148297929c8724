using static CoinShover.Content.MachineGeometry;

namespace CoinShover.Content;

/// <summary>The ice that covers a machine while the frost boost runs, and the clips that grow and melt it.</summary>
static class Frost
{
    const string ICE = "Ice";

    static readonly Color s_ice = Color.hex(0xBDEBFF);

    public static SceneObject ice()
    {
        const float LENGTH = BACK_Z - LEDGE_Z, MIDDLE = (BACK_Z + LEDGE_Z) / 2;

        // The glaze lies just over a single layer of coins, so that they look frozen in.
        var glaze = Meshes.box(2 * FLOOR_HALF_WIDTH, 0.002f, LENGTH).moved(0, CoinModels.THICKNESS + 0.012f, MIDDLE);
        var snow = ParticlePresets.frost().at(0, 1.5f, -0.7f).change<ParticleSystem>(flakes =>
        {
            flakes.Shape = EmitterShape.box(new Vector3(2 * CABINET_HALF_WIDTH, 0.8f, LENGTH));
            (flakes.Rate, flakes.StartSize, flakes.StartLifetime) = (34, (0.1f, 0.24f), (1.6f, 2.6f));
        });
        var ice = node(ICE, snow, node("Growth",
            Models.part("Glaze", glaze, Materials.glass(s_ice.with_alpha(0.3f)), casts_shadows: false),
            Models.part("Crystals", crystals().mirrored(), Materials.Plastic, casts_shadows: false)));
        ice.set_active(false);
        return ice;
    }

    public static Animation animation() => new()
    {
        Clips =
        [
            new AnimationClip(InstantBoostFrostEffect.FROST_EFFECT_ACTIVATE_ANIMATION)
                .active(ICE, (0, true))
                .scale($"{ICE}/Growth", (0, new Vector3(1, 0.01f, 1)), (0.7f, Vector3.One, Easing.Overshoot)),
            new AnimationClip(InstantBoostFrostEffect.FROST_EFFECT_DEACTIVATE_ANIMATION)
                .scale($"{ICE}/Growth", (0, Vector3.One), (0.9f, new Vector3(1, 0.01f, 1), Easing.InOut))
                .active(ICE, (0, true), (0.9f, false)),
        ],
    };

    /// <summary>Clusters of shards along the right edge of the floor.</summary>
    static Mesh crystals() => Meshes.merge(
        from i in Enumerable.Range(0, 27)
        let height = 0.2f + (0.22f * MathF.Abs(MathF.Sin(i * 2.4f)))
        let z = float.Lerp(LEDGE_Z + 0.05f, PUSHER_REACH_Z, i / 26f)
        select Meshes.lathe([(0, 0), (0.05f, 0), (0.065f, height * 0.7f), (0, height)], segments: 5)
            .painted(point => Color.lerp(Palette.Blue.Main, s_ice, point.Y / height))
            .turned(22 * MathF.Sin(i * 1.7f), 0, (18 * MathF.Cos(i * 2.9f)) - 8)
            .moved(FLOOR_HALF_WIDTH + 0.02f, 0, z));
}
