namespace CoinShover;

/// <summary>What is loaded while a screen is current.</summary>
public sealed class ScreenResourceData
{
    [EditorField] internal ScreenType m_screen;
    [EditorField] internal ResourceLoader? m_or_resource_loader;

    /// <summary>The only machine that this applies to; empty for any.</summary>
    [EditorField] internal string m_machine_id = "";

    /// <summary>It is opened and closed on the dialog stack.</summary>
    [EditorField] internal bool m_is_dialog;

    public ScreenType Screen => m_screen;
    public ResourceLoader? ResourceLoader => m_or_resource_loader.live();
    public string MachineId => m_machine_id;
    public bool IsDialog => m_is_dialog;
}
