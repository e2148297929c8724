/*
 * Each key first asks the dialog manager to close up to the next back stop, and what that closed
 * decides whether a screen change, the menu or the exit prompt follows. Confirming the prompt sets
 * IsCurrentlyQuitting, which makes both keys do nothing from then on while it stays true.
 */
namespace CoinShover;

// The device's back and menu keys, and the way out of the game.
public sealed partial class Menus
{
    public const string EXIT_PROMPT_DIALOG_NAME = "ExitDialog";

    [EditorField] internal ResourceID m_exit_screen_resource_id = new();

    /// <summary>The player has confirmed the exit prompt.</summary>
    public static bool IsCurrentlyQuitting { get; set; }

    public void hardware_back_button()
    {
        if (IsCurrentlyQuitting)
            return;
        if (CurrentScreen != ScreenType.Main)
            back_out_dialogs_to_main();
        else if (DialogManager.Instance.close_up_to_next_back_stop() == DialogManager.ClosedDialog.None)
            open_exit_dialog();
    }

    public void hardware_menu_button()
    {
        if (TutorialManager.IsAnyTutorialShowing)
            return;

        if (!IsCurrentlyQuitting && CurrentScreen != ScreenType.Welcome)
            back_out_dialogs_to_menu();
    }

    public void back_out_dialogs_to_main()
    {
        // ClosedDialog.Other uses up the press and leaves the screen as it is; None and Tutorial
        // go on to the main screen.
        if (DialogManager.Instance.close_up_to_next_back_stop() != DialogManager.ClosedDialog.Other)
            set_screen(ScreenType.Main);
    }

    public void back_out_dialogs_to_menu()
    {
        DialogManager.ClosedDialog stop = DialogManager.Instance.close_up_to_next_back_stop();
        if (stop is DialogManager.ClosedDialog.None or DialogManager.ClosedDialog.Tutorial)
            open_menu();
    }

    /// <summary>Closes the prompt instead when it is open.</summary>
    public void open_exit_dialog()
    {
        // Looked up by name but opened by resource, so the two must denote the same dialog for the
        // toggle to work.
        if (DialogManager.Instance.is_dialog_open(EXIT_PROMPT_DIALOG_NAME))
            DialogManager.Instance.close_up_to_next_back_stop();
        else
            DialogManager.Instance.open_from_id(m_exit_screen_resource_id);
    }

    public void user_is_quitting()
    {
        if (IsCurrentlyQuitting)
            return;
        // Set first, so that a repeated confirmation or key press during the shutdown is ignored.
        IsCurrentlyQuitting = true;
        GameSpeed.resume_default_game_speed();
        Application.quit();
    }
}
