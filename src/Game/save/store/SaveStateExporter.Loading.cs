/*
 * Reads a saved game back from a named file, a path, a whole file image in memory or a bare
 * enciphered body. The first three end in parse_image once has_valid_header has accepted the
 * header; it cuts off the body and hands it to parse_data, by way of load_game_state_from_data
 * when the header marks it as enciphered. Failures found before that go through fail_load, which
 * logs and raises the event, while a body that can't be deciphered or parsed is only logged.
 */
using System.Buffers.Binary;
using CoinShover.Protocol;
using static CoinShover.SaveStateExporter.MetricErrorTypes;

namespace CoinShover;

// Every load gives a new state, or null when it fails.
public static partial class SaveStateExporter
{
    const string IN_MEMORY = "byte array";

    /// <summary>Carries the error (as for a failed write) and the path, or "byte array".</summary>
    public static event Action<string, string>? on_save_file_load_failed_event;

    public static SaveState? load_game_state_from_file(string? save_file_name)
    {
        // A background write may still be running; waiting for it lets this load see the newest
        // save.
        finish_writing();
        if (string.IsNullOrEmpty(save_file_name))
        {
            const string TEXT = "load_bytes_from_file: Failed to load game data, Save file name was null or empty!";
            return fail_load(TEXT, InvalidFileName, "");
        }

        var path = get_save_file_path(save_file_name);
        return File.Exists(path)
            ? load_game_state_from_file_path(path)
            : fail_load($"load_bytes_from_file: No save file found for file_name: {save_file_name}", FileMissing, path);
    }

    public static SaveState? load_game_state_from_file_path(string save_file_path)
    {
        if (Files.read_bytes(save_file_path) is not { } image || !has_valid_header(image))
            return fail_load("load_bytes_from_file_path:could not read the file header", InvalidHeader, save_file_path);
        // Exactly 12 bytes is a header without a body, since anything shorter has already failed
        // the header check.
        if (image.Length == FILE_HEADER_SIZE)
            return fail_load("load_bytes_from_file_path: Game save file was empty.", FileEmpty, save_file_path);
        return parse_image(image);
    }

    /// <summary>Loads a whole save file, header included, from memory.</summary>
    public static SaveState? load_game_state_from_file_data(byte[]? file_data)
    {
        if (file_data is null or [])
            return fail_load("load_bytes_from_data: No data provided", InvalidHeader, IN_MEMORY);
        // Length is tested before the header here, so 5 bytes from memory give FileEmpty, while a
        // 5-byte file gives InvalidHeader.
        if (file_data.Length <= FILE_HEADER_SIZE)
            return fail_load("load_bytes_from_data: Game save file was incomplete.", FileEmpty, IN_MEMORY);
        if (!has_valid_header(file_data))
            return fail_load("load_bytes_from_data: could not read the file header", InvalidHeader, IN_MEMORY);
        return parse_image(file_data);
    }

    /// <summary>Loads an enciphered body without a header, as the cloud keeps it. The array is deciphered in place.</summary>
    public static SaveState? load_game_state_from_data(byte[] data)
    {
        SaveSystem.start_up_if_needed();
        if (CryptoLibrary.bmapi_arc4_byte_decrypt(EncryptionKey, data) > 0)
            return parse_data(data);

        report("decrypt_data_in_place: Failed to load game save file. Decryption failed.");
        return null;
    }

    static bool has_valid_header(byte[] image)
    {
        // The first failing check wins, and length must come first: the words may only be read
        // from an image that holds all 12 bytes.
        var problem =
            image.Length < FILE_HEADER_SIZE ? "Failed to read file header from save data!"
            : read_word(image, FileHeaderIndices.HeaderSizeIndex) is not FILE_HEADER_SIZE and var size
                ? $"Save file corruption, Inconsistent file header sizes! {size} vs {FILE_HEADER_SIZE}"
            : read_word(image, FileHeaderIndices.SaveFileVersion) is not SAVE_FILE_VERSION and var version
                ? $"Read save file version as: {version}, current save file version is: {SAVE_FILE_VERSION}"
                    + " - file should already have been patched!"
            : null;

        if (problem is not null)
            report($"read_file_header: {problem}");
        return problem is null;
    }

    static uint read_word(byte[] image, FileHeaderIndices index) => BinaryPrimitives.ReadUInt32LittleEndian(word(image, index));

    static SaveState? parse_image(byte[] image)
    {
        // The range makes a new array, so deciphering in place leaves the caller's image as it
        // was.
        var body = image[FILE_HEADER_SIZE..];
        // The image's own third word decides, not EncryptionEnabled, so a plain save still loads
        // after encryption is switched on.
        return read_word(image, FileHeaderIndices.FileEncryptionIndex) == 0 ? parse_data(body) : load_game_state_from_data(body);
    }

    static SaveState? parse_data(byte[] body)
    {
        // Only InvalidDataException counts as damage and becomes null; other exceptions reach the
        // caller.
        try
        {
            return SaveState.parse(body);
        }
        catch (InvalidDataException damage)
        {
            report(damage.Message);
            return null;
        }
    }

    static SaveState? fail_load(string text, MetricErrorTypes error, string path)
    {
        report(text);
        on_save_file_load_failed_event?.Invoke(error.ToString(), path);
        return null;
    }
}
