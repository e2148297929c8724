namespace CoinShover.Engine;

// Lengths are in the units of the system's own transform, so scaling the object scales the effect.
public sealed partial class ParticleSystem
{
    /// <summary>Seconds of emission in one play, or in one round of a loop.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Starts each time the component is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>Destroys the object once it and the systems below it have played out.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Seconds from <see cref="play"/> to the first particle.</summary>
    public float StartDelay { get; set; }

    /// <summary>While this is off the system plays on, but only <see cref="emit"/> makes particles.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles made at once at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 256;

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>Seconds.</summary>
    public MinMax StartLifetime { get; set; } = 1;

    public MinMax StartSpeed { get; set; } = 1;

    public MinMax StartSize { get; set; } = 0.1f;

    /// <summary>Degrees.</summary>
    public MinMax StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public MinMax Spin { get; set; }

    /// <summary>Each particle takes one of these; white when there are none.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Acceleration along the axes of the simulation space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The rate per second at which particles lose their speed.</summary>
    public float Drag { get; set; }

    /// <summary>Factor on the size, over a life from 0 to 1.</summary>
    public AnimationCurve? SizeOverLife { get; set; }

    /// <summary>Factor on the opacity, over a life from 0 to 1. Without one, particles fade out in their last third.</summary>
    public AnimationCurve? AlphaOverLife { get; set; }

    /// <summary>Live particles stay where they are when this changes.</summary>
    public SimulationSpace SimulationSpace
    {
        get;
        set
        {
            if (field != value && m_count > 0)
                move_particles_to(value);
            field = value;
        }
    }
}
