namespace CoinShover;

/// <summary>A counter on screen that holds its number while icons fly to it.</summary>
public interface IFlyoffCounter
{
    /// <summary>Where the icons land.</summary>
    Transform FlyoffDestination { get; }

    /// <summary>Places beside the counter that its icons come up to, in order, before they land: a way in that keeps clear of
    /// the words around it. None to come in as the flight's path goes.</summary>
    Transform[]? FlyoffApproach => null;

    /// <summary>Where the text of the amount starts.</summary>
    Transform FlyoffTextOrigin { get; }

    /// <summary>The amount's own text, for a counter with little room beside it; the manager's usual text when null.</summary>
    ResourceID? FlyoffText => null;

    bool IsPaused { get; }

    /// <summary>Adds one request to hold back an amount that is still on its way.</summary>
    void pause(int amount);

    /// <summary>Takes one request back, if there is one, and lets its amount be shown.</summary>
    void unpause(int amount);

    /// <summary>Shows that an icon has landed.</summary>
    void impact();
}
