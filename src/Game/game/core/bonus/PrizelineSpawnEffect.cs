using System.Globalization;
using static CoinShover.DeltaDNAMetricsUtilities;

namespace CoinShover;

/// <summary>
/// Drops the prizes of the prize lines that the player has bought, once the player is back on the machine, and the free
/// prize of a new line, as its presentation closes: each in its turn, once the bed has room for it where it is seen.
/// </summary>
public sealed class PrizelineSpawnEffect : ComponentSingleton<PrizelineSpawnEffect>
{
    public const string PRIZELINES_TO_SPAWN_QUEUE_SAVE_KEY = "PrizelineSpawnEffectQueue";
    public const string PRIZELINE_SPAWN_ITEM_NAME = "PrizelineSpawn";

    /// <summary>Seconds between two prizes.</summary>
    [EditorField] internal float m_delay_between_item_spawns = 0.5f;

    /// <summary>
    /// Seconds that a prize waits at most, after its turn, for room on the bed: a line's prizes let go one after another
    /// onto a bed without room for them all came down on each other, or on a giant coin lying in the middle lane.
    /// </summary>
    [EditorField] internal float m_most_wait_for_room = 10f;

    /// <summary>In the place of a prize's index, all of a line's prizes.</summary>
    const int WHOLE_LINE = -1;

    /// <summary>
    /// What is owed: a line bought, with or without its rare prizes, or the one prize of <c>Prize</c>, given free with a new
    /// line and let go from the chute.
    /// </summary>
    private Queue<(string Id, bool ExcludeRares, int Prize)> m_prizelines_to_spawn = [];
    private bool m_routine_is_running;

    /// <summary>The prize lines, and free prizes, still to be spawned.</summary>
    internal int PendingCount => m_prizelines_to_spawn.Count;

    public void init()
    {
        listen(() => DialogWelcomeBack.on_welcome_back_dismissed_event += start_spawn,
            () => DialogWelcomeBack.on_welcome_back_dismissed_event -= start_spawn);
        listen(() => CollectionsManagerDialog.on_prizeline_screen_closed += start_spawn,
            () => CollectionsManagerDialog.on_prizeline_screen_closed -= start_spawn);
        listen(() => Main.on_before_save_event += save_queue, () => Main.on_before_save_event -= save_queue);
        m_prizelines_to_spawn = new(SaveSystem.get_string(PRIZELINES_TO_SPAWN_QUEUE_SAVE_KEY, "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(':'))
            .Select(parts => (parts[0], bool.TryParse(parts.ElementAtOrDefault(1), out bool exclude_rares) && exclude_rares,
                int.TryParse(parts.ElementAtOrDefault(2), CultureInfo.InvariantCulture, out int prize) ? prize : WHOLE_LINE)));
    }

    /// <summary>Orders a prize line. Nothing drops until <see cref="start_spawn"/>.</summary>
    public void add_prizeline_to_spawn_list(string prizeline_id, bool exclude_rares)
    {
        m_prizelines_to_spawn.Enqueue((prizeline_id, exclude_rares, WHOLE_LINE));
        var spent = construct_item(PRIZELINE_SPAWN_ITEM_NAME, MetricsKeysCore.VALUE_EFFECT, 1);
        var received = get_prizes(prizeline_id, exclude_rares, WHOLE_LINE)
            .Select(entry => construct_item(entry.Prize.MetricsId, MetricsKeysCore.VALUE_PRIZE_SPAWN, 1));
        MetricsManagerBase.track_local_transaction(
            MetricsManagerBase.TransactionType.TradePremium,
            MetricsKeysCore.VALUE_PRIZE_BOX_PURCHASE,
            convert_products_to_ddna_format(items: [spent]),
            convert_products_to_ddna_format(items: received),
            Name,
            Menus.LastPrizesOpenSource);
    }

    /// <summary>
    /// Owes the player a new line's free prize and lets it go in its turn. Let go at once, it came down on the prizes
    /// already in the lane, in front of a watch; owed, it outlasts a restart while it waits.
    /// </summary>
    public void add_free_prize_to_spawn_list(string prizeline_id, int prize_index)
    {
        if (prize_index < 0)
            return;
        m_prizelines_to_spawn.Enqueue((prizeline_id, false, prize_index));
        save_queue();
        start_spawn();
    }

    public void start_spawn()
    {
        if (!m_routine_is_running && m_prizelines_to_spawn.Count > 0)
        {
            m_routine_is_running = true;
            start_routine(spawn_prizeline_routine());
        }
    }

    protected override void on_create() => Instance = this;

    private static List<(int Index, ItemTypePrize Prize)> get_prizes(string prizeline_id, bool exclude_rares, int only)
    {
        var prizes = CollectionsManager.Instance.find_collection_by_identifier(prizeline_id)?.ItemTemplates ?? [];
        return [.. prizes.Index().Where(prize => (only == WHOLE_LINE || prize.Index == only)
            && !(exclude_rares && prize.Item.Rarity is Rarity.Rare or Rarity.SuperRare))];
    }

    private IEnumerator spawn_prizeline_routine()
    {
        while (m_prizelines_to_spawn.TryPeek(out (string Id, bool ExcludeRares, int Prize) line))
        {
            List<(int Index, ItemTypePrize Prize)> prizes = get_prizes(line.Id, line.ExcludeRares, line.Prize);
            bool free = line.Prize != WHOLE_LINE;
            foreach ((int index, _) in prizes)
            {
                if (!PrizeLanding.has_room())
                {
                    double given_up = Time.Elapsed + m_most_wait_for_room;
                    yield return new WaitUntil(() => Time.Elapsed >= given_up || PrizeLanding.has_room());
                }
                CollectionsManager.Instance.spawn_specific_prize(line.Id, index,
                    free ? CollectionsManager.PrizeSpawnType.FeaturedNewPrizeLine : CollectionsManager.PrizeSpawnType.PrizelineSpawn,
                    use_random_spawn_location: !free);
                if (index != prizes[^1].Index)
                {
                    yield return new WaitForSeconds(m_delay_between_item_spawns);
                }
            }

            // The line is paid for, or the prize given: it stays in the save until its last prize is on the board.
            m_prizelines_to_spawn.Dequeue();
            save_queue();
            if (prizes.Count > 0)
            {
                yield return new WaitForSeconds(2f * m_delay_between_item_spawns);
            }
        }

        m_routine_is_running = false;
    }

    private void save_queue() => SaveSystem.set_string(PRIZELINES_TO_SPAWN_QUEUE_SAVE_KEY,
        string.Join(',', m_prizelines_to_spawn.Select(line =>
            line.Prize == WHOLE_LINE ? $"{line.Id}:{line.ExcludeRares}" : $"{line.Id}:{line.ExcludeRares}:{line.Prize}")));
}
