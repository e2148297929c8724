/*
 * Presents the state of SweepstakesManager as a tree of pages: the main page leads to the
 * promotion and its types, to the running sweepstakes, to the player's drawings and to the stored
 * names and emails. Pages opened for one item close over it and pass an explicit identifier, as
 * their opener is a lambda. From a running sweepstake the path goes on to the action page, and the
 * shared finish tier is set back to zero on the way.
 */
namespace CoinShover;

/// <summary>
/// The "Sweepstakes" page: what the sweepstakes client knows (its address, switches and filter tag, the promotion, the
/// sweepstakes running, the player's drawings and the stored contact data), with the switches and the local data at hand.
/// </summary>
[DebugMenuPlinthFunctionClass]
public static partial class DebugMenuSweepstakes
{
    public const string SEPARATOR = "-----";

    /// <summary>The backend system that the sweepstakes calls go to.</summary>
    public const string SYSTEM_ID = "Sweepstakes";

    static readonly SecondaryLines s_secondary_menu_functions = new();

    static SweepstakesManager Client => SweepstakesManager.Instance;

    [DebugMenuMainFunction("Sweepstakes", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_info("Url: " + NetworkEnvironmentManager.get_current_url(SYSTEM_ID));
        page.insert_info("Enabled RCV: " + PlinthPage.flag(ABVariables.SWEEPSTAKES_ENABLED.Value));
        page.insert_info("GlobalEnabled RCV: " + PlinthPage.flag(ABVariables.SWEEPSTAKES_ENABLED_GLOBAL.Value));
        // Offered while the system is off; the Disable line below is there in both cases.
        if (!Client.SystemEnabled)
            page.insert_action("Force Enable Sweepstakes", Client.debug_force_enable_sweepstakes);
        page.insert_action("Disable Sweepstakes", Client.disable_sweepstakes_menu);
        // The A/B table is looked up by a hash of the variable's name. Where it has no cell for
        // the name, the tag line is left out; otherwise the line shows the cell, and a tap passes
        // on the string read at this build, with null turned to empty.
        uint filter_tag = Hash.h(ABVariables.SWEEPSTAKES_FILTER_TAG.Name);
        if (ABTestManager.Instance.get_value_elem(filter_tag) is { } cell)
        {
            string current = cell.get_string() ?? "";
            page.insert_action(DebugMenuABTest.get_elem_value_string(cell, ""), () => DebugMenuABTest.change_abv_value(filter_tag, current));
        }
        page.insert_menu("Promotion", promotion_sub_menu);
        page.insert_menu("Sweepstakes", sweepstakes_sub_menu);
        page.insert_menu("UserHistory", user_history_sub_menu);
        // The list is fetched at the tap and then held by the page that opens.
        page.insert_menu("Stored Names", () => stored_hash_menu(Client.StoredNames));
        page.insert_menu("Stored Emails", () => stored_hash_menu(Client.StoredEmails));
        page.insert_action("Log Info", log_info);
        page.insert_action("Clear User History", DebugClearUserHistory.debug_clear_user_history);
        page.insert_action("Clear Local Data", Client.clear_local_data);
        s_secondary_menu_functions.insert_into(page);
    });

