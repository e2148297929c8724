using static CoinShover.DeltaDNAMetricsUtilities;
using static CoinShover.MetricsKeysCore;

namespace CoinShover;

/// <summary>
/// A prize line: four prizes that the player gathers. Their counts complete tiers, and the tiers are the level of one bonus.
/// </summary>
public partial class Collection : Component, ISortable, IConfiguredSettings, IComposedKeys
{
    readonly Subscriptions m_subscriptions = new();

    public const int COLLECTION_SIZE = 4;
    public const int LOCKED_COLLECTION_PRIORITY_ADJUSTMENT = -1000;

    /// <summary>The machine name of a line that belongs to every machine.</summary>
    public const string SHARED_MACHINE_NAME = "Shared";

    /// <summary>The line's prizes, by prize index.</summary>
    [EditorField] internal ItemTypePrize[] m_item_templates = [];
    [EditorField] internal string m_machine_name = "";

    /// <summary>The group id of the line's prizes.</summary>
    [EditorField] internal string m_prize_line_identifier = "";
    [EditorField] internal PrizeLineType m_prize_line_type = PrizeLineType.Prize;
    [EditorField] internal string m_bonus_identifier = "";

    /// <summary>The line is presented as new to players who update the game. At most one is.</summary>
    [EditorField] internal bool m_is_featured_new_prize_line;

    /// <summary>The prize given with that presentation.</summary>
    [EditorField] internal ItemTypePrize? m_featured_prize;

    /// <summary>Higher is further up the prizes screen.</summary>
    [EditorField] internal int m_new_sort_priority;

    /// <summary>The player level that unlocks the line when remote configuration names none.</summary>
    [EditorField] internal int m_default_unlock_level = 1;

    /// <summary>The remote switch that can withdraw the line.</summary>
    [EditorField, ConfigKey(typeof(bool))] internal string m_availability_leanplum_id = "";

    /// <summary>
    /// The price of the offer that drops the whole line, and the crossed-out price beside it; premium currency.
    /// </summary>
    [EditorField] internal int m_prizeline_spawn_premium_cost = 20, m_prizeline_spawn_decoy_cost = 40;
    [EditorField] internal bool m_prizeline_video_offer_allowed = true;

    /// <summary>The crossed-out price beside the video offer.</summary>
    [EditorField] internal int m_prizeline_spawn_video_decoy_cost = 10;

    private static Collection? s_featured_line;

    private readonly int[] m_prize_counts = new int[COLLECTION_SIZE];
    private bool m_is_available = true;
    private bool m_is_unlocked;
    private bool m_is_prizeline_spawn_offer_active;

    /// <summary>Carries the coins that the sale pays.</summary>
    public static event Action<int>? on_prize_sold_event;

    public static event Action? on_prize_cannot_sell_event;

    /// <summary>Carries the line's identifier.</summary>
    public static event Action<string>? on_collection_unlocked;

    public static event Action? on_prizeline_offer_changed_event;

    public event Action? on_prize_count_changed_event;

    public CollectionDisplayInfo CollectionDisplayInfo { get; set; } = null!;

    /// <summary>The player level at which the line unlocks.</summary>
    public int UnlockLevel { get; set; }

    public bool ShowNewBadge { get; set; }

    public IReadOnlyList<ItemTypePrize> ItemTemplates => m_item_templates;

    public string MachineName => m_machine_name;

    public string PrizeLineIdentifier => m_prize_line_identifier;

    public PrizeLineType PrizeLineType => m_prize_line_type;

    public string BonusIdentifier => m_bonus_identifier;

    public ItemTypePrize? FeaturedNewPrize => m_featured_prize;

    public int PrizelineSpawnPremiumCost => m_prizeline_spawn_premium_cost;

    public int PrizelineSpawnDecoyCost => m_prizeline_spawn_decoy_cost;

    public int PrizelineSpawnVideoDecoyCost => m_prizeline_spawn_video_decoy_cost;

    public int NumCollectedPrizes => m_prize_counts.Sum();

