/*
 * Fills the pages for advertising that pays the player, with offer walls on one branch and
 * rewarded videos on the other. Managers are reached through nullable properties, so a page still
 * opens when one is absent, with blank or false values and actions that do nothing. The video
 * branch separates the pacing shared by all placements from the pacing of a single placement, and
 * the placement page combines both to colour what is blocking it now. Nothing is stored here:
 * counters, limits and switches belong to the managers.
 */
namespace CoinShover;

// "Incentivized": the offer walls, with their tutorials, a test credit and the credits still waiting, and the rewarded
// videos, each placement's pacing and the one they share, with the onboarding limits of the not-enough-currency offers.
public static partial class DebugMenuOptionsPlugins
{
    /// <summary>
    /// These three are looked up again on each use, so an action tapped later reaches the manager
    /// that is live then, not the one that was live when the page was filled.
    /// </summary>
    static OfferWallManagerCoinShover? OfferWalls => OfferWallManagerCoinShover.Instance.live();
    static IncentivizedInfo? Videos => IncentivizedInfo.Instance.live();
    static NotEnoughCurrencyDialogManager? NotEnoughCurrency => NotEnoughCurrencyDialogManager.Instance.live();

    /// <summary>
    /// This overload without arguments is the entry page; the one that takes an Incentivized shows
    /// a single video placement.
    /// </summary>
    public static void incentivized_menu() => DebugPage.open(incentivized_menu, page =>
    {
        page.insert_menu("OfferWall", offerwall_menu);
        page.insert_menu("Video", video_menu);
    }, REFRESH_SECONDS);

    public static void offerwall_menu() => DebugPage.open(offerwall_menu, page =>
    {
        page.insert_menu("Pending Rewards", pending_offerwall_rewards_menu);
        page.insert_action("Show OfferWall For Coins", () => OfferWalls?.show_offerwall(OfferWallPlacement.DebugFreeCoins));
        page.insert_action("Show OfferWall For Premium Currency", () => OfferWalls?.show_offerwall(OfferWallPlacement.DebugFreePremiumCurrency));
        // Comparing with true turns a missing manager into false, so the switch reads as off and
        // the tap does nothing.
        page.insert_action("OfferWallTutorials: " + PlinthPage.flag(OfferWalls?.IsTutorialEnabled == true), () => OfferWalls?.debug_toggle_tutorials());
        page.insert_action("OfferWallVideoTutorials: " + PlinthPage.flag(OfferWalls?.IsVideoTutorialEnabled == true),
            () => OfferWalls?.debug_toggle_video_tutorials());
        // This switch is a plain property with no toggle method, so the tap flips it here. The
        // manager is taken once, so the value is read from and written to the same object.
        page.insert_action("OfferWallForceVideoFail: " + PlinthPage.flag(OfferWalls?.ForceTutorialVideoFail == true), () =>
        {
            if (OfferWalls is { } walls)
                walls.ForceTutorialVideoFail = !walls.ForceTutorialVideoFail;
        });
        page.insert_action("+1 TapJoy Points", () => DebugMenuOptionsGameSystems.award_offerwall_coins(1));
        // True while the alternative profiles are in use.
        page.insert_action("Use TapJoy Alt Profiles:" + PlinthPage.flag(!string.IsNullOrWhiteSpace(OfferWalls?.PrimaryCurrencyOfferWallPostfix)),
            () => OfferWalls?.debug_toggle_alt_profiles());
    }, REFRESH_SECONDS);

    /// <summary>Whether the offer walls' credits could be paid now: only on a quiet main screen.</summary>
    public static bool IsReadyToConsume =>
        Menus.CurrentScreen == ScreenType.Main && Progression.Instance.live() is not { IsPendingLevelUp: true }
        && DialogManager.Instance?.NumDialogs is null or 0 && !Menus.IsScreenLocked && Math.Abs(Time.Scale) > 0.0001f
        && RewardedChestManager.Instance.live() is not { RewardsAreSpawning: true } && !IncentiveManager.IsLoadingScreenShown
        && !TutorialManager.IsAnyTutorialShowing;

