namespace CoinShover.Content;

/// <summary>
/// The clips that turn the slot machine's reels, face by face: each face that turns out of sight is an event that takes
/// its reel a row on, so an end's clip stops each reel on the row that its events reach, which is the row that the model
/// puts the final symbol on. All reels speed up together; each end then lets them run on and ease to a stop in turn.
/// </summary>
static class JackpotReelClips
{
    public const string SPIN = "SlotSpin", DOUBLE_OR_NOTHING_WIN = "DoubleOrNothingWin", DOUBLE_OR_NOTHING_LOSS = "DoubleOrNothingLoss";

    /// <summary>Faces a second at full speed.</summary>
    const float TOP_SPEED = 12;

    /// <summary>Seconds to full speed, and the length of the start, after which an end takes over.</summary>
    const float SPEED_UP = 0.35f, START = 0.5f;

    /// <summary>Seconds a stopped reel settles back from its small overshoot, and from the last stop to the end's event.</summary>
    const float SETTLE = 0.2f, FINISH = 0.3f;

    /// <summary>Faces the double-or-nothing reel turns, whichever way it falls.</summary>
    public const int DOUBLE_OR_NOTHING_TURNS = 21;

    const string CALL = nameof(CallbackRegistryAnimationEventReceiver.on_animation_event_receiver);

    static float Step => 360f / JackpotCabinet.FACES;

    public static string end_clip(SlotMachineAnimationEndType end) => $"SlotStop{end}";

    static string drum(int reel) => $"Reels/Reel {reel}/Drum";

    /// <summary>The start, an end for each end type and its final rows, and the double-or-nothing reel's two outcomes.</summary>
    public static Animation animation(IEnumerable<(SlotMachineAnimationEndType End, int[] Rows)> ends) => new()
    {
        Clips = [spin(), .. ends.Select(end => stop(end.End, end.Rows)), double_or_nothing(JackpotMachineAnimation.DOUBLE_OR_NOTHING_WIN_FINISHED,
            DOUBLE_OR_NOTHING_WIN), double_or_nothing(JackpotMachineAnimation.DOUBLE_OR_NOTHING_LOSS_FINISHED, DOUBLE_OR_NOTHING_LOSS)],
    };

    /// <summary>Where the reels stand as the start hands over to an end.</summary>
    static float StartFaces => speeding_up(START);

    static float speeding_up(float t) => t <= SPEED_UP
        ? 0.5f * TOP_SPEED / SPEED_UP * t * t
        : 0.5f * TOP_SPEED * SPEED_UP + TOP_SPEED * (t - SPEED_UP);

    /// <summary>Every reel from rest to full speed, each face an event of its reel.</summary>
    static AnimationClip spin()
    {
        AnimationClip clip = new(SPIN, START);
        for (int reel = 0; reel < JackpotMachineAnimation.SLOT_MACHINE_ICONS_COLUMNS; reel++)
        {
            clip.rotation(drum(reel), [.. turn(clip, reel, 0, speeding_up, START)]);
            blur(clip, $"Reels/Reel {reel}", (0, 0), (SPEED_UP, STREAKS, Easing.In));
        }
        return clip.send(START, CALL, JackpotMachineAnimation.SPIN_START_FINISHED);
    }

    /// <summary>
    /// Each reel runs on at full speed, then slows evenly to rest on its row: a longer way to go slows it over more faces,
    /// so an anticipation's last reel creeps in.
    /// </summary>
    static AnimationClip stop(SlotMachineAnimationEndType end, int[] rows)
    {
        AnimationClip clip = new(end_clip(end));
        float last = 0;
        for (int reel = 0; reel < rows.Length && reel < JackpotMachineAnimation.SLOT_MACHINE_ICONS_COLUMNS; reel++)
        {
            // The row count starts at 1, so the reel turns one face fewer than its row.
            float from = StartFaces, faces = rows[reel] - 1 - from;
            float slowing = Math.Clamp(faces * 0.25f, 2, 5), cruise = Math.Max(0, faces - slowing) / TOP_SPEED;
            float length = cruise + 2 * slowing / TOP_SPEED;
            float position(float t) => t <= cruise ? from + TOP_SPEED * t : from + faces - slowing + easing_out(t - cruise, slowing);
            clip.rotation(drum(reel), [.. turn(clip, reel, from, position, length), .. settle(length, rows[reel] - 1)]);
            blur(clip, $"Reels/Reel {reel}", (0, STREAKS), (cruise, STREAKS), (cruise + slowing / TOP_SPEED, 0, Easing.Out));
            clip.send(length, CALL, JackpotMachineAnimation.reel_stopped(reel));
            last = Math.Max(last, length);
        }
        return clip.send(last + FINISH, CALL, JackpotMachineAnimation.SPIN_FINISHED);
    }

