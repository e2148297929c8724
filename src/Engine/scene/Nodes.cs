namespace CoinShover.Engine;

/// <summary>The words in which content is written: <c>node("Wheel", new Spinner(), node("Rim")).at(0, 1, 0)</c>.</summary>
public static class Nodes
{
    /// <summary>An inert object with these components and children, in order; nulls are skipped.</summary>
    public static SceneObject node(string name, params IEnumerable<EngineObject?> parts) => SceneObject.inert(name).with(parts);

    /// <summary>Adds components and children; the children keep their local placement.</summary>
    public static SceneObject with(this SceneObject self, params IEnumerable<EngineObject?> parts)
    {
        foreach (EngineObject? part in parts)
        {
            if (part is Component component)
                self.attach(component);
            else if (part is SceneObject child)
                child.Transform.set_parent(self.Transform, keep_world: false);
        }
        return self;
    }

    public static SceneObject at(this SceneObject self, float x, float y, float z = 0) => self.at(new Vector3(x, y, z));
    public static SceneObject at(this SceneObject self, Vector3 position) => self.tap(o => o.Transform.LocalPosition = position);

    /// <summary>Degrees about z, then x, then y.</summary>
    public static SceneObject rotated(this SceneObject self, float x, float y, float z) =>
        self.tap(o => o.Transform.LocalEulerAngles = new Vector3(x, y, z));

    public static SceneObject scaled(this SceneObject self, float scale) => self.scaled(scale, scale, scale);

    public static SceneObject scaled(this SceneObject self, float x, float y, float z) =>
        self.tap(o => o.Transform.LocalScale = new Vector3(x, y, z));

    /// <summary>Sets the layer of the object and of all that is below it by now.</summary>
    public static SceneObject on_layer(this SceneObject self, int layer) => self.tap(o => o.set_layer_recursively(layer));

    public static SceneObject named(this SceneObject self, string name) => self.tap(o => o.Name = name);
    public static SceneObject tagged(this SceneObject self, string tag) => self.tap(o => o.Tag = tag);
    public static SceneObject inactive(this SceneObject self) => self.tap(o => o.set_active(false));

    /// <summary>The first such component on the object or below it; content that lacks it is a mistake.</summary>
    public static T the<T>(this SceneObject self) where T : class =>
        self.get_component_in_children<T>(include_inactive: true)
        ?? throw new InvalidOperationException($"{self.Name} holds no {typeof(T).Name}.");

    static SceneObject tap(this SceneObject self, Action<SceneObject> change)
    {
        change(self);
        return self;
    }
}
