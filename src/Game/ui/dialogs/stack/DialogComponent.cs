namespace CoinShover;

/// <summary>
/// A part of a dialog, which overrides the callbacks that it needs. The four that share a name with the scene's own
/// callbacks are called <c>on_dialog_*</c> here.
/// </summary>
public abstract class DialogComponent : Component, IDialogCallbacks
{
    public virtual void on_parameters(Dictionary<DialogParamType, object?> param_list) { }
    public virtual void on_dialog_create() { }
    public virtual void on_dialog_enable() { }
    public virtual void on_dialog_disable() { }
    public virtual void on_showing() { }
    public virtual void on_shown() { }
    public virtual void on_covering() { }
    public virtual void on_covered() { }
    public virtual void on_uncovering() { }
    public virtual void on_uncovered() { }
    public virtual void on_hiding() { }
    public virtual void on_hidden() { }

    void IDialogCallbacks.on_create() => on_dialog_create();
    void IDialogCallbacks.on_enable() => on_dialog_enable();
    void IDialogCallbacks.on_disable() => on_dialog_disable();

    /// <summary>Makes one object from each template and then from each id, placed as they were authored.</summary>
    protected static List<SceneObject> instantiate_all(SceneObject[] templates, ResourceID[] ids, Transform parent) =>
    [
        .. templates.Select(template => Utility.instantiate_child_to_parent(template, parent.SceneObject, true, true, true))
            .Concat(ids.Select(id => ResourceManager.Instance.create(id, parent, reset_transform: false)))
            .OfType<SceneObject>(),
    ];
}
