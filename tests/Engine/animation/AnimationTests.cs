/*
 * Checks clip playback: which events a frame fires, where the arm stands afterwards, and how clips
 * restart, blend and follow curves. Each player is a small toy with an Animation, a Receiver that
 * collects event texts, and an Arm as its first child. The arm's X is the measure of the pose.
 */
namespace CoinShover.Tests;

public sealed class AnimationTests : EngineTest
{
    sealed class Receiver : Component
    {
        public string Heard { get; private set; } = "";

        void hear(string text) => Heard += text;
        /// <summary>
        /// Restarts playback from inside an event, while the animation is still handling that
        /// frame.
        /// </summary>
        void again() => get_component<Animation>()!.play();
    }

    /// <summary>
    /// Events are added out of time order on purpose. The arm moves evenly from 0 to 1 in a second,
    /// so its X equals the clip time.
    /// </summary>
    static AnimationClip slide(bool loop = false) => new AnimationClip("Slide", loop: loop)
        .position("Arm", (0, Vector3.Zero), (1, Vector3.UnitX, Easing.Linear))
        .send(1, "hear", "c").send(0, "hear", "a").send(0.5f, "hear", "b");

    static Animation player(params AnimationClip[] clips) =>
        node("Toy", new Animation { Clip = clips[0], Clips = clips }, new Receiver(), node("Arm")).copy().the<Animation>();

    static float arm(Animation animation) => animation.Transform.get_child(0).LocalPosition.X;

    /// <summary>
    /// In the last case time runs from 0.75 back by 1.5: it passes b at 0.5 and a at 0, wraps to c
    /// at 1, passes b again and stops at 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.7f, "ab", 0.7f, true)]
    [InlineData(false, 0, 5, "abc", 1, false)]
    [InlineData(false, 1, -5, "cba", 0, false)]
    [InlineData(false, 0.5f, 0, "", 0.5f, true)]
    [InlineData(true, 0, 2.25f, "abcabca", 0.25f, true)]
    [InlineData(true, 0.75f, -1.5f, "bacb", 0.25f, true)]
    public void one_frame_fires_every_event_that_it_passes(
        bool loop, float start, float travel, string heard, float pose, bool still_playing)
    {
        // Speed is travel divided by the frame length, so one frame covers exactly that distance.
        var animation = player(slide(loop));
        (animation["Slide"]!.Time, animation["Slide"]!.Speed) = (start, travel / FRAME);
        animation.play();
        frames();
        Assert.Equal(heard, animation.get_component<Receiver>()!.Heard);
        Assert.Equal(pose, arm(animation), 1e-4f);
        Assert.Equal(still_playing, animation.IsPlaying);
    }

    [Fact]
    public void a_closing_event_can_start_the_clip_again_and_disabling_stops_it()
    {
        // At time 1 "c" is heard and then the restart comes, so 2.25 s give two full rounds and
        // the next "a".
        var animation = player(slide().send(1, "again"));
        animation.play();
        play(2.25f);
        Assert.Equal("abcabca", animation.get_component<Receiver>()!.Heard);

        animation.SceneObject.set_active(false);
        animation.SceneObject.set_active(true);
        Assert.False(animation.IsPlaying);
        Assert.False(animation.play("Missing"));
    }

    [Fact]
    public void a_cross_fade_blends_and_then_stops_the_earlier_clip()
    {
        // The poses are constant at 0 and 1, so the arm's X is the weight of Reach: 0.25 s of a
        // 0.5 s fade give 0.5.
        var animation = player(
            new AnimationClip("Rest", 1, loop: true).position("Arm", (0, Vector3.Zero)),
            new AnimationClip("Reach", 1, loop: true).position("Arm", (0, Vector3.UnitX)));
        animation.play();
        animation.cross_fade("Reach", 0.5f);
        play(0.25f);
        Assert.Equal(0.5f, arm(animation), 1e-3f);
        play(0.5f);
        Assert.Equal(1, arm(animation));
        Assert.False(animation.is_playing("Rest"));
    }

    /// <summary>
    /// Between its ends the first curve fits 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// Times outside 0 to 1 give the end values.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.25f, 0.15625f, 0.5f)]
    [InlineData(0.75f, 0.84375f, 0.5f)]
    [InlineData(2, 1, 0)]
    public void curves_follow_their_tangents_and_hold_their_ends(float time, float eased, float peaked)
    {
        Assert.Equal(eased, AnimationCurve.ease_in_out().evaluate(time), 1e-6f);
        Assert.Equal(peaked, AnimationCurve.through((0, 0), (0.5f, 1), (1, 0)).evaluate(time), 1e-6f);
    }
}
