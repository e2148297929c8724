/*
 * Describes five kinds of full-screen offer in the table KINDS and derives the rest from it: store
 * offers, products, price ladders, dialogs and scene records. Crossing each kind with the six
 * RUNGS makes thirty offers, and offer_name and ladder_of supply the names that tie them together.
 * register adds one dialog template for each kind, and managers builds records that point to those
 * templates by hashed path. The crafting event's promotion goes the same way with its own dialog
 * and record, but has no offers or ladder.
 */
using static CoinShover.Content.Kit;
using Reward = CoinShover.InternalInterstitalIAPRewardData;

namespace CoinShover.Content;

/// <summary>
/// The game's own full-screen offers: for each kind its ladder of six store offers, what each grants, and its dialog,
/// which shows what the offer on display grants, its price on Buy, and Back after a moment.
/// </summary>
public static class InHouseContent
{
    /// <summary>
    /// register builds the templates' paths from this folder and managers the ids that point to
    /// them, so both have to join folder and identifier in the same way.
    /// </summary>
    public const string DIALOG_FOLDER = "Dialogs/InHouse";
    /// <summary>
    /// Products appends the kind in lower case and the rung, as in ".bonusmode.0". Offers writes
    /// the same product from "interstitial" onwards, without the app's part, so a change to the
    /// ending here has to be made there too.
    /// </summary>
    const string PRODUCT_PREFIX = "com.example.coinshover.interstitial";

    /// <summary>The rungs' prices in US dollars, and how much more each gives than the first.</summary>
    static readonly (string Price, int Scale)[] RUNGS = [("0.99", 1), ("1.99", 2), ("2.99", 3), ("4.99", 5), ("6.99", 7), ("9.99", 10)];

    /// <summary>
    /// Identifier goes into paths, offer names, product ids and the names of shown values, and
    /// grants switches on it, so renaming one reaches far. Grants takes an offer's name and its
    /// rung's scale; managers calls it once for each rung and keeps all six results, so it must
    /// return a new Reward each time.
    /// </summary>
    sealed record Kind(string Identifier, string Title, string Icon, Tone Tone, string Pitch, Func<string, int, Reward> Grants);

    /// <summary>
    /// The scale comes from RUNGS. At 4.99 it is 5, so ChestPackOne grants 500 coins and 50 of the
    /// premium currency, and ChestPackTwo 750 and 75. OfflineRegenBoost keeps its amount at 1 and
    /// puts the scale into the multiplier as 1 + scale, from 2 on the first rung to 11 on the last.
    /// PuzzleSpawn names the same premium item on each rung, and only its coins grow, from 50 to
    /// 500.
    /// </summary>
    static readonly Kind[] KINDS =
    [
        new("BonusMode", "Bonus Mode", Icons.Lightning, Palette.Purple, "Every coin counts double while it runs!",
            (offer, scale) => new Reward { IAPOfferName = offer, TimedBoostType = nameof(BoostType.TimedBoostBonusMode), TimedBoostAmount = scale }),
        new("ChestPackOne", "Chest Pack", Icons.Chest, Palette.Orange, $"A chest of prizes, with coins and {Premium.Plural}.",
            (offer, scale) => new Reward
            {
                IAPOfferName = offer, PrimaryCurrencyAmt = 100 * scale, PremiumCurrencyAmt = 10 * scale, RewardedChestType = "ChestPackOne",
            }),
        new("ChestPackTwo", "Treasure Pack", Icons.Gem, Palette.Teal, $"Before you go: a bigger chest, with coins and {Premium.Short.ToLowerInvariant()}.",
            (offer, scale) => new Reward
            {
                IAPOfferName = offer, PrimaryCurrencyAmt = 150 * scale, PremiumCurrencyAmt = 15 * scale, RewardedChestType = "ChestPackTwo",
            }),
        new("OfflineRegenBoost", "Refill Boost", Icons.Clock, Palette.Blue, "More free coins while you are away.",
            (offer, scale) => new Reward
            {
                IAPOfferName = offer, TimedBoostType = nameof(BoostType.TimedBoostOfflineRegen), TimedBoostAmount = 1, TimedBoostMultiplier = 1 + scale,
            }),
        new("PuzzleSpawn", "Puzzle Piece", Icons.Puzzle, Palette.Green, "Your next puzzle piece, right now, with coins.",
            (offer, scale) => new Reward
            {
                IAPOfferName = offer, PremiumItemIdentifiers = [ImpulseSpawnPremiumItem.IDENTIFIER], PrimaryCurrencyAmt = 50 * scale,
            }),
    ];

