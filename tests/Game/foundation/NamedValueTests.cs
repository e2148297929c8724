/*
 * Checks how the registry stores values by name, with one table per kind, and when a write counts
 * as a change. Setting a name returns its value object, which raises on_changed_event on later
 * changes and can outlive its entry in the registry.
 */
namespace CoinShover.Tests;

public sealed class NamedValueTests : EngineTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with an empty registry.
    /// </summary>
    readonly NamedValueRegistry m_registry = new();

    [Fact]
    public void each_kind_has_its_own_idea_of_a_change()
    {
        SceneObject destroyed = new();
        destroyed.destroy_now();

        // Starting at 5, only the first 6 is a change.
        Assert.Equal(1, changes(m_registry.set_int("a", 5), 5, 6, 6));
        // NaN is unequal to itself under ==, so a float value reports both writes; the generic
        // value below reports one, as Equals treats NaN as equal to NaN.
        Assert.Equal(2, changes(m_registry.set_float("a", 0), float.NaN, float.NaN));
        Assert.Equal(1, changes(m_registry.set_named_value<float>("a"), float.NaN, float.NaN));
        Assert.Equal(2, changes(m_registry.set_string("a", null), null, "x", "x"));
        // A destroyed object counts as null, so writing null changes nothing. The brackets make it
        // one null write; a bare null would be a null array.
        Assert.Equal(0, changes(m_registry.set_object("a", destroyed), [null]));
        Assert.Equal(1, changes(m_registry.set_named_value<ComparableColor>("a"), new(Color.Red), new(1, 0, 0)));

        static int changes<T>(TypedNamedValue<T> value, params T[] writes)
        {
            int count = 0;
            // Attached after the setter in the argument has run, so the initial value is not
            // counted.
            value.on_changed_event += _ => count++;
            Array.ForEach(writes, value.set_value);
            return count;
        }
    }

    [Fact]
    public void a_name_keeps_its_value_object_and_may_stand_in_several_tables()
    {
        m_registry.set_bool("coins", true);
        var coins = m_registry.set_int("coins", 1);
        Assert.Same(coins, m_registry.set_int("coins", 2));
        Assert.Same(coins, m_registry.get_named_value("coins"));
        Assert.Equal(["coins", "coins"], m_registry.get_named_value_names());

        Assert.True(m_registry.remove_int("coins"));
        // Removing the int leaves the held object at 2, while lookups fall back to 0 and "". The
        // bool of the same name stays and answers below.
        Assert.Equal((0, "", 2), (m_registry.get_int("coins"), m_registry.get_string("coins"), (int)coins));
        Assert.Equal("True", m_registry.get_named_value_data_as_string("coins"));
        m_registry.set_float("third", 1f / 3);
        // Seven digits are written; the shortest text that reads back exactly would be 0.33333334.
        Assert.Equal("0.3333333", m_registry.get_named_value_data_as_string("third"));
    }

    [Fact]
    public void a_time_tracked_write_restarts_the_time_even_without_a_change()
    {
        var value = m_registry.set_int("a", 5);
        play(2);
        value.set_time_tracked_value(5);
        play(0.5f);
        // Without the restart this would be about 2.5. The tolerance allows for whole frames.
        Assert.Equal(0.5f, value.SecondsSinceLastChange, 0.02f);
    }
}
