namespace CoinShover;

/// <summary>Checks a named flag or number; equality is exact.</summary>
public sealed class FeaturePrerequisiteValueBinding : FeaturePrerequisite, INamedValueConsumer
{
    [EditorField] internal string m_named_value = "";
    [EditorField] internal bool m_invert;
    [EditorField] internal NumberReferenceCheckType m_reference_check_type;
    [EditorField] internal float m_reference_value;

    /// <summary>Kept when the name is later taken out of the registry.</summary>
    private NamedValueBase? m_source;

    public IEnumerable<string> NamedValues => [m_named_value];

    public override bool IsMet
    {
        get
        {
            if (NamedValueRegistry.Root.get_named_value(m_named_value) is { BoxedValue: bool or int or float } source)
                m_source = source;

            return m_invert != m_source?.BoxedValue switch
            {
                bool flag => flag,
                float number => check(number),
                int number => check(number),
                _ => false,
            };
        }
    }

    private bool check(float number) => m_reference_check_type.holds(number, m_reference_value, approximate: false);
}
