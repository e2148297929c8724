namespace CoinShover;

// The jackpot machine's points in the game, which its GameFeature fills.
//
// TODO(jackpot): back_key_handlers: at BackKeyOrder.SLOT_MACHINE, when IsJackpot and IsViewingSlotMachine:
//   JackpotSlotMachineUI.on_hardware_back_button_pressed
// TODO(jackpot): count_statistics: on_jackpot_slot_machine_spins_changed_event: JackpotSlotMachineSpinsEarnedLifetime
//   + gains, saturating
// TODO(jackpot): watch_menu_badges: the SlotMachine badge
// TODO(jackpot): holds_back(Tutorial) in the jackpot flavour while its camera shows the slot machine or moves, or the
//   plaque plays
