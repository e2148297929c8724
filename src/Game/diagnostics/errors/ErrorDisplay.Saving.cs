namespace CoinShover;

// Both lists as a text file, on a tester's request.
public sealed partial class ErrorDisplay
{
    const string TEXT_EXTENSION = ".txt";

    public string SaveFileDirectory => DeviceUtilities.get_internal_storage_path();
    public string SaveFileName => LOG_FILE_NAME + TEXT_EXTENSION;
    public string SaveFilePath => $"{SaveFileDirectory}/{SaveFileName}";

    /// <summary>The game's save lies in the same folder, so a typed name can only ever mean a text file in it.</summary>
    public void save_to_file(string? file_name = null)
    {
        if (!HasMessages && m_dismissed_messages.Count == 0)
            return;
        string name = (file_name ?? "").Split('/', '\\')[^1];
        name = name == "" ? SaveFileName : name.EndsWith(TEXT_EXTENSION, StringComparison.Ordinal) ? name : name + TEXT_EXTENSION;
        try
        {
            Directory.CreateDirectory(SaveFileDirectory);
            File.WriteAllText(
                $"{SaveFileDirectory}/{name}", $"Current\n{listing(m_displayed_messages)}Previous\n{listing(m_dismissed_messages)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Reporting it would only add to the messages that could not be saved.
        }
    }

    static string listing(IEnumerable<Message> messages) =>
        string.Concat(messages.Select(message => $"{FILE_IO_SEPARATOR}\n{message.Time} [x{message.Count}]\n{message.Text}\n\n"));
}
