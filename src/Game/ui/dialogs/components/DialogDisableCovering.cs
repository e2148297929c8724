namespace CoinShover;

/// <summary>Keeps a dialog in view under those that open over it.</summary>
public sealed class DialogDisableCovering : DialogComponent
{
    protected override void on_create() => get_component<DialogBase>()?.HandlesCoveringInternally = true;
}
