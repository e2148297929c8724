namespace CoinShover;

/// <summary>What the error overlay takes and how it shows it: these defaults, overlaid by an optional JSON resource.</summary>
public sealed record ErrorDisplayOptions
{
    public const string RESOURCE_NAME = "ErrorDisplayOptions";

    public static ErrorDisplayOptions Instance => field ??= from_json(Resources.load<TextAsset>(RESOURCE_NAME)?.Text);

    public bool AutoOutputToFile { get; init; } = true;
    public bool OutputWarningsToFile { get; init; }
    public bool TargetEngineLogs { get; init; } = true;
    public bool TargetDebugManagerLogs { get; init; } = true;
    public bool TargetUIExceptions { get; init; } = true;

    /// <summary>Seconds until shown errors may be dismissed; negative for never.</summary>
    public float ErrorDismissibleDelay { get; init; } = -1;

    public bool PauseEditorOnError { get; init; }

    /// <summary>Otherwise warnings count as dismissed at once.</summary>
    public bool ShowWarnings { get; init; }

    /// <summary>Seconds until shown warnings may be dismissed; negative for never.</summary>
    public float WarningDismissibleDelay { get; init; } = 1;

    public bool PauseEditorOnWarning { get; init; }

    /// <summary>A message that holds one of these texts is never shown.</summary>
    public IReadOnlyList<string> Whitelist { get; init; } = [];

    public bool AllowDismissAll { get; init; } = true;
    public bool AllowMinimize { get; init; } = true;

    /// <summary>The fraction of the screen's height that stays free below the minimised banner.</summary>
    public float MinimizedPositionBufferPercent { get; init; }

    /// <summary>Otherwise a text that has been seen before is only counted.</summary>
    public bool ShowDuplicateMessages { get; init; } = true;

    public bool WordWrapEnabled { get; init; } = true;

    /// <summary>The colours are "#RRGGBBAA"; anything else is transparent.</summary>
    public string? ButtonColor { get; init; } = "#000000A6";

    public string? ErrorBackgroundColor { get; init; } = "#FF0000C7";
    public string? WarningBackgroundColor { get; init; } = "#FFAF00C7";

    /// <summary>Each member of the object sets the option of its name. An unreadable switch or number keeps its default.</summary>
    public static ErrorDisplayOptions from_json(string? json)
    {
        ErrorDisplayOptions options = new();
        foreach (var (key, value) in Json.decode_dictionary(json) ?? [])
        {
            if (typeof(ErrorDisplayOptions).GetProperty(key) is not { CanWrite: true } option)
                continue;
            option.SetValue(options, option.GetValue(options) switch
            {
                bool usual => value as bool? ?? usual,
                float usual => value is bool ? usual : ObjectParser.float_or_default(value, usual, show_errors: false),
                IReadOnlyList<string> usual => (value as List<object?>)?.OfType<string>().ToList() ?? usual,
                _ => value as string,
            });
        }
        return options;
    }
}
