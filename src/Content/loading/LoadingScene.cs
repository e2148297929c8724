using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The scene that the game opens in.</summary>
static class LoadingScene
{
    public const string NAME = "Loading";

    /// <summary>Given the value "required", this start-up setting keeps the game from starting offline.</summary>
    const string INTERNET_SETTING = "internet";

    public static IEnumerable<SceneObject> roots()
    {
        // Aligned left, so that the word stands still while its dots come and go.
        SceneObject word = label("Loading", Lettering.Title.sized(96), 600, align: Pivot.Left).at(110, -330, -400);
        // It wraps, for it also tells of a service that cannot be reached.
        SceneObject connecting = text("Still connecting...", Lettering.Small.sized(44), 760).at(0, -460, -400).inactive();
        SceneObject anyway = button("Continue", "Loading.DebugLoadAnyway", Palette.Gray, width: 440);
        SceneObject offline = layer("InternetRequired", dimmer(),
            dialog("No Connection", Palette.Red, close: null,
                showcase(Icons.Globe, 280),
                text("Coin Shover needs an internet connection. Please check yours and try again."),
                button("Retry", "Loading.OnRetryInternetConnection", icon: Icons.Refresh, width: 440),
                anyway)).at(0, 0, -900);
        SceneObject? ad_tracking = AdTrackingPrompt.dialog_if_asked();
        SceneObject?[] seasons = LoadingArt.seasons();
        foreach (SceneObject hidden in seasons.Append(offline).OfType<SceneObject>())
            hidden.set_active(false);

        Loading loading = new()
        {
            m_scene_to_load = MainScene.NAME,
            m_loading_text = word.the<UILabel>(),
            m_still_connecting = connecting,
            m_seasonal_content_themes = seasons,
            m_internet_required = Application.setting(INTERNET_SETTING) == "required",
            m_internet_required_dialog = offline,
            m_internet_required_debug_continue_button = anyway,
            m_ad_tracking_transparency_dialog = ad_tracking,
        };
        return [node("Loading", loading, new ForceLoadConditions()), ui_root([LoadingArt.poster(), .. seasons, word, connecting, offline, ad_tracking])];
    }
}
