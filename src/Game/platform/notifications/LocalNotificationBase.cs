namespace CoinShover;

/// <summary>The definition of a notification. Its times and its text are worked out afresh whenever they are read.</summary>
public class LocalNotificationBase(LocalNotificationRecord record) : Asset
{
    /// <summary>With <see cref="NotificationTypeValue"/>, it names a notification that has no identifier and group.</summary>
    [EditorField] internal int m_set_type;

    /// <summary>The higher goes first when two want the same moment.</summary>
    [EditorField] internal int m_priority;

    /// <summary>Used when the record has none.</summary>
    [EditorField] internal int[]? m_repeat_times;

    /// <summary>Seconds added to the fire time.</summary>
    [EditorField] internal float m_delay;

    public static string? DefaultIconName { get; set; }
    public static string DefaultChannelID { get; set; } = "Game";
    public static Func<string, string>? LocalizationTextLookup { get; set; }
    public static Func<string, string?>? TextVariableLookup { get; set; }

    /// <summary>From identifier and group to the moment at which the notification's event happens.</summary>
    public static Func<string, string, DateTime>? FireTimeLookup { get; set; }

    /// <summary>From identifier and group to the moment after which the notification is pointless.</summary>
    public static Func<string, string, DateTime>? ExpireTimeLookup { get; set; }

    public string Identifier => record.Identifier;
    public string GroupID => record.GroupID;
    public int SetTypeValue => m_set_type;
    public int Priority => m_priority;
    public int[]? RepeatTimes => record.RepeatTimes ?? m_repeat_times;
    public float Delay => m_delay;
    public DateTime DateToFire => shifted(DateToFireWithoutDelay, m_delay);

    public virtual int NotificationTypeValue { get; set; }
    public virtual bool IsOutsideSchedulingRules => false;
    public virtual DateTime ExpireTime => ExpireTimeLookup?.Invoke(Identifier, GroupID) ?? DateTime.MaxValue;
    public virtual string Title => record.Title;
    public virtual string Ticker => "";
    public virtual string? IconName => record.IconName is [_, ..] ? record.IconName : DefaultIconName;
    public virtual string ChannelID => record.ChannelID is [_, ..] ? record.ChannelID : DefaultChannelID;
    public virtual string ChannelTitle => ChannelID;
    public virtual string Action => record.Action;
    public virtual string ActionParameter => record.ActionParameter;
    public virtual string?[] TextVariables => record.TextVariables ?? [];

    /// <summary>Travels with the notification, and comes back when the player taps it.</summary>
    public virtual Dictionary<string, object?> CustomData { get; set; } =
        new() { ["Action"] = record.Action, ["ActionParameter"] = record.ActionParameter };

    public virtual string ScheduleID =>
        Identifier != "" && GroupID != "" ? $"{Identifier}_{GroupID}" : $"{m_set_type}_{NotificationTypeValue}";

    public virtual DateTime DateToFireWithoutDelay =>
        shifted(FireTimeLookup?.Invoke(Identifier, GroupID) ?? BMDateTime.Now, record.CalculatedTimeOffset);

    public virtual bool IsSchedulable =>
        record.Enabled && DateToFireWithoutDelay is var date
        && LocalNotificationData.is_real_date(date) && date >= BMDateTime.Now && date < ExpireTime;

    /// <summary>A text that its variables cannot fill is given as it stands.</summary>
    public virtual string Body
    {
        get
        {
            string text = LocalizationTextLookup?.Invoke(record.Text) ?? record.Text;
            if (TextVariables.Length == 0 || TextVariableLookup is not { } lookup)
                return text;
            try
            {
                return string.Format(text, [.. TextVariables.Select(name => name is null ? null : lookup(name))]);
            }
            catch (FormatException)
            {
                return text;
            }
        }
    }

    public LocalNotificationData to_data_object() => new()
    {
        Identifier = ScheduleID,
        Priority = Priority,
        RepeatTimes = RepeatTimes,
        FireTime = DateToFire,
        ExpireTime = ExpireTime,
        AlertActionText = Action,
        AlertBodyText = Body,
        AlertTitleText = Title,
        TickerText = Ticker,
        IconName = IconName,
        ChannelId = ChannelID,
        ChannelTitle = ChannelTitle,
        IsOutsideSchedulingRules = IsOutsideSchedulingRules,
        CustomData = CustomData,
    };

    /// <summary>The two ends of time mean "never", and stay where they are.</summary>
    static DateTime shifted(DateTime date, double seconds) =>
        LocalNotificationData.is_real_date(date)
            ? LocalNotificationScheduler.add_clamped(date, TimeSpan.FromSeconds(seconds)) : date;
}
