/*
 * Builds the crafting event from two tables: THEMES, which gives each theme its names, colours and
 * prize, and STEPS, the ladder that all themes share. register fills the catalog, manager wires
 * the event's manager to those paths, and hud and the dialogs show values by name, such as
 * CraftingEvent.Name. bundles pairs each theme with a names file and a template; when the template
 * is built, definition reads the names back and calls ladder for each machine, which takes the
 * contents of its chests from rewards_of. Paths, sprite names and value names are plain strings,
 * so both ends must change together.
 */
using static CoinShover.Content.Kit;
using KeyType = CoinShover.KeySpawnManager.KeyType;

namespace CoinShover.Content;

/// <summary>
/// The crafting event: its four themes, each a downloadable bundle whose definition holds the theme's names, its chest and
/// its ladder of steps on every machine; the shared bundle that the themes need; and the event's dialogs and lessons.
/// </summary>
static class CraftingEventContent
{
    public const string PREVIEW_PATH = "Dialogs/CraftingEventPreview", GRAND_PRIZE_PATH = "Dialogs/CraftingEventGrandPrize",
        KEY_FLYOFF = "Flyoffs/CraftingEventKey", CHEST_FLYOFF = "Flyoffs/CraftingEventChest", KEY_LANDED_FX = "Effects/CraftingEventKeyLanded";

    /// <summary>What the downloaded file of a theme holds: its names, one a line.</summary>
    const string NAMES_FILE = "Names.txt";

    /// <summary>
    /// One theme: its names, its colours, the boost coin that its last step wins, and whether that prize stays for good or
    /// the ladder starts over once it has been won.
    /// </summary>
    public sealed record Theme(
        AssetBundleType Type, string Name, string Key, string Chest, string Prize, string PrizeGroup, ItemMetaDataTypeID PrizeId,
        string PrizeIcon, Tone Tone, Tone Gem, bool Permanent, bool Cyclic)
    {
        /// <summary>The grand prize as the event shows it: the coin, which counts only once its event has been won for good.</summary>
        public string GrandPrizePath => $"CraftingEvent/GrandPrize/{Type}";

        /// <summary>
        /// Serves both as the name of the sprite that register draws and as the sprite name that
        /// definition puts in the event's content.
        /// </summary>
        public string ChestIcon => $"IconCraftingEventChest.{Type}";

        /// <summary>
        /// The manager's own constant is the pattern and the theme's type fills it in. The bundle
        /// lists its template under this path, so the type's name is part of the address.
        /// </summary>
        public string Definition => string.Format(CraftingEventManager.CRAFTING_EVENT_BUNDLE_DEFINITION_PATH, Type);
    }

    /// <summary>
    /// Permanent and Cyclic are independent flags, not two sides of one choice: Shower Spectacular
    /// has both set, Giant Jamboree is only cyclic, and the other two are only permanent. The order
    /// matters as well, since the first theme lends its chest icon to the chest flyoff that all
    /// themes share.
    /// </summary>
    public static readonly Theme[] THEMES =
    [
        new(AssetBundleType.CraftingEventFrostCoin, "Frost Festival", "Frost Key", "Frost Chest", "Frost Coin", "InstantBoostFrost",
            ItemMetaDataTypeID.InstantBoostFrostCoin, Icons.Frost, Palette.Blue, Palette.Teal, Permanent: true, Cyclic: false),
        new(AssetBundleType.CraftingEventSuperGiantCoin, "Giant Jamboree", "Giant Key", "Giant Chest", "Super Giant Rizi",
            "InstantBoostSuperGiantCoinRewarder", ItemMetaDataTypeID.InstantBoostSuperGiantCoinRewarder, Icons.GiantCoin, Palette.Red, Palette.Gold, Permanent: false, Cyclic: true),
        new(AssetBundleType.CraftingEventSuperCoinShower, "Shower Spectacular", "Shower Key", "Shower Chest", "Super Rizi Shower",
            "InstantBoostSuperCoinShower", ItemMetaDataTypeID.InstantBoostSuperCoinShower, Icons.Shower, Palette.Purple, Palette.Blue, Permanent: true, Cyclic: true),
        new(AssetBundleType.CraftingEventSuperSilverBurst, "Silver Soiree", "Silver Key", "Silver Chest", "Super Silver Burst",
            "InstantBoostSuperSilverBurst", ItemMetaDataTypeID.InstantBoostSuperSilverBurst, Icons.SilverCoins, Palette.Gray, Palette.Pink, Permanent: true, Cyclic: false),
    ];

