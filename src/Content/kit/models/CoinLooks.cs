namespace CoinShover.Content;

/// <summary>What one kind of coin looks like.</summary>
/// <param name="Metal">The colour of its body.</param>
/// <param name="Emblem">
/// SVG path data in any units, or a figure of a few characters in quotation marks. On the board the face is drawn turned
/// upright whichever way the coin lies, so that an emblem and a number are struck once, the right way up. A word is too
/// small to read on a coin lying on the bed.
/// </param>
/// <param name="Enamel">The colour inlaid around the emblem; without one the face is bare metal.</param>
/// <param name="Ink">The emblem's own enamel; without one it is bare metal.</param>
/// <param name="Starred">
/// A ring of stars round the emblem, which marks the super kind of a boost, and the jackpot's great gem, at any turn.
/// </param>
/// <param name="Lettered">
/// A figure lettered round the emblem, three times over, so that one reads upright at the top of the coin whichever way
/// it lies: for a coin large enough that lettering round it is big enough to read.
/// </param>
sealed record CoinLook(
    Color Metal, string Emblem, Color? Enamel = null, Color? Ink = null, bool Starred = false, string? Lettered = null);

/// <summary>
/// Every kind of coin. No two that can meet on a board share both their enamel and their emblem, and every face reads
/// alike at any turn, as coins lie on the bed.
/// </summary>
static class CoinLooks
{
    public const int LARGEST_STACK = 14;

    /// <summary>A crown with a ball on each point, without which, turned over, it read as a house or an arrow.</summary>
    const string CROWN = "M8 70L0 18L28 40L50 2L72 40L100 18L92 70ZM8 77H92V92H8Z"
        + "M-8 16a8 8 0 1 0 16 0a8 8 0 1 0 -16 0ZM42 2a8 8 0 1 0 16 0a8 8 0 1 0 -16 0ZM92 16a8 8 0 1 0 16 0a8 8 0 1 0 -16 0Z";
    /// <summary>
    /// A puffy cloud, wider than it is tall, with puffs above and below alike. A cloud with a flat base reads as a mitten
    /// or a fist once the coin lies turned on its side; puffed all round, it stays a cloud at any turn. Rain under it
    /// would read as a paw print's toes or, in streaks, as speed lines.
    /// </summary>
    const string CLOUD = "M14 38H86V62H14Z"
        + "M2 50a12 12 0 1 1 24 0a12 12 0 1 1 -24 0ZM74 50a12 12 0 1 1 24 0a12 12 0 1 1 -24 0Z"
        + "M18 36a15 15 0 1 1 30 0a15 15 0 1 1 -30 0ZM44 30a19 19 0 1 1 38 0a19 19 0 1 1 -38 0Z"
        + "M20 64a14 14 0 1 1 28 0a14 14 0 1 1 -28 0ZM48 66a16 16 0 1 1 32 0a16 16 0 1 1 -32 0Z";
    /// <summary>
    /// Three courses of bricks, each laid across the joints of the one below, which read as a wall at any turn; a top of
    /// battlements read as an E once the coin lay on its side.
    /// </summary>
    const string WALL = "M0 0H46V28H0ZM54 0H100V28H54Z"
        + "M0 36H21V64H0ZM29 36H71V64H29ZM79 36H100V64H79Z"
        + "M0 72H46V100H0ZM54 72H100V100H54Z";
    const string GIFT = "M0 30H44V50H0ZM56 30H100V50H56ZM7 56H44V100H7ZM56 56H93V100H56Z"
        + "M50 26C14 32 12 -4 32 0C42 2 47 12 50 20C53 12 58 2 68 0C88 -4 86 32 50 26Z";
    const string BOLT = "M58 0L10 58H42L32 100L88 38H54L70 0Z";
    const string CHEVRONS = "M0 0L50 26L100 0V28L50 54L0 28ZM0 44L50 70L100 44V72L50 98L0 72Z";
    const string GEM = "M22 0H78L100 26H0ZM0 33H100L50 90Z";
    const string DIE = "M16 0H84Q100 0 100 16V84Q100 100 84 100H16Q0 100 0 84V16Q0 0 16 0Z"
        + "M15 26a11 11 0 0 0 22 0a11 11 0 0 0 -22 0M39 50a11 11 0 0 0 22 0a11 11 0 0 0 -22 0"
        + "M63 74a11 11 0 0 0 22 0a11 11 0 0 0 -22 0"
        + "M63 26a11 11 0 0 0 22 0a11 11 0 0 0 -22 0M15 74a11 11 0 0 0 22 0a11 11 0 0 0 -22 0";
    /// <summary>
    /// An admission ticket, notched at both ends, with a star punched through it: the notches alone left a plain bar,
    /// which read as a ticket only beside a word.
    /// </summary>
    /// <summary>
    /// Slot machines' symbols that read as themselves at any turn, where a 7 turned over read as an L and three as LLL: a
    /// bell for the jackpot's run, and a pair of cherries for a spin of the slot machine.
    /// </summary>
    const string BELL = "M50 8C36 8 30 20 30 38C30 54 24 62 8 70V78H92V70C76 62 70 54 70 38C70 20 64 8 50 8Z"
        + "M20 62H80V66H20Z" + "M40 91a10 10 0 1 0 20 0a10 10 0 1 0 -20 0ZM43 6a7 7 0 1 0 14 0a7 7 0 1 0 -14 0Z";
    const string CHERRIES = "M4 74a21 21 0 1 1 42 0a21 21 0 1 1 -42 0ZM54 74a21 21 0 1 1 42 0a21 21 0 1 1 -42 0Z"
        + "M23 56L51 6L58 10L31 58ZM69 56L51 6L58 6L77 56Z" + "M54 8C66 -4 88 0 98 12C84 22 66 20 54 8Z";
    /// <summary>
    /// A phone between two arcs, shaken, as the shake meter shows it. A figure such as "x2" read as "zx" once it turned.
    /// </summary>
    const string SHAKEN_PHONE = "M36 8H64Q74 8 74 18V82Q74 92 64 92H36Q26 92 26 82V18Q26 8 36 8Z" + "M34 20V72H66V20Z"
        + "M16 26Q4 50 16 74H8Q-4 50 8 26ZM84 26Q96 50 84 74H92Q104 50 92 26Z";
    static readonly string s_ticket = "M0 18H100V40A10 10 0 0 0 100 60V82H0V60A10 10 0 0 0 0 40Z"
        + punched_star(50, 52, 24, 10);
    const string SPADE = "M50 0C62 22 98 38 98 62C98 84 68 88 56 72Q58 92 70 100H30Q42 92 44 72C32 88 2 84 2 62C2 38 38 22 50 0Z";

