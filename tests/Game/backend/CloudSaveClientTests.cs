/*
 * Drives the static cloud save manager against the simulated backend, with play moving game time
 * on so that queued posts, retries and replies can run. The manager answers through static events,
 * so a test or download that adds a listener takes it off again afterwards. Posted states are
 * checked by loading them back, and failing calls by the seconds between requests.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover.Tests;

public sealed class CloudSaveClientTests : BackendTest
{
    const string LABEL = "Test";

    [Fact]
    public void posts_keep_their_order_through_being_offline_retries_and_a_token_recovery()
    {
        set_connected(false);
        BMCloudSaveManager.post_state(LABEL, "first");
        BMCloudSaveManager.post_state(LABEL, "second");
        play(1);
        Assert.Empty(served());

        // Both troubles are set up before the connection returns, so the two waiting posts run
        // into them.
        Server.Faults.fail("post_data", 500, times: 1);
        Server.expire_tokens();
        set_connected(true);
        play(1);
        BMCloudSaveManager.post_state(LABEL, "third, süß");
        play(6);

        BMCloudSaveManager.load_header();
        play(0.1f);
        Assert.Equal(["third, süß", "second", "first"], BMCloudSaveManager.get_available_save_states(LABEL).Select(download));
    }

    [Fact]
    public void a_failing_post_goes_four_times_and_a_header_load_twice_five_seconds_apart()
    {
        List<ErrorCode> failures = [];
        Action<ErrorCode> listener = failures.Add;
        BMCloudSaveManager.OnSaveStatePostFailedEvent += listener;
        BMCloudSaveManager.OnHeaderInfoLoadFailedEvent += listener;
        Server.Faults.fail("*", 10);

        BMCloudSaveManager.post_state(LABEL, "lost");
        play(30);
        // Four sends leave three gaps, 15 seconds together, well within the 30 played.
        Assert.Equal([5, 5, 5], gaps());
        BMCloudSaveManager.load_header();
        play(30);
        Assert.Equal([5], gaps());

        BMCloudSaveManager.OnSaveStatePostFailedEvent -= listener;
        BMCloudSaveManager.OnHeaderInfoLoadFailedEvent -= listener;
        Assert.Equal([ErrorCode.ServerDatabaseError, ErrorCode.ServerDatabaseError], failures);
    }

    string? download(CloudSaveInfo save)
    {
        // Stays null if no load succeeds within the 0.1 seconds played.
        string? text = null;
        Action<CloudSaveInfo, string> listener = (_, loaded) => text = loaded;
        BMCloudSaveManager.OnSaveStateLoadSuccessEvent += listener;
        BMCloudSaveManager.load_save_state(LABEL, save);
        play(0.1f);
        BMCloudSaveManager.OnSaveStateLoadSuccessEvent -= listener;
        return text;
    }
}
