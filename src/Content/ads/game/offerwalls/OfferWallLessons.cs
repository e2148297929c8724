using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The offer walls' lessons, which the free-currency toasts start as they first slide in: the wall itself, or first a video
/// that pays as an offer does.
/// </summary>
static class OfferWallLessons
{
    public static readonly Hint
        FREE_COINS = new("OfferWall", "FreeCoinsStart", "Free Coins!", Icons.Coins,
            "Complete an offer on the offer wall and its coins are yours. Come and take a look!"),
        FREE_COINS_VIDEO = new("OfferWall", "FreeCoinsVideo", "Try It Now", Icons.Video,
            "Watch a short video for some free coins, to see how an offer pays."),
        FREE_DOLLARS = new("OfferWall", "FreePremiumStart", $"Free {Premium.Plural}!", Premium.Icon,
            $"Complete an offer on the offer wall and earn {Premium.Plural}. Come and take a look!"),
        FREE_DOLLARS_VIDEO = new("OfferWall", "FreePremiumVideo", "Try It Now", Icons.Video,
            $"Watch a short video for some free {Premium.Plural}, to see how an offer pays.");

    public static void register(Catalog catalog)
    {
        foreach (Hint hint in new[] { FREE_COINS, FREE_COINS_VIDEO, FREE_DOLLARS, FREE_DOLLARS_VIDEO })
            catalog.add(hint.Path, () => Tutorials.display(hint.Title, showcase(hint.Icon, 260), text(hint.Text)));
    }
}
