using System.Globalization;

namespace CoinShover.Tests;

/// <summary>
/// A save holds every counter, each with its own value, as the game wrote it before the features kept their counters in
/// their own folders; the file beside it lists each key, its type and its value.
/// </summary>
public sealed class SavedCountersTests : EngineTest
{
    static string Saves => Path.Combine(Drive.Root, "tests", "Game", "analytics", "saves");

    [Fact]
    public void an_older_save_gives_every_counter_its_value_under_the_same_key()
    {
        var expected = File.ReadAllLines(Path.Combine(Saves, "Counters.txt")).Select(line => line.Split('\t'))
            .ToDictionary(row => row[0], row => (Type: row[1], Value: row[2]));

        SaveSystem.load_game_state(File.ReadAllBytes(Path.Combine(Saves, "Counters.save")));
        Statistics.load();

        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal),
            Statistics.SAVED_COUNTERS.Select(saved => saved.Key).Order(StringComparer.Ordinal));
        Assert.All(Statistics.SAVED_COUNTERS, saved => Assert.Equal(expected[saved.Key],
            (saved.Counter.PropertyType.Name, Convert.ToString(saved.Counter.GetValue(null), CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void a_level_change_zeroes_the_features_counters_of_the_level_and_keeps_the_rest()
    {
        Statistics.load();
        OfferWallCounters.on_player_resource_changed_listener(
            PlayerResourceType.PremiumCurrency, 40, 15, PlayerResourceChangeType.OfferWall, null, null);
        CollectionsCounters.on_prize_bonus_level_changed_listener("Bear", 1, 3);

        Statistics.on_level_change_listener(2, 1);
        Statistics.load();

        Assert.Equal((0, 1, 15), (OfferWallCounters.PremiumOfferwallsCompletedThisLevel, OfferWallCounters.TotalOfferwallsCompletedLifetime,
            OfferWallCounters.PremiumEarnedOfferwallLifetime));
        Assert.Equal((0, 2), (CollectionsCounters.PrizeLinesCompletedThisLevel, CollectionsCounters.PrizeLinesCompletedLifetime));
    }

    [Fact]
    public void a_save_writes_again_what_has_changed_or_what_the_save_no_longer_holds_as_written()
    {
        Statistics.load();
        Statistics.ItemsSpawnedLifetimeData.Clear();
        Statistics.ItemsSpawnedLifetimeData["Gold"] = 1;
        Statistics.ItemsSpawnedLifetimeData["Silver"] = 2;
        Statistics.PremiumCurrencyHistory = ["-2 on BoostPurchase", null];
        Statistics.save();
        Assert.Equal(("Gold,1", "Silver,2", "-2 on BoostPurchase|"), saved());

        Statistics.ItemsSpawnedLifetimeData["Gold"] = 3;
        SaveSystem.set_string(row(2), "Silver,9");
        SaveSystem.delete_key(HISTORY);
        Statistics.save();
        Assert.Equal(("Gold,3", "Silver,2", "-2 on BoostPurchase|"), saved());

        Statistics.ItemsSpawnedLifetimeData.Remove("Gold");
        Statistics.PremiumCurrencyHistory = ["+5 on Reward", "-2 on BoostPurchase"];
        Statistics.save();
        Assert.Equal(("Silver,2", "", "+5 on Reward|-2 on BoostPurchase"), saved());
        Assert.False(SaveSystem.has_key(row(2)));

        static string row(int number) => $"ItemsSpawned.{number}.Lifetime";
        static (string?, string?, string?) saved() =>
            (SaveSystem.get_string(row(1)), SaveSystem.get_string(row(2)), SaveSystem.get_string(HISTORY));
    }

    /// <summary>
    /// A row of a list holds its name and each of its numbers after a comma, negative ones and none at all included, also
    /// when a row is written again into the numbers kept from its last writing, with as many numbers or with others; and
    /// the save's body made into the buffer kept from the last save is the body made afresh.
    /// </summary>
    [Fact]
    public void rows_of_lists_written_again_read_as_they_were_made()
    {
        Statistics.load();
        var items = Statistics.ItemsLifetimeData;
        items.Clear();
        items["Gold"] = [10, -2];
        items["Silver"] = [];
        items["Bear"] = [7];
        Statistics.save();
        Assert.Equal(["Gold,10,-2", "Silver,", "Bear,7"], saved());

        byte[] reused = [];
        int first = SaveSystem.State.serialize_into(ref reused);
        Assert.Equal(SaveSystem.State.serialize(), reused[..first]);

        (items["Gold"][1], items["Silver"], items["Bear"]) = (-3, [1, 2, 3], [1_000_000]);
        Statistics.save();
        Assert.Equal(["Gold,10,-3", "Silver,1,2,3", "Bear,1000000"], saved());
        int second = SaveSystem.State.serialize_into(ref reused);
        Assert.Equal(SaveSystem.State.serialize(), reused[..second]);

        static string[] saved() => [.. Enumerable.Range(1, 3).Select(number => SaveSystem.get_string($"Item{number}.Actions.Lifetime"))];
    }

    const string HISTORY = "Statistics::PremiumCurrencyHistory";
}
