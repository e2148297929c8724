/*
 * Sets the default limits for rewarded video offers, with one group of keyed variables per
 * placement and a shared global group at the end. Apart from onboarding, a placement has its own
 * on switch, cooldown, cap and cap reset time, plus three switches that tie it to the global
 * group: whether its views count toward the global cap, whether it obeys that cap, and whether it
 * obeys the global cooldown. Local and global limits are thus set independently. By default every
 * placement leaves the global cooldown off, so changing that cooldown alone affects none of them.
 */
namespace CoinShover;

// Rewarded videos, by placement. Times are seconds; a negative cap is no cap.
public static partial class ABVariables
{
    /// <summary>
    /// Onboarding has only this switch and the two offer limits below; it has no cooldown, cap
    /// reset or global switches of its own.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_ONBOARDING_ENABLED = new("IncentivizedValues.Onboarding.Enabled", true);
    /// <summary>
    /// The NEC in these keys matches NOT_ENOUGH_CURRENCY in the field names. By default the primary
    /// currency gets one offer and the premium currency none, since 0 is a real limit and only a
    /// negative value lifts a cap.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_ONBOARDING_NOT_ENOUGH_PRIMARY_CURRENCY_OFFER_LIMIT = new("IncentivizedValues.Onboarding.NECPrimaryLimit", 1),
        INCENT_VIDEO_ONBOARDING_NOT_ENOUGH_PREMIUM_CURRENCY_OFFER_LIMIT = new("IncentivizedValues.Onboarding.NECPremiumLimit", 0);

    /// <summary>
    /// Counting toward the global cap and obeying it are separate choices. With the increment on
    /// and the cap check off, a placement would use up the shared allowance without being stopped
    /// by it. The field says TOAST but its key is the plain WelcomeBack.Enabled, so search by key
    /// when tracing an override.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_WELCOME_BACK_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.WelcomeBack.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_WELCOME_BACK_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.WelcomeBack.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_WELCOME_BACK_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.WelcomeBack.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_WELCOME_BACK_TOAST_ENABLED = new("IncentivizedValues.WelcomeBack.Enabled", true);
    /// <summary>
    /// With the cap at -1 there is no local count to run out, so the reset time matters only once
    /// the cap is overridden. A cap of 3 would then allow three views per 86400 seconds, which is
    /// 24 hours. A cooldown of 0 adds no wait between views.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_WELCOME_BACK_COOLDOWN = new("IncentivizedValues.WelcomeBack.Cooldown", 0),
        INCENT_VIDEO_WELCOME_BACK_FREQUENCY_CAP_COUNT = new("IncentivizedValues.WelcomeBack.FrequencyCap", -1),
        INCENT_VIDEO_WELCOME_BACK_FREQUENCY_CAP_RESET = new("IncentivizedValues.WelcomeBack.FrequencyCapResetTime", 86400);

    /// <summary>
    /// The frequency cap switch comes before the increment switch here, the reverse of the welcome
    /// back group, so match by name rather than position when copying a group. As there, TOAST in
    /// the last field does not appear in its key.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_NOT_ENOUGH_CURRENCY_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.NotEnoughCurrency.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_NOT_ENOUGH_CURRENCY_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.NotEnoughCurrency.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_NOT_ENOUGH_CURRENCY_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.NotEnoughCurrency.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_NOT_ENOUGH_CURRENCY_TOAST_ENABLED = new("IncentivizedValues.NotEnoughCurrency.Enabled", true);
    /// <summary>
    /// No local limit applies by default, so the global cap is what restrains this placement: 10
    /// counted views in 24 hours, shared with the others that count toward it.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_NOT_ENOUGH_CURRENCY_COOLDOWN = new("IncentivizedValues.NotEnoughCurrency.Cooldown", 0),
        INCENT_VIDEO_NOT_ENOUGH_CURRENCY_FREQUENCY_CAP_COUNT = new("IncentivizedValues.NotEnoughCurrency.FrequencyCap", -1),
        INCENT_VIDEO_NOT_ENOUGH_CURRENCY_FREQUENCY_CAP_RESET =
            new("IncentivizedValues.NotEnoughCurrency.FrequencyCapResetTime", 86400);

