namespace CoinShover;

/// <summary>A component of a board item that saves data of its own, beyond which item it is and where it lies.</summary>
public abstract class Saveable : Component
{
    /// <summary>Set by the implementation once it has loaded.</summary>
    public bool IsDataLoaded { get; set; }

    /// <param name="identifier">The item's slot on the board.</param>
    public abstract void save_instance_data(int identifier);

    /// <param name="identifier">The item's slot on the board.</param>
    public abstract void load_instance_data(int identifier);
}
