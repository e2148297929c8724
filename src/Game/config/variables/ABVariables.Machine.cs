/*
 * Configures the three machines, RovIdide, ChipShover and Jackpot, from their opening layouts to
 * their spawn tables and level rewards. Much of the data is packed into comma-separated strings or
 * flat arrays whose meaning depends on position, so one lost entry shifts everything after it.
 * Per-machine variables end their key with the machine's name, which is how the format constants
 * of this class reach them. The shared default tables are constants or computed properties, so the
 * field initializers can use them regardless of the order of declaration.
 */
namespace CoinShover;

// The machines: first layouts, pusher speed, special coins and level rewards.
public static partial class ABVariables
{
    /// <summary>
    /// A single prize name without coordinates, unlike the layout scripts; it serves as the default
    /// of FTUE_PRIZE_SCRIPT.
    /// </summary>
    public const string FTUE_PRIZE_SCRIPT_DEFAULT = "Watch.Red";

    /// <summary>Triples of a coin group and its x and z on the field.</summary>
    public const string FTUE_SPECIAL_COIN_SCRIPT_DEFAULT =
        "Teal,0.00,-1.9,Red,-0.25,-1.00,Silver,0.00,0.00,Blue,-0.85,-1.00,Silver,0.00,-1.00,Blue,0.25,-1.00,Dollar,"
        + "0.00,0.30,Silver,-0.25,-0.50,Red,0.25,-1.90,Blue,0.00,-1.00,Silver,0.25,-0.50,Silver,-0.75,-0.25,Blue,"
        + "0.50,-0.29,Teal,-0.65,-0.29,Dollar,0.65,0.00,Red,0.75,-0.20,Silver,-0.75,-1.50,Silver,0.65,-1.75,Silver,"
        + "0.25,-0.29,Silver,-0.50,-0.50";

    // Pairs of a special coin and its weight.
    const string
        ROVIDIDE_SPAWN_TABLE = "Silver,650,SilverBurst,10,Blue,30,Wall,20,Red,40,Dollar,20,Gift,30,XP,200,InstantBoostFrost,10",
        CHIPSHOVER_SPAWN_TABLE = "ChipStack,500,Slots,50,Gambler,50,Wall,50,Red,50,Dollar,50,Gift,50,XP,150,InstantBoostFrost,10",
        JACKPOT_SPAWN_TABLE = "ChipStack,650,Slots,10,Blue,30,Wall,20,Red,40,Dollar,20,Gift,30,XP,200,InstantBoostFrost,10";

    public static readonly ABVariableInt
        CHIP_SHOVER_UNLOCK_LEVEL = new("ChipShover.UnlockLevel", 60);

    /// <summary>
    /// The switches are separate from the scripts: by default the special coin script is off
    /// although its text is filled in, while the prize script is on.
    /// </summary>
    public static readonly ABVariableBool
        FTUE_SPECIAL_COIN_SCRIPT_ENABLED = new("FTUESpawnSystem.SpecialCoinScriptEnabled", false),
        FTUE_PRIZE_SCRIPT_ENABLED = new("FTUESpawnSystem.PrizeScriptEnabled", true);
    /// <summary>
    /// A layout is a run of triples: a dotted piece name and two coordinates. Split on commas only,
    /// since dots occur in both names and numbers, and parse the numbers with the invariant
    /// culture. RovIdide and Jackpot place four pieces at identical positions and differ only in
    /// the second and third piece; ChipShover places six. When a string is broken over two source
    /// lines, the first part must keep its trailing comma.
    /// </summary>
    public static readonly ABVariableString
        FTUE_STARTING_LAYOUT_SCRIPT_ROVIDIDE = new(
            "FTUESpawnSystem.StartingLayoutScript.RovIdide",
            "Rizi.Red,-0.46,-1.29,Prize.Bear.Pink,0.23,-1.42,Rizi.Silver,-0.15,-1.76,Rizi.Blue,0.28,-0.56"),
        FTUE_STARTING_LAYOUT_SCRIPT_CHIPSHOVER = new(
            "FTUESpawnSystem.StartingLayoutScript.ChipShover",
            "Rizi.Gambler,-0.17,-1.76,Rizi.Gift,-0.35,-1.14,Rizi.Slots,0.43,-0.49,Rizi.Silver.4,-0.13,-0.16,"
            + "Prize.FancyBear.Pink,0.14,-1.40,Rizi.Dollar.ShoverDollar,0.42,-1.77"),
        FTUE_STARTING_LAYOUT_SCRIPT_JACKPOT = new(
            "FTUESpawnSystem.StartingLayoutScript.Jackpot",
            "Rizi.Red,-0.46,-1.29,Prize.Watch.White,0.23,-1.42,Rizi.ChipStack.2,-0.15,-1.76,Rizi.Blue,0.28,-0.56"),
        FTUE_SPECIAL_COIN_SCRIPT = new("FTUESpawnSystem.SpecialCoinScript", FTUE_SPECIAL_COIN_SCRIPT_DEFAULT),
        FTUE_PRIZE_SCRIPT = new("FTUESpawnSystem.PrizeScript", FTUE_PRIZE_SCRIPT_DEFAULT);

