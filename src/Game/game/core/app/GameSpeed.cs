namespace CoinShover;

/// <summary>The game's time scale and physics step.</summary>
public static class GameSpeed
{
    public const float DEFAULT_GAME_SPEED = 0.9f;

    /// <summary>Seconds of game time per physics step.</summary>
    public const float FIXED_DELTA_TIME = 0.027f;

    /// <summary>The time scale of normal play. A new value takes effect at <see cref="resume_default_game_speed"/>.</summary>
    public static float Speed { get; set; } = DEFAULT_GAME_SPEED;

    public static void init()
    {
        Speed = DEFAULT_GAME_SPEED;
        Time.FixedStep = FIXED_DELTA_TIME;
        resume_default_game_speed();
    }

    public static void resume_default_game_speed() => Time.Scale = Speed;
}
