namespace CoinShover;

public abstract partial class Machine
{
    /// <summary>The bonus toasts showing now, one for each corner that has one; null while none shows.</summary>
    public string[]? ActiveToasts
    {
        get
        {
            BonusTestTimer[] timers = BonusItemsManager.Instance.live()?.BonusTestTimers ?? [];
            string[] active = [.. timers.Select(timer => timer.live()?.ActiveTestId).OfType<string>().Where(id => !string.IsNullOrWhiteSpace(id))];
            return active.Length == 0 ? null : active;
        }
    }
}
