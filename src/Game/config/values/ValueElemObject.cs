namespace CoinShover;

/// <summary>A cell that refers to any object, without owning or converting it.</summary>
public sealed class ValueElemObject(uint name_hash_in) : ValueElem<object?>(TYPE_OBJECT, name_hash_in, null)
{
    public override object? get_object() => m_value;
    public override void set_object(object? object_in, bool is_updating = false) => store(object_in, is_updating);

    protected override ValueElemObject create() => new(NameHash);
    protected override object? value_of(ValueElem elem) => elem.get_object();
}
