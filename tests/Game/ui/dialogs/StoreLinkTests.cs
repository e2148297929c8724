/*
 * Clicks a store button first offline and then online, and compares the links the application was
 * asked to open. The connection state is a private static field, so the test sets it by reflection
 * and puts it back to null at the end, as it does with the handler on the static link event.
 */
using System.Reflection;
using CoinShover.Phone;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class StoreLinkTests : EngineTest
{
    [Fact]
    public void a_store_button_opens_the_page_of_the_app_that_its_dialog_names_and_only_online()
    {
        var connected = typeof(NetworkStateManager).GetField("s_currently_connected", BindingFlags.NonPublic | BindingFlags.Static)!;
        Plugins.register("com.brightmoor.MarketUtilities", new MarketPlugin());
        var link = new OnClickOpenStoreURL { m_internal_ad_type = URLType.CoinShover };
        var button = node("Button", link).place();
        // The dialog's parameter has to win over the URLType.CoinShover set on the component,
        // since the link expected below is that of GemTumble.
        link.on_parameters(new() { [DialogParamType.PuzzleBoardInternalAdType] = URLType.GemTumble });
        List<Uri> opened = [];
        Application.LinkOpened += opened.Add;
        try
        {
            connected.SetValue(null, false);
            button.send_message("on_click");
            Assert.Empty(opened);

            connected.SetValue(null, true);
            button.send_message("on_click");
            string package = URLData.Instance.get_package_by_app_type(URLType.GemTumble);
            // Without this, a missing package name would be blank on both sides of the next
            // comparison and pass unnoticed.
            Assert.NotEqual("", package);
            Assert.Equal([$"market://details?id={package}"], opened.Select(each => each.OriginalString));
        }
        finally
        {
            Application.LinkOpened -= opened.Add;
            connected.SetValue(null, null);
        }
    }
}
