/*
 * Runs the slot machine from a spin's outcome to its payout. init gathers symbols and lines, loads
 * the saved state and starts listening; spin and spin_free_spins_sequence then pick a queued
 * result or roll against LastWinPercentageCalibration, set the winnings and FinalIcons, start the
 * reels and raise on_spin_result. Losing spins can fill the free-spins meter, which sets
 * HasFreeSpins; use_free_spins must run before the sequence to clear the totals that its spins add
 * to. Moving the camera in retracts the plow and then pauses the machine, and moving out or
 * destroying the component undoes both.
 */
namespace CoinShover;

/// <summary>
/// The jackpot machine's slot machine: the spins held, the outcome of every spin and its payout, a free-spins meter, and
/// a tuning that keeps the chance to win near the rate that a bonus sets and the payouts near an average value. Results
/// queued in advance (for a new player, or for a letter that is due) come before chance.
/// </summary>
public sealed partial class JackpotSlotMachine : ComponentSingleton<JackpotSlotMachine>
{
    public const int SPIN_COST = 1;
    public const int NUM_FREE_SPINS = 5;
    public const int DOUBLE_OR_NOTHING_RESULTS_COUNT = 4;
    public const float DOUBLE_OR_NOTHING_CHANCE = 0.5f;
    public const float WIN_VALUE_WEIGHT_MODIFIER_CONVERSION_FACTOR = 0.01f;
    public const string SPINS_NAMED_VALUE = "JackpotSlotMachine.Spins";

    /// <summary>True while the jackpot machine is loaded: the HUD's spin button shows then.</summary>
    public const string IS_AVAILABLE_NAMED_VALUE = "JackpotSlotMachine.IsAvailable";
    const string PAUSE_CALLER = "JackpotSlotMachine";

    /// <summary>How the reels stop, and where the three final symbols land on the grid.</summary>
    public sealed class EndTypeData : IWeightedObject
    {
        public SlotMachineAnimationEndType m_end_type = SlotMachineAnimationEndType.Default;
        public float m_weight = 1;
        /// <summary>
        /// Columns and rows are read in pairs: by default the first symbol lands at column 0, row
        /// 12, the second at 1, 17 and the third at 2, 22.
        /// </summary>
        public int[] m_final_icon_columns = [0, 1, 2];
        public int[] m_final_icon_rows = [12, 17, 22];

        public SlotMachineAnimationEndType EndType => m_end_type;

        public float Weight => m_weight;
    }

    /// <summary>How many free-spins symbols a losing spin shows, and how often.</summary>
    public sealed class FreeSpinsWeight : IWeightedObject
    {
        /// <summary>
        /// 1 or 2 adds that many points to the meter, 3 starts free spins at once, and less than 1
        /// means an ordinary losing draw.
        /// </summary>
        public int NumIcons;
        /// <summary>
        /// Names a remote variable whose value replaces m_weight in init; when empty, the weight
        /// from the scene stays.
        /// </summary>
        [ConfigKey(typeof(float))] public string LeanplumID = "";
        public JackpotSlotMachinePayout? Payout;
        public float m_weight;

        public float Weight => m_weight;
    }

    /// <summary>
    /// The limits of the calibrated chance, so that a long run of luck either way cannot make
    /// winning certain or impossible.
    /// </summary>
    [EditorField] internal float m_win_percentage_min = 0.1f;
    [EditorField] internal float m_win_percentage_max = 0.9f;
    [EditorField] internal EndTypeData[] m_spin_end_type_weights = [];
    [EditorField] internal FreeSpinsWeight[] m_free_spins_weights = [];
    [EditorField] internal JackpotSlotMachineIconType[] m_slot_default_primary = [];
    [EditorField] internal JackpotSlotMachineIconType[] m_slot_default_secondary = [];
    [EditorField] internal SceneObject m_payout_parent = null!;

    /// <summary>Each result as a type and its symbols.</summary>
    [EditorField] internal JackpotSlotMachineIconType[][] m_default_queued_payouts = [];

