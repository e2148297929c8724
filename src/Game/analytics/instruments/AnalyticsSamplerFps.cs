namespace CoinShover;

/// <summary>Writes a row for each sample of the <see cref="FpsTracker"/>, and one for the whole session at quit.</summary>
public sealed class AnalyticsSamplerFps : AnalyticsSampler
{
    readonly List<(int Min, int Average, int Max)> m_session = [];
    Func<float> m_timestamp = () => Time.RealtimeSinceStartup;

    public void initialize(string csv_filename, Func<float>? timestamp_delegate)
    {
        if (!Application.IsDevelopmentBuild)
            return;

        initialize(csv_filename);
        m_timestamp = timestamp_delegate ?? m_timestamp;
        FpsTracker.on_fps_sample_event += on_fps_sample_listener;
        SessionManager.OnApplicationQuitEvent += on_quit_listener;
    }

    void on_fps_sample_listener(int current_fps, int min_fps, int avg_fps, int max_fps)
    {
        m_session.Add((min_fps, avg_fps, max_fps));
        write(m_timestamp(), current_fps, min_fps, avg_fps, max_fps);
    }

    void on_quit_listener()
    {
        if (m_session.Count == 0)
            return;

        var average = (int)Math.Round(m_session.Average(sample => sample.Average));
        write("Total Session", null, m_session.Min(sample => sample.Min), average, m_session.Max(sample => sample.Max));
    }

    /// <summary>A missing rate is an empty cell, which keeps the others under their headings.</summary>
    void write(object timestamp, int? fps, int min_fps, int avg_fps, int max_fps) =>
        write_row(("Timestamp", timestamp), ("FPS", fps), ("MinFPS", min_fps), ("AvgFPS", avg_fps), ("MaxFPS", max_fps));
}
