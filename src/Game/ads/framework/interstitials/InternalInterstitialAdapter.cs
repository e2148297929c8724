/*
 * Answers requests for an interstitial with the game's own kinds of InternalInterstitial.
 * add_placement fills a static map from placement id to an ordered list of kinds, taken from a
 * second static map that reflection fills with one instance per identifier when first needed.
 * cache and show go through that list and ask each kind whether it may show at that moment. show
 * then calls the chosen kind, whose static events come back to the listeners here and go out again
 * as JSON strings. initialize has to come before show, because without its subscriptions a kind's
 * answer goes unheard and show reports a failure.
 */
using System.Reflection;

namespace CoinShover;

/// <summary>
/// The provider "InternalInterstitial": serves interstitial placements from the game's own interstitials. Each placement
/// has a waterfall of its own, registered by the game under its placement name, which the profiles give as this
/// provider's placement id; the first kind of it that may show is shown.
/// </summary>
public sealed class InternalInterstitialAdapter : AdWrapperBase, IInterstitial
{
    public const string ADAPTER_IDENTIFIER = "InternalInterstitial";
    /// <summary>
    /// Sent when a kind fails without a code of its own, or says nothing at all during show.
    /// </summary>
    public const string ERROR_BM_GAME_GENERAL_ERROR = "ERROR_BM_UNSPECIFIED_GAME_LOGIC";
    /// <summary>
    /// The placement has a waterfall, but no kind in it can show now; a waterfall left empty
    /// because its identifiers were unknown also ends here.
    /// </summary>
    public const string ERROR_BM_POSSIBLE_NO_FILL = "ERROR_BM_POSSIBLE_NO_FILL";
    public const string ERROR_BM_NO_WATERFALL = "ERROR_BM_NO_WATERFALL";

    /// <summary>
    /// Keyed by placement id, not by alias, with each list in order of preference. A kind named in
    /// two waterfalls is one shared object, so its PlacementAlias and PlacementID are those of its
    /// latest show or failure.
    /// </summary>
    static readonly Dictionary<string, List<InternalInterstitial>> s_placement_to_waterfall_map = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means not built yet, which is what makes add_placement run the setup.
    /// </summary>
    static Dictionary<string, InternalInterstitial>? s_id_to_instantiated_interstitial_map;

    public event Action<string>? InterstitialFailedToLoadEvent;
    public event Action<string>? InterstitialLoadedEvent;
    public event Action<string>? InterstitialDisplayedEvent;
    public event Action<string>? InterstitialClickedEvent;
    public event Action<string>? InterstitialDismissedEvent;

    public override string get_identity() => ADAPTER_IDENTIFIER;

    public override void initialize()
    {
        // Removing a handler that is not attached does nothing, so taking them off first leaves
        // each attached once even when initialize runs again; otherwise each event would be
        // reported twice.
        subscribe(false);
        subscribe(true);
        finish_initialize();
    }

    public override void shutdown()
    {
        // The events are static and would go on calling this adapter, and keep it in memory, after
        // the shutdown.
        subscribe(false);
        s_placement_to_waterfall_map.Clear();
        s_id_to_instantiated_interstitial_map = null;
    }

    void subscribe(bool on)
    {
        if (on)
        {
            InternalInterstitial.on_show_event += on_internal_interstitial_show_listener;
            InternalInterstitial.on_click_event += on_internal_interstitial_click_listener;
            InternalInterstitial.on_dismiss_event += on_internal_interstitial_dismiss_listener;
            InternalInterstitial.on_fail_event += on_internal_interstitial_fail_listener;
            return;
        }
        InternalInterstitial.on_show_event -= on_internal_interstitial_show_listener;
        InternalInterstitial.on_click_event -= on_internal_interstitial_click_listener;
        InternalInterstitial.on_dismiss_event -= on_internal_interstitial_dismiss_listener;
        InternalInterstitial.on_fail_event -= on_internal_interstitial_fail_listener;
    }

