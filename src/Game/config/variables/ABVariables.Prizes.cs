/*
 * Sets the default progression and reward numbers for prize lines and puzzles, as keyed variables
 * that differ only in value type. Tiered settings use one variable per tier, so the tier number is
 * part of the name and key, and a new tier needs a new field in both the upgrade cost and the
 * requirements groups. Rewards and requirements are arrays whose meaning depends on position, so
 * their length and order must be kept. The last two groups hold matching footer settings for the
 * puzzle and prize screens.
 */
namespace CoinShover;

// Prize lines and puzzles. A line whose level is 0 unlocks at the level that it was authored with.
public static partial class ABVariables
{
    /// <summary>
    /// This switch is separate from the unlock levels below, so turning it on does not change when
    /// any line opens.
    /// </summary>
    public static readonly ABVariableBool
        PRIZELINE_FTUE_ENABLED = new("Prizes.Prizelines.FTUE.Enabled", false);
    /// <summary>
    /// Upgrade costs rise faster at higher tiers: the step is 1 from tier 1 to 2 (2 to 3) but 14
    /// from tier 8 to 9 (36 to 50), and all nine add up to 160. Unlock levels are listed in no
    /// level order, and several lines share one, such as 25 for Umbrella, FancyBear and Horseshoe.
    /// No default is 0, so the authored level applies only when a value is overridden to 0. Level 1
    /// is the lowest default and 150, for Train, the highest.
    /// </summary>
    public static readonly ABVariableInt
        PRIZELINE_UPGRADE_COST_TIER1 = new("Prizes.Prizelines.UpgradeCost.Tier1", 2),
        PRIZELINE_UPGRADE_COST_TIER2 = new("Prizes.Prizelines.UpgradeCost.Tier2", 3),
        PRIZELINE_UPGRADE_COST_TIER3 = new("Prizes.Prizelines.UpgradeCost.Tier3", 5),
        PRIZELINE_UPGRADE_COST_TIER4 = new("Prizes.Prizelines.UpgradeCost.Tier4", 8),
        PRIZELINE_UPGRADE_COST_TIER5 = new("Prizes.Prizelines.UpgradeCost.Tier5", 12),
        PRIZELINE_UPGRADE_COST_TIER6 = new("Prizes.Prizelines.UpgradeCost.Tier6", 18),
        PRIZELINE_UPGRADE_COST_TIER7 = new("Prizes.Prizelines.UpgradeCost.Tier7", 26),
        PRIZELINE_UPGRADE_COST_TIER8 = new("Prizes.Prizelines.UpgradeCost.Tier8", 36),
        PRIZELINE_UPGRADE_COST_TIER9 = new("Prizes.Prizelines.UpgradeCost.Tier9", 50),
        PRIZELINE_LEVEL_UNLOCK_ELEPHANT = new("Prizes.Prizelines.LevelUnlock.Elephant", 45),
        PRIZELINE_LEVEL_UNLOCK_DUCKY = new("Prizes.Prizelines.LevelUnlock.Ducky", 5),
        PRIZELINE_LEVEL_UNLOCK_DART = new("Prizes.Prizelines.LevelUnlock.Dart", 1),
        PRIZELINE_LEVEL_UNLOCK_DINOSAUR = new("Prizes.Prizelines.LevelUnlock.Dinosaur", 8),
        PRIZELINE_LEVEL_UNLOCK_PANDA = new("Prizes.Prizelines.LevelUnlock.Panda", 85),
        PRIZELINE_LEVEL_UNLOCK_FOX = new("Prizes.Prizelines.LevelUnlock.Fox", 55),
        PRIZELINE_LEVEL_UNLOCK_CHAMELEON = new("Prizes.Prizelines.LevelUnlock.Chameleon", 95),
        PRIZELINE_LEVEL_UNLOCK_WATCH = new("Prizes.Prizelines.LevelUnlock.Watch", 1),
        PRIZELINE_LEVEL_UNLOCK_CAR = new("Prizes.Prizelines.LevelUnlock.Car", 105),
        PRIZELINE_LEVEL_UNLOCK_BEAR = new("Prizes.Prizelines.LevelUnlock.Bear", 1),
        PRIZELINE_LEVEL_UNLOCK_DIE = new("Prizes.Prizelines.LevelUnlock.Die", 15),
        PRIZELINE_LEVEL_UNLOCK_FISH = new("Prizes.Prizelines.LevelUnlock.Fish", 65),
        PRIZELINE_LEVEL_UNLOCK_GEM = new("Prizes.Prizelines.LevelUnlock.Gem", 125),
        PRIZELINE_LEVEL_UNLOCK_HEART = new("Prizes.Prizelines.LevelUnlock.Heart", 115),
        PRIZELINE_LEVEL_UNLOCK_PUPPY = new("Prizes.Prizelines.LevelUnlock.Puppy", 75),
        PRIZELINE_LEVEL_UNLOCK_SUNGLASSES = new("Prizes.Prizelines.LevelUnlock.Sunglasses", 135),
        PRIZELINE_LEVEL_UNLOCK_UMBRELLA = new("Prizes.Prizelines.LevelUnlock.Umbrella", 25),
        PRIZELINE_LEVEL_UNLOCK_WHISTLE = new("Prizes.Prizelines.LevelUnlock.Whistle", 145),
        PRIZELINE_LEVEL_UNLOCK_YOYO = new("Prizes.Prizelines.LevelUnlock.YoYo", 35),
        PRIZELINE_LEVEL_UNLOCK_TRAIN = new("Prizes.Prizelines.LevelUnlock.Train", 150),
        PRIZELINE_LEVEL_UNLOCK_FANCYBEAR = new("Prizes.Prizelines.LevelUnlock.FancyBear", 25),
        PRIZELINE_LEVEL_UNLOCK_HORSESHOE = new("Prizes.Prizelines.LevelUnlock.Horseshoe", 25),
        PRIZELINE_LEVEL_UNLOCK_CROWN = new("Prizes.Prizelines.LevelUnlock.Crown", 35),
        PRIZELINE_LEVEL_UNLOCK_TIGER = new("Prizes.Prizelines.LevelUnlock.Tiger", 100),
        PRIZELINE_LEVEL_UNLOCK_PIGGYBANK = new("Prizes.Prizelines.LevelUnlock.PiggyBank", 125),
        PRIZELINE_LEVEL_UNLOCK_SPORTSCAR = new("Prizes.Prizelines.LevelUnlock.SportsCar", 65),
        PRIZELINE_LEVEL_UNLOCK_RABBIT = new("Prizes.Prizelines.LevelUnlock.Rabbit", 75);
    /// <summary>
    /// These are relative multipliers, so only their ratio matters when they scale the same base
    /// weight. With equal bases, 5, 5, 1 and 1 give common and uncommon 5/12 each, and rare and
    /// super rare 1/12 each. Scaling all four by the same factor changes nothing.
    /// </summary>
    public static readonly ABVariableFloat
        PRIZE_COMMON_WEIGHT = new("Prizes.Weights.CommonWeightMultiplier", 5),
        PRIZE_UNCOMMON_WEIGHT = new("Prizes.Weights.UncommonWeightMultiplier", 5),
        PRIZE_RARE_WEIGHT = new("Prizes.Weights.RareWeightMultiplier", 1),
        PRIZE_SUPER_RARE_WEIGHT = new("Prizes.Weights.SuperRareWeightMultiplier", 1);
    /// <summary>
    /// Each array has four entries, and in each default the first two match and the last two match,
    /// with the second pair never larger than the first. Tier 4 is 10, 10, 6, 6, for example, a
    /// total of 26, while tier 9 totals 150. No entry falls from one tier to the next, so keep that
    /// when tuning or a higher tier becomes easier than the one before it.
    /// </summary>
    public static readonly ABVariableArrayInt
        PRIZELINE_REQUIREMENTS_TIER1 = new("Prizes.Prizelines.Requirements.Tier1", [1, 1, 1, 1]),
        PRIZELINE_REQUIREMENTS_TIER2 = new("Prizes.Prizelines.Requirements.Tier2", [3, 3, 2, 2]),
        PRIZELINE_REQUIREMENTS_TIER3 = new("Prizes.Prizelines.Requirements.Tier3", [6, 6, 4, 4]),
        PRIZELINE_REQUIREMENTS_TIER4 = new("Prizes.Prizelines.Requirements.Tier4", [10, 10, 6, 6]),
        PRIZELINE_REQUIREMENTS_TIER5 = new("Prizes.Prizelines.Requirements.Tier5", [16, 16, 9, 9]),
        PRIZELINE_REQUIREMENTS_TIER6 = new("Prizes.Prizelines.Requirements.Tier6", [22, 22, 12, 12]),
        PRIZELINE_REQUIREMENTS_TIER7 = new("Prizes.Prizelines.Requirements.Tier7", [30, 30, 16, 16]),
        PRIZELINE_REQUIREMENTS_TIER8 = new("Prizes.Prizelines.Requirements.Tier8", [40, 40, 20, 20]),
        PRIZELINE_REQUIREMENTS_TIER9 = new("Prizes.Prizelines.Requirements.Tier9", [50, 50, 25, 25]);

