namespace CoinShover;

/// <summary>Which way the last round's tickets were drawn, for the testers' page.</summary>
public enum Debug_RoundState
{
    Invalid = 0,
    WinWithFreeDarts = 1,
    LossWithFreeDarts = 2,
    LossWithPurchasedDarts = 3,
    RandomValues = 4,
}

/// <summary>
/// The draw of a round's tickets. Each table is nine pairs of a value and its weight. With the pot at 0 the tickets
/// are weighted at random; above 0 the three free darts are drawn to reach the requirement exactly at the third; below
/// 0 they are drawn to fall short of it, and a pot deep below also keeps the first bought dart short.
/// </summary>
public sealed partial class BalloonPopManager
{
    private readonly int[][] m_round_weight_tables = new int[MAX_ROUNDS][];
    private readonly List<int>[] m_round_values = [.. Enumerable.Range(0, MAX_ROUNDS).Select(_ => new List<int>())];
    private readonly List<int>[] m_round_weights = [.. Enumerable.Range(0, MAX_ROUNDS).Select(_ => new List<int>())];
    private readonly List<WeightedValue_BP> m_round_weighted_table = [];
    private bool m_debug_force_loss, m_debug_force_win;

    public Debug_RoundState DebugCurrentRoundState { get; private set; }

    public int[] DebugCurrentRoundTicketValues { get; private set; } = [];

    static readonly ABVariableArrayInt[] WEIGHT_TABLES =
    [
        ABVariables.BALLOON_POP_ROUND_ONE_WEIGHT_TABLE, ABVariables.BALLOON_POP_ROUND_TWO_WEIGHT_TABLE,
        ABVariables.BALLOON_POP_ROUND_THREE_WEIGHT_TABLE, ABVariables.BALLOON_POP_ROUND_FOUR_WEIGHT_TABLE,
        ABVariables.BALLOON_POP_ROUND_FIVE_WEIGHT_TABLE,
    ];

    /// <summary>A remote table of another shape than nine pairs gives that round's default.</summary>
    private void read_weight_tables()
    {
        for (int round = 0; round < MAX_ROUNDS; round++)
        {
            int[] table = WEIGHT_TABLES[round].Value;
            if (table.Length != 2 * TICKET_COUNT)
            {
                Log.warning($"Balloon pop: the weight table of round {round + 1} has {table.Length} entries, not "
                    + $"{2 * TICKET_COUNT}; its default stands");
                table = WEIGHT_TABLES[round].Default;
            }
            m_round_weight_tables[round] = table;
        }
    }

    /// <summary>The flat table of the current round, which the balloons show their values from.</summary>
    public int[] CurrentRoundWeightTable => m_round_weight_tables[Math.Clamp(m_current_round - 1, 0, MAX_ROUNDS - 1)] ?? [];

    /// <summary>Splits each round's table into its values (even places) and weights (odd places).</summary>
    public void parse_weight_tables_into_separate_arrays()
    {
        for (int round = 0; round < MAX_ROUNDS; round++)
        {
            int[] table = m_round_weight_tables[Math.Min(round, MAX_ROUNDS - 1)] ?? [];
            m_round_values[round].Clear();
            m_round_weights[round].Clear();
            for (int k = 0; k + 1 < table.Length; k += 2)
            {
                m_round_values[round].Add(table[k]);
                m_round_weights[round].Add(table[k + 1]);
            }
        }
    }

    private void parse_weighted_table(List<int> values, List<int> weights)
    {
        if (values.Count == 0 || weights.Count == 0)
            return;
        m_round_weighted_table.Clear();
        for (int k = 0; k < Math.Min(values.Count, weights.Count); k++)
            m_round_weighted_table.Add(new() { m_score_value = values[k], Weight = weights[k] });
    }

