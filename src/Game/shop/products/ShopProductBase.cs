namespace CoinShover;

/// <summary>One thing the shop sells, whose button calls it by a named callback.</summary>
public abstract class ShopProductBase : Component, ICallbackProvider, INamedValueProvider
{
    [EditorField] internal ShopProductType m_shop_product_type;
    [EditorField] internal string m_on_purchase_callback_name = "";

    public ShopProductType ShopProductType => m_shop_product_type;

    public abstract void award_product();

    /// <summary>The named callback of the product's button.</summary>
    public abstract void on_attempt_purchase(int index, SceneObject? button);

    public virtual void init()
    {
        register_callbacks(false);
        register_named_values();
        refresh_named_values();
    }

    public virtual void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback(m_on_purchase_callback_name, on_attempt_purchase);

    public virtual void register_named_values() { }

    public virtual void refresh_named_values() { }
}
