using System.Runtime.InteropServices;

namespace CoinShover;

// A saved board is a row of numbered slots under a prefix, usually the machine's identifier.
public partial class ItemCollectable
{
    private const string SYSTEM_ID_SUFFIX = ".SystemID";
    private const string GROUP_ID_SUFFIX = ".GroupID";
    private const string ITEM_ID_SUFFIX = ".ItemID";
    private const string METRICS_ID_SUFFIX = ".MetricsID";
    private const string FTUE_INDEX_SUFFIX = ".FTUEIndex";

    public static string build_item_save_key_base_prefix(string? prefix, int index) =>
        string.IsNullOrEmpty(prefix) ? "" : $"{prefix}.Item[{index:00}]";

    /// <summary>The identity saved in a slot; null when the slot holds no item.</summary>
    public static ItemCollectableID? get_item_collectable_id_from_save_key(string? prefix, int index)
    {
        var slot = build_item_save_key_base_prefix(prefix, index);
        var id = new ItemCollectableID(read(SYSTEM_ID_SUFFIX), read(GROUP_ID_SUFFIX), read(ITEM_ID_SUFFIX));
        return id.SystemID == "" || id.GroupID == "" ? null : id;

        string read(string suffix) => SaveSystemHelper.get_string(slot + suffix, "") ?? "";
    }

    /// <summary>Empties a slot; false when it held nothing.</summary>
    public static bool delete_from_index(string? prefix, int index)
    {
        var slot = build_item_save_key_base_prefix(prefix, index);
        string[] suffixes = [SYSTEM_ID_SUFFIX, GROUP_ID_SUFFIX, ITEM_ID_SUFFIX, METRICS_ID_SUFFIX, FTUE_INDEX_SUFFIX];
        var keys = suffixes.Select(suffix => slot + suffix).Where(SaveSystemHelper.has_key).ToList();
        if (keys.Count == 0)
            return false;

        keys.ForEach(SaveSystemHelper.delete_key);
        SaveSystemHelper.delete_transform(slot);
        return true;
    }

    public void save_from_index(string? prefix, int index, bool save_transform)
    {
        var keys = SlotKeys.of(prefix, index);
        if (save_transform)
        {
            if (keys.Transform is { } transform_keys)
                SaveSystemHelper.set_transform(Transform, transform_keys);
            else
                SaveSystemHelper.set_transform(Transform, keys.Slot);
        }

        SaveSystemHelper.set_string(keys.SystemId, SystemId);
        SaveSystemHelper.set_string(keys.GroupId, GroupId);
        SaveSystemHelper.set_string(keys.ItemId, ItemId);

        // Slots shift as items leave the board, so an index found here may be another item's.
        if (FTUEIndex >= 0)
            SaveSystemHelper.set_int(keys.FTUEIndex, FTUEIndex);
        else
            SaveSystemHelper.delete_key(keys.FTUEIndex);
    }

    /// <summary>The keys of one slot, made once: a full board saves some 4,000 of them every half minute.</summary>
    private sealed class SlotKeys
    {
        private static readonly Dictionary<(string Prefix, int Index), SlotKeys> s_made = [];

        private SlotKeys(string slot)
        {
            Slot = slot;
            Transform = slot == "" ? null : new SaveSystemHelper.TransformKeys(slot);
            (SystemId, GroupId, ItemId) = (slot + SYSTEM_ID_SUFFIX, slot + GROUP_ID_SUFFIX, slot + ITEM_ID_SUFFIX);
            FTUEIndex = slot + FTUE_INDEX_SUFFIX;
        }

        public string Slot { get; }

        /// <summary>None for an empty slot name, which has no transform.</summary>
        public SaveSystemHelper.TransformKeys? Transform { get; }

        public string SystemId { get; }
        public string GroupId { get; }
        public string ItemId { get; }
        public string FTUEIndex { get; }

        public static SlotKeys of(string? prefix, int index)
        {
            ref var keys = ref CollectionsMarshal.GetValueRefOrAddDefault(s_made, (prefix ?? "", index), out _);
            return keys ??= new SlotKeys(build_item_save_key_base_prefix(prefix, index));
        }
    }

    /// <param name="handle_legacy_coin_transform">The slot was saved with the old coin model, which stood on its rim.</param>
    public void load_from_index(string? prefix, int index, bool handle_legacy_coin_transform)
    {
        var slot = build_item_save_key_base_prefix(prefix, index);
        var template_scale = Transform.LocalScale;
        SaveSystemHelper.get_transform(Transform, slot);

        var is_legacy_coin = handle_legacy_coin_transform && SystemId == CoinManager.ITEM_SYSTEM_IDENTIFIER;
        if (is_legacy_coin)
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        if (is_legacy_coin || SystemId == ItemTypePrize.ITEM_SYSTEM_IDENTIFIER || !is_plausible(Transform.LocalScale))
            Transform.LocalScale = template_scale;

        FTUEIndex = SaveSystemHelper.get_int(slot + FTUE_INDEX_SUFFIX, -1);
    }

    /// <summary>A damaged save can hold a size that the physics cannot work with.</summary>
    private static bool is_plausible(Vector3 scale) => scale is { X: > 0.01f and < 10, Y: > 0.01f and < 10, Z: > 0.01f and < 10 };
}
