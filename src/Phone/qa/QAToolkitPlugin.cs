using System.Text;

namespace CoinShover.Phone;

/// <summary>The testers' QA app and its storage: a folder, and the app counts as installed while that exists.</summary>
public sealed class QAToolkitPlugin
{
    /// <summary>The setting "qa_folder", or else "QAToolkit" in the data folder.</summary>
    public static string Folder =>
        Path.GetFullPath(Application.setting("qa_folder") ?? Path.Combine(Application.PersistentDataPath, "QAToolkit"));

    public static void register()
    {
        Plugins.register("com.brightmoor.QAToolkitBridge", new QAToolkitPlugin());
        Plugins.register("com.brightmoor.QAToolkitFileHandler", new QAToolkitPlugin());
    }

    public bool is_qatoolkit_available() => Directory.Exists(Folder);

    public string get_qatoolkit_version_name() => "2.01";

    /// <summary>Reports in the next frame, as the app would once it has its permission.</summary>
    public void initialize(string game_identifier, PluginProxy callback) => MainThread.post(() =>
    {
        string[] files = [];
        attempt(".", _ => files = Directory.GetFiles(Folder, "*", SearchOption.AllDirectories));
        callback.call("files_loaded_callback", [files.Select(file => Path.GetRelativePath(Folder, file)).ToArray()]);
    });

    public string read_file(string path) => Encoding.UTF8.GetString(read_file_as_bytes(path));

    public byte[] read_file_as_bytes(string path)
    {
        byte[] bytes = [];
        attempt(path, file => bytes = File.Exists(file) ? File.ReadAllBytes(file) : []);
        return bytes;
    }

    public void write_data_to_file(string path, string text) => write_data_to_file(path, Encoding.UTF8.GetBytes(text));

    public void write_data_to_file(string path, byte[] bytes) => attempt(path, file =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    });

    public void delete_file(string path) => attempt(path, File.Delete);

    static void attempt(string path, Action<string> operation)
    {
        try
        {
            operation(Path.Join(Folder, path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"QAToolkitPlugin: {path}: {error.Message}");
        }
    }
}
