/*
 * Loads and writes the slot machine's state through SaveSystemHelper: queued results, spin counts,
 * tuning values, line weights and the double-or-nothing block. init calls load once the payout
 * lines are gathered; save runs on Main.on_before_save_event and when the component is destroyed.
 * What a spin won but has not paid lives under keys of its own, outside save: winnings_owed writes
 * them, payout_started narrows them to the items, winnings_paid clears them, and
 * take_unpaid_winnings hands over what is left at the next visit.
 */
namespace CoinShover;

// What the slot machine keeps between runs. What a damaged or edited save holds is read back within bounds.
public sealed partial class JackpotSlotMachine
{
    const string NUM_QUEUED_PAYOUTS_KEY = "SlotMachine::NumQueuedPayouts";
    public const string SPINS_KEY = "SlotMachine::Spins";
    const string FREE_SPINS_POINTS_KEY = "SlotMachine::FreeSpinsPoints";
    const string DOUBLE_OR_NOTHING_SPIN_COUNT_KEY = "SlotMachine::DoubleOrNothingSpinCount";
    const string SPIN_COUNT_KEY = "SlotMachine::SpinCount";
    const string WINNING_SPIN_COUNT_KEY = "SlotMachine::WinningSpinCount";
    const string WIN_PERCENTAGE_KEY = "SlotMachine::WinPercentage";
    const string LAST_CALIBRATION_KEY = "SlotMachine::LastWinPercentageCalibration";
    const string WIN_VALUE_AVERAGE_KEY = "SlotMachine::WinValueAverage";
    const string DESIRED_VALUE_AVERAGE_KEY = "SlotMachine::DesiredValueAverage";
    const string LAST_WIN_VALUE_MODIFIER_KEY = "SlotMachine::LastWinValueModifier";
    const string DOUBLE_OR_NOTHING_INDEX_KEY = "SlotMachine::DoubleOrNothingResults::Index";
    /// <summary>
    /// {0} is the place in the block, 0 to 3, so each result has a key of its own.
    /// </summary>
    const string DOUBLE_OR_NOTHING_ARRAY_KEY = "SlotMachine::DoubleOrNothingResults::Array{0}";

    /// <summary>Winnings of a spin whose payout had not yet dropped, paid on the next visit.</summary>
    const string UNPAID_PRIMARY_KEY = "SlotMachine::UnpaidPrimaryCurrency";
    const string UNPAID_PREMIUM_KEY = "SlotMachine::UnpaidPremiumCurrency";

    /// <summary>The board items of a win not yet dropped, each as its system, group and variant.</summary>
    const string UNPAID_ITEMS_KEY = "SlotMachine::UnpaidItems";

    /// <summary>The free spins of a sequence that had not yet spun.</summary>
    const string UNSPUN_FREE_SPINS_KEY = "SlotMachine::UnspunFreeSpins";
    /// <summary>
    /// One entry to a line and tabs between its three fields: "system\tgroup\tvariant". An ID that
    /// held either character would not read back as the same item.
    /// </summary>
    const char ITEM_SEPARATOR = '\n', FIELD_SEPARATOR = '\t';

    /// <summary>Adds spins to the saved count, for a reward earned while another machine is loaded.</summary>
    public static void add_saved_spins(int num_spins)
    {
        if (num_spins < 1)
            return;
        // Writes to the save directly, because the live count exists only with the machine; load
        // picks the sum up later. A negative saved count is taken as 0 first, so -3 with 5 added
        // gives 5.
        SaveSystemHelper.set_int(SPINS_KEY, Math.Max(0, SaveSystemHelper.get_int(SPINS_KEY)) + num_spins);
        on_jackpot_slot_machine_spins_changed_event?.Invoke(num_spins);
    }

    /// <summary>Whether a kill left anything owed, which waits at the slot machine.</summary>
    public static bool IsAnythingOwed => SaveSystemHelper.get_int(UNPAID_PRIMARY_KEY) > 0 || SaveSystemHelper.get_int(UNPAID_PREMIUM_KEY) > 0
        || read_items(SaveSystemHelper.get_string(UNPAID_ITEMS_KEY)).Count > 0 || SaveSystemHelper.get_int(UNSPUN_FREE_SPINS_KEY) > 0;

