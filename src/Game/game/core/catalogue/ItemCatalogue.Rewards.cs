/*
 * Supplies the rows for rewards that are credited or triggered and have no place on the board. The
 * two arrays differ in one thing that callers can observe: counted stores an ItemCollectableID
 * made of three empty strings, while granted stores null. Both pass through row, which turns a
 * missing icon into empty atlas and sprite names. The arrays are joined with the other families in
 * s_rows, where an id may occur only once, so a reward belongs in one of them and not in both.
 */
using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover;

internal static partial class ItemCatalogue
{
    /// <summary>Balances, random picks and effects: their board identity is empty.</summary>
    private static ItemMetaData[] counted_rewards() =>
    [
        counted(PrimaryCurrency, "Rizi", "Coins", reward_icon("IconHUDCoin")),
        counted(PremiumCurrency, "Shover Dollar", "Shover Dollars", reward_icon("IconShoverDollarCoin")),
        counted(PrizeBox, "Prize Box", "Prize Boxes", reward_icon("IconPrizeBox")),
        counted(RarePrize, "Rare Prize", "Rare Prizes", reward_icon("IconRarePrize")),
        counted(CoinRegenLimit, "Rizi Regen Limit", "Rizi Regen Limits",
            reward_icon("IconHUDCoinLimitRegenMax"), "The Rizi Regen Max reward will increase the total coin limit"),
        counted(ChanceChipSpins, "Chance Chip Spin", "Chance Chip Spins"),
        counted(SlotMachineSpins, "Slot Machine Spin", "Slot Machine Spins"),
        counted(XPRewardBalance, "XP", "XP"),
        counted(ShakePointsRewardBalance, "Shake Point", "Shake Points"),
        counted(SeasonalCurrency, "Seasonal Rizi", "Seasonal Coins", reward_icon("IconLifecycleCoin00")),
        counted(DropGiantCoinEffect, "Drop Giant Rizi", "Drop Giant Coins", reward_icon("IconGiantCoin")),
        counted(GiantCoinSpawnRandomPrizeEffect, "Giant Rizi Spawn Random Prize Effect", "Giant Rizi Spawn Random Prize Effects",
            reward_icon("IconGiantCoin")),
        counted(CoinShowerEffect, "Rizi Shower Effect", "Rizi Shower Effects", reward_icon("IconCoinShower")),
        counted(GiftCoinEffect, "Gift Rizi Effect", "Gift Rizi Effects", reward_icon("IconGiftCoin")),
        counted(ChanceChipEffect, "Chance Chip Effect", "Chance Chip Effects", reward_icon("Chip_ChanceChip")),
        counted(CoinWallEffect, "Rizi Wall Effect", "Rizi Wall Effects", reward_icon("IconCoinWall")),
        counted(SlotCoinEffect, "Slot Rizi Effect", "Slot Rizi Effects", reward_icon("IconSlotToken")),
        counted(PrizeBoxEffect, "Prize Box Effect", "Prize Box Effects", reward_icon("IconPrizeBox")),
        counted(SilverBurstEffect, "Silver Burst Effect", "Silver Burst Effects", reward_icon("IconSilverBurst")),
        counted(SuperSilverBurstEffect, "Super Silver Burst Effect", "Super Silver Burst Effects"),
        counted(SuperCoinShowerEffect, "Super Rizi Shower Effect", "Super Rizi Shower Effects"),
        counted(DropSuperGiantCoinEffect, "Drop Super Giant Rizi", "Drop Super Giant Coins"),
        counted(InstantBoostGiantCoinShowerEffect, "Giant Rizi Shower Effect", "Giant Rizi Shower Effects"),
        counted(InstantBoostJackpotSequenceEffect, "Jackpot Effect", "Jackpot Effects"),
        counted(InstantBoostMegaPushWithCoinWaveEffect, "Mega Push Effect", "Mega Push Effects"),
        counted(ItemMetaDataTypeID.InstantBoostFrostEffect, "Frost Rizi Effect", "Frost Rizi Effects"),
        counted(InstantBoostSpeedShoverEffect, "Speed Shover Effect", "Speed Shover Effect"),
        counted(TimedBoostBonusModeEffect, "Bonus Mode Effect", "Bonus Mode Effect"),
        counted(TimedBoostMultiplierCraftingItemRareSpawnWeightEffect, "Rare Keys Spawn Effect", "Rare Keys Spawn Effect"),
        counted(TimedBoostMultiplierCraftingItemSpawnRateEffect, "Key Spawns Effect", "Key Spawns Effect"),
        counted(TimedBoostMultiplierShakePointsEffect, "Shake Points Effect", "Shake Points Effect"),
        counted(DailyQuestTokenBalance, "Daily Quest Token", "Daily Quest Tokens"),
        counted(BalloonPopPlaysBalance, "Balloon Pop Play", "Balloon Pop Plays"),
        counted(SpinWheelTokenBalance, "Spin Wheel Spin", "Spin Wheel Spins"),
        counted(FestivalWheelTokenBalance, "Festival Wheel Spin", "Festival Wheel Spins"),
        counted(RandomPrize, "Random Prize", "Random Prizes"),
        counted(RandomXPCoin, "Random XP Rizi", "Random XP Coins"),
        counted(RandomChipStack, "Random Chip Stack", "Random Chip Stacks"),
        counted(FestivalWheelEventCurrency, "Festival Wheel Points", "Festival Wheel Points",
            reward_icon("IconWheelSpinTokenFestival00")),
        counted(PremiumSpinWheelTokenBalance, "Premium SpinWheel Spin", "Premium Spin Wheel Spins"),
    ];

