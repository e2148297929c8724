/*
 * Steers the slot machine's luck and settles double or nothing. After an unqueued normal spin,
 * spin calls count_for_tuning, which keeps running averages of the win rate and the win value;
 * every RecalibrationFrequency spins or wins, update_value_recalibration turns them into a new
 * chance and new line weights and starts them again. spin_double_or_nothing takes its result from
 * the player's first-time win, a queued result or a balanced block, in that order.
 * track_metrics_from_spin reports from the current winnings, so these must be set before it runs.
 */
using static CoinShover.DeltaDNAMetricsUtilities;

namespace CoinShover;

// The tuning of the chance to win and of the lines' weights, double or nothing, and the payout's report.
public sealed partial class JackpotSlotMachine
{
    /// <summary>After a won normal spin with currency: the player's first always wins, later ones come from blocks of four.</summary>
    public bool spin_double_or_nothing()
    {
        bool won;
        if (DoubleOrNothingSpinCount == 0)
        {
            // The queue is not touched here, so a double-or-nothing result at its head stays for
            // the next time.
            won = true;
        }
        else if (m_queued_spins.Count > 0 && m_queued_spins[0].ResultType == JackpotSlotMachineResultType.DoubleOrNothing)
        {
            // Only the head of the queue counts. A symbol other than Double loses, and so does a
            // result without symbols.
            won = m_queued_spins[0].Icons.FirstOrDefault() == JackpotSlotMachineIconType.Double;
            m_queued_spins.RemoveAt(0);
        }
        else
        {
            won = get_next_double_or_nothing_result();
        }

        if (m_last_payout != null)
            track_metrics_from_spin(m_last_payout, true, won);
        on_spin_result_double_or_nothing?.Invoke(won, m_last_payout);
        JackpotMachineAnimation.Instance.live()?.spin_double_or_nothing(won);
        DoubleOrNothingSpinCount++;
        return won;
    }

    public void double_or_nothing_declined()
    {
        if (m_last_payout != null)
            track_metrics_from_spin(m_last_payout, false, false);
    }

    /// <summary>Draws a block of four in which two win and two lose.</summary>
    public void reset_double_or_nothing_results()
    {
        m_double_or_nothing_results_index = 0;
        m_double_or_nothing_results.Clear();
        for (int i = 0; i < DOUBLE_OR_NOTHING_RESULTS_COUNT; i++)
        {
            int wins = m_double_or_nothing_results.Count(result => result);
            int losses = m_double_or_nothing_results.Count - wins;
            // Two wins rule out a third, and two losses force a win, so chance decides only while
            // neither side is full. After win, loss, loss the last must win; after win, win the
            // last two lose without a draw.
            m_double_or_nothing_results.Add(wins < 2 && (losses >= 2 || RandomHelper.chance_check(DOUBLE_OR_NOTHING_CHANCE)));
        }
    }

    public bool get_next_double_or_nothing_result()
    {
        // Covers a used-up block as well as an empty list.
        if (m_double_or_nothing_results_index >= m_double_or_nothing_results.Count)
            reset_double_or_nothing_results();
        return m_double_or_nothing_results[m_double_or_nothing_results_index++];
    }

    void count_for_tuning(bool won, JackpotSlotMachinePayout? line)
    {
        SpinCount++;
        // The place within the current run of spins, 1 to RecalibrationFrequency. With a frequency
        // of 10, spin 13 gives 3 and spin 20 gives 10, not 0, which also keeps the division below
        // valid.
        int n = SpinCount % RecalibrationFrequency is var spins and > 0 ? spins : RecalibrationFrequency;
        // A running mean: at n = 3, an old rate of 0.5 and a win give (1 + 0.5 * 2) / 3 = 0.67. At
        // n = 1 the old value is multiplied by 0 and drops out.
        WinPercentage = ((won ? 1 : 0) + WinPercentage * (n - 1)) / n;
        if (won && line != null)
        {
            WinningSpinCount++;
            int m = WinningSpinCount % RecalibrationFrequency is var wins and > 0 ? wins : RecalibrationFrequency;
            WinValueAverage = (WinValueAverage * (m - 1) + line.WinValue) / m;
        }
        update_value_recalibration(won);
    }

    void update_value_recalibration(bool won)
    {
        if (SpinCount > 0 && SpinCount % RecalibrationFrequency == 0)
        {
            // The chance moves by as much as the run missed the target. With 0.4 desired, 0.3
            // measured and a chance of 0.4, the next chance is 0.5, held between the two limits.
            LastWinPercentageCalibration = Math.Clamp(DesiredWinPercentage - WinPercentage + LastWinPercentageCalibration,
                m_win_percentage_min, m_win_percentage_max);
            WinPercentage = 0;
        }

        // The check for a win matters: after the tenth win the count stays at 10 through the
        // following losses, and each would adjust the weights again from an average already set to
        // 0.
        if (!won || WinningSpinCount <= 0 || WinningSpinCount % RecalibrationFrequency != 0)
            return;
        // An average of 14 against 10 desired gives -0.04: lines worth 10 or more are weighted by
        // 0.96 and cheaper ones by 1.04, which pulls the average down.
        float modifier = (DesiredWinValueAverage - WinValueAverage) * WIN_VALUE_WEIGHT_MODIFIER_CONVERSION_FACTOR;
        WinValueAverage = 0;
        LastWinValueModifier = modifier;
        foreach (JackpotSlotMachinePayout line in Payouts)
        {
            if (line.IsWeightDynamic)
                line.Weight = line.OwnWeight * (line.WinValue >= DesiredWinValueAverage ? 1 + modifier : 1 - modifier);
        }
    }

    /// <summary>What a spin paid, against the spin token that it cost; doubled or lost at double or nothing.</summary>
    void track_metrics_from_spin(JackpotSlotMachinePayout line, bool double_bet, bool double_win)
    {
        // 1 without a bet, 2 for a doubled win, 0 for a lost one. It multiplies the currency
        // amounts only; items are reported as single pieces.
        int factor = double_bet ? (double_win ? 2 : 0) : 1;
        List<(string Name, string Type, int Amount)> currencies = [];
        if (WinningsPrimaryCurrency >= 1)
            currencies.Add((PlayerResourceManager.Instance.get_name_plural(PlayerResourceType.PrimaryCurrency), "PREMIUM_GRIND",
                WinningsPrimaryCurrency * factor));
        if (WinningsPremiumCurrency >= 1)
            currencies.Add((PlayerResourceManager.Instance.get_name_plural(PlayerResourceType.PremiumCurrency), "PREMIUM_GRIND",
                WinningsPremiumCurrency * factor));
        List<(string Name, string Type, int Amount)> items = line is JackpotSlotMachinePayoutItems paid
            ? [.. paid.RewardObjects.Where(item => item.is_live())
                .Select(item => (item.ItemMetaData.NameSingular, MetricsManagerBase.get_item_type(item.ItemMetaDataType), 1))]
            : [];
        if (currencies.Count == 0 && items.Count == 0)
            items.Add(("NoWin", "SlotRewards", 1));
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.Trade, "SlotRewards",
            convert_products_to_ddna_format(items: [construct_item("SlotToken", "SpecialToken", 1)]),
            convert_products_to_ddna_format(
                virtual_currencies: [.. currencies.Select(currency => construct_virtual_currency(currency.Name, currency.Type, currency.Amount))],
                items: [.. items.Select(item => construct_item(item.Name, item.Type, item.Amount))]));
    }
}
