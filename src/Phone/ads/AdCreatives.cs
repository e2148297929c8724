namespace CoinShover.Phone;

/// <summary>The made-up apps that the simulated networks advertise, so that nobody takes an ad for a real one.</summary>
static class AdCreatives
{
    public static readonly (string Product, string Line)[] ALL =
    [
        ("Lantern Lane", "Light every window on the street. A cosy puzzle town."),
        ("Pocket Orchard", "Grow, pick and press. Your orchard fits in your pocket."),
        ("Tidepool Tycoon", "Build the busiest rock pool on the coast."),
        ("Marble Meadow", "Roll, bounce and bank your marbles down the hill."),
        ("Kettle Quest", "A tea-time adventure in a hundred tiny kitchens."),
    ];

    static int s_next;

    /// <summary>Each in turn, so that two ads in a row differ.</summary>
    public static (string Product, string Line) next() => ALL[s_next++ % ALL.Length];
}
