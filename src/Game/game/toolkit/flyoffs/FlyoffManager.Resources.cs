namespace CoinShover;

// Bursts of currency icons that fly to a counter. Each operation returns the seconds that its burst takes, or -1 when
// there is nowhere to fly to. A start is a transform or a boxed world position.
public sealed partial class FlyoffManager
{
    /// <summary>A burst is cut short, down to one icon, to keep the number of flyoffs in flight at this.</summary>
    [EditorField] internal int m_total_resource_max;

    /// <summary>The HUD's counters.</summary>
    [EditorField] internal IFlyoffCounter? m_widget_premium_currency, m_widget_primary_currency, m_widget_seasonal_points;

    [EditorField] internal ResourceID m_resource_text_flyoff_resource_id = null!;
    [EditorField] internal ResourceID m_flyoff_premium_currency_reward = null!;
    [EditorField] internal ResourceID m_flyoff_primary_currency_reward = null!;
    [EditorField] internal ResourceID m_flyoff_seasonal_points_reward = null!;
    [EditorField] internal ResourceID m_flyoff_iap_primary_currency = null!;
    [EditorField] internal ResourceID m_flyoff_iap_premium_currency = null!;
    [EditorField] internal Transform m_collection_bin_flyoff_origin = null!;

    /// <summary>Where purchases fly from; the middle of the screen when unset.</summary>
    [EditorField] internal Transform? m_iap_flyoff_spawn_origin;

    /// <summary>
    /// The counter that waits for the landing of each burst's first icon, and the amount that it holds back until then. Each
    /// burst holds its own, so that a second win in flight is not shown when the first lands.
    /// </summary>
    readonly Dictionary<FlyoffBase, (IFlyoffCounter Counter, int Amount)> m_waiting_counters = [];

    (int Amount, string Text)? m_last_amount_text;

    public Transform CollectionBinOrigin => m_collection_bin_flyoff_origin;

    /// <summary>Whether the coin counter is waiting for the first coin of a burst.</summary>
    public bool IsCoinCounterHeld => m_widget_primary_currency is { IsPaused: true };

    Transform PurchaseOrigin => m_iap_flyoff_spawn_origin.live() ?? ScreenCenter;

    public float show_main_screen_premium_flyoff(int amount, Vector3 start) => show_resource_flyoffs(
        m_flyoff_premium_currency_reward, amount, m_widget_premium_currency, 0f, start, is_premium_currency: true);

    public float show_main_screen_primary_flyoff(int amount, Vector3 start) =>
        show_resource_flyoffs(m_flyoff_primary_currency_reward, amount, m_widget_primary_currency, 0f, start);

    public float show_main_screen_seasonal_points_flyoff(int amount, Vector3 start) =>
        show_resource_flyoffs(m_flyoff_seasonal_points_reward, amount, m_widget_seasonal_points, 0f, start);

    public float show_main_screen_iap_premium_flyoff(int amount) => show_resource_flyoffs(
        m_flyoff_iap_premium_currency, amount, m_widget_premium_currency, 0f, PurchaseOrigin, is_premium_currency: true);

    public float show_main_screen_iap_primary_flyoff(int amount) =>
        show_resource_flyoffs(m_flyoff_iap_primary_currency, amount, m_widget_primary_currency, 0f, PurchaseOrigin);

    /// <summary>Coins, or Shover Dollars, paid on a screen with counters of its own, flying to one of those.</summary>
    public float show_currency_flyoff_to(bool premium, int amount, Transform target, Vector3 start) => show_resource_flyoffs(
        premium ? m_flyoff_premium_currency_reward : m_flyoff_primary_currency_reward, amount, target, 0f, start,
        is_premium_currency: premium);

    /// <summary>The counter holds its number until the first icon lands.</summary>
    public float show_resource_flyoffs(
        ResourceID? resource_id, int amount, IFlyoffCounter? widget, float delay, object? start,
        bool show_text = true, bool is_premium_currency = false)
    {
        if (widget == null || widget is Component component && !component.is_live())
            return -1f;

        // Their amount pops up as they land, which the coins just won do not show again.
        if (show_text && ReferenceEquals(widget, m_widget_primary_currency))
            CoinManagerUI.Instance.live()?.coins_fly_in(amount);
        var icon = icon_options(start, widget.FlyoffDestination, is_premium_currency);
        icon.BezierOptions.Approach = widget.FlyoffApproach;
        return show_burst(resource_id, amount, delay, icon, show_text ? widget.FlyoffTextOrigin : null, widget);
    }

