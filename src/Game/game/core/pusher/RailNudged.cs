namespace CoinShover;

/// <summary>
/// Marks an item other than a coin, a crate whose collider is a box, that a lane rail's nudge shakes off the rail's top as it
/// does a coin: lying across the rail on the coins either side, it rides there level or leaning for strokes.
/// </summary>
public sealed class RailNudged : Component;