    /// <summary>
    /// This is the regular crafting placement. The crafting event has separate switches under the
    /// CraftingEvent prefix, so turning this one off leaves the event offers on.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_CRAFTING_GLOBAL_FREQUENCY_CAP_ENABLED = new("IncentivizedValues.Crafting.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_CRAFTING_GLOBAL_CAP_INCREMENT_ENABLED = new("IncentivizedValues.Crafting.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_CRAFTING_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.Crafting.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_CRAFTING_ENABLED = new("IncentivizedValues.Crafting.Enabled", true);
    /// <summary>
    /// To limit crafting views without touching other placements, set the cap here; lowering the
    /// global cap would tighten every placement that obeys it.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_CRAFTING_COOLDOWN = new("IncentivizedValues.Crafting.Cooldown", 0),
        INCENT_VIDEO_CRAFTING_FREQUENCY_CAP_COUNT = new("IncentivizedValues.Crafting.FrequencyCap", -1),
        INCENT_VIDEO_CRAFTING_FREQUENCY_CAP_RESET = new("IncentivizedValues.Crafting.FrequencyCapResetTime", 86400);

    /// <summary>
    /// Turning off only the last switch withdraws this placement. The three global switches merely
    /// decide how it shares the common limits while it is on.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_MYSTERY_BOX_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.MysteryBox.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_MYSTERY_BOX_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.MysteryBox.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_MYSTERY_BOX_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.MysteryBox.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_MYSTERY_BOX_ENABLED = new("IncentivizedValues.MysteryBox.Enabled", true);
    /// <summary>
    /// A cap of 0 is not the same as -1: 0 is a limit of no views, while a negative value removes
    /// the limit.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_MYSTERY_BOX_COOLDOWN = new("IncentivizedValues.MysteryBox.Cooldown", 0),
        INCENT_VIDEO_MYSTERY_BOX_FREQUENCY_CAP_COUNT = new("IncentivizedValues.MysteryBox.FrequencyCap", -1),
        INCENT_VIDEO_MYSTERY_BOX_FREQUENCY_CAP_RESET = new("IncentivizedValues.MysteryBox.FrequencyCapResetTime", 86400);

    /// <summary>
    /// With the increment and the cap check both on, views here reduce what is left for other
    /// placements, and views there reduce what is left here.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_BONUS_DIALOG_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.BonusDialog.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_BONUS_DIALOG_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.BonusDialog.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_BONUS_DIALOG_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.BonusDialog.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_BONUS_DIALOG_ENABLED = new("IncentivizedValues.BonusDialog.Enabled", true);
    /// <summary>
    /// The cooldown spaces one view from the next, while the cap counts views within the reset
    /// time. Setting one does not replace the other.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_BONUS_DIALOG_COOLDOWN = new("IncentivizedValues.BonusDialog.Cooldown", 0),
        INCENT_VIDEO_BONUS_DIALOG_FREQUENCY_CAP_COUNT = new("IncentivizedValues.BonusDialog.FrequencyCap", -1),
        INCENT_VIDEO_BONUS_DIALOG_FREQUENCY_CAP_RESET = new("IncentivizedValues.BonusDialog.FrequencyCapResetTime", 86400);

