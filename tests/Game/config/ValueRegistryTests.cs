/*
 * Checks the typed cells in which configuration values are kept: conversion on writing and
 * reading, arrays, laying one registry over another, and falling back to a second one. Cells are
 * found by the hash of their name, and a cell that exists keeps its type when a value of another
 * type is written to it.
 */
namespace CoinShover.Tests;

public class ValueRegistryTests
{
    static readonly uint s_key = Hash.h("key");

    readonly ValueRegistry m_registry = new();

    [Fact]
    public void hashes_are_stable()
    {
        Assert.Equal(100387u, Hash.h("abc"));
        Assert.Equal(5u, Hash.h("abc", 5));
        Assert.Equal(0x5F544E49u, ValueElem.TYPE_INT);
    }

    [Fact]
    public void a_write_converts_into_the_existing_cell_and_a_read_converts_out()
    {
        var cell = m_registry.set_int("key", 1);
        var changes = 0;
        cell.OnChangedEvent += (_, _) => changes++;

        // The cell stays an int throughout: -2.5 becomes -3, 1e30 is held at int.MaxValue, blanks
        // around 42 are ignored, and 12a, not being a number, gives 0.
        Assert.Equal(-3, m_registry.set_float("key", -2.5f).get_int());
        Assert.Equal(int.MaxValue, m_registry.set_double("key", 1e30).get_int());
        Assert.Equal(42, m_registry.set_string("key", " 42 ").get_int());
        Assert.Equal(0, m_registry.set_string("key", "12a").get_int());
        Assert.Equal(3, changes);
        Assert.Equal([1, 2, 0, 4], m_registry.set_string("list", "1,2,x, 4").get_int_array()!);
    }

    [Fact]
    public void array_cells_grow_to_the_index_and_copy_what_they_are_given()
    {
        int[] given = [1, 2];
        var cell = m_registry.set_int_array("key", given);
        // The steps give [9,2], then [9,2,0,0,5] with the gap filled by zeros, then [9,2,0,0,5,6]
        // because a write without an index appends, and at last [9,0,0,5,6].
        cell.set_int(9, index_in: 0);
        cell.set_int(5, index_in: 4);
        cell.set_int(6);
        cell.delete_array_elem(1);

        Assert.Equal("[9,0,0,5,6]", cell.get_string());
        Assert.Equal([1, 2], given);
    }

    /// <summary>
    /// With equal types the higher order wins and a tie goes to the newcomer. With different types
    /// the value 3 stays, under the type and order of whichever side lies lower: Int at 0, or Float
    /// at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10, "Int 5 at 10")]
    [InlineData(10, 5, 10, "Int 5 at 10")]
    [InlineData(20, 5, 10, "Int 3 at 20")]
    [InlineData(0, 5.5f, 10, "Int 3 at 0")]
    [InlineData(20, 5.5f, 10, "Float 3 at 10")]
    public void overlay_takes_value_from_above_and_type_from_below(int order, object value, int new_order, string expected)
    {
        m_registry.set_int("key", 3).Order = order;
        var layer = new ValueRegistry();
        _ = value is int whole ? layer.set_int("key", whole) : layer.set_float("key", (float)value);

        m_registry.overlay(layer, new_order);

        var cell = m_registry.find_by_key(s_key)!;
        Assert.Equal(expected, $"{cell.type_as_string()} {cell.get_string()} at {cell.Order}");
    }

    [Fact]
    public void reads_and_tags_reach_the_fallback()
    {
        var fallback = new ValueRegistry();
        fallback.set_string("key", "you");
        m_registry.set_fallback_registry(fallback);

        // Looking up a cell stays within its own registry; expanding tags goes on to the fallback,
        // and a tag unknown to both becomes empty.
        Assert.Null(m_registry.find_by_key(s_key));
        Assert.Equal("Hello you!", m_registry.expand_tags("Hello ${key}${unknown}!"));
    }
}
