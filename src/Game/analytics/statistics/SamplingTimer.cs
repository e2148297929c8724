namespace CoinShover;

/// <summary>Takes a number at a fixed interval of game time and keeps the latest few. Every aggregate of none is 0.</summary>
public sealed class SamplingTimer
{
    readonly Timer m_sampling_timer = new();
    readonly Queue<float> m_sample_data = new();

    public SamplingTimer(float sample_interval, int max_sample_size, Func<float> sampling_callback) =>
        m_sampling_timer.init_repeating_timer(sample_interval, () =>
        {
            m_sample_data.Enqueue(sampling_callback());
            if (m_sample_data.Count > max_sample_size)
                m_sample_data.Dequeue();
        });

    public int Count => m_sample_data.Count;
    public float Sum => m_sample_data.Sum();
    public float Average => m_sample_data.DefaultIfEmpty().Average();
    public float Max => m_sample_data.DefaultIfEmpty().Max();
    public float Min => m_sample_data.DefaultIfEmpty().Min();

    /// <summary>The oldest sample minus the newest.</summary>
    public float Delta => m_sample_data.FirstOrDefault() - m_sample_data.LastOrDefault();

    public static SamplingTimer start_sample_timer(float sample_interval, int max_sample_size, Func<float> sampling_callback) =>
        new(sample_interval, max_sample_size, sampling_callback);

    /// <summary>The owner calls this once a frame.</summary>
    public void update() => m_sampling_timer.update();
}
