namespace CoinShover;

/// <summary>The sign-in services of this build, in the order in which they are asked.</summary>
public sealed class SocialAdapterConfig : Asset
{
    public const string RESOURCE_PATH = "SocialAccountAdapterConfig";

    [EditorField] internal SocialAdapterBase[] m_adapters = [];

    /// <summary>A build without the asset has no services.</summary>
    public static SocialAdapterConfig Instance => Resources.load<SocialAdapterConfig>(RESOURCE_PATH) ?? new();

    public IReadOnlyList<SocialAdapterBase> Adapters => m_adapters;

    public SocialAdapterBase? get_social_adapter(string? service_id) =>
        m_adapters.FirstOrDefault(adapter => adapter.AdapterID == service_id);

    public SocialAdapterBase[] get_logged_in_social_services() => [.. m_adapters.Where(adapter => adapter.IsLoggedIn)];
    public SocialAdapterBase[] get_logged_out_social_services() => [.. m_adapters.Where(adapter => !adapter.IsLoggedIn)];
}