    /// <summary>What a kill left owed, taken once: winnings, items not yet dropped, and free spins not yet spun.</summary>
    public (int Primary, int Premium, List<ItemCollectableID> Items, int FreeSpins) take_unpaid_winnings()
    {
        // Everything is read into the tuple before the keys are deleted below, which is what makes
        // a second call return nothing. The free spins are held to one sequence, 0 to
        // NUM_FREE_SPINS.
        var unpaid = (Math.Max(0, SaveSystemHelper.get_int(UNPAID_PRIMARY_KEY)), Math.Max(0, SaveSystemHelper.get_int(UNPAID_PREMIUM_KEY)),
            read_items(SaveSystemHelper.get_string(UNPAID_ITEMS_KEY)),
            Math.Clamp(SaveSystemHelper.get_int(UNSPUN_FREE_SPINS_KEY), 0, NUM_FREE_SPINS));
        winnings_paid();
        free_spins_owed(0);
        return unpaid;
    }

    /// <summary>Marks the winnings as owed until <see cref="winnings_paid"/>: a spin is never spent without its win.</summary>
    public void winnings_owed()
    {
        // Overwrites what was owed before with the current totals. In a free-spins sequence the
        // totals grow from spin to spin, so calling this after each one keeps the whole sum owed.
        SaveSystemHelper.set_int(UNPAID_PRIMARY_KEY, WinningsPrimaryCurrency);
        SaveSystemHelper.set_int(UNPAID_PREMIUM_KEY, WinningsPremiumCurrency);
        items_owed(WinningsItems);
    }

    /// <summary>The items of a payout that are still to drop; the winnings now stand in them alone.</summary>
    public void items_owed(IEnumerable<ItemCollectableID> items)
    {
        // No items give an empty string, which read_items turns back into an empty list.
        SaveSystemHelper.set_string(UNPAID_ITEMS_KEY, string.Join(ITEM_SEPARATOR,
            items.Select(item => string.Join(FIELD_SEPARATOR, item.SystemID, item.GroupID, item.ItemID))));
    }

    /// <summary>A payout that now holds only items: the currency that they stand for is no longer owed besides them.</summary>
    public void payout_started(IEnumerable<ItemCollectableID> items)
    {
        // The currency keys go because the items passed in now carry that value; leaving them
        // would pay the same win twice after a kill.
        SaveSystemHelper.delete_key(UNPAID_PRIMARY_KEY);
        SaveSystemHelper.delete_key(UNPAID_PREMIUM_KEY);
        items_owed(items);
    }

    /// <summary>Free spins of the running sequence that have not yet spun; 0 once its last has.</summary>
    public static void free_spins_owed(int free_spins)
    {
        // A count of 0 or less deletes the key, so IsAnythingOwed sees nothing left of the
        // sequence.
        if (free_spins > 0)
            SaveSystemHelper.set_int(UNSPUN_FREE_SPINS_KEY, free_spins);
        else
            SaveSystemHelper.delete_key(UNSPUN_FREE_SPINS_KEY);
    }

    public void winnings_paid()
    {
        SaveSystemHelper.delete_key(UNPAID_PRIMARY_KEY);
        SaveSystemHelper.delete_key(UNPAID_PREMIUM_KEY);
        SaveSystemHelper.delete_key(UNPAID_ITEMS_KEY);
    }

