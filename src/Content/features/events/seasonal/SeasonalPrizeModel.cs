using static CoinShover.Activator.TriggerType;

namespace CoinShover.Content;

/// <summary>A theme's seasonal prize on the field: a toy of the collections in the theme's colours, sparkling as it rides.</summary>
static class SeasonalPrizeModel
{
    public static SceneObject item(SeasonalTheme theme)
    {
        var toy = theme.Toy(theme.Coat);
        var hull = Hull.around(toy.at_rest().collision_points()).built_ahead();
        return node($"{theme.Type}Prize",
                [new ItemCollectable { m_item_meta_data_type_id = theme.Prize, m_display_name = theme.PrizeName },
                .. PrizeTemplates.body(hull, toy),
                sound(OnSpawn, Sound.SoundFX.Seasonal07PrizeSpawn),
                sound(OnCollection, Sound.SoundFX.PrizeReceived),
                sound(OnGutter, Sound.SoundFX.GutterPrize),
                toy.at_rest().shown_when_built().model(),
                ParticlePresets.glint(theme.Coat.Light).at(0, 0.3f),
                ParticlePresets.sparkle(Palette.Gold.Light).at(0, 0.1f)])
            .on_layer(Layers.IGNORE_RAYCAST).at(0, 0, 0.1f);
    }

    /// <summary>The prize standing on a turntable, for the screens.</summary>
    public static SceneObject turning(SeasonalTheme theme, float size) =>
        PrizeIcons.turntable(size, (theme.Toy(theme.Coat) with { Recline = 0 }).at_rest().model());

    static ActivatorRandomSound sound(Activator.TriggerType trigger, Sound.SoundFX sound) =>
        new() { m_trigger_type = trigger, m_sounds_to_play = [sound] };
}
