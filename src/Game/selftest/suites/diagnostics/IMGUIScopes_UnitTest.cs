/*
 * Opens each scope with a value, changes the GUI's state inside it, and checks that leaving the
 * using block brings back the state read when the test case was constructed.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>A scope restores the GUI's state, whatever happened to it inside.</summary>
public sealed class IMGUIScopes_UnitTest : TestCase
{
    readonly Color m_original_color = Gui.Color;
    readonly bool m_original_enabled = Gui.Enabled;

    [UnitTestMethod]
    public void test_gui_color()
    {
        // A null colour leaves the current one in place on entry, yet the scope still undoes the
        // grey set inside.
        foreach (Color? color in new Color?[] { null, Color.Cyan })
        {
            using (new IMGUIScopes.GUIColor(color))
            {
                is_equal(color ?? m_original_color, Gui.Color);
                Gui.Color = Color.Gray;
            }
            is_equal(m_original_color, Gui.Color);
        }
    }

    [UnitTestMethod]
    public void test_enabled()
    {
        foreach (bool enabled in new[] { true, false })
        {
            using (new IMGUIScopes.Enabled(enabled))
            {
                is_equal(enabled, Gui.Enabled);
                Gui.Enabled = false;
            }
            is_equal(m_original_enabled, Gui.Enabled);
        }
    }
}
