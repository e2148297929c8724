using System.Text;

namespace CoinShover;

/// <summary>Typed cells by the hash of their names, in the order in which they were added.</summary>
public sealed partial class ValueRegistry
{
    readonly Dictionary<uint, string> m_name_lookup = [];
    readonly OrderedDictionary<uint, ValueElem> m_values = [];
    ValueRegistry? m_fallback;

    /// <summary>Raised for a cell that a write created; not for those that a clone or an overlay brings.</summary>
    public event Action<ValueElem>? OnValueAddedEvent;

    /// <summary>The registry of expressions that are run without one.</summary>
    public static ValueRegistry Instance { get; } = new();

    public string Name { get; set; } = "";

    /// <summary>Reads that miss continue in the fallback; writes never go there. The chain must not loop.</summary>
    public void set_fallback_registry(ValueRegistry? fallback_in) => m_fallback = fallback_in;

    /// <summary>Remembers the name for dumps and files, and returns its hash.</summary>
    public uint register_name(string name)
    {
        var hash = Hash.h(name);
        m_name_lookup[hash] = name;
        return hash;
    }

    public string get_registered_name(uint name_hash) => m_name_lookup.GetValueOrDefault(name_hash, "");

    public List<ValueElem> get_all_values() => [.. m_values.Values];

    public int size() => m_values.Count;

    public bool has_key(uint name_hash) => find_in_chain(name_hash) is not null;

    public bool is_type(uint name_hash, uint four_cc_type) => find_in_chain(name_hash)?.Type == four_cc_type;

    public ValueElem? find_by_key(uint name_hash) => m_values.GetValueOrDefault(name_hash);

    public ValueElem? find_by_order(int order_in) => m_values.Values.FirstOrDefault(elem => elem.Order == order_in);

    public ValueElem? find_by_index(int index_in) => m_values.Values.ElementAtOrDefault(index_in);

    public void set_order(uint name_hash, int order) => find_by_key(name_hash)?.Order = order;

    public void set_clone(ValueElem? elem_in)
    {
        if (elem_in is null)
            return;

        if (find_by_key(elem_in.NameHash) is { } elem)
            elem.set_elem(elem_in);
        else
            add(elem_in.clone());
    }

    public void clear_all() => get_all_values().ForEach(elem => elem.clear());

    public void clear_elem(uint name_hash) => find_by_key(name_hash)?.clear();

    /// <summary>Removes the cells and keeps their names.</summary>
    public void remove_all()
    {
        get_all_values().ForEach(elem => elem.on_delete());
        m_values.Clear();
    }

    public void remove_elem(uint name_hash)
    {
        find_by_key(name_hash)?.on_delete();
        m_values.Remove(name_hash);
    }

    public void clone(ValueRegistry source_registry_in)
    {
        remove_all();
        foreach (var (hash, elem) in source_registry_in.m_values)
            m_values[hash] = elem.clone();
        copy_names(source_registry_in);
    }

    /// <summary>
    /// Merges a layer's values in. The highest order decides a cell's value and the lowest its type, except that
    /// a value of another type, arriving with a higher order, is ignored.
    /// </summary>
    public void overlay(ValueRegistry source_registry_in, int order_in)
    {
        foreach (var (hash, source) in source_registry_in.m_values)
        {
            var current = find_by_key(hash);
            if (current is null || (current.Type != source.Type && order_in < current.Order))
            {
                var replacement = source.clone(current);
                replacement.Order = order_in;
                current?.on_delete();
                m_values[hash] = replacement;
            }
            else if (current.Type == source.Type && order_in >= current.Order)
            {
                current.set_elem(source);
                current.Order = order_in;
            }
        }
        copy_names(source_registry_in);
    }

    /// <summary>A line for each cell whose name contains the filter.</summary>
    public string get_debug_status(string? filter = null)
    {
        var status = new StringBuilder($"ValueRegistry Contents ({size()} entries)\n");
        foreach (var (hash, elem) in m_values)
        {
            var name = m_name_lookup.GetValueOrDefault(hash, "UnknownName");
            if (name.Contains(filter ?? ""))
                status.Append($"{name,30}  ({Hash.spell(elem.Type)}) : {elem.get_string()}\n");
        }
        return status.ToString();
    }

    /// <summary>Replaces each <c>${name}</c> by that value's text, or by nothing when there is no such value.</summary>
    public string? expand_tags(string? to_expand) => TagExpander.expand(to_expand, name => get_string(Hash.h(name)));

    ValueElem? find_in_chain(uint name_hash) => find_by_key(name_hash) ?? m_fallback?.find_in_chain(name_hash);

    ValueElem write(uint name_hash, Func<uint, ValueElem> create, Action<ValueElem> set)
    {
        var existing = find_by_key(name_hash);
        var elem = existing ?? create(name_hash);
        set(elem);
        if (existing is null)
            add(elem);
        return elem;
    }

    void add(ValueElem elem)
    {
        m_values[elem.NameHash] = elem;
        OnValueAddedEvent?.Invoke(elem);
    }

    void copy_names(ValueRegistry source)
    {
        foreach (var (hash, name) in source.m_name_lookup)
            m_name_lookup[hash] = name;
    }
}
