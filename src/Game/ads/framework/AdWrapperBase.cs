namespace CoinShover;

/// <summary>
/// An ad network's adapter, as the mediation core sees it: an asset that the configuration lists, found by its identity,
/// which equals the provider name in the profiles. It serves the ad types of the interfaces it implements.
/// </summary>
public abstract class AdWrapperBase : Asset
{
    /// <summary>Raised by each adapter once, when its network is ready; possibly from inside its own initialize.</summary>
    public static event Action<AdWrapperBase>? on_sdk_initialize_complete;

    public virtual string get_identity() => "undefined";
    public virtual void initialize() { }
    public virtual void shutdown() { }
    public virtual void enable_test_mode() { }

    protected void finish_initialize() => on_sdk_initialize_complete?.Invoke(this);

    /// <summary>
    /// Starts the network, or leaves it pending when its plugin is not on the phone, so that whoever asked (the core's
    /// start, or the connection's news, which others hear too) goes on.
    /// </summary>
    internal void start_or_stay_pending(Action start)
    {
        try
        {
            start();
        }
        catch (Exception failed) when (failed is InvalidOperationException or MissingMethodException)
        {
            Log.warning($"{get_identity()} could not start: {failed.Message}");
        }
    }
}

/// <summary>Where a banner stands.</summary>
public enum AdSystemBannerPosition
{
    Bottom = 0,
    Top = 1,
}

/// <summary>
/// The ad types' sides of an adapter. Every event carries the event details JSON (<see cref="AdSystemCore"/>'s keys), and
/// every one arrives on the main thread.
/// </summary>
public interface IInterstitial
{
    event Action<string>? InterstitialFailedToLoadEvent;
    event Action<string>? InterstitialLoadedEvent;
    event Action<string>? InterstitialDisplayedEvent;
    event Action<string>? InterstitialClickedEvent;
    event Action<string>? InterstitialDismissedEvent;

    /// <summary>Shows one now; when the network cannot, it reports a load failure.</summary>
    void show(string placement_alias, string? placement_id);
    void cache(string placement_alias, string? placement_id);
    bool has_cached(string? placement_id);
    void on_pause();
    void on_unpause();
    void on_quit();
}

/// <inheritdoc cref="IInterstitial"/>
public interface IIncentVideo
{
    event Action<string>? IncentVideoFailedToLoadEvent;
    event Action<string>? IncentVideoLoadedEvent;
    event Action<string>? IncentVideoDisplayedEvent;
    event Action<string>? IncentVideoClickedEvent;
    event Action<string>? IncentVideoDismissedEvent;
    event Action<string>? IncentVideoRewardGrantedEvent;
    event Action<string>? IncentVideoRewardFailedEvent;

    void show(string placement_alias, string? placement_id);
    void cache(string placement_alias, string? placement_id);
    bool has_cached(string? placement_id);
    void on_pause();
    void on_unpause();
    void on_quit();
}

/// <inheritdoc cref="IInterstitial"/>
public interface IOfferwall
{
    event Action<string>? OfferwallFailedToLoadEvent;
    event Action<string>? OfferwallLoadedEvent;
    event Action<string>? OfferwallDisplayedEvent;
    event Action<string>? OfferwallClickedEvent;
    event Action<string>? OfferwallDismissedEvent;

    /// <summary>Begins the offer-wall service; called once.</summary>
    void start();
    void show(string placement_alias, string? placement_id);
    void cache(string placement_alias, string? placement_id);
    bool has_cached(string? placement_id);
    void on_pause();
    void on_unpause();
    void on_quit();
}

/// <inheritdoc cref="IInterstitial"/>
public interface IBanner
{
    event Action<string>? BannerFailedToLoadEvent;
    event Action<string>? BannerLoadedEvent;
    event Action<string>? BannerClickedEvent;

    /// <summary>False when it cannot serve banners now.</summary>
    bool enable(int refresh_frequency_in_sec, AdSystemBannerPosition position, string? params_in);
    void disable();
    void show();
    void hide();

    /// <summary>Another banner of the same network.</summary>
    void next();
}