    /// <summary>
    /// One list for three kinds of result. Spins and free spins take the first result of their own
    /// type wherever it stands, while double or nothing looks only at the head.
    /// </summary>
    readonly List<JackpotSlotMachineResult> m_queued_spins = [];
    readonly List<bool> m_double_or_nothing_results = [];
    int m_double_or_nothing_results_index;
    JackpotSlotMachineIcon[] m_icons = [];
    NamedValueInt? m_spins_named_value;
    /// <summary>
    /// The line of the last normal spin, null after an ordinary loss; double or nothing reports its
    /// result against it.
    /// </summary>
    JackpotSlotMachinePayout? m_last_payout;
    bool m_debug_force_loss, m_moved_into_slot_machine, m_called_machine_pause;
    /// <summary>
    /// Turned on only from moving in until the plow is back or the player leaves.
    /// </summary>
    Subscription? m_plow_retracted;

    /// <summary>Raised with the change of the spins held: +n as they are added, -1 at every normal spin.</summary>
    public static event Action<int>? on_jackpot_slot_machine_spins_changed_event;

    /// <summary>Won, whether a free spin, the line, and how the reels stop.</summary>
    public static event Action<bool, bool, JackpotSlotMachinePayout?, SlotMachineAnimationEndType>? on_spin_result;

    public static event Action<bool, JackpotSlotMachinePayout?>? on_spin_result_double_or_nothing;

    /// <summary>"MeterFull" or "AllSymbols".</summary>
    public static event Action<string>? on_free_spins_triggered;

    public JackpotSlotMachinePayout[] Payouts { get; private set; } = [];

    public IReadOnlyList<JackpotSlotMachineIcon> Icons => m_icons;

    public IReadOnlyList<JackpotSlotMachineResult> QueuedSpins => m_queued_spins;

    public int Spins => m_spins_named_value?.get_value() ?? 0;

    public int RecalibrationFrequency { get; private set; } = 10;

    public int SpinCount { get; private set; }

    public int WinningSpinCount { get; private set; }

    /// <summary>
    /// The win rate measured in the current run of spins, not the chance of the next one.
    /// </summary>
    public float WinPercentage { get; private set; }

    /// <summary>
    /// The chance that spins are rolled against. It drifts away from DesiredWinPercentage to make
    /// up for earlier runs that paid too often or too seldom.
    /// </summary>
    public float LastWinPercentageCalibration { get; private set; }

    public float WinValueAverage { get; private set; }

    public float DesiredWinValueAverage { get; private set; } = 10;

    public float LastWinValueModifier { get; private set; }

    public int DoubleOrNothingSpinCount { get; private set; }

    public bool HasFreeSpins { get; private set; }

    public int FreeSpinsPoints { get; private set; }

    /// <summary>
    /// The points before the last change, so that a rise can be told from the total.
    /// </summary>
    public int FreeSpinsPointsPrevious { get; private set; }

    public int FreeSpinsPointsMax { get; private set; } = 50;

    public int WinningsPrimaryCurrency { get; set; }

    public int WinningsPremiumCurrency { get; set; }

    public List<ItemCollectableID> WinningsItems { get; private set; } = [];

    public JackpotSlotMachineIconType[] FinalIcons { get; private set; } = [];

    public SlotMachineZoomOutType CameraZoomOutType { get; private set; } = SlotMachineZoomOutType.Default;

    /// <summary>
    /// 0.4 stands in while no BonusSystem is live.
    /// </summary>
    public static float DesiredWinPercentage => BonusSystem.Instance.live()?.JackpotSlotsWinChance.Value ?? 0.4f;

    public bool HasWinnings => WinningsPrimaryCurrency > 0 || WinningsPremiumCurrency > 0 || WinningsItems.Count > 0;

    public bool HasCurrencyWinnings => WinningsPrimaryCurrency >= 1 || WinningsPremiumCurrency > 0;

    public float FreeSpinsPercentComplete => FreeSpinsPointsMax > 0 ? (float)FreeSpinsPoints / FreeSpinsPointsMax : 0;

