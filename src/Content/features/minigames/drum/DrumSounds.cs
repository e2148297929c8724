using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The prize drum's roll: its start, a tick for each prize that passes the needle, and the prize flying off.</summary>
static class DrumSounds
{
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [ChipShoverChanceChipStart] = jingle(whoosh(500, 3500, 0.45) * 0.5 + tune(vibes, 0.07, "C5 F5 A5 C6"), 0.8),
        [ChipShoverChanceChipTick1] = new(chance_tick("F5"), 0.55),
        [ChipShoverChanceChipTick2] = new(chance_tick("G5"), 0.55),
        [ChipShoverChanceChipTick3] = new(chance_tick("A5"), 0.55),
        [ChipShoverChanceChipTick4] = new(chance_tick("C6"), 0.55),
        [ChipShoverChanceChipTick5] = new(chance_tick("D6"), 0.55),
        [ChipShoverChanceChipFlyoff] = jingle(whoosh(900, 4800, 0.4) * 0.6 + tune(bell, 0.3, "- F6"), 0.7),
    };

    static Patch chance_tick(string note) => clack(1900) * 0.5 + tune(marimba, 0.1, note);
}
