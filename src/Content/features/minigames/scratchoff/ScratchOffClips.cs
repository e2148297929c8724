/*
 * Builds the animation clips of the scratch-off booth and pairs each with an animation type and
 * its sounds. ScratchOffScreen asks for one table per square, one for the chest and one for the
 * backdrop, then gives the clips to an Animation player and the table to the component beside it.
 * The squares share one static set of clips, while chest() and backdrop() make new clips on each
 * call, so player and table must be filled from the same returned array. Clips reach their targets
 * by child paths such as "Value/Fly", which have to match the node names that ScratchOffScreen
 * builds. Some clips also send a named message to the component partway through, which ties its
 * logic to the motion.
 */
using static CoinShover.Content.ScratchOffScreen;
using Fx = CoinShover.Sound.SoundFX;

namespace CoinShover.Content;

/// <summary>How the booth's squares, chest and backdrop move, each animation with its sounds.</summary>
static class ScratchOffClips
{
    /// <summary>
    /// Returns a single entry that holds all the choices as its possible sounds. To give a clip a
    /// second entry with its own volume, join two results, as FieldReveal does.
    /// </summary>
    static Sound.SerializableSoundData[] sounds(float volume, params Fx[] choices) =>
        [new() { PossibleSoundTypes = [.. choices], Volume = volume, Overlap = true }];

    /// <summary>
    /// Full volume. A call whose first argument is a number binds to the overload above instead.
    /// </summary>
    static Sound.SerializableSoundData[] sounds(params Fx[] choices) => sounds(1, choices);

    /// <summary>
    /// Fills one row of a table. A missing sound list becomes an empty array, so SoundData is not
    /// null for silent clips such as ChestIdle.
    /// </summary>
    static T data<T, TType>(TType type, AnimationClip clip, Sound.SerializableSoundData[]? with = null)
        where T : ScratchOffAnimationData<TType>, new() where TType : struct, Enum =>
        new() { AnimationType = type, Clip = clip, SoundData = with ?? [] };

    /// <summary>
    /// The rest rotation, from which the squares' turning clips start. The shudder, spawn and taunt
    /// also end on it.
    /// </summary>
    static readonly Vector3 s_level = Vector3.Zero;

    /// <summary>The square's clips; its collect clip flies from the slot of that index up to the meter.</summary>
    public static ScratchOffField.FieldAnimationData[] field(int slot)
    {
        // T appears only in the return type of data, so C# can't infer it; this local function
        // names both type arguments once for all the rows below.
        static ScratchOffField.FieldAnimationData one(ScratchOffFieldAnimationType type, AnimationClip clip,
            Sound.SerializableSoundData[]? with = null) =>
            data<ScratchOffField.FieldAnimationData, ScratchOffFieldAnimationType>(type, clip, with);

        // Only the collect row depends on the slot, which must be 0 to 8 or the array index
        // throws. FieldReveal joins two sound entries: the reveal at full volume and the four tap
        // sounds at 0.8.
        return
        [
            one(ScratchOffFieldAnimationType.FieldReveal, s_reveal,
                [.. sounds(Fx.ScratchOffFieldReveal), .. sounds(0.8f, Fx.ScratchOffFieldObjectTapped1,
                    Fx.ScratchOffFieldObjectTapped2, Fx.ScratchOffFieldObjectTapped3, Fx.ScratchOffFieldObjectTapped4)]),
            one(ScratchOffFieldAnimationType.FieldRevealMiss, s_miss, sounds(0.5f, Fx.ScratchOffFieldReveal)),
            one(ScratchOffFieldAnimationType.FieldHide, s_hide, sounds(0.6f, Fx.ScratchOffFieldHide)),
            one(ScratchOffFieldAnimationType.FieldShudder, s_shudder, sounds(0.7f, Fx.ScratchOffFieldRattle)),
            one(ScratchOffFieldAnimationType.FieldSpawnObject, s_spawn, sounds(0.5f, Fx.ScratchOffFieldHide)),
            one(ScratchOffFieldAnimationType.FieldObjectTaunt, s_taunt, sounds(Fx.ScratchOffFieldObjectTaunt)),
            one(ScratchOffFieldAnimationType.FieldObjectMultiply, s_multiply, sounds(Fx.ScratchOffFieldMultiply)),
            one(ScratchOffFieldAnimationType.FieldObjectCollect, s_collects[slot], sounds(Fx.ScratchOffFieldObjectCollection)),
            one(ScratchOffFieldAnimationType.FieldObjectIdle, s_idle, sounds(0.3f, Fx.ScratchOffFieldObjectIdle)),
        ];
    }

