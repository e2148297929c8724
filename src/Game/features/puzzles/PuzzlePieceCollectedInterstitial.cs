namespace CoinShover;

/// <summary>
/// The interstitial after collecting puzzle pieces: a collected piece arms it, once the set holds more than one (or the
/// game's own interstitials are on), and leaving the puzzle screen for the machine shows it.
/// </summary>
public sealed class PuzzlePieceCollectedInterstitial : Interstitial
{
    readonly Subscriptions m_subscriptions = new();

    public override void init()
    {
        base.init();
        IsArmed = false;
        m_subscriptions.undo_all();
        m_subscriptions.add(() => PuzzleManager.on_puzzle_piece_collected_event += on_piece_collected,
            () => PuzzleManager.on_puzzle_piece_collected_event -= on_piece_collected);
        m_subscriptions.add(() => Menus.on_before_screen_change_event += on_screen_change,
            () => Menus.on_before_screen_change_event -= on_screen_change);
    }

    void on_piece_collected(string board, string piece, int num_collected, bool is_ride_piece, string? metrics_id)
    {
        if (AdSystemCoinShover.InternalInterstitialsEnabled || PuzzleManager.Instance.live() is { CurrentPuzzleBoardSet: not null } puzzles && puzzles.CurrentNumPiecesCollected > 1)
            IsArmed = true;
    }

    void on_screen_change(ScreenType from, ScreenType to, bool forced)
    {
        if (from != ScreenType.Puzzle || to != ScreenType.Main || !can_show_interstitial())
            return;
        IsArmed = false;
        AdSystemCoinShover.Instance.live()?.show_interstitial(this, true);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();
}
