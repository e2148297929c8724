/*
 * Maps each of the sweepstakes' sound effects to a recipe that makes it from synthesized layers,
 * such as tunes, noises and fanfares, rather than from recordings.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The drawings' music and sounds.</summary>
static class SweepstakesSounds
{
    /// <summary>
    /// Layers are summed with +, weighted with * and delayed with at: the player's win adds
    /// fireworks at 0.6 strength, starting at 0.9. The drum roll and glide share the length 2.6, so
    /// they end together.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [SweepstakesMusic] = Music.two_step(brass, 0.21, "Bb Bb Eb F7 Bb Gm F7 Bb", """
            F4 Bb4 D5 F5:3 D5:2 | F5 - F5 G5 F5:2 D5:2 | Eb5 G5 Bb5:3 G5 Eb5:2 | F5:2 Eb5:2 C5:4 |
            F4 Bb4 D5 F5:3 D5:2 | G5 - G5 A5 Bb5:2 G5:2 | F5 G5 F5 Eb5 C5:2 A4:2 | Bb4:4 -:4
            """),
        [SweepstakesDrawingAnticipation] = jingle(drum_roll(2.6) + glide(58, 87, 2.6, rising) * 0.4, 0.85),
        [SweepstakesTicketsTumbling] = new(scatter(rustle, 1800, 5200, 44, 2) + scatter(knock, 130, 190, 8, 2) * 0.4, 0.5),
        [SweepstakesRevealWinner] = jingle(fanfare(0.13, "F4+D5", 1.2, "Bb3+F4+D5+Bb5")),
        [SweepstakesRevealWinnerPlayer] = jingle(
            fanfare(0.12, "F4 Bb4 D5 F5:2 D5 F5:2 G5 A5", 10, "Bb3+D5+F5+Bb5") + fireworks(3, 1.2).at(0.9) * 0.6, 1.2),
        [SweepstakesTicketEarned] = jingle(rustle(3000) + tune(bell, 0.09, "- F6 Bb6"), 0.7),
        [SweepstakesTicketFlyoff] = hit(whoosh(1400, 4600, 0.28) + rustle(3600).at(0.2), 0.4),
    };
}
