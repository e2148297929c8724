namespace CoinShover.Tests;

public sealed class MixerTests : EngineTest
{
    const int TENTH = AudioClip.SAMPLE_RATE / 10;

    readonly Mixer m_mixer = Mixer.Current = new Mixer();
    readonly AudioSource m_source;

    public MixerTests() => m_source = new SceneObject().add_component<AudioSource>();

    public override void Dispose()
    {
        Mixer.Current = null;
        base.Dispose();
    }

    [Fact]
    public void one_shots_overlap_at_their_own_volume_and_pitch()
    {
        m_source.Volume = 0.5f;
        m_source.play_one_shot(steady(0.4f), 1f);
        m_source.Pitch = 2f;
        m_source.play_one_shot(steady(0.4f), 0.5f);

        float[] heard = listen(2 * TENTH);

        Assert.Equal(0.3f, heard[TENTH / 4], 0.001f);
        Assert.Equal(0.2f, heard[TENTH * 3 / 4], 0.001f);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void a_loop_starts_pauses_changes_volume_and_stops_without_a_click()
    {
        (m_source.Clip, m_source.Loop) = (steady(0.6f), true);
        (Action Change, float Level)[] steps =
        [
            (m_source.play, 0.6f),
            (() => FrameLoop.set_paused(true), 0f),
            (() => FrameLoop.set_paused(false), 0.6f),
            (() => m_source.Volume = 0.5f, 0.3f),
            (m_source.stop, 0f),
        ];

        List<float> heard = [0f];
        foreach (var (change, level) in steps)
        {
            change();
            heard.AddRange(listen(3 * TENTH));
            Assert.Equal(level, heard[^1], 0.001f);
        }
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0f, 0.002f);
    }

    [Fact]
    public void a_heap_of_loud_sounds_does_not_clip()
    {
        for (int i = 0; i < 3 * Mixer.MAX_VOICES; i++)
            m_source.play_one_shot(steady(0.9f));

        Assert.All(listen(TENTH), sample => Assert.InRange(sample, 0.1f, 0.99f));
    }

    [Fact]
    public void without_a_device_a_clip_plays_for_its_length_and_is_never_synthesised()
    {
        Mixer.Current = null;
        m_source.Clip = new AudioClip(1f, () => []);
        m_source.play();
        m_source.play_one_shot(m_source.Clip);

        play(0.9f);
        Assert.True(m_source.IsPlaying);
        play(0.2f);
        Assert.False(m_source.IsPlaying);
        Assert.False(m_source.Clip.IsSynthesised);
    }

    /// <summary>
    /// A clink rings many times a second: once a few voices have been made, one-shots are played on those that have
    /// fallen silent and been let go, with no garbage, and a player no longer steers a voice that it has let go.
    /// </summary>
    [Fact]
    public void silent_voices_are_played_again_and_answer_only_their_new_player()
    {
        AudioClip clip = steady(0.4f);
        float[] buffer = new float[2 * TENTH];
        long ring()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            m_source.play_one_shot(clip);
            m_mixer.mix(buffer);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            play(1.2f);
            return bytes;
        }

        for (int i = 0; i < 3; i++)
            ring();
        Assert.Equal(0, ring() + ring() + ring());

        // The first player lets its last voice go as it plays a silent one; the second rings on the voice let go.
        AudioSource other = new SceneObject().add_component<AudioSource>();
        m_source.play_one_shot(steady(0f));
        other.play_one_shot(clip);
        m_source.stop();
        m_source.Volume = 0f;
        play(0.1f);
        Assert.Equal(0.4f, listen(TENTH / 2)[^1], 0.001f);
    }

    /// <summary>A tenth of a second of one value.</summary>
    static AudioClip steady(float level)
    {
        AudioClip clip = new(0.1f, () => [.. Enumerable.Repeat(level, TENTH)]);
        clip.Samples.Wait();
        return clip;
    }

    float[] listen(int count)
    {
        var buffer = new float[count];
        m_mixer.mix(buffer);
        return buffer;
    }
}
