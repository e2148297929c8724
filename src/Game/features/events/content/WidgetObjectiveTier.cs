/*
 * Shows one tier of the ladder through named values and turns button presses into claims. Creation
 * registers the callbacks and the values under names built from the row's identifier; populate
 * then binds a tier, and refresh copies its current state into those values. A press arrives with
 * an entry index, claims that entry's reward, refreshes the row and raises a static event that
 * TieredObjectivesUI subscribes to. Dropping the pending rewards is left to
 * TieredObjectiveRewardsContent.
 */
namespace CoinShover;

/// <summary>
/// A row of an objectives screen: one tier, entry 0, with its objectives as entries 1 on. What it shows goes out as named
/// values "{identifier}.{row}.Objective{NN}.…"; its buttons claim through "{identifier}.{row}.on_claim_pressed_receiver"
/// and its pass twin, with the entry as the index.
/// </summary>
public sealed class WidgetObjectiveTier : WidgetScrollable, ICallbackProvider, INamedValueProvider
{
    /// <summary>
    /// The tier takes the first entry, so objectives are shifted by one: entry 3 is
    /// tier.Objectives[2].
    /// </summary>
    public const int TIER_OBJECTIVE_INDEX = 0;

    [EditorField] internal string m_identifier = "SeasonalContentObjective";
    /// <summary>
    /// Counts the tier's own entry too: 5 gives entries 0 to 4, room for four objectives.
    /// </summary>
    [EditorField] internal int m_num_objectives = 5;
    /// <summary>
    /// The row reads this resource for the reveal, the tier's claimability and the objectives'
    /// progress. The objectives' own claimable properties take no points from the row.
    /// </summary>
    [EditorField] internal PlayerResourceType m_comparison_resource_type = PlayerResourceType.SeasonalPoints;

    private NamedValueBool? m_tier_is_revealed;
    private ObjectiveNamedValues[] m_named_values = [];
    private ObjectiveRewardTier? m_tier_data;

    /// <summary>A claim was pressed in some row.</summary>
    public static event Action? on_claim_pressed_event;

    public override ISortable? Data => m_tier_data;

    /// <summary>
    /// Goes through live(), unlike Data; refresh and claim both stop when it yields null.
    /// </summary>
    public ObjectiveRewardTier? Tier => m_tier_data.live();

    private string Prefix => $"{m_identifier}.{m_widget_identifier}";

    /// <summary>
    /// Identifier "A", row "B", entry 3 and suffix "IsClaimable" give
    /// "A.B.Objective03.IsClaimable". An empty suffix leaves the trailing dot, and
    /// ObjectiveNamedValues appends its names straight to that.
    /// </summary>
    public static string entry_value(string identifier, string row, int entry, string suffix) =>
        $"{identifier}.{row}.Objective{entry:00}.{suffix}";

    public static string claim_callback(string identifier, string row) => $"{identifier}.{row}.on_claim_pressed_receiver";

    /// <summary>
    /// Needs a name of its own because the callback's index carries only the entry, not which of
    /// its two rewards was pressed.
    /// </summary>
    public static string restricted_claim_callback(string identifier, string row) =>
        $"{identifier}.{row}.on_restricted_reward_claim_pressed_receiver";

    /// <summary>The values of one entry: its two rewards, their states, and its progress.</summary>
    private sealed class ObjectiveNamedValues
    {
        public readonly RewardValues Standard, Restricted;
        public readonly NamedValueBool SpecialFxEnabled;
        public readonly NamedValueInt RequiredPoints;
        public readonly NamedValueString CurrentProgress;
        public readonly NamedValueFloat CurrentProgressPercent;

        public ObjectiveNamedValues(string base_name)
        {
            var values = NamedValueRegistry.Root;
            Standard = new(base_name, "RewardName", "StandardRewardAmount", "RewardDescription", "RewardAtlasName", "RewardSpriteName",
                "HelpText", "HasHelpText", "IsComplete", "IsClaimable", "IsClaimPending", "HasClaimed");
            // The restricted names follow no single pattern, as in RestrictedRewardName and
            // IsRestrictedRewardComplete, so they are spelled out and not built from a prefix.
            Restricted = new(base_name, "RestrictedRewardName", "RestrictedRewardAmount", "RestrictedRewardDescription",
                "RestrictedRewardAtlasName", "RestrictedRewardSpriteName", "RestrictedRewardHelpText", "RestrictedRewardHasHelpText",
                "IsRestrictedRewardComplete", "IsRestrictedRewardClaimable", "IsRestrictedRewardClaimPending", "HasRestrictedRewardBeenClaimed");
            SpecialFxEnabled = values.set_bool(base_name + "SpecialFxEnabled", false);
            RequiredPoints = values.set_int(base_name + "RequiredPoints", 0);
            CurrentProgress = values.set_string(base_name + "CurrentProgress", "");
            CurrentProgressPercent = values.set_float(base_name + "CurrentProgressPercent", 0);
        }
    }

