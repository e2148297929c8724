using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace CoinShover.Protocol;

/// <summary>
/// The salted request hash, the stream cipher and the digest on which the game, its stored data and the backend agree.
/// They keep casual eyes off data; confidentiality on the wire is the session envelope's job.
/// </summary>
public static class CryptoLibrary
{
    public const int SALT_LENGTH = 2;
    public const int HASH_LENGTH = 13;

    /// <summary>Needs no escaping in a URL or in JSON.</summary>
    const string HASH_ALPHABET = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>
    /// Hashes the strings into 13 characters that begin with the salt. Only the salt's first two characters count,
    /// so a hash is checked by passing it as its own salt.
    /// </summary>
    public static string bmapi_crypt(string salt, params IEnumerable<string?> strings)
    {
        var used_salt = salt.Split('\0')[0].PadRight(SALT_LENGTH, HASH_ALPHABET[0])[..SALT_LENGTH];
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', strings.Prepend(used_salt))));
        var letters = digest.Take(HASH_LENGTH - SALT_LENGTH).Select(value => HASH_ALPHABET[value % HASH_ALPHABET.Length]);
        return used_salt + string.Concat(letters);
    }

    /// <summary>Enciphers a text into lower-case hex, always the same for one key and text. Empty without a key.</summary>
    public static string bmapi_arc4_encrypt(string key, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return apply_key_stream(key, bytes) == 0 ? "" : Convert.ToHexStringLower(bytes);
    }

    /// <summary>Restores an enciphered text. Empty without a key, or when the text is not hex.</summary>
    public static string bmapi_arc4_decrypt(string key, string text)
    {
        var bytes = new byte[text.Length / 2];
        var is_hex = Convert.FromHexString(text, bytes, out _, out _) == OperationStatus.Done;
        return is_hex && apply_key_stream(key, bytes) > 0 ? Encoding.UTF8.GetString(bytes) : "";
    }

    /// <summary>Enciphers in place. Returns the number of bytes processed, 0 on failure.</summary>
    public static int bmapi_arc4_byte_encrypt(string key, Span<byte> buffer) => apply_key_stream(key, buffer);

    /// <summary>Deciphers in place. Returns the number of bytes processed, 0 on failure.</summary>
    public static int bmapi_arc4_byte_decrypt(string key, Span<byte> buffer) => apply_key_stream(key, buffer);

    /// <summary>The MD5 digest of the text's UTF-8 bytes, as lower-case hex.</summary>
#pragma warning disable CA5351 // the digest that the wire format asks for
    public static string bmapi_md5_string(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351

    static int apply_key_stream(string key, Span<byte> buffer)
    {
        if (string.IsNullOrEmpty(key))
            return 0;

        var key_bytes = Encoding.UTF8.GetBytes(key);
        Span<byte> state = stackalloc byte[256];
        for (var index = 0; index < state.Length; index++)
            state[index] = (byte)index;

        byte i = 0;
        byte j = 0;
        for (var index = 0; index < state.Length; index++)
        {
            j += (byte)(state[index] + key_bytes[index % key_bytes.Length]);
            (state[index], state[j]) = (state[j], state[index]);
        }

        j = 0;
        foreach (ref var value in buffer)
        {
            j += state[++i];
            (state[i], state[j]) = (state[j], state[i]);
            value ^= state[(byte)(state[i] + state[j])];
        }
        return buffer.Length;
    }
}
