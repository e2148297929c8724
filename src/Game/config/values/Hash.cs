namespace CoinShover;

/// <summary>The 32-bit hashes by which configuration values and their types are known.</summary>
public static class Hash
{
    const int L_SHIFT = 5;
    const int R_SHIFT = 27;

    /// <summary>The case-sensitive hash of a name, or the precalculated hash when that is not 0.</summary>
    public static uint h(string? string_in, uint precalculated_hash_in = 0)
    {
        if (precalculated_hash_in != 0)
            return precalculated_hash_in;

        var hash = 0u;
        foreach (var unit in string_in.AsSpan())
            hash = unit ^ (hash << L_SHIFT | hash >> R_SHIFT);
        return hash;
    }

    /// <summary>Packs four characters into a tag, the first in the lowest byte.</summary>
    public static uint four_cc(string string_in) =>
        (uint)(string_in[0] + (string_in[1] << 8) + (string_in[2] << 16) + (string_in[3] << 24));

    /// <summary>The four characters that a tag was packed from.</summary>
    public static string spell(uint four_cc) => string.Concat(Enumerable.Range(0, 4).Select(i => (char)(byte)(four_cc >> i * 8)));
}
