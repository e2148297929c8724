namespace CoinShover;

// Level 2 comes at 40 XP and the next three 60 apart; from then on each total is 3 % and 60 above the last.
public sealed partial class Progression
{
    public const double XP_REQUIRED_FOR_FIRST_LEVEL = 40;
    public const int LINEAR_XP_INCREMENT = 60;

    /// <summary>Single precision on purpose: the requirements in players' saves were worked out with this value.</summary>
    public const float LEVEL_REQ_INCREASE_MULTIPLIER_VERSION_2 = 1.03f;
    public const int XP_CAP_AT_ONE_MAX_LEVEL = 3;
    public const int XP_CAP_BEFORE_LEVEL_15 = 4;

    private const int FIRST_COMPOUNDING_LEVEL = 5;
    private const int FIRST_UNCAPPED_LEVEL = 15;

    /// <summary>The experience total at which a level is reached.</summary>
    public static double xp_to_reach_level(int level) =>
        Enumerable.Range(1, Math.Max(0, level - 1)).Aggregate(0.0, (xp, passed) => xp_at_end_of_level(passed, xp));

    /// <summary>Holds a single gain down, so that a new player does not race through the first levels.</summary>
    public double apply_xp_cap_for_early_levels(double xp) => xp < 1 ? 0 : CurrentLevel switch
    {
        <= XP_CAP_AT_ONE_MAX_LEVEL => 1,
        < FIRST_UNCAPPED_LEVEL => Math.Min(xp, XP_CAP_BEFORE_LEVEL_15),
        _ => xp,
    };

    private static double xp_at_end_of_level(int level, double xp_at_start) => xp_at_start + level switch
    {
        1 => XP_REQUIRED_FOR_FIRST_LEVEL,
        < FIRST_COMPOUNDING_LEVEL => LINEAR_XP_INCREMENT,
        _ => xp_at_start * LEVEL_REQ_INCREASE_MULTIPLIER_VERSION_2 + LINEAR_XP_INCREMENT - xp_at_start,
    };
}
