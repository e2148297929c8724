using CoinShover;

namespace Plinth;

/// <summary>
/// Game time in a tree: a clock scales the time that it is given and passes the result on to its children, so pausing
/// or slowing it does the same to everything below. The owner of the root advances it.
/// </summary>
public sealed class Clock
{
    public const string TIME_SAVE_KEY_SUFFIX = "_TIME";
    public const string MIN_CLAMP_SAVE_KEY_SUFFIX = "_MIN";
    public const string MAX_CLAMP_SAVE_KEY_SUFFIX = "_MAX";
    public const string TIME_SCALE_SAVE_KEY_SUFFIX = "_SCALE";
    public const string PAUSED_SAVE_KEY_SUFFIX = "_PAUSED";

    private readonly List<Clock> m_children = [];
    private Clock? m_parent;
    private string? m_save_key_base;

    /// <summary>The number of advances made while not paused.</summary>
    public uint Ticks { get; set; }

    public float TimeInSeconds { get; set; }

    /// <summary>The scaled seconds of the last advance.</summary>
    public float DeltaTime { get; set; }

    public float DeltaTimeMinClamp { get; set; }

    /// <summary>The most that one advance may add. It is 0 after <see cref="init"/>: raise it, or <see cref="load"/>.</summary>
    public float DeltaTimeMaxClamp { get; set; }

    public float TimeScale { get; set; }

    public bool IsPaused { get; set; }

    /// <param name="save_key_base">Empty for a clock that is not saved.</param>
    public void init(string? save_key_base, Clock? parent_clock)
    {
        Ticks = 0;
        TimeInSeconds = DeltaTime = DeltaTimeMinClamp = DeltaTimeMaxClamp = 0f;
        TimeScale = 1f;
        IsPaused = false;
        m_save_key_base = save_key_base;
        m_children.Clear();
        parent_clock?.add_child(this);
    }

    public void add_child(Clock? child_clock)
    {
        if (child_clock == null || child_clock == this || child_clock.m_parent == this)
        {
            return;
        }

        child_clock.m_parent?.remove_child(child_clock);
        child_clock.m_parent = this;
        m_children.Add(child_clock);
    }

    public void remove_child(Clock? child_clock)
    {
        if (child_clock != null && m_children.Remove(child_clock))
        {
            child_clock.m_parent = null;
        }
    }

    /// <summary>Leaves the tree and hands its children to its parent. A root keeps its children.</summary>
    public void shutdown()
    {
        if (m_parent is not { } parent)
        {
            return;
        }

        foreach (Clock child in m_children.ToArray())
        {
            parent.add_child(child);
        }

        parent.remove_child(this);
    }

    public void advance_time(float delta_seconds)
    {
        if (IsPaused)
        {
            return;
        }

        Ticks++;
        float scaled = TimeScale * delta_seconds;
        DeltaTime = scaled < DeltaTimeMinClamp ? DeltaTimeMinClamp : MathF.Min(scaled, DeltaTimeMaxClamp);
        TimeInSeconds += DeltaTime;
        foreach (Clock child in m_children)
        {
            child.advance_time(DeltaTime);
        }
    }

    public void save()
    {
        if (string.IsNullOrEmpty(m_save_key_base))
        {
            return;
        }

        SaveSystemHelper.set_float(m_save_key_base + TIME_SAVE_KEY_SUFFIX, TimeInSeconds);
        SaveSystemHelper.set_float(m_save_key_base + MIN_CLAMP_SAVE_KEY_SUFFIX, DeltaTimeMinClamp);
        SaveSystemHelper.set_float(m_save_key_base + MAX_CLAMP_SAVE_KEY_SUFFIX, DeltaTimeMaxClamp);
        SaveSystemHelper.set_float(m_save_key_base + TIME_SCALE_SAVE_KEY_SUFFIX, TimeScale);
        SaveSystemHelper.set_int(m_save_key_base + PAUSED_SAVE_KEY_SUFFIX, IsPaused ? 1 : 0);
    }

    public void load()
    {
        if (string.IsNullOrEmpty(m_save_key_base))
        {
            return;
        }

        TimeInSeconds = SaveSystemHelper.get_float(m_save_key_base + TIME_SAVE_KEY_SUFFIX, 0f);
        DeltaTimeMinClamp = SaveSystemHelper.get_float(m_save_key_base + MIN_CLAMP_SAVE_KEY_SUFFIX, 0f);
        DeltaTimeMaxClamp = SaveSystemHelper.get_float(m_save_key_base + MAX_CLAMP_SAVE_KEY_SUFFIX, 1f);
        TimeScale = SaveSystemHelper.get_float(m_save_key_base + TIME_SCALE_SAVE_KEY_SUFFIX, 1f);
        IsPaused = SaveSystemHelper.get_int(m_save_key_base + PAUSED_SAVE_KEY_SUFFIX, 0) == 1;
    }
}
