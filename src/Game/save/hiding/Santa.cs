using System.Buffers.Binary;
using System.Security.Cryptography;

namespace CoinShover;

/// <summary>Wraps ints and texts in a paper drawn at random for this run, so that they do not stand plainly in memory.</summary>
public static class Santa
{
    const int MARKS = 200;
    const int TEXT_PERIOD = 255;

    static readonly byte[] s_paper = [.. Enumerable.Range(0, 256).Select(index => (byte)index)];
    static int s_mark;

    static Santa() => init();

    static int Mask => BinaryPrimitives.ReadInt32LittleEndian(s_paper.AsSpan(s_mark));

    /// <summary>Draws a new paper. What was wrapped before can no longer be unwrapped.</summary>
    public static void init()
    {
        RandomNumberGenerator.Shuffle<byte>(s_paper);
        s_mark = RandomNumberGenerator.GetInt32(MARKS);
    }

    public static int wrap(int value_in) => BinaryPrimitives.ReverseEndianness(value_in ^ Mask);

    public static int unwrap(int value_in) => BinaryPrimitives.ReverseEndianness(value_in) ^ Mask;

    public static string wrap(string value_in) =>
        string.Concat(value_in.Select((unit, index) => (char)(unit ^ s_paper[index % TEXT_PERIOD])));

    public static string unwrap(string value_in) => wrap(value_in);
}
