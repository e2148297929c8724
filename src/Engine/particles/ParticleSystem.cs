namespace CoinShover.Engine;

/// <summary>
/// Emits and moves particles in game time. Playing, pausing, stopping and clearing also reach the systems below it.
/// Disabling it stops and clears it.
/// </summary>
public sealed partial class ParticleSystem : Renderer, IRunning
{
    // Not the game's generator: what is shown must not change what is drawn by lot.
    static readonly Random s_random = new(1);
    static readonly AnimationCurve s_fade_out = AnimationCurve.ease_in_out(2 / 3f, 1, 1, 0);

    Particle[] m_particles = [];
    int m_count;
    bool m_emitting;
    bool m_burst_due;

    /// <summary>The fraction of a particle that the rate has earned so far.</summary>
    float m_owed;

    public ReadOnlySpan<Particle> Particles => m_particles.AsSpan(0, m_count);

    /// <summary>Seconds since <see cref="play"/>, going back by <see cref="Duration"/> with each round of a loop.</summary>
    [field: EditorField]
    public float Time
    {
        get;
        set
        {
            field = value;
            m_burst_due |= value == 0;
        }
    }

    public bool IsPaused { get; private set; }

    /// <summary>It is emitting, or its particles are still moving.</summary>
    public bool IsPlaying => IsAlive && !IsPaused;

    bool IsAlive => m_emitting || m_count > 0;

    /// <summary>One factor for an object that may be scaled unevenly.</summary>
    float WorldScale => Math.Abs(Transform.WorldScale.X);

    /// <summary>Whether it, or a system below it, emits or holds particles.</summary>
    public bool is_alive(bool with_children = true) => IsAlive || with_children && any_alive(Transform);

    /// <summary>Starts emitting from the beginning, or goes on after a pause.</summary>
    public void play(bool with_children = true) => for_each(with_children, static system => system.start());

    /// <summary>Freezes emission and particles until <see cref="play"/>.</summary>
    public void pause(bool with_children = true) => for_each(with_children, static system => system.IsPaused = true);

    /// <summary>Ends emission; the particles live out their time.</summary>
    public void stop(bool with_children = true) => for_each(with_children, static system =>
    {
        system.m_emitting = false;
        system.resume();
    });

    /// <summary>Removes the live particles.</summary>
    public void clear(bool with_children = true) => for_each(with_children, static system => system.m_count = 0);

    /// <summary>Makes particles now, playing or not.</summary>
    public void emit(int count)
    {
        int total = Math.Min(m_count + count, MaxParticles);
        if (!IsActiveAndEnabled || total <= m_count)
            return;
        // Room for what is asked, or twice the room it had: twice what was asked took room for sixty in every coin that a
        // shower of thirty brought down, and grew a sparkle's few to fourteen.
        if (total > m_particles.Length)
            Array.Resize(ref m_particles, Math.Min(Math.Max(total, 2 * m_particles.Length), MaxParticles));
        while (m_count < total)
            m_particles[m_count++] = new_particle();
        Running.ParticleSystems.add(this);
    }

    protected override void on_enable()
    {
        base.on_enable();
        if (PlayAutomatically || m_emitting)
            start();
    }

    protected override void on_disable()
    {
        base.on_disable();
        m_emitting = IsPaused = false;
        m_count = 0;
    }

    bool IRunning.advance(float seconds)
    {
        if (IsPaused || !IsActiveAndEnabled)
            return false;
        move_particles(seconds);
        if (m_emitting && seconds > 0)
            run_emitter(seconds);
        if (is_alive(with_children: DestroyWhenDone))
            return true;
        if (DestroyWhenDone)
            SceneObject.destroy();
        return false;
    }

    static bool any_alive(Transform transform)
    {
        for (int i = 0; i < transform.Children.Count; i++)
        {
            var child = transform.Children[i];
            if (child.SceneObject.get_component<ParticleSystem>() is { IsAlive: true } || any_alive(child))
                return true;
        }
        return false;
    }

