namespace CoinShover;

/// <summary>A short log of recent events, mirrored into one preference. A fresh history holds one empty entry.</summary>
public class HistoryBuffer : CircularBuffer<string>
{
    public HistoryBuffer(int capacity, string save_key, char delimiter = '|') : base(capacity)
    {
        SaveKey = save_key;
        Delimiter = delimiter;
        foreach (string entry in Preferences.get_string(save_key).Split(delimiter))
            base.Add(entry);
    }

    public string SaveKey { get; }

    public char Delimiter { get; }

    /// <summary>Appends the entry and stores the whole history.</summary>
#pragma warning disable IDE1006 // hides the buffer's Add, which a collection initializer calls
    public new void Add(string item)
#pragma warning restore IDE1006
    {
        base.Add(item);
        Preferences.set_string(SaveKey, string.Join(Delimiter, this));
    }
}
