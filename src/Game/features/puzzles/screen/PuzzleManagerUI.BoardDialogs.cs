namespace CoinShover;

public sealed partial class PuzzleManagerUI
{
    /// <summary>The loaders of the current machine's board dialogs, which keep each dialog once it is built.</summary>
    private readonly List<ResourceLoader> m_board_dialogs = [];
    private bool m_has_piece_flyoff;

    /// <summary>
    /// Builds the dialog of each board of the machine just loaded, asleep, while the player waits for the machine: a found
    /// piece opens its board over the puzzle screen, which built and copied the dialog in that frame, and every later
    /// showing copied it again. Now a showing only wakes it. They go with the machine. The piece's flight to the puzzles,
    /// which the first piece collected would make, is made with the first machine.
    /// </summary>
    public void keep_board_dialogs()
    {
        forget_board_dialogs();
        if (!m_has_piece_flyoff && FlyoffManager.Instance.live() is { } flyoffs)
        {
            flyoffs.register_flyoff(m_piece_flyoff);
            m_has_piece_flyoff = true;
        }
        if (PuzzleManager.Instance.CurrentPuzzleBoardSet is not { } set || DialogManager.Instance.live() is not { } dialogs)
            return;
        foreach (PuzzleBoard board in set.PuzzleBoards)
        {
            if (board.PuzzleBoardUIResource is not { IsValid: true } id)
                continue;
            var loader = ResourceLoader.create_new_loader(id.BackupRecoveryPath, dialogs.SceneObject, new ResourceID(id));
            (loader.DestroyLoaderOnUnload, loader.IsCaching) = (false, true);
            loader.prepare();
            m_board_dialogs.Add(loader);
        }
    }

    /// <summary>A board's dialog that is open as its machine goes is let go of as it closes.</summary>
    private void forget_board_dialogs()
    {
        foreach (ResourceLoader loader in m_board_dialogs)
        {
            if (!loader.is_live())
                continue;
            if (loader.CachedResource?.get_component<DialogBase>() is { } dialog
                && DialogManager.Instance.live()?.get_dialog(dialog.Name) == dialog)
                (loader.DestroyLoaderOnUnload, loader.IsCaching) = (true, false);
            else
                loader.SceneObject.destroy();
        }
        m_board_dialogs.Clear();
    }
}
