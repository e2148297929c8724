/*
 * Names the music's resting states and the moving ones between them.
 */
namespace CoinShover;

public enum MusicState { Stopped, Playing, Paused, FadingIn, FadingOut, Ducking, Ducked, Lifting }
