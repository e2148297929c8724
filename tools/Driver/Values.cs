/*
 * Carries values across the border between a script's text and the typed members it works with. On
 * the way in, bind fits a command's words to its parameters, leaving each single word to
 * try_parse, and reports a misfit by its result so that the caller can word the error. On the way
 * out, format writes a value as text, and matches holds such text against what a script expects.
 */
using System.Globalization;
using System.Reflection;

namespace CoinShover.Driver;

/// <summary>Turns a script's words into values and values into text, in the invariant culture.</summary>
static class Values
{
    /// <summary>
    /// The string case must stand before IEnumerable, since a string is also a sequence and would
    /// come out as its characters parted by commas.
    /// </summary>
    public static string format(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        Vector3 v => $"{format(v.X)} {format(v.Y)} {format(v.Z)}",
        string text => text,
        IEnumerable items => string.Join(", ", items.Cast<object?>().Select(format)),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>Numbers compare as numbers, and an expected number may follow &lt;, &lt;=, &gt; or &gt;=.</summary>
    public static bool matches(string actual, string expected)
    {
        // Splits the sign from the number: ">=5" leaves the bound "5" here and the prefix ">=" for
        // the switch below, so an actual "7" matches. If either side is no number, the whole texts
        // are compared, and only true and false ignore case.
        string bound = expected.TrimStart('<', '>', '=');
        if (!double.TryParse(actual, CultureInfo.InvariantCulture, out double left)
            || !double.TryParse(bound, CultureInfo.InvariantCulture, out double right))
            return actual == expected || (actual is "true" or "false" && actual.Equals(expected, StringComparison.OrdinalIgnoreCase));
        return expected[..^bound.Length] switch
        {
            "<" => left < right,
            "<=" => left <= right,
            ">" => left > right,
            ">=" => left >= right,
            _ => left == right,
        };
    }

    /// <summary>The arguments for the method, or null when the words do not fit its parameters.</summary>
    public static object?[]? bind(MethodInfo method, string[] words)
    {
        ParameterInfo[] parameters = method.GetParameters();
        bool takes_rest = parameters is [.., var last] && last.ParameterType == typeof(string[]);
        if (words.Length > parameters.Length && !takes_rest)
            return null;

        var values = new object?[parameters.Length];
        for (int i = 0; i < values.Length; i++)
        {
            // A last string[] parameter takes the words left over, or an empty array when there
            // are none.
            if (takes_rest && i == values.Length - 1)
                values[i] = words.Skip(i).ToArray();
            else if (i >= words.Length && parameters[i].HasDefaultValue)
                values[i] = Type.Missing;
            else if (i >= words.Length || !try_parse(words[i], parameters[i].ParameterType, out values[i]))
                return null;
        }
        return values;
    }

    public static bool try_parse(string word, Type type, out object? value)
    {
        value = null;
        // For a string parameter, null stays the plain word.
        if (word == "null" && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null) && type != typeof(string))
            return true;
        // Convert.ChangeType cannot make a Nullable, so the type inside it is parsed instead.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return Enum.TryParse(type, word, ignoreCase: true, out value);
        try
        {
            // A vector is one word with two commas, such as 1,0.5,-2; with another number of parts
            // it falls to ChangeType, whose InvalidCastException makes the result false.
            value = type == typeof(Vector3) && word.Split(',') is [_, _, _] parts
                ? new Vector3([.. parts.Select(part => float.Parse(part, CultureInfo.InvariantCulture))])
                : Convert.ChangeType(word, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception misfit) when (misfit is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
