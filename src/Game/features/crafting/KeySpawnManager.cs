namespace CoinShover;

/// <summary>
/// Keys on the field: after a drawn number of the player's drops a key of a weighted rarity falls at one of the machine's
/// key points, and pushed into the collector it credits one key of its rarity.
/// </summary>
public sealed class KeySpawnManager : ComponentSingleton<KeySpawnManager>
{
    /// <summary>A key's rarity. The name is also the group id of its board items and the identifier of its weight.</summary>
    public enum KeyType
    {
        Common = 0,
        Uncommon = 1,
        Rare = 2,
        SuperRare = 3,
        SpecialEvent = 4,
    }

    public const string ITEM_SYSTEM_IDENTIFIER = "CraftingKey";

    /// <summary>The machine family whose weights differ from the rest.</summary>
    const string CHIP_SHOVER = "ChipShover";

    static readonly string[] s_transform_names = ["KeySpawnTransformLeft", "KeySpawnTransformRight", "KeySpawnTransformCenter"];

    static readonly Dictionary<KeyType, PlayerResourceType> s_group_id_to_player_resource_type = new()
    {
        [KeyType.Common] = PlayerResourceType.CraftingItemCommon,
        [KeyType.Uncommon] = PlayerResourceType.CraftingItemUncommon,
        [KeyType.Rare] = PlayerResourceType.CraftingItemRare,
        [KeyType.SuperRare] = PlayerResourceType.CraftingItemSuperRare,
        [KeyType.SpecialEvent] = PlayerResourceType.CraftingItemSpecialEvent,
    };

    /// <summary>Rarity weights of the coin machine's family, then of the chip machine's.</summary>
    [EditorField] internal float m_rovidide_key_spawn_weight_common = 1000, m_rovidide_key_spawn_weight_uncommon = 200,
        m_rovidide_key_spawn_weight_rare = 40, m_rovidide_key_spawn_weight_superrare, m_rovidide_key_spawn_weight_special_event = 1100;

    [EditorField] internal float m_chipshover_key_spawn_weight_common = 730, m_chipshover_key_spawn_weight_uncommon = 270,
        m_chipshover_key_spawn_weight_rare = 40, m_chipshover_key_spawn_weight_superrare,
        m_chipshover_key_spawn_weight_special_event = 1100;

    [EditorField] internal ResourceID m_common_key_resource_id = null!, m_uncommon_key_resource_id = null!,
        m_rare_key_resource_id = null!, m_super_rare_key_resource_id = null!, m_special_event_key_resource_id = null!;

    int m_min_coin_drop_for_key_spawn = 12, m_max_coin_drop_for_key_spawn = 20;
    int m_key_spawn_counter, m_key_spawn_trigger = -1;
    bool m_initialized;

    public static event Action<ItemCollectable>? on_key_collected_event;
    public static event Action<ItemCollectable>? on_key_guttered_event;

    /// <summary>A key has been placed on the field, with who placed it ("Random" for a drop's key).</summary>
    public static event Action<ItemCollectable, string>? on_key_spawned_event;

    /// <summary>The rarities that a drop's key is drawn from now; empty until the first machine.</summary>
    public List<WeightedObject> WeightedKeyData { get; } = [];

    /// <summary>What the last simulation of a thousand draws drew, for the debug page.</summary>
    public Dictionary<string, int> SimulatedSpawns { get; } = [];

    public int KeysOnField => ItemStorage.Instance.count_items(ITEM_SYSTEM_IDENTIFIER);

    public int KeySpawnCounter => m_key_spawn_counter;
    public int KeySpawnTrigger => m_key_spawn_trigger;

    public static PlayerResourceType get_player_resource_from_key_type(KeyType key_type) =>
        s_group_id_to_player_resource_type[key_type];

