namespace CoinShover;

/// <summary>Gives its renderer the mesh that a value holds.</summary>
public sealed class ValueMeshBinding : ValueBindingBase<Mesh>
{
    public void set_mesh()
    {
        if (Bound != null)
            get_component<MeshRenderer>()?.Mesh = Content;
    }

    public override void validity_checks() { }

    protected override void on_value_changed_listener() => set_mesh();
}
