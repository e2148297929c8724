namespace CoinShover;

// The mini-games' points in the game, which their GameFeature fills.
//
// TODO(minigames): start_up_steps: "MiniGameManager.Resume": MiniGameManager.resume_mini_game() when
//   HasAnyPendingRewards, on Main and !Menus.IsScreenChanging
// TODO(minigames): back_key_handlers: at BackKeyOrder.MINI_GAME, unless Menus.IsCurrentlyQuitting, on the main screen
//   with no dialog to close, MiniGameManager.hide_game() when a mini-game shows; menu_key_handlers: claim the key while
//   MiniGameManager.IsMiniGameShowing or ScratchOffManager.IsGameShowing
// TODO(minigames): count_statistics: MiniGame.on_consumables_gained_event: SlotMiniGameConsumablesLifetime + 1 an event,
//   saturating; ScratchOffManager.on_scratch_off_chest_collected_event: ScratchOffChestsOpened + 1
// TODO(minigames): holds_back(HudButtons) while MiniGameManager.IsMiniGameShowing; holds_back(RatingPrompt) and
//   holds_back(PrizeRedirect) while MiniGameManager.IsMiniGameShowing or ScratchOffManager.IsGameShowing
// TODO(minigames): in this folder, the kind FeaturePrerequisiteScratchOffUnlocked (SystemEnabled and not
//   SystemForceDisabled) once a template places it, the reward RewardMiniGameConsumable,
//   and ValueSlotLightBinding : ValueBoolBinding, whose trigger_binding calls its object's
//   MiniGameSlotsLight.set_light_enabled(result, Maths.round_to_int(m_reference_value))
