namespace CoinShover;

/// <summary>A point of a machine that features look up by name, such as where prizes appear.</summary>
public sealed class NamedTransform : Component
{
    [EditorField] internal string m_name = "";

    /// <summary>Whether the machine may pick this point when it is asked for a random one.</summary>
    [EditorField] internal bool m_add_to_random_transform_list;

    public new string Name => m_name;

    public bool AddToRandomTransformList => m_add_to_random_transform_list;
}
