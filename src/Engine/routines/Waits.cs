namespace CoinShover.Engine;

// What a routine may yield, besides null (the next frame), another routine's handle and a nested iterator.
// None of these holds the state of a wait, so one object may serve many routines at once.

/// <summary>Waits for that much scaled time, and at least until the next frame.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds => seconds;
}

/// <summary>Waits for that much time, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds => seconds;
}

public sealed class WaitForEndOfFrame
{
    public static WaitForEndOfFrame Instance { get; } = new();
}

public sealed class WaitForPhysicsStep
{
    public static WaitForPhysicsStep Instance { get; } = new();
}

/// <summary>A condition that is asked once a frame.</summary>
public abstract class Wait
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public override bool KeepWaiting => condition();
}
