/*
 * Checks which object a press, release, click or drag reaches when widgets overlap, move, are
 * hidden or lie in a scroll view. Each target is a touch area of 200 by 200 units with a Listener
 * that records its messages in order, and heard joins them into one string to compare. A tap is a
 * press and a release with frames after each, so tests that need a gap between the two call touch
 * themselves.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class PointerTests : WidgetTest
{
    /// <summary>
    /// Nothing in the tests calls on_press or on_click directly: the messages find them by name, so
    /// a renamed method would hear nothing.
    /// </summary>
    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        void on_press(bool pressed) => Heard.Add(pressed ? "down" : "up");

        void on_click() => Heard.Add("click");
    }

    static SceneObject target(string name) => Kit.touch_area(name, 200, 200).with(new Listener());

    static string heard(SceneObject owner) => string.Join(' ', owner.the<Listener>().Heard);

    [Fact]
    public void the_lower_z_takes_the_click_and_all_its_components_hear_it_even_while_time_stands_still()
    {
        Time.Scale = 0;
        // The front object carries two listeners, the one from target and one more, and both must
        // hear the whole tap.
        SceneObject front = show(target("Front").with(new Listener()).at(0, 0, -50)), back = show(target("Back"));
        tap();
        Assert.All(front.get_components<Listener>(), listener => Assert.Equal(["down", "up", "click"], listener.Heard));
        Assert.Equal("", heard(back));
        Assert.Equal(["Front"], ScreenReader.buttons().Select(button => button.Name));
        Assert.Same(front, UICamera.HoveredObject);
        UICamera.HoveredObject = null;
        Assert.Null(UICamera.HoveredObject);
    }

    [Fact]
    public void a_release_elsewhere_is_no_click()
    {
        SceneObject button = show(target("Button"));
        touch(0, 0, down: true);
        // The target ends 100 units from its middle, so 300 is well outside. It still hears the
        // release, since it took the press.
        touch(300, 0, down: false);
        Assert.Equal("down up", heard(button));
    }

    [Fact]
    public void a_still_finger_clicks_what_it_pressed_though_that_moved_from_under_it()
    {
        SceneObject button = show(target("Button"));
        touch(0, 0, down: true);
        button.Transform.LocalPosition = new Vector3(500, 0, 0);
        touch(0, 0, down: false);
        Assert.Equal("down up click", heard(button));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("transparent")]
    [InlineData("clipped")]
    [InlineData("blocked")]
    public void what_is_out_of_sight_cannot_be_pressed(string how)
    {
        SceneObject shown = show(Kit.layer("Panel", target("Button")));
        UIPanel panel = shown.the<UIPanel>();
        (panel.Enabled, panel.Alpha) = (how != "disabled", how == "transparent" ? 0 : 1);
        (panel.Clips, panel.ClipOffset) = (how == "clipped", new Vector2(700, 0));
        // Unlike the other cases, this one leaves the panel as it is and registers a rectangle
        // over the whole screen as out of bounds for input.
        if (how == "blocked")
            InputManager.Instance.set_invalid_bounds("Overlay", new Rect(0, 0, Screen.Width, Screen.Height));
        tap();
        Assert.Equal("", heard(shown));
        Assert.Empty(ScreenReader.buttons());
    }

    [Fact]
    public void a_touch_on_a_widget_does_not_reach_the_world_behind_it()
    {
        node("Camera", new Camera { CullingMask = 1 }).at(0, 0, -5).copy();
        node("Wall", new BoxCollider { Size = new Vector3(50, 50, 1) }).place();
        show(target("Button"));
        List<string?> touched = [];
        InputManager.OnTouchResultEvent += touches => touched.Add(touches[0].TouchedObject?.Name);
        tap();
        tap(300, 0);
        // Each tap gives two results, one for the press and one for the release. Over the button
        // both are null; 300 units aside no widget covers the wall and it is hit.
        Assert.Equal([null, null, "Wall", "Wall"], touched);
    }

    [Fact]
    public void the_second_click_of_a_double_click_presses_nothing_that_the_first_brought_under_the_pointer()
    {
        SceneObject opener = show(target("Opener"));
        tap();
        // As a dialog that the first click opened, with a button where the opener was and another beside it.
        SceneObject confirm = show(target("Confirm").at(0, 0, -50)), other = show(target("Other").at(300, 0, -50));
        tap();
        Assert.Equal("down up", heard(confirm));

        tap(300, 0);
        Assert.Equal("down up click", heard(other));
        // The wait outlasts the double click, so the next tap on the same spot counts as a click
        // of its own.
        play(0.4f);
        tap();
        Assert.Equal("down up down up click", heard(confirm));
        Assert.Equal("down up click", heard(opener));
    }

    [Fact]
    public void a_list_follows_a_drag_that_starts_on_a_row_within_its_limits_and_the_row_is_not_clicked()
    {
        SceneObject list = show(Kit.scroll_list(400, 600, Enumerable.Range(0, 5).Select(n => target($"Row{n}"))));
        UIScrollView view = list.the<UIScrollView>();
        drag_up(pause_seconds: 0.3f);
        float rest = view.Transform.LocalPosition.Y;
        // Held still for 0.3 seconds before the release, the list stays about where the finger
        // left it, at most 200 up.
        Assert.InRange(rest, 150, 200);
        Assert.Equal("down up", heard(list.part("Row1")));

        drag_up(pause_seconds: 0);
        // Five rows and four gaps of 14 make 1056, less the window of 600: the limit is 456. Two
        // drags of 200 reach 400 at most, so the rest is the swing after a quick release.
        Assert.Equal(5 * 200 + 4 * 14 - 600, view.Transform.LocalPosition.Y, tolerance: 0.6f);
        // The clip window moves against the content, and so stays in place on the screen.
        Assert.Equal(-view.Transform.LocalPosition.Y, view.Panel.ClipOffset.Y, tolerance: 0.01f);

        view.set_y_clamp(100, 500);
        Input.feed_wheel(30);
        play(1);
        Assert.Equal(100, view.Transform.LocalPosition.Y);

        void drag_up(float pause_seconds)
        {
            for (int y = 0; y <= 200; y += 20)
                touch(0, y, down: true);
            play(pause_seconds);
            touch(0, 200, down: false);
            play(3);
        }
    }
}
