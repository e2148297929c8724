namespace CoinShover.Content;

// The fortune wheel's and the mystery box's points in the game's shared screens, which their ContentFeature fills.
//
// TODO(rewards): level_up_rows: MysteryBox and SpinWheel
// TODO(rewards): notification_rows: the fortune wheel
