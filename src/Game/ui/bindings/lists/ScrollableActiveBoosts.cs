/*
 * Fetches and sorts the boosts once at creation, then redraws the rows every REFRESH_RATE seconds
 * while enabled; the repeated refresh does not fetch the items again.
 */
namespace CoinShover;

/// <summary>The list of the timed boosts, kept up to date while it shows.</summary>
public sealed class ScrollableActiveBoosts : ScreenScrollable
{
    public override ISortable[] fetch_data()
    {
        List<ISortable> boosts = [.. BoostManager.TimedBoosts.Select(boost => new SortableActiveBoost(boost))];
        SortingHelper.sort(boosts, SortType.Weight);
        return [.. boosts];
    }

    protected override void on_create()
    {
        // Must come first, because it finds and sets up the m_scrollable_base that the next line
        // fills.
        base.on_create();
        m_scrollable_base.rebuild(fetch_data());
    }

    protected override void on_enable() => start_routine(refresh_routine());

    protected override void on_disable() => stop_all_routines();

    IEnumerator refresh_routine()
    {
        while (true)
        {
            yield return new WaitForSeconds(REFRESH_RATE);
            refresh();
        }
    }
}
