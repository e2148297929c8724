namespace CoinShover.Content;

/// <summary>What one kind of coin looks like.</summary>
/// <param name="Metal">The colour of its body.</param>
/// <param name="Emblem">SVG path data in any units, or lettering in quotation marks.</param>
/// <param name="Enamel">The colour inlaid around the emblem; without one the face is bare metal.</param>
/// <param name="Ink">The emblem's own enamel; without one it is bare metal.</param>
/// <param name="Heading">Small lettering above the emblem.</param>
sealed record CoinLook(Color Metal, string Emblem, Color? Enamel = null, Color? Ink = null, string? Heading = null);

/// <summary>Every kind of coin. No two that can meet on a board share both their enamel and their emblem.</summary>
static class CoinLooks
{
    public const int LARGEST_STACK = 14;

    const string CROWN = "M8 70L0 18L28 40L50 2L72 40L100 18L92 70ZM8 77H92V92H8Z";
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
    /// <summary>An admission ticket, notched at both ends.</summary>
    const string TICKET = "M0 18H100V40A10 10 0 0 0 100 60V82H0V60A10 10 0 0 0 0 40Z";
    const string SPADE = "M50 0C62 22 98 38 98 62C98 84 68 88 56 72Q58 92 70 100H30Q42 92 44 72C32 88 2 84 2 62C2 38 38 22 50 0Z";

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
        ["Seasonal"] = new(s_gold, s_star, Color.hex(0x22CDB8), s_ivory, "SEASON"),
        ["PrizeBox"] = new(s_gold, GIFT, Color.hex(0x4630C8)),
        ["ScratchOff"] = new(s_gold, TICKET, s_violet, s_ivory, "TOKEN"),
        ["Slots"] = new(s_gold, "\"7\"", s_ivory, s_red),
        ["Coin10k"] = new(s_gold, "\"10K\"", s_red, s_ivory, "JACKPOT"),
        ["Gem10k"] = new(s_silver, GEM, s_violet, Color.hex(0xF0D8FF), "10K"),
        ["Gambler"] = new(s_gold, DIE, Color.hex(0x201C2C), s_ivory),
        ["InstantBoostFrost"] = new(Color.hex(0xC4F0FF), snowflake(), Color.hex(0x3CBEF5), Color.White),
        ["InstantBoostSpeedShover"] = new(s_silver, BOLT, Color.hex(0xFF7A14), s_ivory),
        ["InstantBoostMegaPushWithCoinWave"] = new(s_silver, CHEVRONS, Color.hex(0xB4146E), s_ivory),
        ["InstantBoostJackpotSequence"] = new(s_gold, "\"777\"", Color.hex(0x201C2C), s_ivory),
        ["InstantBoostGiantCoinShower"] = new(s_gold, CLOUD, s_red),
        ["InstantBoostSuperCoinShower"] = new(s_gold, CLOUD, s_blue, Heading: "SUPER"),
        ["InstantBoostSuperGiantCoinRewarder"] = new(s_gold, CROWN, s_red, Heading: "SUPER"),
        ["InstantBoostSuperSilverBurst"] = new(s_gold, s_burst, Color.hex(0x27304F), Heading: "SUPER"),
        ["TimedBoostBonusMode"] = new(s_gold, s_star, Color.hex(0x4630C8), Heading: "BONUS"),
        ["TimedBoostMultiplierShakePoints"] = new(s_silver, "\"x2\"", Color.hex(0xFF7A14), s_ivory, "SHAKE"),
    };

    /// <summary>The plain chips, which are clay where all the others are metal.</summary>
    public static IReadOnlyDictionary<string, CoinLook> Clay { get; } = new Dictionary<string, CoinLook>(large_stacks())
    {
        ["Basic"] = new(Color.hex(0xE0202E), SPADE, s_ivory, Color.hex(0xD01C2A)),
        ["Giant"] = new(Color.hex(0x282434), CROWN, s_ivory, Color.hex(0xE8A018)),
        ["ChipStack2"] = new(s_blue, "\"2\"", s_ivory, s_blue),
        ["ChipStack3"] = new(Color.hex(0xFF8A14), "\"3\"", s_ivory, Color.hex(0xE06A00)),
        ["ChipStack4"] = new(Color.hex(0x282434), "\"4\"", s_ivory, Color.hex(0x282434)),
    };

    static Dictionary<string, CoinLook> numbered() => ((int[])[15, 30, 50, 75, 100, 125, 150, 200]).ToDictionary(
        amount => $"XP{amount}",
        amount => new CoinLook(amount < 100 ? s_silver : s_gold, $"\"{amount}\"", s_violet, s_ivory, "XP"));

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
}
