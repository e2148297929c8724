using System.Text;
using System.Text.Json.Nodes;

namespace CoinShover.Tests;

/// <summary>Damaged copies of good input, the same on every run.</summary>
public static class Mutations
{
    /// <summary>Values that a careless reader chokes on, as JSON.</summary>
    static readonly string[] s_hostile_values =
    [
        "null", "true", "0", "-1", "1.5", "2147483648", "9223372036854775808", "1e999", "[]", "{}", "[null]", "[[],{}]",
        """{"key":"x"}""", "\"\"", "\" \"", "\"0\"", "\"null\"", "\"[null,1]\"", "\"AA==:AA==\"", "\":\"", "\"\\u0000\"",
        "\"a\\r\\nb: c\"", "\"Zoë 🪙\"", "\"' OR 1=1; --\"", "\"../../x\"", "\"{0}{1\"", $"\"{new string('9', 70_000)}\"",
        new string('[', 60) + new string(']', 60),
    ];

    /// <summary>How many inputs a test of drawn damage tries. COIN_SHOVER_MUTATIONS=10000 makes it the full run.</summary>
    public static int Count => int.TryParse(Environment.GetEnvironmentVariable("COIN_SHOVER_MUTATIONS"), out int set) ? set : 400;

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

    /// <summary>Those of <see cref="of"/>, and then copies damaged at random until there are at least <see cref="Count"/>.</summary>
    public static IEnumerable<byte[]> at_least(byte[] good)
    {
        int made = 0;
        foreach (byte[] damaged in of(good))
        {
            made++;
            yield return damaged;
        }
        var random = new Random(made);
        for (; made < Count; made++)
            yield return damage_bytes(good, random);
    }

    /// <summary>One copy that is cut short, has a bit flipped, or has a piece left out or doubled.</summary>
    public static byte[] damage_bytes(byte[] good, Random random)
    {
        int at = random.Next(good.Length), end = random.Next(at, good.Length) + 1;
        return random.Next(4) switch
        {
            0 => good[..at],
            1 => [.. good[..at], (byte)(good[at] ^ 1 << random.Next(8)), .. good[(at + 1)..]],
            2 => [.. good[..at], .. good[end..]],
            _ => [.. good[..end], .. good[at..]],
        };
    }

    /// <summary>One copy that is still JSON, and so gets past the parser: a value, however deep, is dropped or replaced.</summary>
    public static byte[] damage_json(byte[] good, Random random)
    {
        JsonNode root = JsonNode.Parse(good)!;
        JsonNode victim = random.GetItems([.. descendants(root)], 1)[0];
        if (random.Next(8) > 0)
            victim.ReplaceWith(JsonNode.Parse(s_hostile_values[random.Next(s_hostile_values.Length)]));
        else if (victim.Parent is JsonObject members)
            members.Remove(victim.GetPropertyName());
        else
            victim.Parent!.AsArray().Remove(victim);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    static IEnumerable<JsonNode> descendants(JsonNode node) =>
        ((node as JsonObject)?.Select(member => member.Value) ?? node as JsonArray ?? [])
            .OfType<JsonNode>().SelectMany(child => descendants(child).Prepend(child));
}
