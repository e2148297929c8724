using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The scratch-off card as it stands on the screen.</summary>
public sealed class ScratchOffScreenTests : WidgetTest
{
    /// <summary>
    /// The card shows for as long as the player takes over it, over a machine that is meant to allocate nothing from one
    /// frame to the next: its clips, labels, bursts and the hint of a player who waits must not either, once each has
    /// played once.
    /// </summary>
    [Fact]
    public void the_card_allocates_nothing_from_frame_to_frame_while_its_squares_shudder_its_booth_idles_and_a_tap_bursts()
    {
        SceneObject card = show(Resources.load<SceneObject>(MiniGamesContent.SCRATCH_OFF_PATH)!);
        var manager = card.the<ScratchOffManager>();
        manager.m_mini_game_machine.set_active(true);
        manager.m_mini_game_chests.set_active(true);
        var burst = manager.m_tap_fx_template!.copy(manager.m_tap_fx_pool_parent!).the<ParticleSystem>();
        void idle()
        {
            manager.play_animation(ScratchOffBackdropAnimationType.Idle, play_sounds: false);
            foreach (var field in manager.Fields)
                field.play_animation(ScratchOffFieldAnimationType.FieldShudder, play_sounds: false, override_animation: true);
            burst.play();
        }
        // Taps count from here, and a player who waits is shown the squares each time the hint's time runs out.
        manager.start_game();
        idle();
        play(manager.m_tutorial_idle_time + 0.5f);

        idle();
        Assert.True(manager.m_backdrop_animation.IsPlaying && burst.is_alive());
        long before = GC.GetAllocatedBytesForCurrentThread();
        play(manager.m_tutorial_idle_time + 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(manager.ScratchFieldTutorialActive);
    }
}
