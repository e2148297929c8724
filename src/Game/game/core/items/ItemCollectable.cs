namespace CoinShover;

/// <summary>Anything that lies on the playfield and can be pushed off it: coins, prizes, puzzle pieces, keys.</summary>
public partial class ItemCollectable : Component
{
    /// <summary>When set, the catalogue decides the item's identity and the three texts below are not used.</summary>
    [EditorField] internal ItemMetaDataTypeID m_item_meta_data_type_id;
    [EditorField] internal string m_system_id = "";
    [EditorField] internal string m_group_id = "";
    [EditorField] internal string m_item_id = "";

    /// <summary>The name in analytics of an item without a catalogue id.</summary>
    [EditorField] internal string m_metrics_id = "";
    [EditorField] internal string m_display_name = "";
    [EditorField] internal Rarity m_rarity = Rarity.Common;
    [EditorField] internal bool m_is_affected_by_shake = true;
    [EditorField] internal DictionaryMachineNamesString m_machine_display_name_overrides = new();
    [EditorField] internal DictionaryMachineTextures m_machine_textures_overrides = new();

    private static int s_instance_id_counter;

    /// <summary>A new item joined the board; the text says how it was spawned, when its system tells.</summary>
    public static event Action<ItemCollectable, string?>? on_spawned_event;

    /// <summary>The item's scene object is being destroyed.</summary>
    public event Action<ItemCollectable>? on_destroy_event;

    /// <summary>The item's system is about to take it off the board, to destroy it or to pool it.</summary>
    public event Action<ItemCollectable>? on_delete_event;

    /// <summary>Given anew at every enable, so that a pooled item's lives can be told apart.</summary>
    public int InstanceID { get; private set; }

    /// <summary>The item's place in the scripted first-time spawns; -1 when it did not come from them.</summary>
    public int FTUEIndex { get; set; } = -1;

    public ItemMetaDataTypeID ItemMetaDataType
    {
        get => m_item_meta_data_type_id;
        set => m_item_meta_data_type_id = value;
    }

    public ItemMetaData ItemMetaData => ItemMetaData.get_item_meta_data(m_item_meta_data_type_id);

    public virtual string SystemId => IsCatalogued ? ItemMetaData.ItemCollectableID?.SystemID ?? "" : m_system_id;

    public virtual string GroupId => IsCatalogued ? ItemMetaData.ItemCollectableID?.GroupID ?? "" : m_group_id;

    public virtual string ItemId => IsCatalogued ? ItemMetaData.ItemCollectableID?.ItemID ?? "" : m_item_id;

    public virtual string MetricsId => IsCatalogued ? m_item_meta_data_type_id.ToString() : m_metrics_id;

    public ItemCollectableID ItemCollectableID => ItemMetaData.ItemCollectableID ?? new(SystemId, GroupId, ItemId);

    public int BaseReturnToPlayerValue => ItemMetaData.BaseReturnToPlayerValue;

    public virtual string DisplayName
    {
        get => m_machine_display_name_overrides.TryGetValue(MachineProxy.CurrentMachineNameEnum, out var name)
            ? name
            : m_display_name;
        set => m_display_name = value;
    }

    public virtual Rarity Rarity => m_rarity;

    public virtual bool IsAffectedByShake => m_is_affected_by_shake;

    /// <summary>Whether templates of this kind are meant to carry a display name for each machine.</summary>
    public virtual bool DisplayNameOverrideOptionsEnabled => false;

    /// <summary>Whether templates of this kind are meant to carry a texture for each machine.</summary>
    public virtual bool TextureOverrideOptionsEnabled => false;

    private bool IsCatalogued => m_item_meta_data_type_id != ItemMetaDataTypeID.Invalid;

    public void prepare_for_deletion() => on_delete_event?.Invoke(this);

    public void fire_on_spawn_event(string? source = null) => on_spawned_event?.Invoke(this, source);

    public void validity_checks()
    {
        report_if(string.IsNullOrEmpty(SystemId), "SystemId");
        report_if(string.IsNullOrEmpty(GroupId), "GroupId");
        report_if(get_component<MeshRenderer>() is { Mesh: null }, "MeshFilter mesh");
        report_if(get_component<MeshCollider>() is { Hull: null }, "MeshCollider mesh");

        void report_if(bool is_missing, string what)
        {
            if (is_missing)
                Log.error($"ItemCollectable({Name}): {what} is null!");
        }
    }

    protected override void on_enable()
    {
        if (m_machine_textures_overrides.TryGetValue(MachineProxy.CurrentMachineNameEnum, out var texture)
            && get_component<Renderer>() is { } renderer)
        {
            renderer.Material.MainTexture = texture;
        }

        InstanceID = s_instance_id_counter++;
    }

    protected override void on_destroy() => on_destroy_event?.Invoke(this);
}
