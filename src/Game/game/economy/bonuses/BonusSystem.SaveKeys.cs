/*
 * Gives the strings under which bonus levels are kept in the save. The private method saved pairs
 * a bonus with a key in m_saved_bonuses; load_all_bonus_levels then reads an integer from each
 * key, and save_all_bonus_levels writes the level back on pause and on quit. Just the level is
 * stored, since the value comes from the lookup table. A bonus set up through following takes no
 * key, because its master's level event drives it.
 */
namespace CoinShover;

// Where each level is saved. The oldest keys are named after the prize line that raises the bonus.
public sealed partial class BonusSystem
{
    /// <summary>
    /// A constant may be renamed, but changing its text loses progress: the next load finds nothing
    /// under the new key and falls back to level 0.
    /// </summary>
    public const string COIN_REGEN_RATE_ONE_SAVE_KEY = "bears_cbonus";
    public const string COIN_REGEN_LIMIT_ONE_SAVE_KEY = "yoyos_cbonus";
    public const string BARRIER_DURATION_SAVE_KEY = "dice_cbonus";
    public const string SILVER_BURST_SAVE_KEY = "Bonus.SilverBurst";
    public const string SPECIAL_COIN_REWARD_SAVE_KEY = "gems_cbonus";
    public const string DROP_FREQUENCY_SAVE_KEY = "hearts_cbonus";
    public const string SAVE_COIN_FROM_GUTTER_SAVE_KEY = "whistles_cbonus";
    public const string COIN_SHOWER_SAVE_KEY = "umbrellas_cbonus";
    public const string XP_ONE_SAVE_KEY = "sunglasses_cbonus";
    public const string GIANT_COIN_REWARD_SAVE_KEY = "fish_cbonus";
    public const string SILVER_COIN_COLLECTION_SAVE_KEY = "puppies_cbonus";
    public const string EXTRA_COINS_AFTER_GIANT_SAVE_KEY = "cars_cbonus";
    /// <summary>
    /// The ONE and TWO bonuses have keys of their own, so a level raised in one is stored apart
    /// from the other.
    /// </summary>
    public const string XP_TWO_SAVE_KEY = "Bonus.XpTwo";
    public const string COIN_REGEN_LIMIT_TWO_SAVE_KEY = "Bonus.RegenLimitTwo";
    public const string COIN_REGEN_RATE_TWO_SAVE_KEY = "Bonus.RegenRateTwo";
    public const string SLOTS_WIN_CHANCE_SAVE_KEY = "Bonus.SlotsWinChance";
    public const string SLOTS_REWARD_SAVE_KEY = "Bonus.SlotsRewardOptions";
    public const string CHANCE_CHIP_REWARD_SAVE_KEY = "Bonus.ChanceChipReward";
    public const string CHIP_STACK_SIZE_SAVE_KEY = "Bonus.ChipStackSize";
    public const string CHIP_STACK_SPAWNING_SAVE_KEY = "Bonus.ChipStackSpawningChance";
    public const string JACKPOT_SLOTS_WIN_CHANCE_SAVE_KEY = "Bonus.JackpotSlotsWinChance";
    public const string JACKPOT_LETTER_SPAWN_RATE_SAVE_KEY = "Bonus.JackpotLetterSpawnRate";
    public const string RARE_KEY_SPAWN_CHANCE_SAVE_KEY = "Bonus.RareKeySpawnChance";
    public const string RARE_KEY_CHEST_CHANCE_SAVE_KEY = "Bonus.RareKeyChestChance";
    public const string RARE_PRIZE_CHEST_CHANCE_SAVE_KEY = "Bonus.RarePrizeChestChance";
    public const string RARE_BOOST_CHEST_CHANCE_SAVE_KEY = "Bonus.RareBoostChestChance";
    public const string SCRATCH_OFF_RARE_CHANCE_SAVE_KEY = "Bonus.ScratchOffRareChance";
    public const string FULL_MOON_RARE_CHANCE_SAVE_KEY = "Bonus.FullMoonRareChance";
    public const string PUZZLE_SPAWN_RATE_MODIFIER_SAVE_KEY = "Bonus.PuzzleSpawnRateModifier";
    public const string PREMIUM_COIN_SPAWN_MODIFIER_SAVE_KEY = "Bonus.PremiumCoinSpawnModifier";
}
