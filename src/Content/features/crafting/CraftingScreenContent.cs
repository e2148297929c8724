using static CoinShover.Content.Kit;
using ChestType = CoinShover.CraftingChestManager.CraftingChestType;

namespace CoinShover.Content;

/// <summary>
/// The crafting screen, a workshop over the machine: the keys held along the top, the chests with their prices, and the
/// key packs for sale below them.
/// </summary>
static class CraftingScreenContent
{
    const float VIEW_HEIGHT = 1390, VIEW_Y = -170, CARD_WIDTH = 480, CARD_HEIGHT = 640, WIDE_CARD = 984, GAP = 24;
    const float PACK_HEIGHT = 150, FOOT_ROOM = 40;

    /// <summary>The rarities that prices are paid in, with their words in the named values.</summary>
    static readonly (PlayerResourceType Key, KeySpawnManager.KeyType Type, string Word)[] RARITIES =
    [
        (PlayerResourceType.CraftingItemCommon, KeySpawnManager.KeyType.Common, "Common"),
        (PlayerResourceType.CraftingItemUncommon, KeySpawnManager.KeyType.Uncommon, "Uncommon"),
        (PlayerResourceType.CraftingItemRare, KeySpawnManager.KeyType.Rare, "Rare"),
        (PlayerResourceType.CraftingItemSuperRare, KeySpawnManager.KeyType.SuperRare, "SuperRare"),
    ];

    public static SceneObject build()
    {
        var blocker = node("InputBlocker", new UIWidget { TakesInput = true, Anchor = Anchor.fill(to_screen: true) })
            .at(0, 0, -40).inactive();
        ScreenCrafting component = new() { m_input_blocker = blocker };
        var shelves = column(GAP,
            area(WIDE_CARD, 580, event_card().at(0, -40)).named("Event").when(CraftingEventManager.IS_VISIBLE),
            chest_card(CraftingContent.CHESTS[0], WIDE_CARD, 440),
            // Room above the card for its ribbon, which would otherwise lie over the key chest's card.
            area(WIDE_CARD, 520, boost_card().at(0, -40).unless(CraftingManager.IS_SHOWING_SPECIAL_OFFER),
                special_offer_card().at(0, -40).when(CraftingManager.IS_SHOWING_SPECIAL_OFFER)),
            grid(2, GAP, CraftingContent.CHESTS.Skip(1).Select(kind => chest_card(kind, CARD_WIDTH, CARD_HEIGHT))),
            ribbon("Key Packs", Palette.Green, 700),
            key_panel(),
            // Scrolled to the end, the last pack stands clear of the notice at the window's foot ("Need More Keys").
            area(WIDE_CARD, FOOT_ROOM));
        // The shelves hang from the top of the view, so that the event's card, while there is one, pushes them down.
        shelves.change<UITable>(table => (table.Pivot, table.ClampsScrollView) = (Pivot.Top, true));
        return screen("Workshop", CraftingManager.HIDE_SCREEN_CALLBACK,
                component,
                glow(1400, Palette.Gold.Light.with_alpha(0.35f)).at(0, 200),
                balances().at(0, 676),
                scroll_view(CANVAS_WIDTH, VIEW_HEIGHT, shelves.at(0, VIEW_HEIGHT / 2 - 10)).at(0, VIEW_Y),
                blocker)
            .as_dialog("Crafting");
    }

    /// <summary>The keys held, one pill for each rarity; the super-rare one stays locked until those keys are.</summary>
    static SceneObject balances() => row(8, RARITIES.Select(rarity =>
    {
        var pill = counter(KeyModel.of(rarity.Type).Icon, width: 250).showing($"PlayerResource.{rarity.Key}.Amount", "{0:n0}");
        return rarity.Type == KeySpawnManager.KeyType.SuperRare
            ? area(250, 104, pill.when(CraftingManager.IS_SUPER_RARE_KEY_UNLOCKED),
                node("Locked", sprite(Art.Pill, 220, 88).at(15, 0).tinted(Palette.Gray.Dark), icon(Icons.Lock, 84).at(20, 0))
                    .unless(CraftingManager.IS_SUPER_RARE_KEY_UNLOCKED))
            : pill;
    }));

