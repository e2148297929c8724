/*
 * Each typed read comes in two forms: one returns a success flag and an out value, the other
 * returns a fallback. Most tests pass both forms to check_reads, which stores a fitting value in
 * m_map and then tries the two bad keys. Strings and enum lookups follow other rules, so they have
 * tables of their own.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Typed reads of a value that fits, one that does not and a key that is missing.</summary>
public sealed class DictionaryExtensions_UnitTests : TestCase
{
    /// <summary>
    /// The first key is present with a text that none of the checked types accepts, and the second
    /// is absent. Both must fail alike, without an exception.
    /// </summary>
    static readonly string[] BAD_KEYS = ["invalid", "not_a_key"];

    readonly Dictionary<string, object?> m_map = new() { ["invalid"] = "not of that type" };

    /// <summary>
    /// Needed because Func cannot declare an out parameter.
    /// </summary>
    delegate bool TryRead<T>(string key, out T value);

    enum TestEnum { Zero, One, Test = 10, Invalid = -1 }

    /// <summary>
    /// Shares the number 10 with TestEnum.Test, to show that an equal number does not make an equal
    /// type.
    /// </summary>
    enum TestEnumTwo { TwoTest = 10 }

    [UnitTestMethod]
    public void test_contains_all_keys()
    {
        Dictionary<object, int> map = new() { [""] = 1, ["one"] = 1, [2] = 1, [true] = 1 };
        // Keys match by type as well as by look, so the text "2" does not find the number 2.
        // Repeated keys are fine, asking for none is true, and a null key gives false, although
        // the dictionary's own ContainsKey would throw.
        maps<object?[], bool>(map.contains_all_keys,
            ([], true), (["", "one", 2, true, "one"], true), (["one", "two"], false), (["2"], false), (["one", null], false));
    }

    [UnitTestMethod]
    public void test_bool() =>
        check_reads(true, true, (key, out value) => m_map.try_get_bool(key, out value), key => m_map.bool_or_default(key, true));

    [UnitTestMethod]
    public void test_int() =>
        check_reads(8, -1, (key, out value) => m_map.try_get_int(key, out value), key => m_map.int_or_default(key, -1));

    [UnitTestMethod]
    public void test_double() =>
        check_reads(8.0, -1, (key, out value) => m_map.try_get_double(key, out value), key => m_map.double_or_default(key, -1));

    [UnitTestMethod]
    public void test_float() =>
        check_reads(8f, -1, (key, out value) => m_map.try_get_float(key, out value), key => m_map.float_or_default(key, -1));

    [UnitTestMethod]
    public void test_date_time() => check_reads(new DateTime(1885, 9, 2), DateTime.MaxValue,
        (key, out value) => m_map.try_get_date_time(key, out value), key => m_map.date_time_or_default(key, DateTime.MaxValue));

    [UnitTestMethod]
    public void test_enum() => check_reads(TestEnum.Test, TestEnum.Invalid,
        (key, out value) => m_map.try_get_enum(key, out value), key => m_map.enum_or_default(key, TestEnum.Invalid));

    /// <summary>
    /// Version compares by value, so the new fallback made on each read still equals the expected
    /// one.
    /// </summary>
    [UnitTestMethod]
    public void test_type() => check_reads<Version?>(new(1, 0), new(2, 0),
        (key, out value) => m_map.try_get_type(key, out value), key => m_map.type_or_default(key, new Version(2, 0)));

    [UnitTestMethod]
    public void test_string()
    {
        (m_map["text"], m_map["number"]) = ("here's a string", 10);
        // A string read converts, so the number 10 is read as "10". This is why check_reads does
        // not suit it: the text under "invalid" would be a success.
        maps(key => (m_map.try_get_string(key, out string text), text, m_map.string_or_default(key, "Default")),
            ("text", (true, "here's a string", "here's a string")),
            ("number", (true, "10", "10")),
            ("not_a_key", (false, "", "Default")));
    }

    [UnitTestMethod]
    public void test_enum_lookup()
    {
        Dictionary<string, TestEnum> lookup = new() { ["valid"] = TestEnum.Test, ["different"] = TestEnum.Zero };
        (m_map["valid"], m_map["same number"]) = ("valid", TestEnumTwo.TwoTest);
        // On failure the out value is the enum's default, Zero, while the other form returns the
        // fallback, Invalid.
        var failure = (false, TestEnum.Zero, TestEnum.Invalid);
        // The stored text is itself looked up: "valid" leads to TestEnum.Test. A text missing from
        // the lookup fails, and so does a value of another enum.
        maps(key => (m_map.try_get_enum(key, lookup, out var value), value, m_map.enum_or_default(key, lookup, TestEnum.Invalid)),
            ("valid", (true, TestEnum.Test, TestEnum.Test)),
            ("invalid", failure), ("same number", failure), ("not_a_key", failure));
    }

    void check_reads<T>(T valid, T fallback, TryRead<T> try_read, Func<string, T> read_or_fallback)
    {
        m_map["valid"] = valid;
        // The tuple checks the flag, the out value and the fallback form together; the fallback
        // must not be used when the value fits.
        is_equal((true, valid, valid), (try_read("valid", out var value), value, read_or_fallback("valid")));
        foreach (string key in BAD_KEYS)
            is_equal((false, default(T), fallback), (try_read(key, out value), value, read_or_fallback(key)));
    }
}
