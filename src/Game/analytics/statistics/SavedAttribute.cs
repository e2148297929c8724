namespace CoinShover;

/// <summary>
/// A static property that <see cref="Statistics"/> saves with the game, under "Statistics::" and its own name, or the name
/// given. <see cref="Statistics"/> holds the game's own; a feature holds its counters in a static class of its folder,
/// named by <c>[assembly: Feature(typeof(...))]</c> as its other parts are. A counter whose name ends in "ThisLevel" is
/// zeroed at every level change, as are all of them.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SavedAttribute(string? name = null) : Attribute
{
    public string? Name => name;

    /// <summary>The whole key, where it does not have the usual beginning.</summary>
    public string? Key { get; init; }

    /// <summary>A static property of the same class, whose value a whole-number counter starts from when the save has none.</summary>
    public string? Fallback { get; init; }
}
