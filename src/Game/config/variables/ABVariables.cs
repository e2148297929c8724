using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>
/// Every remotely tunable value of the game with its code default, a file to a feature. Keys are what published
/// configurations use, so their misspellings stay.
/// </summary>
public static partial class ABVariables
{
    // Explicit, so that the whole table exists before the first lookup by name.
    static ABVariables() { }

    public static bool IsInitialized { get; private set; }

    /// <summary>Enters the defaults into the configuration. Call it after the set-up has made the code-default layer.</summary>
    public static void initialize()
    {
        foreach (var variable in ABVariableBase.All)
            variable.register_variable();
        IsInitialized = true;
    }

    // Lookups by name find only variables of the table, and only those of exactly the type asked for.
    public static bool get_bool(string name, bool? on_fail_value = null) => get(name, on_fail_value ?? false);

    public static int get_int(string name, int? on_fail_value = null) => get(name, on_fail_value ?? 0);

    public static float get_float(string name, float? on_fail_value = null) => get(name, on_fail_value ?? 0);

    [return: NotNullIfNotNull(nameof(on_fail_value))]
    public static string? get_string(string name, string? on_fail_value = null) => get(name, on_fail_value);

    [return: NotNullIfNotNull(nameof(on_fail_value))]
    public static int[]? get_int_array(string name, int[]? on_fail_value = null) => get(name, on_fail_value);

    [return: NotNullIfNotNull(nameof(on_fail_value))]
    public static float[]? get_float_array(string name, float[]? on_fail_value = null) => get(name, on_fail_value);

    [return: NotNullIfNotNull(nameof(on_fail_value))]
    public static string[]? get_string_array(string name, string[]? on_fail_value = null) => get(name, on_fail_value);

    /// <summary>The code default of a variable of the table, or the fallback when it has none of exactly that type.</summary>
    public static T default_of<T>(string name, T on_fail_value) =>
        ABVariableBase.get_variable(Hash.h(name)) is ABVariableTemplate<T> variable ? variable.Default : on_fail_value;

    /// <summary>The premium price of a pack of slot spins; an unknown id costs as the first tier.</summary>
    public static int get_slot_spin_cost(string id) => id switch
    {
        SLOT_SPINS_TIER_2_KEY => PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_2.Value,
        SLOT_SPINS_TIER_3_KEY => PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_3.Value,
        _ => PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_1.Value,
    };

    static T get<T>(string name, T on_fail_value) =>
        ABVariableBase.get_variable(Hash.h(name)) is ABVariableTemplate<T> variable ? variable.Value : on_fail_value;
}
