namespace CoinShover;

/// <summary>
/// Sorts timed boosts for a list: the running ones first, soonest end first, then the idle ones in their own order.
/// </summary>
public sealed class SortableActiveBoost(TimedBoostBase timed_boost) : ISortable
{
    private const int IDLE_SORT_WEIGHT = 2_000_000_000;

    public TimedBoostBase TimedBoost { get; set; } = timed_boost;
    public string DisplayName => TimedBoost.DisplayName;
    public string UniqueID => TimedBoost.Type.ToString();
    public int SortWeight => TimedBoost.IsActive ? (int)TimedBoost.SecondsRemaining : TimedBoost.SortWeight + IDLE_SORT_WEIGHT;
}
