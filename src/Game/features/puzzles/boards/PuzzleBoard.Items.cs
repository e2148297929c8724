/*
 * Gives out the pieces of a board, takes them back and stores what was collected. try_to_get_item
 * chooses the piece to give; collect, gutter and discard find the piece through piece_of, let it
 * handle the item and then raise the board's event. Collecting also recomputes the percentage, and
 * a full board pays its rewards and gains a mastery count. save writes nothing until load has run,
 * and unload drops the listeners together with the loaded flag.
 */
namespace CoinShover;

// The board's pieces coming onto the playfield and leaving it, and what the board keeps of them.
public partial class PuzzleBoard
{
    public ItemTypePuzzle? get_puzzle(bool display_only) => try_to_get_item(display_only);

    /// <summary>The next piece that the board gives: the least collected at random, else the first in order.</summary>
    public ItemTypePuzzle? try_to_get_item(bool display_only)
    {
        if (IsLocked || IsComplete)
            return null;

        PuzzlePiece? given = null;
        ItemTypePuzzle? item = null;
        if (m_spawns_random_piece)
        {
            var candidates = m_puzzle_pieces.Where(piece => piece.HasPiecesToSpawn).ToList();
            if (candidates.Count > 0)
            {
                // Only the least collected pieces stay in the draw, which fills the board evenly.
                // With counts 2, 1 and 1 the first drops out and chance decides between the other
                // two.
                var least = candidates.Min(piece => piece.NumCollected);
                candidates.RemoveAll(piece => piece.NumCollected != least);
                given = candidates[Rng.range(0, candidates.Count)];
                item = given.try_to_get_item(m_identifier, m_metrics_id, display_only);
            }
        }
        else
        {
            foreach (var piece in m_puzzle_pieces)
            {
                // Pieces are asked in array order and the first that answers wins, so a later
                // piece comes only when those before it have nothing to give.
                if ((item = piece.try_to_get_item(m_identifier, m_metrics_id, display_only)) is not null)
                {
                    given = piece;
                    break;
                }
            }
        }

        // A request for display only raises no event, since nothing comes onto the field.
        if (!display_only && item is not null && given is not null)
        {
            var created = given.NumCollectedMax == 1 ? on_puzzle_piece_created_event : on_multi_puzzle_piece_created_event;
            created?.Invoke(item.GroupId, item.ItemId, item.MetricsId);
        }

        return item;
    }

    public ItemTypePuzzle? spawn_random_puzzle_debug() => Application.IsDevelopmentBuild ? try_to_get_item(false) : null;

    public ItemTypePuzzle? create_item(string item_id, bool display_only)
    {
        // Unlike try_to_get_item, this asks neither the lock nor the percentage; an unknown id
        // gives null.
        var item = get_piece(item_id)?.create_item(m_identifier, m_metrics_id, display_only);
        if (item is not null)
            on_puzzle_piece_created_event?.Invoke(m_identifier, item_id, item.MetricsId);
        return item;
    }

    public void collect_item(ItemCollectable? item)
    {
        if (piece_of(item) is not { } piece)
            return;
        var is_ride_piece = item is ItemTypePuzzle { IsRidePiece: true };
        piece.collect_item(item);
        // IsComplete reads the stored percentage, not the counts, so this must come before the
        // check below. Listeners hear of the collected piece before they hear of the completed
        // board.
        update_percent_complete();
        on_puzzle_piece_collected_event?.Invoke(m_identifier, piece.Identifier, piece.NumCollected, is_ride_piece, item!.MetricsId);
        if (IsComplete)
            board_has_been_completed();
    }

    public void gutter_item(ItemCollectable? item)
    {
        if (piece_of(item) is not { } piece)
            return;
        piece.gutter_item(item);
        on_puzzle_piece_guttered_event?.Invoke(item!.GroupId, item.ItemId, item.MetricsId);
    }

    public void discard_item(ItemCollectable? item)
    {
        if (piece_of(item) is not { } piece)
            return;
        piece.discard_item(item);
        on_puzzle_piece_discarded_event?.Invoke(item!.GroupId, item.ItemId);
    }

