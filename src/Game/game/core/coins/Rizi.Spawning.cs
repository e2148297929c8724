namespace CoinShover;

public partial class Rizi
{
    /// <summary>The share of coins that get a box collider when nobody decides it.</summary>
    private const int BOX_COLLIDER_PERCENT = 21;

    /// <summary>
    /// Coins that a crowded board holds, with some in the air: as a machine opens, the pool of its dropped coin is filled
    /// to this many less those on the board, so that a board that grows in play takes its coins from the pool.
    /// </summary>
    public const int FULL_BOARD_COINS = 110;

    private static readonly Dictionary<string, Stack<SceneObject>> s_coin_pool = [];

    /// <summary>Raised for every coin that is made or taken from the pool, laid-out ones included.</summary>
    public static event Action<Rizi>? on_coin_instantiated_event;

    public static event Action<Rizi>? on_basic_coin_spawned_event;

    public static event Action<Rizi>? on_special_coin_spawned_event;

    private string PoolKey => ItemId == BOX_ITEM_ID ? m_type + BOX_ITEM_ID : m_type;

    /// <summary>Puts a new coin on the field. Every feature that adds a coin goes through here.</summary>
    /// <param name="force_box_collider">Null leaves the collider to chance.</param>
    /// <param name="ftue_index">The coin's place in a new player's script, or -1.</param>
    public static Rizi? spawn(
        SceneObject? template,
        Vector3 position,
        Quaternion rotation,
        CoinSpawnType spawn_type,
        bool has_sparkle = false,
        bool? force_box_collider = null,
        int ftue_index = -1)
    {
        if (instantiate_coin(template, position, rotation) is not { } coin)
        {
            return null;
        }

        coin.enable_box_collider(coin.m_box_collider_override_enabled
            ? Rng.range(0f, 1f) <= coin.m_box_collider_override_chance
            : force_box_collider ?? Rng.range(0, 100) < BOX_COLLIDER_PERCENT);
        coin.SpawnType = spawn_type;
        coin.FTUEIndex = ftue_index;
        if (has_sparkle)
        {
            coin.sparkle();
        }

        Activator.activate_all_activators(coin.SceneObject, Activator.TriggerType.OnSpawn);
        coin.HasLanded = false;
        ItemStorage.Instance.add_item_collectable(coin);
        (coin.IsCategoryBasicCoin ? on_basic_coin_spawned_event : on_special_coin_spawned_event)?.Invoke(coin);
        coin.fire_on_spawn_event(Enum.GetName(spawn_type));
        return coin;
    }

    /// <summary>Takes a coin from the pool or makes one, without adding it to the board.</summary>
    public static Rizi? instantiate_coin(SceneObject? template, Vector3 position, Quaternion rotation)
    {
        if (!template.is_live())
        {
            return null;
        }

        SceneObject? coin_object = get_pooled_coin(template, position, rotation);
        if (coin_object == null)
        {
            coin_object = template.copy(position, rotation);
            PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(coin_object);
        }

        coin_object.Transform.LocalScale = template.Transform.LocalScale;
        if (coin_object.get_component<Rizi>() is not { } coin)
        {
            coin_object.destroy();
            return null;
        }

        on_coin_instantiated_event?.Invoke(coin);
        return coin;
    }

    public static SceneObject? get_pooled_coin(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (template.get_component<Rizi>() is not { } kind || !s_coin_pool.TryGetValue(kind.PoolKey, out var pool))
        {
            return null;
        }

        while (pool.TryPop(out SceneObject? coin_object))
        {
            // A bomb goes off only once, so a coin that carries one is made anew.
            if (!coin_object.is_live() || template.get_component<ItemBomb>() is not null)
            {
                coin_object.live()?.destroy();
                continue;
            }

            if (coin_object.get_component<RigidBody>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;

                // A coin may leave the board before its drag is given back, or before its wave lets it go.
                RigidBody? fresh = template.get_component<RigidBody>();
                body.Drag = fresh?.Drag ?? 0f;
                body.Constraints = fresh?.Constraints ?? RigidBodyConstraints.None;
            }

            coin_object.Transform.LocalRotation = rotation;
            coin_object.Transform.LocalPosition = position;
            coin_object.set_active(true);
            return coin_object;
        }

        return null;
    }

    public static void send_coin_to_pool(SceneObject coin_object)
    {
        if (coin_object.get_component<Rizi>()?.PoolKey is not { } key)
        {
            return;
        }

        if (!s_coin_pool.TryGetValue(key, out Stack<SceneObject>? pool))
        {
            s_coin_pool[key] = pool = [];
        }

        coin_object.set_active(false);
        if (!pool.Contains(coin_object))
        {
            pool.Push(coin_object);
        }
    }

    /// <summary>
    /// Puts away coins of the template until its pool holds that many. They are made inactive, so that none of their
    /// callbacks runs until one is taken out and starts as a new coin would.
    /// </summary>
    public static void fill_coin_pool(SceneObject? template, int count)
    {
        if (!template.is_live() || template.get_component<Rizi>()?.PoolKey is not { } key)
        {
            return;
        }

        if (!s_coin_pool.TryGetValue(key, out Stack<SceneObject>? pool))
        {
            s_coin_pool[key] = pool = [];
        }

        while (pool.Count < count)
        {
            SceneObject coin_object = template.copy_inert();
            coin_object.Name += "(Clone)";
            coin_object.set_active(false);
            coin_object.place();
            PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(coin_object);
            pool.Push(coin_object);
        }
    }

    /// <summary>Coins put away for that template.</summary>
    public static int pooled_coins(SceneObject template) =>
        template.get_component<Rizi>()?.PoolKey is { } key && s_coin_pool.TryGetValue(key, out var pool) ? pool.Count : 0;

    public static void clear_coin_pool()
    {
        foreach (SceneObject coin_object in s_coin_pool.Values.SelectMany(pool => pool))
        {
            coin_object.live()?.destroy();
        }

        s_coin_pool.Clear();
    }
}
