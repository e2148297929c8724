/*
 * Runs rounds of backend operations, first with whole replies, then with damaged ones, then with
 * whole ones again, and checks that each operation ends with exactly one outcome. The event
 * handlers from listen and the callbacks in operations put outcomes into m_outcomes, which finish
 * clears before an operation and reads after it. On the server's side, map puts tamper ahead of
 * the routes, and tamper rewrites replies while m_is_damaging is set, counting them in m_damaged.
 * listen must run before the first round, since operations such as the save post report through
 * the events it hooks.
 */
using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;
using CoinShover.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Xunit.Abstractions;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover.Tests;

/// <summary>
/// The services at work against a backend whose replies are damaged and then signed again, so that the damage gets past the
/// call's checks to those who read the data.
/// </summary>
public sealed class DamagedReplyTests(ITestOutputHelper output) : BackendTest
{
    const string LABEL = "Test";

    /// <summary>
    /// The fixed seed repeats the same draws in each run. Random is not thread-safe, so it is used
    /// under the lock in tamper.
    /// </summary>
    readonly Random m_random = new(1);
    readonly UserPacketManager m_packets = new();
    readonly List<ErrorCode> m_outcomes = [];
    /// <summary>
    /// Set by the test and read in tamper, which may run on a server thread, hence volatile.
    /// </summary>
    volatile bool m_is_damaging;
    volatile int m_damaged;

    [Fact]
    public void every_operation_ends_once_nothing_throws_and_the_client_works_afterwards()
    {
        listen();
        BMCloudSaveManager.initialize();
        // A clean round must succeed throughout, so that error codes in the later rounds can be
        // put down to the damage.
        Assert.All(operations().Select(finish), code => Assert.Equal(ErrorCode.None, code));

        List<ErrorCode> codes = [];
        m_packets.initialize();
        // The count is read between rounds, so the last round may go beyond Mutations.Count.
        while (m_damaged < Mutations.Count)
        {
            using IDisposable limit = TimeLimit.arm($"damaged replies from the {m_damaged}th on");
            m_is_damaging = true;
            // AddRange runs the lazy sequence to its end here, while the flag is still set.
            codes.AddRange(operations().Select(finish));
            m_is_damaging = false;
            // Calls still under way get a second of whole replies before the next round.
            play(1);
        }
        output.WriteLine($"{m_damaged} damaged replies. Outcomes: {string.Join(' ', codes.Order().CountBy(code => code))}");

        BMFixTokenThenResend.reset();
        Assert.All(operations().Select(finish), code => Assert.Equal(ErrorCode.None, code));
    }

    /// <summary>
    /// The middleware has to be in place around the routes to see their replies. The cast works as
    /// long as the builder handed in is also the application, as a WebApplication is.
    /// </summary>
    protected override void map(IEndpointRouteBuilder routes)
    {
        ((IApplicationBuilder)routes).Use(tamper);
        base.map(routes);
    }

    /// <summary>Each adds its one outcome to the list, sooner or later.</summary>
    IEnumerable<Action> operations()
    {
        // The sequence is lazy: an operation is made after finish is done with the one before. The
        // login check therefore sees how sign_in_anew ended, and a failed sign-in makes a round of
        // one operation.
        yield return sign_in_anew;
        if (!Accounts.IsLoggedIn)
            yield break;

        // A new player in each round keeps the link from meeting an account linked earlier. packet
        // is filled by the callback of debug_add_packet and read two operations later, so it stays
        // empty if that callback has not run.
        string packet = "", player = $"{Guid.NewGuid()}";
        yield return () => BMAccountSocialLink.Instance.link_social_account(
            Accounts.Account, "GooglePlayGames", "gpgs", player, $$"""{"AuthCode":"simulated.{{player}}.1"}""");
        yield return () => Accounts.set_display_name("Lucky");
        yield return () => Accounts.check_if_username_is_available("free");
        yield return () => m_packets.debug_add_packet(Accounts.BMID, "gift", "{}", (id, code) =>
        {
            packet = id;
            m_packets.reset_get_packets_heartbeat_frequency();
            m_outcomes.Add(code);
        });
        yield return () =>
        {
            play(1.1f);
            m_packets.mark_packets_invalid((_, code) => m_outcomes.Add(code), packet);
        };
        yield return () => m_packets.debug_get_user_history(Accounts.BMID, (_, code) => m_outcomes.Add(code));
        yield return () =>
        {
            // With its tokens expired the post has to go through a token recovery first, which
            // brings more replies that can be damaged.
            Server.expire_tokens();
            BMCloudSaveManager.post_state(LABEL, "progress");
        };
        yield return BMCloudSaveManager.load_header;
        yield return () => BMCloudSaveManager.load_latest_save_state(LABEL);
        yield return GetGeoLocation.get_current_geo_location;
        yield return () =>
        {
            StatusReport.send_system_status_request();
            EndpointsRelay relay = new() { RequiresNonce = true };
            // The relay alone gives this operation its outcome; the status request just runs
            // beside it.
            relay.on_call_finished_event += _ => m_outcomes.Add(relay.ResponseErrorCode);
            relay.send(BMServerRelay.SECURE_ROUTE_SYSTEM_IDENTIFIER, new() { ["action"] = "get_header" }, encrypted: true);
        };
    }

