namespace CoinShover;

/// <summary>Turns the format codes "B", "I" and "C=colour" into rich-text tags, as in "{0:C=#ff0000}".</summary>
public sealed class RichTextFormat : IFormatProvider, ICustomFormatter
{
    public const string COLOR_CODE = "C=", BOLD_CODE = "B", ITALICS_CODE = "I";

    public object? GetFormat(Type? service_type) => service_type == typeof(ICustomFormatter) ? this : null;

    // The null for another provider makes the caller format by default.
    public string Format(string? format, object? argument, IFormatProvider? provider) => provider != this ? null! : format switch
    {
        null or "" => $"{argument}",
        BOLD_CODE => $"<b>{argument}</b>",
        ITALICS_CODE => $"<i>{argument}</i>",
        _ when format.StartsWith(COLOR_CODE, StringComparison.Ordinal) => colored(format[COLOR_CODE.Length..], argument),
        _ => argument is IFormattable formattable ? formattable.ToString(format, provider) : $"{argument}",
    };

    static string colored(string color, object? argument) => color.StartsWith('#') && color.Length >= 10
        ? throw new FormatException($"'{COLOR_CODE}{color}' can have no more than 8 hex digits.")
        : $"<color={color}>{argument}</color>";
}
