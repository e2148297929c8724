namespace CoinShover;

/// <summary>
/// What an in-house purchase offer sells: its dialog, its default offer, the ladder its price climbs and the rewards of each
/// offer. The prizes screen's promotion reads the record of its own identifier.
/// </summary>
public sealed class InternalInterstitialIAPSerialData : Component
{
    static readonly List<InternalInterstitialIAPSerialData> s_serial_data_list = [];

    [EditorField] internal string m_identifier = "";

    /// <summary>The remote switch of the offer, when it has one.</summary>
    [EditorField] internal string m_ab_variable_name = "";

    /// <summary>The offer's own dialog; none for an offer shown elsewhere.</summary>
    [EditorField] internal ResourceID? m_interstitial_resource_id;

    [EditorField] internal string m_default_offer_name = "";
    [EditorField] internal string m_price_point_identifier = "";

    /// <summary>Seconds before it closes by itself; 0 or less for never.</summary>
    [EditorField] internal float m_dismiss_time;

    [EditorField] internal float m_dismiss_warning_time;
    [EditorField] internal InternalInterstitalIAPRewardData[] m_reward_data = [];

    public string Identifier => m_identifier;
    public string DefaultOfferName => m_default_offer_name;
    public string PricePointIdentifier => m_price_point_identifier;
    public IReadOnlyList<InternalInterstitalIAPRewardData> RewardData => m_reward_data;

    public static InternalInterstitialIAPSerialData? get_serial_data(string? identifier) =>
        s_serial_data_list.Find(record => record.m_identifier == identifier);

    protected override void on_create()
    {
        if (get_serial_data(m_identifier) is null)
            s_serial_data_list.Add(this);
    }

    protected override void on_destroy() => s_serial_data_list.Remove(this);
}
