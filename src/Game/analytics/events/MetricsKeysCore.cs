/*
 * Holds the strings that metrics events are built from, in four groups: event names, parameter
 * names, short keys for rows of JSON, and fixed values. GameplayHeartbeatEvent shows how the
 * groups meet: its batch is named by EVENT_CORE_INTERACTION, collects rows under
 * PARAM_INTERACTIONS and carries VALUE_MACHINE_HEARTBEAT under PARAM_ACTION_NAME, while the JSON
 * words key the fields of each row. It imports the class with using static, so the names stand
 * there without a prefix. Nothing here has state or needs a call order.
 */
namespace CoinShover;

/// <summary>The words of the game's own events: their names, their parameters and the fixed values that features pass.</summary>
[MetricsKeysClass]
public static class MetricsKeysCore
{
    /// <summary>
    /// An attribute on a declaration with several constants applies to each of them, so a name
    /// added to this list is marked as an event without further work, while one declared on its own
    /// needs its own attribute. The strings begin with a small letter and join their words without
    /// separators, as in "levelUp". Since they are constants, the compiler copies them into the
    /// code that uses them, so a changed string reaches another assembly only when that is rebuilt
    /// too.
    /// </summary>
    [MetricEvent]
    public const string
        EVENT_DEBUG = "debug", EVENT_FEATURE_UNLOCKED = "featureUnlocked", EVENT_CORE_INTERACTION = "coreInteraction",
        EVENT_ITEM_ACTIONED = "itemActioned", EVENT_LOCAL_TRANSACTION = "localTransaction", EVENT_LEVEL_UP = "levelUp",
        EVENT_MISSION_ABANDONED = "missionAbandoned", EVENT_MISSION_COMPLETED = "missionCompleted",
        EVENT_MISSION_STARTED = "missionStarted", EVENT_OPTIONS = "options", EVENT_UI_INTERACTION = "uiInteraction",
        EVENT_UI_BATCH = "uiBatch", EVENT_FTUE_INTERACTION = "ftueInteraction";

    /// <summary>
    /// These are the keys under which an event's data is stored, as MainData is filled in the
    /// heartbeat, so two parameters with the same string would overwrite each other within one
    /// event. Several differ by little and are not interchangeable: "action", "actionName" and
    /// "uiAction" are three separate keys, and "option" is a parameter while "options" is an event.
    /// The endings ID and XP stay in capitals, as in "featureID" and "userXP"; a key typed by hand
    /// with other capitals would be a different key.
    /// </summary>
    [MetricParam]
    public const string
        PARAM_ACTION = "action", PARAM_ACTION_DELAY = "actionDelay", PARAM_ACTION_NAME = "actionName",
        PARAM_AD_TRACKING = "adTracking", PARAM_ADDITIONAL_DATA = "additionalData", PARAM_DEBUG_ACTION = "debugAction",
        PARAM_FEATURE_ID = "featureID", PARAM_FEATURE_NAME = "featureName", PARAM_FEATURE_TYPE = "featureType",
        PARAM_FESTIVAL_CURRENCY = "festivalCurrency", PARAM_FESTIVAL_ID = "festivalID", PARAM_FESTIVAL_LEVEL = "festivalLevel",
        PARAM_FTUE_ACTION = "ftueAction", PARAM_FTUE_STEP = "ftueStep", PARAM_FTUE_STEP_ID = "ftueStepID",
        PARAM_FTUE_SYSTEM = "ftueSystem", PARAM_INTERACTIONS = "interactions", PARAM_ITEM_ID = "itemID",
        PARAM_ITEM_NAME = "itemName", PARAM_ITEM_TYPE = "itemType", PARAM_LEVEL_UP_NAME = "levelUpName",
        PARAM_MISSION_ID = "missionID", PARAM_MISSION_NAME = "missionName", PARAM_MISSION_TYPE = "missionType",
        PARAM_OPTION = "option", PARAM_OPTION_TYPE = "optionType", PARAM_OPTION_VALUE = "optionValue",
        PARAM_OPTION_VERSION = "optionVersion", PARAM_PREMIUM_BALANCE = "premiumBalance",
        PARAM_PRIMARY_BALANCE = "primaryBalance", PARAM_PRODUCTS_RECEIVED = "productsReceived",
        PARAM_PRODUCTS_SPENT = "productsSpent", PARAM_REWARD = "reward", PARAM_REWARD_PRODUCTS = "rewardProducts",
        PARAM_SYSTEM_NAME = "systemName", PARAM_TERMINATION_REASON = "terminationReason",
        PARAM_TRANSACTION_ERROR = "transactionError", PARAM_TRANSACTION_NAME = "transactionName",
        PARAM_TRANSACTION_STATUS = "transactionStatus", PARAM_TRANSACTION_TYPE = "transactionType",
        PARAM_UI_ACTION = "uiAction", PARAM_UI_LOCATION = "uiLocation", PARAM_UI_NAME = "uiName", PARAM_UI_SOURCE = "uiSource",
        PARAM_UI_TYPE = "uiType", PARAM_USER_LEVEL = "userLevel", PARAM_USER_XP = "userXP",
        PARAM_VIRTUAL_CURRENCY_AMOUNT = "virtualCurrencyAmount", PARAM_VIRTUAL_CURRENCY_NAME = "virtualCurrencyName",
        PARAM_VIRTUAL_CURRENCY_TYPE = "virtualCurrencyType";

