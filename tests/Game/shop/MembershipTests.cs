/*
 * Drives the VIP Gold membership through purchases, lost connections, restarts and grants from
 * support, all against a network date that the test sets itself. The constructor goes online first
 * and then starts the managers, so each test begins connected at NOW and at level 10. online
 * switches the static network state, and restart_with tears the managers down and builds them
 * again over the same saves. After such a restart m_vip still points to the old membership, so
 * tests fetch VIPGold anew. Dispose puts the static state back, since it would outlive the test.
 */
using System.Reflection;
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>VIP Gold on the network's clock: buying, owing, counting a daily perk's periods, and what support sends.</summary>
public sealed class MembershipTests : EngineTest
{
    /// <summary>
    /// A private field reached by name: if it is renamed, GetField gives null and the first call of
    /// online throws.
    /// </summary>
    static readonly FieldInfo s_connected =
        typeof(NetworkStateManager).GetField("s_currently_connected", BindingFlags.NonPublic | BindingFlags.Static)!;

    static readonly DateTime NOW = new(2026, 6, 10, 12, 0, 0);

    readonly TimeBasedMembership m_vip;
    /// <summary>
    /// Not readonly, because restart_with replaces it.
    /// </summary>
    SceneObject m_managers;

    public MembershipTests()
    {
        online(true);
        m_managers = started();
        m_vip = TimeBasedMembershipManager.VIPGold!;
    }

    /// <summary>The membership's manager at the tenth level, as a start makes it.</summary>
    static SceneObject started()
    {
        // The steps depend on each other: the named values are registered before the level is set,
        // and the level is set before init, which starts the membership and has to find it
        // unlocked.
        SceneObject managers = Nodes.node("Managers", new Progression(), MembershipContent.manager()).place();
        Progression.Instance.register_named_values();
        NamedValueRegistry.Root.set_int("Progression.CurrentLevel", 10);
        TimeBasedMembershipManager.Instance.init();
        return managers;
    }

    public override void Dispose()
    {
        online(false);
        (NetworkTime.TestLastConfirmedDate, NetworkTime.TestTimeOfLastConfirmedDate) = (null, null);
        base.Dispose();
    }

    /// <summary>
    /// The confirmed date is paired with the engine time at which it was confirmed, so that the
    /// network's now can be told from both. Offline clears the pair together with the connected
    /// flag; without a given date, online means NOW.
    /// </summary>
    static void online(bool dated, DateTime? now = null)
    {
        s_connected.SetValue(null, dated);
        (NetworkTime.TestLastConfirmedDate, NetworkTime.TestTimeOfLastConfirmedDate) = dated ? (now ?? NOW, Time.UnscaledNow) : ((DateTime?, float?))(null, null);
    }

    /// <summary>
    /// Looked up anew at each use, but through m_vip, so it too belongs to the membership from
    /// before any restart.
    /// </summary>
    MembershipReward Spins => m_vip.get_membership_reward(ItemMetaDataTypeID.SpinWheelTokenBalance)!;

    [Fact]
    public void a_purchase_starts_from_network_now_a_second_extends_and_hours_paid_without_a_date_are_added_with_the_next()
    {
        var activated = new List<string>();
        Action<string> heard = activated.Add;
        TimeBasedMembership.on_new_membership_activated += heard;
        try
        {
            // The first 168 hours run from the network's now and credit the daily perk once. The
            // next 336 are added to the end, not to now, which makes 504 with the start unmoved,
            // and activation is announced just once.
            m_vip.add_purchased_hours(168);
            Assert.Equal((NOW, NOW.AddHours(168), true), (m_vip.StartDate, m_vip.EndDate, m_vip.IsActive));
            Assert.Equal(1, Spins.AccumulationCount);
            m_vip.add_purchased_hours(336);
            Assert.Equal((NOW, NOW.AddHours(504)), (m_vip.StartDate, m_vip.EndDate));
            Assert.Equal(["VIPGold"], activated);

            online(false);
            Assert.Equal(("Not Connected", false), (m_vip.TimeRemaining, m_vip.IsActive));
            // Offline there is no date to count from, so the end stays put and the 720 hours are
            // kept as owed. The restart an hour later adds them to the old end, 504 + 720 = 1224
            // hours after NOW, and clears the debt.
            m_vip.add_purchased_hours(720);
            Assert.Equal((NOW.AddHours(504), 720), (m_vip.EndDate, m_vip.OwedHours));

            restart_with(NOW.AddHours(1));
            TimeBasedMembership again = TimeBasedMembershipManager.VIPGold!;
            Assert.Equal((NOW.AddHours(1224), 0), (again.EndDate, again.OwedHours));
        }
        finally
        {
            // The event is static, so a handler left on it would go on hearing the tests that
            // follow.
            TimeBasedMembership.on_new_membership_activated -= heard;
        }
    }

