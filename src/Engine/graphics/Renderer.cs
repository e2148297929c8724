namespace CoinShover.Engine;

/// <summary>Something that cameras draw with a material, for as long as it is enabled and its object active.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> s_active = [];

    [EditorField] Material? m_material;
    Material? m_own_material;
    int m_slot = -1;

    /// <summary>Every renderer that is showing, in no particular order.</summary>
    public static IReadOnlyList<Renderer> Active => s_active;

    /// <summary>The material as assigned: changing it changes everything that uses it.</summary>
    public Material? SharedMaterial
    {
        get => m_material;
        set => m_material = value;
    }

    /// <summary>This renderer's own material. Reading it first replaces a shared one by a copy.</summary>
    public Material Material
    {
        get
        {
            if (m_own_material is null || m_own_material != m_material)
                m_material = m_own_material = m_material is null ? new Material() : new Material(m_material);
            return m_own_material;
        }
        set => m_material = m_own_material = value;
    }

    /// <summary>Multiplies the material's colour without copying it, so that like objects are still drawn together.</summary>
    [field: EditorField]
    public Color Tint { get; set; } = Color.White;

    /// <summary>When set, the queue to draw in whatever the material says.</summary>
    [field: EditorField]
    public int? QueueOverride { get; set; }

    public int RenderQueue => QueueOverride ?? m_material?.RenderQueue ?? Material.TRANSPARENT_QUEUE;

    public virtual Bounds LocalBounds => default;

    /// <summary>The world-space box around <see cref="LocalBounds"/>.</summary>
    public Bounds Bounds => LocalBounds.transformed(Transform.LocalToWorld);

    protected override void on_enable()
    {
        m_slot = s_active.Count;
        s_active.Add(this);
    }

    protected override void on_disable()
    {
        if (m_slot < 0)
            return;
        var last = s_active[^1];
        s_active[m_slot] = last;
        last.m_slot = m_slot;
        s_active.RemoveAt(s_active.Count - 1);
        m_slot = -1;
    }
}
