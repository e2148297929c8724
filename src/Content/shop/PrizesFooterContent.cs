using static CoinShover.Content.Kit;
using Footer = CoinShover.PrizesFooterOffers;

namespace CoinShover.Content;

/// <summary>
/// The offers at the foot of the prizes screen, the record of the promotion's ladder and rewards, and the footer itself:
/// the store promotion of a prize box bundle, or a prize box for Shover Dollars.
/// </summary>
static class PrizesFooterContent
{
    const string V = "CollectionsManagerUI.";
    public const float HEIGHT = 300;

    /// <summary>How far above the screen's lower edge the footer reaches, and a little room above it.</summary>
    public const float TOP = HEIGHT + 8 + 12;

    /// <summary>What each rung of the promotion's ladder grants: more boosts the dearer it is.</summary>
    static readonly string[][] RUNG_ITEMS =
    [
        [PrizeBoxPremiumItem.IDENTIFIER],
        [PrizeBoxPremiumItem.IDENTIFIER, "GiftCoin"],
        [PrizeBoxPremiumItem.IDENTIFIER, "CoinShower"],
        [PrizeBoxPremiumItem.IDENTIFIER, "CoinShower", "GiftCoin"],
        [PrizeBoxPremiumItem.IDENTIFIER, "GiantCoin", "CoinShower"],
        [PrizeBoxPremiumItem.IDENTIFIER, "GiantCoin", "CoinShower", "CoinWalls"],
    ];

    public static SceneObject manager() =>
        node("PrizesFooterOffers", new Footer { m_current_prizes_iap_offer = ShopOffers.PRIZE_BOX_RUNGS[0].Name }).with(
            node(Footer.IDENTIFIER, new InternalInterstitialIAPSerialData
            {
                m_identifier = Footer.IDENTIFIER,
                m_ab_variable_name = Footer.IDENTIFIER,
                m_default_offer_name = ShopOffers.PRIZE_BOX_RUNGS[0].Name,
                m_price_point_identifier = ShopOffers.PRIZE_BOX_LADDER,
                m_reward_data = [.. ShopOffers.PRIZE_BOX_RUNGS.Select((rung, index) => new InternalInterstitalIAPRewardData
                {
                    IAPOfferName = rung.Name, PremiumItemIdentifiers = RUNG_ITEMS[index], RewardedChestType = "",
                })],
            }));

    /// <summary>The footer, over the foot of the prizes screen, where the info box opens when it has gone.</summary>
    public static SceneObject footer() =>
        node("PrizesFooter",
            promotion().when($"{V}ShowIAPPromoVisual"),
            prize_box().unless($"{V}ShowIAPPromoVisual"))
            .at(0, (HEIGHT - CANVAS_HEIGHT) / 2f + 8, -10).when($"{V}ShowPrizesFooter");

    /// <summary>
    /// The box at the footer's left, whole within it: its bow standing out of the top would lie over the last line that the
    /// list shows above the footer.
    /// </summary>
    static SceneObject box_picture() => showcase(PrizeBoxModel.ICON, 184).at(-380, -32);

    static SceneObject promotion() =>
        sprite(Art.Plaque, 1060, HEIGHT).named("PrizesPromotion").blocking().with(
            glow(300, Palette.Purple.Light).at(-380, 10),
            box_picture(),
            sticker("SALE", 130).at(-290, 60),
            label("Prize Box Bundle!", Lettering.Title.sized(60).golden(), 560, align: Pivot.Left).at(70, 82),
            label("", Lettering.LightBody.sized(38), 560, 100, Pivot.Left).showing($"{V}PromoRewards").at(70, 4),
            node("WasPrice",
                struck_through(label("", Lettering.LightBody.sized(34).colored(Palette.Gold.Light), 200)
                    .showing($"{V}DecoyValue", "was {0}"), 90, 30))
                .at(-100, -84).when($"{V}DecoyValue"),
            button("", Footer.IAP_PURCHASE_CALLBACK, Palette.Green, width: 300, height: 116).named("BuyPromotion")
                .showing($"{V}OfferPrice").at(300, -80));

    static SceneObject prize_box() =>
        sprite(Art.Plaque, 1060, HEIGHT).named("PrizesPrizeBox").blocking().with(
            glow(300).at(-380, 10),
            box_picture(),
            label("Open a Prize Box!", Lettering.Title.sized(60).golden(), 560, align: Pivot.Left).at(70, 82),
            label("Three surprise prizes drop onto the machine.", Lettering.LightBody.sized(38), 560, 100, Pivot.Left).at(70, 4),
            button("", Footer.PREMIUM_PURCHASE_CALLBACK, Palette.Gold, Premium.Icon, 300, 116).named("BuyPrizeBox")
                .showing($"{V}PrizeBoxCost").at(300, -80));
}
