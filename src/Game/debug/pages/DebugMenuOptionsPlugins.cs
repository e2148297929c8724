/*
 * Fills the pages for attribution events, interstitials, banners and the account id, and links to
 * the rewarded ads. Most of it reads static or live state afresh each time a page is filled. The
 * interstitial pages also share three static fields: interstitials_menu clears the lookup flag,
 * and interstitial_menu then finds the placement's own dialog once and remembers the dialog it
 * opened. A placement page must therefore be reached through interstitials_menu, or it would keep
 * the dialog found for the placement seen before.
 */
namespace CoinShover;

/// <summary>
/// The "Plugins" page: the outside services that the game drives through plugins. The attribution events sent this run,
/// the interstitials (the networks' and the game's own) with their pacing, the banner, and the player's account id; the
/// rewarded videos and offer walls are on "Incentivized".
/// </summary>
[DebugMenuMainFunctionClass]
public static partial class DebugMenuOptionsPlugins
{
    public const string COLOR_ACTIVE = DebugPage.COLOR_ACTIVE, COLOR_INACTIVE = DebugPage.COLOR_INACTIVE;
    /// <summary>
    /// Passed to DebugPage.open by the pages whose values change while they are being watched; the
    /// top page, which is only a list of links, goes without it.
    /// </summary>
    const float REFRESH_SECONDS = 0.25f;
    const string DEBUG_HIDE_REASON = "DebugHide";

    /// <summary>The attribution events that the page shows, with what the attribution handler records when it sends each.</summary>
    static readonly (string Label, string Sent)[] s_attribution_events =
    [
        ("AppsFlyer Player Level Event", "af_level_achieved"),
        .. ((int[])[2, 4, 5, 6, 8, 10, 15, 20, 25, 26, 50, 75, 100]).Select(level => ($"AppsFlyer Player Level {level} Event", $"LevelReached{level}")),
        ("AppsFlyer Range Minnow Event", "Minnow"), ("AppsFlyer Range Small Fish Event", "Small Fish"),
        ("AppsFlyer Range Big Fish Event", "Big Fish"), ("AppsFlyer Range Whale Event", "Whale"),
    ];

    /// <summary>The game's own interstitial that stands for a placement, by the placement's alias.</summary>
    static readonly Dictionary<string, string> s_internal_interstitial_aliases = new(StringComparer.Ordinal)
    {
        [AdSystemCoinShover.PLACEMENT_IDLE] = "ChestPackOne", [AdSystemCore.DEFAULT_QUIT_GAME_INTERSTITIAL_PLACEMENT] = "OfflineRegenBoost",
        [AdSystemCoinShover.PLACEMENT_GAME_LAUNCH] = "BonusMode", [AdSystemCoinShover.PLACEMENT_PUZZLE_PIECE] = "PuzzleSpawn",
        [AdSystemCoinShover.PLACEMENT_PRIZE_TIER] = "RarePrizeChest", [AdSystemCoinShover.PLACEMENT_SHOP_EXIT] = "ChestPackTwo",
    };

    /// <summary>
    /// The dialog that the placement page opened, or null. It is kept across refills so that the
    /// page can offer to dismiss it.
    /// </summary>
    static SceneObject? s_debug_opened_dialog;
    /// <summary>
    /// Means something only while the flag below is set. Null then says that the placement has no
    /// dialog of the game's own.
    /// </summary>
    static ResourceID? s_debug_internal_interstitial_resource_id;
    /// <summary>
    /// Records that the lookup for the current placement has been done, not that it found a dialog.
    /// It is also set when the result is null.
    /// </summary>
    static bool s_is_internal_interstitial_available;

    static InterstitialInfo? Interstitials => InterstitialInfo.Instance.live();

