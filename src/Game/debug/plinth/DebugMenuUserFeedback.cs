namespace CoinShover;

/// <summary>The "UserFeedback" page: a test mail through the feedback service, to an address and with a body typed here.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuUserFeedback
{
    public static string? TargetEmail { get; set; }
    public static string BodyText { get; set; } = "Debug Menu Feedback Email";
    public static string GameInfo { get; set; } = "";
    public static FileInfo[]? AdditionalFiles { get; set; }

    /// <summary>Raised right before each send.</summary>
    public static event Action? on_send_start_event;

    [DebugMenuMainFunction("UserFeedback", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_action("Send Feedback", send, line_item_state:
            string.IsNullOrEmpty(TargetEmail) ? DebugMenuLineState.Disabled : DebugMenuLineState.Active);
        page.insert_action($"TargetEmail: {TargetEmail}", () => PlinthPage.ask(TargetEmail ?? "", text => TargetEmail = text));
        page.insert_action($"BodyText: {BodyText}", () => PlinthPage.ask(BodyText, text => BodyText = text));
    });

    /// <summary>The typed address is the sender and the subject; the service checks both and reports through its own event.</summary>
    public static void send()
    {
        on_send_start_event?.Invoke();
        UserFeedback.Instance.send_feedback(TargetEmail, TargetEmail, BodyText, GameInfo, AdditionalFiles);
    }
}
