/*
 * Runs the whole game through a Drive and checks that loading waits where it must and otherwise
 * reaches the machine. A test passes a script of commands and optional start settings, and run
 * returns the lines that the script printed. Misbehaving services are played by a local
 * TcpListener whose address is handed over with --set. It has to be started before the run, as its
 * port is chosen only then.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;

namespace CoinShover.Tests;

[Collection(nameof(LoadingJourneyTests))]
public sealed class LoadingJourneyTests : IDisposable
{
    /// <summary>
    /// Ends in a line break, so another command can be appended directly, as the backend failure
    /// test does.
    /// </summary>
    const string REACH_THE_MACHINE = "until Main.IsDoneInitializing True 120\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_required_connection_holds_the_start_until_there_is_one()
    {
        // Retry must be gone 14.5 seconds after the first press, and the second press, one second
        // later, counts on it being back. Still offline, the game has to stay in the Loading scene
        // until the connection is set.
        string[] texts = m_drive.run($"""
            wait 2
            press Retry
            wait 14.5
            texts
            wait 1
            press Retry
            expect Scenes.ActiveName Loading
            call Handset.Network.set_connected True
            {REACH_THE_MACHINE}
            """, "--offline", "--set", "internet=required");
        Assert.DoesNotContain("Retry", texts);
    }

    [Fact]
    public void consent_holds_the_start_while_the_word_turns_yellow_with_two_dots_at_most()
    {
        string folder = Directory.CreateDirectory(Path.Combine(m_drive.DataFolder, "rconfigs")).FullName;
        string config = """{ "name": "consent", "order": 20, "contents": { "Plinth.GDPR.PermissionDialogEnabled": true } }""";
        File.WriteAllText(Path.Combine(folder, "consent.rcfg"), config);

        // Twenty samples, 0.1 seconds apart, cover about two seconds of the animation. Duplicates
        // are dropped below, so each of the three forms must turn up at least once and a third dot
        // would fail the test.
        string look = string.Concat(Enumerable.Repeat("wait 0.1\nget Loading.m_loading_text.Text\n", 20));
        string[] words = m_drive.run($"until Loading.CurrentStage Consent\nwait 1\n{look}press Accept\n{REACH_THE_MACHINE}");
        const string WORD = "<color=\"yellow\">Loadi</color>ng";
        Assert.Equal([WORD, WORD + ".", WORD + ".."], words.Distinct().Order());
    }

    [Theory]
    [InlineData("backend_fail * 500")]
    [InlineData("backend_fail session/geo_location 500")]
    [InlineData("backend_fail dlc/get_manifest 500")]
    public void loading_ends_when_the_backend_fails(string fault) =>
        m_drive.run($"{fault}\n{REACH_THE_MACHINE}until ChipShoverTheme.IsDownloaded True");

    /// <summary>A backend that takes the call and never answers holds the start for seconds, and the screen says why.</summary>
    /// <summary>A host that takes the connection and never answers: the start says it is still connecting, then why it went on.</summary>
    [Theory]
    [InlineData("backend_host", "bm", Loading.SERVICES_UNREACHABLE)]
    [InlineData("config_host", "http", Loading.SERVICES_SILENT)]
    public void a_silent_service_is_said_to_be_still_connecting_and_then_not_answering(string setting, string scheme, string fault)
    {
        using TcpListener listener = new(IPAddress.Loopback, 0);
        listener.Start();
        // Keeps the accepted sockets referenced. A collected socket would be closed, and the game
        // would see a hang-up instead of silence.
        List<Socket> held = [];
        _ = Task.Run(async () =>
        {
            while (true)
                held.Add(await listener.AcceptSocketAsync());
        });

        // The notice is still hidden after 2 seconds and shown after 6. The fault is read last,
        // once loading has gone on without the service.
        string[] printed = m_drive.run($"""
            wait 2
            get Loading.m_still_connecting.ActiveSelf
            wait 4
            get Loading.m_still_connecting.ActiveSelf
            {REACH_THE_MACHINE}
            get Loading.ServiceFault
            """, "--set", $"{setting}={scheme}://{listener.LocalEndpoint}/");
        Assert.Equal(["false", "true", fault], printed);
    }

    [Theory]
    [InlineData("backend_host", "bm", "")]
    [InlineData("backend_host", "bm", "garbage")]
    [InlineData("config_host", "http", "")]
    [InlineData("config_host", "http", "garbage")]
    [InlineData("content_host", "http", "garbage")]
    public void loading_ends_when_a_service_hangs_up_or_answers_garbage(string setting, string scheme, string body)
    {
        using TcpListener listener = new(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using Socket caller = await listener.AcceptSocketAsync();
                // The request is read before anything is sent or closed. An empty body sends no
                // answer at all, and leaving the loop body disposes the socket, which is the
                // hang-up.
                await caller.ReceiveAsync(new byte[1 << 16]);
                if (body != "")
                    await caller.SendAsync(
                        Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
            }
        });

        // Uses attempt for its exit code, so that the game's error output becomes the message of a
        // failed assertion.
        Drive.Outcome outcome = m_drive.attempt(REACH_THE_MACHINE, "--set", $"{setting}={scheme}://{listener.LocalEndpoint}/");
        Assert.True(outcome.ExitCode == 0, outcome.Errors);
    }
}
