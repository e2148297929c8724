namespace CoinShover;

/// <summary>Runs debug actions from the keyboard, in the editor only and never while somebody is typing.</summary>
public static class DebugKeybindings
{
    static bool s_initialized;

    /// <summary>In the order of their keys.</summary>
    public static List<DebugKeyBindingFunction> Bindings { get; set; } = [];

    /// <summary>Replaces all bindings.</summary>
    public static void initialize(IEnumerable<DebugKeyBindingFunction?>? functions = null)
    {
        (s_initialized, Bindings) = (true, []);
        add(functions);
        EngineEventManager.Instance.on_engine_update_event -= on_engine_update_listener;
        EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;
    }

    public static void add(IEnumerable<DebugKeyBindingFunction?>? functions)
    {
        if (!s_initialized)
            initialize();
        foreach (var function in functions ?? [])
            add(function);
    }

    /// <summary>Ignores a binding with no key, or with the very key object of another.</summary>
    public static void add(DebugKeyBindingFunction? function, bool re_sort = true)
    {
        if (!s_initialized)
            initialize();
        if (function?.Key == null || Bindings.Exists(other => other.Key == function.Key))
            return;
        Bindings.Add(function);
        if (re_sort)
            Bindings = [.. Bindings.OrderBy(binding => binding.Key)];
    }

    static void on_engine_update_listener(float delta_time)
    {
        if (!Application.IsEditor || UIInput.IsInputActive || ScreenKeyboard.Current != null)
            return;
        foreach (var binding in Bindings.ToArray())
        {
            if (binding.Key?.IsHeld != true)
            {
                binding.NextFireTime = (float)Time.RealtimeSinceStartup;
            }
            else if (binding.CanActivate)
            {
                // The interval counts from the action's end, so a slow action does not fire again at once.
                binding.Function();
                binding.NextFireTime = (float)Time.RealtimeSinceStartup + (binding.RepeatInterval ?? float.MaxValue);
            }
        }
    }
}
