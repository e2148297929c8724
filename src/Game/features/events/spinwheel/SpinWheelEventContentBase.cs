namespace CoinShover;

/// <summary>A festival wheel's theme: its ladder of objectives, read by festival points, and the look of its coin.</summary>
public sealed class SpinWheelEventContentBase : TieredObjectiveRewardsContent
{
    [EditorField, SpriteName] internal string m_coin_sprite_name = "";
    [EditorField] internal string m_coin_name = "FestivalWheel";

    public string CoinSpriteName => m_coin_sprite_name;
    public string CoinName => m_coin_name;

    public override bool IsMyThemeActive => SpinWheelEventManager.Instance.live()?.ActiveAssetBundle == m_theme_type;

    public override int ClaimableComparisonResourceAmount =>
        PlayerResourceManager.Instance.get_amount(PlayerResourceType.FestivalWheelEventCurrency);
}
