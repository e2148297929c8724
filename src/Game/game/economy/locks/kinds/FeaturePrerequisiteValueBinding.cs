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
            // By the value's own type, without boxing it: a lock is asked whenever what it guards may show.
            if (NamedValueRegistry.Root.get_named_value(m_named_value) is { } source
                and (TypedNamedValue<bool> or TypedNamedValue<int> or TypedNamedValue<float>))
                m_source = source;

            return m_invert != m_source switch
            {
                TypedNamedValue<bool> flag => flag.Value,
                TypedNamedValue<float> number => check(number.Value),
                TypedNamedValue<int> number => check(number.Value),
                _ => false,
            };
        }
    }

    private bool check(float number) => m_reference_check_type.holds(number, m_reference_value, approximate: false);
}
