/*
 * Simulates a network whose loads take time, driven by due times instead of timers. The game's
 * calls set flags, keep a request with a due time, or show an ad that is ready; update then
 * finishes the loads that have come due, runs the video's countdown and refreshes the banner.
 * Videos and interstitials share show, put and end, with m_showing holding the one on screen.
 * Outcomes are written as JSON and passed to answer, which chains them on m_chain. The game must
 * call init first, because without its callback answer drops everything.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Threading.Tasks;

namespace CoinShover.Phone;

/// <summary>
/// The mediation network's plugin, simulated: its videos, interstitials and banners are screens of our own, plainly
/// labelled. Videos load by themselves after the set-up and after each show, and are ready five seconds later;
/// interstitials load within a second of being asked. Every callback goes to the game from a worker thread, in order.
/// </summary>
public sealed class IronSourcePlugin(Display display)
{
    public const string CLASS_NAME = "com.brightmoor.BMIronSourceAndroid";
    public const string NETWORK = "IronSource";

    static readonly TimeSpan VIDEO_LOAD = TimeSpan.FromSeconds(5), INTERSTITIAL_LOAD = TimeSpan.FromSeconds(0.5),
        BANNER_LOAD = TimeSpan.FromSeconds(1);

    readonly AdBanner m_banner = new(NETWORK);
    PluginProxy? m_callback;
    string? m_user_id;

    /// <summary>The backend's number for this network's offer-wall credits.</summary>
    const int OFFER_WALL_SOURCE = 7;
    /// <summary>
    /// The last callback queued, on which answer hangs the next one. It starts as a completed task,
    /// so the first callback need not wait.
    /// </summary>
    Task m_chain = Task.CompletedTask;
    /// <summary>
    /// Set by init_incent_video and init_interstitial. Until then a request of that kind ends in
    /// the "No fill" failure.
    /// </summary>
    bool m_videos, m_interstitials;
    bool m_video_ready, m_interstitial_ready;
    /// <summary>
    /// Null means that no load is under way. Comparing null with a time gives false, so update
    /// needs no separate test for it.
    /// </summary>
    DateTime? m_video_loads_at, m_interstitial_loads_at, m_banner_loads_at;
    Request? m_interstitial_request, m_video_request;
    Showing? m_showing;

    /// <summary>
    /// Show is the opposite of the game's cache argument: true puts the ad up once it is ready,
    /// false asks just for the "loaded" callback.
    /// </summary>
    sealed record Request(string Alias, string? PlacementId, bool Show);

    /// <summary>The full-screen ad on the phone's screen, and its sheet.</summary>
    sealed class Showing(bool is_video, string alias, string? placement_id, (string Product, string Line) creative)
    {
        public readonly bool IsVideo = is_video;
        public readonly string Alias = alias;
        public readonly string? PlacementId = placement_id;
        public readonly (string Product, string Line) Creative = creative;
        public DateTime EndsAt;
        /// <summary>
        /// Starts at -1, which a countdown held at 0 or above cannot equal, so the first run_video
        /// draws a sheet.
        /// </summary>
        public int ShownSeconds = -1;
        public Sheet? Sheet;
    }

    static DateTime Now => Clock.UtcNow;
    bool HasNoFill => AdSettings.has_no_fill(NETWORK);

    /// <summary>Whether a full-screen ad of this network covers the game: for tests and the testers.</summary>
    public bool IsShowing => m_showing is not null;
    public bool IsBannerShown => m_banner.IsShown;

#pragma warning disable IDE1006 // the names that the game's bridge calls
    public object instance() => this;
#pragma warning restore IDE1006

    public void init(string? app_key, string? user_id, PluginProxy callback) => (m_callback, m_user_id) = (callback, user_id);
    public void specify_gdpr_consent(bool does_consent) { }
    public void set_user_id(string? user_id) => m_user_id = user_id;
    public void enable_sdk_logging() { }
    public void init_offerwall() { }

    public void init_incent_video(bool client_side_rewarding_enabled)
    {
        m_videos = true;
        load_video();
    }

    public void init_interstitial() => m_interstitials = true;

    public bool has_cached_incent_video() => m_video_ready;
    public bool has_cached_interstitial() => m_interstitial_ready;

    public void request_incent_video(string? placement_alias, string? placement_id, bool cache)
    {
        var request = new Request(placement_alias ?? "", placement_id, !cache);
        if (m_video_ready)
        {
            if (request.Show)
                show(is_video: true, request);
            else
                answer("incent_video_loaded_callback", details(request.Alias));
            return;
        }
        if (HasNoFill || !m_videos)
        {
            answer("incent_video_failed_to_load_callback", failure(request.Alias, "No fill"));
            return;
        }
        m_video_request = request;
        // A load already under way keeps its due time. With no extra delay, a load begun at 0 s is
        // due at 5 s, and a request made at 3 s is served then, not at 8 s.
        m_video_loads_at ??= Now + AdSettings.Delay + VIDEO_LOAD;
    }

    public void request_interstitial(string? placement_alias, string? placement_id, bool cache)
    {
        var request = new Request(placement_alias ?? "", placement_id, !cache);
        if (m_interstitial_ready && request.Show)
        {
            show(is_video: false, request);
            return;
        }
        m_interstitial_request = request;
        // Unlike a video's, this due time starts again with each request: asked at 0 s and again
        // at 0.3 s, with no extra delay, the load is due at 0.8 s and serves the later request.
        m_interstitial_loads_at = Now + AdSettings.Delay + INTERSTITIAL_LOAD;
    }

    /// <summary>The wall of premium currency, whose completed offers this network's server credits through the backend.</summary>
    public void show_offerwall(string? placement_alias)
    {
        string alias = placement_alias ?? "";
        if (HasNoFill)
        {
            answer("offerwall_failed_to_load_callback", failure(alias, "No fill"));
            return;
        }
        // Queued before the wall opens, so that the dismissal can only follow it. The user id is
        // passed as a function, so an offer is credited to the id held when it is completed.
        answer("offerwall_displayed_callback", details(alias));
        OfferWallSheet.show(display, NETWORK, OFFER_WALL_SOURCE, Handset.PremiumCurrency, [2, 6, 15], () => m_user_id,
            () => answer("offerwall_dismissed_callback", details(alias)));
    }

    public void create_banner(int position, string? placement_alias)
    {
        // Position 1 is the top edge and any other number the bottom. Creating also empties the
        // banner, so nothing is seen until a load fills it, even after show_banner.
        m_banner.create(position == 1 ? Pivot.Top : Pivot.Bottom, () => answer("banner_clicked_callback", details(placement_alias ?? "")));
        m_banner_loads_at = Now + AdSettings.Delay + BANNER_LOAD;
    }

    public void show_banner() => m_banner.set_shown(true);
    public void hide_banner() => m_banner.set_shown(false);

    public void refresh_banner()
    {
        // The present creative stays up until the new one arrives, when AdBanner sees the
        // difference and builds its view again.
        if (m_banner.IsCreated)
            m_banner_loads_at = Now + AdSettings.Delay + BANNER_LOAD;
    }

    public void destroy_banner()
    {
        m_banner.destroy();
        // Without this, a load under way would still come due and report on a banner that is gone.
        m_banner_loads_at = null;
    }

    /// <summary>The phone's frame: loads come due, the video's clock runs.</summary>
    public void update()
    {
        DateTime now = Now;
        if (m_video_loads_at <= now)
        {
            // Cleared so that the load finishes once, not again on each later frame.
            m_video_loads_at = null;
            finish_video_load();
        }
        if (m_interstitial_loads_at <= now)
        {
            m_interstitial_loads_at = null;
            finish_interstitial_load();
        }
        if (m_banner_loads_at <= now)
        {
            m_banner_loads_at = null;
            if (HasNoFill)
                answer("banner_failed_to_load_callback", failure("default", "No fill"));
            else
            {
                m_banner.fill(AdCreatives.next());
                answer("banner_loaded_callback", details("default"));
            }
        }
        if (m_showing is { IsVideo: true } video)
            run_video(video, now);
        // Comes last, so that a banner filled in this frame appears at once, and an ad that has
        // just opened hides it in the same frame.
        m_banner.update(covered: m_showing is not null);
    }

    /// <summary>
    /// Runs after the set-up and after each video ends. It starts nothing while a video is ready or
    /// there is no fill, and leaves a load under way as it is.
    /// </summary>
    void load_video()
    {
        if (m_videos && !m_video_ready && !HasNoFill)
            m_video_loads_at ??= Now + AdSettings.Delay + VIDEO_LOAD;
    }

    void finish_video_load()
    {
        if (HasNoFill)
            return;
        m_video_ready = true;
        // Null when the video loaded by itself with nobody asking; the "loaded" callback then
        // carries an empty alias.
        Request? request = m_video_request;
        m_video_request = null;
        if (request is { Show: true })
            show(is_video: true, request);
        else
            answer("incent_video_loaded_callback", details(request?.Alias ?? ""));
    }

    void finish_interstitial_load()
    {
        Request? request = m_interstitial_request;
        m_interstitial_request = null;
        if (request is null)
            return;
        if (HasNoFill || !m_interstitials)
        {
            answer("interstitial_failed_to_load_callback", failure(request.Alias, "No fill"));
            return;
        }
        m_interstitial_ready = true;
        if (request.Show)
            show(is_video: false, request);
        else
            answer("interstitial_loaded_callback", details(request.Alias));
    }

    void show(bool is_video, Request request)
    {
        // One full-screen ad at a time. The refusal comes before the ready flag is cleared, so the
        // loaded ad stays ready for a later request.
        if (m_showing is not null)
        {
            answer(is_video ? "incent_video_failed_to_load_callback" : "interstitial_failed_to_load_callback",
                failure(request.Alias, "Another ad is showing"));
            return;
        }
        var showing = new Showing(is_video, request.Alias, request.PlacementId, AdCreatives.next());
        m_showing = showing;
        if (is_video)
        {
            m_video_ready = false;
            // No sheet is put up here: run_video draws the first one during update, from this end
            // time.
            showing.EndsAt = Now + TimeSpan.FromSeconds(AdSettings.VideoSeconds);
            answer("incent_video_displayed_callback", details(request.Alias));
        }
        else
        {
            m_interstitial_ready = false;
            answer("interstitial_displayed_callback", details(request.Alias));
            put(showing, new Sheet(NETWORK, showing.Creative.Product, showing.Creative.Line + "\n\nA simulated advert: nothing to install.")
            {
                Buttons =
                [
                    new("Close", () => end(showing, "interstitial_dismissed_callback"), IsEmphasised: false),
                    new("Learn more", () =>
                    {
                        answer("interstitial_clicked_callback", details(showing.Alias));
                        end(showing, "interstitial_dismissed_callback");
                    }),
                ],
            });
        }
        answer("ad_impression_data_received_callback", json(
            ("adUnit", is_video ? "rewarded_video" : "interstitial"),
            ("adNetwork", "simulated"),
            ("instanceName", showing.Creative.Product),
            ("placement", request.Alias),
            ("revenue", is_video ? 0.012 : 0.006),
            ("precision", "estimated")));
    }

    /// <summary>A countdown with "Skip", then "Close", which pays.</summary>
    void run_video(Showing video, DateTime now)
    {
        // Rounded up, so that "Close" cannot appear early: with 4.2 s left it shows 5, and 0 comes
        // only at the end time. The sheet is replaced when this number changes, not on every
        // frame.
        int left = Math.Max(0, (int)Math.Ceiling((video.EndsAt - now).TotalSeconds));
        if (left == video.ShownSeconds)
            return;
        video.ShownSeconds = left;
        const string TITLE = "Rewarded video";
        string pitch = $"{video.Creative.Product}: {video.Creative.Line}";
        put(video, left > 0
            ? new Sheet(NETWORK, TITLE, $"{pitch}\n\nYour reward in {left} s.")
            {
                Buttons = [new("Skip", () => end(video, "incent_video_dismissed_callback"), IsEmphasised: false)],
            }
            : new Sheet(NETWORK, TITLE, $"{pitch}\n\nThe video is over: your reward is waiting.")
            {
                Buttons =
                [
                    new("Close", () =>
                    {
                        // The reward's callback is queued before the dismissal, so the game hears
                        // of the outcome while the ad still counts as open.
                        if (AdSettings.RefusesRewards)
                            answer("incent_video_reward_failed_callback", reward(video, failed: true));
                        else
                            answer("incent_video_reward_granted_callback", reward(video, failed: false));
                        end(video, "incent_video_dismissed_callback");
                    }),
                ],
            });
    }

    void put(Showing showing, Sheet sheet)
    {
        // Takes down the sheet before it, such as the last second's countdown. The new one is kept
        // in showing so that end can close it.
        display.close(showing.Sheet);
        showing.Sheet = sheet;
        display.show(sheet);
    }

    void end(Showing showing, string dismissed)
    {
        display.close(showing.Sheet);
        // Cleared before the next load is asked for; from here another full-screen ad may show and
        // the banner may return.
        m_showing = null;
        answer(dismissed, details(showing.Alias));
        if (showing.IsVideo)
            load_video();
    }

    static string details(string alias) => json(
        ("BM_PROVIDER_NAME", NETWORK),
        ("BM_PLACEMENT_ALIAS", alias));

    static string failure(string alias, string message) => json(
        ("BM_PROVIDER_NAME", NETWORK),
        ("BM_PLACEMENT_ALIAS", alias),
        ("ERROR_CODE_BM", "ERROR_BM_SDK_REPORTED_ERROR"),
        ("ERROR_CODE_SDK", "509"),
        ("SDK_ERROR_MESSAGE", message));

    /// <summary>
    /// The last field changes its key with the outcome: a refusal carries a message, a grant the
    /// amount "1", written as text.
    /// </summary>
    static string reward(Showing video, bool failed) => json(
        ("BM_PROVIDER_NAME", NETWORK),
        ("BM_PLACEMENT_ALIAS", video.Alias),
        ("BM_PLACEMENT_ID", video.PlacementId ?? ""),
        (failed ? "REWARD_FAILED_MESSAGE" : "REWARD_AMOUNT", failed ? "The reward was refused" : "1"));

    /// <summary>
    /// A flat object of texts and numbers, as the serializer writes it, but without the reflection that its first use
    /// of each type of value costs.
    /// </summary>
    static string json(params ReadOnlySpan<(string Key, object Value)> fields)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The inner scope matters: disposing the writer flushes its bytes into the buffer, which
        // is read just after.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in fields)
            {
                // A value must be a double or a string; an int, for example, would fail the cast
                // below.
                if (value is double number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Calls the game back on a worker thread, after the calls before it; a scripted run waits for it.</summary>
    void answer(string method, string json)
    {
        if (m_callback is not { } callback)
            return;
        // The continuation runs even if the callback before it threw, so one failure does not hold
        // up the later ones. The default scheduler puts it on the thread pool.
        m_chain = m_chain.ContinueWith(_ => callback.call(method, json), TaskScheduler.Default);
        MainThread.when_done(m_chain, _ => { });
    }
}
