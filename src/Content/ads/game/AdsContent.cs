/*
 * Sets up the game's ads in two parts. register puts the ad system's configuration, the profiles,
 * the waiting screen and one tutorial hint into the catalog, and managers builds the scene
 * objects, with a child node for each interstitial, rewarded video and reward. The two parts meet
 * through paths: the incentive manager holds an id hashed from the path under which register adds
 * the waiting screen. The children for rewarded videos and rewards come from the tables
 * INCENTIVIZED and REWARDS, so adding one means adding a row.
 */
using static CoinShover.Content.Kit;
using static CoinShover.IncentVideoPlacement;

namespace CoinShover.Content;

/// <summary>The ad system's configuration and profiles, the game's ad manager with its placements, and the rewarded videos.</summary>
static class AdsContent
{
    /// <summary>
    /// Used both as the key of the template in register and as the source of the manager's id in
    /// managers. The id is a hash of this text, so the two uses have to share the constant.
    /// </summary>
    public const string VIDEO_LOADING_PATH = "Ads/VideoLoading";

    /// <summary>In front of the dialogs, behind the status bar and the phone's own screens.</summary>
    const float LOADING_Z = DialogsContent.STATUS_Z + 100;

    /// <summary>Shown once, when the giant coin's video toast first slides in.</summary>
    static readonly Hint s_giant_coin_video = new("Video", "GiantCoin", "Free Giant Rizi!", Icons.GiantCoin,
        "Tap the Giant Rizi offer at the side of the machine to watch a short video, and a giant coin drops for free.");

    /// <summary>
    /// Passes functions instead of finished objects, so the configuration, the waiting screen and
    /// the hint are built when the catalog calls for them. AdProfiles is the exception: it encodes
    /// its JSON texts at once.
    /// </summary>
    public static void register(Catalog catalog)
    {
        catalog.add(AdSystemConfig.ASSET_FILE_NAME, configuration);
        AdProfiles.register(catalog);
        catalog.add(VIDEO_LOADING_PATH, video_loading);
        // Path, title, icon and words all come from the one hint, which also supplies the prompt
        // that managers gives to the incentive manager, so a change to the hint reaches both.
        catalog.add(s_giant_coin_video.Path,
            () => Tutorials.display(s_giant_coin_video.Title, showcase(s_giant_coin_video.Icon, 260), text(s_giant_coin_video.Text)));
    }

    /// <summary>
    /// The four adapters correspond to the four providers that AdProfiles names, so keep the two in
    /// step when a network is added or dropped. The transaction table folds five currency names
    /// into two types: "Primary" and "Coins" are primary, while "Premium", "Shover Dollars" and
    /// "Gems" are premium.
    /// </summary>
    static AdSystemConfig configuration() => new()
    {
        m_ad_sdks = [new IronSourceAdapter(), new InternalInterstitialAdapter(), new TapjoyAdapter(), new FyberOfferwallAdapter()],
        m_offerwall_transaction_types = new()
        {
            ["Primary"] = AdSystemCore.OfferwallTransactionType.Primary,
            ["Coins"] = AdSystemCore.OfferwallTransactionType.Primary,
            ["Premium"] = AdSystemCore.OfferwallTransactionType.Premium,
            ["Shover Dollars"] = AdSystemCore.OfferwallTransactionType.Premium,
            ["Gems"] = AdSystemCore.OfferwallTransactionType.Premium,
        },
    };

    /// <summary>The dimmed machine and a spinner, while a video is asked for, with a way to stop waiting.</summary>
    static SceneObject video_loading() =>
        layer("VideoLoading", new WhileEnabledPauseIdleInterstitial(), dimmer(),
            surface(Art.Plaque, 60, spinner(180), words("Loading video...", Lettering.Title),
                button("Cancel", IncentiveManager.CANCEL_CALLBACK, Palette.Decline, width: 300, height: 112)))
            .at(0, 0, LOADING_Z);

    /// <summary>
    /// The puzzle-piece interstitial is written out because its remote variable,
    /// "SpecialCollectInterstitial", differs from its placement name, which placement&lt;T&gt;
    /// cannot express. Each factory in REWARDS runs twice: the first instance only lends its type's
    /// name to the node and is dropped, and the second becomes the node's component. A reward's
    /// constructor should therefore have no effects beyond its own object.
    /// </summary>
    public static SceneObject managers() => node("Ads",
        node("AdSystemCoinShover", new AdSystemCoinShover()),
        node("InterstitialInfo", new InterstitialInfo()).with(
            placement<Interstitial>(AdSystemCoinShover.PLACEMENT_GAME_LAUNCH),
            placement<IdleInterstitial>(AdSystemCoinShover.PLACEMENT_IDLE),
            placement<Interstitial>(AdSystemCoinShover.PLACEMENT_OUT_OF_COINS),
            placement<PrizeTierCompleteInterstitial>(AdSystemCoinShover.PLACEMENT_PRIZE_TIER),
            placement<ShopExitInterstitial>(AdSystemCoinShover.PLACEMENT_SHOP_EXIT),
            node(AdSystemCoinShover.PLACEMENT_PUZZLE_PIECE, new PuzzlePieceCollectedInterstitial
            {
                m_placement_name = AdSystemCoinShover.PLACEMENT_PUZZLE_PIECE,
                m_placement_alias = AdSystemCoinShover.PLACEMENT_PUZZLE_PIECE,
                m_ab_variable_name = "SpecialCollectInterstitial",
            })),
        node("IncentivizedInfo", new IncentivizedInfo()).with(INCENTIVIZED.Select(incentivized)),
        node("IncentiveManager", new IncentiveManager
            {
                m_loading_video_blocker_resource_id = Ids.of(VIDEO_LOADING_PATH),
                m_giant_coin_video_offer_tutorial = s_giant_coin_video.prompt(),
            })
            .with(REWARDS.Select(reward => node(reward().GetType().Name, reward()))));

