namespace CoinShover;

/// <summary>Reads and writes that make a value that was never registered harmless.</summary>
public static class NamedValueExtensions
{
    public static T? get_value<T>(this TypedNamedValue<T>? source) => source == null ? default : source.Value;

    public static string? get_value(this NamedValueString? source) => source == null ? "" : source.Value;

    public static void set_value<T>(this TypedNamedValue<T>? source, T new_value) => source?.Value = new_value;

    /// <summary>Also restarts <see cref="NamedValueBase.SecondsSinceLastChange"/>, after the listeners have run.</summary>
    public static void set_time_tracked_value<T>(this TypedNamedValue<T>? source, T new_value) =>
        source?.set_time_tracked_value_internal(new_value);
}
