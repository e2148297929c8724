/*
 * Hands the turntable either a resource id or a template, whichever the dialog's parameters carry.
 */
namespace CoinShover;

/// <summary>Puts the item that the dialog's parameters name on the turntable below it.</summary>
public sealed class DialogParamDisplayObjectBinding : DialogComponent
{
    RotatingObject? Turntable => field ??= get_component_in_children<RotatingObject>();

    public override void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        // The presence of the key decides: with an invalid id under DisplayObject, the template is
        // not tried and the turntable is left as it is.
        if (param_list.TryGetValue(DialogParamType.DisplayObject, out object? value))
        {
            if (value is ResourceID { IsValid: true } id)
                Turntable?.create_display_object(id);
        }
        else if (param_list.GetValueOrDefault(DialogParamType.DisplayObjectTemplate) is SceneObject template)
        {
            Turntable?.create_display_object(template);
        }
    }
}
