/*
 * Translates paths by adding or cutting fixed prefixes and extensions; apart from the file
 * listing, nothing here looks at the disk. Most conversions first pass is_given, then check the
 * prefix, and report through warn, whose empty result they return. Callers therefore test for the
 * empty text instead of catching exceptions. Prefixes are compared by exact case and with forward
 * slashes.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace CoinShover;

/// <summary>
/// Converts between the editor's kinds of path: an asset path begins "Assets/", an I/O path is absolute, and a resource path is
/// relative to the resources folder and has no extension. A path of the wrong kind gives a warning and the empty text.
/// </summary>
public static class EditorHelper
{
    const string ASSETS = "Assets/";
    const string RESOURCES = "Assets/Resources/";
    const string DLC = "Assets/DLC/";
    const string META = ".meta";
    const string LABELS_HEADING = "labels:\n";
    const string LABEL_MARK = "- ";

    /// <summary>
    /// Ends in a slash, so it can be joined to an asset path directly or cut off to leave one.
    /// </summary>
    static string ProjectFolder => Application.ProjectPath.Replace('\\', '/') + "/";

    public static bool is_path_an_asset(string? path) => is_given(path) && begins(path, ASSETS);

    public static bool is_resource(string path) => path.Contains('.') && (begins(path, RESOURCES) || begins(path, ProjectFolder));

    public static bool is_resource_dlc(string path) => path.Contains('.') && begins(path, DLC);

    /// <summary>Only lines that end in a line break count.</summary>
    public static List<string> get_labels_from_meta_file_text(string? text_file)
    {
        if (string.IsNullOrEmpty(text_file))
            warn("text_file is invalid");
        // Without the heading the split yields one piece, the pattern fails and the list is empty;
        // null text ends here too.
        if (text_file?.ReplaceLineEndings("\n").Split(LABELS_HEADING, 2) is not [_, var labels])
            return [];
        var lines = labels.Split('\n').without_last();
        // Stops at the first line without the mark, so later lists in the file are not taken for
        // labels.
        return [.. lines.TakeWhile(line => begins(line, LABEL_MARK)).Select(line => line[LABEL_MARK.Length..])];
    }

    public static string format_io_path_to_asset_path(string? path)
    {
        if (!is_given(path))
            return "";
        // A path that contains /Assets but lies outside this project's folder comes back
        // unchanged.
        return path.Contains("/Assets") ? path.Replace(ProjectFolder, "") : warn($"path is not an io path: {path}");
    }

    public static string format_asset_path_to_io_path(string? path)
    {
        if (!is_given(path))
            return "";
        return begins(path, ASSETS) ? ProjectFolder + path : warn($"path is not an asset path: {path}");
    }

    public static string format_resource_path_to_io_path(string? path) => is_given(path) ? ProjectFolder + RESOURCES + path : "";

    /// <summary>
    /// Warnings name format_asset_path_to_io_path, where the check is made. A path that already
    /// ends in .meta gets no second ending.
    /// </summary>
    public static string format_asset_path_to_meta_file_path(string? path)
    {
        string io_path = format_asset_path_to_io_path(path);
        return io_path == "" || is_meta(io_path) ? io_path : io_path + META;
    }

    /// <summary>Paths of downloadable content keep their folders.</summary>
    public static string format_asset_path_to_engine_resource_path(string? path, bool is_project_resource = true)
    {
        if (!is_given(path))
            return "";
        if (is_project_resource && !begins(path, DLC))
        {
            if (!begins(path, RESOURCES))
                return warn($"path is not a valid resource path: {path}");
            // Assets/Resources/ui/coin.png becomes ui/coin, while Assets/DLC/ui/coin.png only
            // loses its extension.
            path = path[RESOURCES.Length..];
        }
        return Path.ChangeExtension(path, null);
    }

    /// <summary>
    /// The extension is appended as given, so it must bring its own dot: ui/coin with .png gives
    /// Assets/Resources/ui/coin.png.
    /// </summary>
    public static string format_resource_path_to_asset_path(string? path, string extension, bool is_project_resource = true) =>
        is_given(path) ? (is_project_resource && !begins(path, DLC) ? RESOURCES : "") + path + extension : "";

    /// <summary>Subfolders are included.</summary>
    public static List<string> get_all_files_in_directory(
        string io_path, bool include_metas = false, bool include_hidden_files = false) =>
    [
        .. FileHelper.get_files(io_path, "*", SearchOption.AllDirectories)
            .Where(file => include_metas || !is_meta(file))
            .Where(file => include_hidden_files || !File.GetAttributes(file).HasFlag(FileAttributes.Hidden)),
    ];

    static bool begins(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

    static bool is_meta(string path) => path.EndsWith(META, StringComparison.Ordinal);

    static bool is_given([NotNullWhen(true)] string? path, [CallerMemberName] string operation = "")
    {
        // The caller's name is passed on explicitly; otherwise the warning would name is_given.
        if (string.IsNullOrEmpty(path))
            warn("path is null or empty!", operation);
        return !string.IsNullOrEmpty(path);
    }

    static string warn(string problem, [CallerMemberName] string operation = "")
    {
        Log.warning($"EditorHelper: {operation}: {problem}");
        return "";
    }
}
