using System.Diagnostics.CodeAnalysis;

namespace CoinShover.Engine;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class EngineObject
{
    internal abstract bool IsPresent { get; }

    /// <summary>Destroys it at the end of the frame, or at once while no frame loop runs. Twice is harmless.</summary>
    public void destroy()
    {
        if (Application.IsPlaying)
            World.destroy_later(this);
        else
            destroy_now();
    }

    public abstract void destroy_now();
}

/// <summary>The one idiom for "present and not destroyed".</summary>
public static class Liveness
{
    public static bool is_live([NotNullWhen(true)] this EngineObject? self) => self is { IsPresent: true };

    /// <summary>The object itself, or null once it is destroyed: write <c>x.live()?.foo()</c>.</summary>
    public static T? live<T>(this T? self) where T : EngineObject => self.is_live() ? self : null;
}
