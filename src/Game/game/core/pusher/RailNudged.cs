namespace CoinShover;

/// <summary>
/// Marks an item other than a coin that a lane rail's nudge shakes off the rail's top as it does a coin: a crate lying across
/// the rail on the coins either side rides there level or leaning for strokes, and a prize lies there on its side.
/// </summary>
public sealed class RailNudged : Component;
