/*
 * Serves the QA files from the folder in SystemPath, which has to be set before initialize lists
 * it. The listing is raised once through OnSystemReady, but reads and writes do not wait for it.
 * Reading, writing and deleting go through attempt, which builds the full path and logs the
 * expected failures instead of throwing them.
 */
using System.Text;

namespace CoinShover;

/// <summary>The QA files as a plain folder, for the editor. It reports from within <see cref="initialize"/>.</summary>
public sealed class QAToolkitFileHandler : IFileHandler
{
    public event Action<IReadOnlyList<string>>? OnSystemReady;

    public string SystemPath { get; set; } = "";
    public bool IsInitialized { get; private set; }
    public bool HasStarted => IsInitialized;

    public void initialize()
    {
        // The event is not raised again on a second call, so listeners must subscribe before the
        // first.
        if (IsInitialized)
            return;
        // Set before the event, so that a listener sees the handler as started and a nested call
        // returns at once.
        IsInitialized = true;
        string game = QAToolkit.Instance.GameIdentifier;
        // Shared files are listed by bare name and the game's own with its folder in front, as in
        // "game/GameOptions.txt".
        OnSystemReady?.Invoke(
        [
            .. names_in(SystemPath, SearchOption.TopDirectoryOnly),
            .. names_in(Path.Combine(SystemPath, game), SearchOption.AllDirectories).Select(name => $"{game}/{name}"),
        ]);
    }

    public string? read_file(string path)
    {
        // Stays null when the read throws, which is how the caller learns of the failure.
        string? text = null;
        attempt(
            path, file => text = File.ReadAllText(file), "read_file_contents: Exception reading from file: {0}. Exception: {1}");
        return text;
    }

    public byte[]? read_file_as_bytes(string path)
    {
        byte[]? bytes = null;
        attempt(path, file => bytes = File.ReadAllBytes(file), "read_file_contents_as_bytes: Failed to load byte data: {1}");
        return bytes;
    }

    public Dictionary<string, object?> read_file_as_json_dict(string path) => Json.decode_dictionary(read_file(path)) ?? [];

    /// <summary>
    /// GetBytes adds no byte order mark, so the file holds the text alone.
    /// </summary>
    public void write_to_file(string path, string text) => write_to_file(path, Encoding.UTF8.GetBytes(text));

    public void write_to_file(string path, byte[] bytes) =>
        attempt(path, file => File.WriteAllBytes(file, bytes), "write_to_file: Failed to write file: {0} with exception: {1}");

    /// <summary>
    /// File.Delete accepts a file that is already gone, so that case logs nothing.
    /// </summary>
    public void delete_file(string path) =>
        attempt(path, File.Delete, "delete_file: Failed to delete file: {0} with exception: {1}");

    /// <summary>
    /// The check is needed because GetFiles throws on a missing folder, such as that of a game with
    /// no QA files yet.
    /// </summary>
    static IEnumerable<string> names_in(string folder, SearchOption depth) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*", depth).Select(file => Path.GetFileName(file)) : [];

    /// <param name="complaint">Takes the full path and the failure.</param>
    void attempt(string path, Action<string> operation, string complaint)
    {
        string file = Path.Combine(SystemPath, path);
        try
        {
            operation(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            QAToolkit.log("QAToolkitFileHandlerEditor: " + string.Format(complaint, file, error.Message));
        }
    }
}
