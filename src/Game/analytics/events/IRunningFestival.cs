namespace CoinShover;

/// <summary>A feature that runs a festival, which the metrics' events name while it runs.</summary>
public interface IRunningFestival
{
    /// <summary>The festival that runs now, or null; of several features' festivals, that of the lowest <c>Order</c>.</summary>
    (int Order, string Currency, string Id, int Level)? running_festival();
}