    /// <summary>
    /// An empty id or waterfall leaves an earlier registration as it was; anything else replaces
    /// the placement's whole list.
    /// </summary>
    public static void add_placement(string? placement_id, IEnumerable<string>? interstitial_waterfall)
    {
        string[] identifiers = interstitial_waterfall?.ToArray() ?? [];
        if (identifiers.Length == 0 || string.IsNullOrEmpty(placement_id))
            return;
        if (s_id_to_instantiated_interstitial_map is null)
            setup_internal_interstitials();
        // Unknown identifiers give null, which OfType drops while keeping the order: "a", "x", "b"
        // with "x" unknown becomes a, b.
        s_placement_to_waterfall_map[placement_id] =
        [
            .. identifiers.Select(id => s_id_to_instantiated_interstitial_map!.GetValueOrDefault(id)).OfType<InternalInterstitial>(),
        ];
    }

    /// <summary>Serves that kind among those made at start-up, under its identifier. For tests.</summary>
    internal static void add_kind_for_tests(InternalInterstitial kind)
    {
        // Built before the kind is added, since a later setup would replace the map and lose it.
        if (s_id_to_instantiated_interstitial_map is null)
            setup_internal_interstitials();
        s_id_to_instantiated_interstitial_map![kind.Identifier] = kind;
    }

    /// <summary>
    /// An unknown placement gives an empty list, not null; a known one gives the adapter's own
    /// list, not a copy.
    /// </summary>
    public static IReadOnlyList<InternalInterstitial> get_interstitials_for_placement(string placement) =>
        s_placement_to_waterfall_map.GetValueOrDefault(placement) ?? [];

    public static IReadOnlyDictionary<string, InternalInterstitial>? get_all_interstitials() => s_id_to_instantiated_interstitial_map;

    /// <summary>
    /// Makes new instances each time, while waterfalls registered earlier keep the old ones. If two
    /// kinds share an identifier, the later by type name wins.
    /// </summary>
    public static void setup_internal_interstitials()
    {
        s_id_to_instantiated_interstitial_map = new(StringComparer.Ordinal);
        foreach (InternalInterstitial interstitial in instantiate_internal_interstitials())
            s_id_to_instantiated_interstitial_map[interstitial.Identifier] = interstitial;
    }

    /// <summary>
    /// ToList constructs the kinds here and now; left lazy, each pass over the result would make
    /// new ones.
    /// </summary>
    public static IEnumerable<InternalInterstitial> instantiate_internal_interstitials() =>
        find_internal_interstitial_types().Select(create_internal_interstitial).OfType<InternalInterstitial>().ToList();

    /// <summary>
    /// GetTypes promises no useful order, so sorting by full name keeps the outcome the same from
    /// run to run.
    /// </summary>
    public static IEnumerable<Type> find_internal_interstitial_types() =>
        typeof(InternalInterstitial).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && typeof(InternalInterstitial).IsAssignableFrom(type)
                && type.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(type => type.FullName, StringComparer.Ordinal);

