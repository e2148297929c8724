/*
 * Builds a chain of debug pages that leads from the list of memberships to one membership, then to
 * its rewards, then to a single reward. Each page method gives DebugPage.open a way to call that
 * page again with the same arguments, and a callback that fills it. The chosen membership or
 * reward travels down the chain inside the closures of the menu entries, so no state is kept here.
 * Values are read from the membership objects when the callback runs, and the actions call
 * straight into those same objects.
 */
namespace CoinShover;

/// <summary>The "Memberships" page: each membership with its dates, time added to it, and its rewards looked at and claimed.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsMemberships
{
    /// <summary>How soon "Expire Membership" ends a membership.</summary>
    public const int EXPIRE_SECONDS = 6;

    [DebugMenuMainFunction("Memberships", 14)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_info("IsConnected: " + PlinthPage.flag(NetworkStateManager.IsConnected));
        page.insert_info("IsLoginDateSet: " + PlinthPage.flag(NetworkTime.IsLoginDateSet));
        // With no live manager, or no membership list, the loop runs over an empty list and the
        // page holds just the two status lines above.
        foreach (TimeBasedMembership membership in TimeBasedMembershipManager.Instance.live()?.Memberships ?? [])
            page.insert_menu(membership.Identifier, () => membership_sub_menu(membership));
    });

    /// <summary>
    /// This page takes an argument, so a lambda carrying the membership is passed where the top
    /// page passes its own method, and the page's name is given separately as the identifier.
    /// </summary>
    public static void membership_sub_menu(TimeBasedMembership membership) => DebugPage.open(() => membership_sub_menu(membership), page =>
    {
        page.insert_info("Identifier: " + membership.Identifier);
        page.insert_info("StartDate: " + membership.StartDate);
        page.insert_info("EndDate: " + membership.EndDate);
        page.insert_info("UnlockLevel: " + membership.UnlockLevel);
        page.insert_info("Membership Active: " + PlinthPage.flag(membership.IsActive));
        page.insert_info("Time Remaining: " + membership.TimeRemaining);
        foreach (TimeBasedMembershipIAPOffer offer in membership.Offers)
        {
            // The menu is closed before the purchase begins, so this action turns off the refresh
            // that would otherwise follow a tap.
            page.insert_action($"Purchase: {offer.OfferID}, {offer.MembershipHoursPurchased}h", () =>
            {
                DebugMenuDisplay.close_open_menu();
                membership.debug_purchase_offer(offer.OfferID);
            }, refresh_on_action: false);
        }
        page.insert_action("Add + 1 Day", () => membership.add_time_to_membership(TimeSpan.FromDays(1)));
        page.insert_action("Add + 1 Hour", () => membership.add_time_to_membership(TimeSpan.FromHours(1)));
        page.insert_action("Add + 1 Minute", () => membership.add_time_to_membership(TimeSpan.FromMinutes(1)));
        // The label and the call both use EXPIRE_SECONDS, so the number shown cannot drift from
        // the delay that is applied.
        page.insert_action($"Expire Membership in {EXPIRE_SECONDS} seconds", () => membership.debug_force_expire(EXPIRE_SECONDS));
        page.insert_menu("Rewards", () => membership_rewards_menu(membership));
    }, identifier: nameof(membership_sub_menu));

    public static void membership_rewards_menu(TimeBasedMembership membership) => DebugPage.open(() => membership_rewards_menu(membership), page =>
    {
        page.insert_info("Membership Id: " + membership.Identifier);
        foreach (MembershipReward reward in membership.Rewards)
            page.insert_menu(reward.RewardId.ToString(), () => membership_reward_sub_menu(membership, reward));
    }, identifier: nameof(membership_rewards_menu));

    public static void membership_reward_sub_menu(TimeBasedMembership membership, MembershipReward reward) =>
        DebugPage.open(() => membership_reward_sub_menu(membership, reward), page =>
        {
            page.insert_info("Membership Id: " + membership.Identifier);
            page.insert_info("Reward Id: " + reward.RewardId);
            // Without a live reward object the name and amount lines are left out, and the claim
            // action at the end is withheld too.
            RewardBase? given = reward.Reward.live();
            if (given != null)
            {
                page.insert_info("Reward Name: " + given.NameSingular);
                page.insert_info("Reward Amt: " + given.get_reward_amount(0));
            }
            // A negative reset time marks a reward that does not reset. For example, -1 is shown
            // as "NA" and ends the page just below, while 0 counts as resetting and is shown as
            // "0".
            bool resets = reward.ResetTimeInSeconds >= 0;
            page.insert_info("ResetTimeInSeconds: " + (resets ? reward.ResetTimeInSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) : "NA"));
            if (!resets)
                return;
            page.insert_info("AcummulatesOverResets: " + PlinthPage.flag(reward.AccumulatesOverResets));
            page.insert_info("AccumulationCount: " + reward.AccumulationCount);
            page.insert_info("LastResetDate: " + reward.LastResetDate);
            page.insert_info("TimeRemainingToReset: " + reward.TimeRemainingToReset);
            page.insert_info("RemainingTimeInSeconds: " + reward.RemainingTimeInSeconds);
            // One of the two actions appears, not both. A claim needs a live reward and at least
            // one accumulated; with a count of 0 the page offers to end the reset timer instead.
            if (given != null && reward.AccumulationCount > 0)
                page.insert_action("Claim Rewards", reward.claim_reward);
            else
                page.insert_action("Force Expire Reset", reward.debug_reset_timer);
        }, identifier: nameof(membership_reward_sub_menu));
}