    /// <summary>A leaf on its stalk, its midrib cut into it, for the season's points: the same leaf at any turn.</summary>
    const string LEAF = "M50 0C86 20 94 60 54 86L56 100H44L46 86C6 60 14 20 50 0Z" + "M48 16L45 78L50 84L55 78L52 16Z";

    static readonly Color s_gold = Color.hex(0xFFC226), s_silver = Color.hex(0xCCD6E6), s_ivory = Color.hex(0xFFF8E8);
    static readonly Color s_red = Color.hex(0xE81E32), s_blue = Color.hex(0x1673F0), s_violet = Color.hex(0x8A2BE2);
    static readonly string s_star = Outlines.star(5, 50, 24), s_burst = Outlines.star(10, 50, 25);

    /// <summary>
    /// Worth two plain coins, the silver coin shows two of their stars, side by side and each with a point out, which read
    /// as two at any turn; a numeral 2 turned over reads as a Z.
    /// </summary>
    static readonly string s_two_stars = string.Concat(((float[])[-1, 1]).Select(side => Outlines.polygon(
        Enumerable.Range(0, 10).Select(i => Vector2.Transform(new Vector2(0, i % 2 == 0 ? -44 : -19),
            Matrix3x2.CreateRotation(MathF.PI * i / 5 + side * MathF.PI / 2) * Matrix3x2.CreateTranslation(side * 46, 0))))));

    /// <summary>Four hearts about one point, a clover for luck: more special coins and rarer prizes while it lasts.</summary>
    static readonly string s_clover = clover();

