/*
 * Compares the JSON writer with exact text and checks what the reader makes of it. Lists and maps
 * of several collection types go through check_round_trip, which encodes, compares and decodes
 * them. The expected texts are built up from ARRAY_JSON, so that constant and ARRAY_OF_VALUES have
 * to change together. The converter test goes through ObjectSerializer instead of Json.
 */
using System.Text.Json.Serialization;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The exact text of the JSON writer, and that the reader takes it back.</summary>
public sealed class JSONUtility_UnitTest : TestCase
{
    const double PI = 3.14159265359;
    /// <summary>
    /// The texts of the last four entries of ARRAY_OF_VALUES, in the same order; the two floats are
    /// written with seven digits.
    /// </summary>
    const string EXTREMES_JSON = "18446744073709551615, -9223372036854775808, 3.402823E+38, -3.402823E+38";
    const string ARRAY_JSON = $"[\"Nested Array\", null, false, 1234567890, 3.14159265359, {EXTREMES_JSON}]";

    static readonly object?[] ARRAY_OF_VALUES =
        ["Nested Array", null, false, 1234567890, PI, ulong.MaxValue, long.MinValue, float.MaxValue, float.MinValue];

    [UnitTestMethod]
    public void test_null_value_json() => is_equal("null", Json.encode(null));

    [UnitTestMethod]
    public void test_lists()
    {
        check_round_trip(ARRAY_OF_VALUES, ARRAY_JSON);
        check_round_trip(ARRAY_OF_VALUES.ToList(), ARRAY_JSON);
        check_round_trip(new ArrayList { ARRAY_OF_VALUES, "a string", null, true }, $"[{ARRAY_JSON}, \"a string\", null, true]");
    }

    [UnitTestMethod]
    public void test_maps()
    {
        // An ordered dictionary keeps the order of insertion, which the exact text depends on.
        System.Collections.Specialized.OrderedDictionary untyped = new() { ["Nested 1"] = null, ["Nested 2"] = ARRAY_OF_VALUES };
        string untyped_json = $$"""{"Nested 1":null, "Nested 2":{{ARRAY_JSON}}}""";
        check_round_trip(untyped, untyped_json);
        check_round_trip(new List<object> { ARRAY_OF_VALUES, untyped }, $"[{ARRAY_JSON}, {untyped_json}]");

        string outer_json = $$"""{"1":3.14159265359, "2":{{untyped_json}}}""";
        check_round_trip(new Dictionary<string, object> { ["1"] = PI, ["2"] = untyped }, outer_json);
        // Filled with "2" first, but sorted by key, so the text is the same as before. The int
        // keys below must come out as quoted strings.
        check_round_trip(new SortedDictionary<string, object> { ["2"] = untyped, ["1"] = PI }, outer_json);
        check_round_trip(new Dictionary<int, object> { [1] = PI, [2] = untyped }, outer_json);
    }

    /// <summary>
    /// Whole numbers come back as doubles, so 1234567890 is wanted as 1234567890.0. Take(7) leaves
    /// out the two floats, whose seven-digit text does not give the same double again.
    /// </summary>
    [UnitTestMethod]
    public void test_values_recovered_from_json() => is_sequence(
        ["Nested Array", null, false, 1234567890.0, PI, (double)ulong.MaxValue, (double)long.MinValue],
        Json.decode_list(ARRAY_JSON)?.Take(7));

    /// <summary>
    /// The type decides, not the content: the text "123" is refused, and so are native integers,
    /// characters and bools.
    /// </summary>
    [UnitTestMethod]
    public void test_for_numeric_type() => maps<object?, bool>(Json.is_numeric,
        (123, true), (4.567e+21, true), (byte.MaxValue, true), (sbyte.MinValue, true), (uint.MaxValue, true),
        (ulong.MaxValue, true), (long.MinValue, true), (float.MinValue, true),
        ("123", false), (nuint.MaxValue, false), (nint.MaxValue, false), ('c', false), (null, false), (true, false));

    [UnitTestMethod]
    public void test_to_string_json_converter() => is_equal(
        """{"key":{"default_serialization":{"regular_field":"a string"},"to_string_serialization":"ToString output"}}""",
        ObjectSerializer.serialize(new Dictionary<string, object> { ["key"] = new Outer() }));

    static void check_round_trip(object value, string json)
    {
        is_equal(json, Json.encode(value));
        bool is_map = value is IDictionary;
        // A text must decode as its own kind and give null from the other reader.
        is_equal((is_map, !is_map), (Json.decode_dictionary(json) != null, Json.decode_list(json) != null));

        // Every number comes back as a double, so only the second trip must leave the text as it is.
        string once = Json.encode(Json.decode(json));
        is_equal(once, Json.encode(Json.decode(once)));
    }

    sealed class Inner
    {
        public string regular_field = "a string";

        public override string ToString() => "ToString output";
    }

    /// <summary>
    /// Holds the same sort of object twice, so only the attribute can explain why one is written
    /// field by field and the other as its ToString text.
    /// </summary>
    sealed class Outer
    {
        public object default_serialization = new Inner();

        [JsonConverter(typeof(ToStringJsonConverter))]
        public object to_string_serialization = new Inner();
    }
}
