namespace CoinShover;

/// <summary>The prizes screen: a list of the prize lines, and a box about the one that is selected.</summary>
public sealed partial class CollectionsManagerDialog : Component
{
    public static event Action? on_prizeline_screen_closed;

    /// <summary>The line to scroll to when the screen next opens.</summary>
    public static string CollectionToSeek { get; set; } = "";

    protected override void on_disable() => on_prizeline_screen_closed?.Invoke();
}
