namespace CoinShover;

/// <summary>Raises the regeneration limit, and pays extra coins for each interval that the player is away.</summary>
public sealed class TimedBoostOfflineRegen : TimedBoostBase
{
    public const string SAVE_KEY_LOGOFF_SECONDS_REMAINING = "LogoffTimeRemaining";

    [EditorField] internal int m_factor_regen_extra_coins_offline = 1;
    [EditorField] internal int m_factor_regen_limit_increase = 20;

    public int FactorRegenExtraCoinsOffline => m_factor_regen_extra_coins_offline;
    public int FactorRegenLimitIncrease => m_factor_regen_limit_increase;
    public int ActiveFactorRegenExtraCoinsOffline { get; private set; }
    public int ActiveFactorRegenLimitIncrease { get; private set; }

    /// <summary>The time that was left at the last save.</summary>
    public float SecondsRemainingAtLogoff => SaveSystem.get_float(key(SAVE_KEY_LOGOFF_SECONDS_REMAINING));

    public override void on_activate()
    {
        scale_factors(FactorMultiplier);
        base.on_activate();
    }

    public override void on_deactivate()
    {
        scale_factors(0f);
        base.on_deactivate();
    }

    /// <summary>The factors apply even when no time is left: the boost may have covered part of the absence.</summary>
    public override void load()
    {
        base.load();
        scale_factors(FactorMultiplier);
    }

    public override void save()
    {
        base.save();
        SaveSystem.set_float(key(SAVE_KEY_LOGOFF_SECONDS_REMAINING), SecondsRemaining);
    }

    private void scale_factors(float multiplier)
    {
        ActiveFactorRegenExtraCoinsOffline = (int)(m_factor_regen_extra_coins_offline * multiplier);
        ActiveFactorRegenLimitIncrease = (int)(m_factor_regen_limit_increase * multiplier);
    }
}
