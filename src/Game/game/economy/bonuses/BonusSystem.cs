namespace CoinShover;

/// <summary>Owns every bonus: prize collections raise their levels, and features all over the game read their values.</summary>
public sealed partial class BonusSystem : ComponentSingleton<BonusSystem>
{
    /// <summary>The bonuses that can be looked up by identifier.</summary>
    private readonly List<IBonus> m_bonuses = [];
    private readonly List<(ILevelledBonus Bonus, string SaveKey)> m_saved_bonuses = [];

    /// <summary>The identifier and the level that were asked for.</summary>
    public static event Action<string, int>? on_bonus_level_changed_event;

    /// <summary>How many kinds of bonus have reached level 1, of those that prize collection counts.</summary>
    public int NumBonusesUnlocked => new IBonus[]
    {
        CoinRegenRateOne, BarrierDuration, SpecialCoinReward, SpecialDropFrequencyModifier, SaveFromGutter, CoinRegenLimitOne,
        CoinShower, PuzzleSpawnRateModifier, PremiumCoinSpawnModifier, RareKeySpawnChance, RareKeyChestChance,
        RarePrizeChestChance, RareBoostChestChance, ScratchOffRareChance,
    }.Count(bonus => bonus.Level >= 1);

    public void init()
    {
        set_up_bonuses();
        listen(() => Collection.on_apply_collection_bonus_event += set_bonus_level,
            () => Collection.on_apply_collection_bonus_event -= set_bonus_level);
        load_all_bonus_levels();

        // Subscribed before the main object's own saves, so that the levels are in the state when it is written.
        listen(() => SessionManager.OnApplicationPauseEvent += on_pause_listener,
            () => SessionManager.OnApplicationPauseEvent -= on_pause_listener);
        listen(() => SessionManager.OnApplicationQuitEvent += save_all_bonus_levels,
            () => SessionManager.OnApplicationQuitEvent -= save_all_bonus_levels);
    }

    /// <summary>
    /// Applies a level, higher or lower. One past the tables' end, an unknown identifier or a sum's is ignored.
    /// </summary>
    public void set_bonus_level(string bonus_identifier, int level)
    {
        if (level >= NUM_BONUS_VALUES || get_bonus(bonus_identifier) is not ILevelledBonus bonus)
            return;

        bonus.Level = level;
        on_bonus_level_changed_event?.Invoke(bonus_identifier, level);
    }

    public IBonus? get_bonus(string? bonus_identifier) => m_bonuses.Find(bonus => bonus.Name == bonus_identifier);

    public float? get_bonus_value(string? bonus_identifier) => get_bonus(bonus_identifier)?.Amount;

    public int get_bonus_level(string? bonus_identifier) => get_bonus(bonus_identifier)?.Level ?? 0;

    public Type? get_bonus_type(string? bonus_identifier) => get_bonus(bonus_identifier)?.Type;

    public void load_all_bonus_levels()
    {
        foreach (var (bonus, key) in m_saved_bonuses)
            bonus.Level = SaveSystemHelper.get_int(key, 0);
    }

    public void save_all_bonus_levels()
    {
        foreach (var (bonus, key) in m_saved_bonuses)
            SaveSystemHelper.set_int(key, bonus.Level);
    }

    protected override void on_create() => Instance = this;

    private void on_pause_listener(bool will_start_new_session) => save_all_bonus_levels();

    private static void link<T>(Bonus<T> dependent, IBonus master, T[] table)
        where T : struct, INumber<T>
    {
        dependent.LookupTable = table;
        master.on_level_changed_event += dependent.on_level_changed_listener;
    }

    private void saved<T>(Bonus<T> bonus, string save_key, T[]? table = null)
        where T : struct, INumber<T>
    {
        bonus.LookupTable = table;
        m_saved_bonuses.Add((bonus, save_key));
        m_bonuses.Add(bonus);
    }

    private void following<T>(Bonus<T> dependent, IBonus master, T[] table)
        where T : struct, INumber<T>
    {
        link(dependent, master, table);
        m_bonuses.Add(dependent);
    }
}
