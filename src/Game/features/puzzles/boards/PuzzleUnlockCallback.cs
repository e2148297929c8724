namespace CoinShover;

/// <summary>What a board's scene does when the board opens or closes.</summary>
public abstract class PuzzleUnlockCallback : Component
{
    public abstract void call(bool is_unlocked);
}

/// <summary>Hides its object, such as a padlock, while the board is open.</summary>
public sealed class PuzzleUnlockCallbackDisableObject : PuzzleUnlockCallback
{
    public override void call(bool is_unlocked) => SceneObject.set_active(!is_unlocked);
}