    public static readonly ABVariableInt
        TAP_HERE_INDICATOR_IDLE_TIME = new("Gameplay.TapHereTutorial", 10);
    /// <summary>
    /// Pairs of an unlock level and its speed multiplier, flattened into one list, which is why the
    /// levels are floats too. If the highest level reached counts, a player at level 7 uses the
    /// pair 5, 1.35. Keep the count even and the levels ascending.
    /// </summary>
    public static readonly ABVariableArrayFloat
        PUSHER_SPEED_MULTIPLIER_LEVELS =
            new("Gameplay.PusherSpeedMultiplierUnlockLevel", [1, 1.05f, 5, 1.35f, 10, 1.65f, 15, 2.05f]);

    /// <summary>
    /// One switch for the feature and five for its tutorials, each with its own key, so turning on
    /// the first does not change the value of the others.
    /// </summary>
    public static readonly ABVariableBool
        COIN_BANK_BALANCE_ENABLED = new("GameBalance.CoinBankBalance.Enabled", false),
        COIN_BANK_BALANCE_NEW_USER_ACTIVATE_REGEN_TUTORIAL =
            new("GameBalance.CoinBankBalance.Tutorial.NewUserActivateRegen", false),
        COIN_BANK_BALANCE_NEW_USER_CONTEXTUAL_SHOP_TUTORIAL =
            new("GameBalance.CoinBankBalance.Tutorial.NewUserContextualShop", false),
        COIN_BANK_BALANCE_ALL_USER_REGEN_LIMIT_REACHED_TUTORIAL =
            new("GameBalance.CoinBankBalance.Tutorial.AllUserRegenLimitReached", false),
        COIN_BANK_BALANCE_ALL_USER_REGEN_REACTIVATED_TUTORIAL =
            new("GameBalance.CoinBankBalance.Tutorial.AllUserRegenReactivated", false),
        COIN_BANK_BALANCE_UPDATING_USER_REGEN_BALANCE_TUTORIAL =
            new("GameBalance.CoinBankBalance.Tutorial.UpdatingUserRegenBalance", false);
    public static readonly ABVariableInt
        COIN_BANK_TUTORIAL_DROP_AMOUNT = new("GameBalance.CoinBankBalance.TutorialCoinDropRequirement", 10),
        COIN_BANK_TUTORIAL_SPECIAL_PACK_COIN_AMOUNT = new("GameBalance.CoinBankBalance.TutorialSpecialPackAmount", 25),
        COIN_BANK_BALANCE_COIN_DROP_LOGIC = new("GameBalance.CoinBankBalance.CoinDropLogic", 2);

    /// <summary>
    /// Integers, so these select a reward table rather than hold one; the chip machine has its own
    /// selection and can differ from the others.
    /// </summary>
    public static readonly ABVariableInt
        GAME_BALANCE_COIN_REWARDS_TABLE = new("GameBalance.CoinRewards.CoinAsRewardTable", 0),
        GAME_BALANCE_COIN_REWARDS_TABLE_CHIP_SHOVER = new("GameBalance.ChipShover.CoinAsRewardTable", 0);