    /// <summary>
    /// The lower bound of 0 is passed by name, unlike for the prize line levels above, which pass
    /// no bound.
    /// </summary>
    public static readonly ABVariableInt
        PUZZLE_UNLOCK_LEVEL = new("Puzzle.UnlockLevel", 5, min: 0);
    /// <summary>
    /// Each array has two slots, and swapping them changes which reward is paid. The ride entries,
    /// named XP rewards, fill only the first slot, while most puzzle entries fill only the second;
    /// Rovidide puzzles 1 and 2 fill both. The XP in the field names is absent from the keys, which
    /// end in Ride1 and so on. ChipShover puzzles climb from 100 to 400 in the second slot, whereas
    /// Rovidide stays at 100 throughout.
    /// </summary>
    public static readonly ABVariableArrayInt
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_1 = new("Puzzle.Rovidide.Rewards.Puzzle1", [100, 100]),
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_2 = new("Puzzle.Rovidide.Rewards.Puzzle2", [125, 100]),
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_3 = new("Puzzle.Rovidide.Rewards.Puzzle3", [0, 100]),
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_4 = new("Puzzle.Rovidide.Rewards.Puzzle4", [0, 100]),
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_5 = new("Puzzle.Rovidide.Rewards.Puzzle5", [0, 100]),
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_6 = new("Puzzle.Rovidide.Rewards.Puzzle6", [0, 100]),
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_7 = new("Puzzle.Rovidide.Rewards.Puzzle7", [0, 100]),
        PUZZLE_ROVIDIDE_REWARDS_PUZZLE_8 = new("Puzzle.Rovidide.Rewards.Puzzle8", [0, 100]),
        PUZZLE_ROVIDIDE_XP_REWARDS_RIDE_1 = new("Puzzle.Rovidide.Rewards.Ride1", [100, 0]),
        PUZZLE_ROVIDIDE_XP_REWARDS_RIDE_2 = new("Puzzle.Rovidide.Rewards.Ride2", [100, 0]),
        PUZZLE_ROVIDIDE_XP_REWARDS_RIDE_3 = new("Puzzle.Rovidide.Rewards.Ride3", [100, 0]),
        PUZZLE_CHIP_SHOVER_REWARDS_PUZZLE_1 = new("Puzzle.ChipShover.Rewards.Puzzle1", [0, 100]),
        PUZZLE_CHIP_SHOVER_REWARDS_PUZZLE_2 = new("Puzzle.ChipShover.Rewards.Puzzle2", [0, 150]),
        PUZZLE_CHIP_SHOVER_REWARDS_PUZZLE_3 = new("Puzzle.ChipShover.Rewards.Puzzle3", [0, 200]),
        PUZZLE_CHIP_SHOVER_REWARDS_PUZZLE_4 = new("Puzzle.ChipShover.Rewards.Puzzle4", [0, 300]),
        PUZZLE_CHIP_SHOVER_REWARDS_PUZZLE_5 = new("Puzzle.ChipShover.Rewards.Puzzle5", [0, 400]),
        PUZZLE_CHIP_SHOVER_XP_REWARDS_RIDE_1 = new("Puzzle.ChipShover.Rewards.Ride1", [150, 0]);

