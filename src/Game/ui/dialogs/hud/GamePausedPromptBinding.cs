namespace CoinShover;

/// <summary>A prompt that resumes the game when it is tapped, though not by the tap that paused it.</summary>
public sealed class GamePausedPromptBinding : Component
{
    /// <summary>Real seconds after the pause in which taps are ignored.</summary>
    [EditorField] internal float m_num_seconds_delay = 0.25f;

    float m_pause_start;

    /// <param name="pause_start">Real seconds since the application started.</param>
    public void activate(float pause_start, float num_seconds_delay) =>
        (m_pause_start, m_num_seconds_delay) = (pause_start, num_seconds_delay);

    public void on_click()
    {
        if (Time.RealtimeSinceStartup - m_pause_start < m_num_seconds_delay)
            return;
        GameSpeed.resume_default_game_speed();
        SceneObject.set_active(false);
    }
}