    public void load()
    {
        // A second load does nothing until unload has cleared the flag.
        if (Loaded)
            return;
        foreach (var piece in m_puzzle_pieces)
            piece.load(m_puzzle_board_id, m_identifier);
        MasteryCount = SaveSystemHelper.get_int(MasteryKey, 0);
        // Needs the counts that the pieces have just loaded, and the IsComplete test below needs
        // its result.
        update_percent_complete();

        // A board filled before board levels were kept has been completed once.
        var total = PuzzleManager.Instance.TotalMasteryCount;
        // A saved count of 1 against a total of 2 becomes 2, while 3 stays 3. With a total of 0, a
        // full board whose count is 0 gets 1.
        if (MasteryCount < total)
            MasteryCount = total;
        else if (total == 0 && IsComplete && MasteryCount == 0)
            MasteryCount = 1;
        m_master_count_named_value.Value = MasteryCount;
        Loaded = true;
    }

    public void save()
    {
        // Saving before loading would write starting values over the stored ones.
        if (!Loaded)
            return;
        foreach (var piece in m_puzzle_pieces)
            piece.save(m_identifier);
        SaveSystemHelper.set_int(MasteryKey, MasteryCount);
    }

    public void unload()
    {
        Loaded = false;
        // Null removes every subscriber at once, the forwarding handlers of PuzzleBoardSet
        // included; they must subscribe again to hear this board.
        on_puzzle_board_completed_event = null;
        on_puzzle_piece_created_event = on_multi_puzzle_piece_created_event = on_puzzle_piece_guttered_event = null;
        on_puzzle_piece_collected_event = null;
        on_puzzle_piece_discarded_event = null;
    }

    /// <summary>
    /// MasteryCount is left alone: the pieces start again, the level stays.
    /// </summary>
    public void reset_collection()
    {
        foreach (var piece in m_puzzle_pieces)
            piece.reset_collection();
        update_percent_complete();
    }

    public void validity_checks()
    {
        var name = SceneObject.Name;
        if (m_puzzle_board_id == DEFAULT_LEGACY_ID)
            Log.error($"{name}: LegacyId is invalid");
        if (m_display_name == "")
            Log.error($"{name}: DisplayName is empty");
        if (m_identifier == "")
            Log.error($"{name}: Identifier is empty");
        if (m_metrics_id == "")
            Log.error($"{name}: m_metrics_id is invalid");
        if (m_puzzle_pieces.Length == 0)
            Log.error($"Puzzle[{m_identifier}] ({name}) ---> m_puzzle_pieces is empty");
        // Remembers the first piece with each id, so that the log can name both holders of a
        // duplicate.
        Dictionary<string, PuzzlePiece> seen = [];
        foreach (var (index, piece) in m_puzzle_pieces.Index())
        {
            if (piece is null)
                Log.error($"Puzzle[{m_identifier}][{index}] ({name}) ---> puzzle = null");
            else if (!seen.TryAdd(piece.Identifier, piece))
                Log.error($"Puzzle[{m_identifier}] ({name}) ---> {seen[piece.Identifier].SceneObject.Name} ID is duplicated with {piece.SceneObject.Name}");
        }
    }

    private string MasteryKey => $"PuzzleBoard.{m_identifier}.MasteryCount";

    /// <summary>The piece that an item of this board stands for; an item of a piece the board lacks is destroyed.</summary>
    private PuzzlePiece? piece_of(ItemCollectable? item)
    {
        // An item of another board is left untouched; only one that claims this board is destroyed
        // for an unknown piece.
        if (item is null || item.GroupId != m_identifier)
            return null;
        if (get_piece(item.ItemId) is { } piece)
            return piece;
        item.prepare_for_deletion();
        item.SceneObject.destroy();
        return null;
    }

    private void board_has_been_completed()
    {
        var (coins, xp, premium) = (0, 0, 0);
        foreach (var reward in RewardBase.get_all_rewards(SceneObject))
        {
            reward.give_reward(0);
            var amount = reward.get_reward_amount(0);
            // Each reward is given, but only these exact types are added up for the event. Two
            // coin rewards of 100 and 50 are reported as 150.
            if (reward.GetType() == typeof(RewardCoin))
                coins += amount;
            else if (reward.GetType() == typeof(RewardXP))
                xp += amount;
            else if (reward.GetType() == typeof(RewardShoverDollar))
                premium += amount;
        }

        // Raised before the event, so the first completion from 0 reports tier 1.
        MasteryCount++;
        m_master_count_named_value.Value = MasteryCount;
        on_puzzle_board_completed_event?.Invoke(m_identifier, coins, xp, premium, m_metrics_id, MasteryCount);
    }
}
