using static CoinShover.Content.Kit;
using static CoinShover.MysteryBoxManager;

namespace CoinShover.Content;

/// <summary>The mystery box: its rewards, the crate on the field, and the dialog in which it is opened.</summary>
static class MysteryBoxContent
{
    public const string BOX_PATH = "MysteryBox/Box", DIALOG_PATH = "Dialogs/MysteryBox";

    /// <summary>The coins' own faces, in the common atlas, for the dialog's pictures.</summary>
    const string GIFT_COIN = "IconGiftRizi", SILVER_BURST = "IconSilverBurstRizi";

    /// <summary>What a box can hold, with its picture. Weights and amounts come from remote configuration.</summary>
    static readonly (Func<RewardBase> Reward, string Picture)[] POOL =
    [
        (() => new RewardShoverDollar
        {
            m_identifier = "PremiumCurrency", m_item_meta_data_type_id = ItemMetaDataTypeID.PremiumCurrency,
            m_player_resource_change_type = PlayerResourceChangeType.MysteryBox,
        }, Icons.ShoverDollar),
        (() => new RewardCoin
        {
            m_identifier = "PrimaryCurrency", m_item_meta_data_type_id = ItemMetaDataTypeID.PrimaryCurrency,
            m_player_resource_change_type = PlayerResourceChangeType.MysteryBox,
        }, Icons.Coin),
        (() => new RewardCoinWallEffect { m_identifier = "CoinWall", m_item_meta_data_type_id = ItemMetaDataTypeID.CoinWall },
            Icons.Walls),
        (() => new RewardDropGiant { m_identifier = "GiantCoin", m_item_meta_data_type_id = ItemMetaDataTypeID.GiantCoin },
            Icons.GiantCoin),
        (() => new RewardCoinShower { m_identifier = "CoinShower", m_item_meta_data_type_id = ItemMetaDataTypeID.CoinShower },
            Icons.Shower),
        (() => new RewardEffectGift { m_identifier = "GiftCoin", m_item_meta_data_type_id = ItemMetaDataTypeID.GiftCoin },
            GIFT_COIN),
        (() => new RewardSilverBurst { m_identifier = "SilverBurst", m_item_meta_data_type_id = ItemMetaDataTypeID.SilverBurst },
            SILVER_BURST),
        (() => new RewardQuestToken { m_identifier = "QuestTokens", m_item_meta_data_type_id = ItemMetaDataTypeID.DailyQuestToken },
            Icons.Tasks),
        (() => new RewardCoinSpawn
        {
            m_identifier = "FrostCoins", m_item_meta_data_type_id = ItemMetaDataTypeID.InstantBoostFrostCoin,
            m_use_random_spawn_location = true,
        }, Icons.Frost),
        (() => new RewardWheelToken
        {
            m_identifier = "WheelTokens", m_item_meta_data_type_id = ItemMetaDataTypeID.SpinWheelTokenBalance,
        }, Icons.Wheel),
        (() => new RewardSpawnCraftingKeys
        {
            m_identifier = "CraftingKeys", m_item_meta_data_type_id = ItemMetaDataTypeID.CommonCraftingKey,
            m_key_type = KeySpawnManager.KeyType.Common, m_metrics_source = "MysteryBox",
        }, KeyModel.of(KeySpawnManager.KeyType.Common).Icon),
        (() => new RewardSpawnCraftingKeys
        {
            m_identifier = "CraftingEventKeys", m_item_meta_data_type_id = ItemMetaDataTypeID.SpecialEventCraftingKey,
            m_key_type = KeySpawnManager.KeyType.SpecialEvent, m_metrics_source = "MysteryBox",
        }, KeyModel.of(KeySpawnManager.KeyType.SpecialEvent).Icon),
    ];

    /// <summary>
    /// The first boxes of all: a few Shover Dollars, a giant coin, then a shower. The first pays no coins, so that a new
    /// player still learns to run out of them before the fifth level.
    /// </summary>
    static readonly string[] FIRST_TIME = ["PremiumCurrency", "GiantCoin", "CoinShower"];
    static readonly int[] FIRST_TIME_AMOUNTS = [3, 1, 1];

    public static void register(Catalog catalog)
    {
        UIAtlas.Common.add(ModelIcons.sprite(MysteryBoxModel.ICON, MysteryBoxModel.crate));
        UIAtlas.Common.add(ModelIcons.coin(GIFT_COIN, "Gift"));
        UIAtlas.Common.add(ModelIcons.coin(SILVER_BURST, "SilverBurst"));
        catalog.add(BOX_PATH, MysteryBoxModel.item);
        catalog.add(DIALOG_PATH, dialog);
    }

    public static SceneObject manager()
    {
        RewardBase[] first_time = [.. FIRST_TIME.Select((identifier, index) =>
        {
            var reward = reward_named(identifier);
            reward.m_amount_per_level = [FIRST_TIME_AMOUNTS[index], 2 * FIRST_TIME_AMOUNTS[index]];
            return reward;
        })];
        MysteryBoxManager manager = new()
        {
            m_reward_dialog = Ids.of(DIALOG_PATH),
            m_mystery_box_resource_id = Ids.of(BOX_PATH),
            m_ftue_rewards = first_time,
        };
        return node("MysteryBoxManager", manager).with(POOL.Select(entry => entry.Reward()))
            .with(node("FirstTime", first_time));
    }