    /// <summary>
    /// The ladder, the same on every machine: each step asks event keys and ordinary ones, and its chest holds more than
    /// the one before. The last chest holds the theme's grand prize.
    /// </summary>
    static readonly (int Event, KeyType Other, int Others, int Rewards)[] STEPS =
    [
        (5, KeyType.Common, 5, 2),
        (10, KeyType.Common, 10, 3),
        (15, KeyType.Uncommon, 5, 3),
        (20, KeyType.Uncommon, 10, 4),
        (30, KeyType.Rare, 5, 5),
    ];

    /// <summary>
    /// definition builds one ladder for each of these and also lists them as the theme's available
    /// machines, so the two cannot drift apart.
    /// </summary>
    static readonly MachineNames[] MACHINES = [MachineNames.RovIdide, MachineNames.ChipShover, MachineNames.Jackpot];

    /// <summary>
    /// Each hint needs its place in the list in register, which builds the display, and a prompt in
    /// manager. Started00 to Started02 are prompted through on_screen; the others keep the prompt's
    /// own setting for open dialogs.
    /// </summary>
    public static readonly Hint Promo = new("CraftingEvent", "Promo", "A Crafting Event!", Icons.Key,
            "Event keys are falling on the machine! Collect them to open the event's chests, one after another."),
        Started00 = new("CraftingEvent", "Started00", "Event Keys", KeyModel.of(KeyType.SpecialEvent).Icon,
            "Event keys fall among your other keys while the event lasts. Each chest asks for some of both."),
        Started01 = new("CraftingEvent", "Started01", "One Chest at a Time", Icons.Chest,
            "Open the event's chests in order. The bar shows how far you are from the grand prize."),
        Started02 = new("CraftingEvent", "Started02", "The Grand Prize", Icons.Trophy,
            "Open every chest of the event to win its grand prize!"),
        Started03 = new("CraftingEvent", "Started03", "Keep an Eye Out", Icons.Key,
            "The keys you still need show at the top of the machine. Good luck!"),
        Over = new("CraftingEvent", "Over", "The Event Is Over", Icons.Clock,
            "No more event keys will fall, but you can still spend the ones you hold for a short while.");

    static Theme theme_of(AssetBundleType type) => Array.Find(THEMES, theme => theme.Type == type)!;

    public static void register(Catalog catalog)
    {
        foreach (var theme in THEMES)
        {
            UIAtlas.Common.add(CraftingChestModel.icon_sprite(theme.ChestIcon, theme.Tone, theme.Gem));
            // The catalog holds one prize for each theme, not one for each machine, so the coin is
            // built with RovIdide throughout. The extra prerequisite is made inside a factory,
            // which yields a new object for each coin that asks for it.
            catalog.add(theme.GrandPrizePath, () => CoinTemplates.build(new CoinKind(theme.PrizeGroup, theme.PrizeId)
            {
                CollectedSound = Sound.SoundFX.RareCollect, Extras = () => [new FeaturePrerequisiteCraftingEventCoinUnlocked()],
            }, MachineNames.RovIdide));
        }
        catalog.add(PROMO_PATH, promo);
        foreach (var hint in (Hint[])[Promo, Started00, Started01, Started02, Started03, Over])
            catalog.add(hint.Path, () => Tutorials.display(hint.Title, showcase(hint.Icon, 260), text(hint.Text)));
        catalog.add(KEY_FLYOFF, () => FlyoffContent.icon(KeyModel.of(KeyType.SpecialEvent).Icon, 130, FlyoffDepth.Popups, 0.7f,
            Sound.SoundFX.CoinClink, 0.4f));
        // One flyoff serves the whole event, so its icon is fixed when it is registered and does
        // not follow the running theme.
        catalog.add(CHEST_FLYOFF, () => FlyoffContent.icon(THEMES[0].ChestIcon, 220, FlyoffDepth.Popups, 0.9f, Sound.SoundFX.PrizeReceived, 0.6f));
        catalog.add(KEY_LANDED_FX, () => ParticlePresets.burst(Palette.Gold.Light).scaled(160));
        catalog.add(PREVIEW_PATH, preview_dialog);
        catalog.add(GRAND_PRIZE_PATH, grand_prize_dialog);
    }

