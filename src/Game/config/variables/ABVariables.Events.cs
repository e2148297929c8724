/*
 * Supplies the switches, unlock levels, prices and schedules for seasonal content, the crafting
 * and spin wheel events, daily quests and the sweepstakes banner. The three event switches default
 * to off, so their dates and amounts describe an event that still has to be enabled. Schedules are
 * held as plain text, which means a malformed date shows up only when it is parsed, not when the
 * class is initialized.
 */
namespace CoinShover;

// Live events and daily quests. Dates are local time.
public static partial class ABVariables
{
    /// <summary>
    /// The replay's VideoCost is a yes or no switch, not an amount; the premium price of a replay
    /// is a separate integer.
    /// </summary>
    public static readonly ABVariableBool
        SEASONAL_CONTENT_ENABLED = new("SeasonalContent.Enabled", false),
        SEASONAL_CONTENT_REWARD_HUNT_REPLAY_VIDEO_COST = new("SeasonalContent.RewardHunt.Replay.VideoCost", false);
    /// <summary>
    /// Theme may run from -1 to 15 and starts at -1, so code that uses it as an array index must
    /// handle -1 first. Spawn purchases start at 10 with an increment of 5, giving 10, 15, 20 and
    /// so on if it is added per purchase, with a reset time of 18 hours.
    /// </summary>
    public static readonly ABVariableInt
        SEASONAL_CONTENT_UNLOCK_LEVEL = new("SeasonalContent.UnlockLevel", 7),
        SEASONAL_CONTENT_DETAILS_THEME = new("SeasonalContent.Details.Theme", -1, min: -1, max: 15),
        SEASONAL_CONTENT_DETAILS_GAMEPLAY_DROP_TRANSFORM_LIMIT = new("SeasonalContent.Details.Gameplay.DropTransformLimit", 100),
        SEASONAL_CONTENT_PURCHASE_PREMIUM_COST_BASE = new("SeasonalContent.PurchaseSpawn.PremiumCost", 10),
        SEASONAL_CONTENT_PURCHASE_INCREMENT = new("SeasonalContent.PurchaseSpawn.Increment", 5),
        SEASONAL_CONTENT_PURCHASE_RESET_TIME_IN_HOURS = new("SeasonalContent.PurchaseSpawn.ResetTimeInHours", 18),
        SEASONAL_CONTENT_REWARD_HUNT_REPLAY_PREMIUM_CURRENCY_COST =
            new("SeasonalContent.RewardHunt.Replay.PremiumCost", 5, min: 1),
        SEASONAL_PASS_IAP_CURRENCY_REWARD = new("SeasonalContent.SeasonalPass.IAP.CoinAmount", 100);
    /// <summary>
    /// The two chances work with DropTransformLimit: 0.3 applies up to the limit of 100 and 0.2
    /// after it, so passing the limit makes transforms rarer but does not stop them.
    /// </summary>
    public static readonly ABVariableFloat
        SEASONAL_CONTENT_DETAILS_GAMEPLAY_DROP_TRANSFORM_CHANCE =
            new("SeasonalContent.Details.Gameplay.DropTransformChance", 0.3f),
        SEASONAL_CONTENT_DETAILS_GAMEPLAY_DROP_TRANSFORM_POST_LIMIT_CHANCE =
            new("SeasonalContent.Details.Gameplay.DropTransformPostLimitChance", 0.2f);
    /// <summary>
    /// Start must come before end; the default window lasts 10 days and 7 hours.
    /// </summary>
    public static readonly ABVariableString
        SEASONAL_CONTENT_DETAILS_START_DATE = new("SeasonalContent.Details.StartDate", "2017-10-26T18:00:00"),
        SEASONAL_CONTENT_DETAILS_END_DATE = new("SeasonalContent.Details.EndDate", "2017-11-06T01:00:00"),
        SEASONAL_PASS_IAP_PRODUCT_ID = new("SeasonalContent.SeasonalPass.IAP.ProductID", "offer.seasonpass.p5");

    public static readonly ABVariableBool
        CRAFTING_EVENT_ENABLED = new("CraftingEvent.Enabled", false);

    public static readonly ABVariableBool
        SPIN_WHEEL_EVENT_ENABLED = new("SpinWheelEvent.Enabled", false);
    public static readonly ABVariableInt
        SPIN_WHEEL_EVENT_UNLOCK_LEVEL = new("SpinWheelEvent.UnlockLevel", 8),
        SPIN_WHEEL_EVENT_STARTING_SPINS = new("SpinWheelEvent.StartingSpins", 2),
        SPIN_WHEEL_EVENT_VIDEO_SPIN_REWARD = new("SpinWheelEvent.VideoSpinReward", 1),
        SPIN_WHEEL_EVENT_WELCOME_BACK_VIDEO_SPIN_REWARD = new("SpinWheelEvent.WelcomeBackVideoSpinReward", 2);
    public static readonly ABVariableString
        SPIN_WHEEL_EVENT_DETAILS_START_DATE = new("SpinWheelEvent.Details.StartDate", "2017-10-26T18:00:00");

    public static readonly ABVariableInt
        DAILY_QUEST_FINISH_COST = new("DailyQuest.FinishCost", 3),
        DAILY_QUEST_UNLOCK_COST = new("DailyQuest.UnlockCost", 10);

    public static readonly ABVariableBool
        SWEEPSTAKES_BANNER_CYCLE_ENABLED = new("Sweepstakes.BannerCycleEnabled", true);
    /// <summary>
    /// No unit is named, but both need the same one for a cycle to make sense: 60 shown and 90
    /// hidden gives a cycle of 150, with the banner up 40% of the time.
    /// </summary>
    public static readonly ABVariableInt
        SWEEPSTAKES_BANNER_DURATION = new("Sweepstakes.BannerDuration", 60),
        SWEEPSTAKES_BANNER_COOLDOWN = new("Sweepstakes.Cooldown", 90);
}
