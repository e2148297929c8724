/*
 * Checks how the app's information, the player's ids and the app ids of a platform are loaded,
 * kept and read again. UserIDs and AppIDs hold static state, so it is reset around each test. A
 * new run is imitated with restart_engine, after which only what was stored can be found again.
 */
namespace CoinShover.Tests;

public sealed class IdentityTests : EngineTest
{
    public IdentityTests() => UserIDs.reset();

    public override void Dispose()
    {
        UserIDs.reset();
        AppIDs.set_platform(null);
        base.Dispose();
    }

    /// <summary>The app's information is kept, and loaded again once the catalog has let go of it or a new run has begun.</summary>
    [Fact]
    public void the_app_s_information_is_kept_until_its_catalog_lets_go_of_it()
    {
        AppInfo first = AppInfo.Instance;
        Assert.Same(first, AppInfo.Instance);

        // Unloading takes the object out of the catalog, so the next access must load a new one
        // with equal contents instead of returning the old reference.
        Resources.unload(first);
        AppInfo second = AppInfo.Instance;
        Assert.NotSame(first, second);
        Assert.Same(second, Resources.load<AppInfo>(AppInfo.RESOURCE_PATH));
        Assert.Equal((first.VersionString, first.DataSyncSKU), (second.VersionString, second.DataSyncSKU));

        restart_engine();
        Assert.Same(Resources.load<AppInfo>(AppInfo.RESOURCE_PATH), AppInfo.Instance);
        Assert.NotSame(second, AppInfo.Instance);
    }

    [Fact]
    public void ids_are_made_once_and_older_homes_are_read()
    {
        Preferences.set_string("UserIDs::user_guid", "old-name");
        UserIDs.initialize();
        Dictionary<string, string> first = UserIDs.get_all_available_ids();
        Assert.Equal(["username", "player_id", "vendor_id", "device_id", "install_id"], first.Keys);
        // The name moves out of its old key: it is taken over as username and the old key is
        // deleted.
        Assert.Equal(("old-name", false), (first["username"], Preferences.has_key("UserIDs::user_guid")));
        Assert.Matches("^playerid.[0-9a-f-]{36}$", first["player_id"]);

        // The flush stores the ids before the restart, and reset empties the ones in memory. Until
        // initialize reads them back, the player id is an empty string.
        Preferences.flush();
        restart_engine();
        UserIDs.reset();
        Assert.Equal("", UserIDs.get_user_id(UserIDType.PlayerID));
        UserIDs.initialize();
        Assert.Equal(first, UserIDs.get_all_available_ids());
    }

    [Fact]
    public void early_and_late_listeners_each_hear_the_advertising_id_once()
    {
        Plugins.register("com.brightmoor.BMUserIDs", new Phone.UserIDsPlugin());
        List<string> heard = [];
        UserIDs.initialize();
        UserIDs.OnAdvertiserIDObtained += heard.Add;
        Assert.Empty(heard);
        frames(10);
        UserIDs.OnAdvertiserIDObtained += heard.Add;
        // One entry per listener: the first heard the id when it arrived, the second on
        // subscribing.
        Assert.Equal([UserIDs.AdvertiserID!, UserIDs.get_user_id(UserIDType.AdvertiserID)], heard);
    }

    [Fact]
    public void an_untidy_app_id_resource_is_read_as_far_as_it_goes()
    {
        Resources.Catalog.add_text("AppIDs/Untidy", """
            [5, {"Name": "internal_game_id", "StringID": "1"}, {"Name": "internal_game_id", "Type": "string", "StringID": "77"},
             {"Name": "apple_id", "Type": "number", "StringID": "8"}, {"Name": "gcm_sender_id", "Type": "0", "StringID": "9"},
             {"Name": "tapjoy_pay_per_action_ids", "Type": "1", "StringIDs": ["a"]}]
            """);
        AppIDs.set_platform("Untidy");
        // The number 5 and the entry without a Type are skipped, so the second internal_game_id
        // gives 77. An apple_id typed as number is readable as 8 but does not count as a string
        // id.
        Assert.Equal(
            ("77", "8", null, ""), (AppIDs.InternalGameID, AppIDs.AppleID, AppIDs.AdMobAppId, AppIDs.GooglePlayGamesWebClientID));
        Assert.Equal(
            (true, false), (AppIDs.has_string_id(ValidAppIDs.InternalGameID), AppIDs.has_string_id(ValidAppIDs.AppleID)));
        // A type is named, not numbered.
        Assert.Equal(
            (false, false), (AppIDs.has_string_id(ValidAppIDs.GCMSenderID), AppIDs.has_string_id_list(ValidAppIDs.TapjoyPayPerActionIDs)));

        AppIDs.set_platform("Missing");
        // A platform without a resource clears the ids, yet the SKU name stays that of the last
        // one found.
        Assert.Equal((null, "Untidy"), (AppIDs.InternalGameID, AppIDs.CurrentSkuName));
    }
}
