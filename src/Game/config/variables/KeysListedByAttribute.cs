namespace CoinShover;

/// <summary>
/// Marks a type that builds variable keys as it runs, from names that another type holds, and says which type lists those
/// keys (through <see cref="IComposedKeys"/>, <see cref="IConfiguredSettings"/> or a <see cref="ComposedKeysAttribute"/>
/// property): an interstitial's cooldown key is built from the name that its settings component gives it, and listed
/// there. The content check fails on code that builds a key it looks up in a type that neither lists its keys nor names
/// one that does.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = false)]
public sealed class KeysListedByAttribute(params Type[] listers) : Attribute
{
    public IReadOnlyList<Type> Listers => listers;
}
