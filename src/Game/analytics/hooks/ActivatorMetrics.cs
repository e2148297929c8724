/*
 * Passes an activation, with the texts set in the editor, to whoever listens to the static event.
 * activate first checks for a listener, the session and the saved one-time flag, and stays silent
 * if any of them forbids it. validity_checks only logs bad settings and does not stop an
 * activation.
 */
namespace CoinShover;

/// <summary>Announces that it was activated, for a listener to report.</summary>
public sealed class ActivatorMetrics : Activator
{
    [EditorField] internal string m_event_name = "";
    [EditorField] internal string m_on_activate_subtype_1 = "";
    [EditorField] internal string m_on_activate_subtype_2 = "";
    [EditorField] internal string m_on_activate_subtype_3 = "";
    [EditorField] internal string m_source = "";
    [EditorField] internal string m_type = "";
    [EditorField] internal bool m_is_first_session_only;

    /// <summary>Once per installation. An activation that nobody heard does not count.</summary>
    [EditorField] internal bool m_is_one_time_event;

    /// <summary>
    /// Objects that share a key also share the one time: once one has announced, the others stay
    /// silent.
    /// </summary>
    [EditorField] internal string m_one_time_save_key = "";

    public delegate void OnActivateMetricsDelegate(
        string event_name, string subtype_1, string subtype_2, string subtype_3, string source, string type);

    /// <summary>
    /// Shared by all instances, so a listener hears each of them until it unsubscribes.
    /// </summary>
    public static event OnActivateMetricsDelegate? on_activate_event;

    public override void activate()
    {
        if (on_activate_event is null
            || (m_is_first_session_only && SessionManager.get_num_sessions_played() != 1)
            || (m_is_one_time_event && SaveSystemHelper.load_bool(m_one_time_save_key)))
        {
            return;
        }

        on_activate_event(
            m_event_name, m_on_activate_subtype_1, m_on_activate_subtype_2, m_on_activate_subtype_3, m_source, m_type);
        // Saved only after the listeners return, so if one throws, the next activation announces
        // again.
        if (m_is_one_time_event)
            SaveSystemHelper.save_bool(m_one_time_save_key, true);
    }

    public override void validity_checks()
    {
        if (m_event_name == "")
            DebugManager.log_error("m_event_name is empty!", this);
        if (m_is_one_time_event && m_one_time_save_key == "")
        {
            DebugManager.log_error(
                $"'{Name}': '{m_event_name}' marked as a one time event, but m_one_time_save_key is empty!", this);
        }
    }
}