    /// <summary>Every clip that a square may be given, for its player, which finds them by name.</summary>
    public static IEnumerable<AnimationClip> field_clips() =>
        [s_reveal, s_miss, s_hide, s_shudder, s_spawn, s_taunt, s_multiply, s_idle, .. s_collects];

    /// <summary>The cover pops and spins away; the value springs up behind it.</summary>
    static readonly AnimationClip s_reveal = new AnimationClip("FieldReveal")
        .scale("Cover", (0, 1f), (0.12f, 1.18f, Easing.Out), (0.4f, 0f, Easing.In))
        .rotation("Cover", (0, s_level), (0.4f, new Vector3(0, 0, -70)))
        .active("Cover", (0, true), (0.4f, false))
        .active("Value", (0, false), (0.16f, true))
        .value<UIWidget>("Value", (widget, alpha) => widget.Alpha = alpha, (0, 1), (0.2f, 1))
        .scale("Value", (0.16f, 0.2f), (0.5f, 1f, Easing.Overshoot));

    /// <summary>What was left covered shows, dimmer, as what might have been.</summary>
    static readonly AnimationClip s_miss = new AnimationClip("FieldRevealMiss")
        .scale("Cover", (0, 1f), (0.3f, 0f, Easing.In))
        .active("Cover", (0, true), (0.3f, false))
        .active("Value", (0, false), (0.1f, true))
        .value<UIWidget>("Value", (widget, alpha) => widget.Alpha = alpha, (0.1f, 0), (0.4f, 0.55f))
        .scale("Value", (0.1f, 0.4f), (0.4f, 0.85f, Easing.Out));

    /// <summary>
    /// Leaves the cover alone, so the square stays bare after a reveal until s_spawn brings the
    /// cover back. Alpha isn't touched either: a dimmed miss shrinks away still dim, and the next
    /// reveal sets alpha back to 1.
    /// </summary>
    static readonly AnimationClip s_hide = new AnimationClip("FieldHide")
        .scale("Value", (0, 1f), (0.25f, 0f, Easing.In))
        .active("Value", (0, true), (0.25f, false));

    /// <summary>
    /// Each swing is smaller than the last (9, -8, 6, -4), and both tracks end at rest at 0.34 s,
    /// so the cover is left as it was found.
    /// </summary>
    static readonly AnimationClip s_shudder = new AnimationClip("FieldShudder")
        .rotation("Cover", (0, s_level), (0.05f, new Vector3(0, 0, 9)), (0.12f, new Vector3(0, 0, -8)),
            (0.19f, new Vector3(0, 0, 6)), (0.26f, new Vector3(0, 0, -4)), (0.34f, s_level))
        .scale("Cover", (0, 1f), (0.1f, 1.05f), (0.34f, 1f));

    /// <summary>
    /// Undoes what s_reveal leaves behind: a cover that is inactive, turned to -70 and scaled to 0.
    /// Without the level rotation keys a scratched square's cover would come back tilted.
    /// </summary>
    static readonly AnimationClip s_spawn = new AnimationClip("FieldSpawnObject")
        .active("Cover", (0, true))
        .rotation("Cover", (0, s_level), (0.3f, s_level))
        .scale("Cover", (0, 0f), (0.32f, 1f, Easing.Overshoot));

