/*
 * Holds the odds, costs, rewards and tutorial scripts of the scratch-off card and of balloon pop,
 * whose keys sit under ScratchOff.Refactor. Balloon pop is described round by round in parallel
 * lists, so the number of rounds, the per-round lists and the five weight tables have to change
 * together. Scratch-off uses arrays of variables instead, where each tier or outcome has its own
 * key and can be tuned alone.
 */
namespace CoinShover;

// Slots, scratch-off cards and balloon pop. Balloon tables are pairs of a ticket value and its weight.
public static partial class ABVariables
{
    public static readonly ABVariableBool
        SCRATCH_OFF_KEEP_PLAYING_TUTORIAL_ENABLED = new("ScratchOff.Tutorial.KeepPlaying.Step1Enabled", true),
        BALLOON_POP_ENABLED = new("ScratchOff.Refactor.Enabled", false);
    /// <summary>
    /// TotalRounds must not exceed the length of the per-round lists, which have five entries, or
    /// the last rounds would have no values to read.
    /// </summary>
    public static readonly ABVariableInt
        SCRATCH_OFF_COIN_DROP_COOLDOWN = new("ScratchOff.CoinDropCooldown", 80),
        SCRATCH_OFF_COIN_COLLECTION_LIMIT = new("ScratchOff.CollectionLimit", 3),
        SCRATCH_OFF_RESET_TIME_HOURS = new("ScratchOff.ResetTimeHours", 24),
        SCRATCH_OFF_UNLOCK_LEVEL = new("ScratchOff.UnlockLevel", 1),
        SCRATCH_OFF_DOUBLE_POINTS_COSTS = new("ScratchOff.DoublePointsCost", 6, min: 1),
        BALLOON_POP_ROUND_PAYOUT = new("ScratchOff.Refactor.BalloonPop_Payout", 10),
        BALLOON_POP_DEFAULT_BALLOON_NUMBER = new("ScratchOff.Refactor.DefaultBalloonNumber", 9),
        BALLOON_POP_TOTAL_ROUNDS = new("ScratchOff.Refactor.TotalRounds", 5);
    public static readonly ABVariableFloat
        BALLOON_POP_LOSING_MULTIPLIER = new("ScratchOff.Refactor.LosingMultiplier", 2);
    public static readonly ABVariableString
        SCRATCH_OFF_KEEP_PLAYING_TUTORIAL_TEXT = new(
            "ScratchOff.Tutorial.KeepPlaying.Text",
            "Keep playing to upgrade your chest: more rewards, and a better chance of rare prizes!");
    /// <summary>
    /// In the first three lists, index 0 belongs to round 1. Each weight table holds nine pairs, so
    /// even indexes are ticket values and odd ones weights. Round 1's weights total 613, giving
    /// value 2 a chance of 100/613, about 16%, and an average of about 5.3 per balloon, so roughly
    /// four balloons reach the required 20. Later tables fall off faster: in round 5, the value 250
    /// has 7/332, about 2%.
    /// </summary>
    public static readonly ABVariableArrayInt
        BALLOON_POP_ROUND_REWARD_COINS = new("ScratchOff.Refactor.RoundRewardCoins", [50, 60, 70, 80, 100]),
        BALLOON_POP_ROUND_SCORE_REQUIREMENT = new("ScratchOff.Refactor.RoundScoreRequirement", [20, 40, 100, 200, 500]),
        BALLOON_POP_ROUND_DART_PREMIUM_COST = new("ScratchOff.Refactor.RoundDartPremiumCost", [5, 5, 5, 5, 5]),
        BALLOON_POP_ROUND_ONE_WEIGHT_TABLE = new(
            "ScratchOff.Refactor.RoundBalloonWeightTables.Round1",
            [2, 100, 3, 90, 4, 81, 5, 73, 6, 66, 7, 59, 8, 53, 9, 48, 10, 43]),
        BALLOON_POP_ROUND_TWO_WEIGHT_TABLE = new(
            "ScratchOff.Refactor.RoundBalloonWeightTables.Round2",
            [4, 100, 6, 87, 8, 76, 10, 66, 12, 57, 14, 50, 16, 43, 18, 38, 20, 33]),
        BALLOON_POP_ROUND_THREE_WEIGHT_TABLE = new(
            "ScratchOff.Refactor.RoundBalloonWeightTables.Round3",
            [10, 100, 15, 83, 20, 69, 25, 57, 30, 48, 35, 40, 40, 33, 45, 27, 50, 23]),
        BALLOON_POP_ROUND_FOUR_WEIGHT_TABLE = new(
            "ScratchOff.Refactor.RoundBalloonWeightTables.Round4",
            [20, 100, 30, 78, 40, 61, 50, 48, 60, 37, 70, 29, 80, 23, 90, 18, 100, 14]),
        BALLOON_POP_ROUND_FIVE_WEIGHT_TABLE = new(
            "ScratchOff.Refactor.RoundBalloonWeightTables.Round5",
            [50, 100, 75, 71, 100, 51, 125, 36, 150, 26, 175, 19, 200, 13, 225, 9, 250, 7]);
    /// <summary>
    /// The nine standard weights total 30, so the first entry is drawn with 6/30, or 20%. The
    /// multiplier list has one entry per balloon round.
    /// </summary>
    public static readonly ABVariableArrayFloat
        SCRATCH_OFF_FIELD_VALUE_STANDARD_WEIGHTS = new("ScratchOff.StandardTableWeights", [6, 4, 3, 6, 4, 3, 2, 1, 1]),
        BALLOON_POP_ROUND_SHOVER_DOLLAR_MULTIPLIER = new("ScratchOff.Refactor.RoundSDMultiplier", [1, 1.2f, 1.4f, 1.6f, 2]);

