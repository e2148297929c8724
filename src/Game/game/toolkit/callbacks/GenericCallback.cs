namespace CoinShover;

/// <summary>A hook that a scene can wire to anything that happens.</summary>
public abstract class GenericCallback : Component
{
    public abstract void call();
}
