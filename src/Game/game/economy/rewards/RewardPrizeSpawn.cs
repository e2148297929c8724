/*
 * Starts a routine that asks CollectionsManager for one random prize at a time, up to the amount
 * for the level, and moves each to the named point if there is one.
 */
namespace CoinShover;

/// <summary>Drops random prizes onto the field, one after another.</summary>
public sealed class RewardPrizeSpawn : RewardBase
{
    private const float SPREAD_X = 0.45f;
    private const float SECONDS_BETWEEN_PRIZES = 0.5f;

    /// <summary>A named point of the machine to drop them around; empty to leave that to the spawner.</summary>
    [EditorField, NamedPoint] internal string m_spawn_named_transform_name = "";
    [EditorField, EnumFlags] internal PrizeLineType m_allowed_prize_types = PrizeLineType.Prize;
    [EditorField, EnumFlags] internal Rarity m_allowed_prize_rarities = Rarity.Common | Rarity.Uncommon;
    [EditorField] internal bool m_use_random_spawn_location;

    protected override void give_reward_internal(int level) => start_routine(spawn_prizes_routine(get_reward_amount(level)));

    private IEnumerator spawn_prizes_routine(int count)
    {
        // The machine is looked up again on each pass because it can change during the waits;
        // without one the remaining prizes are dropped.
        for (var i = 0; i < count && MachineProxy.CurrentMachine is { } machine; i++)
        {
            var prize = CollectionsManager.Instance.spawn_random_prize(
                CollectionsManager.PrizeSpawnType.RewardPrizeSpawn,
                m_allowed_prize_types, m_allowed_prize_rarities, m_use_random_spawn_location);
            // A failed spawn still uses up one of the count, and skips the wait.
            if (prize is null)
                continue;

            // Getting the machine's own transform back means no separate point, so the prize stays
            // where the spawner put it.
            if (machine.get_named_transform(m_spawn_named_transform_name) is var point && point != machine.Transform)
                prize.Transform.Position = point.Position + (Vector3.UnitX * Rng.range(-SPREAD_X, SPREAD_X));
            yield return new WaitForSeconds(SECONDS_BETWEEN_PRIZES);
        }
    }
}
