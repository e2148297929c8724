namespace CoinShover;

/// <summary>A hook that a scene can wire to a button.</summary>
public abstract class ButtonCallback : Component
{
    public abstract void button_up(SceneObject touched);
}
