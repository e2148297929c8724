namespace CoinShover;

/// <summary>
/// What a start made of saves that did not load.
/// </summary>
/// <param name="IsFresh">None loaded, and the game started anew.</param>
/// <param name="ProgressDate">When the progress that the game goes on from was saved, if it says.</param>
/// <param name="SetAside">What became of the files that did not load: each is kept under this name.</param>
public sealed record SaveRecovery(bool IsFresh, DateTime? ProgressDate, IReadOnlyList<string> SetAside)
{
    public override string ToString() =>
        (IsFresh ? "No save could be loaded, so the game started anew"
            : $"The newest save could not be loaded, so the game goes on from an older one{(ProgressDate is { } date ? $", of {date:u}" : "")}")
        + (SetAside is [_, ..] ? $". Kept as {string.Join(", ", SetAside.Select(Path.GetFileName))}." : ".");
}

// A save that does not load never costs the progress of the one before: the newest that loads is the game, and a file
// that does not load is set aside whole, where a later start (with the right key, say) can still find it.
public static partial class SaveSystem
{
    /// <summary>Why the last write failed, while the writes fail; null while they work.</summary>
    static string? s_write_failure;

    static string s_last_write_error = "";

    /// <summary>Set when the last start did not load the newest save although there was one; null otherwise.</summary>
    public static SaveRecovery? Recovery { get; private set; }

    /// <summary>
    /// Replaces the store by the newest save of that name that loads: the file, then the save before it, then the files that
    /// earlier starts set aside. A save that does not load is set aside; when none loads, nothing changes.
    /// </summary>
    public static void load_game_state(string? file_name = null)
    {
        file_name ??= SAVE_FILE_NAME_DEFAULT;
        string[] saves = [SaveStateExporter.get_save_file_path(file_name), SaveStateExporter.get_previous_save_file_path(file_name)];
        string[] kept = [];
        Files.attempt(() => kept = AtomicFile.set_aside_copies(saves));
        List<string> set_aside = [];
        string? loaded_from = null;
        load(() =>
        {
            foreach (string path in ((string[])[.. saves, .. kept]).Where(File.Exists))
            {
                if (SaveStateExporter.load_game_state_from_file_path(path) is { } state)
                {
                    loaded_from = path;
                    return state;
                }
                if (saves.Contains(path))
                    Files.attempt(() => set_aside.Add(AtomicFile.set_aside(path)));
            }
            return null;
        });

        if (loaded_from == saves[0])
            SaveStateExporter.vouch_for(file_name);
        else if (loaded_from is not null || set_aside is [_, ..] || kept is [_, ..])
        {
            bool is_fresh = loaded_from is null;
            Recovery = new SaveRecovery(is_fresh, is_fresh ? null : progress_date(), set_aside);
            Log.warning($"SaveSystem: {Recovery}");
        }
    }

    /// <summary>The last time that the progress now in the store was saved.</summary>
    static DateTime? progress_date() =>
        has_key(TimeUtility.LOGOFF_TIME, SaveKeyType.Other) ? get_date(TimeUtility.LOGOFF_TIME, DateTime.MinValue) : null;

    static void on_write_failed(string error) => s_last_write_error = error;

    public const string FULL_DISK_WORDS = "Your game can't be saved: this phone's storage is full. Free some space, and it saves again.";
    public const string WRITE_FAILED_WORDS = "Your game can't be saved right now. It keeps trying.";
    public const string SAVED_AGAIN_WORDS = "Your game is saved again.";
    const float WORDS_SECONDS = 6;

    /// <summary>Saves come every half minute or so: a player who missed the words hears them again a few minutes on.</summary>
    const int REMIND_AFTER_FAILURES = 10;

    static int s_failures_untold;

    /// <summary>What the player was last told of saving, while the writes fail and once they work again; empty before.</summary>
    public static string PlayerWords { get; private set; } = "";

    /// <summary>
    /// The error log and the player are told once that saving has stopped working, and once that it works again. Meanwhile
    /// every save tries again, with all that has changed since the last one that was written.
    /// </summary>
    static void note_write(bool is_written)
    {
        if (!is_written && s_write_failure is null)
        {
            (s_write_failure, s_failures_untold) = (s_last_write_error, REMIND_AFTER_FAILURES);
            ErrorDisplay.record($"The game could not be saved ({s_write_failure}). It will try again at the next save.");
        }
        if (!is_written && ++s_failures_untold > REMIND_AFTER_FAILURES)
        {
            s_failures_untold = 1;
            tell_player(DiskSpace.is_full(s_last_write_error) ? FULL_DISK_WORDS : WRITE_FAILED_WORDS);
        }
        else if (is_written && s_write_failure is not null)
        {
            s_write_failure = null;
            ErrorDisplay.record("The game is saved again.");
            tell_player(SAVED_AGAIN_WORDS);
        }
    }

    static void tell_player(string words)
    {
        PlayerWords = words;
        StatusMessage.show_message(words, WORDS_SECONDS);
    }
}
