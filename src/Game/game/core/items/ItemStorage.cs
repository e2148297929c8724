namespace CoinShover;

/// <summary>The items now on the playfield, in the order in which they arrived. They are children of its scene object.</summary>
public sealed partial class ItemStorage : ComponentSingleton<ItemStorage>
{
    /// <summary>The corners of the space that board items may occupy.</summary>
    public static readonly Vector3 OUT_OF_BOUNDS_MIN_POINT = new(-1.3f, -1.1f, -4.5f);
    public static readonly Vector3 OUT_OF_BOUNDS_MAX_POINT = new(1.3f, 1.5f, 1.6f);

    private int m_num_coins;
    private bool m_item_bounds_initialized;
    private bool m_application_is_quitting;

    /// <summary>Made once, since every coin that comes onto the field subscribes it.</summary>
    private Action<ItemCollectable>? m_on_item_destroyed;

    /// <summary>The coin count was written, changed or not.</summary>
    public static event Action<int>? on_num_coins_set_event;

    public List<ItemCollectable> CollectablesOnField { get; set; } = [];

    public bool IsRidePieceOnBoard { get; set; }

    public int NumCoinsOnBoard
    {
        get => m_num_coins;
        set
        {
            m_num_coins = value;
            on_num_coins_set_event?.Invoke(value);
        }
    }

    public void init() => m_item_bounds_initialized = true;

    public void add_item_collectable(ItemCollectable? item)
    {
        if (!item.is_live() || CollectablesOnField.Contains(item))
            return;

        IsRidePieceOnBoard |= is_ride_piece(item);

        // A pooled coin comes back still subscribed.
        var listener = m_on_item_destroyed ??= on_item_destroyed_listener;
        item.on_destroy_event -= listener;
        item.on_destroy_event += listener;
        CollectablesOnField.Add(item);
        item.Transform.Parent = Transform;
        if (item is Rizi)
            NumCoinsOnBoard++;
    }

    public void remove_item_collectable(ItemCollectable? item)
    {
        if (item is null || !CollectablesOnField.Remove(item))
            return;

        if (item is ItemTypePuzzle)
            IsRidePieceOnBoard = CollectablesOnField.Any(is_ride_piece);
        if (item is Rizi)
            NumCoinsOnBoard--;
    }

    /// <summary>Takes an item that its system collected or guttered off the board, and discards it.</summary>
    public void take_off_the_board(ItemCollectable item)
    {
        remove_item_collectable(item);
        discard(item);
    }

    /// <summary>Destroys an item, and frees what it alone used at the end of the frame.</summary>
    public static void discard(ItemCollectable item)
    {
        item.SceneObject.destroy();
        ResourceManager.Instance.live()?.unload_unused_assets_next_frame();
    }

    /// <summary>Takes an item off the board and destroys it, unless it is to be kept for a pool.</summary>
    public void destroy_item(SceneObject item_object, bool skip_destroy = false)
    {
        if (item_object.get_component<ItemCollectable>() is { } item)
        {
            remove_item_collectable(item);
            item.prepare_for_deletion();
        }

        if (!skip_destroy)
            item_object.destroy();
    }

    public void discard_all_items() => map_function_to_all_collectables(null, ItemCollector.Instance.discard_item);

    /// <summary>Discards the item when it has left the machine.</summary>
    public void collectable_bounds_check_and_destroy(ItemCollectable item)
    {
        var position = item.Transform.Position;
        if (m_item_bounds_initialized && Vector3.Clamp(position, OUT_OF_BOUNDS_MIN_POINT, OUT_OF_BOUNDS_MAX_POINT) != position)
            ItemCollector.Instance.discard_item(item);
    }

    public void freeze_all_items(bool should_freeze)
    {
        foreach (var body in rigid_bodies())
        {
            body.UseGravity = !should_freeze;
            body.Constraints = should_freeze ? RigidBodyConstraints.FreezeAll : RigidBodyConstraints.None;
            if (!should_freeze)
                body.wake_up();
        }
    }

    public void wake_all_items()
    {
        foreach (var body in rigid_bodies())
            body.wake_up();
    }

    protected override void on_create() => Instance = this;

    protected override void on_quit() => m_application_is_quitting = true;

    private static bool is_ride_piece(ItemCollectable item) => item is ItemTypePuzzle { IsRidePiece: true };

    private IEnumerable<RigidBody> rigid_bodies() =>
        LiveItems.Select(item => item.get_component<RigidBody>()).OfType<RigidBody>();

    private void on_item_destroyed_listener(ItemCollectable item)
    {
        if (!m_application_is_quitting)
            CollectablesOnField.Remove(item);
    }
}
