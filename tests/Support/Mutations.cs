namespace CoinShover.Tests;

/// <summary>Damaged copies of good input, the same on every run.</summary>
public static class Mutations
{
    /// <summary>Every truncation, every single flipped bit, and some copies with bytes shuffled about or drawn at random.</summary>
    public static IEnumerable<byte[]> of(byte[] good)
    {
        var random = new Random(1);
        for (var index = 0; index < good.Length; index++)
        {
            yield return good[..index];
            for (var bit = 0; bit < 8; bit++)
                yield return [.. good[..index], (byte)(good[index] ^ 1 << bit), .. good[(index + 1)..]];

            yield return [.. good.Select(value => random.Next(8) == 0 ? good[random.Next(good.Length)] : value)];
            yield return [.. good[..index], .. good[index..].Select(_ => (byte)random.Next(256))];
        }
    }
}
