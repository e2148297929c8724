namespace CoinShover;

public sealed partial class DialogManager
{
    /// <summary>
    /// Builds the dialog asleep, while the player waits for a machine, and keeps it for the rest of the run: a dialog opened
    /// from its id copies its whole template in the frame that shows it, and again at every later showing, where a kept one
    /// is only woken. A dialog kept so sets itself back as it is shown. Keeping one that is kept already does nothing.
    /// </summary>
    public void keep(ResourceID? id)
    {
        if (id is not { IsValid: true } || ResourceLoader.get_loader_from_id(id) is { DestroyLoaderOnUnload: false })
            return;
        ResourceLoader loader = ResourceLoader.create_new_loader(id.BackupRecoveryPath, SceneObject, new ResourceID(id));
        (loader.DestroyLoaderOnUnload, loader.IsCaching) = (false, true);
        loader.prepare();
    }

    /// <summary>Whether the dialog is on the stack: from its opening until it has hidden.</summary>
    public bool is_open(SceneObject? dialog_object) =>
        dialog_object.live()?.get_component<DialogBase>() is { } dialog && m_dialog_list.Contains(dialog);
}
