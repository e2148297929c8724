/*
 * Builds the page that creates test sweepstakes and the page that acts on a running one, and logs
 * a filtered status report. On the creation page each field is a line that opens the keyboard; the
 * finished text goes with its record index and field type to the input listener, which converts it
 * and writes it into the shared static array. The next refresh shows the new value, and Create
 * sends the array as it stands. The finish tier is likewise a static, cycled on the action page
 * and passed on by Finish.
 */
using System.Globalization;
using static CoinShover.Protocol.Wire;

namespace CoinShover;

// The pages that change sweepstakes on the backend's test service: test sweepstakes made from editable records, and one
// running sweepstake given entries, cancelled or drawn with a chosen tier.
public static partial class DebugMenuSweepstakes
{
    /// <summary>
    /// Line texts are fixed when a page is built, so this short interval is what makes a typed
    /// value or a newly picked tier show almost at once.
    /// </summary>
    const float ACTIONS_REFRESH_SECONDS = 0.1f;

    /// <summary>The creation field that a keyboard entry belongs to; the hundreds give the kind of value.</summary>
    public enum CreateInputType
    {
        /// <summary>
        /// The _VALUES_INDEX members mark where ranges begin and are not fields: MaxEntries at 104
        /// lies between 100 and 200 and so is read as a whole number. A new number field must keep
        /// within that range to reach set_number.
        /// </summary>
        Unselected = -1,
        STRING_VALUES_INDEX = 0, Type = 1, RewardType = 2,
        INT_VALUES_INDEX = 100, NumEntriesAwardedPerClaim = 101, EntryVideoMultiplierValue = 102, RequiredEntriesForAutoClaim = 103,
        MaxEntries = 104, ResultExpirationSeconds = 105, ClaimExpirationSeconds = 106, ExtendedClaimExpirationSeconds = 107,
        SecondsBetweenClaims = 108, RepeatAmount = 109, FilterTag = 110,
        DATETIME_VALUES_INDEX = 200, StartDate = 201, EndDate = 202,
        BOOL_VALUES_INDEX = 300, RequiresWeekly = 301,
    }

    /// <summary>0 draws by chance, -1 makes the player lose, N makes them win tier N.</summary>
    static int s_debug_finish_tier;
    /// <summary>
    /// May be null after a set, which gives a page without records; the flag below, not null, tells
    /// whether the default is still due.
    /// </summary>
    static DebugCreateSweepstakesInfo[]? s_current_create_sweepstakes_info;
    static bool s_has_inited_create_data;

    /// <summary>The records of the creation page; a page that sets them takes the place of the default record.</summary>
    public static DebugCreateSweepstakesInfo[]? CreateCustomSweepstakeInfo
    {
        get => s_current_create_sweepstakes_info;
        set => (s_current_create_sweepstakes_info, s_has_inited_create_data) = (value, true);
    }

    public static int DebugFinishTier => s_debug_finish_tier;

    /// <summary>A week's sweepstake from now, as the backend's weekly one is.</summary>
    public static DebugCreateSweepstakesInfo default_record()
    {
        // Read once, so that the end is exactly seven days after the start.
        DateTime now = BMDateTime.UtcNow;
        const int WEEK_SECONDS = 7 * 24 * 60 * 60;
        return new()
        {
            Type = "weekly", RequiresWeekly = false, StartDate = now, EndDate = now.AddDays(7), NumEntriesAwardedPerClaim = 10,
            EntryVideoMultiplierValue = 2, RequiredEntriesForAutoClaim = 0, MaxEntries = 210, ResultExpirationSeconds = WEEK_SECONDS,
            ClaimExpirationSeconds = WEEK_SECONDS, ExtendedClaimExpirationSeconds = WEEK_SECONDS, SecondsBetweenClaims = 0, RepeatAmount = 1,
            RewardType = "VirtualCurrency",
        };
    }

