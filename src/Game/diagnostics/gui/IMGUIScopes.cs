/*
 * A scope saves the old setting when it is constructed and puts it back in close_scope. Nested
 * scopes have to close in reverse order, as using blocks do, or an outer value would be
 * overwritten by an inner one.
 */
namespace CoinShover;

/// <summary>Each of these changes one setting of the GUI for a <c>using</c> block.</summary>
public static class IMGUIScopes
{
    public sealed class Enabled : GuiScope
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so this still reads the old value.
        /// </summary>
        readonly bool m_saved_enable_state = Gui.Enabled;

        public Enabled(bool enabled) => Gui.Enabled = enabled;

        protected override void close_scope() => Gui.Enabled = m_saved_enable_state;
    }

    public sealed class GUIColor : GuiScope
    {
        readonly Color m_saved_gui_color = Gui.Color;

        public GUIColor(Color? new_color = null) => Gui.Color = new_color ?? Gui.Color;

        protected override void close_scope() => Gui.Color = m_saved_gui_color;
    }

    public sealed class Indent : GuiScope
    {
        /// <param name="amount">Pixels.</param>
        public Indent(float amount)
        {
            GuiLayout.begin_horizontal();
            GuiLayout.space(amount);
            GuiLayout.begin_vertical();
        }

        protected override void close_scope()
        {
            // Closes the vertical group first, then the horizontal one around it.
            GuiLayout.end_group();
            GuiLayout.end_group();
        }
    }

    public sealed class Skin : GuiScope
    {
        readonly GuiSkin? m_saved_gui_skin;

        public Skin(GuiSkin? new_skin)
        {
            // With null nothing is saved, and closing assigns the current skin to itself.
            if (new_skin != null)
                (m_saved_gui_skin, Gui.Skin) = (Gui.Skin, new_skin);
        }

        protected override void close_scope() => Gui.Skin = m_saved_gui_skin ?? Gui.Skin;
    }
}
