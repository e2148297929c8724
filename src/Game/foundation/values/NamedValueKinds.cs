namespace CoinShover;

/// <summary>A named counter.</summary>
public sealed class NamedValueInt(string name, int initial_value = 0) : TypedNamedValue<int>(name, initial_value);

/// <summary>A named flag.</summary>
public sealed class NamedValueBool(string name, bool initial_value = false) : TypedNamedValue<bool>(name, initial_value);

/// <summary>A named text; null is distinct from the empty text.</summary>
public sealed class NamedValueString(string name, string? initial_value = null) : TypedNamedValue<string?>(name, initial_value);

/// <summary>A named float; writing NaN is always a change.</summary>
public sealed class NamedValueFloat(string name, float initial_value = 0) : TypedNamedValue<float>(name, initial_value)
{
    protected override bool is_same(float current, float written) => current == written;
}

/// <summary>A named double; writing NaN is always a change.</summary>
public sealed class NamedValueDouble(string name, double initial_value = 0) : TypedNamedValue<double>(name, initial_value)
{
    protected override bool is_same(double current, double written) => current == written;
}

/// <summary>A named scene object; a destroyed one counts as none.</summary>
public sealed class NamedValueObject(string name, SceneObject? initial_value = null)
    : TypedNamedValue<SceneObject?>(name, initial_value)
{
    protected override bool is_same(SceneObject? current, SceneObject? written) => current.live() == written.live();
}

/// <summary>A named asset, or none.</summary>
public abstract class NamedAsset<T>(string name, T? initial_value) : TypedNamedValue<T?>(name, initial_value) where T : Asset
{
    protected override bool is_same(T? current, T? written) => current == written;
}

/// <summary>A named texture.</summary>
public sealed class NamedValueTexture(string name, Texture? initial_value = null) : NamedAsset<Texture>(name, initial_value);

/// <summary>A named mesh.</summary>
public sealed class NamedValueMesh(string name, Mesh? initial_value = null) : NamedAsset<Mesh>(name, initial_value);

/// <summary>A named material.</summary>
public sealed class NamedValueMaterial(string name, Material? initial_value = null) : NamedAsset<Material>(name, initial_value);

/// <summary>A named value of any other type, compared by that type's own equality.</summary>
public sealed class NamedValue<T>(string name, T? initial_value = default) : TypedNamedValue<T?>(name, initial_value);
