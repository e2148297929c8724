namespace CoinShover;

/// <summary>
/// The state behind the prizes screen. Opens its dialogs, and takes the player there when a line completes a tier.
/// </summary>
public sealed partial class CollectionsManagerUI : ComponentSingleton<CollectionsManagerUI>, INamedValueProvider
{
    // Seconds, in the order in which they pass after a tier is completed.
    public const float REWARD_UNLOCK_DELAY_DEFAULT = 0.45f, REWARD_UNLOCK_DELAY_IPHONE = 1.75f;
    public const float REWARD_UNLOCKED_POPUP_DELAY_DEFAULT = 0.35f, REWARD_UNLOCKED_POPUP_DELAY_IPHONE = 1.25f;
    public const float REWARD_UNLOCKED_SOUND_FX_DELAY_DEFAULT = 0.25f, REWARD_UNLOCKED_SOUND_FX_DELAY_IPHONE = 1.13f;

    public const float TRINKET_RECEIVED_PRIZE_BUTTON_PARTICLES_DURATION = 2f;

    /// <summary>Prizes won so recently that the prize button still glitters for them.</summary>
    private int m_prizes_received_queue;

    /// <summary>Keeps the player where they are when a tier is completed.</summary>
    public static bool IgnorePlayerRedirects { get; set; }

    /// <summary>The line that was last selected, or whose upgrade dialog was last opened.</summary>
    public string? SelectedPrizelineIdentifier { get; set; }

    private static bool CanRedirectPlayer =>
        !IgnorePlayerRedirects && !Progression.Instance.IsPendingLevelUp && !GameFeature.any_holds_back(Hold.PrizeRedirect);

    public void init()
    {
        listen(() => Collection.on_tier_upgrade_eligible_event += on_tier_upgrade_eligible_listener,
            () => Collection.on_tier_upgrade_eligible_event -= on_tier_upgrade_eligible_listener);
        listen(() => CollectionsManager.on_trinket_received_event += on_trinket_received_listener,
            () => CollectionsManager.on_trinket_received_event -= on_trinket_received_listener);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
    }

    /// <summary>Lights the menu's badge, and publishes the line for the toast and the welcome that tell of it.</summary>
    public void announce_unlocked_line(Collection collection)
    {
        IsMenuScreenNewBadgeActive = true;
        UnlockedPrizeName = collection.PrizeLineIdentifier;
        UnlockedPrizeObject = collection.get_prize_display_template(Collection.COLLECTION_SIZE - 1);
    }

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }

    private static IEnumerator unlocking_display_routine()
    {
        yield return wait(REWARD_UNLOCK_DELAY_DEFAULT, REWARD_UNLOCK_DELAY_IPHONE);
        if (CanRedirectPlayer)
            Menus.Instance.open_prizes_screen("Prizes", "TierCompleteDisplay");
        yield return wait(REWARD_UNLOCKED_POPUP_DELAY_DEFAULT, REWARD_UNLOCKED_POPUP_DELAY_IPHONE);
        yield return wait(REWARD_UNLOCKED_SOUND_FX_DELAY_DEFAULT, REWARD_UNLOCKED_SOUND_FX_DELAY_IPHONE);
        Sound.Instance.play_sfx(Sound.SoundFX.CollectionUnlocked);

        static WaitForSeconds wait(float usual, float on_iphone) =>
            new(Platforms.Platform == Platform.iPhone ? on_iphone : usual);
    }

    private void on_tier_upgrade_eligible_listener(string prize_line_identifier, int level)
    {
        if (CollectionsManager.Instance.find_collection_by_identifier(prize_line_identifier) is null)
            return;

        CollectionsManagerDialog.CollectionToSeek = prize_line_identifier;
        start_routine(unlocking_display_routine());
    }

    private void on_trinket_received_listener() => start_routine(trinket_received_routine());

    private IEnumerator trinket_received_routine()
    {
        m_prizes_received_queue++;
        PrizeButtonParticlesActive = true;
        yield return new WaitForSeconds(TRINKET_RECEIVED_PRIZE_BUTTON_PARTICLES_DURATION);
        PrizeButtonParticlesActive = --m_prizes_received_queue > 0;
    }

    private void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        IsMenuScreenNewBadgeActive =
            CollectionsManager.Instance.Collections.Exists(line => line.ShowNewBadge && line.belongs_to(machine?.Identifier));
        MenuNotifications.Instance.update_menu_new_badge();
    }
}
