namespace CoinShover;

/// <summary>Adds content below its object when the dialog is created; that content hears of the creation too.</summary>
public sealed class DialogInstantiateTemplates : DialogComponent
{
    [EditorField] internal SceneObject[] m_additional_templates = [];
    [EditorField] internal ResourceID[] m_on_create_resource_ids = [];

    public override void on_dialog_create()
    {
        foreach (SceneObject instance in instantiate_all(m_additional_templates, m_on_create_resource_ids, Transform))
            Array.ForEach(instance.get_components_in_children<IDialogCallbacks>(), part => part.on_create());
    }
}
