/*
 * Holds the game's bonuses and wires how their levels turn into values. The properties create each
 * bonus under its identifier, the constructor joins pairs of them into combined bonuses, and
 * set_up_bonuses later hands out the tables. Data then flows from a level: setting it picks an
 * entry from the bonus's table and raises the level event, which passes the same level to the
 * bonuses that follow it. The combined bonuses at the end of the chain read from parts that each
 * have their own table, so no table is given to them.
 */
namespace CoinShover;

// A bonus's identifier, by which prize lines and rewards name it, is its property's name in all but two cases.
public sealed partial class BonusSystem
{
    /// <summary>
    /// The combined bonuses are built here because a property initializer can't refer to another
    /// instance property. Initializers run before the constructor's body, so the parts passed in
    /// already exist. They have no table yet and still hold the value zero; set_up_bonuses supplies
    /// the tables.
    /// </summary>
    public BonusSystem()
    {
        CoinRegenRateOnlineSeconds = new(nameof(CoinRegenRateOnlineSeconds), OnlineCoinRegenRateOne, OnlineCoinRegenRateTwo);
        CoinRegenRateOfflineSeconds = new(nameof(CoinRegenRateOfflineSeconds), OfflineCoinRegenRateOne, OfflineCoinRegenRateTwo);
        CoinRegenLimit = new(nameof(CoinRegenLimit), CoinRegenLimitOne, CoinRegenLimitTwo);
        XpBonus = new(nameof(XpBonus), XpBonusOne, XpBonusTwo);
    }

