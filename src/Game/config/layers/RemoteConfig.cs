namespace CoinShover;

/// <summary>The stack of configuration layers, and the one registry that it resolves to.</summary>
public sealed class RemoteConfig
{
    public const string SYSTEM_LOG_ID = "RemoteConfig";
    public const string LAYER_FILE_TYPE = "rcfg";

    /// <summary>The source of the layers that the game makes itself.</summary>
    public const string MEMORY_SOURCE = "memory";

    List<ConfigLayer> m_list_layers = [];

    public event Action? OnResolveStack;

    public static RemoteConfig Instance { get; internal set; } = new();

    /// <summary>The resolved values. Every resolution deletes its cells and makes new ones.</summary>
    public ValueRegistry Registry { get; } = new();

    /// <summary>Lowest order first, as of the last resolution.</summary>
    public IReadOnlyList<ConfigLayer> Layers => m_list_layers;

    /// <summary>Registers the functions that conditions can call.</summary>
    public static void init()
    {
        RemoteConfigFn.register();
        DateTimeFn.register();
        ExpressionDefaultFn.register();
    }

    /// <summary>A folder of the game's storage, created if that is possible.</summary>
    public static string get_config_directory(string subdirectory)
    {
        var folder = Path.Combine(SaveStateExporter.StorageFolder, subdirectory);
        Files.attempt(() => Directory.CreateDirectory(folder));
        return folder;
    }

    /// <summary>Where the layers that the game writes are kept.</summary>
    public static string get_config_save_directory() => get_config_directory("rconfigs");

    public static string get_config_cache_directory() => get_config_directory("rconfig_cache");

    /// <summary>Reads the layers of a text and resolves. Content of another type than "rcfg" is ignored.</summary>
    public void read_buffer(string name_in, string type_in, string buffer_in)
    {
        if (type_in != LAYER_FILE_TYPE)
            return;

        Log.info($"RemoteConfig: Reading {name_in} from buffer of size {buffer_in.Length}");
        deserialize(buffer_in, name_in);
        resolve_stack();
    }

    /// <summary>Reads the layers of a file, if it can be read, without resolving.</summary>
    public void read_file(string file_in)
    {
        if (Files.read_text(file_in) is not { Length: > 0 } text)
            return;

        Log.info($"RemoteConfig: Reading configuration file from {file_in} of size {text.Length}");
        deserialize(text, Path.GetFileNameWithoutExtension(file_in));
    }

    public void read_directory(string rel_path_in, string file_spec_in) =>
        Array.ForEach(Files.list($"{Application.DataPath}/{rel_path_in}", file_spec_in), read_file);

    /// <summary>Reads one layer object or an array of them, up to the first value that does not fit its type.</summary>
    public void deserialize(string json_string_in, string source_in)
    {
        var decoded = Json.decode(json_string_in);
        try
        {
            foreach (var layer in (decoded as List<object?> ?? [decoded]).OfType<Dictionary<string, object?>>())
                load_layer(layer, source_in);
        }
        catch (FormatException misfit)
        {
            Log.warning($"RemoteConfig: Stopped reading {source_in}: {misfit.Message}");
        }
    }

    /// <summary>Replaces the layer of the same name; a layer without a name is always new.</summary>
    public void load_layer(IReadOnlyDictionary<string, object?> dict_layer, string source_in)
    {
        var layer = find_or_create_layer(source_in, dict_layer.GetValueOrDefault(ConfigLayer.KEY_NAME, "") as string);
        layer.clear();
        layer.deserialize(dict_layer, source_in);
    }

    /// <param name="create_default_segment">Appends a segment and sets the order, also when the layer already exists.</param>
    public ConfigLayer find_or_create_layer(
        string source_in, string? name_in, int created_order_in = 0, bool create_default_segment = false)
    {
        if (find_layer_by_name(name_in) is not { } layer)
            m_list_layers.Add(layer = new ConfigLayer { Name = name_in, Source = source_in });

        if (create_default_segment)
        {
            layer.add_default_segment();
            layer.Order = created_order_in;
        }
        return layer;
    }

    public ConfigLayer? find_layer_by_name(string? name_in) =>
        string.IsNullOrEmpty(name_in) ? null : m_list_layers.Find(layer => layer.Name == name_in);

    public ConfigLayer? find_layer_by_source(string? source_in) =>
        string.IsNullOrEmpty(source_in) ? null : m_list_layers.Find(layer => layer.Source == source_in);

    public ConfigSegment? find_active_segment(string layer_name) => find_layer_by_name(layer_name)?.get_active_segment(Registry);

    public int get_layer_count() => m_list_layers.Count;

    /// <summary>
    /// Rebuilds the registry. Constant layers go first, so that conditions see their values whatever their order.
    /// </summary>
    public void resolve_stack(ValueRegistry? registry_in = null)
    {
        registry_in ??= Registry;
        registry_in.remove_all();
        m_list_layers = [.. m_list_layers.Order()];
        foreach (var layer in m_list_layers.OrderBy(layer => layer.is_expression_driven()))
        {
            if (layer.is_active(registry_in))
                layer.merge_into(registry_in);
        }
        OnResolveStack?.Invoke();
    }
}
