using System.Reflection;

namespace CoinShover;

/// <summary>Names a class of this assembly that a hub asks for its part, such as a <see cref="GameFeature"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class FeatureAttribute(Type type) : Attribute
{
    public Type Type => type;
}

/// <summary>
/// Where a feature meets the game. A feature's folder holds one subclass, named by <c>[assembly: Feature(typeof(...))]</c>
/// in the same file, and overrides the points that it fills; the hubs that own each point ask every feature in turn.
/// </summary>
public abstract class GameFeature
{
    /// <summary>The features of the game, once each, in the order of their names.</summary>
    public static IReadOnlyList<GameFeature> All => field ??= Features.all<GameFeature>(typeof(GameFeature).Assembly);

    /// <summary>Managers to start, each placed right after the step that it names (see <see cref="Main"/>'s tables).</summary>
    public virtual IEnumerable<StartUpStep> start_up_steps() => [];

    /// <summary>What the feature shows that may take the back key, at its place in <see cref="BackKeyOrder"/>.</summary>
    public virtual IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() => [];

    /// <summary>The same for the menu key, asked before the menu opens.</summary>
    public virtual IEnumerable<(int Order, Func<bool> Claims)> menu_key_handlers() => [];

    /// <summary>Subscribes the feature's own counters, through <see cref="Statistics"/>' properties, as it starts.</summary>
    public virtual void count_statistics() { }

    /// <summary>Keeps the feature's menu badges, through <see cref="MenuNotifications.set_badge"/>.</summary>
    public virtual void watch_menu_badges(MenuNotifications badges) { }

    /// <summary>Whether the feature has something new that the menu button's "NEW" sticker stands for.</summary>
    public virtual bool IsMenuNewBadgeActive => false;

    /// <summary>Named callbacks for the HUD's and the menu's buttons, registered as "Menus.{name}".</summary>
    public virtual IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() => [];

    /// <summary>Items that the welcome-back dialog may show.</summary>
    public virtual IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() => [];
}

/// <summary>Finds the classes that an assembly names with <see cref="FeatureAttribute"/>.</summary>
public static class Features
{
    /// <summary>One instance of each named class of the kind, in the order of their full names.</summary>
    public static T[] all<T>(Assembly assembly) where T : class =>
    [
        .. assembly.GetCustomAttributes<FeatureAttribute>().Select(marker => marker.Type)
            .Where(typeof(T).IsAssignableFrom).OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)System.Activator.CreateInstance(type)!),
    ];
}
