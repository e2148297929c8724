namespace CoinShover;

public enum ScratchOffFieldAnimationType
{
    Invalid = 0, FieldReveal = 1, FieldRevealMiss = 2, FieldHide = 3, FieldShudder = 4, FieldSpawnObject = 5,
    FieldObjectTaunt = 6, FieldObjectMultiply = 7, FieldObjectCollect = 8, FieldObjectIdle = 9,
}

public enum ScratchOffChestAnimationType
{
    Invalid = 0, Spawn = 1, IncreaseLevel = 2, DisplayReplayOptions = 3, ReplayToClaim = 4, MaxTierClaim = 5,
    ReturnClaim = 6, OpenChest = 7, ChestIdle = 8, ChestPulse = 9,
}

public enum ScratchOffBackdropAnimationType
{
    Invalid = 0, Intro = 1, Outro = 2, Shuffle = 3, Idle = 4, Collect = 5, DoublePointsIdle = 6, DoublePointsCollect = 7,
}

/// <summary>One typed animation of a scratch-off view: its clip, its speed and the sounds that start with it.</summary>
public abstract class ScratchOffAnimationData<T> where T : struct, Enum
{
    public T AnimationType;
    public AnimationClip? Clip;

    /// <summary>Its absolute value is the playback speed; 0 switches the animation off.</summary>
    public float SpeedMultiplier = 1;

    public Sound.SerializableSoundData[] SoundData = [];

    /// <summary>The first record of the type that plays, or null.</summary>
    public static TData? find<TData>(TData[] records, T type) where TData : ScratchOffAnimationData<T>
    {
        foreach (var record in records)
        {
            if (EqualityComparer<T>.Default.Equals(record.AnimationType, type))
                return record.SpeedMultiplier == 0 || record.Clip is null ? null : record;
        }
        return null;
    }

    /// <summary>
    /// Plays the record's clip on the player, backwards from its end when asked, and its sounds; the seconds it lasts,
    /// or 0 when the player does not hold the clip.
    /// </summary>
    public float play(Animation? player, bool play_sounds, bool reverse = false)
    {
        if (player.live()?[Clip?.Name] is not { } state)
            return 0;

        var speed = Math.Abs(SpeedMultiplier);
        state.Speed = reverse ? -speed : speed;
        if (reverse)
            state.Time = state.Length;
        player!.play(state.Name);
        if (play_sounds)
        {
            foreach (var sound in SoundData)
            {
                if (sound.IsValid)
                    Sound.Instance.live()?.play_sfx(sound);
            }
        }

        return state.Length / speed;
    }
}
