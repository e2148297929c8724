/*
 * Sets up key crafting: its assets in the catalog, its manager nodes and the reward chests of the
 * workshop. register adds keys, icons, flyoffs, lessons and dialogs under path strings, and
 * managers refers to such paths through Ids.of, so a path must stay the same on both sides. CHESTS
 * drives the icons as well as chests, which joins each kind with the reward entries chosen for its
 * type. For the crafting event, register and managers hand over to CraftingEventContent.
 */
using static CoinShover.Content.Kit;
using ChestType = CoinShover.CraftingChestManager.CraftingChestType;

namespace CoinShover.Content;

/// <summary>Crafting: the keys on the field, the workshop's chests, the crafting screen and its lessons.</summary>
static class CraftingContent
{
    public const string SCREEN_PATH = "Dialogs/Crafting", SHOVER_FULL_PATH = "Dialogs/CraftingShoverFull";

    /// <summary>A key paid for a chest, which flies from its price into the chest, over the screen.</summary>
    public const string COST_KEY_FLYOFF = "Flyoffs/CraftingCostKey";

    /// <summary>A chest of the workshop: its looks, its name, what it holds, and how many rewards.</summary>
    public sealed record ChestKind(ChestType Type, string Name, string Holds, Tone Tone, Tone Gem, int Rewards)
    {
        /// <summary>
        /// The short names differ from the enum's: NormalKeyChest gives KeyChest, while
        /// RareBoostChest keeps its own. RarePrizeChest has no arm and comes from the default.
        /// </summary>
        public string Identifier => Type switch
        {
            ChestType.NormalKeyChest => "KeyChest",
            ChestType.NormalBoostChest => "BoostChest",
            ChestType.RareBoostChest => "RareBoostChest",
            ChestType.NormalPrizeChest => "PrizeChest",
            _ => "RarePrizeChest",
        };
    }

    /// <summary>
    /// Rewards, the last value, does more than set the number of rewards: chests also works out the
    /// coin ranges from it. A new chest type needs a row here and an arm in both Identifier and
    /// entries, since without an arm it silently gets the name and the contents of the rare prize
    /// chest.
    /// </summary>
    public static readonly ChestKind[] CHESTS =
    [
        new(ChestType.NormalKeyChest, "Key Chest", "Rarer keys", Palette.Blue, Palette.Green, 3),
        new(ChestType.NormalBoostChest, "Boost Chest", "Special coins", Palette.Orange, Palette.Blue, 3),
        new(ChestType.RareBoostChest, "Rare Boost Chest", "The best coins", Palette.Red, Palette.Gold, 4),
        new(ChestType.NormalPrizeChest, "Prize Chest", "Prizes to collect", Palette.Pink, Palette.Teal, 3),
        new(ChestType.RarePrizeChest, "Rare Prize Chest", "Rare prizes", Palette.Purple, Palette.Gold, 4),
    ];

    /// <summary>
    /// A hint takes effect in two places: the list in register, which builds its display, and
    /// managers, which gives its prompt to the crafting manager. A new one has to be added to both.
    /// </summary>
    public static readonly Hint Unlocked = new("Crafting", "Unlocked", "Crafting!", Icons.Key,
            "Keys now fall onto the machine. Push them off the ledge and spend them on chests in the workshop."),
        ScreenStart = new("Crafting", "ScreenStart", "The Workshop", CraftingChestModel.icon_name(ChestType.NormalKeyChest),
            "Each chest has its price in keys. Collect enough and open it: what it holds drops onto the machine."),
        ScreenBoost = new("Crafting", "ScreenBoost", "More Keys", Icons.Key,
            $"Short of keys? Buy a pack with {Premium.Plural}, or keep playing: a key falls every few drops."),
        Collect = new("Crafting", "Collect", "A Chest Is Ready!", CraftingChestModel.icon_name(ChestType.NormalKeyChest),
            "You have the keys for a chest. Open the workshop from the menu and claim it!");

