/*
 * Names the sounds that the rest of Sound looks up. A SoundDataDictionary pairs some of these ids
 * with clips, load_sounds copies the pairs into m_sounds, and get_audio_clip_length and
 * load_machine_sounds find a clip there by its id. Shared and machine sets go into that one
 * dictionary, so an id has one clip at a time, and the set loaded last decides which. An id on its
 * own promises no clip: until a loaded set contains it, its length is 0.
 */
namespace CoinShover;

public sealed partial class Sound
{
    /// <summary>Every sound effect and piece of music. The numbers are stable: add new ones at the end.</summary>
    public enum SoundFX
    {
        /// <summary>
        /// The sole explicit number; the members after it count up from here, so Sell is 0. A
        /// variable left at its default is therefore Sell and not None, and "no sound" has to be
        /// assigned on purpose.
        /// </summary>
        None = -1,

        /// <summary>
        /// These eight take 0 to 7, which makes CoinDrop1 below 8. A name inserted here would move
        /// each later id up by one, and numbers stored earlier would then mean the neighbouring
        /// sound.
        /// </summary>
        Sell, LevelUp, MaxCoinsPlaced, CannotSell, CollectionRelocked, CollectionUnlocked, TierUpgrade, CannotActivate,

        CoinDrop1, CoinDrop2, CoinDrop3, CoinLandingA, CoinLandingB, CoinLandingC, CoinSideDrop, GiantCoinLanding,
        GiftCoinLanding, ManyCoinsClanging, Barriers, CreateSpecialCoin, GiantCoinFalling, NewPrizeAppears,
        CoinRegenerating, PrizeReceived, GutterPrize, CoinGift, PrizeBox, CoinBox, ReelSpin, Ambient, LeverPulled,
        ShakeButtonPressed, MenuPip,

        /// <summary>
        /// Blank lines between groups do not restart the count: MenuPip is 32, so UnlockChipShover
        /// is 33.
        /// </summary>
        UnlockChipShover, ChipShoverBarriers, ChipShoverChipGuttered, ChipShoverChipLanded1, ChipShoverChipLanded2,
        ChipShoverChipLanded3, ChipShoverChipReceived1, ChipShoverChipReceived2, ChipShoverChipReceived3,
        ChipShoverCoinGuttered, ChipShoverCoinLanded1, ChipShoverCoinLanded2, ChipShoverCoinLanded3,
        ChipShoverCoinReceived1, ChipShoverCoinReceived2, ChipShoverCoinReceived3, ChipShoverGiantChipLanded,
        ChipShoverGiftChipLanded, ChipShoverManyChipsClanging, ChipShoverManyCoinsClanging,

        ChipShoverChanceChipStart, ChipShoverChanceChipTick1, ChipShoverChanceChipTick2, ChipShoverChanceChipTick3,
        ChipShoverChanceChipTick4, ChipShoverChanceChipTick5, ChipShoverChanceChipFlyoff, ChipShoverSlotLeverDown,
        ChipShoverSlotLeverUp, ChipShoverSlotMusicStart, SlotReelStop1, SlotReelStop2, SlotReelStop3, SlotSpinningLoop,
        SlotWinning, WaterSplash,

        JackpotLetter, JackpotNeonLightsLarge, JackpotNeonLightsMedium, JacpotNeonLightsSmall, JackpotSlotStartSFX,
        JackpotSlotLetdown, JackpotBigWin, JackpotFireworks, JackpotDoubleOrNothingWin, JackpotDoubleOrNothingLoss,
        JackpotDoubleOrNothingPrompt,

        HauntedBackground, HauntedFullMoonTransitionIn, HauntedFullMoonTransitionOut, HauntedNormalGutter,
        HauntedRareGutter, HauntedWelcomeBack, HauntedNormalCollect, RareCollect, RareSpawn, HauntedShakeEffect,

        ScratchOffIntro, ScratchOffBackground, ScratchOffFieldReveal, ScratchOffFieldHide, ScratchOffFieldRattle,
        ScratchOffFieldObjectIdle, ScratchOffFieldObjectTapped1, ScratchOffFieldObjectTapped2, ScratchOffFieldObjectTapped3,
        ScratchOffFieldObjectTapped4, ScratchOffFieldObjectTaunt, ScratchOffFieldObjectCollection, ScratchOffShuffle,
        ScratchOffChestLevelUp, ScratchOffLowLevelChestOpen, ScratchOffMaxLevelChestOpen, ScratchOffChestSpawn,
        ScratchOffRewardSequence, ScratchOffFieldMultiply, ScratchOffBarFill,

        BarriersDown, SpinWheelSpin, Seasonal07PrizeSpawn, FrostEffect, FrostChestOpen,

        SweepstakesMusic, SweepstakesDrawingAnticipation, SweepstakesTicketsTumbling, SweepstakesRevealWinner,
        SweepstakesRevealWinnerPlayer, SweepstakesTicketEarned, SweepstakesTicketFlyoff,

        CraftingEventSuperCoinCollectSpawnEffect, CraftingEventSuperGiantCoinFallingImpactSound,
        CraftingEventSuperCoinShowerSparklySound,

        GenericClick, BalloonsMixing, BalloonsAppearing, FromShuffleToCTA, DartFlying, BalloonPopping, TicketCollection,
        GrandPrizePromo, RoundStart, RoundRewardComplete, GrandPrizeBalloonMaster, CoinFlyoff, GrandPrizeCoinFlyoff,
        RoundRewardPresentAppears, BalloonPopMusic, BalloonPopFinalRound,

        DollarFlyoff, XpFlyoff,

        /// <summary>
        /// ChipClack has the highest number, so a new id placed after it leaves the existing ones
        /// as they are.
        /// </summary>
        CoinClink, ChipClack,
    }
}
