namespace CoinShover.Phone;

/// <summary>
/// Holds the game's notifications across runs; one counts as delivered once its time has come. While the game is in the
/// background the delivered ones are shown in the shade, where a tap on one brings the game back.
/// </summary>
public sealed class NotificationsPlugin(Display display)
{
    public const string CLASS_NAME = "com.brightmoor.LocalNotifications";

    const string STORAGE_NAME = "Notifications";
    const int ROWS_IN_SHADE = 6;

    List<Notification> m_held = PhoneStorage.read<List<Notification>>(STORAGE_NAME) ?? [];
    Sheet? m_shade;
    int m_count_in_shade;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Notification> Delivered => m_held.FindAll(is_due);

    public IReadOnlyList<Notification> Pending => m_held.FindAll(notification => !is_due(notification));

    /// <summary>There is no permission to ask for and no channel to make.</summary>
    public void initialize() { }

    /// <summary>A notification replaces a pending one with the same identifier.</summary>
    public void schedule_local_notifications(string[] notifications)
    {
        Notification[] added = [.. notifications.Select(Notification.parse).OfType<Notification>()];
        keep([.. Delivered, .. Pending.ExceptBy(added.Select(entry => entry.Identifier), entry => entry.Identifier), .. added]);
    }

    public string[] get_all_received_local_notifications() => [.. Delivered.Select(entry => entry.to_received_json())];
    public void cancel_all_local_notifications() => keep(Delivered);
    public void clear_local_notifications() => keep(Pending);

    /// <summary>Opens, refreshes or closes the shade; not over the store, which the game left for.</summary>
    public void update()
    {
        bool is_elsewhere = display.Top is { } top && !ReferenceEquals(top, m_shade);
        int count = Application.IsPaused && !is_elsewhere ? Delivered.Count : 0;
        if (count == m_count_in_shade)
            return;
        m_count_in_shade = count;
        display.close(m_shade);
        if (count > 0)
            display.show(m_shade = shade());
    }

    static bool is_due(Notification notification) => notification.FireTime <= Clock.Now;

    Sheet shade() => new("Notifications", "While you were away")
    {
        Rows =
        [
            .. Delivered.Reverse().Take(ROWS_IN_SHADE)
                .Select(entry => new SheetRow(entry.Title, entry.Body, $"{entry.FireTime:HH:mm}", () => open_game(entry))),
        ],
        Buttons = [new("Back to the game", () => open_game(null), IsEmphasised: false)],
    };

    void open_game(Notification? pressed)
    {
        keep(m_held.Select(entry => entry == pressed ? entry with { WasPressed = true } : entry));
        FrameLoop.set_paused(false);
    }

    void keep(IEnumerable<Notification> notifications)
    {
        List<Notification> held = [.. notifications.OrderBy(entry => entry.FireTime)];
        if (!held.SequenceEqual(m_held))
            PhoneStorage.write(STORAGE_NAME, m_held = held);
    }
}