    public static void register(Catalog catalog)
    {
        foreach (var kind in KeyModel.KINDS)
        {
            UIAtlas.Common.add(KeyModel.icon(kind));
            // The factories capture kind, which foreach declares anew on each pass, so each entry
            // builds its own key however late the catalog calls it.
            catalog.add(kind.Path, () => KeyModel.item(kind));
            catalog.add(kind.FlyoffPath, () => FlyoffContent.icon(kind.Icon, 150, FlyoffDepth.Screens, landing: Sound.SoundFX.CoinClink));
        }

        // Smaller than the flyoffs of the keys above, 110 against 150, and at the Popups depth
        // instead of Screens, because it has to pass over the crafting screen.
        catalog.add(COST_KEY_FLYOFF, () => FlyoffContent.icon(Icons.Key, 110, FlyoffDepth.Popups, 0.5f, Sound.SoundFX.CoinClink, 0.35f));
        foreach (var chest in CHESTS)
            UIAtlas.Common.add(CraftingChestModel.icon(chest.Type, chest.Tone, chest.Gem));
        // A collection expression has no type of its own, so the cast is what lets foreach run
        // over it.
        foreach (var hint in (Hint[])[Unlocked, ScreenStart, ScreenBoost, Collect])
            catalog.add(hint.Path, () => Tutorials.display(hint.Title, showcase(hint.Icon, 260), text(hint.Text)));
        // The event's assets are registered from here, so one call to this method covers both
        // crafting and its event.
        CraftingEventContent.register(catalog);
        catalog.add(SCREEN_PATH, CraftingScreenContent.build);
        catalog.add(SHOVER_FULL_PATH, CraftingScreenContent.shover_full_dialog);
    }

    /// <summary>
    /// The boost of the day's candidates: the boost, its remote weight's name, its first price in up to three rarities and
    /// its reward. The first two ask only common keys, so that there is always a choice.
    /// </summary>
    static readonly (string Weight, BoostType Boost, int Common, int Uncommon, int Rare, int SuperRare, Func<RewardBase> Reward)[]
        BOOSTS_OF_THE_DAY =
        [
            ("KeyDoubler", BoostType.TimedBoostMultiplierCraftingItemSpawnRate, 10, 0, 0, 0,
                () => new RewardTimedBoostMultiplierCraftingItemSpawnRate()),
            ("ShakeDoubler", BoostType.TimedBoostMultiplierShakePoints, 8, 0, 0, 0, () => new RewardTimedBoostMultiplierShakePoints()),
            ("RareKeyDoubler", BoostType.TimedBoostMultiplierCraftingItemRareSpawnWeight, 6, 2, 0, 0,
                () => new RewardTimedBoostMultiplierCraftingItemRareSpawnWeight()),
            ("BonusMode", BoostType.TimedBoostBonusMode, 10, 0, 2, 0, () => new RewardTimedBoostBonusMode()),
            ("SpeedShover", BoostType.InstantBoostSpeedShover, 8, 2, 0, 0, () => new RewardInstantBoostSpeedShover()),
            ("GiantCoinShower", BoostType.InstantBoostGiantCoinShower, 0, 4, 1, 0, () => new RewardInstantBoostGiantCoinShower()),
            ("MegaPush", BoostType.InstantBoostMegaPushWithCoinWave, 12, 0, 0, 0, () => new RewardInstantBoostMegaPushWithCoinWave()),
            ("Jackpot", BoostType.InstantBoostJackpotSequence, 0, 6, 2, 0, () => new RewardInstantBoostJackpotSequence()),
            ("FrostEffect", BoostType.InstantBoostFrostEffect, 6, 0, 0, 1, () => new RewardInstantBoostFrostEffect()),
        ];

    static SceneObject boost_of_the_day()
    {
        // ToArray runs the query once. The nodes are used twice below, for the first boost's data
        // and as children; a lazy query would run again and build a second set, and the data would
        // then belong to a node outside the tree.
        var candidates = BOOSTS_OF_THE_DAY.Select(entry =>
        {
            // The table holds a factory for each reward, so every call makes a fresh object and
            // the identifier set next touches no other node's reward.
            var reward = entry.Reward();
            reward.m_identifier = $"BoostOfTheDay.{entry.Weight}";
            CraftingBoostOfTheDayWeightedData data = new()
            {
                m_boost_type = entry.Boost, m_weight_variable_identifier = entry.Weight, m_base_cost_common = entry.Common,
                m_base_cost_uncommon = entry.Uncommon, m_base_cost_rare = entry.Rare, m_base_cost_super_rare = entry.SuperRare,
                m_reward = reward,
            };
            // The node carries the reward that m_reward also points to, so the data and the tree
            // share one object.
            return node(entry.Weight, data, reward);
        }).ToArray();
        // m_ftue_boost_data takes the first row, so the order of the table matters: that row is
        // KeyDoubler, at 10 common keys.
        return node("BoostOfTheDay", new CraftingBoostOfTheDay { m_ftue_boost_data = candidates[0].the<CraftingBoostOfTheDayWeightedData>() })
            .with(candidates);
    }

