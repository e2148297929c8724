/*
 * Publishes the state of the prizes screen as named values, so that bound displays follow it
 * without a reference to this class. register_named_values creates the values in the root registry
 * and keeps a handle to each, and on_create calls it before other code uses the properties. The
 * properties then read and write through those handles and hold no copy of their own. ShowInfoBox
 * is the exception in having a side effect, as it also switches the banner advert.
 */
namespace CoinShover;

// What the prizes screen, its dialogs, the menus and the toasts bind to.
public sealed partial class CollectionsManagerUI
{
    private static NamedValueBool? s_prize_button_particles_active, s_reward_unlocked_popup_active;
    private static NamedValueString? s_reward_unlocked_popup_text;

    /// <summary>
    /// The last two have no property: show_unlock_tiers_popup writes them directly each time it
    /// prepares the upgrade dialog.
    /// </summary>
    private NamedValueBool? m_show_info_box, m_is_prize_selected, m_is_tier_selected, m_can_afford_upgrade_tier,
        m_offer_active, m_offer_purchased, m_video_offer_active, m_new_badge_active,
        m_has_prizes_for_upgrade, m_is_next_tier_paid_for;
    private NamedValueInt? m_upgrade_tier_cost, m_prize_tier;
    private NamedValueString? m_bonus_text, m_prize_name, m_unlocked_prize_name, m_pending_unlock_prize_name;
    private NamedValueObject? m_unlocked_prize_object, m_pending_unlock_prize_object;
    private NamedValueObject[] m_prize_objects = [];

    /// <summary>Prizes have just been won, and the button that leads to them glitters.</summary>
    public static bool PrizeButtonParticlesActive
    {
        get => s_prize_button_particles_active.get_value();
        // trinket_received_routine counts overlapping wins, so an earlier win cannot put out the
        // glitter of a later one. With wins at 0 and 1 seconds, the count is still 1 at 2 seconds
        // and the value stays true; at 3 seconds it reaches 0 and turns false.
        set => s_prize_button_particles_active.set_value(value);
    }

    public static bool RewardUnlockedPopupActive
    {
        get => s_reward_unlocked_popup_active.get_value();
        set => s_reward_unlocked_popup_active.set_value(value);
    }

    public static string? RewardUnlockedPopupText
    {
        get => s_reward_unlocked_popup_text.get_value();
        set => s_reward_unlocked_popup_text.set_value(value);
    }

    /// <summary>The info box covers the banner's place while it shows.</summary>
    public bool ShowInfoBox
    {
        get => m_show_info_box.get_value();
        set
        {
            // The old value must be compared before it is overwritten below. The screen writes
            // this on every refresh, so going from a selected tier to a selected prize writes true
            // over true and leaves the banner alone.
            if (value != m_show_info_box.get_value())
            {
                if (value)
                    AdSystemCoinShover.disable_banner("PrizelineShowInfoBox");
                else
                    AdSystemCoinShover.enable_banner(false);
            }
            m_show_info_box.set_value(value);
        }
    }

    /// <summary>
    /// After a refresh of the screen at most one of this and IsTierSelected is true, and both are
    /// false when no line is selected. Selection 0 becomes index -1, the tier; selection 3 becomes
    /// index 2, a prize.
    /// </summary>
    public bool IsPrizeSelected { get => m_is_prize_selected.get_value(); set => m_is_prize_selected.set_value(value); }

    public bool IsTierSelected { get => m_is_tier_selected.get_value(); set => m_is_tier_selected.set_value(value); }

    /// <summary>
    /// Setting the cost does not update CanAffordTierUpgrade, so a caller that changes one must set
    /// the other too, as the free upgrade does.
    /// </summary>
    public int UpgradeTierCost { get => m_upgrade_tier_cost.get_value(); set => m_upgrade_tier_cost.set_value(value); }

    public bool CanAffordTierUpgrade
    {
        get => m_can_afford_upgrade_tier.get_value();
        set => m_can_afford_upgrade_tier.set_value(value);
    }

    public string? BonusText { get => m_bonus_text.get_value(); set => m_bonus_text.set_value(value); }

    /// <summary>
    /// Shared by the info box and the upgrade dialog, which both write the line's display name
    /// here; the last writer wins.
    /// </summary>
    public string? PrizeName { get => m_prize_name.get_value(); set => m_prize_name.set_value(value); }

    public int PrizeTier { get => m_prize_tier.get_value(); set => m_prize_tier.set_value(value); }

    public bool IsPrizeBoxOfferActive { get => m_offer_active.get_value(); set => m_offer_active.set_value(value); }

    public bool IsPrizeBoxOfferPurchased { get => m_offer_purchased.get_value(); set => m_offer_purchased.set_value(value); }

