namespace CoinShover;

// The sweepstakes' points in the game, which their GameFeature fills.
//
// TODO(sweepstakes): start_up_steps: "SweepstakesClientManager": SweepstakesClientManager.init()
// TODO(sweepstakes): count_statistics: entry claimed, history updated, claim complete: the Sweepstakes counters, and the
//   reports of the first daily claim
// TODO(sweepstakes): watch_menu_badges: the Sweepstakes badge
// TODO(sweepstakes): welcome_back_items: SweepstakesOffer; as it starts, register the welcome-back dialog's callback
//   on_sweepstakes_offer, which opens the entries dialog with the source WelcomeBack, once loaded
// TODO(sweepstakes): notification_dialogs: "ClaimEntries" and "ClaimSweepstakesReward":
//   SweepstakesClientManager.on_open_entries_dialog_listener(12, null)
// TODO(sweepstakes): unlocks_at_level: Sweepstakes => they are enabled and level is SweepstakesClientManager's unlock level
// TODO(sweepstakes): report_lines(Sweepstakes): the manager's last error, when there is one
// TODO(sweepstakes): welcome_back_waits_for: five signals: video availability updated, sweepstakes results updated, active
//   sweepstakes complete, sweepstakes history updated, purchase manager initialised
