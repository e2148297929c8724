public static partial class DebugManager
{
    public const LogLevel DEFAULT_LOG_LEVEL = LogLevel.LogNone;

    const char WILDCARD = '*';

    static LogLevel? s_log_level;

    /// <summary>The global threshold. Systems that are registered already keep their status until a filter changes.</summary>
    public static LogLevel LogLevel
    {
        get => s_log_level ?? (LogLevel = DEFAULT_LOG_LEVEL);
        set
        {
            s_log_level = value;
            LoggerUtilities.set_log_level(value);
        }
    }

    /// <summary>Thresholds by pattern: a system's id, optionally with "*" at either end.</summary>
    public static SortedDictionary<string, LogLevel> SystemFilters { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The threshold of each system that has logged so far.</summary>
    public static SortedDictionary<string, LogLevel> CurrentSystemStatuses { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The global level and the stack-trace minimum take their defaults again at the next read.</summary>
    public static void reset_settings() => (s_log_level, s_stack_trace_min_log_level) = (null, null);

    public static void set_per_system_logging_level(string? system_id, LogLevel min_log_level)
    {
        if (!string.IsNullOrEmpty(system_id))
            set_per_system_logging_level([KeyValuePair.Create(system_id, min_log_level)]);
    }

    /// <summary>Adds or replaces these filters; without any, clears them all.</summary>
    public static void set_per_system_logging_level(IReadOnlyCollection<KeyValuePair<string, LogLevel>>? systems)
    {
        if (systems.is_null_or_empty())
            SystemFilters.Clear();
        foreach (var (pattern, level) in systems ?? [])
        {
            if (!string.IsNullOrEmpty(pattern))
                SystemFilters[pattern] = level;
        }
        update_system_enabled_statuses(systems?.Select(filter => filter.Key));
    }

    public static void add_logging_system_identifiers(params IEnumerable<string?>? new_system_ids)
    {
        foreach (string? system_id in new_system_ids ?? [])
            check_or_set_system_status(system_id);
    }

    /// <summary>Forgets the systems; the filters stay.</summary>
    public static void clear_logging_systems() => CurrentSystemStatuses.Clear();

    /// <summary>The exact filter, else the first pattern that matches, else the global level.</summary>
    public static LogLevel get_system_min_log_level(string system_id)
    {
        string? pattern = SystemFilters.ContainsKey(system_id)
            ? system_id
            : SystemFilters.Keys.FirstOrDefault(filter => system_string_comparison(filter, system_id));
        return pattern == null ? LogLevel : SystemFilters[pattern];
    }

    public static LogLevel check_or_set_system_status(string? system_id)
    {
        try_add_logging_system_identifier(system_id, out var status);
        return status;
    }

    /// <summary>Gives the system's status, and whether this call registered it. Patterns are never registered.</summary>
    public static bool try_add_logging_system_identifier(string? system_id, out LogLevel log_level)
    {
        if (string.IsNullOrEmpty(system_id))
        {
            log_level = LogLevel;
            return false;
        }
        if (CurrentSystemStatuses.TryGetValue(system_id, out log_level))
            return false;
        log_level = get_system_min_log_level(system_id);
        if (system_id is [WILDCARD, ..] or [.., WILDCARD])
            return false;
        CurrentSystemStatuses[system_id] = log_level;
        LoggerUtilities.update_system_statuses(SystemFilters);
        return true;
    }

    /// <summary>Resolves every system's status anew and registers the new ones.</summary>
    public static void update_system_enabled_statuses(IEnumerable<string?>? new_system_ids = null)
    {
        foreach (string system_id in CurrentSystemStatuses.Keys.ToArray())
            CurrentSystemStatuses[system_id] = get_system_min_log_level(system_id);
        add_logging_system_identifiers(new_system_ids);
        LoggerUtilities.update_system_statuses(SystemFilters);
    }

    /// <summary>Whether the filter's pattern matches the system.</summary>
    public static bool system_string_comparison(string filtered_system, string system_id)
    {
        string text = filtered_system.Trim(WILDCARD);
        return (filtered_system.StartsWith(WILDCARD), filtered_system.EndsWith(WILDCARD)) switch
        {
            (true, true) => system_id.Contains(text),
            (true, false) => system_id.EndsWith(text, StringComparison.Ordinal),
            (false, true) => system_id.StartsWith(text, StringComparison.Ordinal),
            (false, false) => system_id == text,
        };
    }
}
