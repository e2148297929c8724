/*
 * Turns a text command into reflected method calls on other components. The base class handles
 * delays and then calls activate, which looks up each matching entry's method and queues it on the
 * target script.
 */
using System.Reflection;

namespace CoinShover;

/// <summary>Calls parameterless methods by name on command, at the end of the frame.</summary>
public sealed class CommandActivatorInvoke : CommandActivator, IMessageSender
{
    public sealed class CAInvokeDesc
    {
        [EditorField] internal string m_command = "";
        [EditorField] internal Component m_invoke_script = null!;
        [EditorField] internal string m_invoke_method = "";
    }

    const BindingFlags ANY_INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [EditorField] internal List<CAInvokeDesc> m_commands = [];

    /// <summary>
    /// Lists every entry, whatever its command.
    /// </summary>
    public IEnumerable<SentMessage> SentMessages =>
        m_commands.Select(entry => new SentMessage(entry.m_invoke_script, entry.m_invoke_method));

    public override void activate(string command)
    {
        foreach (var entry in m_commands.Where(entry => entry.m_command == command))
        {
            var script = entry.m_invoke_script;
            // The empty type list selects the overload without parameters. A name that matches
            // none is skipped silently, as is a private method declared in a base class of the
            // script.
            if (script.GetType().GetMethod(entry.m_invoke_method, ANY_INSTANCE, Type.EmptyTypes) is { } method)
                script.wait_to_call(() => method.Invoke(script, null), 0f, end_of_frame: true);
        }
    }
}
