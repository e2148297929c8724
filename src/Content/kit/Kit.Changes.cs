namespace CoinShover.Content;

// Changes to something that the kit has made. Each returns the object, so that they can be chained.
static partial class Kit
{
    /// <summary>Changes the first component of a kind on the object or below it.</summary>
    public static SceneObject change<T>(this SceneObject self, Action<T> edit) where T : class
    {
        edit(self.the<T>());
        return self;
    }

    /// <summary>The first object of that name at or below this one.</summary>
    public static SceneObject part(this SceneObject self, string name) =>
        self.descendants(include_inactive: true).FirstOrDefault(candidate => candidate.Name == name)
        ?? throw new InvalidOperationException($"{self.Name} has no part named {name}.");

    /// <summary>Adds to a named part, as a binding goes on a counter's "Value".</summary>
    public static SceneObject with_on(this SceneObject self, string part_name, params IEnumerable<EngineObject?> parts)
    {
        self.part(part_name).with(parts);
        return self;
    }

    public static SceneObject tinted(this SceneObject self, Color color) => self.change<UIWidget>(widget => widget.Color = color);

    /// <summary>Makes it stop touches, and receive their messages.</summary>
    public static SceneObject blocking(this SceneObject self) => self.change<UIWidget>(widget => widget.TakesInput = true);

    /// <summary>Keeps its middle at an offset from a point of the nearest rectangle above it.</summary>
    public static SceneObject pinned(this SceneObject self, Pivot point, float x = 0, float y = 0) =>
        self.anchored(Anchor.pin(point, x, y));

    public static SceneObject anchored(this SceneObject self, Anchor anchor)
    {
        (self.get_component<UIRect>() ?? self.attach(new UIWidget { Size = Vector2.Zero })).Anchor = anchor;
        return self;
    }

    /// <summary>Turns clockwise for ever.</summary>
    public static SceneObject spinning(this SceneObject self, float seconds_per_turn) =>
        self.with(new TweenRotation { To = new(0, 0, -360), Duration = seconds_per_turn, Style = UITweener.PlayStyle.Loop });

    /// <summary>Swells by a fraction of its size and shrinks again, for ever.</summary>
    public static SceneObject pulsing(this SceneObject self, float swell = 0.06f, float seconds = 0.6f) =>
        self.with(to_and_fro(new TweenScale { To = new Vector3(1 + swell) }, seconds));

    /// <summary>Floats up and down about its present position; not for something that a layout or a pin places.</summary>
    public static SceneObject bobbing(this SceneObject self, float reach = 10, float seconds = 1.2f)
    {
        Vector3 rest = self.Transform.LocalPosition, step = Vector3.UnitY * reach;
        return self.with(to_and_fro(new TweenPosition { From = rest - step, To = rest + step }, seconds));
    }

    /// <summary>Springs up from nothing when it first appears.</summary>
    public static SceneObject popping_in(this SceneObject self, float delay = 0) =>
        self.with(new TweenScale { From = Vector3.Zero, Duration = 0.35f, Delay = delay, Easing = Easing.Overshoot });

    static UITweener to_and_fro(UITweener tween, float seconds)
    {
        (tween.Duration, tween.Style, tween.Easing) = (seconds, UITweener.PlayStyle.PingPong, Easing.InOut);
        return tween;
    }
}
