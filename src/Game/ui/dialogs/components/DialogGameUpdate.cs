namespace CoinShover;

/// <summary>Marks the dialog that offers a newer version, and suspends pop-ups while it shows.</summary>
public sealed class DialogGameUpdate : DialogComponent
{
    public static bool IsDisplayed { get; private set; }

    public override void on_shown()
    {
        IsDisplayed = true;
        PopupManager.Instance.disable_popups();
    }

    public override void on_hidden()
    {
        IsDisplayed = false;
        PopupManager.Instance.enable_popups(force_enable: false);
    }
}
