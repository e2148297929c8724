using System.Text;
using Microsoft.VisualBasic.FileIO;

namespace CoinShover.Engine;

/// <summary>
/// Texts by key, in the current language. A table is UTF-8 CSV: a header of "KEY" and the languages' names, then a row
/// for each key. An empty cell falls back on English, then on the first language; an unknown key is its own text.
/// </summary>
public static class Localization
{
    const string TABLE_PATH = "Localization";
    const string FALLBACK_LANGUAGE = "English";

    static readonly List<string> s_languages = [];
    static readonly Dictionary<(string Key, string Language), string> s_texts = [];
    static bool s_is_loaded;

    /// <summary>Raised when the language or the table has changed: whoever shows a text should fetch it again.</summary>
    public static event Action? on_localize_event;

    /// <summary>Gives the bytes of the table at a path, or null. The table is loaded when it is first needed.</summary>
    public static Func<string, byte[]?>? LoadFunction
    {
        get;
        set
        {
            field = value;
            s_is_loaded = false;
        }
    }

    public static IReadOnlyList<string> KnownLanguages
    {
        get
        {
            load_if_needed();
            return s_languages;
        }
    }

    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            on_localize_event?.Invoke();
        }
    } = FALLBACK_LANGUAGE;

    public static void reload()
    {
        s_is_loaded = false;
        load_if_needed();
        on_localize_event?.Invoke();
    }

    /// <summary>Lays a second table over the loaded one. False, and nothing changes, when the bytes are no table.</summary>
    public static bool merge(byte[]? table)
    {
        load_if_needed();
        if (!read(table))
            return false;
        on_localize_event?.Invoke();
        return true;
    }

    public static bool exists(string key) => find(key) is not null;

    public static string get(string key) => find(key) ?? key;

    public static string format(string key, params object?[] parameters) => string.Format(get(key), parameters);

    static string? find(string key) =>
        KnownLanguages.Prepend(FALLBACK_LANGUAGE).Prepend(Language)
            .Select(language => s_texts.GetValueOrDefault((key, language)))
            .FirstOrDefault(text => text is not null);

    static void load_if_needed()
    {
        if (s_is_loaded)
            return;
        s_is_loaded = true;
        s_languages.Clear();
        s_texts.Clear();
        read(LoadFunction?.Invoke(TABLE_PATH));
    }

    static bool read(byte[]? table)
    {
        if (rows_of(table ?? []) is not [{ Length: > 1 } header, .. var rows])
            return false;
        s_languages.AddRange(header.Skip(1).Except(s_languages).ToList());
        foreach (var row in rows)
        {
            foreach (var (language, text) in header.Zip(row).Skip(1).Where(cell => cell.Second.Length > 0))
                s_texts[(row[0], language)] = text.Replace("\\n", "\n");
        }
        return true;
    }

    static List<string[]> rows_of(byte[] table)
    {
        using var parser = new TextFieldParser(new MemoryStream(table), Encoding.UTF8) { Delimiters = [","] };
        var rows = new List<string[]>();
        try
        {
            while (parser.ReadFields() is { } row)
                rows.Add(row);
            return rows;
        }
        catch (MalformedLineException exception)
        {
            Log.error($"The localisation table cannot be read: {exception.Message}");
            return [];
        }
    }
}
