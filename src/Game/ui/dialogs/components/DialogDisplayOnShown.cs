namespace CoinShover;

/// <summary>Switches the widgets and renderers of its own object on once the dialog has arrived, and off as it leaves.</summary>
public sealed class DialogDisplayOnShown : DialogComponent
{
    public override void on_shown() => display(true);

    public override void on_hiding() => display(false);

    void display(bool visible)
    {
        foreach (Component part in SceneObject.Components.Where(part => part is UIWidget or Renderer))
            part.Enabled = visible;
    }
}