    /// <summary>
    /// This placement also has a local cap below, so with the global check on a view must pass both
    /// limits.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_SPIN_WHEEL_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.SpinWheel.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_SPIN_WHEEL_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.SpinWheel.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_SPIN_WHEEL_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.SpinWheel.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_SPIN_WHEEL_ENABLED = new("IncentivizedValues.SpinWheel.Enabled", true);
    /// <summary>
    /// Three views are allowed per 24 hours, and with no cooldown they can follow one another
    /// directly. The global cap can still stop them sooner: after eight counted views elsewhere,
    /// only two of the ten remain.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_SPIN_WHEEL_COOLDOWN = new("IncentivizedValues.SpinWheel.Cooldown", 0),
        INCENT_VIDEO_SPIN_WHEEL_FREQUENCY_CAP_COUNT = new("IncentivizedValues.SpinWheel.FrequencyCap", 3),
        INCENT_VIDEO_SPIN_WHEEL_FREQUENCY_CAP_RESET = new("IncentivizedValues.SpinWheel.FrequencyCapResetTime", 86400);

    /// <summary>
    /// The event wheel is configured apart from the regular wheel, so its switches and limits can
    /// change without affecting SpinWheel.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_SPIN_WHEEL_EVENT_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.SpinWheelEvent.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_SPIN_WHEEL_EVENT_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.SpinWheelEvent.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_SPIN_WHEEL_EVENT_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.SpinWheelEvent.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_SPIN_WHEEL_EVENT_ENABLED = new("IncentivizedValues.SpinWheelEvent.Enabled", true);
    /// <summary>
    /// The local cap of 10 equals the global default. Raising it alone gives no extra views while
    /// the global check is on, because the shared allowance still ends at 10.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_SPIN_WHEEL_EVENT_COOLDOWN = new("IncentivizedValues.SpinWheelEvent.Cooldown", 0),
        INCENT_VIDEO_SPIN_WHEEL_EVENT_FREQUENCY_CAP_COUNT = new("IncentivizedValues.SpinWheelEvent.FrequencyCap", 10),
        INCENT_VIDEO_SPIN_WHEEL_EVENT_FREQUENCY_CAP_RESET = new("IncentivizedValues.SpinWheelEvent.FrequencyCapResetTime", 86400);

    /// <summary>
    /// The key prefix WelcomeBackSpinWheelEvent is a placement of its own; overrides for
    /// WelcomeBack or SpinWheelEvent do not carry over to it.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_WELCOME_BACK_SPIN_WHEEL_EVENT_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.WelcomeBackSpinWheelEvent.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_WELCOME_BACK_SPIN_WHEEL_EVENT_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.WelcomeBackSpinWheelEvent.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_WELCOME_BACK_SPIN_WHEEL_EVENT_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.WelcomeBackSpinWheelEvent.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_WELCOME_BACK_SPIN_WHEEL_EVENT_ENABLED = new("IncentivizedValues.WelcomeBackSpinWheelEvent.Enabled", true);
    /// <summary>
    /// Unlike the event wheel above with its cap of 10, this offer has no local cap, so its views
    /// are not held to that count.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_WELCOME_BACK_SPIN_WHEEL_EVENT_COOLDOWN = new("IncentivizedValues.WelcomeBackSpinWheelEvent.Cooldown", 0),
        INCENT_VIDEO_WELCOME_BACK_SPIN_WHEEL_EVENT_FREQUENCY_CAP_COUNT =
            new("IncentivizedValues.WelcomeBackSpinWheelEvent.FrequencyCap", -1),
        INCENT_VIDEO_WELCOME_BACK_SPIN_WHEEL_EVENT_FREQUENCY_CAP_RESET =
            new("IncentivizedValues.WelcomeBackSpinWheelEvent.FrequencyCapResetTime", 86400);

    /// <summary>
    /// These belong to the separate Toast placement. The TOAST_ENABLED fields of the welcome back
    /// and not enough currency groups use their own keys and are not governed by this switch.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_TOAST_GLOBAL_CAP_INCREMENT_ENABLED = new("IncentivizedValues.Toast.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_TOAST_GLOBAL_FREQUENCY_CAP_ENABLED = new("IncentivizedValues.Toast.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_TOAST_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.Toast.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_TOAST_ENABLED = new("IncentivizedValues.Toast.Enabled", true);
    /// <summary>
    /// A cooldown set here would space only this placement's views. Spacing across placements needs
    /// the global cooldown and each placement's switch for it.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_TOAST_COOLDOWN = new("IncentivizedValues.Toast.Cooldown", 0),
        INCENT_VIDEO_TOAST_FREQUENCY_CAP_COUNT = new("IncentivizedValues.Toast.FrequencyCap", -1),
        INCENT_VIDEO_TOAST_FREQUENCY_CAP_RESET = new("IncentivizedValues.Toast.FrequencyCapResetTime", 86400);

