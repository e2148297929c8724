namespace CoinShover;

/// <summary>Raises a prize line's platinum tier.</summary>
public sealed class RewardPlatinumTier : RewardEffect
{
    /// <summary>The line's identifier.</summary>
    [EditorField] internal string m_prize_collection = "";

    protected override void apply_effect() =>
        CollectionsManager.Instance.find_collection_by_identifier(m_prize_collection)?.increment_platinum_tier();
}