    /// <summary>
    /// Scale and rotation both finish at rest at 0.5 s, so another value clip can follow without a
    /// jump.
    /// </summary>
    static readonly AnimationClip s_taunt = new AnimationClip("FieldObjectTaunt")
        .scale("Value", (0, 1f), (0.12f, 1.3f, Easing.Out), (0.26f, 0.9f), (0.38f, 1.1f), (0.5f, 1f))
        .rotation("Value", (0, s_level), (0.12f, new Vector3(0, 0, 8)), (0.26f, new Vector3(0, 0, -8)), (0.5f, s_level));

    /// <summary>
    /// The message goes out at 0.3 s, just after the swell peaks at 1.35, so the multiplier is
    /// activated while the value is still enlarged. Using nameof makes a rename of the method carry
    /// through to the clip.
    /// </summary>
    static readonly AnimationClip s_multiply = new AnimationClip("FieldObjectMultiply")
        .scale("Value", (0, 1f), (0.25f, 1.35f, Easing.Out), (0.6f, 1f, Easing.Overshoot))
        .send(0.3f, nameof(ScratchOffField.activate_multiplier));

    /// <summary>
    /// Starts and ends at scale 1, so it can repeat without a visible step.
    /// </summary>
    static readonly AnimationClip s_idle = new AnimationClip("FieldObjectIdle")
        .scale("Value", (0, 1f), (0.6f, 1.05f, Easing.InOut), (1.2f, 1f, Easing.InOut));

    /// <summary>A star leaves the value for the meter while the value swells.</summary>
    static readonly AnimationClip[] s_collects = [.. Enumerable.Range(0, 9).Select(slot =>
    {
        // The star's position is relative to its own square, so this is the meter's place minus
        // the square's. Slot 0 stands at (-282, 282) within the fields and gets (282, 383); added
        // to the fields' height of -330, that lands on x 0, y 335, which is METER_Y. Slot 8 gets
        // (-282, 947) and lands on the same point. The sum must follow the grid in
        // ScratchOffScreen.field, and the -10 brings the star nearer than the square.
        Vector3 target = new(-(slot % 3 - 1) * FIELD_STEP, METER_Y - FIELDS_Y - (1 - slot / 3) * FIELD_STEP, -10);
        // The slot is part of the name because each square's player holds all nine collect clips
        // and finds them by name. The star is switched off on landing and starts again from zero,
        // so the clip can be replayed on the next card.
        return new AnimationClip($"FieldObjectCollect{slot}")
            .scale("Value", (0, 1f), (0.15f, 1.2f, Easing.Out), (0.45f, 1f))
            .active("Value/Fly", (0, true), (0.7f, false))
            .position("Value/Fly", (0, Vector3.Zero), (0.7f, target, Easing.In))
            .scale("Value/Fly", (0, 0.6f), (0.2f, 1.2f), (0.7f, 0.5f));
    })];