    public static SceneObject manager()
    {
        // Lifts the limit to a main screen without dialogs, so that the lesson can also appear
        // while a dialog such as the workshop is open.
        TutorialPrompt on_screen(Hint hint)
        {
            var prompt = hint.prompt();
            prompt.MainScreenNoDialogsOnly = false;
            return prompt;
        }

        // The unlock level is given twice from one variable, as its default value and as its name,
        // so the fallback and the remote setting cannot disagree. It is the variable of the
        // crafting system itself. The dialogs and flyoffs are named by the paths that register
        // uses.
        CraftingEventManager events = new()
        {
            m_unique_event_name = "CraftingEvent",
            m_unlock_level = ABVariables.CRAFTING_SYSTEM_UNLOCK_LEVEL.Default,
            m_unlock_level_leanplum_id = ABVariables.CRAFTING_SYSTEM_UNLOCK_LEVEL.Name,
            m_event_content_enabled_leanplum_id = ABVariables.CRAFTING_EVENT_ENABLED.Name,
            m_crafting_event_content_preview_dialog = Ids.of(PREVIEW_PATH),
            m_crafting_event_grand_prize_earned_dialog = Ids.of(GRAND_PRIZE_PATH),
            m_event_content_tutorial_prompt_promo = Promo.prompt(),
            m_event_content_tutorial_prompt_00 = on_screen(Started00),
            m_event_content_tutorial_prompt_01 = on_screen(Started01),
            m_event_content_tutorial_prompt_02 = on_screen(Started02),
            m_event_content_tutorial_prompt_03 = Started03.prompt(),
            m_event_over_tutorial_prompt_00 = Over.prompt(),
            m_crafting_key_flyoff = Ids.of(KEY_FLYOFF),
            m_crafting_chest_flyoff = Ids.of(CHEST_FLYOFF),
            m_key_collected_fx = null,
            m_crafting_event_hud_key_complete_animation_name = "Complete",
            m_crafting_event_hud_key_idle_animation_name = "Idle",
            m_crafting_event_hud_chest_ready_animation_name = "ChestReady",
        };
        // The amounts are a list by level with a single entry, so this reward has just one level,
        // worth 5 event keys.
        RewardSpawnCraftingKeys welcome_back_keys = new() { m_key_type = KeyType.SpecialEvent, m_amount_per_level = [5], m_metrics_source = "WelcomeBack" };
        // One constant serves as the promo's identifier and as the name of its variable, and
        // promo() builds the callbacks of its buttons from it too. Changing it in one place only
        // would leave the buttons calling names that do not belong to this promo.
        InternalInterstitialPromoSerialData promo = new()
        {
            m_identifier = InternalInterstitialPromoCraftingEvent.CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER,
            m_ab_variable_name = InternalInterstitialPromoCraftingEvent.CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER,
            m_interstitial_resource_id = Ids.of(PROMO_PATH),
        };
        // The reward and the promo data hang below the manager as child nodes; no field set above
        // refers to them.
        return node("CraftingEventManager", events)
            .with(node("WelcomeBackEventKeys", welcome_back_keys), node("CraftingEventPromo", promo));
    }

    const string PROMO_PATH = "Dialogs/CraftingEventPromo";

    /// <summary>The running event, full screen: its chest and name, and a way to the workshop, or away after a few seconds.</summary>
    static SceneObject promo()
    {
        const string ID = InternalInterstitialPromoCraftingEvent.CRAFTING_EVENT_INTERSTITIAL_IDENTIFIER;
        // No close callback is passed, unlike in the other two dialogs, so the player leaves
        // through the two buttons. No Thanks appears only once DismissButtonActive is set. That
        // condition is on the button and not on the area around it, which is 90 high either way.
        return dialog("Crafting Event!", Palette.Orange, null,
                area(CONTENT_WIDTH, 320, rays(440, Palette.Gold.Light), icon(Icons.Chest, 240).showing_sprite("CraftingEvent.ChestSprite").pulsing(0.05f, 1.2f)),
                label("", Lettering.Title.sized(60).golden(), CONTENT_WIDTH).showing("CraftingEvent.Name"),
                text("Event keys are falling! Open the event's chests in the workshop to win its grand prize."),
                button("To the Workshop", $"InternalInterstitial.{ID}.Activate", Palette.Green, Icons.Chest, 520).named("PromoActivate"),
                area(CONTENT_WIDTH, 90,
                    button("No Thanks", $"InternalInterstitial.{ID}.Dismiss", Palette.Decline, width: 300, height: 84).named("PromoDismiss")
                        .when($"InternalInterstitial.{ID}.DismissButtonActive")))
            .as_dialog("CraftingEventPromo");
    }