    /// <summary>
    /// Uses one string as node name, placement name, alias and remote variable, so it fits only
    /// placements whose variable is called the same as the placement. The type parameter picks the
    /// subclass, such as IdleInterstitial for the idle placement.
    /// </summary>
    static SceneObject placement<T>(string name) where T : Interstitial, new() =>
        node(name, new T { m_placement_name = name, m_placement_alias = name, m_ab_variable_name = name });

    /// <summary>Each placement's group of remote values; none for those that have no group.</summary>
    static readonly (IncentVideoPlacement Placement, string Group)[] INCENTIVIZED =
    [
        (Debug, ""), (WelcomeBack, "WelcomeBack"), (FTUE, ""), (NotEnoughCurrency, "NotEnoughCurrency"), (CraftingScreen, "Crafting"),
        (MysteryBox, "MysteryBox"), (BonusDialog, "BonusDialog"), (IncentVideoPlacement.SpinWheel, "SpinWheel"), (Toast, "Toast"),
        (CraftingScreenEvent, "CraftingEvent.CraftingScreen"), (WelcomeBackCraftingEvent, "CraftingEvent.WelcomeBack"),
        (FreePremium, "FreePremium"), (FreePrimary, "FreePrimary"), (PrizelineSpawn, "PrizelineSpawn"), (SweepstakesDoubleEntry, ""),
        (SeasonalMiniGamePlayOn, "SeasonalContent.SeasonalMiniGamePlayOn"), (SeasonalPrize, "SeasonalContent.SeasonalPrizeSpawn"),
        (SpinWheelEvent, "SpinWheelEvent"), (WelcomeBackSpinWheelEvent, "WelcomeBackSpinWheelEvent"),
    ];

    /// <summary>
    /// Turns a row into a node named after its enum value: (CraftingScreen, "Crafting") becomes the
    /// node "CraftingScreen" with that same alias and the variable name "Crafting". AdProfiles keys
    /// its videos by the same ToString, so renaming an enum value changes the profile's key and the
    /// alias together.
    /// </summary>
    static SceneObject incentivized((IncentVideoPlacement Placement, string Group) row) =>
        node(row.Placement.ToString(), new Incentivized
        {
            m_placement_type = row.Placement,
            m_placement_alias = row.Placement.ToString(),
            m_ab_variable_name = row.Group,
            // The wheel's video is offered in the grace period too, which the wheel's own rules allow.
            m_ignore_noniap_revenue_disabled = row.Placement == IncentVideoPlacement.SpinWheel,
        });

    /// <summary>
    /// Holds factories, not instances, so that each run of managers attaches new components instead
    /// of sharing them with a scene built earlier. The order here is the order of the child nodes.
    /// </summary>
    static readonly Func<IncentiveReward>[] REWARDS =
    [
        () => new IncentiveRewardToastAddCoinsVideo(), () => new IncentiveRewardCommonKeys(), () => new IncentiveRewardMysteryBox(),
        () => new IncentiveRewardAnyPuzzlePrize(), () => new IncentiveRewardSpinWheel(), () => new IncentiveRewardSeasonalPrize(),
        () => new IncentiveRewardAddCoinsVideo(), () => new IncentiveRewardFakeOfferwallPrimary(),
        () => new IncentiveRewardFakeOfferwallPremium(), () => new IncentiveRewardGiantCoin(),
        () => new IncentiveRewardNotEnoughCurrencyPrimary(), () => new IncentiveRewardNotEnoughCurrencyPremium(),
        () => new IncentiveRewardCoinShower(), () => new IncentiveRewardCoinWall(), () => new IncentiveRewardPrizeBox(),
        () => new IncentiveRewardCraftingScreenEventKey(), () => new IncentiveRewardWelcomeDialogCraftingEventKey(),
        () => new IncentiveRewardOfferwallReplacementPrimaryCurrency(), () => new IncentiveRewardOfferwallReplacementPremiumCurrency(),
        () => new IncentiveRewardPrizelineSpawn(), () => new IncentiveRewardSweepstakesDoubleEntry(),
        () => new IncentiveRewardSeasonalMiniGamePlayOn(), () => new IncentiveRewardGiftCoin(),
        () => new IncentiveRewardCraftingEventKeySpawnDoubler(), () => new IncentiveRewardFestivalSpinWheel(),
        () => new IncentiveRewardWelcomeBackSpinWheelEvent(), () => new IncentiveRewardSeasonalBurst(),
    ];
}
