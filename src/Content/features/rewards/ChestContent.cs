using static CoinShover.Content.Kit;
using static CoinShover.RewardedChestDialogUI;

namespace CoinShover.Content;

/// <summary>The reward chests of each machine, and the dialog in which a chest is opened and claimed.</summary>
static class ChestContent
{
    public const string DIALOG_PATH = "Dialogs/RewardedChest";

    const string ROW_OBJECT = PREFIX + "RewardObject_", ROW_TEXT = PREFIX + "RewardText_", ROW_AMOUNT = PREFIX + "RewardAmount_";
    const string GOLDEN_OBJECT = PREFIX + "GoldenRewardObject_", GOLDEN_AMOUNT = PREFIX + "GoldenRewardAmount_",
        GOLDEN_TEXT = PREFIX + "GoldenRewardText_";
    const string SEASONAL_COIN_ICON = "IconRewardChestSeasonalCoin";
    const string VAULT = PREFIX + "GoldenChestAvailable", VAULT_BUTTON = PREFIX + "FreeClaimEnabled",
        BUY_MEMBERSHIP = PREFIX + "MembershipPurchaseIsReady";

    /// <summary>One tier of chest: how many rewards, and the coins that come with them.</summary>
    sealed record Tier(string Type, int Rewards, int CoinsMin, int CoinsMax);

    /// <summary>The daily quests' tiers, on both machines.</summary>
    static readonly Tier[] DAILY_QUEST =
    [
        new("Tier0", 2, 6, 10), new("Tier1", 2, 8, 14), new("Tier2", 3, 10, 18), new("Tier3", 3, 14, 24),
        new("Tier4", 4, 18, 30), new("Tier5", 4, 24, 40), new("Tier6", 5, 30, 50),
    ];

    /// <summary>The scratch-off game's tiers, on the coin machine.</summary>
    static readonly Tier[] SCRATCH_OFF =
    [
        new("Tier0", 1, 4, 8), new("Tier1", 2, 6, 12), new("Tier2", 3, 10, 16), new("Tier3", 4, 14, 22), new("Tier4", 5, 20, 30),
    ];

    public static void register(Catalog catalog)
    {
        UIAtlas.Common.add(ModelIcons.sprite(ChestModel.CLOSED_ICON, ChestModel.closed));
        UIAtlas.Common.add(ModelIcons.sprite(ChestModel.OPEN_ICON, ChestModel.open));
        UIAtlas.Common.add(ModelIcons.sprite(ChestModel.VAULT_CLOSED_ICON, ChestModel.vault_closed));
        UIAtlas.Common.add(ModelIcons.sprite(ChestModel.VAULT_OPEN_ICON, ChestModel.vault_open));
        UIAtlas.Common.add(ModelIcons.coin(SEASONAL_COIN_ICON, "Seasonal"));
        catalog.add(DIALOG_PATH, dialog);
    }

    public static SceneObject manager()
    {
        var sets = CoinTemplates.MACHINES.ToDictionary(machine => machine, set_of);
        RewardedChestManager manager = new()
        {
            m_reward_screen_id = Ids.of(DIALOG_PATH),
            m_machine_reward_sets = new(),
        };
        foreach (var (machine, set) in sets)
            manager.m_machine_reward_sets[machine] = set;
        return node("RewardedChestManager", manager).with(sets.Values);
    }

    static SceneObject set_of(MachineNames machine) => node($"{machine}Chests")
        .with(DAILY_QUEST.Select(tier => chest(machine, RewardedChestSource.DailyQuest, tier, back: false)))
        .with(machine == MachineNames.RovIdide
            ? SCRATCH_OFF.Select(tier => chest(machine, RewardedChestSource.ScratchOff, tier, back: true))
            : [])
        .with(ContentFeature.All.SelectMany(feature => feature.rewarded_chests(machine)));

