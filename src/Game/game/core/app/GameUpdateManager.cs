/*
 * Compares the running version with a remotely configured one each time the welcome-back dialog is
 * dismissed, and opens the update dialog when the app is behind. The dialog's buttons answer
 * through callbacks registered by name in init: one opens the store page, the other sets
 * WasUpdateDeclined, whose setter tells listeners.
 */
namespace CoinShover;

/// <summary>Asks the player to update, after the welcome-back dialog, when a newer version is out.</summary>
public sealed class GameUpdateManager : ComponentSingleton<GameUpdateManager>, ICallbackProvider
{
    [EditorField] internal ResourceID m_game_update_dialog_resource_id = new();

    /// <summary>Shows the dialog whatever the versions are. Honoured only in the editor.</summary>
    [EditorField] internal bool m_debug_test_dialog;

    /// <summary>Raised when the player declines the update.</summary>
    public static event Action? on_game_update_dismissed_event;

    /// <summary>
    /// Assigning true raises the event each time, even if the value was already true; assigning
    /// false only stores it.
    /// </summary>
    public bool WasUpdateDeclined
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                on_game_update_dismissed_event?.Invoke();
            }
        }
    }

    public void init()
    {
        register_callbacks(false);
        listen(() => DialogWelcomeBack.on_welcome_back_dismissed_event += display_update_dialog_if_update_required,
            () => DialogWelcomeBack.on_welcome_back_dismissed_event -= display_update_dialog_if_update_required);
    }

    public void register_callbacks(bool for_validation)
    {
        ICallbackRegistry registry = DefaultCallbackRegistry.Instance;
        registry.register_callback("GameUpdateManager.UpdateClicked", (_, _) => open_store_page());
        registry.register_callback("GameUpdateManager.UpdateDeclined", (_, _) => WasUpdateDeclined = true);
    }

    public void display_update_dialog_if_update_required()
    {
        // The comparison is strict: with 5.2 configured, a run at 5.1 is outdated, while 5.2 or
        // 5.3 is not.
        bool outdated = GameVersion.CurrentVersion < ABVariables.PXV_GP_DATA_GAME_UPDATE_VERSION.Value;
        if ((outdated || m_debug_test_dialog) && m_game_update_dialog_resource_id.IsValid)
        {
            DialogManager.Instance.open_from_id(m_game_update_dialog_resource_id);
        }
    }

    protected override void on_create()
    {
        Instance = this;
        // Clears a test flag left on in the component's data when running outside the editor, so
        // that it cannot force the dialog there.
        m_debug_test_dialog &= Application.IsEditor;
    }

    private static void open_store_page() => Application.open_url(URLData.Instance.get_url_by_app_type(PXFlavor.AppType));
}