    public JackpotSlotMachinePayout? LastPayout => m_last_payout;

    /// <summary>Once per load of the machine.</summary>
    public void init()
    {
        WinningsItems = [];
        m_icons = [.. SceneObject.get_components_in_children<JackpotSlotMachineIcon>(true)];
        // The lines must be there before load, which restores their weights; on an empty array it
        // would restore none.
        Payouts = [.. m_payout_parent.get_components_in_children<JackpotSlotMachinePayout>(true)];
        foreach (FreeSpinsWeight entry in m_free_spins_weights)
        {
            if (entry.LeanplumID.Length > 0)
                entry.m_weight = Math.Max(0, ABVariables.get_float(entry.LeanplumID));
        }

        // Created at 0 because load needs the value to write the saved count into.
        m_spins_named_value = NamedValueRegistry.Root.set_int(SPINS_NAMED_VALUE, 0);
        load();
        NamedValueRegistry.Root.set_bool(IS_AVAILABLE_NAMED_VALUE, true);
        JackpotMachineAnimation.Instance.live()?.set_default_icons(sprites(m_slot_default_primary), sprites(m_slot_default_secondary));
        listen(() => JackpotCameraAnimation.on_main_screen_to_slot_machine_event += on_moved_in_listener,
            () => JackpotCameraAnimation.on_main_screen_to_slot_machine_event -= on_moved_in_listener);
        listen(() => JackpotCameraAnimation.on_slot_machine_to_main_screen_event += on_moved_out_listener,
            () => JackpotCameraAnimation.on_slot_machine_to_main_screen_event -= on_moved_out_listener);
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        // Kept in a field, unlike the listeners above, because it is turned on and off with each
        // visit.
        m_plow_retracted = subscription(() => Plow.on_plow_fully_retracted_event += on_plow_retracted_listener,
            () => Plow.on_plow_fully_retracted_event -= on_plow_retracted_listener);
    }

    /// <summary>The values that the HUD binds to, there before any machine loads.</summary>
    public static void register_hud_values()
    {
        // Shows the saved count before any machine exists; init later registers the same name and
        // load fills it again.
        NamedValueRegistry.Root.set_int(SPINS_NAMED_VALUE, Math.Max(0, SaveSystemHelper.get_int(SPINS_KEY)));
        NamedValueRegistry.Root.set_bool(IS_AVAILABLE_NAMED_VALUE, false);
    }

    public void add_spins(int num_spins)
    {
        if (num_spins < 1)
            return;
        // Changes the live count only; it reaches the save with the next save().
        m_spins_named_value?.set_value(Spins + num_spins);
        on_jackpot_slot_machine_spins_changed_event?.Invoke(num_spins);
    }

