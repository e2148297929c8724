using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The golden boost offer: its premium item with the three lists it draws from, and the golden dialog that sells it.</summary>
static class GoldenOfferContent
{
    public const string DIALOG_PATH = "Dialogs/GoldenBoostOffer";

    const string VALUES = "Boost.GoldenOffer.", MEMBER = "VIPGold.Membership.Active";

    /// <summary>Candidates for each of the three rewards: coins that each machine has, and openings of the prize box.</summary>
    static readonly (ItemMetaDataTypeID Item, int Amount)[][] LISTS =
    [
        [(ItemMetaDataTypeID.CoinShower, 2), (ItemMetaDataTypeID.GiantCoinRewarder, 2), (ItemMetaDataTypeID.CoinWall, 2)],
        [(ItemMetaDataTypeID.GiftCoin, 2), (ItemMetaDataTypeID.InstantBoostMegaPushWithCoinWaveCoin, 1), (ItemMetaDataTypeID.PrizeBox, 1)],
        [(ItemMetaDataTypeID.TimedBoostBonusModeCoin, 1), (ItemMetaDataTypeID.InstantBoostJackpotSequenceCoin, 1)],
    ];

    public static void register(Catalog catalog) => catalog.add(DIALOG_PATH, dialog);

    /// <summary>The premium item, beneath the premium-item manager.</summary>
    public static SceneObject item()
    {
        (SceneObject[] lists, RewardGoldenOfferEffect reward) = reward_with_lists();
        GoldenBoostPremiumItem item = new()
        {
            m_identifier = GoldenBoostPremiumItem.IDENTIFIER,
            m_reward = reward,
            m_can_be_on_sale = true,
            m_offer_dialog_resource_id = Ids.of(DIALOG_PATH),
        };
        return node(GoldenBoostPremiumItem.IDENTIFIER, item, reward).with(lists);
    }

    /// <summary>
    /// The reward, and its three lists of candidates to go beneath it. The membership's perk holds another of these: both keep
    /// one draw, under the same keys.
    /// </summary>
    public static (SceneObject[] Lists, RewardGoldenOfferEffect Reward) reward_with_lists()
    {
        SceneObject[] slots = [.. LISTS.Select((list, slot) => node($"Slot{slot + 1}",
            list.Select(entry => node(entry.Item.ToString(), entry.Item == ItemMetaDataTypeID.PrizeBox
                ? new RewardPrizeBox { m_identifier = entry.Item.ToString(), m_item_meta_data_type_id = entry.Item, m_amount_per_level = [entry.Amount] }
                : new RewardCoinSpawn
                {
                    m_identifier = entry.Item.ToString(), m_item_meta_data_type_id = entry.Item, m_amount_per_level = [entry.Amount],
                    m_use_random_spawn_location = true,
                }))))];
        RewardBase[] of(int slot) => [.. slots[slot].get_components_in_children<RewardBase>(include_inactive: true)];

        // While a live event runs, the third is its own: the holiday's prize, event keys, or festival spins.
        RewardSeasonalPrize seasonal = new() { m_identifier = "GoldenOfferSeasonalPrize", m_item_meta_data_type_id = ItemMetaDataTypeID.CurrentSeasonalPrize };
        RewardSpawnCraftingKeys crafting = new()
        {
            m_identifier = "GoldenOfferEventKeys", m_item_meta_data_type_id = ItemMetaDataTypeID.SpecialEventCraftingKey,
            m_key_type = KeySpawnManager.KeyType.SpecialEvent, m_amount_per_level = [3], m_metrics_source = "GoldenOffer",
        };
        RewardPlayerResource festival = new()
        {
            m_identifier = "GoldenOfferFestivalSpins", m_item_meta_data_type_id = ItemMetaDataTypeID.FestivalSpinWheelToken,
            m_player_resource_type = PlayerResourceType.FestivalWheelSpins, m_amount_per_level = [2],
        };
        SceneObject events = node("EventRewards", node("SeasonalPrize", seasonal), node("EventKeys", crafting),
            node("FestivalSpins", festival));
        RewardGoldenOfferEffect reward = new()
        {
            m_identifier = "GoldenOffer", m_item_meta_data_type_id = ItemMetaDataTypeID.BoostGoldenOfferEffect,
            m_item_1_random_reward_list = of(0), m_item_2_random_reward_list = of(1), m_item_3_non_event_random_reward_list = of(2),
            m_seasonal_reward = seasonal, m_crafting_reward = crafting, m_spin_wheel_festival_reward = festival,
        };
        return ([.. slots, events], reward);
    }

