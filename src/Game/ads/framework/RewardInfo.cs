namespace CoinShover;

/// <summary>One rewarded video's reward, as its network reported it.</summary>
public readonly record struct RewardInfo
{
    public readonly string m_provider_name;
    public readonly string m_placement_alias;
    public readonly string m_placement_id;

    /// <summary>0 when none was given.</summary>
    public readonly int m_reward_amount;

    /// <summary>Empty for a granted reward, else why it failed.</summary>
    public readonly string m_error_message;

    public RewardInfo(string provider_name, string placement_alias, string placement_id, int reward_amount, string error_message) =>
        (m_provider_name, m_placement_alias, m_placement_id, m_reward_amount, m_error_message) =
        (provider_name, placement_alias, placement_id, reward_amount, error_message);
}

/// <summary>One offer-wall credit: a user packet of the backend, pending until the game has credited it and the server consumed it.</summary>
public readonly record struct OfferwallRewardInfo
{
    public readonly string m_provider_name;

    /// <summary>The packet's id, unique per reward.</summary>
    public readonly string m_reward_id;

    /// <summary>What kind; the configuration maps it to a transaction type.</summary>
    public readonly string m_reward_type;

    public readonly int m_reward_amount;

    public OfferwallRewardInfo(string provider_name, string reward_id, string reward_type, int reward_amount) =>
        (m_provider_name, m_reward_id, m_reward_type, m_reward_amount) = (provider_name, reward_id, reward_type, reward_amount);

    public bool is_valid() =>
        !string.IsNullOrEmpty(m_provider_name) && !string.IsNullOrEmpty(m_reward_id) && !string.IsNullOrEmpty(m_reward_type)
        && m_reward_amount > 0;
}

/// <summary>Offer-wall reward type to transaction type, filled by the configuration.</summary>
public sealed class DictionaryOfferwallTransactionType : Dictionary<string, AdSystemCore.OfferwallTransactionType>
{
    public DictionaryOfferwallTransactionType() : base(StringComparer.Ordinal) { }
}