    /// <summary>The chest's clips. Its level-up asks for the next tier's values halfway, which swaps its look.</summary>
    public static ScratchOffChest.ChestAnimationData[] chest()
    {
        // Fixes the type arguments for the chest's rows; leave out the sounds for a silent clip.
        static ScratchOffChest.ChestAnimationData one(ScratchOffChestAnimationType type, AnimationClip clip,
            Sound.SerializableSoundData[]? with = null) =>
            data<ScratchOffChest.ChestAnimationData, ScratchOffChestAnimationType>(type, clip, with);

        // In IncreaseLevel the new values are requested at 0.45 s, when the body is at its
        // smallest (0.7) and the burst switches on, which covers the change of look. Burst is set
        // inactive at 0 so that each level-up switches it on afresh. ReplayToClaim and ReturnClaim
        // end with the body at 1.25, the scale from which OpenChest starts, so change those
        // numbers together. Only IncreaseLevel sends hide_background; the claim clips send
        // show_background alone.
        return
        [
            one(ScratchOffChestAnimationType.Spawn, new AnimationClip("Spawn")
                .active("Body", (0, true))
                .scale("Body", (0, 0f), (0.5f, 1f, Easing.Overshoot))
                .active("Meter", (0, true))
                .scale("Meter", (0.2f, 0f), (0.6f, 1f, Easing.Overshoot))
                .active("Options", (0, false)), sounds(Fx.ScratchOffChestSpawn)),
            one(ScratchOffChestAnimationType.IncreaseLevel, new AnimationClip("IncreaseLevel")
                .scale("Body", (0, 1f), (0.35f, 1.3f, Easing.Out), (0.45f, 0.7f, Easing.In), (1.1f, 1f, Easing.Overshoot))
                .active("Burst", (0, false), (0.45f, true))
                .send(0.45f, nameof(ScratchOffChest.on_anim_needs_updated_values))
                .send(0.45f, nameof(ScratchOffChest.show_background))
                .send(1.1f, nameof(ScratchOffChest.hide_background)), sounds(Fx.ScratchOffChestLevelUp)),
            one(ScratchOffChestAnimationType.DisplayReplayOptions, new AnimationClip("DisplayReplayOptions")
                .active("Options", (0, false), (0.01f, true))
                .scale("Options", (0, 0f), (0.45f, 1f, Easing.Overshoot)), sounds(0.6f, Fx.ScratchOffFieldHide)),
            one(ScratchOffChestAnimationType.ReplayToClaim, new AnimationClip("ReplayToClaim")
                .scale("Options", (0, 1f), (0.3f, 0f, Easing.In))
                .active("Options", (0, true), (0.3f, false))
                .scale("Body", (0, 1f), (0.3f, 1f), (0.6f, 1.25f, Easing.Overshoot))
                .send(0.3f, nameof(ScratchOffChest.show_background)), sounds(Fx.ScratchOffLowLevelChestOpen)),
            one(ScratchOffChestAnimationType.MaxTierClaim, new AnimationClip("MaxTierClaim")
                .scale("Body", (0, 1f), (0.3f, 1.35f, Easing.Out), (0.5f, 1.15f), (0.7f, 1.4f, Easing.Overshoot), (1f, 1.3f))
                .active("Burst", (0, false), (0.3f, true))
                .send(0.3f, nameof(ScratchOffChest.show_background)), sounds(Fx.ScratchOffMaxLevelChestOpen)),
            one(ScratchOffChestAnimationType.ReturnClaim, new AnimationClip("ReturnClaim")
                .active("Body", (0, true))
                .scale("Body", (0, 0f), (0.6f, 1.25f, Easing.Overshoot), (0.9f, 1.25f))
                .active("Meter", (0, true))
                .active("Options", (0, false))
                .send(0.6f, nameof(ScratchOffChest.show_background)), sounds(Fx.ScratchOffChestSpawn)),
            one(ScratchOffChestAnimationType.OpenChest, new AnimationClip("OpenChest")
                .scale("Body", (0, 1.25f), (0.4f, 1.5f, Easing.Out)), sounds(Fx.ScratchOffLowLevelChestOpen)),
            one(ScratchOffChestAnimationType.ChestIdle, new AnimationClip("ChestIdle")
                .rotation("Body", (0, Vector3.Zero), (0.3f, new Vector3(0, 0, 3)), (0.6f, new Vector3(0, 0, -3)), (0.9f, Vector3.Zero))),
            one(ScratchOffChestAnimationType.ChestPulse, new AnimationClip("ChestPulse")
                .scale("Body", (0, 1f), (0.15f, 1.12f, Easing.Out), (0.4f, 1f)), sounds(0.5f, Fx.ScratchOffFieldObjectIdle)),
        ];
    }

