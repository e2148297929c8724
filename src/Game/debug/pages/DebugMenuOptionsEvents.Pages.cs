/*
 * Lets a tester read and alter the state of the live events. An event page looks up its manager,
 * stays empty without one, and then calls insert_event_lines, which sets the theme index and kind
 * that the pages share. That index is taken from the event's own theme only while it is -1, the
 * value that building the root page gives it, so an event page opened from there starts on its own
 * theme. Balances go through counter_menu and forced claims through claim_all, which keeps the
 * seasonal and festival pages alike.
 */
namespace CoinShover;

// The pages of the three live events, each after the lines that they share: the seasonal event with its points and
// downloads, the crafting event with its tiers and grand-prize locks, and the festival wheel with its spins and points.
public static partial class DebugMenuOptionsEvents
{
    /// <summary>
    /// counter_menu makes a button for each amount, in the order given here.
    /// </summary>
    static readonly int[] s_seasonal_points = [1, 10, 100, 1000, 15000], s_festival_spins = [1, 10], s_festival_points = [1, 10, 100, 1000];

    static SeasonalContentManager? Seasonal => SeasonalContentManager.Instance.live();
    static CraftingEventManager? Crafting => CraftingEventManager.Instance.live();
    static SpinWheelEventManager? Festival => SpinWheelEventManager.Instance.live();

    public static void seasonal_event_menu() => DebugPage.open(seasonal_event_menu, page =>
    {
        // The manager is held in a local that the buttons below capture, so they act on the one
        // found when the page was built.
        if (Seasonal is not { } seasonal)
            return;
        insert_event_lines(page, seasonal, SEASONAL);
        // "NA" tells missing content apart from content with nothing to claim.
        page.insert_info("HasClaimableRewards: " + (seasonal.CurrentSeasonalContent is { } content ? PlinthPage.flag(content.HasClaimableReward) : "NA"));
        page.insert_info("SeasonalContent.IsVisible: " + PlinthPage.flag(NamedValueRegistry.Root.get_bool(SeasonalContentManager.IS_VISIBLE)));
        // The tap flips the value that the property has at that moment, not the one written in the
        // label.
        page.insert_action("Seasonal Pass Purchased: " + PlinthPage.flag(seasonal.SeasonalPassPurchased),
            () => seasonal.SeasonalPassPurchased = !seasonal.SeasonalPassPurchased);
        page.insert_action("IsMiniGameReplayVideoEnabled: " + PlinthPage.flag(seasonal.IsSeasonalMiniGamePlayOnIvdeoEnabled),
            seasonal.debug_toggle_mini_game_replay_video);
        // This switch is static on the download class, so it is not bound to the seasonal manager
        // held here.
        page.insert_action("IsFakeDownloadErrorEnabled: " + PlinthPage.flag(CoinShoverDLCManager.IsFakeDownloadErrorEnabled),
            CoinShoverDLCManager.toggle_fake_download_failure);
        page.insert_info($"Prize Last Spawn Date: {seasonal.LastSpawnDate}");
        page.insert_action("Reset Prize Spawn", seasonal.debug_reset_prize_spawn);
        page.insert_info($"CoinDropTransformationCount: {seasonal.CoinDropTransformationCount}");
        page.insert_menu("Seasonal Points", seasonal_points_menu);
        page.insert_action("Unclaim all rewards", seasonal.clear_all_claimed_rewards);
        // The content is read at the tap and may be null by then, which claim_all takes as nothing
        // to claim.
        page.insert_action("Force claim all rewards", () => claim_all(seasonal.CurrentSeasonalContent));
        page.insert_menu("Seasonal Downloads", seasonal_downloads_menu);
    });

    public static void seasonal_points_menu() =>
        counter_menu(seasonal_points_menu, PlayerResourceType.SeasonalPoints, "Seasonal Points: ", s_seasonal_points,
            amount => $"+{amount} Seasonal Points", "Set 0 Seasonal Points");

    public static void seasonal_downloads_menu() => DebugPage.open(seasonal_downloads_menu, page =>
    {
        if (Seasonal is not { } seasonal)
            return;
        page.insert_info("CurrentThemeDownloaded: " + (seasonal.IsCurrentAssetBundleDownloaded ? "T" : "F"));
        page.insert_info("CurrentThemeDownloadInProgress: " + (seasonal.IsCurrentAssetBundleDownloadInProgress ? "T" : "F"));
        // Progress is a fraction, made a whole percentage with halves rounded up: 0.125 gives 12.5
        // and shows as 13, where the default rounding to even would show 12.
        page.insert_info($"% Complete: {Math.Round(AssetBundleManager.get_download_progress(seasonal.AssetBundle) * 100, MidpointRounding.AwayFromZero)}");
        page.insert_action("Clear All Downloads", () => DownloadManager.Instance.live()?.clear_cache(true));
    });

