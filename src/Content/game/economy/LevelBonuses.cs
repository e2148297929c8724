using static CoinShover.LevelBonus.LevelBonusType;
using Item = CoinShover.ItemMetaDataTypeID;

namespace CoinShover.Content;

/// <summary>What a level-up can pay. Remote configuration puts them in order ("GameBalance.LevelRewards.*").</summary>
static class LevelBonuses
{
    public static SceneObject of(MachineNames machine)
    {
        // The effects go by the coin's own word, as the boosts list names them: the casino's is its chip.
        var (rizi, pieces) = machine == MachineNames.ChipShover ? ("Chip", "chips") : ("Rizi", "coins");
        var burst = machine == MachineNames.ChipShover
            ? (Name: "Chip Burst", Text: "Plain chips turn into stacks!")
            : (Name: "Silver Burst", Text: "Plain coins turn to silver!");

        SceneObject bonuses = node("Level Bonuses",
            bonus(LevelBonus.LevelBonusType.CoinWall, new RewardRaiseWalls(), Item.CoinWallEffect, Icons.Walls,
                $"{rizi} Walls", $"Walls keep your {pieces} out of the gutters!"),
            bonus(GiantCoin, new RewardDropGiant(), Item.DropGiantCoinEffect, Icons.GiantCoin,
                $"Giant {rizi}", "It shakes the whole field as it lands!"),
            bonus(SilverBurst, new RewardSilverBurst(), Item.SilverBurstEffect, Icons.SilverCoins, burst.Name, burst.Text),
            bonus(GiftCoin, new RewardEffectGift(), Item.GiftCoinEffect, Icons.Gift,
                $"Gift {rizi}", $"Four special {pieces} drop in!"),
            bonus(CoinShower, new RewardCoinShower(), Item.CoinShowerEffect, Icons.Shower,
                machine == MachineNames.ChipShover ? "Chip Shower" : "Rizi Shower", $"Free {pieces} rain down!"),
            bonus(RegenLimitIncrease, new RewardRegenLimit(), Item.CoinRegenLimit, Icons.Clock,
                "Free Coin Limit", "Your free coins now refill to one more!"));
        if (machine == MachineNames.ChipShover)
        {
            bonuses.with(bonus(ChanceChip,
                new RewardMiniGameConsumable { m_target_mini_game = ChipShoverMachine.CHANCE_CHIP_GAME_NAME },
                Item.ChanceChipEffect, Icons.Crown, "Chance Chip", "A free roll of the prize drum!"),
                bonus(SlotChip,
                    new RewardMiniGameConsumable { m_target_mini_game = ChipShoverMachine.SLOT_GAME_NAME },
                    Item.SlotCoinEffect, SlotsContent.SPIN_ICON, "Slot Spin", "A free pull of the slot machine!"));
        }
        return bonuses;
    }

    /// <param name="item">Tells analytics what kind of reward was paid.</param>
    static SceneObject bonus(LevelBonus.LevelBonusType type, RewardBase reward, Item item, string icon, string name, string text)
    {
        reward.ItemMetaDataTypeID = item;
        return node(type.ToString(), reward, new LevelBonus
        {
            m_bonus_type = type,
            m_sprite_name = icon,
            m_reward_name = name,
            m_reward_text = text,

            // A jump of many levels should not bury the field, but must not lose what is permanent.
            m_respond_to_bulk_level_up = type == RegenLimitIncrease,
        });
    }
}