    /// <summary>Memberships, passes, activations and key balances: they have no board identity at all.</summary>
    private static ItemMetaData[] granted_rewards() =>
    [
        granted(VIPGold, "VIP Gold Membership Day", "VIP Gold Membership Days"),
        granted(SeasonalPass, "Seasonal Pass", "Seasonal Pass", generic_icon("IconSeasonPass")),
        granted(OfflineRegenMultiplier, "Offline Regen Multiplier", "Offline Regen Multiplier", generic_icon("IconOfflineRegen")),
        granted(BoostGoldenOfferEffect, "Golden Offer", "Golden Offers", generic_icon("IconGoldenBoostOffer")),
        granted(SuspendInternalInterstitials, "No Ads", "No Ads", generic_icon("IconNoAds")),
        granted(GoldenMysteryBoxActivation, "Golden Mystery Box", "Golden Mystery Boxes"),
        granted(GoldenRewardedChestActivation, "Golden Chest", "Golden Chests", generic_icon("IconGoldenChest")),
        granted(NextPuzzlePiece, "Puzzle Piece", "Puzzle Piece", generic_icon("NewPuzzlePiece")),
        granted(CurrentSeasonalPrize, "Seasonal Prize", "Seasonal Prize"),
        granted(CommonCraftingKeyBalance, "Common Key", "Common Keys", reward_icon("IconCommonKey")),
        granted(UncommonCraftingKeyBalance, "Uncommon Key", "Uncommon Keys", reward_icon("IconUncommonKey")),
        granted(RareCraftingKeyBalance, "Rare Key", "Rare Keys", reward_icon("IconRareKey")),
        granted(SuperRareCraftingKeyBalance, "Super Rare Key", "Super Rare Keys", reward_icon("IconSuperRareKey")),
        granted(SpecialEventCraftingKeyBalance, "Event Key", "Event Keys"),
    ];

    /// <summary>
    /// The identity is a real object whose IsEmpty is true and whose text is "..", so code that
    /// reads it for a PrimaryCurrency record gets an object and no null. Moving an entry from here
    /// to granted would change that to null. The icon may be left out, as for XPRewardBalance, and
    /// the record then has "" for both atlas and sprite. The help text is empty unless given;
    /// CoinRegenLimit is the one entry that gives it. No value is passed on, so
    /// BaseReturnToPlayerValue is 0.
    /// </summary>
    private static ItemMetaData counted(
        ItemMetaDataTypeID id, string singular, string plural, Icon? icon = null, string help = "") =>
        row(id, new("", "", ""), singular, plural, icon, help);

    /// <summary>
    /// Passing null means ItemCollectableID is absent, so a caller must test for null before asking
    /// it for IsEmpty. Key balances belong here although keys also exist as board items:
    /// CommonCraftingKey (57) has the identity CraftingKey.Common, while CommonCraftingKeyBalance
    /// (527) has none, yet both are called "Common Key". The shown name therefore can't tell the
    /// two apart; the id or the identity can. There is no help parameter, so HelpText is always
    /// empty for these rows, and the worth stays 0.
    /// </summary>
    private static ItemMetaData granted(ItemMetaDataTypeID id, string singular, string plural, Icon? icon = null) =>
        row(id, null, singular, plural, icon);
}