    [DebugMenuMainFunction("Plugins", 8)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_menu("AppsFlyer Events", apps_flyer_events_menu);
        page.insert_menu("Interstitials", interstitials_menu);
        page.insert_menu("Incentivized", incentivized_menu);
        page.insert_menu("Banners", banners_menu);
        page.insert_menu("Social", social_menu);
    });

    public static void apps_flyer_events_menu() => DebugPage.open(apps_flyer_events_menu, page =>
    {
        // With no live handler the set is empty, so all the events appear as not sent. A row is
        // matched by its recorded name, not its label: the level 5 row looks for "LevelReached5".
        HashSet<string> sent = CoinShoverAppsFlyerEventHandler.Instance.live()?.SentThisRun ?? [];
        foreach ((string label, string name) in s_attribution_events)
            apps_flyer_event_menu_item(page, sent.Contains(name), label);
    }, REFRESH_SECONDS);

    public static void apps_flyer_event_menu_item(DebugMenuFunction page, bool sent, string label) =>
        page.insert_info(DebugPage.colored(sent, label));

    public static void interstitials_menu() => DebugPage.open(interstitials_menu, page =>
    {
        // Forces the next placement page to look up its own dialog. Without this, the id found for
        // the last placement visited would be offered for a different one.
        s_is_internal_interstitial_available = false;
        page.insert_action("Disable All: " + PlinthPage.flag(InterstitialInfo.DebugDisable), () => InterstitialInfo.DebugDisable = !InterstitialInfo.DebugDisable);
        // An interstitial on screen takes precedence over one that is loading. A null and an empty
        // pending placement both count as nothing pending, and the line then names the last one
        // shown.
        page.insert_info(">" + status());
        page.insert_menu("Global", global_interstitial_menu);
        page.insert_menu("External", external_interstitial_menu);
        page.insert_menu("Internal", internal_interstitial_menu);
        // Each entry captures its own placement, and with no live InterstitialInfo there are none.
        foreach (Interstitial placement in Interstitials?.InterstitialPlacements.Values ?? [])
            page.insert_menu(placement.Name, () => interstitial_menu(placement));
    }, REFRESH_SECONDS);

    /// <summary>What the game's interstitials are doing now.</summary>
    static string status() =>
        AdSystemCoinShover.IsInterstitialActive ? "Showing"
        : AdSystemCoinShover.PendingInterstitialPlacement is { Length: > 0 } pending ? "Loading " + pending
        : "Idle, last shown: " + InterstitialInfo.LastPlacementShown;

    public static void global_interstitial_menu() => DebugPage.open(global_interstitial_menu, page =>
    {
        // These are static values, so they are shown even when there is no live InterstitialInfo.
        page.insert_info($"GlobCooldown: {InterstitialInfo.GlobalCooldown}");
        page.insert_info($"GlobFreqCapTimesShown: {InterstitialInfo.GlobalFrequencyCapTimesShown}");
        page.insert_info($"GlobFreqCapTimeBlock: {InterstitialInfo.GlobalFrequencyCapTimeBlock}");
        page.insert_info($"GlobFreqCap: {InterstitialInfo.GlobalFrequencyCap}");
    }, REFRESH_SECONDS);

    public static void external_interstitial_menu() => DebugPage.open(external_interstitial_menu, page =>
    {
        page.insert_action("External Interstitials Enabled: " + PlinthPage.flag(AdSystemCoinShover.ExternalInterstitialsEnabled),
            AdSystemCoinShover.debug_toggle_external_interstitials_enabled);
        // The line is the opposite of AdsEnabled: it reads true when ads are switched off.
        page.insert_info("Remove Ads Active: " + PlinthPage.flag(!AdSystemCoinShover.AdsEnabled));
    }, REFRESH_SECONDS);

    public static void internal_interstitial_menu() => DebugPage.open(internal_interstitial_menu, page =>
    {
        page.insert_action("Internal Interstitials Enabled: " + PlinthPage.flag(AdSystemCoinShover.InternalInterstitialsEnabled),
            AdSystemCoinShover.debug_toggle_internal_interstitials_enabled);
        // Read straight from the save under the key that InternalInterstitialIAP declares, so no
        // interstitial has to exist for the count to be shown.
        page.insert_info($"Views Without Purchase: {SaveSystem.get_int(InternalInterstitialIAP.NUM_VIEWS_WITHOUT_PURCHASE_KEY)}");
        insert_global_cooldown(page);
        // A null collection ends the page here, with the switch, the view count and the shared
        // cooldown already on it but no lists by type.
        if (InternalInterstitialAdapter.get_all_interstitials() is not { } created)
            return;
        // The filter runs when the entry is tapped and copies the matches into a list. The page it
        // opens keeps that list while it is open, but reads each cooldown afresh.
        page.insert_menu("IAP", () => internal_interstitial_type_menu([.. created.Where(entry => entry.Value is InternalInterstitialIAP)]));
        page.insert_menu("Promo", () => internal_interstitial_type_menu([.. created.Where(entry => entry.Value is InternalInterstitialPromo)]));
    }, REFRESH_SECONDS);

    /// <summary>The cool-down that all of the game's own interstitials share; a tap ends it.</summary>
    static void insert_global_cooldown(DebugMenuFunction page) =>
        page.insert_action("Global Cooldown: " + clock(InternalInterstitialBase.GlobalCooldownRemaining),
            InternalInterstitialBase.debug_skip_global_popup_interstitial_cooldown);

    /// <summary>
    /// Negative time is held at zero. Whole hours come from the total, so more than a day is not
    /// cut off: 90061 seconds gives 25:01:01, where the Hours property alone would give 01.
    /// </summary>
    static string clock(double seconds)
    {
        TimeSpan span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";
    }

    /// <summary>
    /// Serves both the "IAP" and the "Promo" entry under one identifier; the list passed in decides
    /// what is shown.
    /// </summary>
    public static void internal_interstitial_type_menu(List<KeyValuePair<string, InternalInterstitial>> interstitials) =>
        DebugPage.open(() => internal_interstitial_type_menu(interstitials), page =>
        {
            insert_global_cooldown(page);
            foreach ((string id, InternalInterstitial interstitial) in interstitials)
            {
                // Only interstitials derived from InternalInterstitialBase have a cooldown to
                // show, so others are left out. A tap clears that one's own cooldown and leaves
                // the shared one above alone.
                if (interstitial is InternalInterstitialBase timed)
                    page.insert_action($"{id} Cooldown: {clock(timed.CooldownRemaining)}", () => timed.Cooldown = 0);
            }
        }, REFRESH_SECONDS, "internal_interstitial_iap_menu");

    /// <summary>The dialog of the game's own interstitial that stands for the placement; none for a placement without one.</summary>
    public static ResourceID? find_internal_interstitial(Interstitial? placement) =>
        placement is not null && s_internal_interstitial_aliases.TryGetValue(placement.PlacementID, out string? identifier)
            ? InternalInterstitialIAPSerialData.get_serial_data(identifier)?.m_interstitial_resource_id
            : null;

    /// <summary>Shows the placement's interstitial; the game's own ones for it all cooling down are made ready first.</summary>
    public static void show_interstitial(Interstitial placement)
    {
        // With the game's own interstitials switched off their cooldowns are left untouched, and
        // the request below is still made.
        if (AdSystemCoinShover.InternalInterstitialsEnabled)
        {
            // Copied into a list because it is gone through twice, first to test the cooldowns and
            // then to clear them.
            List<InternalInterstitialBase> own = [.. InternalInterstitialAdapter.get_interstitials_for_placement(placement.PlacementID).OfType<InternalInterstitialBase>()];
            // Cooldowns are cleared only if none of these is ready. With 0 and 40 seconds left
            // nothing changes; with 15 and 40 both become 0. An empty list passes the test too,
            // but there is nothing to clear.
            if (!own.Any(interstitial => interstitial.CooldownRemaining <= 0))
                own.ForEach(interstitial => interstitial.Cooldown = 0);
        }
        AdSystemCoinShover.Instance.live()?.show_interstitial(placement, always_show: false, cross_promo: true);
    }

    public static void interstitial_menu(Interstitial placement) => DebugPage.open(() => interstitial_menu(placement), page =>
    {
        // Only the idle placement counts towards a threshold, so the progress line is limited to
        // that type.
        if (placement is IdleInterstitial idle)
            page.insert_info($"{idle.Counter} / {idle.ShowTimeThreshold}");
        // Done once per visit rather than on each refill. The result is null when the placement's
        // alias is not in the table or has no serial data, and the flag is set even so, which
        // keeps the search from being repeated.
        if (!s_is_internal_interstitial_available)
            (s_is_internal_interstitial_available, s_debug_internal_interstitial_resource_id) = (true, find_internal_interstitial(placement));
        page.insert_info(">" + placement.Status);
        page.insert_action("Show Now", () => show_interstitial(placement));
        // The dialog can also be closed from outside this page. Dropping the dead reference brings
        // back the show action and keeps the dismiss action from pointing at a closed dialog.
        if (!s_debug_opened_dialog.is_live())
            s_debug_opened_dialog = null;
        // The show and dismiss actions are never both present, since one needs the field to be
        // null and the other needs it set. If opening returns null, the show action remains.
        if (s_debug_internal_interstitial_resource_id is { } dialog && s_debug_opened_dialog is null)
            page.insert_action("Show Internal Interstitial Now", () => s_debug_opened_dialog = DialogManager.Instance?.open_from_id(dialog));
        if (s_debug_opened_dialog is { } opened)
        {
            page.insert_action("Dismiss Internal Interstitial Now", () =>
            {
                // Closes the dialog captured when the page was filled, then clears both fields, so
                // the next refill offers to show it again and repeats the lookup.
                DialogManager.Instance?.close(opened);
                (s_debug_opened_dialog, s_is_internal_interstitial_available) = (null, false);
            });
        }
        page.insert_info("Leanplum: " + placement.VariableID);
        page.insert_info("Allowed: " + PlinthPage.flag(placement.Allowed));
        // Shows IsArmed, which is a separate state from the Allowed line above, so the two can
        // differ.
        page.insert_info("Currently Enabled: " + PlinthPage.flag(placement.IsArmed));
        page.insert_info($"LastShown: {placement.LastShownDate}");
        page.insert_info($"Cooldown: {placement.CooldownTimeSpan}");
        page.insert_info("GlobalCooldown? " + (placement.GlobalCooldownEnabled ? "Yes" : "No"));
        page.insert_info("GlobalCap? " + (placement.GlobalFrequencyCapEnabled ? "Yes" : "No"));
        page.insert_info($"NewUserCooldown: {placement.NewUserCooldownTimeSpan}");
        page.insert_info($"UpdUserCooldown: {placement.UpdatingUserCooldownTimeSpan}");
        page.insert_info("NewUserCooldownCoin: " + PlinthPage.flag(placement.ShouldCheckNewPlayerCoinCooldown));
        page.insert_info("UpdUserCooldownCoin: " + PlinthPage.flag(placement.ShouldCheckUpdatingPlayerCoinCooldown));
    }, REFRESH_SECONDS, nameof(interstitial_menu));

    public static void banners_menu() => DebugPage.open(banners_menu, page =>
    {
        page.insert_info("BannerDisabledReason: " + AdSystemCoinShover.BannerTempDisabledReason);
        page.insert_info("AreBannersTempDisabled: " + PlinthPage.flag(AdSystemCoinShover.AreBannersTempDisabled));
        page.insert_action("Show Banner", AdSystemCoinShover.show_banner);
        // A banner is hidden by disabling it under a named reason, and DEBUG_HIDE_REASON marks
        // this page as the one that asked.
        page.insert_action("Hide Banner", () => AdSystemCoinShover.disable_banner(DEBUG_HIDE_REASON));
        page.insert_action("Next Banner", AdSystemCoinShover.next_banner);
    }, REFRESH_SECONDS);

    public static void social_menu() => DebugPage.open(social_menu, page =>
    {
        // A missing id becomes an empty string. The tap copies this same local value, so what
        // reaches the clipboard is what the label shows.
        string id = AccountsManager.Instance.BMID ?? "";
        page.insert_action("BMID: " + id, () => Input.Clipboard.Text = id);
    }, REFRESH_SECONDS);
}
