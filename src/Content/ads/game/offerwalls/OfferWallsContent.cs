using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The offer walls' manager, its lessons, and the blocker that covers the machine while a wall opens.</summary>
public static class OfferWallsContent
{
    public const string LOADING_PATH = "Ads/OfferWallLoading";

    /// <summary>The lessons that the free-currency toasts start: the wall itself, or first a video that pays as an offer does.</summary>
    static readonly Hint
        FREE_COINS = new("OfferWall", "FreeCoinsStart", "Free Coins!", Icons.Coins,
            "Complete an offer on the offer wall and its coins are yours. Come and take a look!"),
        FREE_COINS_VIDEO = new("OfferWall", "FreeCoinsVideo", "Try It Now", Icons.Video,
            "Watch a short video for some free coins, to see how an offer pays."),
        FREE_DOLLARS = new("OfferWall", "FreePremiumStart", "Free Shover Dollars!", Icons.ShoverDollar,
            "Complete an offer on the offer wall and earn Shover Dollars. Come and take a look!"),
        FREE_DOLLARS_VIDEO = new("OfferWall", "FreePremiumVideo", "Try It Now", Icons.Video,
            "Watch a short video for some free Shover Dollars, to see how an offer pays.");

    public static void register(Catalog catalog)
    {
        catalog.add(LOADING_PATH, loading_screen);
        foreach (Hint hint in new[] { FREE_COINS, FREE_COINS_VIDEO, FREE_DOLLARS, FREE_DOLLARS_VIDEO })
            catalog.add(hint.Path, () => Tutorials.display(hint.Title, showcase(hint.Icon, 260), text(hint.Text)));
    }

    public static SceneObject managers() => node("OfferWallManagerCoinShover", new OfferWallManagerCoinShover
    {
        m_loading_screen_blocker_resource_id = Ids.of(LOADING_PATH),
        m_primary_offerwall_start_tutorial = FREE_COINS.prompt(),
        m_primary_offerwall_video_tutorial = FREE_COINS_VIDEO.prompt(),
        m_premium_offerwall_start_tutorial = FREE_DOLLARS.prompt(),
        m_premium_offerwall_video_tutorial = FREE_DOLLARS_VIDEO.prompt(),
    });

    static SceneObject loading_screen() =>
        layer("OfferWallLoading", dimmer(),
            card(column(spinner(120), words("Finding offers for you", Lettering.Caption))).popping_in());
}