    /// <summary>A normal spin; a forced payout, end or zoom comes from the testers' page.</summary>
    public void spin(
        JackpotSlotMachinePayout? winning_payout = null, SlotMachineAnimationEndType end_type = SlotMachineAnimationEndType.Invalid,
        SlotMachineZoomInType zoom_in_type = SlotMachineZoomInType.Default,
        SlotMachineZoomOutType zoom_out_type = SlotMachineZoomOutType.Default)
    {
        // The weight type is static and shared by the symbols and the lines, so it has to be set
        // before the first weighted draw of the spin.
        set_weight_type(JackpotSlotMachineWeightType.Default);
        int queued_index = m_queued_spins.FindIndex(result => result.ResultType == JackpotSlotMachineResultType.Spin);
        // A forced payout passes the queue by, and the queued result stays for a later spin.
        JackpotSlotMachineResult? queued = queued_index >= 0 && winning_payout == null ? m_queued_spins[queued_index] : null;
        FinalIcons = [];
        bool won;
        JackpotSlotMachinePayout? line = winning_payout;
        if (Application.IsDevelopmentBuild && m_debug_force_loss)
        {
            // Used up by one spin. The queued result is let go without being removed, so the next
            // normal spin still gets it.
            m_debug_force_loss = false;
            (won, queued) = (false, null);
        }
        else if (queued != null)
        {
            line = get_payout(queued.Icons);
            // A line of free-spins symbols pays no winnings: it counts as a loss, and its symbols
            // go to the meter instead.
            won = line != null && !queued.Icons.Contains(JackpotSlotMachineIconType.FreeSpins);
            m_queued_spins.RemoveAt(queued_index);
            add_free_spins_points(queued.Icons.Count(icon => icon == JackpotSlotMachineIconType.FreeSpins));
            // Double-or-nothing results ahead of this spin are dropped, so that one queued behind
            // it comes to the head. From [DoubleOrNothing, Spin, DoubleOrNothing] only the last
            // remains. Going backwards keeps the places still to visit unchanged by a removal.
            for (int i = queued_index - 1; i >= 0; i--)
            {
                if (m_queued_spins[i].ResultType == JackpotSlotMachineResultType.DoubleOrNothing)
                    m_queued_spins.RemoveAt(i);
            }
        }
        else
        {
            won = winning_payout != null || RandomHelper.chance_check(LastWinPercentageCalibration);
        }

        // A forced end that the table lacks gives null, and the spin then uses the default end and
        // the default landing places.
        EndTypeData? end = end_type != SlotMachineAnimationEndType.Invalid
            ? Array.Find(m_spin_end_type_weights, entry => entry.EndType == end_type)
            : WeightedObjectHelper.get_random_weighted_entry(m_spin_end_type_weights);
        SlotMachineAnimationEndType end_kind = end?.EndType ?? SlotMachineAnimationEndType.Default;
        // Only an end drawn by chance changes the zoom; with a forced end the caller's zoom
        // stands.
        if (end_type == SlotMachineAnimationEndType.Invalid && end_kind is SlotMachineAnimationEndType.Anticipation01
                or SlotMachineAnimationEndType.Anticipation02)
            zoom_in_type = SlotMachineZoomInType.Anticipation;

        (WinningsPrimaryCurrency, WinningsPremiumCurrency) = (0, 0);
        bool anticipation = end_kind != SlotMachineAnimationEndType.Default;
        if (won)
        {
            // A queued or forced line is kept; only a win by chance draws one by weight.
            line ??= WeightedObjectHelper.get_random_weighted_entry(Payouts);
            // A total weight of 0 leaves no line to win: the spin loses.
            won = line != null;
        }

        if (won)
        {
            pay(line!, double_bet: false);
            FinalIcons = queued?.Icons ?? line!.generate_payout_icons(anticipation);
        }
        else
        {
            line = queued != null ? line : null;
            // More than a choice of pictures: for an unqueued loss this call can add points to the
            // meter or make free spins due.
            FinalIcons = queued?.Icons ?? get_random_free_spins_icons(anticipation);
        }

        JackpotMachineAnimation.Instance.live()?.spin(generate_spin_icons(FinalIcons, end), end_kind);
        CameraZoomOutType = zoom_out_type;
        JackpotCameraAnimation.Instance.live()?.play_slot_machine_zoom_in(zoom_in_type);

        // The count stops at 0.
        if (Spins > 0)
            m_spins_named_value?.set_value(Spins - 1);
        on_jackpot_slot_machine_spins_changed_event?.Invoke(-1);

        // A queued outcome was not left to chance, so counting it would bend the measured win rate
        // and the next calibration.
        if (queued == null)
            count_for_tuning(won, line);
        // Owed from the moment the spin is spent, so that no save holds the one without the other.
        winnings_owed();
        // A queued result that makes a line but loses keeps its line; an ordinary loss has none.
        m_last_payout = line;
        // Raised last, when the winnings, FinalIcons, the spin count and m_last_payout all
        // describe this spin.
        on_spin_result?.Invoke(won, false, m_last_payout, end_kind);
    }

