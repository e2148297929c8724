namespace CoinShover;

/// <summary>The first pack a new player sees: after enough coins dropped, at a level, or on running out of currency.</summary>
public sealed class StarterPack01 : OfferPackBase
{
    /// <summary>The remote key of the coins to have dropped.</summary>
    [EditorField, ConfigKey] internal string m_requirement_coins_leanplum_id = "";

    /// <summary>The remote key of the level to have reached.</summary>
    [EditorField, ConfigKey] internal string m_requirement_level_leanplum_id = "";

    /// <summary>The remote key of whether running out of currency starts the pack.</summary>
    [EditorField, ConfigKey] internal string m_requirement_nec_leanplum_id = "";

    int CoinsThreshold => ABVariables.get_int(m_requirement_coins_leanplum_id, 0);
    int LevelThreshold => ABVariables.get_int(m_requirement_level_leanplum_id, 0);
    static int Level => Progression.Instance.live()?.CurrentLevel ?? 0;

    bool IsDropRequirementMet => Statistics.CoinsDroppedLifetime >= CoinsThreshold;
    bool IsLevelRequirementMet => Level >= LevelThreshold;

    public override bool ForceActivateOnOutOfCurrency => ABVariables.get_bool(m_requirement_nec_leanplum_id, false);

    public override bool IsActivationRequirementMet =>
        base.IsActivationRequirementMet && (IsDropRequirementMet || IsLevelRequirementMet || ActivatedByOutOfCurrency);

    public override string[] RequirementsDebugInfo =>
    [
        $"Convert Req Met: {flag(IsConversionRequirementMet)}",
        $">= Drop Reqs ({Statistics.CoinsDroppedLifetime}/{CoinsThreshold}): {flag(IsDropRequirementMet)}",
        $"OR >= Level {LevelThreshold}: {flag(IsLevelRequirementMet)}",
        $"OR ActivatedByOutOfCurrency: {flag(ActivatedByOutOfCurrency)}",
    ];
}

/// <summary>The second of the onboarding chain, a cooldown after the first; it starts the shop's first discount.</summary>
public sealed class StarterPack02 : OfferPackBase
{
    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && BMDateTime.Now >= NextActivationDate;

    public override DateTime NextActivationDate => IsReadyRequirementMet ? after_prerequisite(this, m_debug_next_activation) : DateTime.MinValue;

    public override void activate()
    {
        base.activate();
        ShopSaleManager.Instance.live()?.try_to_activate_discount_sale1(DefaultDuration);
    }

    public override string[] RequirementsDebugInfo =>
        [$"Convert Req Met: {flag(IsConversionRequirementMet)}", $"Date Req Met: {flag(BMDateTime.Now >= NextActivationDate)}"];
}

/// <summary>The last of the onboarding chain; it starts the second discount, and its end lets the later packs in.</summary>
public sealed class StarterPack03 : OfferPackBase
{
    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && BMDateTime.Now >= NextActivationDate;

    /// <summary>A player who has paid has no date to wait for.</summary>
    public override DateTime NextActivationDate => IsReadyRequirementMet && ShopCounters.PurchasesCompletedLifetime == 0
        ? after_prerequisite(this, m_debug_next_activation) : DateTime.MinValue;

    public override void init()
    {
        base.init();
        if (IsWaitingForActivation || IsTimerExpired)
            ShopSaleManager.Instance.live()?.end_onboarding_cycles();
    }

    public override void activate()
    {
        base.activate();
        ShopSaleManager.Instance.live()?.try_to_activate_discount_sale2(DefaultDuration);
    }

    public override string[] RequirementsDebugInfo =>
        [$"Convert Req Met: {flag(IsConversionRequirementMet)}", $"Date Req Met: {flag(BMDateTime.Now >= NextActivationDate)}"];
}

/// <summary>A pack that follows the last one to end, once the onboarding's cooldown has passed.</summary>
public sealed class ValuePack01 : OfferPackBase
{
    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && BMDateTime.Now >= NextActivationDate;

    public override DateTime NextActivationDate
    {
        get
        {
            if (!IsReadyRequirementMet)
                return DateTime.MinValue;
            if (m_debug_next_activation != DateTime.MinValue)
                return m_debug_next_activation;
            OfferPackManager? manager = OfferPackManager.Instance.live();
            if (manager?.LastExpiredPack is not { } last)
                return DateTime.MinValue;
            DateTime reference = manager.CurrentPack is not { } current ? last.ExpireDate
                : current.IsTimerExpired ? BMDateTime.Now : current.RunEndDate;
            return after_cooldown(reference, DefaultDuration);
        }
    }

    public override string[] RequirementsDebugInfo => [$"Convert Req Met: {flag(IsConversionRequirementMet)}"];
}
