namespace CoinShover;

/// <summary>Changes the friction of the plain coins and the floor as the board fills, to keep it from overfilling.</summary>
public class PhysicsMaterialSystem : ComponentSingleton<PhysicsMaterialSystem>
{
    private const int NO_LEVEL = -1;

    /// <summary>The friction level is the index of the first entry above the number of coins on the board.</summary>
    private static readonly int[] FRICTION_LEVEL_PER_TOTAL_COINS = [60, 75, 80, 85, 1000];

    /// <summary>The materials that new items share, found by name.</summary>
    [EditorField] internal PhysicsMaterial[] m_physic_materials = [];

    /// <summary>The plain coins' material at each friction level.</summary>
    [EditorField] internal PhysicsMaterial[] m_gameplay_balance_coin_physic_materials = [];

    /// <summary>The floor's material at each friction level.</summary>
    [EditorField] internal PhysicsMaterial[] m_gameplay_balance_floor_physic_materials = [];

    private int m_friction_level = NO_LEVEL;

    public static bool EnableFrictionChanges { get; set; } = true;

    public IReadOnlyList<PhysicsMaterial> PhysicMaterials => m_physic_materials;

    public PhysicsMaterial? get_physic_material_by_name(string name)
    {
        foreach (PhysicsMaterial shared in m_physic_materials)
        {
            if (shared.Name == name)
                return shared;
        }
        return null;
    }

    /// <summary>Gives a new item's mesh collider the shared material that has the name of its own.</summary>
    public void replace_instantiated_physic_material(SceneObject item)
    {
        if (item.get_component<MeshCollider>() is { SharedMaterial: { } own } collider)
        {
            collider.SharedMaterial = get_physic_material_by_name(own.Name) ?? own;
        }
    }

    public void set_total_coins(int total)
    {
        int level = friction_level(total);
        if (level == NO_LEVEL)
        {
            level = 0;
        }
        else if (level == m_friction_level)
        {
            return;
        }
        else
        {
            m_friction_level = level;
        }

        if (m_gameplay_balance_coin_physic_materials.ElementAtOrDefault(level) is { } coin_material)
        {
            set_coin_physic_material(coin_material);
        }

        if (m_gameplay_balance_floor_physic_materials.ElementAtOrDefault(level) is { } floor_material)
        {
            set_floor_physic_material(floor_material);
        }
    }

    private static int friction_level(int total)
    {
        for (int level = 0; level < FRICTION_LEVEL_PER_TOTAL_COINS.Length; level++)
        {
            if (total < FRICTION_LEVEL_PER_TOTAL_COINS[level])
                return level;
        }
        return NO_LEVEL;
    }

    /// <summary>On the plain coins on the board; by index, for it is done as coins are counted, which they are at each new one.</summary>
    public void set_coin_physic_material(PhysicsMaterial material)
    {
        var items = ItemStorage.Instance.CollectablesOnField;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is Rizi coin && coin.is_live() && coin.IsCategoryBasicCoin)
                coin.set_collider_physic_material(material);
        }
    }

    public void set_floor_physic_material(PhysicsMaterial material) =>
        MachineProxy.CurrentMachine?.FloorCollider.live()?.SharedMaterial = material;

    protected virtual void on_num_coins_set_listener(int total)
    {
        if (EnableFrictionChanges)
        {
            set_total_coins(total);
        }
    }

    protected override void on_create()
    {
        Instance = this;
        listen(() => ItemStorage.on_num_coins_set_event += on_num_coins_set_listener,
            () => ItemStorage.on_num_coins_set_event -= on_num_coins_set_listener);
        listen(() => ItemStorage.on_collectables_on_field_loaded_event += on_board_loaded_listener,
            () => ItemStorage.on_collectables_on_field_loaded_event -= on_board_loaded_listener);
    }

    private void on_board_loaded_listener()
    {
        m_friction_level = NO_LEVEL;
        set_total_coins(ItemStorage.Instance.NumCoinsOnBoard);
    }
}
