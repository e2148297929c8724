/*
 * Registers a PlayServicesPlugin under the listener's class name and checks that
 * GooglePlayServices then reports the services as installed and not declined.
 */
using CoinShover.Phone;

namespace CoinShover.Tests;

public sealed class GooglePlayServicesTests : EngineTest
{
    [Fact]
    public void the_phone_says_whether_it_has_the_services_that_play_games_runs_on()
    {
        Plugins.register("com.brightmoor.GooglePlayServicesActivityListener", new PlayServicesPlugin());

        Assert.Equal((true, false), (GooglePlayServices.IsInstalled, GooglePlayServices.HasUserDeclinedInstall));
    }
}
