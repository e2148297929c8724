using static CoinShover.Content.Kit;

[assembly: CoinShover.Feature(typeof(CoinShover.Content.ShopFeatureContent))]

namespace CoinShover.Content;

/// <summary>The ways into the shop: its tile on the HUD's dock, and a "+" on both counters.</summary>
sealed class ShopFeatureContent : ContentFeature, IBalanceButton
{
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
        [(new Place("Shop", After: "CraftingEvent"), tile_button("Shop", Icons.Shop, "Menus.coin_shop_button_pressed_receiver", Palette.Green, Hud.TILE)
            .with(badge().showing(SHOP_COUNTER).when(SHOP_COUNTER)))];

    /// <summary>A sale and a running pack, one each; the shop's visit clears it for a while.</summary>
    const string SHOP_COUNTER = "ScreenMenu.ShopNotificationCounter";

    public override IEnumerable<string> notification_rows() =>
    [
        NotificationTable.row("MaxRegenMember", 0, "VIP Gold: your coins are back!",
            "Twice the coins came back while you were away. Come and drop them!"),
        NotificationTable.row("SpinWheelMember", 0, "Your VIP Gold spin is here!",
            "A free spin of the fortune wheel is waiting for you.", opens: "SpinWheel"),
        NotificationTable.row("OfferPackStarted", 0, "A new offer is here!",
            "The {0} has just opened in the shop. Come and see what it holds!", values: ["OfferPackManager.NextOfferTitle"]),
        NotificationTable.row("OfferPackActive", 14400, "Your offer is waiting",
            "The {0} is still in the shop, with coins and " + Premium.Plural + " inside.", values: ["OfferPackManager.OfferTitle"]),
        NotificationTable.row("OfferPackEnding", 0, "Last chance!", "The {0} leaves the shop in a few hours. Don't miss it!",
            values: ["OfferPackManager.OfferTitle"]),
    ];

    /// <summary>The coin bank's lesson for a player out of coins: a free pack waits in the shop, which its prompt opens.</summary>
    public override IEnumerable<SceneObject> tutorial_sequences() =>
    [
        Tutorials.sequence(TutorialTitle.CoinBankBalance_NewUserShopFreeOffer, ShopContent.FREE_PACK_HINT.prompt(
            on_display: () => CoinManagerUI.Instance.on_shop_prompt_displayed(),
            on_dismiss: () =>
            {
                CoinManagerUI.Instance.on_shop_prompt_dismissed();
                DialogShop.open_shop(ShopDisplaySource.CoinBankFTUE);
            })),
    ];

    public override IEnumerable<SceneObject> screen_parts(ScreenType screen) =>
        screen == ScreenType.NewPrizeScreen ? [PrizesFooterContent.footer()] : [];

    public string? balance_button(PlayerResourceType currency) => currency switch
    {
        PlayerResourceType.PrimaryCurrency => "Menus.coin_counter_button_pressed_receiver",
        PlayerResourceType.PremiumCurrency => "Menus.premium_currency_counter_button_pressed_receiver",
        _ => null,
    };
}

