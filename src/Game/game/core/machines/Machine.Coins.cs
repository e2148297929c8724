namespace CoinShover;

public abstract partial class Machine
{
    /// <summary>The catalogue id of the coin that the player drops.</summary>
    [EditorField] internal ItemMetaDataTypeID m_basic_coin_item_meta_data_type_id = ItemMetaDataTypeID.BasicCoin1;
    [EditorField] internal List<ResourceID> m_coin_resource_id_list = [];

    private List<Rizi> m_coin_list = [];

    /// <summary>The machine's coin templates.</summary>
    public IReadOnlyList<Rizi> CoinList => m_coin_list;

    /// <summary>The template of the coin that the player drops.</summary>
    public SceneObject? DefaultCoinTemplate { get; private set; }

    public ItemMetaDataTypeID BasicCoinMetaDataTypeID => m_basic_coin_item_meta_data_type_id;

    /// <summary>The chance, in percent, that a dropped coin gets the cheaper box collider: higher on a crowded board.</summary>
    public virtual float BoxColliderDropChance => ItemStorage.Instance.NumCoinsOnBoard switch
    {
        < 50 => 30f,
        < 55 => 60f,
        < 60 => 80f,
        _ => 100f,
    };

    /// <summary>The coin template for a group and an item id, after this machine's renamings.</summary>
    public abstract SceneObject? get_coin_template_from_type(string group_id, string? item_id);

    /// <summary>By a loop: a seasonal event asks for its coin as gold coins land.</summary>
    public virtual Rizi? get_coin(ItemMetaDataTypeID id)
    {
        foreach (Rizi coin in m_coin_list)
        {
            if (coin.ItemMetaDataType == id)
                return coin;
        }
        return null;
    }

    public SceneObject? get_coin_template(ItemCollectableID id) =>
        m_coin_list.Find(coin => coin.ItemCollectableID.Equals(id))?.SceneObject;

    public bool is_coin_group_id_valid(string group_id) => m_coin_list.Exists(coin => coin.GroupId == group_id);

    /// <summary>Adds a template, unless one of the same identity is listed.</summary>
    public void add_to_coin_list(Rizi coin)
    {
        if (get_coin_template(coin.ItemCollectableID) == null)
        {
            m_coin_list.Add(coin);
        }
    }

    /// <summary>Makes a coin that is laid on the board rather than spawned; for display only, gives the template's.</summary>
    public ItemCollectable? create_item(string group_id, string? item_id, bool display_only)
    {
        bool is_box = item_id == Rizi.BOX_ITEM_ID;
        string variant = is_box ? "" : item_id ?? "";

        // The very coin comes first: a machine's renamings may draw at random, and a saved board must come back as it was.
        SceneObject? template = get_coin_template(new(CoinManager.ITEM_SYSTEM_IDENTIFIER, group_id, variant))
            ?? get_coin_template_from_type(group_id, variant);
        if (display_only || template == null)
        {
            return template?.get_component<ItemCollectable>();
        }

        Transform? pose = template.live()?.get_component<DisplayTransformModifiers>()?.find(DisplayTransformType.SpawnOnField)
            ?.DefaultTransform;
        if (Rizi.instantiate_coin(template, pose?.LocalPosition ?? Vector3.Zero, pose?.LocalRotation ?? Quaternion.Identity)
            is not { } coin)
        {
            return null;
        }

        coin.HasLanded = true;
        bool is_basic_box = is_box && group_id == Rizi.BASIC_GROUP_ID;
        if (is_basic_box)
        {
            coin.ItemMetaDataType = ItemMetaDataTypeID.BasicCoin1WithBoxCollider;
        }

        coin.enable_box_collider(is_basic_box);
        return coin;
    }

    /// <summary>
    /// Whether a plain coin that lands for the first time turns into the machine's silver kind, as a prize line's bonus
    /// lets it; never on a machine that has no such bonus.
    /// </summary>
    protected virtual bool turns_silver_on_landing() => false;

    /// <summary>The group of the machine's silver kind: silver coins, or on the chip machine a stack of chips.</summary>
    private const string SILVER_GROUP_ID = "Silver";

    private void on_coin_landed_listener(Rizi coin)
    {
        if (coin.is_live() && coin.IsCategoryBasicCoin && turns_silver_on_landing())
            CoinConverter.convert_coin_to_special(coin, get_coin_template_from_type(SILVER_GROUP_ID, null), play_sfx: true, CoinSpawnType.SilverBonus);
    }

    protected static bool can_change_basic_to_silver_on_landing() => EngineHelper.get_random_chance_from_0_to_1(
        Maths.clamp01(BonusSystem.Instance.ChanceToChangeBasicToSilverOnLanding.Value
            * (BoostManager.BonusMode?.ActiveFactorSilverCoinSpawnRate ?? 1f)));

    protected static Rizi? get_random_coin_from_list(IReadOnlyList<Rizi>? coins) =>
        coins is { Count: > 0 } ? coins[Rng.range(0, coins.Count)] : null;

    /// <summary>The templates of a group; only those with the item id, when one is given.</summary>
    protected IEnumerable<Rizi> find_coins(string group_id, string? item_id) =>
        m_coin_list.Where(coin => coin.GroupId == group_id && (string.IsNullOrWhiteSpace(item_id) || coin.ItemId == item_id));

    private void init_coin_list()
    {
        m_coin_list = [.. m_coin_resource_id_list
            .Select(id => ResourceManager.Instance.load_template(id)?.get_component<Rizi>())
            .OfType<Rizi>()];
        build_special_coin_tables();
        DefaultCoinTemplate = get_coin(m_basic_coin_item_meta_data_type_id)?.SceneObject;
    }
}
