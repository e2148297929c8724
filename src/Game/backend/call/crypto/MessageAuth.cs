using System.Security.Cryptography;
using CoinShover.Protocol;

namespace CoinShover;

/// <summary>Signs the session's encrypted calls with HMAC-SHA256.</summary>
public static class MessageAuth
{
    public const int BLOCK_SIZE = 64;
    public const int OUTPUT_SIZE = HMACSHA256.HashSizeInBytes;

    /// <summary>Random, until the account restores the one that the backend already holds.</summary>
    public static byte[] SigningKey { get; set; } = CryptoUtilities.get_random_bytes(SessionKeys.SIGNING_KEY_SIZE);

    public static byte[] hmac_sha256(byte[]? message, byte[] key)
    {
        if (key.Length > BLOCK_SIZE)
            LoggerUtilities.log_msg(LogLevel.LogWarning, DebugManager.DEFAULT_SYSTEM_IDENTIFIER,
                $"MessageAuth: hmac_sha256: key is longer than blocksize! key {key.Length} block size {BLOCK_SIZE}");
        return HMACSHA256.HashData(key, message ?? []);
    }

    /// <summary>The signature alone, or followed by the data.</summary>
    public static byte[] sign(byte[] data, byte[] key, bool signature_only) =>
        signature_only ? hmac_sha256(data, key) : [.. hmac_sha256(data, key), .. data];
}
