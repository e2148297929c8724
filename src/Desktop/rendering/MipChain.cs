using System.Runtime.InteropServices;

namespace CoinShover.Desktop;

/// <summary>
/// A picture followed by each of its halvings down to one pixel, as the graphics card keeps them. Made here rather
/// than by the driver, which in software rendering compiles a program of its own for the first halving of each kind of
/// texture and so stalls the first frames.
/// </summary>
static class MipChain
{
    /// <summary>How many pictures the chain of a picture of this size holds.</summary>
    public static int levels(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>The premultiplied RGBA pixels, with every halving after them; each is the mean of the four pixels under it.</summary>
    public static byte[] of(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var chain = GC.AllocateUninitializedArray<byte>(length(width, height));
        pixels.CopyTo(chain);
        halve_all(chain, width, height);
        return chain;
    }

    /// <summary>The bytes of the whole chain.</summary>
    public static int length(int width, int height)
    {
        int length = 0;
        for (var (w, h) = (width, height); ; (w, h) = (half(w), half(h)))
        {
            length += w * h * 4;
            if (w == 1 && h == 1)
                return length;
        }
    }

    /// <summary>Fills in the halvings of a chain that starts with its picture.</summary>
    public static void halve_all(Span<byte> chain, int width, int height)
    {
        int from = 0, to = width * height * 4;
        for (var (w, h) = (width, height); w > 1 || h > 1; (w, h) = (half(w), half(h)))
        {
            int next = half(w) * half(h) * 4;
            halve(chain.Slice(from, w * h * 4), w, h, chain.Slice(to, next));
            (from, to) = (to, to + next);
        }
    }

    /// <summary>The size of the next picture: half, rounded down, and never less than one pixel.</summary>
    static int half(int side) => Math.Max(side / 2, 1);

    /// <summary>
    /// The next picture of the chain from this one, each pixel the mean of the four under it. Adds the four pixels'
    /// channels two at a time, in 16-bit lanes that a sum of four bytes cannot overflow.
    /// </summary>
    public static void halve(ReadOnlySpan<byte> source_bytes, int width, int height, Span<byte> target_bytes)
    {
        const uint LOW = 0x00FF00FF;
        var source = MemoryMarshal.Cast<byte, uint>(source_bytes);
        var target = MemoryMarshal.Cast<byte, uint>(target_bytes);
        int target_width = half(width), target_height = half(height);
        int right = width > 1 ? 1 : 0, down = height > 1 ? width : 0;
        for (int y = 0; y < target_height; y++)
        {
            var row = source[(2 * y * width)..];
            var out_row = target.Slice(y * target_width, target_width);
            for (int x = 0; x < out_row.Length; x++)
            {
                uint a = row[2 * x], b = row[2 * x + right], c = row[2 * x + down], d = row[2 * x + down + right];
                uint even = (a & LOW) + (b & LOW) + (c & LOW) + (d & LOW) + 0x00020002;
                uint odd = ((a >> 8) & LOW) + ((b >> 8) & LOW) + ((c >> 8) & LOW) + ((d >> 8) & LOW) + 0x00020002;
                out_row[x] = ((even >> 2) & LOW) | (((odd >> 2) & LOW) << 8);
            }
        }
    }
}
