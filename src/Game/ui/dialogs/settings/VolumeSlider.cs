namespace CoinShover;

/// <summary>Ties the slider on its object to the master volume.</summary>
public sealed class VolumeSlider : Component
{
    public const int NUM_OF_VOLUME_LEVELS = 11;

    UISlider Slider => field ??= SceneObject.the<UISlider>();

    protected override void on_start()
    {
        Slider.NumberOfSteps = NUM_OF_VOLUME_LEVELS;
        Slider.Value = Sound.Instance.MasterVolume;
        Slider.OnChange.add(() => Sound.Instance.MasterVolume = Slider.Value);
    }

    /// <summary>Follows the sound switch.</summary>
    protected override void on_frame() => Slider.Value = Sound.Instance.MasterVolume;
}
