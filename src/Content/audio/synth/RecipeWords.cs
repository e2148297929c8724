// The words every sound recipe is written in, made known to the whole content project once, so that each feature's own
// table of recipes holds only its recipes.
global using static CoinShover.Content.Foley;
global using static CoinShover.Content.Generators;
global using static CoinShover.Content.Instruments;
global using static CoinShover.Content.Recipe;
global using static CoinShover.Content.Score;
