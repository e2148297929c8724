/*
 * Checks `holds` on the number and text check types by giving each a value, a fixed reference (3
 * or "Gold") and the expected answer. The rows cover the edges: a value a hair off the reference,
 * null text and an undefined check type.
 */
namespace CoinShover.Tests;

/// <summary>The comparison that the unlock conditions and the screen's bindings share.</summary>
public sealed class ReferenceCheckTests
{
    // A value that came through arithmetic: equal to its reference within the float tolerance, not exactly.
    const double NEAR_THREE = 3 + 1e-8;

    /// <summary>
    /// The flag decides whether a tiny difference counts. 3.00000001 equals 3 when approximate, but
    /// with the flag off it is unequal and greater. Exactly 3 is not less than 3, and the undefined
    /// type 7 gives false even for an equal value.
    /// </summary>
    [Theory]
    [InlineData(NumberReferenceCheckType.EqualToReference, 3.0, true, true)]
    [InlineData(NumberReferenceCheckType.EqualToReference, 3.0, false, true)]
    [InlineData(NumberReferenceCheckType.EqualToReference, NEAR_THREE, true, true)]
    [InlineData(NumberReferenceCheckType.EqualToReference, NEAR_THREE, false, false)]
    [InlineData(NumberReferenceCheckType.LessThanReference, 2.5, false, true)]
    [InlineData(NumberReferenceCheckType.LessThanReference, 3.0, true, false)]
    [InlineData(NumberReferenceCheckType.GreaterThanReference, NEAR_THREE, false, true)]
    [InlineData((NumberReferenceCheckType)7, 3.0, true, false)]
    public void a_number_is_compared_with_three(NumberReferenceCheckType check, double value, bool approximate, bool holds) =>
        Assert.Equal(holds, check.holds(value, 3f, approximate));

    /// <summary>
    /// Null behaves like empty text: it is contained by "Gold", yet neither equals nor contains it.
    /// Case matters, so "gold" is not equal.
    /// </summary>
    [Theory]
    [InlineData(StringReferenceCheckType.IsNotEmpty, null, false)]
    [InlineData(StringReferenceCheckType.IsNotEmpty, "a", true)]
    [InlineData(StringReferenceCheckType.EqualToReference, null, false)]
    [InlineData(StringReferenceCheckType.EqualToReference, "Gold", true)]
    [InlineData(StringReferenceCheckType.EqualToReference, "gold", false)]
    [InlineData(StringReferenceCheckType.ContainsReference, "Gold Rush", true)]
    [InlineData(StringReferenceCheckType.ContainsReference, null, false)]
    [InlineData(StringReferenceCheckType.ContainedByReference, null, true)]
    [InlineData(StringReferenceCheckType.ContainedByReference, "old", true)]
    public void a_text_is_compared_with_gold(StringReferenceCheckType check, string? text, bool holds) =>
        Assert.Equal(holds, check.holds(text, "Gold"));
}
