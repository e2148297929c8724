/*
 * Declares the tunable settings for advertising, each as a static object that pairs a remote key
 * with a default. Constructing one lists it under the hash of its key and, if a configuration is
 * already set, writes the default into the code-default layer. Game code then reads Value, which
 * comes from the resolved cell, or from the default while there is none. The key text, not the
 * field name, links a setting to remote data, so renaming a field is harmless to that data while
 * editing a key cuts the link. If two variables share a key, only the first one constructed is
 * listed.
 */
namespace CoinShover;

// Interstitials, banners, offer walls and the tracking prompt. A placement's cooldowns are minutes.
public static partial class ABVariables
{
    /// <summary>
    /// External and internal interstitials have separate switches, and turning one off leaves the
    /// other's value alone.
    /// </summary>
    public static readonly ABVariableBool
        INTERSTITIAL_EXTERNAL_ENABLED = new("InterstitialValues.External.SystemEnabled", true);

    public static readonly ABVariableBool
        INTERSTITIAL_INTERNAL_ENABLED = new("InterstitialValues.Internal.SystemEnabled", true),
        INTERSTITIAL_INTERNAL_STARTER_PACK_EXPIRED_UNLOCK = new("InterstitialValues.Internal.StarterPackExpiredUnlock", false),
        INTERSTITIAL_INTERNAL_PRICE_POINT_ENP_SYSTEM_ENABLED =
            new("InterstitialValues.Internal.PricePointSystem.ENPSystemEnabled", true);
    /// <summary>
    /// The two price point fields say cool down, but their keys end in PayingDisplays and
    /// NonPayingDisplays, and no time unit is given. The offer multipliers are ints, so a factor
    /// such as 1.5 cannot be set.
    /// </summary>
    public static readonly ABVariableInt
        INTERSTITIAL_INTERNAL_UNLOCK_LEVEL = new("InterstitialValues.Internal.UnlockLevel", 10),
        INTERSTITIAL_INTERNAL_PRICE_POINT_COOL_DOWN_PAID_USER =
            new("InterstitialValues.Internal.PricePointSystem.PayingDisplays", 5),
        INTERSTITIAL_INTERNAL_PRICE_POINT_COOL_DOWN_FREE_USER =
            new("InterstitialValues.Internal.PricePointSystem.NonPayingDisplays", 3),
        INTERSTITAIL_INTERNAL_CURRENCY_OFFER_MULTIPLIER_SHOP_EXIT =
            new("InterstitialValues.Internal.CurrencyOfferMultiplier.ShopExit", 0),
        INTERSTITAIL_INTERNAL_CURRENCY_OFFER_MULTIPLIER_IDLE = new("InterstitialValues.Internal.CurrencyOfferMultiplier.Idle", 0);
    /// <summary>
    /// In seconds, as the key says, unlike the placement cooldowns below: 300 is 5 minutes.
    /// </summary>
    public static readonly ABVariableFloat
        INTERSTITIAL_INTERNAL_GLOBAL_COOLDOWN = new("InterstitialValues.Internal.GlobalCooldownSec", 300);
    /// <summary>
    /// Each value is a pair of numbers in one text, so an override must supply both, comma
    /// included. A string cell would split "172800,432000" into 172800 and 432000, and "0,0" into
    /// two zeros.
    /// </summary>
    public static readonly ABVariableString
        INTERSTITIAL_INTERNAL_BONUS_MODE_COOLDOWN = new("InterstitialValues.Internal.BonusModeCooldown", "172800,432000"),
        INTERSTITIAL_INTERNAL_CHEST_PACK_ONE_COOLDOWN = new("InterstitialValues.Internal.ChestPackOneCooldown", "172800,432000"),
        INTERSTITIAL_INTERNAL_PUZZLE_SPAWN_COOLDOWN = new("InterstitialValues.Internal.PuzzleSpawnCooldown", "0,0"),
        INTERSTITIAL_INTERNAL_RARE_PRIZE_CHEST_COOLDOWN = new("InterstitialValues.Internal.RarePrizeChestCooldown", "0,0"),
        INTERSTITIAL_INTERNAL_CHEST_PACK_TWO_COOLDOWN = new("InterstitialValues.Internal.ChestPackTwoCooldown", "172800,432000"),
        INTERSTITIAL_INTERNAL_OFFLINE_REGEN_BOOST_COOLDOWN =
            new("InterstitialValues.Internal.OfflineRegenBoostCooldown", "172800,432000"),
        INTERSTITIAL_INTERNAL_CRAFTING_EVENT_COOLDOWN =
            new("InterstitialValues.Internal.CraftingEventPromoCooldown", "172800,432000");
    /// <summary>
    /// Five rising entries that start at 0. They are floats, so 1.99f widened to double is about
    /// 1.99000001 and does not equal the double 1.99; compare with a tolerance.
    /// </summary>
    public static readonly ABVariableArrayFloat
        INTERSTITIAL_INTERNAL_INDEX_ENP = new("InterstitialValues.Internal.IndexENP", [0, 1.99f, 2.99f, 4.99f, 6.99f]);

