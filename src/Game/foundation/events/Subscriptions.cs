namespace CoinShover;

/// <summary>
/// Subscriptions to static events, each made together with the line that undoes it, and undone all at once. A static
/// event holds whoever listens to it: a dialog or a scene's manager that is gone must leave every list that it joined,
/// or that list keeps it alive and calls it.
/// </summary>
/// <example><c>m_subscriptions.add(() => Machine.on_machine_startup_event += on_startup, () => Machine.on_machine_startup_event -= on_startup);</c></example>
public sealed class Subscriptions
{
    readonly List<Subscription> m_made = [], m_added = [];

    /// <summary>Those that are on.</summary>
    public int Count => m_made.Concat(m_added).Count(subscription => subscription.IsOn);

    /// <summary>Subscribes now, until <see cref="undo_all"/>.</summary>
    public void add(Action subscribe, Action unsubscribe)
    {
        Subscription subscription = new(subscribe, unsubscribe);
        subscription.on();
        m_added.Add(subscription);
    }

    /// <summary>Turns one made elsewhere on now, until <see cref="undo_all"/>.</summary>
    public void add(Subscription subscription)
    {
        subscription.on();
        m_added.Add(subscription);
    }

    /// <summary>One that is off until its owner turns it on, for a while or again and again.</summary>
    public Subscription make(Action subscribe, Action unsubscribe)
    {
        Subscription subscription = new(subscribe, unsubscribe);
        m_made.Add(subscription);
        return subscription;
    }

    /// <summary>
    /// Listens once, and no longer than until <see cref="undo_all"/>: the handler made is given the line that stops the
    /// listening, which it calls first.
    /// </summary>
    public void once<T>(Action<T> subscribe, Action<T> unsubscribe, Func<Action, T> handler) where T : Delegate
    {
        T? made = null;
        Subscription? waiting = null;
        made = handler(() => waiting?.off());
        waiting = make(() => subscribe(made), () => unsubscribe(made));
        waiting.on();
    }

    /// <summary>Turns every subscription off, the last added first; those added are forgotten, to be added again.</summary>
    public void undo_all()
    {
        for (int i = m_added.Count - 1; i >= 0; i--)
            m_added[i].off();
        m_added.Clear();
        foreach (Subscription made in m_made)
            made.off();
    }
}

/// <summary>One subscription and its undoing; turning it on twice subscribes once.</summary>
public sealed class Subscription(Action subscribe, Action unsubscribe)
{
    public bool IsOn { get; private set; }

    public void on()
    {
        if (IsOn)
            return;
        subscribe();
        IsOn = true;
    }

    public void off()
    {
        if (!IsOn)
            return;
        unsubscribe();
        IsOn = false;
    }
}
