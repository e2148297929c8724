namespace CoinShover.Tests;

/// <summary>A cabinet light that several sources hold on at once.</summary>
public sealed class SlotLightTests : EngineTest
{
    [Fact]
    public void a_light_stays_lit_until_every_source_has_let_go_and_a_repeated_call_of_a_source_counts_once()
    {
        MiniGameSlotsLight light = new SceneObject("Bulb").attach(new MiniGameSlotsLight());
        (bool Enabled, int Source, bool Lit)[] steps =
        [
            (true, 1, true), (true, 1, true), (true, 2, true), (true, 0, true),
            (false, 1, true), (false, 1, true), (false, 2, true), (false, 0, false),

            // A source that never switched the light on cannot switch it off.
            (false, 3, false), (true, 3, true), (false, 3, false),
        ];
        foreach (var (enabled, source, lit) in steps)
        {
            light.set_light_enabled(enabled, source);
            Assert.True(lit == light.IsLit, $"after ({enabled}, {source})");
        }
    }
}
