/*
 * Lets conditions on layers and segments depend on A/B tests, platform, install attribution and
 * location. Apart from the platform checks, the answers come from the registry passed to the call,
 * so those values must be there before a condition runs. The test functions also need the current
 * layer's name, which ConfigLayer writes just before it evaluates its conditions. Questions
 * without arguments derive from ExpressionTest, and the place checks share FnIsPlace.
 */
namespace CoinShover;

/// <summary>The functions that ask which tests a player is in, and who and where the player is.</summary>
public static class RemoteConfigFn
{
    /// <summary>
    /// Names share one dictionary with the other expression functions, so a second function with
    /// the same Name would replace the first. A call to an unregistered name reads as 0, and its
    /// condition does not hold.
    /// </summary>
    public static void register()
    {
        Expression.register_function(new FnCheckABTestEnabled());
        Expression.register_function(new FnMatchesABSegName());
        Expression.register_function(new FnIsIos());
        Expression.register_function(new FnIsAndroid());
        Expression.register_function(new FnIsCountry());
        Expression.register_function(new FnIsRegion());
        Expression.register_function(new FnIsOrganic());
    }

    /// <summary>The key of a fact about the test that is named like the layer being resolved.</summary>
    static uint test_key(ValueRegistry registry, string suffix) =>
        Hash.h(RemoteConfigSetup.ABTEST_PREFIX + registry.get_string(Hash.h(ConfigLayer.CURRENT_LAYER_KEY)) + suffix);

    /// <summary>
    /// For a layer named shop, the flag is read under the prefix, shop and the enabled suffix,
    /// joined and hashed.
    /// </summary>
    public sealed class FnCheckABTestEnabled : ExpressionTest
    {
        public override string Name => "check_ab_test_enabled";

        protected override bool holds(ValueRegistry registry) =>
            registry.get_bool(test_key(registry, RemoteConfigSetup.ABTEST_ENABLED_SUFFIX));
    }

    public sealed class FnMatchesABSegName : ExpressionTest
    {
        public override string Name => "matches_ab_seg_name";

        /// <summary>
        /// The length check keeps a player without a segment from matching when the current
        /// segment's name is empty or absent too. The comparison is case-sensitive.
        /// </summary>
        protected override bool holds(ValueRegistry registry) =>
            registry.get_string(test_key(registry, RemoteConfigSetup.ABTEST_SEGMENT_SUFFIX)) is { Length: > 0 } segment
            && segment == registry.get_string(Hash.h(ConfigSegment.CURRENT_SEGMENT_KEY));
    }

    public sealed class FnIsIos : ExpressionTest
    {
        public override string Name => "is_ios";

        protected override bool holds(ValueRegistry registry) => Platforms.IsiOS;
    }

    public sealed class FnIsAndroid : ExpressionTest
    {
        public override string Name => "is_android";

        /// <summary>
        /// Answers from the Google Play flag and ignores the registry.
        /// </summary>
        protected override bool holds(ValueRegistry registry) => Platforms.IsGooglePlay;
    }

    public sealed class FnIsOrganic : ExpressionTest
    {
        public override string Name => "is_organic";

        protected override bool holds(ValueRegistry registry) =>
            registry.get_bool(RemoteConfigDefaults.KEY_ATTRIB_IS_ORGANIC_HASH);
    }

    /// <summary>Whether its one argument is the text under a key.</summary>
    public abstract class FnIsPlace(uint key_hash) : ExpressionFn
    {
        /// <summary>
        /// The argument may be a text literal or a variable holding text, and case matters. With no
        /// argument or several, the result stays blank and counts as false in a condition.
        /// </summary>
        public sealed override void on_call(Token? params_in, ValueRegistry registry, Token result_out)
        {
            if (Token.get_params(params_in) is [var place])
                result_out.become(place.as_string(registry) == registry.get_string(key_hash));
        }
    }

    /// <summary>
    /// The base class does the comparison; only the key's hash and the function's name differ
    /// between places.
    /// </summary>
    public sealed class FnIsCountry() : FnIsPlace(RemoteConfigDefaults.KEY_LOCATION_COUNTRY_HASH)
    {
        public override string Name => "is_country";
    }

    public sealed class FnIsRegion() : FnIsPlace(RemoteConfigDefaults.KEY_LOCATION_REGION_HASH)
    {
        public override string Name => "is_region";
    }
}
