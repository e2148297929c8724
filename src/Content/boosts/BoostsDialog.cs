/*
 * Builds the boosts list and the purchase flow behind it from the entries of BoostsContent.OFFERS.
 * A row's price button goes to the row's own seller, whose confirmation info names the offer's
 * ButtonPath and texts; the shared confirmation has a loader for that button, and inner_button
 * builds what is registered under that path. List and confirmation share the seller, price_button
 * and video_available helpers, so both read the same named values, built from the offer's
 * identifier.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The list of boosts for sale, and the dialog that confirms a purchase.</summary>
static class BoostsDialog
{
    public const string PATH = "Dialogs/Boosts";
    public const string CONFIRMATION_PATH = "Dialogs/BoostConfirmation";

    const string SALE = "Boost.SaleActive";
    // Rows low enough that the longest list, with every feature's boost, leaves the dialog inside the screen.
    const float ROW_HEIGHT = 146, PRICE_WIDTH = 220, ICON = 116, MARGIN = 22;

    public static SceneObject build() =>
        dialog("Boosts", Palette.Orange, "CloseDialog",
            row(balance(), words("", Lettering.Heading).showing("Boost.SalePercentage", "{0}% off!").when(SALE),
                button("Golden Offer", GoldenBoostPremiumItem.OPEN_DIALOG_CALLBACK, Palette.Gold, Icons.Crown, 330, 100)
                    .named("GoldenOffer")),
            column(10, BoostsContent.OFFERS.Select(offer_row)))
        .as_dialog("Boosts", back_stop: true);

    public static SceneObject confirmation()
    {
        // Made before the frame because two places need the same loader: the dialog component
        // keeps a reference to it, and the layout shows it as the last child.
        var loader = area(CONTENT_WIDTH, 500, new ResourceLoader()).named("ButtonLoader");
        var frame = dialog("", Palette.Orange, "CloseDialog",
            new BonusItemConfirmationDialog { m_button_loader = loader.the<ResourceLoader>() },
            label("", height: 130).showing("SecondaryHeaderText"),
            loader);
        // The title is built empty and bound here, like the label below it, so one dialog serves
        // every offer.
        frame.part("Title").showing("HeaderText");
        return frame.as_dialog("BoostConfirmation");
    }

    /// <summary>What the confirmation loads: the boost's picture, and the button that really buys.</summary>
    public static SceneObject inner_button(BoostOffer offer) =>
        node(offer.Identifier, seller(offer),
            showcase(offer.Icon, 290).at(0, 90),
            price_button("Buy", offer, 400, 136).at(0, -180),
            video_button(offer)?.at(250, 40))
        .on_layer(UI_LAYER);

    /// <summary>The boost for a rewarded video, while one may be watched.</summary>
    static SceneObject? video_button(BoostOffer offer) => offer.Video == IncentiveRewardType.Invalid ? null
        : button("Free", null, Palette.Blue, Icons.Video, 250, 116).named("WatchVideo")
            .calls($"Toast.{offer.Identifier}.WatchAdButtonClicked", (int)IncentVideoPlacement.BonusDialog)
            .when(video_available(offer));

    /// <summary>The Shover Dollars held, and a "+" that opens the shop over the list.</summary>
    static SceneObject balance()
    {
        const float WIDTH = 330;
        SceneObject held = counter(Premium.Icon, width: WIDTH).showing("PlayerResource.PremiumCurrency.Amount", "{0:n0}");
        held.part("Value").change<UILabel>(value => value.Width = WIDTH - 172).at(22, 3);
        return held.with(icon_button(Icons.Plus, tone: Palette.Green, size: 72).named("BuyShoverDollars")
            .with(new OnClickBuyShoverDollars { m_source = ShopDisplaySource.BonusDialog }).at((WIDTH / 2) - 34, -1));
    }

    /// <summary>
    /// An offer without a ShownOn machine or a ShownWhen value gets a row with no condition.
    /// </summary>
    static SceneObject offer_row(BoostOffer offer)
    {
        // The 3.5 margins are two outer ones of 22 and two gaps of 16.5, beside the icon and
        // before the price: 77 in all. With 116 for the icon and 220 for the price, the text gets
        // CONTENT_WIDTH - 413.
        const float LEFT = (-CONTENT_WIDTH / 2) + MARGIN, ROOM = CONTENT_WIDTH - ICON - PRICE_WIDTH - (3.5f * MARGIN);
        const float TEXT_X = LEFT + ICON + (MARGIN * 0.75f) + (ROOM / 2);

        var button = seller(offer);
        // Only the row's seller gets this. The one in inner_button goes without, since it already
        // stands inside the confirmation and its press is the purchase itself.
        button.m_confirmation_dialog_info = new()
        {
            button_resource_id = Ids.of(offer.ButtonPath), header_text = offer.Name, secondary_header_text = offer.Details,
        };
        // Both blurbs lie at the same spot under opposite conditions, so one shows at a time; an
        // offer without a VideoBlurb keeps its plain blurb unconditionally.
        var row = sprite(Art.Card, CONTENT_WIDTH, ROW_HEIGHT).named($"{offer.Identifier}Row").with(
            button, new CloseDialogOnPurchase(),
            glow(ICON * 1.4f).at(LEFT + (ICON / 2), 4),
            icon(offer.Icon, ICON).at(LEFT + (ICON / 2), 4),
            label(offer.Name, Lettering.Heading.sized(48), ROOM, align: Pivot.Left).at(TEXT_X, 28),
            offer.VideoBlurb is null ? blurb(offer.Blurb, ROOM).at(TEXT_X, -24)
                : blurb(offer.Blurb, ROOM).at(TEXT_X, -24).unless(video_available(offer)),
            offer.VideoBlurb is null ? null : blurb(offer.VideoBlurb, ROOM).at(TEXT_X, -24).when(video_available(offer)),
            price_button(offer.Identifier, offer, PRICE_WIDTH, 104).at(-LEFT - (PRICE_WIDTH / 2), 2));
        if (offer.ShownOn is { } machine)
            row = row.when_equal("Machine.MachineIndex", (int)machine);
        return offer.ShownWhen is { } shown ? row.when(shown) : row;
    }

    static SceneObject blurb(string text, float room) => label(text, Lettering.Caption.sized(32), room, align: Pivot.Left);

    /// <summary>
    /// For "GiantCoin" this gives "Boost.GiantCoin.VideoAvailable".
    /// </summary>
    static string video_available(BoostOffer offer) => $"Boost.{offer.Identifier}.VideoAvailable";

    static BonusItemButton seller(BoostOffer offer) =>
        new() { m_identifier = offer.Identifier, m_premium_item_identifier = offer.Identifier, m_purchase_source = "BoostMenu" };

    /// <summary>The price, red while it is out of reach. During a sale, a tag shows what it was.</summary>
    static SceneObject price_button(string name, BoostOffer offer, float width, float height)
    {
        var values = $"Toast.{offer.Identifier}";
        var price = button("", null, Palette.Gold, Premium.Icon, width, height).named(name)
            .calls("ButtonClicked", (int)ClickCallbackSource.BoostMenu)
            .showing($"{values}.Cost")
            .with_on("Label", new ValueColorBinding { m_named_value = $"{values}.TextColor" });
        // Centred near the price's top right corner: on a row's 220 by 104 button that is (84,
        // 48). The thin turned bar strikes the old cost through.
        var old_price = sprite(Art.Badge, 84, 58).at((width / 2) - 26, (height / 2) - 4).with(
            label("", Lettering.Small.on(Palette.Red), 60).showing($"{values}.BaseCost").at(0, 2),
            sprite(Art.Solid, 58, 5).rotated(0, 0, 18));
        return price.with(old_price.when(SALE));
    }
}
