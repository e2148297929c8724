namespace CoinShover;

/// <summary>The text that switches a layer or a segment: empty or "true", "false", or an expression.</summary>
static class Condition
{
    public static bool is_expression(string? text) => constant(text) is null;

    /// <summary>An expression that does not evaluate does not hold.</summary>
    public static bool holds(string? text, ValueRegistry registry)
    {
        if (constant(text) is { } value)
            return value;

        var result = new Token();
        Expression.execute(text!, registry, null, result);
        return result.as_int(registry) != 0;
    }

    static bool? constant(string? text) => text?.ToLowerInvariant() switch
    {
        null or "" or "true" => true,
        "false" => false,
        _ => null,
    };
}
