using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>What the list helpers answer for a missing list, an empty one and an index out of range.</summary>
public sealed class ListExtensions_UnitTest : TestCase
{
    static readonly int[] NONE = null!;

    readonly List<int> m_numbers = [42, 43, 44];

    enum TestEnum { One = 1, Two = 2, INVALID = -1 }

    [UnitTestMethod]
    public void test_lenient_reads_of_every_item_type()
    {
        check_reads([1, 4, 10], fill: -1);
        check_reads([true, true, false], fill: false);
        check_reads([0, 5.6, -1], fill: -1.0);
        check_reads([8.5f, 10.5f, -2], fill: -1f);
        check_reads(["one", "aaaa", null], fill: null);
        check_reads([new TestStruct(10), new TestStruct(11), default], fill: default);
        check_reads([new TestClass(10), new TestClass(10), new TestClass(-1)], fill: null);
        check_reads([TestEnum.One, TestEnum.Two, TestEnum.INVALID], fill: TestEnum.INVALID);
    }

    [UnitTestMethod]
    public void test_numbers_default_to_minus_one()
    {
        is_sequence([-1, -1, -1], [NONE.value_or_default(0), NONE.value_or_first(0), NONE.value_or_last(0)]);
        is_equal(uint.MaxValue, Array.Empty<uint>().value_or_default(0));
        is_equal(default(TestEnum), Array.Empty<TestEnum>().value_or_default_struct(0));
    }

    [UnitTestMethod]
    public void test_add_unique()
    {
        List<int> numbers = [];
        is_sequence([true, false], [numbers.add_unique(4), numbers.add_unique(4)]);
        is_false(numbers.add_unique([1, 1]));
        is_sequence([4, 1], numbers);

        List<TestClass?> objects = [];
        TestClass first = new(4), second = new(4);
        maps((TestClass? item) => objects.add_unique(item), (first, true), (second, true), (second, false), (null, false));
        is_true(objects.add_unique((TestClass?)null, is_null_allowed: true));
        is_sequence([first, second, null], objects);

        List<TestEnum> members = [];
        maps(members.add_unique_enum, (TestEnum.One, true), (TestEnum.One, false), (TestEnum.Two, true));
        is_false(new List<string>().add_unique(""));
    }

    [UnitTestMethod]
    public void test_first_and_last() =>
        is_sequence([0, 42, 0, 44], [NONE.first(), m_numbers.first(), NONE.last(), m_numbers.last()]);

    [UnitTestMethod]
    public void test_pop()
    {
        is_sequence([0, 44, 42], [NONE.pop(), m_numbers.pop(), m_numbers.pop(0)]);
        is_sequence([43], m_numbers);
    }

    [UnitTestMethod]
    public void test_modify_all_values()
    {
        List<int> visited = [];
        NONE.modify_all_values(visited.Add);
        m_numbers.modify_all_values(visited.Add);
        is_sequence([44, 43, 42], visited);
    }

    [UnitTestMethod]
    public void test_remove_elements()
    {
        ListExtensions.remove_elements<int>(null, _ => true);
        m_numbers.remove_elements(number => number == 43);
        is_sequence([42, 44], m_numbers);
    }

    [UnitTestMethod]
    public void test_get_range()
    {
        is_null(NONE.get_range(0, 5));
        is_null(Array.Empty<int>().get_range(0, 5));
        is_null(m_numbers.get_range(4, 5));
        is_sequence([43, 44], m_numbers.get_range(1, 2));
        is_sequence([43, 44, -1, -1, -1], m_numbers.get_range(1, 5));
        is_sequence([5.6, -1], new[] { 0, 5.6 }.get_range(1, 2));
        is_sequence([10.5f, -1], new[] { 0, 10.5f }.get_range(1, 2));
        is_sequence([true, false], new[] { false, true }.get_range(1, 2));
        is_sequence(["one", null], new[] { null, "one" }.get_range(1, 2));
        is_sequence([TestEnum.INVALID, default], new[] { TestEnum.One, TestEnum.INVALID }.get_range_struct(1, 2));
    }

    static void check_reads<T>(T?[] items, T? fill)
    {
        var fallback = items[1];
        foreach (var nothing in (T?[]?[])[null, []])
        {
            is_false(nothing.is_index_valid(0));
            is_false(nothing.try_get_value(0, out var missing));
            is_sequence([fill, fill, fill], [missing, nothing.default_value(), nothing.clamped_value_or_default(0)]);
            is_equal(fallback, nothing.value_or_default(0, fallback));
            is_equal(fallback, nothing.value_or_first(10, fallback));
            is_equal(fallback, nothing.value_or_last(-1, fallback));
        }
        maps((int i) => (items.try_get_value(i, out var item), item),
            (1, (true, items[1])), (4, (false, fill)), (-1, (false, fill)));
        maps(items.clamped_value_or_default, (-1, items[0]), (1, items[1]), (5, items[2]));
        maps(i => items.value_or_default(i, fallback), (2, items[2]), (5, fallback));
        maps(i => items.value_or_first(i, fallback), (2, items[2]), (5, items[0]));
        maps(i => items.value_or_last(i, fallback), (0, items[0]), (5, items[2]));
    }

    readonly record struct TestStruct(int? TestValue);

    sealed class TestClass(int test_value)
    {
        public override string ToString() => $"TestClass({test_value})";
    }
}
