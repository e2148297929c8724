using System.Diagnostics;

namespace CoinShover.Tests;

/// <summary>
/// A small disk of memory mounted over a folder, which a test fills to the last byte and empties again. Mounting takes
/// an administrator's rights on Linux; elsewhere there is none, and <see cref="mount"/> says so with null.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    const string FILLER = ".filler";

    readonly string m_folder;

    SmallDisk(string folder) => m_folder = folder;

    public static SmallDisk? mount(string folder, string size = "1m")
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", folder) != 0)
            return null;
        return new SmallDisk(folder);
    }

    /// <summary>Takes every byte that is left, or all but about as many as are to be left.</summary>
    public void fill(int leave_bytes = 0)
    {
        using FileStream filler = new(Path.Combine(m_folder, FILLER), FileMode.Append, FileAccess.Write, FileShare.None, 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException full) when (DiskSpace.is_full(full))
        {
            // It is full: that is all that was asked, but for what is to be left.
        }
        filler.SetLength(Math.Max(0, filler.Length - leave_bytes));
    }

    public void empty() => File.Delete(Path.Combine(m_folder, FILLER));

    /// <summary>Lazily, for a log that the game keeps open lets go of the disk only when it closes.</summary>
    public void Dispose() => run("umount", "-l", m_folder);

    static int run(string program, params string[] arguments)
    {
        try
        {
            using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
