namespace CoinShover;

/// <summary>A part of a dialog that suspends pop-ups while the dialog shows, and marks it shown in a flag of its kind.</summary>
public abstract class DialogHoldingPopups : DialogComponent
{
    /// <summary>The kind's own flag, which each kind keeps for those that ask whether it shows.</summary>
    protected abstract bool Displayed { set; }

    public override void on_shown()
    {
        Displayed = true;
        PopupManager.Instance.disable_popups();
    }

    public override void on_hidden()
    {
        Displayed = false;
        PopupManager.Instance.enable_popups(force_enable: false);
    }
}
