/*
 * Fixes one spelling for the actions, fields and set values of the sweepstakes' calls, so that
 * code on either end need not repeat a literal. It holds constants alone, with no state and no
 * order of calls to keep. Backend looks an action up by its exact name, letter case included, and
 * refuses a name it does not find, so changing an action's word shuts out a caller that still
 * sends the old one. SweepstakesDebugWire builds its list of permitted prizes from the reward
 * words here. C# copies constants into the code that uses them, so dependent projects must be
 * rebuilt after a change.
 */
namespace CoinShover.Protocol;

/// <summary>The words of the sweepstakes' calls: their actions, and the fields of their requests and replies.</summary>
public static class SweepstakesWire
{
    public const string ACTION_GET_ACTIVE = "sweepstakes/get_active_sweepstakes";
    public const string ACTION_GET_PROMOTION_INFO = "sweepstakes/get_promotion_info";
    public const string ACTION_GET_USER_INFO = "sweepstakes/get_user_info";
    public const string ACTION_GET_AVAILABLE_ENTRIES = "sweepstakes/get_available_entries";
    public const string ACTION_CLAIM_ENTRY = "sweepstakes/claim_entry";
    public const string ACTION_GET_RESULTS = "sweepstakes/get_results";
    public const string ACTION_ACKNOWLEDGE_RESULTS = "sweepstakes/acknowledge_results";
    public const string ACTION_GET_USER_HISTORY = "sweepstakes/get_user_history";
    public const string ACTION_VERIFY_PERSONAL_INFO = "sweepstakes/verify_personal_information";
    public const string ACTION_SUBMIT_PERSONAL_INFO = "sweepstakes/submit_personal_information";
    public const string ACTION_CLAIM_REWARD = "sweepstakes/claim_reward";
    /// <summary>
    /// The wire says "w9" where the C# names say tax info, here and in KEY_OVER_TAX_LIMIT and
    /// KEY_NEED_TAX_INFO. The backend's journal prints the wire's word, so search it for that.
    /// </summary>
    public const string ACTION_REQUEST_TAX_INFO = "sweepstakes/request_w9";

    // Fields of any sweepstakes call.
    public const string KEY_FILTER_TAG = "filter_tag";
    public const string KEY_LEVEL = "level";
    public const string KEY_USER_LOCATION = "user_location";
    public const string KEY_LATITUDE = "lat";
    public const string KEY_LONGITUDE = "long";

    // Sweepstakes and their entries.
    public const string KEY_ACTIVE = "active";
    /// <summary>
    /// The wire's word is plural even for a single GUID; only the last letter tells it from the
    /// field for several, "sweepstakes_guids".
    /// </summary>
    public const string KEY_SWEEPSTAKE_GUID = "sweepstakes_guid";
    public const string KEY_SWEEPSTAKE_GUIDS = "sweepstakes_guids";
    public const string KEY_TYPE = "type";
    public const string KEY_STARTS = "starts";
    public const string KEY_ENDS = "ends";
    public const string KEY_AUTO_ENTER = "auto_enter";
    /// <summary>
    /// The wire's words do not say which count is which: "num_tickets" is the number required, and
    /// "award_tickets" below is the number given. Both are ticket counts, so swapping them would
    /// still compile.
    /// </summary>
    public const string KEY_AUTO_ENTER_TICKETS_REQUIRED = "num_tickets";
    public const string KEY_AUTO_ENTER_TICKETS_AWARDED = "award_tickets";
    public const string KEY_USER_INFO = "user_info";
    public const string KEY_TOTAL_TICKETS = "total_tickets";
    public const string KEY_AUTO_ENTER_PROGRESS = "auto_enter_progress";
    public const string KEY_EARNED_TICKETS = "earned_tickets";
    public const string KEY_TICKETS_NEEDED = "total_tickets_needed";
    public const string KEY_ENTRIES = "entries";
    public const string KEY_ENTRY_GUID = "entry_guid";
    public const string KEY_ENTRY_TYPE = "entry_type";
    /// <summary>
    /// An entry's field is "video_multiply", while the testers' create action uses
    /// "video_multiplier" from SweepstakesDebugWire. Neither word can stand in for the other.
    /// </summary>
    public const string KEY_VIDEO_MULTIPLY = "video_multiply";
    /// <summary>
    /// A separate field from "starts" above, just as "end_date" is separate from "ends". A reader
    /// that asks for the wrong one of a pair finds no such field.
    /// </summary>
    public const string KEY_START_DATE = "start_date";
    public const string KEY_END_DATE = "end_date";
    public const string KEY_ENTRY_TICKETS = "entry_tickets";
    public const string KEY_CLAIMED = "claimed";
    public const string KEY_ENTRIES_AWARDED = "entries_awarded";
    public const string KEY_AVAILABLE_ENTRIES = "available_entries";

