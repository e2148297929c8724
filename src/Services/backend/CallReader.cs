/*
 * Checks a request and hands back its JSON fields as a Call, throwing a Refusal at the first check
 * that fails. The checks that both kinds of call share come first; the content type then decides
 * between a plain body, proved by a key in the query, and an envelope, proved by an HMAC under its
 * session's keys. Nothing is written to the database here, and an expired session still passes:
 * the Call carries session, signature and nonce onward for whoever runs it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using CoinShover.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>Turns an HTTP request into a <see cref="Call"/>, or refuses it.</summary>
sealed class CallReader(SessionStore sessions, string app_id)
{
    /// <summary>
    /// Makes the parser throw on a repeated name, so that no field can arrive with two values.
    /// </summary>
    static readonly JsonDocumentOptions s_strict = new() { AllowDuplicateProperties = false };

    public Call read(HttpRequest request, byte[] body)
    {
        // Any web page that the player visits can post to a loopback port; only browsers send this header.
        if (request.Headers.Origin.Count > 0)
            throw new Refusal(ServerCode.NotAllowed, "Web pages are not served.");

        // Holds the values in query order for the plain key. A repeated parameter keeps its first
        // place but takes its last value.
        OrderedDictionary<string, string> query = [];
        foreach (var parameter in new QueryStringEnumerable(request.QueryString.Value))
            query[$"{parameter.DecodeName()}"] = $"{parameter.DecodeValue()}";

        if ((query.GetValueOrDefault(KEY_APP_ID) ?? query.GetValueOrDefault("appid")) is not { } claimed_app)
            throw new Refusal(ServerCode.MissingAppId, "The app id is missing.");
        if (claimed_app != app_id)
            throw new Refusal(ServerCode.InvalidAppId, "The app is not known.");
        if (!query.TryGetValue(KEY_NONCE, out string? nonce))
            throw new Refusal(ServerCode.MissingNonce, "The nonce is missing.");
        // Only the form is checked: 2 * 16 bytes make 32 hex digits, in either case. The nonce
        // that can replace a session token is a different one and comes in the authorization
        // header.
        if (nonce.Length != 2 * MD5.HashSizeInBytes || !nonce.All(char.IsAsciiHexDigit))
            throw new Refusal(ServerCode.InvalidNonce, "The nonce is not a digest.");

        // The match is exact, so another letter case or an added parameter sends the body down the
        // plain path.
        return request.ContentType == ENVELOPE_CONTENT_TYPE ? read_encrypted(request.Headers, body) : read_plain(query, body);
    }

    static Call read_plain(OrderedDictionary<string, string> query, byte[] body)
    {
        // The key is taken out first because it cannot cover itself; the values left, app id and
        // nonce among them, are part of what it is computed from.
        if (!query.Remove(KEY_HASH, out string? key))
            throw new Refusal(ServerCode.MissingKey, "The key is missing.");
        JsonObject fields = parse(body);
        IEnumerable<string> names = fields.Select(field => field.Key);
        return PlainSignature.of_request(salt: key, names, Encoding.UTF8.GetString(body), query.Values) == key
            ? new Call(fields)
            : throw new Refusal(ServerCode.InvalidKey, "The key does not match.");
    }

    Call read_encrypted(IHeaderDictionary headers, byte[] envelope)
    {
        if (CallAuthorization.parse($"{headers[CallAuthorization.HEADER]}") is not var (credential, signature))
            throw new Refusal(ServerCode.InvalidHash, "The authorization is missing or malformed.");
        if ($"{headers[CallAuthorization.INSTALL_ID_HEADER]}" is not [_, ..] install_id)
            throw new Refusal(ServerCode.MissingDeviceId, "The install id is missing.");

        // The credential's prefix tells a nonce from a token. Either one finds a session only
        // together with the install id it belongs to.
        string? nonce = SessionStore.is_nonce(credential) ? credential : null;
        Session session = nonce is null ? sessions.of_token(credential, install_id) : sessions.of_nonce(nonce, install_id);

        // The signature is checked first, so nobody without the keys learns anything from the padding.
        return session.Keys is { } keys
            && CryptographicOperations.FixedTimeEquals(signature, HMACSHA256.HashData(keys.SigningKey, envelope))
            && Envelope.version_of(envelope) == Envelope.VERSION
            && Envelope.open(keys.AesKey, envelope) is { } plain
                ? new Call(parse(plain), session, signature, nonce)
                : throw new Refusal(ServerCode.FailedToDecrypt, "The call could not be decrypted.");
    }

    /// <summary>
    /// Bad UTF-8, broken JSON, repeated names and valid JSON that is no object, such as [] or null,
    /// all end in the same refusal.
    /// </summary>
    static JsonObject parse(byte[] json)
    {
        try
        {
            // Strings are decoded on demand; writing the whole out once finds a bad escape now.
            if (Utf8.IsValid(json)
                && JsonNode.Parse(json, documentOptions: s_strict) is JsonObject fields
                && fields.ToJsonString() is not null)
                return fields;
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or ArgumentException)
        {
            // Refused below.
        }
        throw new Refusal(ServerCode.InvalidJson, "The body is not a JSON object.");
    }
}
