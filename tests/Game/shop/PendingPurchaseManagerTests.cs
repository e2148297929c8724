/*
 * Checks the records that keep an offer from being bought twice while an earlier attempt is still
 * open. started makes a manager that loads whatever the data folder and the preferences hold, so
 * calling it again within a test stands for a new launch. The records live in an enciphered file,
 * and a marker in Preferences says that the file was created; both are needed for a load. The last
 * test reads single records without a manager.
 */
namespace CoinShover.Tests;

public sealed class PendingPurchaseManagerTests : EngineTest
{
    static PendingPurchaseManager started()
    {
        var manager = new PendingPurchaseManager();
        manager.initialize();
        return manager;
    }

    /// <summary>
    /// Worked out at each use from the test's own data folder; the tests use it to read, damage or
    /// look for the file behind the manager's back.
    /// </summary>
    string FilePath => Path.Combine(DataFolder, "IAP", PendingPurchaseManager.PENDING_PURCHASES_SAVE_FILENAME);

    [Fact]
    public void an_open_attempt_blocks_its_offer_until_it_expires_and_then_is_reused()
    {
        PendingPurchaseManager manager = started();
        var metrics = new Dictionary<string, object?> { ["uiSource"] = "Shop" };
        Assert.True(manager.try_add_pending_purchase("a", BMDateTime.Now, "first", metrics));
        DateTime first_expiry = manager.get_pending_purchase_info("a")!.ExpireTime;

        // The refused attempt must leave the open record as it was, with its first expiry and game
        // info.
        Assert.False(manager.try_add_pending_purchase("a", BMDateTime.Now, "second", null));
        Assert.Equal((first_expiry, "first"), (manager.get_pending_purchase_info("a")!.ExpireTime, manager.get_pending_purchase_info("a")!.GameInfo));

        // The shift is as long as a record lives, so now equals the expiry exactly, and that
        // moment already counts as expired.
        TestClock.shift_date(TimeSpan.FromHours(PendingPurchaseInfo.EXPIRE_HOURS));
        Assert.True(manager.get_pending_purchase_info("a")!.IsExpired);
        Assert.True(manager.try_add_pending_purchase("a", BMDateTime.Now, "third", null));
        PendingPurchaseInfo reused = manager.get_pending_purchase_info("a")!;
        Assert.Equal(("third", BMDateTime.Now.AddHours(72)), (reused.GameInfo, reused.ExpireTime));
        // Reuse replaces the game info and the expiry, but a null for the metrics keeps those of
        // the first attempt. The record is renewed in place, not added a second time.
        Assert.Same(metrics, reused.EventData);
        Assert.Single(manager.Records);
    }

    [Fact]
    public void records_survive_a_restart_enciphered_as_an_array_of_texts()
    {
        PendingPurchaseManager manager = started();
        manager.try_add_pending_purchase("a", BMDateTime.Now, "shop", new() { ["uiSource"] = "Shop" });
        // Begun 80 hours ago with 72 to live, so it expired 8 hours ago. Loading must keep such a
        // record and not drop it.
        manager.try_add_pending_purchase("b", BMDateTime.Now.AddHours(-80), null, null);
        string stored = File.ReadAllText(FilePath);
        Assert.DoesNotContain("offer_id", stored);
        // Each element is a text that holds a record's JSON, not a nested object. A change of that
        // form would make files already saved unreadable.
        var list = Json.decode_list(CryptoUtilities.bm_rc4_decrypt(manager.EncryptionKey, stored))!;
        Assert.All(list, element => Assert.IsType<string>(element));

        // The marker is in Preferences, so it must be written out before the restart, or the new
        // manager would ignore the file.
        Preferences.flush();
        restart_engine();
        PendingPurchaseManager again = started();
        Assert.Equal(["a", "b"], again.Records.Select(record => record.OfferID));
        Assert.Equal("Shop", again.get_pending_purchase_info("a")!.EventData!["uiSource"]);
        Assert.True(again.get_pending_purchase_info("b")!.IsExpired);
    }

    [Fact]
    public void removing_and_cleaning_follow_what_the_store_still_holds()
    {
        PendingPurchaseManager manager = started();
        foreach (string id in new[] { "a", "b", "c" })
            manager.try_add_pending_purchase(id, BMDateTime.Now, null, null);

        // A null id removes nothing.
        manager.remove_pending_purchase(null);
        Assert.Equal(3, manager.Records.Count);
        // The ids given are those the store still holds, so b and c go and a stays. Once no record
        // is left, the file and its marker go too.
        manager.clean_pending_purchase_info(["a"]);
        Assert.Equal(["a"], manager.Records.Select(record => record.OfferID));
        manager.remove_pending_purchase("");
        Assert.Empty(manager.Records);
        Assert.False(File.Exists(FilePath));
        Assert.False(Preferences.has_key(PendingPurchaseManager.SAVE_KEY_FILE_CREATED));

        manager.try_add_pending_purchase("d", BMDateTime.Now, null, null);
        // An empty list means that the store holds nothing, so every record goes; it is not taken
        // as a missing answer.
        manager.clean_pending_purchase_info([]);
        Assert.Empty(manager.Records);
    }

    [Theory]
    [InlineData("not enciphered at all")]
    [InlineData("")]
    public void a_damaged_file_or_a_lost_marker_loads_as_nothing(string content)
    {
        PendingPurchaseManager manager = started();
        manager.try_add_pending_purchase("a", BMDateTime.Now, null, null);
        // Here the marker is present and only the content is bad. Further down the manager writes
        // a good file again and the marker is deleted, so each half is shown to be needed by
        // itself.
        File.WriteAllText(FilePath, content);
        Assert.Empty(started().Records);

        manager.try_add_pending_purchase("b", BMDateTime.Now, null, null);
        Preferences.delete_key(PendingPurchaseManager.SAVE_KEY_FILE_CREATED);
        Assert.Empty(started().Records);
    }

    [Fact]
    public void a_record_missing_a_member_or_with_a_foreign_date_is_dropped()
    {
        Assert.True(new PendingPurchaseInfo(new PendingPurchaseInfo("a", BMDateTime.Now, null, null).to_json()).IsValid);
        // The metrics are missing here, which makes the record invalid, while a member that is
        // present but null is accepted, as the round trip above shows. The next record has all its
        // members but a date that does not parse, and the last is no object at all.
        Assert.False(new PendingPurchaseInfo("""{"offer_id":"a","expire_time":"1/1/2030 10:00:00","game_info":null}""").IsValid);
        Assert.False(new PendingPurchaseInfo(
            """{"offer_id":"a","expire_time":"yesterday","game_info":null,"additional_metrics_data":null}""").IsValid);
        Assert.False(new PendingPurchaseInfo("[1]").IsValid);
    }
}
