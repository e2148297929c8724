namespace CoinShover;

/// <summary>
/// One balloon on the board. Its ticket value and whether it has popped are named by its place, so that the board's
/// labels at that place show them, and a new balloon there starts them afresh.
/// </summary>
public sealed class BalloonPop_Balloon : Component
{
    [EditorField] internal int m_balloon_index;
    [EditorField] internal Animation? m_pop_animation;

    private string[] m_pop_animations = [];
    private NamedValueInt? m_ticket_value;
    private NamedValueBool? m_balloon_popped;

    /// <summary>A balloon's tap button was pressed; its index is the balloon's place.</summary>
    public static event Action<int>? on_balloon_tapped_event;

    public int Index => m_balloon_index;

    public int BalloonTicketValue
    {
        get => m_ticket_value?.get_value() ?? 0;
        set
        {
            if (m_ticket_value == null)
                register_named_values();
            m_ticket_value!.set_value(value);
        }
    }

    public bool BalloonPopped => m_balloon_popped?.get_value() ?? false;

    public static string ticket_value_name(int index) => $"BalloonPop.TicketValue.Field{index}";

    public static string popped_name(int index) => $"BalloonPop.BalloonPopped.Field{index}";

    /// <summary>Creates the two values of a place, or starts them again.</summary>
    public static (NamedValueInt Ticket, NamedValueBool Popped) register_values_of(int index) =>
        (NamedValueRegistry.Root.set_int(ticket_value_name(index), 888), NamedValueRegistry.Root.set_bool(popped_name(index), false));

    public void init(int index)
    {
        m_balloon_index = index;
        register_named_values();
        DefaultCallbackRegistry.Instance.register_callback(BalloonPopManager.BALLOON_TAPPED_CALLBACK, on_balloon_tapped_receiver);
        m_pop_animations = m_pop_animation == null ? [] : [.. m_pop_animation.Clips.Select(clip => clip.Name)];
    }

    private void register_named_values() => (m_ticket_value, m_balloon_popped) = register_values_of(m_balloon_index);

    /// <summary>Once: the pop clip, its sound, and the popped mark.</summary>
    public void pop_the_balloon()
    {
        if (BalloonPopped)
            return;
        if (m_pop_animations.Length > 0)
            m_pop_animation.live()?.play(m_pop_animations[0]);
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.BalloonPopping, 0.3f, 0.5f, allow_overlap: true);
        m_balloon_popped?.set_value(true);
    }

    public static void on_balloon_tapped_receiver(int index, SceneObject? sender) => on_balloon_tapped_event?.Invoke(index);
}