    /// <summary>
    /// Written only while a line is selected, so it keeps its last value after the info box closes,
    /// whereas IsPrizeBoxOfferActive falls back to false.
    /// </summary>
    public bool IsPrizeBoxVideoOfferActive
    {
        get => m_video_offer_active.get_value();
        set => m_video_offer_active.set_value(value);
    }

    /// <summary>
    /// Set when a line is announced, cleared when the prizes screen is disabled, and worked out
    /// afresh from the lines' own flags after a machine is set.
    /// </summary>
    public bool IsMenuScreenNewBadgeActive { get => m_new_badge_active.get_value(); set => m_new_badge_active.set_value(value); }

    /// <summary>The identifier of the line that was unlocked last.</summary>
    public string? UnlockedPrizeName { get => m_unlocked_prize_name.get_value(); set => m_unlocked_prize_name.set_value(value); }

    /// <summary>
    /// announce_unlocked_line puts the template of the line's last prize here.
    /// </summary>
    public SceneObject? UnlockedPrizeObject
    {
        get => m_unlocked_prize_object.get_value();
        set => m_unlocked_prize_object.set_value(value);
    }

    /// <summary>The line that is about to unlock.</summary>
    public string? PendingUnlockPrizeName
    {
        get => m_pending_unlock_prize_name.get_value();
        set => m_pending_unlock_prize_name.set_value(value);
    }

    public SceneObject? PendingUnlockPrizeObject
    {
        get => m_pending_unlock_prize_object.get_value();
        set => m_pending_unlock_prize_object.set_value(value);
    }

    /// <summary>
    /// The strings are the names that displays bind to, so changing one breaks its bindings even
    /// though the code still compiles.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        s_prize_button_particles_active = values.set_bool("CollectionsManagerUI.PrizeButtonParticlesActive", false);
        s_reward_unlocked_popup_active = values.set_bool("CollectionsManagerUI.RewardUnlockedPopupActive", false);
        s_reward_unlocked_popup_text = values.set_string("CollectionsManagerUI.RewardUnlockedPopupText", "");
        m_show_info_box = values.set_bool("CollectionsManagerUI.ShowInfoBox", false);
        m_is_prize_selected = values.set_bool("CollectionsManagerUI.IsPrizeSelected", false);
        m_is_tier_selected = values.set_bool("CollectionsManagerUI.IsTierSelected", false);
        m_upgrade_tier_cost = values.set_int("CollectionsManagerUI.UpgradeTierCost", 0);
        // The key's word order differs from that of the property CanAffordTierUpgrade.
        m_can_afford_upgrade_tier = values.set_bool("CollectionsManagerUI.CanAffordUpgradeTier", false);
        m_has_prizes_for_upgrade = values.set_bool("CollectionsManagerUI.HasPrizesForUpgrade", false);
        m_is_next_tier_paid_for = values.set_bool("CollectionsManagerUI.IsNextTierPaidFor", false);
        m_bonus_text = values.set_string("CollectionsManagerUI.BonusText", "");

        // From here on the prefix has no "s".
        m_prize_name = values.set_string("CollectionManagerUI.PrizeName", "");
        m_prize_tier = values.set_int("CollectionManagerUI.PrizeTier", 0);
        // The position in the array is the prize index, so index 0 is published as PrizeOne and
        // index 3 as PrizeFour. Reordering the words would show prizes in the wrong places.
        m_prize_objects = Array.ConvertAll(
            ["One", "Two", "Three", "Four"], number => values.set_object($"CollectionManagerUI.Prize{number}", null));
        m_offer_active = values.set_bool("CollectionManagerUI.PrizeBoxOfferActive", false);
        m_offer_purchased = values.set_bool("CollectionManagerUI.PrizeBoxOfferPurchased", false);
        m_video_offer_active = values.set_bool("CollectionManagerUI.ShowPrizeBoxVideoOffer", false);
        m_new_badge_active = values.set_bool("CollectionManagerUI.MenuScreenNewBadgeActive", false);
        m_unlocked_prize_name = values.set_string("CollectionManagerUI.UnlockedPrizeName", "");
        m_unlocked_prize_object = values.set_object("CollectionManagerUI.UnlockedPrizeObject", null);
        m_pending_unlock_prize_name = values.set_string("CollectionManagerUI.PendingUnlockPrizeName", "");
        m_pending_unlock_prize_object = values.set_object("CollectionManagerUI.PendingUnlockPrizeObject", null);
    }

    public void set_item_display_templates(Collection collection)
    {
        // The registered values set the number of passes, so four templates are fetched, and none
        // before register_named_values has run.
        foreach (var (index, value) in m_prize_objects.Index())
            value.Value = collection.get_prize_display_template(index);
    }
}
