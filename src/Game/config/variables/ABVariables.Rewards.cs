/*
 * Declares the tunable levels, product ids, payout lists, weights and amounts of the fortune wheel
 * and the mystery box, each as a static readonly object that pairs a key with a code default.
 * Nothing runs here but the field initializers, which the explicit static constructor of
 * ABVariables holds to one moment, before the first use of the class. After that, initialize
 * registers the default of each variable in ABVariableBase.All. A reader takes a field's Value or
 * looks its key up by name and type, so a changed key or value type must be changed at its readers
 * too.
 */
namespace CoinShover;

// The fortune wheel and the mystery box. Payouts are triples of a reward, an amount and a weight.
public static partial class ABVariables
{
    /// <summary>
    /// The EVENT fields have Festival in their keys, so a search for one word misses the other. A
    /// product's token count is held apart from its id, so when a product id below changes, check
    /// its count here. The premium level, 7, comes one after the wheel's own, 6, but nothing here
    /// ties the two, so tune them together.
    /// </summary>
    public static readonly ABVariableInt
        SPIN_WHEEL_UNLOCK_LEVEL = new("FortuneWheel.UnlockLevel", 6),
        SPIN_WHEEL_PREMIUM_UNLOCK_LEVEL = new("FortuneWheel.PremiumUnlockLevel", 7),
        SPIN_WHEEL_IAP_PREMIUM_TOKEN_REWARDS = new("FortuneWheel.IAP.Premium.RewardTokens", 10),
        SPIN_WHEEL_IAP_DAILY_TOKEN_REWARDS = new("FortuneWheel.IAP.Daily.RewardTokens", 15),
        SPIN_WHEEL_IAP_EVENT_TOKEN_REWARDS = new("FortuneWheel.IAP.Festival.RewardTokens", 15);
    /// <summary>
    /// Each id pairs with the RewardTokens variable that shares the middle of its key:
    /// FortuneWheel.IAP.Daily.ProdcutID goes with FortuneWheel.IAP.Daily.RewardTokens, 15 by
    /// default. The shop's keys end in ProductID instead, so an ending copied from there finds
    /// nothing here and gives the caller's fallback.
    /// </summary>
    public static readonly ABVariableString
        SPIN_WHEEL_IAP_PREMIUM_PRODUCT_ID = new("FortuneWheel.IAP.Premium.ProdcutID", "currency.wheeltokens.premium.p10"),
        SPIN_WHEEL_IAP_DAILY_PRODUCT_ID = new("FortuneWheel.IAP.Daily.ProdcutID", "currency.wheeltokens.daily.p5"),
        SPIN_WHEEL_IAP_EVENT_PRODUCT_ID = new("FortuneWheel.IAP.Festival.ProdcutID", "currency.wheeltokens.event.p5");
    /// <summary>
    /// Keep the length of a payout list a multiple of three, since one text left out shifts the
    /// meaning of all that follow. Amounts and weights are texts here, so they can carry no min and
    /// the compiler passes a mistyped number. The lists share no common sum of weights: daily comes
    /// to 100, premium to 1060 and festival to 810. As shares, the three festival entries of 1000
    /// hold 30 of 810, about 3.7%. An amount may stand twice, as 60 does in the premium list, with
    /// 140 + 100 of 1060 between its two entries.
    /// </summary>
    public static readonly ABVariableArrayString
        SPIN_WHEEL_VALUE_TEXT = new("FortuneWheel.Optimization.ValueText", ["Spin n,[FFF200]WIN[-"]),
        SPIN_WHEEL_PAYOUTS_DAILY = new("FortuneWheel.Payouts.Daily",
        [
            "PrimaryCurrency", "250", "1.0", "PremiumCurrency", "2", "16.0",
            "WheelToken", "2", "2.0", "PrimaryCurrency", "10", "16.0",
            "PremiumCurrency", "5", "5.0", "PrimaryCurrency", "5", "11.0",
            "PremiumCurrency", "50", "1.0", "PrimaryCurrency", "20", "15.0",
            "QuestToken", "1", "2.0", "PremiumCurrency", "3", "15.0",
            "PrimaryCurrency", "25", "8.0", "PremiumCurrency", "4", "8.0",
        ]),
        SPIN_WHEEL_PAYOUTS_PREMIUM = new("FortuneWheel.Payouts.Premium",
        [
            "PrimaryCurrency", "300", "30.0", "PrimaryCurrency", "100", "100.0",
            "PrimaryCurrency", "150", "50.0", "PrimaryCurrency", "90", "100.0",
            "PrimaryCurrency", "60", "140.0", "PrimaryCurrency", "80", "100.0",
            "PrimaryCurrency", "130", "70.0", "PrimaryCurrency", "70", "100.0",
            "PrimaryCurrency", "120", "80.0", "PrimaryCurrency", "60", "100.0",
            "PrimaryCurrency", "110", "90.0", "PrimaryCurrency", "50", "100.0",
        ]),
        SPIN_WHEEL_PAYOUTS_FESTIVAL = new("FortuneWheel.Payouts.Festival",
        [
            "FestivalWheelEventCurrency", "1000", "10.0", "FestivalWheelEventCurrency", "10", "50.0",
            "FestivalWheelEventCurrency", "210", "20.0", "FestivalWheelEventCurrency", "20", "50.0",
            "FestivalWheelEventCurrency", "200", "20.0", "FestivalWheelEventCurrency", "30", "50.0",
            "FestivalWheelEventCurrency", "190", "20.0", "FestivalWheelEventCurrency", "40", "50.0",
            "FestivalWheelEventCurrency", "1000", "10.0", "FestivalWheelEventCurrency", "50", "50.0",
            "FestivalWheelEventCurrency", "180", "20.0", "FestivalWheelEventCurrency", "60", "50.0",
            "FestivalWheelEventCurrency", "170", "20.0", "FestivalWheelEventCurrency", "70", "50.0",
            "FestivalWheelEventCurrency", "160", "20.0", "FestivalWheelEventCurrency", "80", "50.0",
            "FestivalWheelEventCurrency", "1000", "10.0", "FestivalWheelEventCurrency", "90", "50.0",
            "FestivalWheelEventCurrency", "150", "20.0", "FestivalWheelEventCurrency", "100", "50.0",
            "FestivalWheelEventCurrency", "140", "20.0", "FestivalWheelEventCurrency", "110", "50.0",
            "FestivalWheelEventCurrency", "130", "20.0", "FestivalWheelEventCurrency", "120", "50.0",
        ]);

