namespace CoinShover;

/// <summary>What every bonus offers to code that knows it only by its identifier.</summary>
public interface IBonus
{
    /// <summary>The identifier.</summary>
    string Name { get; }

    /// <summary>The type of the value: int or float.</summary>
    Type? Type { get; }

    /// <summary>The current value, whichever its type.</summary>
    float Amount { get; }

    int Level { get; }

    /// <summary>Raised with the level each time one is applied, even the same one again.</summary>
    event Action<int>? on_level_changed_event;
}

/// <summary>A bonus with a level of its own, unlike a sum of bonuses.</summary>
public interface ILevelledBonus : IBonus
{
    new int Level { get; set; }
}