    public void init()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        (m_min_coin_drop_for_key_spawn, m_max_coin_drop_for_key_spawn) = drop_bounds(
            ABVariables.CRAFTING_SYSTEM_COIN_DROP_KEY_SPAWN_MIN.Value, ABVariables.CRAFTING_SYSTEM_COIN_DROP_KEY_SPAWN_MAX.Value);
        listen(() => CoinDropSystem.coin_drop_event += on_coin_drop_listener, () => CoinDropSystem.coin_drop_event -= on_coin_drop_listener);
        if (CraftingManager.Instance.live() is { IsUnlocked: true })
            reset_key_spawn();
        Main.add_item_interface(ItemInterface.SystemType.CraftingKey, collect_item, gutter_item, discard_item, create_item,
            ItemStorage.Instance.remove_item_collectable);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        var rare_bonus = BonusSystem.Instance.RareKeySpawnChance;
        listen(() => rare_bonus.on_level_changed_event += on_weights_changed_listener,
            () => rare_bonus.on_level_changed_event -= on_weights_changed_listener);

        listen(() => CraftingEventManager.on_phase_changed_event += rebuild_weights,
            () => CraftingEventManager.on_phase_changed_event -= rebuild_weights);
        foreach (var type in (BoostType[])[BoostType.TimedBoostMultiplierCraftingItemRareSpawnWeight, BoostType.TimedBoostCraftingEventKeyDoubler])
        {
            if (BoostManager.get_timed_boost(type) is { } boost)
            {
                listen(() => boost.on_boost_active_changed_event += on_boost_active_changed_listener,
                    () => boost.on_boost_active_changed_event -= on_boost_active_changed_listener);
            }
        }