    public static void crafting_event_menu() => DebugPage.open(crafting_event_menu, page =>
    {
        if (Crafting is not { } crafting)
            return;
        insert_event_lines(page, crafting, CRAFTING);
        page.insert_action("Clear All ChestPurchases", () =>
        {
            if (crafting.CurrentCraftingEventContent is not { } content)
                return;
            // The purchases go first, so that the manager sets its event values from content that
            // no longer holds them. Without content neither step runs.
            content.clear_all_purchases();
            crafting.activate_crafting_event_values();
        });
        page.insert_info("CurrentTier: " + crafting.CurrentTierChestType);
        page.insert_action("IncrementTier", () =>
        {
            if (crafting.CurrentCraftingEventContent is not { } content)
                return;
            if (content.HasPurchasedAllTiers)
                crafting.set_crafting_event_grand_prize_unlock(content.GrandPrizeIdentifier, true);
            crafting.update_key_requirements_visuals(true);
        });
        page.insert_menu("Grand Prize Locks", on_crafting_event_grand_prize_locks_menu);
    });

    /// <summary>Each grand prize's lasting unlock, switched by a tap.</summary>
    public static void on_crafting_event_grand_prize_locks_menu() => DebugPage.open(on_crafting_event_grand_prize_locks_menu, page =>
    {
        if (Crafting is not { } crafting)
            return;
        page.insert_info("Toggle Permanent Unlock States:");
        foreach (string group in crafting.GroupIDToAssetBundleType.Keys)
        {
            // Read once for the label and the tap alike, so a tap writes the opposite of what its
            // line shows. Each pass of the loop has its own copy, which its button keeps.
            bool unlocked = crafting.is_crafting_event_grand_prize_unlocked(group);
            page.insert_action($"{group}: {PlinthPage.flag(unlocked)}", () => crafting.set_crafting_event_grand_prize_unlock(group, !unlocked));
        }
    });

    public static void spin_wheel_event_menu() => DebugPage.open(spin_wheel_event_menu, page =>
    {
        if (Festival is not { } festival)
            return;
        insert_event_lines(page, festival, SPIN_WHEEL);
        page.insert_info("HasClaimableRewards: " + (festival.CurrentSpinWheelEventContent is { } content ? PlinthPage.flag(content.HasClaimableReward) : "NA"));
        page.insert_action("Unclaim all rewards", festival.clear_all_claimed_rewards);
        page.insert_action("Force claim all rewards", () => claim_all(festival.CurrentSpinWheelEventContent));
        page.insert_menu("Spins", spin_wheel_festival_spins_menu);
        page.insert_menu("Festival Points", spin_wheel_festival_points_menu);
        page.insert_menu("Force Spin", force_spin_menu);
    });

    /// <summary>
    /// The label is given as a function so that the singular can be told apart: 1 reads "+1 Spin"
    /// and 10 reads "+10 Spins".
    /// </summary>
    public static void spin_wheel_festival_spins_menu() =>
        counter_menu(spin_wheel_festival_spins_menu, PlayerResourceType.FestivalWheelSpins, "Spins: ", s_festival_spins,
            amount => amount == 1 ? "+1 Spin" : $"+{amount} Spins", "Set 0 Spins");

    public static void spin_wheel_festival_points_menu() =>
        counter_menu(spin_wheel_festival_points_menu, PlayerResourceType.FestivalWheelEventCurrency, "Points: ", s_festival_points,
            amount => $"+{amount} Points", "Set 0 Points");

    /// <summary>The open wheel spun to the wedge chosen; nothing while no wheel is open.</summary>
    public static void force_spin_menu() => DebugPage.open(force_spin_menu, page =>
    {
        if (SpinWheelManager.Instance.live() is not { } wheel)
            return;
        // Each button keeps its own wedge and hands the wheel that very object, not its
        // identifier; the text serves the reader alone.
        foreach (SpinWheelReward wedge in wheel.SpinRewards)
            page.insert_action($"{wedge.Identifier}: {wedge.RewardName}", () => wheel.debug_spin(wedge));
    });

    /// <summary>Every reward that the points earned so far allow is claimed and paid at once, as though each were tapped.</summary>
    static void claim_all(TieredObjectiveRewardsContent? content)
    {
        // Null content gives an empty list, so callers need not check for it.
        foreach (ObjectiveReward objective in content?.AllObjectives ?? [])
        {
            // Payment hangs on the result of the claim, so a reward whose claim returns false is
            // not spawned. The standard and the restricted reward are tested apart, and one may be
            // paid without the other.
            if (objective.claim_standard_reward())
                objective.spawn_standard_reward();
            if (objective.claim_restricted_reward())
                objective.spawn_restricted_reward();
        }
    }

    /// <summary>
    /// The shared body of the points and spins pages. The builder must be the calling page's own
    /// method, since DebugPage.open takes it as the page's builder just as it does from pages that
    /// call it directly. The balance in the heading is read when the body runs.
    /// </summary>
    static void counter_menu(Action builder, PlayerResourceType type, string heading, int[] amounts, Func<int, string> label, string zero) =>
        DebugPage.open(builder, page =>
        {
            page.insert_info(heading + DebugPage.amount_of(type));
            foreach (int amount in amounts)
                page.insert_action(label(amount), () => DebugPage.add(type, amount));
            page.insert_action(zero, () => DebugPage.zero(type));
        });
}
