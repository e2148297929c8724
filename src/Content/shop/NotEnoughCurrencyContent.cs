/*
 * Builds the dialog shown to a player who cannot pay, and a separate template for each kind of
 * offer that may fill its middle. BUTTONS pairs a kind with the function that builds its card;
 * register puts those functions in the catalog by path, and manager lists the ids of the same
 * paths for the dialog manager to choose from. The dialog itself holds only an empty area bound to
 * the chosen offer. Building is deferred until the catalog calls a function, so the premium
 * currency's words and icon are read at that time.
 */
using static CoinShover.Content.Kit;
using NEC = CoinShover.NotEnoughCurrencyDialogManager;

namespace CoinShover.Content;

/// <summary>The dialog for a player short of coins or of the premium currency, and the button it shows for each way to more.</summary>
static class NotEnoughCurrencyContent
{
    public const string DIALOG_PATH = "Dialogs/NotEnoughCurrency";
    /// <summary>
    /// Selects between the two large icons of the dialog, one bound with when and the other with
    /// unless, so exactly one of them shows.
    /// </summary>
    const string PREMIUM = "NotEnoughCurrency.IsPremiumMode";
    /// <summary>
    /// The room the dialog keeps for whichever offer is chosen. Cards built here are 20 lower, so
    /// 280; OfferPackContent.special_offer writes its 280 as a plain number and has to be changed
    /// by hand along with this.
    /// </summary>
    const float OFFER_HEIGHT = 300;

    /// <summary>The templates of the kinds of button that are built, by kind; the others wait for what they offer.</summary>
    static readonly (NEC.ButtonType Kind, Func<SceneObject> Build)[] BUTTONS =
    [
        (NEC.ButtonType.SpinWheelCurrency, () => spin_offer(NEC.ButtonType.SpinWheelCurrency, "Spin the Wheel", "Your daily spin is waiting!",
            Palette.Blue, "SpinWheel.on_show_spin_wheel_screen_receiver", (int)SpinWheelMode.Standard)),
        (NEC.ButtonType.SlotCurrency, () => spin_offer(NEC.ButtonType.SlotCurrency, "Play the Slots", "You have a spin of the slots!",
            Palette.Purple, "OnSpinButtonClicked", 0)),
        (NEC.ButtonType.PremiumSpinWheel, () => spin_offer(NEC.ButtonType.PremiumSpinWheel, "Spin the Gold Wheel",
            "A spin of the gold wheel is yours!", Palette.Gold, "SpinWheel.on_show_spin_wheel_screen_receiver", (int)SpinWheelMode.Premium)),
        (NEC.ButtonType.QuickIAP, quick_purchase),
        (NEC.ButtonType.SpecialOffer, () => OfferPackContent.special_offer(0)),
        (NEC.ButtonType.FreePrimaryCurrencyVideo, () => video_offer(NEC.ButtonType.FreePrimaryCurrencyVideo, Icons.Coins,
            NEC.PRIMARY_CURRENCY_VIDEO_OFFER_REWARD_AMOUNT, "Coins")),
        (NEC.ButtonType.FreePremiumCurrencyVideo, () => video_offer(NEC.ButtonType.FreePremiumCurrencyVideo, Premium.Icon,
            NEC.PREMIUM_CURRENCY_VIDEO_OFFER_REWARD_AMOUNT, Premium.Plural)),
        (NEC.ButtonType.FreePrimaryCurrency, () => free_offer(NEC.ButtonType.FreePrimaryCurrency, Icons.Coins, "Free Coins",
            "Complete an offer for free coins!", Palette.Gold, OfferWallPlacement.OutOfCurrencyFreeCoins)),
        (NEC.ButtonType.FreePremiumCurrency, () => free_offer(NEC.ButtonType.FreePremiumCurrency, Premium.Icon, $"Free {Premium.Short}",
            $"Complete an offer for free {Premium.Plural}!", Palette.Green, OfferWallPlacement.OutOfCurrencyFreePremiumCurrency)),
        (NEC.ButtonType.SpinWheelVideo, () => spin_offer(NEC.ButtonType.SpinWheelVideo, "Watch & Spin", "Watch a video for a spin of the wheel!",
            Palette.Pink, "SpinWheel.on_show_spin_wheel_screen_receiver", (int)SpinWheelMode.Standard)),
    ];

