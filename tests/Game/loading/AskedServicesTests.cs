/*
 * Tests two services that answer through static events. The constructor starts a local time server
 * first, then the engine with that server's port in its settings, and listens for dates. The tests
 * call a service, let frames run and check what was heard and when. The connection state is a
 * private static field, set by reflection and put back in Dispose so that other tests find it
 * unchanged.
 */
using System.Reflection;
using CoinShover.Content;
using CoinShover.Services;

namespace CoinShover.Tests;

/// <summary>The start-up's services that work only for a caller that asks: the network date and the end of initialisation.</summary>
public sealed class AskedServicesTests : EngineTest
{
    /// <summary>
    /// Found by name, so renaming the field in NetworkStateManager breaks these tests at run time
    /// and not when they are compiled.
    /// </summary>
    static readonly FieldInfo s_connected =
        typeof(NetworkStateManager).GetField("s_currently_connected", BindingFlags.NonPublic | BindingFlags.Static)!;

    readonly TimeServer m_time_server;
    readonly List<(DateTime Date, bool Online)> m_dates = [];
    /// <summary>
    /// Read by a field initializer, hence before the constructor starts the engine.
    /// </summary>
    readonly object? m_was_connected = s_connected.GetValue(null);

    public AskedServicesTests()
    {
        m_time_server = new TimeServer(TestClock);
        Dictionary<string, string> settings = new() { ["time_hosts"] = "127.0.0.1", ["time_port"] = $"{m_time_server.Port}" };
        FrameLoop.start(new EngineOptions { DataFolder = DataFolder, Clock = TestClock, Settings = settings }, GameContent.catalog());
        NetworkHelper.on_date_set_event += on_date_set;
    }

    public override void Dispose()
    {
        NetworkHelper.on_date_set_event -= on_date_set;
        m_time_server.Dispose();
        s_connected.SetValue(null, m_was_connected);
        base.Dispose();
    }

    void on_date_set(DateTime date, bool online) => m_dates.Add((date, online));

    static void set_connected(bool connected) => s_connected.SetValue(null, connected);

    [Fact]
    public void the_network_date_comes_from_the_time_server_and_a_query_too_soon_or_offline_gets_the_device_s()
    {
        // Still offline, the query answers within the call itself, with the device's time and the
        // online flag off.
        NetworkHelper.query_network_date();
        Assert.Equal([(BMDateTime.UtcNow, false)], m_dates);

        set_connected(true);
        // Puts time between the two queries, as one that follows too soon would get the device's
        // time. Dates heard meanwhile are dropped.
        play(6);
        m_dates.Clear();
        NetworkHelper.query_network_date();
        // The server's answer takes an unknown number of frames. The loop ends at the first date
        // or after 600 frames, and Single then fails if none came.
        for (int frame = 0; frame < 600 && m_dates.Count == 0; frame++)
            frames();
        Assert.True(m_dates.Single().Online);
        Assert.InRange((BMDateTime.UtcNow - m_dates[0].Date).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(2));

        m_dates.Clear();
        // Follows the answered query at once, so it is too soon and gets the device's time
        // although the connection is up.
        NetworkHelper.query_network_date();
        Assert.False(m_dates.Single().Online);
    }

    [Fact]
    public void the_end_of_initialisation_is_told_once_at_the_end_of_the_frame_however_often_it_is_asked()
    {
        int told = 0;
        Action count = () => told++;
        CoinShoverSessionManager.on_post_init_event += count;
        CoinShoverSessionManager.Instance.send_post_init_event();
        CoinShoverSessionManager.Instance.send_post_init_event();
        // Nothing is told inside the calls themselves; both requests wait for the frame and become
        // one event.
        Assert.Equal(0, told);
        frames(2);
        CoinShoverSessionManager.on_post_init_event -= count;
        Assert.Equal(1, told);
    }
}
