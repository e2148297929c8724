using System.ComponentModel;
using System.Diagnostics;
using CoinShover.Phone;

namespace CoinShover.Desktop;

/// <summary>
/// Hands a link to the desktop's browser, as one argument and never through a shell. The phone shows the store's pages and
/// the game's own.
/// </summary>
static class LinkOpener
{
    public static void open(Uri link)
    {
        if (StorePage.handles(link) || WebSite.handles(link))
            return;
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(program, [link.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.warning($"LinkOpener: open: {link} could not be opened: {failure.Message}");
        }
    }
}
