namespace CoinShover;

/// <summary>
/// A coin on the playfield, plain or special. What it is worth is not held here: the activators of its template pay
/// the player when it is collected.
/// </summary>
public partial class Rizi : ItemCollectable, IWeightedObject
{
    public const int DEFAULT_COST_TO_DROP = 1;
    public const string BASIC_GROUP_ID = "Basic";
    public const string XP_GROUP_ID = "XP";

    /// <summary>The item id of a plain coin that has the box collider.</summary>
    public const string BOX_ITEM_ID = "Box";

    /// <summary>The key of this coin's pool: every template needs its own.</summary>
    [EditorField] internal string m_type = "Gold";

    /// <summary>Whether the coin draws its collider from its own chance, whatever its spawner asks for.</summary>
    [EditorField] internal bool m_box_collider_override_enabled;

    /// <summary>That chance of a box collider, from 0 to 1.</summary>
    [EditorField] internal float m_box_collider_override_chance;
    [EditorField] internal DictionaryMachineNamesInt m_machine_cost_to_drop_overrides = new();

    private Collider? m_collider;
    private RigidBody? m_rigid_body;

    /// <summary>Raised when a coin touches the field for the first time since it was spawned.</summary>
    public static event Action<Rizi>? on_coin_landed_event;

    public static int BasicCoinCostToDrop { get; set; } = DEFAULT_COST_TO_DROP;

    public string CoinType => m_type;

    public bool BoxColliderOverrideEnabled => m_box_collider_override_enabled;

    public float BoxColliderOverrideChance => m_box_collider_override_chance;

    public bool IsCategoryBasicCoin => GroupId == BASIC_GROUP_ID;

    public bool IsCategoryXpCoin => GroupId == XP_GROUP_ID;

    public bool HasLanded { get; set; }

    public CoinSpawnType SpawnType { get; set; }

    /// <summary>On a template: its chance in the machine's draw of special coins.</summary>
    public float Weight { get; set; }

    public int CostToDrop =>
        m_machine_cost_to_drop_overrides.TryGetValue(MachineProxy.CurrentMachineNameEnum, out int cost)
            ? cost
            : BasicCoinCostToDrop;

    public override bool DisplayNameOverrideOptionsEnabled => true;

    public override bool TextureOverrideOptionsEnabled => true;

    public void set_spawn_type(CoinSpawnType type) => SpawnType = type;

    /// <summary>Switches between the box and the mesh collider. A plain coin's catalogue id follows the choice.</summary>
    public void enable_box_collider(bool enabled)
    {
        BoxCollider? box = SceneObject.get_component<BoxCollider>();
        MeshCollider? mesh = SceneObject.get_component<MeshCollider>();
        bool use_box = enabled && box != null;
        if ((use_box ? box : (Collider?)mesh) is not { } chosen)
        {
            return;
        }

        m_collider = chosen;
        box?.Enabled = use_box;
        mesh?.Enabled = !use_box;
        ItemMetaDataType = (ItemMetaDataType, use_box) switch
        {
            (ItemMetaDataTypeID.BasicCoin1, true) => ItemMetaDataTypeID.BasicCoin1WithBoxCollider,
            (ItemMetaDataTypeID.BasicCoin2, true) => ItemMetaDataTypeID.BasicCoin2WithBoxCollider,
            (ItemMetaDataTypeID.BasicCoin1WithBoxCollider, false) => ItemMetaDataTypeID.BasicCoin1,
            (ItemMetaDataTypeID.BasicCoin2WithBoxCollider, false) => ItemMetaDataTypeID.BasicCoin2,
            _ => ItemMetaDataType,
        };
    }

    public bool uses_box_collider() => SceneObject.get_component<BoxCollider>() is { Enabled: true };

    public void set_collider_physic_material(PhysicsMaterial material) => m_collider.live()?.SharedMaterial = material;

    public void do_coin_landed_effects()
    {
        if (HasLanded)
        {
            return;
        }

        Activator.activate_all_activators(SceneObject, Activator.TriggerType.OnLanding);
        HasLanded = true;
        on_coin_landed_event?.Invoke(this);
    }

    protected override void on_create()
    {
        base.on_create();
        m_rigid_body = SceneObject.get_component<RigidBody>();
    }
}