    /// <summary>
    /// The default is below zero and is handed out as it stands, so code that reads the cap must
    /// expect a negative number.
    /// </summary>
    public static readonly ABVariableInt
        GLOBAL_FREQUENCY_CAP_LIMIT = new("InterstitialValues.Global.FrequencyCap", -1);
    /// <summary>
    /// The global cooldown here has its own key and is not tied to
    /// INTERSTITIAL_INTERNAL_GLOBAL_COOLDOWN; changing one does not move the other.
    /// </summary>
    public static readonly ABVariableFloat
        GLOBAL_INTERSTITIAL_COOLDOWN = new("InterstitialValues.Global.Cooldown", 1.5f),
        GLOBAL_FREQUENCY_CAP_TIME = new("InterstitialValues.Global.FrequencyCapTime", 60);

    /// <summary>
    /// The first of six placements that repeat the same settings under their own key prefix. The
    /// default cooldown is 60 minutes, with 5 for new and for updating users. The two Enabled
    /// settings are floats holding 1 or 0, not bools. Keep that type when tuning them: overlay
    /// ignores a value of another type that arrives with a higher order.
    /// </summary>
    public static readonly ABVariableFloat
        INTERSTITIAL_LAUNCH_COOLDOWN = new("InterstitialValues.LaunchInterstitial.Cooldown", 60),
        INTERSTITIAL_LAUNCH_NEW_USER_COOLDOWN = new("InterstitialValues.LaunchInterstitial.NewUserCooldown", 5),
        INTERSTITIAL_LAUNCH_UPDATING_USER_COOLDOWN = new("InterstitialValues.LaunchInterstitial.UpdatingUserCooldown", 5),
        INTERSTITIAL_LAUNCH_GLOBAL_COOLDOWN_ENABLED = new("InterstitialValues.LaunchInterstitial.GlobalCoolDownEnabled", 1),
        INTERSTITIAL_LAUNCH_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("InterstitialValues.LaunchInterstitial.GlobalFrequencyCapEnabled", 0);
    /// <summary>
    /// The entries match the stems of internal cooldown keys above: "BonusMode" goes with
    /// BonusModeCooldown. One key carries the whole list, order included, so an override has to
    /// repeat the entries it wants to keep.
    /// </summary>
    public static readonly ABVariableArrayString
        INTERSTITIAL_LAUNCH_INTERNAL_WATERFALL =
            new("InterstitialValues.LaunchInterstitial.InternalWaterfall", ["CraftingEventPromo", "BonusMode"]);

