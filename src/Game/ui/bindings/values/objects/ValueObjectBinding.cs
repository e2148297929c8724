namespace CoinShover;

/// <summary>Shows a plain copy of the template that a value holds.</summary>
public sealed class ValueObjectBinding : TemplateBinding
{
    /// <summary>0 leaves the scale alone.</summary>
    [EditorField] internal float m_scale_multiplier = 1;

    protected override void show(SceneObject copy)
    {
        if (m_scale_multiplier != 0)
            copy.Transform.LocalScale *= m_scale_multiplier;
        copy.place(Transform);
    }
}
