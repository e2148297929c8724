namespace CoinShover;

/// <summary>
/// A boost button at the top of the HUD whose looks are a toast: shown, it slides in and stays until it is hidden again.
/// A press buys its premium item, or calls its callback for a toast that offers something other than a boost.
/// </summary>
public class BonusItemSlideInButton : BonusItemButton
{
    /// <summary>On a child, which it hides as it leaves.</summary>
    [EditorField] internal ToastBase? m_button;
    [EditorField] internal bool m_send_display_event_to_metrics;

    /// <summary>A named value whose value goes with the display event.</summary>
    [EditorField] internal string m_named_value_paramerter_for_display_event = "";
    [EditorField] internal float m_hide_delay_seconds = 3;
    [EditorField] internal BonusToastPlacement m_toast_placement;

    /// <summary>A named callback that a press calls instead of buying; empty for a boost.</summary>
    [EditorField] internal string m_press_callback = "";
    [EditorField] internal int m_press_parameter;

    /// <summary>The metrics identifier, and the value of the named parameter.</summary>
    public static event Action<string, string>? on_button_metrics_displayed_event;
    public static event Action<string>? on_log_toast_displayed_event;

    public bool Active { get; private set; }
    public BonusToastPlacement ToastPlacement => m_toast_placement;
    public ToastBase? Toast => m_button.live();

    public virtual void display(PremiumItem? item)
    {
        if (m_button.live() is not { } toast)
            return;
        DefaultCallbackRegistry.Instance.register_callback($"Toast.{PremiumIdentifier}.WatchAdButtonClicked", watch_ad_button_clicked);
        update_cost();
        toast.show(-1);
        toast.pause();
        Active = true;
        on_log_toast_displayed_event?.Invoke(Identifier);
        BonusItemsManager.add_toast_batch_data(m_button.live()?.Identifier ?? "Toast", m_toast_placement);
        if (!m_send_display_event_to_metrics || on_button_metrics_displayed_event is null)
            return;
        string parameter = m_named_value_paramerter_for_display_event.Length == 0 ? ""
            : $"{m_named_value_paramerter_for_display_event}:{NamedValueRegistry.Root.get_named_value_data_as_string(m_named_value_paramerter_for_display_event)}";
        on_button_metrics_displayed_event(MetricsIdentifier, parameter);
    }

    /// <summary>Lets the toast slide away: it was shown with no time of its own, so it leaves once nothing holds it.</summary>
    public void hide_immediate()
    {
        if (m_button.live() is not { } toast)
            return;
        toast.unpause();
        Active = false;
    }

    public override void button_clicked(int index, SceneObject? sender)
    {
        if (m_press_callback.Length == 0)
        {
            base.button_clicked(index, sender);
            return;
        }
        on_button_pressed(Identifier, false);
        DefaultCallbackRegistry.Instance.call(m_press_callback, m_press_parameter, sender);
    }
}
