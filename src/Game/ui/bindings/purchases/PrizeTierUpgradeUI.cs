namespace CoinShover;

/// <summary>On the tier dialog: flies an upgrade to its mark, and advances the tier that is shown when it lands.</summary>
public sealed class PrizeTierUpgradeUI : Component, INamedValueProvider
{
    [EditorField] internal ResourceID m_fly_off_prize_tier_upgrade = new();

    /// <summary>A mark for each tier that can be upgraded from.</summary>
    [EditorField] internal Transform[] m_fly_off_tier_targets = [];

    [EditorField] internal Transform m_fly_off_start_position = null!;

    NamedValueBool? m_is_purchased;
    NamedValueInt? m_prize_tier;

    public void register_named_values()
    {
        m_is_purchased = NamedValueRegistry.Root.set_bool("PrizeTierUpgradeUI.TierUpgradePurchased", false);
        m_prize_tier = NamedValueRegistry.Root.set_int("PrizeTierUpgradeUI.PrizeTier", 0);
    }

    public void reset(int current_tier)
    {
        m_is_purchased.set_value(false);
        m_prize_tier.set_value(current_tier);
    }

    /// <param name="target_index">The tier before the upgrade.</param>
    public void play_fly_off(int target_index)
    {
        BezierPath.Options path = new()
        {
            Start = m_fly_off_start_position.Position,
            End = m_fly_off_tier_targets[target_index].Position,
            T_End = 1,
            OnFinishedEvent = on_fly_off_complete,
        };
        FlyoffManager.Instance.show_flyoff(m_fly_off_prize_tier_upgrade, new() { BezierOptions = path });
        m_is_purchased.set_value(true);
    }

    public void on_fly_off_complete() => m_prize_tier.set_value(m_prize_tier.get_value() + 1);

    protected override void on_create() => register_named_values();
}