    /// <summary>
    /// A reward's weight and amount share the last word of their keys, so a new reward needs one of
    /// each. The twelve default weights come to 100 (14 + 20 + eight of 4 + 8 + 26), so each reads
    /// as a percentage until one changes: CoinWall raised from 4 to 14 would be 14 of 110, about
    /// 12.7%. The WHEEL_SPINS fields have WheelTokens in their keys.
    /// </summary>
    public static readonly ABVariableInt
        MYSTERY_BOX_UNLOCK_LEVEL = new("MysteryBox.Other.UnlockLevel", 3, min: 1),
        MYSTERY_BOX_COLLECTION_LIMIT = new("MysteryBox.Other.CollectionLimit", 5, min: 1),
        MYSTERY_BOX_COIN_DROP_COOLDOWN = new("MysteryBox.Other.CoinDropCooldown", 20, min: 1),
        MYSTERY_BOX_WEIGHTS_PREMIUM_CURRENCY = new("MysteryBox.Weights.PremiumCurrency", 14, min: 0),
        MYSTERY_BOX_WEIGHTS_PRIMARY_CURRENCY = new("MysteryBox.Weights.PrimaryCurrency", 20, min: 0),
        MYSTERY_BOX_WEIGHTS_COIN_WALL = new("MysteryBox.Weights.CoinWall", 4),
        MYSTERY_BOX_WEIGHTS_GIANT_COIN = new("MysteryBox.Weights.GiantCoin", 4),
        MYSTERY_BOX_WEIGHTS_COIN_SHOWER = new("MysteryBox.Weights.CoinShower", 4),
        MYSTERY_BOX_WEIGHTS_GIFT_COIN = new("MysteryBox.Weights.GiftCoin", 4),
        MYSTERY_BOX_WEIGHTS_SILVER_BURST = new("MysteryBox.Weights.SilverBurst", 4),
        MYSTERY_BOX_WEIGHTS_WHEEL_SPINS = new("MysteryBox.Weights.WheelTokens", 4),
        MYSTERY_BOX_WEIGHTS_QUEST_TOKENS = new("MysteryBox.Weights.QuestTokens", 4),
        MYSTERY_BOX_WEIGHTS_FROST_COINS = new("MysteryBox.Weights.FrostCoins", 4),
        MYSTERY_BOX_WEIGHTS_CRAFTING_KEYS = new("MysteryBox.Weights.CraftingKeys", 8),
        MYSTERY_BOX_WEIGHTS_CRAFTING_EVENT_KEYS = new("MysteryBox.Weights.CraftingEventKeys", 26, min: 0),
        MYSTERY_BOX_AMOUNTS_PREMIUM_CURRENCY = new("MysteryBox.Amounts.PremiumCurrency", 3),
        MYSTERY_BOX_AMOUNTS_PRIMARY_CURRENCY = new("MysteryBox.Amounts.PrimaryCurrency", 10),
        MYSTERY_BOX_AMOUNTS_COIN_WALL = new("MysteryBox.Amounts.CoinWall", 1),
        MYSTERY_BOX_AMOUNTS_GIANT_COIN = new("MysteryBox.Amounts.GiantCoin", 1),
        MYSTERY_BOX_AMOUNTS_COIN_SHOWER = new("MysteryBox.Amounts.CoinShower", 1),
        MYSTERY_BOX_AMOUNTS_GIFT_COIN = new("MysteryBox.Amounts.GiftCoin", 1),
        MYSTERY_BOX_AMOUNTS_SILVER_BURST = new("MysteryBox.Amounts.SilverBurst", 1),
        MYSTERY_BOX_AMOUNTS_WHEEL_SPINS = new("MysteryBox.Amounts.WheelTokens", 1),
        MYSTERY_BOX_AMOUNTS_QUEST_TOKENS = new("MysteryBox.Amounts.QuestTokens", 1),
        MYSTERY_BOX_AMOUNTS_FROST_COINS = new("MysteryBox.Amounts.FrostCoins", 1),
        MYSTERY_BOX_AMOUNTS_CRAFTING_KEYS = new("MysteryBox.Amounts.CraftingKeys", 5),
        MYSTERY_BOX_AMOUNTS_CRAFTING_EVENT_KEYS = new("MysteryBox.Amounts.CraftingEventKeys", 5);
    /// <summary>
    /// A float, unlike the settings above, so part hours such as 1.5 can be given. For the same
    /// reason get_int with this key finds no match and gives its fallback.
    /// </summary>
    public static readonly ABVariableFloat
        MYSTERY_BOX_RESET_TIMEHOURS = new("MysteryBox.Other.ResetTimeHours", 24, min: 1);
}
