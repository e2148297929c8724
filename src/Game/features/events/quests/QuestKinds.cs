/*
 * Turns static game events into quest progress. QuestBase.create picks the class by quest type,
 * and the base constructor, once target and progress are set, runs through moments(), so a quest
 * is listening before its construction ends. Each yielded Subscription pairs the action that adds
 * a handler with the one that removes it. Both must name the same delegate local, since a lambda
 * written twice makes two delegates and the removal would miss the first. Static events keep their
 * listeners referenced, so a quest that is dropped before its target needs disconnect(), or it
 * goes on counting.
 */
namespace CoinShover;

// The kinds of quest, each the moments that it counts. Every handler counts one, so counting stops at the target.

/// <summary>Each shake at the meter's top level; a shake and a roll count alike.</summary>
sealed class QuestShake(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<ShakeSystem.ShakeLevel> shaken = level =>
        {
            // The test is for equality with Large, so a shake of another level leaves the progress
            // as it is.
            if (level == ShakeSystem.ShakeLevel.Large)
                count();
        };
        yield return new(() => ShakeSystem.on_shake_applied_event += shaken, () => ShakeSystem.on_shake_applied_event -= shaken);
    }
}

/// <summary>
/// Counts collections, not rewards: one event adds one whether its two reward arguments are filled
/// or null.
/// </summary>
sealed class QuestMysteryBox(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<RewardBase?, RewardBase?> collected = (_, _) => count();
        yield return new(() => MysteryBoxManager.on_mystery_box_collected_event += collected,
            () => MysteryBoxManager.on_mystery_box_collected_event -= collected);
    }
}

/// <summary>
/// Each event adds one, whatever its int and bool say, and a lost prize costs nothing here, unlike
/// in QuestPrizeCollectNoGutters.
/// </summary>
sealed class QuestPrizeCollect(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<ItemTypePrize, int, bool> collected = (_, _, _) => count();
        yield return new(() => CollectionsManager.on_prize_collected_event += collected,
            () => CollectionsManager.on_prize_collected_event -= collected);
    }
}

/// <summary>Each premium boost bought.</summary>
sealed class QuestBoost(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<PremiumItem> bought = _ => count();
        yield return new(() => BonusItemsManager.on_bonus_purchased_event += bought,
            () => BonusItemsManager.on_bonus_purchased_event -= bought);
        // Finished videos feed the same tally as purchases: one purchase and two videos make 3.
        // One delegate serves both video events, but each needs its own Subscription so that
        // reaching the target detaches both.
        Action watched = count;
        yield return new(() => IncentiveRewardAnyPuzzlePrize.on_video_complete_event += watched,
            () => IncentiveRewardAnyPuzzlePrize.on_video_complete_event -= watched);
        yield return new(() => IncentiveRewardSeasonalPrize.on_video_complete_event += watched,
            () => IncentiveRewardSeasonalPrize.on_video_complete_event -= watched);
    }
}

/// <summary>Each wedge paid, on any face of the wheel.</summary>
sealed class QuestFortuneWheel(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<SpinWheelReward> paid = _ => count();
        yield return new(() => SpinWheelReward.on_give_reward_event += paid, () => SpinWheelReward.on_give_reward_event -= paid);
    }
}

/// <summary>
/// Progress comes when a coin is dropped, whether or not it is collected later.
/// </summary>
sealed class QuestCoinDrop(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<Rizi> dropped = _ => count();
        yield return new(() => CoinDropSystem.coin_drop_event += dropped, () => CoinDropSystem.coin_drop_event -= dropped);
    }
}

/// <summary>
/// Takes coins of any group, so a chip stack that is collected advances this quest and a
/// QuestCollectCoinGroup for "ChipStack" alike.
/// </summary>
sealed class QuestCoinCollect(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<Rizi, int, bool> collected = (_, _, _) => count();
        yield return new(() => CoinManager.on_coin_collected_event += collected, () => CoinManager.on_coin_collected_event -= collected);
    }
}

/// <summary>Each collected coin of one group: the chip stacks, or the scratch-off tokens.</summary>
sealed class QuestCollectCoinGroup(QuestData data, QuestDifficulty difficulty, int slot, int progress, string group_id)
    : QuestBase(data, difficulty, slot, progress)
{
    /// <summary>
    /// The base constructor calls this, yet group_id is already set, because a captured primary
    /// constructor parameter is stored before the base constructor runs. A field assigned in a
    /// constructor body would still be empty here.
    /// </summary>
    protected override IEnumerable<Subscription> moments()
    {
        Action<Rizi, int, bool> collected = (coin, _, _) =>
        {
            // When live() gives null the group is null too, which does not equal "ChipStack", so
            // the coin is passed over without an error.
            if (coin.live()?.GroupId == group_id)
                count();
        };
        yield return new(() => CoinManager.on_coin_collected_event += collected, () => CoinManager.on_coin_collected_event -= collected);
    }
}

/// <summary>Prizes in a row: one lost in the gutter starts the count again.</summary>
sealed class QuestPrizeCollectNoGutters(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        Action<ItemTypePrize, int, bool> collected = (_, _, _) => count();
        // Goes through the setter, so the daily quests hear of the reset as they do of a step.
        // With a target of 3, two prizes and then a loss give 0, and three more are needed. The
        // target is at least 1, so 0 never completes the quest.
        Action<ItemTypePrize> guttered = _ => CurrentValue = 0;
        yield return new(() => CollectionsManager.on_prize_collected_event += collected,
            () => CollectionsManager.on_prize_collected_event -= collected);
        // Reaching the target detaches this handler along with the other, so a later loss can't
        // undo a finished quest.
        yield return new(() => CollectionsManager.on_prize_guttered_event += guttered,
            () => CollectionsManager.on_prize_guttered_event -= guttered);
    }
}

/// <summary>Each puzzle piece collected, those that ride on prizes too.</summary>
sealed class QuestPuzzleCollect(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        // The event has its own delegate type, and an Action with the same parameters would not
        // convert to it.
        PuzzleBoard.OnPuzzlePieceCollectedDelegate collected = (_, _, _, _, _) => count();
        yield return new(() => PuzzleManager.on_puzzle_piece_collected_event += collected,
            () => PuzzleManager.on_puzzle_piece_collected_event -= collected);
    }
}

/// <summary>Each chest claimed, from any source.</summary>
sealed class QuestOpenRewardedChests(QuestData data, QuestDifficulty difficulty, int slot, int progress)
    : QuestBase(data, difficulty, slot, progress)
{
    protected override IEnumerable<Subscription> moments()
    {
        // The step comes with the claim, and neither the source nor the string is looked at.
        Action<RewardedChestSource, string> claimed = (_, _) => count();
        yield return new(() => RewardedChestManager.on_claim_rewards_clicked_event += claimed,
            () => RewardedChestManager.on_claim_rewards_clicked_event -= claimed);
    }
}
