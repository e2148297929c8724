/*
 * Sets the economy's defaults: starting balances, regeneration pace, currency conversion rates,
 * premium prices and the boost sale. The numbers depend on each other only by convention, since no
 * field is computed from another. A new conversion rate therefore leaves the prices as they are,
 * and a new regeneration interval leaves the limits as they are. Some variables pass a lower bound
 * of 0 or 1 along with the default, and the prices pass none.
 */
namespace CoinShover;

// Balances, regeneration, and what things cost and pay in premium currency.
public static partial class ABVariables
{
    public static readonly ABVariableInt
        PRIMARY_CURRENCY_STARTING_AMOUNT = new("PrimaryCurrencyStartingAmount", 40, min: 0),
        PREMIUM_CURRENCY_STARTING_AMOUNT = new("PremiumCurrencyStartingAmount", 5, min: 0);

    /// <summary>
    /// Both intervals are in seconds, and the lower bound of 1 rules out a zero interval. At the
    /// defaults, an hour online holds 3600 / 30 = 120 intervals, while an hour offline holds only 6
    /// full ones of 540 seconds, so offline regeneration is 18 times slower.
    /// </summary>
    public static readonly ABVariableInt
        REGEN_LIMIT_BASE = new("Regen.RegeLimitBase", 0),
        ONLINE_REGEN_BASE_SECONDS = new("Regen.OnlineRegenBase", 30, min: 1),
        OFFLINE_REGEN_BASE_SECONDS = new("Regen.OfflineRegenBase", 540, min: 1);
    /// <summary>
    /// The two lists have 19 entries each and should keep equal lengths if one index is used for
    /// both. List one starts at 20, skips 21 and then rises by 1; list two rises by 2 from 0. Index
    /// 5, for example, gives 26 and 10, and the last index, 18, gives 39 and 36.
    /// </summary>
    public static readonly ABVariableArrayInt
        BONUS_COIN_REGEN_LIMIT_ONE =
            new("Regen.MachineOne.CoinRegenLimit", [20, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39]),
        BONUS_COIN_REGEN_LIMIT_TWO =
            new("Regen.MachineTwo.CoinRegenLimit", [0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24, 26, 28, 30, 32, 34, 36]);

    public static readonly ABVariableBool
        SERVERTIME_OFFLINEREGEN_ENABLED = new("GamePlay.ServerTime.OfflineRegenEnabled", false),
        SERVERTIME_GOLDENBOOST_ENABLED = new("GamePlay.ServerTime.GoldenBoostEnabled", true);

    /// <summary>
    /// Together the rates fix how the currencies compare: 50 against 10 per dollar makes one
    /// premium unit worth 5 primary units. An item priced at 10 premium thus stands for 1 dollar,
    /// or 50 primary units.
    /// </summary>
    public static readonly ABVariableFloat
        PRIMARY_CURRENCY_PER_USD = new("ConversionRates.PrimaryCurrencyPerUSD", 50),
        PREMIUM_CURRENCY_PER_USD = new("ConversionRates.PremiumCurrencyPerUSD", 10);