    /// <summary>From full speed to rest over that many faces, evenly slower.</summary>
    static float easing_out(float t, float faces)
    {
        float length = 2 * faces / TOP_SPEED;
        t = Math.Min(t, length);
        return TOP_SPEED * t - TOP_SPEED * TOP_SPEED / (4 * faces) * t * t;
    }

    /// <summary>The double-or-nothing reel speeds up, runs and slows onto its face; only its end is an event.</summary>
    static AnimationClip double_or_nothing(string finished, string name)
    {
        const float SLOWING = 4;
        float cruise = (DOUBLE_OR_NOTHING_TURNS - speeding_up(SPEED_UP) - SLOWING) / TOP_SPEED, length = SPEED_UP + cruise + 2 * SLOWING / TOP_SPEED;
        float position(float t) => t <= SPEED_UP + cruise ? speeding_up(t)
            : DOUBLE_OR_NOTHING_TURNS - SLOWING + easing_out(t - SPEED_UP - cruise, SLOWING);
        AnimationClip clip = new(name);
        clip.rotation("Double Reel/Drum", [.. turn(clip, null, 0, position, length), .. settle(length, DOUBLE_OR_NOTHING_TURNS)]);
        blur(clip, "Double Reel", (0, 0), (SPEED_UP, STREAKS, Easing.In), (SPEED_UP + cruise, STREAKS),
            (SPEED_UP + cruise + SLOWING / TOP_SPEED, 0, Easing.Out));
        return clip.send(length + FINISH, CALL, finished);
    }

    /// <summary>How strongly the streaks show at full speed.</summary>
    const float STREAKS = 0.8f;

    /// <summary>Fades a reel's streaks, which come up as it runs fast and clear as it slows, before it lands.</summary>
    static void blur(AnimationClip clip, string reel, params AnimationKey<float>[] keys) =>
        clip.value<MeshRenderer>($"{reel}/{JackpotCabinet.BLUR}", (streaks, strength) => streaks.Tint = Color.White.with_alpha(strength), keys);

    /// <summary>A stopped drum runs a little past its face and settles back onto it.</summary>
    static AnimationKey<Vector3>[] settle(float stopped, int face) =>
    [
        new(stopped + SETTLE * 0.4f, new Vector3(-(face + 0.12f) * Step, 0, 0), Easing.Out),
        new(stopped + SETTLE, new Vector3(-face * Step, 0, 0), Easing.InOut),
    ];

    /// <summary>
    /// The drum's keys at every face it passes and at the ends, linearly between; for a reel each face is also an event,
    /// primary and secondary by turns.
    /// </summary>
    static List<AnimationKey<Vector3>> turn(AnimationClip clip, int? reel, float from, Func<float, float> position, float length)
    {
        List<AnimationKey<Vector3>> keys = [new(0, new Vector3(-from * Step, 0, 0), Easing.Linear)];
        int face = (int)MathF.Floor(from);
        const float SAMPLE = 0.001f;
        for (float t = SAMPLE; t < length + SAMPLE; t += SAMPLE)
        {
            float at = Math.Min(t, length);
            while (position(at) >= face + 1 - 1e-4f)
            {
                face++;
                keys.Add(new(at, new Vector3(-face * Step, 0, 0), Easing.Linear));
                if (reel is { } column)
                    clip.send(at, CALL, JackpotMachineAnimation.icon_reset(face % 2 == 1, column));
            }
        }
        if (keys[^1].Time < length)
            keys.Add(new(length, new Vector3(-position(length) * Step, 0, 0), Easing.Linear));
        return keys;
    }
}
