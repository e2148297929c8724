namespace CoinShover;

/// <summary>Makes the HUD's seasonal counter the one that seasonal points fly to. Each machine gets a new HUD.</summary>
public sealed class SeasonalPointsCounter : Component
{
    [EditorField] internal WidgetPlayerResource m_points = null!;

    protected override void on_create() => FlyoffManager.Instance.live()?.m_widget_seasonal_points = m_points;
}
