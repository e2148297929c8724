namespace CoinShover;

/// <summary>
/// The objectives screen of a points event: its tiers in a recycling list of <see cref="WidgetObjectiveTier"/> rows. The
/// event's screen supplies the tiers and reacts to a claim; each showing brings the first tier with a claim waiting into view.
/// </summary>
public abstract class TieredObjectivesUI : ScreenScrollable, ICallbackProvider, IDialogCallbacks
{
    /// <summary>Names the screen's callbacks, "{identifier}.on_back_pressed_receiver" first.</summary>
    [EditorField] internal string m_identifier = "";

    private readonly Subscriptions m_subscriptions = new();

    public string BackCallback => $"{m_identifier}.on_back_pressed_receiver";

    /// <summary>The content whose tiers the screen shows.</summary>
    protected abstract TieredObjectiveRewardsContent? Content { get; }

    protected abstract void on_claim_pressed_listener();

    public override ISortable[] fetch_data() => Content?.Tiers is { } tiers ? [.. tiers.OrderBy(tier => tier.SortWeight)] : [];

    public virtual void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback(BackCallback, on_back_pressed_receiver);

    protected override void on_create()
    {
        base.on_create();
        register_callbacks(false);
        m_subscriptions.add(() => WidgetObjectiveTier.on_claim_pressed_event += on_claim_pressed_listener,
            () => WidgetObjectiveTier.on_claim_pressed_event -= on_claim_pressed_listener);
        m_scrollable_base.rebuild(fetch_data());
    }

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
        base.on_destroy();
    }

    void IDialogCallbacks.on_shown() => this.wait_to_call(snap_to_first_unclaimed_tier, 0f);

    /// <summary>The first tier whose own reward is claimable by its own requirement; else the list stays where it is.</summary>
    private void snap_to_first_unclaimed_tier()
    {
        var first = m_scrollable_base.Data.OfType<ObjectiveRewardTier>().FirstOrDefault(tier =>
            tier.StandardRewardClaimState != ObjectiveReward.ClaimState.HasBeenRewarded
                && PlayerResourceManager.Instance.get_amount(tier.m_comparison_resource_type) >= tier.RequiredPoints
            || tier.IsRestrictedRewardAvailable && tier.RestrictedReward is not null
                && tier.RestrictedRewardClaimState != ObjectiveReward.ClaimState.HasBeenRewarded
                && PlayerResourceManager.Instance.get_amount(tier.m_comparison_resource_type) >= tier.RequiredPoints);
        if (first is not null)
            m_scrollable_base.snap_to_data(first);
        else
            m_scrollable_base.stop_all_routines();
    }

    protected virtual void on_back_pressed_receiver(int index, SceneObject? sender) => DialogManager.Instance.close_parent_dialog(SceneObject);
}