    /// <summary>
    /// The label is not used; lines given here show at the end of the main page when it is next
    /// built.
    /// </summary>
    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);

    public static void promotion_sub_menu() => DebugPage.open(promotion_sub_menu, page =>
    {
        if (Client.Promotion is not { } promotion)
        {
            page.insert_info("No Active Promotion");
            return;
        }
        page.insert_info("Unique ID: " + promotion.PromotionID);
        page.insert_info($"Start: {promotion.StartDate}");
        page.insert_info($"End: {promotion.EndDate}");
        page.insert_info("Rules: " + promotion.RulesURL);
        page.insert_action("Disclosure Text", () => TextAlertDisplay.Instance.display_debug_alert(promotion.DisclosureText ?? "", false));
        page.insert_info("RewardsType: " + promotion.RewardsType);
        if (promotion.RequiredGameValues.Count > 0)
        {
            page.insert_info("RequiredGameValues: ");
            foreach (var (name, value) in promotion.RequiredGameValues)
                page.insert_info($"{name} : {value}");
        }
        page.insert_info("SweepstakesTypes");
        foreach (SweepstakePromotionInfo type in promotion.SweepstakesTypes)
            page.insert_menu(type.Type ?? "", () => sweepstakes_type_sub_menu(type));
    });

    /// <summary>
    /// Keeps the type record it was given and does not look it up again in the promotion.
    /// </summary>
    public static void sweepstakes_type_sub_menu(SweepstakePromotionInfo type_info) => DebugPage.open(() => sweepstakes_type_sub_menu(type_info), page =>
    {
        page.insert_info("  Type: " + type_info.Type);
        page.insert_info("  Name: " + type_info.Name);
        page.insert_info("  RewardSetType: " + type_info.RewardSetType);
        page.insert_info($"  MaxEntries: {type_info.MaxEntries}");
        page.insert_info($"  NumRewardTiers: {type_info.NumRewardTiers}");
        page.insert_info($"  TotalWinners: {type_info.TotalWinners}");
        page.insert_info("  -----Reward Tiers");
        foreach (RewardTierInfo tier in type_info.RewardTierInfo ?? [])
        {
            insert_tier(page, tier);
            page.insert_info(" ");
        }
    }, identifier: nameof(sweepstakes_type_sub_menu));

    /// <summary>
    /// Shared by the promotion's type page and the running sweepstake's page, so a tier reads the
    /// same in both. A null reward list leaves the heading with nothing under it.
    /// </summary>
    static void insert_tier(DebugMenuFunction page, RewardTierInfo tier)
    {
        page.insert_info($"  Tier: {tier.Tier}");
        page.insert_info("  Identifier: " + tier.TierIdentifier);
        page.insert_info($"  NumWinners: {tier.NumWinners}");
        page.insert_info("  Rewards:");
        foreach (SweepstakesRewardInfo reward in tier.Rewards ?? [])
            page.insert_info($"    {reward.RewardType} : {reward.RewardAmount}");
    }

    public static void sweepstakes_sub_menu() => DebugPage.open(sweepstakes_sub_menu, page =>
    {
        // Comes before the test for running sweepstakes, so that one can be created when there are
        // none.
        page.insert_menu("Create", sweepstakes_creation_sub_menu);
        page.insert_info(SEPARATOR);
        // The list pattern needs at least one element, so null and empty both end here, and
        // running is known to be filled below.
        if (Client.CurrentActiveSweepstakes is not [_, ..] running)
        {
            page.insert_info("No Active Sweepstakes");
            return;
        }
        foreach (Sweepstake sweepstake in running)
            page.insert_menu(sweepstake.Type, () => sweepstake_sub_menu(sweepstake));
    });

    public static void sweepstake_sub_menu(Sweepstake held) => DebugPage.open(() => sweepstake_sub_menu(held), page =>
    {
        // The record is looked up by GUID at each build, so the entry counts follow the manager's
        // present list. Once the sweepstake has left that list, the page goes on showing the
        // record it was opened with.
        Sweepstake sweepstake = Client.CurrentActiveSweepstakes.FirstOrDefault(current => current.SweepstakeGUID == held.SweepstakeGUID) ?? held;
        page.insert_menu("Debug Actions", () =>
        {
            // Reset here and not in the action page, whose body runs at each refresh and would
            // undo the tester's choice. One static serves whichever sweepstake is open, so a tier
            // left over from another could otherwise be sent.
            s_debug_finish_tier = 0;
            sweepstake_actions_sub_menu(sweepstake);
        });
        page.insert_info(SEPARATOR);
        page.insert_info("GUID: " + sweepstake.SweepstakeGUID);
        page.insert_info("Type: " + sweepstake.Type);
        page.insert_info("Name: " + sweepstake.Name);
        page.insert_info($"Start: {sweepstake.StartDate}");
        page.insert_info($"End: {sweepstake.EndDate}");
        page.insert_info($"TotalWinners: {sweepstake.TotalWinners}");
        page.insert_info($"MaxEntries: {sweepstake.MaxEntries}");
        page.insert_info($"CurrentEntryCount: {sweepstake.CurrentEntryCount}");
        page.insert_info("-----Reward Tiers");
        foreach (RewardTierInfo tier in sweepstake.RewardTiers)
            insert_tier(page, tier);
        // The early return is possible because the auto entries are the last section; a section
        // added below them would be skipped when there are none.
        if (sweepstake.AutoEntries.Count == 0)
            return;
        page.insert_info("-----AutoEntries");
        foreach (AutoEntryInfo entry in sweepstake.AutoEntries)
        {
            page.insert_info("  TargetSweepstake: " + entry.SweepstakeGUID);
            page.insert_info($"  RequiredEntryCount: {entry.RequiredEntryCount}");
            page.insert_info($"  EntryProgress: {entry.CurrentEntryProgress}");
            page.insert_info($"  NumEntriesAwarded: {entry.NumEntriesAwarded}");
            page.insert_info(" ");
        }
    }, identifier: nameof(sweepstake_sub_menu));

    public static void user_history_sub_menu() => DebugPage.open(user_history_sub_menu, page =>
    {
        UserHistoryInfo history = Client.UserHistory;
        // An invalid history object counts as no history, and its winnings are not read.
        if (!history.IsValidObject)
        {
            page.insert_info("No User History");
            return;
        }
        page.insert_info($"Winnings: {history.CurrentYearWinnings.CurrencyType} {history.CurrentYearWinnings.CurrentWinnings}");
        page.insert_info("Sweepstakes: ");
        foreach (DrawnSweepstakeInfo drawn in history.Sweepstakes ?? [])
        {
            // The claim check gets an empty GUID where the record has none. The variable is fresh
            // for each pass, so each action keeps the GUID of its own drawing.
            string guid = drawn.SweepstakeGUID ?? "";
            page.insert_action("Force Claim Check", () => DebugForceClaimCheck.debug_force_claim_check(guid));
            page.insert_info("  GUID: " + drawn.SweepstakeGUID);
            page.insert_info("  State: " + drawn.CurrentState.to_formatted_string());
            page.insert_info($"  DrawingDate: {drawn.DrawingDate}");
            page.insert_info($"  ExpireDate: {drawn.ExpireDate}");
            page.insert_info("  Claim Info:");
            page.insert_info("    Email: " + drawn.CurrentEmail);
            page.insert_info("    Hash: " + drawn.CurrentEmailHash);
            page.insert_info("    Name: " + drawn.CurrentFullName);
            page.insert_info("    Hash: " + drawn.CurrentFullNameHash);
            page.insert_info("  Awards:");
            foreach (SweepstakesRewardInfo award in drawn.Awards ?? [])
                page.insert_info($"    {award.RewardType} : {award.RewardAmount}");
            page.insert_info(" ");
        }
    });

    /// <summary>Each pair's text and hash, as the device keeps them.</summary>
    public static void stored_hash_menu(IReadOnlyList<KeyValuePair<string, string>>? pairs) => DebugPage.open(() => stored_hash_menu(pairs), page =>
    {
        // Covers null as well as an empty list, so the loop below has pairs to show.
        if (pairs is not [_, ..])
        {
            page.insert_info("NONE");
            return;
        }
        // The key is the hash and the value the text, though the text is shown first.
        foreach (var (hash, text) in pairs)
        {
            page.insert_info("-");
            page.insert_info("  " + text);
            page.insert_info("  " + hash);
        }
    }, identifier: nameof(stored_hash_menu));
}
