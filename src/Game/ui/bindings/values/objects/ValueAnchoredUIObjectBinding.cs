namespace CoinShover;

/// <summary>Shows a default object until a UI override brings a template. The default is destroyed then, for good.</summary>
public sealed class ValueAnchoredUIObjectBinding : TemplateBinding
{
    /// <summary>Notes for the author: which override the value's name stands for.</summary>
    [EditorField] internal string m_screen_type = "", m_anchor_type = "";

    /// <summary>Already placed below this object.</summary>
    [EditorField] internal SceneObject? m_default_scene_object;

    protected override SceneObject? Template => base.Template ?? m_default_scene_object.live();

    /// <summary>What is shown stays in the scene, no longer managed.</summary>
    public override void set_named_value(string name)
    {
        base.set_named_value(name);
        m_current_scene_object = null;
    }

    protected override void on_create()
    {
        m_current_scene_object = m_default_scene_object;
        bind();
    }

    protected override void show(SceneObject copy) =>
        Activator.activate_all_activators(copy.place(Transform), Activator.TriggerType.OnDisplay);
}
