using System.Runtime.CompilerServices;

namespace CoinShover.Content;

/// <summary>Puts the kit's art in the common atlas, so that a sprite can be found by a name that comes from data.</summary>
static class KitContent
{
    public static void register()
    {
        RuntimeHelpers.RunClassConstructor(typeof(Art).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(Icons).TypeHandle);
    }
}
