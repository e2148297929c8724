namespace CoinShover.Engine;

/// <summary>A shader and its named settings. The properties are short ways to the names that the renderer reads.</summary>
public sealed class Material : Asset
{
    public const int BACKGROUND_QUEUE = 1000;
    public const int GEOMETRY_QUEUE = 2000;
    public const int TRANSPARENT_QUEUE = 3000;
    public const int OVERLAY_QUEUE = 4000;

    readonly Dictionary<string, float> m_floats;
    readonly Dictionary<string, Color> m_colors;
    readonly Dictionary<string, Texture?> m_textures;
    int m_render_queue = -1;

    public Material(Shader? shader = null)
    {
        Shader = shader ?? Shader.Lit;
        m_floats = new() { ["_Brightness"] = 1, ["_Smoothness"] = 0.4f };
        m_colors = new() { ["_Color"] = Color.White };
        m_textures = [];
    }

    /// <summary>A copy that can be changed without touching its source.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        m_render_queue = source.m_render_queue;
        m_floats = new(source.m_floats);
        m_colors = new(source.m_colors);
        m_textures = new(source.m_textures);
    }

    public Shader Shader { get; set; }

    /// <summary>A camera draws lower queues first. Setting -1 goes back to the shader's queue.</summary>
    public int RenderQueue
    {
        get => m_render_queue < 0 ? Shader.RenderQueue : m_render_queue;
        set => m_render_queue = value;
    }

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color Color { get => get_color("_Color"); set => set_color("_Color", value); }

    public Texture? MainTexture { get => get_texture("_MainTex"); set => set_texture("_MainTex", value); }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Relief: red and green tilt the normal along u and v (0.5 is flat); blue scales <see cref="Metallic"/>.</summary>
    public Texture? BumpMap { get => get_texture("_BumpMap"); set => set_texture("_BumpMap", value); }

    /// <summary>0 for paint and plastic, 1 for bare metal.</summary>
    public float Metallic { get => get_float("_Metallic"); set => set_float("_Metallic", value); }

    /// <summary>0 is matt, 1 a mirror finish.</summary>
    public float Smoothness { get => get_float("_Smoothness"); set => set_float("_Smoothness", value); }

    /// <summary>How much of its own colour a lit surface gives off, whatever light falls on it.</summary>
    public float Emission { get => get_float("_Emission"); set => set_float("_Emission", value); }

    /// <summary>1 with the house lights on, 0 with them dimmed to dusk.</summary>
    public float Brightness { get => get_float("_Brightness"); set => set_float("_Brightness", value); }

    public bool has_property(string name) =>
        m_floats.ContainsKey(name) || m_colors.ContainsKey(name) || m_textures.ContainsKey(name);

    public float get_float(string name) => m_floats.GetValueOrDefault(name);
    public void set_float(string name, float value) => m_floats[name] = value;
    public Color get_color(string name) => m_colors.GetValueOrDefault(name);
    public void set_color(string name, Color value) => m_colors[name] = value;
    public Texture? get_texture(string name) => m_textures.GetValueOrDefault(name);
    public void set_texture(string name, Texture? value) => m_textures[name] = value;
}
