/*
 * Empties the pending rewards onto the field over time, as a coroutine: plain coins first, then
 * seasonal coins, then the normal and the golden item records. The pending counts and lists are
 * shared with the code that draws and saves rewards, and they shrink here as things fall.
 * RewardsAreSpawning marks a run in progress and keeps a second one out. The helpers choose where
 * and through which system an item appears, and push gives it a starting force. Reporting an
 * opened chest as a trade is separate from the drop.
 */
namespace CoinShover;

// Dropping what was opened onto the field.
public sealed partial class RewardedChestManager
{
    /// <summary>
    /// Takes what to drop from the pending fields, not from its arguments, so a set must be made
    /// pending before this starts, as award_rewards does. The source picks the coin spawn type and
    /// goes along with keys; chest_type only reaches the finished event.
    /// </summary>
    private IEnumerator spawn_reward_routine(RewardedChestSource source, string chest_type)
    {
        if (RewardsAreSpawning)
            yield break;
        // A chest claimed with nothing left to drop ends here, and gives the game back as a drop's end does.
        if (!HasPendingRewards)
        {
            finish_chest();
            yield break;
        }

        RewardsAreSpawning = true;
        var coins = m_pending_basic_coin_reward_amount + m_pending_golden_basic_coin_reward_amount;
        System.Text.StringBuilder metrics = new();
        // Applies to the pending coin counts only; coins that come as item records are spawned as
        // RewardedChest in spawn_item.
        var spawn_type = source switch
        {
            RewardedChestSource.ScratchOff => CoinSpawnType.ScratchOffReward,
            RewardedChestSource.DailyQuest => CoinSpawnType.DailyQuestReward,
            _ => CoinSpawnType.RewardedChest,
        };

        if (coins > 0 && MachineProxy.CurrentMachine?.DefaultCoinTemplate is { } basic)
        {
            for (var i = 0; i < coins; i++)
            {
                yield return m_yield_between_coin_spawns;
                push(spawn_coin(basic, spawn_type));
                // Normal coins are used up before golden ones: with 3 normal and 2 golden pending,
                // five fall, the first three bringing the normal count to 0 and the last two the
                // golden one.
                if (m_pending_basic_coin_reward_amount >= 1)
                    m_pending_basic_coin_reward_amount--;
                else
                    m_pending_golden_basic_coin_reward_amount--;
            }

            // Pads to two digits, so 5 coins give "BasicCoins05," and 120 give "BasicCoins120,".
            metrics.Append($"BasicCoins{coins:00},");
        }

        (m_pending_basic_coin_reward_amount, m_pending_golden_basic_coin_reward_amount) = (0, 0);

        var seasonal = m_pending_seasonal_coin_reward_amount + m_pending_golden_seasonal_coin_reward_amount;
        if (seasonal > 0 && SeasonalCoinsPay
            && MachineProxy.CurrentMachine?.get_coin(ItemMetaDataTypeID.SeasonalCoin)?.SceneObject is { } seasonal_coin)
        {
            for (var i = 0; i < seasonal; i++)
            {
                yield return m_yield_between_coin_spawns;
                push(spawn_coin(seasonal_coin, spawn_type));
                if (m_pending_seasonal_coin_reward_amount >= 1)
                    m_pending_seasonal_coin_reward_amount--;
                else
                    m_pending_golden_seasonal_coin_reward_amount--;
            }

            metrics.Append($"SeasonalCoins{seasonal:00},");
        }

        (m_pending_seasonal_coin_reward_amount, m_pending_golden_seasonal_coin_reward_amount) = (0, 0);

        // The delay is read once here, so a change to it during the drop does not affect this run.
        WaitForSeconds item_wait = new(m_current_delay_between_item_spawns);
        foreach (var pending in (List<SaveableRewardInfo>[])[m_pending_rewards, m_pending_golden_rewards])
        {
            // Iterates a copy because each record is removed from the pending list on the way; the
            // copy also keeps the index and count steady for the separator.
            List<SaveableRewardInfo> copy = [.. pending];
            for (var index = 0; index < copy.Count; index++)
            {
                var record = copy[index];
                yield return item_wait;
                // Leaves the pending list before its items fall, so pending data saved between two
                // of them no longer contains the record.
                pending.Remove(record);
                metrics.Append($"{record.Reward.GroupId}{record.NumToSpawn:00}{(index < copy.Count - 1 ? "," : "")}");
                for (var n = 0; n < record.NumToSpawn; n++)
                {
                    // The pieces of one record come together, and fall without a push.
                    if (record.Reward.SystemId == PuzzleManager.ITEM_SYSTEM_IDENTIFIER)
                    {
                        spawn_puzzle_piece(record.Reward);
                        continue;
                    }

                    // A null result skips only this one item: no push and no wait, and the rest of
                    // the record continues.
                    if (spawn_item(record.Reward, source) is not { } item)
                        continue;

                    push(item);
                    // Only records of two or more wait here, after each item including the last; a
                    // single item relies on the wait before its record.
                    if (record.NumToSpawn >= 2)
                        yield return item_wait;
                }
            }
        }

        // The loops above change the pending state in memory only; this writes the emptied state
        // before listeners hear that the drop is over.
        save_pending_rewards_data();
        // Listeners run while RewardsAreSpawning is still true, so a drop started from one of them
        // would end at the guard.
        on_spawn_rewards_finished_event?.Invoke(source, chest_type, metrics.ToString());
        yield return m_yield_before_wall_lower;
        MachineProxy.CurrentMachine?.activate_flush_surface(false);
        // Cleared before finish_chest, so a drop that begins from there gets past the guard.
        RewardsAreSpawning = false;
        reset_time_between_spawns();
        finish_chest();
    }

