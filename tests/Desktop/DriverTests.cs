using CoinShover.Desktop;

namespace CoinShover.Tests;

[Collection(nameof(DriverTests))]
public sealed class DriverTests : IDisposable
{
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Theory]
    [InlineData("wait 0.1\njump 3", "", "line 2: jump 3: there is no command \"jump\"")]
    [InlineData("expect Time.FrameCount 99", "", "line 1: expect Time.FrameCount 99: it is 1")]
    [InlineData("", "--turbo", "Unrecognized command or argument")]
    public void a_mistake_is_named_and_fails_the_run(string script, string option, string message)
    {
        Drive.Outcome outcome = m_drive.attempt(script, option == "" ? [] : [option]);
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains(message, outcome.Errors);
    }

    [Fact]
    public void a_data_folder_that_another_copy_holds_is_left_alone()
    {
        using DataFolder held = DataFolder.open(m_drive.DataFolder);
        Assert.Contains("in use by another running copy", m_drive.attempt("wait 1").Errors);
        Assert.Single(Directory.GetFileSystemEntries(m_drive.DataFolder));
    }
}
