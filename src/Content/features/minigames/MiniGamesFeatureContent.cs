[assembly: CoinShover.Feature(typeof(CoinShover.Content.MiniGamesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The mini-games in the game's shared screens.</summary>
sealed class MiniGamesFeatureContent : ContentFeature
{
    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
    [
        new() { m_unlock_type = ProgressionUnlockType.ScratchOff, m_sprite_name = Icons.Ticket, m_text = "Scratch-Off" },
    ];

    public override IEnumerable<BoostOffer> boost_offers() =>
    [
        new(ChanceChipPremiumItem.IDENTIFIER, "Chance Chip", Icons.Crown, "A roll of the prize drum.",
            "The prize drum rolls at once, and every roll wins: chips, Shover Dollars or the jackpot!",
            IncentiveRewardType.Invalid, () => new ChanceChipPremiumItem { m_valid_machines = [MachineNames.ChipShover] }),
    ];
}
