namespace CoinShover;

/// <summary>Ties the toggle on its object to a setting. The toggle is ticked while the setting is off.</summary>
public abstract class SettingCheckbox : Component
{
    protected abstract bool IsOn { get; set; }

    UIToggle Toggle => field ??= SceneObject.the<UIToggle>();

    /// <summary>Whether switching to this is a change that analytics hear of.</summary>
    protected virtual bool is_reported(bool on) => true;

    protected override void on_start()
    {
        Toggle.Value = !IsOn;
        Toggle.OnChange.add(() => on_changed(!Toggle.Value));
    }

    /// <summary>Follows a setting that something else changes, as the volume slider does the sound.</summary>
    protected override void on_frame() => Toggle.Value = !IsOn;

    void on_changed(bool on)
    {
        if (on == IsOn)
            return;
        if (is_reported(on))
            MetricsManagerBase.track_settings_change(GetType().Name, on);
        IsOn = on;
    }
}
