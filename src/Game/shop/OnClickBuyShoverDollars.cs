namespace CoinShover;

/// <summary>Opens the shop when pressed, and closes the dialog that holds the button unless that dialog is a back stop.</summary>
public sealed class OnClickBuyShoverDollars : OnClickBase
{
    /// <summary>Where the shop is said to be opened from.</summary>
    [EditorField] internal ShopDisplaySource m_source = ShopDisplaySource.Invalid;

    public void on_click()
    {
        DialogShop.open_shop(m_source);
        if (DialogBase.find_dialog_base(SceneObject) is { IsBackStop: false } dialog)
            DialogManager.Instance.close(dialog.SceneObject);
    }
}
