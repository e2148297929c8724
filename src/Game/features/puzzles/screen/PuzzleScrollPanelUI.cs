namespace CoinShover;

/// <summary>
/// The puzzle screen's list of boards, which comes to the piece that brought the player there. A list drawn as a scroll
/// view of cards, rather than a scrolling panel, brings the card named by the piece's marker to the middle of its window.
/// Each card is named after its board, and the unlock callbacks on it (its padlock) follow that board's lock.
/// </summary>
public sealed class PuzzleScrollPanelUI : Component
{
    private ScrollingPanel? m_scrolling_panel;

    /// <summary>A card to bring into view once the list has been laid out, in the frame after the screen opens.</summary>
    private string? m_pending_target;

    /// <summary>The boards whose lock changes this list hears while it is shown, with what it hears them by.</summary>
    private readonly List<(FeatureLock Lock, Action<bool> Changed)> m_watched_locks = [];

    /// <summary>
    /// Where each list stood as the screen was built. The screen is kept between visits, and each visit starts its lists
    /// there, as a screen built anew would.
    /// </summary>
    private (UIScrollView View, Vector3 Place)[] m_built_places = [];

    protected override void on_create()
    {
        m_scrolling_panel = get_component<ScrollingPanel>();
        m_built_places = Array.ConvertAll(get_components_in_children<UIScrollView>(include_inactive: true),
            view => (view, view.Transform.LocalPosition));
        PuzzleManagerUI.Instance.piece_collected_scrolling_event += piece_collected_scrolling_listener;
    }

    protected override void on_destroy()
    {
        PuzzleManagerUI.Instance.live()?.piece_collected_scrolling_event -= piece_collected_scrolling_listener;
        stop_watching_locks();
    }

    /// <summary>The boards of the machine now played publish their locks, and their cards' callbacks hear of them.</summary>
    protected override void on_enable()
    {
        stop_watching_locks();
        foreach (var board in PuzzleManager.Instance.CurrentPuzzleBoardSet?.PuzzleBoards ?? [])
        {
            board.set_is_locked_value($"{board.Identifier}.Locked");
            if (named_below(Transform, board.Identifier) is not { } card)
                continue;

            var callbacks = card.SceneObject.get_components_in_children<PuzzleUnlockCallback>(include_inactive: true);
            if (callbacks.Length == 0)
                continue;

            Action<bool> changed = is_locked => call_all(callbacks, !is_locked);
            call_all(callbacks, !board.IsLocked);
            if (board.Lock is { } feature_lock)
            {
                feature_lock.on_feature_lock_change_event += changed;
                m_watched_locks.Add((feature_lock, changed));
            }
        }
        if (!string.IsNullOrEmpty(PuzzleManagerUI.Instance.ScrollingPanelTarget))
            jump_to(PuzzleManagerUI.Instance.ScrollingPanelTarget);
    }

    protected override void on_disable()
    {
        stop_watching_locks();
        m_pending_target = null;
        foreach (var (view, place) in m_built_places)
        {
            if (view.is_live() && view.Transform.LocalPosition is var now)
                view.move_relative(new Vector2(place.X - now.X, place.Y - now.Y));
        }
    }

    private static void call_all(PuzzleUnlockCallback[] callbacks, bool is_unlocked)
    {
        foreach (var callback in callbacks)
        {
            if (callback.is_live())
                callback.call(is_unlocked);
        }
    }

    private void stop_watching_locks()
    {
        foreach (var (feature_lock, changed) in m_watched_locks)
            feature_lock.on_feature_lock_change_event -= changed;
        m_watched_locks.Clear();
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

    /// <summary>By index, as a loop over the children as a list would make an enumerator at each object of the screen.</summary>
    private static Transform? named_below(Transform parent, string name)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name)
                return children[i];
            if (named_below(children[i], name) is { } found)
                return found;
        }
        return null;
    }
}
