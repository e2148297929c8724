/*
 * Moves one scroll panel in answer to text commands: after any delay from the base class, activate
 * passes the target and seek mode of each matching entry to the panel.
 */
namespace CoinShover;

/// <summary>Scrolls a panel to named markers on command.</summary>
public sealed class CommandActivatorScroll : CommandActivator
{
    public sealed class CAScrollDesc
    {
        [EditorField] internal string m_command = "";
        [EditorField] internal string m_scroll_target = "";
        [EditorField] internal ScrollingPanel.SeekMode m_seek_mode;
    }

    [EditorField] internal ScrollingPanel m_scroll_panel = null!;
    [EditorField] internal List<CAScrollDesc> m_commands = [];

    public override void activate(string command)
    {
        // Several matches all seek on the same panel, in list order.
        foreach (var entry in m_commands.Where(entry => entry.m_command == command))
            m_scroll_panel.seek_to_target(entry.m_scroll_target, entry.m_seek_mode);
    }
}