    /// <summary>The event-key doubler, sold for Shover Dollars.</summary>
    public const string KEY_DOUBLER_ITEM = "CraftingEventKeySpawnDoubler";

    public static SceneObject key_doubler_item()
    {
        // The same reward object is the item's m_reward and a part of the node, so it is made once
        // here and passed to both.
        RewardTimedBoostCraftingEventKeyDoubler reward = new();
        return node(KEY_DOUBLER_ITEM, new CraftingEventKeySpawnDoublerPremiumItem
        {
            m_identifier = KEY_DOUBLER_ITEM, m_reward = reward, m_incentive_reward_type = IncentiveRewardType.CraftingEventKeyDoubler,
        }, reward);
    }

    /// <summary>The shared bundle, which every theme needs, and one bundle for each theme.</summary>
    public static IEnumerable<BundleContent.Bundle> bundles() =>
    [
        new(AssetBundleType.CraftingEventShared, Files: () => new() { [NAMES_FILE] = "Crafting Event" }, Templates: [],
            Record: () => new DLCBundleData
            {
                ContentNamedValueKey = nameof(AssetBundleType.CraftingEventShared), m_bundle_display_name = "Crafting Event",
            }),
        .. THEMES.Select(theme => new BundleContent.Bundle(theme.Type,
            Files: () => new() { [NAMES_FILE] = string.Join('\n', theme.Name, theme.Key, theme.Chest, theme.Prize) },
            Templates: new() { [theme.Definition] = bundle => definition(theme, bundle.load_asset<TextAsset>(NAMES_FILE)?.Text ?? "") },
            Record: () => new DLCBundleData
            {
                ContentNamedValueKey = theme.Type.ToString(), m_bundle_display_name = theme.Name,
                m_prerequisite_bundles = [AssetBundleType.CraftingEventShared],
            })),
    ];

    /// <summary>The theme's content, named by the downloaded file; a name that the file lacks keeps the built-in one.</summary>
    static SceneObject definition(Theme theme, string names)
    {
        // The file has one name a line, in the order in which bundles() writes them: event, key,
        // chest, prize. The indexes 0 to 3 below depend on that order, so a new name belongs at
        // the end.
        string[] lines = names.Split('\n');
        string name(int line, string fallback) => line < lines.Length && lines[line].Trim() is { Length: > 0 } text ? text : fallback;
        CraftingEventContentRewards sets = new();
        // Has to run before the rewards node is built, because that node takes the ladders
        // collected here as its children. Each ladder is thus both an entry under its machine and
        // a part of the tree.
        foreach (var machine in MACHINES)
            sets.m_machine_reward_sets[machine] = ladder(theme, machine);
        var rewards = node("Rewards", sets).with(sets.m_machine_reward_sets.Values);
        // The four names fill more fields than four: the key's name is also its short name, and
        // the chest's name is also the reward's. Likewise one icon stands for the chest both
        // closed and open. The rewards node is referred to here and attached as a child below, so
        // it must be the same object in both places.
        CraftingEventContentBase content = new()
        {
            m_event_name = name(0, theme.Name),
            m_theme_type = theme.Type,
            m_available_machines = [.. MACHINES],
            m_project_types = [URLType.CoinShover],
            m_project_reward_bases = [rewards],
            m_crafting_event_key_name = name(1, theme.Key),
            m_crafting_event_short_key_name = name(1, theme.Key),
            m_crafting_event_key_sprite_name = KeyModel.of(KeyType.SpecialEvent).Icon,
            m_crafting_event_key_sprite_ui_name = KeyModel.of(KeyType.SpecialEvent).Icon,
            m_crafting_event_chest_name = name(2, theme.Chest),
            m_crafting_event_chest_sprite_name = theme.ChestIcon,
            m_crafting_event_chest_open_sprite_name = theme.ChestIcon,
            m_crafting_event_key_doubler_sprite_name = KeyModel.of(KeyType.SpecialEvent).Icon,
            m_crafting_event_reward_name = name(2, theme.Chest),
            m_crafting_event_grand_prize_reward_name = name(3, theme.Prize),
            m_crafting_event_grand_prize_reward_object_resource = Ids.of(theme.GrandPrizePath),
            m_crafting_event_reward_sprite_name = theme.PrizeIcon,
            m_chest_open_sfx = Sound.SoundFX.FrostChestOpen,
            m_chest_tiers_are_cyclic = theme.Cyclic,
            m_is_grand_prize_permanantly_unlocked = theme.Permanent,
        };
        return node(theme.Type.ToString(), content).with(rewards);
    }

