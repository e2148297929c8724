/*
 * Takes the price and a callback from the dialog's parameters, which must arrive before a click
 * can do anything. on_click checks the price, hands it to the callback and closes the dialogs
 * above the puzzle board.
 */
namespace CoinShover;

/// <summary>Buys the spawn of a puzzle piece. The dialog's parameters give the price and the action that takes it.</summary>
public sealed class OnClickPayToSpawnPuzzlePiece : OnClickBase, IDialogCallbacks
{
    public const string TOP_LEVEL_PUZZLE_BOARD_DIALOG_NAME = "PuzzleCarnivalScrollBase";

    Action<int>? m_purchase_complete_callback;
    int m_shover_dollar_cost;

    public void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        // A parameter that is missing or of another type leaves the earlier value in place.
        if (param_list.GetValueOrDefault(DialogParamType.PieceSpawnedWithShoverDollarCallback) is Action<int> callback)
            m_purchase_complete_callback = callback;
        if (param_list.GetValueOrDefault(DialogParamType.ShoverDollarCost) is int cost)
            m_shover_dollar_cost = cost;
    }

    public void on_click()
    {
        // The price is 0 until the parameters set it, so such a click is ignored.
        if (m_shover_dollar_cost < 1)
            return;
        if (!PremiumPurchase.can_afford(m_shover_dollar_cost, "SpawnPuzzle"))
        {
            DialogManager.Instance.close_parent_dialog(SceneObject);
            return;
        }
        // The callback is given the price to charge; nothing is deducted here.
        m_purchase_complete_callback?.Invoke(m_shover_dollar_cost);
        Sound.Instance.play_sfx(Sound.SoundFX.TierUpgrade);
        DialogManager.Instance.close_up_to_dialog(TOP_LEVEL_PUZZLE_BOARD_DIALOG_NAME);
    }
}
