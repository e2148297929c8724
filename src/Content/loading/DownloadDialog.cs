/*
 * Builds the dialog that BundleContent adds to the catalog under PATH and gives the download
 * manager by that path's id. Its texts and progress are bound to named values, and two flags
 * choose among three contents laid in one area: the first offer while both are false, the retry
 * offer on failure, the bar during a download.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>Asks before a download on mobile data, then shows how far it is, or why it failed.</summary>
static class DownloadDialog
{
    public const string PATH = "Dialogs/ManualDownload";

    const string IS_RUNNING = "ManualDownload.IsDownloadInProgress", HAS_FAILED = "ManualDownload.DownloadHasFailed";
    const string PROGRESS = "ManualDownload.DownloadProgress", IS_STALLED = "ManualDownload.IsDownloadStalled";
    const string DOWNLOAD = "ManualDownload.on_manual_download_click";

    public static SceneObject build() =>
        dialog("New Content",
            showcase(Icons.Gift, 280),
            heading("").showing("ManualDownload.BundleDisplayName"),
            area(CONTENT_WIDTH, 330,
                offer("Ready to download.\nThis may use your mobile data.", "Download").unless(HAS_FAILED).unless(IS_RUNNING),
                offer("", "Try Again").with_reason().when(HAS_FAILED),
                node("Progress",
                    label("Downloading...", Lettering.Body).at(0, 70).unless(IS_STALLED),
                    label("Trouble connecting. Trying again...", Lettering.Body).at(0, 70).when(IS_STALLED),
                    bar(0, Palette.Green, 700, 84, "0%").filling(PROGRESS, 100).showing(PROGRESS, "{0}%").at(0, -40))
                .when(IS_RUNNING)))
        .as_dialog("ManualDownload");

    static SceneObject offer(string message, string action) =>
        node("Offer",
            label(message, Lettering.Body, height: 150).named("Message").at(0, 95),
            button(action, DOWNLOAD, icon: Icons.Down, width: 520).at(0, -85));

    /// <summary>
    /// Finds the label by the name "Message" that offer gives it, so the two must match. The retry
    /// offer passes an empty message because this binding supplies its text.
    /// </summary>
    static SceneObject with_reason(this SceneObject offer)
    {
        offer.part("Message").showing("ManualDownload.DownloadFailDescription");
        return offer;
    }
}
