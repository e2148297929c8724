namespace CoinShover;

/// <summary>
/// The puzzle screen's list of boards, which comes to the piece that brought the player there. A list drawn as a scroll
/// view of cards, rather than a scrolling panel, brings the card named by the piece's marker to the middle of its window.
/// </summary>
public sealed class PuzzleScrollPanelUI : Component
{
    private ScrollingPanel? m_scrolling_panel;

    /// <summary>A card to bring into view once the list has been laid out, in the frame after the screen opens.</summary>
    private string? m_pending_target;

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
            jump_to(PuzzleManagerUI.Instance.ScrollingPanelTarget);
    }

    protected override void on_frame()
    {
        if (m_pending_target is { } target && jump_to_card(target))
            m_pending_target = null;
        PuzzleManagerUI.Instance.load_new_screen_if_available();
    }

    public void piece_collected_scrolling_listener(PuzzlePiece piece)
    {
        if (piece.ScrollingPanelTarget != "")
            jump_to(piece.ScrollingPanelTarget);
    }

    private void jump_to(string target)
    {
        if (m_scrolling_panel is { } panel)
            panel.jump_to_target(target, ScrollingPanel.SeekMode.center);
        else
            m_pending_target = target;
    }

    private bool jump_to_card(string target)
    {
        foreach (var view in get_components_in_children<UIScrollView>())
        {
            if (named_below(view.Transform, target) is not { } card || view.Transform.Parent is not { } window)
                continue;

            // The window's middle is where the view rests, at its origin; the list's spring then keeps its ends in the window.
            view.move_relative(new Vector2(0, -window.inverse_transform_point(card.Position).Y));
            view.scroll(0);
            return true;
        }
        return false;
    }

    private static Transform? named_below(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child;
            if (named_below(child, name) is { } found)
                return found;
        }
        return null;
    }
}
