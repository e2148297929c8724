namespace CoinShover.Content;

// The puzzles' points in the game's shared screens, which their ContentFeature fills.
//
// TODO(puzzles): level_up_rows: Puzzles
// TODO(puzzles): screens: (ScreenType.Puzzle, its template's path)
// TODO(puzzles): boost_offers: ImpulseSpawnPremiumItem ("ImpulseSpawnPuzzle", 12): spawn the next piece,
//   count_activation, then the base
// TODO(puzzles): the pop-ups "PuzzleCompleted" and "PuzzlesUnlocked", registered at Popups.path(GENERIC_STYLE, id)
