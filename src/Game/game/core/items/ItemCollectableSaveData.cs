using System.Globalization;

namespace CoinShover;

/// <summary>One item of a starting layout: what it is and where it lies, in world space.</summary>
public sealed class ItemCollectableSaveData
{
    private const float RIZI_GROUP_DROP_HEIGHT = 0.25f;
    private const float DROP_HEIGHT = 0.35f;

    [EditorField] internal string m_system_id = "";
    [EditorField] internal string m_group_id = "";
    [EditorField] internal string m_item_id = "";
    [EditorField] internal Vector3 m_position;
    [EditorField] internal Quaternion m_rotation = Quaternion.Identity;

    public ItemCollectableSaveData()
    {
    }

    public ItemCollectableSaveData(ItemCollectable item)
        : this(item.SystemId, item.GroupId, item.ItemId, item.Transform.Position, item.Transform.Rotation)
    {
    }

    public ItemCollectableSaveData(string system_id, string group_id, string item_id, Vector3 position, Quaternion rotation) =>
        (m_system_id, m_group_id, m_item_id, m_position, m_rotation) = (system_id, group_id, item_id, position, rotation);

    public string SystemID { get => m_system_id; set => m_system_id = value; }

    public string GroupID { get => m_group_id; set => m_group_id = value; }

    public string ItemID { get => m_item_id; set => m_item_id = value; }

    public Vector3 Position { get => m_position; set => m_position = value; }

    public Quaternion Rotation { get => m_rotation; set => m_rotation = value; }

    /// <summary>
    /// Reads triples of identity, x and z, such as "Rizi.Silver,-0.15,-1.76,Prize.Bear.Pink,0.23,-1.42". A malformed triple is
    /// skipped; a text that is not made of triples gives null.
    /// </summary>
    public static ItemCollectableSaveData[]? parse_starting_layout_string(string? text)
    {
        var parts = text?.Split(',');
        if (parts is null || parts.Length % 3 != 0)
            return null;

        return [.. parts.Chunk(3).Select(parse_triple).OfType<ItemCollectableSaveData>()];
    }

    /// <summary>Makes the item and puts it in its place; the caller adds it to the board.</summary>
    public ItemCollectable? get_item()
    {
        var item = ItemCollector.Instance.create_item(SystemID, GroupID, ItemID, display_only: false);
        item?.Transform.Position = Position;
        item?.Transform.Rotation = Rotation;
        return item;
    }

    public override string ToString() => $"{SystemID}.{GroupID}.{ItemID}";

    private static ItemCollectableSaveData? parse_triple(string[] triple)
    {
        var identity = triple[0].Split('.');
        if (identity.Length is not (2 or 3) || !try_parse(triple[1], out var x) || !try_parse(triple[2], out var z))
            return null;

        var (system, group, item) = (identity[0], identity[1], identity.ElementAtOrDefault(2) ?? "");
        var y = group == CoinManager.ITEM_SYSTEM_IDENTIFIER ? RIZI_GROUP_DROP_HEIGHT : DROP_HEIGHT;
        var rotation = CollectionsManager.Instance?.find_prize(group, item)?.Transform.Rotation ?? Quaternion.Identity;
        return new(system, group, item, new(x, y, z), rotation);
    }

    private static bool try_parse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