    /// <summary>
    /// Off by default, so the three global settings have an effect only once the last switch is
    /// turned on. The keys say FreePremium where the fields say PREMIUM.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_PREMIUM_GLOBAL_CAP_INCREMENT_ENABLED = new("IncentivizedValues.FreePremium.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_PREMIUM_GLOBAL_FREQUENCY_CAP_ENABLED = new("IncentivizedValues.FreePremium.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_PREMIUM_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.FreePremium.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_PREMIUM_ENABLED = new("IncentivizedValues.FreePremium.Enabled", false);
    /// <summary>
    /// The reward amount makes the cap an economy setting too. If each view pays 1, the global cap
    /// of 10 limits this source to 10 per 24 hours, even with no local cap.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_PREMIUM_COOLDOWN = new("IncentivizedValues.FreePremium.Cooldown", 0),
        INCENT_VIDEO_PREMIUM_FREQUENCY_CAP_COUNT = new("IncentivizedValues.FreePremium.FrequencyCap", -1),
        INCENT_VIDEO_PREMIUM_FREQUENCY_CAP_RESET = new("IncentivizedValues.FreePremium.FrequencyCapResetTime", 86400),
        INCENT_VIDEO_PREMIUM_REWARD_AMOUNT = new("IncentivizedValues.FreePremium.FreePremiumRewardAmount", 1);

    /// <summary>
    /// Also off by default and switched separately from the premium offer, so either currency can
    /// be offered without the other. The keys use FreePrimary.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_PRIMARY_GLOBAL_CAP_INCREMENT_ENABLED = new("IncentivizedValues.FreePrimary.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_PRIMARY_GLOBAL_FREQUENCY_CAP_ENABLED = new("IncentivizedValues.FreePrimary.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_PRIMARY_GLOBAL_COOLDOWN_ENABLED = new("IncentivizedValues.FreePrimary.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_PRIMARY_ENABLED = new("IncentivizedValues.FreePrimary.Enabled", false);
    /// <summary>
    /// At 5 per view, ten views under the global cap would yield 50, so raising either the amount
    /// or the cap raises the possible daily payout.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_PRIMARY_COOLDOWN = new("IncentivizedValues.FreePrimary.Cooldown", 0),
        INCENT_VIDEO_PRIMARY_FREQUENCY_CAP_COUNT = new("IncentivizedValues.FreePrimary.FrequencyCap", -1),
        INCENT_VIDEO_PRIMARY_FREQUENCY_CAP_RESET = new("IncentivizedValues.FreePrimary.FrequencyCapResetTime", 86400),
        INCENT_VIDEO_PRIMARY_REWARD_AMOUNT = new("IncentivizedValues.FreePrimary.FreePrimaryRewardAmount", 5);

