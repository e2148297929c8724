/*
 * Checks the sound manager's effects, loops, ambient sound and music by issuing commands, moving
 * simulated time on and reading the audio sources' clips and volumes. Expected volumes build on
 * the default master volume of 0.7, multiplied by the scale given to a call. The manager is
 * fetched through its instance at each use, so a test goes on with the new one after restarting
 * the engine.
 */
using static CoinShover.Sound.SoundFX;

namespace CoinShover.Tests;

public sealed class SoundTests : ToolkitTest
{
    static Sound Manager => Sound.Instance;

    /// <summary>
    /// Evaluated afresh at each use, so it shows the channels that sound at that moment.
    /// </summary>
    static AudioSource[] Sounding => [.. Manager.get_components_in_children<AudioSource>().Where(source => source.IsPlaying)];

    [Fact]
    public void a_volume_of_zero_survives_a_restart_and_refuses_effects()
    {
        Assert.Equal(0.7f, Manager.MasterVolume);
        Manager.MasterVolume = 0f;
        restart_engine();
        start_managers();

        Manager.play_sfx(Sell);
        Manager.play_sfx_looping(SlotSpinningLoop);
        Assert.False(Manager.is_playing(Sell) || Manager.is_playing(SlotSpinningLoop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_sound_that_is_still_sounding_plays_again_only_with_overlap(bool overlap)
    {
        float length = Manager.get_audio_clip_length(Sell);
        Manager.play_sfx(Sell);
        Manager.play_sfx(Sell, delay: length / 2, allow_overlap: overlap);

        // By now the first sound has ended, while a second one, begun half a length in, would last
        // until 1.5 lengths. Whatever still sounds can only be the overlapping one.
        play(length + 0.1f);
        Assert.Equal(overlap, Manager.is_playing(Sell));
    }

    [Fact]
    public void loops_get_a_channel_each_and_effects_are_heard_again_after_fading_them_all()
    {
        foreach (var sound in new[] { Sell, Sell, LevelUp, MenuPip, ReelSpin })
            Manager.play_sfx_looping(sound, volume_scale: 0.5f);
        // Five requests give four channels, since the repeated Sell does not get a second one.
        // Each plays at 0.7 * 0.5 = 0.35.
        Assert.Equal([0.35f, 0.35f, 0.35f, 0.35f], Sounding.Select(source => source.Volume));

        Manager.stop_all_sound_fx(fade_out: true);
        play(0.25f);
        Assert.InRange(Sounding[0].Volume, 0.1f, 0.25f);
        Manager.stop_sfx_looping(Sell);
        // Started while the fade of the others is still running: the fade must neither silence
        // this loop nor leave its volume lowered.
        Manager.play_sfx_looping(SlotSpinningLoop);
        play(0.5f);

        Assert.Equal(("SlotSpinningLoop", 0.7f), Assert.Single(Sounding.Select(source => (source.Clip!.Name, source.Volume))));
        Assert.Equal(0.7f, Manager.get_component<AudioSource>()!.Volume);
    }

    [Fact]
    public void the_ambient_loop_changes_with_the_machine()
    {
        Manager.load_machine_sounds(MachineNames.RovIdide);
        Manager.play_sfx_looping(Ambient);
        var fairground = Assert.Single(Sounding).Clip;

        Manager.load_machine_sounds(MachineNames.ChipShover);
        // Nothing asks for the ambient loop again; loading the machine's sounds must swap the clip
        // of the loop that is already running.
        Assert.NotSame(fairground, Assert.Single(Sounding).Clip);
    }

    [Fact]
    public void music_moves_through_its_states()
    {
        (Action Command, MusicState During, MusicState After, float Volume)[] steps =
        [
            (() => Manager.duck_music(), MusicState.Stopped, MusicState.Stopped, 0.7f),
            (() => Manager.play_music(SweepstakesMusic), MusicState.FadingIn, MusicState.Playing, 0.7f),
            (() => Manager.duck_music(), MusicState.Ducking, MusicState.Ducked, 0.245f),
            (() => Manager.lift_music(), MusicState.Lifting, MusicState.Playing, 0.7f),
            (() => Manager.pause_music(), MusicState.FadingOut, MusicState.Paused, 0f),
            (() => Manager.play_music(SweepstakesMusic, volume: 0.5f, delay: 1f), MusicState.Paused, MusicState.Playing, 0.35f),
            (() => Manager.stop_music(BalloonPopMusic), MusicState.Playing, MusicState.Playing, 0.35f),
            (() => Manager.play_music(BalloonPopMusic, with_crossfade: true), MusicState.FadingOut, MusicState.Playing, 0.7f),
            (() => Assert.Equal(2.5f, Manager.stop_music(delay: 1f)), MusicState.Playing, MusicState.Stopped, 0f),
        ];

        foreach (var (command, during, after, volume) in steps)
        {
            command();
            // Read before any time passes, so it shows the command's immediate effect; a delayed
            // command still shows the old state. The 3 seconds that follow outlast the longest
            // change, the 2.5 that stop_music returns for a delay of 1.
            Assert.Equal(during, Manager.MusicState);
            play(3f);
            Assert.Equal(after, Manager.MusicState);
            Assert.Equal(volume, Manager.m_music_source.Volume, 0.001f);
            Assert.Equal(after is MusicState.Playing or MusicState.Ducked, Manager.m_music_source.IsPlaying);
        }
    }
}