    public static void sweepstakes_creation_sub_menu() => DebugPage.open(sweepstakes_creation_sub_menu, page =>
    {
        // This refusal and the next return before the default record is made and before Create is
        // offered, so neither editing nor creation can start from the page.
        if (SweepstakesManager.FilterTag == "")
        {
            page.insert_info("Cannot Create with Empty FilterTag");
            return;
        }
        if (NetworkEnvironmentManager.CurrentEnvironment == NetworkEnvironmentManager.EnvironmentType.Production)
        {
            page.insert_info("Cannot Create in Production Environment");
            return;
        }
        // Runs once at most. Without the flag each rebuild, about ten a second, would put a fresh
        // default over what had been typed.
        if (!s_has_inited_create_data)
            CreateCustomSweepstakeInfo = [default_record()];
        DebugCreateSweepstakesInfo[] records = CreateCustomSweepstakeInfo ?? [];
        // The property is read at the tap, not at the build, so an array set in between is the one
        // sent.
        page.insert_action("Create", () => DebugCreateSweepstakes.debug_create_sweepstake(CreateCustomSweepstakeInfo));
        if (DebugCreateSweepstakes.LastMessage is { Length: > 0 } refused)
            page.insert_info("Not created: " + refused);
        // The index is handed to field as an argument, which gives each line its own copy.
        // Captured straight from the loop it would be shared, and with two records a tap would
        // find 2, past the end.
        for (int index = 0; index < records.Length; index++)
        {
            DebugCreateSweepstakesInfo record = records[index];
            page.insert_info(SEPARATOR);
            field(page, index, "Type: ", record.Type, CreateInputType.Type);
            field(page, index, "RequiresWeekly: ", PlinthPage.flag(record.RequiresWeekly), CreateInputType.RequiresWeekly);
            // Shown in the current culture's date style, but the keyboard starts from the text of
            // stamp, since the listener accepts dates in DATE_FORMAT alone.
            field(page, index, "StartDate: ", $"{record.StartDate}", CreateInputType.StartDate, stamp(record.StartDate));
            field(page, index, "EndDate: ", $"{record.EndDate}", CreateInputType.EndDate, stamp(record.EndDate));
            field(page, index, "NumEntriesAwardedPerClaim: ", record.NumEntriesAwardedPerClaim, CreateInputType.NumEntriesAwardedPerClaim);
            field(page, index, "EntryVideoMultiplierValue: ", record.EntryVideoMultiplierValue, CreateInputType.EntryVideoMultiplierValue);
            field(page, index, "RequiredEntriesForAutoClaim: ", record.RequiredEntriesForAutoClaim, CreateInputType.RequiredEntriesForAutoClaim);
            field(page, index, "MaxEntries: ", record.MaxEntries, CreateInputType.MaxEntries);
            field(page, index, "ResultExpirationSeconds: ", record.ResultExpirationSeconds, CreateInputType.ResultExpirationSeconds);
            field(page, index, "ClaimExpirationSeconds: ", record.ClaimExpirationSeconds, CreateInputType.ClaimExpirationSeconds);
            field(page, index, "ExtendedClaimExpirationSeconds: ", record.ExtendedClaimExpirationSeconds, CreateInputType.ExtendedClaimExpirationSeconds);
            field(page, index, "SecondsBetweenClaims: ", record.SecondsBetweenClaims, CreateInputType.SecondsBetweenClaims);
            field(page, index, "RepeatAmount: ", record.RepeatAmount, CreateInputType.RepeatAmount);
            field(page, index, "RewardType: ", record.RewardType, CreateInputType.RewardType);
        }
    }, ACTIONS_REFRESH_SECONDS);

    static string stamp(DateTime when) => when.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    static void field(DebugMenuFunction page, int index, string label, int value, CreateInputType input) =>
        field(page, index, label, $"{value}", input, $"{value}", KeyboardType.NumberPad);

    /// <summary>
    /// Without a start text the keyboard opens with the value as the line shows it.
    /// </summary>
    static void field(DebugMenuFunction page, int index, string label, string shown, CreateInputType input, string? start = null,
        KeyboardType keyboard = KeyboardType.Default) =>
        page.insert_action(label + shown, () =>
        {
            // Subscribed before the input starts, and closing over index and input, because the
            // event delivers just the text.
            SimpleTextInput.on_input_finished_event += text => on_create_sweepstake_input_finished_listener(index, input, text);
            SimpleTextInput.start_input(start ?? shown, keyboard);
        });

