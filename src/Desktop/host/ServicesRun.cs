using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Threading;
using CoinShover.Content;
using CoinShover.Services;

namespace CoinShover.Desktop;

/// <summary>Starts the services: inside a run of the game, or by themselves, so that several data folders share them.</summary>
static class ServicesRun
{
    public static LocalServices start(StartOptions options, DataFolder folder, TimeProvider clock, int web_port = 0) => new(
        clock, Path.Combine(folder.FullPath, "Services"), ConfigContent.PUBLISHED, () => BundleContent.Packs,
        AppIdentity.GAME_ID, StartOptions.IsDevelopmentBuild, web_port, sweepstakes_rules(options.Settings),
        () => CrossPromoContent.Files);

    /// <summary>The sweepstakes as the start-up settings rig them; a tester may force a tier or give gift cards.</summary>
    static SweepstakesRules sweepstakes_rules(IReadOnlyDictionary<string, string> settings) => new(
        settings.TryGetValue(SWEEPSTAKES_WIN_TIER, out string? tier) ? int.Parse(tier, System.Globalization.CultureInfo.InvariantCulture) : 0,
        settings.GetValueOrDefault(SWEEPSTAKES_REWARDS) == Protocol.SweepstakesWire.REWARD_GIFT_CARD);

    public const string SWEEPSTAKES_WIN_TIER = "sweepstakes_win_tier", SWEEPSTAKES_REWARDS = "sweepstakes_rewards";

    /// <summary>Prints the options that point a game at the services, and serves until interrupted.</summary>
    public static int run(StartOptions options, int port)
    {
        using DataFolder folder = DataFolder.open(options.DataFolder ?? $"{DataFolder.UsualPath}Server");
        using ManualResetEventSlim stop = new();
        using PosixSignalRegistration interrupt = stop_on(PosixSignal.SIGINT), terminate = stop_on(PosixSignal.SIGTERM);
        try
        {
            using LocalServices services = start(options, folder, TimeProvider.System, port);
            var web_hosts = services.Settings.Where(setting => setting.Value.Contains("://"));
            Console.WriteLine(string.Join(' ', web_hosts.Select(setting => $"--set {setting.Key}={setting.Value}")));
            stop.Wait();
            return 0;
        }
        catch (Exception failure) when (failure is SocketException or ArgumentOutOfRangeException)
        {
            throw new StartupException($"Port {port} cannot be served: {failure.Message}");
        }

        PosixSignalRegistration stop_on(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop.Set();
        });
    }
}
