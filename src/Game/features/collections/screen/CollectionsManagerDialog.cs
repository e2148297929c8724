namespace CoinShover;

/// <summary>The prizes screen: a list of the prize lines, and a box about the line or the prize that is selected.</summary>
public sealed partial class CollectionsManagerDialog : ScreenScrollable, ICallbackProvider, ICallbackRegistry
{
    /// <summary>In place of a prize index: the line itself is selected.</summary>
    private const int TIER_ENTRY = -1;

    /// <summary>A <see cref="SimpleTextFlyoff"/> that shows what a sale paid.</summary>
    [EditorField] internal ResourceID m_sell_text_flyoff_resource_id = new();
    [EditorField] internal Transform m_sell_text_flyoff_parent = null!;

    /// <summary>Canvas units by which the info box covers the lower end of the list, which may then scroll that much further.</summary>
    [EditorField] internal float m_info_box_height;

    /// <summary>Canvas units by which the offer at the screen's foot covers the lower end of the list while it shows.</summary>
    [EditorField] internal float m_footer_height;

    private readonly CallbackRegistry m_callbacks = new();
    private readonly List<SimpleTextFlyoff> m_sell_flyoff_pool = [];
    private Collection? m_selected_collection;
    private int m_selected_prize_index = TIER_ENTRY;
    private bool m_initialized;

    public static event Action? on_prizeline_screen_closed;

    public static event Action? on_info_back_button_clicked_event;

    /// <summary>The line to scroll to when the screen next opens.</summary>
    public static string CollectionToSeek { get; set; } = "";

    private static CollectionsManagerUI State => CollectionsManagerUI.Instance;

    private CollectionInfoWidget InfoWidget => field ??= get_component_in_children<CollectionInfoWidget>(include_inactive: true)!;

    public void init()
    {
        if (!m_initialized)
        {
            m_initialized = true;
            m_subscriptions.add(() => WidgetCollectionsPrizeLine.on_prize_selected_event += on_prize_selected_listener,
                () => WidgetCollectionsPrizeLine.on_prize_selected_event -= on_prize_selected_listener);
            m_subscriptions.add(() => Collection.on_collection_unlocked += on_collection_unlocked_listener,
                () => Collection.on_collection_unlocked -= on_collection_unlocked_listener);
            m_subscriptions.add(() => Collection.on_update_tier_event += on_update_tier_listener,
                () => Collection.on_update_tier_event -= on_update_tier_listener);
            register_callbacks(false);
        }

        // The machine, and with it the lines, may have changed since the screen was last open.
        if (!m_scrollable_base.Data.SequenceEqual(fetch_data()))
            m_scrollable_base.rebuild(fetch_data());
        update_smart_values();
    }

    /// <summary>The lines in the order of the list, after an empty place for its header.</summary>
    public override ISortable[] fetch_data()
    {
        var lines = CollectionsManager.Instance.AvailableCollections;
        SortingHelper.sort(lines, SortType.Weight, ascending: false);
        return [null!, .. lines];
    }

    public void jump_to_prize_line()
    {
        var line = CollectionsManager.Instance.find_collection_by_identifier(CollectionToSeek);
        CollectionToSeek = "";
        if (line is not { IsAvailable: true })
            return;

        m_seek_collection = line;
        m_scrollable_base.snap_to_data(line);
        display_upgrade_ftue(line.PrizeLineIdentifier);
    }

    /// <summary>An upgrade brings an offer, which the info box then shows.</summary>
    public void on_upgrade_tier_dialog_closed_listener()
    {
        var line = CollectionsManager.Instance.find_collection_by_identifier(State.SelectedPrizelineIdentifier);
        if (line is { IsPrizeSpawnOfferActive: true })
            on_prize_selected_listener(line.PrizeLineIdentifier, 0);
    }

    public void register_callbacks(bool for_validation)
    {
        register_callback("on_sell_button_clicked", (_, _) => on_sell_button_clicked());
        register_callback("on_info_back_button_clicked", (_, _) => on_info_back_button_clicked());
        register_callback("on_upgrade_button_clicked", (_, _) => on_upgrade_button_clicked());
    }

    public void register_callback(string name, CallbackRegistryDelegate? callback) =>
        m_callbacks.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();

