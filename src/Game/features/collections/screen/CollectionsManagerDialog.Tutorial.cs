/*
 * Leads the player through one free tier upgrade in two prompts. Once jump_to_prize_line has
 * stored the line in m_seek_collection, display_upgrade_ftue shows the first prompt if the line
 * qualifies. Dismissing it opens the row's upgrade dialog and shows the second prompt, whose
 * dismissal carries out the upgrade. Both handlers read m_seek_collection, so it must be set
 * before the first prompt appears.
 */
namespace CoinShover;

// The first upgrade, which is guided and free.
public sealed partial class CollectionsManagerDialog
{
    readonly Subscriptions m_subscriptions = new();

    /// <summary>Points at the row's upgrade button, and then at the dialog's.</summary>
    [EditorField] internal TutorialPrompt m_upgrade_tutorial_prompt1 = new(), m_upgrade_tutorial_prompt2 = new();

    /// <summary>The line that the screen last scrolled to.</summary>
    private Collection? m_seek_collection;

    public void display_upgrade_ftue(string collection_name)
    {
        var (lines, tutorials) = (CollectionsManager.Instance, TutorialManager.Instance);
        if (!lines.PrizeLineFTUEEnabled
            || !m_upgrade_tutorial_prompt1.ResourceId.IsValid || !m_upgrade_tutorial_prompt2.ResourceId.IsValid
            || tutorials.get_has_been_shown(m_upgrade_tutorial_prompt1)
            || lines.find_collection_by_identifier(collection_name) is not { Tier: 0 } line
            || !line.is_tier_limit_increase_available())
        {
            return;
        }

        tutorials.add_tutorial(m_upgrade_tutorial_prompt1, on_first_prompt_dismissed);
        tutorials.add_tutorial(m_upgrade_tutorial_prompt2, on_second_prompt_dismissed);
        // The list runs from the highest sort weight down, so a line below the top one has its
        // prompt moved 100 units lower.
        if (line != lines.find_collection_with_highest_sort_weight())
            m_upgrade_tutorial_prompt1.DisplayPositionOffset = new Vector3(0f, -100f, 0f);
        tutorials.show_tutorial(m_upgrade_tutorial_prompt1);
    }

    private void on_first_prompt_dismissed()
    {
        // Opening comes before the price is set to zero, because show_unlock_tiers_popup publishes
        // the real cost and would overwrite it.
        get_components_in_children<WidgetCollectionsPrizeLine>(include_inactive: true)
            .FirstOrDefault(row => ReferenceEquals(row.Data, m_seek_collection))?.open_upgrade_dialog();

        // This upgrade is on the house, and the dialog's price says so.
        CollectionsManagerUI.Instance.UpgradeTierCost = 0;
        CollectionsManagerUI.Instance.CanAffordTierUpgrade = true;
        TutorialManager.Instance.show_tutorial(m_upgrade_tutorial_prompt2);
    }

    private void on_second_prompt_dismissed()
    {
        // Tier is copied to old_tier before the unlock can raise it, so the fly-off receives the
        // tier held before the upgrade.
        if (m_seek_collection is not { Tier: var old_tier } line)
            return;

        Sound.Instance.play_sfx(Sound.SoundFX.TierUpgrade);
        line.unlock_available_tiers();
        line.IsPrizeSpawnOfferActive = true;
        State.PrizeTier = line.Tier;
        DialogManager.Instance.get_dialog(CollectionsManagerUI.UPGRADE_DIALOG_NAME)
            ?.get_component<PrizeTierUpgradeUI>()?.play_fly_off(old_tier);
    }
}
