namespace CoinShover;

/// <summary>Gives its renderer the material that a value holds.</summary>
public sealed class ValueMaterialBinding : ValueBindingBase<Material>
{
    public void set_material()
    {
        if (Bound != null)
            get_component<Renderer>()?.SharedMaterial = Content;
    }

    public override void validity_checks() { }

    protected override void on_value_changed_listener() => set_material();
}
