/*
 * Gathers what support should know about the device and the game. write_reports asks the systems
 * for their status, writes the answers as HTML files through write_to_temp_file and returns those
 * that could be written, for create_mail_message to attach. fetch_system_info makes the device
 * block that body_of puts into the mail itself. Both texts are built with plain newlines and tabs,
 * which to_html turns into markup as the last step. The temporary folder also holds the log copies
 * of still_copy_of.
 */
using System.Text;

namespace CoinShover;

// The reports that go with the mail, and the temporary folder that holds them meanwhile.
public sealed partial class UserFeedback
{
    public const string FILE_NAME_STATUS_REPORT_DATA_FORMAT = "{0}Data.html";
    public const string FILE_NAME_GAME_DATA = "GameData.html";
    public const string STATUS_REPORT_IDENTIFIER_GAME_DATA = "GameData";

    const string SEPARATOR = "<br/>--------------------<br/><br/>";
    const string INDENT = "<span style=\"margin-left: 1em;\">";

    /// <summary>
    /// The closing slash is part of the value, because file names are appended to it directly.
    /// </summary>
    public string TempFileCacheDirectory => get_save_file_directory() + "/TempFeedback/";
    public string StatusReportDataFilePathFormat => TempFileCacheDirectory + FILE_NAME_STATUS_REPORT_DATA_FORMAT;
    public string GameDataFilePath => TempFileCacheDirectory + FILE_NAME_GAME_DATA;

    public static string get_save_file_directory() => DeviceUtilities.get_internal_storage_path();

    /// <summary>Writes the remote settings for a person to read. The mail login among them is masked.</summary>
    public static void save_ab_variables(string file_path, ABVariableBase.VariableValueType value_type)
    {
        // The first string of the result is what gets written; with an empty result the file is
        // not touched. Errors in writing reach the caller, unlike those in write_to_temp_file.
        if (ABTestManager.get_all_variables_as_json(int.MaxValue, value_type, include_data_type: false) is [var json, ..])
            File.WriteAllText(file_path, JSONFormatter.format(json));
    }

