namespace CoinShover;

/// <summary>The physics layers that the rules name.</summary>
public static class Layers
{
    public const int IGNORE_RAYCAST = 2;

    /// <summary>A bomb that has yet to explode.</summary>
    public const int ITEM_BOMB_EXPLOSION = 8;
}