    public static void pending_offerwall_rewards_menu() => DebugPage.open(pending_offerwall_rewards_menu, page =>
    {
        // Shown for information; the credits below are listed either way. A missing progression,
        // dialog manager or chest manager does not block readiness, because each test rejects only
        // a known busy state. A time scale within 0.0001 of zero counts as stopped and does block
        // it.
        page.insert_info("Ready To Consume: " + PlinthPage.flag(IsReadyToConsume));
        // A null list is treated as empty, leaving only the readiness line.
        foreach (OfferwallRewardInfo reward in AdSystem.PendingOfferwallRewards ?? [])
            page.insert_menu($"{reward.m_provider_name}: {reward.m_reward_amount}", () => pending_reward_menu(reward));
    }, REFRESH_SECONDS);

    /// <summary>
    /// The credit is carried in the closure, so this page goes on showing it even after it has left
    /// the pending list.
    /// </summary>
    public static void pending_reward_menu(OfferwallRewardInfo reward) => DebugPage.open(() => pending_reward_menu(reward), page =>
    {
        page.insert_info("Provider: " + reward.m_provider_name);
        page.insert_info("ID: " + reward.m_reward_id);
        page.insert_info("Type: " + reward.m_reward_type);
        page.insert_info($"Amount: {reward.m_reward_amount}");
    }, REFRESH_SECONDS, nameof(pending_reward_menu));

    public static void video_menu() => DebugPage.open(video_menu, page =>
    {
        page.insert_menu("Onboarding", video_onboarding_menu);
        page.insert_menu("Global", global_video_limit_menu);
        // With no video manager an empty dictionary stands in, and the page keeps only its
        // onboarding and global entries.
        foreach ((IncentVideoPlacement type, Incentivized placement) in Videos?.IncentivizedPlacements ?? new Dictionary<IncentVideoPlacement, Incentivized>())
            page.insert_menu($"{type}", () => incentivized_menu(placement));
    }, REFRESH_SECONDS);

    public static void video_onboarding_menu() => DebugPage.open(video_onboarding_menu, page =>
    {
        IncentiveManager? videos = IncentiveManager.Instance.live();
        page.insert_action("Enabled: " + PlinthPage.flag(videos?.IsVideoOnboardingEnabled == true), () =>
        {
            if (videos is not null)
                videos.IsVideoOnboardingEnabled = !videos.IsVideoOnboardingEnabled;
        });
        NotEnoughCurrencyDialogManager? offers = NotEnoughCurrency;
        // Both groups come from the same helper. The premium argument picks which limit its
        // buttons change, and the pad of one space sets the premium labels apart from the primary
        // ones.
        insert_onboarding(page, "NEC Primary Offer Limit: ", "", offers?.OnboardingPrimaryOfferLimit, offers?.OnboardingPrimaryOfferDisplays,
            premium: false, () => offers?.debug_reset_nec_primary_video_onboarding_values());
        insert_onboarding(page, "NEC Premium Offer Limit: ", " ", offers?.OnboardingPremiumOfferLimit, offers?.OnboardingPremiumOfferDisplays,
            premium: true, () => offers?.debug_reset_nec_premium_video_onboarding_values());
    }, REFRESH_SECONDS);

    /// <summary>
    /// The limit and display count are values read when the page was filled, and null prints as
    /// nothing. The limit buttons look the manager up again when tapped and move the limit by one
    /// in either direction.
    /// </summary>
    static void insert_onboarding(DebugMenuFunction page, string heading, string pad, int? limit, int? displays, bool premium, Action reset_displays)
    {
        page.insert_info(heading + limit);
        page.insert_action($"{pad} + Limit", () => NotEnoughCurrency?.debug_change_onboarding_offer_limit(premium, +1));
        page.insert_action($"{pad} - Limit", () => NotEnoughCurrency?.debug_change_onboarding_offer_limit(premium, -1));
        page.insert_action($"{pad} Reset Limit", () => NotEnoughCurrency?.debug_reset_onboarding_offer_limit(premium));
        page.insert_info($"{pad} Num Displays: {displays}");
        page.insert_info($"{pad} Reset Displays", reset_displays);
    }

