namespace CoinShover;

/// <summary>
/// Closes the dialog around a boost button once the purchase is confirmed, so that the player sees what was bought.
/// </summary>
public sealed class CloseDialogOnPurchase : Component
{
    protected override void on_create() =>
        get_component<BonusItemButton>()!.on_purchase_made_event += (_, _) =>
            DialogManager.Instance.close_parent_dialog(SceneObject);
}
