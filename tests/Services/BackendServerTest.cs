/*
 * Starts a backend on a loopback web server, with its data in a sandbox folder and a clock that
 * tests move by hand, and signs in two devices. Derived tests build a Request, either plain with a
 * signature in the query or encrypted under a device's session keys, and pass it to send, which
 * posts it and returns the reply as JSON. Requests and devices are records, so a test can alter
 * one field of a valid one and leave the rest intact.
 */
using System.Net.Http;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using CoinShover.Services;

namespace CoinShover.Tests;

/// <summary>A backend with two accounts, spoken to over its socket by devices that need not play fair.</summary>
public abstract class BackendServerTest : IDisposable
{
    /// <summary>
    /// The nonce is the same for all requests built here. It is part of what the plain signature
    /// covers, so changing the query alone makes that signature wrong.
    /// </summary>
    protected const string NONCE = "0123456789abcdef0123456789abcdef", QUERY = $"&app_id=1&nonce={NONCE}";

    readonly HttpClient m_http = new(new SocketsHttpHandler { UseProxy = false });
    readonly Sandbox m_sandbox = new("coin-shover-backend-");
    readonly LoopbackWebServer m_web;

    protected BackendServerTest(bool is_development, SweepstakesRules? sweepstakes = null)
    {
        Server = new Backend(Folder, TestClock, app_id: "1", is_development) { Sweepstakes = sweepstakes ?? new() };
        // The backend must exist before its routes are mapped, and the web server must run before
        // the two sign-ins, which already go over the socket.
        m_web = new LoopbackWebServer(Server.map);
        (Ann, Bob) = (sign_in("ann", "account/create"), sign_in("bob", "account/create"));
    }

    protected string Folder => m_sandbox.DataFolder;
    /// <summary>
    /// Starts in 2026, 56 years after 1970, whatever the real date, and moves when a test advances
    /// it.
    /// </summary>
    protected VirtualClock TestClock { get; } = new(DateTimeOffset.UnixEpoch.AddYears(56));
    protected Backend Server { get; }
    protected Device Ann { get; }
    protected Device Bob { get; set; }

    /// <summary>
    /// Goes from the outside in: client, web server, backend, and the folder last, once the backend
    /// that works in it has been disposed.
    /// </summary>
    public void Dispose()
    {
        m_http.Dispose();
        m_web.Dispose();
        Server.Dispose();
        m_sandbox.delete();
    }

    protected static byte[] bytes(string text) => Encoding.UTF8.GetBytes(text);
    /// <summary>
    /// A reply without an error gives 0, so tests can treat success as one more code.
    /// </summary>
    protected static int code(JsonNode reply) => (int?)reply["err"]?["code"] ?? 0;

    /// <summary>The two fields of that person's social sign-in.</summary>
    protected static string social(string name) => $$"""
        "gpgs_id":"{{name}}","gpgs_session_token":"{\"AuthCode\":\"simulated.{{name}}.1\"}"
        """;

    protected static string credentials(string name) => $"""
        "username":"{name}","password_hash":"secret of {name}","player_id":"{name}","install_id":"{name}"
        """;

    /// <summary>
    /// The checksum belongs to this exact text, so changing the text afterwards makes the save fail
    /// its check.
    /// </summary>
    protected static string save_fields(string text) => $"""
        "app_version":"1","save_label":"L","save_data":"{text}","checksum":"{CryptoLibrary.bmapi_md5_string(text)}"
        """;

    protected static string save(string text) => $$"""{"action":"post_data",{{save_fields(text)}}}""";

    protected static Request plain(string json) => plain(bytes(json));

    /// <summary>
    /// Signs over the names of the JSON fields, the body text, the app ID and the nonce. A body
    /// that does not decode to an object is signed with no names, so malformed input can be sent
    /// too.
    /// </summary>
    protected static Request plain(byte[] body)
    {
        string text = Encoding.UTF8.GetString(body);
        string key = PlainSignature.of_request("ab", (Json.decode_dictionary(text) ?? []).Keys, text, ["1", NONCE]);
        return new Request($"{QUERY}&key={key}", body, []);
    }

