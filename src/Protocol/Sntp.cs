using System.Buffers.Binary;

namespace CoinShover.Protocol;

/// <summary>The messages of the simple network time protocol, of which only the transmit time is used.</summary>
public static class Sntp
{
    public const int NTP_MESSAGE_SIZE = 48;

    // No leap warning, version 3, and the mode: 3 for a client, 4 for a server.
    const byte CLIENT_HEADER = 0x1B, SERVER_HEADER = 0x1C;
    const int SECONDS_OFFSET = 40, FRACTION_OFFSET = 44;

    static readonly DateTime s_era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static byte[] request() => message(CLIENT_HEADER);

    public static bool is_request(ReadOnlySpan<byte> data) =>
        data.Length >= NTP_MESSAGE_SIZE && (data[0] & 7) == (CLIENT_HEADER & 7);

    public static byte[] reply(DateTime utc)
    {
        (long seconds, long milliseconds) = Math.DivRem((utc - s_era).Ticks / TimeSpan.TicksPerMillisecond, 1000);
        byte[] data = message(SERVER_HEADER);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(SECONDS_OFFSET), (uint)seconds);

        // Rounded up, because the reader rounds down.
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(FRACTION_OFFSET), (uint)(((milliseconds << 32) + 999) / 1000));
        return data;
    }

    /// <summary>The reply's date to the millisecond, or the zero date for a short or blank reply.</summary>
    public static DateTime parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < NTP_MESSAGE_SIZE || !data.ContainsAnyExcept((byte)0))
            return DateTime.MinValue;
        long seconds = BinaryPrimitives.ReadUInt32BigEndian(data[SECONDS_OFFSET..]);
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(data[FRACTION_OFFSET..]);
        return s_era.AddTicks((seconds * 1000 + (fraction * 1000 >> 32)) * TimeSpan.TicksPerMillisecond);
    }

    static byte[] message(byte header) => [header, .. new byte[NTP_MESSAGE_SIZE - 1]];
}