    [Fact]
    public void an_accumulating_daily_perk_counts_the_days_away_once_and_a_perk_never_reset_starts_counting_now()
    {
        m_vip.add_purchased_hours(24 * 30);
        // The last reset lies 77 hours back: three whole days and five hours. The purchase had
        // credited one, so the count becomes 1 + 3 = 4. The reset date moves on by the whole days
        // only, to five hours ago, which leaves 24 - 5 = 19 hours and lets a second resume count
        // nothing.
        SaveSystemHelper.set_date(Spins.LastResetDateKey, NOW.AddHours(-(3 * 24) - 5));

        m_vip.resume_membership();
        Assert.Equal((4, NOW.AddHours(-5)), (Spins.AccumulationCount, Spins.LastResetDate));
        Assert.Equal(19 * 3600, Spins.RemainingTimeInSeconds, 1f);
        m_vip.resume_membership();
        Assert.Equal(4, Spins.AccumulationCount);

        // With no reset date there is no telling how many days were missed, so none are credited
        // and the period starts at NOW.
        SaveSystemHelper.delete_key(Spins.LastResetDateKey);
        m_vip.resume_membership();
        Assert.Equal((4, NOW), (Spins.AccumulationCount, Spins.LastResetDate));

        // A network date before the last reset counts nothing and lowers nothing.
        SaveSystemHelper.set_date(Spins.LastResetDateKey, NOW.AddDays(2));
        m_vip.resume_membership();
        Assert.Equal((4, NOW.AddDays(2)), (Spins.AccumulationCount, Spins.LastResetDate));
    }

    [Fact]
    public void days_from_support_come_with_half_a_day_more_and_an_end_beyond_the_calendar_stops_at_its_last_moment()
    {
        var shop = GameFeature.All.OfType<ShopFeature>().Single();
        // Two days come to 2 * 24 + 12 = 60 hours. An item type that the shop feature does not
        // grant returns false.
        Assert.True(shop.grant_from_customer_service(ItemMetaDataTypeID.VIPGold, 2));
        Assert.Equal(NOW.AddHours(60), m_vip.EndDate);
        Assert.False(shop.grant_from_customer_service(ItemMetaDataTypeID.PremiumCurrency, 2));

        Assert.True(m_vip.add_time_to_membership(TimeSpan.MaxValue));
        Assert.Equal(DateTime.MaxValue, m_vip.EndDate);

        // Support's largest grant, more hours than a span holds, stops there too.
        SaveSystemHelper.delete_key(string.Format(TimeBasedMembership.END_DATE_SAVE_KEY, "VIPGold"));
        // With the saved end date deleted, the new membership starts out inactive, so the grant
        // below begins from NOW and not from the calendar's end.
        restart_with(NOW);
        Assert.False(TimeBasedMembershipManager.VIPGold!.IsActive);
        TimeBasedMembership again = TimeBasedMembershipManager.VIPGold!;
        // int.MaxValue days are over 51 billion hours, while a TimeSpan holds about 256 million.
        // The grant is used up whole, with nothing left as owed.
        Assert.True(shop.grant_from_customer_service(ItemMetaDataTypeID.VIPGold, int.MaxValue));
        Assert.Equal((DateTime.MaxValue, 0), (again.EndDate, again.OwedHours));

    }

    [Fact]
    public void days_from_support_that_come_offline_or_below_the_unlock_level_are_kept_and_added_once_they_can_be()
    {
        var shop = GameFeature.All.OfType<ShopFeature>().Single();
        online(false);
        Assert.Equal("Not Connected", m_vip.TimeRemaining);
        // A grant that has to wait still returns true and logs no error. One day is 24 + 12 = 36
        // hours, owed while the end date stays at its empty value.
        Assert.True(shop.grant_from_customer_service(ItemMetaDataTypeID.VIPGold, 1));
        Assert.Equal((36, DateTime.MinValue), (m_vip.OwedHours, m_vip.EndDate));
        Assert.Empty(take_logged(LogType.Error));

        // Started offline, a member is told the time left is unknown, not that it ran out.
        restart_with(null);
        TimeBasedMembership offline = TimeBasedMembershipManager.VIPGold!;
        Assert.Equal("Not Connected", NamedValueRegistry.Root.get_string("VIPGold.Membership.TimeRemaining"));
        Assert.Equal(36, offline.OwedHours);

        // Below the unlock level the days wait for the level, then run from that moment.
        NamedValueRegistry.Root.set_int("Progression.CurrentLevel", 3);
        online(true);
        // The date has arrived, but level 3 is too low, so the 36 hours stay owed and the next
        // grant of 60 joins them to make 96.
        raise(typeof(NetworkTime), nameof(NetworkTime.on_date_query_success_event), NOW);
        Assert.Equal((36, false), (offline.OwedHours, offline.IsActive));
        Assert.True(shop.grant_from_customer_service(ItemMetaDataTypeID.VIPGold, 2));
        Assert.Equal(96, offline.OwedHours);
        // The level is set before the event is raised, so that a handler reading the named value
        // already finds 6. The 96 hours then run from NOW, not from the time of the grants.
        NamedValueRegistry.Root.set_int("Progression.CurrentLevel", 6);
        raise(typeof(Progression), nameof(Progression.on_level_change_event), 6, 3);
        Assert.Equal((0, NOW, NOW.AddHours(96)), (offline.OwedHours, offline.StartDate, offline.EndDate));
    }

    /// <summary>
    /// An event can be raised only by its own class, so this takes the delegate from the private
    /// static field that bears the event's name. With no listeners the field is null and nothing
    /// happens. DynamicInvoke wraps a handler's exception in a TargetInvocationException.
    /// </summary>
    static void raise(Type owner, string name, params object[] arguments) =>
        ((Delegate?)owner.GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null))?.DynamicInvoke(arguments);

    /// <summary>Starts the manager again, on a network date, or offline without one.</summary>
    void restart_with(DateTime? now)
    {
        // The old managers go first, and frames lets the engine finish removing them. The network
        // state is set before the new start, because the membership reads it as it starts.
        m_managers.destroy();
        frames();
        online(now is not null, now);
        m_managers = started();
    }
}
