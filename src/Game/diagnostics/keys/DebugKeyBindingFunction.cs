namespace CoinShover;

/// <summary>A debug action on a key.</summary>
public sealed class DebugKeyBindingFunction(string name, KeyCombination? key, Action function, float? held_repeat_interval = null)
{
    public string Name { get; set; } = name;
    public Action Function { get; set; } = function;
    public KeyCombination? Key { get; set; } = key;

    /// <summary>Seconds until it fires again while held; null for once a press.</summary>
    public float? RepeatInterval { get; set; } = held_repeat_interval;

    /// <summary>Seconds of real time since the start.</summary>
    public float NextFireTime { get; set; }

    public bool CanActivate => (float)Time.RealtimeSinceStartup > NextFireTime;

    public override string ToString() => $"{Key}  -  {Name}";
}