    /// <summary>
    /// The constant for the high spawn is spelled RRETURN_TO_PLAYERHIGHSPAWN, so a text search for
    /// its siblings' pattern misses it. Its key does follow the common pattern.
    /// </summary>
    public static readonly ABVariableInt
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_LOWSPAWN_POINTSREQUIRED =
            new("GameBalance.ReturnToPlayer.LowSpawn.PointsRequired", 50),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RRETURN_TO_PLAYERHIGHSPAWN_POINTSREQUIRED =
            new("GameBalance.ReturnToPlayer.HighSpawn.PointsRequired", 50),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_NORMALSPAWN_POINTSREQUIRED =
            new("GameBalance.ReturnToPlayer.NormalSpawn.PointsRequired", 50);
    /// <summary>
    /// Two thresholds are enough for three spawn modes: low at -1000 and high at 1000 leave the
    /// band between them to the normal mode. Keep low below high, or that band disappears.
    /// </summary>
    public static readonly ABVariableFloat
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_LOWSPAWN_THRESHOLD =
            new("GameBalance.ReturnToPlayer.LowSpawn.ReturnToPlayerThreshold", -1000),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_HIGHSPAWN_THRESHOLD =
            new("GameBalance.ReturnToPlayer.HighSpawn.ReturnToPlayerThreshold", 1000);
    /// <summary>
    /// The three modes share one default table per machine, so by default the mode does not change
    /// the odds; they differ only once a key gets its own value. Weights are relative: RovIdide's
    /// total 1010, which gives Silver 650/1010, about 64%, and ChipShover's total 960, which gives
    /// ChipStack 500/960, about 52%.
    /// </summary>
    public static readonly ABVariableString
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_LOWSPAWN_SPAWNTABLE_ROVIDIDE =
            new("GameBalance.ReturnToPlayer.LowSpawn.SpawnTable.RovIdide", ROVIDIDE_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_LOWSPAWN_SPAWNTABLE_CHIPSHOVER =
            new("GameBalance.ReturnToPlayer.LowSpawn.SpawnTable.ChipShover", CHIPSHOVER_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_LOWSPAWN_SPAWNTABLE_JACKPOT =
            new("GameBalance.ReturnToPlayer.LowSpawn.SpawnTable.Jackpot", JACKPOT_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_HIGHSPAWN_SPAWNTABLE_ROVIDIDE =
            new("GameBalance.ReturnToPlayer.HighSpawn.SpawnTable.RovIdide", ROVIDIDE_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_HIGHSPAWN_SPAWNTABLE_CHIPSHOVER =
            new("GameBalance.ReturnToPlayer.HighSpawn.SpawnTable.ChipShover", CHIPSHOVER_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_HIGHSPAWN_SPAWNTABLE_JACKPOT =
            new("GameBalance.ReturnToPlayer.HighSpawn.SpawnTable.Jackpot", JACKPOT_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_NORMALSPAWN_SPAWNTABLE_ROVIDIDE =
            new("GameBalance.ReturnToPlayer.NormalSpawn.SpawnTable.RovIdide", ROVIDIDE_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_NORMALSPAWN_SPAWNTABLE_CHIPSHOVER =
            new("GameBalance.ReturnToPlayer.NormalSpawn.SpawnTable.ChipShover", CHIPSHOVER_SPAWN_TABLE),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_NORMALSPAWN_SPAWNTABLE_JACKPOT =
            new("GameBalance.ReturnToPlayer.NormalSpawn.SpawnTable.Jackpot", JACKPOT_SPAWN_TABLE);
    /// <summary>
    /// The steps grow by one each time, 11, 12, 13 up to 16, so entry n equals n × (n + 21) / 2;
    /// entry 6 is 6 × 27 / 2 = 81. Entry 4 is exactly 50, the default for PointsRequired. Larger
    /// groups pay more than their share: entry 6 gives 81, twice entry 3 only 72.
    /// </summary>
    public static readonly ABVariableArrayInt
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_LOWSPAWN_COLLECTPOINTS =
            new("GameBalance.ReturnToPlayer.LowSpawn.CollectPoints", [0, 11, 23, 36, 50, 65, 81]),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_HIGHSPAWN_COLLECTPOINTS =
            new("GameBalance.ReturnToPlayer.HighSpawn.CollectPoints", [0, 11, 23, 36, 50, 65, 81]),
        GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_NORMALSPAWN_COLLECTPOINTS =
            new("GameBalance.ReturnToPlayer.NormalSpawn.CollectPoints", [0, 11, 23, 36, 50, 65, 81]);

    /// <summary>
    /// The defaults come from properties declared further down, which works because a property body
    /// runs when it is read. A static field in that place would still be null here, since static
    /// fields are initialized in textual order.
    /// </summary>
    public static readonly ABVariableArrayString
        GAME_BALANCE_LEVEL_REWARDS_ROVIDIDE = new("GameBalance.LevelRewards.RovIdide", LevelRewards),
        GAME_BALANCE_LEVEL_REWARDS_CHIPSHOVER = new("GameBalance.LevelRewards.ChipShover", ChipShoverLevelRewards),
        GAME_BALANCE_LEVEL_REWARDS_JACKPOT = new("GameBalance.LevelRewards.Jackpot", LevelRewards);

    /// <summary>
    /// Builds a new array on every read, so RovIdide and Jackpot start with equal contents but do
    /// not share an array. The regeneration limit rises once per ten rewards here, against once per
    /// twelve on the chip machine.
    /// </summary>
    static string[] LevelRewards =>
    [
        "CoinWall", "GiantCoin", "SilverBurst", "CoinWall", "GiftCoin",
        "GiantCoin", "SilverBurst", "CoinWall", "GiantCoin", "RegenLimitIncrease",
    ];

    /// <summary>The chip machine's cycle also hands out plays of its prize drum and its slot machine.</summary>
    static string[] ChipShoverLevelRewards =>
    [
        "CoinWall", "ChanceChip", "GiantCoin", "SlotChip", "SilverBurst", "CoinWall", "GiftCoin",
        "ChanceChip", "GiantCoin", "SlotChip", "SilverBurst", "RegenLimitIncrease",
    ];
}
