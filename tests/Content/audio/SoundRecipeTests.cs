/*
 * Tests the sound sets loaded from the content folder as a whole: together they must cover the
 * SoundFX values, and each clip's samples must be sound to play. The joining of features' recipes
 * is tested on small dictionaries instead.
 */
using System.Threading.Tasks;
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class SoundRecipeTests : EngineTest
{
    static SoundDataDictionary[] Sets => Resources.load_all<SoundDataDictionary>(SoundContent.FOLDER);

    /// <summary>
    /// Distinct lets several sets hold one sound; Order matches the enum's own order, since Equal
    /// compares in sequence.
    /// </summary>
    [Fact]
    public void every_sound_has_a_clip() => Assert.Equal(
        Enum.GetValues<Sound.SoundFX>().Where(id => id != Sound.SoundFX.None),
        Sets.SelectMany(set => set.SoundFXToAudioClips.Keys).Distinct().Order());

    [Fact]
    public void a_sound_that_two_features_give_one_set_fails_that_set_by_name()
    {
        Recipe tick = new(Foley.tick(1300));
        Dictionary<Sound.SoundFX, Recipe> first = new() { [Sound.SoundFX.Sell] = tick, [Sound.SoundFX.LevelUp] = tick };
        Assert.Equal([Sound.SoundFX.Sell, Sound.SoundFX.LevelUp], SoundContent.joined("Shared", [first, []]).Keys);

        // The same recipe object still clashes: the repeated key alone counts.
        var clash = Assert.Throws<InvalidOperationException>(
            () => SoundContent.joined("Shared", [first, new() { [Sound.SoundFX.Sell] = tick }]));
        Assert.Contains("Shared sounds have two recipes for Sell", clash.Message);
    }

    [Fact]
    public async Task no_clip_is_silent_or_clips_or_clicks_at_its_ends()
    {
        AudioClip[] clips = [.. Sets.SelectMany(set => set.SoundFXToAudioClips.Values)];
        // Awaited here because the check below is synchronous and reads Result.
        await Task.WhenAll(clips.Select(clip => clip.Samples));

        Assert.All(clips, clip =>
        {
            float[] samples = clip.Samples.Result;
            Assert.Equal(clip.Length, (float)samples.Length / AudioClip.SAMPLE_RATE, 0.001f);
            // Max passes over NaN, so the peak check alone could miss one.
            Assert.All(samples.Chunk(AudioClip.SAMPLE_RATE), second => Assert.True(second.All(float.IsFinite)));
            Assert.InRange(samples.Max(Math.Abs), 0.08f, 0.9f);
            Assert.InRange(samples.Average(), -0.01f, 0.01f);

            // A one-shot starts and ends at zero; a loop's seam is no steeper than the wave just before it.
            float[] ending = samples[^200..];
            float steepest = ending.Zip(ending.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            // A steepest step of 0.02 allows a jump of 0.0301; a silent ending still allows
            // 0.0001.
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0f, 1.5f * steepest + 1e-4f);
        });
    }
}
