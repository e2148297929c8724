/*
 * Keeps two replaceable values, which stay at their types' defaults until set; the properties, set
 * and the second constructor all write the same two marked fields.
 */
namespace CoinShover;

/// <summary>Two values kept together in an authored field.</summary>
public class SerializablePair<TFirst, TSecond>
{
    [EditorField] internal TFirst? m_first;
    [EditorField] internal TSecond? m_second;

    public SerializablePair() { }

    public SerializablePair(TFirst t, TSecond u) => set(t, u);

    public TFirst? First { get => m_first; set => m_first = value; }

    public TSecond? Second { get => m_second; set => m_second = value; }

    public void set(TFirst t, TSecond u) => (First, Second) = (t, u);
}
