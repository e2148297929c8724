/*
 * Passes file operations on to the plugin, which reports its list of files some time after
 * initialize. The callback brings that report to the main thread, where on_files_loaded_listener
 * opens the way for reads and raises OnSystemReady. Reads need HasStarted, whereas writes and
 * deletions need only IsInitialized.
 */
using System.Runtime.CompilerServices;

namespace CoinShover;

/// <summary>Reaches the QA app's files through its plugin. Nothing can be read until the plugin has reported.</summary>
public sealed class QAToolkitFileHandlerAndroid : IFileHandler
{
    readonly PluginObject m_plugin = new("com.brightmoor.QAToolkitFileHandler");

    public event Action<IReadOnlyList<string>>? OnSystemReady;

    public string SystemPath => "/sdcard/Android/data/com.brightmoor.qatoolkit/files/";
    public bool IsInitialized { get; private set; }
    public bool HasStarted { get; private set; }

    public void initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        QAToolkitAndroidCallback callback = new();
        // Subscribed before the plugin receives the callback, so that an early report is not lost.
        callback.OnFilesLoadedEvent += on_files_loaded_listener;
        m_plugin.call("initialize", QAToolkit.Instance.GameIdentifier, callback);
    }

    /// <summary>
    /// A read that comes too early gives empty text here, but null from read_file_as_bytes.
    /// </summary>
    public string? read_file(string path) => may_read(path) ? m_plugin.call<string>("read_file", path) : "";

    public byte[]? read_file_as_bytes(string path) => may_read(path) ? m_plugin.call<byte[]>("read_file_as_bytes", path) : null;

    /// <summary>
    /// Asking first makes the log name this method, and keeps the empty text of a refused read from
    /// being decoded.
    /// </summary>
    public Dictionary<string, object?> read_file_as_json_dict(string path) =>
        (may_read(path) ? Json.decode_dictionary(read_file(path)) : null) ?? [];

    public void write_to_file(string path, string text) => change("write_data_to_file", [path, text]);

    public void write_to_file(string path, byte[] bytes) => change("write_data_to_file", [path, bytes]);

    public void delete_file(string path) => change("delete_file", [path]);

    void on_files_loaded_listener(string[] files)
    {
        // A repeated report is dropped, which keeps OnSystemReady to a single raise.
        if (HasStarted)
            return;
        // Must come before the event: QAToolkit reads its settings file from within it, and a
        // refused read would look like missing settings and turn the toolkit off.
        HasStarted = true;
        OnSystemReady?.Invoke(files);
    }

    /// <summary>
    /// The compiler fills in the calling method's name for the log, so callers leave the last
    /// argument out.
    /// </summary>
    bool may_read(string path, [CallerMemberName] string operation = "")
    {
        if (!HasStarted)
        {
            QAToolkit.log(
                $"QAToolkitFileHandlerAndroid: {operation}: Method called before system has started to read file: {path}"
                + " Cannot read files on Android until permissons have been received during the startup sequence.");
        }
        return HasStarted;
    }

    void change(string method, object?[] arguments, [CallerMemberName] string operation = "")
    {
        if (IsInitialized)
            m_plugin.call(method, arguments);
        else
            QAToolkit.log($"QAToolkitFileHandlerAndroid: {operation}: Method called before system initalized!");
    }
}
