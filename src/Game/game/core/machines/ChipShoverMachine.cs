/*
 * Runs a coin machine in which requests for silver coins are answered with chip stacks, both when
 * a template is asked for by group and when a coin is asked for by id. The pool of stacks to draw
 * from is filled in init and refilled when the level of the ChipStackSize bonus changes, until
 * shutdown ends the subscription. Two curves over the completed collection tiers, each behind its
 * own switch, set the box-collider chance and feed the pit colliders. On arrival at the main
 * screen, the machine welcomes the player back, leaves the turn to a waiting resume, or resumes a
 * mini game, in that order.
 */
namespace CoinShover;

/// <summary>The casino machine, unlocked by level. It plays with stacks of chips in place of silver coins.</summary>
public sealed class ChipShoverMachine : Machine
{
    public const string SLOT_GAME_NAME = "SlotMachine";
    public const string CHANCE_CHIP_GAME_NAME = "ChanceChip";

    /// <summary>The id that older saves know this machine by.</summary>
    public const string LEGACY_IDENTIFIER = "Casino";

    internal const string CAN_CHANGE_MACHINES = "MachineUnlockEvents.CanChangeMachines";

    private const string CHIP_STACK_GROUP_ID = "ChipStack";

    // The box-collider chance, in percent, as a curve over the collection tiers completed; for boards below the cutoff.
    [EditorField] internal bool m_chip_shover_box_collider_enabled;
    [EditorField] internal float m_chip_shover_box_collider_coin_count_cutoff = 50f;
    [EditorField] internal float m_chip_shover_box_collider_sigmoid_slope = 0.1f;
    [EditorField] internal float m_chip_shover_box_collider_sigmoid_x_offset = 1f;
    [EditorField] internal float m_chip_shover_box_collider_sigmoid_y_min = 10f;
    [EditorField] internal float m_chip_shover_box_collider_sigmoid_y_range = 50f;

    // The x position of the pit colliders, as a curve over the collection tiers completed.
    [EditorField] internal bool m_chip_shover_pit_collider_enabled;
    [EditorField] internal float m_chip_shover_pit_collider_sigmoid_slope = 0.125f;
    [EditorField] internal float m_chip_shover_pit_collider_sigmoid_x_offset = 0.1f;
    [EditorField] internal float m_chip_shover_pit_collider_sigmoid_y_min = 2.45f;
    [EditorField] internal float m_chip_shover_pit_collider_sigmoid_y_range = 0.775f;

    [EditorField] internal TutorialPrompt m_chip_shover_tutorial = new();

    /// <summary>
    /// Empty until init fills it, and afterwards replaced whole rather than edited in place.
    /// </summary>
    private List<Rizi> m_available_chip_stacks = [];
    /// <summary>
    /// Null until init has run, which leaves BoxColliderDropChance at the base value.
    /// </summary>
    private Sigmoid? m_box_collider_drop_chance;

    public static int UnlockLevel => ABVariables.CHIP_SHOVER_UNLOCK_LEVEL.Value;

    /// <summary>
    /// The unlock level itself counts as unlocked: with an unlock level of 10, level 10 passes and
    /// level 9 does not.
    /// </summary>
    public static bool IsUnlocked => Progression.Instance.CurrentLevel >= UnlockLevel;

    public static bool IsThemeOnDisk => AssetBundleManager.is_available_on_disk(AssetBundleType.MachineThemeChipShover);

    /// <summary>
    /// Built from the fields at each read, but init keeps one result for the drop chance, so a
    /// slope or range changed later has no effect there until init runs again. The switch and the
    /// cutoff are read live.
    /// </summary>
    public Sigmoid CHIP_SHOVER_BOX_COLLIDER_SIGMOID => new(
        m_chip_shover_box_collider_sigmoid_y_min,
        m_chip_shover_box_collider_sigmoid_y_range,
        m_chip_shover_box_collider_sigmoid_slope,
        m_chip_shover_box_collider_sigmoid_x_offset);

    public Sigmoid CHIP_SHOVER_PIT_COLLIDER_SIGMOID => new(
        m_chip_shover_pit_collider_sigmoid_y_min,
        m_chip_shover_pit_collider_sigmoid_y_range,
        m_chip_shover_pit_collider_sigmoid_slope,
        m_chip_shover_pit_collider_sigmoid_x_offset);

