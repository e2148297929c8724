/*
 * Registers the two screens the offer walls need and builds the manager that refers to them. The
 * manager holds ids made from the same path constants that register uses, not the screens
 * themselves, so a path must change in both places at once. Its four tutorial prompts come from
 * OfferWallLessons, whose own register adds the lessons to the catalog.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The offer walls' manager, and the blocker that covers the machine while a wall opens.</summary>
public static class OfferWallsContent
{
    public const string LOADING_PATH = "Ads/OfferWallLoading", VIDEO_FAILED_PATH = "Dialogs/FreeCurrencyVideoFailed";

    public static void register(Catalog catalog)
    {
        catalog.add(LOADING_PATH, loading_screen);
        // The dialog's own close and its OK button both call CloseDialog, so either way out only
        // dismisses it.
        catalog.add(VIDEO_FAILED_PATH, () => dialog("No Video", Palette.Blue, "CloseDialog",
                showcase(Icons.Video, 220),
                text("The video did not play to the end, so there is no reward this time. Try again in a little while."),
                button("OK", "CloseDialog", width: 300))
            .as_dialog("FreeCurrencyVideoFailed"));
    }

    public static SceneObject managers() => node("OfferWallManagerCoinShover", new OfferWallManagerCoinShover
    {
        m_primary_offerwall_start_tutorial = OfferWallLessons.FREE_COINS.prompt(),
        m_primary_offerwall_video_tutorial = OfferWallLessons.FREE_COINS_VIDEO.prompt(),
        m_premium_offerwall_start_tutorial = OfferWallLessons.FREE_DOLLARS.prompt(),
        m_premium_offerwall_video_tutorial = OfferWallLessons.FREE_DOLLARS_VIDEO.prompt(),
        m_loading_screen_blocker_resource_id = Ids.of(LOADING_PATH),
        m_video_failed_dialog = Ids.of(VIDEO_FAILED_PATH),
    });

    /// <summary>
    /// Only the card pops in; the dimmer behind it is a separate child of the layer and takes no
    /// part in that animation.
    /// </summary>
    static SceneObject loading_screen() =>
        layer("OfferWallLoading", dimmer(),
            card(column(spinner(120), words("Finding offers for you", Lettering.Caption))).popping_in());
}
