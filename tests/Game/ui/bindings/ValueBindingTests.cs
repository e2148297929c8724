using CoinShover.Content;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ValueBindingTests : EngineTest
{
    /// <summary>The root registry outlives a test, so each has names of its own.</summary>
    readonly string m_name = $"Test.{Guid.NewGuid()}";

    static NamedValueRegistry Values => NamedValueRegistry.Root;

    [Fact]
    public void a_binding_waits_for_its_value_and_follows_its_successor()
    {
        var label = Kit.label("none").showing(m_name, "x{0:n0}!").copy().the<UILabel>();
        frames(2);
        Assert.Equal("none", label.Text);

        var first = Values.set_int(m_name, 1234);
        frames();
        Assert.Equal("x1,234!", label.Text);

        first.disconnect();
        Values.remove_int(m_name);
        Values.set_int(m_name, 7);
        frames();
        first.Value = 9;
        Assert.Equal("x7!", label.Text);
    }

    [Fact]
    public void several_values_are_shown_once_all_exist_and_a_bool_takes_no_placeholder()
    {
        Values.set_float(m_name, 1 / 3f);
        Values.set_bool($"{m_name}.Flag", true);
        var label = Kit.label("none").showing_all("{0} {1}", m_name, $"{m_name}.Flag", $"{m_name}.Late").copy().the<UILabel>();
        Assert.Equal("none", label.Text);

        Values.set_string($"{m_name}.Late", "left");
        frames();
        Assert.Equal("0.3333333 left", label.Text);
    }

    [Fact]
    public void an_inverted_condition_is_false_until_its_value_exists()
    {
        var shown = Kit.label("").unless(m_name).copy().the<UILabel>().SceneObject;
        Assert.False(shown.ActiveSelf);

        var count = Values.set_int(m_name, 0);
        frames();
        Assert.True(shown.ActiveSelf);
        count.Value = 2;
        Assert.False(shown.ActiveSelf);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void a_count_to_a_target_outside_the_range_ends(bool in_whole_numbers)
    {
        var value = Values.set_float(m_name, 0);
        CountingFillBinding binding = in_whole_numbers
            ? new ValueSpriteFillCountingBinding { m_min_value = 0, m_max_value = 10 }
            : new ValueSpriteFillMultiBinding { m_float_max_value = 10 };
        var glow = node("Glow", new UISprite()).inactive();
        (binding.m_named_value, binding.m_filled_sprite_glow) = (m_name, glow.the<UISprite>());
        var bar = node("Bar", new UISprite(), binding, glow).place().the<UISprite>();
        frames();

        value.Value = 25;
        play(1.5f);
        Assert.InRange(bar.FillAmount, 0.3f, 0.6f);
        Assert.True(glow.ActiveSelf);
        play(3);
        Assert.Equal(1, bar.FillAmount);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void templates_of_one_name_replace_each_other()
    {
        var template = Values.set_object(m_name, Kit.label("first"));
        var display = Bind.display(m_name).copy();
        frames();
        template.Value = Kit.label("second");
        frames();
        Assert.Equal("second", Assert.Single(display.get_components_in_children<UILabel>(include_inactive: true)).Text);
    }
}