    /// <summary>
    /// A chest on its plaque, glowing and bobbing once it can be had: its name, what it holds, the keys it asks for and
    /// how many of them are held, and the button that opens it.
    /// </summary>
    static SceneObject chest_card(CraftingContent.ChestKind kind, float width, float height)
    {
        string id = kind.Identifier, can = WidgetCraftingCost.can_purchase_name(id);
        bool wide = width > CARD_WIDTH;
        float picture_x = wide ? -250 : 0, picture_y = wide ? 20 : 160, text_x = wide ? 190 : 0;
        var destination = node("Destination").at(picture_x, picture_y);
        var slots = Enumerable.Range(0, WidgetCraftingCost.COST_ITEM_TYPES_MAX).Select(slot => cost_slot(id, slot)).ToArray();
        var picture = node("Picture",
            rays(360, kind.Tone.Light.with_alpha(0.7f)).when(can),
            glow(380, kind.Tone.Light),
            icon(CraftingChestModel.icon_name(kind.Type), wide ? 300 : 270).bobbing(8, 1.6f));
        UITweener shake = impact_tween(new(1.14f, 0.9f, 1));
        var impact = ParticlePresets.burst(kind.Tone.Light).scaled(420).at(picture_x, picture_y, -10);
        var widget = flying_keys(new WidgetCraftingCostChest { m_chest_type = kind.Type }, slots, destination, shake, impact);
        return sprite(Art.Plaque, width, height).named(kind.Type.ToString()).with(
            widget,
            node("Shaking", shake, picture).at(picture_x, picture_y),
            destination, impact,
            label(kind.Name, Lettering.Title.sized(wide ? 62 : 50).golden(), wide ? 560 : width - 40).at(text_x, wide ? 130 : -30),
            label(kind.Holds, Lettering.LightBody.sized(34), wide ? 520 : width - 40).at(text_x, wide ? 70 : -80),
            row(8, slots).at(text_x, wide ? -20 : -146),
            node("Open",
                button("Open", null, Palette.Green, Icons.Key, 300, 116)
                    .calls(CraftingChestManager.PURCHASE_CHEST_CALLBACK, (int)kind.Type).named($"Open{kind.Identifier}")
                    .pulsing(0.04f).when(can),
                button("Open", null, Palette.Gray, Icons.Lock, 300, 116)
                    .calls(CraftingChestManager.PURCHASE_CHEST_CALLBACK, (int)kind.Type).named($"Locked{kind.Identifier}").unless(can))
                .at(text_x, wide ? -140 : -250));
    }

    /// <summary>
    /// The running crafting event: its name and time left, its chest with the next step's price, and the bar of steps
    /// opened toward the grand prize. Before it starts it only says when.
    /// </summary>
    static SceneObject event_card()
    {
        const string EVENT = "CraftingEvent.", PHASE = EVENT + "CurrentPhase";
        string can = CraftingEventManager.CAN_PURCHASE_CHEST;
        var destination = node("Destination", new FlyoffTarget { m_identifier = CraftingEventManager.CHEST_FLYOFF_POINT }).at(-300, 10);
        var slots = Enumerable.Range(0, WidgetFlyoffsCraftingEvent.COST_ITEM_TYPES_MAX).Select(event_cost_slot).ToArray();
        UITweener shake = impact_tween(new(1.14f, 0.9f, 1));
        var impact = ParticlePresets.burst(Palette.Gold.Light).scaled(420).at(-300, 10, -10);
        var widget = flying_keys(new WidgetFlyoffsCraftingEvent(), slots, destination, shake, impact);
        var chest = node("Shaking", shake,
            rays(380, Palette.Gold.Light.with_alpha(0.7f)).when(can),
            glow(400, Palette.Purple.Light),
            icon("", 290).showing_sprite(EVENT + "ChestSprite").bobbing(8, 1.6f)).at(-300, 10);
        var bar = Kit.bar(0, Palette.Gold, 560, 56).filling_smoothly(CraftingEventManager.GRAND_PRIZE_FILL_PROGRESS)
            .with(label("", Lettering.Small.sized(32), 300).at(0, 3)
                .showing_all("{0}/{1}", CraftingEventManager.GRAND_PRIZE_PROGRESS, CraftingEventManager.GRAND_PRIZE_REQUIREMENT))
            .with(node("End", new FlyoffTarget { m_identifier = CraftingEventManager.PROGRESS_BAR_FLYOFF_POINT }).at(280, 0));
        var running = node("Running",
            label("", Lettering.LightBody.sized(32), 560).showing(EVENT + "ChestName", "Open the {0}").at(190, 92),
            row(8, slots).at(190, 10),
            node("Progress", bar, node("Prize", glow(150, Palette.Gold.Light), icon("", 110).showing_sprite(EVENT + "RewardSpriteName"))
                .at(310, 0)).at(150, -80),
            node("Open",
                button("Open", null, Palette.Green, Icons.Key, 300, 112)
                    .calls(CraftingChestManager.PURCHASE_CHEST_CALLBACK, (int)ChestType.SpecialEventChest).named("OpenEventChest")
                    .pulsing(0.04f).when(can),
                button("Open", null, Palette.Gray, Icons.Lock, 300, 112)
                    .calls(CraftingChestManager.PURCHASE_CHEST_CALLBACK, (int)ChestType.SpecialEventChest).named("LockedEventChest")
                    .unless(can))
                .at(60, -170),
            node("Clock", icon(Icons.Clock, 60).at(-70, 0),
                label("", Lettering.Small.sized(30), 190, align: Pivot.Left).showing(EVENT + "TimeRemaining").at(60, 0)).at(350, -170))
            .when_above(PHASE, (int)EventContentPhase.Preview);
        var coming = node("Coming",
            label("Starts soon!", Lettering.Title.sized(50).golden(), 560).at(190, 50),
            label("", Lettering.LightBody.sized(34), 560).showing(EVENT + "TimeRemaining", "Event keys fall in {0}").at(190, -20))
            .when_equal(PHASE, (int)EventContentPhase.Preview);
        var title = ribbon("", Palette.Purple, 640).at(0, 230);
        title.part("Title").showing(EVENT + "Name");
        return sprite(Art.Plaque, WIDE_CARD, 500).named("CraftingEvent").with(
            widget,
            title,
            chest, destination, impact, running, coming);
    }