    /// <summary>
    /// The eleven names after b are matched by position and are all strings, so swapping two still
    /// compiles but publishes values under the wrong names. Constructing the object registers the
    /// values with empty defaults; show then only sets them.
    /// </summary>
    private sealed class RewardValues(string b, string name, string amount, string description, string atlas, string sprite,
        string help, string has_help, string complete, string claimable, string pending, string claimed)
    {
        readonly NamedValueString m_name = NamedValueRegistry.Root.set_string(b + name, ""),
            m_description = NamedValueRegistry.Root.set_string(b + description, ""),
            m_sprite = NamedValueRegistry.Root.set_string(b + sprite, ""), m_help = NamedValueRegistry.Root.set_string(b + help, "");
        readonly NamedValueInt m_amount = NamedValueRegistry.Root.set_int(b + amount, 0);
        readonly NamedValueObject m_atlas = NamedValueRegistry.Root.set_object(b + atlas, null);
        readonly NamedValueBool m_has_help = NamedValueRegistry.Root.set_bool(b + has_help, false),
            m_complete = NamedValueRegistry.Root.set_bool(b + complete, false),
            m_claimable = NamedValueRegistry.Root.set_bool(b + claimable, false),
            m_pending = NamedValueRegistry.Root.set_bool(b + pending, false),
            m_claimed = NamedValueRegistry.Root.set_bool(b + claimed, false);

        public void show(RewardBase reward, ObjectiveReward.ClaimState state, bool is_complete, bool is_claimable)
        {
            var amount = reward.get_reward_amount(0);
            var text = reward.get_reward_text(0);
            m_name.set_value(text);
            m_amount.set_value(amount);
            // An amount of 1 shows the reward's text, while 20 shows "x20".
            m_description.set_value(amount < 2 ? text : $"x{amount}");
            m_atlas.set_value(reward.Atlas);
            m_sprite.set_value(reward.SpriteName);
            m_help.set_value(reward.HelpText);
            m_has_help.set_value(!string.IsNullOrEmpty(reward.HelpText));
            m_complete.set_value(is_complete);
            m_claimable.set_value(is_claimable);
            m_pending.set_value(state == ObjectiveReward.ClaimState.ClaimPending);
            // Also true while the claim is pending, so a pending reward sets both flags and a
            // dropped one sets only this.
            m_claimed.set_value(state != ObjectiveReward.ClaimState.Unclaimed);
        }
    }

    /// <summary>
    /// The names include m_widget_identifier, so it must be set before this runs.
    /// </summary>
    protected override void on_create()
    {
        register_callbacks(false);
        register_named_values();
    }