    /// <summary>A machine's steps, each on its chest.</summary>
    static SceneObject ladder(Theme theme, MachineNames machine) => node(machine.ToString(), STEPS.Select((step, index) =>
    {
        // Taken from the length of STEPS, so a step added at the end becomes the grand one, and
        // the step before it loses the grand name and the larger share of prize coins.
        bool last = index == STEPS.Length - 1;
        // The coins grow with the step's index, which starts at 0: the first chest gives 4 to 8,
        // the fifth 4 + 4 * 4 = 20 to 8 + 6 * 4 = 32. Seasonal coins go from exactly 2 to a range
        // of 2 to 6. The type and the node's name count from 1, so index 0 is EventChest1 on
        // Step1.
        Chest chest = new()
        {
            m_display_name = last ? $"Grand {theme.Chest}" : theme.Chest,
            m_source = RewardedChestSource.CraftingEvent,
            m_chest_type = $"EventChest{index + 1}",
            m_allow_back_button = false,
            m_reward_immediately = false,
            m_enable_crafting_event_fx = true,
            m_num_rewards = step.Rewards,
            m_coin_reward_amount_min = 4 + 4 * index,
            m_coin_reward_amount_max = 8 + 6 * index,
            m_seasonal_coin_reward_amount_min = 2,
            m_seasonal_coin_reward_amount_max = 2 + index,
        };
        // A step asks for both kinds of key together. The third, for example, takes 15 event keys
        // and 5 uncommon ones, and a whole ladder takes 5 + 10 + 15 + 20 + 30 = 80 event keys.
        CraftingEventRewardTier tier = new()
        {
            m_key_requirements =
            [
                new() { KeyType = KeyType.SpecialEvent, AmountRequired = step.Event },
                new() { KeyType = step.Other, AmountRequired = step.Others },
            ],
        };
        return node($"Step{index + 1}", tier, chest).with(rewards_of(theme, index, last).Select(reward => node(reward.GetType().Name, reward)));
    }));

    /// <summary>
    /// The theme's own coin has 4 of 54 points of weight in the first chest, one coin at a time,
    /// and 40 of 106 in the last, with 3 to 5 coins. Keys are uncommon in the first two steps and
    /// rare from the third, and their upper limit rises from 2 to 6. The weight of the rare prizes
    /// rises from 6 to 22.
    /// </summary>
    static ChestReward[] rewards_of(Theme theme, int index, bool last) =>
    [
        coin(theme.PrizeGroup, last ? 40 : 4, last ? 3 : 1, last ? 5 : 1, 0),
        new ChestRewardCraftingResource
        {
            m_key_type = index < 2 ? KeyType.Uncommon : KeyType.Rare, m_weight = 20, m_spawn_num_range_min = 1,
            m_spawn_num_range_max = 2 + index, m_display_order_priority = 1,
        },
        coin("Blue", 14, 1, 2, 2),
        coin("Gift", 10, 1, 2, 3),
        new ChestRewardPrize { m_allowed_prize_rarities = Rarity.Rare | Rarity.SuperRare, m_weight = 6 + 4 * index, m_display_order_priority = 4 },
    ];

    /// <summary>
    /// Sets m_ignore_feature_prerequisites for every coin of the event's chests, the Blue and Gift
    /// groups as well as the theme's own. The builder of the same name in CraftingContent does not,
    /// so the two are not interchangeable.
    /// </summary>
    static ChestRewardSpecialCoin coin(string group, float weight, int min, int max, int priority) => new()
    {
        m_coin_group_id = group, m_weight = weight, m_spawn_num_range_min = min, m_spawn_num_range_max = max,
        m_display_order_priority = priority, m_ignore_feature_prerequisites = true,
    };

