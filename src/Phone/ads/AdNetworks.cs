/*
 * Builds the simulated networks on one display, registers each under its class name, and steps
 * those that keep timed work. Until install has run, update has nothing to step.
 */
namespace CoinShover.Phone;

/// <summary>The simulated ad networks that the phone carries, unless the setting "ads" leaves it without them.</summary>
public static class AdNetworks
{
    public static IronSourcePlugin? IronSource { get; private set; }
    public static TapjoyPlugin? Tapjoy { get; private set; }
    public static FyberOfferwallPlugin? Fyber { get; private set; }

    public static void install(Display display)
    {
        (IronSource, Tapjoy, Fyber) = (null, null, null);
        if (AdSettings.IsAbsent)
            return;
        IronSource = new IronSourcePlugin(display);
        Plugins.register(IronSourcePlugin.CLASS_NAME, IronSource);
        Tapjoy = new TapjoyPlugin(display, Handset.Network);
        Plugins.register(TapjoyPlugin.CLASS_NAME, Tapjoy);
        Fyber = new FyberOfferwallPlugin(display, Handset.Network);
        Plugins.register(FyberOfferwallPlugin.CLASS_NAME, Fyber);
    }

    /// <summary>
    /// Fyber has no step here, since it sets no due times: a show is answered as it is asked.
    /// </summary>
    public static void update()
    {
        IronSource?.update();
        Tapjoy?.update();
    }
}