    /// <summary>
    /// Used for registering and for making ids, so the two cannot drift apart. The kind's enum name
    /// is part of the path, as in "Dialogs/NotEnoughCurrency/QuickIAP".
    /// </summary>
    static string path(NEC.ButtonType kind) => $"Dialogs/NotEnoughCurrency/{kind}";

    /// <summary>
    /// The number keeps these apart from the path of the SpecialOffer kind itself, which has none:
    /// "SpecialOffer" is registered from BUTTONS, "SpecialOffer0" and "SpecialOffer1" from the
    /// looks.
    /// </summary>
    static string special_path(int look) => $"Dialogs/NotEnoughCurrency/SpecialOffer{look}";

    /// <summary>
    /// Has to cover each path that manager turns into an id, since an id made from an unregistered
    /// path would have no builder behind it. Both methods therefore go by BUTTONS and LOOK_COUNT.
    /// </summary>
    public static void register(Catalog catalog)
    {
        catalog.add(DIALOG_PATH, dialog);
        for (int look = 0; look < OfferPackContent.LOOK_COUNT; look++)
        {
            // A for loop has one variable for all its rounds, and the function runs only later.
            // Without this copy each look would be built with the final value, 2, which is past
            // the end of the looks; the path can use look directly because it is worked out at
            // once.
            int index = look;
            catalog.add(special_path(look), () => OfferPackContent.special_offer(index));
        }
        // The builders are handed over uncalled, so no card is made here.
        foreach ((NEC.ButtonType kind, Func<SceneObject> build) in BUTTONS)
            catalog.add(path(kind), build);
    }

    /// <summary>
    /// The button list has an entry for each value of the enum, in the enum's order, and not just
    /// for the kinds in BUTTONS. A kind without a builder gets an empty ResourceID, which holds its
    /// place; leaving it out would shift the later kinds to wrong positions. The bundles are
    /// likewise listed by look, so position 1 is look 1.
    /// </summary>
    public static SceneObject manager() => node("NotEnoughCurrencyDialogManager", new NEC
    {
        m_not_enough_currency_dialog_id = Ids.of(DIALOG_PATH),
        m_button_resources = [.. Enum.GetValues<NEC.ButtonType>().Select(kind =>
            Array.Exists(BUTTONS, button => button.Kind == kind) ? Ids.of(path(kind)) : new ResourceID())],
        m_special_pack_visual_bundles = [.. Enumerable.Range(0, OfferPackContent.LOOK_COUNT).Select(look => Ids.of(special_path(look)))],
    });

    /// <summary>
    /// The header and the offer are bound, so one dialog serves both currencies and any kind of
    /// offer. The decline button and the dialog's own close use the same dismiss callback without a
    /// kind, whereas the spin and offer wall cards dismiss with theirs.
    /// </summary>
    static SceneObject dialog() =>
        Kit.dialog("Need More?", Palette.Orange, NEC.DISMISS_CALLBACK,
            area(CONTENT_WIDTH, 240,
                rays(420, Palette.Gold.Light).spinning(24),
                icon(Icons.Coins, 220).bobbing(6, 2.4f).unless(PREMIUM),
                icon(Premium.Icon, 220).bobbing(6, 2.4f).when(PREMIUM)),
            label("", Lettering.Title.sized(62).on(Palette.Orange), CONTENT_WIDTH).showing("NotEnoughCurrency.Header"),
            area(CONTENT_WIDTH, OFFER_HEIGHT, Bind.display("NotEnoughCurrency.DynamicOffer")),
            button("No Thanks", NEC.DISMISS_CALLBACK, Palette.Decline, width: 360, height: 110).named("NoThanks"))
        .as_dialog(NEC.DIALOG_NAME);