    /// <summary>
    /// Registers whichever way for_validation is set, unlike the content class, which registers
    /// here only for validation.
    /// </summary>
    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(claim_callback(m_identifier, m_widget_identifier), on_claim_pressed_receiver);
        DefaultCallbackRegistry.Instance.register_callback(restricted_claim_callback(m_identifier, m_widget_identifier),
            on_restricted_reward_claim_pressed_receiver);
    }

    public void register_named_values()
    {
        m_tier_is_revealed = NamedValueRegistry.Root.set_bool($"{Prefix}.IsRevealed", false);
        // At least one entry is made even for a count of zero or less, because refresh indexes the
        // tier's entry without a further check, and Range throws on a negative count.
        m_named_values = [.. Enumerable.Range(0, Math.Max(1, m_num_objectives))
            .Select(entry => new ObjectiveNamedValues(entry_value(m_identifier, m_widget_identifier, entry, "")))];
    }

    public override void populate(ISortable? data)
    {
        // Rows are recycled, so routines started for the previous tier are stopped before another
        // is bound.
        stop_all_routines();
        // Null or data of another type becomes null here, which hides the row and skips the
        // refresh.
        m_tier_data = data as ObjectiveRewardTier;
        SceneObject.set_active(m_tier_data is not null);
        if (m_tier_data is not null)
            refresh();
    }

    public override void refresh()
    {
        // An empty array means register_named_values has not run yet; m_tier_is_revealed would
        // still be null then, so this check guards its use below too.
        if (Tier is not { } tier || m_named_values.Length == 0)
            return;

        // Read once, so the reveal, the tier's state and the progress figures all rest on the same
        // total.
        var points = PlayerResourceManager.Instance.get_amount(m_comparison_resource_type);
        var revealed = tier.get_is_revealed(points);
        m_tier_is_revealed.set_value(revealed);

        var own = m_named_values[TIER_OBJECTIVE_INDEX];
        if (tier.StandardReward.live() is { } standard)
            own.Standard.show(standard, tier.StandardRewardClaimState, tier.get_is_standard_reward_complete(points),
                tier.get_is_standard_reward_claimable(points));
        if (tier.RestrictedReward is { } restricted)
            own.Restricted.show(restricted, tier.RestrictedRewardClaimState, tier.get_is_restricted_reward_complete(points),
                tier.get_is_restricted_reward_claimable(points));
        own.SpecialFxEnabled.set_value(tier.SpecialFxEnabled);
        // The tier's progress counts claimed objectives, such as "2 / 4", whereas the objectives'
        // entries below work theirs out from points.
        own.CurrentProgress.set_value(tier.StandardRewardTierProgress);
        own.CurrentProgressPercent.set_value(tier.StandardRewardTierCompletionRatio);
        // For the tier's entry this is the reveal requirement, not its RequiredPoints.
        own.RequiredPoints.set_value(tier.RevealPointRequirement);

        // Stops at the shorter of the two: 5 entries and 3 objectives fill entries 1 to 3, while 5
        // entries and 6 objectives fill 1 to 4.
        for (var k = 1; k < m_named_values.Length && k <= tier.Objectives.Length; k++)
        {
            var (objective, entry) = (tier.Objectives[k - 1], m_named_values[k]);
            // Completion is held back until the tier is revealed but claimability is passed on as
            // it is, so an objective claimable before the reveal shows as claimable and not
            // complete.
            if (objective.StandardReward.live() is { } paid)
                entry.Standard.show(paid, objective.StandardRewardClaimState,
                    revealed && (objective.IsStandardRewardClaimable || objective.StandardRewardClaimState == ObjectiveReward.ClaimState.HasBeenRewarded),
                    objective.IsStandardRewardClaimable);
            // An objective's restricted reward is shown only if the tier has one as well; claim
            // applies the same condition.
            if (tier.RestrictedReward is not null && objective.RestrictedReward is { } pass)
                entry.Restricted.show(pass, objective.RestrictedRewardClaimState,
                    revealed && (objective.IsRestrictedRewardClaimable || objective.RestrictedRewardClaimState == ObjectiveReward.ClaimState.HasBeenRewarded),
                    objective.IsRestrictedRewardClaimable);
            entry.SpecialFxEnabled.set_value(objective.SpecialFxEnabled);
            entry.RequiredPoints.set_value(objective.RequiredPoints);
            entry.CurrentProgress.set_value(objective.get_progress_string(points));
            entry.CurrentProgressPercent.set_value(objective.get_completion_ratio(points));
        }
    }

    /// <summary>Lights the effect for two seconds.</summary>
    public void on_claim_pressed_trigger_flash_receiver(SceneObject? effect)
    {
        if (effect.live() is not { } flash)
            return;

        flash.set_active(true);
        // Checks the effect again when the delay ends, since it may have been destroyed during
        // those two seconds.
        this.wait_to_call(() => flash.live()?.set_active(false), 2f);
    }

    private void on_claim_pressed_receiver(int index, SceneObject? sender) => claim(index, restricted: false);

    private void on_restricted_reward_claim_pressed_receiver(int index, SceneObject? sender) => claim(index, restricted: true);

    /// <summary>Claims the entry's reward; an entry that is not the tier's nor one of its objectives' does nothing.</summary>
    private void claim(int index, bool restricted)
    {
        // The upper bound includes Objectives.Length because of the shift by one: with 3
        // objectives, 3 is the last valid index and 4 would read past the array.
        if (Tier is not { } tier || index < 0 || index > tier.Objectives.Length)
            return;
        if (restricted && tier.RestrictedReward is null)
            return;

        var item = index == TIER_OBJECTIVE_INDEX ? tier : tier.Objectives[index - 1];
        var reward = restricted ? item.RestrictedReward : item.StandardReward.live();
        // The claim call has the side effect, so it comes last and runs only when there is a
        // reward. If it returns false, there is no sound, message, event or metric.
        if (reward is null || !(restricted ? item.claim_restricted_reward() : item.claim_standard_reward()))
            return;

        // One claim can change more than its own entry: the last objective takes the tier from "2
        // / 3" to "3 / 3" and may make the tier's reward claimable.
        refresh();
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.Sell);
        StatusMessage.show_message("+ " + reward.get_reward_text(0), 3f, activate_reward_glow: true);
        // Carries no row or entry, so a listener learns only that some claim succeeded.
        on_claim_pressed_event?.Invoke();
        var products = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(restricted ? "rewardRestricted" : "rewardStandard",
            [DeltaDNAMetricsUtilities.construct_item(reward.NameSingular, reward.ItemMetaDataTypeID.ToString(), reward.get_reward_amount(0))]);
        // The item is reported by the number given in init, so the first tier's second objective
        // is "102".
        MetricsManagerBase.track_item_action(tier.EventType + "Reward", "FestivalReward",
            item.ObjectiveIdentifier.ToString(System.Globalization.CultureInfo.InvariantCulture), "Claimed", products);
    }
}
