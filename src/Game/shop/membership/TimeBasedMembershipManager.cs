/*
 * Gathers the memberships placed beneath this object and answers which of them are running and
 * which perks they carry. The list stays empty until init has run, so before that a lookup by name
 * gives null and every perk reads as inactive. The static members reach the live instance first
 * and fall back to null or false when there is none.
 */
namespace CoinShover;

/// <summary>The memberships that a player may buy, and the perks of those running now.</summary>
public sealed class TimeBasedMembershipManager : ComponentSingleton<TimeBasedMembershipManager>
{
    public const string VIP_GOLD = "VIPGold";

    List<TimeBasedMembership> m_memberships = [];

    public static event Action? on_initialized_event;

    public static bool IsInitialized { get; private set; }

    public IReadOnlyList<TimeBasedMembership> Memberships => m_memberships;

    /// <summary>The VIP Gold membership, if the manager is there.</summary>
    public static TimeBasedMembership? VIPGold => Instance.live()?.get_membership(VIP_GOLD);

    protected override void on_create()
    {
        Instance = this;
        // The flag is static and outlives an instance, so a new manager has to clear it before its
        // own init.
        IsInitialized = false;
    }

    public void init()
    {
        // Memberships on inactive objects are included, so a hidden one can still be found and
        // queried.
        m_memberships = [.. get_components_in_children<TimeBasedMembership>(include_inactive: true)];
        foreach (TimeBasedMembership membership in m_memberships)
            membership.init();
        // Set before the event is raised, so a handler that checks IsInitialized already sees
        // true.
        IsInitialized = true;
        on_initialized_event?.Invoke();
    }

    public TimeBasedMembership? get_membership(string? identifier) =>
        m_memberships.Find(membership => membership.Identifier == identifier);

    public bool is_reward_active_on_any_membership(ItemMetaDataTypeID reward_id) =>
        m_memberships.Exists(membership => membership.IsActive && membership.get_membership_reward(reward_id) is not null);

    /// <summary>
    /// Each active membership gives at most one reward, and OfType drops the nulls of those without
    /// the perk: two of three active memberships carrying it give two entries.
    /// </summary>
    public List<MembershipReward> get_matching_rewards_from_active_memberships(ItemMetaDataTypeID reward_id) =>
        [.. m_memberships.Where(membership => membership.IsActive)
            .Select(membership => membership.get_membership_reward(reward_id)).OfType<MembershipReward>()];

    /// <summary>Whether an active membership carries that perk: false while there is no manager.</summary>
    public static bool is_perk_active(ItemMetaDataTypeID reward_id) =>
        Instance.live()?.is_reward_active_on_any_membership(reward_id) == true;
}