    /// <summary>The line is not withdrawn, and belongs on the machine being played.</summary>
    public bool IsAvailable => m_is_available && belongs_to(MachineProxy.CurrentMachineIdentifier);

    public bool IsLocked => !m_is_unlocked;

    public virtual string DisplayName => CollectionDisplayInfo.collection_name;

    public virtual string UniqueID => m_prize_line_identifier;

    public virtual int SortWeight => m_new_sort_priority + (IsLocked ? LOCKED_COLLECTION_PRIORITY_ADJUSTMENT : 0);

    /// <summary>The player is offered a drop of all the line's prizes.</summary>
    public bool IsPrizeSpawnOfferActive
    {
        get => m_is_prizeline_spawn_offer_active;
        set
        {
            if (value == m_is_prizeline_spawn_offer_active)
                return;

            m_is_prizeline_spawn_offer_active = value;
            SaveSystemHelper.save_bool(OfferSaveKey, value);
            on_prizeline_offer_changed_event?.Invoke();
        }
    }

    public bool IsPrizeSpawnVideoOfferAvailable => m_prizeline_video_offer_allowed
        && BonusItemsManager.Instance.live()?.get_item(PrizelineSpawnPremiumItem.IDENTIFIER) is { IsVideoAvailable: true };

    /// <summary>This is the featured line, and the player has yet to be shown it.</summary>
    public bool FeaturedNewPrizeLineDialogEnabled
    {
        get => m_is_featured_new_prize_line && SaveSystemHelper.load_bool(FeaturedSaveKey, !StateScript.IsNewPlayer);
        set => SaveSystemHelper.save_bool(FeaturedSaveKey, value);
    }

    /// <summary>A variable whose default is below 1 leaves the level to the line.</summary>
    public IEnumerable<(string Key, object Value)> ConfiguredSettings =>
        ABVariables.default_of(UnlockLevelKey, 0) >= 1 ? [(UnlockLevelKey, m_default_unlock_level)] : [];

    string UnlockLevelKey => string.Format(ABVariables.PRIZELINE_LEVEL_UNLOCK_FORMAT_KEY, UniqueID);

    public IEnumerable<string> ComposedKeys => [UnlockLevelKey];

    public void init()
    {
        CollectionDisplayInfo = get_component<CollectionDisplayInfo>()!;
        m_subscriptions.add(() => CollectionsManager.on_prize_collected_event += on_prize_collected_listener,
            () => CollectionsManager.on_prize_collected_event -= on_prize_collected_listener);
        m_is_available = ABVariables.get_bool(m_availability_leanplum_id, true);
        var remote_level = ABVariables.get_int(UnlockLevelKey);
        UnlockLevel = remote_level >= 1 ? remote_level : m_default_unlock_level;
        load();

        // Tiers count too: the player may have sold every prize of a line that was unlocked early.
        m_is_unlocked = Progression.Instance.CurrentLevel >= UnlockLevel
            || NumCollectedPrizes > 0 || TierLimit > 0 || PlatinumTierCount > 0;
        if (StateScript.IsNewPlayer && m_is_featured_new_prize_line)
            FeaturedNewPrizeLineDialogEnabled = false;
    }

    public bool belongs_to(string? machine_identifier) =>
        m_machine_name == SHARED_MACHINE_NAME || m_machine_name == machine_identifier;

    public int get_prize_count(int prize_index) => m_prize_counts.ElementAtOrDefault(prize_index);

    public SceneObject? get_prize_display_template(int prize_index) =>
        CollectionDisplayInfo.display_templates.ElementAtOrDefault(prize_index);

    public string? get_item_id_from_index(int index) => m_item_templates.ElementAtOrDefault(index)?.ItemId;

    /// <summary>-1 when the line has no such prize.</summary>
    public int get_index_from_item_id(string? item_id) => Array.FindIndex(m_item_templates, prize => prize.ItemId == item_id);

    public SceneObject? get_template_by_item_id(string? item_id) => find_prize(item_id)?.SceneObject;

    public ItemTypePrize? find_prize(string? item_id) => Array.Find(m_item_templates, prize => prize.ItemId == item_id);

    public bool contains_rarity(Rarity rarity) => m_item_templates.Any(prize => prize.Rarity == rarity);