    /// <summary>A kind whose construction throws is left out without a word.</summary>
    public static InternalInterstitial? create_internal_interstitial(Type type)
    {
        // CreateInstance wraps whatever a constructor throws in TargetInvocationException; a
        // missing or inaccessible constructor raises a MemberAccessException. Other exceptions
        // pass through.
        try
        {
            return System.Activator.CreateInstance(type) as InternalInterstitial;
        }
        catch (TargetInvocationException)
        {
            return null;
        }
        catch (MemberAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the kind asked to show has said anything yet: that it showed, went or failed.</summary>
    bool m_answered;

    /// <summary>
    /// Goes through the waterfall afresh, so the kind shown may differ from the one that answered
    /// cache.
    /// </summary>
    public void show(string placement_alias, string? placement_id)
    {
        if (!try_waterfall(placement_alias, placement_id, out var chosen))
            return;
        // Must be cleared before the call, because the base show raises its event before it
        // returns. A kind that answers only after returning has already been reported as failed.
        m_answered = false;
        chosen!.show(placement_alias, placement_id);
        // A kind that found nothing to show at the last moment, and said so to nobody, would leave the ad system waiting
        // for good, and every later advert with it: that counts as its failure, and the next provider is tried.
        if (!m_answered)
            InterstitialFailedToLoadEvent?.Invoke(details(placement_alias, placement_id, ERROR_BM_GAME_GENERAL_ERROR));
    }

    /// <summary>
    /// Keeps nothing: it only reports whether some kind could show now.
    /// </summary>
    public void cache(string placement_alias, string? placement_id)
    {
        if (try_waterfall(placement_alias, placement_id, out _))
            InterstitialLoadedEvent?.Invoke(details(placement_alias, placement_id, null));
    }

    public bool has_cached(string? placement_id) =>
        placement_id is not null && s_placement_to_waterfall_map.TryGetValue(placement_id, out var list)
        && list.Any(interstitial => interstitial.can_show());

    /// <summary>
    /// Reports the failure itself, so a caller that gets false must only return, or the failure
    /// would be sent twice.
    /// </summary>
    bool try_waterfall(string placement_alias, string? placement_id, out InternalInterstitial? chosen)
    {
        chosen = null;
        if (placement_id is null || !s_placement_to_waterfall_map.TryGetValue(placement_id, out var list))
        {
            InterstitialFailedToLoadEvent?.Invoke(details(placement_alias, placement_id, ERROR_BM_NO_WATERFALL));
            return false;
        }
        chosen = list.FirstOrDefault(interstitial => interstitial.can_show());
        if (chosen is null)
            InterstitialFailedToLoadEvent?.Invoke(details(placement_alias, placement_id, ERROR_BM_POSSIBLE_NO_FILL));
        return chosen is not null;
    }

    public void on_pause() { }
    public void on_unpause() { }
    public void on_quit() { }

    void on_internal_interstitial_show_listener(InternalInterstitial interstitial)
    {
        m_answered = true;
        InterstitialDisplayedEvent?.Invoke(details(interstitial.PlacementAlias, interstitial.PlacementID, null));
    }

    /// <summary>
    /// A click does not count as an answer to show, and the button's identifier is not passed on.
    /// </summary>
    void on_internal_interstitial_click_listener(InternalInterstitial interstitial, string button_identifier) =>
        InterstitialClickedEvent?.Invoke(details(interstitial.PlacementAlias, interstitial.PlacementID, null));

    void on_internal_interstitial_dismiss_listener(InternalInterstitial interstitial)
    {
        m_answered = true;
        InterstitialDismissedEvent?.Invoke(details(interstitial.PlacementAlias, interstitial.PlacementID, null));
    }

    void on_internal_interstitial_fail_listener(InternalInterstitial interstitial, string? error_bm_ad_system)
    {
        m_answered = true;
        InterstitialFailedToLoadEvent?.Invoke(details(interstitial.PlacementAlias, interstitial.PlacementID,
            error_bm_ad_system ?? ERROR_BM_GAME_GENERAL_ERROR));
    }

    /// <summary>
    /// A new dictionary on each call, which lets details add an error code to it freely.
    /// </summary>
    public static Dictionary<string, object?> get_base_data_dictionary(string? placement_alias, string? placement_id) => new()
    {
        [AdSystemCore.JSON_KEY_PROVIDER_NAME] = ADAPTER_IDENTIFIER,
        [AdSystemCore.JSON_KEY_PLACEMENT_ALIAS] = placement_alias,
        [AdSystemCore.JSON_KEY_PLACEMENT_ID] = placement_id,
    };

    static string details(string? placement_alias, string? placement_id, string? error)
    {
        var data = get_base_data_dictionary(placement_alias, placement_id);
        if (error is not null)
            data[AdSystemCore.JSON_KEY_ERROR_CODE_BM] = error;
        return Json.encode(data, compact: true);
    }
}
