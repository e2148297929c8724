/*
 * Checks the bridges between the game and the phone's plugins: connection state, native errors,
 * attribution and the data of social requests. Platform tests set the platform or editor flag,
 * register a stub under the plugin's name and only then initialise the bridge. Events raised by a
 * plugin are expected after frames have run.
 */
using System.Threading;
using CoinShover.Phone;

namespace CoinShover.Tests;

public sealed class PlatformBridgeTests : EngineTest
{
    [Theory]
    [InlineData(RuntimePlatform.Android, new[] { true, false, false })]
    [InlineData(RuntimePlatform.IPhone, new bool[0])]
    public void only_an_android_phone_reports_its_connection(RuntimePlatform platform, bool[] reported)
    {
        Application.Platform = platform;
        MainThreadDispatcher.initialize();
        NetworkStatePlugin phone = new(connected: true);
        Plugins.register("com.brightmoor.BMNetworkState", phone);
        List<bool> heard = [];
        BMNetworkState.on_network_changed_event += heard.Add;
        // The flag is static and may be left set by an earlier test, so it is cleared to let
        // initialize do its work here.
        BMNetworkState.s_initialized = false;

        BMNetworkState.initialize();
        frames(2);
        phone.set_connected(false);
        frames(2);
        // Reports the state again although nothing changed, which is the second false in the
        // Android row.
        BMNetworkState.check_current_connection();
        frames(2);
        // The event is static and would otherwise keep this test's list among its listeners.
        BMNetworkState.on_network_changed_event -= heard.Add;
        Assert.Equal(reported, heard);
    }

    [Fact]
    public void an_iphone_logic_error_reaches_the_main_thread_in_the_next_frame_in_order()
    {
        LoggerUtilities.initialize();
        List<(string Report, int Thread)> heard = [];
        void hear(string report) => heard.Add((report, Environment.CurrentManagedThreadId));
        BMNativeLoggerIosCallback.NativeLogicErrorLog += hear;

        Thread native = new(() =>
        {
            BMNativeLoggerIosCallback.native_logic_error_log_callback("4:Native:One");
            BMNativeLoggerIosCallback.native_logic_error_log_callback("4:Native:Two");
        });
        native.Start();
        native.Join();
        // Join guarantees that both calls have returned, so an empty list shows that nothing was
        // raised on the native thread.
        Assert.Empty(heard);
        frames();
        BMNativeLoggerIosCallback.NativeLogicErrorLog -= hear;
        Assert.Equal([("4:Native:One", Environment.CurrentManagedThreadId), ("4:Native:Two", Environment.CurrentManagedThreadId)],
            heard);
    }

    [Theory]
    [InlineData(false, "Plinth.AppsFlyer.Heartbeat")]
    [InlineData(true, null)]
    public void only_the_phone_hears_of_the_player_and_the_heartbeat(bool editor, string? heard)
    {
        Application.IsEditor = editor;
        AttributionPlugin plugin = new();
        Plugins.register("com.brightmoor.BMAppsFlyer", plugin);
        AppsFlyer.s_is_initialized = false;
        AppsFlyer.initialize();
        AppsFlyer.set_user_id("P1");
        // SingleOrDefault throws on a second event, so this also proves that the heartbeat is sent
        // once; in the editor there is none.
        Assert.Equal(heard, plugin.Events.SingleOrDefault());
        Assert.Equal(editor ? null : "P1", plugin.CustomerId);
    }

    [Fact]
    public void a_social_request_names_the_player_and_only_the_whole_secondary_ids()
    {
        Request request = new() { SecondaryPlayerIds = new() { ["gpgs"] = "g1", ["gamecenter"] = "", [""] = "x" } };
        var data = request.server_data();
        // No player id was set, so its key is missing from the list.
        Assert.Equal([SocialApiRelay.ADVERTISING_ID_KEY, SocialApiRelay.VENDOR_ID_KEY, SocialApiRelay.SERVER_TIME_KEY,
            SocialApiRelay.SECONDARY_PLAYER_IDS_KEY], data.Keys);
        // Only gpgs has both a name and a value, and they are joined with an underscore. Without a
        // whole pair the key is left out, as the second request shows.
        Assert.Equal(["gpgs_g1"], (List<string>)data[SocialApiRelay.SECONDARY_PLAYER_IDS_KEY]!);

        request = new() { PlayerId = "P1" };
        Assert.Equal("P1", request.server_data()[SocialApiRelay.PLAYER_ID_KEY]);
        Assert.False(request.server_data().ContainsKey(SocialApiRelay.SECONDARY_PLAYER_IDS_KEY));
    }

    /// <summary>
    /// Makes the protected base dictionary callable from the test; the two overrides do nothing
    /// because no request is sent.
    /// </summary>
    sealed class Request : SocialApiRelay
    {
        public Dictionary<string, object?> server_data() => get_base_server_data_dictionary();
        public override void send() { }
        public override void process_server_response(Dictionary<string, object?> response) { }
    }
}