    static RewardBase reward_named(string identifier) =>
        Array.Find(POOL, entry => entry.Reward().Identifier == identifier).Reward();

    /// <summary>
    /// A crate that rocks until it is tapped, then bursts into the picture of what it held; the win pays when the dialog
    /// closes.
    /// </summary>
    const string VIP_AVAILABLE = "VIPGold.Membership.Available", VIP_ACTIVE = "VIPGold.Membership.Active";

    /// <summary>
    /// The box to open, and once VIP Gold is for sale a golden one beside it: a member opens both, anyone else is offered the
    /// membership by it.
    /// </summary>
    static SceneObject dialog()
    {
        const float ROOM = 460, HALF = CONTENT_WIDTH / 2;
        return Kit.dialog("Mystery Box!", Palette.Purple, null,
                area(CONTENT_WIDTH, ROOM,
                    node("Single", glow(620, Palette.Purple.Light), half(golden: false, 360)).unless(VIP_AVAILABLE),
                    node("WithGolden",
                        glow(400, Palette.Purple.Light).at(-HALF / 2, 0),
                        rays(420, Palette.Gold).at(HALF / 2, 0),
                        glow(400, Palette.Gold.Light).at(HALF / 2, 0),
                        half(golden: false, 280).at(-HALF / 2, 0),
                        half(golden: true, 280).at(HALF / 2, 0),
                        // Says whose the crowned box is, as the reward chest names its own.
                        label("VIP Gold", Lettering.Small.sized(32).golden(), 200).at(HALF / 2, -180)).when(VIP_AVAILABLE)),
                area(CONTENT_WIDTH, 200,
                    label("Tap the box to open it!", Lettering.Caption, height: 80).unless(NORMAL_BOX_REVEALED).unless(VIP_AVAILABLE),
                    label("Tap the boxes to open them!", Lettering.Caption, height: 80).unless(NORMAL_BOX_REVEALED).when(VIP_AVAILABLE),
                    label("", Lettering.Heading, height: 190).showing(REWARD_DESCRIPTION).popping_in(0.15f)
                        .when(NORMAL_BOX_REVEALED).unless(VIP_AVAILABLE),
                    node("Both",
                        label("", Lettering.Heading.sized(44), HALF - 20, 190).showing(REWARD_DESCRIPTION).popping_in(0.15f)
                            .at(-HALF / 2, 0).when(NORMAL_BOX_REVEALED),
                        label("", Lettering.Heading.sized(44), HALF - 20, 190).showing(GOLDEN_REWARD_DESCRIPTION).popping_in(0.15f)
                            .at(HALF / 2, 0).when(GOLDEN_BOX_REVEALED),
                        label("VIP Gold members open it too", Lettering.Caption.sized(32), HALF - 20, 120)
                            .at(HALF / 2, 0).unless(VIP_ACTIVE).when(NORMAL_BOX_REVEALED)).when(VIP_AVAILABLE),
                    label("", Lettering.Caption.sized(32), CONTENT_WIDTH - 40, 50)
                        .showing(SEASONAL_COIN_REWARD_AMOUNT, "+{0:n0} Seasonal Points").at(0, -90)
                        .when(SEASONAL_COIN_REWARD_AMOUNT).when(NORMAL_BOX_REVEALED)),
                area(CONTENT_WIDTH, 140,
                    row(
                        button("Collect", CLAIM_NO_DOUBLE_CALLBACK).popping_in(0.3f).when(REWARD_CLAIM_IS_READY),
                        button("Double", WATCH_VIDEO_CALLBACK, Palette.Blue, Icons.Video).named("WatchVideo").popping_in(0.3f)
                            .when(REWARD_CLAIM_IS_READY).when(DOUBLE_VIDEO_AVAILABLE))))
            .as_dialog("MysteryBox");
    }

    /// <summary>A rocking crate that opens on a tap, and the pictures of what it may hold, of which only the won one stays.</summary>
    static SceneObject half(bool golden, float size)
    {
        string revealed = golden ? GOLDEN_BOX_REVEALED : NORMAL_BOX_REVEALED;
        SceneObject box = icon(MysteryBoxModel.ICON, size);
        if (golden)
            box.tinted(Palette.Gold);
        var crate = pressable(golden ? "OpenGoldenBox" : "OpenBox",
                node("Rocking", box, golden ? icon(Icons.Crown, size * 0.4f).at(0, size * 0.42f) : null)
                    .with(new TweenRotation
                    {
                        From = new(0, 0, -6), To = new(0, 0, 6), Duration = 0.16f, Style = UITweener.PlayStyle.PingPong,
                        Easing = Easing.InOut,
                    }),
                golden ? CLAIM_GOLDEN_BOX_CALLBACK : CLAIM_NORMAL_BOX_CALLBACK)
            .with(new ActivatorSound { m_trigger_type = Activator.TriggerType.OnClick, m_sound_to_play = Sound.SoundFX.PrizeBox });
        var pictures = node("Pictures", POOL.Select(entry =>
            icon(entry.Picture, size * 0.83f).named(entry.Reward().Identifier)
                .with(new MysteryBoxSceneObjectEnable { m_reward_id = entry.Reward().Identifier, m_is_golden_reward = golden })));
        return node(golden ? "Golden" : "Normal",
            crate.unless(revealed),
            node("Opened", showcase(pictures, size).popping_in()).when(revealed));
    }
}
