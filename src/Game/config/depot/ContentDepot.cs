using static CoinShover.ContentDepotItem;

namespace CoinShover;

/// <summary>
/// A catalogue of content that may be built in, on the device or on a web host. A refresh loads what is out of date and
/// hands it to <see cref="Callback"/>, dependencies first.
/// </summary>
public sealed partial class ContentDepot
{
    public const string SYSTEM_LOG_ID = "ContentDepot";

    readonly OrderedDictionary<string, ContentDepotItem> m_assets = [];
    ValueRegistry m_tag_registry = new();

    public event ContentCallback? Callback;

    /// <summary>Raised each time the last outstanding item has been delivered.</summary>
    public event Action? OnAllLoaded;

    /// <summary>"Debug" or "Release". Locations can refer to it as <c>${Env}</c>.</summary>
    public string Environment { get; private set; } = DEFAULT_ENVIRONMENT;

    public void init(ValueRegistry tag_registry, string environment) =>
        (m_tag_registry, Environment) = (tag_registry, environment);

    /// <summary>False when there is an item of that name already.</summary>
    public bool add_asset(string asset_name, string asset_type, Dictionary<string, string>? asset_environment_urls = null)
    {
        var item = new ContentDepotItem(asset_name, asset_type);
        foreach (var (environment, url) in asset_environment_urls ?? [])
            item.EnvironmentUrls[environment] = new UrlDataPair(url);
        return m_assets.TryAdd(asset_name, item);
    }

    public ContentDepotItem? find_asset(string? asset_name) =>
        string.IsNullOrEmpty(asset_name) ? null : m_assets.GetValueOrDefault(asset_name);

    public void remove_asset(string asset_name) => m_assets.Remove(asset_name);

    /// <summary>Dependencies must not form a loop.</summary>
    public void add_dependencies(string asset_name, params IEnumerable<string> dependencies)
    {
        find_asset(asset_name)?.Dependencies.AddRange(dependencies);
        foreach (var item in m_assets.Values)
            item.Dependant = m_assets.Values.LastOrDefault(other => other.Dependencies.Contains(item.Name))?.Name;
    }

    /// <summary>Adds the built-in texts of a folder. An item of the same name stays, and gets the text as its location.</summary>
    public void register_resource_directory(string rel_path_in, string type_in, string environment = DEFAULT_ENVIRONMENT)
    {
        foreach (var resource in Resources.load_all<TextAsset>(rel_path_in))
        {
            add_asset(resource.Name, type_in);
            m_assets[resource.Name].EnvironmentUrls[environment] = new UrlDataPair(MEMORY_SCHEME, resource.Bytes);
        }
    }

    public void register_directory(string full_path, string file_spec)
    {
        foreach (var file in Files.list(full_path, file_spec))
        {
            var type = Path.GetExtension(file).TrimStart('.');
            add_asset(Path.GetFileNameWithoutExtension(file), type, new() { [DEFAULT_ENVIRONMENT] = FILE_SCHEME + file });
        }
    }

    public void refresh(bool force_refresh)
    {
        foreach (var item in m_assets.Values.Where(_ => force_refresh))
            item.IsDirty = true;

        m_tag_registry.set_string("Env", Environment);
        foreach (var name in m_assets.Keys.ToArray())
            start_async_load(name);
    }

    public void start_async_load(string asset_name)
    {
        if (find_asset(asset_name) is not { IsDirty: true } item || url_of(item) is not { } url)
            return;

        if (is_local(url))
            on_async_load_completed(item);
        else if (is_remote(url))
            get_http_header(url, item.Name);
    }

    public void on_async_load_completed(ContentDepotItem item_in)
    {
        item_in.IsDirty = false;
        var root = get_root_dependant(item_in);
        if (item_in.get_url_data(Environment) is not null && are_dependencies_loaded(root))
            run_callbacks(root);
    }

    public bool is_everything_returned() => m_assets.Values.All(item => item.IsReturned);

    public bool are_dependencies_loaded(ContentDepotItem item_in) =>
        dependencies_of(item_in).All(dependency => !dependency.IsDirty && are_dependencies_loaded(dependency));

    public ContentDepotItem get_root_dependant(ContentDepotItem item_in) =>
        find_asset(item_in.Dependant) is { } dependant ? get_root_dependant(dependant) : item_in;

    void run_callbacks(ContentDepotItem item_in)
    {
        foreach (var dependency in dependencies_of(item_in))
            run_callbacks(dependency);
        if (item_in.IsReturned)
            return;

        item_in.retrieve_data(Callback, Environment, m_tag_registry);
        if (is_everything_returned())
            OnAllLoaded?.Invoke();
    }

    IEnumerable<ContentDepotItem> dependencies_of(ContentDepotItem item) =>
        item.Dependencies.Select(find_asset).OfType<ContentDepotItem>();

    string? url_of(ContentDepotItem item) => item.get_url(Environment, m_tag_registry);
}
