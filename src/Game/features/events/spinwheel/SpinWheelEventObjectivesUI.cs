namespace CoinShover;

/// <summary>
/// The festival wheel's objectives screen: its tiers by their points, the last tier's reward shown as the grand prize, and a
/// screen that closes itself once a claim fills the machine's room for rewards, so that they drop.
/// </summary>
public sealed class SpinWheelEventObjectivesUI : TieredObjectivesUI, INamedValueProvider
{
    public const string SCREEN_IDENTIFIER = "SpinWheelEventObjectives";

    NamedValueString? m_grand_prize_sprite_name;
    NamedValueInt? m_grand_prize_amount;

    protected override TieredObjectiveRewardsContent? Content => SpinWheelEventManager.Instance.live()?.CurrentSpinWheelEventContent;

    /// <summary>The tiers sorted where they lie, so that every later walk over them meets them by their points.</summary>
    public override ISortable[] fetch_data()
    {
        if (Content?.Tiers is not { } tiers)
            return [];

        Array.Sort(tiers, (a, b) => a.SortWeight.CompareTo(b.SortWeight));
        register_named_values();
        if (tiers.Length > 0)
        {
            var grand_prize = tiers[^1].StandardReward;
            m_grand_prize_sprite_name!.set_value(grand_prize.SpriteName);
            m_grand_prize_amount!.set_value(grand_prize.get_reward_amount(0));
        }
        return [.. tiers];
    }

    public void register_named_values()
    {
        m_grand_prize_sprite_name = NamedValueRegistry.Root.set_string($"{m_identifier}.GrandPrizeSpriteName", "");
        m_grand_prize_amount = NamedValueRegistry.Root.set_int($"{m_identifier}.GrandPrizeAmount", 0);
    }

    /// <summary>Too much claimed for one drop: the screen closes, so that it drops (or the field-full offer comes).</summary>
    protected override void on_claim_pressed_listener()
    {
        if (Content is { IsMaxClaimLimitReached: true })
            DialogManager.Instance.close_parent_dialog(SceneObject);
    }
}
