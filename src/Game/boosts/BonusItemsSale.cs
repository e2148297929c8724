using System.Globalization;

namespace CoinShover;

/// <summary>
/// A remote discount on premium items between two dates. Prices follow the dates at once; the published state and the event
/// follow at the next new session.
/// </summary>
public sealed class BonusItemsSale : ComponentSingleton<BonusItemsSale>, INamedValueProvider
{
    private NamedValueBool? m_boost_sale_active;
    private bool m_boost_sale_enabled;
    private bool m_is_hooked_up;

    public static event Action? on_boost_sale_changed_event;

    /// <summary>Both ends belong to the sale.</summary>
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }

    public bool IsBoostSaleActive => m_boost_sale_enabled && StartDate <= BMDateTime.Now && BMDateTime.Now <= EndDate;

    /// <summary>The share that is taken off: 0.5 is half price.</summary>
    public float BoostSalePercentage => ABVariables.BOOST_SALE_PERCENTAGE_VALUE.Value;

    public bool IsEnabled
    {
        get => m_boost_sale_enabled;
        set
        {
            m_boost_sale_enabled = value;
            try_to_activate();
            update_boost_sale();
        }
    }

    /// <summary>Reads the configuration anew; called whenever a machine starts.</summary>
    public void init()
    {
        register_named_values();
        m_boost_sale_enabled = ABVariables.BOOST_SALE_ENABLED.Value;
        NamedValueRegistry.Root.set_int("Boost.SalePercentage", (int)MathF.Round(BoostSalePercentage * 100));
        StartDate = read_date(ABVariables.BOOST_SALE_START_DATE);
        EndDate = read_date(ABVariables.BOOST_SALE_END_DATE);
        try_to_activate();
        m_boost_sale_active.set_value(IsBoostSaleActive);
    }

    public void register_named_values() => m_boost_sale_active = NamedValueRegistry.Root.set_bool("Boost.SaleActive", false);

    /// <summary>Starts looking at the dates on every new session, once there is a sale with a real window.</summary>
    public void try_to_activate()
    {
        if (m_is_hooked_up || !m_boost_sale_enabled || StartDate == DateTime.MinValue || StartDate >= EndDate)
            return;

        m_is_hooked_up = true;
        listen(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
    }

    public void update_boost_sale()
    {
        var was_active = m_boost_sale_active.get_value();
        m_boost_sale_active.set_value(IsBoostSaleActive);
        if (m_boost_sale_active.get_value() != was_active)
            on_boost_sale_changed_event?.Invoke();
    }

    protected override void on_create() => Instance = this;

    private static DateTime read_date(ABVariableString variable) =>
        DateTime.TryParse(variable.Value, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;

    private void on_application_resume_listener(bool is_new_session)
    {
        if (is_new_session)
            update_boost_sale();
    }
}
