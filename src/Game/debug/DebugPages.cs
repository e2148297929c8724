namespace CoinShover;

// The game's pages of the debug menu, each a [DebugMenuMainFunction] in pages/, and the framework's, in plinth/.
//
// TODO(events): the live-event phase suites in selftest/suites, the seasonal and crafting events each walked through Inactive, Preview, Active, Claim and Inactive