    /// <summary>One kind of key that the event's next step asks: its key, and held over asked, green once enough are held.</summary>
    static SceneObject event_cost_slot(int slot)
    {
        string name(string value) => CraftingEventManager.key_slot_name(slot, value);
        return area(170, 96,
                sprite(Art.Pill, 170, 80).tinted(Palette.Night.Dark),
                icon("", 76).named("Icon").at(-48, 4).showing_sprite(name("SpriteName")),
                label("", Lettering.Small.sized(30).on(Palette.Green), 100).at(28, 0).showing(name("Progress")).when(name("Complete")),
                label("", Lettering.Small.sized(30).on(Palette.Red), 100).at(28, 0).showing(name("Progress")).unless(name("Complete")))
            .named($"EventCost{slot}").when(name("SpriteName"));
    }

    /// <summary>A widget's keys fly from the icons of its price's slots to the destination, which shakes and bursts as they land.</summary>
    static T flying_keys<T>(T widget, SceneObject[] slots, SceneObject destination, UITweener shake, SceneObject impact)
        where T : KeyFlightWidget
    {
        widget.m_flyoffs = [.. slots.Select(slot => new WidgetCraftingCost.FlyoffData
        {
            m_flyoff = Ids.of(CraftingContent.COST_KEY_FLYOFF), m_origin = slot.part("Icon").Transform,
        })];
        widget.m_flyoff_destination = destination.Transform;
        widget.m_tween_impact = shake;
        widget.m_fx_impact = impact.the<ParticleSystem>();
        return widget;
    }

    /// <summary>The quick squash of what the keys land in, stretched to that scale and back; it waits for its first key.</summary>
    static UITweener impact_tween(Vector3 to) => new TweenScale
    {
        From = Vector3.One, To = to, Duration = 0.09f, Style = UITweener.PlayStyle.PingPong, Enabled = false,
    };

    /// <summary>
    /// The boost of the day: its picture and name, what it does and for how long, the time left to buy it, and its price,
    /// which rises with each purchase. What is bought is given when the player leaves.
    /// </summary>
    static SceneObject boost_card()
    {
        const string ID = WidgetCraftingCostBoostOfTheDay.IDENTIFIER, NAME = CraftingBoostOfTheDay.PREFIX;
        string can = WidgetCraftingCost.can_purchase_name(ID);
        var slots = Enumerable.Range(0, WidgetCraftingCost.COST_ITEM_TYPES_MAX).Select(slot => cost_slot(ID, slot)).ToArray();
        var destination = node("Destination").at(-330, 10);
        UITweener punch = impact_tween(new(1.16f, 1.16f, 1));
        var impact = ParticlePresets.burst(Palette.Gold.Light).scaled(380).at(-330, 10, -10);
        var widget = flying_keys(new WidgetCraftingCostBoostOfTheDay(), slots, destination, punch, impact);
        return sprite(Art.Plaque, WIDE_CARD, 440).named("BoostOfTheDay").with(
            widget,
            ribbon("Boost of the Day", Palette.Orange, 560).at(0, 200),
            node("Punching", punch, rays(320, Palette.Orange.Light.with_alpha(0.6f)).when(can), glow(330, Palette.Orange.Light),
                icon("", 220).showing_sprite(NAME + "SpriteName").pulsing(0.05f, 1.2f)).at(-330, 10),
            destination, impact,
            label("", Lettering.Title.sized(54).golden(), 560).showing(NAME + "DisplayName").at(190, 108),
            label("", Lettering.LightBody.sized(32), 560, 84).showing(NAME + "InfoText").at(190, 46),
            label("", Lettering.Small.sized(30).on(Palette.Orange), 560).showing(NAME + "DisplayDuration", "Lasts {0}")
                .when(NAME + "IsTimed").at(190, -4),
            row(8, slots).at(190, -66),
            button("Buy", null, Palette.Green, Icons.Rocket, 260, 112).calls(CraftingBoostOfTheDay.PURCHASE_CALLBACK).named("BuyBoost")
                .at(70, -166),
            node("Clock", icon(Icons.Clock, 64).at(-70, 0), label("", Lettering.Small.sized(32), 200, align: Pivot.Left)
                .showing(NAME + "TimeRemaining").at(50, 0)).at(330, -166));
    }

