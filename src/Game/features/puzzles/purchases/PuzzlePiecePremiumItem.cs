/*
 * Prices a puzzle piece by a saved count of purchases. init loads the count before it updates the
 * cost, and hooks save to the game's save event. purchase_completed raises the count and refreshes
 * the cost, so the next piece is priced from the new count.
 */
namespace CoinShover;

/// <summary>The next puzzle piece, for premium currency. Each piece bought, here or by a board's skip, raises the price.</summary>
public sealed class PuzzlePiecePremiumItem : PremiumItem
{
    public const string IDENTIFIER = "PuzzlePiece";
    public const string BOOSTS_PUZZLE_PURCHASE_COUNTER_SAVE_KEY = "Boosts.PuzzlePurchaseCounter";

    private readonly Subscriptions m_subscriptions = new();
    private int m_purchase_counter;

    public int PurchaseCounter => m_purchase_counter;

    /// <summary>Nothing is sold while no piece can be given.</summary>
    public override bool can_activate() => PuzzleManager.Instance.get_next_puzzle_template() is not null && base.can_activate();

    /// <summary>
    /// With a base of 10, a step of 5 and a cap of 30, two purchases give 20, and ten give 60, cut
    /// to 30. The product is taken as a long, so a huge count can't overflow before the cap
    /// applies.
    /// </summary>
    public override int PremiumCurrencyBaseCost => (int)Math.Min(ABVariables.PREMIUM_CURRENCY_COST_PUZZLE_PIECE_CAP.Value,
        ABVariables.PREMIUM_CURRENCY_COST_PUZZLE_PIECE_BASE.Value
        + ((long)m_purchase_counter * ABVariables.PREMIUM_CURRENCY_COST_PUZZLE_PIECE_INCREMENT.Value));

    public override void init()
    {
        base.init();
        load();
        m_subscriptions.add(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        update_cost();
    }

    public void load() => m_purchase_counter = Math.Max(0, SaveSystemHelper.get_int(BOOSTS_PUZZLE_PURCHASE_COUNTER_SAVE_KEY, 0));

    public void save() => SaveSystemHelper.set_int(BOOSTS_PUZZLE_PURCHASE_COUNTER_SAVE_KEY, m_purchase_counter);

    public override void purchase_completed()
    {
        // Adding 1L widens the sum, and the saturating conversion holds the count at the largest
        // int instead of wrapping to a negative one.
        m_purchase_counter = int.CreateSaturating(m_purchase_counter + 1L);
        update_cost();
    }

    protected override void on_destroy()
    {
        base.on_destroy();
        m_subscriptions.undo_all();
    }
}
