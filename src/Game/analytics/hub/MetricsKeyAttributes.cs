namespace CoinShover;

/// <summary>Marks a class that holds one service's analytics vocabulary.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MetricsKeysClassAttribute : Attribute;

/// <summary>Marks the name of an event.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MetricEventAttribute : Attribute;

/// <summary>Marks the name of a parameter.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MetricParamAttribute : Attribute;

/// <summary>Marks a key inside JSON text that a parameter carries.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MetricJsonParamAttribute : Attribute;
