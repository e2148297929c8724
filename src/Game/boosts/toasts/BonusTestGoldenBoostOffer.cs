/*
 * Decides when the golden boost toast may show, by rules that depend on two managers with their
 * own start times. Creation empties the rule list and subscribes to both managers' start events;
 * either event drops its own subscription and rebuilds the whole list from what is true at that
 * moment. A list built after just one start may hold a constant refusal, which the other event's
 * rebuild replaces. Destruction undoes both subscriptions.
 */
namespace CoinShover;

/// <summary>
/// The golden boost offer. Its rules read the membership and the premium items, so they are built once both have started,
/// by the state at that moment.
/// </summary>
public sealed class BonusTestGoldenBoostOffer : BonusTest
{
    readonly Subscriptions m_waits = new();
    Subscription? m_membership_wait, m_items_wait;

    public override List<ShowConditionalInfo> generate_show_conditionals()
    {
        List<ShowConditionalInfo> conditions = base.generate_show_conditionals();
        var item = BonusItemsManager.Instance.live()?.get_item(GoldenBoostPremiumItem.IDENTIFIER) as GoldenBoostPremiumItem;
        // A rule answers null when it has no objection and false to block. This one reads the item
        // captured when the list was built, so a missing or destroyed item blocks as well.
        ShowConditionalInfo able = new("Is Able To Purchase", "GoldenBoostPremiumItem.CanPurchase",
            () => item.live() is { CanPurchase: true } ? null : false);
        // The first match decides: an active VIP Gold member gets just the purchase rule, while
        // anyone else must also wait for the items and, on the network's clock, for its date.
        if (!TimeBasedMembershipManager.IsInitialized)
            conditions.Add(new("Is TimeBasedManager Init", "TimeBasedMembershipManager.IsInitialized", () => false));
        else if (TimeBasedMembershipManager.VIPGold is { IsActive: true })
            conditions.Add(able);
        else if (!BonusItemsManager.IsInitialized)
            conditions.Add(new("Is BonusItemsManager Init", "BonusItemsManager.IsInitialized", () => false));
        else
        {
            conditions.Add(new("Is it ServerTime & Connected", "NetworkTime.IsLoginDateSet",
                () => item.live() is { ServerTimeEnabled: true } && !NetworkTime.IsLoginDateSet ? false : null));
            conditions.Add(able);
        }
        return conditions;
    }

    /// <summary>Until the two managers have started, the toast has no rules at all.</summary>
    protected override void on_create()
    {
        set_up_remotely(ABVariables.TOAST_GOLDEN_BOOST_OFFER_DURATION, ABVariables.TOAST_GOLDEN_BOOST_OFFER_PRIORITY,
            ABVariables.TOAST_GOLDEN_BOOST_OFFER_DISPLAY_COOLDOWN);
        set_show_conditionals([]);
        m_membership_wait = m_waits.make(() => TimeBasedMembershipManager.on_initialized_event += membership_started,
            () => TimeBasedMembershipManager.on_initialized_event -= membership_started);
        m_items_wait = m_waits.make(() => BonusItemsManager.on_initialized_event += items_started,
            () => BonusItemsManager.on_initialized_event -= items_started);
        m_membership_wait.on();
        m_items_wait.on();
    }

    void membership_started()
    {
        m_membership_wait?.off();
        set_show_conditionals(generate_show_conditionals());
    }

    void items_started()
    {
        m_items_wait?.off();
        set_show_conditionals(generate_show_conditionals());
    }

    protected override void on_destroy()
    {
        m_waits.undo_all();
        base.on_destroy();
    }
}