    /// <summary>A list for the systems below, kept between calls: effects are played and stopped many times a minute.</summary>
    static List<ParticleSystem>? s_spare_list;

    void for_each(bool with_children, Action<ParticleSystem> action)
    {
        action(this);
        if (!with_children || Transform.Children.Count == 0)
            return;
        // Taken while in use, so that an action that reaches another tree gets a list of its own.
        var systems = s_spare_list ?? [];
        s_spare_list = null;
        try
        {
            SceneObject.get_components_in_children(systems);
            foreach (var system in systems)
                action(system);
        }
        finally
        {
            systems.Clear();
            s_spare_list = systems;
        }
    }

    void start()
    {
        if (!m_emitting && !(IsPaused && IsAlive))
        {
            m_emitting = true;
            Time = 0;
        }
        resume();
    }

    void resume()
    {
        IsPaused = false;
        if (IsAlive && IsActiveAndEnabled)
            Running.ParticleSystems.add(this);
    }

    void run_emitter(float seconds)
    {
        float before = Time - StartDelay;
        float now = before + seconds;
        Time += seconds;
        if (now < 0)
            return;
        m_owed += Rate * Math.Max(0, (Loop ? now : Math.Min(now, Duration)) - Math.Max(before, 0));
        int count = (int)m_owed + (m_burst_due ? Burst : 0);
        m_owed %= 1;
        m_burst_due = false;
        if (EmissionEnabled)
            emit(count);
        if (now < Duration)
            return;
        m_emitting = m_burst_due = Loop;
        if (Loop)
            Time -= Duration;
    }

    Particle new_particle()
    {
        var (position, direction) = Shape.draw(s_random);
        var particle = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.draw(s_random),
            Rotation = StartRotation.draw(s_random),
            m_lifetime = Math.Max(StartLifetime.draw(s_random), 1e-3f),
            m_spin = Spin.draw(s_random),
            m_start_size = StartSize.draw(s_random),
            m_start_color = Colors.Length > 0 ? Colors[s_random.Next(Colors.Length)] : Color.White,
        };
        if (SimulationSpace == SimulationSpace.World)
            convert(ref particle, Transform.LocalToWorld, WorldScale);
        show_age(ref particle);
        return particle;
    }

    void move_particles(float seconds)
    {
        var pull = Gravity * seconds * (SimulationSpace == SimulationSpace.World ? WorldScale : 1);
        float kept_speed = MathF.Exp(-Drag * seconds);
        for (int i = m_count - 1; i >= 0; i--)
        {
            ref var particle = ref m_particles[i];
            particle.m_age += seconds;
            if (particle.m_age >= particle.m_lifetime)
            {
                particle = m_particles[--m_count];
                continue;
            }
            particle.Velocity = (particle.Velocity + pull) * kept_speed;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.m_spin * seconds;
            show_age(ref particle);
        }
    }

    void show_age(ref Particle particle)
    {
        float life = particle.m_age / particle.m_lifetime;
        float alpha = (AlphaOverLife ?? s_fade_out).evaluate(life);
        particle.Size = particle.m_start_size * (SizeOverLife?.evaluate(life) ?? 1);
        particle.Color = particle.m_start_color with { A = particle.m_start_color.A * alpha };
    }

    void move_particles_to(SimulationSpace space)
    {
        var matrix = Transform.LocalToWorld;
        bool to_world = space == SimulationSpace.World;
        if (!to_world && !Matrix4x4.Invert(matrix, out matrix))
            m_count = 0;
        foreach (ref var particle in m_particles.AsSpan(0, m_count))
            convert(ref particle, matrix, to_world ? WorldScale : 1 / WorldScale);
    }

    static void convert(ref Particle particle, in Matrix4x4 matrix, float scale)
    {
        particle.Position = Vector3.Transform(particle.Position, matrix);
        particle.Velocity = Vector3.TransformNormal(particle.Velocity, matrix);
        particle.Size *= scale;
        particle.m_start_size *= scale;
    }
}
