namespace CoinShover.Tests;

/// <summary>For tests of single components, which may follow a named value.</summary>
public abstract class ComponentTest : EngineTest
{
    protected static NamedValueRegistry Values => NamedValueRegistry.Root;

    /// <summary>The root registry outlives a test, so each has a name of its own.</summary>
    protected string ValueName { get; } = $"Test.{Guid.NewGuid()}";

    /// <summary>Puts the components on one object in the scene, and plays its first frame.</summary>
    protected SceneObject placed(params EngineObject[] parts)
    {
        foreach (var binding in parts.OfType<ValueBindingBase>())
            binding.m_named_value = ValueName;
        var made = Nodes.node("Subject", parts).place();
        frames();
        return made;
    }

    /// <summary>What is read at even intervals, the first time after half of one.</summary>
    protected string sampled(int count, float seconds, Func<object> read) => string.Join(' ', Enumerable.Range(0, count).Select(i =>
    {
        play(i == 0 ? seconds / 2 : seconds);
        return read() switch { bool on => on ? "on" : "off", var other => $"{other}" };
    }));
}
