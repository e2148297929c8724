/*
 * Builds the catalogue rows for coins, chips and tokens of the playfield. The list goes through
 * coin, directly or by way of xp_coin and chip_stack, which fill in the texts their families
 * share, and coin passes the result to row. Rows may share a group, and some share the item text
 * as well: the balloon pop and card flip tokens are both "ScratchOff" with no item text. Only the
 * type id sets such rows apart, so a new row needs an id of its own, and changing a group also
 * changes which coins are treated alike.
 */
using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover;

internal static partial class ItemCatalogue
{
    /// <summary>The coins of the playfield. The group is what coin effects and statistics tell coins apart by.</summary>
    private static ItemMetaData[] coins() =>
    [
        coin(BasicCoin1, "Basic", "Rizi", "Coins", reward_icon("IconHUDCoin"), value: 1),
        xp_coin(XP15Coin, 15),
        xp_coin(XP30Coin, 30),
        xp_coin(XP50Coin, 50),
        xp_coin(XP75Coin, 75),
        xp_coin(XP100Coin, 100),
        xp_coin(XP125Coin, 125),
        xp_coin(XP150Coin, 150),
        xp_coin(XP200Coin, 200),
        coin(DailyQuestToken, "Quest", "Quest Token", "Quest Tokens", reward_icon("IconDailyQuestToken")),
        coin(InstantBoostFrostCoin, "InstantBoostFrost", "Frost Rizi", "Frost Coins", reward_icon("IconFrostCoin")),
        coin(ItemMetaDataTypeID.CoinWall, "Wall", "Rizi Wall", "Rizi Walls", reward_icon("IconCoinWall")),
        coin(SilverCoin, "Silver", "Silver Rizi", "Silver Coins", reward_icon("IconSilverCoin"), value: 2),
        coin(ChanceChip, "Gambler", "Chance Chip", "Chance Chips", reward_icon("Chip_ChanceChip")),
        coin(PrizeBoxCoin, "PrizeBox", "Prize Box Rizi", "Prize Box Coins"),
        coin(CoinShower, "Blue", "Rizi Shower", "Rizi Showers", reward_icon("IconCoinShower")),
        coin(GiantCoinRewarder, "Red", "Giant Rizi", "Giant Coins", reward_icon("IconGiantCoin")),
        coin(GiantCoin, "Giant", "Giant Rizi", "Giant Coins", value: 3),
        coin(InstantBoostGiantCoinShowerCoin, "InstantBoostGiantCoinShower",
            "Giant Rizi Shower", "Giant Rizi Showers", reward_icon("IconInstantBoostGiantCoinShower")),
        coin(InstantBoostJackpotSequenceCoin, "InstantBoostJackpotSequence",
            "Jackpot Rizi", "Jackpot Coins", reward_icon("IconInstantBoostJackpot")),
        coin(InstantBoostMegaPushWithCoinWaveCoin, "InstantBoostMegaPushWithCoinWave",
            "Mega Push Rizi", "Mega Push Coins", reward_icon("IconInstantBoostMegaPush")),
        coin(InstantBoostSpeedShoverCoin, "InstantBoostSpeedShover",
            "Speed Shover Rizi", "Speed Shover Coins", reward_icon("IconInstantBoostSpeedShover")),
        coin(BalloonPopToken, "ScratchOff", "Balloon Pop Token", "Balloon Pop Tokens", reward_icon("IconBalloonPop")),
        coin(CardFlipToken, "ScratchOff", "Card Flip Token", "Card Flip Tokens", reward_icon("IconCardFlip")),
        coin(SpinWheelToken, "Wheel", "Fortune Wheel Token", "Fortune Wheel Tokens", reward_icon("IconSpinWheelToken")),
        coin(SeasonalCoin, "Seasonal", "Seasonal Rizi", "Seasonal Coins", reward_icon("IconLifecycleCoin00"), value: 1),
        coin(FestivalSpinWheelToken, "FestivalWheel",
            "Festival Spin Wheel Token", "Festival Spin Wheel Tokens", reward_icon("IconWheelSpinTokenFestival00")),
        coin(TimedBoostBonusModeCoin, "TimedBoostBonusMode",
            "Bonus Mode Rizi", "Bonus Mode Coins", reward_icon("IconTimedBoostBonusMode")),
        coin(TimedBoostMultiplierCraftingItemRareSpawnWeightCoin, "TimedBoostMultiplierCraftingItemRareSpawnWeight",
            "Rare Key Doubler", "Rare Key Doublers", reward_icon("IconRareKey2x")),
        coin(TimedBoostMultiplierCraftingItemSpawnRateCoin, "TimedBoostMultiplierCraftingItemSpawnRate",
            "Key Doubler", "Key Doublers", reward_icon("IconKey2x")),
        coin(TimedBoostMultiplierShakePointsCoin, "TimedBoostMultiplierShakePoints",
            "Shake Doubler", "Shake Doublers", reward_icon("IconTimedBoostMultiplierShakePoints")),
        coin(ShoverDollarCoin, "Dollar",
            "Shover Dollar", "Shover Dollars", reward_icon("IconShoverDollarCoin"), item: "ShoverDollar"),
        coin(GemCoin, "Dollar", "Gem", "Gems", jackpot_icon("IconCoinGem")),
        coin(GiftCoin, "Gift", "Gift Rizi", "Gift Coins", reward_icon("IconGiftCoin")),
        coin(SilverBurst, "SilverBurst", "Silver Burst", "Silver Bursts", reward_icon("IconSilverBurst")),
        coin(ChipBurst, "SilverBurst", "Chip Burst", "Chip Bursts", jackpot_icon("IconCoinSilverBurst")),
        coin(SlotCoin, "Slots", "Slot Rizi", "Slot Coins", reward_icon("IconSlotToken")),
        chip_stack(ChipStack2, 2, reward_icon("IconChipStack2")),
        chip_stack(ChipStack3, 3),
        chip_stack(ChipStack4, 4),
        chip_stack(ChipStack5, 5),
        chip_stack(ChipStack6, 6),
        chip_stack(ChipStack7, 7),
        chip_stack(ChipStack8, 8),
        chip_stack(ChipStack9, 9),
        chip_stack(ChipStack10, 10),
        chip_stack(ChipStack11, 11),
        chip_stack(ChipStack12, 12),
        chip_stack(ChipStack13, 13),
        chip_stack(ChipStack14, 14),
        coin(Gem10k, "Gem10k", "10k Gem Rizi", "10k Gem Coins", item: "10k"),
        coin(Coin10k, "10k", "10k Rizi", "10k Coins", value: 10000),
        coin(BasicCoin1WithBoxCollider, "Basic", "Rizi", "Coins", reward_icon("IconHUDCoin"), item: "Box", value: 1),
        coin(BasicCoin2, "Basic", "Rizi", "Coins", reward_icon("IconHUDCoin"), value: 2),
        coin(BasicCoin2WithBoxCollider, "Basic", "Rizi", "Coins", reward_icon("IconHUDCoin"), item: "Box", value: 2),
        coin(InstantBoostSuperCoinShower, "InstantBoostSuperCoinShower", "Super Rizi Shower Rizi", "Super Rizi Shower Coins"),
        coin(InstantBoostSuperGiantCoinRewarder, "InstantBoostSuperGiantCoinRewarder", "Super Giant Rizi", "Super Giant Coins"),
        coin(SuperGiantCoin, "SuperGiantCoin", "Super Giant Rizi", "Super Giant Coins", value: 10),
        coin(InstantBoostSuperSilverBurst, "InstantBoostSuperSilverBurst", "Super Silver Burst Rizi", "Super Silver Burst Coins"),
        coin(SeasonalBurst, "SeasonalBurst", "Seasonal Burst", "Seasonal Bursts"),
    ];

