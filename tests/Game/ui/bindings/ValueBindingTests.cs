/*
 * Binds UI components to named values and checks what they show as those values appear, change,
 * get replaced or go away. Most tests create a value in the registry, place or copy a node with
 * the binding under test, change the value and read the component. A change to a value already
 * bound is often checked at once, while a new value, or a binding turned to another name, gets a
 * frame first. Tests that touch static state or events undo that themselves.
 */
using System.Reflection;
using CoinShover.Content;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ValueBindingTests : ComponentTest
{
    [Fact]
    public void a_binding_waits_for_its_value_and_follows_its_successor()
    {
        // The label keeps its own text until the value exists, rather than showing a zero.
        var label = Kit.label("none").showing(ValueName, "x{0:n0}!").copy().the<UILabel>();
        frames(2);
        Assert.Equal("none", label.Text);

        var first = Values.set_int(ValueName, 1234);
        frames();
        Assert.Equal("x1,234!", label.Text);

        // The old value is disconnected and removed before a new one takes its name. Writing 9 to
        // the old object afterwards must not reach the label, which by then follows the successor.
        first.disconnect();
        Values.remove_int(ValueName);
        Values.set_int(ValueName, 7);
        frames();
        first.Value = 9;
        Assert.Equal("x7!", label.Text);
    }

    /// <summary>
    /// A number goes in between the words around it as they stand, braces and all, in its own format or its kind's; a text
    /// goes in as it is. Each change writes the new number, and so does a value of another kind that the binding turns to.
    /// </summary>
    [Theory]
    [InlineData("{", "", "}", 7, "{7}", "{8}", "{0.25}")]
    [InlineData("+", "{0:n0}", "", 1234, "+1,234", "+1,235", "+0")]
    [InlineData("", "", " pts", 1 / 3f, "0.3333333 pts", "1.333333 pts", "0.25 pts")]
    [InlineData("x", "", "", 1 / 3.0, "x0.333333333333333", "x1.33333333333333", "x0.25")]
    [InlineData("a\\nb ", "{0:n0}", "}}", 5, "a\nb 5}}", "a\nb 6}}", "a\nb 0}}")]
    [InlineData("<", "{0:n0}", ">", "left", "<left>", "<left1>", "<0>")]
    public void a_value_goes_in_between_its_words_as_they_stand(
        string prefix, string format, string postfix, object value, string first, string second, string other_kind)
    {
        ValueTextFieldBinding binding = new()
        {
            m_named_value = ValueName, m_prefix = prefix, m_number_formatting_options = format, m_postfix = postfix,
        };
        var label = node("Label", new UILabel(), binding).copy().the<UILabel>();
        // The copy has its own binding, so the variable must be pointed at that one;
        // set_named_value on the source binding would not steer this label.
        binding = label.get_component<ValueTextFieldBinding>()!;
        // The boxed argument's runtime type picks the kind of value: 1 / 3f is stored as a float
        // and shows seven digits, 1 / 3.0 as a double and shows fifteen.
        NamedValueBase named = value switch
        {
            int number => Values.set_int(ValueName, number),
            float number => Values.set_float(ValueName, number),
            double number => Values.set_double(ValueName, number),
            _ => Values.set_string(ValueName, (string)value),
        };
        frames();
        Assert.Equal(first, label.Text);

        // No frame runs between the change and the check, so the binding has to write the text
        // during the assignment itself.
        switch (named)
        {
            case NamedValueInt number: number.Value++; break;
            case NamedValueFloat number: number.Value++; break;
            case NamedValueDouble number: number.Value++; break;
            case NamedValueString text: text.Value += "1"; break;
        }
        Assert.Equal(second, label.Text);

        // The second value is a float whatever the first was. With the n0 format 0.25 is rounded
        // to 0, otherwise it appears as 0.25.
        Values.set_float($"{ValueName}.Other", 0.25f);
        binding.set_named_value($"{ValueName}.Other");
        frames();
        Assert.Equal(other_kind, label.Text);
    }

    [Fact]
    public void several_values_are_shown_once_all_exist_and_a_bool_takes_no_placeholder()
    {
        Values.set_float(ValueName, 1 / 3f);
        Values.set_bool($"{ValueName}.Flag", true);
        // Three names feed two placeholders: the bool is skipped in the numbering, so {1} is the
        // late string and not the flag.
        var label = Kit.label("none").showing_all("{0} {1}", ValueName, $"{ValueName}.Flag", $"{ValueName}.Late")
            .copy().the<UILabel>();
        // One of the three values is still missing, so nothing is written, not even the parts
        // already known.
        Assert.Equal("none", label.Text);

        Values.set_string($"{ValueName}.Late", "left");
        frames();
        Assert.Equal("0.3333333 left", label.Text);
    }

    [Fact]
    public void an_inverted_condition_is_false_until_its_value_exists()
    {
        // A missing value differs from zero here: the label is hidden while there is no value,
        // shown at 0 and hidden again at 2.
        var shown = Kit.label("").unless(ValueName).copy().the<UILabel>().SceneObject;
        Assert.False(shown.ActiveSelf);

        var count = Values.set_int(ValueName, 0);
        frames();
        Assert.True(shown.ActiveSelf);
        count.Value = 2;
        Assert.False(shown.ActiveSelf);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void a_count_to_a_target_outside_the_range_ends(bool in_whole_numbers)
    {
        var value = Values.set_float(ValueName, 0);
        // Both kinds get the range 0 to 10, so the same target lies outside either one.
        CountingFillBinding binding = in_whole_numbers
            ? new ValueSpriteFillCountingBinding { m_min_value = 0, m_max_value = 10 }
            : new ValueSpriteFillMultiBinding { m_float_max_value = 10 };
        // The glow starts inactive, so finding it active later proves that the count switched it
        // on.
        var glow = node("Glow", new UISprite()).inactive();
        (binding.m_named_value, binding.m_filled_sprite_glow) = (ValueName, glow.the<UISprite>());
        var bar = node("Bar", new UISprite(), binding, glow).place().the<UISprite>();
        frames();

        // 25 / 10 would be a fill of 2.5. The bar must stop at 1 and the count must still finish,
        // which the glow going off shows.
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
        var template = Values.set_object(ValueName, Kit.label("first"));
        var display = Bind.display(ValueName).copy();
        frames();
        template.Value = Kit.label("second");
        frames();
        // Inactive children are included, so a first label that was merely hidden instead of
        // removed would fail the check.
        Assert.Equal("second", Assert.Single(display.get_components_in_children<UILabel>(include_inactive: true)).Text);
    }

    [Fact]
    public void each_condition_binding_acts_on_yes_and_goes_back_on_no()
    {
        var flag = Values.set_bool(ValueName, false);
        UISprite tinted = new(), hidden = new();
        ParticleSystem sparks = new() { Loop = true };
        // The binding drives group 2 only; the tween of group 7 starts disabled and must stay so
        // through every change.
        TweenScale tween = new() { Duration = 5, Group = 2 }, other_group = new() { Enabled = false, Group = 7 };
        SceneObject moved = placed();
        placed(tinted, new ValueColorToggleBinding { m_toggled_color = Color.Black });
        placed(new ValueVisibilityBinding(), node("Child", hidden));
        placed(sparks, new ValueParticleBinding { m_force_enable_disable = true });
        placed(tween, other_group, new ValueTweenBinding { m_tween_group = 2 });
        placed(new ValuePositionBinding { m_position_changes = [new() { Transform = moved.Transform, NewPosition = Vector3.One }] });

        // The leading false checks the resting state, true checks the effect, and the last false
        // checks that the effect is undone rather than left in place.
        foreach (bool yes in (bool[])[false, true, false])
        {
            flag.Value = yes;
            // One entry for each binding, read straight after the assignment, so all of them must
            // react without waiting for a frame.
            bool[] acting =
            [
                tinted.Color == Color.Black, hidden.Enabled, sparks.SceneObject.ActiveSelf && sparks.IsPlaying, tween.Enabled,
                moved.Transform.LocalPosition == Vector3.One,
            ];
            Assert.All(acting, acts => Assert.Equal(yes, acts));
            Assert.False(other_group.Enabled);
        }
    }

    [Fact]
    public void a_number_counts_and_blinks_and_ends_at_once_when_disabled()
    {
        var number = Values.set_int(ValueName, 100);
        UILabel label = new();
        ValueTextFieldNumberBinding binding = new() { m_enable_blinks_up = true };
        placed(label, binding);

        number.Value = 200;
        // "on" stands for a sample in which the label is not white, so the color has to leave
        // white, return and leave it again while the number climbs.
        Assert.Equal("on off on", sampled(3, 0.5f, () => label.Color != Color.White));
        // The count must still be under way here, or the jump to 200 on disabling would prove
        // nothing.
        Assert.InRange(int.Parse(label.Text), 125, 150);
        // Disabling in mid-count must leave neither a half-way number nor a blink color behind,
        // and no frame is given to tidy up.
        binding.Enabled = false;
        Assert.Equal(("200", Color.White), (label.Text, label.Color));
    }

    /// <summary>
    /// The picture is 200 x 50 and keeps its proportions. A width of 100 halves it to 100 x 25, as
    /// a height limit of 0 means none. Limits of 100 and 20 allow 0.5 and 0.4, and the smaller
    /// wins: 80 x 20. A width of 400 would double it, but the clamp stops the scale at 1.
    /// </summary>
    [Theory, InlineData(100, 0, false, 100, 25), InlineData(100, 20, false, 80, 20), InlineData(400, 0, true, 200, 50)]
    public void pictures_are_fitted_into_their_limits(int max_width, int max_height, bool clamp, int width, int height)
    {
        var atlas = node("Atlas", new UIAtlas().add(new Sprite("Wide", 200, 50, () => "")));
        UISprite bound = new(), shown = new(), shadow = new();
        Values.set_string(ValueName, "Wide");
        Values.set_object($"{ValueName}.Atlas", atlas);
        // This sprite gets its name and its atlas from two separate values, while the icon below
        // is handed both in one call.
        placed(bound, new ValueSpriteBinding { m_max_width = max_width, m_max_height = max_height, m_clamp_scale = clamp })
            .attach(new ValueAtlasBinding { m_named_value = $"{ValueName}.Atlas", m_target_sprites = [bound] });
        // The silhouette has no limits of its own, yet must end up the same size as the icon, so
        // the icon's limits have to reach it.
        WidgetIcon2D silhouette = new() { m_clamp_scale = clamp };
        WidgetIcon2D icon = new() { m_max_width = max_width, m_max_height = max_height, m_clamp_scale = clamp };
        placed(shown, icon, node("Silhouette", shadow, icon.m_silhouette = silhouette));

        icon.change_sprite("Wide", atlas.the<UIAtlas>());

        Assert.All([bound, shown, shadow], sprite => Assert.Equal(new Vector2(width, height), sprite.Size));
    }

    [Fact]
    public void an_override_restyles_while_it_is_active_and_the_default_object_does_not_return()
    {
        UIOverrideManager manager = new();
        UIOverrideSettings settings = new();
        // Builds the value name under which an override of this kind is published, so the bindings
        // listen exactly where the settings write.
        string slot(UIOverrideManager.UIOverrideType kind) => UIOverrideManager.get_named_value_name(ValueName, kind, "Slot");
        SceneObject standard = Kit.label("standard").named("Standard");
        var band = node("Band", new UISprite(), standard,
            new ValueColorUIBinding { m_named_value = slot(UIOverrideManager.UIOverrideType.Color) },
            new ValueAnchoredUIObjectBinding
            {
                m_named_value = slot(UIOverrideManager.UIOverrideType.Anchor), m_default_scene_object = standard,
            }).place();
        // The first color registered for a slot holds: the second call returns false, and the loop
        // below still finds black.
        Assert.True(settings.add_color_override_type(ValueName, "Slot", Color.Black));
        Assert.False(settings.add_color_override_type(ValueName, "Slot", Color.White));
        Assert.True(settings.add_anchor_type(ValueName, "Slot", Kit.label("festive")));

        // Deactivating restores the sprite's white, but the anchor then shows no label at all:
        // neither the festive one nor the standard one it replaced.
        foreach ((bool active, Color color, string? text) in new[] { (true, Color.Black, "festive"), (false, Color.White, null) })
        {
            settings.set_active(active, manager);
            frames();
            Assert.Equal((color, text), (band.the<UISprite>().Color, band.get_component_in_children<UILabel>()?.Text));
        }
    }

    [Fact]
    public void a_texture_goes_on_a_copy_of_a_shared_material()
    {
        // Stands for a material that other renderers may use too, so the binding must not write
        // the picture into it.
        Material shared = new(Shader.Transparent);
        Texture picture = new("Picture", 1, 1, () => new byte[4]);
        MeshRenderer renderer = new() { SharedMaterial = shared };
        Values.set_texture(ValueName, picture);

        placed(renderer, new ValueTextureBinding { m_replacement_type = ValueTextureBinding.ReplacementType.Material });

        // The renderer now has the picture while the shared material still has no texture, so the
        // two must be different objects.
        Assert.Equal((picture, null), (renderer.SharedMaterial!.MainTexture, shared.MainTexture));
    }

    [Theory]
    [InlineData("https://example.com/rules", true), InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=other", false), InlineData("--help; reboot", false)]
    public void a_link_button_opens_nothing_but_web_pages(string address, bool opens)
    {
        // Collects what the static LinkOpened event reports. The handler is removed afterwards, or
        // later tests would go on adding to this list.
        List<Uri> opened = [];
        Application.LinkOpened += opened.Add;
        ValueOnClickURLBinding.open_web_page(address);
        Application.LinkOpened -= opened.Add;
        // The https address must arrive unchanged; the file and market schemes and the text that
        // is no address must raise no event.
        Assert.Equal(opens ? [address] : [], opened.Select(link => link.AbsoluteUri));
    }

    [Fact]
    public void assets_in_values_reach_the_renderer_the_animation_and_the_grid()
    {
        Material gold = new(Shader.Lit);
        Mesh star = new([], []);
        Animation animation = new() { Clips = [new AnimationClip("Spin", 1), new AnimationClip("Hop", 1)] };
        MeshRenderer renderer = new();
        UIGrid grid = new();
        var clip = Values.set_string(ValueName, "Spin");
        Values.set_material($"{ValueName}.Material", gold);
        Values.set_mesh($"{ValueName}.Mesh", star);
        var flag = Values.set_bool($"{ValueName}.Flag", false);
        Kit.ui_root(
            node("Model", renderer, animation, new ValueBindingTool(),
                new ValueAnimationBinding { m_named_value = ValueName },
                new ValueMaterialBinding { m_named_value = $"{ValueName}.Material" },
                new ValueMeshBinding { m_named_value = $"{ValueName}.Mesh" }),
            node("Grid", grid, new ValueGridUpdateBinding { m_named_value = $"{ValueName}.Flag" }, node("Cell"))).place();
        frames(2);
        Assert.Equal((gold, star, true), (renderer.SharedMaterial, renderer.Mesh, animation.is_playing("Spin")));

        var cell = grid.get_child_list().Single();
        // Remembers where the grid put the cell. The cell is then pushed 500 units aside and left
        // for a frame, to show that the grid does not lay it out again by itself; only the flag's
        // change brings it back.
        Vector3 laid_out = cell.LocalPosition;
        cell.LocalPosition = laid_out + new Vector3(500, 0, 0);
        frames();
        Assert.NotEqual(laid_out, cell.LocalPosition);
        flag.Value = true;
        frames();
        Assert.Equal(laid_out, cell.LocalPosition);

        // A new clip name must switch an animation that is already playing, not just one that is
        // starting.
        clip.Value = "Hop";
        frames();
        Assert.True(animation.is_playing("Hop"));
        clip.Value = "";
        frames();
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void a_link_button_opens_the_address_that_its_text_holds_only_when_online()
    {
        // The field is private and found by its name in a string, so renaming it compiles but
        // breaks this test at run time.
        var connected = typeof(NetworkStateManager).GetField("s_currently_connected", BindingFlags.NonPublic | BindingFlags.Static)!;
        Values.set_string(ValueName, "https://example.com/news");
        var button = placed(new ValueOnClickURLBinding { m_named_value = ValueName });
        List<Uri> opened = [];
        Application.LinkOpened += opened.Add;
        // Saved before the try block, because the flag is static and outlives the test.
        bool new_session = SessionManager.s_start_new_session_on_next_resume;
        try
        {
            connected.SetValue(null, true);
            // Cleared first, so that finding it true after the click proves that opening the link
            // set it.
            SessionManager.s_start_new_session_on_next_resume = false;
            button.send_message("on_click");
            Assert.Equal(["https://example.com/news"], opened.Select(link => link.AbsoluteUri));
            Assert.True(SessionManager.s_start_new_session_on_next_resume);
        }
        finally
        {
            // Runs even when an assertion fails. Setting the field to null returns it to its
            // type's default, so the faked connection does not leak into other tests.
            Application.LinkOpened -= opened.Add;
            connected.SetValue(null, null);
            SessionManager.s_start_new_session_on_next_resume = new_session;
        }
    }
}