    /// <summary>
    /// Rungs count from 0, so Bonus Mode at 0.99 is "offer.interstitial.bonusmode.p0". The default
    /// rung 2 in Ladders and managers is therefore the third, at 2.99 with scale 3. Offers,
    /// ladders, records and rewards all take their names from here, which keeps them equal.
    /// </summary>
    static string offer_name(Kind kind, int rung) => $"offer.interstitial.{kind.Identifier.ToLowerInvariant()}.p{rung}";
    /// <summary>
    /// Joins a kind's record to its ladder: managers stores this name as the price-point
    /// identifier, and Ladders writes it as "Identifier". Unlike offer names, it keeps the
    /// capitals.
    /// </summary>
    static string ladder_of(Kind kind) => $"InternalInterstitial{kind.Identifier}";

    /// <summary>For the offers file: name, the store's product id and the price.</summary>
    public static IEnumerable<(string Name, string Product, string UsdPrice)> Offers =>
        KINDS.SelectMany(kind => RUNGS.Select((rung, i) =>
            (offer_name(kind, i), $"interstitial.{kind.Identifier.ToLowerInvariant()}.{i}", rung.Price)));

    /// <summary>For the store: product id, title and price.</summary>
    public static IEnumerable<(string Id, string Title, decimal Price)> Products =>
        KINDS.SelectMany(kind => RUNGS.Select((rung, i) => ($"{PRODUCT_PREFIX}.{kind.Identifier.ToLowerInvariant()}.{i}", kind.Title,
            decimal.Parse(rung.Price, System.Globalization.CultureInfo.InvariantCulture))));

    /// <summary>For the price-point file: one ladder a kind, starting on its third rung.</summary>
    public static IEnumerable<Dictionary<string, object?>> Ladders => KINDS.Select(kind => new Dictionary<string, object?>
    {
        ["Identifier"] = ladder_of(kind),
        ["DefaultOffer"] = offer_name(kind, 2),
        ["OfferNames"] = RUNGS.Select((_, i) => (object?)offer_name(kind, i)).ToList(),
        ["DefaultIndex"] = 2,
        ["GroupNames"] = new List<object?>(),
    });

    const string CRAFTING_EVENT_PROMO = InternalInterstitialPromoCraftingEvent.CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER;

    public static void register(Catalog catalog)
    {
        // Each turn of a foreach has its own kind variable, so every lambda builds the dialog of
        // its own kind and not that of the last one.
        foreach (Kind kind in KINDS)
            catalog.add($"{DIALOG_FOLDER}/{kind.Identifier}", () => dialog_of(kind));
        catalog.add($"{DIALOG_FOLDER}/{CRAFTING_EVENT_PROMO}", crafting_event_promotion);
    }

    /// <summary>The kinds' records, in the main scene before start-up.</summary>
    public static SceneObject managers() => node("InHouseInterstitials").with(KINDS.Select(kind =>
        node(kind.Identifier, new InternalInterstitialIAPSerialData
        {
            m_identifier = kind.Identifier,
            m_ab_variable_name = kind.Identifier,
            m_interstitial_resource_id = Ids.of($"{DIALOG_FOLDER}/{kind.Identifier}"),
            m_default_offer_name = offer_name(kind, 2),
            m_price_point_identifier = ladder_of(kind),
            m_reward_data = [.. RUNGS.Select((rung, i) => kind.Grants(offer_name(kind, i), rung.Scale))],
        }))).with(node(CRAFTING_EVENT_PROMO, new InternalInterstitialPromoSerialData
        {
            m_identifier = CRAFTING_EVENT_PROMO,
            m_ab_variable_name = CRAFTING_EVENT_PROMO,
            m_interstitial_resource_id = Ids.of($"{DIALOG_FOLDER}/{CRAFTING_EVENT_PROMO}"),
        }));

