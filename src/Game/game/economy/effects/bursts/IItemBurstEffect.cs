namespace CoinShover;

/// <summary>An effect that converts or spawns items on the field, one after another.</summary>
public interface IItemBurstEffect
{
    /// <summary>A new routine that performs the burst.</summary>
    IEnumerator burst_spawn_routine();
}
