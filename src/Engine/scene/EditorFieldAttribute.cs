namespace CoinShover.Engine;

/// <summary>
/// Marks a setting that content fills in: a field, or a property through <c>[field: EditorField]</c>. Copying an object
/// carries these over; every other field of the copy starts as its constructor leaves it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditorFieldAttribute : Attribute;

/// <summary>Marks a class whose instances are referred to, not duplicated, when a setting that holds one is copied.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>Marks a text setting that names a sprite of the common atlas.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpriteNameAttribute : Attribute;
