/*
 * Checks MipChain on pictures of four bytes a pixel: its count of levels, and that its array holds
 * the picture itself, then each halving down to one pixel.
 */
using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 320, 9)]
    [InlineData(840, 840, 10)]
    [InlineData(1, 5, 3)]
    public void the_chain_halves_down_to_one_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.levels(width, height));
        int length = 0;
        // Each side halves rounding down but stops at one, so 1 by 5 runs 5, 2, 1 and takes (5 + 2
        // + 1) * 4 = 32 bytes.
        for (var (w, h, level) = (width, height, 0); level < levels; (w, h, level) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1), level + 1))
            length += w * h * 4;
        Assert.Equal(length, MipChain.of(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void each_pixel_of_a_halving_is_the_rounded_mean_of_the_four_under_it_and_an_odd_edge_is_left_out()
    {
        // Three by two: the halving is one pixel, of the left four; the right column does not reach it.
        byte[] pixels =
        [
            0, 10, 255, 1,    4, 20, 255, 2,    200, 200, 200, 200,
            8, 30, 255, 3,    13, 41, 253, 4,   200, 200, 200, 200,
        ];
        byte[] chain = MipChain.of(pixels, 3, 2);
        Assert.Equal(pixels, chain[..pixels.Length]);
        // The channel sums 25, 101, 1018 and 10 make means of 6.25, 25.25, 254.5 and 2.5, so a
        // half must round up.
        Assert.Equal(new byte[] { 6, 25, 255, 3 }, chain[pixels.Length..]);
    }

    [Fact]
    public void a_picture_one_pixel_wide_halves_down_its_length()
    {
        byte[] chain = MipChain.of([0, 0, 0, 0, 100, 100, 100, 100, 7, 7, 7, 7, 9, 9, 9, 9], 1, 4);
        // After the picture's 16 bytes, the last level averages the level before it: (50 + 8) / 2
        // = 29.
        Assert.Equal(new byte[] { 50, 50, 50, 50, 8, 8, 8, 8, 29, 29, 29, 29 }, chain[16..]);
    }
}
