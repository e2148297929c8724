/*
 * Maps a text command to animator triggers: the base class receives the command and applies any
 * delay, then activate sets the trigger of each matching entry, in list order.
 */
namespace CoinShover;

/// <summary>Sets animator triggers on command.</summary>
public sealed class CommandActivatorAnimation : CommandActivator
{
    public sealed class CAAnimDesc
    {
        [EditorField] internal string m_command = "";
        [EditorField] internal string m_animation_name = "";
    }

    /// <summary>When unset, the animator of this object.</summary>
    [EditorField] internal Animator? m_animator_script;
    [EditorField] internal List<CAAnimDesc> m_commands = [];

    public override void activate(string command)
    {
        // Without a live animator, matching entries do nothing.
        foreach (var entry in m_commands.Where(entry => entry.m_command == command))
            m_animator_script.live()?.set_trigger(Animator.string_to_hash(entry.m_animation_name));
    }

    /// <summary>
    /// Left empty because the animator may be unset until on_create looks for one on this object.
    /// </summary>
    public override void validity_checks() { }

    protected override void on_create() => m_animator_script ??= SceneObject.get_component<Animator>();
}
