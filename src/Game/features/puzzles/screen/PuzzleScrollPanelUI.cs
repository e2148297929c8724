namespace CoinShover;

/// <summary>The puzzle screen's list of boards, which comes to the piece that brought the player there.</summary>
public sealed class PuzzleScrollPanelUI : Component
{
    private ScrollingPanel? m_scrolling_panel;

    protected override void on_create()
    {
        m_scrolling_panel = get_component<ScrollingPanel>();
        PuzzleManagerUI.Instance.piece_collected_scrolling_event += piece_collected_scrolling_listener;
    }

    protected override void on_destroy() => PuzzleManagerUI.Instance.live()?.piece_collected_scrolling_event -= piece_collected_scrolling_listener;

    /// <summary>The boards of the machine now played publish their locks for the list's padlocks.</summary>
    protected override void on_enable()
    {
        foreach (var board in PuzzleManager.Instance.CurrentPuzzleBoardSet?.PuzzleBoards ?? [])
            board.set_is_locked_value($"{board.Identifier}.Locked");
        if (!string.IsNullOrEmpty(PuzzleManagerUI.Instance.ScrollingPanelTarget))
            m_scrolling_panel?.jump_to_target(PuzzleManagerUI.Instance.ScrollingPanelTarget, ScrollingPanel.SeekMode.center);
    }

    protected override void on_frame() => PuzzleManagerUI.Instance.load_new_screen_if_available();

    public void piece_collected_scrolling_listener(PuzzlePiece piece)
    {
        if (piece.ScrollingPanelTarget != "")
            m_scrolling_panel?.jump_to_target(piece.ScrollingPanelTarget, ScrollingPanel.SeekMode.center);
    }
}
