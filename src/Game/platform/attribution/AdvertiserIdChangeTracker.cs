namespace CoinShover;

/// <summary>Keeps the dates on which the device's advertising id changed, for the status report.</summary>
public sealed class AdvertiserIdChangeTracker : Singleton<AdvertiserIdChangeTracker>
{
    const string HISTORY_KEY = "Plinth.UserIDs.AdvertiserIDChangeDateHistory";
    const string LAST_ID_KEY = "Plinth.UserIDs.LastAdvertiserID";
    const int HISTORY_LENGTH = 10;

    HistoryBuffer? m_change_history;

    /// <summary>Oldest first.</summary>
    public IEnumerable<string> ChangeHistory => m_change_history ?? Enumerable.Empty<string>();

    public void initialize()
    {
        if (m_change_history is not null)
            return;
        m_change_history = new HistoryBuffer(HISTORY_LENGTH, HISTORY_KEY);
        UserIDs.OnAdvertiserIDObtained += note_id;
        EngineEventManager.Instance.on_engine_pause_event += paused =>
        {
            if (!paused && UserIDs.AdvertiserID is { } id)
                note_id(id);
        };
        StatusReport.subscribe(report_status);
    }

    void note_id(string id)
    {
        if (id == Preferences.get_string(LAST_ID_KEY))
            return;
        Preferences.set_string(LAST_ID_KEY, id);
        m_change_history!.Add($"{new DateTimeOffset(Clock.Now):O} : {id}");
    }

    void report_status(out string system, out string subsystem, out string text, out List<FileInfo>? files)
    {
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, nameof(AdvertiserIdChangeTracker), null);
        text = "\tAdvertiserID Change History:\n"
            + string.Concat(ChangeHistory.Where(entry => entry is [_, ..]).Select(entry => $"\t\t{entry}\n"));
    }
}