    /// <summary>
    /// The cutoff is exclusive: at 50, a board of 49 coins uses the curve and one of 50 uses the
    /// base chance. The tiers are counted at each read, so a newly completed tier counts at once.
    /// </summary>
    public override float BoxColliderDropChance =>
        m_box_collider_drop_chance is { } curve
        && m_chip_shover_box_collider_enabled
        && ItemStorage.Instance.NumCoinsOnBoard < m_chip_shover_box_collider_coin_count_cutoff
            ? curve.value(TotalTiersCompleted)
            : base.BoxColliderDropChance;

    private static int TotalTiersCompleted => CollectionsManager.Instance.TotalTiersCompleted;

    /// <summary>The rabbits' bonus turns plain chips into stacks as they land.</summary>
    protected override bool turns_silver_on_landing() => EngineHelper.get_random_chance_from_0_to_1(
        Maths.clamp01(BonusSystem.Instance.ChanceToChangeBasicToChipStackOnLanding.Value));

    /// <summary>
    /// The new key is the enum member's own name, so renaming that member would change the key that
    /// saves are moved to.
    /// </summary>
    public static void patch_save_keys() => patch_save_keys(LEGACY_IDENTIFIER, nameof(MachineNames.ChipShover));

    public override void init(TypedNamedValue<float> barrier_duration)
    {
        base.init(barrier_duration);
        MiniGameManager.Instance.live()?.set_mini_games(this, m_mini_games);
        BonusSystem.Instance.ChipStackSize.on_level_changed_event += update_available_chip_stack;
        // The event reports only later changes, so the pool needs this first fill; the 0 is a
        // filler, since the method ignores its argument.
        update_available_chip_stack(0);
        if (m_chip_shover_pit_collider_enabled)
        {
            foreach (PrizelineTierPitCollider pit in SceneObject.get_components_in_children<PrizelineTierPitCollider>())
            {
                // The tier count goes in as a function, so a pit can ask for the current number
                // later, while the curve is fixed here.
                pit.init(() => TotalTiersCompleted, CHIP_SHOVER_PIT_COLLIDER_SIGMOID);
            }
        }

        m_box_collider_drop_chance = CHIP_SHOVER_BOX_COLLIDER_SIGMOID;
        TutorialManager.Instance.live()?.add_and_show_tutorial(m_chip_shover_tutorial);
    }

    public override void shutdown()
    {
        base.shutdown();
        // Pairs with the subscription in init; without it the bonus would keep a reference to this
        // machine and go on refilling its pool.
        BonusSystem.Instance.ChipStackSize.on_level_changed_event -= update_available_chip_stack;
    }

    public override void register_named_values()
    {
        base.register_named_values();
        NamedValueRegistry.Root.set_bool(CAN_CHANGE_MACHINES, true);
    }

    public override SceneObject? get_coin_template_from_type(string group_id, string? item_id)
    {
        string group = group_id == "Silver" ? CHIP_STACK_GROUP_ID : group_id;
        // The or-patterns all test item_id, and the group must match as well. So "Silver" with "2"
        // gives a random unlocked stack, while "Silver" with "4" gives the first ChipStack coin
        // found for that id, with no unlock check here, or null if none is found.
        return group == CHIP_STACK_GROUP_ID && item_id is null or "" or "2" or "3"
            ? determine_silver_template()
            : find_coins(group, item_id).FirstOrDefault()?.SceneObject;
    }

    public override Rizi? get_coin(ItemMetaDataTypeID id) =>
        base.get_coin(id == ItemMetaDataTypeID.SilverCoin ? ItemMetaDataTypeID.ChipStack4 : id);

    /// <summary>One of the chip stacks that the player has unlocked, at random.</summary>
    public SceneObject? determine_silver_template() => get_random_coin_from_list(m_available_chip_stacks)?.SceneObject;

    /// <summary>
    /// The parameter is there to fit the event; unlocking is judged afresh for each stack.
    /// </summary>
    public void update_available_chip_stack(int new_level) =>
        m_available_chip_stacks = [.. find_coins(CHIP_STACK_GROUP_ID, null).Where(is_unlocked)];

    protected override void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        base.on_after_screen_change_listener(old_screen, new_screen, forced);
        // The welcome is tried only when the new screen is Main, and if it returns true nothing
        // further is resumed.
        if (new_screen != ScreenType.Main || try_welcome_player_back())
        {
            return;
        }

        if (old_screen == ScreenType.Welcome)
        {
            CoinManagerUI.Instance?.update_coin_amount();
        }

        // A resume waiting at this machine goes first, and pending mini game rewards are left for
        // a later arrival at the main screen.
        if (IMachineResume.any_resumes_at(this))
        {
            return;
        }

        if (MiniGameManager.Instance.live() is { HasAnyPendingRewards: true } mini_games)
            mini_games.resume_mini_game();
    }
}
