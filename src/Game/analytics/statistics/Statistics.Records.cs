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

    static (string Key, OrderedDictionary<string, List<int>> Record)[] ListRecords =>
    [
        ("Item{0}.Actions.Lifetime", ItemsLifetimeData),
        ("Item{0}.Actions.Level", ItemsLevelData),
        ("ResourceChanged.{0}.Lifetime", ResourceChangedLifetimeData),
        ("ResourceChanged.{0}.Level", ResourceChangedLevelData),
        ("VersionRating.{0}.Lifetime", VersionRatingLifetimeData),
    ];

    static (string Key, OrderedDictionary<string, int> Record)[] CountRecords =>
    [
        ("ItemsSpawned.{0}.Lifetime", ItemsSpawnedLifetimeData),
        ("ItemsSpawned.{0}.Level", ItemsSpawnedLevelData),
        ("RewardedChests{0}.Opened.Lifetime", RewardedChestsLifetimeData),
        ("RewardedChests{0}.Opened.Level", RewardedChestsLevelData),
    ];

    static void save_records()
    {
        foreach (var (key, record) in ListRecords)
        {
            SaveSystemHelper.save_dictionary_string_list_int_data(key, record);
            delete_entries_above(key, record.Count);
        }

        foreach (var (key, record) in CountRecords)
        {
            SaveSystemHelper.save_dictionary_string_int_data(key, record);
            delete_entries_above(key, record.Count);
        }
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
        for (var number = count + 1; SaveSystemHelper.has_key(string.Format(key_format, number)); number++)
            SaveSystemHelper.delete_key(string.Format(key_format, number));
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