    /// <summary>
    /// Kept short because they are repeated in each row of a batch. The heartbeat uses them all:
    /// the first four describe the row's moment, machine, speed and boosts, and the other nine are
    /// its counts. A row is a dictionary, so the strings must stay distinct, or a later count would
    /// replace an earlier field. A new count needs a key here and an entry in COUNTS, whose
    /// baseline then follows by itself. In a row, "cDrp" with 15 means 15 coins dropped during that
    /// period, not in total.
    /// </summary>
    [MetricJsonParam]
    public const string
        JSON_PARAM_ABBREV_TIMESTAMP = "ts", JSON_PARAM_ABBREV_MACHINE_ID = "mID", JSON_PARAM_ABBREV_PUSHER_SPEED = "dSpd",
        JSON_PARAM_ABBREV_BOOSTS = "bost", JSON_PARAM_ABBREV_COINS_DROPPED = "cDrp",
        JSON_PARAM_ABBREV_COINS_COLLECTED = "cCol", JSON_PARAM_ABBREV_COINS_GUTTERED = "cGut",
        JSON_PARAM_ABBREV_SPECIALS_SPAWNED = "sSpw", JSON_PARAM_ABBREV_SPECIALS_COLLECTED = "sCol",
        JSON_PARAM_ABBREV_PRIZES_SPAWNED = "pSpw", JSON_PARAM_ABBREV_PRIZES_COLLECTED = "pCol",
        JSON_PARAM_ABBREV_KEYS_SPAWNED = "kSpw", JSON_PARAM_ABBREV_KEYS_COLLECTED = "kCol";