    /// <summary>The running crafting event, with a way to its workshop, and Back after a few seconds.</summary>
    static SceneObject crafting_event_promotion()
    {
        string prefix = $"InternalInterstitial.{CRAFTING_EVENT_PROMO}.";
        // when ties the node to the value DismissButtonActive, and the tween fades it in from 0
        // over half a second. The area that holds it below has its size written as numbers, 110
        // high like the button, so that size does not depend on whether the button is showing.
        SceneObject back = node("Back", new TweenAlpha { From = 0, Duration = 0.5f },
            button("No thanks", prefix + "Dismiss", Palette.Decline, width: 330, height: 110)).when(prefix + "DismissButtonActive");
        // The chest picture and the second heading start empty and are filled from the
        // CraftingEvent values, so the one template serves whichever event is running.
        return dialog("Crafting Event!", Palette.Blue, null,
                area(CONTENT_WIDTH, 300, glow(320), icon("", 280).showing_sprite("CraftingEvent.ChestSprite"),
                    sticker("NOW ON", 150).at(170, 90)),
                heading("").showing("CraftingEvent.Name"),
                text("Event keys are falling! Open the event's chests in the workshop to win its grand prize.", Lettering.Body,
                    CONTENT_WIDTH - 40),
                button("To the Workshop", prefix + "Activate", Palette.Green, Icons.Key, 520).named("Activate"),
                area(CONTENT_WIDTH, 110, back))
            .as_dialog(CRAFTING_EVENT_PROMO, back_stop: true);
    }

    /// <summary>
    /// Takes a kind but no rung: the price and the amounts are bound to named values and not
    /// written in, so one template serves all six offers of the kind's ladder.
    /// </summary>
    static SceneObject dialog_of(Kind kind)
    {
        string prefix = $"InternalInterstitial.{kind.Identifier}.";
        // Calls the kind's "Back", where the event's promotion calls "Dismiss"; both buttons wait
        // for a value named DismissButtonActive under their own prefix.
        SceneObject back = node("Back", new TweenAlpha { From = 0, Duration = 0.5f },
            button("No thanks", prefix + "Back", Palette.Decline, width: 330, height: 110)).when(prefix + "DismissButtonActive");
        return dialog(kind.Title, kind.Tone, null,
                area(CONTENT_WIDTH, 300, showcase(kind.Icon, 300), sticker("SALE", 150).at(170, 90)),
                text(kind.Pitch, Lettering.Body, CONTENT_WIDTH - 40),
                grants(kind),
                button("Buy", prefix + "Buy", Palette.Green, width: 460).showing(prefix + "Price").named("Buy"),
                area(CONTENT_WIDTH, 110, back))
            .as_dialog(kind.Identifier, back_stop: true);
    }

    /// <summary>What the offer on display grants, as its kind's values show it.</summary>
    static SceneObject grants(Kind kind)
    {
        string values = $"InternalInterstitial.{kind.Identifier}.";
        // The last arm serves PuzzleSpawn and reads its text from a name outside the kind's
        // prefix. It also catches any identifier without an arm, so a kind added to KINDS needs
        // its own here or it will show a puzzle piece. The format {0:n0} groups thousands, so
        // ChestPackTwo's 1500 coins on the top rung read as 1,500 in an English format.
        return kind.Identifier switch
        {
            "BonusMode" => amount(Icons.Lightning, "").showing(values + "RewardTimerMinutes", "{0} minutes of Bonus Mode"),
            "ChestPackOne" or "ChestPackTwo" => row(
                amount(Icons.Coins, "").showing(values + "RewardPrimaryCurrency", "{0:n0}"),
                amount(Premium.Icon, "").showing(values + "RewardPremiumCurrency", "{0:n0}")),
            "OfflineRegenBoost" => column(8,
                amount(Icons.Coins, "").showing(values + "RewardCoinLimit", "+{0} coin limit"),
                amount(Icons.Clock, "").showing(values + "RewardOfflineRegen", "+{0} coins a refill while away")),
            _ => amount(Icons.Puzzle, "").showing("InternalInterstitialIAPPuzzleSpawn.PuzzlePieceName", "{0}"),
        };
    }
}