    /// <summary>
    /// Every few days, in the boost's place: rare and super-rare keys in one pack, for Shover Dollars or, to a player who
    /// has few, in the store.
    /// </summary>
    static SceneObject special_offer_card()
    {
        const string OFFER = CraftingManager.SPECIAL_OFFER_PREFIX;
        SceneObject part(KeySpawnManager.KeyType type, string amount, float x) => node($"{type}Part",
            glow(220, KeyModel.of(type).Gem.Light), icon(KeyModel.of(type).Icon, 170).bobbing(6, 1.4f),
            label("", Lettering.Title.sized(52).golden(), 200).showing(amount, "x{0}").at(0, -90)).at(x, 20);
        return sprite(Art.Plaque, WIDE_CARD, 440).named("SpecialOffer").with(
            ribbon("Special Offer!", Palette.Pink, 560).at(0, 200),
            rays(520, Palette.Pink.Light.with_alpha(0.5f)).at(-250, 20),
            part(KeySpawnManager.KeyType.Rare, OFFER + "Key02.Amt", -340),
            part(KeySpawnManager.KeyType.SuperRare, OFFER + "Key03.Amt", -140),
            label("Rare keys for the best chests", Lettering.LightBody.sized(34), 420).at(230, 70),
            node("Premium",
                button("0", null, Palette.Gold, Premium.Icon, 300, 116).calls(CraftingManager.SPECIAL_OFFER_PREMIUM_CALLBACK)
                    .showing(OFFER + "PremiumSink.Amt").named("BuySpecialOffer").when(OFFER + "IsAffordable"),
                button("0", null, Palette.Gray, Premium.Icon, 300, 116).calls(CraftingManager.SPECIAL_OFFER_PREMIUM_CALLBACK)
                    .showing(OFFER + "PremiumSink.Amt").named("BuySpecialOfferShort").unless(OFFER + "IsAffordable"))
                .at(230, -60).unless(CraftingManager.IS_SHOWING_SPECIAL_OFFER_IAP),
            button("Buy", null, Palette.Green, Icons.Shop, 300, 116).calls(CraftingManager.SPECIAL_OFFER_IAP_CALLBACK)
                .showing(CraftingManager.KEYS_PRICE).named("BuySpecialOfferInStore").at(230, -60)
                .when(CraftingManager.IS_SHOWING_SPECIAL_OFFER_IAP));
    }

    /// <summary>One rarity of a price: its key, and held over asked, green once enough are held.</summary>
    static SceneObject cost_slot(string id, int slot)
    {
        string name(string value) => WidgetCraftingCost.slot_name(id, slot, value);
        return area(150, 96,
                sprite(Art.Pill, 150, 80).tinted(Palette.Night.Dark),
                icon("", 64).named("Icon").at(-40, 4).showing_sprite(name("SpriteName")),
                label("", Lettering.Small.sized(34).on(Palette.Green), 84).at(26, 0).showing_all("{0}/{1}", name("Amount"), name("Cost"))
                    .when(name("MeetsRequirement")),
                label("", Lettering.Small.sized(34).on(Palette.Red), 84).at(26, 0).showing_all("{0}/{1}", name("Amount"), name("Cost"))
                    .unless(name("MeetsRequirement")))
            .named($"Cost{slot:00}").when(name("Cost"));
    }

