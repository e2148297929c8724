using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CoinShover;

public static partial class Statistics
{
    public const int ITEM_COLLECTED_INDEX = 0, ITEM_GUTTERED_INDEX = 1;
    public const int RESOURCE_EARNED_INDEX = 0, RESOURCE_SPENT_INDEX = 1;

    /// <summary>An item's id to [collected, guttered].</summary>
    public static OrderedDictionary<string, List<int>> ItemsLifetimeData { get; } = [];
    public static OrderedDictionary<string, List<int>> ItemsLevelData { get; } = [];

    /// <summary>An item's id, and ":" and its source when it has one, to a count.</summary>
    public static OrderedDictionary<string, int> ItemsSpawnedLifetimeData { get; } = [];
    public static OrderedDictionary<string, int> ItemsSpawnedLevelData { get; } = [];

    /// <summary>"Resource:Reason" to [earned, spent]; the spent total is never positive.</summary>
    public static OrderedDictionary<string, List<int>> ResourceChangedLifetimeData { get; } = [];
    public static OrderedDictionary<string, List<int>> ResourceChangedLevelData { get; } = [];

    /// <summary>"Source.ChestType", and ".Golden" for the vault, to a count.</summary>
    public static OrderedDictionary<string, int> RewardedChestsLifetimeData { get; } = [];
    public static OrderedDictionary<string, int> RewardedChestsLevelData { get; } = [];

    /// <summary>An app version to [stars, do not ask again, shared]. The last entry is the latest rating.</summary>
    public static OrderedDictionary<string, List<int>> VersionRatingLifetimeData { get; } = [];

    /// <summary>Made once: a level's end and every periodic save go through them.</summary>
    static readonly (string Key, OrderedDictionary<string, List<int>> Record)[] ListRecords =
    [
        ("Item{0}.Actions.Lifetime", ItemsLifetimeData),
        ("Item{0}.Actions.Level", ItemsLevelData),
        ("ResourceChanged.{0}.Lifetime", ResourceChangedLifetimeData),
        ("ResourceChanged.{0}.Level", ResourceChangedLevelData),
        ("VersionRating.{0}.Lifetime", VersionRatingLifetimeData),
    ];

    static readonly (string Key, OrderedDictionary<string, int> Record)[] CountRecords =
    [
        ("ItemsSpawned.{0}.Lifetime", ItemsSpawnedLifetimeData),
        ("ItemsSpawned.{0}.Level", ItemsSpawnedLevelData),
        ("RewardedChests{0}.Opened.Lifetime", RewardedChestsLifetimeData),
        ("RewardedChests{0}.Opened.Level", RewardedChestsLevelData),
    ];

    /// <summary>
    /// Each row of a record as it was last written, by its key in the save: a row whose name and numbers are as they were,
    /// and which the save still holds as it was written, is not made again.
    /// </summary>
    static readonly Dictionary<string, (string Name, int[] Numbers, string Row)> s_rows_written = [];

    /// <summary>The keys of each record's rows, the first row's first, made once.</summary>
    static readonly Dictionary<string, List<string>> s_row_keys = [];

    /// <summary>Rows as the save helper writes a dictionary: the name, a comma, and the numbers between commas.</summary>
    static void save_records()
    {
        foreach (var (format, record) in ListRecords)
        {
            int number = 0;
            foreach (var (name, numbers) in record)
                save_row(row_key(format, ++number), name, CollectionsMarshal.AsSpan(numbers));
            delete_entries_above(format, record.Count);
        }

        foreach (var (format, record) in CountRecords)
        {
            int number = 0;
            foreach (var (name, count) in record)
                save_row(row_key(format, ++number), name, [count]);
            delete_entries_above(format, record.Count);
        }
    }

    /// <summary>
    /// The row is made as one text, with no text for each number, and the numbers written are kept in the array that held
    /// the row's numbers before when it has their length: a row changes with nearly every coin collected.
    /// </summary>
    static void save_row(string key, string name, ReadOnlySpan<int> numbers)
    {
        bool was_written = s_rows_written.TryGetValue(key, out var written);
        if (was_written && written.Name == name && numbers.SequenceEqual(written.Numbers)
            && ReferenceEquals(SaveSystem.get_string(key, null), written.Row))
            return;
        var row = new DefaultInterpolatedStringHandler(numbers.Length + 1, numbers.Length + 1);
        row.AppendFormatted(name);
        row.AppendLiteral(",");
        for (int i = 0; i < numbers.Length; i++)
        {
            if (i > 0)
                row.AppendLiteral(",");
            row.AppendFormatted(numbers[i]);
        }
        string text = row.ToStringAndClear();
        SaveSystemHelper.set_string(key, text);
        int[] kept = was_written && written.Numbers.Length == numbers.Length ? written.Numbers : new int[numbers.Length];
        numbers.CopyTo(kept);
        s_rows_written[key] = (name, kept, text);
    }

    static string row_key(string format, int number)
    {
        if (!s_row_keys.TryGetValue(format, out var keys))
            s_row_keys[format] = keys = [];
        while (keys.Count < number)
            keys.Add(string.Format(format, keys.Count + 1));
        return keys[number - 1];
    }

    static void load_records()
    {
        foreach (var (key, record) in ListRecords)
        {
            record.Clear();
            SaveSystemHelper.load_dictionary_string_list_int_data(key, record);
        }

        foreach (var (key, record) in CountRecords)
        {
            record.Clear();
            SaveSystemHelper.load_dictionary_string_int_data(key, record);
        }
    }

    /// <summary>Left in place, the entries of a record that has shrunk would come back at the next start.</summary>
    static void delete_entries_above(string key_format, int count)
    {
        for (var number = count + 1; SaveSystemHelper.has_key(row_key(key_format, number)); number++)
            SaveSystemHelper.delete_key(row_key(key_format, number));
    }

    static void add_to_pair(string key, int slot, int change, params ReadOnlySpan<OrderedDictionary<string, List<int>>> records)
    {
        foreach (var record in records)
        {
            var pair = record.GetValueOrDefault(key) ?? (record[key] = []);
            while (pair.Count < 2)
                pair.Add(0);
            pair[slot] = saturating_sum(pair[slot], change);
        }
    }

    static void count_one(string key, params ReadOnlySpan<OrderedDictionary<string, int>> records)
    {
        foreach (var record in records)
            record[key] = record.GetValueOrDefault(key) + 1;
    }
}