        if (MachineProxy.CurrentMachine is { } machine)
            set_key_spawn_weights(machine.Identifier);
    }

    /// <summary>
    /// The remote bounds of the drawn drop count, made sound: negatives count 0, and bounds given the wrong way round swap.
    /// </summary>
    public static (int Min, int Max) drop_bounds(int min, int max)
    {
        (min, max) = (Math.Max(0, min), Math.Max(0, max));
        return min <= max ? (min, max) : (max, min);
    }

    /// <summary>Counts a drop of the player's; the drop after the drawn count releases a key.</summary>
    void on_coin_drop_listener(Rizi coin)
    {
        if (CraftingManager.Instance.live() is not { IsUnlocked: true })
            return;

        // The first count is drawn once crafting is open, so that a player who has not reached it plays the same game.
        if (m_key_spawn_trigger < 0)
            reset_key_spawn();
        if (m_key_spawn_counter >= m_key_spawn_trigger)
        {
            spawn_random_weighted_key();
            reset_key_spawn();
        }
        else
        {
            m_key_spawn_counter++;
        }
    }

    /// <summary>Draws the next count; a running key doubler shortens it. A boost that starts later changes the next draw.</summary>
    public void reset_key_spawn()
    {
        var factor = factor_of(BoostType.TimedBoostMultiplierCraftingItemSpawnRate);
        var drawn = Rng.range(m_min_coin_drop_for_key_spawn, m_max_coin_drop_for_key_spawn + 1);
        m_key_spawn_counter = 0;
        m_key_spawn_trigger = (int)MathF.Ceiling(drawn / factor);
    }

    static float factor_of(BoostType type) =>
        BoostManager.get_boost(type) is TimedBoostMultiplier { ActiveFactor: > 0 } boost ? boost.ActiveFactor : 1f;

    void on_post_machine_set_listener(Machine? machine, string load_type)
    {
        clear_pool();
        if (machine is not null)
            set_key_spawn_weights(machine.Identifier);
    }

    void on_weights_changed_listener(int level) => rebuild_weights();

    void on_boost_active_changed_listener(bool active) => rebuild_weights();

    /// <summary>Rebuilds the weights for the machine being played; without one they stay as they are.</summary>
    public void rebuild_weights()
    {
        if (MachineProxy.CurrentMachine is { } machine)
            set_key_spawn_weights(machine.Identifier);
    }

    public void set_key_spawn_weights(string machine_id)
    {
        WeightedKeyData.Clear();
        float rare_factor = factor_of(BoostType.TimedBoostMultiplierCraftingItemRareSpawnWeight);
        bool chips = machine_id == CHIP_SHOVER;
        var bonuses = BonusSystem.Instance;
        WeightedKeyData.Add(new(nameof(KeyType.Common), chips ? m_chipshover_key_spawn_weight_common : m_rovidide_key_spawn_weight_common));
        WeightedKeyData.Add(new(nameof(KeyType.Uncommon),
            chips ? m_chipshover_key_spawn_weight_uncommon : m_rovidide_key_spawn_weight_uncommon));
        WeightedKeyData.Add(new(nameof(KeyType.Rare), rare_factor
            * ((chips ? m_chipshover_key_spawn_weight_rare : m_rovidide_key_spawn_weight_rare) + bonuses.RareKeySpawnChance.Value)));
        if (CraftingManager.Instance.live() is { SuperRareUnlocked: true })
        {
            WeightedKeyData.Add(new(nameof(KeyType.SuperRare), rare_factor
                * ((chips ? m_chipshover_key_spawn_weight_superrare : m_rovidide_key_spawn_weight_superrare)
                    + bonuses.SuperRareKeySpawnChance.Value)));
        }

        if (CraftingEventManager.Instance.live() is { IsPhaseActive: true })
        {
            WeightedKeyData.Add(new(nameof(KeyType.SpecialEvent), factor_of(BoostType.TimedBoostCraftingEventKeyDoubler)
                * (chips ? m_chipshover_key_spawn_weight_special_event : m_rovidide_key_spawn_weight_special_event)));
        }
    }

    /// <summary>One key drawn by the weights; nothing when they add up to nothing.</summary>
    public void spawn_random_weighted_key()
    {
        if (WeightedObjectHelper.get_random_weighted_entry(WeightedKeyData) is { } entry)
            spawn_key(entry.Identifier, "Random");
    }

    /// <summary>
    /// Puts a key of the group on the field; null without a machine, for an unknown group, with no key point, or for a key
    /// whose conditions do not hold, as an event's key once its event is over.
    /// </summary>
    public Transform? spawn_key(string group_id, string source)
    {
        if (!MachineProxy.HasCurrentMachine || !FeaturePrerequisite.are_feature_prerequisites_met(get_key_template(group_id))
            || create_item(group_id, null, false) is not { } key)
        {
            return null;
        }

        ItemStorage.Instance.add_item_collectable(key);
        Activator.activate_all_activators(key, Activator.TriggerType.OnSpawn);
        on_key_spawned_event?.Invoke(key, source);
        key.fire_on_spawn_event(source);
        MetricsManagerBase.track_item_action(key.DisplayName, ITEM_SYSTEM_IDENTIFIER, group_id, "Spawned");
        return key.Transform;
    }

    /// <summary>A key of the group at a random key point, turned any way; the template itself for display.</summary>
    public ItemCollectable? create_item(string? group_id, string? item_id, bool display_only)
    {
        if (MachineProxy.CurrentMachine is not { } machine || get_key_template(group_id) is not { } template)
            return null;

        if (display_only)
            return template.get_component<ItemCollectable>();

        if (machine.get_random_transform(s_transform_names) is not { } point)
            return null;

        var rotation = Rotations.euler(Rng.range(0f, 360f), Rng.range(0f, 360f), Rng.range(0f, 360f));
        return create_at_location(template, point.Position, rotation);
    }

    public static ItemCollectable? create_at_location(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (take_pooled(template, position, rotation) is { } pooled)
            return pooled;
        var key = template.copy(position, rotation);
        PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(key);
        key.get_component<ItemTypeCraftingKey>()?.Template = template;
        return key.get_component<ItemCollectable>();
    }

    /// <summary>
    /// Keys taken off the board, by the template that they were copied from, to be laid out again: one falls every few
    /// drops, and a copy of its template is a tree of a dozen objects.
    /// </summary>
    static readonly Dictionary<SceneObject, Stack<ItemTypeCraftingKey>> s_pool = [];

    static ItemCollectable? take_pooled(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (!s_pool.TryGetValue(template, out var pool))
            return null;
        while (pool.TryPop(out var key))
        {
            if (!key.is_live())
                continue;
            if (key.get_component<RigidBody>() is { } body)
                (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            (key.Transform.LocalPosition, key.Transform.LocalRotation) = (position, rotation);
            key.SceneObject.set_active(true);
            return key;
        }
        return null;
    }

    /// <summary>A key that went over the ledge or into a gutter waits, put away, for the next of its template.</summary>
    static void take_off_the_board(ItemCollectable item)
    {
        if (item is not ItemTypeCraftingKey { Template: { } template } key || !template.is_live())
        {
            ItemStorage.Instance.take_off_the_board(item);
            return;
        }
        ItemStorage.Instance.remove_item_collectable(key);
        key.SceneObject.set_active(false);
        if (!s_pool.TryGetValue(template, out var pool))
            s_pool[template] = pool = [];
        pool.Push(key);
    }

    /// <summary>The keys put away belong to the world of the machine that goes.</summary>
    static void clear_pool()
    {
        foreach (var key in s_pool.Values.SelectMany(pool => pool))
            key.live()?.SceneObject.destroy();
        s_pool.Clear();
    }

    /// <summary>The template of the rarity whose name is the group id; null for any other id.</summary>
    public SceneObject? get_key_template(string? group_id)
    {
        ResourceID? id = Enum.TryParse<KeyType>(group_id, out var type) && Enum.IsDefined(type) && group_id == type.ToString()
            ? type switch
            {
                KeyType.Common => m_common_key_resource_id,
                KeyType.Uncommon => m_uncommon_key_resource_id,
                KeyType.Rare => m_rare_key_resource_id,
                KeyType.SuperRare => m_super_rare_key_resource_id,
                _ => m_special_event_key_resource_id,
            }
            : null;
        return id is null ? null : ResourceManager.Instance.load_template(id);
    }

    /// <summary>Credits a collected key to its rarity; one of an unknown group counts as common.</summary>
    public void collect_item(ItemCollectable? item)
    {
        if (!item.is_live())
            return;

        Activator.activate_all_activators(item!, Activator.TriggerType.OnCollection);
        take_off_the_board(item!);
        var type = Enum.TryParse<KeyType>(item!.GroupId, out var parsed) && Enum.IsDefined(parsed) && item.GroupId == parsed.ToString()
            ? parsed : KeyType.Common;
        PlayerResourceManager.Instance.add_amount(get_player_resource_from_key_type(type), 1, PlayerResourceChangeType.ItemKey);
        on_key_collected_event?.Invoke(item);
    }

    public void gutter_item(ItemCollectable? item)
    {
        if (!item.is_live())
            return;

        Activator.activate_all_activators(item!, Activator.TriggerType.OnGutter);
        take_off_the_board(item!);
        on_key_guttered_event?.Invoke(item!);
    }

    public void discard_item(ItemCollectable? item)
    {
        if (!item.is_live())
            return;

        ItemStorage.discard(item!);
    }

    /// <summary>For testers: credits the first key on the field as if it had gone over the ledge.</summary>
    public void debug_collect_key()
    {
        if (ItemStorage.Instance.get_items(ITEM_SYSTEM_IDENTIFIER).FirstOrDefault() is { } key)
            collect_item(key);
    }

    /// <summary>The weights as text, "Common 1000, Uncommon 200, ...", for testers and scripts.</summary>
    public string WeightsText => string.Join(", ", WeightedKeyData.Select(entry => $"{entry.Identifier} {entry.Weight:0.##}"));

    /// <summary>Draws a thousand times from the weights, for the debug page; nothing falls.</summary>
    public void debug_simulate_1000_spawns()
    {
        SimulatedSpawns.Clear();
        foreach (var entry in WeightedKeyData)
            SimulatedSpawns[entry.Identifier] = 0;
        for (var i = 0; i < 1000; i++)
        {
            if (WeightedObjectHelper.get_random_weighted_entry(WeightedKeyData) is { } drawn)
                SimulatedSpawns[drawn.Identifier]++;
        }
    }

    protected override void on_create() => Instance = this;
}
