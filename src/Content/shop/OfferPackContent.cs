/*
 * Defines the offer packs and builds what represents them: the manager's components, and a dialog,
 * widget, toast and welcome back card for each pack in each look. register stores builders by path
 * and manager gives each component the ids of those same paths, ordered by look. Apart from the
 * dialog's title and name, the built nodes do not know their pack; they bind to the
 * "OfferPackManager" values, which describe the current one. In shop_slot the conditions exclude
 * one another, so a free currency offer comes first, then a pending purchase, then the packs or
 * the notice that nothing can be bought.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// One offer pack: its identifier, its class, what the player reads, its offer (none for a pack whose offer only the
/// published configuration can give) and which packs come before it.
/// </summary>
sealed record OfferPack(string Id, Func<OfferPackBase> Make, string Title, string? Offer, string UsdPrice)
{
    /// <summary>
    /// The default pack and the three starter packs keep this; the other packs turn it off.
    /// </summary>
    public bool DuringOnboarding { get; init; } = true;
    public ConversionCheck Conversion { get; init; } = ConversionCheck.Ignore;
    /// <summary>
    /// The Id of the pack this one follows, or null for none. It must name the default pack or one
    /// that stands earlier in PACKS, because manager looks it up among the components already made.
    /// </summary>
    public string? After { get; init; }
}

/// <summary>The offer packs, in the order the manager prefers them, and the dialog, shop widget and toast of each look.</summary>
static class OfferPackContent
{
    /// <summary>
    /// Names the manager's node and begins the bound values, as in "OfferPackManager.Price", so it
    /// is not free to change by itself.
    /// </summary>
    const string M = "OfferPackManager";
    /// <summary>
    /// The welcome back card is the ordinary widget in a smaller frame. The widget's parts sit at
    /// fixed offsets and do not scale: its buy button is centred at 262 and 210 wide, so it reaches
    /// 367 to the right, and a narrower frame must still hold that.
    /// </summary>
    const float WIDGET_HEIGHT = 250, WELCOME_WIDTH = CONTENT_WIDTH - 52, WELCOME_HEIGHT = 230;

    /// <summary>How a pack looks, by its visual index: the frame's colour, the picture in front, and its sparkle.</summary>
    static readonly (Tone Tone, string Hero, string Name)[] LOOKS =
    [
        (Palette.Gold, Icons.Chest, "Treasure"),
        (Palette.Purple, Icons.Gift, "Present"),
    ];

    /// <summary>
    /// Kept out of PACKS so that it does not compete by priority: manager gives it a field of its
    /// own. Code that needs the whole set puts it in front with Prepend.
    /// </summary>
    public static readonly OfferPack DEFAULT = new("DefaultSalePack", () => new DefaultSalePack(), "Sale Pack",
        ABVariables.DEFAULT_SALE_PACK_PRODUCT_ID_DEFAULT, "0.99");

    /// <summary>The packs by priority. Each sells an offer of its own: a purchase grants only the first pack on an offer.</summary>
    public static readonly OfferPack[] PACKS =
    [
        new("StarterPack01", () => new StarterPack01
        {
            m_requirement_coins_leanplum_id = ABVariables.STARTER_PACK_01_REQUIREMENT_COIN_DROPS.Name,
            m_requirement_level_leanplum_id = ABVariables.STARTER_PACK_01_REQUIREMENT_LEVEL.Name,
            m_requirement_nec_leanplum_id = ABVariables.STARTER_PACK_01_REQUIREMENT_NEC.Name,
        }, "Starter Pack", ABVariables.STARTER_PACK_01_PRODUCT_ID_DEFAULT, "4.99"),
        new("StarterPack02", () => new StarterPack02(), "Super Starter Pack", ABVariables.STARTER_PACK_02_PRODUCT_ID_DEFAULT, "5.99")
            { After = "StarterPack01", Conversion = ConversionCheck.NotConverted },
        new("StarterPack03", () => new StarterPack03(), "Mega Starter Pack", ABVariables.STARTER_PACK_03_PRODUCT_ID_DEFAULT, "6.99")
            { After = "StarterPack02", Conversion = ConversionCheck.NotConverted },
        new("SeasonalEventPack", () => new SeasonalEventPack(), "Holiday Pack", ABVariables.SEASONAL_EVENT_PACK_PRODUCT_ID_DEFAULT, "19.99")
            { DuringOnboarding = false },
        new("SeasonalEventPack2", () => new SeasonalEventPack2(), "Last Chance Pack", ABVariables.SEASONAL_EVENT_PACK_2_PRODUCT_ID_DEFAULT, "9.99")
            { DuringOnboarding = false },
        new("LifeCycleEventPack", () => new LifeCycleEventPack(), "Special Event Pack", ABVariables.LIFE_CYCLE_EVENT_PACK_PRODUCT_ID_DEFAULT, "9.99")
            { DuringOnboarding = false },
        new("SpinWheelEventPack", () => new SpinWheelEventPack(), "Festival Pack", ABVariables.SPIN_WHEEL_EVENT_PACK_PRODUCT_ID_DEFAULT, "14.99")
            { DuringOnboarding = false },
        new("SeasonalSalePack", () => new SeasonalSalePack(), "Sale Pack", null, "")
            { DuringOnboarding = false },
        new("WeekendPack02", () => new MegaWeekendPack(), "Mega Weekend Pack", ABVariables.WEEKEND_PACK_02_PRODUCT_ID_DEFAULT, "2.99")
            { DuringOnboarding = false },
        new("WeekendPack01", () => new WeekendPack(), "Weekend Pack", ABVariables.WEEKEND_PACK_01_PRODUCT_ID_DEFAULT, "3.99")
            { DuringOnboarding = false },
        new("ValuePack01", () => new ValuePack01(), "Value Pack", ABVariables.VALUE_PACK_01_PRODUCT_ID_DEFAULT, "0.99")
            { DuringOnboarding = false },
        new("InventoryPack01", () => new InventoryPack(), "Restock Pack", ABVariables.INVENTORY_PACK_01_PRODUCT_ID_DEFAULT, "1.99")
            { DuringOnboarding = false },
    ];

    public static IEnumerable<(string Name, string Product, string UsdPrice)> Offers =>
        PACKS.Prepend(DEFAULT).Where(pack => pack.Offer is not null)
            .Select(pack => (pack.Offer!, $"pack.{pack.Id.ToLowerInvariant()}", pack.UsdPrice));

    /// <summary>
    /// The first look of the first starter pack's dialog is
    /// "Dialogs/OfferPacks/StarterPack01/Dialog0". register and looks both come here, so an id
    /// always leads to a registered builder as long as they use the same part names.
    /// </summary>
    static string path(string part, OfferPack pack, int look) => $"Dialogs/OfferPacks/{pack.Id}/{part}{look}";

    /// <summary>
    /// Adds four entries for each pack and look, so thirteen packs with two looks make 104. A new
    /// part needs an entry here and a matching list in manager.
    /// </summary>
    public static void register(Catalog catalog)
    {
        foreach (OfferPack pack in PACKS.Prepend(DEFAULT))
        {
            for (int look = 0; look < LOOKS.Length; look++)
            {
                // The builders run after the loop has ended, when look would be 2 and outside
                // LOOKS, so each round captures its own copy. The pack needs none, as foreach
                // gives a new variable each time.
                int index = look;
                catalog.add(path("Dialog", pack, look), () => dialog(pack, index));
                // The widget, toast and welcome back card take only the look, since their text is
                // bound to the current pack. They still get a path for each pack because each
                // component lists its own resources.
                catalog.add(path("Widget", pack, look), () => widget(LOOKS[index]));
                catalog.add(path("Toast", pack, look), () => toast(LOOKS[index]));
                catalog.add(path("WelcomeBack", pack, look), () => widget(LOOKS[index], width: WELCOME_WIDTH, height: WELCOME_HEIGHT));
            }
        }
    }

    /// <summary>
    /// Makes the components first and the nodes afterwards, because packs refer to one another and
    /// the manager refers to them all. The order of PACKS becomes the manager's order of priority.
    /// </summary>
    public static SceneObject manager()
    {
        // Components by pack Id, filled as they are made, so that a later pack can point at the
        // very instance an earlier one produced.
        var made = new Dictionary<string, OfferPackBase>();
        OfferPackBase make(OfferPack pack)
        {
            // Make returns a new component on each call, so building the manager again does not
            // share components with an earlier tree.
            OfferPackBase component = pack.Make();
            // Also serves as the name of the component's node below, so it has to be set before
            // the nodes are made.
            component.m_save_key = pack.Id;
            component.m_title = pack.Title;
            component.m_can_show_during_onboarding = pack.DuringOnboarding;
            component.m_conversion_check = pack.Conversion;
            // StarterPack03 gets the component of StarterPack02, which in turn holds that of
            // StarterPack01. An After that names a later or unknown pack throws here, as the
            // dictionary has no such key yet.
            component.m_activate_on_any_dependant_pack = pack.After is { } after ? [made[after]] : [];
            // Each of these four lists has one id for each look, and the position in the list is
            // the look's index.
            component.m_offer_pack_dialog_resources = [.. looks(pack, "Dialog")];
            component.m_offer_pack_widget_resources = [.. looks(pack, "Widget")];
            component.m_offer_pack_toast_resources = [.. looks(pack, "Toast")];
            component.m_offer_pack_welcome_back_resources = [.. looks(pack, "WelcomeBack")];
            made[pack.Id] = component;
            return component;
        }

        // Made before the others, so its component is already in the dictionary when they are
        // built.
        OfferPackBase default_pack = make(DEFAULT);
        // The spread runs make once for each pack, in order, and keeps the results. Left as a lazy
        // query it would run again for the nodes, and the manager would hold different components
        // from those in the tree.
        OfferPackBase[] packs = [.. PACKS.Select(make)];
        // The components in the manager's fields are the same objects that are attached to the
        // child nodes.
        return node(M, new OfferPackManager { m_default_shop_pack = default_pack, m_offer_packs_by_priority = packs })
            .with(node(DEFAULT.Id, default_pack))
            .with(packs.Select(pack => node(pack.m_save_key, pack)));
    }

    /// <summary>
    /// Counts through LOOKS rather than a fixed number, so a look added there is both registered
    /// and listed.
    /// </summary>
    static IEnumerable<ResourceID> looks(OfferPack pack, string part) =>
        Enumerable.Range(0, LOOKS.Length).Select(look => Ids.of(path(part, pack, look)));

    /// <summary>What the pack holds: its coins and Shover Dollars, each hidden when the pack has none.</summary>
    static SceneObject contents(float size) =>
        row(34,
            amount_of(Icons.Coins, $"{M}.PrimaryCurrencyAmount", "Coins", size).when($"{M}.PrimaryCurrencyAvailable"),
            amount_of(Premium.Icon, $"{M}.PremiumCurrencyAmount", Premium.Plural, size).when($"{M}.PremiumCurrencyAvailable"));

    /// <summary>
    /// All measures follow from size. At 120, as the dialog uses it, the glow is 156 wide, the
    /// number 60 high, the unit about 31, and both texts have 264 of width.
    /// </summary>
    static SceneObject amount_of(string icon_name, string value, string unit, float size) =>
        column(4,
            area(size * 1.3f, size, glow(size * 1.3f), icon(icon_name, size).pulsing(0.04f, 1.6f)),
            label("", Lettering.Number.sized(size * 0.5f).golden(), size * 2.2f).showing(value, "{0:n0}"),
            label(unit, Lettering.Caption.sized(size * 0.26f), size * 2.2f));

    /// <summary>The price, and the dearer price struck through above it when there is one.</summary>
    static SceneObject price(string callback, int parameter, float width, float height) =>
        column(6,
            node("WasPrice",
                struck_through(label("", Lettering.Caption.sized(34), width).showing($"{M}.StrikeThroughPrice", "was {0}"), 110, 34))
                .when($"{M}.StrikeThroughPrice"),
            button("", null, Palette.Green, width: width, height: height).named("BuyPack").calls(callback, parameter)
                .showing($"{M}.Price"));

    /// <summary>
    /// Hidden while there is no offer data, so an empty badge does not pulse over the picture.
    /// </summary>
    static SceneObject value_badge(float size) =>
        sticker("", size).showing($"{M}.OfferValue").pulsing(0.06f, 0.9f).unless($"{M}.NoOfferData");

    /// <summary>
    /// Lets NotEnoughCurrencyContent register and list one special offer card for each look without
    /// seeing LOOKS.
    /// </summary>
    public static int LOOK_COUNT => LOOKS.Length;

    /// <summary>The current pack as the way to more currency, in the dialog for a player who is short.</summary>
    public static SceneObject special_offer(int look)
    {
        (Tone tone, string hero, _) = LOOKS[look];
        // The height of 280 fits the 300 that the currency dialog keeps for its offer. The buy
        // button starts the purchase and also dismisses that dialog, which is why this card
        // differs from the shop's widget, whose button only buys.
        return sprite(Art.Card, CONTENT_WIDTH - 40, 280).named("SpecialOffer").with(
            glow(230, tone.Light).at(-250, 20),
            icon(hero, 170).at(-250, 20).bobbing(5, 2.2f),
            value_badge(120).at(-150, 90),
            label("", Lettering.Heading.sized(44), 440).showing($"{M}.OfferTitle").at(90, 96),
            row(22,
                amount(Icons.Coins, "", Lettering.Number.sized(40)).showing($"{M}.PrimaryCurrencyAmount", "{0:n0}")
                    .when($"{M}.PrimaryCurrencyAvailable"),
                amount(Premium.Icon, "", Lettering.Number.sized(40)).showing($"{M}.PremiumCurrencyAmount", "{0:n0}")
                    .when($"{M}.PremiumCurrencyAvailable"))
                .at(90, 30),
            button("", null, Palette.Green, width: 360, height: 100).named("BuySpecialOffer")
                .calls(OfferPackManager.PURCHASE_FOCUS_CALLBACK, -1).calls(NotEnoughCurrencyDialogManager.DISMISS_CALLBACK)
                .showing($"{M}.Price").at(90, -70));
    }

    /// <summary>
    /// The text is 72 percent of the icon's size but never below 30: an icon of 48 gives about
    /// 34.6, while one of 32 would give 23 and is raised to 30.
    /// </summary>
    static SceneObject countdown(float size, float width = 330) =>
        row(8, icon(Icons.Clock, size), label("", Lettering.Caption.sized(Math.Max(30, size * 0.72f)), width, null, Pivot.Left)
            .showing($"{M}.TimeRemaining", "Ends in {0}"));

    /// <summary>The pack's own dialog. The player may decline, or close it, only after a few seconds.</summary>
    static SceneObject dialog(OfferPack pack, int look)
    {
        (Tone tone, string hero, _) = LOOKS[look];
        // The title and the dialog's name come from the pack itself, while contents, price and
        // time come from the manager's current values. The sentence is chosen by look: the first
        // speaks of treasure, any other of a gift.
        SceneObject built = Kit.dialog(pack.Title, tone, "CloseDialog",
                area(CONTENT_WIDTH, 330,
                    rays(620, tone.Light).spinning(30),
                    showcase(hero, 300).bobbing(8, 2.2f),
                    value_badge(190).at(270, 70)),
                label(look == 0 ? $"A treasure of coins and {Premium.Plural}, for a short time only!"
                        : "A gift to get you going, for a short time only!",
                    Lettering.Body.sized(42), CONTENT_WIDTH - 40, 110),
                well(contents(120)),
                countdown(48).when($"{M}.IsOfferActive"),
                price(OfferPackManager.PURCHASE_CALLBACK, (int)IAPPurchaseSource.StarterPackDialog, 440, 130),
                button("No Thanks", "CloseDialog", Palette.Decline, width: 320, height: 100).named("NoThanks")
                    .when($"{M}.MissOutEnabled"))
            .as_dialog(pack.Id);
        // The close button starts switched off and is only found once the dialog is built. Left
        // active, it would let the player out before the delay that also holds back "No Thanks".
        SceneObject close = built.part("Close").inactive();
        // Switches the close button on when the same value that shows "No Thanks" passes the
        // check, so both ways out appear on one condition.
        return built.with(new ValueEnableBinding
        {
            m_named_value = $"{M}.MissOutEnabled",
            m_reference_check_type = NumberReferenceCheckType.GreaterThanReference,
            m_string_reference_check_type = StringReferenceCheckType.IsNotEmpty,
            m_scene_objects_to_activate = [close],
        });
    }

    /// <summary>
    /// The shop's place for a pack: the current pack's widget, or the default pack's while none runs; while the store
    /// cannot sell, a card that says why and that purchases come back.
    /// </summary>
    public static SceneObject shop_slot() =>
        column(0,
            area(CONTENT_WIDTH, WIDGET_HEIGHT, Bind.display("Shop.FreeCurrencyTutorialObject")).named("FreeCurrencyOffer")
                .when("Shop.FreeCurrencyOfferActive"),
            packs(
                area(CONTENT_WIDTH, WIDGET_HEIGHT, Bind.display($"{M}.CurrentOfferBundleObject")).named("CurrentOfferPack")
                    .when($"{M}.IsOfferActive"),
                widget(LOOKS[0], "Shop.Sale.IsDiscountSaleActive").named("DefaultOfferPack").unless($"{M}.IsOfferActive"))
                .unless("Shop.FreeCurrencyOfferActive").when("Shop.PurchasesAvailable").unless("Shop.PurchaseOnItsWay"),
            store_notice("PurchaseOnItsWay", spinner(120), "Your Purchase Is On Its Way",
                    text_line("The store is still confirming it. Your goods arrive here as soon as it has."))
                .unless("Shop.FreeCurrencyOfferActive").when("Shop.PurchaseOnItsWay"),
            store_notice("PurchasesUnavailable", icon(Icons.Shop, 130), "Purchases Unavailable",
                    text_line("").showing("Shop.PurchasesUnavailableText"))
                .unless("Shop.FreeCurrencyOfferActive").unless("Shop.PurchasesAvailable").unless("Shop.PurchaseOnItsWay"));

    /// <summary>
    /// The 90 is three margins of 30: left of the picture, between picture and text, and right of
    /// the text. With the picture's 130, the text gets CONTENT_WIDTH less 220.
    /// </summary>
    const float NOTICE_ICON = 130, NOTICE_ROOM = CONTENT_WIDTH - NOTICE_ICON - 90;

    /// <summary>
    /// May be given empty text when the caller binds the words, as the notice about unavailable
    /// purchases does. It is as wide as the title above it, so their left edges line up.
    /// </summary>
    static SceneObject text_line(string text) => label(text, Lettering.Caption.sized(32), NOTICE_ROOM, 130, Pivot.Left);

    /// <summary>A card in the pack's place that says what the store is doing instead.</summary>
    static SceneObject store_notice(string name, SceneObject picture, string title, SceneObject words)
    {
        // Centres, measured from the middle of the card. The picture spans 30 to 160 from the left
        // edge and the text begins at 190, which leaves the margin of 30 between them.
        const float PICTURE_X = (-CONTENT_WIDTH / 2) + 30 + (NOTICE_ICON / 2), TEXT_X = (CONTENT_WIDTH / 2) - 30 - (NOTICE_ROOM / 2);
        // Places the picture and words itself, so callers pass them without a position. The
        // picture is expected to be about NOTICE_ICON in size; the spinner's 120 and the icon's
        // 130 both fit.
        return sprite(Art.Card, CONTENT_WIDTH, WIDGET_HEIGHT).named(name).with(
            glow(NOTICE_ICON * 1.4f, Palette.Blue.Light).at(PICTURE_X, 0),
            picture.at(PICTURE_X, 0),
            label(title, Lettering.Heading.sized(44), NOTICE_ROOM, align: Pivot.Left).at(TEXT_X, 66),
            words.at(TEXT_X, -30));
    }

    /// <summary>The packs' grid, which lays itself out again when a pack starts and takes the default pack's place.</summary>
    static SceneObject packs(params SceneObject[] children)
    {
        // A cell is exactly the size of a widget and of the holder. The two children show on
        // opposite conditions, so one cell's room is enough.
        UIGrid grid = new() { Vertical = true, CellWidth = CONTENT_WIDTH, CellHeight = WIDGET_HEIGHT, Pivot = Pivot.Center };
        // The grid is both a component of the holder and the one that WidgetSpecialOfferPacks
        // keeps, so a later layout acts on these same children.
        SceneObject holder = node("SpecialOfferPacks", new UIWidget { Width = CONTENT_WIDTH, Height = WIDGET_HEIGHT }, grid,
            new WidgetSpecialOfferPacks { m_grid = grid }).with(children);
        // Comes after the children are attached, since before that the grid has nothing to
        // arrange.
        grid.reposition();
        return holder;
    }

    /// <summary>The pack in the shop, above the currencies: its picture, title and contents, its price and its worth.</summary>
    static SceneObject widget(
        (Tone Tone, string Hero, string Name) look, string running = $"{M}.IsOfferActive", float width = CONTENT_WIDTH,
        float height = WIDGET_HEIGHT) =>
        sprite(Art.Card, width, height).named("OfferPackWidget").with(
            glow(230, look.Tone.Light).at(-300, 0),
            icon(look.Hero, 160).at(-300, 6).bobbing(5, 2.4f),
            label("", Lettering.Heading.sized(44), 330).showing($"{M}.OfferTitle").at(-40, 76),
            row(22,
                amount(Icons.Coins, "", Lettering.Number.sized(40)).showing($"{M}.PrimaryCurrencyAmount", "{0:n0}")
                    .when($"{M}.PrimaryCurrencyAvailable"),
                amount(Premium.Icon, "", Lettering.Number.sized(40)).showing($"{M}.PremiumCurrencyAmount", "{0:n0}")
                    .when($"{M}.PremiumCurrencyAvailable"))
                .at(-40, 8),
            countdown(32, 270).when(running).at(-40, -62),
            button("", null, Palette.Green, width: 210, height: 92).named("BuyOfferPack")
                .calls(OfferPackManager.PURCHASE_FOCUS_CALLBACK, -1).showing($"{M}.Price").at(262, -66),
            value_badge(150).at(300, 50));

    /// <summary>The pack on a toast over the machine: its look, its title and its time.</summary>
    static SceneObject toast((Tone Tone, string Hero, string Name) look) =>
        sprite(Art.Pill, 560, 150).tinted(look.Tone.Main).named("OfferPackToast").with(
            icon(look.Hero, 120).at(-210, 4),
            label("", Lettering.Small.sized(36).on(look.Tone), 360).showing($"{M}.OfferTitle").at(50, 26),
            label("", Lettering.Small.sized(30).on(look.Tone), 360).showing($"{M}.TimeRemaining").at(50, -28));
}
