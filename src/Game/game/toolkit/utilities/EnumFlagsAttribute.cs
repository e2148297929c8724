namespace CoinShover;

/// <summary>Marks an enumeration field that is authored as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
