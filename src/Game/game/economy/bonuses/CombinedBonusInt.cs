namespace CoinShover;

/// <summary>Several bonuses read as one, such as the regeneration limits earned on the two machines.</summary>
public sealed class CombinedBonusInt : IBonus
{
    private readonly Bonus<int>[] m_bonuses;

    public CombinedBonusInt(string name, params Bonus<int>[] members)
    {
        Name = name;
        m_bonuses = members;
        foreach (var member in members)
            member.on_level_changed_event += _ => on_level_changed_event?.Invoke(Level);
    }

    public event Action<int>? on_level_changed_event;

    public string Name { get; }

    public Type Type => typeof(int);

    /// <summary>Read every frame by the regeneration, so summed without an enumerator.</summary>
    public int Value
    {
        get
        {
            long sum = 0;
            foreach (var member in m_bonuses)
                sum += member.Value;
            return int.CreateSaturating(sum);
        }
    }

    public float Amount => Value;

    public int Level
    {
        get
        {
            int sum = 0;
            foreach (var member in m_bonuses)
                sum = checked(sum + member.Level);
            return sum;
        }
    }

    public override string ToString() =>
        string.Concat(m_bonuses.Select(member => $"{member}\n"))
        + $"CombinedBonus<{Type.Name}>: Name={Name}, Value={Value}, Level={Level}";
}
