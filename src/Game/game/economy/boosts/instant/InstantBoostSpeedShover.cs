/*
 * Publishes two factors that are 1 at rest, are set from the configured values and the use's
 * strength on activation, and return to 1 on deactivation.
 */
namespace CoinShover;

/// <summary>Speeds the pusher up for a while.</summary>
public sealed class InstantBoostSpeedShover : InstantBoostWithDuration
{
    [EditorField] internal float m_factor_drop_limiter_cooldown = 1f;

    public InstantBoostSpeedShover() => m_duration_in_seconds = 20f;

    public float FactorPlowSpeed => ABVariables.CRAFTING_OPTIMIZATION_SPEED_COIN_MULTIPLIER.Value;
    public float FactorDropLimiterCooldown => m_factor_drop_limiter_cooldown;
    public float ActiveFactorPlowSpeed { get; private set; } = 1f;
    public float ActiveFactorDropLimiterCooldown { get; private set; } = 1f;

    protected override void on_activate(Machine machine)
    {
        // Assigned from the base factor, not from the last result, so repeats do not compound: 1.5
        // at strength 2 gives 3.
        ActiveFactorPlowSpeed = FactorPlowSpeed * FactorMultiplier;
        ActiveFactorDropLimiterCooldown = FactorDropLimiterCooldown * FactorMultiplier;
    }

    protected override void on_deactivate(Machine machine) => ActiveFactorPlowSpeed = ActiveFactorDropLimiterCooldown = 1f;
}
