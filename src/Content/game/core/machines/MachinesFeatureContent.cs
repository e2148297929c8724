/*
 * Registers a feature whose level_up_rows pairs two progression unlocks, the Chip Shover and the
 * pusher's speed, with the icon and label that the level-up prompt shows.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.Content.MachinesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The machines' own rows of the level-up prompt.</summary>
sealed class MachinesFeatureContent : ContentFeature
{
    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
    [
        new() { m_unlock_type = ProgressionUnlockType.ChipShover, m_sprite_name = Icons.Crown, m_text = "Chip Shover" },
        new() { m_unlock_type = ProgressionUnlockType.ShoverSpeed, m_sprite_name = Icons.Lightning, m_text = "Pusher Speed" },
    ];
}
