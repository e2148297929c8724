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

    /// <summary>
    /// Where a pop-up that a player sees once is remembered (one that tells what a thing is); empty for one shown at every
    /// activation. Such a one takes no turn from another: it shows only on the main screen, when its place is free then,
    /// and otherwise waits for the next activation.
    /// </summary>
    [EditorField] internal string m_once_key = "";

    /// <summary>Nothing where no pop-ups are shown, as in a scene without the interface.</summary>
    public override void activate()
    {
        if (PopupManager.Instance.live() is not { } popups)
            return;
        if (m_once_key.Length == 0)
        {
            popups.request_popup(m_override_queue, m_spawn_location, m_popup_name, Style);
            return;
        }
        if (SaveSystemHelper.load_bool(m_once_key) || Menus.CurrentScreen != ScreenType.Main || !popups.is_free(m_spawn_location))
            return;
        if (popups.request_popup(false, m_spawn_location, m_popup_name, Style) != null)
            SaveSystemHelper.save_bool(m_once_key, true);
    }
}