    /// <summary>
    /// Here the index equals the tier in the key, starting from Tier0.
    /// </summary>
    public static readonly ABVariableInt[] SCRATCH_OFF_KEEP_PLAYING_COSTS =
    [
        new("ScratchOff.PlayOnCost.Tier0", 2, min: 1),
        new("ScratchOff.PlayOnCost.Tier1", 2, min: 1),
        new("ScratchOff.PlayOnCost.Tier2", 2, min: 1),
        new("ScratchOff.PlayOnCost.Tier3", 2, min: 1),
    ];

    /// <summary>
    /// Keys count from Tier1 while the array counts from 0, so index 0 is Tier1 with 75 points.
    /// Keep the requirements ascending so that a higher tier stays harder to reach.
    /// </summary>
    public static readonly ABVariableInt[] SCRATCH_OFF_CHEST_POINT_REQUIREMENTS =
    [
        new("ScratchOff.ChestRequirements.Tier1", 75, min: 1),
        new("ScratchOff.ChestRequirements.Tier2", 100, min: 1),
        new("ScratchOff.ChestRequirements.Tier3", 125, min: 1),
        new("ScratchOff.ChestRequirements.Tier4", 150, min: 1),
    ];

    /// <summary>
    /// The weights total 20, which makes Standard 50%, NearMiss 35% and Lucky 15%. A bound of 0
    /// lets one outcome be turned off, but at least one weight must stay positive for a draw to
    /// work.
    /// </summary>
    public static readonly ABVariableFloat[] SCRATCH_OFF_FIELD_VALUE_TYPE_WEIGHTS =
    [
        new("ScratchOff.OutcomeTable.Standard", 10, min: 0),
        new("ScratchOff.OutcomeTable.NearMiss", 7, min: 0),
        new("ScratchOff.OutcomeTable.Lucky", 3, min: 0),
    ];

    /// <summary>
    /// Ten scripted results of three outcomes each. The words must match the outcome names that end
    /// the keys of the weights above, because nothing checks them at compile time.
    /// </summary>
    public static readonly ABVariableArrayString[] SCRATCH_OFF_INITIAL_SCORE_VALUES =
    [
        new("ScratchOff.Tutorial.InitialResults.One", ["NearMiss", "Lucky", "NearMiss"]),
        new("ScratchOff.Tutorial.InitialResults.Two", ["Standard", "NearMiss", "Lucky"]),
        new("ScratchOff.Tutorial.InitialResults.Three", ["Lucky", "NearMiss", "Lucky"]),
        new("ScratchOff.Tutorial.InitialResults.Four", ["Standard", "Lucky", "NearMiss"]),
        new("ScratchOff.Tutorial.InitialResults.Five", ["Lucky", "Lucky", "NearMiss"]),
        new("ScratchOff.Tutorial.InitialResults.Six", ["NearMiss", "Lucky", "NearMiss"]),
        new("ScratchOff.Tutorial.InitialResults.Seven", ["Lucky", "Lucky", "NearMiss"]),
        new("ScratchOff.Tutorial.InitialResults.Eight", ["Lucky", "Lucky", "NearMiss"]),
        new("ScratchOff.Tutorial.InitialResults.Nine", ["Lucky", "Lucky", "Lucky"]),
        new("ScratchOff.Tutorial.InitialResults.Ten", ["NearMiss", "Lucky", "NearMiss"]),
    ];
}
