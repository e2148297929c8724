namespace CoinShover.Tests;

/// <summary>The whole game against the local configuration host.</summary>
public sealed class ConfigJourneyTests : IDisposable
{
    const string READ_COINS = """
        until Main.IsDoneInitializing True
        call PlayerResourceManager.get_amount PrimaryCurrency
        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_published_layer_reaches_a_new_player_also_from_the_cache_when_the_host_is_gone()
    {
        // The development build never asks the host.
        if (Desktop.StartOptions.IsDevelopmentBuild)
            return;

        var folder = Directory.CreateDirectory(Path.Combine(m_drive.DataFolder, "Services", "Config")).FullName;
        File.WriteAllText(Path.Combine(folder, "Published.rcfg"), """
            {"name": "published", "order": 10, "contents": {"int:PrimaryCurrencyStartingAmount": 100}}
            """);
        Assert.Equal(["100"], m_drive.run(READ_COINS));

        File.Delete(Path.Combine(m_drive.DataFolder, "CoinShoverSave.sav"));
        Assert.Equal(["100"], m_drive.run(READ_COINS, "--set", "config_host=http://127.0.0.1:1/"));
    }
}
