/*
 * Applies split-test parameters to the configuration and reads back sample values for reporting.
 * init subscribes set_split_test to the analytics service's game parameters; it changes the active
 * segment of one layer, then resolves the stack into Registry. Only a segment assignment is saved,
 * in the folder that fill_depot registers, so a later run can load it. report_ab_tests sends what
 * get_debug_values_json reads from that registry.
 */
namespace CoinShover;

public sealed partial class RemoteConfigSetup
{
    public const string ABTEST_PREFIX = "ABTest.";
    public const string ABTEST_ENABLED_SUFFIX = ".Enabled";
    public const string ABTEST_SEGMENT_SUFFIX = ".Segment";
    public const string PARAM_KEY_TEST_NAME = "abTest";
    public const string PARAM_KEY_SEG_NAME = "abSegment";

    const int SPLIT_TEST_LAYER_ORDER = 40;

    ValueRegistry Registry => m_registry ?? RemoteConfig.Instance.Registry;

    /// <summary>
    /// Takes the analytics service's game parameters. A test and a segment put the player in that segment, also after a
    /// restart; any other parameters are read as values.
    /// </summary>
    public void set_split_test(IReadOnlyDictionary<string, object?> parameters_in)
    {
        const string NAME = ABVariableBase.SPLIT_TEST_LAYER_NAME;

        var config = RemoteConfig.Instance;
        var layer = config.find_layer_by_name(NAME)
            ?? config.find_or_create_layer(RemoteConfig.MEMORY_SOURCE, NAME, SPLIT_TEST_LAYER_ORDER, true);

        if (layer.get_active_segment(Registry) is { } segment)
        {
            // The test must be a string, but the segment may have any type: 2 is stored as "2".
            // With either one missing or null, the parameters are read as plain values.
            if (parameters_in.GetValueOrDefault(PARAM_KEY_TEST_NAME) is string test
                && parameters_in.GetValueOrDefault(PARAM_KEY_SEG_NAME) is { } segment_name)
            {
                // Test "Bonus" with segment "B" sets ABTest.Bonus.Enabled to true and
                // ABTest.Bonus.Segment to "B".
                segment.Contents.set_bool(ABTEST_PREFIX + test + ABTEST_ENABLED_SUFFIX, true);
                segment.Contents.set_string(ABTEST_PREFIX + test + ABTEST_SEGMENT_SUFFIX, segment_name.ToString());
                // The extension has to match the pattern in fill_depot, or the next start would
                // not pick the file up.
                var path = Path.Combine(RemoteConfig.get_config_save_directory(), $"{NAME}.{ASSET_TYPE_RCFG}");
                Files.write(path, layer.to_json("", "  ", "\n"));
            }
            else
            {
                read_parameters(segment, parameters_in);
            }
        }
        config.resolve_stack(Registry);
    }

    /// <summary>A value of each type, which a layer can provide to check the delivery from end to end.</summary>
    internal string get_debug_values_json()
    {
        KeyValuePair<string, object?> read(string type, Func<uint, object?> get)
        {
            // Serves as the JSON key and, hashed, as the lookup key: "Int" reads
            // Plinth.DebugValues.IntValue.
            var name = $"Plinth.DebugValues.{type}Value";
            return new(name, get(Hash.h(name)));
        }

        return Json.encode(new Dictionary<string, object?>(
        [
            read("String", hash => Registry.get_string(hash)),
            read("Bool", hash => Registry.get_bool(hash)),
            read("Int", hash => Registry.get_int(hash)),
            read("Float", hash => Registry.get_float(hash)),
            read("StringArray", Registry.get_string_array),
            read("IntArray", Registry.get_int_array),
            read("FloatArray", Registry.get_float_array),
        ]));
    }

    static void read_parameters(ConfigSegment segment, IReadOnlyDictionary<string, object?> parameters)
    {
        // A misfit ends here, so that set_split_test still reaches resolve_stack.
        try
        {
            segment.parse_contents(parameters);
        }
        catch (FormatException misfit)
        {
            Log.warning($"RemoteConfig: Stopped reading the game parameters: {misfit.Message}");
        }
    }
}
