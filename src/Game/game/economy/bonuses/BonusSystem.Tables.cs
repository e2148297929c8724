/*
 * Holds the lookup tables that turn a bonus level into a value, with the level as the index. A
 * table reaches its bonus through saved, when the bonus stores a level of its own, or through link
 * and following, when it takes its level from a master's event, so one level can drive several
 * tables at once. Each table needs NUM_BONUS_VALUES entries, and entry 0 is the value before a
 * prize collection has raised the level.
 */
namespace CoinShover;

// The balance of the prize collections: what each bonus is worth at levels 0 to 18.
public sealed partial class BonusSystem
{
    /// <summary>
    /// Levels end at 18: set_bonus_level drops 19 and above, so that it cannot apply a level past a
    /// table's end. Longer tables need a higher number here too, or it would refuse the new levels.
    /// </summary>
    public const int NUM_BONUS_VALUES = 19;

    /// <summary>
    /// A whole duration, not an addition: 18 at level 0, half a unit more per level up to 24 at
    /// level 12, then a quarter more, up to 25.5.
    /// </summary>
    private static readonly float[] BONUS_BARRIER_DURATION =
        [18, 18.5f, 19, 19.5f, 20, 20.5f, 21, 21.5f, 22, 22.5f, 23, 23.5f, 24, 24.25f, 24.5f, 24.75f, 25, 25.25f, 25.5f];
    private static readonly int[] SILVER_BURST_COINS_TO_SPAWN =
        [6, 6, 6, 7, 7, 7, 8, 8, 8, 9, 9, 9, 10, 11, 11, 11, 12, 12, 12];
    private static readonly int[] BONUS_GIANT_REWARDER_COIN_VALUE_INCREASE =
        [0, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 5, 5, 5, 6, 6, 6];
    private static readonly int[] BONUS_COIN_SHOWER_COIN_VALUE_INCREASE =
        [0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 5, 5, 5];
    private static readonly int[] BONUS_COIN_WALL_COIN_VALUE_INCREASE =
        [0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5];
    private static readonly int[] BONUS_SILVER_COIN_VALUE_INCREASE =
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
    private static readonly int[] BONUS_SILVER_BURST_COIN_VALUE_INCREASE =
        [0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5];
    private static readonly int[] BONUS_GIANT_COIN_VALUE_INCREASE =
        [0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6];
    private static readonly int[] BONUS_XP_COIN_VALUE_INCREASE =
        [0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 5, 5, 5];
    private static readonly int[] BONUS_GIFT_COIN_VALUE_INCREASE =
        [0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 5, 5, 5];
    private static readonly int[] BONUS_SPECIAL_DROP_FREQUENCY_MODIFIER =
        [0, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 7, 8, 8, 8];
    /// <summary>
    /// Fractions of one, despite PERCENT in the name: level 1 jumps from 0 to 0.15, and level 18
    /// gives 0.208.
    /// </summary>
    private static readonly float[] BONUS_SAVE_PRIZES_FROM_GUTTER_PERCENT_CHANCE =
    [
        0, 0.15f, 0.155f, 0.16f, 0.165f, 0.17f, 0.175f, 0.18f, 0.185f, 0.19f,
        0.192f, 0.194f, 0.196f, 0.198f, 0.2f, 0.202f, 0.204f, 0.206f, 0.208f,
    ];
    private static readonly int[] BONUS_COIN_SHOWER_AMOUNT =
        [8, 9, 10, 10, 10, 11, 11, 12, 12, 13, 14, 15, 16, 17, 17, 17, 18, 18, 18];
    private static readonly int[] XP_BONUS_FOR_PRIZES_AND_SP_COINS_ONE =
        [0, 1, 1, 2, 2, 3, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9];
    private static readonly float[] GIANT_COIN_PRIZE_SPAWN_DISTANCE_MULTIPLIER =
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
    private static readonly float[] CHANCE_TO_SPAWN_PRIZE_WHEN_COLLECTING_GIANT_COIN =
    [
        0, 0.12f, 0.125f, 0.13f, 0.135f, 0.14f, 0.145f, 0.15f, 0.155f, 0.16f,
        0.16f, 0.16f, 0.16f, 0.165f, 0.17f, 0.175f, 0.18f, 0.185f, 0.19f,
    ];
    private static readonly int[] GIANT_COIN_BONUS_SPECIAL_COINS =
        [0, 0, 0, 0, 0, 0, 0, 2, 3, 4, 4, 4, 4, 5, 5, 5, 6, 6, 6];
    private static readonly float[] CHANCE_TO_CHANGE_BASIC_TO_SILVER_ON_LANDING =
    [
        0, 0.02f, 0.025f, 0.03f, 0.035f, 0.04f, 0.045f, 0.05f, 0.055f, 0.06f,
        0.062f, 0.064f, 0.066f, 0.068f, 0.07f, 0.072f, 0.074f, 0.076f, 0.078f,
    ];
    private static readonly int[] EXTRA_COINS_AFTER_GIANT =
        [0, 1, 2, 2, 2, 2, 3, 4, 4, 5, 6, 6, 6, 7, 7, 7, 8, 8, 8];
    /// <summary>
    /// Matches the ONE table up to level 13, then stays at 6 while that one climbs to 9.
    /// </summary>
    private static readonly int[] XP_BONUS_FOR_PRIZES_AND_SP_COINS_TWO =
        [0, 1, 1, 2, 2, 3, 3, 3, 4, 4, 5, 5, 6, 6, 6, 6, 6, 6, 6];
    /// <summary>
    /// Despite INCREASE in the name, level 0 already holds 0.333; level 18 is just 0.086 above
    /// that.
    /// </summary>
    private static readonly float[] SLOT_MACHINE_WIN_CHANCE_INCREASE =
    [
        0.333f, 0.343f, 0.353f, 0.363f, 0.373f, 0.378f, 0.383f, 0.388f, 0.393f, 0.398f,
        0.403f, 0.408f, 0.413f, 0.414f, 0.415f, 0.416f, 0.417f, 0.418f, 0.419f,
    ];
    /// <summary>
    /// The level itself up to 12, then flat: levels 13 to 18 bring nothing more here.
    /// </summary>
    private static readonly int[] SLOT_MACHINE_AVAILABLE_REWARDS =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 12, 12, 12, 12, 12, 12];
    private static readonly int[] CHIP_STACK_SIZE =
        [4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 14, 14, 14, 14, 14, 14, 14, 14, 14];
    private static readonly float[] CHANCE_TO_CHANGE_BASIC_TO_CHIP_STACK_ON_LANDING =
    [
        0, 0.02f, 0.025f, 0.03f, 0.035f, 0.04f, 0.045f, 0.05f, 0.055f, 0.06f,
        0.065f, 0.07f, 0.075f, 0.076f, 0.077f, 0.078f, 0.079f, 0.08f, 0.081f,
    ];
    private static readonly float[] SLOT_MACHINE_DESIRED_WIN_PERCENTAGES =
    [
        0.4f, 0.41f, 0.42f, 0.43f, 0.44f, 0.45f, 0.46f, 0.47f, 0.49f, 0.51f,
        0.53f, 0.55f, 0.57f, 0.58f, 0.59f, 0.6f, 0.61f, 0.62f, 0.63f,
    ];
    private static readonly int[] JACKPOT_LETTER_SPAWN_RATES =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 13, 13, 14, 14, 14];
    private static readonly int[] INCREASE_RARE_KEY_SPAWN_WEIGHT_MODIFIER =
        [0, 2, 4, 6, 10, 14, 18, 24, 30, 36, 44, 52, 60, 62, 64, 66, 68, 70, 72];
    /// <summary>
    /// Exceeds the rare table at levels 1 to 3 (3 against 2 at level 1) and falls behind from level
    /// 4 (9 against 10).
    /// </summary>
    private static readonly int[] INCREASE_SUPER_RARE_KEY_SPAWN_WEIGHT_MODIFIER =
        [0, 3, 5, 7, 9, 11, 13, 16, 19, 22, 26, 30, 34, 36, 38, 40, 42, 44, 46];
    private static readonly int[] INCREASE_RARE_KEY_WEIGHT_FROM_KEY_CHEST_MODIFIER =
        [0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24, 25, 26, 27, 28, 29, 30];
    private static readonly int[] INCREASE_SUPER_RARE_KEY_WEIGHT_FROM_KEY_CHEST_MODIFIER =
        [0, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20];
    private static readonly int[] INCREASE_RARE_PRIZE_WEIGHT_FROM_PRIZE_CHEST_MODIFIER =
        [0, 1, 2, 3, 5, 7, 9, 12, 15, 18, 22, 26, 30, 31, 32, 33, 34, 35, 36];
    /// <summary>
    /// Twice the rare table up to level 12 (60 against 30); beyond that both grow by 1 a level.
    /// </summary>
    private static readonly int[] INCREASE_SUPER_RARE_PRIZE_WEIGHT_FROM_PRIZE_CHEST_MODIFIER =
        [0, 2, 4, 6, 10, 14, 18, 24, 30, 36, 44, 52, 60, 61, 62, 63, 64, 65, 66];
    private static readonly int[] INCREASE_RARE_BOOST_WEIGHT_FROM_BOOST_CHEST_MODIFIER =
        [0, 2, 6, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 101, 102, 103, 104, 105, 106];
    private static readonly int[] INCREASE_SUPER_RARE_BOOST_WEIGHT_FROM_BOOST_CHEST_MODIFIER =
        [0, 1, 3, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 51, 52, 53, 54, 55, 56];
    /// <summary>
    /// A factor, so level 0 holds 1, which leaves a weight unchanged, where an additive table
    /// starts at 0.
    /// </summary>
    private static readonly float[] SCRATCH_OFF_BONUS_RARE_CHANCE_WEIGHT_MULTIPLIERS =
    [
        1, 1.1f, 1.15f, 1.2f, 1.25f, 1.3f, 1.35f, 1.45f, 1.55f, 1.65f,
        1.75f, 1.85f, 1.95f, 2.05f, 2.15f, 2.25f, 2.35f, 2.45f, 2.55f,
    ];
    /// <summary>
    /// Also called a multiplier, but it starts at 0.01, not 1: the entry is (level + 1) / 100, so
    /// level 18 gives 0.19.
    /// </summary>
    private static readonly float[] FULL_MOON_BONUS_RARE_CHANCE_MULTIPLIER =
    [
        0.01f, 0.02f, 0.03f, 0.04f, 0.05f, 0.06f, 0.07f, 0.08f, 0.09f, 0.1f,
        0.11f, 0.12f, 0.13f, 0.14f, 0.15f, 0.16f, 0.17f, 0.18f, 0.19f,
    ];
    /// <summary>
    /// The one table that falls: 1800 - 60 * level, so level 18 gives 720.
    /// </summary>
    private static readonly int[] PUZZLE_SPAWN_RATE_MODIFIER =
        [1800, 1740, 1680, 1620, 1560, 1500, 1440, 1380, 1320, 1260, 1200, 1140, 1080, 1020, 960, 900, 840, 780, 720];
    private static readonly int[] PREMIUM_COIN_SPAWN_MODIFIER =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 15, 15, 15];
    private static readonly int[] BONUS_ONLINE_REGEN_RATE_SECONDS_ONE =
        [0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];
    /// <summary>
    /// The offline gain starts one level later than the online one: at level 1 it is still 0, where
    /// the online table has 1.
    /// </summary>
    private static readonly int[] BONUS_OFFLINE_REGEN_RATE_SECONDS_ONE =
        [0, 0, 30, 30, 60, 60, 90, 90, 120, 120, 135, 135, 150, 150, 165, 165, 180, 180, 195];
    private static readonly int[] BONUS_ONLINE_REGEN_RATE_SECONDS_TWO =
        [0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 6, 6, 6, 6, 6];
    /// <summary>
    /// Here the offline gain starts first, with 15 at level 1, and the online one at level 2. It
    /// also stops rising first, at level 11 against 12.
    /// </summary>
    private static readonly int[] BONUS_OFFLINE_REGEN_RATE_SECONDS_TWO =
        [0, 15, 15, 30, 30, 45, 45, 60, 60, 75, 75, 90, 90, 90, 90, 90, 90, 90, 90];
}
