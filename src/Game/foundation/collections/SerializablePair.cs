namespace CoinShover;

/// <summary>Two values kept together in an authored field.</summary>
public class SerializablePair<TFirst, TSecond>
{
    [EditorField] internal TFirst? first;
    [EditorField] internal TSecond? second;

    public SerializablePair() { }

    public SerializablePair(TFirst t, TSecond u) => set(t, u);

    public TFirst? First { get => first; set => first = value; }

    public TSecond? Second { get => second; set => second = value; }

    public void set(TFirst t, TSecond u) => (First, Second) = (t, u);
}