    public static IEnumerable<SceneObject> managers()
    {
        // For lessons that belong to the crafting screen. That screen is itself a dialog, so a
        // prompt held to the main screen with no dialogs open could not appear there.
        TutorialPrompt on_screen(Hint hint)
        {
            var prompt = hint.prompt();
            prompt.MainScreenNoDialogsOnly = false;
            return prompt;
        }

        // Only the start and boost lessons go through on_screen. Unlocked and the collect lesson
        // keep the flag as prompt() sets it.
        CraftingManager crafting = new()
        {
            m_sprite_name_common = KeyModel.of(KeySpawnManager.KeyType.Common).Icon,
            m_sprite_name_uncommon = KeyModel.of(KeySpawnManager.KeyType.Uncommon).Icon,
            m_sprite_name_rare = KeyModel.of(KeySpawnManager.KeyType.Rare).Icon,
            m_sprite_name_super_rare = KeyModel.of(KeySpawnManager.KeyType.SuperRare).Icon,
            m_super_rare_key_collection_identifier = "SuperRareKey",
            m_crafting_screen_id = Ids.of(SCREEN_PATH),
            m_flyoff_crafting_key02 = Ids.of(FlyoffContent.TEXT),
            m_flyoff_crafting_key03 = Ids.of(FlyoffContent.TEXT),
            m_crafting_tutorial_prompt = Unlocked.prompt(),
            m_crafting_screen_start_tutorial_prompt = on_screen(ScreenStart),
            m_crafting_screen_boost_tutorial_prompt = on_screen(ScreenBoost),
            m_crafting_screen_collect_tutorial_prompt = collect_prompt(),
        };
        // The ids come from the Path of each key kind, the same property under which register adds
        // the keys to the catalog.
        KeySpawnManager keys = new()
        {
            m_common_key_resource_id = Ids.of(KeyModel.of(KeySpawnManager.KeyType.Common).Path),
            m_uncommon_key_resource_id = Ids.of(KeyModel.of(KeySpawnManager.KeyType.Uncommon).Path),
            m_rare_key_resource_id = Ids.of(KeyModel.of(KeySpawnManager.KeyType.Rare).Path),
            m_super_rare_key_resource_id = Ids.of(KeyModel.of(KeySpawnManager.KeyType.SuperRare).Path),
            m_special_event_key_resource_id = Ids.of(KeyModel.of(KeySpawnManager.KeyType.SpecialEvent).Path),
        };
        return
        [
            node("CraftingManager", crafting).with(boost_of_the_day()), node("KeySpawnManager", keys),
            node("CraftingChestManager", new CraftingChestManager { m_screen_shover_is_full_resource_id = Ids.of(SHOVER_FULL_PATH) }),
            CraftingEventContent.manager(),
        ];
    }

    /// <summary>Shown once the first chest can be had, unless the player has already tapped a chest to open it.</summary>
    static TutorialPrompt collect_prompt()
    {
        var prompt = Collect.prompt();
        // The key is the crafting manager's own constant, so the prompt and the manager look at
        // the same saved entry.
        prompt.SaveKey = CraftingManager.CRAFTING_SCREEN_FTUE_COLLECT_SHOWN_SAVE_KEY;
        return prompt;
    }

    /// <summary>
    /// The workshop's chests on each machine. They wait for the screen to close before they drop, and hold rewards of
    /// their kind besides the coins.
    /// </summary>
    public static IEnumerable<SceneObject> chests(MachineNames machine) => CHESTS.Select(kind =>
    {
        // The coin ranges grow with the number of rewards. A chest with 3 rewards gets 2 + 2 * 3 =
        // 8 to 4 + 3 * 3 = 13 coins and 2 to 5 seasonal ones; a chest with 4 gets 10 to 16 and 2
        // to 6.
        Chest chest = new()
        {
            m_display_name = kind.Name,
            m_source = RewardedChestSource.Crafting,
            m_chest_type = kind.Type.ToString(),
            m_allow_back_button = false,
            m_reward_immediately = false,
            m_num_rewards = kind.Rewards,
            m_coin_reward_amount_min = 2 + 2 * kind.Rewards,
            m_coin_reward_amount_max = 4 + 3 * kind.Rewards,
            m_seasonal_coin_reward_amount_min = 2,
            m_seasonal_coin_reward_amount_max = 2 + kind.Rewards,
        };
        // Reward nodes are named after their class, so siblings may share a name: the key chest
        // has three called ChestRewardCraftingResource. Look them up by name with care.
        return node($"Crafting.{kind.Type}", chest).with(entries(kind.Type).Select(entry => node(entry.GetType().Name, entry)));
    });

