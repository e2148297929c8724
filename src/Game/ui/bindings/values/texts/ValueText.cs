namespace CoinShover;

/// <summary>How the text bindings write values.</summary>
static class ValueText
{
    /// <summary>Null for a value that is neither a number nor a text.</summary>
    /// <param name="number_format">A composite format for numbers, such as "{0:n0}"; empty for the plain digits.</param>
    public static string? of(NamedValueBase? value, string number_format = "") => value switch
    {
        NamedValueString text => text.Value ?? "",
        NamedValueInt or NamedValueFloat or NamedValueDouble when number_format != "" =>
            string.Format(number_format, value.BoxedValue),
        NamedValueInt number => number.Value.ToString(),
        NamedValueFloat number => number.Value.ToString("G7"),
        NamedValueDouble number => number.Value.ToString("G15"),
        _ => null,
    };

    public static string with_line_breaks(string text) => text.Replace("\\n", "\n");
}
