namespace CoinShover.Phone;

/// <summary>The phone's storage and odds and ends. Both kinds of storage lie in the data folder.</summary>
public sealed class DeviceUtilitiesPlugin(NetworkStatePlugin network, Display display) : IMessageSender
{
    const string CALLBACKS = "NativeUtilitiesCallbackManager";
    static readonly string[] s_answers = ["positive", "negative"];

    /// <summary>The generic dialog's answers, which go to the game's object of that name.</summary>
    public IEnumerable<SentMessage> SentMessages => s_answers.Select(answer =>
        new SentMessage(SceneObject.find(CALLBACKS), $"on_generic_dialog_button_clicked_{answer}", typeof(string)));

    public string get_internal_storage_path() => Application.PersistentDataPath;
    public string get_external_storage_path() => Path.Combine(Application.PersistentDataPath, "External");
    public long get_available_space_in_bytes(string path) => Drive.AvailableFreeSpace;
    public long get_total_space_in_bytes(string path) => Drive.TotalSize;
    public bool is_enough_space_available(string path, long bytes) => bytes <= Drive.AvailableFreeSpace;
    public string get_current_network_type() => !network.IsConnected ? "Invalid" : network.IsMetered ? "Mobile" : "NonMobile";
    public float get_media_volume_percentage() => 1;

    /// <summary>The version of the phone's system, which some rules compare with the one that brought them in.</summary>
    public string get_system_version() => Application.Platform == RuntimePlatform.IPhone ? "17.5" : "14";

    public string get_player_prefs_and_metadata() =>
        Json.encode(Preferences.KeyTypes.ToDictionary(entry => entry.Key, entry => new Dictionary<string, string> { ["type"] = entry.Value }));

    public void simulate_back_button()
    {
        Input.feed_key(Key.Escape, down: true);
        Input.feed_key(Key.Escape, down: false);
    }

    /// <summary>Only the last part of each name counts, so nothing outside the data folder is touched.</summary>
    public void copy_internal_files_to_external_storage(string source_name, string destination_name)
    {
        DirectoryInfo source = new(Path.Combine(get_internal_storage_path(), Path.GetFileName(source_name).Trim('.')));
        string destination = Path.Combine(get_external_storage_path(), Path.GetFileName(destination_name).Trim('.'));
        Directory.CreateDirectory(destination);
        foreach (FileInfo file in source.Exists ? source.GetFiles().Where(file => file.Name[0] != '.') : [])
            file.CopyTo(Path.Combine(destination, file.Name), overwrite: true);
    }

    /// <summary>Without a negative text the dialog has one button.</summary>
    public void show_generic_dialog_activity(
        int request_id, string? title, string? message, string? positive, string? negative, bool is_negative_bold)
    {
        SheetButton button(string text, string answer, bool is_bold) => new(text, IsEmphasised: is_bold, OnPress: () =>
            Plugins.send_message(CALLBACKS, $"on_generic_dialog_button_clicked_{answer}", $"{request_id}"));

        SheetButton yes = button(positive ?? "OK", s_answers[0], !is_negative_bold);
        display.show(new Sheet("System dialog", title ?? "", message ?? "")
        {
            Buttons = string.IsNullOrEmpty(negative) ? [yes] : [button(negative, s_answers[1], is_negative_bold), yes],
        });
    }

    static DriveInfo Drive => new(Application.PersistentDataPath);
}
