using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The offer walls' manager, and the blocker that covers the machine while a wall opens.</summary>
public static class OfferWallsContent
{
    public const string LOADING_PATH = "Ads/OfferWallLoading";

    public static void register(Catalog catalog) => catalog.add(LOADING_PATH, loading_screen);

    public static SceneObject managers() => node("OfferWallManagerCoinShover", new OfferWallManagerCoinShover
    {
        m_loading_screen_blocker_resource_id = Ids.of(LOADING_PATH),
    });

    static SceneObject loading_screen() =>
        layer("OfferWallLoading", dimmer(),
            card(column(spinner(120), words("Finding offers for you", Lettering.Caption))).popping_in());
}
