using NumberCheck = CoinShover.NumberReferenceCheckType;
using TextCheck = CoinShover.StringReferenceCheckType;

namespace CoinShover.Content;

/// <summary>Ties what the kit has made to named values: <c>Kit.counter(Icons.Coin).showing("Coins", "{0:n0}")</c>.</summary>
static class Bind
{
    /// <summary>Writes a number or a text into the part "Value", or else the first label.</summary>
    /// <param name="format">Words around one placeholder: "Level {0}", "{0:n0}".</param>
    public static SceneObject showing(this SceneObject self, string value, string format = "{0}")
    {
        int open = format.IndexOf('{'), close = format.IndexOf('}') + 1;
        return self.on<UILabel>("Value", new ValueTextFieldBinding
        {
            m_named_value = value,
            m_prefix = format[..open],
            m_number_formatting_options = format[open..close] is not "{0}" and var number ? number : "",
            m_postfix = format[close..],
        });
    }

    /// <summary>Several values in one label: "{0} / {1}".</summary>
    public static SceneObject showing_all(this SceneObject self, string format, params string[] values) =>
        self.on<UILabel>("Value", new ValueTextFieldMultiBinding { m_format_string = format, m_named_values = values });

    /// <summary>An int that counts to each new value.</summary>
    public static SceneObject counting(this SceneObject self, string value, string format = "{0:n0}", float seconds = 0.8f) =>
        self.on<UILabel>("Value", new ValueTextFieldNumberBinding
        {
            m_named_value = value,
            m_number_formatting_options = format,
            m_counting_timespan_in_seconds = seconds,
            m_blinks_per_second = 0,
        });

    /// <summary>Fills the part "Fill", or else the first sprite, by a number from 0 to <paramref name="max"/>.</summary>
    public static SceneObject filling(this SceneObject self, string value, float max = 1) =>
        self.on<UISprite>("Fill", new ValueSpriteFillBinding { m_named_value = value, m_min_value = 0, m_max_value = max });

    /// <summary>Likewise for a float, gliding up to each new value.</summary>
    public static SceneObject filling_smoothly(this SceneObject self, string value, float max = 1, float seconds = 0.5f) =>
        self.on<UISprite>("Fill", new ValueSpriteFillMultiBinding
        {
            m_named_value = value,
            m_float_max_value = max,
            m_counting_timespan_in_seconds = seconds,
            m_time_between_updates = 1 / 60f,
            m_prefill_initial_value = true,
            m_enable_count_down = false,
        });

    /// <summary>The part "Icon", or else the first sprite, shows the sprite that a text names.</summary>
    public static SceneObject showing_sprite(this SceneObject self, string value) =>
        self.on<UISprite>("Icon", new ValueSpriteBinding { m_named_value = value });

    public static SceneObject showing_texture(this SceneObject self, string value) =>
        self.on<UITexture>("Picture", new ValueTextureBinding { m_named_value = value });

    /// <summary>A place for a copy of the template that a value holds.</summary>
    public static SceneObject display(
        string value, float scale = 1, DisplayTransformType place = DisplayTransformType.Inactive) =>
        node("Display",
            new ValueDisplayObjectBinding { m_named_value = value, m_scale_multiplier = scale, m_transform_type = place });

    /// <summary>
    /// Present while a bool is true, a number is above 0 or a text is not empty. Like the other conditions it returns a
    /// holder around the object, which takes no room in a layout while the object is away or the value does not exist.
    /// </summary>
    public static SceneObject when(this SceneObject self, string value) => self.when_above(value, 0);

    public static SceneObject unless(this SceneObject self, string value) =>
        self.when(value).change<ValueEnableBinding>(binding => binding.m_invert = true);

    public static SceneObject when_above(this SceneObject self, string value, float number) =>
        self.present_if(value, NumberCheck.GreaterThanReference, number);

    public static SceneObject when_below(this SceneObject self, string value, float number) =>
        self.present_if(value, NumberCheck.LessThanReference, number);

    public static SceneObject when_equal(this SceneObject self, string value, float number) =>
        self.present_if(value, NumberCheck.EqualToReference, number);

    public static SceneObject when_equal(this SceneObject self, string value, string text) =>
        self.when(value).change<ValueEnableBinding>(binding =>
            (binding.m_string_reference_check_type, binding.m_string_reference_value) = (TextCheck.EqualToReference, text));

    static SceneObject present_if(this SceneObject self, string value, NumberCheck check, float number) =>
        node($"{self.Name}Holder", self.inactive(), new ValueEnableBinding
        {
            m_named_value = value,
            m_reference_check_type = check,
            m_reference_value = number,
            m_string_reference_check_type = TextCheck.IsNotEmpty,
            m_scene_objects_to_activate = [self],
        });

    static SceneObject on<T>(this SceneObject self, string usual_part, ValueBindingBase binding) where T : Component
    {
        T[] candidates = self.get_components_in_children<T>(include_inactive: true);
        (Array.Find(candidates, candidate => candidate.Name == usual_part) ?? self.the<T>()).SceneObject.attach(binding);
        return self;
    }
}
