namespace CoinShover;

/// <summary>Who brought this install. The default value, with no provider at all, stands for "could not be found out".</summary>
public readonly record struct AttributionInfo
{
    public AttributionInfo(string? provider, string? campaign) => (Provider, Campaign) = (provider ?? "", campaign ?? "");

    public string? Provider { get; }
    public string? Campaign { get; }
    public bool IsOrganic => "organic".Equals(Provider, StringComparison.OrdinalIgnoreCase);
}
