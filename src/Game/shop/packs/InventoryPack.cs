namespace CoinShover;

/// <summary>A short pack for a player low on coins or Shover Dollars; it can run again each time they run low.</summary>
public sealed class InventoryPack : OfferPackBase
{
    [EditorField] internal int m_primary_currency_threshold = 10;
    [EditorField] internal int m_premium_currency_threshold = 2;

    static int balance(PlayerResourceType type) => PlayerResourceManager.Instance.live()?.get_amount(type) ?? 0;

    bool IsPrimaryLow => balance(PlayerResourceType.PrimaryCurrency) < m_primary_currency_threshold;
    bool IsPremiumLow => balance(PlayerResourceType.PremiumCurrency) < m_premium_currency_threshold;

    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && (IsPrimaryLow || IsPremiumLow);

    public override void init()
    {
        base.init();
        if (!IsWaitingForActivation && IsTimerExpired)
            reset();
    }

    public override void deactivate()
    {
        base.deactivate();
        reset();
    }

    public override string[] RequirementsDebugInfo =>
    [
        $"< CoinThreshold ({m_primary_currency_threshold}): {flag(IsPrimaryLow)}",
        $"< PremiumThreshold ({m_premium_currency_threshold}): {flag(IsPremiumLow)}",
    ];
}

/// <summary>What the shop shows when no pack runs; it never starts, and its countdown is the shop sale's.</summary>
public sealed class DefaultSalePack : OfferPackBase
{
    public override bool IsActivationRequirementMet => false;

    /// <summary>The pack runs as long as the sale, which shows its time; it has no length of its own.</summary>
    public override TimeSpan DefaultDuration => TimeSpan.Zero;

    public override string TimeRemainingText => ShopSaleManager.Instance.live()?.SaleTimeRemainingText ?? "";
}
