/*
 * Relays a command from the base class to the command activators at and below each object listed
 * for it.
 */
namespace CoinShover;

/// <summary>Passes commands on to other objects and their descendants.</summary>
public sealed class CommandActivatorChain : CommandActivator
{
    public sealed class CAChainDesc
    {
        [EditorField] internal string m_command = "";
        [EditorField] internal SceneObject m_chained_scene_object = null!;
    }

    [EditorField] internal List<CAChainDesc> m_commands = [];

    public override void activate(string command)
    {
        foreach (var entry in m_commands.Where(entry => entry.m_command == command))
        {
            // Going through on_command rather than activate keeps each receiver's own Enabled test
            // and delays in force, on top of any delay here.
            foreach (var activator in entry.m_chained_scene_object.get_components_in_children<CommandActivator>())
                activator.on_command(command);
        }
    }
}
