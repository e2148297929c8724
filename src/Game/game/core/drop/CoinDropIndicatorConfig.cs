namespace CoinShover;

/// <summary>How a machine's drop indicator is set up.</summary>
public sealed class CoinDropIndicatorConfig : Component
{
    [EditorField] internal bool m_has_coin_drop_limiter = true;

    public bool HasCoinDropLimiter => m_has_coin_drop_limiter;
}
