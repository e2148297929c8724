namespace CoinShover;

/// <summary>Copying, deleting and splitting files. A missing source is no error; other failures reach the caller.</summary>
public static class FileHelper
{
    /// <summary>Deletes a file, or a folder with all that it holds, read-only entries too. Links are not followed.</summary>
    public static void delete_file_system_info(FileSystemInfo? file_system_info)
    {
        if (file_system_info is DirectoryInfo { LinkTarget: null } folder)
            Array.ForEach(folder.GetFileSystemInfos(), delete_file_system_info);
        if (file_system_info is { LinkTarget: null })
            file_system_info.Attributes = FileAttributes.Normal;
        file_system_info?.Delete();
    }

    /// <summary>Creates the folder when it is missing, and overwrites.</summary>
    public static void copy_file(FileInfo? src_file, DirectoryInfo? dest_dir, string? new_name = null)
    {
        if (dest_dir == null || !File.Exists(src_file?.FullName))
            return;
        dest_dir.Create();
        src_file.CopyTo(Path.Join(dest_dir.FullName, new_name ?? src_file.Name), overwrite: true);
    }

    public static void copy_directory(DirectoryInfo? src_dir, DirectoryInfo? dest_dir, bool only_copy_files_in_root = false)
    {
        if (dest_dir == null || !Directory.Exists(src_dir?.FullName))
            return;
        var folders = only_copy_files_in_root ? [] : src_dir.GetDirectories();
        dest_dir.Create();
        foreach (var file in src_dir.GetFiles())
            copy_file(file, dest_dir);
        foreach (var folder in folders)
            copy_directory(folder, new DirectoryInfo(Path.Join(dest_dir.FullName, folder.Name)));
    }

    /// <summary>Writes chunks of that many bytes to the base path followed by 0, 1, 2...; null for unusable arguments.</summary>
    public static List<FileInfo>? split_file(string? input_path, string? output_base_path, int chunk_size)
    {
        if (string.IsNullOrEmpty(input_path) || string.IsNullOrEmpty(output_base_path) || chunk_size < 1)
            return null;
        using var input = File.OpenRead(input_path);
        var buffer = new byte[Math.Min(chunk_size, input.Length)];
        var chunks = new List<FileInfo>();
        while (input.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) is > 0 and int length)
        {
            string path = output_base_path + chunks.Count;
            set_path_writeable(path);
            File.WriteAllBytes(path, buffer.AsSpan(0, length));
            chunks.Add(new FileInfo(path));
        }
        return chunks;
    }

    /// <summary>Clears the read-only attribute; a failure is only logged.</summary>
    public static void set_path_writeable(string path)
    {
        try
        {
            if (Path.Exists(path))
                File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.error($"FileHelper: set_path_writeable: Failed with exception: {error.Message}");
        }
    }

    /// <summary>Both paths are absolute; a working path that does not end in a slash names a file in the folder meant.</summary>
    public static string make_relative_path(string working_path, string target_path) =>
        Uri.UnescapeDataString(new Uri(working_path).MakeRelativeUri(new Uri(target_path)).ToString());

    /// <summary>A listing with forward slashes on every system.</summary>
    public static string[] get_files(string path, string pattern, SearchOption search_option = SearchOption.TopDirectoryOnly) =>
        [.. Directory.GetFiles(path, pattern, search_option).Select(file => file.Replace('\\', '/'))];

    /// <summary>With its full stop; empty when there is none.</summary>
    public static string get_path_extension(string? path)
    {
        if (!string.IsNullOrEmpty(path) && !path.ContainsAny(Path.GetInvalidPathChars()))
            return Path.GetExtension(path);
        Log.error($"FileHelper: get_path_extension: could not parse path as expected: {path}");
        return "";
    }
}
