using System.Buffers.Binary;
using System.Threading.Tasks;
using CoinShover.Protocol;

namespace CoinShover;

/// <summary>
/// Turns a <see cref="SaveState"/> into a save file and back. The file is three little-endian words (the header's size,
/// the version, and whether the body is enciphered) followed by the body.
/// </summary>
public static partial class SaveStateExporter
{
    public const int FILE_HEADER_SIZE = 12;
    public const int SAVE_FILE_VERSION = 1;
    public const string SAVE_FILE_EXTENSION = ".sav";

    /// <summary>Follows a save's name in the name of the save before it.</summary>
    public const string PREVIOUS_SAVE_SUFFIX = "_previous";

    /// <summary>The words of the header.</summary>
    public enum FileHeaderIndices : byte
    {
        HeaderSizeIndex,
        SaveFileVersion,
        FileEncryptionIndex,
        NumIndices,
    }

    /// <summary>The causes of failure, whose names the events carry.</summary>
    public enum MetricErrorTypes
    {
        InvalidFileName,
        InvalidHeader,
        FileEmpty,
        FileMissing,
        InvalidData,
    }

    /// <summary>The write of the save file that a worker thread is doing, or has done.</summary>
    static Task s_writing = Task.CompletedTask;

    /// <summary>What <see cref="read_previous"/> read last.</summary>
    static byte[] s_previous = [];

    /// <summary>
    /// The body of the last save in the background, kept for the next: one is made every half minute, and only one write
    /// runs at a time (<see cref="prepare"/> waits for the last).
    /// </summary>
    static byte[] s_background_body = [];

    /// <summary>
    /// The saves whose file on disk is known to load: this run loaded it or wrote it. Only such a file becomes the save before,
    /// so that a damaged one never takes the place of a good one. Used on the main thread only.
    /// </summary>
    static readonly HashSet<string> s_sound_saves = [];

    /// <summary>Carries the save file's path.</summary>
    public static event Action<string>? on_save_file_output_attempt_started_event;

    /// <summary>Carries the name of a <see cref="MetricErrorTypes"/>, or an exception's text.</summary>
    public static event Action<string>? on_save_file_output_failed_event;

    /// <summary>An empty key is refused.</summary>
    public static string EncryptionKey
    {
        get;
        set
        {
            if (string.IsNullOrEmpty(value))
                report("EncryptionKey: value is invalid!");
            else
                field = value;
        }
    } = "";

    /// <summary>Cannot be switched on before there is a key.</summary>
    public static bool EncryptionEnabled
    {
        get;
        set
        {
            if (value && EncryptionKey == "")
                report("EncryptionEnabled: could not be enabled, EncryptionKey is invalid!");
            else
                field = value;
        }
    }

    /// <summary>The folder of the save file, of the configuration's files and of reports.</summary>
    internal static string StorageFolder => DeviceUtilities.get_internal_storage_path();

    public static string get_save_file_directory()
    {
        var folder = StorageFolder;
        report($"get_save_file_directory: save directory returned: {folder}", LogLevel.LogDebug);
        return folder;
    }

    public static string get_save_file_path(string save_file_name) =>
        $"{get_save_file_directory()}/{save_file_name}{SAVE_FILE_EXTENSION}";

    /// <summary>The save that the last write replaced, kept for when the newest does not load.</summary>
    public static string get_previous_save_file_path(string save_file_name) =>
        get_save_file_path(save_file_name + PREVIOUS_SAVE_SUFFIX);

    /// <summary>Tells that the file of this save has just loaded, so that the next write keeps it as the save before.</summary>
    internal static void vouch_for(string save_file_name) => s_sound_saves.Add(save_file_name);

    /// <summary>For another data folder, whose files this run has not seen.</summary>
    internal static void forget_sound_saves() => s_sound_saves.Clear();

