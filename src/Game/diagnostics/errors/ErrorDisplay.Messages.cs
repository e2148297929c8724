namespace CoinShover;

// The messages on display and the dismissed ones, and what the banner's buttons do with them.
public sealed partial class ErrorDisplay
{
    const int DISMISSED_CAPACITY = 200;
    const string DISMISSABLE_DELAY_ERROR_ROUTINE_NAME = "ErrorDisplayErrorDismissable";
    const string DISMISSABLE_DELAY_WARNING_ROUTINE_NAME = "ErrorDisplayWarningDismissable";

    readonly List<Message> m_displayed_messages = [];
    CircularBuffer<Message> m_dismissed_messages = new(DISMISSED_CAPACITY);
    Message? m_forced_display_error;

    /// <summary>Raised with each message that goes on display.</summary>
    public static event Action<Message>? on_error_enqueue_event;

    /// <summary>While set, a new message does not take the place of the one shown.</summary>
    public bool IndexLocked { get; set; } = true;

    public bool WarningDismissable { get; private set; }
    public bool ErrorDismissable { get; private set; }
    public int CurrentMessageIndex { get; private set; }
    public bool HasMessages => NumMessages > 0;
    public int NumMessages => m_displayed_messages.Count;
    public IReadOnlyList<Message> DisplayedMessages => m_displayed_messages;
    public bool ForcedDisplay => m_forced_display_error != null;

    /// <summary>Oldest first.</summary>
    public Message[] DismissedMessages => m_dismissed_messages.to_array();

    /// <summary>Shows any message, until the banner's next action.</summary>
    public void force_show_message(Message message)
    {
        m_forced_display_error = message;
        update_current_display_text();
    }

    /// <summary>Assertions and exceptions go at once; errors and warnings only after their delay.</summary>
    public void dismiss_current() => act(() =>
    {
        if (m_displayed_messages.ElementAtOrDefault(CurrentMessageIndex) is not { } shown
            || (shown.LogType == LogType.Error && !ErrorDismissable) || (shown.IsWarning && !WarningDismissable))
            return;
        dismiss(shown);
        CurrentMessageIndex--;
    });

    public void dismiss_all() => act(() =>
    {
        m_displayed_messages.FindAll(message => message.IsWarning ? WarningDismissable : ErrorDismissable).ForEach(dismiss);
        CurrentMessageIndex = NumMessages - 1;
    });

    public void cycle_displayed_text(int index_shift) => act(() => CurrentMessageIndex += index_shift);

    public void clear_dismissed() => m_dismissed_messages = new CircularBuffer<Message>(DISMISSED_CAPACITY);

    /// <summary>On a forced message, every action only ends the forcing.</summary>
    void act(Action action)
    {
        if (ForcedDisplay)
            m_forced_display_error = null;
        else
            action();
        update_current_display_text();
    }

    Message? get_duplicate_message(Message message) =>
        m_dismissed_messages.Concat(m_displayed_messages).FirstOrDefault(other => other.Text == message.Text);

    void add_displayed(Message message)
    {
        m_displayed_messages.Add(message);
        if (!IndexLocked)
            CurrentMessageIndex = NumMessages - 1;
        update_current_display_text();

        string timer = message.IsWarning ? DISMISSABLE_DELAY_WARNING_ROUTINE_NAME : DISMISSABLE_DELAY_ERROR_ROUTINE_NAME;
        RoutineManager.Instance.stop_routine(this, timer);
        RoutineManager.Instance.start_routine(this, timer, message.IsWarning
            ? dismissible_delay_routine(Options.WarningDismissibleDelay, may => WarningDismissable = may)
            : dismissible_delay_routine(Options.ErrorDismissibleDelay, may => ErrorDismissable = may));

        // With a debugger attached, that is the editor's pause.
        if (Application.IsEditor && (message.IsWarning ? Options.PauseEditorOnWarning : Options.PauseEditorOnError))
            System.Diagnostics.Debugger.Break();
        on_error_enqueue_event?.Invoke(message);
    }

    void dismiss(Message message)
    {
        m_displayed_messages.Remove(message);
        add_dismissed(message);
    }

    void add_dismissed(Message message)
    {
        if (m_dismissed_messages.LastOrDefault(other => other.Text == message.Text) is { } earlier)
            earlier.Count++;
        else
            m_dismissed_messages.Add(message);
    }

    /// <summary>On real time, so that the banner can also be put away while the game stands still.</summary>
    static IEnumerator dismissible_delay_routine(float delay, Action<bool> set_dismissable)
    {
        set_dismissable(false);
        if (delay < 0)
            yield break;
        yield return new WaitForRealSeconds(delay);
        set_dismissable(true);
    }

    void update_current_display_text()
    {
        CurrentMessageIndex = Math.Clamp(CurrentMessageIndex, 0, Math.Max(NumMessages - 1, 0));
        Message? shown = m_forced_display_error ?? m_displayed_messages.ElementAtOrDefault(CurrentMessageIndex);
        m_drawer_instance.live()?.set_current_display(shown?.MarkedText.Replace("\n", "\n\n") ?? "", shown?.LogType ?? LogType.Log);
    }
}
