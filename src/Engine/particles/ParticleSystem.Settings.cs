namespace CoinShover.Engine;

// Lengths are in the units of the system's own transform, so scaling the object scales the effect.
public sealed partial class ParticleSystem
{
    /// <summary>Seconds of emission in one play, or in one round of a loop.</summary>
    [field: EditorField]
    public float Duration { get; set; } = 1;

    [field: EditorField]
    public bool Loop { get; set; }

    /// <summary>Starts each time the component is enabled.</summary>
    [field: EditorField]
    public bool PlayAutomatically { get; set; }

    /// <summary>Destroys the object once it and the systems below it have played out.</summary>
    [field: EditorField]
    public bool DestroyWhenDone { get; set; }

    /// <summary>Seconds from <see cref="play"/> to the first particle.</summary>
    [field: EditorField]
    public float StartDelay { get; set; }

    /// <summary>While this is off the system plays on, but only <see cref="emit"/> makes particles.</summary>
    [field: EditorField]
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    [field: EditorField]
    public float Rate { get; set; }

    /// <summary>Particles made at once at the start of each round.</summary>
    [field: EditorField]
    public int Burst { get; set; }

    [field: EditorField]
    public int MaxParticles { get; set; } = 256;

    [field: EditorField]
    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>Seconds.</summary>
    [field: EditorField]
    public MinMax StartLifetime { get; set; } = 1;

    [field: EditorField]
    public MinMax StartSpeed { get; set; } = 1;

    [field: EditorField]
    public MinMax StartSize { get; set; } = 0.1f;

    /// <summary>Degrees.</summary>
    [field: EditorField]
    public MinMax StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    [field: EditorField]
    public MinMax Spin { get; set; }

    /// <summary>Each particle takes one of these; white when there are none.</summary>
    [field: EditorField]
    public Color[] Colors { get; set; } = [];

    /// <summary>Acceleration along the axes of the simulation space.</summary>
    [field: EditorField]
    public Vector3 Gravity { get; set; }

    /// <summary>The rate per second at which particles lose their speed.</summary>
    [field: EditorField]
    public float Drag { get; set; }

    /// <summary>Factor on the size, over a life from 0 to 1.</summary>
    [field: EditorField]
    public AnimationCurve? SizeOverLife { get; set; }

    /// <summary>Factor on the opacity, over a life from 0 to 1. Without one, particles fade out in their last third.</summary>
    [field: EditorField]
    public AnimationCurve? AlphaOverLife { get; set; }

    /// <summary>Live particles stay where they are when this changes.</summary>
    [field: EditorField]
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
