using System.Globalization;

namespace CoinShover;

/// <summary>
/// A boost that plays one effect on the loaded machine. Uses that arrive meanwhile wait in a saved queue for each machine.
/// </summary>
public abstract class InstantBoostBase : BoostBase
{
    readonly Subscriptions m_subscriptions = new();

    public const char DELIMITER_LIST = '|';
    public const char DELIMITER_KEY_VALUE = ':';

    private Dictionary<string, int> m_machine_id_to_pending_boosts = [];
    private bool m_is_active;

    /// <summary>The strength of the current chain of uses.</summary>
    protected float FactorMultiplier { get; private set; } = 1f;

    private string PendingBoostsKey => key("MachineIDToPendingBoosts");
    private string FactorMultiplierKey => key("MachineIDToCurrentFactorMultiplier");

    /// <summary>
    /// Reads "machine:value|machine:value". A malformed entry is skipped; a value that is no number counts as 0.
    /// </summary>
    public static Dictionary<string, T> load_dict<T>(string save_key) where T : struct, INumber<T>
    {
        Dictionary<string, T> values = [];
        foreach (var entry in SaveSystemHelper.get_string(save_key, "").Split(DELIMITER_LIST))
        {
            if (entry.Split(DELIMITER_KEY_VALUE) is [var machine_id, var text])
                values[machine_id] = T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;
        }

        return values;
    }

    public static void save_dict<T>(string save_key, Dictionary<string, T> values) where T : struct, INumber<T> =>
        SaveSystemHelper.set_string(save_key, string.Join(DELIMITER_LIST,
            values.Select(entry => FormattableString.Invariant($"{entry.Key}{DELIMITER_KEY_VALUE}{entry.Value}"))));

    public override void init() =>

        m_subscriptions.add(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,

            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);

    /// <summary>With no machine loaded, the use is lost.</summary>
    public override void trigger(float factor_multiplier)
    {
        if (MachineProxy.CurrentMachine is not { } machine)
            return;

        FactorMultiplier = MathF.Max(FactorMultiplier, factor_multiplier);
        if (m_is_active)
            m_machine_id_to_pending_boosts[machine.Identifier] = get_pending_boosts_for_machine_id(machine.Identifier) + 1;
        else
            activate(machine);
    }

    public void activate(Machine machine)
    {
        m_is_active = true;
        on_activate(machine);
        start_routine(activate_routine(machine));
        raise_activated();
    }

    public void deactivate(Machine machine)
    {
        m_is_active = false;
        FactorMultiplier = 1f;
        on_deactivate(machine);
    }

    /// <summary>Starts the machine's next queued use; without one, the boost goes idle.</summary>
    public void try_start_pending_boost(Machine? machine)
    {
        if (!machine.is_live())
            return;

        if (get_pending_boosts_for_machine_id(machine.Identifier) > 0)
        {
            m_machine_id_to_pending_boosts[machine.Identifier]--;
            activate(machine);
        }
        else
        {
            deactivate(machine);
        }
    }

    public int get_pending_boosts_for_machine_id(string machine_id) =>
        m_machine_id_to_pending_boosts.GetValueOrDefault(machine_id);

    public void clear_all_pending()
    {
        foreach (var machine in MachineInfo.MachineInfoData)
            m_machine_id_to_pending_boosts[machine.m_machine_id] = 0;
    }

    public override void load()
    {
        m_machine_id_to_pending_boosts = load_dict<int>(PendingBoostsKey);
        FactorMultiplier = SaveSystemHelper.get_float(FactorMultiplierKey, 1f);
    }

    public override void save()
    {
        save_dict(PendingBoostsKey, m_machine_id_to_pending_boosts);
        SaveSystemHelper.set_float(FactorMultiplierKey, FactorMultiplier);
    }

    /// <summary>Applies the effect's lasting changes.</summary>
    protected virtual void on_activate(Machine machine) { }

    protected virtual void on_deactivate(Machine machine) { }

    /// <summary>Plays one use, and ends when that is over.</summary>
    protected abstract IEnumerator on_activate_routine(Machine machine);

    /// <summary>Carries on with whatever this boost still owes a machine that has been loaded.</summary>
    protected virtual void resume_on(Machine machine) => try_start_pending_boost(machine);

    /// <summary>Cuts the running use off. The new machine is not started yet, so its turn comes a frame later.</summary>
    protected virtual void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        stop_all_routines();
        if (!machine.is_live())
            return;

        // A use that arrives within that frame has to queue, or two would run at once.
        m_is_active = true;
        this.wait_to_call(() => resume_on(machine));
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    private IEnumerator activate_routine(Machine machine)
    {
        yield return on_activate_routine(machine);
        try_start_pending_boost(machine);
    }
}