    /// <summary>Returns the body as it is stored, also when the file could not be written; the old file is then whole.</summary>
    public static byte[]? save_game_state_to_file(string? save_file_name, SaveState state, out bool is_written)
    {
        is_written = false;
        if (prepare(save_file_name, state, reused: false) is not var (name, body, header))
            return null;

        is_written = finish(name, replace_file(name, header, body, s_sound_saves.Contains(name)));
        return body.Array;
    }

    /// <summary>
    /// Returns the body at once and replaces the file on a worker thread, because a flush to disk can take longer than a
    /// frame. The next frame after the write hears whether it succeeded. Every other use of the file waits for it.
    /// The body lies in a buffer that the next save in the background writes over: what keeps it takes a copy.
    /// </summary>
    public static ReadOnlyMemory<byte>? save_game_state_in_background(string save_file_name, SaveState state, Action<bool> on_written)
    {
        if (prepare(save_file_name, state, reused: true) is not var (name, body, header))
        {
            on_written(false);
            return null;
        }

        bool keeps_previous = s_sound_saves.Contains(name);
        Task<WriteFailure?> writing = Task.Run(() => replace_file(name, header, body, keeps_previous));
        s_writing = writing;
        MainThread.when_done(writing, done => on_written(finish(name, done.Result)));
        return body;
    }

    /// <summary>Waits for the file that is being written in the background, if any.</summary>
    public static void finish_writing() => s_writing.Wait();

    public static void save_game_state_to_readable_file(string save_file_name, string data) =>
        Files.write(get_save_file_path(save_file_name), data);

    public static void delete_save_files(string? save_file_name)
    {
        finish_writing();
        if (string.IsNullOrEmpty(save_file_name))
            report("delete_save_files: Failed to delete game data, Save file name was null or empty!", LogLevel.LogDebug);
        else
        {
            string[] saves = [get_save_file_path(save_file_name), get_previous_save_file_path(save_file_name)];
            // A wipe leaves nothing that a later start could fall back on.
            foreach (string path in (string[])[.. saves, .. AtomicFile.set_aside_copies(saves)])
                Files.delete(path);
            s_sound_saves.Remove(save_file_name);
        }
    }

    static byte[] make_header()
    {
        var header = new byte[FILE_HEADER_SIZE];
        BinaryPrimitives.WriteInt32LittleEndian(word(header, FileHeaderIndices.HeaderSizeIndex), FILE_HEADER_SIZE);
        BinaryPrimitives.WriteInt32LittleEndian(word(header, FileHeaderIndices.SaveFileVersion), SAVE_FILE_VERSION);
        BinaryPrimitives.WriteInt32LittleEndian(word(header, FileHeaderIndices.FileEncryptionIndex), EncryptionEnabled ? 1 : 0);
        return header;
    }

    static Span<byte> word(byte[] image, FileHeaderIndices index) => image.AsSpan((int)index * sizeof(int), sizeof(int));

    /// <summary>Serialises and enciphers the state, on the main thread, for a write that may happen on another.</summary>
    /// <param name="reused">Into the buffer of the saves in the background, rather than an array of the body's own.</param>
    static (string Name, ArraySegment<byte> Body, byte[] Header)? prepare(string? save_file_name, SaveState state, bool reused)
    {
        finish_writing();
        if (SaveSystem.IsLoggingEnabled)
            report($"save_game_state_to_file: saving current state to file.\n{state}", LogLevel.LogVerbose);

        if (string.IsNullOrEmpty(save_file_name))
        {
            fail_write(", Save file name was null or empty!", nameof(MetricErrorTypes.InvalidFileName));
            return null;
        }

        ArraySegment<byte> body;
        if (reused)
        {
            int length = state.serialize_into(ref s_background_body);
            body = new(s_background_body, 0, length);
        }
        else
        {
            body = state.serialize();
        }
        if (EncryptionEnabled)
            CryptoLibrary.bmapi_arc4_byte_encrypt(EncryptionKey, body);

        var path = get_save_file_path(save_file_name);
        on_save_file_output_attempt_started_event?.Invoke(path);
        report($"save_game_state_to_file: Temp Save Path: {temp_path_of(save_file_name)}", LogLevel.LogVerbose);
        return (save_file_name, body, make_header());
    }

