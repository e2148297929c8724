namespace CoinShover;

/// <summary>Where a piece of content lives, and its bytes when they are built in or have been downloaded.</summary>
public sealed class UrlDataPair(string url, byte[]? data = null)
{
    public string URL { get; set; } = url;
    public byte[]? Data { get; set; } = data;
}

/// <summary>Receives a piece of content.</summary>
public delegate void ContentCallback(string name, string type, byte[] bytes);

/// <summary>A named piece of content, with a location for each environment.</summary>
public sealed class ContentDepotItem(string name, string type)
{
    /// <summary>The location that serves every environment without one of its own.</summary>
    public const string DEFAULT_ENVIRONMENT = "default";

    public const string RESOURCE_SCHEME = "res://";
    public const string FILE_SCHEME = "file://";
    public const string MEMORY_SCHEME = "mem://";

    public Dictionary<string, UrlDataPair> EnvironmentUrls { get; } = [];
    public string Name => name;
    public string Type => type;

    /// <summary>The items that are delivered before this one.</summary>
    public List<string> Dependencies { get; } = [];

    /// <summary>The item that lists this one as a dependency.</summary>
    public string? Dependant { get; internal set; }

    public bool IsDependency => !string.IsNullOrEmpty(Dependant);

    /// <summary>Whether the item has been delivered since it last became dirty.</summary>
    public bool IsReturned { get; private set; }

    /// <summary>Whether the item has yet to be loaded.</summary>
    public bool IsDirty
    {
        get;
        set
        {
            field = value;
            IsReturned &= !value;
        }
    } = true;

    public static bool is_local(string? url) => has_scheme(url, RESOURCE_SCHEME, FILE_SCHEME, MEMORY_SCHEME);

    public static bool is_remote(string? url) => has_scheme(url, "http://", "https://");

    /// <summary>"res://RConfig/Published.bytes" is the built-in text "RConfig/Published".</summary>
    public static byte[]? get_buffer_from_resource(string uri) =>
        Resources.load<TextAsset>(Path.ChangeExtension(uri.Replace(RESOURCE_SCHEME, ""), null))?.Bytes;

    public UrlDataPair? get_url_data(string environment) =>
        EnvironmentUrls.GetValueOrDefault(environment) ?? EnvironmentUrls.GetValueOrDefault(DEFAULT_ENVIRONMENT);

    public string? get_url(string environment, ValueRegistry tag_registry) =>
        tag_registry.expand_tags(get_url_data(environment)?.URL);

    /// <summary>
    /// Hands a loaded item to the callback. An empty or unreadable file counts as delivered, so that nobody waits for it.
    /// </summary>
    public void retrieve_data(ContentCallback? callback, string environment, ValueRegistry tag_registry)
    {
        if (IsDirty || get_url(environment, tag_registry) is not { } url)
            return;

        var is_file = has_scheme(url, FILE_SCHEME);
        var bytes =
            is_file ? non_empty(Files.read_bytes(url[FILE_SCHEME.Length..]))
            : has_scheme(url, RESOURCE_SCHEME) ? non_empty(get_buffer_from_resource(url))
            : has_scheme(url, MEMORY_SCHEME) ? get_url_data(environment)?.Data ?? []
            : is_remote(url) ? get_url_data(environment)?.Data
            : null;

        IsReturned = is_file || bytes is not null;
        if (bytes is not null)
            callback?.Invoke(Name, Type, bytes);
    }

    static byte[]? non_empty(byte[]? bytes) => bytes is [] ? null : bytes;

    static bool has_scheme(string? url, params string[] schemes) =>
        url is not null && schemes.Any(scheme => url.StartsWith(scheme, StringComparison.Ordinal));
}
