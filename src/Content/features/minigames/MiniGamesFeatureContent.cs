[assembly: CoinShover.Feature(typeof(CoinShover.Content.MiniGamesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The mini-games in the game's shared screens.</summary>
sealed class MiniGamesFeatureContent : ContentFeature
{
    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
    [
        new() { m_unlock_type = ProgressionUnlockType.ScratchOff, m_sprite_name = Icons.Ticket, m_text = "Scratch-Off" },
    ];

    // TODO(minigames): boost_offers: ChanceChipPremiumItem ("ChanceChip", ChipShover only): award one consumable,
    //   count_activation, then the base
}
