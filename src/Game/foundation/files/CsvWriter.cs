/*
 * Streams fields straight to a text file, putting the delimiter before each field but the first of
 * a row. Rows end with create_new_row, and Dispose must be called to write out what is still
 * buffered.
 */
namespace CoinShover;

/// <summary>Writes rows of fields to a file of the data folder. Fields are written as they are, without quoting.</summary>
public sealed class CsvWriter : IDisposable
{
    public const string DEFAULT_FILENAME = "CsvFile.csv";
    public const string DEFAULT_DELIMITER = ",";

    readonly string m_delimiter;
    StreamWriter? m_streamwriter;
    bool m_is_current_row_empty = true;

    public CsvWriter(string csv_filename = DEFAULT_FILENAME, string delimiter = DEFAULT_DELIMITER, bool append = false)
    {
        ArgumentNullException.ThrowIfNull(csv_filename);
        ArgumentNullException.ThrowIfNull(delimiter);
        m_delimiter = delimiter;
        OutputFilepath = $"{Application.PersistentDataPath}/{csv_filename}";
        // Without append, an existing file of that name is overwritten.
        m_streamwriter = new StreamWriter(OutputFilepath, append);
    }

    public string OutputFilepath { get; }

    StreamWriter Output => m_streamwriter ?? throw new ObjectDisposedException(nameof(CsvWriter));

    /// <summary>
    /// A null field writes no text but still counts: 1, null, 3 gives 1,,3.
    /// </summary>
    public void write_field(object? field_value)
    {
        if (!m_is_current_row_empty)
            Output.Write(m_delimiter);
        Output.Write(field_value);
        m_is_current_row_empty = false;
    }

    public void create_new_row()
    {
        Output.WriteLine();
        m_is_current_row_empty = true;
    }

    public void flush() => Output.Flush();

    /// <summary>Ends an open row and closes the file.</summary>
    public void Dispose()
    {
        // Resetting the flag and the writer makes a second Dispose do nothing; later writes throw
        // ObjectDisposedException.
        if (!m_is_current_row_empty)
            create_new_row();
        m_streamwriter?.Dispose();
        m_streamwriter = null;
    }
}
