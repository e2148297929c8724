namespace CoinShover;

/// <summary>A gameplay quantity whose level picks its value from a table. Without a table it only holds a level.</summary>
public class Bonus<T>(string name) : TypedNamedValue<T>(name, T.Zero), ILevelledBonus
    where T : struct, INumber<T>
{
    public event Action<int>? on_level_changed_event;

    /// <summary>The value at each level. A new table takes effect when the level is next set.</summary>
    public T[]? LookupTable { private get; set; }

    /// <summary>A level outside the table is remembered, but changes no value and tells nobody.</summary>
    public virtual int Level
    {
        get;
        set
        {
            field = value;
            if (LookupTable is { } table)
            {
                if (value < 0 || value >= table.Length)
                    return;

                Value = table[value];
            }

            on_level_changed_event?.Invoke(value);
        }
    }

    public float Amount => float.CreateChecked(Value);

    /// <summary>Subscribed to a master's level event, this makes the bonus follow it.</summary>
    public void on_level_changed_listener(int level) => Level = level;

    public List<string> debug_string_data() =>
    [
        Name,
        $"Value={Value}",
        $"Level={Level}",
        LookupTable is null ? "No lookup table" : "{" + string.Concat(LookupTable.Select(entry => $"{entry},")) + "}",
    ];

    public override string ToString() => $"Bonus<{typeof(T).Name}>: Name={Name}, Value={Value}, Level={Level}";
}
