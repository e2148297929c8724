/*
 * Checks how layer text becomes registry values: which layers are active, how they combine, and
 * what survives a round trip or damaged input. Tests feed JSON through the inherited read and then
 * look at the registry or the layer list of the current configuration. Both start empty for each
 * test.
 */
using System.Text;

namespace CoinShover.Tests;

public class LayerTests : ConfigTest
{
    /// <summary>
    /// Two fractions are there on purpose: the order 2.5 reads back as 2, and int:i, given 3.5, as
    /// 4.
    /// </summary>
    const string EVERY_TYPE = """
        {"name": "all", "order": 2.5, "enabled": "1 < 2", "segments": [{"segname": "a", "prereq": "TRUE", "contents": {
          "int:i": 3.5, "double:d": 0.1, "bool:b": "True", "f": 5, "string:a:b": "x\"y", "ignored": [1],
          "intarray:ia": [4, "5"], "floatarray:fa": [], "stringarray:sa": ["say \"hi\"", "back\\slash"]}}]}
        """;

    /// <summary>
    /// With an empty expression the prerequisite is not consulted, so even "false" leaves the layer
    /// active. Behind an expression that holds, the prerequisite can still turn it off.
    /// </summary>
    [Theory]
    [InlineData("", "false", true)]
    [InlineData("false", "", false)]
    [InlineData("1", "False", false)]
    [InlineData("currConfigLayer == 'T'", null, true)]
    [InlineData("nonsense)", null, false)]
    public void the_prerequisite_counts_only_behind_an_expression(string enabled, string? prereq, bool is_active) =>
        Assert.Equal(is_active, new ConfigLayer { Name = "T", Enabled = enabled, PreReq = prereq }.is_active(Registry));

    [Fact]
    public void a_written_layer_reads_back_the_same()
    {
        read(EVERY_TYPE);
        var written = Config.find_layer_by_name("all")!.to_json("", "  ", "\n");
        var values = Registry.get_debug_status();

        // The first reading is dropped so that the values compared below can come only from the
        // written text.
        forget_configuration();
        read(written);

        Assert.Equal(values, Registry.get_debug_status());
        Assert.Equal(2, Config.find_layer_by_name("all")!.Order);
        Assert.Equal(4, Registry.get_int(Hash.h("i")));
        Assert.Equal(["say \"hi\"", "back\\slash"], Registry.get_string_array(Hash.h("sa"))!);
    }

    [Fact]
    public void conditions_see_constant_layers_of_any_order_and_a_new_text_replaces_its_layer()
    {
        read("""
            [{"name": "guarded", "order": 20, "enabled": "level > 3", "contents": {"int:coins": 7}},
             {"name": "facts", "order": 30, "contents": {"int:level": 5}}]
            """);
        Assert.Equal(7, Registry.get_int(Hash.h("coins")));

        // The shared name makes this a replacement, so the count stays at two. Level falls from 5
        // to 1, the guard level > 3 fails, and coins disappears from the registry instead of
        // keeping 7.
        read("""{"name": "facts", "contents": {"int:level": 1}}""");
        Assert.False(Registry.has_key(Hash.h("coins")));
        Assert.Equal(2, Config.get_layer_count());
    }

    [Fact]
    public void reading_stops_at_a_value_that_does_not_fit()
    {
        // 1e20 is beyond the int range. What was read before it stays, but the rest of its layer
        // and the whole following layer are dropped.
        read("""[{"contents": {"int:before": 1, "int:bad": 1e20, "int:after": 1}}, {"contents": {"int:next": 1}}]""");

        Assert.Equal(["before"], new[] { "before", "bad", "after", "next" }.Where(name => Registry.has_key(Hash.h(name))));
    }

    [Fact]
    public void damaged_layer_files_never_throw()
    {
        foreach (var damaged in Mutations.at_least(Encoding.UTF8.GetBytes(EVERY_TYPE)).each_in_time())
        {
            // A new instance for each input keeps layers from piling up, so the check below covers
            // only what this input produced.
            RemoteConfig.Instance = new();
            read(Encoding.UTF8.GetString(damaged));
            Assert.All(Config.Layers, layer => Assert.NotNull(Json.decode(layer.to_json())));
        }
    }
}
