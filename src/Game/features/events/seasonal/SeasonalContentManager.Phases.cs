/*
 * Carries the seasonal event through its phases and keeps points, coins, tutorials and visibility
 * in step with them. The first loaded board makes the content of a running event and starts a
 * phase check; update_phase then refreshes what depends on the phase, while process_event_started
 * and process_event_over do the work at the two ends. Prize, resource, coin and claim events feed
 * the same refresh methods between phase changes. The board and coin-removal flags keep one-time
 * steps from repeating, and most refreshes return early until the named values are registered. The
 * order matters at both ends: content has to be current before a phase is handled, and is dropped
 * only after its summary has been reported.
 */
namespace CoinShover;

// The phases as the seasonal event lives them: its coins, its board, its tutorials and what it shows.
public sealed partial class SeasonalContentManager
{
    /// <summary>
    /// Compared as text in process_event_started, so the configured default has to be written
    /// exactly like this; another spelling of the same moment would count as a start of its own.
    /// </summary>
    const string DEFAULT_START_DATE_TEXT = "2017-10-26T18:00:00";

    /// <summary>The base's subscriptions, then the event's own moments, once.</summary>
    protected override void hook_up_events()
    {
        // Read before the base call, because afterwards the flag no longer tells whether this call
        // did the hooking.
        var was_hooked = HasHookedUpEvents;
        base.hook_up_events();
        // Goes on only if this call turned the flag from false to true. If it was true before, the
        // listeners are in place and a second set could handle each event twice; if it is still
        // false, the base hooked nothing.
        if (was_hooked || !HasHookedUpEvents)
            return;

        // The events are static, so each subscription is handed to listen together with its
        // removal; both lambdas of a pair must name the same event and handler, or the removal
        // would leave the handler attached.
        listen(() => SeasonalPrizeManager.on_seasonal_prize_collected_event += on_seasonal_prize_collected_listener,
            () => SeasonalPrizeManager.on_seasonal_prize_collected_event -= on_seasonal_prize_collected_listener);
        listen(() => SeasonalPrizeManager.on_seasonal_prize_guttered_event += on_seasonal_prize_moved_listener,
            () => SeasonalPrizeManager.on_seasonal_prize_guttered_event -= on_seasonal_prize_moved_listener);
        listen(() => SeasonalPrizeManager.on_seasonal_prize_spawned_event += on_seasonal_prize_moved_listener,
            () => SeasonalPrizeManager.on_seasonal_prize_spawned_event -= on_seasonal_prize_moved_listener);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => Rizi.on_coin_landed_event += on_coin_landed_listener, () => Rizi.on_coin_landed_event -= on_coin_landed_listener);
        listen(() => ObjectiveReward.on_objective_claimed_event += on_objective_claimed_listener,
            () => ObjectiveReward.on_objective_claimed_event -= on_objective_claimed_listener);
        listen(() => SeasonalContentBase.on_minigame_rewards_spawn_completed_event += on_minigame_rewards_spawned_listener,
            () => SeasonalContentBase.on_minigame_rewards_spawn_completed_event -= on_minigame_rewards_spawned_listener);
    }

    /// <summary>
    /// The metrics id plays no part: the answer is worked out anew from theme, content, machine and
    /// phase.
    /// </summary>
    private void on_seasonal_prize_moved_listener(string metrics_id) => update_can_acquire_via_boosts();

    private void on_objective_claimed_listener()
    {
        // In the Claim phase the event is visible only while a reward can be claimed, so claiming
        // the last one can hide it here.
        update_event_visibility();
        update_has_claimable_reward();
    }

    /// <summary>Regeneration during the event is counted, for its summary.</summary>
    private void on_player_resource_changed_listener(PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason,
        string? source, string? id)
    {
        // Stands before the content check, so that a changed balance reaches the event's save key
        // even while no content is current. A change of zero is not written.
        if (type == PlayerResourceType.SeasonalPoints && delta != 0)
            on_seasonal_points_changed();
        if (!IsCurrentEventContentAvailable)
            return;
        // Each += reads the saved counter and writes it back, so the count is not held in memory.
        // process_event_started sets both to 0, and process_event_over to -1.
        if (reason == PlayerResourceChangeType.RegenOnline)
            CoinsEarnedRegenOnline += delta;
        else if (reason == PlayerResourceChangeType.RegenOffline)
            CoinsEarnedRegenOffline += delta;
    }

    /// <summary>A gold coin that lands while the event runs may turn seasonal; fewer do once many have this period.</summary>
    private void on_coin_landed_listener(Rizi coin)
    {
        // The ChipShover machine takes no part. The pattern also leaves machine non-null for the
        // lookup of its seasonal coin below.
        if (CurrentPhase != EventContentPhase.Active || coin.CoinType != "Gold" || !IsCurrentEventContentAvailable
            || MachineProxy.CurrentMachine is not { } machine || machine.MachineNameEnum == MachineNames.ChipShover)
            return;

        // With a limit of 50, counts 0 to 49 use the normal chance, and once 50 coins have turned
        // the post-limit chance applies. reset_spawn, the event's end or a stale first board
        // brings the count back to 0.
        var chance = CoinDropTransformationCount >= ABVariables.SEASONAL_CONTENT_DETAILS_GAMEPLAY_DROP_TRANSFORM_LIMIT.Value
            ? ABVariables.SEASONAL_CONTENT_DETAILS_GAMEPLAY_DROP_TRANSFORM_POST_LIMIT_CHANCE.Value
            : ABVariables.SEASONAL_CONTENT_DETAILS_GAMEPLAY_DROP_TRANSFORM_CHANCE.Value;
        // The configured chance is held between 0 and 1, so 1.5 acts as 1 and -0.2 as 0. On a
        // machine without a seasonal coin the gold coin stays as it is, and nothing is counted.
        if (!EngineHelper.get_random_chance_from_0_to_1(Maths.clamp01(chance))
            || machine.get_coin(ItemMetaDataTypeID.SeasonalCoin)?.SceneObject is not { } template)
            return;

        CoinConverter.convert_coin_to_special(coin, template, play_sfx: true, CoinSpawnType.Seasonal);
        // Reached only after a conversion, so failed draws do not use up the limit; save stores
        // the count and load brings it back.
        CoinDropTransformationCount++;
    }

    /// <summary>
    /// The first board of the run: a running event gets its content at once, and an event that is over, or another
    /// theme's, takes its points and seasonal coins away. The next board turns seasonal coins silver outside the event.
    /// </summary>
    private void on_field_loaded_listener()
    {
        // Two flags sort the calls: the first call skips this branch and sets
        // m_field_listener_second, the second runs it once, and later calls leave at the check of
        // m_field_listener_second_done.
        if (m_field_listener_second)
        {
            if (m_field_listener_second_done)
                return;
            m_field_listener_second_done = true;
            if (CurrentPhase != EventContentPhase.Active)
                convert_seasonal_coins_to_silver_coins();
            return;
        }

        // Set before the phase check below, which turns coins silver in the Inactive phase only
        // once the board is ready.
        m_field_is_ready = true;
        m_field_listener_second = true;
        var now = BMDateTime.Now;
        // The start of the preview counts as inside and the end of the claim as outside, the exact
        // opposite of the date tests for a stale event below.
        if (IsCurrentAssetBundleDownloaded && PreviewStartDate <= now && now < ClaimEndDate)
        {
            // The content must be current before the phase check, since process_event_started
            // leaves its first-start work undone without one.
            get_event_content(AssetBundle);
            check_for_phase_change();
        }

        // && binds before ||, so there are four ways to be stale: no theme, a remembered theme
        // that differs, a claim period that is over, or a preview still to come. A remembered
        // Halloween is stale under Christmas even within Christmas's dates, while a remembered
        // Invalid proves nothing by itself.
        var stale = AssetBundle == AssetBundleType.Invalid || m_old_asset_bundle != AssetBundleType.Invalid && m_old_asset_bundle != AssetBundle
            || ClaimEndDate <= now || now < PreviewStartDate;
        if (stale)
        {
            // With no last spawn, NextSpawnResetDate is DateTime.MinValue too, so the next running
            // event does not wait out an earlier one's spawn period.
            LastSpawnDate = DateTime.MinValue;
            CoinDropTransformationCount = 0;
            take_all_seasonal_points();
            convert_seasonal_coins_to_silver_coins();
            SaveSystemHelper.save_bool(EVENT_OVER_TUTORIAL_KEY, false);
            // The current theme becomes the remembered one, so the same change of theme is not
            // taken for stale again.
            m_old_asset_bundle = AssetBundle;
        }
        // The claim period lies inside the event's dates, so the stale branch may not have run,
        // yet the seasonal coins have to go here too.
        if (CurrentPhase == EventContentPhase.Claim)
            convert_seasonal_coins_to_silver_coins();
    }

    /// <summary>
    /// Returns what was held before the removal, or 0, because process_event_over reports the
    /// amount after the balance is gone.
    /// </summary>
    private int take_all_seasonal_points()
    {
        var held = PlayerResourceManager.Instance.get_amount(PlayerResourceType.SeasonalPoints);
        if (held > 0)
            PlayerResourceManager.Instance.remove_amount(PlayerResourceType.SeasonalPoints, held, PlayerResourceChangeType.SeasonalEventEnded);
        return held;
    }

    protected override void check_for_phase_change()
    {
        base.check_for_phase_change();
        // Registering puts the published values back to their defaults, so it is done only while
        // the field is still null.
        if (m_pass_time_remaining is null)
            register_named_values();

        var now = BMDateTime.Now;
        // Counts down to the end of the claim period, not of the Active phase, because pass
        // rewards can still be claimed in between.
        if (CurrentPhase is EventContentPhase.Active or EventContentPhase.Claim)
            m_pass_time_remaining.set_value(EventTime.verbose(ClaimEndDate - now));
        if (CurrentPhase == EventContentPhase.Claim)
        {
            update_has_claimable_reward();
            end_life_cycle_event_early();
        }

        // The check may run again and again while the event is Inactive; the flag, set before the
        // work, lets the clean-up happen once and only after the board has loaded.
        if (CurrentPhase == EventContentPhase.Inactive && m_field_is_ready && !m_seasonal_coins_removed_from_field)
        {
            m_seasonal_coins_removed_from_field = true;
            SeasonalPrizeWelcomeBackImageNeedsToBeShown = false;
            update_restricted_reward_availability(false);
            convert_seasonal_coins_to_silver_coins();
            SaveSystemHelper.save_bool(EVENT_OVER_TUTORIAL_KEY, false);
        }
    }

    public void update_has_claimable_reward()
    {
        // The pulse value is registered together with this one, so a single null check covers
        // both.
        if (m_has_claimable_reward is null)
            return;

        var claimable = CurrentSeasonalContent is { HasClaimableReward: true };
        m_has_claimable_reward.set_value(claimable);
        // The pattern takes in both phases: the button pulses all through Preview and Claim, and
        // otherwise only for a claimable reward.
        m_pulse_hud_button.set_value(claimable || CurrentPhase is EventContentPhase.Preview or EventContentPhase.Claim);
    }

    protected override void update_phase()
    {
        // The base goes first, so the steps below work with the phase it leaves behind.
        base.update_phase();
        // Undoes what process_event_started sets, so the offers keep seasonal points as their
        // secondary currency only in the Active phase.
        if (CurrentPhase != EventContentPhase.Active)
            OfferPackManager.Instance.live()?.clear_current_secondary_currency_type(PlayerResourceType.SeasonalPoints);
        if (CurrentPhase == EventContentPhase.Claim)
            convert_seasonal_coins_to_silver_coins();
        // Needs no phase test here, as the method itself returns outside Active and Claim.
        grant_seasonal_pass_from_membership();
        update_can_acquire_via_boosts();
        update_has_claimable_reward();
        update_footer_data();
        // Raised last, so that listeners find the boosts, claims and footer already brought up to
        // date.
        on_phase_changed_event?.Invoke();
    }

    protected override void update_active_asset_bundle()
    {
        base.update_active_asset_bundle();
        // Nothing is lost while the value is still null: register_named_values starts it from the
        // same ActiveAssetBundle.
        m_music_theme?.set_value((int)ActiveAssetBundle);
    }

    /// <summary>
    /// The first start of this occurrence on this device clears the claims and drops the first daily prize; the key is the
    /// occurrence's start, unless the configuration names a start of its own.
    /// </summary>
    protected override void process_event_started()
    {
        base.process_event_started();
        update_has_claimable_reward();
        OfferPackManager.Instance.live()?.set_current_secondary_currency_type(PlayerResourceType.SeasonalPoints,
            CurrentSeasonalContent?.Atlas, CurrentSeasonalContent?.PointSpriteName);
        CoinsEarnedRegenOffline = 0;
        CoinsEarnedRegenOnline = 0;
        var remote = ABVariables.SEASONAL_CONTENT_DETAILS_START_DATE.Value;
        // With the default text the key is the event's identifier plus the suffix; with a
        // configured "2020-10-01T00:00:00" it is "2020-10-01T00:00:00SeasonalEventStartedSent".
        var key = (remote == DEFAULT_START_DATE_TEXT ? EventIdentifier : remote) + "SeasonalEventStartedSent";
        // Without content the method leaves before the key is saved, so a later call can still do
        // the first-start work.
        if (SaveSystemHelper.load_bool(key) || CurrentSeasonalContent is not { } content)
            return;

        clear_all_claimed_rewards();
        on_event_started_event?.Invoke(content.ThemeName);
        // Saved before the prize drops, so a second call for this occurrence neither clears the
        // claims again nor drops another first prize.
        SaveSystemHelper.save_bool(key, true);
        if (content.is_valid_for_machine(MachineProxy.CurrentMachineNameEnum))
            spawn_daily_seasonal_prize();
        grant_seasonal_pass_from_membership();
    }

    protected override void process_event_over()
    {
        CoinDropTransformationCount = 0;
        // Taken before the content check, so the points go even when the event ends with no
        // content made.
        var taken = take_all_seasonal_points();
        SaveSystemHelper.save_bool(EVENT_OVER_TUTORIAL_KEY, false);
        if (AssetBundle != AssetBundleType.Invalid)
            CoinShoverDLCManager.Instance.live()?.ManualDownloadsNeeded.Remove(AssetBundle);
        if (CurrentSeasonalContent is not { } content)
            return;

        // Has to come before the counters and the content are reset: the summary reads the
        // content's tiers, and a listener can still read the coins earned during the event.
        on_event_over_event?.Invoke(content.ThemeName, claimed_summary(content), taken);
        CoinsEarnedRegenOffline = -1;
        CoinsEarnedRegenOnline = -1;
        // Closed while the content is still current, because the screen's destroy handler drops
        // claimed rewards only onto a machine with a current content.
        close_objectives_screen();
        if (m_seasonal_pass_dialog.is_live())
            DialogManager.Instance.close(m_seasonal_pass_dialog);
        // The setter also clears the published looks, texts and footer.
        CurrentSeasonalContent = null;
        if (ShowPreloadedEvent)
            end_life_cycle_event();
    }

    /// <summary>"Standard 1.0,Seasonal 1.0,Standard 1.1,…": each reward paid, a tier's own before its objectives'.</summary>
    private string claimed_summary(SeasonalContentBase content)
    {
        var pass = SeasonalPassPurchased;
        var summary = new System.Text.StringBuilder();
        // Each entry ends in a comma, the last one too. A reward in another claim state is left
        // out, and so are pass rewards when the pass was not bought.
        void add(ObjectiveReward item, string place)
        {
            if (item.StandardRewardClaimState == ObjectiveReward.ClaimState.HasBeenRewarded)
                summary.Append($"Standard {place},");
            if (pass && item.RestrictedRewardClaimState == ObjectiveReward.ClaimState.HasBeenRewarded)
                summary.Append($"Seasonal {place},");
        }

        // Places count from 1, which leaves 0 for the tier itself: the second tier is "2.0" and
        // its third objective, with t = 1 and o = 2, is "2.3".
        for (var t = 0; t < content.Tiers.Length; t++)
        {
            add(content.Tiers[t], $"{t + 1}.0");
            for (var o = 0; o < content.Tiers[t].Objectives.Length; o++)
                add(content.Tiers[t].Objectives[o], $"{t + 1}.{o + 1}");
        }
        return summary.ToString();
    }

    protected override void update_event_visibility()
    {
        if (m_is_visible is null)
            return;
        if (CurrentSeasonalContent is not { } content)
        {
            m_is_visible.set_value(false);
            return;
        }

        // IsUnlocked applies to all three phases. Preview and Active are enough by themselves,
        // while Claim also needs a reward left to claim.
        var visible = IsUnlocked && (CurrentPhase is EventContentPhase.Preview or EventContentPhase.Active
            || CurrentPhase == EventContentPhase.Claim && content.HasClaimableReward);
        m_is_visible.set_value(visible);
        if (visible)
            NamedValueRegistry.Root.set_bool($"{UniqueEventName}.ShowManualDownload", false);
        if (content.UIOverrideSettings is { } overrides)
        {
            overrides.Enabled = visible;
            // Views already open are closed as well, since hiding the event's entry would not take
            // them away.
            if (!visible)
            {
                close_objectives_screen();
                if (m_seasonal_pass_dialog.is_live())
                    DialogManager.Instance.close(m_seasonal_pass_dialog);
            }
        }
    }

    protected override void on_machine_loaded_listener(Machine? machine, string load_type)
    {
        update_can_acquire_via_boosts();
        base.on_machine_loaded_listener(machine, load_type);
        // The event may bring no machine; the current one then stands in, and with neither there
        // is no tutorial.
        if ((machine ?? MachineProxy.CurrentMachine) is { } loaded)
            try_show_event_over_ftue(loaded.MachineNameEnum);
    }

    /// <summary>
    /// The key belongs to the content, so having seen one theme's introduction does not by itself
    /// silence another's.
    /// </summary>
    protected override bool should_show_event_tutorial(MachineNames machine) =>
        CurrentSeasonalContent is { } content && CurrentPhase == EventContentPhase.Active && content.is_valid_for_machine(machine)
        && !SaveSystemHelper.load_bool(content.SeasonalContentButtonTutorialSaveKey);

    /// <summary>
    /// Uses one key for all themes, which is why the end of an event and a stale board set it back
    /// to false.
    /// </summary>
    protected override bool should_show_event_over_tutorial(MachineNames machine) =>
        CurrentSeasonalContent is { } content && CurrentPhase == EventContentPhase.Claim && content.is_valid_for_machine(machine)
        && !HasShownEventOverTutorial;

    /// <summary>
    /// A content's own prompt wins only if its resource id is valid; a null or empty prompt gives
    /// the fallback.
    /// </summary>
    private static TutorialPrompt prompt_or(TutorialPrompt? own, TutorialPrompt fallback) =>
        own is { ResourceId.IsValid: true } ? own : fallback;

    protected override void try_show_event_started_ftue(MachineNames machine)
    {
        if (!should_show_event_tutorial(machine) || CurrentSeasonalContent is not { } content)
            return;

        TutorialManager.Instance.add_and_show_tutorial(prompt_or(content.EventStartedTutorial, m_event_content_tutorial_prompt), () =>
        {
            // The content is asked for again, since the event may have ended while the tutorial
            // was up. The key is saved in here, so a tutorial that does not get this far can be
            // shown again.
            if (CurrentSeasonalContent is not { } now)
                return;
            SaveSystemHelper.save_bool(now.SeasonalContentButtonTutorialSaveKey, true);
            show_objective_screen("IntroTutorial");
        });
    }

    protected override void try_show_event_over_ftue(MachineNames machine)
    {
        if (!should_show_event_over_tutorial(machine) || CurrentSeasonalContent is not { } content)
            return;

        // In the Claim phase an event with nothing to claim is hidden; its look is switched on for
        // the tutorial, and update_event_visibility sets it right afterwards.
        if (content.UIOverrideSettings is { } overrides)
            overrides.Enabled = true;
        TutorialManager.Instance.add_and_show_tutorial(prompt_or(content.EventOverTutorial, m_event_content_event_over_tutorial_prompt), () =>
        {
            if (CurrentSeasonalContent is { } now)
            {
                SaveSystemHelper.save_bool(EVENT_OVER_TUTORIAL_KEY, true);
                if (now.HasClaimableReward)
                    show_objective_screen("EventOverTutorial");
            }
            update_event_visibility();
            update_active_asset_bundle();
        });
        // With tutorials skipped, the refresh is made here as well and does not depend on the
        // callback.
        if (TutorialManager.Instance.IsSkipTutorialsEnabled)
        {
            update_event_visibility();
            update_active_asset_bundle();
        }
    }
}