    /// <summary>
    /// All three cooldowns default to 0 minutes, while the global cooldown switch stays at 1. Being
    /// floats, they accept fractions: 0.5 would be 30 seconds. IdleDisplayTime is a duration of its
    /// own, not a cooldown, and its key names no unit.
    /// </summary>
    public static readonly ABVariableFloat
        INTERSTITIAL_IDLE_COOLDOWN = new("InterstitialValues.IdleInterstitial.Cooldown", 0),
        INTERSTITIAL_IDLE_NEW_USER_COOLDOWN = new("InterstitialValues.IdleInterstitial.NewUserCooldown", 0),
        INTERSTITIAL_IDLE_UPDATING_USER_COOLDOWN = new("InterstitialValues.IdleInterstitial.UpdatingUserCooldown", 0),
        INTERSTITIAL_IDLE_GLOBAL_COOLDOWN_ENABLED = new("InterstitialValues.IdleInterstitial.GlobalCoolDownEnabled", 1),
        INTERSTITIAL_IDLE_GLOBAL_FREQUENCY_CAP_ENABLED = new("InterstitialValues.IdleInterstitial.GlobalFrequencyCapEnabled", 0),
        INTERSTITIAL_IDLE_DISPLAY_TIME = new("InterstitialValues.IdleInterstitial.IdleDisplayTime", 1.5f);
    /// <summary>
    /// "SweepstakesPromo" stands first and, unlike the other two entries, has no cooldown setting
    /// of its own among the internal ones above.
    /// </summary>
    public static readonly ABVariableArrayString
        INTERSTITIAL_IDLE_INTERNAL_WATERFALL = new(
            "InterstitialValues.IdleInterstitial.InternalWaterfall",
            ["SweepstakesPromo", "CraftingEventPromo", "ChestPackOne"]);

    /// <summary>
    /// This placement waits 15 minutes by default, but 0 for new and updating users. Its keys spell
    /// "OutofCoins" with a small o; keep that spelling, because the cell is found by the hash of
    /// the key.
    /// </summary>
    public static readonly ABVariableFloat
        INTERSTITIAL_OUT_OF_COINS_COOLDOWN = new("InterstitialValues.OutofCoinsInterstitial.Cooldown", 15),
        INTERSTITIAL_OUT_OF_COINS_NEW_USER_COOLDOWN = new("InterstitialValues.OutofCoinsInterstitial.NewUserCooldown", 0),
        INTERSTITIAL_OUT_OF_COINS_UPDATING_USER_COOLDOWN =
            new("InterstitialValues.OutofCoinsInterstitial.UpdatingUserCooldown", 0),
        INTERSTITIAL_OUT_OF_COINS_GLOBAL_COOLDOWN_ENABLED =
            new("InterstitialValues.OutofCoinsInterstitial.GlobalCoolDownEnabled", 1),
        INTERSTITIAL_OUT_OF_COINS_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("InterstitialValues.OutofCoinsInterstitial.GlobalFrequencyCapEnabled", 0);
    /// <summary>
    /// A list of one is still an array, so further entries can be added remotely without changing
    /// the type.
    /// </summary>
    public static readonly ABVariableArrayString
        INTERSTITIAL_OUT_OF_COINS_INTERNAL_WATERFALL =
            new("InterstitialValues.OutofCoinsInterstitial.InternalWaterfall", ["CraftingEventPromo"]);

    /// <summary>
    /// Same defaults as the idle placement's five shared settings: no wait of its own, global
    /// cooldown on, global frequency cap off.
    /// </summary>
    public static readonly ABVariableFloat
        INTERSTITIAL_SPECIAL_COLLECT_COOLDOWN = new("InterstitialValues.SpecialCollectInterstitial.Cooldown", 0),
        INTERSTITIAL_SPECIAL_COLLECT_NEW_USER_COOLDOWN = new("InterstitialValues.SpecialCollectInterstitial.NewUserCooldown", 0),
        INTERSTITIAL_SPECIAL_COLLECT_UPDATING_USER_COOLDOWN =
            new("InterstitialValues.SpecialCollectInterstitial.UpdatingUserCooldown", 0),
        INTERSTITIAL_SPECIAL_COLLECT_GLOBAL_COOLDOWN_ENABLED =
            new("InterstitialValues.SpecialCollectInterstitial.GlobalCoolDownEnabled", 1),
        INTERSTITIAL_SPECIAL_COLLECT_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("InterstitialValues.SpecialCollectInterstitial.GlobalFrequencyCapEnabled", 0);
    /// <summary>
    /// "PuzzleSpawn" has the internal cooldown pair "0,0" by default, whereas "CraftingEventPromo"
    /// has nonzero numbers.
    /// </summary>
    public static readonly ABVariableArrayString
        INTERSTITIAL_SPECIAL_COLLECT_INTERNAL_WATERFALL =
            new("InterstitialValues.SpecialCollectInterstitial.InternalWaterfall", ["CraftingEventPromo", "PuzzleSpawn"]);

