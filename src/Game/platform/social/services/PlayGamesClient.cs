namespace CoinShover;

/// <summary>The phone's Play Games client. Every request is answered, with a failure on a phone that lacks the client.</summary>
static class PlayGamesClient
{
    public const string CLASS_NAME = "PlayGamesPlatform";

    static readonly PluginObject s_plugin = new(CLASS_NAME);

    /// <summary>What the game asks the player for when they sign in.</summary>
    public enum Access { SavedGames, ServerAuthCode, IdTokenWithEmail }

    public static bool IsAuthenticated => s_plugin.call<bool>("is_authenticated");
    public static UserProfile? LocalUser => s_plugin.call<UserProfile>("get_local_user");
    public static string? UserDisplayName => s_plugin.call<string>("get_user_display_name");
    public static string? IdToken => s_plugin.call<string>("get_id_token");

    public static void activate(Access access, bool debug_log) => s_plugin.call("activate", access.ToString(), debug_log);
    public static void sign_out() => s_plugin.call("sign_out");
    public static void show_leaderboard_ui(string? board_id) => s_plugin.call("show_leaderboard_ui", [board_id]);

    public static void authenticate(bool silent, Action<bool> on_done) => ask("authenticate", on_done, silent);
    public static void get_another_server_auth_code(Action<string?> on_code) => ask("get_another_server_auth_code", on_code);
    public static void report_score(long score, string board_id, Action<bool> on_done) =>
        ask("report_score", on_done, score, board_id);

    /// <param name="on_loaded">Gets null when the friends could not be loaded.</param>
    public static void load_friends(Action<UserProfile[]?> on_loaded) => ask("load_friends", on_loaded);

    static void ask<T>(string method, Action<T?> answer, params object?[] arguments)
    {
        if (Plugins.has(CLASS_NAME))
            s_plugin.call(method, [.. arguments, answer]);
        else
            answer(default);
    }
}
