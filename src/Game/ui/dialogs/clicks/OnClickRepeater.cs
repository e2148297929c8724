namespace CoinShover;

/// <summary>Repeats a message to its own object while the button is held.</summary>
public sealed class OnClickRepeater : OnClickBase, IMessageSender
{
    public const string ON_CLICK = "on_click", ON_PRESS = "on_press";

    [EditorField] internal string m_message = ON_CLICK;

    /// <summary>Seconds of game time before the first repeat, and between the others.</summary>
    [EditorField] internal float m_delay, m_click_rate;

    public string Message { get => m_message; set => m_message = value; }
    public float Delay { get => m_delay; set => m_delay = value; }
    public float ClickRate { get => m_click_rate; set => m_click_rate = value; }

    public IEnumerable<SentMessage> SentMessages => [new(SceneObject, m_message, m_message == ON_PRESS ? typeof(bool) : null)];

    public void on_press(bool is_pressed)
    {
        stop_all_routines();
        if (is_pressed)
            start_routine(repeat());
    }

    IEnumerator repeat()
    {
        yield return new WaitForSeconds(m_delay);
        while (true)
        {
            SceneObject.send_message(m_message, m_message == ON_PRESS ? true : null);
            yield return new WaitForSeconds(m_click_rate);
        }
    }
}
