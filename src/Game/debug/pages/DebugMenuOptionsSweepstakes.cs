/*
 * Inspects and drives sweepstakes from debug pages, from the client's state down to a single
 * reward tier. The root page first checks that the game's manager is live and then that its debug
 * lock is off, and only then offers the dialogs and the server page. From there each result and
 * each running sweepstake has its own page, whose actions send requests to the backend. Every draw
 * goes through calculate, which hooks a one-time listener to a static event; when the draw
 * finishes, the listener unhooks itself and asks for the results. Test sets are handed to the
 * framework's creation page through a static property filled just before that page opens.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// The game's sweepstakes pages, "PX Sweepstakes" on the framework's page and "Sweepstakes" on Game Systems: the game's
/// state, its dialogs, the running sweepstakes and pending results with their tiers and winners, and ready sets of test
/// sweepstakes for the framework's creation page.
/// </summary>
[DebugPlinthSecondaryFunctionClass]
public static class DebugMenuOptionsSweepstakes
{
    public const string SEPARATOR = "-----";

    /// <summary>The sweepstake's page shows the backend's answers as they come.</summary>
    const float REFRESH_SECONDS = 0.5f;

    /// <summary>The tiers that the "Calculate Results" lines ask for the player, in their order.</summary>
    static readonly (string Label, int Tier)[] s_calculations =
    [
        ("Natural", 0), ("1st Place", 1), ("2nd Place", 2), ("3rd Place", 3), ("Honorable Mention", 4), ("Consolation", 5),
        ("Not Winner", -1),
    ];

    static readonly int[] s_fake_users = [1, 10, 100];

    static SweepstakesClientManager? Game => SweepstakesClientManager.Instance.live();
    /// <summary>
    /// Used without a null check, even where Game is missing, so the framework's manager must exist
    /// before these pages open.
    /// </summary>
    static SweepstakesManager Client => SweepstakesManager.Instance;

    [DebugPlinthSecondaryFunction("Sweepstakes", "PX Sweepstakes")]
    public static void sweepstakes_menu() => DebugPage.open(sweepstakes_menu, page =>
    {
        // Without the game's manager only the framework's own flag can be shown, so the page ends
        // here.
        if (Game is not { } game)
        {
            page.insert_info("SystemEnabled: " + PlinthPage.flag(Client.SystemEnabled));
            return;
        }
        // While the lock is on, unlocking is the only thing offered; the full page comes with the
        // next build after it.
        if (game.DebugLocked)
        {
            page.insert_action("DebugLocked: True", () => game.DebugLocked = false);
            return;
        }
        page.insert_info("SystemEnabled: " + PlinthPage.flag(Client.SystemEnabled));
        if (!Client.SystemEnabled)
            page.insert_action("Force System Enable Sweepstakes", Client.debug_force_enable_sweepstakes);
        page.insert_info("FilterTag: " + SweepstakesManager.FilterTag);
        page.insert_info("Sweepstakes Available: " + PlinthPage.flag(game.Enabled));
        // The next type is worked out from the value at the moment of choosing, not from the one
        // in the label.
        page.insert_action($"PromotionType: {game.PromotionType}", () => game.PromotionType = next_promotion_type(game.PromotionType));
        page.insert_action("Toggle HUD", game.debug_toggle_hud);
        page.insert_info("HUD Cycle Enabled: " + PlinthPage.flag(game.HUDCycleEnabled));
        page.insert_info($"HUD Cooldown: {game.HUDCooldown}");
        page.insert_info($"HUD Duration: {game.HUDDuration}");
        page.insert_info($"State: {game.State}");
        page.insert_info($"Unlock Level: {game.UnlockLevel}");
        page.insert_info("IsUnlocked: " + PlinthPage.flag(game.IsUnlocked));
        page.insert_menu("Server", sweepstakes_server_menu);
        // Feeds a fixed code to the client's own error handler, so no request has to fail first.
        page.insert_action("Show Error Dialog", () => game.handle_error_code("debug menu", ErrorCode.ServerW9AlreadySent));
        if (game.HasActiveSweepstakes)
        {
            page.insert_action("Show Sweepstakes Dialog", () =>
            {
                // The debug menu closes before the dialog is asked for, so the two are not open
                // together. The other dialog actions keep the same order.
                DebugMenuDisplay.close_open_menu();
                game.show_sweepstakes_dialog((int)ClickCallbackSource.Debug);
            });
        }
        page.insert_action("Submit Name Dialog", () =>
        {
            DebugMenuDisplay.close_open_menu();
            game.show_submit_name_dialog();
        });
        page.insert_menu("Plinth", DebugMenuSweepstakes.debug_menu_items);
    });

    /// <summary>Unknown, then each kind of prize in turn, and round again.</summary>
    public static SweepstakesPromotionType next_promotion_type(SweepstakesPromotionType type)
    {
        // The values come sorted by their underlying number, not by their place in the
        // declaration, and that sets the order of the cycle.
        SweepstakesPromotionType[] types = Enum.GetValues<SweepstakesPromotionType>();
        // The remainder brings the last value back to the first: of four, position 3 gives 4 % 4 =
        // 0. A value outside the enum is found at -1 and so also leads to the first.
        return types[(Array.IndexOf(types, type) + 1) % types.Length];
    }

    public static void sweepstakes_server_menu() => DebugPage.open(sweepstakes_server_menu, page =>
    {
        page.insert_menu("Create Sweepstakes", sweepstakes_create_menu);
        List<SweepstakesResultInfo> results = Game?.ActiveResults ?? [];
        for (int index = 0; index < results.Count; index++)
        {
            // The loop variable is shared by all passes, so each action needs its own local.
            // Indexing inside the action would use the final index, one past the end.
            SweepstakesResultInfo result = results[index];
            // The action opens another page, so the refresh of this one is turned off. These
            // labels count from 0, those of the running sweepstakes below from 1.
            page.insert_action($"{index} Results: {result.Type}", () => specific_sweepstakes_results_menu(result, true), refresh_on_action: false);
        }
        List<Sweepstake> running = Game?.ActiveSweepstakes ?? [];
        for (int index = 0; index < running.Count; index++)
        {
            Sweepstake sweepstake = running[index];
            page.insert_action($"{index + 1} {sweepstake.Type}|{sweepstake.Name}", () => specific_sweepstakes_menu(sweepstake, true),
                refresh_on_action: false);
        }
        // The GUIDs are gathered on choosing, from the list taken when the page was built. Only
        // running sweepstakes are in it, not the pending results.
        page.insert_action("Remove All Sweepstakes", () =>
            DebugDisableSweepstake.debug_disable_sweepstake([.. running.Select(sweepstake => sweepstake.SweepstakeGUID)]));
    });

    public static void sweepstakes_create_menu() => DebugPage.open(sweepstakes_create_menu, page =>
    {
        // Choosing a set only prepares its records and opens the framework's creation page;
        // nothing is sent from here.
        page.insert_menu("Normal Sweepstakes (GiftCard)", () => create_normal_sweepstakes_set(SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD));
        page.insert_menu("Fast Sweepstakes (GiftCard)", () => create_fast_sweepstakes_set(SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD));
        page.insert_menu("Normal Sweepstakes (VirtualCurrency)", () => create_normal_sweepstakes_set("VirtualCurrency"));
        page.insert_menu("Fast Sweepstakes (VirtualCurrency)", () => create_fast_sweepstakes_set("VirtualCurrency"));
        // Opens the same creation page but leaves its records as they stand, so a set prepared
        // earlier is still there.
        page.insert_menu("Custom", DebugMenuSweepstakes.sweepstakes_creation_sub_menu);
    });

    /// <summary>A week's and a day's sweepstakes, the daily one repeated over the week.</summary>
    public static void create_normal_sweepstakes_set(string reward_type) =>
        create_set(reward_type, TimeSpan.FromDays(7), TimeSpan.FromDays(1), expiry_seconds: 7 * 86400, daily_seconds_between: 7200);

    /// <summary>The same in minutes, to watch a whole week pass in an hour and a half.</summary>
    public static void create_fast_sweepstakes_set(string reward_type) =>
        create_set(reward_type, TimeSpan.FromMinutes(84), TimeSpan.FromMinutes(12), expiry_seconds: 86400, daily_seconds_between: 60);

    /// <summary>
    /// The seven daily rounds fill the weekly length exactly: 7 x 1 day, or 7 x 12 = 84 minutes. At
    /// 10 entries a claim, the daily limit of 120 takes 12 claims, and 12 x 7,200 seconds is one
    /// day, as 12 x 60 seconds is 12 minutes. Keep these in step when changing a length or a limit.
    /// </summary>
    static void create_set(string reward_type, TimeSpan weekly, TimeSpan daily, int expiry_seconds, int daily_seconds_between)
    {
        // Read once, so that both records start at the same instant.
        DateTime now = BMDateTime.UtcNow;
        // Takes the start, expiry and reward type from the enclosing method, so the two records
        // differ only in what is passed. The type text also decides RequiresWeekly, which is true
        // for exactly "daily". One expiry length serves all three expiration fields.
        DebugCreateSweepstakesInfo record(string type, TimeSpan length, int required, int most, int between, int repeats) => new()
        {
            Type = type, RequiresWeekly = type == "daily", StartDate = now, EndDate = now + length, NumEntriesAwardedPerClaim = 10,
            EntryVideoMultiplierValue = 2, RequiredEntriesForAutoClaim = required, MaxEntries = most, ResultExpirationSeconds = expiry_seconds,
            ClaimExpirationSeconds = expiry_seconds, ExtendedClaimExpirationSeconds = expiry_seconds, SecondsBetweenClaims = between,
            RepeatAmount = repeats, RewardType = reward_type,
        };
        // Replaces the whole earlier set, and has to come before the page is opened below, which
        // would otherwise start from the old records.
        DebugMenuSweepstakes.CreateCustomSweepstakeInfo =
        [
            record("weekly", weekly, required: 0, most: 210, between: 0, repeats: 1),
            record("daily", daily, required: 40, most: 120, between: daily_seconds_between, repeats: 7),
        ];
        DebugMenuSweepstakes.sweepstakes_creation_sub_menu();
    }

    /// <summary>Follows the sweepstake as the backend's answers replace it, counts and all.</summary>
    public static void specific_sweepstakes_menu(Sweepstake held, bool use_server) =>
        DebugPage.open(() => specific_sweepstakes_menu(held, use_server), page =>
        {
            // Looked up by GUID at each build. Once the sweepstake has left the active list, the
            // page goes on with the copy it was opened with.
            Sweepstake sweepstake = Game?.ActiveSweepstakes?.FirstOrDefault(current => current.SweepstakeGUID == held.SweepstakeGUID) ?? held;
            page.insert_info("Title: " + sweepstake.Name);
            page.insert_info("SWGUID: " + sweepstake.SweepstakeGUID);
            page.insert_info($"StartDate: {sweepstake.StartDate}");
            page.insert_info($"EndDate: {sweepstake.EndDate}");
            page.insert_info("Type: " + sweepstake.Type);
            page.insert_info($"EntryCount: {sweepstake.CurrentEntryCount}");
            page.insert_info($"MaxEntries: {sweepstake.MaxEntries}");
            // Without the server only the facts above are shown; everything below sends requests.
            if (!use_server)
                return;
            string guid = sweepstake.SweepstakeGUID;
            // Takes the award of the first available entry, or 10 if the list is null or empty,
            // the same amount that create_set gives each claim.
            int per_claim = sweepstake.AvailableEntries is [var first, ..] ? first.NumEntriesAwarded : 10;
            page.insert_info(SEPARATOR);
            page.insert_action($"Award {per_claim} Entries", () => DebugAwardEntries.debug_award_entries(guid, per_claim));
            // Asks for just what is left up to the limit: with 30 of 120 entries, 90. The count is
            // the one known to this build of the page.
            page.insert_action("Award Max Entries", () => DebugAwardEntries.debug_award_entries(guid, sweepstake.MaxEntries - sweepstake.CurrentEntryCount));
            foreach (int users in s_fake_users)
                page.insert_action($"Add {users} Fake User{(users == 1 ? "" : "s")}", () => DebugAddFakeUsers.debug_add_fake_users(guid, users));
            page.insert_info(SEPARATOR);
            foreach ((string label, int tier) in s_calculations)
                page.insert_action($"Calculate Results ({label})", () => calculate(guid, tier));
            page.insert_action("Remove Sweepstakes", () => DebugDisableSweepstake.debug_disable_sweepstake([guid]));
        }, REFRESH_SECONDS, nameof(specific_sweepstakes_menu));

    /// <summary>Draws it now with that tier for the player, and asks for the results once the drawing is done.</summary>
    static void calculate(string? guid, int tier)
    {
        // Removing a handler that is not there does nothing, so this pair leaves exactly one
        // subscription even if a draw is started again before the last has finished. It is hooked
        // before the request goes out so that the finish cannot be missed.
        DebugCalculateResults.on_end_sweepstakes_finished_event -= on_end_sweepstakes_finished_listener;
        DebugCalculateResults.on_end_sweepstakes_finished_event += on_end_sweepstakes_finished_listener;
        DebugCalculateResults.debug_end_sweepstake(guid, tier);
    }

    public static void on_end_sweepstakes_finished_listener(string sweepstake_guid, DateTime initial_expire_time, ErrorCode error_code)
    {
        // Unhooks itself first, so it answers one finish only. The arguments are not looked at:
        // results are asked for whichever sweepstake ended and whatever the error code.
        DebugCalculateResults.on_end_sweepstakes_finished_event -= on_end_sweepstakes_finished_listener;
        Game?.get_sweepstakes_results();
    }

    /// <summary>
    /// Shows the result object it was opened with, without looking it up again as the sweepstake's
    /// page does.
    /// </summary>
    public static void specific_sweepstakes_results_menu(SweepstakesResultInfo results, bool use_server) =>
        DebugPage.open(() => specific_sweepstakes_results_menu(results, use_server), page =>
        {
            page.insert_info("Type: " + results.Type);
            page.insert_info("SWGuid: " + results.SweepstakeGUID);
            page.insert_info($"DrawingDate: {results.SweepstakeEndDate}");
            foreach (RewardTierInfo tier in results.RewardTiers ?? [])
                page.insert_menu("Tier: " + tier.TierIdentifier, () => specific_sweepstakes_reward_tier(tier));
            if (use_server)
            {
                // Prefers the tiers of the sweepstake while the client still lists it as active,
                // then those in the result, and with neither offers no "Force" lines.
                List<RewardTierInfo> tiers = Client.CurrentActiveSweepstakes.FirstOrDefault(held => held.SweepstakeGUID == results.SweepstakeGUID)?.RewardTiers
                    ?? results.RewardTiers ?? [];
                foreach (RewardTierInfo tier in tiers)
                    page.insert_action("Force " + tier.TierIdentifier, () => calculate(results.SweepstakeGUID, tier.Tier));
            }
            // Tier 0 is the same request as the "Natural" line on the sweepstake's page. It stands
            // outside the server check, so it is offered either way.
            page.insert_action("End Sweepstakes", () => calculate(results.SweepstakeGUID, 0));
            page.insert_action("Show Results Dialog", () =>
            {
                DebugMenuDisplay.close_open_menu();
                Game?.show_results_dialog(results);
            });
        }, identifier: nameof(specific_sweepstakes_results_menu));

    public static void specific_sweepstakes_reward_tier(RewardTierInfo tier) => DebugPage.open(() => specific_sweepstakes_reward_tier(tier), page =>
    {
        page.insert_info($"Tier: {tier.Tier}");
        page.insert_info("TierID: " + tier.TierIdentifier);
        page.insert_info($"#Winners: {tier.NumWinners}");
        // A tier with no reward list or no winner list simply has no such lines.
        foreach (SweepstakesRewardInfo reward in tier.Rewards ?? [])
            page.insert_info($"Reward: {reward.RewardType} {reward.RewardAmount}");
        foreach (string winner in tier.Winners ?? [])
            page.insert_info("Winner: " + winner);
    }, identifier: nameof(specific_sweepstakes_reward_tier));
}
