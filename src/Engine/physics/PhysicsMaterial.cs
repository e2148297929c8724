namespace CoinShover.Engine;

/// <summary>How the frictions of two touching surfaces make one. Where they disagree, the later member wins.</summary>
public enum FrictionCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>The surface of a collider. A change reaches every collider that shares it, also in standing contacts.</summary>
public sealed class PhysicsMaterial : Asset
{
    public PhysicsMaterial(string name) => Name = name;

    /// <summary>The surface of a collider that names none.</summary>
    internal static PhysicsMaterial Default { get; } = new("Default");

    /// <summary>The coefficient of friction, at rest and in sliding alike: 0 is ice. Coins lie flattest below 0.3.</summary>
    public float DynamicFriction
    {
        get;
        set
        {
            field = value;
            Physics.Simulation.Contacts.note_surface_change();
        }
    } = 0.25f;

    /// <summary>The share of its speed with which a body rebounds; two surfaces use their mean.</summary>
    public float Bounciness { get; init; }

    public FrictionCombine FrictionCombine { get; init; }

    internal float friction_against(PhysicsMaterial other) =>
        (FrictionCombine > other.FrictionCombine ? FrictionCombine : other.FrictionCombine) switch
        {
            FrictionCombine.Minimum => Math.Min(DynamicFriction, other.DynamicFriction),
            FrictionCombine.Multiply => DynamicFriction * other.DynamicFriction,
            FrictionCombine.Maximum => Math.Max(DynamicFriction, other.DynamicFriction),
            _ => (DynamicFriction + other.DynamicFriction) / 2,
        };
}
