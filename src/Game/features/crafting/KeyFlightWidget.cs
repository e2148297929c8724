namespace CoinShover;

/// <summary>
/// A widget on the crafting screen whose keys, when something is bought, fly from the slots of its price into what was
/// bought, one after another, and shake it as they land.
/// </summary>
public abstract class KeyFlightWidget : Component
{
    public const int COST_ITEM_TYPES_MAX = 3;

    [EditorField] internal WidgetCraftingCost.FlyoffData[] m_flyoffs = [];
    [EditorField] internal Transform m_flyoff_destination = null!;
    [EditorField] internal int m_max_flyoffs_per_resource = 5;
    [EditorField] internal float m_delay_between_flyoffs = 0.2f;
    [EditorField] internal UITweener? m_tween_impact;
    [EditorField] internal ParticleSystem? m_fx_impact;

    /// <summary>Seconds added to the shortest flight before the impact, and how long one key's impact lasts.</summary>
    [EditorField] internal float m_impact_delay_offset, m_base_impact_duration = 0.2f;

    protected readonly Subscriptions m_subscriptions = new();
    readonly KeyImpact m_impact = new();

    /// <summary>The slots that keys can fly from: those that have a flight, up to the most a price has.</summary>
    protected int FlightSlots => Math.Min(m_flyoffs.Length, COST_ITEM_TYPES_MAX);

    protected override void on_disable() => m_impact.stop(m_tween_impact, m_fx_impact);

    protected override void on_destroy() => m_subscriptions.undo_all();

    /// <summary>Lets each landing wait for the shortest of the flights.</summary>
    protected void time_flights() => m_impact.time_flights(m_flyoffs, m_impact_delay_offset);

    /// <summary>The key that flies from the slot after so many others before it, a flight's spacing apart.</summary>
    protected FlyoffBase? fly_key(FlyoffManager flyoffs, int slot, int after, string? sprite) =>
        flyoffs.show_flyoff(m_flyoffs[slot].m_flyoff, new()
        {
            ShowDelay = after * m_delay_between_flyoffs,
            SpriteName = sprite,
            BezierOptions = new() { Start = m_flyoffs[slot].m_origin, End = m_flyoff_destination, IsEndMoving = true },
        });

    /// <summary>Shakes what was bought as its keys land, if the crafting screen still shows it.</summary>
    protected void land(float duration)
    {
        if (CraftingManager.Instance.live() is { CraftingScreenShowing: true })
            start_routine(m_impact.landing(m_tween_impact, m_fx_impact, duration));
    }
}