    /// <summary>
    /// Prizes first, then special coins, then a puzzle piece. Better tiers weigh rare prizes more; the first daily chest pays a prize and
    /// three silver coins the first time.
    /// </summary>
    static SceneObject chest(MachineNames machine, RewardedChestSource source, Tier tier, bool back)
    {
        int level = tier.Rewards;
        ChestRewardPrize common = new() { m_weight = 40, m_display_order_priority = 0 };
        ChestRewardPrize rare = new()
        {
            m_allowed_prize_rarities = Rarity.Rare | Rarity.SuperRare, m_weight = 4 + 3 * level, m_display_order_priority = 1,
        };

        // The darts' bonus weighs the rare prizes of the scratch-off game's chests more, tier by tier.
        if (source == RewardedChestSource.ScratchOff)
        {
            rare.m_weight_adjustment_bonus_identifier = nameof(BonusSystem.ScratchOffRareChance);
            rare.m_weight_adjustment_operation = ChestReward.WeightAdjustmentOperation.Multiplicative;
        }
        ChestRewardSpecialCoin silver = coin("Silver", 20, 2, 2 + level, 2);
        ChestRewardSpecialCoin[] specials =
            [coin("Gift", 14, 1, 2, 3), coin("Blue", 10, 1, 1, 4), coin("Red", 8, 1, 1, 5), coin("Wall", 6, 1, 1, 6)];

        // The gems' bonus makes the coin machine's chests hold its special coins more often, each kind by its own share.
        if (machine == MachineNames.RovIdide)
        {
            foreach (ChestRewardSpecialCoin special in specials)
                special.m_weight_adjustment_bonus_identifier = GEMS_BONUS_OF[special.m_coin_group_id];
        }
        ChestReward[] entries =
        [
            common, rare, silver, .. specials,

            // Drawn only while a board of the machine still wants pieces.
            new ChestRewardPuzzlePiece { m_weight = 6 + level, m_display_order_priority = 7 },

            // The best daily chest may hold the yellow bear itself; testers' builds always put it in.
            .. source == RewardedChestSource.DailyQuest && tier == DAILY_QUEST[^1]
                ? [new ChestRewardSpecificPrize { m_prize_group_id = "Bear", m_prize_item_id = "Yellow", m_weight = 2 }]
                : (ChestReward[])[],
        ];
        Chest chest = new()
        {
            // Counted from one, as the streak's stars are: the first is "Daily Chest 1".
            m_display_name = $"{(source == RewardedChestSource.DailyQuest ? "Daily Chest" : "Scratch Chest")} {int.Parse(tier.Type[4..], System.Globalization.CultureInfo.InvariantCulture) + 1}",
            m_source = source,
            m_chest_type = tier.Type,
            m_allow_back_button = back,
            m_num_rewards = tier.Rewards,
            m_coin_reward_amount_min = tier.CoinsMin,
            m_coin_reward_amount_max = tier.CoinsMax,
            m_seasonal_coin_reward_amount_min = 2,
            m_seasonal_coin_reward_amount_max = 2 + level,
        };
        if (source == RewardedChestSource.DailyQuest && tier.Type == "Tier0")
        {
            chest.m_ftue_reward_group =
            [
                new() { m_ftue_rewards = [new() { m_reward = common, m_num_to_spawn = 1 }, new() { m_reward = silver, m_num_to_spawn = 3 }], m_ftue_coins = 10 },
            ];
        }

        return node($"{source}.{tier.Type}", chest).with(entries.Select(entry => node(entry.GetType().Name, entry)));
    }

    /// <summary>The share of the gems' bonus that each special coin of a chest takes, by the coin's group.</summary>
    static readonly Dictionary<string, string> GEMS_BONUS_OF = new()
    {
        ["Gift"] = nameof(BonusSystem.SpecialCoinRewardGameCenter),
        ["Blue"] = nameof(BonusSystem.SpecialCoinRewardBlue),
        ["Red"] = nameof(BonusSystem.SpecialCoinRewardRed),
        ["Wall"] = nameof(BonusSystem.SpecialCoinRewardLightBlue),
    };

    static ChestRewardSpecialCoin coin(string group, float weight, int min, int max, int priority) => new()
    {
        m_coin_group_id = group, m_weight = weight, m_spawn_num_range_min = min, m_spawn_num_range_max = max,
        m_display_order_priority = priority,
    };

