using System.Text;
using CoinShover.Protocol;

namespace CoinShover.Tests;

/// <summary>
/// A player signs in, plays, saves, is handed a new session and mails feedback, with the whole log on. None of the
/// credentials of that run may then be found in the log, the save, the mail or any other file of the data folder, but
/// for the preferences, where the device keeps its session, and the backend's own database.
/// </summary>
[Collection("SecretTests")]
public sealed class SecretTests
{
    const string KEY = "a-save-key-of-this-run";

    const string PLAY = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        until AccountsManager.IsLoggedIn True 20
        tap 0.5 0.72
        wait 1
        get AccountsManager.BMSessionToken
        get DataEncryptor.AesKey
        get MessageAuth.SigningKey
        backend_expire
        tap 0.4 0.72
        wait 3
        key Menu
        wait 0.5
        press Settings
        wait 0.5
        press "Send Feedback"
        wait 0.5
        press Email
        type player@example.com
        press Subject
        type Prizes
        press Message
        type "More teddy bears, please."
        press Send
        until ScreenFeedback.SpinnerEnabled False 10
        wait 3
        back_out
        minimize
        wait 0.5
        restore
        get AccountsManager.BMSessionToken
        get AccountsManager.BMPasswordHash
        get ABVariables.FEEDBACK_SENDER_PASSWORD.Value
        get ABVariables.FEEDBACK_SENDER_USER_NAME.Value
        get DataEncryptor.AesKey
        get MessageAuth.SigningKey
        """;

    [Fact]
    public void no_credential_reaches_a_log_the_save_or_a_feedback_mail()
    {
        using Drive drive = new();
        Drive.Outcome outcome = drive.attempt(PLAY, "--set", "log=all", "--set", $"{SaveSystem.ENCRYPTION_KEY_SETTING}={KEY}");
        Assert.Equal(0, outcome.ExitCode);
        // The first session's, and those after it was renewed.
        string[] first = outcome.Output[^9..^6], printed = outcome.Output[^6..];
        Assert.NotEqual(first[0], printed[0]);
        string[] secrets =
        [
            first[0],
            .. printed[..4],
            .. first[1..].Concat(printed[4..]).Select(bytes => bytes.Split(", ").Select(byte.Parse).ToArray())
                .SelectMany(key => (string[])[Convert.ToHexString(key), Convert.ToHexStringLower(key), Convert.ToBase64String(key)]),
            KEY,
        ];
        Assert.All(secrets, secret => Assert.True(secret.Length >= 4, $"a credential of the run is missing: {secret}"));

        string folder = drive.DataFolder;
        string[] mails = Directory.GetFiles(folder, "*.eml", SearchOption.AllDirectories);
        Assert.NotEmpty(mails);
        byte[] save = File.ReadAllBytes(Path.Combine(folder, $"{SaveSystem.SAVE_FILE_NAME_DEFAULT}.sav"))[SaveStateExporter.FILE_HEADER_SIZE..];
        CryptoLibrary.bmapi_arc4_byte_decrypt(KEY, save);
        string[] kept = ["Preferences.json", Path.Combine("Services", "Backend")];
        IEnumerable<(string, string)> places =
        [
            ("the log", outcome.Errors),
            ("the save", Encoding.UTF8.GetString(save)),
            .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path))
                .Where(path => !kept.Any(path.StartsWith))
                .Select(path => (path, File.ReadAllText(Path.Combine(folder, path)))),
        ];
        foreach ((string place, string text) in places)
            foreach (string secret in secrets)
                Assert.False(text.Contains(secret, StringComparison.Ordinal), $"{place} holds the credential {secret}");
    }
}
