/*
 * Counts any master volume above zero as on, but writes only 0 or 1.
 */
namespace CoinShover;

/// <summary>Switches between silence and full volume.</summary>
public sealed class VolumeCheckbox : SettingCheckbox
{
    protected override bool IsOn
    {
        get => Sound.Instance.MasterVolume > 0;
        set => Sound.Instance.MasterVolume = value ? 1 : 0;
    }

    /// <summary>
    /// Asked before the volume changes: muting from 1 is reported, muting from 0.5 is not.
    /// </summary>
    protected override bool is_reported(bool on) => Sound.Instance.MasterVolume == (on ? 0 : 1);
}