    /// <summary>The booth's clips, on the manager: it comes in, shuffles the card, and goes.</summary>
    public static ScratchOffManager.ScratchOffBackdropAnimationData[] backdrop()
    {
        // Fixes the type arguments for the booth's rows. Outro, both idles and both collects pass
        // no sounds.
        static ScratchOffManager.ScratchOffBackdropAnimationData one(ScratchOffBackdropAnimationType type, AnimationClip clip,
            Sound.SerializableSoundData[]? with = null) =>
            data<ScratchOffManager.ScratchOffBackdropAnimationData, ScratchOffBackdropAnimationType>(type, clip, with);

        // Paths from the manager's node, where the player sits, to the two status labels in
        // ScratchOffScreen.card. Renaming a node there means changing it here too.
        const string SHUFFLING = "Machine/Card/Status/Shuffling", PICK = "Machine/Card/Status/Pick";
        // Where the machine waits. Intro holds it here until 0.25 s while the backdrop fades in,
        // then raises it to zero by 0.8 s; the collect clips' stars only meet the meter with the
        // machine at zero.
        Vector3 below = new(0, -1500, 0);
        // Intro switches on Chests but keeps its Body and Meter off, which leaves their entrance
        // to the chest's own Spawn clip. Shuffle hides the pick label and shows the shuffling one
        // for 2.5 s; the squares' sway is level again by 1.2 s and held there to the end. The pick
        // label returns with an idle clip.
        return
        [
            one(ScratchOffBackdropAnimationType.Intro, new AnimationClip("Intro")
                .active("Backdrop", (0, true))
                .value<UIPanel>("Backdrop", (panel, alpha) => panel.Alpha = alpha, (0, 0), (0.35f, 1))
                .active("Machine", (0, true))
                .position("Machine", (0, below), (0.25f, below), (0.8f, Vector3.Zero, Easing.Overshoot))
                .active("Chests", (0, true))
                .active("Chests/Body", (0, false))
                .active("Chests/Meter", (0, false))
                .active(SHUFFLING, (0, false))
                .active(PICK, (0, false)), sounds(Fx.ScratchOffIntro)),
            one(ScratchOffBackdropAnimationType.Outro, new AnimationClip("Outro")
                .value<UIPanel>("Backdrop", (panel, alpha) => panel.Alpha = alpha, (0, 1), (0.45f, 0))
                .active("Backdrop", (0, true), (0.45f, false))), 
            one(ScratchOffBackdropAnimationType.Shuffle, new AnimationClip("Shuffle")
                .active(SHUFFLING, (0, true), (2.5f, false))
                .active(PICK, (0, false))
                .scale(SHUFFLING, (0, 1f), (0.4f, 1.08f), (0.8f, 1f), (1.2f, 1.08f), (1.6f, 1f), (2f, 1.08f), (2.5f, 1f))
                .rotation("Machine/Card/Fields", (0, Vector3.Zero), (0.3f, new Vector3(0, 0, 1.5f)), (0.6f, new Vector3(0, 0, -1.5f)),
                    (0.9f, new Vector3(0, 0, 1)), (1.2f, Vector3.Zero), (2.5f, Vector3.Zero)), sounds(Fx.ScratchOffShuffle)),
            one(ScratchOffBackdropAnimationType.Idle, idle("Idle")),
            one(ScratchOffBackdropAnimationType.DoublePointsIdle, idle("DoublePointsIdle")),
            one(ScratchOffBackdropAnimationType.Collect, collect("Collect")),
            one(ScratchOffBackdropAnimationType.DoublePointsCollect, collect("DoublePointsCollect")),
        ];

        // Both idles move alike and differ only in name, which gives each type its own clip. The
        // backdrop is set active at full alpha from the first key, so the idle doesn't rely on
        // where an earlier fade stopped.
        static AnimationClip idle(string name) => new AnimationClip(name)
            .active("Backdrop", (0, true))
            .value<UIPanel>("Backdrop", (panel, alpha) => panel.Alpha = alpha, (0, 1))
            .active(PICK, (0, true))
            .scale(PICK, (0, 0.6f), (0.3f, 1f, Easing.Overshoot));

        // Hides the pick label at once, then swells the meter from 0.4 s to a peak of 1.08 at 0.6
        // s. A star in the squares' collect clips lands at 0.7 s, so when both start together the
        // meter is still enlarged as it arrives.
        static AnimationClip collect(string name) => new AnimationClip(name)
            .active(PICK, (0, false))
            .scale("Chests/Meter", (0.4f, 1f), (0.6f, 1.08f, Easing.Out), (0.9f, 1f));
    }
}