    /// <summary>
    /// Unlike the groups above, these carry no attribute: they are what a parameter is set to, not
    /// a key. Most begin with a capital, but the spelling cannot be derived from the constant's
    /// name. VALUE_PURCHASED is "PURCHASED", VALUE_PREMIUM_GRIND keeps its underscore, and
    /// VALUE_SHOP_BUTTON is "shop button" with a space, so use the constant and not a retyped word.
    /// Near twins are separate values too, such as "Prize" and "Prizes", or "Reward" and
    /// "Rewarded"; exchanging them compiles without complaint and only shows in the data that is
    /// sent.
    /// </summary>
    public const string
        VALUE_ACTIVATED = "Activated", VALUE_AUTO = "Auto", VALUE_BALLOON_POP = "BalloonPop",
        VALUE_BALLOON_POP_REWARDS = "BalloonPopRewards", VALUE_BANNER = "Banner", VALUE_BONUS = "Bonus",
        VALUE_BOOST_BTN = "BoostBtn", VALUE_BOOST_PURCHASED = "BoostPurchased", VALUE_BOOSTS = "Boosts",
        VALUE_BOOST_SCREEN = "BoostScreen", VALUE_BOOST_TOAST = "BoostToast", VALUE_CHEST = "Chest",
        VALUE_CHEST_ITEM = "ChestItem", VALUE_CHEST_OPENED = "ChestOpened", VALUE_CHIP_SHOVER = "ChipShover",
        VALUE_CHIP_SHOVER_SCREEN = "ChipShoverScreen", VALUE_CLAIMED = "Claimed", VALUE_CLIENT = "Client",
        VALUE_COMPLETED = "Completed", VALUE_CRAFTING = "Crafting", VALUE_CRAFTING_KEY_SPAWN = "CraftingKeySpawn",
        VALUE_DAILY_QUEST = "DailyQuest", VALUE_DIALOG = "Dialog", VALUE_DISMISSED = "Dismissed",
        VALUE_DISPLAYED = "Displayed", VALUE_EFFECT = "Effect", VALUE_ENTRIES_CLAIMED = "EntriesClaimed",
        VALUE_EVENT_OVER_TUTORIAL = "EventOverTutorial", VALUE_FESTIVAL = "Festival",
        VALUE_FESTIVAL_CURRENCY = "FestivalCurrency", VALUE_FESTIVAL_GUIDELINES = "FestivalGuidelines",
        VALUE_FESTIVAL_OBJECTIVE = "FestivalObjective", VALUE_FESTIVAL_OBJECTIVE_SCREEN = "FestivalObjectiveScreen",
        VALUE_FESTIVAL_PRIZE_PURCHASED = "FestivalPrizePurchased", VALUE_FESTIVAL_REWARD = "FestivalReward",
        VALUE_FESTIVAL_REWARD_HUNT = "FestivalRewardHunt", VALUE_FESTIVAL_SCREEN = "FestivalScreen",
        VALUE_FESTIVAL_SEASON_PASS_OFFER_BTN = "FestivalSeasonPassOfferBtn",
        VALUE_FESTIVAL_SPAWN_PRIZE_BTN = "FestivalSpawnPrizeBtn", VALUE_FOOTER = "Footer", VALUE_HUD = "Hud",
        VALUE_HUD_BOOST_BTN = "HudBoostBtn", VALUE_HUD_FOOTER_BTN = "HudFooterBtn", VALUE_HUD_SLOT_BTN = "HudSlotBtn",
        VALUE_IAP_PROMO = "IAPPromo", VALUE_IAP_REQUESTED = "IAPRequested", VALUE_INTRO_TUTORIAL = "IntroTutorial",
        VALUE_KEEP_PLAYING = "KeepPlaying", VALUE_KEYS_PURCHASED = "KeysPurchased", VALUE_MACHINE = "Machine",
        VALUE_MACHINE_HEARTBEAT = "MachineHeartbeat", VALUE_MACHINE_SWITCHED = "MachineSwitched",
        VALUE_MANUAL_DOWNLOAD_SCREEN = "ManualDownloadScreen", VALUE_MEMBERSHIP = "Membership", VALUE_MENU = "Menu",
        VALUE_MENU_CRAFTING_BTN = "MenuCraftingBtn", VALUE_MENU_PRIZES_BTN = "MenuPrizesBtn",
        VALUE_MYSTERY_BOX_VIDEO_BTN = "MysteryBoxVideoBtn", VALUE_NEC = "NEC", VALUE_NEW_QUEST_SET = "NewQuestSet",
        VALUE_NOTIFICATION = "Notification", VALUE_OFFERWALL_REQUESTED = "OfferwallRequested",
        VALUE_OFFERWALL_PREMIUM = "OfferwallPremium", VALUE_OFFERWALL_PRIMARY = "OfferwallPrimary",
        VALUE_OFFERWALL_REWARD = "OfferwallReward", VALUE_PLAYER_METRICS = "PlayerMetrics", VALUE_POPUP = "Popup",
        VALUE_PREMIUM_CURRENCY = "PremiumCurrency", VALUE_PREMIUM_OFFERWALL_SCREEN = "PremiumOfferwallScreen",
        VALUE_PRESSED = "Pressed", VALUE_PRIMARY_CURRENCY = "PrimaryCurrency",
        VALUE_PRIMARY_OFFERWALL_SCREEN = "PrimaryOfferwallScreen", VALUE_PRIZE = "Prize", VALUE_PRIZE_BOX = "PrizeBox",
        VALUE_PRIZE_BOX_REWARDS = "PrizeBoxRewards", VALUE_PRIZE_BOX_PURCHASE = "PrizeBoxPurchase",
        VALUE_PRIZE_BOX_VIDEO_BTN = "PrizeBoxVideoBtn", VALUE_PRIZE_SOLD = "PrizeSold", VALUE_PRIZE_SPAWN = "PrizeSpawn",
        VALUE_PRIZE_TIER = "PrizeTier", VALUE_PRIZES = "Prizes", VALUE_PRIZES_FOOTER = "PrizesFooter",
        VALUE_PRIZES_IAP_PROMO = "PrizesIAPPromo", VALUE_PRIZES_PREMIUM_SPENT = "PrizesPremiumSpent",
        VALUE_PRIZES_TIER_COMPLETED = "PrizesTierCompleted", VALUE_PRIZES_VIDEO_BOX = "PrizesVideoBox",
        VALUE_PURCHASED = "PURCHASED", VALUE_PUZZLE_BOARD = "PuzzleBoard", VALUE_PUZZLE_BOARD_UNLOCKED = "PuzzleBoardUnlocked",
        VALUE_PUZZLE_FOOTER = "PuzzleFooter", VALUE_PUZZLE_IAP_PROMO = "PuzzleIAPPromo",
        VALUE_PUZZLE_PIECE_SPAWNED = "PuzzlePieceSpawned", VALUE_PUZZLE_PREMIUM_SPENT = "PuzzlePremiumSpent",
        VALUE_PUZZLE_REWARD = "PuzzleReward", VALUE_PUZZLE_SPAWN = "PuzzleSpawn", VALUE_PUZZLES = "Puzzles",
        VALUE_QUEST_BTN = "QuestBtn", VALUE_QUEST_SKIPPED = "QuestSkipped", VALUE_QUEST_UNLOCKED = "QuestUnlocked",
        VALUE_QUITTED = "Quitted", VALUE_RATE_US = "RateUs", VALUE_RATE_US_NOW_BTN = "RateUsNowBtn", VALUE_READY = "Ready",
        VALUE_REWARD = "Reward", VALUE_REWARDED = "Rewarded", VALUE_REWARD_TUTORIAL = "RewardTutorial",
        VALUE_SCREEN = "Screen", VALUE_SEASONAL_PASS = "SeasonalPass", VALUE_SEND_FEEDBACK = "SendFeedback", VALUE_SET = "Set",
        VALUE_SETTINGS = "Settings", VALUE_SHOP = "Shop", VALUE_SHOP_BUTTON = "shop button",
        VALUE_SLOT_REWARDS = "SlotRewards", VALUE_SLOT_TOKEN = "SlotToken", VALUE_SLOT_TOKEN_PURCHASED = "SlotTokenPurchased",
        VALUE_SOLD_BTN = "SoldBtn", VALUE_SPAWNED = "Spawned", VALUE_SPECIAL_TOKEN = "SpecialToken",
        VALUE_SPIN_WHEEL = "SpinWheel", VALUE_SPIN_WHEEL_SCREEN = "SpinWheelScreen", VALUE_SUCCEEDED = "Succeeded",
        VALUE_SWEEPSTAKES = "Sweepstakes", VALUE_SWEEPSTAKES_BANNER = "SweepstakesBanner",
        VALUE_SWEEPSTAKES_ENTRIES = "SweepstakesEntries", VALUE_SWEEPSTAKES_HOW_IT_WORKS = "SweepstakesHowItWorks",
        VALUE_SWEEPSTAKES_PROMO = "SweepstakesPromo", VALUE_SWEEPSTAKES_RESULTS = "SweepstakesResults",
        VALUE_SWEEPSTAKES_VIDEO_BTN = "SweepstakesVideoBtn", VALUE_TIER_COMPLETED = "TierCompleted",
        VALUE_TIER_COMPLETE_DISPLAY = "TierCompleteDisplay", VALUE_TOAST = "Toast", VALUE_TOAST_DISPLAYED = "ToastDisplayed",
        VALUE_UNKNOWN = "Unknown", VALUE_UPDATED = "Updated", VALUE_VIDEO_REQUESTED = "VideoRequested",
        VALUE_PREMIUM_GRIND = "PREMIUM_GRIND", VALUE_PREMIUM = "PREMIUM", VALUE_WELCOME_BACK = "WelcomeBack",
        VALUE_WHEEL = "Wheel", VALUE_WHEEL_REWARDED = "WheelRewarded", VALUE_WHEEL_SPINS = "WheelSpins",
        VALUE_2X_PAYOUTS = "2xPayouts";
}