    /// <summary>
    /// A new player ID and cleared credentials force a full login. The listeners are attached for
    /// these 0.3 seconds only, so a login event at another time adds no second outcome to some
    /// other operation. A login that ended later would go unheard, and finish would fail on an
    /// empty list.
    /// </summary>
    void sign_in_anew()
    {
        Action<BMAccount> on_complete = _ => m_outcomes.Add(ErrorCode.None);
        Action<ErrorCode, string> on_failure = (code, _) => m_outcomes.Add(code);
        AccountsManager.on_login_complete_event += on_complete;
        AccountsManager.on_login_failed_event += on_failure;
        UserIDs.set_player_id($"playerid.{Guid.NewGuid()}");
        Accounts.Account.clear_login_credentials();
        Accounts.login_if_no_session_token();
        play(0.3f);
        AccountsManager.on_login_complete_event -= on_complete;
        AccountsManager.on_login_failed_event -= on_failure;
    }

    /// <summary>
    /// Waits up to 120 seconds of game time, frame by frame, for the first outcome. The two frames
    /// after it give a wrongly repeated outcome time to show, and Assert.Single fails on none as
    /// well as on two.
    /// </summary>
    ErrorCode finish(Action operation)
    {
        m_outcomes.Clear();
        operation();
        for (float waited = 0; m_outcomes.Count == 0 && waited < 120; waited += FRAME)
            frames();
        frames(2);
        return Assert.Single(m_outcomes);
    }

    void listen()
    {
        Action succeed = () => m_outcomes.Add(ErrorCode.None);
        // The delegate is bound to this one list, so finish must clear the list and not replace
        // it.
        Action<ErrorCode> fail = m_outcomes.Add;
        Action<ErrorCode, string> end = (code, _) => fail(code);
        Type cloud = typeof(BMCloudSaveManager), settings = typeof(BMAccountSettings);
        hear(cloud, nameof(BMCloudSaveManager.OnSaveStatePostSuccessEvent), succeed);
        hear(cloud, nameof(BMCloudSaveManager.OnSaveStatePostFailedEvent), fail);
        hear(cloud, nameof(BMCloudSaveManager.OnHeaderInfoLoadSuccessEvent), succeed);
        hear(cloud, nameof(BMCloudSaveManager.OnHeaderInfoLoadFailedEvent), fail);
        hear(cloud, nameof(BMCloudSaveManager.OnSaveStateLoadSuccessEvent), (CloudSaveInfo _, string _) => succeed());
        hear(cloud, nameof(BMCloudSaveManager.OnSaveStateLoadFailedEvent), fail);
        hear(settings, nameof(BMAccountSettings.on_display_name_change_event), end);
        hear(settings, nameof(BMAccountSettings.on_account_exists_event), (ErrorCode code, string _, string _) => fail(code));
        hear(typeof(BMAccountSocialLink), nameof(BMAccountSocialLink.on_account_link_event), end);
        // This event carries no error code, so it counts as None whatever the reply held.
        hear(typeof(GetGeoLocation), nameof(GetGeoLocation.on_get_geo_location_finished_event), (GeoLocationInfo _) => succeed());
    }

    /// <summary>
    /// Lets the backend write into memory, so that the whole body can be changed before a byte goes
    /// out. The length is set last because damage may change it.
    /// </summary>
    async Task tamper(HttpContext context, RequestDelegate backend)
    {
        using MemoryStream held = new();
        (Stream wire, context.Response.Body) = (context.Response.Body, held);
        await backend(context);
        byte[] reply = held.ToArray();
        // Requests may overlap, and both the draws and the count need one thread at a time. While
        // damaging, two replies in three are changed.
        lock (m_random)
        {
            if (m_is_damaging && m_random.Next(3) > 0)
            {
                reply = damage(reply, context.Response.ContentType == Wire.ENVELOPE_CONTENT_TYPE);
                m_damaged++;
            }
        }
        context.Response.ContentLength = reply.Length;
        await wire.WriteAsync(reply);
    }

    byte[] damage(byte[] reply, bool is_encrypted)
    {
        // One in ten is broken as raw bytes and not signed again, so these meet the call's own
        // checks.
        if (m_random.Next(10) == 0)
            return Mutations.damage_bytes(reply, m_random);
        // Takes the reply down to bare JSON: the opened envelope, or the plain text as extract_key
        // returns it. One in eight of these is then damaged in its bytes, the others in their JSON
        // structure.
        byte[] json = is_encrypted
            ? Envelope.open(DataEncryptor.AesKey, Envelope.unframe(reply).Tail)!
            : Encoding.UTF8.GetBytes(PlainSignature.extract_key(Encoding.UTF8.GetString(reply)));
        json = m_random.Next(8) == 0 ? Mutations.damage_bytes(json, m_random) : Mutations.damage_json(json, m_random);
        if (is_encrypted)
        {
            // The signature covers the sealed envelope, so it is made after sealing.
            byte[] envelope = Envelope.seal(DataEncryptor.AesKey, json);
            return Envelope.frame(HMACSHA256.HashData(MessageAuth.SigningKey, envelope), envelope);
        }
        string text = Encoding.UTF8.GetString(json);
        // Text that no longer decodes to an object with fields has no place for a key and goes out
        // unsigned.
        if (Json.decode_dictionary(text) is not { Count: > 0 } fields)
            return json;
        string key = PlainSignature.of_reply("ab", fields.map_at("data").Keys, text);
        return Encoding.UTF8.GetBytes(PlainSignature.insert_key(text, key));
    }
}
