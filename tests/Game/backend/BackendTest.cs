using System.Reflection;
using CoinShover.Content;
using CoinShover.Services;
using Microsoft.AspNetCore.Routing;

namespace CoinShover.Tests;

/// <summary>The game's backend client, signed in to a fresh development backend over a real socket.</summary>
public abstract class BackendTest : EngineTest
{
    readonly LoopbackWebServer m_web;
    readonly List<(EventInfo Event, Delegate Listener)> m_listeners = [];
    readonly List<Action> m_clean_ups = [];

    protected BackendTest()
    {
        Server = new Backend(Path.Combine(DataFolder, "Backend"), TestClock, AppIdentity.GAME_ID, is_development: true);
        m_web = new LoopbackWebServer(map);
        Dictionary<string, string> settings =
            new() { [Deployment.BACKEND_HOST_SETTING] = $"bm://{m_web.Authority}{Backend.BASE_PATH}" };
        FrameLoop.start(
            new EngineOptions { DataFolder = DataFolder, Clock = TestClock, IsDevelopmentBuild = true, Settings = settings },
            GameContent.catalog());
        forget_client();
        MainThreadDispatcher.initialize();
        UserIDs.initialize();
        set_connected(true);
        SocialManager.Instance.IsEnabled = false;
        Accounts.initialize();
        Accounts.Account.load();
        Accounts.login_if_no_session_token();
        play(0.2f);
        Assert.Equal(["account/create", "session/keys", "session/start"], served());
    }

    protected Backend Server { get; }
    protected static AccountsManager Accounts => AccountsManager.Instance;

    public override void Dispose()
    {
        for (int i = m_clean_ups.Count - 1; i >= 0; i--)
            m_clean_ups[i]();
        m_listeners.ForEach(entry => entry.Event.RemoveEventHandler(null, entry.Listener));
        Accounts.Account.clear_login_credentials();
        SocialManager.Instance.IsEnabled = true;
        set_connected(false);
        forget_client();
        m_web.Dispose();
        Server.Dispose();
        base.Dispose();
    }

    protected virtual void map(IEndpointRouteBuilder routes) => Server.map(routes);

    /// <summary>Runs when the test ends, while the client and the backend still stand; the last one given runs first.</summary>
    protected void clean_up(Action undo) => m_clean_ups.Add(undo);

    /// <summary>Listens to a static event until the test ends.</summary>
    protected void hear(Type owner, string event_name, Delegate listener)
    {
        m_listeners.Add((owner.GetEvent(event_name)!, listener));
        m_listeners[^1].Event.AddEventHandler(null, listener);
    }

    /// <summary>The calls since this was last asked, each with its error code if it had one.</summary>
    protected string[] served() => [.. Server.take_journal().Select(call => $"{call}")];

    /// <summary>The whole seconds between the calls since the journal was last read.</summary>
    protected int[] gaps()
    {
        ServedCall[] calls = Server.take_journal();
        return [.. calls.Zip(calls.Skip(1), (first, second) => (int)Math.Round((second.Time - first.Time).TotalSeconds))];
    }

    /// <summary>Makes an encrypted call with token recovery. The list gets the code that it ends with.</summary>
    protected static List<int> call(string action)
    {
        List<int> codes = [];
        EndpointsRelay.call(AccountsManager.URL_ID, new() { ["action"] = action }, encrypted: true, relay =>
        {
            if (!BMFixTokenThenResend.try_recover(Accounts.Account, relay))
                codes.Add((int)relay.ResponseErrorCode);
        });
        return codes;
    }

    protected static void set_connected(bool connected) =>
        typeof(NetworkStateManager).GetMethod("publish", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [connected]);

    static void forget_client()
    {
        BMFixTokenThenResend.reset();
        NetworkEnvironmentManager.reset();
        UserIDs.reset();
    }
}
