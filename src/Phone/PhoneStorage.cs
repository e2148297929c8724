/*
 * Keeps one JSON file per name in a "Phone" folder under the persistent data path. A failure that
 * either method expects is logged and goes no further: read then gives null, and write returns
 * normally.
 */
using System.Text.Json;

namespace CoinShover.Phone;

/// <summary>What the phone remembers by itself, apart from the game's preferences and save.</summary>
static class PhoneStorage
{
    /// <summary>Null when nothing readable was kept under that name.</summary>
    public static T? read<T>(string name) where T : class
    {
        try
        {
            // A file that holds the JSON word null also gives null, but without a warning.
            return File.Exists(path_of(name)) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path_of(name))) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.warning($"PhoneStorage: read: {name}: {error.Message}");
            return null;
        }
    }

    public static void write<T>(string name, T value)
    {
        try
        {
            // The folder may not exist at the first write; creating one that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(path_of(name))!);
            AtomicFile.write(path_of(name), JsonSerializer.Serialize(value));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"PhoneStorage: write: {name}: {error.Message}");
        }
    }

    static string path_of(string name) => Path.Combine(Application.PersistentDataPath, "Phone", $"{name}.json");
}
