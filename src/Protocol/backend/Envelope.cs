using System.Buffers.Binary;
using System.Security.Cryptography;

namespace CoinShover.Protocol;

/// <summary>An encrypted body: version (2 bytes), IV length (4), IV, AES-CBC cipher text. Integers are big-endian.</summary>
public static class Envelope
{
    public const short VERSION = 1;
    public const int IV_SIZE = 16;

    const int HEADER_SIZE = sizeof(short) + sizeof(int);

    /// <summary>Every envelope gets a fresh IV.</summary>
    public static byte[] seal(byte[] key, ReadOnlySpan<byte> plain)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        byte[] iv = RandomNumberGenerator.GetBytes(IV_SIZE);
        return frame(iv, aes.EncryptCbc(plain, iv));
    }

    /// <summary>Null when the envelope is damaged or is not for this key.</summary>
    public static byte[]? open(byte[] key, byte[] envelope)
    {
        try
        {
            (byte[] iv, byte[] cipher_text) = unframe(envelope);
            using Aes aes = Aes.Create();
            aes.Key = key;
            return aes.DecryptCbc(cipher_text, iv);
        }
        catch (Exception damage) when (damage is FormatException or ArgumentException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The layout shared by an envelope (IV, cipher text) and an encrypted reply (signature, envelope).</summary>
    public static byte[] frame(ReadOnlySpan<byte> head, ReadOnlySpan<byte> rest)
    {
        byte[] framed = [.. new byte[HEADER_SIZE], .. head, .. rest];
        BinaryPrimitives.WriteInt16BigEndian(framed, VERSION);
        BinaryPrimitives.WriteInt32BigEndian(framed.AsSpan(sizeof(short)), head.Length);
        return framed;
    }

    /// <exception cref="FormatException">The bytes end early.</exception>
    public static (byte[] Head, byte[] Tail) unframe(byte[] framed)
    {
        if (!BinaryPrimitives.TryReadUInt32BigEndian(framed.AsSpan(Math.Min(sizeof(short), framed.Length)), out uint length)
            || length > framed.Length - HEADER_SIZE)
            throw new FormatException("The message ends early.");
        int end = HEADER_SIZE + (int)length;
        return (framed[HEADER_SIZE..end], framed[end..]);
    }

    /// <summary>Null when the bytes are too few to hold one.</summary>
    public static short? version_of(ReadOnlySpan<byte> framed) =>
        BinaryPrimitives.TryReadInt16BigEndian(framed, out short version) ? version : null;
}
