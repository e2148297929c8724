namespace CoinShover;

/// <summary>An authored value that may differ by platform. The most specific field that is set wins.</summary>
public abstract class PlatformSpecificValue<T>
    where T : struct, IEquatable<T>
{
    [EditorField] internal T m_default;
    [EditorField] internal T m_ios;
    [EditorField] internal T m_iphone;
    [EditorField] internal T m_ipad;
    [EditorField] internal T m_android;
    [EditorField] internal T m_google;

    protected PlatformSpecificValue() => m_default = m_ios = m_iphone = m_ipad = m_android = m_google = InvalidValue;

    /// <summary>What a field holds while it is not set.</summary>
    public abstract T InvalidValue { get; }

    public T Value => Platforms.Platform switch
    {
        Platform.Android => first_set(m_google, m_android),
        Platform.iPad => first_set(m_ipad, m_ios),
        Platform.iPhone => first_set(m_iphone, m_ios),
        _ => m_default,
    };

    public bool IsValid => is_set(m_default);

    public override string ToString() => IsValid ? $"{Value}" : "Invalid";

    private bool is_set(T value) => !value.Equals(InvalidValue);

    private T first_set(T device, T family) => is_set(device) ? device : is_set(family) ? family : m_default;
}