    /// <summary>One spin of a free-spins sequence: free, its wins summed, and nothing counted for the tuning.</summary>
    public void spin_free_spins_sequence(JackpotSlotMachinePayout? winning_payout = null)
    {
        set_weight_type(JackpotSlotMachineWeightType.FreeSpinsSequence);
        int queued_index = m_queued_spins.FindIndex(result => result.ResultType == JackpotSlotMachineResultType.FreeSpins);
        JackpotSlotMachineResult? queued = queued_index >= 0 && winning_payout == null ? m_queued_spins[queued_index] : null;
        JackpotSlotMachinePayout? line = winning_payout;
        bool won;
        if (queued != null)
        {
            line = get_payout(queued.Icons);
            // Any queued result that makes a line wins here, free-spins symbols included, and no
            // points go to the meter.
            won = line != null;
            m_queued_spins.RemoveAt(queued_index);
        }
        else
        {
            won = winning_payout != null || RandomHelper.chance_check(LastWinPercentageCalibration);
        }

        EndTypeData? end = WeightedObjectHelper.get_random_weighted_entry(m_spin_end_type_weights);
        SlotMachineAnimationEndType end_kind = end?.EndType ?? SlotMachineAnimationEndType.Default;
        if (won)
        {
            line ??= WeightedObjectHelper.get_random_weighted_entry(Payouts);
            won = line != null;
        }

        if (won)
        {
            // Added to the totals, where a normal spin replaces them: lines of 10 and 25 in one
            // sequence leave 35 owed.
            WinningsPrimaryCurrency += line!.PrimaryCurrency;
            WinningsPremiumCurrency += line.PremiumCurrency;
            add_items(line);
            track_metrics_from_spin(line, false, false);
            FinalIcons = queued?.Icons ?? line.generate_payout_icons(end_kind != SlotMachineAnimationEndType.Default);
        }
        else
        {
            // A plain losing draw rather than get_random_free_spins_icons, so a lost free spin
            // cannot earn further free spins.
            FinalIcons = queued?.Icons ?? generate_losing_payout_icons();
        }

        JackpotMachineAnimation.Instance.live()?.spin(generate_spin_icons(FinalIcons, end), end_kind);
        winnings_owed();
        on_spin_result?.Invoke(won, true, won ? line : null, end_kind);
    }

    /// <summary>Starts the due sequence: its winnings begin at 0, and a full meter gives up its points.</summary>
    public void use_free_spins()
    {
        HasFreeSpins = false;
        (WinningsPrimaryCurrency, WinningsPremiumCurrency) = (0, 0);
        // Points beyond the maximum carry over: 53 of 50 leaves 3, with the previous value set to
        // 50. A sequence won by three symbols on a half-full meter leaves its points alone.
        if (FreeSpinsPoints >= FreeSpinsPointsMax)
        {
            FreeSpinsPoints -= FreeSpinsPointsMax;
            FreeSpinsPointsPrevious = FreeSpinsPointsMax;
        }
    }

    public void enqueue_spin_result(JackpotSlotMachineResult result) => m_queued_spins.Add(result);

    public bool is_spin_result_queued(JackpotSlotMachineResult result) => m_queued_spins.Contains(result);

    /// <summary>
    /// Only the first symbol is compared.
    /// </summary>
    public bool is_letter_spin_result_queued(JackpotSlotMachineIconType icon) =>
        m_queued_spins.Exists(result => result.Icons.Length > 0 && result.Icons[0] == icon);

    public bool is_any_letter_spin_result_queued() => m_queued_spins.Exists(result => result.Icons.Length > 0 && is_letter(result.Icons[0]));

    /// <summary>
    /// Depends on the letters standing together in the enum, with LetterJ first and LetterT last.
    /// </summary>
    public static bool is_letter(JackpotSlotMachineIconType icon) =>
        icon is >= JackpotSlotMachineIconType.LetterJ and <= JackpotSlotMachineIconType.LetterT;

    /// <summary>
    /// Returns the first line that accepts the symbols, or null when they make none, so the order
    /// of Payouts decides between two that both match.
    /// </summary>
    public JackpotSlotMachinePayout? get_payout(IReadOnlyList<JackpotSlotMachineIconType> icons) =>
        Array.Find(Payouts, line => line.is_equal(icons));

