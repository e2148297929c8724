namespace CoinShover;

public sealed partial class StateScript
{
    /// <summary>Whether the player has ever paid for something in the store.</summary>
    public static bool get_spending_quota_complete() => IAPManager.Instance.HasMadePurchaseEver;
}
