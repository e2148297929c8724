namespace CoinShover.Protocol;

/// <summary>The testers' sweepstakes actions, which only a development backend serves, and the fields they add.</summary>
public static class SweepstakesDebugWire
{
    public const string ACTION_CREATE = "debug/sweepstakes/create_sweepstakes";
    public const string ACTION_DISABLE = "debug/sweepstakes/disable_sweepstakes";
    public const string ACTION_AWARD_ENTRY = "debug/sweepstakes/award_entry";
    public const string ACTION_ADD_FAKE_USERS = "debug/sweepstakes/add_fake_users";
    public const string ACTION_CALCULATE_RESULTS = "debug/sweepstakes/calculate_results";
    public const string ACTION_CLEAR_USER_HISTORY = "debug/sweepstakes/clear_user_history";
    public const string ACTION_FORCE_CLAIM_CHECK = "debug/sweepstakes/force_claim_check";

    // A created sweepstake's settings, besides its type, start and end (SweepstakesWire's, written as Wire.DATE_FORMAT).
    public const string KEY_REQUIRE_WEEKLY = "require_weekly", KEY_ENTRY_REWARD = "entry_reward", KEY_VIDEO_MULTIPLIER = "video_multiplier", KEY_REQUIRED_ENTRIES = "required_entries", KEY_MAXIMUM_ENTRIES = "maximum_entries",
        KEY_RESULTS_EXPIRE_IN_SECONDS = "results_expire_in_seconds", KEY_CLAIM_EXPIRE_IN_SECONDS = "claim_expire_in_seconds",
        KEY_EXTENDED_EXPIRE_IN_SECONDS = "extended_expire_in_seconds", KEY_SECONDS_BETWEEN = "seconds_between",
        KEY_REWARD_TYPE = "reward_type";

    /// <summary>The settings of a created sweepstake that count entries or seconds, none of which may be negative.</summary>
    public static readonly string[] CREATE_COUNTS = [KEY_ENTRY_REWARD, KEY_VIDEO_MULTIPLIER, KEY_REQUIRED_ENTRIES, KEY_MAXIMUM_ENTRIES,
        KEY_RESULTS_EXPIRE_IN_SECONDS, KEY_CLAIM_EXPIRE_IN_SECONDS, KEY_EXTENDED_EXPIRE_IN_SECONDS, KEY_SECONDS_BETWEEN];

    /// <summary>The prizes that a created sweepstake may name: a set of virtual currency, premium currency or gift cards.</summary>
    public static readonly string[] CREATE_REWARD_TYPES =
        [SweepstakesWire.REWARD_SET_VIRTUAL_CURRENCY, SweepstakesWire.REWARD_PREMIUM_CURRENCY, SweepstakesWire.REWARD_GIFT_CARD];

    public const string KEY_SWEEPSTAKE = "sweepstake";
    public const string KEY_NUMBER_OF_USERS = "number_of_users", KEY_NUMBER_OF_PARTICIPANTS = "number_of_participants";

    /// <summary>0 leaves the caller's tier to chance, -1 lets the caller lose, N makes the caller win tier N.</summary>
    public const string KEY_DESIRED_WINNER_TIER = "desired_winner_tier";

    /// <summary>When the drawing's results and prizes expire, as Wire.DATE_FORMAT.</summary>
    public const string KEY_INITIAL_EXPIRE_TIME = "initial_expire_time";
}
