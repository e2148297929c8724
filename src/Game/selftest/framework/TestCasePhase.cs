namespace Plinth.UnitTest;

/// <summary>
/// Returned by a test that goes on, after a wait, in the public method of that name. Without a name it just waits.
/// </summary>
public sealed class TestCasePhase(string? method_name, float seconds_to_wait)
{
    public string? TestPhaseMethodName { get; set; } = method_name;

    public float SecondsToWait { get; set; } = seconds_to_wait;
}
