/*
 * Builds the reply bodies as UTF-8 JSON, which success either signs with a key inserted into the
 * text or seals in an envelope.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>An answer: an error, data with its key, or data in a signed envelope.</summary>
sealed record Reply(byte[] Body, string ContentType = JSON_CONTENT_TYPE, int Status = 200)
{
    /// <summary>
    /// Errors carry neither key nor envelope, even for encrypted calls, and keep HTTP status 200.
    /// </summary>
    public static Reply error(ServerCode code, string message) =>
        json(new JsonObject { [KEY_ERROR] = new JsonObject { [KEY_CODE] = (int)code, [KEY_MESSAGE] = message } }.ToJsonString());

    /// <param name="keys">Null for a plain call.</param>
    public static Reply success(JsonObject data, DateTimeOffset now, SessionKeys? keys)
    {
        string text = new JsonObject { [KEY_DATA] = data, [KEY_SERVER_TIME] = now.ToString("O") }.ToJsonString();
        if (keys is null)
        {
            // The key is computed over the text as it stands before insertion, with a new salt for
            // each reply.
            string salt = RandomNumberGenerator.GetHexString(CryptoLibrary.SALT_LENGTH);
            return json(PlainSignature.insert_key(text, PlainSignature.of_reply(salt, data.Select(field => field.Key), text)));
        }
        // The HMAC covers the sealed bytes, as it does for requests in CallReader.
        byte[] envelope = Envelope.seal(keys.AesKey, Encoding.UTF8.GetBytes(text));
        return new Reply(Envelope.frame(HMACSHA256.HashData(keys.SigningKey, envelope), envelope), ENVELOPE_CONTENT_TYPE);
    }

    static Reply json(string text) => new(Encoding.UTF8.GetBytes(text));
}
