namespace CoinShover;

/// <summary>The QA app's files, by paths relative to its storage. A failure is logged, and gives a neutral result.</summary>
public interface IFileHandler
{
    /// <summary>Raised once, with the files that are there.</summary>
    event Action<IReadOnlyList<string>>? OnSystemReady;

    string SystemPath { get; }

    void initialize();

    string? read_file(string path);

    byte[]? read_file_as_bytes(string path);

    /// <summary>Empty unless the file holds a JSON object.</summary>
    Dictionary<string, object?> read_file_as_json_dict(string path);

    void write_to_file(string path, string text);

    void write_to_file(string path, byte[] bytes);

    void delete_file(string path);
}
