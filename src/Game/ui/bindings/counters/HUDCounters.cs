namespace CoinShover;

/// <summary>Makes the HUD's counters the ones that currency flies to. Each machine gets a new HUD.</summary>
public sealed class HUDCounters : Component
{
    /// <summary>The places that a won dollar and won experience fly to, and what is kept behind the menu, such as keys.</summary>
    public const string DOLLARS_TARGET = "HUD.Dollars", LEVEL_TARGET = "HUD.Level", MENU_TARGET = "HUD.Menu";

    [EditorField] internal WidgetPlayerResource m_coins = null!, m_dollars = null!;

    protected override void on_create()
    {
        FlyoffManager.Instance.m_widget_primary_currency = m_coins;
        FlyoffManager.Instance.m_widget_premium_currency = m_dollars;
    }
}
