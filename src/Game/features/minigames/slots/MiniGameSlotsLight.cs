namespace CoinShover;

/// <summary>
/// One bulb of the slot cabinet, which several sources switch at once: it is lit while any of them holds it on. A value
/// binding is one source, by its own id; a light trigger sweeping over it is another.
/// </summary>
public sealed class MiniGameSlotsLight : Component
{
    public const string LIGHT_TRIGGER_TAG = "LightTrigger";

    /// <summary>The halo around the bulb, which shows while it is lit.</summary>
    [EditorField] internal Renderer? m_glow_sprite;

    Renderer? m_cached_renderer;
    int m_light_enabled_counter;
    readonly List<(int Source, bool State)> m_trigger_ids = new(2);

    public Renderer? CachedRenderer => m_cached_renderer ??= get_component<Renderer>();

    public bool IsLit => m_light_enabled_counter > 0;

    /// <summary>A source with an id above 0 counts once for each change of its state; others count every call.</summary>
    public void set_light_enabled(bool is_enabled, int unique_source)
    {
        if (unique_source > 0)
        {
            int known = m_trigger_ids.FindIndex(entry => entry.Source == unique_source);
            if (known >= 0)
            {
                if (m_trigger_ids[known].State == is_enabled)
                    return;
                m_trigger_ids[known] = (unique_source, is_enabled);
            }
            else if (is_enabled)
            {
                m_trigger_ids.Add((unique_source, true));
            }
            else
            {
                return;
            }
        }
        m_light_enabled_counter += is_enabled ? 1 : -1;
        show(IsLit);
    }

    protected override void on_create() => show(false);

    protected override void on_trigger_enter(Collider other)
    {
        if (other.SceneObject.Tag == LIGHT_TRIGGER_TAG)
            set_light_enabled(true, 0);
    }

    protected override void on_trigger_exit(Collider other)
    {
        if (other.SceneObject.Tag == LIGHT_TRIGGER_TAG)
            set_light_enabled(false, 0);
    }

    void show(bool lit)
    {
        CachedRenderer?.Tint = lit ? Color.White : new Color(0.35f, 0.3f, 0.3f);
        m_glow_sprite.live()?.Enabled = lit;
    }
}