    /// <summary>
    /// Base, cap and increment describe a rising price for puzzle pieces: adding 2 per step from 10
    /// reaches the cap of 30 after 10 steps. Keep the cap at or above the base. The slot spin keys
    /// end in the words held by the SLOT_SPINS_TIER constants, so a rename has to cover both.
    /// </summary>
    public static readonly ABVariableInt
        PREMIUM_CURRENCY_COST_COIN_WALL = new("PremiumCurrency.Cost.BonusItem.CoinWall", 10),
        PREMIUM_CURRENCY_COST_COIN_SHOWER = new("PremiumCurrency.Cost.BonusItem.CoinShower", 10),
        PREMIUM_CURRENCY_COST_PRIZE_BOX = new("PremiumCurrency.Cost.BonusItem.PrizeBox", 10),
        PREMIUM_CURRENCY_COST_GIFT_COIN = new("PremiumCurrency.Cost.BonusItem.GiftCoin", 10),
        PREMIUM_CURRENCY_COST_GIANT_COIN = new("PremiumCurrency.Cost.BonusItem.GiantCoin", 10),
        PREMIUM_CURRENCY_COST_CHANCE_CHIP = new("PremiumCurrency.Cost.BonusItem.ChanceChip", 10),
        PREMIUM_CURRENCY_COST_GOLDEN_OFFER = new("PremiumCurrency.Cost.BonnusItem.GoldenOffer", 20),
        PREMIUM_CURRENCY_COST_PUZZLE_PIECE_BASE = new("PremiumCurrency.Cost.MiscItem.PuzzlePiece.Base", 10),
        PREMIUM_CURRENCY_COST_PUZZLE_PIECE_CAP = new("PremiumCurrency.Cost.MiscItem.PuzzlePiece.Cap", 30),
        PREMIUM_CURRENCY_COST_PUZZLE_PIECE_INCREMENT = new("PremiumCurrency.Cost.MiscItem.PuzzlePiece.Increment", 2),
        PREMIUM_CURRENCY_COST_ANY_PRIZE_BASE = new("PremiumCurrency.Cost.MiscItem.AnyPrize.Base", 2),
        PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_1 = new("PremiumCurrency.Cost.SlotSpins.SlotSpinsTier1", 12),
        PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_2 = new("PremiumCurrency.Cost.SlotSpins.SlotSpinsTier2", 24),
        PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_3 = new("PremiumCurrency.Cost.SlotSpins.SlotSpinsTier3", 40),
        PREMIUM_CURRENCY_COST_PUZZLE_UNLOCK_TARNWICK = new("PremiumCurrency.Cost.Puzzles.Tarnwick", 40),
        PREMIUM_CURRENCY_COST_PUZZLE_UNLOCK_FENNICK = new("PremiumCurrency.Cost.Puzzles.Fennick", 40),
        PREMIUM_CURRENCY_COST_PUZZLE_UNLOCK_QUILLON = new("PremiumCurrency.Cost.Puzzles.Quillon", 120),
        PREMIUM_CURRENCY_COST_PUZZLE_UNLOCK_GLENVAR = new("PremiumCurrency.Cost.Puzzles.Glenvar", 40),
        PREMIUM_CURRENCY_COST_PUZZLE_UNLOCK_GLENVAR_TWO = new("PremiumCurrency.Cost.Puzzles.GlenvarTwo", 40),
        PREMIUM_CURRENCY_COST_PUZZLE_UNLOCK_MARROWBY = new("PremiumCurrency.Cost.Puzzles.Marrowby", 120),
        SHOVER_DOLLAR_COST_TIMER_SKIP_TIMER_SKIP_TARNWICK = new("PremiumCurrency.Cost.Puzzles.TimerSkipTarnwick", 12),
        SHOVER_DOLLAR_COST_TIMER_SKIP_TIMER_SKIP_FENNICK = new("PremiumCurrency.Cost.Puzzles.TimerSkipFennick", 16),
        SHOVER_DOLLAR_COST_TIMER_SKIP_TIMER_SKIP_QUILLON = new("PremiumCurrency.Cost.Puzzles.TimerSkipQuillon", 16),
        SHOVER_DOLLAR_COST_TIMER_SKIP_TIMER_SKIP_GLENVAR = new("PremiumCurrency.Cost.Puzzles.TimerSkipGlenvar", 16),
        SHOVER_DOLLAR_COST_TIMER_SKIP_TIMER_SKIP_GLENVAR_TWO = new("PremiumCurrency.Cost.Puzzles.TimerSkipGlenvarTwo", 16),
        SHOVER_DOLLAR_COST_TIMER_SKIP_TIMER_SKIP_MARROWBY = new("PremiumCurrency.Cost.Puzzles.TimerSkipMarrowby", 16);

    public static readonly ABVariableBool
        BOOST_SALE_ENABLED = new("BoostDialogSystem.SaleEnabled", false);
    /// <summary>
    /// 86400 is 24 × 60 × 60, one day when counted in seconds; the key itself names no unit.
    /// </summary>
    public static readonly ABVariableInt
        BOOST_GOLDEN_OFFER_RESET_TIME = new("BoostDialogSystem.GoldenOffer.ResetTime", 86400),
        BOOST_GOLDEN_OFFER_PURCHASE_LIMIT = new("BoostDialogSystem.GoldenOffer.PurchaseLimit", 1);
    /// <summary>
    /// A fraction, not a whole percentage: 0.5 means one half.
    /// </summary>
    public static readonly ABVariableFloat
        BOOST_SALE_PERCENTAGE_VALUE = new("BoostDialogSystem.SalePercentage", 0.5f);
    /// <summary>
    /// The strings carry no time zone offset, so the reader decides which clock applies. The end is
    /// the last second of its day, which keeps that whole day inside the sale; midnight would cut
    /// it off.
    /// </summary>
    public static readonly ABVariableString
        BOOST_SALE_START_DATE = new("BoostDialogSystem.SaleDuration.StartDate", "2016-09-01T00:00:00"),
        BOOST_SALE_END_DATE = new("BoostDialogSystem.SaleDuration.EndDate", "2016-09-30T23:59:59");
}
