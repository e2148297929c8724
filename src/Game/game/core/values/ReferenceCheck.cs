namespace CoinShover;

/// <summary>What kind of value a condition reads, where its source does not say.</summary>
public enum BoolCheckType { Bool, Number, String }

public enum NumberReferenceCheckType { EqualToReference, LessThanReference, GreaterThanReference }

public enum StringReferenceCheckType { IsNotEmpty, EqualToReference, ContainsReference, ContainedByReference }

/// <summary>
/// How a condition compares a number or a text with its reference, the one rule that the unlock conditions and the
/// screen's bindings share.
/// </summary>
public static class ReferenceCheck
{
    /// <summary>
    /// Equality is exact, or with the engine's float tolerance where <paramref name="approximate"/> (for values from the
    /// save and the tuning, which may have been through arithmetic or a text).
    /// </summary>
    public static bool holds(this NumberReferenceCheckType check, double value, float reference, bool approximate) => check switch
    {
        NumberReferenceCheckType.EqualToReference => approximate ? Maths.approximately((float)value, reference) : value == reference,
        NumberReferenceCheckType.LessThanReference => value < reference,
        NumberReferenceCheckType.GreaterThanReference => value > reference,
        _ => false,
    };

    /// <summary>A missing text equals no reference, and is empty where it is searched.</summary>
    public static bool holds(this StringReferenceCheckType check, string? text, string reference) => check switch
    {
        StringReferenceCheckType.IsNotEmpty => !string.IsNullOrEmpty(text),
        StringReferenceCheckType.EqualToReference => text == reference,
        StringReferenceCheckType.ContainsReference => (text ?? "").Contains(reference),
        StringReferenceCheckType.ContainedByReference => reference.Contains(text ?? ""),
        _ => false,
    };
}
