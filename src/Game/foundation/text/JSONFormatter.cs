/*
 * Copies the text symbol by symbol, tracking nesting depth and whether it is inside a string.
 * Blanks outside strings are dropped and new ones written, so {"a":1} becomes three lines with
 * "a": 1 indented once.
 */
using System.Text;

namespace CoinShover;

/// <summary>Re-indents JSON text for people to read, without parsing it.</summary>
public static class JSONFormatter
{
    public static string format(string? json, string? indentation = "    ")
    {
        var output = new StringBuilder();
        int level = 0;
        bool in_string = false;
        bool is_escaped = false;

        // Append runs before output.Length is read, so the indentation lands after the line break.
        // Surplus closing brackets make the level negative, which Insert would refuse as a count.
        StringBuilder new_line() => output.Append('\n').Insert(output.Length, indentation, Math.Max(level, 0));

        foreach (char symbol in json ?? "")
        {
            switch (symbol)
            {
                case '"' when !is_escaped:
                    in_string = !in_string;
                    output.Append(symbol);
                    break;
                case '{' or '[' when !in_string:
                    level++;
                    output.Append(symbol);
                    new_line();
                    break;
                case '}' or ']' when !in_string:
                    // Lowered before the line break, so the bracket aligns with the line that
                    // opened it.
                    level--;
                    new_line().Append(symbol);
                    break;
                case ',' when !in_string:
                    output.Append(symbol);
                    new_line();
                    break;
                case ':' when !in_string:
                    output.Append(": ");
                    break;
                case ' ' or '\t' or '\n' when !in_string:
                    break;
                default:
                    output.Append(symbol);
                    break;
            }
            // A second backslash cancels the first: in "a\\" the last quote ends the string, while
            // in \" it does not.
            is_escaped = symbol == '\\' && !is_escaped;
        }
        return output.ToString();
    }
}
