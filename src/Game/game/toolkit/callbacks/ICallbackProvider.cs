namespace CoinShover;

/// <summary>A manager that registers named callbacks.</summary>
public interface ICallbackProvider
{
    /// <param name="for_validation">Also register the names that are otherwise registered only for a while.</param>
    void register_callbacks(bool for_validation);
}
