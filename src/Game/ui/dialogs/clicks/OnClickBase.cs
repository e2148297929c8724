namespace CoinShover;

/// <summary>
/// Marks the components that give a button its behaviour, each in a method <c>OnClick</c> that the widgets call.
/// </summary>
public abstract class OnClickBase : Component;