    /// <summary>
    /// Joins the coin system's identifier, the group and the item text into the row's identifier.
    /// The Shover Dollar, for example, gets group "Dollar" and item "ShoverDollar", while the gem
    /// in the same group leaves the item text empty. What a row leaves out stays plain: no icon, an
    /// empty item text and a value of 0, as for the prize box coin. Name the item and value
    /// arguments when the icon is left out, as the giant coin does with its value of 3, because the
    /// icon comes before them.
    /// </summary>
    private static ItemMetaData coin(
        ItemMetaDataTypeID id, string group, string singular, string plural,
        Icon? icon = null, string item = "", int value = 0) =>
        row(id, new(CoinManager.ITEM_SYSTEM_IDENTIFIER, group, item), singular, plural, icon, value: value);

    /// <summary>
    /// The amount of XP goes into the item text alone: XP15Coin gets group "XP" and item "15", and
    /// its value stays 0. That text is what tells these rows' identifiers apart, as they share
    /// names, group and icon. Nothing compares the amount with the id, so the two must be kept in
    /// step by hand in the list.
    /// </summary>
    private static ItemMetaData xp_coin(ItemMetaDataTypeID id, int xp) =>
        coin(id, "XP", "XP Rizi", "XP Coins", reward_icon("IconXPCoin"), item: xp.ToString());

    /// <summary>
    /// Unlike the XP coins, a stack uses its number twice, as item text and as value: ChipStack5
    /// becomes item "5" with value 5. A changed size therefore alters both the identifier and the
    /// worth. The icon is optional, and in the list only the stack of 2 passes one; the larger
    /// stacks have none.
    /// </summary>
    private static ItemMetaData chip_stack(ItemMetaDataTypeID id, int size, Icon? icon = null) =>
        coin(id, "ChipStack", "Chip Stack", "Chip Stacks", icon, item: size.ToString(), value: size);
}
