/*
 * Takes one prerequisite through its answers: unmet before a festival is placed, unmet while the
 * festival is within its dates but not enabled, met once both hold, and unmet again when the dates
 * leave the present outside.
 */
namespace CoinShover.Tests;

/// <summary>A lock that waits on the festival wheel.</summary>
public sealed class FestivalWheelPrerequisiteTests : EngineTest
{
    [Fact]
    public void a_festival_prerequisite_is_met_while_the_festival_is_open_and_within_its_days()
    {
        FeaturePrerequisiteFestivalWheelAvailable prerequisite = new();
        Assert.False(prerequisite.IsMet);

        // The flag is static and would outlast this test, so its old value is kept here and put
        // back in the finally block even when an assertion fails.
        bool was_new = StateScript.IsNewPlayer;
        try
        {
            StateScript.IsNewPlayer = false;
            node("Wheel", new SpinWheelManager()).place().the<SpinWheelManager>().register_named_values();
            var festival = node("Festival", new SpinWheelEventManager { m_unlock_level = 0 }).place().the<SpinWheelEventManager>();
            (festival.StartDate, festival.EndDate) = (BMDateTime.Now.AddDays(-1), BMDateTime.Now.AddDays(1));
            Assert.False(prerequisite.IsMet);

            festival.IsEnabled = true;
            Assert.True(prerequisite.IsMet);

            // An end set to the present moment already counts as past.
            festival.EndDate = BMDateTime.Now;
            Assert.False(prerequisite.IsMet);
            (festival.StartDate, festival.EndDate) = (BMDateTime.Now.AddDays(1), BMDateTime.Now.AddDays(2));
            Assert.False(prerequisite.IsMet);
        }
        finally
        {
            StateScript.IsNewPlayer = was_new;
        }
    }
}