    /// <summary>Three golden cards, the time left in the offer, and the price, or a member's free claim.</summary>
    static SceneObject dialog()
    {
        BonusItemButton seller = new()
        {
            m_identifier = GoldenBoostPremiumItem.IDENTIFIER, m_premium_item_identifier = GoldenBoostPremiumItem.IDENTIFIER,
            m_purchase_source = "BoostMenu",
        };
        const string PRICE = "Toast." + GoldenBoostPremiumItem.IDENTIFIER;
        SceneObject buy = button("", null, Palette.Gold, Premium.Icon, 420, 140).named("BuyGoldenOffer")
            .calls("ButtonClicked", (int)ClickCallbackSource.BoostMenu)
            .showing($"{PRICE}.Cost")
            .with_on("Label", new ValueColorBinding { m_named_value = $"{PRICE}.TextColor" });
        return Kit.dialog("Golden Offer", Palette.Gold, "CloseDialog",
                label("Three boosts in one!", Lettering.Heading.sized(46), CONTENT_WIDTH, 120),
                row(24, Enumerable.Range(0, 3).Select(card)),
                // Until the network gives a date the countdown cannot run, and the offer says so in its own words.
                label("", Lettering.Body.sized(40), CONTENT_WIDTH, 60).showing(VALUES + "TimeRemaining", "New offer in {0}")
                    .named("GoldenCountdown").when_equal(VALUES + "TimeRemaining", GoldenBoostPremiumItem.CONNECTING_TEXT)
                    .change<ValueEnableBinding>(binding => binding.m_invert = true),
                label("", Lettering.Body.sized(40), CONTENT_WIDTH, 60).showing(VALUES + "TimeRemaining")
                    .named("GoldenConnecting").when_equal(VALUES + "TimeRemaining", GoldenBoostPremiumItem.CONNECTING_TEXT),
                area(CONTENT_WIDTH, 150, seller,
                    buy.when(VALUES + "CanPurchase").unless(MEMBER),
                    button("Claim", GoldenBoostPremiumItem.CLAIM_CALLBACK, Palette.Green, Icons.Crown, 420, 140).named("ClaimGoldenOffer")
                        .when(VALUES + "CanPurchase").when(MEMBER),
                    label("Bought! Come back for the next offer.", Lettering.Body.sized(42), CONTENT_WIDTH, 120)
                        .named("GoldenOfferTaken").unless(VALUES + "CanPurchase")),
                button("Free every day with VIP Gold", GoldenBoostPremiumItem.CLAIM_CALLBACK, Palette.Purple, Icons.Crown,
                        CONTENT_WIDTH - 60, 110)
                    .named("GoldenOfferVIPGold").unless(MEMBER).when("VIPGold.Membership.Available"))
            .as_dialog("GoldenBoostOffer");
    }

    /// <summary>The icons go first, third and second reward from the left, as the offer publishes them.</summary>
    static SceneObject card(int slot)
    {
        string name = $"{VALUES}IconReward0{slot}.";
        SceneObject picture = icon("", 150).showing_sprite(name + "SpriteName");
        picture.with(new ValueAtlasBinding { m_named_value = name + "Atlas", m_target_sprites = [picture.the<UISprite>()] });
        return sprite(Art.Card, 236, 300).named($"GoldenReward{slot}").with(
            glow(250, Palette.Gold.Light).at(0, 40).pulsing(0.06f, 1.2f),
            rays(260, Palette.Gold).at(0, 40),
            picture.at(0, 40),
            label("", Lettering.Heading.sized(34), 210, 96).showing(name + "Name").at(0, -96));
    }
}
