/*
 * Pairs dotted key strings with default values for the keys, chests, special offers and daily
 * boost of crafting, as static fields that other code reads through the class. The type is
 * partial, so a field name must be unique across its declarations, and the field initializers run
 * together in one type initializer; an exception in one would make the whole class unusable. The
 * values that belong together, such as a minimum and its maximum or a set of weights, are separate
 * variables, so they have to be kept consistent by hand.
 */
namespace CoinShover;

// Keys, chests and the boost of the day.
public static partial class ABVariables
{
    public static readonly ABVariableBool
        CRAFTING_OPTIMIZATION_VIDEO_OFFER_ENABLED = new("Crafting.Optimization.VideoOfferEnabled", true),
        CRAFTING_SPECIAL_OFFERS_ENABLED = new("Crafting.SpecialOffers.Enabled", true);
    /// <summary>
    /// The hour and key-spawn pairs are ranges, so keep each minimum at or below its maximum; 72 to
    /// 120 hours is three to five days. Read cost and reward amount together: at 10 for 10 a common
    /// key costs 1, while at 50 for 4 a super rare key costs 12.5.
    /// </summary>
    public static readonly ABVariableInt
        CRAFTING_SPECIAL_OFFERS_MIN_HOURS = new("Crafting.SpecialOffers.Min", 72),
        CRAFTING_SPECIAL_OFFERS_MAX_HOURS = new("Crafting.SpecialOffers.Max", 120),
        CRAFTING_SPECIAL_OFFERS_PREMIUM_THRESHOLD = new("Crafting.SpecialOffers.Premiumthreshold", 99),
        CRAFTING_SYSTEM_UNLOCK_LEVEL = new("Crafting.UnlockLevel", 8, min: 1),
        CRAFTING_SYSTEM_COIN_DROP_KEY_SPAWN_MIN = new("Crafting.CoinDrop.KeySpawn.Min", 12),
        CRAFTING_SYSTEM_COIN_DROP_KEY_SPAWN_MAX = new("Crafting.CoinDrop.KeySpawn.Max", 20),
        CRAFTING_SYSTEM_KEY_COST_COMMON = new("Crafting.KeyPurchase.Common.Cost", 10),
        CRAFTING_SYSTEM_KEY_COST_UNCOMMON = new("Crafting.KeyPurchase.Uncommon.Cost", 20),
        CRAFTING_SYSTEM_KEY_COST_RARE = new("Crafting.KeyPurchase.Rare.Cost", 30),
        CRAFTING_SYSTEM_KEY_COST_SUPER_RARE = new("Crafting.KeyPurchase.SuperRare.Cost", 50),
        CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_COMMON = new("Crafting.KeyPurchase.Common.RewardAmount", 10),
        CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_UNCOMMON = new("Crafting.KeyPurchase.Uncommon.RewardAmount", 8),
        CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_RARE = new("Crafting.KeyPurchase.Rare.RewardAmount", 9),
        CRAFTING_SYSTEM_KEY_REWARD_AMOUNT_SUPER_RARE = new("Crafting.KeyPurchase.SuperRare.RewardAmount", 4),
        CRAFTING_SYSTEM_KEY_VIDEO_REWARD_AMOUNT_COMMON = new("Crafting.KeyPurchase.Common.VideoRewardAmount", 10);
    /// <summary>
    /// Weights are relative and need not add up to 100. The nine boost weights total 120, so in a
    /// proportional draw Jackpot has 20/120, about 17%, and ShakeDoubler under 1%. The chest
    /// weights 6, 3 and 1 give 60%, 30% and 10%. Changing one weight shifts the odds of the rest of
    /// its set.
    /// </summary>
    public static readonly ABVariableFloat
        CRAFTING_OPTIMIZATION_SPEED_COIN_MULTIPLIER = new("Crafting.Optimization.SpeedCoinMultiplier", 2.55f),
        CRAFTING_BOOST_WEIGHTS_SHAKEDOUBLER = new("Crafting.BoostofDay.Weights.ShakeDoubler", 1),
        CRAFTING_BOOST_WEIGHTS_KEYDOUBLER = new("Crafting.BoostofDay.Weights.KeyDoubler", 4),
        CRAFTING_BOOST_WEIGHTS_RAREKEYDOUBLER = new("Crafting.BoostofDay.Weights.RareKeyDoubler", 15),
        CRAFTING_BOOST_WEIGHTS_BONUSMODE = new("Crafting.BoostofDay.Weights.BonusMode", 20),
        CRAFTING_BOOST_WEIGHTS_SPEEDSHOVER = new("Crafting.BoostofDay.Weights.SpeedShover", 15),
        CRAFTING_BOOST_WEIGHTS_GIANTCOINSHOWER = new("Crafting.BoostofDay.Weights.GiantCoinShower", 5),
        CRAFTING_BOOST_WEIGHTS_MEGAPUSH = new("Crafting.BoostofDay.Weights.MegaPush", 20),
        CRAFTING_BOOST_WEIGHTS_JACKPOT = new("Crafting.BoostofDay.Weights.Jackpot", 20),
        CRAFTING_BOOST_WEIGHTS_FROST_EFFECT = new("Crafting.BoostofDay.Weights.FrostEffect", 20),
        CRAFTING_KEY_CHEST_WEIGHT_UNCOMMON = new("Crafting.NormalKeyChestReward.Uncommon", 6),
        CRAFTING_KEY_CHEST_WEIGHT_RARE = new("Crafting.NormalKeyChestReward.Rare", 3),
        CRAFTING_KEY_CHEST_WEIGHT_SUPER_RARE = new("Crafting.NormalKeyChestReward.SuperRare", 1);
    /// <summary>
    /// The promo tags are fixed text, not computed from the key costs and reward amounts, so a
    /// change to those amounts needs a matching change here.
    /// </summary>
    public static readonly ABVariableString
        CRAFTING_OPTIMIZATION_FTUE_BOOST = new("Crafting.Optimization.FTUEBoost", "TimedBoostMultiplierCraftingItemSpawnRate"),
        CRAFTING_KEYPURCHASE_COMMON_PROMOTAG = new("Crafting.KeyPurchase.Common.PromoTag", ""),
        CRAFTING_KEYPURCHASE_UNCOMMON_PROMOTAG = new("Crafting.KeyPurchase.Uncommon.PromoTag", "100% EXTRA"),
        CRAFTING_KEYPURCHASE_RARE_PROMOTAG = new("Crafting.KeyPurchase.Rare.PromoTag", "200% EXTRA"),
        CRAFTING_KEYPURCHASE_SUPERRARE_PROMOTAG = new("Crafting.KeyPurchase.SuperRare.PromoTag", "300% EXTRA");
    /// <summary>
    /// Position carries the meaning in these four-entry lists, so a zero must stay as a
    /// placeholder; dropping one would shift the later costs to another slot.
    /// </summary>
    public static readonly ABVariableArrayInt
        CRAFTING_CHEST_COST_KEY = new("Crafting.Chest.Cost.Key", [10, 0, 0, 0]),
        CRAFTING_CHEST_COST_BOOST = new("Crafting.Chest.Cost.Boost", [15, 0, 3, 0]),
        CRAFTING_CHEST_COST_RARE_BOOST = new("Crafting.Chest.Cost.RareBoost", [0, 12, 3, 1]),
        CRAFTING_CHEST_COST_PRIZE = new("Crafting.Chest.Cost.Prize", [6, 6, 0, 0]),
        CRAFTING_CHEST_COST_RARE_PRIZE = new("Crafting.Chest.Cost.RarePrize", [9, 0, 2, 1]);
}
