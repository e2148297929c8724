namespace CoinShover;

/// <summary>The shop's place for the offer packs: its grid lays itself out again as soon as a pack starts.</summary>
public sealed class WidgetSpecialOfferPacks : Component
{
    readonly Subscriptions m_subscriptions = new();

    [EditorField] internal UIGrid? m_grid;

    protected override void on_create() =>
        m_subscriptions.add(() => OfferPackManager.on_offer_activated_event += on_offer_activated_listener,
            () => OfferPackManager.on_offer_activated_event -= on_offer_activated_listener);

    protected override void on_destroy() => m_subscriptions.undo_all();

    void on_offer_activated_listener()
    {
        if (m_grid.live() is { } grid)
            grid.RepositionNow = true;
    }
}
