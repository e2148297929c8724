/*
 * Runs the boosts on two clocks once init has gathered, initialised and loaded them. A pass every
 * second compares each timed boost's state before and after its update, keeps the list of active
 * ones in step and publishes their count. A pass every tenth of a second refreshes the remaining
 * times and publishes the boost that ends first, with its picture. The results go into named
 * values in the root registry, whose handles init must create before either pass runs.
 */
namespace CoinShover;

/// <summary>Finds the boosts beneath it, switches the timed ones on and off, and publishes which of those ends first.</summary>
public sealed class BoostManager : ComponentSingleton<BoostManager>
{
    public const string COUNT = "ActiveBoosts.Count";
    public const string SHORTEST_TIME_REMAINING = "ActiveBoosts.Shortest.TimeRemaining";
    public const string SHORTEST_SPRITE_NAME = "ActiveBoosts.Shortest.SpriteName";
    public const string SHORTEST_ATLAS_NAME = "ActiveBoosts.Shortest.AtlasName";

    private static readonly WaitForSeconds UPDATE_TIMED_BOOSTS_WAIT_FINE = new(0.1f);
    private static readonly WaitForSeconds UPDATE_TIMED_BOOSTS_WAIT_COARSE = new(1f);

    /// <summary>The atlas of the ordinary boost icons; none for the common sprites.</summary>
    [EditorField] internal UIAtlas? m_default_generic_atlas;

    /// <summary>In the order in which they became active.</summary>
    private readonly List<TimedBoostBase> m_active_timed_boosts = [];
    private BoostBase[] m_boosts = [];
    private TimedBoostBase[] m_timed_boosts = [];
    private NamedValueInt? m_active_count;
    private NamedValueString? m_shortest_time_remaining;
    private NamedValueString? m_shortest_sprite_name;
    private NamedValueObject? m_shortest_atlas;

    /// <summary>
    /// Empty rather than null when there is no live manager, so callers can loop without a check.
    /// </summary>
    public static IReadOnlyList<TimedBoostBase> TimedBoosts => Instance.live()?.m_timed_boosts ?? [];

    public static TimedBoostBonusMode? BonusMode => get_boost(BoostType.TimedBoostBonusMode) as TimedBoostBonusMode;

    /// <summary>Null before <see cref="init"/>, and for a type that the scene does not hold.</summary>
    public static BoostBase? get_boost(BoostType type)
    {
        // The pusher asks in every physics step, so this allocates nothing.
        foreach (var boost in Instance.live()?.m_boosts ?? [])
        {
            if (boost.Type == type)
                return boost;
        }

        return null;
    }

    public static TimedBoostBase? get_timed_boost(BoostType type) => get_boost(type) as TimedBoostBase;

    public void init()
    {
        m_timed_boosts = get_components_in_children<TimedBoostBase>();
        // The timed boosts are in both arrays as the same objects, so m_boosts alone covers
        // lookup, load and save.
        m_boosts = [.. get_components_in_children<InstantBoostBase>(), .. m_timed_boosts];

        m_active_count = NamedValueRegistry.Root.set_int(COUNT, 0);
        m_shortest_time_remaining = NamedValueRegistry.Root.set_string(SHORTEST_TIME_REMAINING, "");
        m_shortest_sprite_name = NamedValueRegistry.Root.set_string(SHORTEST_SPRITE_NAME, "");
        m_shortest_atlas = NamedValueRegistry.Root.set_object(SHORTEST_ATLAS_NAME, null);

        foreach (var boost in m_boosts)
        {
            boost.init();
            boost.load();
        }

        start_routine(repeat(UPDATE_TIMED_BOOSTS_WAIT_FINE, count_down));
        start_routine(repeat(UPDATE_TIMED_BOOSTS_WAIT_COARSE, switch_timed_boosts));
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
    }

    public void load() => Array.ForEach(m_boosts, boost => boost.load());

    public void save() => Array.ForEach(m_boosts, boost => boost.save());

    public void validity_checks()
    {
        var boosts = get_components_in_children<BoostBase>();
        // get_boost returns the first match and save keys are built from the type, so a second
        // boost of one type could not be looked up and would share the other's keys.
        if (boosts.DistinctBy(boost => boost.Type).Count() < boosts.Length)
            Log.error("BoostManager: s_array_boosts contains duplicate BoostType entries");
        foreach (var boost in boosts.Where(boost => boost.Rarity == BoostRarity.Invalid))
            Log.error($"BoostManager: {boost.Type}.Rarity is Invalid");
    }

    /// <summary>Uses a boost once, free of charge.</summary>
    public void debug_trigger(BoostType type) => get_boost(type)?.trigger(1f);

    protected override void on_create() => Instance = this;

    private static IEnumerator repeat(WaitForSeconds interval, Action pass)
    {
        while (true)
        {
            // Waits before the first pass, so no timed boost is switched on until a second after
            // init.
            yield return interval;
            pass();
        }
    }

    private void switch_timed_boosts()
    {
        foreach (var boost in m_timed_boosts)
        {
            // The left side is read before update_is_active runs, so this compares the old state
            // with the new; swapped, both sides would show the new state and no change would be
            // seen.
            if (boost.IsActive == boost.update_is_active())
                continue;

            if (boost.IsActive)
            {
                m_active_timed_boosts.Add(boost);
                boost.on_activate();
            }
            else
            {
                m_active_timed_boosts.Remove(boost);
                boost.on_deactivate();
            }
        }

        // The button that the count shows has its picture and time from the start.
        count_down();
        m_active_count.set_value(m_active_timed_boosts.Count);
    }

    private void count_down()
    {
        TimedBoostBase? shortest = null;
        foreach (var boost in m_active_timed_boosts)
        {
            // Refreshes each active boost as it compares. The strict < lets the one activated
            // earlier win a tie: with 40, 12 and 12 seconds left, the second is chosen.
            if (boost.update_seconds_remaining() < (shortest?.SecondsRemaining ?? float.PositiveInfinity))
                shortest = boost;
        }

        // With nothing active, the last picture and time stay published; the count of 0 is what
        // shows that no boost runs.
        if (shortest is null)
            return;

        var picture = IBoostPicture.picture_of(shortest.Type);
        m_shortest_sprite_name.set_value(picture?.SpriteName ?? shortest.SpriteName);
        // A feature's picture may come with a null atlas, which is published as it is; a plain ??
        // fallback would pair its sprite with the ordinary atlas.
        m_shortest_atlas.set_value(picture is { } dressed ? dressed.Atlas : m_default_generic_atlas.live()?.SceneObject);
        m_shortest_time_remaining.set_value(DateTimeUtilities.get_formatted_time_span(shortest.SecondsRemaining));
    }
}
