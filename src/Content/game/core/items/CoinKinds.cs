using static CoinShover.ItemMetaDataTypeID;
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The coins of each machine, and what collecting each of them does.</summary>
static class CoinKinds
{
    // A collected coin is switched off at once, and its routines with it: nothing that it carries may have a delay.
    public static IEnumerable<CoinKind> of(MachineNames machine) => machine == MachineNames.ChipShover
        ? [.. shared(ChipShoverGiantChipLanded, ChipShoverGiftChipLanded), .. casino()]
        : [.. shared(GiantCoinLanding, GiftCoinLanding), .. fairground()];

    static IEnumerable<CoinKind> shared(Sound.SoundFX giant_landing, Sound.SoundFX gift_landing) =>
    [
        new("Gold", BasicCoin1) { Look = "Basic" },
        // TODO(economy): Extras with the reward of each: Blue RewardCoinShower, Wall RewardRaiseWalls, Red RewardDropGiant, ...
        // TODO(economy): ... Gift RewardEffectGift, InstantBoostFrost RewardInstantBoostFrostEffect, Giant also RewardEffectGiant
        new("Blue", CoinShower),
        new("Wall", ItemMetaDataTypeID.CoinWall),
        new("Red", GiantCoinRewarder),
        new("Gift", GiftCoin) { LandingSound = gift_landing },
        new("InstantBoostFrost", InstantBoostFrostCoin),
        new("Giant", GiantCoin) { Build = (2, 6, 1), LandingSound = giant_landing, Extras = () => [earthquake()] },
        new("ShoverDollar", ShoverDollarCoin)
        {
            Look = "Dollar", Coins = 0, CollectedSound = RareCollect, Extras = () => [premium_currency(1)],
        },
        // TODO(economy): a FeaturePrerequisiteXpLevel on each XP coin, from levels 1, 5, 10, 15, 25, 35, 50 and 70
        xp_coin(XP15Coin, 15),
        xp_coin(XP30Coin, 30),
        xp_coin(XP50Coin, 50),
        xp_coin(XP75Coin, 75),
        xp_coin(XP100Coin, 100),
        xp_coin(XP125Coin, 125),
        xp_coin(XP150Coin, 150),
        xp_coin(XP200Coin, 200),
    ];

    static IEnumerable<CoinKind> fairground() =>
    [
        new("Silver", SilverCoin),
        // TODO(economy): Extras with a RewardSilverBurst
        new("SilverBurst", SilverBurst),
    ];

    static IEnumerable<CoinKind> casino() =>
    [
        // TODO(economy): stacks of 5 to 14, each with a FeaturePrerequisiteBonusLevel on "ChipStackSize" for the level that has it
        chip_stack(2),
        chip_stack(3),
        chip_stack(4),
        // TODO(minigames): Extras with a RewardMiniGameConsumable: "SlotMachine" for Slots, "ChanceChip" for Gambler
        new("Slots", SlotCoin),
        new("Gambler", ChanceChip),
    ];

    static CoinKind xp_coin(ItemMetaDataTypeID id, int xp) => new($"XP{xp}", id) { Xp = xp, CollectedSound = RareCollect };

    static CoinKind chip_stack(int size) => new($"ChipStack{size}", ChipStack2 + size - 2) { Build = (1, 1 + size / 4f, size) };

    static RewardShoverDollar premium_currency(int amount) =>
        new() { m_amount_per_level = [amount], m_player_resource_change_type = PlayerResourceChangeType.SpecialCoin };

    static ActivatorEarthquake earthquake() =>
        new() { m_trigger_type = Activator.TriggerType.OnLanding, m_number_of_earthquake_effects = 1 };
}
