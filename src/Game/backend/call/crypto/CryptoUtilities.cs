using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using CoinShover.Protocol;

namespace CoinShover;

/// <summary>Digests, hex texts, random bytes, the salted request hash and the light ciphers for stored data.</summary>
public static class CryptoUtilities
{
    public const int SALT_LENGTH = 3;

    const string BM_HASH_CRYPT_KEY_CODES = "0123456789abcdef";
    const int RANDOM_SALT_MAX = 15;

    /// <summary>Two salt characters and a closing NUL.</summary>
    public static string generate_crypt_salt() =>
        RandomNumberGenerator.GetString(BM_HASH_CRYPT_KEY_CODES.AsSpan(0, RANDOM_SALT_MAX), SALT_LENGTH - 1) + '\0';

    /// <summary>A hash, used as the salt, reproduces itself.</summary>
    public static string bm_hash_crypt(string salt, IEnumerable<string?> strings) => CryptoLibrary.bmapi_crypt(salt, strings);

    public static string bm_rc4_encrypt(string? key, string? text) => CryptoLibrary.bmapi_arc4_encrypt(key ?? "", text ?? "");
    public static string bm_rc4_decrypt(string? key, string? text) => CryptoLibrary.bmapi_arc4_decrypt(key ?? "", text ?? "");

    /// <summary>Enciphers in place; false leaves the bytes as they were.</summary>
    public static bool bm_rc4_byte_encrypt(byte[] bytes, string key) => CryptoLibrary.bmapi_arc4_byte_encrypt(key, bytes) > 0;

    /// <summary>Deciphers in place; false leaves the bytes as they were.</summary>
    public static bool bm_rc4_byte_decrypt(byte[] bytes, string key) => CryptoLibrary.bmapi_arc4_byte_decrypt(key, bytes) > 0;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? bm_md5(string? text) => text is null ? null : CryptoLibrary.bmapi_md5_string(text);

    [return: NotNullIfNotNull(nameof(bytes))]
#pragma warning disable CA5351 // the digest that downloads and replies are checked with, not a guard of secrets
    public static string? md5_hash(byte[]? bytes) => bytes is null ? null : hexify_bytes(MD5.HashData(bytes));
#pragma warning restore CA5351

    [return: NotNullIfNotNull(nameof(text))]
    public static string? hash_sha256(string? text) =>
        text is null ? null : hexify_bytes(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static string hexify_bytes(byte[]? bytes, bool upper_case = false) =>
        upper_case ? Convert.ToHexString(bytes ?? []) : Convert.ToHexStringLower(bytes ?? []);

    /// <summary>Null unless the text is one or more pairs of hex digits, in either case.</summary>
    public static byte[]? dehexify_string(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        byte[] bytes = new byte[text.Length / 2];
        return Convert.FromHexString(text, bytes, out _, out _) == OperationStatus.Done ? bytes : null;
    }

    /// <summary>From the cryptographic source, so fit for keys.</summary>
    public static byte[] get_random_bytes(int count) => RandomNumberGenerator.GetBytes(count);

    public static RSA create_rsa_keypair(int bits) => RSA.Create(bits);

    /// <summary>Null when the Base64 texts are not a key's.</summary>
    public static RSA? create_rsa_from_public_key(string modulus, string exponent) => PublicKeyText.parse(modulus, exponent);

    /// <summary>Null without a key, or when it lacks the part asked for.</summary>
    public static RSAParameters? export_rsa_key_to_parameters(RSA? key, bool include_private)
    {
        try
        {
            return key?.ExportParameters(include_private);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