    /// <summary>Stores a typed text into one field of one record, converted by the field's kind; what does not convert is dropped.</summary>
    public static void on_create_sweepstake_input_finished_listener(int index, CreateInputType input_type, string? new_value)
    {
        // The array can be replaced while the keyboard is open, so the index is tested against the
        // present one, and a text with no record to go to is dropped.
        if (s_current_create_sweepstakes_info is not { } records || index < 0 || index >= records.Length)
            return;
        // A reference to the array slot, so the assignments below change the stored record even if
        // its type is a struct.
        ref DebugCreateSweepstakesInfo record = ref records[index];
        const NumberStyles INTEGER = NumberStyles.Integer;
        switch (input_type)
        {
            case CreateInputType.Type:
                record.Type = new_value ?? "";
                break;
            case CreateInputType.RewardType:
                record.RewardType = new_value ?? "";
                break;
            case CreateInputType.RequiresWeekly:
                // A null text clears the flag, while one that is neither true nor false, in
                // whatever case, leaves it as it was.
                if (new_value is null)
                    record.RequiresWeekly = false;
                else if (bool.TryParse(new_value.Trim(), out bool weekly))
                    record.RequiresWeekly = weekly;
                break;
            case CreateInputType.StartDate or CreateInputType.EndDate:
                // Null or a text in another format fails the parse, and the old date stays.
                if (DateTime.TryParseExact(new_value, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime when))
                {
                    if (input_type == CreateInputType.StartDate)
                        record.StartDate = when;
                    else
                        record.EndDate = when;
                }
                break;
            // Covers 101 to 109, as FilterTag at 110 is shut out. Null stores 0 and "500" stores
            // 500; "5x", or "3000000000", which overflows an int, leaves the old number.
            case > CreateInputType.INT_VALUES_INDEX and < CreateInputType.DATETIME_VALUES_INDEX and not CreateInputType.FilterTag:
                int number = 0;
                // A failed parse sets number to 0, so the break must come before the store.
                if (new_value is not null && !int.TryParse(new_value, INTEGER, CultureInfo.InvariantCulture, out number))
                    break;
                set_number(ref record, input_type, number);
                break;
        }
    }

    static void set_number(ref DebugCreateSweepstakesInfo record, CreateInputType input_type, int number)
    {
        // A type without a case here is ignored, so a new number field needs a line on the page,
        // an enum member in the number range and a case in this switch.
        switch (input_type)
        {
            case CreateInputType.NumEntriesAwardedPerClaim: record.NumEntriesAwardedPerClaim = number; break;
            case CreateInputType.EntryVideoMultiplierValue: record.EntryVideoMultiplierValue = number; break;
            case CreateInputType.RequiredEntriesForAutoClaim: record.RequiredEntriesForAutoClaim = number; break;
            case CreateInputType.MaxEntries: record.MaxEntries = number; break;
            case CreateInputType.ResultExpirationSeconds: record.ResultExpirationSeconds = number; break;
            case CreateInputType.ClaimExpirationSeconds: record.ClaimExpirationSeconds = number; break;
            case CreateInputType.ExtendedClaimExpirationSeconds: record.ExtendedClaimExpirationSeconds = number; break;
            case CreateInputType.SecondsBetweenClaims: record.SecondsBetweenClaims = number; break;
            case CreateInputType.RepeatAmount: record.RepeatAmount = number; break;
        }
    }

    /// <summary>Entries for the player, the sweepstake cancelled, or drawn now with the tier chosen on the last line.</summary>
    public static void sweepstake_actions_sub_menu(Sweepstake sweepstake) => DebugPage.open(() => sweepstake_actions_sub_menu(sweepstake), page =>
    {
        foreach (int amount in (int[])[1, 10, 100])
            page.insert_action($"+{amount}", () => DebugAwardEntries.debug_award_entries(sweepstake.SweepstakeGUID, amount));
        page.insert_action("Cancel", () => DebugDisableSweepstake.debug_disable_sweepstake([sweepstake.SweepstakeGUID]));
        // The tier is read at the tap, so one picked just before counts even if the label has not
        // been redrawn.
        page.insert_action("Finish", () => DebugCalculateResults.debug_end_sweepstake(sweepstake.SweepstakeGUID, s_debug_finish_tier));
        // With three tiers the taps go 0, 1, 2, 3, -1 and back to 0, since 3 + 1 exceeds 3. With a
        // null or empty list they go between 0 and -1.
        page.insert_action("FinishTier: " + tier_name(s_debug_finish_tier), () => s_debug_finish_tier = next_finish_tier(s_debug_finish_tier, sweepstake.RewardTiers?.Count ?? 0));
    }, ACTIONS_REFRESH_SECONDS, nameof(sweepstake_actions_sub_menu));

    public static string tier_name(int tier) => tier switch
    {
        0 => "Normal",
        < 0 => "Loser",
        _ => $"Winner - {tier}",
    };

    /// <summary>Normal, each tier in turn, Loser, and round again.</summary>
    public static int next_finish_tier(int tier, int tiers) => tier + 1 > tiers ? -1 : tier + 1;

    /// <summary>The manager's part of the status report, without the player's name.</summary>
    static void log_info() =>
        Log.info(string.Join('\n', Client.get_sweepstakes_info().Split('\n').Where(line => !line.Contains("BMDisplayName", StringComparison.Ordinal))));
}
