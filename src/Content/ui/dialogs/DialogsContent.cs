using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// The dialog stack, the screens, the pop-ups and the status bar, and the dialogs that belong to no one feature.
/// </summary>
static class DialogsContent
{
    /// <summary>The z of each, from back to front. The HUD is at 0, and each further dialog is 50 nearer.</summary>
    public const float POPUPS_Z = -50, SCREENS_Z = -100, DIALOGS_Z = -200, STATUS_Z = -1600;

    /// <summary>The template of each screen that covers the machine; one that a machine has of its own comes first.</summary>
    static readonly (ScreenType Screen, string Machine, string Path)[] SCREENS =
    [
        .. ContentFeature.All.SelectMany(feature => feature.machine_screens())
            .Select(row => (row.Screen, row.Machine.ToString(), row.Path)),
        .. ContentFeature.All.SelectMany(feature => feature.screens()).Select(row => (row.Screen, "", row.Path)),
    ];

    public static void register(Catalog catalog)
    {
        catalog.add(MenuDialog.PATH, MenuDialog.build);
        catalog.add(SettingsDialog.PATH, SettingsDialog.build);
        catalog.add(FeedbackDialog.PATH, FeedbackDialog.build);
        Prompts.register(catalog);
        WelcomeBackDialog.register(catalog);
        Popups.register(catalog);
    }

    public static SceneObject managers()
    {
        SceneObject welcome = lasting_loader("WelcomeBackLoader", WelcomeBackDialog.PATH);
        SceneObject screens = node("Screens").at(0, 0, SCREENS_Z);
        ScreenResourceData entry(ScreenType screen, SceneObject loader, bool is_dialog = false, string machine = "") =>
            new()
            {
                m_screen = screen, m_or_resource_loader = loader.the<ResourceLoader>(), m_is_dialog = is_dialog,
                m_machine_id = machine,
            };
        HashSet<ScreenType> kept = [.. ContentFeature.All.SelectMany(feature => feature.kept_screens())];
        SceneObject screen_loader(ScreenType screen, string machine, string path) =>
            screens.with(lasting_loader($"{screen}{machine}Loader", path)
                    .change<ResourceLoader>(loader => loader.m_is_caching = kept.Contains(screen)))
                .part($"{screen}{machine}Loader");

        return layer("Interface",
            new Menus
            {
                m_bonus_item_dialog_resource_id = Ids.of(BoostsDialog.PATH),
                m_screen_menu_resource_id = Ids.of(MenuDialog.PATH),
                m_screen_settings_resource_id = Ids.of(SettingsDialog.PATH),
                m_feedback_screen_resource_id = Ids.of(FeedbackDialog.PATH),
                m_exit_screen_resource_id = Ids.of(Prompts.EXIT),
            },
            new MenuNotifications(),
            new ScreenResourceLoader
            {
                m_screen_parent = screens.Transform,
                m_screen_resource_data =
                [
                    entry(ScreenType.Welcome, welcome, is_dialog: true),
                    .. SCREENS.Select(row => entry(row.Screen, screen_loader(row.Screen, row.Machine, row.Path), machine: row.Machine)),
                ],
            },
            Popups.manager().at(0, 0, POPUPS_Z),
            screens,
            node("Dialogs", new DialogManager(), welcome).at(0, 0, DIALOGS_Z),
            status_bar().at(0, 0, STATUS_Z));
    }

    static SceneObject lasting_loader(string name, string path) =>
        Ids.loader(name, path).change<ResourceLoader>(loader => loader.m_unload_on_machine_switch = false);

    /// <summary>
    /// Over the machine it hangs under the HUD's balances, in the place of the lines below them, which give way to it. Over a
    /// dialog or a screen, whose title and back button hang there, it stands at the foot of the window instead, under the
    /// dialog's frame and below a screen's list, above a banner ad where one shows, and leaves what is behind it as it is: a
    /// notice, not a dialog. There it waits while the phone's own passing line stands just above it. It glows for a reward
    /// only over the machine, where nothing lies under the glow.
    /// </summary>
    static SceneObject status_bar() =>
        node("StatusBar",
            new StatusMessage(),
            notice(FOOT_NOTICE_WIDTH, FOOT_NOTICE_HEIGHT, 34, glows: false).pinned(Pivot.Bottom, 0, FOOT_NOTICE_Y)
                .with(new BottomAnchorBannerOffset { m_advertising_only = true }).when(StatusMessage.OVER_SCREEN)
                .unless(StatusMessage.WAITING_FOR_PHONE),
            notice(1060, 156, 46, glows: true).pinned(Pivot.Top, 0, -172).unless(StatusMessage.OVER_SCREEN));

    /// <summary>
    /// The notice at the window's foot: lower than the one under the balances, and below the phone's own notices; tall enough
    /// that a notice of two lines keeps inside its plaque.
    /// </summary>
    const float FOOT_NOTICE_WIDTH = 1000, FOOT_NOTICE_HEIGHT = 120, FOOT_NOTICE_Y = 50;

    /// <summary>The plaque's rim, top and bottom, which the words keep inside.</summary>
    const float NOTICE_RIM = 18;

    // Two lines fit, for the longer notices (the store's).
    static SceneObject notice(float width, float height, float letters, bool glows) =>
        node("Notice", glows ? sprite(Art.Glow, 1500, 520).tinted(Palette.Gold).pulsing().when("StatusMessage.RewardReceived") : null,
            sprite(Art.Plaque, width, height).with(label("", Lettering.Number.sized(letters), width - 100, height - 2 * NOTICE_RIM).at(0, 2)
            .showing("StatusText")));
}
