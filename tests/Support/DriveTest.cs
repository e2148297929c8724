namespace CoinShover.Tests;

/// <summary>A test of the whole game through the driver, on a data folder of its own that goes with the test.</summary>
public abstract class DriveTest : IDisposable
{
    protected readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();
}
