/*
 * Carries the outcome of a rewarded video from IncentiveManager to the feature that offered it.
 * The manager gathers these components once, in its on_create, and picks the live one whose
 * Identifier equals the requested type. It calls on_success or on_failure there, and the generic
 * base raises first that kind's own static event and then the one common to all kinds. The sealed
 * classes only supply the Identifier; the manager clears the stored request after the call
 * returns.
 */
using static CoinShover.IncentiveRewardType;

namespace CoinShover;

/// <summary>
/// One kind of rewarded-video reward, below <see cref="IncentiveManager"/>. It grants nothing itself: it raises its
/// class's static event, and the feature that offered the video grants from its listener.
/// </summary>
public abstract class IncentiveReward : Component
{
    /// <summary>Any kind's outcome, by its reward type, for those that wait on one request.</summary>
    public static event Action<IncentiveRewardType, bool>? on_any_video_finished_event;

    /// <summary>
    /// C# lets only the declaring class raise an event, so the generic subclass has to go through
    /// this method.
    /// </summary>
    protected static void finished(IncentiveRewardType type, bool completed) => on_any_video_finished_event?.Invoke(type, completed);

    /// <summary>
    /// The key by which the manager finds the component. It takes the first match, so a second
    /// component with the same value would never be called.
    /// </summary>
    public abstract IncentiveRewardType Identifier { get; }

    /// <param name="reward">The manager's reward text, which no kind reads.</param>
    public abstract void on_success(string? reward);

    /// <summary>
    /// Called both when no video could be shown and when the reward was refused, without telling
    /// the two apart.
    /// </summary>
    public abstract void on_failure();

    /// <summary>The reward text of a request that gives none.</summary>
    public virtual string? DefaultReward => null;
}

/// <summary>A kind with its own pair of events, which listeners reach by the kind's name.</summary>
public abstract class IncentiveReward<TKind> : IncentiveReward where TKind : IncentiveReward<TKind>
{
    /// <summary>
    /// Static members of a generic class exist once per type argument, so each kind has its own
    /// pair: a listener on IncentiveRewardMysteryBox hears nothing of IncentiveRewardSpinWheel.
    /// This holds only while each class passes itself as TKind; one that passed another kind would
    /// raise that kind's events.
    /// </summary>
    public static event Action? on_video_complete_event;
    public static event Action? on_video_failed_event;

    public override void on_success(string? reward)
    {
        // The kind's own listeners run before those of the common event, so the grant comes first.
        // An exception in one of them stops the common event and also keeps the manager from
        // clearing the request.
        on_video_complete_event?.Invoke();
        finished(Identifier, true);
    }

    public override void on_failure()
    {
        // When no video could be shown, the manager counts open dialogs before and after this
        // call. A listener that explains the failure itself must open its dialog right here: going
        // from 2 to 3 suppresses the status message, while a dialog opened later leaves 2 and the
        // message appears as well.
        on_video_failed_event?.Invoke();
        finished(Identifier, false);
    }

    /// <summary>For testers: the kind's events without a video.</summary>
    public static void debug_video_complete() => on_video_complete_event?.Invoke();

    /// <summary>
    /// Like its counterpart above, it skips the common event and leaves the manager's stored
    /// request alone, so code waiting on on_any_video_finished_event does not react.
    /// </summary>
    public static void debug_video_failed() => on_video_failed_event?.Invoke();
}

/// <summary>
/// Answers to PrimaryCurrency, although its name speaks of adding coins; AddCoins belongs to
/// IncentiveRewardAddCoinsVideo.
/// </summary>
public sealed class IncentiveRewardToastAddCoinsVideo : IncentiveReward<IncentiveRewardToastAddCoinsVideo>
{ public override IncentiveRewardType Identifier => PrimaryCurrency; }

public sealed class IncentiveRewardCommonKeys : IncentiveReward<IncentiveRewardCommonKeys>
{ public override IncentiveRewardType Identifier => CommonKeys; }

public sealed class IncentiveRewardMysteryBox : IncentiveReward<IncentiveRewardMysteryBox>
{ public override IncentiveRewardType Identifier => IncentiveRewardType.MysteryBox; }

public sealed class IncentiveRewardAnyPuzzlePrize : IncentiveReward<IncentiveRewardAnyPuzzlePrize>
{ public override IncentiveRewardType Identifier => AnyPuzzlePrize; }

public sealed class IncentiveRewardSpinWheel : IncentiveReward<IncentiveRewardSpinWheel>
{ public override IncentiveRewardType Identifier => IncentiveRewardType.SpinWheel; }

public sealed class IncentiveRewardSeasonalPrize : IncentiveReward<IncentiveRewardSeasonalPrize>
{ public override IncentiveRewardType Identifier => SeasonalPrize; }

public sealed class IncentiveRewardAddCoinsVideo : IncentiveReward<IncentiveRewardAddCoinsVideo>
{ public override IncentiveRewardType Identifier => AddCoins; }

