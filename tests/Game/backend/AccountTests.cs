/*
 * Checks how the client's account layer copes with refused, stalled and repeated calls, damaged
 * keys, logging out, and nonces. The base class has already signed in and emptied the backend's
 * journal. A test sets up trouble through Server or its Faults, makes calls with call or
 * secure_call, and lets time pass with play, without which no answer arrives. It then compares the
 * codes received with served, which empties the journal as it reads it.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover.Tests;

public sealed class AccountTests : BackendTest
{
    const string GEO = "session/geo_location";

    [Theory]
    [InlineData(true, "account/token_renew")]
    [InlineData(false, "account/login")]
    public void calls_refused_together_share_one_recovery_and_are_each_answered_once(bool expired, string remedy)
    {
        if (expired)
            Server.expire_tokens();
        else
            Server.forget_sessions();
        // Both calls go out before any time passes, so both are refused. The first two journal
        // entries are those refusals and are skipped; the rest is one recovery and the two calls
        // sent again, sorted because their order may vary.
        List<int> first = call(GEO), second = call(GEO);
        play(1);

        Assert.Equal([0, 0], [.. first, .. second]);
        Assert.Equal([remedy, GEO, GEO, "session/keys", "session/start"], served()[2..].Order());
    }

    /// <summary>
    /// Refusal 16 is met with a token renewal and 17 with a login. When the recovery works but the
    /// refusal stays, the call is sent four times, the first and three more; when a step of the
    /// recovery itself fails, it is not sent again.
    /// </summary>
    [Theory]
    [InlineData(16, null, 60009, 4)]
    [InlineData(17, null, 60010, 4)]
    [InlineData(29, null, 60010, 4)]
    [InlineData(16, "account/token_renew", 60009, 1)]
    [InlineData(16, "session/keys", 60009, 1)]
    [InlineData(17, "account/login", 60010, 1)]
    public void a_recovery_that_does_not_help_ends_the_call(int refusal, string? broken_step, int final_code, int sends)
    {
        Server.Faults.fail(GEO, refusal);
        if (broken_step is not null)
            Server.Faults.fail(broken_step, 500);
        List<int> codes = call(GEO);
        play(40);

        Assert.Equal([final_code], codes);
        // A refused call is written with its error code after the name, so the names are matched
        // by their beginning.
        Assert.Equal(sends, served().Count(line => line.StartsWith(GEO)));
    }

    [Fact]
    public void calls_made_at_each_login_cannot_keep_recoveries_going()
    {
        // Each login makes a call that is refused with 17, which asks for another login: without a
        // limit across calls this would go round for ever.
        Action<BMAccount> on_login = _ => call(GEO);
        AccountsManager.on_login_complete_event += on_login;
        Server.Faults.fail(GEO, 17);
        call(GEO);
        play(5);
        // Empties the journal of the first five seconds, so that the assertion sees only what is
        // sent in the two minutes after them.
        served();
        play(120);
        // The event is static, so the listener is taken off before the assertion can throw.
        AccountsManager.on_login_complete_event -= on_login;
        Assert.Empty(served());
    }

    [Fact]
    public void a_stalled_call_times_out_after_ten_seconds_and_an_error_status_is_a_failed_transfer()
    {
        Server.Faults.stall(GEO, times: 1);
        List<int> stalled = call(GEO);
        play(9.9f);
        Assert.Empty(stalled);
        play(0.2f);
        // The time-out is reached on the test's clock, but the cancelled transfer ends in real
        // time, so frames are run for up to about five real seconds.
        for (int i = 0; i < 500 && stalled.Count == 0; i++, System.Threading.Thread.Sleep(10))
            frames();

        Server.Faults.fail(GEO, 503);
        List<int> refused = call(GEO);
        play(0.1f);
        Assert.Equal([2, 2], [.. stalled, .. refused]);
    }

    [Fact]
    public void an_encrypted_call_waits_up_to_ten_real_seconds_for_a_renewal()
    {
        // With scaled time stopped, the wait can end only if it is measured in unscaled time.
        Time.Scale = 0;
        Accounts.Account.RenewTokenPending = true;
        List<int> first = call(GEO);
        play(9.5f);
        // The first call starts at 0 and gives up at 10 with 80001. The second starts at 9.5 and
        // has waited only 3 seconds when the renewal ends at 12.5, so it is sent and succeeds.
        List<int> second = call(GEO);
        Assert.Empty(first);
        play(3);
        Accounts.Account.RenewTokenPending = false;
        play(1.2f);
        Assert.Equal([80001, 0], [.. first, .. second]);
    }

    /// <summary>
    /// The cipher key damaged alone leaves a good signing key, with which the backend would open the call with its own
    /// cipher key: the pair must be replaced whole for the refusal to be certain.
    /// </summary>
    [Theory]
    [InlineData(BMAccount.SAVE_KEY_PREFIX + "de_")]
    [InlineData(BMAccount.SAVE_KEY_AES)]
    [InlineData(BMAccount.SAVE_KEY_HMAC)]
    public void damaged_stored_keys_are_replaced_and_the_next_call_signs_in_again(string damaged)
    {
        foreach (string key in Preferences.KeyTypes.Keys.Where(key => key.StartsWith(damaged)))
            Preferences.set_string(key, Preferences.get_string(key)[..^5]);
        // The keys in memory are dropped, so that loading has to read the damaged ones from the
        // preferences.
        DataEncryptor.uninit_crypto_keys();
        Accounts.Account.load();
        List<int> codes = call(GEO);
        play(1);
        Assert.Equal([0], codes);
        Assert.Contains("account/login", served());
    }

    [Fact]
    public void a_player_who_logged_out_gets_the_same_account_and_name_back()
    {
        string id = Accounts.BMID;
        Accounts.set_display_name("Zoë \"Lucky\"");
        play(0.1f);
        Accounts.logout();
        play(0.1f);
        Assert.Equal((false, "", ""), (Accounts.IsLoggedIn, Accounts.BMID, Accounts.BMDisplayName));

        Accounts.login_if_no_session_token();
        play(0.5f);
        Assert.Equal((id, "Zoë \"Lucky\""), (Accounts.BMID, Accounts.BMDisplayName));
        // The account still exists on the backend, so creating it is refused with 14 and the
        // client logs in to it instead.
        Assert.Equal(["account/create 14", "account/login", "session/keys", "session/start"], served()[2..]);
    }

    [Fact]
    public void a_taken_user_name_comes_back_with_a_suggestion()
    {
        List<(bool, string)> answers = [];
        Action<bool, string> listener = (available, suggestion) => answers.Add((available, suggestion));
        AccountsManager.on_username_is_available_event += listener;
        // The player's own name is certain to be taken, and comes back with a 2 after it.
        foreach (string name in (string[])["free", Accounts.BMUsername])
        {
            Accounts.check_if_username_is_available(name);
            play(0.1f);
        }
        AccountsManager.on_username_is_available_event -= listener;
        Assert.Equal([(true, ""), (false, Accounts.BMUsername + "2")], answers);
    }

    [Fact]
    public void a_secure_call_fetches_a_nonce_that_is_good_once_and_gives_up_after_three_tries()
    {
        EndpointsRelay relay = secure_call();
        Assert.Equal(ErrorCode.None, relay.ResponseErrorCode);
        // Sending the same relay again reuses its nonce, which the backend refuses with 7 without
        // naming the action in its journal.
        relay.send();
        play(0.1f);
        Assert.Equal(["secure_system/get_nonce", GEO, "? 7"], served());

        Server.Faults.fail("secure_system/get_nonce", 1);
        Assert.Equal(ErrorCode.ServerMissingNonce, secure_call().ResponseErrorCode);
        Assert.Equal(3, served().Length);
    }

    [Fact]
    public void no_credential_reaches_the_network_log_or_the_status_report()
    {
        const string SOCIAL_TOKEN = """{"AuthCode":"simulated.g1.77"}""";
        BMAccountSocialLink.Instance.link_social_account(Accounts.Account, "GooglePlayGames", "gpgs", "g1", SOCIAL_TOKEN);
        string nonce = secure_call().Nonce!;
        // A reply cut off inside the token is not valid JSON, so the masking must also work on
        // text that cannot be parsed.
        new BMServerCall(null, null, null).server_call_succeeded(new() { Data = [.. "{\"session_token\":\"cut-short"u8] });
        StatusReport.send_system_status_request();

        string written =
            File.ReadAllText(FileLogger.get_log(NetworkMessage.LOG_FILE_TYPE)!.FullName) + Json.encode(StatusReport.SystemStatus);
        Assert.Contains("account/add_social_link", served());
        // Shows that the link's reply was logged with its token masked; otherwise the checks below
        // would also pass on an empty log.
        Assert.Contains("\"gpgs_session_token\":\"***\"", written);
        foreach (string secret in (string[])[Accounts.BMSessionToken, Accounts.BMPasswordHash, "simulated.g1", nonce,
            "cut-short"])
            Assert.DoesNotContain(secret, written);
    }

    EndpointsRelay secure_call()
    {
        EndpointsRelay relay = new() { RequiresNonce = true };
        relay.send(BMServerRelay.SECURE_ROUTE_SYSTEM_IDENTIFIER, new() { ["action"] = GEO }, encrypted: true);
        // Leaves time for the nonce to be fetched and the call to be answered, so that callers can
        // read the relay's result at once.
        play(0.2f);
        return relay;
    }
}
