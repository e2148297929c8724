/*
 * Numbers the item kinds that serve as keys of the catalogue. Two helpers rely on more than the
 * values: prize_family parses member names built from stem, colour and "Prize", and puzzle_board
 * counts on from a board's first member. Within a group only the first member has a written number
 * and the others follow by one. The groups join without a gap, so a member inserted in a group
 * shifts those behind it, and the last one takes the number that starts the next group, which the
 * compiler accepts.
 */
namespace CoinShover;

/// <summary>
/// Everything the game counts, rewards, shows or lays on the playfield. Numbers and names reach saves, analytics and
/// customer-service grants: add new members at the end and never rename one.
/// </summary>
public enum ItemMetaDataTypeID
{
    // No item
    Invalid = 0,

    // Currencies
    PrimaryCurrency = 1, PremiumCurrency,

    // Coins and tokens
    BasicCoin1 = 3, XP15Coin, XP30Coin, XP50Coin, XP75Coin, XP100Coin, XP125Coin, XP150Coin, XP200Coin, DailyQuestToken,
    /// <summary>
    /// This line starts at 13. Several coins here have a separate effect id further down, such as
    /// InstantBoostFrostCoin (13) and InstantBoostFrostEffect (125), or CoinWall (14) and
    /// CoinWallEffect (115).
    /// </summary>
    InstantBoostFrostCoin, CoinWall, SilverCoin, ChanceChip, PrizeBoxCoin, CoinShower, GiantCoinRewarder, GiantCoin,
    InstantBoostGiantCoinShowerCoin, InstantBoostJackpotSequenceCoin, InstantBoostMegaPushWithCoinWaveCoin,
    InstantBoostSpeedShoverCoin, BalloonPopToken, CardFlipToken, SpinWheelToken, SeasonalCoin, FestivalSpinWheelToken,
    TimedBoostBonusModeCoin, TimedBoostMultiplierCraftingItemRareSpawnWeightCoin, TimedBoostMultiplierCraftingItemSpawnRateCoin,
    /// <summary>
    /// ShoverDollarCoin (34) and GemCoin (35) are the two ids that ItemCatalogue.find prices from
    /// the exchange rate on their first lookup. PremiumCurrency (2) is a different id and is not
    /// priced that way.
    /// </summary>
    TimedBoostMultiplierShakePointsCoin, ShoverDollarCoin, GemCoin, GiftCoin, PrizeBox, SilverBurst, ChipBurst, SlotCoin,
    /// <summary>
    /// A chip stack's number is its suffix plus 39: ChipStack2 is 41 and ChipStack14 is 53. There
    /// is no ChipStack1; 40 is SlotCoin.
    /// </summary>
    ChipStack2, ChipStack3, ChipStack4, ChipStack5, ChipStack6, ChipStack7, ChipStack8, ChipStack9, ChipStack10, ChipStack11,
    ChipStack12, ChipStack13, ChipStack14, Gem10k, Coin10k,

    // Prizes, keys and limits
    RarePrize = 56, CommonCraftingKey, UncommonCraftingKey, RareCraftingKey, SuperRareCraftingKey, CoinRegenLimit,

    // Platinum tiers
    BearPlatinumTier = 62, CarPlatinumTier, DartPlatinumTier, DiePlatinumTier, DuckyPlatinumTier, ElephantPlatinumTier,
    /// <summary>
    /// The order differs from that of the collection prizes: Heart follows Gem here, while
    /// RingHeart follows Panda there. A tier's position therefore can't be turned into a prize id
    /// by arithmetic.
    /// </summary>
    FishPlatinumTier, GemPlatinumTier, HeartPlatinumTier, ChameleonPlatinumTier, DinosaurPlatinumTier, FoxPlatinumTier,
    /// <summary>
    /// A family name plus "PlatinumTier" doesn't spell every member: WatchPlatinumtier has a small
    /// t, so a case-sensitive parse of the built name would miss it.
    /// </summary>
    PandaPlatinumTier, PuppyPlatinumTier, SunglassesPlatinumTier, UmbrellaPlatinumTier, WatchPlatinumtier, WhistlePlatinumTier,
    YoToPlatinumTier,

