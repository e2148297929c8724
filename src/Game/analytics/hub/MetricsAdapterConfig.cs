namespace CoinShover;

/// <summary>The adapters that receive events, in order. Without this asset every event vanishes silently.</summary>
public sealed class MetricsAdapterConfig : Asset
{
    public const string RESOURCE_PATH = "MetricsAdapterConfig";

    public static MetricsAdapterConfig? Instance => Resources.load<MetricsAdapterConfig>(RESOURCE_PATH);

    public IReadOnlyList<MetricsAdapterBase> MetricsAdapters { get; init; } = [];
}