    public float show_resource_flyoffs(
        ResourceID? resource_id, int amount, SceneObject? target, float delay, object? start,
        bool show_text = true, bool is_premium_currency = false) =>
        target.is_live()
            ? show_resource_flyoffs(resource_id, amount, target.Transform, delay, start, show_text, is_premium_currency)
            : -1f;

    /// <param name="text_origin">Where the amount pops up; the target when unset, where the last icons may still be sinking.</param>
    public float show_resource_flyoffs(
        ResourceID? resource_id, int amount, Transform target, float delay, object? start,
        bool show_text = true, bool is_premium_currency = false, Transform? text_origin = null) =>
        resource_id == null
            ? 0f
            : show_burst(resource_id, amount, delay, icon_options(start, target, is_premium_currency),
                show_text ? text_origin.live() ?? target : null);

    static Choreography.Options icon_options(object? start, Transform end, bool is_premium_currency)
    {
        Choreography.Options options = new() { BezierOptions = new() { Start = start, End = end } };
        if (!is_premium_currency)
            return options;

        foreach (IFlyingCurrencyIcon feature in GameFeature.filling<IFlyingCurrencyIcon>())
        {
            if (feature.currency_icon(PlayerResourceType.PremiumCurrency) is { } icon)
            {
                (options.SpriteName, options.Atlas) = icon;
                break;
            }
        }
        return options;
    }

    float show_burst(
        ResourceID? id, int amount, float delay, Choreography.Options icon,
        Transform? text_origin, IFlyoffCounter? counter = null)
    {
        int count = Math.Max(1, Math.Min(get_flyoff_count(amount), m_total_resource_max - NumActiveFlyoffs));
        // A win's moment takes its turn after the one that holds the middle of the screen.
        float wait = is_moment(id) ? MiddleWait : 0;
        delay += wait;
        float duration = get_flyoff_duration(id, count) + wait;
        if (text_origin != null)
        {
            FlyoffBase? text = show_flyoff(
                counter?.FlyoffText ?? m_resource_text_flyoff_resource_id,
                new() { ChoreographyOrigin = text_origin, ShowDelay = duration + delay, Text = amount_text(amount) });
            // A win's amount, which springs up as it lands, is part of its moment.
            if (text != null && is_moment(id))
                m_moment_texts.Add(text);
        }

        var leading = icon with { ShowDelay = delay };
        FlyoffBase? first = take(id);
        if (first != null)
        {
            leading.BezierOptions.OnFinishedEvent = first.m_release_counter ??= release_counter_of(first);
            show(first, leading);
        }
        if (first != null && counter != null)
        {
            counter.pause(amount);
            m_waiting_counters[first] = (counter, amount);
        }

        show_flyoffs(id, icon, count - 1, delay + m_spawn_delay);
        return duration;
    }

    /// <summary>The amount as it pops up, "+5"; the last one is kept, as most wins in a row are of the same amount.</summary>
    string amount_text(int amount)
    {
        if (m_last_amount_text is not { } last || last.Amount != amount)
            m_last_amount_text = last = (amount, $"{amount:+0;-0}");
        return last.Text;
    }

    /// <summary>Made once for each instance that leads a burst, and kept with it for its next bursts.</summary>
    Action release_counter_of(FlyoffBase flyoff) => () => release_counter(flyoff);

    /// <summary>For a flyoff that lands, or is replayed before that: its counter would otherwise wait for ever.</summary>
    void release_counter(FlyoffBase flyoff)
    {
        if (!m_waiting_counters.Remove(flyoff, out var waiting))
            return;
        waiting.Counter.unpause(waiting.Amount);
        waiting.Counter.impact();
    }

    void on_player_resource_changed_listener(
        PlayerResourceType resource_type, int amount, int delta,
        PlayerResourceChangeType change_type, string? metrics_source, string? metrics_id)
    {
        if (delta <= 0 || change_type != PlayerResourceChangeType.InAppPurchase)
            return;
        if (resource_type == PlayerResourceType.PrimaryCurrency)
            show_main_screen_iap_primary_flyoff(delta);
        else if (resource_type == PlayerResourceType.PremiumCurrency)
            show_main_screen_iap_premium_flyoff(delta);
    }
}
