namespace CoinShover;

// A download is kept in the cache with the version that the host gave it, and repeated only when the host reports another.
// A request that fails is not retried. A host that refuses it serves the item from its cached copy at once; one that stays
// silent leaves the item waiting for cancel_outstanding_downloads.
public sealed partial class ContentDepot
{
    const string VERSION_HEADER = "x-amz-version-id";

    public string CacheDirectory { get; set; } = "";

    internal IContentHost Host { get; init; } = new RelayContentHost();

    public string get_cache_path(string asset_name) => Path.Combine(CacheDirectory, Environment, asset_name + ".rcfg");

    /// <summary>Serves every download that has not finished from its cached copy, where there is one.</summary>
    public void cancel_outstanding_downloads()
    {
        foreach (var item in m_assets.Values.ToArray().Where(item => item.IsDirty && ContentDepotItem.is_remote(url_of(item))))
            load_cached_file(item);
    }

    /// <summary>A damaged copy counts as none; else its version would keep the good one from ever being fetched again.</summary>
    public bool load_cached_file(ContentDepotItem item)
    {
        var bytes = Files.read_bytes(get_cache_path(item.Name));
        if (item.get_url_data(Environment) is not { } location || bytes is null || !is_json(bytes))
            return false;

        location.Data = bytes;
        on_async_load_completed(item);
        return true;
    }

    /// <summary>Whether the cache holds a readable copy that a host gave, rather than none or the seeded built-in one.</summary>
    public bool has_downloaded_copy(string asset_name) =>
        read_json_dict(get_meta_path(asset_name)).ContainsKey(VERSION_HEADER)
        && Files.read_bytes(get_cache_path(asset_name)) is { } bytes && is_json(bytes);

    static Dictionary<string, object?> read_json_dict(string file_path) =>
        Json.decode_dictionary(Files.read_text(file_path)) ?? [];

    /// <summary>An error page or a portal's sign-in form must not replace a good cached copy.</summary>
    static bool is_json(byte[] body) => Json.decode(Files.as_text(body)) is IDictionary or IList;

    string get_meta_path(string asset_name) => get_cache_path(asset_name) + ".meta";

    void get_http_header(string url, string source_id) => Host.send("HEAD", url, (headers, _) =>
    {
        if (find_asset(source_id) is not { } item)
            return;

        var is_current = headers.TryGetValue(VERSION_HEADER, out var version)
            && version.Equals(read_json_dict(get_meta_path(source_id)).GetValueOrDefault(VERSION_HEADER));
        if (!is_current || !load_cached_file(item))
            get_http_file(url, source_id);
    }, () => load_cached_copy(source_id));

    /// <summary>Raised when a host refused a download, which then came from the cache.</summary>
    public event Action? OnHostRefused;

    void load_cached_copy(string source_id)
    {
        OnHostRefused?.Invoke();
        if (find_asset(source_id) is { IsDirty: true } item)
            load_cached_file(item);
    }

    void get_http_file(string url, string source_id) => Host.send("GET", url, (headers, body) =>
    {
        if (find_asset(source_id) is not { } item || item.get_url_data(Environment) is not { } location)
            return;

        if (!is_json(body))
        {
            load_cached_file(item);
            return;
        }

        location.Data = body;
        if (Files.write_copy(get_cache_path(source_id), body) && headers.TryGetValue(VERSION_HEADER, out var version))
        {
            var meta = read_json_dict(get_meta_path(source_id));
            meta[VERSION_HEADER] = version;
            Files.write_copy(get_meta_path(source_id), Json.encode(meta));
        }
        on_async_load_completed(item);
    }, () => load_cached_copy(source_id));
}
