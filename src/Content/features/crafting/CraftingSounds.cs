/*
 * Builds the crafting feature's sounds by mixing weighted layers such as bells, sweeps and
 * sparkles into one jingle per effect, which CraftingFeatureContent.sounds() returns as its own.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The frost boost's and the crafting event's sounds.</summary>
static class CraftingSounds
{
    /// <summary>
    /// Each call makes a new dictionary; a key listed twice would not throw, as the later recipe
    /// silently replaces the earlier.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [FrostEffect] = jingle(whoosh(2500, 7000, 1.2) * 0.4 + tune(bell, 0.09, "B6 F#6 E6 B5 F#6") * 0.6 + sparkle(1.2), 0.75),
        [FrostChestOpen] = jingle(scatter(clack, 2600, 4200, 9, 0.25) + tune(bell, 0.08, "-:3 B5 E6 F#6 B6:9") + sparkle(1)),
        [CraftingEventSuperCoinCollectSpawnEffect] = jingle(glide(300, 1500, 0.5, rising) * 0.5 + tune(bell, 0.5, "- G5+D6+G6")),
        [CraftingEventSuperGiantCoinFallingImpactSound] = jingle(bang(1.1) * 2 + clink(300, 1.6) + coins(28, 1).at(0.06), 1.6),
        [CraftingEventSuperCoinShowerSparklySound] = jingle(
            sparkle(1.8) * 2 + tune(bell, 0.1, "C7 G6 E6 C6 G6 E6 C6") * 0.4, 0.7),
    };
}