    /// <summary>
    /// The body is sealed first and the signature taken over the sealed bytes. The session keys
    /// ride along in the Request because the reply may need them to be opened.
    /// </summary>
    protected static Request encrypted(Device device, byte[] body)
    {
        byte[] envelope = Envelope.seal(device.Keys.AesKey, body);
        CallAuthorization authorization = new(device.Token, HMACSHA256.HashData(device.Keys.SigningKey, envelope));
        return new Request(QUERY, envelope, new()
        {
            [CallAuthorization.HEADER] = authorization.to_header(),
            [CallAuthorization.INSTALL_ID_HEADER] = device.InstallID,
            ["Content-Type"] = Wire.ENVELOPE_CONTENT_TYPE,
        }, device.Keys);
    }

    protected JsonObject header(Device device) =>
        send(device, """{"action":"get_header"}""")["data"]!["return_data"]!["header"]!.AsObject();

    /// <summary>
    /// Signing in takes two calls. The first is plain and returns the account, its session token
    /// and the server's public key, sent as two parts around a colon. The device then draws random
    /// session keys, wraps them with that public key and hands them over in the second call;
    /// encrypted requests depend on the server having them.
    /// </summary>
    protected Device sign_in(string name, string action = "account/login")
    {
        JsonNode account = send(plain($$"""{"action":"{{action}}",{{credentials(name)}},{{social(name)}}}"""))["data"]!;
        SessionKeys keys = new(RandomNumberGenerator.GetBytes(32), RandomNumberGenerator.GetBytes(64));
        string[] server_key = $"{account["public_key"]}".Split(':');
        using RSA public_key = PublicKeyText.parse(server_key[0], server_key[1])!;
        Device device = new($"{account["bm_id"]}", name, $"{account["session_token"]}", keys, keys.wrap(public_key));
        send(plain($$"""{"action":"session/keys",{{device.Session}},"keys":"{{device.WrappedKeys}}"}"""));
        return device;
    }

    protected JsonNode send(Device device, string json) => send(encrypted(device, bytes(json)));

    /// <summary>A plain page that the web server serves beside the backend.</summary>
    protected HttpResponseMessage get(string path)
    {
        using HttpRequestMessage message = new(HttpMethod.Get, m_web.Url + path);
        return m_http.Send(message);
    }

    /// <summary>Fails unless the answer is the protocol's.</summary>
    protected JsonNode send(Request request)
    {
        using HttpRequestMessage message = new(HttpMethod.Post, $"{m_web.Url}{Backend.BASE_PATH}?{request.Query}");
        message.Content = new ByteArrayContent(request.Body);
        // A content header such as Content-Type is refused by the request's own headers, so it is
        // put on the content instead.
        foreach ((string name, string value) in request.Headers)
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);

        using HttpResponseMessage response = m_http.Send(message).EnsureSuccessStatusCode();
        using MemoryStream reply = new();
        response.Content.ReadAsStream().CopyTo(reply);
        // The reply's own content type decides how it is read, not the request's: a plain answer
        // to an encrypted request is parsed as it stands.
        bool is_encrypted = response.Content.Headers.ContentType?.MediaType == Wire.ENVELOPE_CONTENT_TYPE;
        return JsonNode.Parse(
            is_encrypted ? Envelope.open(request.Keys!.AesKey, Envelope.unframe(reply.ToArray()).Tail) : reply.ToArray())!;
    }

    /// <param name="Keys">Open the reply to an encrypted request.</param>
    protected sealed record Request(string Query, byte[] Body, Dictionary<string, string> Headers, SessionKeys? Keys = null);

    protected sealed record Device(string ID, string InstallID, string Token, SessionKeys Keys, string WrappedKeys)
    {
        /// <summary>The fields by which a plain call names its session.</summary>
        public string Session => $"""
            "session_token":"{Token}","install_id":"{InstallID}","bm_id":"{ID}"
            """;
    }
}