    // Spins, experience and plain coins of higher worth
    ChanceChipSpins = 81, SlotMachineSpins, BasicCoin1WithBoxCollider, XPRewardBalance, BasicCoin2, BasicCoin2WithBoxCollider,
    /// <summary>
    /// From BasicCoin2 to BasicCoin10 the number is 81 + 2 × suffix, and the box collider variant
    /// is one higher: BasicCoin3 is 87, its variant 88. BasicCoin1 breaks the pattern with 3 and
    /// 83.
    /// </summary>
    BasicCoin3, BasicCoin3WithBoxCollider, BasicCoin4, BasicCoin4WithBoxCollider, BasicCoin5, BasicCoin5WithBoxCollider,
    BasicCoin6, BasicCoin6WithBoxCollider, BasicCoin7, BasicCoin7WithBoxCollider, BasicCoin8, BasicCoin8WithBoxCollider,
    BasicCoin9, BasicCoin9WithBoxCollider, BasicCoin10, BasicCoin10WithBoxCollider,

    // Super coins
    InstantBoostSuperCoinShower = 103, InstantBoostSuperGiantCoinRewarder, SuperGiantCoin, InstantBoostSuperSilverBurst,

    // Balances and effects
    ShakePointsRewardBalance = 107, SpecialEventCraftingKey, SeasonalCurrency, DropGiantCoinEffect,
    GiantCoinSpawnRandomPrizeEffect, CoinShowerEffect, GiftCoinEffect, ChanceChipEffect, CoinWallEffect, SlotCoinEffect,
    PrizeBoxEffect, SilverBurstEffect, SuperSilverBurstEffect, SuperCoinShowerEffect, DropSuperGiantCoinEffect,
    InstantBoostGiantCoinShowerEffect, InstantBoostJackpotSequenceEffect, InstantBoostMegaPushWithCoinWaveEffect,
    InstantBoostFrostEffect, InstantBoostSpeedShoverEffect, TimedBoostBonusModeEffect,
    TimedBoostMultiplierCraftingItemRareSpawnWeightEffect, TimedBoostMultiplierCraftingItemSpawnRateEffect,
    /// <summary>
    /// Balances are separate from the tokens they resemble: DailyQuestTokenBalance is 131 and
    /// DailyQuestToken 12, SpinWheelTokenBalance 133 and SpinWheelToken 27.
    /// </summary>
    TimedBoostMultiplierShakePointsEffect, DailyQuestTokenBalance, BalloonPopPlaysBalance, SpinWheelTokenBalance,
    FestivalWheelTokenBalance, RandomPrize, RandomXPCoin, RandomChipStack,

    // Seasonal prizes
    NewYearsSeasonalPrize = 138, ValentinesSeasonalPrize, StPatricksSeasonalPrize, EasterSeasonalPrize, MothersDaySeasonalPrize,
    /// <summary>
    /// Up to LifecycleSeasonalPrize the catalogue's theme number is the id minus 137, so 150 goes
    /// with Theme13. JamboreeSeasonalPrize (151) goes with Theme15, so the theme has to be read
    /// from the row.
    /// </summary>
    FathersDaySeasonalPrize, July4thSeasonalPrize, SummerFestivalSeasonalPrize, BackToSchoolSeasonalPrize,
    HalloweenSeasonalPrize, ThanksgivingSeasonalPrize, WinterFestivalSeasonalPrize, LifecycleSeasonalPrize,
    JamboreeSeasonalPrize,

    // Wheel balances
    FestivalWheelEventCurrency = 152, PremiumSpinWheelTokenBalance,

