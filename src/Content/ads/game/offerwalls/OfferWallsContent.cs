using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The offer walls' manager, and the blocker that covers the machine while a wall opens.</summary>
public static class OfferWallsContent
{
    public const string LOADING_PATH = "Ads/OfferWallLoading";

    public static void register(Catalog catalog) => catalog.add(LOADING_PATH, loading_screen);

    public static SceneObject managers() => node("OfferWallManagerCoinShover", new OfferWallManagerCoinShover
    {
        m_primary_offerwall_start_tutorial = OfferWallLessons.FREE_COINS.prompt(),
        m_primary_offerwall_video_tutorial = OfferWallLessons.FREE_COINS_VIDEO.prompt(),
        m_premium_offerwall_start_tutorial = OfferWallLessons.FREE_DOLLARS.prompt(),
        m_premium_offerwall_video_tutorial = OfferWallLessons.FREE_DOLLARS_VIDEO.prompt(),
        m_loading_screen_blocker_resource_id = Ids.of(LOADING_PATH),
    });

    static SceneObject loading_screen() =>
        layer("OfferWallLoading", dimmer(),
            card(column(spinner(120), words("Finding offers for you", Lettering.Caption))).popping_in());
}