    /// <summary>
    /// Weights count only against the other entries of the same chest: in the rare boost chest, Red
    /// has 12 of 42 before any bonus. Priorities start at 0 in each chest and do not repeat. The
    /// key weights are read from the defaults of their variables when the chest is built. The
    /// default arm serves the rare prize chest.
    /// </summary>
    static ChestReward[] entries(ChestType type) => type switch
    {
        ChestType.NormalKeyChest =>
        [
            key(KeySpawnManager.KeyType.Uncommon, ABVariables.CRAFTING_KEY_CHEST_WEIGHT_UNCOMMON.Default, 2, 4, 0),
            key(KeySpawnManager.KeyType.Rare, ABVariables.CRAFTING_KEY_CHEST_WEIGHT_RARE.Default, 1, 3, 1, "RareKeyChestChance"),
            key(KeySpawnManager.KeyType.SuperRare, ABVariables.CRAFTING_KEY_CHEST_WEIGHT_SUPER_RARE.Default, 1, 1, 2,
                "SuperRareKeyChestChance"),
            coin("Silver", 6, 2, 4, 3),
        ],
        // The chameleons' bonus weighs the rarer boosts more: the shower and the wall, and in the rare chest the giant rewarder.
        ChestType.NormalBoostChest =>
        [
            coin("Silver", 20, 2, 5, 0), coin("Gift", 14, 1, 2, 1), coin("Blue", 10, 1, 1, 2, "RareBoostChestChance"),
            coin("Wall", 6, 1, 1, 3, "RareBoostChestChance"),
        ],
        ChestType.RareBoostChest =>
        [
            coin("Red", 12, 1, 2, 0, "SuperRareBoostChestChance"), coin("Blue", 12, 1, 2, 1), coin("Wall", 10, 1, 1, 2),
            coin("Gift", 8, 2, 3, 3),
        ],

        // The pandas' bonus weighs the rare prizes more.
        ChestType.NormalPrizeChest =>
        [
            new ChestRewardPrize { m_weight = 40, m_display_order_priority = 0 },
            new ChestRewardPrize
            {
                m_allowed_prize_rarities = Rarity.Rare | Rarity.SuperRare, m_weight = 8, m_display_order_priority = 1,
                m_weight_adjustment_bonus_identifier = "RarePrizeChestChance",
            },
            coin("Silver", 10, 2, 3, 2),
        ],
        _ =>
        [
            new ChestRewardPrize
            {
                // The flags joined by | allow either rarity, while the plain prize entry below
                // leaves the setting at its class default. Before any bonus this entry has 30 of
                // the chest's 48 points of weight; its counterpart in the normal prize chest has 8
                // of 58.
                m_allowed_prize_rarities = Rarity.Rare | Rarity.SuperRare, m_weight = 30, m_display_order_priority = 0,
                m_weight_adjustment_bonus_identifier = "SuperRarePrizeChestChance",
            },
            new ChestRewardPrize { m_weight = 10, m_display_order_priority = 1 },
            new ChestRewardPuzzlePiece { m_weight = 8, m_display_order_priority = 2 },
        ],
    };

    /// <summary>Keys of a rarity; the foxes' bonus, when named, makes the rarer ones likelier.</summary>
    static ChestRewardCraftingResource key(
        KeySpawnManager.KeyType type, float weight, int min, int max, int priority, string bonus = "") => new()
    {
        m_key_type = type, m_weight = weight, m_spawn_num_range_min = min, m_spawn_num_range_max = max,
        m_display_order_priority = priority, m_weight_adjustment_bonus_identifier = bonus,
    };

    /// <summary>
    /// Leaves m_ignore_feature_prerequisites at its default, unlike the builder of the same name in
    /// CraftingEventContent, which sets it.
    /// </summary>
    static ChestRewardSpecialCoin coin(string group, float weight, int min, int max, int priority, string bonus = "") => new()
    {
        m_coin_group_id = group, m_weight = weight, m_spawn_num_range_min = min, m_spawn_num_range_max = max,
        m_display_order_priority = priority, m_weight_adjustment_bonus_identifier = bonus,
    };
}