    // Collection prizes
    BearBluePrize = 154, BearPinkPrize, BearRedPrize, BearYellowPrize, CarBluePrize, CarPinkPrize, CarRedPrize, CarYellowPrize,
    /// <summary>
    /// Up to YoYoYellowPrize (229) each family takes four numbers in the order blue, pink, red,
    /// yellow. Dart is the third family and starts at 154 + 2 × 4 = 162.
    /// </summary>
    DartBluePrize, DartPinkPrize, DartRedPrize, DartYellowPrize, DieBluePrize, DiePinkPrize, DieRedPrize, DieYellowPrize,
    DuckyBluePrize, DuckyPinkPrize, DuckyRedPrize, DuckyYellowPrize, ElephantBluePrize, ElephantPinkPrize, ElephantRedPrize,
    ElephantYellowPrize, FishBluePrize, FishPinkPrize, FishRedPrize, FishYellowPrize, GemBluePrize, GemPinkPrize, GemRedPrize,
    GemYellowPrize, ChameleonBluePrize, ChameleonPinkPrize, ChameleonRedPrize, ChameleonYellowPrize, DinosaurBluePrize,
    DinosaurPinkPrize, DinosaurRedPrize, DinosaurYellowPrize, FoxBluePrize, FoxPinkPrize, FoxRedPrize, FoxYellowPrize,
    PandaBluePrize, PandaPinkPrize, PandaRedPrize, PandaYellowPrize, RingHeartBluePrize, RingHeartPinkPrize, RingHeartRedPrize,
    RingHeartYellowPrize, PuppyBluePrize, PuppyPinkPrize, PuppyRedPrize, PuppyYellowPrize, SunglassesBluePrize,
    SunglassesPinkPrize, SunglassesRedPrize, SunglassesYellowPrize, UmbrellaBluePrize, UmbrellaPinkPrize, UmbrellaRedPrize,
    UmbrellaYellowPrize, WatchBluePrize, WatchPinkPrize, WatchRedPrize, WatchYellowPrize, WhistleBluePrize, WhistlePinkPrize,
    WhistleRedPrize, WhistleYellowPrize, YoYoBluePrize, YoYoPinkPrize, YoYoRedPrize, YoYoYellowPrize, BraceletBluePrize,
    /// <summary>
    /// From BraceletBluePrize (230) the four colours are blue, green, purple and white, so one past
    /// blue now means green instead of pink.
    /// </summary>
    BraceletGreenPrize, BraceletPurplePrize, BraceletWhitePrize, CardboxBluePrize, CardboxGreenPrize, CardboxPurplePrize,
    CardboxWhitePrize, CatBluePrize, CatGreenPrize, CatPurplePrize, CatWhitePrize, ClassicCarBluePrize, ClassicCarGreenPrize,
    ClassicCarPurplePrize, ClassicCarWhitePrize, DollarBroochBluePrize, DollarBroochGreenPrize, DollarBroochPurplePrize,
    /// <summary>
    /// Elephant's other colours are 250 to 252, far from its first four at 174 to 177. Watch,
    /// PiggyBank and SportsCar are split in the same way. Looking ids up by name, as prize_family
    /// does, finds all seven colours; counting on from blue would not.
    /// </summary>
    DollarBroochWhitePrize, ElephantGreenPrize, ElephantPurplePrize, ElephantWhitePrize, HeartGemBluePrize, HeartGemGreenPrize,
    HeartGemPurplePrize, HeartGemWhitePrize, HelicopterBluePrize, HelicopterGreenPrize, HelicopterPurplePrize,
    HelicopterWhitePrize, JetBluePrize, JetGreenPrize, JetPurplePrize, JetWhitePrize, JeweledEggBluePrize, JeweledEggGreenPrize,
    JeweledEggPurplePrize, JeweledEggWhitePrize, PerfumeBluePrize, PerfumeGreenPrize, PerfumePurplePrize, PerfumeWhitePrize,
    PiggyBankBluePrize, PiggyBankGreenPrize, PiggyBankPurplePrize, PiggyBankWhitePrize, PoodleBluePrize, PoodleGreenPrize,
    PoodlePurplePrize, PoodleWhitePrize, PurseBluePrize, PurseGreenPrize, PursePurplePrize, PurseWhitePrize, RingBoxBluePrize,
    RingBoxGreenPrize, RingBoxPurplePrize, RingBoxWhitePrize, SportsCarBluePrize, SportsCarGreenPrize, SportsCarPurplePrize,
    SportsCarWhitePrize, TiaraBluePrize, TiaraGreenPrize, TiaraPurplePrize, TiaraWhitePrize, WatchGreenPrize, WatchPurplePrize,
    WatchWhitePrize, YachtBluePrize, YachtGreenPrize, YachtPurplePrize, YachtWhitePrize, CrownBluePrize, CrownPinkPrize,
    CrownRedPrize, CrownYellowPrize, FancyBearBluePrize, FancyBearPinkPrize, FancyBearRedPrize, FancyBearYellowPrize,
    HorseshoeBluePrize, HorseshoePinkPrize, HorseshoeRedPrize, HorseshoeYellowPrize, PiggyBankPinkPrize, PiggyBankRedPrize,
    PiggyBankYellowPrize, RabbitBluePrize, RabbitPinkPrize, RabbitRedPrize, RabbitYellowPrize, SportsCarPinkPrize,
    SportsCarRedPrize, SportsCarYellowPrize, TigerBluePrize, TigerPinkPrize, TigerRedPrize, TigerYellowPrize, TrainBluePrize,
    TrainPinkPrize, TrainRedPrize, TrainYellowPrize,

