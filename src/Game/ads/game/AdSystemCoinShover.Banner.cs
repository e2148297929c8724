namespace CoinShover;

// The banner's rules: never for a paying player, and off while anything that fills the screen asks it away.
public sealed partial class AdSystemCoinShover
{
    /// <summary>A phone's banner is 80 pixels high for each 512 of the screen's width.</summary>
    public const float BANNER_HEIGHT_PER_WIDTH = 80f / 512f;

    readonly Stack<string> m_banner_disable_reasons = new();

    public static bool AreBannersTempDisabled { get; private set; }
    public static int BannerDisabledCounter { get; private set; }

    public static string BannerTempDisabledReason =>
        Instance.live()?.m_banner_disable_reasons.TryPeek(out string? reason) == true ? reason : "Not Disabled";

    public static bool should_show_banner_ads()
    {
        if (LegacyRemoveAdsPurchased || IAPManager.Instance.HasMadePurchaseEver || AreBannersTempDisabled)
            return false;
        if (OfferPackManager.IsNonIAPGracePeriodActive || OfferPackManager.ConvertedDuringNonIAPGracePeriod)
            return false;
        return ABVariables.BANNER_VALUES_ENABLED.Value
            && TimeManager.TotalSecondsInGame > ABVariables.BANNER_VALUES_SECONDS_IN_GAME_COOLDOWN.Value;
    }

    public static void show_banner()
    {
        if (should_show_banner_ads())
            AdSystem.show_banner();
    }

    public static void hide_banner() => AdSystem.hide_banner();
    public static void next_banner() => AdSystem.next_banner();

    public static void disable_banner(string reason)
    {
        Instance.live()?.m_banner_disable_reasons.Push(reason);
        BannerDisabledCounter++;
        AreBannersTempDisabled = true;
        hide_banner();
    }

    public static void enable_banner(float delay, bool force_enable)
    {
        if (delay > 0 && Instance.live() is { } manager)
            manager.wait_to_call(() => enable_banner(force_enable), delay);
        else
            enable_banner(force_enable);
    }

    /// <summary>Undoes one disable; paired by count, not by reason.</summary>
    public static void enable_banner(bool force_enable)
    {
        if (HUDManager.Instance.live()?.CurrentHUDBottom is not null)
            return;
        Instance.live()?.m_banner_disable_reasons.TryPop(out _);
        BannerDisabledCounter--;
        if (BannerDisabledCounter >= 1 && !force_enable)
            return;
        BannerDisabledCounter = 0;
        AreBannersTempDisabled = false;
        show_banner();
    }

    /// <summary>Pixels at the bottom of the screen that the banner covers now.</summary>
    public static float BannerBottomPixels =>
        AdSystem.IsBannerShowing && AdSystem.BannerPosition == AdSystemBannerPosition.Bottom ? Screen.Width * BANNER_HEIGHT_PER_WIDTH : 0;

    /// <summary>Canvas units at the foot of the interface that the banner covers now.</summary>
    public static float BannerBottomCanvasUnits =>
        BannerBottomPixels > 0 && UICamera.Main?.Root is { } root ? root.ManualWidth * BANNER_HEIGHT_PER_WIDTH : 0;
}
