/*
 * Checks that nearly equal colours share one cached texture, and that points and rectangles are
 * flipped correctly between an upper-left and a lower-left origin.
 */
using static CoinShover.IMGUIHelper;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The cache of backgrounds, and the way between the two screen origins.</summary>
public sealed class IMGUIHelper_UnitTest : TestCase
{
    /// <summary>
    /// Taken when the test case is constructed, so that shutdown can put back the list that
    /// test_make_gui_texture replaces.
    /// </summary>
    readonly List<Texture> m_kept_textures = CreatedTextures;

    public override void shutdown() => CreatedTextures = m_kept_textures;

    [UnitTestMethod]
    public void test_make_gui_texture()
    {
        CreatedTextures = [];
        Color blue = new(0, 0.2f, 0.7f, 0.5f);
        Texture first = make_gui_texture(Color.Red), second = make_gui_texture(blue);
        is_true(is_texture_equivalent(blue, second));
        foreach (var (x, y) in new[] { (0, 0), (0, 1), (1, 0), (1, 1) })
        {
            is_equal(Color.Red, first.get_pixel(x, y));
            is_equal(second.get_pixel(0, 0), second.get_pixel(x, y));
        }

        // A green of 0.205 is 0.005 away from the cached 0.2 and gets the same texture; 0.22 is
        // 0.02 away and gets a new one.
        is_equal(second, make_gui_texture(blue with { G = 0.205f }));
        is_sequence([first, second], CreatedTextures);
        is_false(make_gui_texture(blue with { G = 0.22f }) == second);
    }

    [UnitTestMethod]
    public void test_convert_screen_coordinates_ul_to_ll_vector() => maps<Vector2, Vector2>(
        convert_screen_coordinates_ul_to_ll,
        (new(0, 0), new(0, Screen.Height)), (new(0, Screen.Height), new(0, 0)), (new(1000, 500), new(1000, Screen.Height - 500)));

    /// <summary>
    /// A rectangle's height is subtracted as well as its y: 500 and 0.5 give Screen.Height - 500.5.
    /// </summary>
    [UnitTestMethod]
    public void test_convert_screen_coordinates_ul_to_ll_rect() => maps<Rect, Rect>(
        convert_screen_coordinates_ul_to_ll,
        (new(0, 0, 500, 1000), new(0, Screen.Height - 1000, 500, 1000)),
        (new(0, Screen.Height, 500, 1000), new(0, -1000, 500, 1000)),
        (new(1000, 500, 1000, 0.5f), new(1000, Screen.Height - 500.5f, 1000, 0.5f)));
}
