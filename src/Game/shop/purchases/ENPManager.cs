using System.Globalization;

namespace CoinShover;

/// <summary>
/// The expected next purchase: the median US price of the player's last five purchases, by which offers are pitched just
/// above what the player usually spends.
/// </summary>
public sealed class ENPManager : Singleton<ENPManager>
{
    public const string IAP_HISTORY_SAVE_KEY = "ENPManager::IAPHistory";
    public const int IAP_HISTORY_COUNT = 5;

    CircularBuffer<float> m_iap_history = new(IAP_HISTORY_COUNT);
    bool m_listening;

    public float ExpectedNextPurchase { get; private set; }
    public bool EnabledForInternalInterstitials { get; private set; } = true;
    public float[] PurchasePriceHistory => m_iap_history.to_array();

    public void init()
    {
        EnabledForInternalInterstitials = ABVariables.INTERSTITIAL_INTERNAL_PRICE_POINT_ENP_SYSTEM_ENABLED.Value;
        load();
        if (!m_listening)
        {
            IAPManager.on_purchase_completed_event += on_purchase_completed_listener;
            m_listening = true;
        }
    }

    /// <remarks>A part of the saved history that is not a number, or no finite one, is skipped.</remarks>
    public void load()
    {
        m_iap_history = new CircularBuffer<float>(IAP_HISTORY_COUNT);
        foreach (string part in (SaveSystem.get_string(IAP_HISTORY_SAVE_KEY) ?? "").Split('|'))
        {
            if (!string.IsNullOrWhiteSpace(part) && float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float price)
                && float.IsFinite(price))
                m_iap_history.Add(price);
        }
        update_enp();
    }

    public void save() => SaveSystem.set_string(IAP_HISTORY_SAVE_KEY,
        string.Join('|', m_iap_history.Select(price => price.ToString("G7", CultureInfo.InvariantCulture))));

    public void update_enp()
    {
        if (m_iap_history.Count == 0)
        {
            ExpectedNextPurchase = 0;
            return;
        }
        float[] sorted = [.. m_iap_history.Order()];
        ExpectedNextPurchase = sorted[sorted.Length / 2];
        save();
    }

    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        m_iap_history.Add(offer.USDPriceAsFloat);
        update_enp();
    }

    public void debug_enable_enp_for_intersitials(bool enabled) => EnabledForInternalInterstitials = enabled;
}
