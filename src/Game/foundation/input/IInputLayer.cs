namespace CoinShover;

/// <summary>Sees a frame's touches before the game does.</summary>
public interface IInputLayer
{
    /// <summary>False keeps them all from the game; the layer may also take single touches out of the list.</summary>
    bool should_continue_processing(List<TouchResult> touches);
}