    /// <summary>A saved item list; a damaged entry is dropped.</summary>
    static List<ItemCollectableID> read_items(string? saved)
    {
        List<ItemCollectableID> items = [];
        foreach (string entry in (saved ?? "").Split(ITEM_SEPARATOR, StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = entry.Split(FIELD_SEPARATOR);
            // An entry needs exactly three fields and a system name; group and variant may be
            // empty. "a\tb" has two fields and is skipped, while the entries around it are still
            // read.
            if (fields.Length == 3 && fields[0].Length > 0)
                items.Add(new(fields[0], fields[1], fields[2]));
        }
        return items;
    }

    /// <summary>
    /// Relies on init having set Payouts and m_spins_named_value, because the line weights and the
    /// spin count are put straight into them. Both lists are cleared first, so a repeated load does
    /// not append to old results.
    /// </summary>
    void load()
    {
        m_queued_spins.Clear();
        m_double_or_nothing_results.Clear();
        // The prepared results are given only while the queue has never been saved. save writes
        // this key even for an empty queue, so a new player who has used them up does not get them
        // again.
        if (StateScript.IsNewPlayer && !SaveSystemHelper.has_key(NUM_QUEUED_PAYOUTS_KEY))
        {
            foreach (JackpotSlotMachineIconType[] entry in m_default_queued_payouts)
            {
                // The first element is a result type stored as a symbol's number, and the rest are
                // the symbols. An entry of one element has no symbols and is skipped.
                if (entry.Length > 1)
                    m_queued_spins.Add(new((JackpotSlotMachineResultType)entry[0], entry[1..]));
            }
        }
        else
        {
            for (int i = 0, count = SaveSystemHelper.get_int(NUM_QUEUED_PAYOUTS_KEY); i < count; i++)
            {
                // A dropped result leaves no gap: the later ones move up and keep their order.
                if (load_result(i) is { } result)
                    m_queued_spins.Add(result);
            }
        }

        m_spins_named_value?.set_value(Math.Max(0, SaveSystemHelper.get_int(SPINS_KEY)));
        FreeSpinsPoints = FreeSpinsPointsPrevious = Math.Max(0, SaveSystemHelper.get_int(FREE_SPINS_POINTS_KEY));
        (RecalibrationFrequency, FreeSpinsPointsMax) = (10, 50);
        // Points left at the top of the meter by a kill before the sequence ran.
        HasFreeSpins = FreeSpinsPoints >= FreeSpinsPointsMax;
        DoubleOrNothingSpinCount = Math.Max(0, SaveSystemHelper.get_int(DOUBLE_OR_NOTHING_SPIN_COUNT_KEY));
        SpinCount = Math.Max(0, SaveSystemHelper.get_int(SPIN_COUNT_KEY));
        WinningSpinCount = Math.Max(0, SaveSystemHelper.get_int(WINNING_SPIN_COUNT_KEY));
        // With no usable saved value, the measured rate and the calibrated chance below both start
        // from the rate that the bonus sets.
        WinPercentage = sane(SaveSystemHelper.get_float(WIN_PERCENTAGE_KEY, DesiredWinPercentage), DesiredWinPercentage);
        LastWinPercentageCalibration =
            sane(SaveSystemHelper.get_float(LAST_CALIBRATION_KEY, DesiredWinPercentage), DesiredWinPercentage);
        DesiredWinValueAverage = sane(SaveSystemHelper.get_float(DESIRED_VALUE_AVERAGE_KEY, 10), 10);
        WinValueAverage = sane(SaveSystemHelper.get_float(WIN_VALUE_AVERAGE_KEY, 10), 10);
        // Only finiteness is checked here, not the sign as in sane: the modifier is negative
        // whenever the average win was above the desired one.
        LastWinValueModifier = SaveSystemHelper.get_float(LAST_WIN_VALUE_MODIFIER_KEY) is var modifier && float.IsFinite(modifier) ? modifier : 0;

        bool default_changed = false;
        // The |= evaluates its right side each time, so every line is loaded even after one has
        // reported a change.
        foreach (JackpotSlotMachinePayout line in Payouts)
            default_changed |= load_line(line);
        // Weights tuned from an old default mean nothing against a new one, so a change on a
        // single line starts the value tuning over for the whole table.
        if (default_changed)
        {
            LastWinValueModifier = 0;
            WinValueAverage = DesiredWinValueAverage;
            foreach (JackpotSlotMachinePayout line in Payouts)
                line.Weight = line.DefaultWeight;
        }

        if (SaveSystemHelper.has_key(DOUBLE_OR_NOTHING_INDEX_KEY))
        {
            // The upper bound is the block's length, not its last place: 4 means that all four are
            // used, and the next request draws a new block.
            m_double_or_nothing_results_index = Math.Clamp(SaveSystemHelper.get_int(DOUBLE_OR_NOTHING_INDEX_KEY), 0,
                DOUBLE_OR_NOTHING_RESULTS_COUNT);
            for (int i = 0; i < DOUBLE_OR_NOTHING_RESULTS_COUNT; i++)
                m_double_or_nothing_results.Add(SaveSystemHelper.load_bool(string.Format(DOUBLE_OR_NOTHING_ARRAY_KEY, i)));
        }
        else
        {
            reset_double_or_nothing_results();
        }
    }

    /// <summary>True when the line's remote default weight is not the one it was tuned from.</summary>
    static bool load_line(JackpotSlotMachinePayout line)
    {
        // A line without a save key has nowhere to keep its weight, so it stays as the scene set
        // it.
        if (line.SaveKey.Length == 0)
            return false;
        // Taken before DefaultWeight is overwritten below, since it is the fallback for both saved
        // weights.
        float scene_default = line.DefaultWeight;
        line.Weight = sane(SaveSystemHelper.get_float(string.Format(JackpotSlotMachinePayout.WEIGHT_SAVE_KEY, line.SaveKey),
            scene_default), scene_default);
        if (!line.IsWeightDynamic)
        {
            line.DefaultWeight = 0;
            return false;
        }

        float saved_default = sane(SaveSystemHelper.get_float(
            string.Format(JackpotSlotMachinePayout.DEFAULT_WEIGHT_SAVE_KEY, line.SaveKey), scene_default), scene_default);
        line.DefaultWeight = Math.Max(0, ABVariables.get_float(
            JackpotSlotMachinePayout.variable(line.LeanplumID, JackpotSlotMachinePayout.DEFAULT_WEIGHT_LEANPLUM_ID_SUFFIX)));
        // Compared with a tolerance of 0.0001, so that rounding does not pass for a new default: 5
        // against 5.00001 is unchanged, 5 against 5.5 is a change.
        line.HasDefaultWeightChanged = MathF.Abs(saved_default - line.DefaultWeight) > 1e-4f;
        return line.HasDefaultWeightChanged;
    }

    /// <summary>A queued result of an unknown type or symbol is dropped: it could never be spun.</summary>
    static JackpotSlotMachineResult? load_result(int position)
    {
        string key(string field) => string.Format(JackpotSlotMachineResult.PAYOUT_QUEUE_SAVE_KEY_BASE, position, field);
        // The number is cast unchecked here; Enum.IsDefined below decides whether it is a known
        // type.
        var type = (JackpotSlotMachineResultType)SaveSystemHelper.get_int(key(JackpotSlotMachineResult.TYPE_SAVE_KEY));
        JackpotSlotMachineIconType[] icons = [.. new[]
        {
            JackpotSlotMachineResult.ICON_0_SAVE_KEY, JackpotSlotMachineResult.ICON_1_SAVE_KEY, JackpotSlotMachineResult.ICON_2_SAVE_KEY,
        }.Select(field => (JackpotSlotMachineIconType)SaveSystemHelper.get_int(key(field)))];
        if (!Enum.IsDefined(type) || type == JackpotSlotMachineResultType.Invalid || !Enum.IsDefined(icons[0])
            || icons[0] == JackpotSlotMachineIconType.Invalid)
            return null;
        // A result has either one symbol or three. If the second or third is Invalid, only the
        // first is kept; if both are present, both must be known or the whole result is dropped.
        bool three = icons[1] != JackpotSlotMachineIconType.Invalid && icons[2] != JackpotSlotMachineIconType.Invalid;
        if (three && (!Enum.IsDefined(icons[1]) || !Enum.IsDefined(icons[2])))
            return null;
        return new(type, three ? icons : [icons[0]]);
    }

    /// <summary>
    /// NaN, infinity and negative numbers give the fallback; 0 is kept. The comparison alone would
    /// let positive infinity through, hence the finiteness check.
    /// </summary>
    static float sane(float value, float fallback) => float.IsFinite(value) && value >= 0 ? value : fallback;

    void save()
    {
        // The count bounds what load reads. When the queue has shrunk from 5 to 2, the entries at
        // places 2 to 4 may stay in the save but are not read again.
        SaveSystemHelper.set_int(NUM_QUEUED_PAYOUTS_KEY, m_queued_spins.Count);
        for (int i = 0; i < m_queued_spins.Count; i++)
        {
            string key(string field) => string.Format(JackpotSlotMachineResult.PAYOUT_QUEUE_SAVE_KEY_BASE, i, field);
            JackpotSlotMachineResult result = m_queued_spins[i];
            SaveSystemHelper.set_int(key(JackpotSlotMachineResult.TYPE_SAVE_KEY), (int)result.ResultType);
            SaveSystemHelper.set_int(key(JackpotSlotMachineResult.ICON_0_SAVE_KEY), (int)result.Icons[0]);
            // A queued result holds one symbol or at least three, which the indexing here counts
            // on.
            if (result.Icons.Length > 1)
            {
                SaveSystemHelper.set_int(key(JackpotSlotMachineResult.ICON_1_SAVE_KEY), (int)result.Icons[1]);
                SaveSystemHelper.set_int(key(JackpotSlotMachineResult.ICON_2_SAVE_KEY), (int)result.Icons[2]);
            }
            else
            {
                // The place may have held a three-symbol result at an earlier save; its last two
                // symbols must not be read as part of this one.
                SaveSystemHelper.delete_key(key(JackpotSlotMachineResult.ICON_1_SAVE_KEY));
                SaveSystemHelper.delete_key(key(JackpotSlotMachineResult.ICON_2_SAVE_KEY));
            }
        }

        SaveSystemHelper.set_int(SPINS_KEY, Spins);
        SaveSystemHelper.set_int(FREE_SPINS_POINTS_KEY, FreeSpinsPoints);
        SaveSystemHelper.set_int(DOUBLE_OR_NOTHING_SPIN_COUNT_KEY, DoubleOrNothingSpinCount);
        SaveSystemHelper.set_int(SPIN_COUNT_KEY, SpinCount);
        SaveSystemHelper.set_int(WINNING_SPIN_COUNT_KEY, WinningSpinCount);
        SaveSystemHelper.set_float(WIN_PERCENTAGE_KEY, WinPercentage);
        SaveSystemHelper.set_float(LAST_CALIBRATION_KEY, LastWinPercentageCalibration);
        SaveSystemHelper.set_float(WIN_VALUE_AVERAGE_KEY, WinValueAverage);
        SaveSystemHelper.set_float(DESIRED_VALUE_AVERAGE_KEY, DesiredWinValueAverage);
        SaveSystemHelper.set_float(LAST_WIN_VALUE_MODIFIER_KEY, LastWinValueModifier);
        foreach (JackpotSlotMachinePayout line in Payouts)
        {
            if (line.SaveKey.Length == 0)
                continue;
            // OwnWeight is what is written, and load puts it back through Weight. The default goes
            // beside it so that load_line can tell when the remote default has moved.
            SaveSystemHelper.set_float(string.Format(JackpotSlotMachinePayout.WEIGHT_SAVE_KEY, line.SaveKey), line.OwnWeight);
            SaveSystemHelper.set_float(string.Format(JackpotSlotMachinePayout.DEFAULT_WEIGHT_SAVE_KEY, line.SaveKey), line.DefaultWeight);
        }
        SaveSystemHelper.set_int(DOUBLE_OR_NOTHING_INDEX_KEY, m_double_or_nothing_results_index);
        for (int i = 0; i < m_double_or_nothing_results.Count; i++)
            SaveSystemHelper.save_bool(string.Format(DOUBLE_OR_NOTHING_ARRAY_KEY, i), m_double_or_nothing_results[i]);
    }
}
