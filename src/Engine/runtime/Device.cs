namespace CoinShover.Engine;

/// <summary>The phone that the game believes it runs on.</summary>
public static class Device
{
    public static string Model { get; set; } = "Simulated Phone";

    /// <summary>A desktop has nothing that vibrates, so this is all that comes of it.</summary>
    public static event Action? Vibrated;

    public static void vibrate() => Vibrated?.Invoke();
}
