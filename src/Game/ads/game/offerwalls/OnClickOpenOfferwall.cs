namespace CoinShover;

/// <summary>
/// Opens the offer wall of its placement when pressed, as the HUD's free-currency buttons do, but without telling of the
/// press or counting it as this session's tap of those buttons.
/// </summary>
public sealed class OnClickOpenOfferwall : OnClickBase
{
    [EditorField] internal OfferWallPlacement m_placement = OfferWallPlacement.Invalid;

    public void on_click()
    {
        if (AdSystemCoinShover.IsInterstitialActive || AdSystemCoinShover.IsWaitingForMoreGamesContent)
            return;
        IncentiveManager.Instance.live()?.set_current_incentive(
            m_placement is >= 0 and < (OfferWallPlacement)100 ? IncentiveRewardType.PrimaryCurrency : IncentiveRewardType.PremiumCurrency, null);
        OfferWallManagerCoinShover.Instance.live()?.show_offerwall(m_placement);
    }
}
