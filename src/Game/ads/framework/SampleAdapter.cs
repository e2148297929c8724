/*
 * Fills the interstitial and banner interfaces with empty bodies, so the adapter can be listed and
 * called like a real one while no call changes state or reaches a network.
 */
namespace CoinShover;

/// <summary>
/// The shape of an adapter with nothing behind it: it never reports itself ready, serves nothing and raises nothing.
/// </summary>
public sealed class SampleAdapter : AdWrapperBase, IInterstitial, IBanner
{
    public const string ADAPTER_IDENTIFIER = "SampleAdapter";

#pragma warning disable CS0067 // never raised: there is no network behind it
    public event Action<string>? InterstitialFailedToLoadEvent;
    public event Action<string>? InterstitialLoadedEvent;
    public event Action<string>? InterstitialDisplayedEvent;
    public event Action<string>? InterstitialClickedEvent;
    public event Action<string>? InterstitialDismissedEvent;
    public event Action<string>? BannerFailedToLoadEvent;
    public event Action<string>? BannerLoadedEvent;
    public event Action<string>? BannerClickedEvent;
#pragma warning restore CS0067

    public override string get_identity() => ADAPTER_IDENTIFIER;

    public void show(string placement_alias, string? placement_id) { }
    public void cache(string placement_alias, string? placement_id) { }
    /// <summary>
    /// With no answer but false, a caller that checks first never finds an interstitial to show.
    /// </summary>
    public bool has_cached(string? placement_id) => false;
    public void on_pause() { }
    public void on_unpause() { }
    public void on_quit() { }

    /// <summary>
    /// Answers true to any request, whatever the position or refresh time, although no
    /// BannerLoadedEvent follows.
    /// </summary>
    public bool enable(int refresh_frequency_in_sec, AdSystemBannerPosition position, string? params_in) => true;
    public void disable() { }
    /// <summary>
    /// Explicit, so the parameterless show is reached only through IBanner and stays apart from the
    /// interstitial's show.
    /// </summary>
    void IBanner.show() { }
    public void hide() { }
    public void next() { }
}
