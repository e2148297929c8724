namespace CoinShover;

/// <summary>Marks an object whose bindings are of interest to authoring tools. It does nothing in the game.</summary>
public sealed class ValueBindingTool : Component;
