namespace CoinShover;

// The game's pages of the debug menu, each a [DebugMenuMainFunction] in pages/, and the framework's, in plinth/.
//
// TODO(sweepstakes): the framework's "Sweepstakes" page and its "PX Sweepstakes" line
// TODO(ads): the "Plugins" page and the framework's "AdSystem" page