    // The promotion.
    public const string KEY_PROMOTIONAL_INFO = "promotional_info";
    public const string KEY_PROMOTION_ID = "promotional_unique_id";
    /// <summary>
    /// Names an address, unlike the disclosure below, which is named as text. Backend hands its
    /// RulesLocator to the sweepstakes actions, and that gives the address at which its own route
    /// serves the rules page.
    /// </summary>
    public const string KEY_PROMOTION_RULES = "promotional_rules_url";
    public const string KEY_PROMOTION_DISCLOSURE = "promotional_disclosure_text";
    public const string KEY_PROMOTION_START_DATE = "promotional_start_date";
    public const string KEY_PROMOTION_END_DATE = "promotional_end_date";
    public const string KEY_PROMOTION_UNLOCK_LEVEL = "promotional_unlock_level";
    public const string KEY_REWARD_SET_TYPE = "reward_set_type";
    /// <summary>
    /// Carries the word "display_name", which Wire.KEY_DISPLAY_NAME does not: a player's display
    /// name travels as "player_name".
    /// </summary>
    public const string KEY_PROMOTION_DISPLAY_NAME = "display_name";
    public const string KEY_MAX_ENTRIES_PER_DRAWING = "max_entries_per_drawing";
    public const string KEY_REWARDS = "rewards";
    public const string KEY_TIER = "tier";
    public const string KEY_IDENTIFIER = "identifier";
    public const string KEY_NUMBER_OF_WINNERS = "number_of_winners";
    public const string KEY_AMOUNT = "amount";

    // Results and history.
    public const string KEY_RESULTS = "results";
    public const string KEY_UNPROCESSED = "unprocessed";
    public const string KEY_NAME = "name";
    public const string KEY_DESCRIPTION = "description";
    public const string KEY_USER_ENTRIES = "user_entries";
    public const string KEY_EXPIRES = "expires";
    public const string KEY_CLAIM_EXPIRES = "claim_expires";
    public const string KEY_LIST_OF_WINNERS = "list_of_winners";
    /// <summary>
    /// Distinct from "list_of_winners" just above; the two words name two fields, so a change to
    /// one must leave the other alone.
    /// </summary>
    public const string KEY_WINNERS = "winners";
    public const string KEY_IS_WINNER = "is_winner";
    public const string KEY_WINNER_DETAILS = "winner_details";
    public const string KEY_ACKNOWLEDGED = "acknowledged";
    public const string KEY_FAILED = "failed";
    /// <summary>
    /// The same word opens the action names of this class, as in "sweepstakes/get_results", so a
    /// textual replacement of the field would also rename the actions. The testers' field
    /// "sweepstake" has no final s.
    /// </summary>
    public const string KEY_SWEEPSTAKES = "sweepstakes";
    public const string KEY_CLAIM_STATE = "claim_state";
    public const string KEY_DRAWING_DATE = "drawing_date";
    /// <summary>
    /// One of three expiry words, beside "expires" and "claim_expires". They are separate fields,
    /// so check which one a reply carries before reading it.
    /// </summary>
    public const string KEY_EXPIRE_DATE = "expire_date";
    public const string KEY_AWARD_TYPE = "award_type";
    public const string KEY_AWARD_AMOUNT = "award_amount";
    public const string KEY_YEARLY_WINNINGS = "yearly_winnings";
    public const string KEY_YEAR = "year";
    public const string KEY_AMOUNT_TYPE = "amount_type";

    // The winner's details and the prize.
    public const string KEY_EMAIL = "email_address";
    public const string KEY_FULL_NAME = "full_name";
    public const string KEY_HASHED_EMAIL = "hashed_email_address";
    public const string KEY_HASHED_FULL_NAME = "hashed_full_name";
    public const string KEY_RESUBMIT = "resubmit";
    public const string KEY_VERIFIED_EMAIL = "verified_email_address";
    public const string KEY_VERIFIED_FULL_NAME = "verified_full_name";
    public const string KEY_OVER_TAX_LIMIT = "over_w9_limit";
    public const string KEY_NEED_TAX_INFO = "need_w9";
    public const string KEY_YEARLY_TOTAL = "yearly_total";

    public const string TYPE_DAILY = "daily", TYPE_WEEKLY = "weekly";
    public const string ENTRY_TYPE_GENERAL = "general";
    /// <summary>
    /// Prize words are in mixed case, unlike the lower-case types above, and an exact comparison
    /// needs them as written. With the next constant they make up
    /// SweepstakesDebugWire.CREATE_REWARD_TYPES, so changing one also changes which prizes a
    /// tester's created sweepstake may name.
    /// </summary>
    public const string REWARD_PREMIUM_CURRENCY = "PremiumCurrency", REWARD_GIFT_CARD = "AmazonGiftCard";
    public const string REWARD_SET_VIRTUAL_CURRENCY = "VirtualCurrency";
}
