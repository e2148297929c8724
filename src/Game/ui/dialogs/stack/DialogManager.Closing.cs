namespace CoinShover;

public sealed partial class DialogManager
{
    /// <summary>Where backing out stopped.</summary>
    public enum ClosedDialog
    {
        /// <summary>There was nothing to close.</summary>
        None,
        LastRemaining,
        Tutorial,

        /// <summary>At a back stop, which stays open.</summary>
        Other,
    }

    /// <summary>A copy, because closing changes the stack.</summary>
    DialogBase[] FromTheTop => [.. LiveDialogs.Reverse()];

    /// <summary>Starts closing; the dialog stays on the stack until it has hidden. Closing it again does nothing.</summary>
    public void close(SceneObject? dialog_object)
    {
        if (dialog_object.live()?.get_component<DialogBase>() is not { IsClosing: false } dialog)
            return;

        bool was_tail = dialog == find_tail_dialog();
        dialog.IsClosing = true;
        if (was_tail)
            find_tail_dialog()?.send(part => part.on_uncovering());
        dialog.send(part => part.on_hiding());
    }

    /// <summary>Closes the dialog that the object is part of, or that it has loaded.</summary>
    public void close_parent_dialog(SceneObject? part)
    {
        for (SceneObject? level = part.live(); level != null; level = level.Transform.Parent?.SceneObject)
        {
            SceneObject? loaded = level.get_component<ResourceLoader>()?.CachedResource;
            if ((loaded?.get_component<DialogBase>() ?? level.get_component<DialogBase>()) is { } dialog)
            {
                close(dialog.SceneObject);
                return;
            }
        }
    }

    /// <summary>Takes all but the tutorials off the stack now; they finish hiding in their own time.</summary>
    public void close_all_dialogs()
    {
        DialogBase[] dialogs = FromTheTop;
        foreach (DialogBase dialog in dialogs)
        {
            if (dialog.IsTutorial)
            {
                m_dialog_list.Remove(dialog);
                continue;
            }

            close(dialog.SceneObject);
            m_dialog_list.Remove(dialog);
            on_dialog_closed_event?.Invoke();
        }

        enable_popups_on_main_screen();
        m_dialog_list.RemoveAll(dialog => !dialog.is_live());
        m_dialog_list.InsertRange(0, dialogs.Where(dialog => dialog is { IsTutorial: true, IsClosing: false }).Reverse());
    }

    /// <summary>Closes everything above the dialog of that name; everything, when there is none.</summary>
    public void close_up_to_dialog(string? name)
    {
        foreach (DialogBase dialog in FromTheTop.TakeWhile(dialog => dialog.Name != name))
            close(dialog.SceneObject);
    }

    /// <summary>Closes the top dialog and those below it, as far as a back stop. A tutorial is never closed.</summary>
    public ClosedDialog close_up_to_next_back_stop()
    {
        ClosedDialog result = ClosedDialog.None;
        foreach (DialogBase dialog in FromTheTop)
        {
            if (dialog.IsTutorial)
                return ClosedDialog.Tutorial;
            if (dialog.IsBackStop && result != ClosedDialog.None)
                return ClosedDialog.Other;
            close(dialog.SceneObject);
            result = ClosedDialog.LastRemaining;
        }
        return result;
    }

    static void enable_popups_on_main_screen()
    {
        if (Menus.CurrentScreen == ScreenType.Main)
            PopupManager.Instance?.enable_popups(force_enable: true);
    }

    void on_dialog_hidden_listener(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_dialog_hidden_listener;
        m_dialog_list.Remove(dialog);
        dialog.send(part => part.on_disable());
        dialog.Transform.Parent?.get_component<ResourceLoader>()?.unload();
        if (NumDialogs == 0)
            enable_popups_on_main_screen();
        on_dialog_closed_event?.Invoke();
        Menus.DisableHUDSparkles = false;
    }
}
