/*
 * Supplies the festival wheel's content in two halves that meet through resource paths.
 * Registration gives the catalog builders for the lessons, the event definition, the objectives
 * screen and the preview; the manager object then refers to the definition through a loader and to
 * the screens by ids made from the same path constants. The definition turns the ladder table into
 * nested tier and objective objects with their rewards. A path that the manager names must
 * therefore also be registered.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The festival wheel: its theme built into the game, a ladder of objectives read by festival points, and its lessons
/// and preview.
/// </summary>
static class SpinWheelEventContent
{
    public const string DEFINITION_PATH = "Events/SpinWheel/Festival", PREVIEW_PATH = "Dialogs/SpinWheelEventPreview";

    /// <summary>
    /// Each hint is used twice: register adds its dialog under its path, and manager takes its
    /// prompt. A new hint has to be added in both places.
    /// </summary>
    static readonly Hint Started = new("SpinWheelEvent", "Started", "The Festival Wheel!", Icons.Wheel,
            "For a few days the wheel has a festival face. Its spins win festival points, and the points win prizes."),
        Spin = new("SpinWheelEvent", "Spin", "Spin for Points", Icons.Star, "Here are some festival spins to start you off. Give it a spin!"),
        Rewards = new("SpinWheelEvent", "Rewards", "Festival Prizes", Icons.Trophy,
            "Your points open the festival's prizes. Claim them, and they drop onto the machine when you leave."),
        Over = new("SpinWheelEvent", "Over", "The Festival Is Over", Icons.Clock,
            "No more festival spins can be won, but your prizes are still waiting to be claimed for a little while.");

    /// <summary>The ladder: per tier, its objectives' points and what each drops onto the machine; the tier pays Shover Dollars.</summary>
    static readonly (int[] Points, Func<RewardBase>[] Objectives, int Dollars)[] LADDER =
    [
        ([100, 250, 500], [() => coins(ItemMetaDataTypeID.SilverCoin, 5), () => coins(ItemMetaDataTypeID.GiantCoinRewarder, 1),
            () => coins(ItemMetaDataTypeID.SilverBurst, 1)], 5),
        ([800, 1200, 1600], [() => coins(ItemMetaDataTypeID.GiftCoin, 1), () => coins(ItemMetaDataTypeID.GiantCoinRewarder, 2),
            () => coins(ItemMetaDataTypeID.CoinShower, 2)], 10),
        ([2200, 3000, 4000], [() => coins(ItemMetaDataTypeID.SilverBurst, 2), () => coins(ItemMetaDataTypeID.GiftCoin, 2),
            () => coins(ItemMetaDataTypeID.GiantCoinRewarder, 4)], 25),
    ];

    /// <summary>
    /// The ladder wraps these calls in lambdas, so a reward is created only when its objective is
    /// built, and building the definition again gives fresh rewards instead of sharing old ones.
    /// </summary>
    static RewardCoinSpawn coins(ItemMetaDataTypeID coin, int count) =>
        new() { m_item_meta_data_type_id = coin, m_amount_per_level = [count], m_use_random_spawn_location = true };

    /// <summary>
    /// Carries the Reward change type, where the seasonal themes' dollars carry the gift hunt's.
    /// </summary>
    static RewardShoverDollar dollars(int amount) => new()
    {
        m_item_meta_data_type_id = ItemMetaDataTypeID.PremiumCurrency, m_amount_per_level = [amount],
        m_player_resource_change_type = PlayerResourceChangeType.Reward,
    };

    public static void register(Catalog catalog)
    {
        // The loop variable is new on each pass, so each lambda keeps its own hint even if it runs
        // after the loop has ended.
        foreach (var hint in (Hint[])[Started, Spin, Rewards, Over])
            catalog.add(hint.Path, () => Tutorials.display(hint.Title, showcase(hint.Icon, 260), text(hint.Text)));
        catalog.add(DEFINITION_PATH, definition);
        SpinWheelEventScreens.register(catalog);
        // The caption starts empty and is filled from the TimeRemaining value. The objectives
        // screen shows the same key as "Ends in", so only the wording here says that the time runs
        // to the start.
        catalog.add(PREVIEW_PATH, () => dialog("Coming Soon!", Palette.Purple, "CloseDialog",
                showcase(Icons.Wheel, 300),
                heading("The Festival Wheel"),
                text("Soon the wheel gets a festival face, whose spins win points toward prizes."),
                label("", Lettering.Caption, 700).showing("SpinWheelEvent.TimeRemaining", "Starts in {0}"))
            .as_dialog("SpinWheelEventPreview"));
    }

    /// <summary>
    /// Clears the flag that would hold a prompt to the main screen with no dialogs open. The spin
    /// and rewards lessons go through here; the started and over prompts keep what the hint gives
    /// them.
    /// </summary>
    static TutorialPrompt over_the_wheel(Hint hint)
    {
        var prompt = hint.prompt();
        prompt.MainScreenNoDialogsOnly = false;
        return prompt;
    }

    public static SceneObject manager()
    {
        var built_in = Ids.loader("BuiltInFestival", DEFINITION_PATH);
        // The definition lists three machines, so its content stays loaded when the player moves
        // between them.
        built_in.the<ResourceLoader>().m_unload_on_machine_switch = false;
        // The loader is both listed in the manager's field and attached as its child; the two must
        // be the same object. The unlock level is passed as the variable's default and again as
        // its name.
        return node("SpinWheelEventManager", new SpinWheelEventManager
        {
            m_unique_event_name = "SpinWheelEvent",
            m_unlock_level = ABVariables.SPIN_WHEEL_EVENT_UNLOCK_LEVEL.Default,
            m_unlock_level_leanplum_id = ABVariables.SPIN_WHEEL_EVENT_UNLOCK_LEVEL.Name,
            m_event_content_enabled_leanplum_id = ABVariables.SPIN_WHEEL_EVENT_ENABLED.Name,
            m_event_preview_dialog_resource_id = Ids.of(PREVIEW_PATH),
            m_objectives_screen_resource_id = Ids.of(SpinWheelEventScreens.OBJECTIVES_PATH),
            m_screen_shover_is_full_resource_id = Ids.of(CraftingContent.SHOVER_FULL_PATH),
            m_built_in_event_resource_loaders = [built_in.the<ResourceLoader>()],
            m_event_started_tutorial_prompt = Started.prompt(),
            m_event_content_tutorial_spin_prompt = over_the_wheel(Spin),
            m_event_content_tutorial_rewards_prompt = over_the_wheel(Rewards),
            m_event_over_tutorial_prompt = Over.prompt(),
        }).with(built_in);
    }

    /// <summary>The built-in theme: tiers of objectives, each on its own object with its reward.</summary>
    static SceneObject definition()
    {
        // The query is lazy and runs when the rewards node takes the tiers. Walking it a second
        // time would create a second set of objects and rewards.
        var tiers = LADDER.Select((tier, t) =>
        {
            // Kept in a local because the tier's field and the tier's object must hold the same
            // reward instance.
            var paid = dollars(tier.Dollars);
            // Points and rewards pair up by position: a missing reward throws an index error, and
            // a surplus one is never used. In the first tier, index 1 gives Tier1.Objective2, at
            // 250 points for one GiantCoinRewarder.
            var objectives = tier.Points.Select((points, o) =>
            {
                var reward = tier.Objectives[o]();
                // The save key comes from the position, so inserting or reordering tiers or
                // objectives gives existing keys to different prizes.
                return node($"Objective{o + 1}", new ObjectiveReward
                {
                    m_save_key = $"Tier{t + 1}.Objective{o + 1}", m_points_req = points, m_standard_reward = reward,
                    m_comparison_resource_type = PlayerResourceType.FestivalWheelEventCurrency,
                }, reward);
            });
            // Only a standard reward is set, as this ladder has no pass rewards, unlike the
            // seasonal one.
            return node($"Tier{t + 1}", new ObjectiveRewardTier
            {
                m_save_key = $"Tier{t + 1}", m_standard_reward = paid,
                m_comparison_resource_type = PlayerResourceType.FestivalWheelEventCurrency,
            }, paid).with(objectives);
        });
        // Used twice below: the content's reward list points at this node, and the returned object
        // carries it as a child.
        var rewards = node("Rewards").with(tiers);
        SpinWheelEventContentBase content = new()
        {
            m_event_name = "Festival Wheel",
            m_theme_type = AssetBundleType.SpinWheelEvent,
            m_available_machines = [MachineNames.RovIdide, MachineNames.ChipShover, MachineNames.Jackpot],
            m_project_types = [URLType.CoinShover],
            m_project_reward_bases = [rewards],
            m_coin_sprite_name = Icons.Wheel,
        };
        return node(nameof(AssetBundleType.SpinWheelEvent), content).with(rewards);
    }
}