    public static void global_video_limit_menu() => DebugPage.open(global_video_limit_menu, page =>
    {
        IncentivizedInfo? videos = Videos;
        page.insert_info(">Global");
        // The cooldown and the cap are configured values read from variables, while the remaining
        // time, views and reset date are the running state kept by the video manager.
        page.insert_info($"Cooldown: {ABVariables.INCENT_VIDEO_GLOBAL_COOLDOWN.Value}");
        page.insert_info($"RemainingCooldown: {videos?.GlobalCooldownTimeRemaining}");
        page.insert_info($"FrequencyCap: {ABVariables.INCENT_VIDEO_GLOBAL_FREQUENCY_CAP.Value}");
        page.insert_info($"CurrentViews: {videos?.GlobalFrequencyCapTimesShown}");
        // On this page the Invalid placement stands for the shared counters; a placement's own
        // page makes the same reset calls with its own type.
        page.insert_action("Increment Views", () => videos?.debug_increment_views(1, IncentVideoPlacement.Invalid));
        page.insert_info($"ResetDate: {videos?.GlobalFrequencyCapResetDate}");
        page.insert_action("ResetCooldown", () => videos?.debug_reset_cooldown(IncentVideoPlacement.Invalid));
        page.insert_action("ResetViews", () => videos?.debug_reset_frequency_cap(IncentVideoPlacement.Invalid));
    }, REFRESH_SECONDS);

    /// <summary>A rewarded video for that placement, whose reward is coins.</summary>
    public static void show_video_ad_coins(IncentVideoPlacement placement) =>
        IncentiveManager.Instance.live()?.show_incent_video(placement, IncentiveRewardType.AddCoins);

    static string yes(bool value) => value ? "Yes" : "No";

    public static void incentivized_menu(Incentivized placement) => DebugPage.open(() => incentivized_menu(placement), page =>
    {
        IncentivizedInfo? videos = Videos;
        // Taken once, so the global and the placement cap are judged against the same moment.
        DateTime now = BMDateTime.Now;
        page.insert_info($">{placement.PlacementType}");
        page.insert_info(">" + (IncentivizedInfo.placement_available(placement.PlacementType) ? "Ready" : "Not ready"));
        // Offered whether or not the line above says "Ready", so a request can also be tried on a
        // placement that is not available.
        page.insert_action("Show Now", () => show_video_ad_coins(placement.PlacementType));
        page.insert_info("Leanplum: " + placement.VariableID);
        page.insert_info("Currently Enabled: " + PlinthPage.flag(placement.IsPlacementEnabled));
        // The shared cooldown holds this placement back only if the placement takes part in it.
        // With 30 seconds left and GlobalCooldownEnabled false the result is false, and a missing
        // manager also gives false.
        bool cooling = placement.GlobalCooldownEnabled && videos?.GlobalCooldownTimeRemaining > 0;
        // The text tells whether the placement takes part in the shared cooldown, and the colour
        // tells whether that cooldown is blocking it at this moment.
        page.insert_info(DebugPage.colored(!cooling, $"GlobalCooldown Enabled? {yes(placement.GlobalCooldownEnabled)}"));
        page.insert_info($"GlobalCapIncrementEnabled? {yes(placement.GlobalCapIncrementEnabled)}");
        // Three things must hold: the placement takes part, the reset date is still ahead, and the
        // views have reached the cap. With 5 views of 5 and a reset an hour away it is capped;
        // once that date has passed, the old count no longer matters.
        bool capped = placement.GlobalFrequencyCapEnabled && videos is { } info && info.GlobalFrequencyCapResetDate > now
            && info.GlobalFrequencyCapTimesShown >= info.GlobalFrequencyCap;
        page.insert_info(DebugPage.colored(!capped, $"GlobalCap Enabled? {yes(placement.GlobalFrequencyCapEnabled)}"));
        page.insert_info($"Cooldown: {placement.Cooldown}");
        // Zero or less counts as finished, so the line takes the active colour as soon as no time
        // is left.
        page.insert_info(DebugPage.colored(!(placement.CooldownTimeRemaining > 0), $"Cooldown Time Remaining: {placement.CooldownTimeRemaining}"));
        page.insert_info($"FrequencyCap: {placement.FrequencyCap}");
        // The placement's own cap has no switch in this test, only its date and count. Before the
        // reset date 2 views of 3 are free and 3 of 3 are capped; a cap of 0 is reached at once.
        bool placement_capped = placement.FrequencyCapResetDate > now && placement.FrequencyCapTimesShown >= placement.FrequencyCap;
        page.insert_info(DebugPage.colored(!placement_capped, $"CurrentViews: {placement.FrequencyCapTimesShown}"));
        page.insert_info($"CapResetDate: {placement.FrequencyCapResetDate}");
        page.insert_action("ResetCooldown", () => videos?.debug_reset_cooldown(placement.PlacementType));
        page.insert_action("ResetViews", () => videos?.debug_reset_frequency_cap(placement.PlacementType));
    }, REFRESH_SECONDS, "incentivized_menu");
}
