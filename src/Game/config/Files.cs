using System.Text;

namespace CoinShover;

/// <summary>Access to files that the game can do without: a failure is an answer, not an exception.</summary>
static class Files
{
    public static bool is_failure(Exception thrown) => thrown is IOException or UnauthorizedAccessException;

    public static bool attempt(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception thrown) when (is_failure(thrown))
        {
            return false;
        }
    }

    public static byte[]? read_bytes(string path) => File.Exists(path) ? fetch(() => File.ReadAllBytes(path)) : null;

    public static string? read_text(string path) => File.Exists(path) ? fetch(() => File.ReadAllText(path)) : null;

    /// <summary>UTF-8, without the byte-order mark that some editors put first.</summary>
    public static string as_text(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>The matching files, in the same order on every machine.</summary>
    public static string[] list(string folder, string pattern) =>
        [.. (fetch(() => Directory.GetFiles(folder, pattern)) ?? []).Order(StringComparer.Ordinal)];

    public static bool write(string path, string text) => attempt(() => AtomicFile.write(path, text));

    public static bool write(string path, byte[] bytes) => attempt(() => AtomicFile.write(path, bytes));

    /// <summary>Writes a copy of what can be fetched or made again, without waiting for the disk.</summary>
    public static bool write_copy(string path, string text) => attempt(() => AtomicFile.write(path, text, durable: false));

    /// <inheritdoc cref="write_copy(string, string)"/>
    public static bool write_copy(string path, byte[] bytes) => attempt(() => AtomicFile.write(path, bytes, durable: false));

    public static bool delete(string path) => attempt(() => File.Delete(path));

    static T? fetch<T>(Func<T> read) where T : class
    {
        T? result = null;
        attempt(() => result = read());
        return result;
    }
}