    protected override void on_create()
    {
        base.on_create();
        m_subscriptions.add(() => Collection.on_prize_sold_event += on_prize_sold_listener,
            () => Collection.on_prize_sold_event -= on_prize_sold_listener);
        m_subscriptions.add(() => CollectionsManagerUI.on_upgrade_tier_dialog_closed_event += on_upgrade_tier_dialog_closed_listener,
            () => CollectionsManagerUI.on_upgrade_tier_dialog_closed_event -= on_upgrade_tier_dialog_closed_listener);
    }

    protected override void on_enable()
    {
        m_selected_collection = null;
        init();
        this.wait_to_call(jump_to_prize_line);
    }

    /// <summary>
    /// The offer at the foot and the banner advert come and go on their own clocks; the last line may always be raised
    /// clear of them.
    /// </summary>
    protected override void on_frame() => set_extra_room();

    /// <summary>
    /// The list ends above what covers its foot: the info box or the offer, which take the banner advert's place and put it
    /// away while they show, or else the banner.
    /// </summary>
    private void set_extra_room()
    {
        float room = AdSystemCoinShover.BannerBottomCanvasUnits + (m_selected_collection is not null ? m_info_box_height
            : PrizesFooterOffers.Instance.live()?.FooterDisplayed == true ? m_footer_height : 0);
        if (m_scrollable_base.ExtraRoom != room)
            m_scrollable_base.ExtraRoom = room;
    }

    protected override void on_disable()
    {
        m_selected_collection = null;
        State?.IsMenuScreenNewBadgeActive = false;
        on_prizeline_screen_closed?.Invoke();
    }

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
    }

    private void update_smart_values()
    {
        var line = m_selected_collection;
        State.IsTierSelected = line is not null && m_selected_prize_index == TIER_ENTRY;
        State.IsPrizeSelected = line is not null && m_selected_prize_index != TIER_ENTRY;
        State.IsPrizeBoxOfferActive = line?.IsPrizeSpawnOfferActive ?? false;
        State.IsPrizeBoxOfferPurchased = false;
        if (line is not null)
        {
            State.SelectedPrizelineIdentifier = line.PrizeLineIdentifier;
            State.IsPrizeBoxVideoOfferActive = line.IsPrizeSpawnVideoOfferAvailable;
            State.PrizeName = line.DisplayName;
        }

        InfoWidget.show(line, State.IsPrizeSelected ? m_selected_prize_index : null);
        State.ShowInfoBox = line is not null;
        set_extra_room();
        if (State.IsTierSelected)
            State.show_popup_for_bonus_button_hit(line);
    }

    /// <param name="selection">0 for the line's tier, 1 to 4 for its prizes.</param>
    private void on_prize_selected_listener(string? line_identifier, int selection)
    {
        m_selected_collection = CollectionsManager.Instance.find_collection_by_identifier(line_identifier);
        m_selected_prize_index = selection - 1;
        update_smart_values();
    }

    private void on_collection_unlocked_listener(string line_identifier) => m_scrollable_base.rebuild(fetch_data());

    private void on_update_tier_listener()
    {
        if (m_selected_collection is not null)
            update_smart_values();
    }

    private void on_sell_button_clicked()
    {
        if (m_selected_prize_index != TIER_ENTRY)
            m_selected_collection?.sell_trinket(m_selected_prize_index);
    }

    private void on_info_back_button_clicked()
    {
        on_info_back_button_clicked_event?.Invoke();
        m_selected_collection = null;
        update_smart_values();
    }

    private void on_upgrade_button_clicked()
    {
        if (m_selected_collection is { } line)
            State.show_unlock_tiers_popup(line);
        update_smart_values();
    }

    private void on_prize_sold_listener(int sell_value)
    {
        if (!m_sell_text_flyoff_resource_id.IsValid)
            return;

        var flyoff = m_sell_flyoff_pool.Find(pooled => !pooled.IsPlaying);
        if (flyoff is null)
        {
            flyoff = ResourceManager.Instance.create(m_sell_text_flyoff_resource_id, m_sell_text_flyoff_parent)!
                .get_component<SimpleTextFlyoff>()!;
            m_sell_flyoff_pool.Add(flyoff);
        }

        flyoff.SceneObject.set_active(true);
        flyoff.show($"+{sell_value}");
    }
}
