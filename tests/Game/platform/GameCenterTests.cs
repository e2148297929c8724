/*
 * Signs in through the Game Center adapter against a stub plugin and checks the reported code, the
 * session token and the state after logout. The platform and the plugin are set before the adapter
 * is initialised, and the result is awaited over two frames.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover.Tests;

public sealed class GameCenterTests : EngineTest
{
    [Theory]
    [InlineData(RuntimePlatform.IPhone, """{"player_id": "G:1", "display_name": "Ann"}""", ErrorCode.None)]
    [InlineData(RuntimePlatform.IPhone, """{"display_name": "Ann"}""", ErrorCode.ClientSocialLoginFailed)]
    [InlineData(RuntimePlatform.IPhone, "not json", ErrorCode.ClientSocialLoginFailed)]
    [InlineData(RuntimePlatform.Android, """{"player_id": "G:1"}""", ErrorCode.ClientNotAllowed)]
    public void only_info_with_a_player_id_signs_in(RuntimePlatform platform, string info, ErrorCode expected)
    {
        Application.Platform = platform;
        MainThreadDispatcher.initialize();
        Plugins.register(BMGameCenterManager.CLASS_NAME, new GameCenter(info));
        List<ErrorCode> results = [];
        GameCenterAccountAdapter adapter = new();
        adapter.OnLoginCompleteEvent += (_, code, _) => results.Add(code);
        adapter.initialize();

        adapter.login();
        frames(2);
        Assert.Equal([expected], results);
        Assert.Equal(expected == ErrorCode.None, adapter.IsLoggedIn);
        // The token is the whole info text as received, not just the player id, and stays empty
        // after a failed login.
        Assert.Equal(adapter.IsLoggedIn ? info : "", adapter.SessionToken);
        adapter.logout();
        Assert.Empty(adapter.form_social_account_info_dict());
    }

    /// <summary>
    /// Authentication succeeds every time, so a failure on the iPhone can only come from the info.
    /// </summary>
    sealed class GameCenter(string info)
    {
        public void authenticate(Action<bool> answer)
        {
            answer(true);
            BMGameCenterManager.authentication_info_retrieval_finished(info);
        }
    }
}
