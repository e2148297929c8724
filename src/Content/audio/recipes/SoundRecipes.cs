/*
 * Builds the dictionaries that tie the sounds of the board, the menus and the two machines to
 * recipes. Each call makes them anew from patches, which stay descriptions until a recipe's clip
 * is rendered. shared joins board and menus through the Dictionary constructor, which throws when
 * a key comes twice, so a sound may stand in just one of the two; within one initializer a
 * repeated key would silently replace the earlier entry. rovidide and chip_shover both define
 * Ambient, so their sets are alternatives and cannot be joined in that way.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>
/// The recipes of the game's own sounds: the board's, the menus' and the two coin machines'. A feature gives the recipes of
/// its own sounds (<see cref="ContentFeature.sounds"/>), and <see cref="SoundContent"/> puts them all into the sets that the
/// sound manager loads.
/// </summary>
internal static class SoundRecipes
{
    /// <summary>What can be heard on any machine.</summary>
    public static Dictionary<Sound.SoundFX, Recipe> shared() => new([.. board(), .. menus()]);

    /// <summary>
    /// Holds the background alone; the strikes and prizes of the board come from shared.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> rovidide() => new() { [Ambient] = Music.fairground() };

    /// <summary>
    /// The second argument sets how loud an entry ends up, and the gains inside it set the balance:
    /// GiantCoinLanding aims at 1.5 times the ordinary level, whatever its thud is multiplied by,
    /// unless the peak limit of 0.85 holds it lower. Closing thuds are placed by hand after the
    /// strikes they follow. In CoinSideDrop, bounce strikes at 0, 0.07 and about 0.118 s, with
    /// strengths 1, 0.55 and 0.30, and the thud comes at 0.16 s; a longer first gap needs a later
    /// thud. clink is wrapped in a lambda where a strike is expected, because its optional length
    /// keeps it from converting to Func&lt;double, Patch&gt;.
    /// </summary>
    static Dictionary<Sound.SoundFX, Recipe> board() => new()
    {
        [CoinDrop1] = hit(clink(2650, 0.16) + whoosh(3800, 2400, 0.1) * 0.12, 0.45),
        [CoinDrop2] = hit(clink(2900, 0.15) + whoosh(4200, 2600, 0.1) * 0.12, 0.45),
        [CoinDrop3] = hit(clink(3150, 0.14) + whoosh(4600, 2800, 0.1) * 0.12, 0.45),
        [CoinLandingA] = hit(coin_landing(2050)),
        [CoinLandingB] = hit(coin_landing(2280)),
        [CoinLandingC] = hit(coin_landing(2490)),
        [CoinClink] = hit(clink(2750, 0.13), 0.5),
        [ChipClack] = hit(clack(1900), 0.5),
        [CoinSideDrop] = hit(bounce(hz => clink(hz, 0.1), 1500, 0.07, count: 3) * 0.5 + thud(130, 0.16).at(0.16), 0.45),
        [ManyCoinsClanging] = hit(coins(13, 0.4) + knock(240) * 0.4, 0.8),
        [GiantCoinFalling] = new(glide(1500, 380, 0.9, swelling, wobble: 0.006) + whoosh(1800, 400, 0.9) * 0.5, 0.7),
        [GiantCoinLanding] = jingle(thud(62, 0.7) * 2 + bounce(hz => clink(hz, 1.1), 420, 0.16) + coins(14, 0.6).at(0.05), 1.5),
        [GiftCoinLanding] = jingle(coin_landing(2100) + tune(bell, 0.06, "G6 C7") * 0.6, 0.8),
        [Barriers] = new(motor(70, 130, 0.8) + run(tick, 700, 1100, 11, 0.7) * 0.4 + (knock(170) + clink(620)).at(0.74), 0.8),
        [BarriersDown] = new(motor(130, 65, 0.8) + run(tick, 1100, 700, 11, 0.7) * 0.4 + thud(95, 0.25).at(0.74), 0.7),
        [CreateSpecialCoin] = jingle(tune(bell, 0.045, "G5 C6 E6 G6 C7") + sparkle(0.4), 0.75),
        [NewPrizeAppears] = jingle(pop(380) * 1.5 + tune(music_box, 0.09, "- E5 G5 C6 E6+G6") + sparkle(0.6).at(0.2), 0.9),
        [PrizeReceived] = jingle(tune(calliope, 0.1, "G5 C6 E6 C6+G6:4") + tune(bell, 0.1, "G5 C6 E6 G6") * 0.6 + sparkle(0.8)),
        [GutterPrize] = new(glide(700, 230, 0.45, swelling, wobble: 0.03) * 0.6 + thud(100, 0.2).at(0.42), 0.65),
        [CoinRegenerating] = jingle(clink(2640) * 0.5 + tune(bell, 0.08, "C6 G6"), 0.45),
        [MaxCoinsPlaced] = new(tune(marimba, 0.11, "E4 E4"), 0.6),
        [CoinGift] = jingle(pop(420) + tune(bell, 0.06, "C6 E6 G6 E6 G6 C7") * 0.7 + coins(9, 0.5).at(0.15)),
        [PrizeBox] = jingle(knock(260) + pop(330).at(0.08) * 1.5 + tune(music_box, 0.08, "-:2 F5 A5 C6 F6") + sparkle(0.7)),
        [CoinBox] = jingle(knock(260) + pop(330).at(0.08) * 1.5 + coins(20, 0.8).at(0.14)),
        [ShakeButtonPressed] = new(scatter(hz => thud(hz, 0.22), 55, 95, 7, 0.7) * 1.4 + coins(22, 0.8) * 0.6, 1.3),
        [WaterSplash] = hit(noise(2600, 900, 0.5, fading) + scatter(pop, 350, 900, 9, 0.45) * 0.5),
        [RareSpawn] = jingle(tune(vibes, 0.07, "D5 A5 D6 F#6 A6") + whoosh(900, 5000, 0.5) * 0.25 + sparkle(0.8), 0.9),
        [RareCollect] = jingle(tune(bell, 0.075, "D6 F#6 A6 F#6 A6 D7:8") + tune(vibes, 0.45, "D5+A5") * 0.7 + sparkle(0.9)),
    };

    /// <summary>
    /// Clicks repeat often but are given a spread of 0.02, a third of hit's, so they vary less. The
    /// number after a fanfare's call is its length in beats and places the chord: LevelUp's call
    /// lasts 1+1+1+2+1 = 6 beats of 0.11 s, so the chord enters at 0.66 s. In UnlockChipShover it
    /// enters at 1.08 s, and the chips at 1.1 s are set by hand to fall on it, so a change of beat
    /// has to move them too.
    /// </summary>
    static Dictionary<Sound.SoundFX, Recipe> menus() => new()
    {
        [MenuPip] = new(pop(620) + tick(1800) * 0.25, 0.45, PitchSpread: 0.02),
        [GenericClick] = new(tick(1300) + knock(520) * 0.6, 0.4, PitchSpread: 0.02),
        [CoinFlyoff] = hit(clink(3000, 0.2) * 0.6 + struck(2093, 0.18, (1, 1, 1)), 0.6),

        // A till that rings up, for the rarest win; a bright rising chime for experience.
        [DollarFlyoff] = jingle(
            knock(420) * 0.5 + tune(bell, 0.07, "C6 E6 G6 C7:6") + tune(vibes, 0.5, "C5+G5+E6") * 0.6 + coins(12, 0.5).at(0.2)
            + sparkle(1.1), 1.1),
        [XpFlyoff] = hit(tune(music_box, 0.05, "E6 B6") * 0.8 + sparkle(0.25), 0.5),
        [Sell] = jingle(run(tick, 900, 1300, 3, 0.1) + tune(bell, 0.5, "E6+A6").at(0.11) * 1.3 + coins(6, 0.3).at(0.16), 0.9),
        [CannotSell] = new(tune(organ, 0.13, "Eb3+A3 D3+Ab3:1.6"), 0.6),
        [CannotActivate] = new(tune(marimba, 0.12, "A3+Eb4 F3+B3"), 0.65),
        [LevelUp] = jingle(fanfare(0.11, "G4 C5 E5 G5:2 E5", 6, "C4+E5+G5+C6"), 1.1),
        [TierUpgrade] = jingle(fanfare(0.09, "D5 D5 D5 A4 D5", 5, "D4+D5+F#5+A5")),
        [CollectionUnlocked] = jingle(tick(900) + clink(1300).at(0.07) * 0.5 + tune(bell, 0.08, "-:2 F5 A5 C6 F6 A6:9")),
        [CollectionRelocked] = new(tune(marimba, 0.09, "C5 A4 F4") + (knock(200) + clink(900, 0.12) * 0.5).at(0.3), 0.7),
        [UnlockChipShover] = jingle(
            fanfare(0.12, "C5:2 Eb5 F5:2 Ab5 A5:2 C6", 9, "F4+A4+D5+G5+C6") + chips(16, 0.8).at(1.1), 1.1),
    };

    /// <summary>
    /// The numbered variants differ in pitch, and the received ones also in size: 4, 5 and 6 chips
    /// over 0.14, 0.17 and 0.2 s keep nearly the same rate, about one each 0.034 s. The count also
    /// seeds scatter's dice, so adding a chip redraws the pitch, time and strength of them all and
    /// not just the last.
    /// </summary>
    public static Dictionary<Sound.SoundFX, Recipe> chip_shover() => new()
    {
        [Ambient] = Music.casino(),
        [ChipShoverBarriers] = new(motor(110, 220, 0.7) + whoosh(700, 2600, 0.6) * 0.3 + (clack(900) + knock(200)).at(0.66), 0.8),
        [ChipShoverChipLanded1] = hit(chip_landing(1700)),
        [ChipShoverChipLanded2] = hit(chip_landing(1900)),
        [ChipShoverChipLanded3] = hit(chip_landing(2120)),
        [ChipShoverChipReceived1] = hit(chips(4, 0.14) + tune(marimba, 0.1, "F5") * 0.4),
        [ChipShoverChipReceived2] = hit(chips(5, 0.17) + tune(marimba, 0.1, "A5") * 0.4),
        [ChipShoverChipReceived3] = hit(chips(6, 0.2) + tune(marimba, 0.1, "C6") * 0.4),
        [ChipShoverChipGuttered] = hit(bounce(clack, 1150, 0.07, count: 3) + thud(125, 0.15).at(0.16), 0.45),
        [ChipShoverCoinLanded1] = hit(coin_landing(1850)),
        [ChipShoverCoinLanded2] = hit(coin_landing(2000)),
        [ChipShoverCoinLanded3] = hit(coin_landing(2180)),
        [ChipShoverCoinReceived1] = hit(coins(3, 0.13) + clink(880, 0.3) * 0.3),
        [ChipShoverCoinReceived2] = hit(coins(4, 0.16) + clink(930, 0.3) * 0.3),
        [ChipShoverCoinReceived3] = hit(coins(5, 0.19) + clink(990, 0.3) * 0.3),
        [ChipShoverCoinGuttered] = hit(bounce(hz => clink(hz, 0.1), 1380, 0.07, count: 3) * 0.5 + thud(120, 0.16).at(0.16), 0.45),
        [ChipShoverGiantChipLanded] = jingle(thud(60, 0.6) * 2 + bounce(knock, 310, 0.15) * 1.5 + chips(18, 0.6).at(0.04), 1.5),
        [ChipShoverGiftChipLanded] = jingle(chip_landing(1800) + tune(vibes, 0.06, "C6 F6") * 0.5, 0.8),
        [ChipShoverManyChipsClanging] = hit(chips(19, 0.45), 0.8),
        [ChipShoverManyCoinsClanging] = hit(coins(15, 0.45) + clink(860, 0.4) * 0.3, 0.8),
    };
}
