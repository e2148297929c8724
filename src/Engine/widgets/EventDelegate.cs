namespace CoinShover.Engine;

/// <summary>An entry of a widget's callback list. One that calls a component is dropped once that is destroyed.</summary>
public sealed class EventDelegate(Action callback, bool one_shot = false)
{
    /// <summary>Takes over from the log when a callback throws.</summary>
    public static event Action<Exception>? on_event_delegate_exception_event;

    public Action Callback => callback;

    /// <summary>Whether it leaves its list after one call.</summary>
    public bool OneShot => one_shot;

    public bool IsValid => callback.Target is not EngineObject target || target.is_live();

    /// <summary>Runs a list. A callback may change the list, and one that throws does not stop the others.</summary>
    public static void execute(List<EventDelegate>? list)
    {
        if (list is not { Count: > 0 })
            return;
        foreach (var entry in list.ToArray())
        {
            if (!list.Contains(entry))
                continue;
            if (entry.OneShot || !entry.IsValid)
                list.Remove(entry);
            if (entry.IsValid)
                entry.run_guarded();
        }
    }

    void run_guarded()
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            if (on_event_delegate_exception_event is { } listeners)
                listeners(exception);
            else
                Log.error(exception.InnerException is { } inner ? $"{exception.Message}\n\n{inner.Message}" : exception.Message);
        }
    }
}

public static class EventDelegateLists
{
    /// <summary>Adds a callback, unless the list has it.</summary>
    public static void add(this List<EventDelegate> list, Action callback, bool one_shot = false)
    {
        if (!list.Exists(entry => entry.Callback == callback))
            list.Add(new EventDelegate(callback, one_shot));
    }

    public static void remove(this List<EventDelegate> list, Action callback) =>
        list.RemoveAll(entry => entry.Callback == callback);

    /// <summary>Makes a callback the list's only one.</summary>
    public static void set(this List<EventDelegate> list, Action callback, bool one_shot = false)
    {
        list.Clear();
        list.add(callback, one_shot);
    }

    /// <summary>Runs a list while a "current" slot names the widget that it belongs to.</summary>
    internal static void run_as<T>(this List<EventDelegate> list, T widget, ref T? current) where T : class
    {
        var outer = current;
        current = widget;
        EventDelegate.execute(list);
        current = outer;
    }
}
