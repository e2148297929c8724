/*
 * Checks that inverting a colour mirrors its hue, so that 0.25 becomes 0.75 and the reverse, and
 * keeps saturation and value, while grey, which has no hue to mirror, gives the default text
 * colour.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The colour that a flashing alert swaps to.</summary>
public sealed class TextAlertDisplay_UnitTest : TestCase
{
    const float TOLERANCE = 1e-5f;

    [UnitTestMethod]
    public void test_invert_color()
    {
        is_equal(TextAlertDisplay.DEFAULT_TEXT_COLOR, TextAlertDisplay.invert_color(Color.Gray));
        foreach (float hue in new[] { 0.25f, 0.75f })
        {
            var inverted = TextAlertDisplay.invert_color(Color.from_hsv(hue, 0.75f, 0.5f)).to_hsv();
            is_equal(1 - hue, inverted.Hue, TOLERANCE);
            is_equal(0.75f, inverted.Saturation, TOLERANCE);
            is_equal(0.5f, inverted.Value, TOLERANCE);
        }
    }
}