    /// <summary>
    /// Each placement has its own copy of the global switches, so setting one to 0 here affects
    /// prize tier completion only.
    /// </summary>
    public static readonly ABVariableFloat
        INTERSTITIAL_PRIZE_TIER_COMPLETE_COOLDOWN = new("InterstitialValues.PrizeTierCompleteInterstitial.Cooldown", 0),
        INTERSTITIAL_PRIZE_TIER_COMPLETE_NEW_USER_COOLDOWN =
            new("InterstitialValues.PrizeTierCompleteInterstitial.NewUserCooldown", 0),
        INTERSTITIAL_PRIZE_TIER_COMPLETE_UPDATING_USER_COOLDOWN =
            new("InterstitialValues.PrizeTierCompleteInterstitial.UpdatingUserCooldown", 0),
        INTERSTITIAL_PRIZE_TIER_COMPLETE_GLOBAL_COOLDOWN_ENABLED =
            new("InterstitialValues.PrizeTierCompleteInterstitial.GlobalCoolDownEnabled", 1),
        INTERSTITIAL_PRIZE_TIER_COMPLETE_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("InterstitialValues.PrizeTierCompleteInterstitial.GlobalFrequencyCapEnabled", 0);
    /// <summary>
    /// "RarePrizeChest" is listed only for this placement by default, and its internal cooldown
    /// pair is "0,0".
    /// </summary>
    public static readonly ABVariableArrayString
        INTERSTITIAL_PRIZE_TIER_COMPLETE_INTERNAL_WATERFALL =
            new("InterstitialValues.PrizeTierCompleteInterstitial.InternalWaterfall", ["CraftingEventPromo", "RarePrizeChest"]);

    /// <summary>
    /// These settings are separate from the ShopExit currency offer multiplier above, which has its
    /// own key under the internal group.
    /// </summary>
    public static readonly ABVariableFloat
        INTERSTITIAL_SHOP_EXIT_COOLDOWN = new("InterstitialValues.ShopExitInterstitial.Cooldown", 0),
        INTERSTITIAL_SHOP_EXIT_NEW_USER_COOLDOWN = new("InterstitialValues.ShopExitInterstitial.NewUserCooldown", 0),
        INTERSTITIAL_SHOP_EXIT_UPDATING_USER_COOLDOWN = new("InterstitialValues.ShopExitInterstitial.UpdatingUserCooldown", 0),
        INTERSTITIAL_SHOP_EXIT_GLOBAL_COOLDOWN_ENABLED = new("InterstitialValues.ShopExitInterstitial.GlobalCoolDownEnabled", 1),
        INTERSTITIAL_SHOP_EXIT_GLOBAL_FREQUENCY_CAP_ENABLED =
            new("InterstitialValues.ShopExitInterstitial.GlobalFrequencyCapEnabled", 0);
    /// <summary>
    /// "ChestPackTwo" is a different entry from the idle list's "ChestPackOne", and each has its
    /// own internal cooldown key.
    /// </summary>
    public static readonly ABVariableArrayString
        INTERSTITIAL_SHOP_EXIT_INTERNAL_WATERFALL =
            new("InterstitialValues.ShopExitInterstitial.InternalWaterfall", ["CraftingEventPromo", "ChestPackTwo"]);

    public static readonly ABVariableBool
        BANNER_VALUES_ENABLED = new("BannerValues.Enabled", true);
    /// <summary>
    /// Counted in seconds according to the key, not in minutes as for the interstitial placements.
    /// </summary>
    public static readonly ABVariableFloat
        BANNER_VALUES_SECONDS_IN_GAME_COOLDOWN = new("BannerValues.SecondsInGameCooldown", 0);

