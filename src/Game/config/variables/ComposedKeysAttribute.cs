namespace CoinShover;

/// <summary>
/// Marks a static property that lists every key which code outside a component builds word by word, such as a band's
/// "GameBalance.ReturnToPlayer.{band}Spawn.PointsRequired". The content check finds each marked property, holds every key
/// to a declared variable and counts those variables as read, as it does a component's <see cref="IComposedKeys"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ComposedKeysAttribute : Attribute;
