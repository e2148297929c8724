/*
 * Routes a puzzle piece's creation and its three ways off the field to the current board set.
 * Pieces of a bonus board also steer the spawn counters here. Without a loaded set, nothing is
 * counted and no activator runs.
 */
namespace CoinShover;

// The board's item system for puzzle pieces.
public sealed partial class PuzzleManager
{
    /// <summary>A piece of a board of this machine; the template's own item for display.</summary>
    public ItemCollectable? create_item(string group_id, string item_id, bool display_only) =>
        CurrentPuzzleBoardSet?.get_board(group_id)?.create_item(item_id, display_only);

    public void collect_item(ItemCollectable item)
    {
        if (CurrentPuzzleBoardSet is not { } set)
            return;
        // The set's collect_item must stay on the left: it does the collecting, and its result
        // decides whether the bonus check runs.
        if (set.collect_item(item) && set.does_a_bonus_board_contain_id(item.GroupId))
            m_bonus_spawn_counter_limit += ON_RIDE_PIECE_COLLECTED_BONUS_COUNTER_LIMIT_INCREMENT;
        Activator.activate_all_activators(item, Activator.TriggerType.OnCollection);
    }

    public void gutter_item(ItemCollectable item)
    {
        if (CurrentPuzzleBoardSet is not { } set)
            return;
        // With the limit at 22, losing a bonus piece puts the counter at 11.
        if (set.gutter_item(item) && set.does_a_bonus_board_contain_id(item.GroupId))
            SpawnCounter = (int)(m_bonus_spawn_counter_limit * ON_RIDE_PIECE_GUTTERED_BONUS_COUNTER_MULTIPLIER);
        Activator.activate_all_activators(item, Activator.TriggerType.OnGutter);
    }

    public void discard_item(ItemCollectable item) => CurrentPuzzleBoardSet?.discard_item(item);
}
