namespace CoinShover;

/// <summary>Chooses the reference size of the UI root on its object by the screen's shape.</summary>
public sealed class UIRootAdjustor : Component
{
    public enum AspectRatio { Default, a_2_x_3, a_3_x_4, a_3_x_5, a_4_x_5, a_9_x_16, a_9_x_18, a_9_x_18_5, a_10_x_16, a_9_x_19_5 }

    /// <summary>The shorter side over the longer, for each <see cref="AspectRatio"/>.</summary>
    static readonly float[] s_ratios = [0, 0.6666f, 0.75f, 0.6f, 0.8f, 0.5625f, 0.5f, 0.4864865f, 0.625f, 0.4618227f];

    /// <summary>A shape that is not listed takes the entry Default.</summary>
    [EditorField] internal List<AspectRatio> m_override_aspects = [];

    /// <summary>The width and height, in canvas units, for each of the aspects.</summary>
    [EditorField] internal List<Vector2> m_override_specs = [];

    public List<AspectRatio> OverrideAspects => m_override_aspects;

    public List<Vector2> OverrideSpecs => m_override_specs;

    public void update_aspect_ratio()
    {
        float ratio = (float)Math.Min(Screen.Width, Screen.Height) / Math.Max(Screen.Width, Screen.Height);
        int index = m_override_aspects.FindIndex(aspect => Maths.approximately(s_ratios[(int)aspect], ratio));
        if (index < 0)
            index = m_override_aspects.IndexOf(AspectRatio.Default);
        if (index >= 0 && index < m_override_specs.Count && get_component<UIRoot>() is { } root)
            (root.ManualWidth, root.ManualHeight) = ((int)m_override_specs[index].X, (int)m_override_specs[index].Y);
    }

    protected override void on_enable() => update_aspect_ratio();
}
