namespace CoinShover;

/// <summary>
/// A component with settings that stand for variables of <see cref="ABVariables"/>, whose code defaults win over them.
/// The content check holds each such setting to its variable's default, so that editing one alone changes nothing.
/// </summary>
public interface IConfiguredSettings
{
    IEnumerable<(string Key, object Value)> ConfiguredSettings { get; }
}
