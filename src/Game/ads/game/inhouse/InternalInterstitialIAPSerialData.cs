using System.Globalization;

namespace CoinShover;

/// <summary>
/// One kind of in-house purchase offer, as the main scene sets it out: its dialog, its default offer, the ladder of
/// offers it climbs, an optional countdown, and what buying each offer grants.
/// </summary>
public sealed class InternalInterstitialIAPSerialData : Component, IComposedKeys
{
    static readonly List<InternalInterstitialIAPSerialData> s_serial_data_list = [];

    [EditorField] public string m_identifier = "";
    [EditorField] public string m_ab_variable_name = "";

    /// <summary>The range that the interstitial draws its cooldown from.</summary>
    public IEnumerable<string> ComposedKeys =>
        [string.Format(CultureInfo.InvariantCulture, InternalInterstitialBase.AB_VARIABLE_KEY_COOLDOWN_RANGE, m_ab_variable_name)];
    [EditorField] public ResourceID m_interstitial_resource_id = new();
    [EditorField] public string m_default_offer_name = "";

    /// <summary>The ladder of offers; empty for none.</summary>
    [EditorField] public string m_price_point_identifier = "";

    /// <summary>Seconds after which the dialog closes itself; 0 or less for no countdown.</summary>
    [EditorField] public float m_dismiss_time;
    [EditorField] public float m_dismiss_warning_time;
    [EditorField] public InternalInterstitalIAPRewardData[] m_reward_data = [];

    protected override void on_create()
    {
        if (get_serial_data(m_identifier) is null)
            s_serial_data_list.Add(this);
    }

    protected override void on_destroy() => s_serial_data_list.Remove(this);

    public static InternalInterstitialIAPSerialData? get_serial_data(string? identifier) =>
        s_serial_data_list.FirstOrDefault(data => data.m_identifier == identifier);

    public static void add_all_serial_data()
    {
        foreach (var data in SceneObject.find_components<InternalInterstitialIAPSerialData>())
        {
            if (!s_serial_data_list.Contains(data))
                s_serial_data_list.Add(data);
        }
    }
}