    /// <summary>
    /// A chest that rocks on a glow until tapped, then bursts open and its rewards spill out one row after another, with
    /// the coins last; the claim drops them all onto the field. Where VIP Gold is for sale a golden vault sits beside it,
    /// with a locked golden twin at the end of each row: a member opens it after the chest, and its rewards fall into
    /// those twins; anyone else is offered the membership by its button.
    /// </summary>
    static SceneObject dialog()
    {
        const float STAGE = 1000, CHEST_Y = 280, ROW_HEIGHT = 104, TWIN_X = 205, TWIN_WIDTH = 300;
        // A golden twin names its own reward, which is not the row's: the vault holds a set of its own.
        SceneObject twin(int index) => node("Twin",
            sprite(Art.Card, TWIN_WIDTH, ROW_HEIGHT - 16).tinted(Palette.Gold.Light),
            // Shut, it says whose it is: the crowned vault's, which VIP Gold opens.
            node("Locked", icon(Icons.Lock, 52).tinted(Palette.Gold.Dark).at(-90, 0),
                label("VIP Gold", Lettering.Small.sized(32), 180).at(30, 0)),
            node("Reveal", node("Golden",
                    Bind.display(GOLDEN_OBJECT + index, 120, DisplayTransformType.PrizelineScreen).at(-100, -4, -60).rotated(-40, 0, 0),
                    label("", Lettering.Body.sized(28), 190, 80, align: Pivot.Left).at(50, 0).showing(GOLDEN_TEXT + index))
                .when(GOLDEN_AMOUNT + index)).inactive())
            .at(TWIN_X, 0).when(VAULT);
        SceneObject row(int index) => node($"Row{index}", node("Shown",
            sprite(Art.Card, 720, ROW_HEIGHT - 8).with(
                    node("Own", Bind.display(ROW_OBJECT + index, 190, DisplayTransformType.PrizelineScreen).at(-270, -6, -60)
                            .rotated(-40, 0, 0),
                        label("", Lettering.Body.sized(42), 480, align: Pivot.Left).at(60, 0).showing(ROW_TEXT + index)).unless(VAULT),
                    node("BesideTwin", Bind.display(ROW_OBJECT + index, 150, DisplayTransformType.PrizelineScreen).at(-295, -6, -60)
                            .rotated(-40, 0, 0),
                        label("", Lettering.Body.sized(34), 230, 84, align: Pivot.Left).at(-105, 0).showing(ROW_TEXT + index))
                        .when(VAULT)),
                twin(index))
            .when(ROW_AMOUNT + index))
            .at(0, CHEST_Y - 250 - (index - 1) * ROW_HEIGHT);
        // While the seasonal event runs, its coins stand beside the chest's own.
        const string SEASONAL = PREFIX + "SeasonalCoinRewardAmount";
        SceneObject coins = node("Coins",
                node("Alone",
                    icon(Icons.Coin, 96).at(-130, 0),
                    label("", Lettering.Number.sized(56), 320, align: Pivot.Left).at(80, 0)
                        .showing(PREFIX + "CoinRewardAmount", "+{0:n0} Coins")).unless(SEASONAL),
                node("WithSeasonal",
                    icon(Icons.Coin, 84).at(-290, 0),
                    label("", Lettering.Number.sized(48), 260, align: Pivot.Left).at(-110, 0)
                        .showing(PREFIX + "CoinRewardAmount", "+{0:n0} Coins"),
                    icon(SEASONAL_COIN_ICON, 84).at(70, 0),
                    label("", Lettering.Number.sized(48), 260, align: Pivot.Left).at(250, 0)
                        .showing(SEASONAL, "+{0} Seasonal")).when(SEASONAL))
            .at(0, CHEST_Y - 250 - 5 * ROW_HEIGHT);
        // Shut, the chest stands alone in the middle and says what to do, with a button for a player who does not tap it.
        var closed = node("Closed",
                rays(760, Palette.Gold.Light).at(0, 20),
                pressable("OpenChest",
                    node("Rocking", icon(ChestModel.CLOSED_ICON, 460)).with(new TweenRotation
                    {
                        From = new(0, 0, -4), To = new(0, 0, 4), Duration = 0.2f, Style = UITweener.PlayStyle.PingPong,
                        Easing = Easing.InOut,
                    }),
                    OPEN_BOX_CALLBACK).at(0, 20),
                pointing_hand(150).at(150, -60).when(PREFIX + "TapToOpenEnabled"),
                label("Tap the chest to open it\nand see what is inside!", Lettering.Heading, height: 140).at(0, -290),
                button("Open", OPEN_BOX_CALLBACK, Palette.Orange, width: 380).named("OpenChestButton").at(0, -430))
            .at(0, 0);
        var open = node("Open", rays(700, Palette.Gold.Light), icon(ChestModel.OPEN_ICON, 400)).at(0, CHEST_Y);
        var vault = node("Vault",
                node("VaultShut", pressable("OpenVault",
                    node("Rocking", icon(ChestModel.VAULT_CLOSED_ICON, 200), icon(Icons.Crown, 80).at(0, 95))
                        .with(new TweenRotation
                        {
                            From = new(0, 0, -5), To = new(0, 0, 5), Duration = 0.18f, Style = UITweener.PlayStyle.PingPong,
                            Easing = Easing.InOut,
                        }),
                    FREE_CLAIM_CALLBACK)),
                node("VaultOpen", rays(360, Palette.Gold), icon(ChestModel.VAULT_OPEN_ICON, 210),
                    icon(Icons.Crown, 80).at(0, 105)).inactive(),
                // Says whose the crowned chest is, beside the plain one.
                label("VIP Gold", Lettering.Small.sized(32).golden(), 200).at(0, -118))
            .at(320, CHEST_Y + 60).when(VAULT);

        AnimationClip opening(int rows)
        {
            var clip = new AnimationClip($"ChestOpen{rows}")
                .active("Closed", (0, true), (0.2f, false))
                .scale("Closed", (0, 1), (0.2f, 1.15f))
                .active("Open", (0, false), (0.2f, true))
                .scale("Open", (0.2f, 0.6f), (0.45f, 1, Easing.Overshoot));
            // The rows that this chest has not stay hidden from the start, so that the clip, and the wait for its buttons,
            // ends with the last row it shows.
            for (var i = 1; i <= RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS; i++)
            {
                var at = 0.45f + 0.18f * (i - 1);
                clip = i <= rows
                    ? clip.active($"Row{i}", (0, false), (at, true)).scale($"Row{i}", (at, 0.2f), (at + 0.25f, 1, Easing.Overshoot))
                    : clip.active($"Row{i}", (0, false));
            }

            // The coins come in right under the last row, however many rows there are.
            var last = 0.45f + 0.18f * rows;
            Vector3 under = new(0, CHEST_Y - 250 - rows * ROW_HEIGHT - 10, 0);
            return clip.active("Coins", (0, false), (last, true)).scale("Coins", (last, 0.2f), (last + 0.3f, 1, Easing.Overshoot))
                .position("Coins", new AnimationKey<Vector3>(0, under), new AnimationKey<Vector3>(last, under));
        }

        // The vault bursts open and its rewards drop into the rows' golden twins, one after another.
        AnimationClip vault_opening(int rows)
        {
            var clip = new AnimationClip($"VaultOpen{rows}")
                .active("VaultHolder/Vault/VaultShut", (0, true), (0.2f, false))
                .active("VaultHolder/Vault/VaultOpen", (0, false), (0.2f, true))
                .scale("VaultHolder/Vault/VaultOpen", (0.2f, 0.5f), (0.45f, 1, Easing.Overshoot));
            for (var i = 1; i <= RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS; i++)
            {
                var at = 0.45f + 0.18f * (i - 1);
                // Each part that shows only while a value holds sits in a holder of its own name.
                var twin = $"Row{i}/ShownHolder/Shown/TwinHolder/Twin";
                clip = clip.active($"{twin}/Locked", (0, true), (at, i > rows))
                    .active($"{twin}/Reveal", (0, false), (at, i <= rows))
                    .scale($"{twin}/Reveal", (at, 0.2f), (at + 0.25f, 1, Easing.Overshoot));
            }

            return clip;
        }

        AnimationClip[] clips = [.. Enumerable.Range(1, RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS).Select(opening)];
        AnimationClip[] vault_clips = [.. Enumerable.Range(1, RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS).Select(vault_opening)];
        Animation animation = new() { Clips = [.. clips, .. vault_clips] };
        var stage = area(CONTENT_WIDTH, STAGE, glow(700, Palette.Gold.Light).at(0, CHEST_Y), open.inactive(), closed, vault,
                // Under the vault's name, clear of the rows, which show by then.
                label("Tap it to open!", Lettering.Caption, 300, 60).at(290, CHEST_Y - 110)
                    .when(PREFIX + "TapToOpenEnabled").when(VAULT_BUTTON).unless(BUY_MEMBERSHIP))
            .with(Enumerable.Range(1, RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS).Select(index => row(index).inactive()))
            .with(coins.inactive(), animation).named("Stage");
        RewardedChestDialogUI ui = new()
        {
            m_open_animation = animation,
            m_open_animation_clips = clips,
            m_vault_open_animation_clips = vault_clips,
            m_tap_to_open_idle_time = 1.5f,
            m_tap_to_claim_idle_time = 0.2f,
        };
        return Kit.dialog("Reward Chest", Palette.Orange, null, ui, stage,
                area(CONTENT_WIDTH, 140,
                    row_of(button("Back", BACK_CALLBACK, Palette.Blue).when(PREFIX + "BackButtonEnabled"),
                        button("Open Vault", FREE_CLAIM_CALLBACK, Palette.Gold, Icons.Crown, 460).named("OpenVaultButton").popping_in()
                            .when(VAULT_BUTTON).unless(BUY_MEMBERSHIP),
                        button("VIP Gold", FREE_CLAIM_CALLBACK, Palette.Gold, Icons.Crown).named("VaultMembership").popping_in()
                            .when(VAULT_BUTTON).when(BUY_MEMBERSHIP),
                        button("Collect", CLAIM_CALLBACK).popping_in().when(PREFIX + "TapToClaimEnabled"))))
            .as_dialog("RewardedChest");
    }

    static SceneObject row_of(params SceneObject[] parts) => row(30, parts);
}
