[assembly: CoinShover.Feature(typeof(CoinShover.MiniGamesFeature))]

namespace CoinShover;

/// <summary>Where the token mini-games meet the game.</summary>
public sealed class MiniGamesFeature : GameFeature
{
    // The card takes the whole screen and switches the keys off; a key that reaches the game meanwhile does nothing.
    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
        [(BackKeyOrder.MINI_GAME, () => ScratchOffManager.IsGameShowing && !DialogManager.IsAnyDialogOpen)];

    public override IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() =>
        [(BackKeyOrder.MINI_GAME, () => ScratchOffManager.IsGameShowing)];

    public override void count_statistics() =>
        ScratchOffManager.on_scratch_off_chest_collected_event += (_, _, _) => Statistics.ScratchOffChestsOpened++;

    public override bool holds_back(Hold moment) => moment switch
    {
        Hold.HudButtons or Hold.RatingPrompt or Hold.PrizeRedirect or Hold.MachineChange => ScratchOffManager.IsGameShowing,
        _ => false,
    };
}

// The mini-games' points in the game, which their GameFeature fills.
//
// TODO(minigames): start_up_steps: "MiniGameManager.Resume": MiniGameManager.resume_mini_game() when
//   HasAnyPendingRewards, on Main and !Menus.IsScreenChanging
// TODO(minigames): back_key_handlers: at BackKeyOrder.MINI_GAME, unless Menus.IsCurrentlyQuitting, on the main screen
//   with no dialog to close, MiniGameManager.hide_game() when a mini-game shows; menu_key_handlers: claim the key while
//   MiniGameManager.IsMiniGameShowing
// TODO(minigames): count_statistics: MiniGame.on_consumables_gained_event: SlotMiniGameConsumablesLifetime + 1 an event,
//   saturating
// TODO(minigames): holds_back(HudButtons), holds_back(RatingPrompt) and holds_back(PrizeRedirect) while
//   MiniGameManager.IsMiniGameShowing
// TODO(minigames): in this folder, the kind FeaturePrerequisiteScratchOffUnlocked (SystemEnabled and not
//   SystemForceDisabled) once a template places it, the reward RewardMiniGameConsumable,
//   and ValueSlotLightBinding : ValueBoolBinding, whose trigger_binding calls its object's
//   MiniGameSlotsLight.set_light_enabled(result, Maths.round_to_int(m_reference_value))
