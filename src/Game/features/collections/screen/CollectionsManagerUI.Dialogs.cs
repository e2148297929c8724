namespace CoinShover;

// The dialog that upgrades a line, and the one that presents a new line.
public sealed partial class CollectionsManagerUI
{
    public const string UPGRADE_DIALOG_NAME = "PrizeTierUpgradeRefactor";
    public const int TIER_POPUP_COOLDOWN_DAYS = 6;

    [EditorField] internal SceneObject? m_upgrade_prize_tier_dialog, m_new_prize_line_added_dialog_template;

    public static event Action? on_upgrade_tier_dialog_closed_event;

    public bool IsNewPrizeLineAvailable => FeaturedLine is not null;

    private static Collection? FeaturedLine =>
        CollectionsManager.Instance.Collections.Find(line => line.FeaturedNewPrizeLineDialogEnabled);

    /// <summary>Opens the upgrade dialog, unless the line has every tier.</summary>
    public void show_unlock_tiers_popup(Collection collection)
    {
        PrizesFooterOffers.Instance.live()?.hide_for_upgrade_dialog();
        SelectedPrizelineIdentifier = collection.PrizeLineIdentifier;
        if (CollectionsManager.Instance.TierRequirementsData.ElementAtOrDefault(collection.Tier) is not { } next_tier)
            return;

        UpgradeTierCost = next_tier.PremiumUpgradeTierCost;
        CanAffordTierUpgrade = PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, UpgradeTierCost);
        m_has_prizes_for_upgrade.set_value(collection.is_tier_limit_increase_available());
        m_is_next_tier_paid_for.set_value(!collection.WouldUpgradeRaiseTierLimit);
        BonusText = collection.CollectionDisplayInfo.base_bonus_text;
        PrizeName = collection.DisplayName;
        PrizeTier = collection.Tier;
        set_item_display_templates(collection);

        // Stored before the dialog opens, so that nothing which its opening refreshes can ask for it again.
        TimeUtility.save_date_with_key(TimeUtility.TIER_POPUP_TIME, BMDateTime.Now);
        var dialog = DialogManager.Instance.open_from_template(
            m_upgrade_prize_tier_dialog, new() { [DialogParamType.PrizeCollectionName] = collection.PrizeLineIdentifier });
        dialog?.get_component<DialogBase>()?.on_destroy_event += on_upgrade_dialog_destroyed_listener;
        dialog?.get_component<PrizeTierUpgradeUI>()?.reset(collection.Tier);
    }

    /// <summary>Reminds a player who has not seen the upgrade dialog for days, when they look at an incomplete line.</summary>
    public void show_popup_for_bonus_button_hit(Collection? collection)
    {
        var now = BMDateTime.Now;
        if (collection?.is_tier_limit_increase_available() == false
            && (now - TimeUtility.get_date_from_key(TimeUtility.TIER_POPUP_TIME, now)).TotalDays >= TIER_POPUP_COOLDOWN_DAYS)
        {
            show_unlock_tiers_popup(collection);
        }
    }

    public bool try_show_new_prizeline_dialog()
    {
        if (FeaturedLine is not { } line || !m_new_prize_line_added_dialog_template.is_live())
            return false;

        DialogManager.Instance.open_from_template(
                m_new_prize_line_added_dialog_template,
                new() { [DialogParamType.DisplayObjectTemplate] = line.ItemTemplates[0].SceneObject })
            ?.get_component<FeaturedNewPrizeLineDialog>()?.set_prize_line(line);
        return true;
    }

    /// <summary>Presents the featured line, even to a player who has seen it.</summary>
    public void debug_show_new_prizeline_dialog()
    {
        CollectionsManager.Instance.Collections.ForEach(line => line.FeaturedNewPrizeLineDialogEnabled = true);
        try_show_new_prizeline_dialog();
    }

    public void validity_checks()
    {
        if (!m_upgrade_prize_tier_dialog.is_live())
            Log.error("m_upgrade_prize_tier_dialog not hooked up!");
    }

    private static void on_upgrade_dialog_destroyed_listener(DialogBase dialog) => on_upgrade_tier_dialog_closed_event?.Invoke();
}
