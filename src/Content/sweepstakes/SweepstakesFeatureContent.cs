namespace CoinShover.Content;

// The sweepstakes' points in the game's shared screens, which their ContentFeature fills.
//
// TODO(sweepstakes): level_up_rows: Sweepstakes
// TODO(sweepstakes): notification_rows: entries and rewards
