/*
 * Checks that the wheel's prerequisite follows the wheel manager's unlocked flag, and that it
 * reads as unmet both before a manager exists and while the placed one is locked.
 */
namespace CoinShover.Tests;

/// <summary>A lock that waits on the fortune wheel.</summary>
public sealed class SpinWheelPrerequisiteTests : EngineTest
{
    [Fact]
    public void a_wheel_prerequisite_is_met_once_the_wheel_is_unlocked_and_not_before()
    {
        FeaturePrerequisiteSpinWheelUnlocked prerequisite = new();
        // No wheel has been placed yet, so the check has to cope with a missing manager.
        Assert.False(prerequisite.IsMet);

        node("Wheel", new SpinWheelManager()).place();
        Assert.False(prerequisite.IsMet);
        SpinWheelManager.Instance.IsUnlocked = true;

        Assert.True(prerequisite.IsMet);
    }
}