    /// <summary>
    /// The identifier comes from nameof, so renaming a property also renames the bonus for the
    /// prize lines and rewards that refer to it. The type argument must match the element type of
    /// the bonus's table, as LookupTable is a T[].
    /// </summary>
    public Bonus<int> CoinRegenRateOne { get; } = new(nameof(CoinRegenRateOne));
    public Bonus<int> CoinRegenLimitOne { get; } = new(nameof(CoinRegenLimitOne));
    public Bonus<float> BarrierDuration { get; } = new(nameof(BarrierDuration));
    public Bonus<int> SilverBurst { get; } = new(nameof(SilverBurst));
    public Bonus<int> SpecialCoinReward { get; } = new(nameof(SpecialCoinReward));
    public Bonus<int> SpecialCoinRewardRed { get; } = new(nameof(SpecialCoinRewardRed));
    public Bonus<int> SpecialCoinRewardBlue { get; } = new(nameof(SpecialCoinRewardBlue));
    public Bonus<int> SpecialCoinRewardLightBlue { get; } = new(nameof(SpecialCoinRewardLightBlue));
    public Bonus<int> SpecialCoinRewardSilver { get; } = new(nameof(SpecialCoinRewardSilver));
    public Bonus<int> SpecialCoinRewardSilverBurst { get; } = new(nameof(SpecialCoinRewardSilverBurst));
    public Bonus<int> SpecialCoinRewardGiant { get; } = new(nameof(SpecialCoinRewardGiant));
    public Bonus<int> SpecialCoinRewardXp { get; } = new(nameof(SpecialCoinRewardXp));
    public Bonus<int> SpecialCoinRewardGameCenter { get; } = new(nameof(SpecialCoinRewardGameCenter));
    public Bonus<int> SpecialDropFrequencyModifier { get; } = new(nameof(SpecialDropFrequencyModifier));
    public Bonus<float> SaveFromGutter { get; } = new(nameof(SaveFromGutter));
    public RubberbandedBonus SavePrizeFromGutter { get; } = new(nameof(SavePrizeFromGutter));
    public Bonus<int> CoinShower { get; } = new(nameof(CoinShower));
    public Bonus<int> XpBonusOne { get; } = new(nameof(XpBonusOne));
    public Bonus<int> GiantCoinReward { get; } = new(nameof(GiantCoinReward));
    public Bonus<float> GiantCoinRewardPrizeSpawnDistanceMultiplier { get; } =
        new(nameof(GiantCoinRewardPrizeSpawnDistanceMultiplier));
    public RubberbandedBonus GiantCoinRewardChanceToSpawnPrize { get; } = new(nameof(GiantCoinRewardChanceToSpawnPrize));
    public Bonus<int> GiantCoinRewardBonusSpecialCoins { get; } = new(nameof(GiantCoinRewardBonusSpecialCoins));
    public Bonus<float> ChanceToChangeBasicToSilverOnLanding { get; } = new(nameof(ChanceToChangeBasicToSilverOnLanding));
    public Bonus<int> ExtraCoinsAfterGiantBonus { get; } = new(nameof(ExtraCoinsAfterGiantBonus));
    public Bonus<int> XpBonusTwo { get; } = new(nameof(XpBonusTwo));
    public Bonus<int> CoinRegenLimitTwo { get; } = new(nameof(CoinRegenLimitTwo));
    public Bonus<int> CoinRegenRateTwo { get; } = new(nameof(CoinRegenRateTwo));
    public Bonus<float> SlotsWinRate { get; } = new(nameof(SlotsWinRate));
    /// <summary>
    /// The identifier is written out because it differs from the property's name. With nameof it
    /// would become "SlotsRewardAmounts", and data that names "SlotsRewards" would no longer match.
    /// </summary>
    public Bonus<int> SlotsRewardAmounts { get; } = new("SlotsRewards");
    public Bonus<int> ChanceChipReward { get; } = new(nameof(ChanceChipReward));
    public Bonus<int> ChipStackSize { get; } = new(nameof(ChipStackSize));
    public Bonus<float> ChanceToChangeBasicToChipStackOnLanding { get; } = new(nameof(ChanceToChangeBasicToChipStackOnLanding));
    /// <summary>
    /// Each combined bonus draws on a "One" and a "Two" part whose levels rise independently. For
    /// the limit and XP those parts have save keys of their own; for the two regeneration rates
    /// they follow CoinRegenRateOne and CoinRegenRateTwo, so one saved level moves both the online
    /// and the offline rate.
    /// </summary>
    public CombinedBonusInt CoinRegenRateOnlineSeconds { get; }
    public CombinedBonusInt CoinRegenRateOfflineSeconds { get; }
    public CombinedBonusInt CoinRegenLimit { get; }
    public CombinedBonusInt XpBonus { get; }
    public Bonus<float> JackpotSlotsWinChance { get; } = new(nameof(JackpotSlotsWinChance));
    /// <summary>
    /// The second identifier that is not the property's name: it is singular, while the property is
    /// plural.
    /// </summary>
    public Bonus<int> JackpotLetterSpawnRates { get; } = new("JackpotLetterSpawnRate");
    public Bonus<int> RareKeySpawnChance { get; } = new(nameof(RareKeySpawnChance));
    public Bonus<int> SuperRareKeySpawnChance { get; } = new(nameof(SuperRareKeySpawnChance));
    public Bonus<int> RareKeyChestChance { get; } = new(nameof(RareKeyChestChance));
    public Bonus<int> SuperRareKeyChestChance { get; } = new(nameof(SuperRareKeyChestChance));
    public Bonus<int> RarePrizeChestChance { get; } = new(nameof(RarePrizeChestChance));
    public Bonus<int> SuperRarePrizeChestChance { get; } = new(nameof(SuperRarePrizeChestChance));
    public Bonus<int> RareBoostChestChance { get; } = new(nameof(RareBoostChestChance));
    public Bonus<int> SuperRareBoostChestChance { get; } = new(nameof(SuperRareBoostChestChance));
    public Bonus<float> ScratchOffRareChance { get; } = new(nameof(ScratchOffRareChance));
    public Bonus<float> FullMoonRareChance { get; } = new(nameof(FullMoonRareChance));
    public Bonus<int> PuzzleSpawnRateModifier { get; } = new(nameof(PuzzleSpawnRateModifier));
    public Bonus<int> PremiumCoinSpawnModifier { get; } = new(nameof(PremiumCoinSpawnModifier));
    public Bonus<int> OnlineCoinRegenRateOne { get; } = new(nameof(OnlineCoinRegenRateOne));
    public Bonus<int> OfflineCoinRegenRateOne { get; } = new(nameof(OfflineCoinRegenRateOne));
    public Bonus<int> OnlineCoinRegenRateTwo { get; } = new(nameof(OnlineCoinRegenRateTwo));
    public Bonus<int> OfflineCoinRegenRateTwo { get; } = new(nameof(OfflineCoinRegenRateTwo));