    /// <summary>Does nothing for an unknown prize, or when the count would fall below zero.</summary>
    public void modify_prize_count(string? item_id, int signed_delta)
    {
        var index = get_index_from_item_id(item_id);
        if (index < 0 || m_prize_counts[index] + signed_delta < 0)
            return;

        set_prize_count(index, m_prize_counts[index] + signed_delta, fire_events: true);
        save_prize_count(index);
    }

    /// <summary>Sells one prize for coins, which may cost the line a tier.</summary>
    public void sell_trinket(int index)
    {
        if (m_item_templates.ElementAtOrDefault(index) is not { } prize)
            return;

        if (m_prize_counts[index] < 1)
        {
            on_prize_cannot_sell_event?.Invoke();
        }
        else
        {
            modify_prize_count(prize.ItemId, -1);
            SaveSystemHelper.set_int(PRIZES_SOLD_SAVE_KEY, SaveSystemHelper.get_int(PRIZES_SOLD_SAVE_KEY) + 1);
            on_prize_sold_event?.Invoke(prize.SellValue);
            track_sale(prize);
        }

        update_tier(fire_tier_change_event: true);
    }

    /// <summary>The player holds that prize, and no other of the line is scarcer.</summary>
    public bool will_selling_lock_bonus(int prize_index) =>
        get_prize_count(prize_index) is not 0 and var count && count == m_prize_counts.Min();

    public void unlock_collection()
    {
        if (m_is_unlocked)
            return;

        TierLimit = 0;
        CollectionsManagerDialog.CollectionToSeek = UniqueID;
        IsPrizeSpawnOfferActive = UnlockLevel > 1;
        update_tier(fire_tier_change_event: false);
        m_is_unlocked = true;
        if (belongs_to(MachineProxy.CurrentMachineIdentifier))
        {
            ShowNewBadge = true;
            CollectionsManagerUI.Instance?.announce_unlocked_line(this);
        }

        on_collection_unlocked?.Invoke(UniqueID);
        MetricsManagerBase.track_feature_unlocked(UniqueID, VALUE_PRIZES);
    }

    public void on_prize_collected_listener(ItemTypePrize prize, int xp_earned, bool rescued_from_gutter)
    {
        if (prize.GroupId == m_prize_line_identifier)
            unlock_collection();
    }

    public void validity_checks()
    {
        var display = get_component<CollectionDisplayInfo>();
        if (display is null or { legacy_prize_name: "", collection_name: "" })
            Log.error("CollectionDisplayInfo.legacy_prize_name and collection_name are empty");

        for (var index = 0; index < COLLECTION_SIZE; index++)
        {
            if (!m_item_templates.ElementAtOrDefault(index).is_live())
                Log.error($"ItemPrefabs[{index}] is null.");
            if (display?.display_templates.ElementAtOrDefault(index).live() is null)
                Log.error($"CollectionDisplayInfo.display_prefabs[{index}] is null.");
        }

        if (m_is_featured_new_prize_line && (s_featured_line = s_featured_line.live() ?? this) != this)
            Log.error($"m_is_featured_new_prize_line is not unique to {Name}");
    }

    protected override void on_destroy() => CollectionsManager.on_prize_collected_event -= on_prize_collected_listener;

    private static void track_sale(ItemTypePrize prize) => MetricsManagerBase.track_local_transaction(
        MetricsManagerBase.TransactionType.Trade,
        VALUE_PRIZE_SOLD,
        convert_products_to_ddna_format(items: [construct_item(prize.MetricsId, VALUE_PRIZE, 1)]),
        convert_products_to_ddna_format(
            virtual_currencies: [construct_virtual_currency(VALUE_PRIMARY_CURRENCY, VALUE_PREMIUM_GRIND, prize.SellValue)]),
        VALUE_SOLD_BTN,
        Menus.LastPrizesOpenSource);

    private void set_prize_count(int index, int count, bool fire_events)
    {
        m_prize_counts[index] = count;
        on_prize_count_changed_event?.Invoke();
        update_tier(fire_events);
    }
}