    /// <summary>A pack of each rarity for Shover Dollars, and common keys for a video when one is ready.</summary>
    static SceneObject key_panel()
    {
        var panel = column(12, [.. RARITIES.Select(rarity => pack_row(rarity.Key, rarity.Type, rarity.Word)), event_keys_row()])
            .with(new CraftingKeysDisplay { m_flyoff_resource_id = Ids.of(FlyoffContent.TEXT), m_flyoff_offset = new(0, 90, 0) });
        return panel.with(video_row("Common", PlayerResourceType.CraftingItemCommon, "{0} Free Common Keys"),
            video_row("Event", PlayerResourceType.CraftingItemSpecialEvent,
                $"{{0}} Free {KeyModel.of(KeySpawnManager.KeyType.SpecialEvent).Name}s"));
    }

    static SceneObject pack_row(PlayerResourceType key, KeySpawnManager.KeyType type, string word)
    {
        string value(string name) => CraftingKeysDisplay.name_of(word, name);
        var row = sprite(Art.Card, WIDE_CARD, PACK_HEIGHT).named($"{word}Pack").with(
            glow(200, KeyModel.of(type).Gem.Light).at(-400, 0),
            icon(KeyModel.of(type).Icon, 130).at(-400, 0),
            label("", Lettering.Title.sized(50).golden(), 460, align: Pivot.Left).at(-90, 20)
                .showing(value("RewardAmount"), $"{{0}} {KeyModel.of(type).Name}s"),
            label("", Lettering.Caption.sized(32).colored(Palette.Red.Main), 460, align: Pivot.Left).at(-90, -36)
                .showing(value("PromoTag")).when(value("PromoTag")),
            button("0", null, Palette.Gold, Premium.Icon, 260, 112)
                .calls(CraftingKeysDisplay.PURCHASE_KEYS_CALLBACK, (int)key).showing(value("Cost")).named($"Buy{word}").at(340, 0));
        return type == KeySpawnManager.KeyType.SuperRare ? row.when(CraftingManager.IS_SUPER_RARE_KEY_UNLOCKED) : row;
    }

    /// <summary>While the crafting event runs: a store pack of its keys.</summary>
    static SceneObject event_keys_row()
    {
        string value(string name) => CraftingKeysDisplay.name_of("Event", name);
        var model = KeyModel.of(KeySpawnManager.KeyType.SpecialEvent);
        return sprite(Art.Card, WIDE_CARD, PACK_HEIGHT).named("EventPack").with(
                glow(200, model.Gem.Light).at(-400, 0),
                icon(model.Icon, 130).at(-400, 0),
                label("", Lettering.Title.sized(50).golden(), 460, align: Pivot.Left).at(-90, 0)
                    .showing(value("IAPRewardAmount"), $"{{0}} {model.Name}s"),
                button("", CraftingKeysDisplay.IAP_PURCHASE_KEYS_CALLBACK, Palette.Green, Icons.Shop, 260, 112)
                    .showing(value("IAPCost")).named("BuyEventKeys").at(340, 0))
            .when(CraftingEventManager.IS_ACTIVE_OR_CLAIMABLE);
    }

    /// <summary>Keys of a kind for a video, while one is ready: common keys, and event keys while the event runs.</summary>
    static SceneObject video_row(string word, PlayerResourceType key, string text)
    {
        string value(string name) => CraftingKeysDisplay.name_of(word, name);
        return sprite(Art.Card, WIDE_CARD, PACK_HEIGHT).named($"{word}Video").with(
                icon(Icons.Video, 120).at(-400, 0),
                label("", Lettering.Title.sized(48).golden(), 460, align: Pivot.Left).at(-90, 0)
                    .showing(value("VideoRewardAmount"), text),
                button("Watch", null, Palette.Blue, Icons.Play, 260, 112).named($"Watch{word}Video")
                    .calls(CraftingKeysDisplay.WATCH_VIDEO_CALLBACK, (int)key).at(340, 0))
            .when(value("VideoOfferActive"));
    }

    /// <summary>
    /// Too much is waiting to drop: the walls can go up first, for Shover Dollars, so that nothing is pushed off the sides;
    /// or the player drops it all anyway.
    /// </summary>
    public static SceneObject shover_full_dialog() =>
        dialog("Machine Full!", Palette.Orange, "CloseDialog",
                showcase(Icons.Walls, 260),
                text("Your chests hold more than the machine can take. Raise the walls first, so that nothing falls off the sides!"),
                row(24,
                    button("Drop", "CloseDialog", Palette.Blue, width: 280),
                    button("Walls", CraftingChestManager.PURCHASE_COIN_WALL_CALLBACK, Palette.Gold, Icons.Walls, 320)),
                label("", Lettering.Caption, 700).showing($"Boost.{PuzzleManagerUI.COIN_WALL_PREMIUM_ITEM_IDENTIFIER}.BaseCost",
                    "The walls cost {0} " + Premium.Plural + "."))
            .as_dialog("CraftingShoverFull");
}