    public void debug_force_free_spins()
    {
        Log.warning("JackpotSlotMachine: Forcing Free Spins Sequence!");
        HasFreeSpins = true;
        // The spin that leads into the sequence has to lose; spin honours this flag only in a
        // development build.
        m_debug_force_loss = true;
    }

    public void debug_clear_queued_spins() => m_queued_spins.Clear();

    /// <summary>The next free spin wins the line of that name, for the testers.</summary>
    public void debug_enqueue_free_spin_win(string line_name)
    {
        // An unknown name queues nothing.
        if (Array.Find(Payouts, line => line.SceneObject.Name == line_name) is { } line)
            enqueue_spin_result(new(JackpotSlotMachineResultType.FreeSpins, line.generate_payout_icons(false)));
    }

    protected override void on_create() => Instance = this;

    protected override void on_destroyed()
    {
        // Leaving the machine mid-spin cannot leave the pusher stopped or the machine paused.
        release_machine();
        // Written before the component goes, because add_saved_spins works on the saved count from
        // then on and would otherwise add to an outdated one.
        save();
        NamedValueRegistry.Root.set_bool(IS_AVAILABLE_NAMED_VALUE, false);
    }

    static void set_weight_type(JackpotSlotMachineWeightType type) =>
        (JackpotSlotMachineIcon.WeightType, JackpotSlotMachinePayout.WeightType) = (type, type);

    void pay(JackpotSlotMachinePayout line, bool double_bet)
    {
        // The currency replaces that of the last spin, while items are appended. Both come before
        // the report, which reads the currency from these properties.
        WinningsPrimaryCurrency = line.PrimaryCurrency;
        WinningsPremiumCurrency = line.PremiumCurrency;
        add_items(line);
        track_metrics_from_spin(line, double_bet, false);
    }

    void add_items(JackpotSlotMachinePayout line)
    {
        if (line is not JackpotSlotMachinePayoutItems items)
            return;
        foreach (ItemCollectable reward in items.RewardObjects)
        {
            // Rewards that are no longer live are left out.
            if (reward.live() is { } live)
                WinningsItems.Add(live.ItemCollectableID);
        }
    }

    JackpotSlotMachineIconType[] get_random_free_spins_icons(bool force_anticipation)
    {
        FreeSpinsWeight? entry = WeightedObjectHelper.get_random_weighted_entry(m_free_spins_weights);
        if (entry == null || entry.NumIcons < 1 || entry.Payout == null)
            return generate_losing_payout_icons();
        // The reels have room for three symbols only. With an empty result, generate_spin_icons
        // places nothing and the reels stop on what was drawn at random.
        if (entry.NumIcons > 3)
            return [];
        if (entry.NumIcons == 3)
        {
            // Three symbols make the sequence due without touching the meter.
            HasFreeSpins = true;
            on_free_spins_triggered?.Invoke("AllSymbols");
        }
        else
        {
            add_free_spins_points(entry.NumIcons);
        }
        return entry.Payout.generate_payout_icons(force_anticipation);
    }

    void add_free_spins_points(int points)
    {
        if (points == 0)
            return;
        FreeSpinsPointsPrevious = FreeSpinsPoints;
        FreeSpinsPoints += points;
        // The event comes once, as the meter fills: 48 points and 2 more make free spins due, and
        // further points while they wait only add to the total.
        if (FreeSpinsPoints >= FreeSpinsPointsMax && !HasFreeSpins)
        {
            HasFreeSpins = true;
            on_free_spins_triggered?.Invoke("MeterFull");
        }
    }