    /// <summary>
    /// Two independent switches, both off until a configuration or an override turns them on.
    /// </summary>
    public static readonly ABVariableBool
        OFFERWALL_TUTORIAL_ENABLED = new("Offerwall.Tutorial.Enabled", false),
        OFFERWALL_TUTORIAL_FAKE_ENABLED = new("Offerwall.Tutorial.FakeEnabled", false);
    /// <summary>
    /// The keys put "Free" before Primary and Premium where the unlock fields do not, so search by
    /// key when matching these to remote data. Both walls unlock at level 1 by default.
    /// </summary>
    public static readonly ABVariableInt
        FREE_COINS_HIGHLIGHT_THRESHOLD = new("Offerwall.FreeCoinsHighlightThreshold", 10),
        FREE_PREMIUM_CURRENCY_HIGHLIGHT_THRESHOLD = new("Offerwall.FreePremiumCurrencyHighlightThreshold", 4),
        PRIMARY_OFFERWALL_UNLOCK_LEVEL = new("Offerwall.FreePrimaryUnlockLevel", 1),
        PREMIUM_OFFERWALL_UNLOCK_LEVEL = new("Offerwall.FreePremiumUnlockLevel", 1);
    /// <summary>
    /// Free text: nothing here checks it against a list of known providers, so a misspelt name is
    /// passed on unchanged.
    /// </summary>
    public static readonly ABVariableString
        PREMIUM_OFFERWALL_PROVIDER = new("Offerwall.FreePremiumProvider", "Ironsource"),
        PRIMARY_OFFERWALL_PROVIDER = new("Offerwall.FreePrimaryProvider", "Tapjoy");

    /// <summary>
    /// The default is the word "uninitialized", not null or empty, so a test for missing text does
    /// not show that no version was configured.
    /// </summary>
    public static readonly ABVariableString
        CROSS_PROMO_VERSION = new("CrossPromo.CrossPromoVersion", "uninitialized");
    /// <summary>
    /// The default has one entry, so a length above zero does not prove that campaigns were
    /// configured.
    /// </summary>
    public static readonly ABVariableArrayString
        CROSS_PROMO_CAMPAIGN_WATERFALL = new("CrossPromo.CrossPromoCampaignWaterfall", ["uninitialized"]);

    /// <summary>
    /// The first launch and later launches are set separately, though both start as "Custom". The
    /// dialog texts hold their own line breaks and [fff200] and [-] markers; a replacement must
    /// bring its own, as nothing here adds them.
    /// </summary>
    public static readonly ABVariableString
        AD_TRACKING_PROMPT_ON_FIRST_LAUNCH = new("AdTrackingTransparency.OnFirstLaunch", "Custom"),
        AD_TRACKING_PROMPT_ON_SUBSEQUENT_LAUNCH = new("AdTrackingTransparency.OnSubsequentLaunch", "Custom"),
        AD_TRACKING_PROMPT_CUSTOM_DIALOG_ACCEPT_TEXT = new("AdTrackingTransparency.CustomDialog.AcceptText", "Continue"),
        AD_TRACKING_PROMPT_CUSTOM_DIALOG_DENY_TEXT = new("AdTrackingTransparency.CustomDialog.DenyText", "No Thanks"),
        AD_TRACKING_PROMPT_CUSTOM_DIALOG_MAIN_TEXT = new(
            "AdTrackingTransparency.CustomDialog.MainText",
            "Allow Coin Shover permission to serve more relevant ads to keep the game free?"),
        AD_TRACKING_PROMPT_DIRECT_RESURFACE_DIALOG_BUTTON_TEXT =
            new("AdTrackingTransparency.DirectResurfaceDialog.ButtonText", "Settings"),
        AD_TRACKING_PROMPT_DIRECT_RESURFACE_DIALOG_MAIN_TEXT = new(
            "AdTrackingTransparency.DirectResurfaceDialog.MainText",
            "Go to Coin Shover's Settings,\nand turn on \"[fff200]app tracking[-]\"."),
        AD_TRACKING_PROMPT_RESURFACE_DIALOG_BUTTON_TEXT =
            new("AdTrackingTransparency.ResurfaceDialog.ButtonText", "Teach me how!"),
        AD_TRACKING_PROMPT_RESURFACE_DIALOG_MAIN_TEXT = new(
            "AdTrackingTransparency.ResurfaceDialog.MainText",
            "Go to your phone's:\n[fff200]Settings > Privacy > Coin Shover[-]\nand turn on \"app tracking.\"");
    /// <summary>
    /// Three rising whole numbers under one key. The key gives no unit, and the minutes noted for
    /// placements do not cover this prompt, so check the code that reads it before changing them.
    /// </summary>
    public static readonly ABVariableArrayInt
        AD_TRACKING_PROMPT_COOLDOWN = new("AdTrackingTransparency.PromptCooldown", [14400, 43200, 86400]);
}
