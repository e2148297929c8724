/*
 * Sets one tag three times on the same expander and checks that lookup and expansion both use the
 * newest value.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Tags are replaced by what was set for them.</summary>
public sealed class TagExpander_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_tag_expander_combined()
    {
        TagExpander expander = new();
        foreach (string? game in new[] { null, "", "Shover" })
        {
            expander.set_replacement("BestGame", game);
            // A tag set to null is looked up as null, yet expands to nothing, like the empty
            // string.
            is_equal(game, expander.get_replacement("BestGame"));
            is_equal($"Brightmoor is the creator of {game}!", expander.expand("Brightmoor is the creator of ${BestGame}!"));
        }
        // An empty or null tag keeps no replacement: looking it up gives "", as for an unknown
        // key.
        expander.set_replacement("", "Druvel");
        expander.set_replacement(null, "Tarnwick");
        maps<string?, string?>(expander.get_replacement, ("", ""), (null, ""), ("InvalidKey", ""));
    }
}
