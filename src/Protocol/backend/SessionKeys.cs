using System.Buffers.Binary;
using System.Security.Cryptography;

namespace CoinShover.Protocol;

/// <summary>The two keys of a session's encrypted calls, which the device makes and hands to the backend.</summary>
public sealed record SessionKeys(byte[] AesKey, byte[] SigningKey)
{
    public const int AES_KEY_SIZE = 32;
    public const int SIGNING_KEY_SIZE = 64;

    /// <summary>The AES key's length (4 bytes, big-endian), the AES key, the signing key.</summary>
    public byte[] to_block()
    {
        byte[] block = [.. new byte[sizeof(int)], .. AesKey, .. SigningKey];
        BinaryPrimitives.WriteInt32BigEndian(block, AesKey.Length);
        return block;
    }

    /// <summary>Null unless the block holds keys of the protocol's sizes.</summary>
    public static SessionKeys? from_block(byte[] block) =>
        block.Length == sizeof(int) + AES_KEY_SIZE + SIGNING_KEY_SIZE
            && BinaryPrimitives.ReadInt32BigEndian(block) == AES_KEY_SIZE
            ? new SessionKeys(block[sizeof(int)..^SIGNING_KEY_SIZE], block[^SIGNING_KEY_SIZE..])
            : null;

    /// <summary>The block enciphered for the backend, as upper-case hex.</summary>
    public string wrap(RSA server_key) => Convert.ToHexString(server_key.Encrypt(to_block(), RSAEncryptionPadding.Pkcs1));

    /// <summary>Null for anything that <see cref="wrap"/> did not make for this key.</summary>
    public static SessionKeys? unwrap(RSA server_key, string wrapped)
    {
        try
        {
            return from_block(server_key.Decrypt(Convert.FromHexString(wrapped), RSAEncryptionPadding.Pkcs1));
        }
        catch (Exception damage) when (damage is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
