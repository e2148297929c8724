namespace CoinShover;

public sealed partial class Sound
{
    /// <summary>A sound effect as features author it.</summary>
    public sealed class SerializableSoundData
    {
        public List<SoundFX> PossibleSoundTypes = [];
        public float Volume = 1f;

        /// <summary>Seconds of game time.</summary>
        public float Delay;
        public bool IsLooping;

        /// <summary>Play it even while it is still sounding.</summary>
        public bool Overlap;

        public bool IsValid => PossibleSoundTypes.Count > 0 && Volume > 0f;

        /// <summary>One of the possible sounds, drawn anew at each read.</summary>
        public SoundFX SoundFX =>
            PossibleSoundTypes is [] ? SoundFX.None : PossibleSoundTypes[Rng.range(0, PossibleSoundTypes.Count)];
    }

    /// <summary>A piece of music as features author it.</summary>
    public sealed class SerializableMusicData
    {
        public SoundFX Music = SoundFX.None;
        public bool FadeIn = true;
        public bool FadeOut = true;
        public float Volume = 1f;

        /// <summary>Seconds of game time before it starts, and before it stops.</summary>
        public float Delay, StopDelay;
        public bool Loop = true;

        /// <summary>Apply the volume and fade even when this piece is already playing.</summary>
        public bool CanOverlap;

        /// <summary>Let other music fade out first.</summary>
        public bool CrossfadeIn;

        public bool IsValid => Music != SoundFX.None && Volume > 0f;
    }

    /// <summary>A loaded sound.</summary>
    public sealed class SoundData(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;

        /// <summary>The game time at which it last started as a one-shot.</summary>
        public float LastPlayTime { get; set; } = -clip.Length;
    }
}