    /// <summary>
    /// Runs before the reports of a new mail are written, and again once the sent mail is disposed
    /// and has let go of its attachments.
    /// </summary>
    public void clear_temp_files()
    {
        try
        {
            // A missing folder raises DirectoryNotFoundException, which is an IOException and so
            // is caught below.
            Directory.Delete(TempFileCacheDirectory, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Mostly there was no such folder; anything left is overwritten or cleared by the next request.
        }
    }

    /// <summary>The device report: a heading, and a line for each fact.</summary>
    public string fetch_system_info()
    {
        static string date(DateTime moment) => $"{moment:dd.MM.yyyy HH:mm:ss zzz}";
        // The external path can be null, and an empty string then stands in for it in the two
        // space queries.
        string outer = DeviceUtilities.get_external_storage_path() ?? "", inner = DeviceUtilities.get_internal_storage_path();
        (string Label, object Value)[] facts =
        [
            ("Device Model", Device.Model),
            ("Device Name", SystemInfo.DeviceName),
            ("Device Type", SystemInfo.DeviceType),
            ("Device Time", date(Clock.UtcNow)),
            ("Network Time(Projected)", date(NetworkTime.ProjectedDate)),
            ("Override File Time", date(BMDateTime.UtcNow)),
            ("Override File Network Time", date(BMDateTime.NetworkTimeNow ?? NetworkTime.ProjectedDate)),
            ("Graphics Device ID", SystemInfo.Graphics.Id),
            ("Graphics Device Name", SystemInfo.Graphics.Name),
            ("Graphics Device Type", SystemInfo.Graphics.Type),
            ("Graphics Device Vendor", SystemInfo.Graphics.Vendor),
            ("Graphics Memory Size", SystemInfo.Graphics.MemoryMegabytes),
            ("Graphics Multi Threaded", SystemInfo.Graphics.IsMultiThreaded),
            ("Graphics Shader Level", SystemInfo.Graphics.ShaderLevel),
            ("Max Texture Size", SystemInfo.Graphics.MaxTextureSize),
            ("Operating System", SystemInfo.OperatingSystem),
            ("Processor Count", SystemInfo.ProcessorCount),
            ("Processor Frequency", SystemInfo.ProcessorMegahertz),
            ("Processor Type", SystemInfo.ProcessorType),
            ("Supports Accelerometer", SystemInfo.SupportsAccelerometer),
            ("System Memory Size", SystemInfo.MemoryMegabytes),
            ("Data Path", Application.DataPath),
            ("External Available Space", $"{DeviceUtilities.get_available_space(outer)}b"),
            ("External Total Space", $"{DeviceUtilities.get_total_space(outer)}b"),
            ("Internal Available Space", $"{DeviceUtilities.get_available_space(inner)}b"),
            ("Internal Total Space", $"{DeviceUtilities.get_total_space(inner)}b"),
        ];
        // Each fact starts with a newline and a tab, which to_html in body_of turns into an
        // indented line.
        return "<b>Device Info:</b>" + string.Concat(facts.Select(fact => $"\n\t{fact.Label}: {fact.Value}"));
    }

    /// <summary>A file for each system that reports its status, and the game's own last.</summary>
    List<FileInfo> write_reports(string game_info)
    {
        // The loop below reads SystemStatus straight after this request, so a system must have
        // entered its status by then to be in the mail.
        StatusReport.send_system_status_request();
        List<FileInfo?> files = [];
        string game_entries = "";
        foreach ((string system, Dictionary<string, string> entries) in StatusReport.SystemStatus)
        {
            string text = string.Concat(entries.Select(entry => $"<b>{entry.Key}</b>\n{entry.Value}\n\n"));
            // The game's own entries are held back for the last file. Another system gets a file
            // if it has a name and at least one entry: "Shop" is written to ShopData.html.
            if (system == STATUS_REPORT_IDENTIFIER_GAME_DATA)
                game_entries = text;
            else if (system != "" && entries.Count > 0)
                files.Add(write_to_temp_file(
                    TempFileCacheDirectory + string.Format(FILE_NAME_STATUS_REPORT_DATA_FORMAT, system),
                    $"<b>{system}:</b>\n\n{text}\tAdTrackingEnabled: {UserIDs.IsAdTrackingEnabled}\n"));
        }

        // This file is written even when there is no game info and no entry, so the app version
        // and revision go with the mail. An empty game_info leaves out its separator as well.
        files.Add(write_to_temp_file(GameDataFilePath,
            $"App Version: {AppInfo.Instance.Version}\nApp Revision: {AppInfo.Instance.RevisionString}\n{SEPARATOR}\n"
            + $"<b>Game Info:</b>\n{(game_info == "" ? "" : $"{game_info}\n{SEPARATOR}\n")}{game_entries}"));
        // A report that could not be written is null here and is dropped, so one failure does not
        // stop the mail.
        return [.. files.OfType<FileInfo>()];
    }

    FileInfo? write_to_temp_file(string path, string text)
    {
        // The text is set ahead of each step, so the one handler below can tell which step failed.
        string failure = $"could not create temp directory: {TempFileCacheDirectory}";
        try
        {
            Directory.CreateDirectory(TempFileCacheDirectory);
            failure = $"failed to write contents to file: + {path}";
            // An existing file of that name is overwritten.
            File.WriteAllText(path, to_html(text), Encoding.UTF8);
            return new FileInfo(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.error($"UserFeedback: write_to_temp_file: {failure} with error: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A Windows line ending counts as one break, not two. The trim comes last and removes white
    /// space at both ends of the whole text.
    /// </summary>
    static string to_html(string text) => text.ReplaceLineEndings("<br/>").Replace("\t", INDENT).Trim();
}
