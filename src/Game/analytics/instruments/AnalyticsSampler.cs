namespace CoinShover;

/// <summary>Collects rows of named figures and appends them to a CSV file in the data folder, for tuning.</summary>
public class AnalyticsSampler
{
    readonly List<OrderedDictionary<string, object?>> m_samples = [];

    public string Filename { get; set; } = "AnalyticsSampler.csv";

    public string Delimiter { get; set; } = ",";

    public void initialize(string csv_filename) => Filename = csv_filename;

    public void create_new_sample() => m_samples.Add([]);

    /// <summary>Sets a field of the last sample, if there is one.</summary>
    public void set_field(string field_key, object? field_value) => m_samples.LastOrDefault()?[field_key] = field_value;

    /// <summary>The fields of the pending samples, in the order in which they first appear.</summary>
    public List<string> get_field_list() => [.. m_samples.SelectMany(sample => sample.Keys).Distinct()];

    /// <summary>Turns the pending samples into lines and forgets them. Values are not quoted.</summary>
    public List<string> create_csv_list(bool write_header)
    {
        var fields = get_field_list();
        if (fields.Count == 0)
            return [];

        List<string> lines = write_header ? [string.Join(Delimiter, fields)] : [];
        lines.AddRange(m_samples.Select(sample => string.Join(Delimiter, fields.Select(name => sample.GetValueOrDefault(name)))));
        m_samples.Clear();
        return lines;
    }

    public void output_csv()
    {
        var path = Path.Combine(Application.PersistentDataPath, Filename);
        try
        {
            if (create_csv_list(write_header: !File.Exists(path)) is { Count: > 0 } lines)
                File.AppendAllLines(path, lines);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A tuning aid must never disturb the game.
        }
    }

    protected void write_row(params IEnumerable<(string Field, object? Value)> fields)
    {
        create_new_sample();
        foreach (var (name, value) in fields)
            set_field(name, value);
        output_csv();
    }
}
