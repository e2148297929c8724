namespace CoinShover;

/// <summary>What a boost button has its confirmation dialog show.</summary>
public sealed class BonusItemConfirmationInfo
{
    /// <summary>The inner button, which does the buying.</summary>
    public ResourceID button_resource_id = new();
    public string header_text = "";
    public string secondary_header_text = "";
}

/// <summary>Asks before a boost is bought. It ends in exactly one of a purchase, a video request and a cancellation.</summary>
public sealed class BonusItemConfirmationDialog : Component, INamedValueProvider
{
    /// <summary>Loads the inner button; without a loader, the dialog holds its own.</summary>
    [EditorField] internal ResourceLoader? m_button_loader;

    private BonusItemButton? m_button;
    private NamedValueString? m_header_text;
    private NamedValueString? m_secondary_header_text;
    private bool m_has_been_purchased;

    /// <summary>The inner button's identifier, and the purchase source.</summary>
    public event Action<string, string>? on_purchase_made_event;
    public event Action<string>? on_watch_ad_event;
    public event Action<string>? on_confirmation_cancelled_event;

    public void register_named_values()
    {
        m_header_text = NamedValueRegistry.Root.set_string("HeaderText", "");
        m_secondary_header_text = NamedValueRegistry.Root.set_string("SecondaryHeaderText", "");
    }

    public void set_info(BonusItemConfirmationInfo info)
    {
        set_header(info);
        set_button(info);
    }

    public void set_header(BonusItemConfirmationInfo info)
    {
        m_header_text.set_value(info.header_text);
        m_secondary_header_text.set_value(info.secondary_header_text);
    }

    public void set_button(BonusItemConfirmationInfo info)
    {
        if (m_button is not null)
        {
            m_button.on_purchase_made_event -= bonus_item_purchased_listener;
            m_button.on_watch_ad_event -= bonus_item_watch_ad_listener;
            m_button_loader?.unload();
        }

        m_button_loader?.ResourceIDNew.copy(info.button_resource_id);
        m_button = (m_button_loader is null ? SceneObject : m_button_loader.load())?.get_component_in_children<BonusItemButton>();
        m_button?.on_purchase_made_event += bonus_item_purchased_listener;
        m_button?.on_watch_ad_event += bonus_item_watch_ad_listener;
    }

    protected override void on_create() => register_named_values();

    protected override void on_destroy()
    {
        if (!m_has_been_purchased && m_button is not null)
            on_confirmation_cancelled_event?.Invoke(m_button.Identifier);
    }

    private void bonus_item_purchased_listener(string button_identifier, string source)
    {
        m_has_been_purchased = true;
        on_purchase_made_event?.Invoke(button_identifier, source);
    }

    private void bonus_item_watch_ad_listener(string button_name)
    {
        m_has_been_purchased = true;
        on_watch_ad_event?.Invoke(button_name);
    }
}
