namespace CoinShover;

/// <summary>Plays groups of tweens and particle effects, each after its own delay, once or again and again.</summary>
public sealed class TweenController : Component
{
    /// <summary>One group.</summary>
    public sealed class Settings
    {
        [EditorField] internal ParticleSystem[] m_particles = [];
        [EditorField] internal UITweener[] m_tweens = [];
        [EditorField] internal bool m_forward = true, m_reset = true;

        /// <summary>Stopping also removes the particles in flight.</summary>
        [EditorField] internal bool m_particle_clear;

        /// <summary>The particles' objects are inactive between plays.</summary>
        [EditorField] internal bool m_particle_set_inactive = true;

        /// <summary>Plays only when the controller itself was switched off, not something above it.</summary>
        [EditorField] internal bool m_local_disabled_only = true;

        /// <summary>Seconds.</summary>
        [EditorField] internal float m_delay;

        public float Duration => UIHelper.get_tween_duration(m_tweens);

        public float Delay => m_delay;

        public bool LocalDisabledOnly => m_local_disabled_only;

        public void init()
        {
            if (m_particle_set_inactive)
                WidgetTools.set_active(m_particles, false);
        }

        public void play()
        {
            WidgetTools.set_active(m_particles, true);
            UIHelper.play_particles(m_particles);
            UIHelper.play_tweens(m_tweens, m_forward, m_reset);
        }

        public void stop_particles()
        {
            UIHelper.stop_particles(m_particles, m_particle_clear);
            init();
        }

        public void reset(bool reset_to_end)
        {
            stop_particles();
            UIHelper.reset_tweens(m_tweens, reset_to_end);
        }
    }

    [EditorField] internal bool m_play_on_enable = true, m_looping;

    /// <summary>The range of the pause between two rounds, in seconds.</summary>
    [EditorField] internal float m_loop_delay_min, m_loop_delay_max;

    [EditorField] internal Settings[] m_settings = [];

    bool m_locally_disabled;

    /// <summary>The groups' lengths added up, without their delays.</summary>
    public float Duration => m_settings.Sum(group => group.Duration);

    bool IsParentActive => Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;

    public bool is_index_valid(int index) => index >= 0 && index < m_settings.Length;

    public float play(int index = 0) => play(index, m_settings.Length - 1);

    /// <returns>Seconds until the groups have all finished; 0 when looping.</returns>
    public float play(int start_index, int end_index)
    {
        if (!m_looping)
            return play_range(start_index, end_index);
        start_routine(loop_routine(start_index, end_index));
        return 0;
    }

    /// <returns>The later of the group's end and <paramref name="delay"/>; 0 when there is no such group.</returns>
    public float play_index(int index, float delay = 0) => is_index_valid(index) ? Math.Max(exec(m_settings[index]), delay) : 0;

    public void reset(bool reset_to_end = false)
    {
        stop_all_routines();
        Array.ForEach(m_settings, group => group.reset(reset_to_end));
    }

    protected override void on_create()
    {
        m_locally_disabled = IsParentActive;
        Array.ForEach(m_settings, group => group.init());
    }

    protected override void on_enable()
    {
        if (m_play_on_enable)
            play();
        m_locally_disabled = false;
    }

    protected override void on_disable()
    {
        m_locally_disabled = IsParentActive;
        Array.ForEach(m_settings, group => group.stop_particles());
    }

    float exec(Settings group)
    {
        if (group.LocalDisabledOnly && !m_locally_disabled)
            return 0;
        if (group.Delay == 0)
            group.play();
        else
            this.wait_to_call(group.play, group.Delay);
        return group.Delay + group.Duration;
    }

    float play_range(int start_index, int end_index)
    {
        float seconds = 0;
        for (int index = start_index; index <= end_index; index++)
            seconds = play_index(index, seconds);
        return seconds;
    }

    IEnumerator loop_routine(int start_index, int end_index)
    {
        while (true)
            yield return new WaitForSeconds(play_range(start_index, end_index) + Rng.range(m_loop_delay_min, m_loop_delay_max));
    }
}
