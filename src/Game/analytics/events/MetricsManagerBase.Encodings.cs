using static CoinShover.MetricsKeysCore;

namespace CoinShover;

public static partial class MetricsManagerBase
{
    const int FRACTION_BITS = 20;
    const int EXPONENT_SHIFT = FRACTION_BITS + 1;

    /// <summary>The word by which reports group a catalogue entry. The catalogue's ids are stored, so they never move.</summary>
    public static string get_item_type(ItemMetaDataTypeID item) => (int)item switch
    {
        3 => "Spawn",
        >= 85 and <= 101 when (int)item % 2 == 1 => "Spawn", // The even ones are the same coins with box colliders.
        (>= 4 and <= 19) or (>= 21 and <= 55) or (>= 103 and <= 106) or 136 or 137 => "SpecialCoinSpawn",
        56 or 135 or (>= 138 and <= 151) or (>= 154 and <= 333) => VALUE_PRIZE_SPAWN,
        (>= 57 and <= 60) or 108 => VALUE_CRAFTING_KEY_SPAWN,
        61 => "RegenLimit",
        >= 62 and <= 80 => "TierUpgrade",
        81 or 82 or 109 or 131 or 132 => VALUE_SPECIAL_TOKEN,
        107 => "Shake",
        >= 110 and <= 130 => VALUE_EFFECT,
        133 or 134 or 152 or 153 => VALUE_WHEEL_SPINS,
        >= 533 and <= 539 => "SlotsReward",
        _ => "Undefined",
    };

    /// <summary>
    /// Packs a double into a sign, 10 bits of exponent and its 21 leading bits. Fractions of one and what is not finite give -1.
    /// </summary>
    public static int to_metric(double value)
    {
        if (value == 0)
            return 0;
        if (!double.IsFinite(value) || Math.Abs(value) < 1)
            return -1;

        var exponent = Math.ILogB(value);
        var significand = (int)Math.ScaleB(Math.Abs(value), FRACTION_BITS - exponent);
        return (value < 0 ? int.MinValue : 0) | exponent << EXPONENT_SHIFT | significand;
    }

    /// <summary>Undoes <see cref="to_metric"/>; -1 gives NaN.</summary>
    public static double from_metric(int value)
    {
        if (value == -1)
            return double.NaN;

        var exponent = (value & int.MaxValue) >> EXPONENT_SHIFT;
        var significand = value & ((1 << EXPONENT_SHIFT) - 1);
        return Math.ScaleB(value < 0 ? -significand : significand, exponent - FRACTION_BITS);
    }
}
