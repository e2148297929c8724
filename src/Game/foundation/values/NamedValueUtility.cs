using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Helpers for the arrays that bindings keep beside their named values.</summary>
public static class NamedValueUtility
{
    public static void resize_array<T>(ref T[] array, int delta) => Array.Resize(ref array, Math.Max(0, array.Length + delta));

    /// <summary>Whether the array has items and none is missing.</summary>
    public static bool validity_check_array<T>([NotNullWhen(true)] T[]? array, EngineObject? context, bool output_debug_logs)
    {
        int gap = CollectionHelper.index_of(array, item => item is null || (item is EngineObject thing && !thing.is_live()));
        string? problem = array switch
        {
            null => "array is null!",
            [] => "array.Length == 0!",
            _ => gap >= 0 ? $"array[{gap}] is null" : null,
        };
        if (problem != null && output_debug_logs)
            Log.warning(problem);
        return problem == null;
    }
}
