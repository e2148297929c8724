/*
 * Pays a bonus for each level gained and shows the next one through named values. The bonuses are
 * read afresh from the current machine, while the only position kept is m_level_bonus_counter,
 * which is worked out from the level and not saved. A level change pays the bonus at the counter
 * and then turns it, and a machine change only turns it. The permanent addition to the
 * regeneration limit has its own path: a reward raises RegenLimitBonus in memory, and Main's
 * before-save event writes it.
 */
namespace CoinShover;

/// <summary>Pays each level-up the next bonus of the machine's cycle, and publishes the one that is coming.</summary>
public sealed class LevelBonusManager : ComponentSingleton<LevelBonusManager>, INamedValueProvider
{
    private const string REGEN_LIMIT_BONUS_SAVE_KEY = "LevelBonusManager.RegenLimitBonus";

    /// <summary>The place in the cycle of the bonus that the next level-up pays.</summary>
    private int m_level_bonus_counter;
    private NamedValueString? m_sprite_name;
    private NamedValueObject? m_atlas;
    private NamedValueString? m_name;
    private NamedValueString? m_text;

    /// <summary>The new total, and the previous one.</summary>
    public static event Action<int, int>? on_regen_limit_bonus_increase_event;

    /// <summary>What level-ups have added to the regeneration limit, for good.</summary>
    public int RegenLimitBonus { get; set; }

    /// <summary>
    /// Empty while no machine is set, so that NextBonus is null and the named values are cleared.
    /// </summary>
    private static IReadOnlyList<LevelBonus> Cycle => MachineProxy.CurrentMachine?.LeanplumOrderedLevelUpBonuses ?? [];
    /// <summary>
    /// Null for an index outside the cycle, negative ones included, so a counter from another
    /// machine's longer cycle cannot throw.
    /// </summary>
    private LevelBonus? NextBonus => Cycle.ElementAtOrDefault(m_level_bonus_counter);

    public void init()
    {
        load();
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        listen(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
    }

    public void register_named_values()
    {
        m_sprite_name = NamedValueRegistry.Root.set_string("LevelBonusManager.LevelBonusSpriteName", "");
        m_atlas = NamedValueRegistry.Root.set_object("LevelBonusManager.LevelBonusAtlas", null);
        m_name = NamedValueRegistry.Root.set_string("LevelBonusManager.LevelBonusName", "");
        m_text = NamedValueRegistry.Root.set_string("LevelBonusManager.LevelBonusText", "");
    }

    public void load() => RegenLimitBonus = SaveSystemHelper.get_int(REGEN_LIMIT_BONUS_SAVE_KEY, 0);

    public void save() => SaveSystemHelper.set_int(REGEN_LIMIT_BONUS_SAVE_KEY, RegenLimitBonus);

    public void increment_regen_limit_bonus(int amount)
    {
        // The total can only grow here: zero and negative amounts neither change it nor raise the
        // event. Adding 5 to 10 raises (15, 10).
        if (amount < 1)
            return;

        RegenLimitBonus += amount;
        on_regen_limit_bonus_increase_event?.Invoke(RegenLimitBonus, RegenLimitBonus - amount);
    }

    /// <returns>The bonus, when it was given.</returns>
    public LevelBonus? activate_level_bonus(bool give_unconditionally) =>
        NextBonus is { } bonus && bonus.give_bonus(give_unconditionally) ? bonus : null;

    /// <summary>Turns the cycle to the bonus that leaving this level pays.</summary>
    public void cycle_level_bonus(int level)
    {
        // Levels count from 1 and the index from 0. With three bonuses, level 1 selects index 0,
        // level 3 index 2 and level 4 index 0 again. The check on the count avoids a modulo by
        // zero.
        m_level_bonus_counter = Cycle.Count > 0 ? (level - 1) % Cycle.Count : 0;
        var bonus = NextBonus;
        m_sprite_name.set_value(bonus?.SpriteName ?? "");
        m_atlas.set_value(bonus?.Atlas.live()?.SceneObject);
        m_name.set_value(bonus?.RewardName ?? "");
        m_text.set_value(bonus?.RewardText ?? "");
    }

    /// <summary>
    /// The new machine may have a different cycle, so the counter is worked out again from the
    /// level. Nothing is paid.
    /// </summary>
    public void on_post_machine_set_listener(Machine? machine, string load_source) =>
        cycle_level_bonus(Progression.Instance.CurrentLevel);

    public void on_level_change_listener(int current_level, int previous_level)
    {
        List<LevelBonus> given = [];
        // A jump from 3 to 5 pays for levels 4 and 5. Min ensures one pass even when the new level
        // is not above the old one.
        var first_level = Math.Min(previous_level + 1, current_level);
        for (var level = first_level; level <= current_level; level++)
        {
            // Paid before the cycle turns, because the counter still points at the bonus for
            // leaving the level below. Only the first level of a jump is paid unconditionally; for
            // the rest give_bonus may refuse, and those are left out of the tracked list.
            if (activate_level_bonus(give_unconditionally: level == first_level) is { } bonus)
                given.Add(bonus);
            cycle_level_bonus(level);
        }

        MetricsManagerBase.track_level_up(current_level, given);
    }

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }
}
