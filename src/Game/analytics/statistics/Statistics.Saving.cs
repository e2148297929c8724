using System.Reflection;

namespace CoinShover;

public static partial class Statistics
{
    const string KEY_PREFIX = "Statistics::";
    const string HISTORY_KEY = KEY_PREFIX + nameof(PremiumCurrencyHistory);
    const string LEVEL_SCOPE = "ThisLevel";

    /// <summary>An experience counter was once an int, under its key without this ending.</summary>
    const string DOUBLE_KEY_ENDING = "AsDouble";

    const BindingFlags STATIC = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every saved counter with its key: the game's own first, then the features' in the order of their names.</summary>
    internal static readonly (PropertyInfo Counter, string Key, PropertyInfo? Fallback)[] SAVED_COUNTERS =
    [
        .. from owner in typeof(Statistics).Assembly.GetCustomAttributes<FeatureAttribute>().Select(named => named.Type)
               .OrderBy(type => type.FullName, StringComparer.Ordinal).Prepend(typeof(Statistics))
           from counter in owner.GetProperties(STATIC)
           let saved = counter.GetCustomAttribute<SavedAttribute>()
           where saved is not null
           select (counter, saved.Key ?? KEY_PREFIX + (saved.Name ?? counter.Name),
               saved.Fallback is { } fallback ? owner.GetProperty(fallback, STATIC) : null),
    ];

    /// <summary>Each saved counter's write, made once: read through its own getter, a number is not boxed at every save.</summary>
    static Action[] CounterWrites => field ??= [.. SAVED_COUNTERS.Select(saved => writer_of(saved.Counter, saved.Key))];

    /// <summary>The history as it was last written, with the lines it was made of, and the array that held them.</summary>
    static (string?[] Array, string?[] Lines, string Text)? s_history_written;

    /// <summary>
    /// Writes every counter, the history and the records. A level's end saves them as well as every periodic save, so what
    /// is written as text is only made anew when it has changed, or when the save no longer holds it as it was written.
    /// </summary>
    public static void save()
    {
        foreach (var write_counter in CounterWrites)
            write_counter();
        save_history();
        save_records();
    }

    static void save_history()
    {
        var history = PremiumCurrencyHistory;
        if (s_history_written is var (array, lines, text) && ReferenceEquals(array, history)
            && history.AsSpan().SequenceEqual(lines) && ReferenceEquals(SaveSystem.get_string(HISTORY_KEY, null), text))
            return;
        text = string.Join('|', history);
        SaveSystemHelper.set_string(HISTORY_KEY, text);
        s_history_written = (history, [.. history], text);
    }

    static Action writer_of(PropertyInfo counter, string key)
    {
        var type = counter.PropertyType;
        if (type == typeof(int) && getter<int>(counter) is { } whole)
            return () => SaveSystemHelper.set_int(key, whole());
        if (type == typeof(float) && getter<float>(counter) is { } single)
            return () => SaveSystemHelper.set_float(key, single());
        if (type == typeof(double) && getter<double>(counter) is { } number)
            return () => SaveSystemHelper.set_double(key, number());
        if (type == typeof(DateTime) && getter<DateTime>(counter) is { } date)
            return () => SaveSystemHelper.set_date(key, date());
        return () => write(key, counter.GetValue(null));
    }

    static Func<T>? getter<T>(PropertyInfo counter) => counter.GetMethod?.CreateDelegate<Func<T>>();

    public static void load()
    {
        foreach (var (counter, key, fallback) in SAVED_COUNTERS)
            counter.SetValue(null, read(key, counter, fallback));
        load_history(SaveSystem.get_string(HISTORY_KEY) ?? "");
        load_records();
        rebuild_category_totals();
    }

    static void clear_level_scope()
    {
        // Null sets a number to zero.
        foreach (var (counter, _, _) in SAVED_COUNTERS.Where(saved => saved.Counter.Name.EndsWith(LEVEL_SCOPE)))
            counter.SetValue(null, null);
        ItemsLevelData.Clear();
        ItemsSpawnedLevelData.Clear();
        RewardedChestsLevelData.Clear();
        ResourceChangedLevelData.Clear();
    }

    static object? read(string key, PropertyInfo counter, PropertyInfo? fallback) => Type.GetTypeCode(counter.PropertyType) switch
    {
        TypeCode.Int32 => SaveSystemHelper.get_int(key, (int?)fallback?.GetValue(null) ?? 0),
        TypeCode.Single => SaveSystemHelper.get_float(key),
        TypeCode.Double => SaveSystemHelper.get_xp_related_values(key, key[..^DOUBLE_KEY_ENDING.Length]),
        TypeCode.DateTime => SaveSystemHelper.get_date(key, BMDateTime.Now),
        _ => SaveSystemHelper.get_string(key),
    };

    static void write(string key, object? value)
    {
        switch (value)
        {
            case int number: SaveSystemHelper.set_int(key, number); break;
            case float number: SaveSystemHelper.set_float(key, number); break;
            case double number: SaveSystemHelper.set_double(key, number); break;
            case DateTime date: SaveSystemHelper.set_date(key, date); break;
            default: SaveSystemHelper.set_string(key, (string?)value); break;
        }
    }
}
