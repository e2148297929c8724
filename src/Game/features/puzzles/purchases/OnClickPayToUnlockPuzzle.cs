/*
 * Carries out the purchase that a dialog offers. on_parameters stores the board, price, unlock
 * callback and board dialog, and on_click uses them, so the parameters must arrive before the tap.
 * A tap either ends in a refusal for lack of currency, or unlocks the board, swaps the dialogs,
 * takes the payment and reports it.
 */
namespace CoinShover;

/// <summary>
/// Buys a locked board open, from the dialog that offers it. Only a board still locked is charged, and only once for each
/// showing of the dialog: a second tap while the dialogs close, or a board that its prerequisites opened meanwhile, costs
/// nothing.
/// </summary>
public sealed class OnClickPayToUnlockPuzzle : OnClickBase, IDialogCallbacks
{
    public const string TOP_LEVEL_PUZZLE_BOARD_DIALOG_NAME = OnClickPayToSpawnPuzzlePiece.TOP_LEVEL_PUZZLE_BOARD_DIALOG_NAME;

    private Action? m_purchase_complete_callback;
    private int m_shover_dollar_cost;
    private ResourceID? m_puzzle_board_ui;
    private string m_puzzle_board_name = "";
    private bool m_purchased;

    public void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        // Cleared for each showing, or the same button could not sell a second board.
        m_purchased = false;
        // A parameter that is absent or of another type leaves the earlier value in place, here
        // and below.
        if (param_list.GetValueOrDefault(DialogParamType.PuzzleBoardIdentifier) is string board)
            m_puzzle_board_name = board;
        if (param_list.GetValueOrDefault(DialogParamType.FeatureUnlockedWithShoverDollarCallback) is Action callback)
            m_purchase_complete_callback = callback;
        if (param_list.GetValueOrDefault(DialogParamType.ShoverDollarCost) is int cost)
            m_shover_dollar_cost = cost;
        if (param_list.GetValueOrDefault(DialogParamType.PuzzleBoardUI) is ResourceID dialog)
            m_puzzle_board_ui = dialog;
    }

    /// <summary>
    /// An unknown board, or one without FeatureUnlockWithShoverDollars, can't be bought.
    /// </summary>
    private bool CanPurchase => !m_purchased && PuzzleManager.Instance.get_board(m_puzzle_board_name)
        ?.get_component<FeatureUnlockWithShoverDollars>() is { } unlock && unlock.can_purchase_feature_unlock();

    public void on_click()
    {
        if (!CanPurchase)
            return;
        if (!PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, m_shover_dollar_cost))
        {
            // m_purchased is still false here, so a refusal doesn't use up the purchase.
            PremiumPurchase.refuse(m_shover_dollar_cost, "UnlockPuzzle");
            DialogManager.Instance.close_parent_dialog(SceneObject);
            return;
        }

        // Set before the callback and the dialog changes, so that another tap during them stops at
        // CanPurchase.
        m_purchased = true;
        m_purchase_complete_callback?.Invoke();
        Sound.Instance.play_sfx(Sound.SoundFX.TierUpgrade);
        DialogManager.Instance.close_up_to_dialog(TOP_LEVEL_PUZZLE_BOARD_DIALOG_NAME);
        string? metrics_id = null;
        // Opened before the payment because the payment's metrics id takes its name from the new
        // dialog: a board named Zoo gives UnlockZoo. If no such dialog opens, the id stays null
        // and the charge goes ahead.
        if (m_puzzle_board_ui is { IsValid: true } board_dialog
            && DialogManager.Instance.open_from_id(board_dialog)?.get_component_in_children<PuzzleBoardUI>() is { } opened)
            metrics_id = $"Unlock{opened.BoardName}";
        PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, m_shover_dollar_cost,
            PlayerResourceChangeType.UnlockPuzzleBoard, null, metrics_id);
        PremiumPurchase.track("PuzzleBoardUnlocked", m_shover_dollar_cost, (m_puzzle_board_name, "PuzzleBoard", 1),
            m_puzzle_board_name, MetricsKeysCore.VALUE_PUZZLES);
        MetricsManagerBase.track_feature_unlocked(m_puzzle_board_name, MetricsKeysCore.VALUE_PUZZLES);
    }
}