    /// <summary>
    /// The field names lack the VIDEO found in most groups, and the keys sit under
    /// SeasonalContent.SeasonalPrizeSpawn, yet the set of switches is the same.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_SEASONAL_PRIZE_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.SeasonalContent.SeasonalPrizeSpawn.GlobalCapIncrementEnabled", true),
        INCENT_SEASONAL_PRIZE_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.SeasonalContent.SeasonalPrizeSpawn.GlobalFrequencyCapEnabled", true),
        INCENT_SEASONAL_PRIZE_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.SeasonalContent.SeasonalPrizeSpawn.GlobalCoolDownEnabled", false),
        INCENT_SEASONAL_PRIZE_ENABLED = new("IncentivizedValues.SeasonalContent.SeasonalPrizeSpawn.Enabled", true);
    /// <summary>
    /// One view is allowed per 14400 seconds, or 4 hours. Back-to-back windows would allow six
    /// views in 24 hours, which uses six of the ten in the global cap.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_SEASONAL_PRIZE_COOLDOWN = new("IncentivizedValues.SeasonalContent.SeasonalPrizeSpawn.Cooldown", 0),
        INCENT_SEASONAL_PRIZE_FREQUENCY_CAP_COUNT = new("IncentivizedValues.SeasonalContent.SeasonalPrizeSpawn.FrequencyCap", 1),
        INCENT_SEASONAL_PRIZE_FREQUENCY_CAP_RESET =
            new("IncentivizedValues.SeasonalContent.SeasonalPrizeSpawn.FrequencyCapResetTime", 14400);

    /// <summary>
    /// The first field omits PLAY_ON, unlike the rest of the group, but its key has the same
    /// SeasonalMiniGamePlayOn prefix, so it belongs to this placement.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_SEASONAL_MINI_GAME_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.SeasonalContent.SeasonalMiniGamePlayOn.GlobalCapIncrementEnabled", true),
        INCENT_SEASONAL_MINI_GAME_PLAY_ON_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.SeasonalContent.SeasonalMiniGamePlayOn.GlobalFrequencyCapEnabled", true),
        INCENT_SEASONAL_MINI_GAME_PLAY_ON_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.SeasonalContent.SeasonalMiniGamePlayOn.GlobalCoolDownEnabled", false),
        INCENT_SEASONAL_MINI_GAME_PLAY_ON_ENABLED =
            new("IncentivizedValues.SeasonalContent.SeasonalMiniGamePlayOn.Enabled", true);
    /// <summary>
    /// The local cap is lifted here, in contrast to the seasonal prize with its cap of 1, so the
    /// two seasonal offers are tuned separately.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_SEASONAL_MINI_GAME_PLAY_ON_COOLDOWN = new("IncentivizedValues.SeasonalContent.SeasonalMiniGamePlayOn.Cooldown", 0),
        INCENT_SEASONAL_MINI_GAME_PLAY_ON_FREQUENCY_CAP_COUNT =
            new("IncentivizedValues.SeasonalContent.SeasonalMiniGamePlayOn.FrequencyCap", -1),
        INCENT_SEASONAL_MINI_GAME_PLAY_ON_FREQUENCY_CAP_RESET =
            new("IncentivizedValues.SeasonalContent.SeasonalMiniGamePlayOn.FrequencyCapResetTime", 86400);

    /// <summary>
    /// EVENT_KEY in the field names corresponds to CraftingEvent.CraftingScreen in the keys, so an
    /// override has to use the latter.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_EVENT_KEY_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.CraftingEvent.CraftingScreen.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_EVENT_KEY_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.CraftingEvent.CraftingScreen.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_EVENT_KEY_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.CraftingEvent.CraftingScreen.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_EVENT_KEY_ENABLED = new("IncentivizedValues.CraftingEvent.CraftingScreen.Enabled", true);
    /// <summary>
    /// With no cooldown and no local cap, views on the event's crafting screen are held back only
    /// by the global cap.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_EVENT_KEY_COOLDOWN = new("IncentivizedValues.CraftingEvent.CraftingScreen.Cooldown", 0),
        INCENT_VIDEO_EVENT_KEY_FREQUENCY_CAP_COUNT = new("IncentivizedValues.CraftingEvent.CraftingScreen.FrequencyCap", -1),
        INCENT_VIDEO_EVENT_KEY_FREQUENCY_CAP_RESET =
            new("IncentivizedValues.CraftingEvent.CraftingScreen.FrequencyCapResetTime", 86400);

