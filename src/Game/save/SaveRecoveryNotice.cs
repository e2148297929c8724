namespace CoinShover;

/// <summary>
/// Tells the player, as soon as the game is up, that the newest save could not be loaded: from when the progress is now,
/// or that a new game began, and that a cloud save can still be loaded from the settings. The error log records it too.
/// </summary>
public sealed class SaveRecoveryNotice : ComponentSingleton<SaveRecoveryNotice>, INamedValueProvider
{
    /// <summary>What happened, in the player's words.</summary>
    public const string TEXT = "SaveRecoveryNotice.Text";

    [EditorField] internal ResourceID m_restored_dialog_resource_id = null!;
    [EditorField] internal ResourceID m_new_game_dialog_resource_id = null!;

    bool m_has_told;

    public void register_named_values() => NamedValueRegistry.Root.set_string(TEXT, "");

    /// <summary>Once in a run, and only when the start did not load the newest save.</summary>
    public void tell_if_needed()
    {
        if (m_has_told || SaveSystem.Recovery is not { } recovery)
            return;
        m_has_told = true;
        ErrorDisplay.record($"SaveSystem: {recovery}");
        NamedValueRegistry.Root.set_string(TEXT, words_for(recovery));
        DialogManager.Instance.open_from_id(recovery.IsFresh ? m_new_game_dialog_resource_id : m_restored_dialog_resource_id);
    }

    public static string words_for(SaveRecovery recovery) =>
        recovery.IsFresh ? "Your saved game could not be read, so a new game has begun. The old save is kept on this device."
        : recovery.ProgressDate is { } date
            ? $"Your last save could not be read, so your game goes on from the save of {date.ToLocalTime():d MMMM, HH:mm}."
        : "Your last save could not be read, so your game goes on from the save before it.";

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }
}
