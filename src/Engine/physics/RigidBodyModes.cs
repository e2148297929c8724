namespace CoinShover.Engine;

/// <summary>How a push is given to a body.</summary>
public enum ForceMode
{
    /// <summary>Acts throughout the next physics step.</summary>
    Force,

    /// <summary>Changes the momentum at once.</summary>
    Impulse,
}

/// <summary>The world axes along and about which a body may not move.</summary>
[Flags]
public enum RigidBodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotationX = 8,
    FreezeRotationY = 16,
    FreezeRotationZ = 32,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Whether a body is drawn between its last two steps or where the last one left it.</summary>
public enum RigidBodyInterpolation
{
    Interpolate,
    None,
}

/// <summary>When a body looks ahead along its path for collisions, which is costly.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Only while it is falling or spinning fast.</summary>
    Discrete,

    Continuous,
}
