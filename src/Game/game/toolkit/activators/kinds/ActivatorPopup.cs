namespace CoinShover;

/// <summary>Asks for a pop-up, in the style of the current machine.</summary>
public sealed class ActivatorPopup : Activator
{
    [EditorField] internal string m_popup_name = "";

    /// <summary>The style on machines without an override.</summary>
    [EditorField] internal string m_popup_style = "";
    [EditorField] internal PopupManager.PopupLocations m_spawn_location = PopupManager.PopupLocations.Center;
    [EditorField] internal bool m_override_queue = true;
    [EditorField] internal DictionaryMachineNamesString m_machine_popup_style_overrides = new();

    string Style =>
        MachineProxy.CurrentMachine.live() is { } machine
        && m_machine_popup_style_overrides.TryGetValue(machine.MachineNameEnum, out string? style)
        && !string.IsNullOrEmpty(style)
            ? style
            : m_popup_style;

    /// <summary>Nothing where no pop-ups are shown, as in a scene without the interface.</summary>
    public override void activate() =>
        PopupManager.Instance.live()?.request_popup(m_override_queue, m_spawn_location, m_popup_name, Style);
}
