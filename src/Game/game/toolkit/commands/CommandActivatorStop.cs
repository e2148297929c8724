namespace CoinShover;

/// <summary>On command, cancels the delayed commands of every command activator on its object.</summary>
public sealed class CommandActivatorStop : CommandActivator
{
    [EditorField] internal List<string> m_commands = [];

    public override void activate(string command)
    {
        if (!m_commands.Contains(command))
            return;
        foreach (var activator in SceneObject.get_components<CommandActivator>())
            activator.stop_all_routines();
    }

    public override void validity_checks() { }
}
