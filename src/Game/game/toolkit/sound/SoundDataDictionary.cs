namespace CoinShover;

/// <summary>A set of sounds: the clips for some ids.</summary>
public sealed class SoundDataDictionary : Component
{
    [EditorField] internal AssetBundleType m_asset_bundle_id = AssetBundleType.Invalid;
    [EditorField] internal Dictionary<Sound.SoundFX, AudioClip> m_sound_fx_to_audio_clip = [];

    public IReadOnlyDictionary<Sound.SoundFX, AudioClip> SoundFXToAudioClips => m_sound_fx_to_audio_clip;
}
