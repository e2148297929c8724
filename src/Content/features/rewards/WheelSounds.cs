using static CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>The fortune wheel's sound: its pegs ticking past the pointer as it slows.</summary>
static class WheelSounds
{
    public static Dictionary<Sound.SoundFX, Recipe> recipes() => new()
    {
        [SpinWheelSpin] = new(run(hz => tick(hz) + knock(hz / 3) * 0.5, 1500, 1200, 48, 4, pace: 1.85), 0.6),
    };
}
