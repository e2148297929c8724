using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// Words that name the prizes, which differ when a promotion gives simulated gift cards in place of Shover Dollars: each
/// screen holds both, and the promotion's type shows one.
/// </summary>
static class PrizeWords
{
    const string PROMOTION = "Sweepstakes.PromotionType";
    const int GIFT_CARDS = (int)SweepstakesPromotionType.AmazonGiftCard;

    /// <summary>Present unless the promotion gives gift cards.</summary>
    public static SceneObject for_dollars(this SceneObject self) =>
        self.when_equal(PROMOTION, GIFT_CARDS).change<ValueEnableBinding>(binding => binding.m_invert = true);

    /// <summary>Present while the promotion gives gift cards.</summary>
    public static SceneObject for_gift_cards(this SceneObject self) => self.when_equal(PROMOTION, GIFT_CARDS);

    /// <summary>The two forms of one line, of which one shows.</summary>
    public static SceneObject[] either(SceneObject dollars, SceneObject gift_cards) => [dollars.for_dollars(), gift_cards.for_gift_cards()];
}
