/*
 * Simulates a signed-in session, best scores and a leaderboard entirely on the phone. Whether the
 * player is signed in lives only for the run, so the game has to call authenticate again after
 * each start, while the sign-out choice and the scores are loaded once and written back after a
 * change. Friends, server codes and scores are given only to a signed-in player while the service
 * is reachable. Answers to the game go through MainThread.post or come from a press on the sign-in
 * sheet, so callers must not expect them before their call returns.
 */
using System.Security.Cryptography;
using System.Text;

namespace CoinShover.Phone;

/// <summary>
/// The game service. The phone has one account, named by the setting "phone_account"; the same name is the same player on
/// any data folder. It signs in by itself until the player signs out, and asks from then on. The setting "sign_in" makes it
/// always "ask", or "fail".
/// </summary>
public sealed class PlayGamesPlugin(Display display, NetworkStatePlugin network)
{
    public const string CLASS_NAME = "PlayGamesPlatform";

    const string APP = "Play Games";
    const string STORAGE_NAME = "PlayGames";

    static readonly (string Name, long Score)[] s_rivals =
        [("Penny Arcade", 480), ("Big Dipper", 150), ("Candy Floss", 40), ("Tin Duck", 5)];

    readonly Memory m_memory = PhoneStorage.read<Memory>(STORAGE_NAME) ?? new();
    readonly UserProfile m_account = profile_of(Application.setting("phone_account") ?? "Player One");
    bool m_is_authenticated;
    int m_codes_given;

    /// <summary>The player's best on each board.</summary>
    public IReadOnlyDictionary<string, long> Scores => m_memory.Scores;

    bool IsReachable => network.IsConnected && Application.setting("sign_in") != "fail";

    /// <summary>The simulation grants whatever access is asked for.</summary>
    public void activate(string access, bool debug_log) => m_is_authenticated = false;

    public bool is_authenticated() => m_is_authenticated;
    public UserProfile? get_local_user() => m_is_authenticated ? m_account : null;
    public string? get_user_display_name() => get_local_user()?.UserName;
    public string? get_id_token() => m_is_authenticated ? new_code() : null;

    public void get_another_server_auth_code(Action<string?> answer) =>
        MainThread.post(() => answer(m_is_authenticated && IsReachable ? new_code() : null));

    public void load_friends(Action<UserProfile[]?> answer) =>
        MainThread.post(() => answer(
            m_is_authenticated && IsReachable ? [.. s_rivals.Select(rival => profile_of(rival.Name))] : null));

    /// <summary>
    /// The choice is made when the posted action runs, so it sees the sign-out, setting and network
    /// of that moment. A silent request that would need the sheet is answered false without showing
    /// it.
    /// </summary>
    public void authenticate(bool silent, Action<bool> answer) => MainThread.post(() =>
    {
        bool must_ask = m_memory.HasSignedOut || Application.setting("sign_in") == "ask";
        if (!IsReachable || (must_ask && silent))
            answer(false);
        else if (must_ask)
            display.show(sign_in_sheet(answer));
        else
            sign_in(answer);
    });

    public void sign_out()
    {
        (m_is_authenticated, m_memory.HasSignedOut) = (false, true);
        PhoneStorage.write(STORAGE_NAME, m_memory);
    }

    public void report_score(long score, string board_id, Action<bool> answer)
    {
        bool accepted = m_is_authenticated && IsReachable;
        // The default of -1 lets a first score of 0 be stored. A score that is no better than the
        // best changes nothing but is still answered true.
        if (accepted && score > m_memory.Scores.GetValueOrDefault(board_id, -1))
        {
            m_memory.Scores[board_id] = score;
            PhoneStorage.write(STORAGE_NAME, m_memory);
        }
        MainThread.post(() => answer(accepted));
    }

    /// <summary>Without an id it shows the first board that has a score.</summary>
    public void show_leaderboard_ui(string? board_id)
    {
        board_id ??= m_memory.Scores.Keys.FirstOrDefault() ?? "Leaderboard";
        // The sort is stable and the player comes first, so a tie goes to the player: with 150
        // they rank second, above Big Dipper. A board without a score counts as 0, which puts them
        // last.
        var players = s_rivals.Prepend((Name: $"{m_account.UserName} (you)", Score: m_memory.Scores.GetValueOrDefault(board_id)));
        display.show(new Sheet(APP, board_id.Replace('_', ' '), "All time. The other players are made up.")
        {
            Rows =
            [
                .. players.OrderByDescending(player => player.Score)
                    .Select((player, rank) => new SheetRow($"{rank + 1}.  {player.Name}", Trailing: $"{player.Score:N0}")),
            ],
            Buttons = [new("Back to the game")],
        });
    }

    /// <summary>
    /// The id is "g" and the first 10 bytes of the name's hash as 20 hex digits, so it depends on
    /// the name alone.
    /// </summary>
    static UserProfile profile_of(string name) =>
        new($"g{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)), 0, 10)}", name);

    Sheet sign_in_sheet(Action<bool> answer) =>
        new(APP, "Sign in", "Signing in keeps your progress in the cloud and puts you on the leaderboards.")
        {
            Rows = [new(m_account.UserName, "The account on this phone")],
            Buttons = [new("Not now", () => answer(false), IsEmphasised: false), new("Sign in", () => sign_in(answer))],
        };

    /// <summary>
    /// Only a return after signing out is saved and announced; otherwise the sign-in shows nothing.
    /// </summary>
    void sign_in(Action<bool> answer)
    {
        if (m_memory.HasSignedOut)
        {
            m_memory.HasSignedOut = false;
            PhoneStorage.write(STORAGE_NAME, m_memory);
            display.announce(APP, $"Signed in as {m_account.UserName}");
        }
        m_is_authenticated = true;
        answer(true);
    }

    /// <summary>
    /// Id tokens and server codes share this counter, which restarts with each run, so codes are
    /// unique only within one.
    /// </summary>
    string new_code() => $"simulated.{m_account.Id}.{++m_codes_given}";

    sealed class Memory
    {
        public bool HasSignedOut { get; set; }
        public Dictionary<string, long> Scores { get; init; } = [];
    }
}