    /// <summary>
    /// The only placement here that ignores the global cap by default while still counting toward
    /// it. Its offer stays available after ten counted views, yet each of its views leaves fewer
    /// for the placements that obey the cap.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_WELCOME_EVENT_KEY_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.CraftingEvent.WelcomeBack.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_WELCOME_EVENT_KEY_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.CraftingEvent.WelcomeBack.GlobalFrequencyCapEnabled", false),
        INCENT_VIDEO_WELCOME_EVENT_KEY_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.CraftingEvent.WelcomeBack.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_WELCOME_EVENT_KEY_ENABLED = new("IncentivizedValues.CraftingEvent.WelcomeBack.Enabled", true);
    /// <summary>
    /// The cooldown does the limiting in place of a cap: 14400 seconds is 4 hours, so at most about
    /// six views fit in 24 hours. Setting it to 0 would leave this offer with no limit at all by
    /// default.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_WELCOME_EVENT_KEY_COOLDOWN = new("IncentivizedValues.CraftingEvent.WelcomeBack.Cooldown", 14400),
        INCENT_VIDEO_WELCOME_EVENT_KEY_FREQUENCY_CAP_COUNT = new("IncentivizedValues.CraftingEvent.WelcomeBack.FrequencyCap", -1),
        INCENT_VIDEO_WELCOME_EVENT_KEY_FREQUENCY_CAP_RESET =
            new("IncentivizedValues.CraftingEvent.WelcomeBack.FrequencyCapResetTime", 86400);

    /// <summary>
    /// PRIZELINE_BOX_KEY in the fields maps to PrizelineSpawn in the keys. This placement obeys the
    /// global cap, unlike the one just above.
    /// </summary>
    public static readonly ABVariableBool
        INCENT_VIDEO_PRIZELINE_BOX_KEY_GLOBAL_CAP_INCREMENT_ENABLED =
            new("IncentivizedValues.PrizelineSpawn.GlobalCapIncrementEnabled", true),
        INCENT_VIDEO_PRIZELINE_BOX_KEY_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("IncentivizedValues.PrizelineSpawn.GlobalFrequencyCapEnabled", true),
        INCENT_VIDEO_PRIZELINE_BOX_KEY_GLOBAL_COOLDOWN_ENABLED =
            new("IncentivizedValues.PrizelineSpawn.GlobalCoolDownEnabled", false),
        INCENT_VIDEO_PRIZELINE_BOX_KEY_ENABLED = new("IncentivizedValues.PrizelineSpawn.Enabled", true);
    /// <summary>
    /// The count of -1 removes the local cap, so the reset time has no count to act on until a cap
    /// of 0 or more is set.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_PRIZELINE_BOX_KEY_COOLDOWN = new("IncentivizedValues.PrizelineSpawn.Cooldown", 0),
        INCENT_VIDEO_PRIZELINE_BOX_KEY_FREQUENCY_CAP_COUNT = new("IncentivizedValues.PrizelineSpawn.FrequencyCap", -1),
        INCENT_VIDEO_PRIZELINE_BOX_KEY_FREQUENCY_CAP_RESET = new("IncentivizedValues.PrizelineSpawn.FrequencyCapResetTime", 1440);

    /// <summary>
    /// The minimum of 1 keeps the global cap out of the negative range that means no cap, so a
    /// placement is freed from it through its own switch instead. The cooldown may go down to 0,
    /// but the reset time must be at least one second. A placement under both limits would wait
    /// 7200 seconds, or 2 hours, between views. That spacing alone fits twelve views in 24 hours,
    /// so the cap of 10 would be reached first.
    /// </summary>
    public static readonly ABVariableInt
        INCENT_VIDEO_GLOBAL_COOLDOWN = new("IncentivizedValues.Global.Cooldown", 7200, min: 0),
        INCENT_VIDEO_GLOBAL_FREQUENCY_CAP = new("IncentivizedValues.Global.FrequencyCap", 10, min: 1),
        INCENT_VIDEO_GLOBAL_FREQUENCY_CAP_RESET = new("IncentivizedValues.Global.FrequencyCapResetTime", 86400, min: 1);
}