    /// <summary>Reports the outcome of a write on the main thread, and tells whether the file was replaced.</summary>
    static bool finish(string save_file_name, WriteFailure? failure)
    {
        if (failure is not null)
        {
            fail_write(failure.Detail, failure.Error);
            return false;
        }

        s_sound_saves.Add(save_file_name);
        report($"save_game_state_to_file: Save written to temp file, transferred to main file: {get_save_file_path(save_file_name)}",
            LogLevel.LogVerbose);
        return true;
    }

    /// <summary>
    /// The save file is only ever replaced by one rename of a whole, flushed file, and so is the save before it, which takes
    /// the old file once the new one is whole. There is a save file at every moment. It touches nothing but the files, and
    /// so may run on any thread. The body is the one the save returns, which nobody changes while it is written.
    /// </summary>
    /// <param name="keeps_previous">The file on disk is known to load, and becomes the save before.</param>
    static WriteFailure? replace_file(string save_file_name, byte[] header, ArraySegment<byte> body, bool keeps_previous)
    {
        try
        {
            var temp_path = temp_path_of(save_file_name);
            Directory.CreateDirectory(StorageFolder);
            using (var file = new FileStream(temp_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
            {
                file.Write(header);
                file.Write(body.AsSpan());
                file.Flush(flushToDisk: true);
            }

            var length = new FileInfo(temp_path).Length;
            if (length != header.Length + body.Count)
            {
                Files.delete(temp_path);
                return new WriteFailure(
                    $" to temp file: {temp_path} file length: {length}, expected length: {header.Length + body.Count}",
                    nameof(MetricErrorTypes.FileEmpty));
            }

            var path = get_save_file_path(save_file_name);
            // The save before is a second chance only: a disk with room for the new save but not for that copy still
            // takes the new one, and keeps the save before as it was.
            if (keeps_previous && File.Exists(path))
                Files.attempt(() => AtomicFile.write(get_previous_save_file_path(save_file_name), read_previous(path),
                    written_at: File.GetLastWriteTimeUtc(path)));
            File.Move(temp_path, path, overwrite: true);
            return null;
        }
        catch (Exception failure) when (Files.is_failure(failure))
        {
            // A file cut short is no save, and would go on holding the room that the next try needs.
            Files.delete(temp_path_of(save_file_name));
            return new WriteFailure($": {failure.Message}", failure.Message);
        }
    }

    /// <summary>
    /// The file on disk, read into a buffer that is kept for the next save: a save is written every half minute, and only
    /// one write runs at a time (<see cref="prepare"/> waits for the last). A save grows a little as play goes on, so the
    /// buffer grows with room to spare, rather than anew at nearly every save; it is read whole, past the stream's own.
    /// </summary>
    static ReadOnlySpan<byte> read_previous(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        int length = checked((int)file.Length);
        if (s_previous.Length < length)
            s_previous = new byte[length + length / 4];
        file.ReadExactly(s_previous, 0, length);
        return s_previous.AsSpan(0, length);
    }

    static string temp_path_of(string save_file_name) => get_save_file_path($"{save_file_name}_temp");

    static void fail_write(string detail, string error)
    {
        report($"save_game_state_to_file: Failed to save game data{detail}");
        on_save_file_output_failed_event?.Invoke(error);
    }

    static void report(string text, LogLevel level = LogLevel.LogError) =>
        SaveSystem.save_system_log($"SaveStateExporter: {text}", level);

    /// <summary>What a failed write reports: a detail for the log and the error for the event.</summary>
    sealed record WriteFailure(string Detail, string Error);
}
