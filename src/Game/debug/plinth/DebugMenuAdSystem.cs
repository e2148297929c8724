/*
 * Builds the debug pages for advert mediation on demand: each page method gives DebugPage.open a
 * way to reopen itself and a callback that fills the page from AdSystem's current values. Control
 * goes from the main page to one page per kind of advert and, except for banners, on to a page per
 * placement. The placement list is fetched when a kind's entry is chosen and then travels in the
 * closures, while flags and cache states are read again at each build. The only state held here is
 * the collection of extra lines for the main page.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

/// <summary>
/// The "AdSystem" page: whether the ad mediation is up and busy, its profile, which adapters are set up, and each kind of
/// advert's placements with their waterfall, to cache and show; the quit advert; and the banner driven by hand.
/// </summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuAdSystem
{
    const float REFRESH_SECONDS = 1f;
    const string NO_PLACEMENTS = "  No Valid Placements";
    const string WATERFALL = "Waterfall Info";

    /// <summary>
    /// Static, so that lines added once are there for each rebuild of the main page, which puts
    /// them after its own.
    /// </summary>
    static readonly SecondaryLines s_secondary_menu_functions = new();

    [DebugMenuMainFunction("AdSystem", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_info("IsInitialized: " + PlinthPage.flag(AdSystem.IsInitialized));
        page.insert_info("CurrentProfile: " + AdSystem.CurrentProfile);
        page.insert_info("IsBusy: " + PlinthPage.flag(AdSystem.IsBusy));
        page.insert_separator();
        // A kind of advert that AdSystem does not implement gets no entry. The lambda puts off the
        // placements call until the entry is chosen, so rebuilding this page does not look up the
        // lists.
        if (AdSystem.ImplementsInterstitials)
            page.insert_menu("Interstitials", () => interstitials_sub_menu(placements(ServiceType.Interstitial)));
        if (AdSystem.ImplementsIncentVideos)
            page.insert_menu("IncentVideo", () => incent_video_sub_menu(placements(ServiceType.IncentVideo)));
        if (AdSystem.ImplementsOfferwalls)
            page.insert_menu("Offerwall", () => offerwall_sub_menu(placements(ServiceType.Offerwall)));
        if (AdSystem.ImplementsBanners)
            page.insert_menu("Banners", () => banners_sub_menu(placements(ServiceType.Banner)));
        page.insert_separator(postfix: "Adapter Init Status");
        // Asked by name at each build, so an adapter that finishes its set-up later changes its
        // flag at a later refresh.
        foreach (string identity in AdSystem.AdapterNames)
            page.insert_info($"  {identity}: {PlinthPage.flag(AdSystem.is_adapter_initialized(identity))}");
        s_secondary_menu_functions.insert_into(page);
    }, REFRESH_SECONDS);

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);

    /// <summary>Read when the kind's page is opened; the page keeps them for its refreshes.</summary>
    static List<AdMediation>? placements(ServiceType type) => AdSystem.get_placements_for_service_type(type)?.ToList();

    /// <summary>"Export" also keeps the flag as the QA toolkit's game option, for the next start.</summary>
    static void insert_force_fail(DebugMenuFunction page, ServiceType type, bool failing)
    {
        // The flag was captured when the page was built, so the action asks for the opposite of
        // what the label shows: built with failing true, it sends false.
        page.insert_action("Force Fail: " + PlinthPage.flag(failing), () => AdSystem.debug_set_force_fail_ads(type, !failing, false));
        // Sends the flag as it stands, not flipped. To export the other value, toggle it first and
        // let the page rebuild, so that this closure captures the new one.
        page.insert_action("Export to QAToolkitGameOptions", () => AdSystem.debug_set_force_fail_ads(type, failing, true));
        page.insert_separator();
    }

    /// <summary>
    /// Inside this method, placements is the parameter and not the method of that name. The
    /// reopening lambda passes the same list on, so the placements stay as they were at opening
    /// while the force-fail flag and the quit placement are read anew.
    /// </summary>
    public static void interstitials_sub_menu(List<AdMediation>? placements) => DebugPage.open(() => interstitials_sub_menu(placements), page =>
    {
        insert_force_fail(page, ServiceType.Interstitial, AdSystem.DebugFailInterstitials);
        page.insert_info("Current Quit Placement: " + AdSystem.QuitInterstitialPlacement);
        page.insert_action("Quit", AdSystem.quit_game);
        page.insert_separator();
        page.insert_info("Placements: ");
        add_placements_to_menu(page, placements);
    }, REFRESH_SECONDS, nameof(interstitials_sub_menu));

    public static void incent_video_sub_menu(List<AdMediation>? placements) => DebugPage.open(() => incent_video_sub_menu(placements), page =>
    {
        insert_force_fail(page, ServiceType.IncentVideo, AdSystem.DebugFailIncentVideo);
        add_placements_to_menu(page, placements);
    }, REFRESH_SECONDS, nameof(incent_video_sub_menu));

    public static void offerwall_sub_menu(List<AdMediation>? placements) => DebugPage.open(() => offerwall_sub_menu(placements), page =>
    {
        insert_force_fail(page, ServiceType.Offerwall, AdSystem.DebugFailOfferwall);
        add_placements_to_menu(page, placements);
    }, REFRESH_SECONDS, nameof(offerwall_sub_menu));

    /// <summary>
    /// Shared by the kinds that give each placement a page of its own; banners list theirs on a
    /// single page instead.
    /// </summary>
    public static void add_placements_to_menu(DebugMenuFunction page, IReadOnlyList<AdMediation>? placements)
    {
        // The list pattern asks for at least one element, so null and an empty list both end here
        // with the one line, while a list of one goes on to the loop.
        if (placements is not [_, ..])
        {
            page.insert_info(NO_PLACEMENTS);
            return;
        }
        foreach (AdMediation placement in placements)
            page.insert_menu("  " + placement.m_placement_alias, () => placement_sub_menu(placement));
    }

    public static void placement_sub_menu(AdMediation placement) => DebugPage.open(() => placement_sub_menu(placement), page =>
    {
        // The alias is what AdSystem is asked by in the calls below, so the captured string is
        // enough for the actions.
        string alias = placement.m_placement_alias;
        page.insert_info("  " + alias);
        // The placement's type picks which calls are offered. A type with no case here, such as
        // Banner, gets its alias and waterfall but no actions.
        switch (placement.m_type)
        {
            case ServiceType.Interstitial:
                page.insert_info("Has Cached: " + PlinthPage.flag(AdSystem.has_cached_interstitial(alias)));
                page.insert_action("Cache", () => AdSystem.cache_interstitial(alias));
                page.insert_action("Show", () => AdSystem.show_interstitial(alias));
                break;
            // This kind is offered no Cache action, only its cached state and Show.
            case ServiceType.IncentVideo:
                page.insert_info("Has Cached: " + PlinthPage.flag(AdSystem.has_cached_incent_video(alias)));
                page.insert_action("Show", () => AdSystem.show_incent_video(alias));
                break;
            case ServiceType.Offerwall:
                page.insert_info("Has Cached: " + PlinthPage.flag(AdSystem.has_cached_offerwall(alias)));
                page.insert_action("Cache", () => AdSystem.cache_offerwall(alias));
                page.insert_action("Show", () => AdSystem.show_offerwall(alias));
                break;
        }
        page.insert_separator(prefix: "  ", postfix: WATERFALL);
        // Providers come in the order of the list and are not sorted here; the number in brackets
        // is the provider's own priority, not its position.
        foreach (AdProvider provider in placement.m_list_providers)
        {
            page.insert_info($"    [{provider.m_priority}] {provider.m_provider}");
            page.insert_info("    Placement ID: " + provider.m_provider_placement_id);
        }
    }, REFRESH_SECONDS, nameof(placement_sub_menu));

    public static void banners_sub_menu(List<AdMediation>? placements) => DebugPage.open(() => banners_sub_menu(placements), page =>
    {
        page.insert_info("Enabled: " + PlinthPage.flag(AdSystem.BannerEnabled));
        page.insert_info("Showing: " + PlinthPage.flag(AdSystem.BannerActive));
        page.insert_info("Internal Showing: " + PlinthPage.flag(AdSystem.BannerVisible));
        page.insert_info("Current: " + AdSystem.CurrentBanner);
        // Read once per build, so that the label and the action below work from the same position.
        AdSystemBannerPosition position = AdSystem.BannerPosition;
        // Bottom goes to Top, and any other position goes to Bottom, so two choices with a rebuild
        // between them lead back to Bottom or Top.
        page.insert_action($"Position: {position}", () => AdSystem.set_banner_position(
            position == AdSystemBannerPosition.Bottom ? AdSystemBannerPosition.Top : AdSystemBannerPosition.Bottom));
        page.insert_action("Disable", AdSystem.disable_banner);
        page.insert_action("Show", AdSystem.show_banner);
        page.insert_action("Hide", AdSystem.hide_banner);
        // Offered only while banners are enabled; since the page refreshes, the entry comes and
        // goes with that state.
        if (AdSystem.BannerEnabled)
            page.insert_action("Refresh", AdSystem.reset_banner_priority_cycle);
        page.insert_info("Placements:");
        if (placements is not [_, ..])
        {
            page.insert_info(NO_PLACEMENTS);
            // Leaves only the page-filling callback: the state lines and banner controls inserted
            // above stay on the page.
            return;
        }
        foreach (AdMediation placement in placements)
        {
            page.insert_separator(postfix: placement.m_placement_alias);
            // Enabling names one placement by its alias, whereas Disable, Show and Hide above take
            // no placement.
            page.insert_action("  Enable", () => AdSystem.enable_banner(placement.m_placement_alias));
            page.insert_separator(prefix: "  ", postfix: WATERFALL);
            foreach (AdProvider provider in placement.m_list_providers)
                page.insert_info($"    [{provider.m_priority}] {provider.m_provider}");
        }
    }, REFRESH_SECONDS, nameof(banners_sub_menu));
}