    /// <summary>
    /// Null when there is no current machine, no place to drop at, or nothing was spawned; push
    /// accepts that null.
    /// </summary>
    private static SceneObject? spawn_coin(SceneObject template, CoinSpawnType spawn_type) =>
        MachineProxy.CurrentMachine?.get_random_transform() is { } place
            ? Rizi.spawn(template, place.Position, Quaternion.Identity, spawn_type)?.SceneObject
            : null;

    /// <summary>One of the record's item on the field, by its system; null for a system that drops nothing.</summary>
    private static SceneObject? spawn_item(ItemCollectable item, RewardedChestSource source)
    {
        // Puzzle pieces do not get here from the routine, which sends them to spawn_puzzle_piece
        // first.
        switch (item.SystemId)
        {
            case CoinManager.ITEM_SYSTEM_IDENTIFIER:
                var pose = item.get_component<DisplayTransformModifiers>()?.find(DisplayTransformType.SpawnOnField);
                // A coin with its own field pose falls at that fixed position; without one it
                // falls at a random place like a plain coin. Only the position is used, never the
                // pose's rotation.
                if (pose?.DefaultTransform is { } at)
                    return Rizi.spawn(item.SceneObject, at.Position, Quaternion.Identity, CoinSpawnType.RewardedChest)?.SceneObject;
                return spawn_coin(item.SceneObject, CoinSpawnType.RewardedChest);
            case CollectionsManager.ITEM_SYSTEM_IDENTIFIER:
                return CollectionsManager.Instance.spawn_specific_prize(item.GroupId, item.ItemId,
                    CollectionsManager.PrizeSpawnType.RewardedChest, use_random_spawn_location: true);
            case KeySpawnManager.ITEM_SYSTEM_IDENTIFIER:
                return KeySpawnManager.Instance.live()?.spawn_key(item.GroupId, source.ToString())?.SceneObject;
            default:
                return null;
        }
    }

    /// <summary>
    /// The record's piece, or, when that piece has since dropped or been collected, whichever piece the boards want next,
    /// so that a chest that promised a piece gives one.
    /// </summary>
    private static void spawn_puzzle_piece(ItemCollectable record)
    {
        if (PuzzleManager.Instance.live() is not { } puzzles)
            return;

        // The type test also fails on null, so a piece that could not be made and an item of
        // another type both lead to the next wanted piece.
        if (puzzles.create_item(record.GroupId, record.ItemId, display_only: false) is ItemTypePuzzle piece)
            puzzles.spawn_puzzle_item(piece, PuzzleManager.PuzzleSpawnType.RewardedChest);
        else
            puzzles.spawn_next_puzzle_item(PuzzleManager.PuzzleSpawnType.RewardedChest);
    }

    /// <summary>
    /// Does nothing for a missing item, one without a rigid body, or a zero force, so callers can
    /// pass spawn results unchecked.
    /// </summary>
    private void push(SceneObject? item)
    {
        if (item.live()?.get_component<RigidBody>() is { } body && m_item_spawn_force != Vector3.Zero)
            body.add_force(m_item_spawn_force);
    }

    /// <summary>
    /// Reports the opening as a trade: one chest of this type spent, the set's contents received.
    /// Plain coins go in as a virtual currency, while seasonal coins are an item entry that is
    /// present even at 0. A set without records sends that entry alone as its items.
    /// </summary>
    private static void send_reward_metric(string chest_type, RewardInfo set, RewardedChestSource source)
    {
        var spent = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
            items: [DeltaDNAMetricsUtilities.construct_item(chest_type, "ChestItem", 1)]);
        List<Dictionary<string, object?>> items =
        [
            DeltaDNAMetricsUtilities.construct_item("SeasonalPoints", "SpecialToken", set.NumSeasonalCoins),
            .. (set.Rewards ?? []).Select(record => DeltaDNAMetricsUtilities.construct_item(
                record.DisplayName, MetricsManagerBase.get_item_type(record.Reward.ItemMetaDataType), record.NumToSpawn)),
        ];
        var received = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: items,
            virtual_currencies: [DeltaDNAMetricsUtilities.construct_virtual_currency("PrimaryCurrency", "PREMIUM_GRIND", set.NumCoins)]);
        // Only a daily quest chest with a live quest manager has a location, the tier key followed
        // by the active tier; otherwise it is null.
        var location = source == RewardedChestSource.DailyQuest && DailyQuestManager.Instance.live() is { } quests
            ? DailyQuestManager.REWARD_TIER_KEY + quests.ActiveTier
            : null;
        MetricsManagerBase.track_local_transaction(
            MetricsManagerBase.TransactionType.Trade, "ChestOpened", spent, received, location, source.ToString());
    }
}