    /// <summary>
    /// The event on the HUD, down the machine's left side: its chest, which opens the workshop and glows once the next
    /// step can be paid, and the keys that step asks, where the keys picked up on the field fly to.
    /// </summary>
    public static SceneObject hud()
    {
        const string EVENT = "CraftingEvent.";
        // Builds the display for one kind of key that the next step asks for. The whole slot
        // depends on its sprite name, so a step with fewer kinds of key than there are slots
        // leaves the spare ones hidden.
        SceneObject slot(int index)
        {
            // The manager makes the value names from the index, so the slot reads the very names
            // that the manager defines for it.
            string name(string value) => CraftingEventManager.key_slot_name(index, value);
            // The progress has two labels with opposite conditions, because the style itself
            // changes: on green once the slot is complete, plain before that. Exactly one of them
            // shows at a time. The flyoff target adds the index to its identifier, so that each
            // slot is a landing point of its own.
            return area(150, 132,
                    sprite(Art.Pill, 140, 128).tinted(Palette.Night.Dark),
                    glow(150, Palette.Green.Light).when(name("Complete")),
                    icon("", 84).named("Icon").at(0, 16).showing_sprite(name("SpriteName"))
                        .with(new FlyoffTarget { m_identifier = CraftingEventManager.KEY_HUD_FLYOFF_POINT + index }),
                    label("", Lettering.Small.sized(38).on(Palette.Green), 150).at(0, -36).showing(name("Progress")).when(name("Complete")),
                    label("", Lettering.Small.sized(38), 150).at(0, -36).showing(name("Progress")).unless(name("Complete")))
                .named($"EventKey{index}").when(name("SpriteName"));
        }

        // The rays depend on whether the next chest can be paid, but the button does not, so the
        // workshop opens from here at any time. The display source travels as an int, hence the
        // cast.
        var chest = pressable("EventChestButton", area(160, 150,
                    rays(220, Palette.Gold.Light).when(CraftingEventManager.CAN_PURCHASE_CHEST),
                    icon("", 140).showing_sprite(EVENT + "ChestSprite")))
            .calls(CraftingManager.SHOW_SCREEN_CALLBACK, (int)CraftingManager.CraftingDisplaySource.Toast);
        // The condition on the outer node hides everything at once when there is no event to play
        // or claim. The key flash and the column of slots share the offset of -200, so that the
        // glow lies around the keys; move them together. The number of slots comes from the flyoff
        // widget's own limit.
        return node("CraftingEventHud",
                sprite(Art.Plaque, 170, 600).at(0, -150),
                chest.pulsing(0.05f, 0.8f).at(0, 70),
                node("KeyFlash", glow(200, Palette.Gold.Light).at(0, -200)).when(CraftingEventManager.KEY_FLASH_ENABLED),
                column(6, Enumerable.Range(0, WidgetFlyoffsCraftingEvent.COST_ITEM_TYPES_MAX).Select(slot)).at(0, -200))
            .when(CraftingEventManager.IS_ACTIVE_OR_CLAIMABLE);
    }

    /// <summary>What the next event will be, a day before it starts.</summary>
    static SceneObject preview_dialog() =>
        dialog("Coming Soon!", Palette.Purple, "CloseDialog",
                showcase(icon("", 240).showing_sprite("CraftingEvent.ChestSprite").bobbing(8, 1.6f), 300),
                heading("").showing("CraftingEvent.Name"),
                text("Event keys start falling soon. Collect them to open the event's chests and win its grand prize!"),
                label("", Lettering.Caption, 700).showing("CraftingEvent.TimeRemaining", "Starts in {0}"))
            .as_dialog("CraftingEventPreview");

    /// <summary>Every chest of the event is open: the grand prize, with rays and a burst.</summary>
    static SceneObject grand_prize_dialog() =>
        dialog("Grand Prize!", Palette.Gold, "CloseDialog",
                area(CONTENT_WIDTH, 460, rays(520, Palette.Gold.Light), glow(460, Palette.Gold.Light),
                    icon("", 280).showing_sprite("CraftingEvent.RewardSpriteName").pulsing(0.06f, 1.2f),
                    ParticlePresets.burst(Palette.Gold.Light).scaled(500)).named("Prize"),
                heading("").showing("CraftingEvent.GrandPrizeRewardName", "You won the {0}!"),
                text("").showing("CraftingEvent.Name", "You opened every chest of the {0}. Well done!"),
                button("Collect", "CloseDialog", Palette.Green, Icons.Check, 320))
            .as_dialog("CraftingEventGrandPrize");
}
