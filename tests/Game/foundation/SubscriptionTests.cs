using System.Reflection;
using System.Reflection.Emit;
using CoinShover.Driver;

namespace CoinShover.Tests;

public sealed class SubscriptionTests : EngineTest
{
    static event Action? s_ticked_event;

    sealed class Listener : ComponentSingleton<Listener>
    {
        public int Ticks, Destroyed;

        public Subscription Sometimes => field ??= subscription(() => s_ticked_event += tick, () => s_ticked_event -= tick);

        protected override void on_create() => listen(() => s_ticked_event += tick, () => s_ticked_event -= tick);

        protected override void on_destroyed() => Destroyed++;

        void tick() => Ticks++;
    }

    [Fact]
    public void a_manager_stops_listening_when_its_scene_object_goes_and_a_subscription_is_made_once()
    {
        var listener = new SceneObject().add_component<Listener>();
        listener.Sometimes.on();
        listener.Sometimes.on();
        s_ticked_event?.Invoke();
        Assert.Equal(2, listener.Ticks);
        listener.Sometimes.off();
        listener.Sometimes.off();
        s_ticked_event?.Invoke();
        Assert.Equal(3, listener.Ticks);

        listener.Sometimes.on();
        listener.SceneObject.destroy_now();
        Assert.Null(s_ticked_event);
        Assert.Equal(1, listener.Destroyed);
    }

    [Fact]
    public void subscriptions_are_undone_last_first_and_can_be_made_again()
    {
        List<string> order = [];
        Subscriptions subscriptions = new();
        subscriptions.add(() => order.Add("+a"), () => order.Add("-a"));
        subscriptions.make(() => order.Add("+b"), () => order.Add("-b"));
        subscriptions.add(() => order.Add("+c"), () => order.Add("-c"));
        Assert.Equal(2, subscriptions.Count);
        subscriptions.undo_all();
        subscriptions.undo_all();
        subscriptions.add(() => order.Add("+a"), () => order.Add("-a"));
        Assert.Equal(["+a", "+c", "-c", "-a", "+a"], order);
    }

    /// <summary>
    /// A component that subscribes to a static event itself, rather than through <see cref="Subscriptions"/>, with a
    /// handler that holds on to it is kept alive by that event once its dialog is closed or its scene left, unless each of
    /// its paths out undoes it. A static handler, or a lambda that captures nothing, holds nothing.
    /// </summary>
    [Fact]
    public void no_component_subscribes_to_a_static_event_but_through_its_subscriptions()
    {
        const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        HashSet<MethodInfo> static_adders = [.. typeof(Main).Assembly.GetTypes().Append(typeof(Application))
            .SelectMany(type => type.GetEvents(ALL)).Select(e => e.AddMethod!).Where(add => add.IsStatic)];
        List<string> direct = [];
        foreach (Type type in typeof(Main).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component))))
            foreach (MethodBase method in type.GetMethods(ALL).Concat<MethodBase>(type.GetConstructors(ALL))
                .Where(method => !method.Name.StartsWith('<'))) // what a lambda does is up to what it is handed to
            {
                MethodInfo? handler = null;
                foreach ((OpCode code, MemberInfo member) in CodeReader.instructions(method))
                    if (code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn)
                        handler = member as MethodInfo;
                    else if (member is MethodInfo add && static_adders.Contains(add) && holds(handler, type))
                        direct.Add($"{type.Name}.{method.Name}: {add.DeclaringType!.Name}.{add.Name[4..]}");
            }
        Assert.True(direct.Count == 0, string.Join('\n', direct.Distinct().Order()));

        // A handler given from elsewhere is that caller's to judge.
        static bool holds(MethodInfo? handler, Type component) => handler is { IsStatic: false } && (
            handler.DeclaringType!.IsAssignableFrom(component) || handler.DeclaringType.Name.Contains("DisplayClass"));
    }
}
