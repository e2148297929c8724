namespace CoinShover;

/// <summary>Opens a dialog, and passes on the parameters of the dialog that the button is in.</summary>
public sealed class OnClickOpenDialog : OnClickBase, IDialogCallbacks
{
    [EditorField] internal SceneObject? m_dialog_template;
    [EditorField] internal ResourceID m_on_click_resource_id = new();

    /// <summary>With neither a template nor an id: the parameter that holds one.</summary>
    [EditorField] internal DialogParamType m_parameter;

    Dictionary<DialogParamType, object?>? m_cached_param_list;

    bool HasDialog => m_dialog_template.is_live() || m_on_click_resource_id.IsValid;

    public void on_click()
    {
        if (m_dialog_template.is_live())
            DialogManager.Instance.open_from_template(m_dialog_template, m_cached_param_list);
        else
            DialogManager.Instance.open_from_id(m_on_click_resource_id, m_cached_param_list);
    }

    public void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        m_cached_param_list = new(param_list);
        if (HasDialog)
            return;
        object? dialog = param_list.GetValueOrDefault(m_parameter);
        m_dialog_template = dialog as SceneObject;
        m_on_click_resource_id = dialog as ResourceID ?? m_on_click_resource_id;
    }

    public void validity_checks()
    {
        if (!HasDialog && m_parameter == DialogParamType.Invalid)
            Log.error($"{Name} has no dialog to open.");
    }
}