    // Puzzle pieces
    CarnivalACarouselPuzzle = 334, CarnivalAFerrisWheelPuzzle, CarnivalASwingRidePuzzle, CarnivalBBounceHousePuzzle,
    /// <summary>
    /// From here to CarPuzzle the order is the link to the piece lists in puzzle_pieces. A board's
    /// members must stay together and in the same order as its list.
    /// </summary>
    CarnivalBBumperCarsPuzzle, CarnivalBGravitronPuzzle, CarnivalCTeaCupRidePuzzle, CarnivalCTrainPuzzle, CoinShoverBearPuzzle,
    CoinShoverBoyPuzzle, CoinShoverCrocodilePuzzle, CoinShoverDolphinPuzzle, CoinShoverFlamingoPuzzle, CoinShoverFrogPuzzle,
    CoinShoverGirlPuzzle, CoinShoverMonkeyPuzzle, CoinShoverSnakePuzzle, CoinShoverUnicornPuzzle, DruvelBoyPuzzle,
    DruvelDuckPuzzle, DruvelFrogPuzzle, DruvelGirlPuzzle, DruvelHammerPuzzle, DruvelLadybugPuzzle, DruvelLotusPuzzle,
    DruvelOctopusPuzzle, DruvelPigPuzzle, DruvelSharkPuzzle, TarnwickAlienPuzzle, TarnwickBoyPuzzle, TarnwickCatPuzzle,
    TarnwickDinosaurPuzzle, TarnwickDollPuzzle, TarnwickElephantPuzzle, TarnwickGirlPuzzle, TarnwickLionPuzzle,
    TarnwickManPuzzle, TarnwickWoodenBallPuzzle, FennickBoyPuzzle, FennickClapperPuzzle, FennickDirectorsChairPuzzle,
    FennickGirlPuzzle, FennickMegaphonePuzzle, FennickMovieReelPuzzle, FennickPopcornPuzzle, FennickProjectorPuzzle,
    FennickSpotlightPuzzle, FennickStatuettePuzzle, QuillonBalloonPuzzle, QuillonBoyPuzzle, QuillonGirlPuzzle,
    QuillonGummyBearPuzzle, QuillonLadybugPuzzle, QuillonMousePuzzle, QuillonPiggyPuzzle, QuillonPuppyPuzzle,
    QuillonSquirrelPuzzle, QuillonStarPuzzle, GlenvarBearPuzzle, GlenvarBoyPuzzle, GlenvarCandyPuzzle, GlenvarClawPuzzle,
    GlenvarDogPuzzle, GlenvarFootballPuzzle, GlenvarGirlPuzzle, GlenvarGlobePuzzle, GlenvarJoystickPuzzle, GlenvarPillowPuzzle,
    Glenvar2SignPuzzle, Glenvar2ClawPuzzle, Glenvar2TabbyCatPuzzle, Glenvar2MonkeyPuzzle, Glenvar2ToucanPuzzle,
    Glenvar2FoxPuzzle, Glenvar2QuetzoPuzzle, Glenvar2JesterPuzzle, Glenvar2MousePuzzle, Glenvar2StoneGiantPuzzle,
    MarrowbyBoyPuzzle, MarrowbyDrumSetPuzzle, MarrowbyGirlPuzzle, MarrowbyGuitarPuzzle, MarrowbyKeyboardPuzzle,
    MarrowbyMicrophonePuzzle, MarrowbySaxophonePuzzle, MarrowbyStandUpBassPuzzle, MarrowbyTrombonePuzzle, MarrowbyTrumpetPuzzle,
    /// <summary>
    /// From BoxingGlovesPuzzle (422) many names no longer carry their board, so only the position
    /// shows that CashBagPuzzle belongs to "HotelRoom".
    /// </summary>
    BoxingGlovesPuzzle, CashBagPuzzle, ChampagneBucketPuzzle, FancyNecklacePuzzle, FuzzyDicePuzzle, PokerDogPuzzle,
    PoliceHatPuzzle, PoolTablePuzzle, RouletteWheelPuzzle, SlotMachinePuzzle, CastlePuzzle, PyramidPuzzle, ParthenonPuzzle,
    BeachBagPuzzle, BeachBallPuzzle, BeachChairPuzzle, CoconutDrinkPuzzle, CoolerPuzzle, PoolFloatPuzzle, PopsiclePuzzle,
    SunblockPuzzle, WaterGunPuzzle, WatermelonPuzzle, BowtiePuzzle, ClownShoesPuzzle, CutBoxPuzzle, DrumPuzzle,
    /// <summary>
    /// The identity can differ from the member name: GladiatorHelmetPuzzle is 445 + 4 = 449 and
    /// gets the piece id FeatherHat.
    /// </summary>
    GladiatorHelmetPuzzle, MagicianHatPuzzle, MicrophonePuzzle, StuntmanHelmetPuzzle, UmbrellaPuzzle, WhiteTigerPuzzle,
    CowboyBootsPuzzle, CowboyHatPuzzle, CroonerBeltPuzzle, GlassesPuzzle, GuitarPuzzle, PianoPuzzle, PinkCadillacPuzzle,
    RingPillowPuzzle, SmartPhonePuzzle, WeddingBellsPuzzle, BlackJackSignPuzzle, BlackJackCardShufflerPuzzle,
    BlackJackCowboyHatPuzzle, BlackJackBearPuzzle, BlackJackWalletPuzzle, BlackJackBunnyPuzzle, BlackJackDealerVisorPuzzle,
    BlackJackTrophyPuzzle, BlackJackCaseOfCashPuzzle, BlackJackChipStackRackPuzzle, CoasterPuzzle, MagicianPuzzle,
    /// <summary>
    /// ChipShoverPianoPuzzle (477) closes the "casinomapa" board; PianoPuzzle (460) is the piece of
    /// "WeddingChapel". ChipShoverRouletteWheelPuzzle (505) and RouletteWheelPuzzle (430) are
    /// distinct in the same way.
    /// </summary>
    ChipShoverPianoPuzzle, CrapsSignPuzzle, PandaMugPuzzle, UnicornPuzzle, DicePuzzle, PenguinPhonePuzzle, RollControlPuzzle,
    CrapsHatPuzzle, DiceVisorPuzzle, ScientistVisorPuzzle, LuckyDuckPuzzle, PokerSignPuzzle, RubberChickenPuzzle, AcesPuzzle,
    DragonPuzzle, PursePuzzle, SharkPuzzle, MoneyPuzzle, FlowerPuzzle, ElegantHatPuzzle, NerdPursePuzzle, RouletteSignPuzzle,
    RouletteBowtiePuzzle, PuppyCollarPuzzle, FedoraPuzzle, GoldBarsPuzzle, LeprechaunPuzzle, RouletteMonkeyPuzzle,
    ChipShoverRouletteWheelPuzzle, RouletteVisorPuzzle, RouletteChainPuzzle, SlotsSignPuzzle, CoinCupPuzzle, CherryPuzzle,
    Lucky7Puzzle, HandbagPuzzle, LemonCostumePuzzle, BellPuzzle, ChipShoverBearPuzzle, CloverPuzzle, CarPuzzle,

    // Memberships, passes and key balances
    VIPGold = 518, SeasonalPass, OfflineRegenMultiplier, BoostGoldenOfferEffect, SuspendInternalInterstitials,
    /// <summary>
    /// The key balances are 527 to 531 in an unbroken run, while the board keys are 57 to 60 with
    /// SpecialEventCraftingKey apart at 108, so no fixed offset leads from one to the other.
    /// </summary>
    GoldenMysteryBoxActivation, GoldenRewardedChestActivation, NextPuzzlePiece, CurrentSeasonalPrize, CommonCraftingKeyBalance,
    UncommonCraftingKeyBalance, RareCraftingKeyBalance, SuperRareCraftingKeyBalance, SpecialEventCraftingKeyBalance,

    // Jackpot items, mystery box and seasonal burst
    JackpotDie = 532, JackpotLetterJ, JackpotLetterA, JackpotLetterC, JackpotLetterK, JackpotLetterP, JackpotLetterO,
    /// <summary>
    /// SeasonalBurst (541) is the highest value, so a member added after it becomes 542 and moves
    /// no other number.
    /// </summary>
    JackpotLetterT, MysteryBox, SeasonalBurst,
}
