namespace CoinShover;

// The game's pages of the debug menu, each a [DebugMenuMainFunction] in pages/, and the framework's, in plinth/.