    /// <summary>
    /// A card that takes the player to spins already held. It dismisses with its own kind, which is above 0: the player
    /// leaves whatever the dialog was opened over.
    /// </summary>
    static SceneObject spin_offer(NEC.ButtonType kind, string action, string pitch, Tone tone, string callback, int parameter) =>
        sprite(Art.Card, CONTENT_WIDTH - 40, OFFER_HEIGHT - 20).named(kind.ToString()).with(
            icon(Icons.Wheel, 150).spinning(6).at(-250, 30),
            label(pitch, Lettering.Body.sized(42), 420, 120).at(90, 50),
            button(action, null, tone, Icons.Wheel, 520, 110).named($"{kind}Button").calls(NEC.DISMISS_CALLBACK, (int)kind)
                .with(new OnClickUseCallbackRegistry
                {
                    m_callback_name = callback, m_callback_parameter = parameter, m_use_default_registry = true,
                }).at(0, -80));

    /// <summary>A card that pays an amount of the currency for a rewarded video.</summary>
    static SceneObject video_offer(NEC.ButtonType kind, string icon_name, int amount, string currency) =>
        sprite(Art.Card, CONTENT_WIDTH - 40, OFFER_HEIGHT - 20).named(kind.ToString()).with(
            glow(220).at(-230, 20),
            icon(icon_name, 170).pulsing(0.05f, 1.2f).at(-230, 20),
            label($"+{amount}", Lettering.Number.sized(84).golden(), 360).at(110, 70),
            label($"Free {currency}", Lettering.Caption.sized(34), 360).at(110, 10),
            button("Watch", null, Palette.Blue, Icons.Video, 400, 110).named("WatchVideo")
                .calls(NEC.BUTTON_CALLBACK, (int)kind).at(90, -80));

    /// <summary>An offer wall's free currency: the dialog goes, with what it was opened over, and the wall opens.</summary>
    static SceneObject free_offer(
        NEC.ButtonType kind, string icon_name, string action, string pitch, Tone tone, OfferWallPlacement placement) =>
        sprite(Art.Card, CONTENT_WIDTH - 40, OFFER_HEIGHT - 20).named(kind.ToString()).with(
            icon(icon_name, 120).at(-270, 50),
            label(pitch, Lettering.Body.sized(42), 420, 120).at(90, 50),
            button(action, null, tone, icon_name, 520, 110).named($"{kind}Button").calls(NEC.DISMISS_CALLBACK, (int)kind)
                .calls(OfferWallsFeatureContent.BUTTON, (int)placement).at(0, -80));

    /// <summary>The smallest pack that covers the cost, bought at once; one variant for each pack that it may be.</summary>
    static SceneObject quick_purchase() =>
        node("QuickIAP", ShopContent.PACKS.Where(pack => pack.Type is ShopProductType.PrimaryCurrencyOne
                or ShopProductType.PremiumCurrencyOne or ShopProductType.PremiumCurrencyTwo or ShopProductType.PremiumCurrencyThree)
            .Select(pack => quick_purchase_card(pack)));

    /// <summary>
    /// The cards for the possible packs all exist side by side under the QuickIAP node, and the
    /// binding at the end shows the one whose type equals the chosen product type. A type left out
    /// of quick_purchase's filter matches no card, and the offer's place stays empty.
    /// </summary>
    static SceneObject quick_purchase_card(ShopPack pack)
    {
        // The picture and the unit below the amount both follow IsCoins; the amount and price come
        // from values named after the pack.
        string icon_name = pack.IsCoins ? Icons.Coins : Premium.Icon;
        // The button has two callbacks: the pack's own name starts the purchase, with this dialog
        // given as its source, and the second dismisses the dialog.
        return sprite(Art.Card, CONTENT_WIDTH - 40, OFFER_HEIGHT - 20).named($"QuickIAP{pack.Type}").with(
                glow(220).at(-230, 20),
                icon(icon_name, 170).pulsing(0.05f, 1.2f).at(-230, 20),
                label("", Lettering.Number.sized(84).golden(), 360).showing($"{pack.Name}.Value", "{0:n0}").at(110, 70),
                label(pack.IsCoins ? "Coins" : Premium.Plural, Lettering.Caption.sized(34), 360).at(110, 10),
                button("", null, Palette.Green, width: 400, height: 110).named("QuickIAP")
                    .calls(pack.Name, (int)ClickCallbackSource.NotEnoughCurrency).calls(NEC.DISMISS_CALLBACK)
                    .showing($"{pack.Name}.Price").at(90, -80))
            .when_equal("NotEnoughCurrency.QuickIAP.ShopProductType", (int)pack.Type);
    }
}
