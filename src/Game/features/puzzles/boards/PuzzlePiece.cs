/*
 * Keeps two counts for a puzzle piece: how many were collected, and how many of its items lie on
 * the playfield now. HasPiecesToSpawn adds them to decide whether create_item may make another. A
 * new item raises the field count, and collect_item or gutter_item lowers it again before
 * destroying the item; only collecting raises the collected count and pays rewards. The board's id
 * goes into the save key, and load has to run before save will write anything.
 */
namespace CoinShover;

/// <summary>One place on a puzzle board: the item that stands for it on the playfield, and how often it was collected.</summary>
public sealed class PuzzlePiece : Component
{
    public const int DEFAULT_LEGACY_ID = -1;

    [EditorField] internal int m_legacy_piece_id = DEFAULT_LEGACY_ID;
    [EditorField] internal string m_identifier = "";
    [EditorField] internal string m_metrics_id = "";
    [EditorField] internal ResourceID m_resource_id = new();
    [EditorField] internal int m_max_collected = 1;

    /// <summary>Sprite names of the piece's picture, once collected and before.</summary>
    [EditorField, SpriteName] internal string m_piece_collected_icon_texture = "", m_piece_uncollected_icon_texture = "";
    [EditorField] internal string m_scrolling_marker_target_name = "";

    private bool m_loaded;
    private NamedValueBool m_is_collected = new("IsCollected", false);

    public int LegacyId => m_legacy_piece_id;
    public string Identifier => m_identifier;
    public string MetricsId => m_metrics_id;
    public ResourceID ResourceID => m_resource_id;
    public int NumCollectedMax => m_max_collected;
    public string PieceCollectedIconTexture => m_piece_collected_icon_texture;
    public string PieceUncollectedIconTexture => m_piece_uncollected_icon_texture;
    public string ScrollingPanelTarget => m_scrolling_marker_target_name;
    public NamedValueInt NumCollectedValue { get; } = new("NumCollected", 0);
    public NamedValueBool IsCollectedValue => m_is_collected;
    public int NumItemsOnPlayingField { get; private set; }

    public int NumCollected { get => NumCollectedValue.Value; set => NumCollectedValue.Value = value; }
    public bool IsOnField => NumItemsOnPlayingField > 0;
    /// <summary>
    /// Items still on the field count as if collected, so the piece can't exceed its maximum. With
    /// a maximum of 3, 2 collected and 1 on the field, 2 + 1 &lt; 3 is false and nothing more is
    /// made.
    /// </summary>
    public bool HasPiecesToSpawn => NumCollected + NumItemsOnPlayingField < m_max_collected;

    /// <summary>
    /// Reads the answer from the item's template, so a template that is missing, or that has no
    /// ItemTypePuzzle, counts as no ride.
    /// </summary>
    public bool IsRidePiece =>
        ResourceManager.Instance.load_template(m_resource_id)?.get_component<ItemTypePuzzle>() is { IsRidePiece: true };

    /// <summary>A new item of the piece, while it may have more; the template's own item for display.</summary>
    public ItemTypePuzzle? create_item(string board_id, string board_metrics_id, bool display_only)
    {
        if (!HasPiecesToSpawn)
            return null;
        // Hands out the template's component itself, not an instance, so the field count stays as
        // it is.
        if (display_only)
            return ResourceManager.Instance.load_template(m_resource_id)?.get_component<ItemTypePuzzle>();
        if (ResourceManager.Instance.create(m_resource_id) is not { } instance)
            return null;
        if (instance.get_component<ItemTypePuzzle>() is { } item)
        {
            // Counted only once the instance proves to hold an ItemTypePuzzle; one without it is
            // destroyed below and leaves the count untouched.
            NumItemsOnPlayingField++;
            return item;
        }

        instance.destroy();
        ResourceManager.Instance.unload_unused_assets_next_frame();
        return null;
    }

    public ItemTypePuzzle? try_to_get_item(string board_id, string board_metrics_id, bool display_only)
    {
        var item = create_item(board_id, board_metrics_id, display_only);
        // Spawn activators run for a real item only, since a display request returns the shared
        // template.
        if (!display_only && item is not null)
            Activator.activate_all_activators(item, Activator.TriggerType.OnSpawn);
        return item;
    }

    public void collect_item(ItemCollectable? item)
    {
        if (item is null)
            return;
        // The item leaves the field even when the piece is already full, so this stands outside
        // the check on the maximum.
        leave_field();
        if (NumCollected < m_max_collected)
        {
            NumCollected++;
            m_is_collected.set_time_tracked_value_internal(NumCollected > 0);
            // Reward levels start at 0 while the count has just been raised: the first piece pays
            // level 0, the third level 2.
            RewardBase.give_all_rewards(SceneObject, NumCollected - 1);
        }

        remove(item);
    }

    public void gutter_item(ItemCollectable? item)
    {
        if (item is null)
            return;
        leave_field();
        remove(item);
    }

    public void discard_item(ItemCollectable? item) => gutter_item(item);

    public void load(int legacy_board_id, string board_id)
    {
        var key = build_save_key_helper(board_id);
        // Falls back to the key built from the numeric ids when the newer key is absent. As save
        // writes the newer key, the fallback serves until the first save.
        if (!SaveSystemHelper.has_key(key))
            key = build_legacy_save_key(legacy_board_id);
        // A damaged count still gives a true percentage.
        NumCollected = Math.Clamp(SaveSystemHelper.get_int(key, 0), 0, Math.Max(0, m_max_collected));
        m_is_collected.Value = NumCollected > 0;
        m_loaded = true;
    }

    public void save(string board_id)
    {
        // Before load the count is just its initial 0, and writing that would wipe the stored
        // progress.
        if (!m_loaded)
            return;
        NumCollected = Math.Max(0, NumCollected);
        SaveSystemHelper.set_int(build_save_key_helper(board_id), NumCollected);
    }

    public string build_save_key_helper(string board_id) => $"Puzzle.{board_id}_{m_identifier}";

    public string build_legacy_save_key(int legacy_board_id) => $"Puzzle_{legacy_board_id}_{m_legacy_piece_id}";

    /// <summary>A new board level empties the piece; a ride stays won.</summary>
    public void reset_collection()
    {
        if (!IsRidePiece)
            NumCollected = 0;
    }

    /// <summary>
    /// Replaces the piece's own flag with one registered under the given name, starting from the
    /// present count. Later calls of load and collect_item then write to that registered value.
    /// </summary>
    public void set_is_collected_value(string named_value) =>
        m_is_collected = NamedValueRegistry.Root.set_bool(named_value, NumCollected > 0);

    public void validity_checks()
    {
        if (m_identifier == "")
            Log.error($"{SceneObject.Name}: Identifier is empty");
        if (m_metrics_id == "")
            Log.error($"{SceneObject.Name}: m_metrics_id is invalid");
        if (m_max_collected < 1)
            Log.error($"{SceneObject.Name}: NumCollectedMax is invalid");
        if (!m_resource_id.IsValid)
            Log.error($"{SceneObject.Name}: Invalid ResourceID!");
    }

    private void leave_field()
    {
        // Stops at 0, because a negative count would let HasPiecesToSpawn pass too often: at a
        // maximum of 1 with 1 collected, 1 - 1 < 1 would allow another.
        if (NumItemsOnPlayingField > 0)
            NumItemsOnPlayingField--;
    }

    private static void remove(ItemCollectable item)
    {
        item.prepare_for_deletion();
        item.SceneObject.destroy();
        ResourceManager.Instance.unload_unused_assets_next_frame();
    }
}
