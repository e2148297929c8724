namespace CoinShover;

/// <summary>Marks a text setting that names a <see cref="NamedTransform"/> of the machine.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamedPointAttribute : Attribute;