public sealed class IncentiveRewardFakeOfferwallPrimary : IncentiveReward<IncentiveRewardFakeOfferwallPrimary>
{ public override IncentiveRewardType Identifier => FakeOfferwallPrimary; }

public sealed class IncentiveRewardFakeOfferwallPremium : IncentiveReward<IncentiveRewardFakeOfferwallPremium>
{ public override IncentiveRewardType Identifier => FakeOfferwallPremium; }

public sealed class IncentiveRewardGiantCoin : IncentiveReward<IncentiveRewardGiantCoin>
{ public override IncentiveRewardType Identifier => GiantCoinEffect; }

public sealed class IncentiveRewardNotEnoughCurrencyPrimary : IncentiveReward<IncentiveRewardNotEnoughCurrencyPrimary>
{ public override IncentiveRewardType Identifier => NotEnoughCurrencyPrimary; }

public sealed class IncentiveRewardNotEnoughCurrencyPremium : IncentiveReward<IncentiveRewardNotEnoughCurrencyPremium>
{ public override IncentiveRewardType Identifier => NotEnoughCurrencyPremium; }

public sealed class IncentiveRewardCoinShower : IncentiveReward<IncentiveRewardCoinShower>
{ public override IncentiveRewardType Identifier => CoinShowerEffect; }

public sealed class IncentiveRewardCoinWall : IncentiveReward<IncentiveRewardCoinWall>
{ public override IncentiveRewardType Identifier => CoinWallEffect; }

public sealed class IncentiveRewardPrizeBox : IncentiveReward<IncentiveRewardPrizeBox>
{ public override IncentiveRewardType Identifier => PrizeBoxEffect; }

public sealed class IncentiveRewardCraftingScreenEventKey : IncentiveReward<IncentiveRewardCraftingScreenEventKey>
{ public override IncentiveRewardType Identifier => CraftingScreenEventKey; }

public sealed class IncentiveRewardWelcomeDialogCraftingEventKey : IncentiveReward<IncentiveRewardWelcomeDialogCraftingEventKey>
{ public override IncentiveRewardType Identifier => WelcomeDialogCraftingEventKey; }

public sealed class IncentiveRewardOfferwallReplacementPrimaryCurrency : IncentiveReward<IncentiveRewardOfferwallReplacementPrimaryCurrency>
{ public override IncentiveRewardType Identifier => OfferwallReplacementPrimaryCurrency; }

public sealed class IncentiveRewardOfferwallReplacementPremiumCurrency : IncentiveReward<IncentiveRewardOfferwallReplacementPremiumCurrency>
{ public override IncentiveRewardType Identifier => OfferwallReplacementPremiumCurrency; }

public sealed class IncentiveRewardPrizelineSpawn : IncentiveReward<IncentiveRewardPrizelineSpawn>
{ public override IncentiveRewardType Identifier => IncentiveRewardType.PrizelineSpawn; }

public sealed class IncentiveRewardSweepstakesDoubleEntry : IncentiveReward<IncentiveRewardSweepstakesDoubleEntry>
{ public override IncentiveRewardType Identifier => SweepstakesDoubleEntry; }

public sealed class IncentiveRewardSeasonalMiniGamePlayOn : IncentiveReward<IncentiveRewardSeasonalMiniGamePlayOn>
{ public override IncentiveRewardType Identifier => SeasonalMiniGamePlayOn; }

public sealed class IncentiveRewardGiftCoin : IncentiveReward<IncentiveRewardGiftCoin>
{ public override IncentiveRewardType Identifier => GiftCoinEffect; }

public sealed class IncentiveRewardCraftingEventKeySpawnDoubler : IncentiveReward<IncentiveRewardCraftingEventKeySpawnDoubler>
{ public override IncentiveRewardType Identifier => CraftingEventKeyDoubler; }

/// <summary>
/// Answers to SpinWheelEvent, which is separate from the SpinWheel type of
/// IncentiveRewardSpinWheel, so the two wheels never receive each other's outcome.
/// </summary>
public sealed class IncentiveRewardFestivalSpinWheel : IncentiveReward<IncentiveRewardFestivalSpinWheel>
{ public override IncentiveRewardType Identifier => SpinWheelEvent; }

public sealed class IncentiveRewardWelcomeBackSpinWheelEvent : IncentiveReward<IncentiveRewardWelcomeBackSpinWheelEvent>
{ public override IncentiveRewardType Identifier => WelcomeBackSpinWheelEvent; }

/// <summary>
/// A further kind follows the same pattern: pass the class itself as TKind, return an Identifier no
/// other kind uses, and have the component below the manager before its on_create runs. Without a
/// matching component the outcome reaches neither the kind's event nor the common one.
/// </summary>
public sealed class IncentiveRewardSeasonalBurst : IncentiveReward<IncentiveRewardSeasonalBurst>
{ public override IncentiveRewardType Identifier => SeasonalBurst; }
