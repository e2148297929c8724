namespace CoinShover.Tests;

/// <summary>How leniently a sweepstakes reply's numbers are read.</summary>
public sealed class SweepstakesReadingTests
{
    public static TheoryData<object?, bool, int, bool, float> Numbers => new()
    {
        { null, true, 0, true, 0f },
        { true, true, 1, true, 1f },
        { false, true, 0, true, 0f },
        { 2.5, true, 2, true, 2.5f },
        { 3.5, true, 4, true, 3.5f },
        { -7.0, true, -7, true, -7f },
        { 1e12, false, 0, true, 1e12f },
        { double.NaN, false, 0, true, float.NaN },
        { " 42 ", true, 42, true, 42f },
        { "-3", true, -3, true, -3f },
        { "1.5", false, 0, true, 1.5f },
        { "many", false, 0, false, 0f },
        { new List<object?>(), false, 0, false, 0f },
    };

    /// <summary>A whole number rounds half to even and must fit; a text is whole for an int and may be decimal for a float.</summary>
    [Theory, MemberData(nameof(Numbers))]
    public void numbers_read_from_flags_texts_and_json_numbers_alike(object? value, bool is_int, int as_int, bool is_float, float as_float)
    {
        Dictionary<string, object?> fields = new() { ["n"] = value };

        Assert.Equal((is_int, as_int), (fields.int_at("n", out int read_int), read_int));
        Assert.Equal((is_float, as_float), (fields.float_at("n", out float read_float), read_float));
        Assert.Equal((true, 0, true, 0f), (fields.int_at("missing", out int none), none, fields.float_at("missing", out float no), no));
    }
}
