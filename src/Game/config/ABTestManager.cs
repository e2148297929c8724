namespace CoinShover;

/// <summary>The game's handle on the resolved configuration: finding and listing values, and the developer's overrides.</summary>
public sealed class ABTestManager
{
    public const string SYSTEM_LOG_ID = "ABTest";
    public const string OVERRIDE_FILE_NAME = "debug-overrides.rcfg";
    public const string VARIABLE_NAME_DATA_TYPE_SPLIT_FILE_FORMAT = "~~";
    public const int OVERRIDE_LAYER_ORDER = 50;

    const string MASK = "\"********\"";

    RemoteConfig? m_config;

    public static ABTestManager Instance { get; internal set; } = new();

    public bool IsInitialized => m_config is not null;
    public string? CurrentUserID { get; private set; }

    static string OverrideFilePath => Path.Combine(RemoteConfig.get_config_save_directory(), OVERRIDE_FILE_NAME);

    RemoteConfig Config => m_config ?? RemoteConfig.Instance;

    public static ConfigLayer create_override_layer(int order) =>
        RemoteConfig.Instance.find_or_create_layer(RemoteConfig.MEMORY_SOURCE, ABVariableBase.OVERRIDE_LAYER_NAME, order, true);

    public static List<ValueElem> get_all_variables_sorted() =>
        [.. Instance.Config.Registry.get_all_values().OrderBy(Instance.get_elem_name)];

    /// <summary>Logs a line for each resolved value, and returns those lines.</summary>
    public static string debug_log_variable_values()
    {
        var values = Instance.Config.Registry.get_all_values();
        var text = string.Concat(values.Select(elem => $"{Instance.get_elem_name(elem)}: {show(elem)}\n"));
        Log.info(text);
        return text;
    }

    /// <summary>All resolved values, as JSON objects no longer than the limit. A value too long by itself is left out.</summary>
    /// <param name="value_type">Every kind lists everything.</param>
    public static List<string> get_all_variables_as_json(
        int character_limit, ABVariableBase.VariableValueType value_type, bool include_data_type)
    {
        const int PUNCTUATION = 3;

        List<List<string>> chunks = [];
        var length = 0;
        foreach (var elem in Instance.Config.Registry.get_all_values())
        {
            var type = include_data_type ? VARIABLE_NAME_DATA_TYPE_SPLIT_FILE_FORMAT + elem.type_as_string() : "";
            var entry = $"{Json.quote(Instance.get_elem_name(elem) + type)}:{show(elem)}";
            if (entry.Length + PUNCTUATION > character_limit)
                continue;

            if (chunks.Count == 0 || length + entry.Length + PUNCTUATION > character_limit)
            {
                chunks.Add([]);
                length = 0;
            }
            chunks[^1].Add(entry);
            length += entry.Length + 1;
        }
        return chunks.ConvertAll(entries => $"{{{string.Join(',', entries)}}}");
    }

    /// <summary>Binds the variables to the configuration. Only the first call counts.</summary>
    public void initialize(RemoteConfig config_in, string? user_id = null)
    {
        if (IsInitialized)
            return;

        m_config = config_in;
        ABVariableBase.set_remote_config(config_in);
        if (!string.IsNullOrEmpty(user_id))
            CurrentUserID = user_id;
    }

    public void set_user_id(string? user_id) => CurrentUserID = user_id;

    public ABVariableBase? get_variable(uint name_hash) => ABVariableBase.get_variable(name_hash);

    public ValueElem? get_value_elem(uint name_hash) => Config.Registry.find_by_key(name_hash);

    public string get_elem_name(ValueElem elem) => Config.Registry.get_registered_name(elem.NameHash);

    public void resolve_remote_config() => Config.resolve_stack();

    public ConfigLayer? get_override_layer() => Config.find_layer_by_name(ABVariableBase.OVERRIDE_LAYER_NAME);

    public ConfigSegment? get_override_segment() => Config.find_active_segment(ABVariableBase.OVERRIDE_LAYER_NAME);

    public ConfigSegment? get_base_segment() => Config.find_active_segment(ABVariableBase.BASE_LAYER_NAME);

    /// <summary>Keeps the overrides for the next start, but for the mail credentials, which stay in memory only.</summary>
    public void save_override_layer()
    {
        if (get_override_layer() is { } layer)
            Files.write(OverrideFilePath,
                Application.IsDevelopmentBuild ? layer.to_json("", "  ", "\n", is_secret) : layer.to_json(leave_out: is_secret));
    }

    public void load_override_layer(int order = OVERRIDE_LAYER_ORDER)
    {
        create_override_layer(order);
        if (Files.read_text(OverrideFilePath) is { Length: > 0 } text)
            RemoteConfig.Instance.read_buffer(ABVariableBase.OVERRIDE_LAYER_NAME, RemoteConfig.LAYER_FILE_TYPE, text);
        resolve_remote_config();
    }

    public void delete_override_layer()
    {
        if (get_override_segment() is not { } segment)
            return;

        segment.remove_all();
        resolve_remote_config();
        Files.delete(OverrideFilePath);
    }

    /// <summary>The mail credentials, which no listing, page or saved file shows.</summary>
    public static bool is_secret(uint name_hash) =>
        name_hash == Hash.h(ABVariables.FEEDBACK_SENDER_PASSWORD.Name) || name_hash == Hash.h(ABVariables.FEEDBACK_SENDER_USER_NAME.Name);

    /// <summary>Listings end up in logs and in mail, so the mail credentials are masked.</summary>
    static string show(ValueElem elem) => is_secret(elem.NameHash) ? MASK : elem.to_json();
}
