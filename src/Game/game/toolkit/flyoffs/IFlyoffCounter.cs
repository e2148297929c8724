namespace CoinShover;

/// <summary>A counter on screen that holds its number while icons fly to it.</summary>
public interface IFlyoffCounter
{
    /// <summary>Where the icons land.</summary>
    Transform FlyoffDestination { get; }

    /// <summary>Where the text of the amount starts.</summary>
    Transform FlyoffTextOrigin { get; }

    bool IsPaused { get; }

    /// <summary>Adds one request to hold the number.</summary>
    void pause();

    /// <summary>Takes one request back, if there is one.</summary>
    void unpause();

    /// <summary>Shows that an icon has landed.</summary>
    void impact();
}
