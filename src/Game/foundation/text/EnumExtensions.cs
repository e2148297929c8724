using System.Text;

namespace CoinShover;

/// <summary>Stepping through an enumeration, and its members as words.</summary>
public static class EnumExtensions
{
    public static bool is_enum<T>(bool log_warning = false) where T : struct
    {
        if (log_warning && !typeof(T).IsEnum)
            Log.warning($"EnumExtensions: is_enum: T [{typeof(T).FullName}] is not an enum");
        return typeof(T).IsEnum;
    }

    public static bool is_enum<T>(this T value, bool log_warning = false) where T : struct => is_enum<T>(log_warning);

    /// <summary>The member with the next number (negative ones come last); anything but an enumeration stays as it is.</summary>
    public static T get_next<T>(this T value, bool allow_cycling = true) where T : struct
    {
        if (!is_enum<T>())
            return value;
        var members = (T[])Enum.GetValues(typeof(T));
        return members.value_or_default(Array.IndexOf(members, value) + 1, allow_cycling ? members.first() : value);
    }

    /// <summary>"SkipTutorials" and "skip_tutorials" both give "Skip Tutorials"; a run of capitals stays one word.</summary>
    public static string to_formatted_string(this Enum value)
    {
        var words = new StringBuilder();
        bool after_underscore = false;
        bool after_lower_case = false;
        foreach (char letter in value.ToString())
        {
            if (letter == '_')
            {
                after_underscore = true;
                continue;
            }
            bool starts_word = words.Length == 0 || after_underscore || (after_lower_case && char.IsUpper(letter));
            if (starts_word && words.Length > 0)
                words.Append(' ');
            words.Append(starts_word ? char.ToUpper(letter) : letter);
            after_lower_case = !starts_word && char.IsLower(letter);
            after_underscore = false;
        }
        return words.ToString();
    }
}
