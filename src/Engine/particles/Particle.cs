namespace CoinShover.Engine;

/// <summary>One live speck of a <see cref="ParticleSystem"/>, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Width and height.</summary>
    public float Size;

    /// <summary>Degrees about the line of sight.</summary>
    public float Rotation;

    public Color Color;

    internal float m_age;
    internal float m_lifetime;
    internal float m_spin;
    internal float m_start_size;
    internal Color m_start_color;
}

/// <summary>Whether particles travel with their system's object or stay behind in the world.</summary>
public enum SimulationSpace
{
    Local,
    World,
}
