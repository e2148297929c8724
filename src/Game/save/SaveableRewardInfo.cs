/*
 * Holds a reward's item, amount, hidden flag and display order, and moves them to and from the
 * save. save_reward_data writes four entries, and load_from_save_data reads the same four to build
 * a new object. Both form their keys from prefix, suffix and index, so a reward comes back only
 * under the prefix and index it was saved with.
 */
namespace CoinShover;

/// <summary>One pending reward item, which saves itself under its owner's prefix and an index.</summary>
public sealed class SaveableRewardInfo(
    ItemCollectable item, int num_to_spawn, bool is_hidden, float display_order_priority, string save_key_prefix)
{
    public const string REWARD_SAVE_KEY = "::Reward";
    /// <summary>
    /// The index is appended directly: with prefix "Gift" and index 2 the amount is stored under
    /// "Gift::RewardAmount_2". Changing a suffix orphans the values already saved under it.
    /// </summary>
    public const string REWARD_AMOUNT_SAVE_KEY = "::RewardAmount_";
    public const string DISPLAY_PRIORITY_SAVE_KEY = "::DisplayPriority_";
    public const string IS_HIDDEN_SAVE_KEY = "::IsHidden_";

    /// <summary>A display-only instance of the item to give.</summary>
    public ItemCollectable Reward { get; } = item;

    public int NumToSpawn => num_to_spawn;
    public bool IsHidden => is_hidden;
    public float DisplayOrderPriority => display_order_priority;
    public string DisplayName { get; } = item is ItemTypePuzzle ? "Puzzle Piece" : item.DisplayName;
    public Rarity Rarity { get; } = item.Rarity;

    /// <summary>Null when nothing is saved at the index, or its item can no longer be made.</summary>
    public static SaveableRewardInfo? load_from_save_data(int index, string save_key_prefix)
    {
        if (ItemCollectable.get_item_collectable_id_from_save_key(save_key_prefix + REWARD_SAVE_KEY, index) is not { } id
            || ItemCollector.Instance.create_item(id, display_only: true) is not { } item)
        {
            return null;
        }

        // An entry that has no stored amount or priority gets 1 for it.
        return new SaveableRewardInfo(
            item,
            SaveSystemHelper.get_int(save_key_prefix + REWARD_AMOUNT_SAVE_KEY + index, 1),
            SaveSystemHelper.load_bool(save_key_prefix + IS_HIDDEN_SAVE_KEY + index),
            SaveSystemHelper.get_float(save_key_prefix + DISPLAY_PRIORITY_SAVE_KEY + index, 1),
            save_key_prefix);
    }

    public void save_reward_data(int index)
    {
        // The transform is left out because loading creates a fresh display-only item from the id
        // alone.
        Reward.save_from_index(save_key_prefix + REWARD_SAVE_KEY, index, save_transform: false);
        SaveSystemHelper.set_int(save_key_prefix + REWARD_AMOUNT_SAVE_KEY + index, NumToSpawn);
        SaveSystemHelper.set_float(save_key_prefix + DISPLAY_PRIORITY_SAVE_KEY + index, DisplayOrderPriority);
        SaveSystemHelper.save_bool(save_key_prefix + IS_HIDDEN_SAVE_KEY + index, IsHidden);
    }
}
