namespace CoinShover.Phone;

/// <summary>The simulated ad networks that the phone carries, unless the setting "ads" leaves it without them.</summary>
public static class AdNetworks
{
    public static IronSourcePlugin? IronSource { get; private set; }

    public static void install(Display display)
    {
        IronSource = null;
        if (AdSettings.IsAbsent)
            return;
        IronSource = new IronSourcePlugin(display);
        Plugins.register(IronSourcePlugin.CLASS_NAME, IronSource);
    }

    public static void update() => IronSource?.update();
}
