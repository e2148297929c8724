using System.Net.Http;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using CoinShover.Services;

namespace CoinShover.Tests;

/// <summary>A production backend, spoken to by devices that need not play fair.</summary>
[Collection(nameof(BackendServerTests))]
public sealed class BackendServerTests : IDisposable
{
    const string NONCE = "0123456789abcdef0123456789abcdef", QUERY = $"&app_id=1&nonce={NONCE}";

    readonly string m_folder = Directory.CreateTempSubdirectory("coin-shover-backend-").FullName;
    readonly VirtualClock m_clock = new(DateTimeOffset.UnixEpoch.AddYears(56));
    readonly HttpClient m_http = new(new SocketsHttpHandler { UseProxy = false });
    readonly Backend m_backend;
    readonly LoopbackWebServer m_web;
    readonly Device m_ann, m_bob;

    public BackendServerTests()
    {
        m_backend = new Backend(m_folder, m_clock, app_id: "1", is_development: false);
        m_web = new LoopbackWebServer(m_backend.map);
        (m_ann, m_bob) = (sign_up("ann"), sign_up("bob"));
    }

    public void Dispose()
    {
        m_http.Dispose();
        m_web.Dispose();
        m_backend.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void one_account_cannot_reach_anothers_saves_or_packets()
    {
        Assert.Equal(0, code(send(m_ann, save("ann's"))));
        string packet = m_backend.queue_packet(m_ann.ID, "gift", "{}");
        string consume = $$"""{"action":"consume_packets","bm_id":"{{m_ann.ID}}","hash_ids":"[\"{{packet}}\"]"}""";
        const string FETCH = """{"action":"get_data","save_label":"L","save_id":"1"}""";

        Assert.Empty(header(m_bob));
        Assert.Equal(12, code(send(m_bob, FETCH)));
        Assert.DoesNotContain(packet, $"{send(m_bob, """{"action":"get_packets"}""")}");
        Assert.Empty(send(m_bob, consume)["data"]!["completed"]!.AsArray());

        Assert.Equal("ann's", $"{send(m_ann, FETCH)["data"]!["return_data"]!["save_data"]}");
        Assert.Single(send(m_ann, consume)["data"]!["completed"]!.AsArray());
        Assert.Empty(send(m_ann, consume)["data"]!["completed"]!.AsArray());
    }

    [Fact]
    public void forged_and_malformed_requests_get_their_code_and_change_nothing()
    {
        string nonce =
            $"{send(m_ann, """{"action":"secure_system/get_nonce","secure_server_action":"get_header"}""")["data"]!["nonce"]}";
        string post = save("forged");
        (int Code, JsonNode Reply)[] cases =
        [
            (29, send(m_ann with { Keys = m_bob.Keys }, post)),
            (17, send(m_ann with { Token = "guess" }, post)),
            (17, send(m_bob with { Token = m_ann.Token }, post)),
            (7, send(m_ann with { Token = nonce }, post)),
            (28, send(m_ann, post.Replace("forged", "altered"))),
            (12, send(m_ann, save(new string('x', Backend.MAX_BODY_BYTES)))),
            (12, send(m_ann, """{"action":"post_data","save_label":["L"]}""")),
            (5, send(m_ann, """{"action":"post_data","save_label":"\ud800"}""")),
            (13, send_plain(post)),
            (13, send_plain($$"""{"action":"internal/add_packet","bm_id":"{{m_ann.ID}}","packet_type":"t","packet":"p"}""")),
            (15, send_plain("""{"action":"account/login","username":"ann","password_hash":"guess","install_id":"x"}""")),
            (15, send_plain(
                """{"action":"account/login","gpgs_id":"ann","gpgs_session_token":"{\"AuthCode\":\"simulated.bob.1\"}"}""")),
            (17, send_plain($$"""{"action":"account/token_renew","session_token":"{{m_bob.Token}}","install_id":"bob","bm_id":"{{m_ann.ID}}"}""")),
            (29, send_plain($$"""{"action":"session/keys","session_token":"{{m_ann.Token}}","install_id":"ann","keys":"00"}""")),
            (3, transfer(QUERY, bytes(post))),
            (6, transfer($"{QUERY}&key=aaaaaaaaaaaaa", bytes(post))),
            (2, transfer("&app_id=1", bytes(post))),
            (8, transfer($"&app_id=2&nonce={NONCE}", bytes(post))),
        ];
        Assert.Equal(cases.Select(one => one.Code), cases.Select(one => code(one.Reply)));
        Assert.Empty(header(m_ann));

        m_clock.advance(TimeSpan.FromDays(8));
        Assert.Equal(16, code(send(m_ann, post)));
    }

    [Fact]
    public void a_social_sign_in_leads_a_second_device_to_the_account()
    {
        const string CLAIMS = """
            "username":"new","password_hash":"p","player_id":"new","install_id":"tablet",
            "gpgs_id":"ann","gpgs_session_token":"{\"AuthCode\":\"simulated.ann.2\"}"
            """;
        Assert.Equal(14, code(send_plain($$"""{"action":"account/create",{{CLAIMS}}}""")));
        Assert.Equal(m_ann.ID, $"{send_plain($$"""{"action":"account/login",{{CLAIMS}}}""")["data"]!["bm_id"]}");
        Assert.Equal(14, code(send(m_bob, $$$"""{"action":"account/add_social_link","target_accounts":{{{{CLAIMS}}}}}""")));
        Assert.Empty(header(m_ann));
    }

    [Fact]
    public void damaged_requests_are_answered_in_the_protocol_and_never_stored()
    {
        byte[] envelope = Envelope.seal(m_ann.Keys.AesKey, bytes("""{"action":"get_header"}"""));
        foreach (byte[] damaged in Mutations.of(envelope).Where(body => !body.SequenceEqual(envelope)))
            Assert.Equal(29, code(transfer(QUERY, damaged, m_ann, signed: envelope)));

        // Properly sealed and signed, these get past the cryptography to the parser and the action.
        byte[] post = bytes(save("kept"));
        foreach (byte[] damaged in Mutations.of(post))
            transfer(QUERY, Envelope.seal(m_ann.Keys.AesKey, damaged), m_ann);
        foreach ((string label, JsonNode? saves) in header(m_ann))
        {
            JsonObject fetch =
                new() { ["action"] = "get_data", ["save_label"] = label, ["save_id"] = $"{saves![0]!["save_id"]}" };
            Assert.Equal("kept", $"{send(m_ann, fetch.ToJsonString())["data"]!["return_data"]!["save_data"]}");
        }
    }

    static byte[] bytes(string text) => Encoding.UTF8.GetBytes(text);
    static int code(JsonNode reply) => (int?)reply["err"]?["code"] ?? 0;

    static string save(string text) => $$"""
        {"action":"post_data","app_version":"1","save_label":"L","save_data":"{{text}}","checksum":"{{CryptoLibrary._bmapi_md5_string(text)}}"}
        """;

    JsonObject header(Device device) =>
        send(device, """{"action":"get_header"}""")["data"]!["return_data"]!["header"]!.AsObject();

    Device sign_up(string name)
    {
        JsonNode account = send_plain($$"""
            {"action":"account/create","username":"{{name}}","password_hash":"p","player_id":"{{name}}","install_id":"{{name}}",
             "gpgs_id":"{{name}}","gpgs_session_token":"{\"AuthCode\":\"simulated.{{name}}.1\"}"}
            """)["data"]!;
        SessionKeys keys = new(RandomNumberGenerator.GetBytes(32), RandomNumberGenerator.GetBytes(64));
        Device device = new($"{account["bm_id"]}", name, $"{account["session_token"]}", keys);
        string[] server_key = $"{account["public_key"]}".Split(':');
        string wrapped = keys.wrap(PublicKeyText.parse(server_key[0], server_key[1])!);
        send_plain(
            $$"""{"action":"session/keys","session_token":"{{device.Token}}","install_id":"{{name}}","keys":"{{wrapped}}"}""");
        return device;
    }

    JsonNode send(Device device, string json) => transfer(QUERY, Envelope.seal(device.Keys.AesKey, bytes(json)), device);

    JsonNode send_plain(string json)
    {
        string key =
            PlainSignature.of_request("ab", JsonNode.Parse(json)!.AsObject().Select(field => field.Key), json, ["1", NONCE]);
        return transfer($"{QUERY}&key={key}", bytes(json));
    }

    /// <param name="signed">What the signature is made over, when that is not the body.</param>
    JsonNode transfer(string query, byte[] body, Device? device = null, byte[]? signed = null)
    {
        using HttpRequestMessage request =
            new(HttpMethod.Post, $"{m_web.Url}{Backend.BASE_PATH}?{query}") { Content = new ByteArrayContent(body) };
        if (device is not null)
        {
            CallAuthorization authorization = new(device.Token, HMACSHA256.HashData(device.Keys.SigningKey, signed ?? body));
            request.Headers.TryAddWithoutValidation(CallAuthorization.HEADER, authorization.to_header());
            request.Headers.Add(CallAuthorization.INSTALL_ID_HEADER, device.InstallID);
            request.Content.Headers.ContentType = new(Wire.ENVELOPE_CONTENT_TYPE);
        }
        using HttpResponseMessage response = m_http.Send(request).EnsureSuccessStatusCode();
        using MemoryStream reply = new();
        response.Content.ReadAsStream().CopyTo(reply);
        bool is_encrypted = response.Content.Headers.ContentType?.MediaType == Wire.ENVELOPE_CONTENT_TYPE;
        return JsonNode.Parse(
            is_encrypted ? Envelope.open(device!.Keys.AesKey, Envelope.unframe(reply.ToArray()).Tail) : reply.ToArray())!;
    }

    sealed record Device(string ID, string InstallID, string Token, SessionKeys Keys);
}