    /// <summary>
    /// Each footer has its own unlock level, cooldown and duration, so tuning the IAP promo does
    /// not touch the premium spent footer. Both start at level 5 here, the same default as
    /// PUZZLE_UNLOCK_LEVEL, but the values are not linked: moving the puzzle unlock leaves these
    /// where they are.
    /// </summary>
    public static readonly ABVariableInt
        FOOTERS_PUZZLE_IAP_PROMO_UNLOCK_LEVEL = new("Footers.Puzzle.IAPPromo.UnlockLevel", 5),
        FOOTERS_PUZZLE_IAP_PROMO_COOLDOWN = new("Footers.Puzzle.IAPPromo.Cooldown", 0),
        FOOTERS_PUZZLE_IAP_PROMO_DURATION = new("Footers.Puzzle.IAPPromo.Duration", 60),
        FOOTERS_PUZZLE_PREMIUM_SPENT_UNLOCK_LEVEL = new("Footers.Puzzle.PremiumSpent.UnlockLevel", 5),
        FOOTERS_PUZZLE_PREMIUM_SPENT_COOLDOWN = new("Footers.Puzzle.PremiumSpent.Cooldown", 0),
        FOOTERS_PUZZLE_PREMIUM_SPENT_DURATION = new("Footers.Puzzle.PremiumSpent.Duration", -1);

    /// <summary>
    /// These repeat the puzzle footer settings under the Footers.Prizes prefix, so an override for
    /// one screen does not reach the other. The defaults differ in one place: the premium spent
    /// unlock level is -1 here and 5 for puzzles.
    /// </summary>
    public static readonly ABVariableInt
        FOOTERS_PRIZES_IAP_PROMO_UNLOCK_LEVEL = new("Footers.Prizes.IAPPromo.UnlockLevel", 5),
        FOOTERS_PRIZES_IAP_PROMO_COOLDOWN = new("Footers.Prizes.IAPPromo.Cooldown", 0),
        FOOTERS_PRIZES_IAP_PROMO_DURATION = new("Footers.Prizes.IAPPromo.Duration", 60),
        FOOTERS_PRIZES_PREMIUM_SPENT_UNLOCK_LEVEL = new("Footers.Prizes.PremiumSpent.UnlockLevel", -1),
        FOOTERS_PRIZES_PREMIUM_SPENT_COOLDOWN = new("Footers.Prizes.PremiumSpent.Cooldown", 0),
        FOOTERS_PRIZES_PREMIUM_SPENT_DURATION = new("Footers.Prizes.PremiumSpent.Duration", -1);
}