    /// <summary>Gives each bonus its table, and either a save key or the master whose level it follows.</summary>
    private void set_up_bonuses()
    {
        // No table is passed, so this bonus only carries a level. Setting it leaves Value alone
        // and raises the level event for any level, which is how the online and offline rates
        // linked below get theirs.
        saved(CoinRegenRateOne, COIN_REGEN_RATE_ONE_SAVE_KEY);
        // The variable's Value is read as this call is made, so set-up has to run once the
        // variable holds the table that is meant to apply.
        saved(CoinRegenLimitOne, COIN_REGEN_LIMIT_ONE_SAVE_KEY, ABVariables.BONUS_COIN_REGEN_LIMIT_ONE.Value);
        saved(BarrierDuration, BARRIER_DURATION_SAVE_KEY, BONUS_BARRIER_DURATION);
        // The edition's own table wins, and the constant serves only when that is null. An empty
        // table would not fall back: each level would lie outside it and Value would stay at zero.
        saved(SilverBurst, SILVER_BURST_SAVE_KEY,
            Edition.Current.BurstCoinsToSpawn ?? SILVER_BURST_COINS_TO_SPAWN);
        saved(SpecialCoinReward, SPECIAL_COIN_REWARD_SAVE_KEY);
        saved(SpecialDropFrequencyModifier, DROP_FREQUENCY_SAVE_KEY, BONUS_SPECIAL_DROP_FREQUENCY_MODIFIER);
        saved(SaveFromGutter, SAVE_COIN_FROM_GUTTER_SAVE_KEY);
        saved(CoinShower, COIN_SHOWER_SAVE_KEY, BONUS_COIN_SHOWER_AMOUNT);
        saved(XpBonusOne, XP_ONE_SAVE_KEY, XP_BONUS_FOR_PRIZES_AND_SP_COINS_ONE);
        saved(GiantCoinReward, GIANT_COIN_REWARD_SAVE_KEY);
        // The save key is a constant, unrelated to the identifier. The property can be renamed
        // without losing stored levels, but changing the constant would orphan them.
        saved(ChanceToChangeBasicToSilverOnLanding, SILVER_COIN_COLLECTION_SAVE_KEY, CHANCE_TO_CHANGE_BASIC_TO_SILVER_ON_LANDING);
        saved(ExtraCoinsAfterGiantBonus, EXTRA_COINS_AFTER_GIANT_SAVE_KEY, EXTRA_COINS_AFTER_GIANT);
        saved(XpBonusTwo, XP_TWO_SAVE_KEY, XP_BONUS_FOR_PRIZES_AND_SP_COINS_TWO);
        saved(CoinRegenLimitTwo, COIN_REGEN_LIMIT_TWO_SAVE_KEY, ABVariables.BONUS_COIN_REGEN_LIMIT_TWO.Value);
        saved(CoinRegenRateTwo, COIN_REGEN_RATE_TWO_SAVE_KEY);
        saved(SlotsWinRate, SLOTS_WIN_CHANCE_SAVE_KEY, SLOT_MACHINE_WIN_CHANCE_INCREASE);
        saved(SlotsRewardAmounts, SLOTS_REWARD_SAVE_KEY, SLOT_MACHINE_AVAILABLE_REWARDS);
        saved(ChanceChipReward, CHANCE_CHIP_REWARD_SAVE_KEY);
        saved(ChipStackSize, CHIP_STACK_SIZE_SAVE_KEY, CHIP_STACK_SIZE);
        saved(ChanceToChangeBasicToChipStackOnLanding, CHIP_STACK_SPAWNING_SAVE_KEY,
            CHANCE_TO_CHANGE_BASIC_TO_CHIP_STACK_ON_LANDING);
        saved(JackpotSlotsWinChance, JACKPOT_SLOTS_WIN_CHANCE_SAVE_KEY, SLOT_MACHINE_DESIRED_WIN_PERCENTAGES);
        saved(JackpotLetterSpawnRates, JACKPOT_LETTER_SPAWN_RATE_SAVE_KEY, JACKPOT_LETTER_SPAWN_RATES);
        saved(RareKeySpawnChance, RARE_KEY_SPAWN_CHANCE_SAVE_KEY, INCREASE_RARE_KEY_SPAWN_WEIGHT_MODIFIER);
        saved(RareKeyChestChance, RARE_KEY_CHEST_CHANCE_SAVE_KEY, INCREASE_RARE_KEY_WEIGHT_FROM_KEY_CHEST_MODIFIER);
        saved(RarePrizeChestChance, RARE_PRIZE_CHEST_CHANCE_SAVE_KEY, INCREASE_RARE_PRIZE_WEIGHT_FROM_PRIZE_CHEST_MODIFIER);
        saved(RareBoostChestChance, RARE_BOOST_CHEST_CHANCE_SAVE_KEY, INCREASE_RARE_BOOST_WEIGHT_FROM_BOOST_CHEST_MODIFIER);
        saved(ScratchOffRareChance, SCRATCH_OFF_RARE_CHANCE_SAVE_KEY, SCRATCH_OFF_BONUS_RARE_CHANCE_WEIGHT_MULTIPLIERS);
        saved(FullMoonRareChance, FULL_MOON_RARE_CHANCE_SAVE_KEY, FULL_MOON_BONUS_RARE_CHANCE_MULTIPLIER);
        saved(PuzzleSpawnRateModifier, PUZZLE_SPAWN_RATE_MODIFIER_SAVE_KEY, PUZZLE_SPAWN_RATE_MODIFIER);
        saved(PremiumCoinSpawnModifier, PREMIUM_COIN_SPAWN_MODIFIER_SAVE_KEY, PREMIUM_COIN_SPAWN_MODIFIER);

        // One saved level drives eight tables. SpecialCoinReward has no table, so setting its
        // level to 2 sends 2 to each follower, which takes entry 2, the third, of its own table. A
        // follower whose table has only two entries remembers level 2 but keeps its previous
        // value. Followers need no save key, since their level comes from the master.
        following(SpecialCoinRewardRed, SpecialCoinReward, BONUS_GIANT_REWARDER_COIN_VALUE_INCREASE);
        following(SpecialCoinRewardBlue, SpecialCoinReward, BONUS_COIN_SHOWER_COIN_VALUE_INCREASE);
        following(SpecialCoinRewardLightBlue, SpecialCoinReward, BONUS_COIN_WALL_COIN_VALUE_INCREASE);
        following(SpecialCoinRewardSilver, SpecialCoinReward, BONUS_SILVER_COIN_VALUE_INCREASE);
        following(SpecialCoinRewardSilverBurst, SpecialCoinReward, BONUS_SILVER_BURST_COIN_VALUE_INCREASE);
        following(SpecialCoinRewardGiant, SpecialCoinReward, BONUS_GIANT_COIN_VALUE_INCREASE);
        following(SpecialCoinRewardXp, SpecialCoinReward, BONUS_XP_COIN_VALUE_INCREASE);
        following(SpecialCoinRewardGameCenter, SpecialCoinReward, BONUS_GIFT_COIN_VALUE_INCREASE);
        following(SavePrizeFromGutter, SaveFromGutter, BONUS_SAVE_PRIZES_FROM_GUTTER_PERCENT_CHANCE);
        following(GiantCoinRewardPrizeSpawnDistanceMultiplier, GiantCoinReward, GIANT_COIN_PRIZE_SPAWN_DISTANCE_MULTIPLIER);
        following(GiantCoinRewardChanceToSpawnPrize, GiantCoinReward, CHANCE_TO_SPAWN_PRIZE_WHEN_COLLECTING_GIANT_COIN);
        following(GiantCoinRewardBonusSpecialCoins, GiantCoinReward, GIANT_COIN_BONUS_SPECIAL_COINS);
        // Here the master has a table too, and that limits its follower. If the master's table has
        // five entries, level 5 is outside it: the setter returns before raising the event, so the
        // super-rare bonus stays at its old level even if its own table is longer. Keep the paired
        // tables equal in length.
        following(SuperRareKeySpawnChance, RareKeySpawnChance, INCREASE_SUPER_RARE_KEY_SPAWN_WEIGHT_MODIFIER);
        following(SuperRareKeyChestChance, RareKeyChestChance, INCREASE_SUPER_RARE_KEY_WEIGHT_FROM_KEY_CHEST_MODIFIER);
        following(SuperRarePrizeChestChance, RarePrizeChestChance, INCREASE_SUPER_RARE_PRIZE_WEIGHT_FROM_PRIZE_CHEST_MODIFIER);
        following(SuperRareBoostChestChance, RareBoostChestChance, INCREASE_SUPER_RARE_BOOST_WEIGHT_FROM_BOOST_CHEST_MODIFIER);

        // These four are reached through their sums only.
        link(OnlineCoinRegenRateOne, CoinRegenRateOne, BONUS_ONLINE_REGEN_RATE_SECONDS_ONE);
        link(OfflineCoinRegenRateOne, CoinRegenRateOne, BONUS_OFFLINE_REGEN_RATE_SECONDS_ONE);
        link(OnlineCoinRegenRateTwo, CoinRegenRateTwo, BONUS_ONLINE_REGEN_RATE_SECONDS_TWO);
        link(OfflineCoinRegenRateTwo, CoinRegenRateTwo, BONUS_OFFLINE_REGEN_RATE_SECONDS_TWO);
        // The combined bonuses have neither a table nor a save key, so they pass through none of
        // the calls above and are added to the list directly. AddRange does not check for
        // duplicates, so a second run of this method would list them twice.
        m_bonuses.AddRange([CoinRegenRateOnlineSeconds, CoinRegenRateOfflineSeconds, CoinRegenLimit, XpBonus]);
    }
}
