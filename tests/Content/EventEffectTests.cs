using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The effects that mark something happening on the main screen.</summary>
public sealed class EventEffectTests : EngineTest
{
    /// <summary>
    /// Each plays when the game plays it, as a coin falls, a prize comes or a square is tapped; and not when it is enabled
    /// again, as it is each time the machine is hidden and shown, while it idles in its pool or, for the stars round a new
    /// prize, long after they were stopped.
    /// </summary>
    [Fact]
    public void an_effect_that_marks_an_event_plays_when_played_and_not_again_when_enabled_again()
    {
        var machine = Resources.load<SceneObject>(MachineContent.path(MachineNames.RovIdide))!;
        var scratch_off = Resources.load<SceneObject>(MiniGamesContent.SCRATCH_OFF_PATH)!.the<ScratchOffManager>();
        (string Name, SceneObject Template)[] effects =
        [
            ("a gutter's puff", machine.get_components_in_children<DetectorGutter>(true)[0].m_on_gutter_particle_template!),
            ("the stars round a new prize", CollectionsContent.new_prize_sparkle()),
            ("a tap's burst on the scratch-off card", scratch_off.m_tap_fx_template!),
        ];
        foreach (var (name, template) in effects)
        {
            var effect = template.copy().the<ParticleSystem>();
            var systems = effect.SceneObject.get_components_in_children<ParticleSystem>();
            play(0.2f);
            Assert.False(effect.is_alive(), $"{name}, made");

            effect.play();
            play(0.2f);
            Assert.True(effect.is_alive(), $"{name}, played");
            effect.stop();
            play(3);
            Array.ForEach(systems, system => system.Enabled = false);
            Array.ForEach(systems, system => system.Enabled = true);
            play(0.2f);
            Assert.False(effect.is_alive(), $"{name}, enabled again");
        }
    }
}
