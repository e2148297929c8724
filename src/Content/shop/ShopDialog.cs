using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The shop's dialog: three packs of coins and three of Shover Dollars, each on a card with its store price.</summary>
static class ShopDialog
{
    public const string PATH = "Dialogs/Shop";
    public const string NAME = "ShopDialog";

    const float GAP = 18, CARD_WIDTH = (CONTENT_WIDTH - (2 * GAP)) / 3, CARD_HEIGHT = 400, PILE = 96;

    /// <summary>Where each piece of a pile lies, from the back, for piles one to three high.</summary>
    static readonly (float X, float Y)[][] PILES =
    [
        [(-34, -18), (34, -18), (0, 22)],
        [(-60, -30), (0, -30), (60, -30), (-30, 10), (30, 10), (0, 50)],
        [(-84, -40), (-28, -40), (28, -40), (84, -40), (-56, 0), (0, 0), (56, 0), (-28, 40), (28, 40), (0, 80)],
    ];

    public static SceneObject build() =>
        dialog("Shop", Palette.Gold, "DialogShop.Close",
            new DialogShop(),
            OfferPackContent.shop_slot(),
            countdown(),
            section("Coins", Icons.Coin, "Shop.PrimaryCurrencyObject", Palette.Orange, ShopContent.PACKS.Where(pack => pack.IsCoins),
                free("FreeCoinsShop", OfferWallPlacement.ShopFreeCoins, "OfferwallManager.IsFreePrimaryAvailable")),
            section(Premium.Plural, Premium.Icon, "Shop.PremiumCurrencyObject", Palette.Green,
                ShopContent.PACKS.Where(pack => !pack.IsCoins),
                free("FreeDollarsShop", OfferWallPlacement.ShopFreePremiumCurrency, "OfferwallManager.IsFreePremiumAvailable")),
            MembershipContent.shop_banner())
        .as_dialog(NAME, back_stop: true);

    /// <summary>A currency's title, beside the shop's picture of that currency, over its packs.</summary>
    static SceneObject section(string title, string icon_name, string picture, Tone tone, IEnumerable<ShopPack> packs, SceneObject extra) =>
        column(10,
            row(12, area(64, 64, Bind.display(picture)), words(title, Lettering.Heading), extra),
            row(GAP, packs.Select(pack => card(pack, icon_name, tone))));

    /// <summary>An offer wall's free currency beside the section's title, while the walls have some.</summary>
    static SceneObject free(string name, OfferWallPlacement placement, string available) =>
        area(190, 70, button("Free", null, Palette.Teal, width: 170, height: 70).named(name)
            .calls(OfferWallsFeatureContent.BUTTON, (int)placement).when(available));

    const string SALE = "Shop.SaleEnabled", DISCOUNT = "Shop.Sale.IsDiscountSaleActive";

    /// <summary>The amount, and its unit under it, between the pile and the button.</summary>
    const float AMOUNT_Y = -38, UNIT_Y = -84;

    /// <summary>In a discount the amount rises a little, so that the old price fits between it and a lower button.</summary>
    const float DISCOUNT_VALUE_Y = -44, DISCOUNT_WAS_Y = -95;

    /// <summary>
    /// A pack on its card. In a sale it wears the sale's ribbon: an extra-currency sale shows the larger amount, a discount
    /// the lower price under the old one struck through.
    /// </summary>
    static SceneObject card(ShopPack pack, string icon_name, Tone tone)
    {
        SceneObject pile = node("Pile", glow(CARD_WIDTH * 0.95f).at(0, 20))
            .with(PILES[pack.Height - 1].Select(place => icon(icon_name, PILE).at(place.X, place.Y)))
            .at(0, 70);
        string unit = pack.IsCoins ? "Coins" : Premium.Short;
        Lettering number = Lettering.Number.sized(58).golden();
        float button_y = -(CARD_HEIGHT / 2) + 46;
        return sprite(Art.Card, CARD_WIDTH, CARD_HEIGHT).named($"{pack.Type}Card").with(
            pile.bobbing(4, 2f + (0.3f * pack.Height)),
            label("", number, CARD_WIDTH - 20).showing($"{pack.Name}.Value", "{0:n0}").at(0, AMOUNT_Y).unless(SALE),
            label("", number, CARD_WIDTH - 20).showing($"{pack.Name}.Value", "{0:n0}").at(0, DISCOUNT_VALUE_Y).when(DISCOUNT),
            label("", number.on(Palette.Red), CARD_WIDTH - 20).showing($"{pack.Name}.SaleValue", "{0:n0}").at(0, AMOUNT_Y)
                .pulsing(0.05f, 0.8f).unless(DISCOUNT).when(SALE),
            label(unit, Lettering.Caption.sized(30), CARD_WIDTH - 20).at(0, UNIT_Y).unless(DISCOUNT),
            priced(button("", pack.Name, tone, width: CARD_WIDTH - 30, height: 84).named(pack.Type.ToString()),
                    $"{pack.Name}.Price", tone, 84)
                .at(0, button_y).unless(DISCOUNT),
            node("Discount",
                struck_through(label("", Lettering.Caption.sized(26), CARD_WIDTH - 40).showing($"{pack.Name}.Price", "was {0}"),
                    66, 22, turn: -10).at(0, DISCOUNT_WAS_Y),
                priced(button("", pack.Name, Palette.Red, width: CARD_WIDTH - 30, height: 84).named(pack.Type.ToString()),
                        $"{pack.Name}.DiscountPrice", Palette.Red, 84)
                    .at(0, -(CARD_HEIGHT / 2) + 46))
                .when(DISCOUNT),
            sprite(Art.Pill, CARD_WIDTH - 40, 54).tinted(Palette.Red.Main).named("SaleRibbon")
                .with(label("", Lettering.Small.sized(30).on(Palette.Red), CARD_WIDTH - 70).showing("Shop.SaleText"))
                .rotated(0, 0, 6).at(0, (CARD_HEIGHT / 2) - 24).when(SALE));
    }

    /// <summary>
    /// A button that shows the store's price, and says "Buy" while the store has not given one (offline, say), so that it
    /// never stands blank.
    /// </summary>
    static SceneObject priced(SceneObject button, string price, Tone tone, float height) =>
        button.showing(price).with(label("Buy", Lettering.Button.sized(height * 0.41f).on(tone), CARD_WIDTH - 60, height * 0.66f)
            .named("NoPrice").at(0, height * 0.07f).unless(price));

    /// <summary>How long the discount runs, above the sections: it names the sale, so that it is not taken for the pack's own.</summary>
    static SceneObject countdown() =>
        row(8, icon(Icons.Clock, 44), words("", Lettering.Caption.sized(32)).showing("ShopSaleManager.SaleTimeRemaining", "Sale ends in {0}"))
            .when(DISCOUNT);
}
