namespace CoinShover;

// The game's pages of the debug menu, each a [DebugMenuMainFunction] in pages/, and the framework's, in plinth/.
//
// TODO(sweepstakes): the "PX Sweepstakes" line of the framework's "Sweepstakes" page, the game's own sweepstakes page
// TODO(ads): the "Plugins" page, over the game's side of the adverts
// TODO(events): the live-event phase suites in selftest/suites, the seasonal and crafting events each walked through Inactive, Preview, Active, Claim and Inactive
