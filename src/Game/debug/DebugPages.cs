namespace CoinShover;

// The game's pages of the debug menu, each a [DebugMenuMainFunction] in this folder.
//
// TODO(debug): the A/B page reloads through RemoteConfigSetup.request_new_values_from_server and refreshes its menus on
//   OnConfigLoaded