    public static IReadOnlyDictionary<string, CoinLook> All { get; } = new Dictionary<string, CoinLook>(numbered())
    {
        ["Basic"] = new(s_gold, s_star),
        ["Giant"] = new(s_gold, CROWN),
        ["SuperGiantCoin"] = new(Color.hex(0xFFA57A), CROWN),
        ["Silver"] = new(s_silver, s_two_stars, Color.hex(0x3A4866), s_ivory),
        ["SilverBurst"] = new(s_silver, s_burst, Color.hex(0x27304F), s_ivory),
        ["Blue"] = new(s_silver, CLOUD, s_blue, s_ivory),
        ["Red"] = new(s_gold, CROWN, s_red),
        ["Wall"] = new(s_silver, WALL, Color.hex(0x00A3A0), s_ivory),
        ["Dollar"] = new(Color.hex(0xB4F0A0), "\"$\"", Color.hex(0x14A038), s_ivory),
        ["Gem"] = new(s_silver, GEM, Color.hex(0x14A038), Color.hex(0xC8FFE6)),
        ["Gift"] = new(s_silver, GIFT, Color.hex(0xFF3E9E), s_ivory),
        ["Seasonal"] = new(s_gold, LEAF, Color.hex(0x22CDB8), s_ivory),
        ["PrizeBox"] = new(s_gold, GIFT, Color.hex(0x4630C8)),
        ["ScratchOff"] = new(s_gold, s_ticket, s_violet, s_ivory),
        ["Slots"] = new(s_gold, CHERRIES, s_ivory, s_red),
        ["Coin10k"] = new(s_gold, s_star, s_red, s_ivory, Lettered: "10K"),
        ["Gem10k"] = new(s_silver, GEM, s_violet, Color.hex(0xF0D8FF), Starred: true),
        ["Gambler"] = new(s_gold, DIE, Color.hex(0x201C2C), s_ivory),
        ["InstantBoostFrost"] = new(Color.hex(0xC4F0FF), snowflake(), Color.hex(0x3CBEF5), Color.White),
        ["InstantBoostSpeedShover"] = new(s_silver, BOLT, Color.hex(0xFF7A14), s_ivory),
        ["InstantBoostMegaPushWithCoinWave"] = new(s_silver, CHEVRONS, Color.hex(0xB4146E), s_ivory),
        ["InstantBoostJackpotSequence"] = new(s_gold, BELL, Color.hex(0x201C2C), s_ivory),
        ["InstantBoostGiantCoinShower"] = new(s_gold, CLOUD, s_red),
        ["InstantBoostSuperCoinShower"] = new(s_gold, CLOUD, s_blue, Starred: true),
        ["InstantBoostSuperGiantCoinRewarder"] = new(s_gold, CROWN, s_red, Starred: true),
        ["InstantBoostSuperSilverBurst"] = new(s_gold, s_burst, Color.hex(0x27304F), Starred: true),
        ["TimedBoostBonusMode"] = new(s_gold, s_clover, Color.hex(0x4630C8), s_ivory),
        ["TimedBoostMultiplierShakePoints"] = new(s_silver, SHAKEN_PHONE, Color.hex(0xFF7A14), s_ivory),
    };

    /// <summary>The plain chips, which are clay where all the others are metal.</summary>
    public static IReadOnlyDictionary<string, CoinLook> Clay { get; } = new Dictionary<string, CoinLook>(large_stacks())
    {
        ["Basic"] = new(Color.hex(0xE0202E), SPADE, s_ivory, Color.hex(0xD01C2A)),
        ["Giant"] = new(Color.hex(0x282434), CROWN, s_ivory, Color.hex(0xE8A018)),
        ["ChipStack2"] = new(s_blue, "\"2\"", s_ivory, s_blue),
        ["ChipStack3"] = new(Color.hex(0xFF8A14), "\"3\"", s_ivory, Color.hex(0xE06A00)),
        // Violet, not the black of the giant chip: a win's stacks of four came down black, and read as a wall of dark slabs.
        ["ChipStack4"] = new(s_violet, "\"4\"", s_ivory, s_violet),
    };

    static Dictionary<string, CoinLook> numbered() => ((int[])[15, 30, 50, 75, 100, 125, 150, 200]).ToDictionary(
        amount => $"XP{amount}",
        amount => new CoinLook(amount < 100 ? s_silver : s_gold, $"\"{amount}\"", s_violet, s_ivory));

    static Dictionary<string, CoinLook> large_stacks() => Enumerable.Range(5, LARGEST_STACK - 4).ToDictionary(
        size => $"ChipStack{size}",
        size => new CoinLook(stack_color(size), $"\"{size}\"", s_ivory, stack_color(size)));

    static Color stack_color(int size) => Color.from_hsv(0.1f + size * 0.058f, 0.85f, 0.7f);

    static string snowflake()
    {
        Vector2[] arm = [new(-5, 0), new(-5, -22), new(-19, -34), new(-13, -41), new(-5, -34), new(-5, -50),
            new(5, -50), new(5, -34), new(13, -41), new(19, -34), new(5, -22), new(5, 0)];
        return string.Concat(Enumerable.Range(0, 6).Select(i =>
            Outlines.polygon(arm.Select(point => Vector2.Transform(point, Matrix3x2.CreateRotation(i * MathF.PI / 3))))));
    }

    /// <summary>A star turned the other way round from the shapes here, so that it cuts a hole in the one it lies in.</summary>
    static string punched_star(float x, float y, float outer, float inner) => Outlines.polygon(Enumerable.Range(0, 10)
        .Reverse().Select(i => Vector2.Transform(new Vector2(0, i % 2 == 0 ? -outer : -inner),
            Matrix3x2.CreateRotation(MathF.PI * i / 5) * Matrix3x2.CreateTranslation(x, y))));

    static string clover()
    {
        // A heart with its point at the origin and its lobes up, each side a curve from the point to the notch.
        var heart = Enumerable.Range(0, 48).Select(i =>
        {
            float t = MathF.PI + MathF.Tau * i / 48;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3), y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            return new Vector2(x, -(y + 17)) * 1.45f;
        }).ToArray();
        return string.Concat(Enumerable.Range(0, 4).Select(i => Outlines.polygon(heart.Select(point =>
            Vector2.Transform(point, Matrix3x2.CreateRotation(MathF.PI / 4 + i * MathF.PI / 2)))))) + "M-4 0L4 0L12 44L5 47Z";
    }
}