    /// <summary>Three symbols that make no line; tries a bounded number of times, for data that would never end.</summary>
    JackpotSlotMachineIconType[] generate_losing_payout_icons()
    {
        JackpotSlotMachineIconType[] icons = [];
        for (int attempt = 0; attempt < 200; attempt++)
        {
            // Each reel draws for itself by weight. With nothing to draw, the symbol is Invalid.
            icons = [.. Enumerable.Range(0, 3).Select(_ =>
                WeightedObjectHelper.get_random_weighted_entry(m_icons)?.IconType ?? JackpotSlotMachineIconType.Invalid)];
            // With no lines at all, any draw is a losing one.
            if (Payouts.Length == 0 || !Array.Exists(Payouts, line => line.is_equal(icons)))
                return icons;
        }
        Log.error("JackpotSlotMachine: no losing draw found; the reels stop on random symbols");
        return [];
    }

    /// <summary>The grid of 3 reels by 30 rows, with the final symbols where the end puts them.</summary>
    JackpotSlotMachineIcon?[,] generate_spin_icons(JackpotSlotMachineIconType[] final_icons, EndTypeData? end)
    {
        var grid = new JackpotSlotMachineIcon?[JackpotMachineAnimation.SLOT_MACHINE_ICONS_COLUMNS,
            JackpotMachineAnimation.SLOT_MACHINE_ICONS_ROWS];
        for (int column = 0; column < grid.GetLength(0); column++)
        {
            // Rows 0 and 1 stay empty unless a final symbol is placed there.
            for (int row = 2; row < grid.GetLength(1); row++)
                grid[column, row] = WeightedObjectHelper.get_random_weighted_entry(m_icons);
        }

        EndTypeData place = end ?? new EndTypeData();
        // Stops at the shortest of the three arrays, so fewer symbols or an incomplete end simply
        // places fewer.
        for (int i = 0; i < final_icons.Length && i < place.m_final_icon_columns.Length && i < place.m_final_icon_rows.Length; i++)
        {
            var (column, row) = (place.m_final_icon_columns[i], place.m_final_icon_rows[i]);
            // A place outside the grid is skipped, and a symbol that has no icon leaves its cell
            // null.
            if (column >= 0 && column < grid.GetLength(0) && row >= 0 && row < grid.GetLength(1))
                grid[column, row] = Array.Find(m_icons, icon => icon.IconType == final_icons[i]);
        }
        return grid;
    }

    /// <summary>
    /// The result keeps the length and order of the types, with null for one that has no icon.
    /// </summary>
    Texture?[] sprites(JackpotSlotMachineIconType[] types) =>
        [.. types.Select(type => Array.Find(m_icons, icon => icon.IconType == type)?.Sprite)];

    void on_moved_in_listener()
    {
        // The pause cannot come yet, because the plow still has to draw back;
        // on_plow_retracted_listener pauses once it has.
        MachineProxy.CurrentMachine?.Plow?.disable();
        m_moved_into_slot_machine = true;
        m_plow_retracted?.on();
    }

    /// <summary>
    /// The celebration takes over the view at the slot machine and returns by a move of the camera alone, which tells no
    /// one: the pusher and the machine are released now.
    /// </summary>
    public void release_for_celebration() => on_moved_out_listener();

    void on_moved_out_listener()
    {
        // Cleared first, so that a retraction reported late no longer pauses the machine.
        m_moved_into_slot_machine = false;
        release_machine();
    }

    void release_machine()
    {
        // Stops waiting for the plow before enabling it. This also runs when nothing was paused,
        // as when the player leaves while the plow is still moving.
        m_plow_retracted?.off();
        MachineProxy.CurrentMachine?.Plow?.enable();
        // Ends only the pause that this component asked for, and under the same caller name.
        if (m_called_machine_pause)
        {
            m_called_machine_pause = false;
            MachineProxy.CurrentMachine?.pause(false, false, PAUSE_CALLER);
        }
    }

    void on_plow_retracted_listener(Plow plow)
    {
        // One report per visit is enough, so listening ends before anything else is decided.
        m_plow_retracted?.off();
        // Nothing is paused if the player has already left, or a second time if the pause already
        // stands.
        if (!m_moved_into_slot_machine || m_called_machine_pause)
            return;
        m_called_machine_pause = true;
        MachineProxy.CurrentMachine?.pause(true, false, PAUSE_CALLER);
    }
}
