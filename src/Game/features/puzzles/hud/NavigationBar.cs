namespace CoinShover;

/// <summary>The puzzle screen's top bar, which makes way while a single board's dialog shows and returns when it goes.</summary>
public sealed class NavigationBar : Component
{
    /// <summary>Where coins and Shover Dollars paid on the puzzle screen fly to.</summary>
    [EditorField] internal Transform? m_coin_counter, m_premium_counter;

    readonly Subscriptions m_subscriptions = new();

    /// <summary>The bar in sight, if any.</summary>
    public static NavigationBar? Shown { get; private set; }

    public Transform? CoinCounter => m_coin_counter;

    public Transform? PremiumCounter => m_premium_counter;

    protected override void on_enable() => Shown = this;

    protected override void on_disable()
    {
        if (Shown == this)
            Shown = null;
    }
    Subscription? m_hiding;

    protected override void on_create()
    {
        m_subscriptions.add(() => PuzzleBoardUI.on_puzzle_board_showing_event += on_puzzle_board_showing_listener,
            () => PuzzleBoardUI.on_puzzle_board_showing_event -= on_puzzle_board_showing_listener);
        m_hiding = m_subscriptions.make(() => PuzzleBoardUI.on_puzzle_board_hiding_event += on_puzzle_board_hiding_listener,
            () => PuzzleBoardUI.on_puzzle_board_hiding_event -= on_puzzle_board_hiding_listener);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    private void on_puzzle_board_showing_listener(bool contains_puzzle_boards)
    {
        if (!SceneObject.ActiveSelf || contains_puzzle_boards)
            return;
        m_hiding!.on();
        SceneObject.set_active(false);
    }

    private void on_puzzle_board_hiding_listener(bool contains_puzzle_boards)
    {
        if (contains_puzzle_boards)
            return;
        m_hiding!.off();
        SceneObject.set_active(true);
    }
}