    /// <summary>Draws the current round's tickets, unless a saved round's are being resumed.</summary>
    public void generate_round_ticket_values()
    {
        if (!IsUnlocked)
            return;

        int[] tickets = new int[TICKET_COUNT];
        if (m_debug_force_loss || m_debug_force_win)
        {
            Array.Fill(tickets, m_debug_force_loss ? 1 : 1000);
            CurrentRoundTicketValues = tickets;
            DebugCurrentRoundTicketValues = tickets;
            return;
        }

        int round = Math.Clamp(m_current_round - 1, 0, MAX_ROUNDS - 1);
        List<int> values = [.. m_round_values[round]], weights = [.. m_round_weights[round]];
        parse_weighted_table(values, weights);
        List<int> slots = [.. Enumerable.Range(1, TICKET_COUNT)];
        int total = 0, requirement = RoundScoreRequirement;
        int count = Math.Clamp(ABVariables.BALLOON_POP_DEFAULT_BALLOON_NUMBER.Value, 0, TICKET_COUNT);
        for (int i = 0; i < count; i++)
        {
            int a = pick_position(i, values, total, requirement, BalloonPopRTPPotCoins);
            if (a < 0 || a >= values.Count)
                continue;

            tickets[i] = values[a];
            total += values[a];
            int slot = slots[Rng.range(0, slots.Count)];
            m_shuffle_values[slot - 1]?.set_value(values[a]);
            slots.Remove(slot);
            values.RemoveAt(a);
            weights.RemoveAt(a);
        }

        if (ResumeGame)
        {
            ResumeGame = false;
            DebugCurrentRoundTicketValues = CurrentRoundTicketValues ?? tickets;
            return;
        }
        CurrentRoundTicketValues = tickets;
        DebugCurrentRoundTicketValues = tickets;
    }

    /// <summary>The place in the remaining values of ticket <paramref name="i"/>; outside the list draws nothing.</summary>
    private int pick_position(int i, List<int> values, int total, int requirement, int pot)
    {
        if (pot == 0)
        {
            DebugCurrentRoundState = Debug_RoundState.RandomValues;
            if (WeightedObjectHelper.get_random_weighted_entry(m_round_weighted_table) is not { } drawn)
                return -1;
            int taken = m_round_weighted_table.FindIndex(entry => entry.Weight == drawn.Weight);
            m_round_weighted_table.RemoveAt(taken);
            return values.IndexOf(drawn.m_score_value);
        }

        if (pot >= 1)
        {
            DebugCurrentRoundState = Debug_RoundState.WinWithFreeDarts;
            return i switch
            {
                1 => uniform(find_minimum_acceptable_ticket_value_index(values, total, requirement), values.Count),
                2 => values.IndexOf(find_next_viable_ticket_value(values, requirement - total)),
                _ => uniform(0, values.Count),
            };
        }

        if (i == 0)
            DebugCurrentRoundState = Debug_RoundState.LossWithFreeDarts;
        bool deep = i == 3 && -RoundRewardCoins / ABVariables.BALLOON_POP_LOSING_MULTIPLIER.Value > pot;
        if (deep)
            DebugCurrentRoundState = Debug_RoundState.LossWithPurchasedDarts;
        return i switch
        {
            1 => uniform(0, find_maximum_acceptable_ticket_value_index(values, total, requirement)),
            2 => uniform(0, values.IndexOf(requirement - total)),
            3 when deep => uniform(0, values.IndexOf(requirement - total)),
            _ => uniform(0, values.Count),
        };
    }

    /// <summary>Uniform over [from, to); an empty range gives its start, or 0 below 1.</summary>
    static int uniform(int from, int to) => to < 1 ? 0 : from >= to ? from : Rng.range(from, to);

    /// <summary>
    /// The first place from which a ticket, with the largest left after it, reaches the requirement; the scan starts past
    /// the value that would make the next two equal. The list's length when none does.
    /// </summary>
    public static int find_minimum_acceptable_ticket_value_index(List<int> values, int total, int requirement)
    {
        if (values.Count == 0)
            return 0;
        int last = values[^1];
        int even = values.IndexOf(requirement - 2 * total);
        int start = even < 0 || even == values.Count - 1 ? 0 : even + 1;
        for (int k = start; k < values.Count; k++)
        {
            if (total + last + values[k] >= requirement)
                return k;
        }
        return values.Count;
    }

    /// <summary>The place before the first ticket that, with the smallest, would reach the requirement.</summary>
    public static int find_maximum_acceptable_ticket_value_index(List<int> values, int total, int requirement)
    {
        if (values.Count == 0)
            return 0;
        int first = values[0];
        int k = values.FindIndex(value => total + first + value >= requirement);
        if (k < 0)
            k = values.Count;
        return Math.Max(0, k - 1);
    }

    /// <summary>The remainder itself when it is left, else the first value at least as large, else 0.</summary>
    public static int find_next_viable_ticket_value(List<int> values, int remainder)
    {
        if (values.Count == 0)
            return 0;
        if (remainder >= 1 && values.Contains(remainder))
            return remainder;
        int index = values.FindIndex(value => value >= remainder);
        return index < 0 ? 0 : values[index];
    }
}
